/*
 * Plays the bathroom's long plunger scene on a small hand-built room and checks its timing. Using
 * the item on the cabinet starts the reach clip, its end sets the checkpoint and starts the
 * falling gloves, and the end of that clip sends the gloves to the player without a tap. The waits
 * are cumulative, so changing a clip length or one wait shifts all later checks.
 */
using GlobalScripts;
using Scene3Bathroom;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleRoom;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene3BathroomEventTests
{
    [Fact]
    public void The_long_plunger_plays_both_clips_in_turn_then_the_gloves_are_picked_by_themselves()
    {
        // Assigned inside the room-building callback and used after Open returns, hence the
        // null-forgiving start values.
        GameObject cabinet = null!, swab = null!, gloves = null!, pickup = null!;
        Open("Scene3Bathroom", _ =>
        {
            cabinet = Tappable("CabinetTop", 0, 3);
            cabinet.AddComponent<OnReactWithItemInventoryChange>().itemKey = "LongVantuz";
            swab = Empty("LongVantuzAnim");
            Player(swab, "LongVantuzReach", 1.4f);
            // Both clip objects start inactive, so finding one active later shows that the process
            // switched it on.
            swab.SetActive(false);
            gloves = Empty("GlovesFallAnim");
            Player(gloves, "GlovesFall", 0.8f);
            gloves.SetActive(false);
            pickup = Tappable("GlovesPickup", 0, -3);
            pickup.AddComponent<OnColliderClickInventoryChange>();
            var add = pickup.AddComponent<InventoryChangeObject>();
            add.key = "Gloves";
            add.action = InventoryItemAction.ADD;
            var process = Empty("SwabProcess");
            // Sits on the same object as the controller and names the checkpoint that the test
            // looks for once the first clip is over.
            var change = process.AddComponent<LocalSceneCheckpointChangeObject>();
            change.key = "GlovesDown";
            change.value = true;
            var ctl = process.AddComponent<SwabAnimProcessController>();
            ctl.swabReactObject = cabinet;
            ctl.swabAnim = swab;
            ctl.glovesAnim = gloves;
            ctl.glovesPickObject = pickup;
        });
        var picks = 0;
        pickup.GetComponent<OnColliderClickInventoryChange>()!.onPickAnimationFinish += () => picks++;
        UseItemOn(cabinet, "LongVantuz");
        Assert.True(swab.activeSelf);
        // The reach clip lasts 1.4 seconds: at 1.3 the checkpoint must still be unset, and 0.15
        // later, at 1.45, the clip has ended.
        Seconds(1.3f);
        Assert.False(Store.GetLocalSceneCheckPoint("GlovesDown"));
        Seconds(0.15f);
        Assert.False(swab.activeSelf);
        Assert.True(gloves.activeSelf);
        Assert.True(Store.GetLocalSceneCheckPoint("GlovesDown"));
        Seconds(0.8f);
        Assert.False(gloves.activeSelf);
        Seconds(PickFlightSeconds(new Vector3(0, -3, 0)) + 0.05f);
        // The pickup was not tapped, so this one finished pick comes from the process itself.
        Assert.Equal(1, picks);
    }
}
