/*
 * Checks how the hint state of the house entrance follows the rope and the magnet, and what a tap
 * on the hint button shows in each state. Tests call Reset with an optional stored state, fill the
 * inventory if needed and then Enter, so the room opens with both in place. The state is compared
 * in storage and on the button itself, because the two must agree.
 */
using GlobalScripts;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene1HouseEntranceHintTests
{
    private const string Room = "Scene1HouseEntrance";

    // Steps: "rope", "magnet" (taps on the pick-ups), "+Item" (an item enters the inventory), "enter" (re-entry).
    public static TheoryData<string, (string step, int state, bool free)[]> Orders => new()
    {
        { "magnet first", new[] { ("magnet", 2, false), ("rope", 3, true), ("+RopeWithMagnet", 3, true), ("enter", 3, true) } },
        { "rope first", new[] { ("rope", 1, false), ("enter", 1, false), ("magnet", 3, true) } },
        { "other items leave the state", new[] { ("rope", 1, false), ("+Magnet", 1, false), ("magnet", 3, true), ("+Rope", 3, true) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Pick_ups_in_any_order_lead_to_the_combined_state(string order, (string step, int state, bool free)[] steps)
    {
        Reset();
        Enter(Room);
        Assert.True(Free(1)); // state 0 is free at entry
        // A step without a branch of its own is taken as an item and loses its first character, so
        // "+Rope" adds Rope. A new kind of step needs its own branch.
        foreach (var (step, state, free) in steps)
        {
            if (step == "rope") Tap("RopePickup");
            else if (step == "magnet") Tap("MagnetPickup");
            else if (step == "enter") Enter(Room);
            else Add(step[1..]);
            // Uses a message instead of a plain comparison, so a failure names the order and the
            // step inside the loop.
            Assert.True(state == StoredState(Room), $"{order}, {step}: state {StoredState(Room)}");
            Assert.Equal(state, Hint.hintSubnumber);
            Assert.True(free == Free(1), $"{order}, {step}: free flag");
            Assert.True(Hint.gameObject.activeSelf);
        }
    }

    /// <summary>
    /// State 0 is the one row that moves, to 1, and its hint is then no longer free.
    /// </summary>
    public static TheoryData<int, bool, string?, string?, string[], int, bool> Taps => new()
    {
        // state, asks for a video, phrase, arrow clip, pulsing slots, state after, free after
        { 0, false, "Scene1Hint1", null, new string[0], 1, false },
        { 1, true, null, "Hint1Anim", new string[0], 1, true },
        { 2, true, null, "Hint2Anim", new string[0], 2, true },
        { 3, false, null, "Hint3Anim", new[] { "Rope", "Magnet", "RopeWithMagnet" }, 3, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, bool asks, string? phrase, string? arrow, string[] pulsing, int after, bool freeAfter)
    {
        Reset((Room + "Hint", state));
        // All three items are carried in each row, so the empty slot lists of states 0 to 2 show
        // that nothing pulses even with the items there.
        Carry("Rope", "Magnet", "RopeWithMagnet");
        Enter(Room);
        // Drops anything said on entry, so a row without a phrase can expect null.
        Said.Clear();
        Assert.Equal(asks, TapHintAndBuy());
        Assert.Equal(phrase == null ? null : Localization.Get(phrase), LastSaid);
        Assert.Equal(arrow, PlayingArrow("Arrows1"));
        Assert.Equal(pulsing, Pulsing());
        Assert.Equal(pulsing.Length > 0, Opener.invOpened);
        Assert.Equal(after, StoredState(Room));
        Assert.Equal(after, Hint.hintSubnumber);
        Assert.Equal(freeAfter, Free(1));
    }

    [Fact]
    public void The_arrow_hides_after_five_seconds_and_the_slots_stop_at_rest_size()
    {
        Reset((Room + "Hint", 3));
        Carry("RopeWithMagnet");
        Enter(Room);
        TapHintAndBuy();
        Runtime.Frames(60); // mid-pulse
        Assert.Equal("Hint3Anim", PlayingArrow("Arrows1"));
        // At 60 frames a second this makes 290 frames, just under five seconds, and the next 20
        // pass the limit of 300.
        Runtime.Frames(4 * 60 - 10);
        Assert.Equal("Hint3Anim", PlayingArrow("Arrows1"));
        Runtime.Frames(20);
        Assert.Null(PlayingArrow("Arrows1"));
        Assert.Empty(Pulsing());
        // Stopping in the middle of a pulse must not leave a slot enlarged or shrunk.
        Assert.All(Panel.itemsSlots!, s => Assert.Equal(Vector3.one, s.transform.localScale));
    }

    [Fact]
    public void The_mailbox_hook_hides_a_showing_arrow()
    {
        Reset((Room + "Hint", 3));
        Enter(Room);
        TapHintAndBuy();
        Assert.NotNull(PlayingArrow("Arrows1"));
        Tap("Mailbox");
        Assert.Null(PlayingArrow("Arrows1"));
        // The countdown has to end along with the arrow, not run on after it is hidden.
        Assert.False(((RoomHintButton)Hint).timerActive);
    }
}
