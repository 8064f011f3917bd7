using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;

namespace Vellmoor.Bench.Game;

/// <summary>
/// Walking every room in order, each settled for a second. After the walks the managed heap is measured with a
/// full collection and printed as "managed memory after walking all rooms" (goal: under 150 MB).
/// </summary>
[MemoryDiagnoser]
public class WalkMemoryBenchmarks
{
    public const string MemoryLine = "managed memory after walking all rooms: {0:0.0} MB (live textures {1}, objects {2})";

    [GlobalSetup]
    public void Setup() => GameBoot.EnsureBooted();

    [Benchmark]
    public void WalkAllRooms()
    {
        foreach (var room in GameBoot.RoomNames)
        {
            GameBoot.Enter(room);
            Runtime.Frames(60);
        }
    }

    [GlobalCleanup]
    public void Report()
    {
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        GC.WaitForPendingFinalizers();
        bytes = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, MemoryLine, bytes / 1048576.0, Texture2D.LiveCount, Runtime.CountObjects()));
    }
}
