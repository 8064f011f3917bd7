using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Vellmoor.Engine;
using Vellmoor.Engine.Raylib;
using Vellmoor.Game.Content;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Bench.Game;

/// <summary>
/// Start-up to the first drawn frame of the window: the game (window, font, renderer, sound, its scenes and the
/// boot scene's first frame) against a bare window that clears and presents once, in the same run (goal: at
/// most 2 times). Each operation opens and closes a window, a few times. The set-up starts the game once first, so
/// this measures what a start costs once the process has compiled the code and made the menu's pictures and
/// clips; <see cref="ColdStartupBenchmarks"/> measures a first start in a fresh process. Needs a display: run under
/// a virtual screen on a headless machine.
/// </summary>
[Config(typeof(ColdWindows))]
public class StartupBenchmarks
{
    /// <summary>Cold single runs in this process (the window and its context belong to the main thread's process).</summary>
    private sealed class ColdWindows : ManualConfig
    {
        public ColdWindows() => AddJob(Job.Dry.WithStrategy(RunStrategy.ColdStart).WithWarmupCount(1).WithIterationCount(6)
            .WithToolchain(InProcessEmitToolchain.Instance));
    }

    private static bool _initialized;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        if (_initialized) return;
        _initialized = true;
        Application.Initialize(Path.Combine(Path.GetTempPath(), "vellmoor-bench-start-" + Environment.ProcessId));
        // The first start in a process pays the compiler and the menu's painting and music: left out here.
        GameFirstFrame();
    }

    [Benchmark(Baseline = true)]
    public void BareWindow()
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(HostOptions.DefaultWidth, HostOptions.DefaultHeight, "bare");
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndDrawing();
        RL.CloseWindow();
    }

    [Benchmark]
    public void GameFirstFrame()
    {
        Runtime.Reset();
        GameSetup.RegisterScenes();
        using var host = new RaylibHost(new HostOptions { Title = "Vellmoor" });
        if (!host.Open()) throw new InvalidOperationException("No window: run the start-up benchmark with a display.");
        GlobalScripts.GameBoot.Start();
        host.Step();
    }
}
