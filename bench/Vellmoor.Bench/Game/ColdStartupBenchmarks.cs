using System.Diagnostics;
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

    private string _dataDir = "";
    private int _run;

    [GlobalSetup]
    public void Setup() => _dataDir = Path.Combine(Path.GetTempPath(), "vellmoor-bench-cold-" + Environment.ProcessId);

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Benchmark(Baseline = true)]
    public void BareWindowProcess() => Start(typeof(ColdStartupBenchmarks).Assembly.Location, BareWindowArgument);

    /// <summary>A first start on an empty data folder each time, as after installing.</summary>
    [Benchmark]
    public void GameProcess() =>
        Start(Path.Combine(AppContext.BaseDirectory, "Vellmoor.dll"), "--frames", "1", "--data-dir", Path.Combine(_dataDir, (_run++).ToString()));

    private static void Start(string dll, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start " + dll);
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(1))) { p.Kill(true); throw new TimeoutException(dll + " did not exit"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {p.ExitCode}: {errors.Result}{output.Result}");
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
        RL.CloseWindow();
        return 0;
    }
}
