using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Bench.Art;

/// <summary>
/// Painting each of rooms 1-4 from nothing, every view, close-up and object (what a first visit costs
/// before the cache holds them), and all 37 inventory icons. Goal: a room well under a second.
/// </summary>
[MemoryDiagnoser]
public class RoomArtBenchmarks
{
    [Params("Scene1HouseEntrance", "Scene2HouseMainDoor", "Scene3Bathroom", "Scene4Hall")]
    public string Scene = "";

    [GlobalSetup]
    public void Setup() => Log.ToConsole = false;

    [Benchmark]
    public int PaintRoom()
    {
        var bytes = 0;
        foreach (var piece in RoomArt.Pieces(Scene)) bytes += piece.PaintNow().Pixels.Length;
        return bytes;
    }

    [Benchmark]
    public int PaintAllIcons()
    {
        var bytes = 0;
        foreach (var key in IconArt.Keys) bytes += IconArt.PaintUncached(key)!.Pixels.Length;
        return bytes;
    }
}
