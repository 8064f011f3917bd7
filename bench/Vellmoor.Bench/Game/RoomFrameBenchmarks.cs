using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;

namespace Vellmoor.Bench.Game;

/// <summary>
/// One steady headless frame of each real room with the game interface over it: the engine's whole frame, no
/// drawing. The heaviest room's mean over 16.7 ms is its share of a 60 Hz frame (goal: under 2 %); the allocated
/// column is the garbage a steady frame makes (goal: none).
/// </summary>
[MemoryDiagnoser]
public class RoomFrameBenchmarks
{
    public static IEnumerable<string> Rooms => GameBoot.RoomNames;

    [ParamsSource(nameof(Rooms))]
    public string Room { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        GameBoot.EnsureBooted();
        GameBoot.Enter(Room);
        GameBoot.Settle();
    }

    [Benchmark]
    public void SteadyFrame() => Runtime.Frame(GameBoot.Step);
}
