using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;

namespace Vellmoor.Bench.Game;

/// <summary>
/// Entering a real room from another: the old scene unloads, the new one is built, woken and runs its first
/// frame. One operation is a round trip into each room from the one before it and back, as a player walks the
/// house: two room changes, so a change costs half the mean.
/// </summary>
[MemoryDiagnoser]
public class RoomChangeBenchmarks
{
    public static IEnumerable<string> Rooms => GameBoot.RoomNames;

    [ParamsSource(nameof(Rooms))]
    public string Room { get; set; } = "";

    private string _from = "";

    [GlobalSetup]
    public void Setup()
    {
        GameBoot.EnsureBooted();
        var rooms = GameBoot.RoomNames;
        var i = rooms.ToList().IndexOf(Room);
        _from = rooms[i > 0 ? i - 1 : rooms.Count - 1];
        // Both rooms once, so what is painted or read the first time a room is seen is not counted.
        GameBoot.Enter(Room);
        GameBoot.Enter(_from);
    }

    [Benchmark]
    public void ChangeRoomAndBack()
    {
        Change(Room);
        Change(_from);
    }

    private static void Change(string room)
    {
        SceneManager.LoadScene(room);
        Runtime.Frame(GameBoot.Step); // the load happens at the end of this frame
        Runtime.Frame(GameBoot.Step); // the room's first frame
    }
}
