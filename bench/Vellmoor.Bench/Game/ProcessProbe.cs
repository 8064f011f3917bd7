/*
 * Measures whole child processes from outside and prints the results as console lines. Run picks
 * the sections; each one launches the game or a bare window through Start, which gathers the
 * printed text while sampling /proc, then turns text, samples and log files into figures. Memory
 * ratios are taken against an idle bare window measured in the same run. The sections share one
 * temporary root with a numbered data folder per game launch, deleted when Run ends, so logs must
 * be read before then. RunBareIdle is the other side: the body of the bare-window child.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Vellmoor.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Bench.Game;

/// <summary>
/// The game as a player's machine sees it, measured on fresh processes of the real executable beside a bare window
/// in the same run: resident memory (VmRSS, VmHWM from /proc) at the idle menu, in a still room and after every room
/// of a whole game played twice in the window; CPU while idle; the first frame; the frame log's longest frames; the
/// headless whole-game script's speed. Needs a display and Linux's /proc.
/// </summary>
internal static class ProcessProbe
{
    public const string Argument = "--process-probe";
    internal const string BareIdleArgument = "--bare-window-idle";

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    /// <summary>
    /// The process id in the name keeps two probes running at once out of each other's folders.
    /// </summary>
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "vellmoor-probe-" + Environment.ProcessId);
    private static int _run;

    /// <summary>
    /// Arguments are positional: the script path first, then one section name, so choosing a
    /// section means giving the script too. Without a second argument all four sections run.
    /// </summary>
    public static int Run(string[] args)
    {
        var script = args.Length > 0 ? Path.GetFullPath(args[0]) : FindScript("game-canonical.script");
        var only = args.Length > 1 ? args[1] : "all";
        var game = Path.Combine(AppContext.BaseDirectory, "Vellmoor.dll");
        var self = typeof(ProcessProbe).Assembly.Location;
        Directory.CreateDirectory(Root);
        try
        {
            if (only is "all" or "idle") Idle(game, self);
            if (only is "all" or "start") FirstFrame(game, self);
            if (only is "all" or "window") WholeGame(game, script, BareIdle(self));
            if (only is "all" or "headless") Headless(game, script);
        }
        finally
        {
            // A folder that can't be deleted is left behind, because an exception thrown here
            // would replace the one that ended a section.
            try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return 0;
    }

    /// <summary>
    /// Six seconds leave room for the measured span: it ends one second before the last sample and
    /// starts three seconds earlier, so about the first two seconds of start-up stay out.
    /// </summary>
    private static (long rss, long hwm, double cores) BareIdle(string self) => Idle(self, [BareIdleArgument, "6"]);

    private static void Idle(string game, string self)
    {
        Line("== idle at 60 fps (the game 15 s, the bare window 6 s; RSS and CPU over the 3 s before the last second)");
        var bare = BareIdle(self);
        Report("bare window", bare, bare);
        // 900 frames last the heading's 15 s only at 60 frames a second (900 / 60), so the count
        // and the heading change together.
        var menu = Idle(game, ["--frames", "900", "--data-dir", Fresh()]);
        Report("menu", menu, bare);
        var room = Idle(game, ["--frames", "900", "--scene", "Scene4Hall", "--data-dir", Fresh()]);
        Report("still room (hall)", room, bare);
    }

    private static void FirstFrame(string game, string self)
    {

        Line("== first frame (fresh processes, empty data folder; one warm-up, then median of 5 alternating)");
        // These two runs are thrown away; they bring the files into the system's cache so the
        // first counted pair isn't slower than the rest. The literal must stay equal to
        // ColdStartupBenchmarks.BareWindowArgument.
        Run(self, ["--bare-window"]);
        Run(game, ["--frames", "1", "--data-dir", Fresh()]);
        List<double> bareShown = [], gameShown = [], gameMenu = [];
        // Alternating the two programs spreads any drift in the machine's load over both, which
        // keeps their ratio fair.
        for (var i = 0; i < 5; i++)
        {
            bareShown.Add(Number(Run(self, ["--bare-window"]).output, RaylibHost.FirstShownInfo));
            var g = Run(game, ["--frames", "1", "--data-dir", Fresh()]).output;
            gameShown.Add(Number(g, RaylibHost.FirstShownInfo));
            gameMenu.Add(Number(g, RaylibHost.FirstFrameInfo));
        }
        double b = Median(bareShown), t = Median(gameShown), m = Median(gameMenu);
        Line($"bare window {b:0} ms; title card {t:0} ms ({t / b:0.00}x); menu {m:0} ms ({m / b:0.00}x)");
    }

    private static void Headless(string game, string script)
    {
        Line("== the whole game headless");
        var dir = Fresh();
        var h = Run(game, ["--headless", "--script", script, "--data-dir", dir], timeMinutes: 20);
        Line(LastLine(h.output));
        foreach (var l in LogLines(dir, "Script run:")) Line(l + SpeedOf(l));
        Line($"peak RSS {Mb(h.hwm)}");
    }

    /// <summary>
    /// Turns "600 s of game time in 5 s" into " = 120x real time"; a line without that wording gets
    /// nothing appended.
    /// </summary>
    private static string SpeedOf(string line)
    {
        var m = Regex.Match(line, @"([\d.]+) s of game time in ([\d.]+) s");
        return m.Success ? $" = {double.Parse(m.Groups[1].Value, Inv) / double.Parse(m.Groups[2].Value, Inv):0}x real time" : "";
    }

    /// <summary>
    /// Seconds count from Start's clock, Rss and Hwm are bytes, and CpuTicks is the process's
    /// running total, so CPU load comes only from the difference of two samples.
    /// </summary>
    private sealed record Sample(double Seconds, long Rss, long Hwm, long CpuTicks);

    private sealed class Watch
    {
        public readonly List<Sample> Samples = [];
        public long Hwm;
    }

    /// <summary>
    /// Needs at least one sample, since s[^1] throws on an empty list. With a last sample at 15.4 s
    /// the span runs from about 11.4 to 14.4 s; 45 ticks over it are 0.45 s of CPU in 3 s, or 0.15
    /// cores.
    /// </summary>
    private static (long rss, long hwm, double cores) Idle(string dll, string[] args)
    {
        var (_, w) = Start(dll, args, watchAll: true);
        var s = w.Samples;
        // The window closes at the end: measure the three seconds before its last second.
        var end = s[^1].Seconds - 1;
        // The fallbacks serve runs too short for the full span: the newest sample stands in for
        // the end and the oldest for the beginning.
        var last = s.LastOrDefault(x => x.Seconds <= end) ?? s[^1];
        var first = s.LastOrDefault(x => x.Seconds <= end - 3) ?? s[0];
        // The floor of 0.001 s avoids dividing by zero when both ends are the same sample; the
        // result is then 0 cores.
        var cores = (last.CpuTicks - first.CpuTicks) / (double)ClockTicks / Math.Max(0.001, last.Seconds - first.Seconds);
        return (last.Rss, w.Hwm, cores);
    }

    private static void Report(string what, (long rss, long hwm, double cores) x, (long rss, long hwm, double cores) bare) =>
        Line($"{what}: RSS {Mb(x.rss)} ({x.rss / (double)bare.rss:0.00}x bare), peak {Mb(x.hwm)}, CPU {x.cores * 100:0}% of a core");

    private static void WholeGame(string game, string script, (long rss, long hwm, double cores) bare)
    {
        var text = File.ReadAllText(script);
        var twice = Path.Combine(Root, "two-laps.script");
        // The pause menu's way out between laps (and a moment for the menu to come up), so a walk that ends in a room
        // starts its second lap from the menu; each lap's end is measured at the menu.
        File.WriteAllText(twice, text.TrimEnd() + "\nto-menu\nwait 2\n" + text.TrimEnd() + "\nto-menu\nwait 2\n");
        var lapLines = text.TrimEnd().Split('\n').Length + 2;
        Line($"== the whole game in the window, two laps of {Path.GetFileName(script)}");
        var dir = Fresh();
        var marks = new List<(string what, long rss, long hwm)>();
        // The callback runs while the game plays, as each line arrives, so a mark holds the memory
        // at about that moment and not at the end of the run.
        var (output, w) = Start(game, ["--script", twice, "--data-dir", dir], timeMinutes: 30, onLine: (line, now) =>
        {
            var m = Regex.Match(line, @"^line (\d+): wait-until scene (\S+).*passed");
            if (m.Success)
            {
                var n = int.Parse(m.Groups[1].Value, Inv);
                marks.Add(((n > lapLines ? "lap 2 " : "lap 1 ") + m.Groups[2].Value, now.Rss, now.Hwm));
            }
            else if (Regex.Match(line, @"^line (\d+): ") is { Success: true } end && int.Parse(end.Groups[1].Value, Inv) % lapLines == 0)
                marks.Add((int.Parse(end.Groups[1].Value, Inv) == lapLines ? "end of lap 1" : "end of lap 2", now.Rss, now.Hwm));
        });
        foreach (var (what, rss, hwm) in marks) Line($"  {what,-30} RSS {Mb(rss)} ({rss / (double)bare.rss:0.00}x bare), peak so far {Mb(hwm)}");
        Line($"  peak over the run {Mb(w.Hwm)} ({w.Hwm / (double)bare.rss:0.00}x bare)");
        var lap1 = marks.FirstOrDefault(x => x.what == "end of lap 1");
        var lap2 = marks.FirstOrDefault(x => x.what == "end of lap 2");
        // A mark that never came is a default tuple with rss 0, so the ratio is printed only when
        // both laps finished.
        if (lap1.rss > 0 && lap2.rss > 0) Line($"  second lap ends at {lap2.rss / (double)lap1.rss:0.00}x the first");
        Line("  " + LastLine(output));
        Line("  longest frames (frame log):");
        var frames = LogLines(dir, "Frame log:").ToList();
        foreach (var l in frames) Line("    " + l);
        // Number gives NaN for a line without the figure, and NaN > 50 is false, so such a line
        // isn't counted.
        var over = frames.Count(l => Number(l, "longest ") > 50);
        Line($"  {over} scene visit(s) with a frame over 50 ms");
        Line("  the window's own memory line at each scene change (first frame of the next scene) and at the end:");
        foreach (var l in LogLines(dir, "Process memory:")) Line("    " + l["Process memory: ".Length..]);
    }

    /// <summary>
    /// Yields each matching line from the marker onward, dropping what precedes it, so callers can
    /// cut the marker off by its length. It reads lazily, so enumerate it while the data folder
    /// still exists.
    /// </summary>
    private static IEnumerable<string> LogLines(string dir, string marker)
    {
        foreach (var file in Directory.EnumerateFiles(dir, "*.log", SearchOption.AllDirectories).Order())
            foreach (var line in File.ReadLines(file))
            {
                var i = line.IndexOf(marker, StringComparison.Ordinal);
                if (i >= 0) yield return line[i..];
            }
    }

    private static string LastLine(string output) => output.TrimEnd().Split('\n').LastOrDefault(l => l.Contains("passed")) ?? "";

    /// <summary>
    /// Samples come from the polling loop and, when onLine is given, also from every line of
    /// standard output. watchAll only shortens the polling pause from 100 to 50 ms.
    /// </summary>
    private static (string output, Watch watch) Start(string dll, string[] args, bool watchAll = false, int timeMinutes = 2,
        Action<string, Sample>? onLine = null)
    {
        var info = DotnetProcess.Info(dll, args);
        var watch = new Watch();
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start " + dll);
        var output = new StringBuilder();
        var gate = new object();
        // Called from the polling loop and the output callback, hence the lock around the shared
        // watch. When /proc has nothing more to give, the last good sample is returned, so a line
        // printed just before exit still gets a figure.
        Sample Read()
        {
            var s = ReadProc(p.Id, clock.Elapsed.TotalSeconds);
            lock (gate)
            {
                if (s != null) { watch.Samples.Add(s); watch.Hwm = Math.Max(watch.Hwm, s.Hwm); }
                return s ?? watch.Samples.LastOrDefault() ?? new Sample(0, 0, 0, 0);
            }
        }
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (output) output.AppendLine(e.Data);
            onLine?.Invoke(e.Data, Read());
        };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var deadline = TimeSpan.FromMinutes(timeMinutes);
        while (!p.HasExited)
        {
            Read();
            if (clock.Elapsed > deadline) { p.Kill(true); throw new TimeoutException(dll + " did not exit"); }
            Thread.Sleep(watchAll ? 50 : 100);
        }
        // HasExited can turn true while output is still queued. This overload also waits for both
        // redirected streams to end, so the text and the callers' marks are complete on return.
        p.WaitForExit();
        lock (output) return (output.ToString(), watch);
    }

    private static (string output, long hwm) Run(string dll, string[] args, int timeMinutes = 2)
    {
        var (o, w) = Start(dll, args, false, timeMinutes);
        return (o, w.Hwm);
    }

    private static Sample? ReadProc(int pid, double seconds)
    {
        try
        {
            long rss = 0, hwm = 0;
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kb(line);
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) hwm = Kb(line);
            }
            // utime and stime are fields 14 and 15, counted after the command's closing parenthesis.
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The command name may itself hold spaces or parentheses, so splitting starts two
            // characters past the last ')'. f[0] is then field 3, which puts field 14 at f[11] and
            // field 15 at f[12].
            var f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var ticks = long.Parse(f[11], Inv) + long.Parse(f[12], Inv);
            // An exited process that hasn't been reaped has no VmRSS line; returning null keeps a
            // zero from becoming the last sample.
            return rss == 0 ? null : new Sample(seconds, rss, hwm, ticks);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            // The process may vanish between or during the two reads, so a failed read counts as a
            // missing sample, not an error.
            return null;
        }
    }

    /// <summary>
    /// Returns bytes: "VmRSS: 2048 kB" becomes 2097152.
    /// </summary>
    private static long Kb(string line) => long.Parse(Regex.Match(line, @"\d+").Value, Inv) * 1024;
    /// <summary>
    /// Ticks per second of utime and stime, so one tick is 10 ms; every CPU figure scales with it.
    /// </summary>
    private const int ClockTicks = 100;
    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("0", Inv) + " MB";

    /// <summary>
    /// Finds the number that follows the format's text before its first brace: "ready {0:0} ms"
    /// finds 412 in "ready 412 ms". The first match wins; no match gives NaN, which Median leaves
    /// out.
    /// </summary>
    private static double Number(string text, string format)
    {
        var head = format.Contains('{') ? format[..format.IndexOf('{')] : format;
        var m = Regex.Match(text, Regex.Escape(head) + @"(\d+(?:\.\d+)?)");
        return m.Success ? double.Parse(m.Groups[1].Value, Inv) : double.NaN;
    }

    private static double Median(List<double> values)
    {
        // For an even count this takes the upper middle value: 10, 20, 30, 40 gives 30.
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }

    /// <summary>
    /// Only names the next folder and doesn't create it, so each game launch begins without saved
    /// data.
    /// </summary>
    private static string Fresh() => Path.Combine(Root, (_run++).ToString(Inv));

    private static string FindScript(string name)
    {
        // Climbs from the build output towards the drive's root, so the script is found from any
        // build folder inside the source tree.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "scripts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("pass the script to play: tests/scripts/" + name + " was not found above " + AppContext.BaseDirectory);
    }

    private static void Line(string text) => Console.WriteLine(text);

    /// <summary>A bare window drawing cleared frames at 60 a second, as the game's window does, for some seconds.</summary>
    internal static int RunBareIdle(double seconds)
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        // raylib applies these flags when the window is created, so they must be set before
        // InitWindow.
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.HighDpiWindow | Raylib_cs.ConfigFlags.VSyncHint);
        RL.InitWindow(HostOptions.DefaultWidth, HostOptions.DefaultHeight, "bare");
        if (!RL.IsWindowReady()) return 1;
        RL.SetTargetFPS(HostOptions.TargetFps);
        // Started after the window is open, so opening it doesn't use up the requested seconds.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !RL.WindowShouldClose())
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            // EndDrawing presents the frame, waits to hold the target rate and polls events;
            // without it the loop would spin and WindowShouldClose would not notice a close.
            RL.EndDrawing();
        }
        RL.CloseWindow();
        return 0;
    }
}
