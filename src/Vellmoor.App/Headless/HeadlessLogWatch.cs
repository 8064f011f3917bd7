using Vellmoor.Engine;

namespace Vellmoor.App.Headless;

/// <summary>
/// Watches the log during a headless run: warnings and errors are echoed under the command that caused them and
/// listed in the next dump; any error line fails the run.
/// </summary>
public sealed class HeadlessLogWatch : IDisposable
{
    private readonly object _gate = new();
    private readonly List<LogLine> _echo = new();
    private readonly List<LogLine> _sinceDump = new();

    public int Errors { get; private set; }
    public int Warnings { get; private set; }

    public HeadlessLogWatch() => Log.LineWritten += OnLine;

    private void OnLine(LogLine line)
    {
        if (line.Level == LogLevel.Info) return;
        lock (_gate)
        {
            if (line.Level == LogLevel.Error) Errors++;
            else Warnings++;
            _echo.Add(line);
            _sinceDump.Add(line);
        }
    }

    public List<LogLine> TakeEcho() => Take(_echo);
    public List<LogLine> TakeSinceDump() => Take(_sinceDump);

    private List<LogLine> Take(List<LogLine> from)
    {
        lock (_gate)
        {
            var copy = from.ToList();
            from.Clear();
            return copy;
        }
    }

    public void Dispose() => Log.LineWritten -= OnLine;
}
