/*
 * Tests the porch objects whose effects are tied to animation clips: the baluster, the boards, the
 * window and the crowbar overlay. Each test builds only what it needs inside the callback given to
 * Open, then acts by tapping, using items or changing the inventory. Simulated time is moved
 * forward in between, and the waits are chosen from the clip lengths passed to Player and Clip, so
 * changing a length means changing the waits too.
 */
using GlobalScripts;
using Scene2HouseMainDoor;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleRoom;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene2HouseMainDoorEventTests
{
    private const string Porch = "Scene2HouseMainDoor";

    [Fact]
    public void The_baluster_plays_once_then_gets_its_pick_up_handlers_and_its_sounds()
    {
        GameObject baluster = null!;
        Open(Porch, _ =>
        {
            baluster = Tappable("Baluster");
            Player(baluster, "BalusterLoosen", 1.2f);
            var trigger = baluster.AddComponent<BulkEventTrigger>();
            trigger.sounds = new List<AudioClip> { Clip("sfx_wood_creak", 0.5f), Clip("sfx_wood_thud", 0.5f) };
        });
        var bulk = baluster.GetComponent<BulkEventTrigger>()!;
        var starts = 0;
        bulk.onStartAnim += () => starts++;

        Tap(baluster);
        Tap(baluster); // while the clip plays
        Assert.Equal(1, starts);
        Assert.True(bulk.animStarted);
        // The pick-up handlers must be missing while the clip plays, or the second tap would
        // already have picked the baluster up.
        Assert.Null(baluster.GetComponent<OnColliderClickCheckpointChange>());

        // The limit is just above the clip's 1.2 seconds, so handlers that arrive much later fail
        // the test.
        Assert.True(Runtime.RunUntil(() => baluster.GetComponent<OnColliderClickCheckpointChange>() != null, 1.3f));
        var pick = baluster.GetComponent<OnColliderClickInventoryChange>();
        Assert.NotNull(pick);
        Assert.NotNull(GameObject.Find(SoundProcess.ObjectName));
        var picks = 0;
        pick!.onPickAnimationFinish += () => picks++;

        // Read before the tap, because the flight time is worked out from where the baluster
        // starts and the flight moves it.
        var from = baluster.transform.position;
        Tap(baluster); // now a pick-up
        Seconds(PickFlightSeconds(from) + 0.05f);
        Assert.Equal(1, picks);
        // Still 1 after the third tap: once it is a pick-up, the baluster no longer starts its
        // loosening clip.
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Either_board_pair_drops_the_other_with_four_thuds_half_a_second_apart_and_series_overlap()
    {
        GameObject upper = null!, lower = null!;
        Animation upperAnim = null!, lowerAnim = null!;
        Open(Porch, _ =>
        {
            upper = Tappable("UpperBoards", 0, 1);
            upper.AddComponent<OnReactWithItemCheckpointChange>().itemKey = "Crowbar";
            upperAnim = Player(upper, "BoardsUpperFall", 1f);
            lower = Tappable("LowerBoards", 0, -1);
            lower.AddComponent<OnReactWithItemCheckpointChange>().itemKey = "Crowbar";
            lowerAnim = Player(lower, "BoardsLowerFall", 1f);
            var ctl = Empty("PlanksController").AddComponent<PlanksAnimController>();
            ctl.planks1 = upper;
            ctl.planks2 = lower;
            ctl.fallSound = Clip("sfx_board_thud", 0.3f);
        });
        // Counts the audio sources that currently hold the thud clip, so overlapping thuds are
        // counted separately.
        int Thuds() => GameObject.FindObjectsOfType<AudioSource>().Count(a => a.clip?.name == "sfx_board_thud");

        UseItemOn(upper, "Crowbar");
        // The boards are wired crosswise: the crowbar used on the upper pair makes the lower pair
        // fall.
        Assert.True(lowerAnim.isPlaying);
        Assert.False(upperAnim.isPlaying);
        var heard = new List<int>();
        // Samples at 0.5, 1, 1.5 and 2 seconds, when the thuds start. Each lasts 0.3 seconds, so
        // the one before has ended and the count stays at 1.
        for (var i = 0; i < 4; i++)
        {
            Seconds(0.5f);
            heard.Add(Thuds());
        }
        Assert.Equal(new[] { 1, 1, 1, 1 }, heard); // each thud on its own object, gone before the next

        UseItemOn(lower, "Crowbar");
        Seconds(0.1f);
        UseItemOn(upper, "Crowbar");
        Assert.True(upperAnim.isPlaying);
        // The lower boards' series is now 0.65 seconds old and the upper one's 0.55, so the first
        // thud of each, begun at 0.5, is still sounding. The earlier series has fallen silent by
        // then.
        Seconds(0.55f);
        Assert.Equal(2, Thuds());
    }

    [Fact]
    public void The_window_records_its_checkpoint_after_its_clip_and_a_tap_meanwhile_starts_it_over()
    {
        GameObject window = null!;
        Open(Porch, _ =>
        {
            window = Tappable("Window");
            Player(window, "WindowSlideUp", 0.8f);
            window.AddComponent<WindowTrigger>();
            var change = window.AddComponent<LocalSceneCheckpointChangeObject>();
            change.key = "WindowOpen";
            change.value = true;
            change.ignoreAnimationComponent = true;
        });
        Tap(window);
        Seconds(0.5f);
        // The clip lasts 0.8 seconds, and this tap at 0.5 restarts it. At 1.0 the checkpoint is
        // therefore still unset, where the first run would have ended at 0.8; the new run ends at
        // 1.3, before the check at 1.4.
        Tap(window);
        Seconds(0.5f);
        Assert.False(Store.GetLocalSceneCheckPoint("WindowOpen"));
        Seconds(0.4f);
        Assert.True(Store.GetLocalSceneCheckPoint("WindowOpen"));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]   // cut short last time: plays again on entry
    [InlineData(true, true, false)]
    public void The_crowbar_clip_plays_on_entry_only_when_it_was_cut_short(bool started, bool ended, bool plays)
    {
        // Clears flags left by another case, since the three rows share the same keys.
        Settings.DeleteAll();
        Animation anim = null!;
        Open(Porch, _ =>
        {
            // Both flags are stored before the controller is added, so it finds them when it
            // starts. Started without ended is the only combination that replays the clip.
            Settings.SetInt("CHECKPOINT_AnimBalkStart", started ? 1 : 0);
            Settings.SetInt("CHECKPOINT_AnimBalkEnd", ended ? 1 : 0);
            var go = Empty("CrowbarOverlay");
            anim = Player(go, "BalkAnim", 1.5f);
            go.AddComponent<KeyBulkAnimController>();
        });
        Assert.Equal(plays, anim.isPlaying);
    }

    [Fact]
    public void The_crowbar_clip_follows_only_the_safe_key_leaving_and_stops_listening_once_disabled()
    {
        Animation anim = null!;
        Open(Porch, _ =>
        {
            var go = Empty("CrowbarOverlay");
            anim = Player(go, "BalkAnim", 1.5f);
            go.AddComponent<KeyBulkAnimController>();
        });
        var inv = SimpleQuest.Instance!.Inventory!;
        // Both items are present at first, so removing Balk-Safe shows that the loss of another
        // item does not start the clip.
        inv.AddItemToPlayerInventory("Balk-Safe");
        inv.AddItemToPlayerInventory("SafeKey");
        inv.RemoveItemFromPlayerInventory("Balk-Safe");
        Assert.False(anim.isPlaying);
        inv.RemoveItemFromPlayerInventory("SafeKey");
        Assert.True(anim.isPlaying);

        // Lets the 1.5-second clip run out, so a clip found playing at the end could only have
        // been started anew.
        Seconds(2);
        // Switching the object off ends the listening, and switching it on again does not resume
        // it, so the second loss of the key goes unnoticed.
        anim.gameObject.SetActive(false);
        anim.gameObject.SetActive(true);
        inv.AddItemToPlayerInventory("SafeKey");
        inv.RemoveItemFromPlayerInventory("SafeKey");
        Assert.False(anim.isPlaying);
    }
}
