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
    /// <summary>Earlier sessions' logs kept beside the current one: name.1.log (the last) to name.N.log.</summary>
    public const int KeptSessions = 3;
    public const string RepeatedFormat = "… repeated {0} times";
    public const string RepeatedOnce = "… repeated once";

    // The last line written to the console and the file, and how often it came again since: a line repeated
    // unchanged is written once, then counted when a different line (or the end of the file) comes.
    private static string? _lastFormatted;
    private static int _repeats;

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
            if (formatted == _lastFormatted) _repeats++;
            else
            {
                FlushRepeats();
                _lastFormatted = formatted;
                Emit(level, formatted);
            }
        }
        LineWritten?.Invoke(line);
    }

    private static void Emit(LogLevel level, string formatted)
    {
        if (ToConsole)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(formatted);
            else Console.Error.WriteLine(formatted);
        }
        try { _file?.WriteLine(formatted); } catch (IOException) { _file = null; }
    }

    private static void FlushRepeats()
    {
        if (_repeats > 0) Emit(LogLevel.Info, "[info] " + (_repeats == 1 ? RepeatedOnce : string.Format(System.Globalization.CultureInfo.InvariantCulture, RepeatedFormat, _repeats)));
        _repeats = 0;
        _lastFormatted = null;
    }

    private static string Format(LogLine l) => l.Level switch
    {
        LogLevel.Warning => "[warn] " + l.Text,
        LogLevel.Error => "[error] " + l.Text,
        _ => "[info] " + l.Text,
    };

    /// <summary>
    /// A short, printable excerpt of outside text for a log line: at most <paramref name="max"/> characters, control
    /// characters escaped, and the full length named when it was cut.
    /// </summary>
    public static string Excerpt(string? text, int max = 120)
    {
        text ??= "";
        var sb = new System.Text.StringBuilder(max + 32);
        var taken = 0;
        for (; taken < text.Length && sb.Length < max; taken++)
        {
            var c = text[taken];
            if (c == '\\') sb.Append("\\\\");
            else if (c == '\n') sb.Append("\\n");
            else if (c == '\r') sb.Append("\\r");
            else if (c == '\t') sb.Append("\\t");
            else if (char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD') sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        if (taken < text.Length) sb.Append("… (").Append(text.Length).Append(" characters)");
        return sb.ToString();
    }

    /// <summary>A copy of the lines kept since the last <see cref="Clear"/>.</summary>
    public static IReadOnlyList<LogLine> Lines { get { lock (Gate) return Buffer.ToArray(); } }

    public static bool Contains(string text, LogLevel? level = null)
    {
        lock (Gate) return Buffer.Exists(l => l.Text.Contains(text, StringComparison.Ordinal) && (level == null || l.Level == level));
    }

    public static void Clear() { lock (Gate) Buffer.Clear(); }

    /// <summary>
    /// Starts a new log file at <paramref name="path"/>. The previous session's log becomes name.1.log (and so on,
    /// <see cref="KeptSessions"/> kept); the file is created new, so a link planted at its name is removed rather
    /// than written through. A failure to open is itself logged and ignored.
    /// </summary>
    public static void OpenFile(string path)
    {
        string? problem = null;
        lock (Gate)
        {
            FlushRepeats();
            _file?.Dispose();
            _file = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                var found = KeepPreviousSessions(path);
                _file = new StreamWriter(FreshFile.Create(path)) { AutoFlush = true };
                if (found.Length > 0) problem = $"Log file: {found} stood at {path}; it was removed and the log started anew.";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                problem = "Log file could not be opened: " + e.Message;
            }
        }
        if (problem != null) Warning(problem);
    }

    /// <summary>
    /// Shifts the kept logs up by one and renames the regular file at <paramref name="path"/> to name.1.log.
    /// Anything else standing there (a link, a folder) is cleared; what it was is returned for the log.
    /// </summary>
    private static string KeepPreviousSessions(string path)
    {
        if (!RegularFile.IsRegular(path))
        {
            var what = FreshFile.Clear(path);
            return what == "a file" ? "" : what;
        }
        var kept = Enumerable.Range(1, KeptSessions).Select(n => SessionPath(path, n)).ToArray();
        FreshFile.Clear(kept[^1]);
        for (var n = kept.Length - 1; n > 0; n--)
            if (RegularFile.IsRegular(kept[n - 1])) File.Move(kept[n - 1], kept[n]);
            else FreshFile.Clear(kept[n - 1]);
        File.Move(path, kept[0]);
        return "";
    }

    /// <summary>The name of the log kept from <paramref name="sessionsAgo"/> sessions back: vellmoor.log → vellmoor.1.log.</summary>
    public static string SessionPath(string path, int sessionsAgo) =>
        Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileNameWithoutExtension(path)}.{sessionsAgo}{Path.GetExtension(path)}");

    public static void CloseFile()
    {
        lock (Gate)
        {
            FlushRepeats();
            _file?.Dispose();
            _file = null;
        }
    }
}
