using System.Diagnostics;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Vellmoor.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Bench.Game;

/// <summary>
/// Start-up as a player meets it: a fresh process of the game executable that draws one frame and exits, against a
/// fresh process that opens a bare window, clears and presents once and exits. Both pay the runtime's start, the
/// compiler and the window; the game also pays every picture, clip and scene its first frame needs. Needs a display.
/// Each process also logs when it first showed a picture (the game: its title card; the bare window: its cleared
/// frame) and the game when its first game frame (the menu) was shown, each from the process's start; their medians
/// and ratios are printed at the end.
/// </summary>
[Config(typeof(ColdProcesses))]
public class ColdStartupBenchmarks
{
    internal const string BareWindowArgument = "--bare-window";

    private sealed class ColdProcesses : ManualConfig
    {
        public ColdProcesses() => AddJob(Job.Dry.WithStrategy(RunStrategy.ColdStart).WithWarmupCount(1).WithIterationCount(6)
            .WithToolchain(InProcessEmitToolchain.Instance));
    }

    public const string ReportLine = "first picture shown: bare window {0:0} ms, game {1:0} ms ({2:0.00}x); the game's first game frame (the menu) {3:0} ms ({4:0.00}x); medians of {5}";

    private string _dataDir = "";
    private int _run;
    private static readonly List<double> BareShown = [], GameShown = [], GameFrame = [];

    [GlobalSetup]
    public void Setup() => _dataDir = Path.Combine(Path.GetTempPath(), "vellmoor-bench-cold-" + Environment.ProcessId);

    [GlobalCleanup]
    public void Cleanup()
    {
        if (BareShown.Count > 0 && GameShown.Count > 0 && GameFrame.Count > 0)
        {
            double bare = Median(BareShown), shown = Median(GameShown), frame = Median(GameFrame);
            Console.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, ReportLine, bare, shown, shown / bare, frame, frame / bare,
                Math.Min(BareShown.Count, GameShown.Count)));
        }
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Benchmark(Baseline = true)]
    public void BareWindowProcess() => Collect(Start(typeof(ColdStartupBenchmarks).Assembly.Location, BareWindowArgument), (RaylibHost.FirstShownInfo, BareShown));

    /// <summary>A first start on an empty data folder each time, as after installing.</summary>
    [Benchmark]
    public void GameProcess() =>
        Collect(Start(Path.Combine(AppContext.BaseDirectory, "Vellmoor.dll"), "--frames", "1", "--data-dir", Path.Combine(_dataDir, (_run++).ToString())),
            (RaylibHost.FirstShownInfo, GameShown), (RaylibHost.FirstFrameInfo, GameFrame));

    /// <summary>Adds the milliseconds each log line reports (its format's number) to its list.</summary>
    private static void Collect(string output, params (string format, List<double> into)[] lines)
    {
        foreach (var (format, into) in lines)
        {
            var found = Regex.Match(output, Regex.Escape(format[..format.IndexOf('{')]) + @"(\d+(?:\.\d+)?)");
            if (found.Success) into.Add(double.Parse(found.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>Runs the process to its end and returns what it printed.</summary>
    private static string Start(string dll, params string[] args)
    {
        var info = DotnetProcess.Info(dll, args);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start " + dll);
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(1))) { p.Kill(true); throw new TimeoutException(dll + " did not exit"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {p.ExitCode}: {errors.Result}{output.Result}");
        return output.Result + errors.Result;
    }

    /// <summary>The bare window's process: open, clear, present once, close.</summary>
    internal static int RunBareWindow()
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(HostOptions.DefaultWidth, HostOptions.DefaultHeight, "bare");
        if (!RL.IsWindowReady()) return 1;
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndDrawing();
        Console.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, RaylibHost.FirstShownInfo, RaylibHost.SinceProcessStart()));
        RL.CloseWindow();
        return 0;
    }
}
