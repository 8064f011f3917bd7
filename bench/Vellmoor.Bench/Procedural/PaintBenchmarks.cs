using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Bench.Procedural;

/// <summary>
/// Painting every texture of one room from nothing: the 1280×720 room picture, ten props and ten
/// inventory icons (what a first visit costs before the cache holds them). Goal: under 100 ms.
/// </summary>
[MemoryDiagnoser]
public class PaintBenchmarks
{
    [GlobalSetup]
    public void Setup() => Log.ToConsole = false;

    [Benchmark]
    public int PaintRoomPropsAndIcons()
    {
        var bytes = TestRoomPainter.Paint(1).Pixels.Length;
        foreach (var (_, paint) in SampleProps.All) bytes += paint(1).Pixels.Length;
        foreach (var (_, paint) in SampleIcons.All) bytes += paint(1).Pixels.Length;
        return bytes;
    }

    [Benchmark]
    public int PaintRoomOnly() => TestRoomPainter.Paint(1).Pixels.Length;
}
