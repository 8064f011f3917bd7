using System.Runtime.CompilerServices;
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Memory;

/// <summary>
/// A room the player has left is let go: the checkpoint store, which lives for the process, drops the listeners of
/// its react objects, even of those never switched on (they never get a destroy call to unsubscribe), and nothing
/// else that lives on holds the room's objects.
/// </summary>
public class LeftRoomTests
{
    [Fact]
    public void Global_checkpoint_listeners_of_left_rooms_do_not_pile_up()
    {
        QuestWorld.Reset();
        try
        {
            Application.isHeadless = true;
            Application.Initialize(Path.Combine(Path.GetTempPath(), "vellmoor-leftroom-" + Guid.NewGuid().ToString("N")));
            GameSetup.RegisterScenes(Content.Rooms.Builders);
            SceneManager.LoadFirst(GameSetup.FirstScene);
            Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, 30f));

            Enter("Scene4Hall");
            var listenersInHall = SimpleQuest.Instance!.Checkpoints.GlobalListenerCount;
            var firstHall = Mark();
            foreach (var room in new[] { "Scene7Corridor", "Scene5Lab", "Scene7Corridor", "Scene8ChidrensRoom" }) Enter(room);
            Enter("Scene4Hall");
            Assert.Equal(listenersInHall, SimpleQuest.Instance!.Checkpoints.GlobalListenerCount);
            for (var i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
            Assert.False(firstHall.IsAlive, "the hall of the first visit is still held after the player left it");
        }
        finally { QuestWorld.Reset(); }
    }

    /// <summary>A weak handle on the current room, through a component of its own root.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Mark() => new(GameObject.Find("RoomRoot")!.AddComponent<RoomMarker>());

    private sealed class RoomMarker : Behaviour;

    private static void Enter(string room)
    {
        SceneManager.LoadScene(room);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == room, 10f), room + " did not load");
        Runtime.Frames(2);
    }
}
