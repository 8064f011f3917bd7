namespace Vellmoor.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text, int Frame);

/// <summary>
/// The engine log: every line goes to the console (unless muted), to the log file once one is opened,
/// and to listeners; tests read <see cref="Lines"/>. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<LogLine> Buffer = new();
    private static StreamWriter? _file;
    private const int MaxKeptLines = 20_000;

    /// <summary>When false, nothing is written to the console (tests and benchmarks).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLine>? LineWritten;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);
    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, Time.frameCount);
        lock (Gate)
        {
            if (Buffer.Count >= MaxKeptLines) Buffer.RemoveRange(0, MaxKeptLines / 2);
            Buffer.Add(line);
            var formatted = Format(line);
            if (ToConsole)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(formatted);
                else Console.Error.WriteLine(formatted);
            }
            try { _file?.WriteLine(formatted); } catch (IOException) { _file = null; }
        }
        LineWritten?.Invoke(line);
    }

    private static string Format(LogLine l) => l.Level switch
    {
        LogLevel.Warning => "[warn] " + l.Text,
        LogLevel.Error => "[error] " + l.Text,
        _ => "[info] " + l.Text,
    };

    /// <summary>A copy of the lines kept since the last <see cref="Clear"/>.</summary>
    public static IReadOnlyList<LogLine> Lines { get { lock (Gate) return Buffer.ToArray(); } }

    public static bool Contains(string text, LogLevel? level = null)
    {
        lock (Gate) return Buffer.Exists(l => l.Text.Contains(text, StringComparison.Ordinal) && (level == null || l.Level == level));
    }

    public static void Clear() { lock (Gate) Buffer.Clear(); }

    /// <summary>Opens (appending) the log file; a failure to open is itself logged and ignored.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file?.Dispose();
                _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                Buffer.Add(new LogLine(LogLevel.Warning, "Log file could not be opened: " + e.Message, 0));
            }
        }
    }

    public static void CloseFile() { lock (Gate) { _file?.Dispose(); _file = null; } }
}
