using System.Runtime.CompilerServices;
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Memory;

/// <summary>
/// A room the player has left is let go whole: nothing the game keeps for the process (the checkpoint store's
/// listeners, the audio registry) still holds its objects, so they and their pictures can be collected.
/// </summary>
public class LeftRoomTests
{
    [Fact]
    public void A_left_room_can_be_collected_and_global_checkpoint_listeners_do_not_pile_up()
    {
        QuestWorld.Reset();
        try
        {
            Application.isHeadless = true;
            Application.Initialize(Path.Combine(Path.GetTempPath(), "vellmoor-leftroom-" + Guid.NewGuid().ToString("N")));
            GameSetup.RegisterScenes(Rooms.Builders);
            SceneManager.LoadFirst(GameSetup.FirstScene);
            Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, 30f));

            Enter("Scene4Hall");
            var listenersInHall = SimpleQuest.Instance!.Checkpoints.GlobalListenerCount;
            var hall = Remember();
            foreach (var room in new[] { "Scene7Corridor", "Scene5Lab", "Scene7Corridor", "Scene8ChidrensRoom" }) Enter(room);
            Enter("Scene4Hall");
            Assert.Equal(listenersInHall, SimpleQuest.Instance!.Checkpoints.GlobalListenerCount);
            Enter("Scene7Corridor");

            for (var i = 0; i < 3 && hall.TryGetTarget(out _); i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            Assert.False(hall.TryGetTarget(out _), "the hall's room objects are still held after the player left it");
        }
        finally { QuestWorld.Reset(); }
    }

    private static void Enter(string room)
    {
        SceneManager.LoadScene(room);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == room, 10f), room + " did not load");
        Runtime.Frames(2);
    }

    // Not inlined, so no local of this frame keeps the room alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<GameObject> Remember() => new(GameObject.Find("RoomRoot")!);
}
