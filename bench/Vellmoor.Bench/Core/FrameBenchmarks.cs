using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;

namespace Vellmoor.Bench.Core;

/// <summary>
/// The cost of one frame of an idle scene of 10,000 behaviours against a bare loop making the same
/// 10,000 virtual calls on the same behaviour objects (goal: at most 1.5 times), and what a steady-state frame
/// allocates (goal: nothing). The bare loop walks the very objects the engine walks, so the ratio is the engine's
/// own overhead and not a difference in memory layout; <see cref="PlainCompactLoop"/> shows the layout-free floor.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public const int Components = 10_000;

    public sealed class Idle : Behaviour
    {
        public int ticks;
        protected internal override void Update() => ticks++;
    }

    public abstract class PlainBase { public abstract void Tick(); }
    public sealed class Plain : PlainBase { public int ticks; public override void Tick() => ticks++; }

    private PlainBase[] _plain = Array.Empty<PlainBase>();
    private Behaviour[] _same = Array.Empty<Behaviour>();

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Runtime.Reset();
        for (var i = 0; i < Components / 10; i++)
        {
            var root = new GameObject("Root" + i);
            for (var k = 0; k < 10; k++)
            {
                var child = new GameObject("C" + k);
                child.transform.SetParent(root.transform, false);
                child.AddComponent<Idle>();
            }
        }
        Runtime.Frames(3); // settle the starts and the frame lists
        _same = GameObject.FindObjectsOfType<Idle>();
        _plain = new PlainBase[Components];
        for (var i = 0; i < Components; i++) _plain[i] = new Plain();
    }

    [Benchmark(Baseline = true)]
    public void PlainVirtualLoop()
    {
        var a = _same;
        for (var i = 0; i < a.Length; i++) a[i].Update();
    }

    [Benchmark]
    public void PlainCompactLoop()
    {
        var a = _plain;
        for (var i = 0; i < a.Length; i++) a[i].Tick();
    }

    [Benchmark]
    public void EngineFrame() => Runtime.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();
}
