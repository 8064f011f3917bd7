/*
 * Rebuilds two small pieces of the kitchen with only the objects they need and plays them through
 * the PuzzleRoom helpers. One test enters the room twice to see that the scare is tied to a stored
 * flag. The other follows the cupboard doors' colliders while a picked item is in flight.
 */
using GlobalScripts;
using Scene10Kitchen;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleRoom;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene10KitchenPuzzleTests
{
    [Fact]
    public void The_kitchen_scare_plays_on_the_first_entry_of_a_game_only()
    {
        GameObject scare = null!;
        void Enter() => Open("Scene10Kitchen", _ =>
        {
            scare = Empty("KitchenScare");
            scare.SetActive(false);
            var trigger = Empty("ScareTrigger");
            // Nothing taps this trigger, so the scare can only come on through
            // KitchenCreamerCaller when the room is entered.
            trigger.AddComponent<OnClickSetActiveObjects>().onClickActivateObjects.Add(scare);
            trigger.AddComponent<KitchenCreamerCaller>();
        });
        Enter();
        Assert.True(scare.activeSelf);
        Assert.Equal(1, Settings.GetInt("KitchenScreamerPlayed"));

        QuestWorld.Load("Scene10Kitchen"); // a second visit in the same game
        Runtime.Frame(Step);
        // Find can return null for a switched-off object, so an absent scare and an inactive one
        // both pass.
        Assert.False(GameObject.Find("KitchenScare") != null && GameObject.Find("KitchenScare")!.activeSelf);
    }

    [Fact]
    public void The_cupboard_doors_take_no_taps_while_an_item_flies_out()
    {
        GameObject left = null!, right = null!, tape = null!;
        Open("Scene10Kitchen", _ =>
        {
            left = Tappable("CupboardLeftOpen", -2, 0);
            right = Tappable("CupboardRightOpen", 2, 0);
            tape = Tappable("TapePickup", 0, 2);
            tape.AddComponent<OnColliderClickInventoryChange>();
            var scissors = Tappable("ScissorsPickup", 0, -2);
            scissors.AddComponent<OnColliderClickInventoryChange>();
            var ctl = Empty("Cupboard").AddComponent<ClosetPickController>();
            ctl.leftDoor = left;
            ctl.rightDoor = right;
            ctl.item1 = tape;
            ctl.item2 = scissors;
        });
        Tap(tape);
        Assert.False(left.GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(right.GetComponent<BoxCollider2D>()!.enabled);
        // Stops 0.05 s before the flight ends, with the doors still dead; the next 0.1 s passes
        // the end by 0.05 s, when both must take taps again.
        Seconds(PickFlightSeconds(new Vector3(0, 2, 0)) - 0.05f);
        Assert.False(left.GetComponent<BoxCollider2D>()!.enabled);
        Seconds(0.1f);
        Assert.True(left.GetComponent<BoxCollider2D>()!.enabled && right.GetComponent<BoxCollider2D>()!.enabled);
    }
}
