/*
 * Checks how the bathroom hint follows the three parts, the combined plunger and what it brings.
 * One theory runs pick-ups in several orders and compares the stored state, the number held by the
 * live hint and the free flag of hint 3 after each step. Another seeds each state and taps the
 * hint once, and a last test measures how long the arrow stays. They work through the shared
 * HintWorld, so each begins with a reset and then enters the room.
 */
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene3BathroomHintTests
{
    private const string Room = "Scene3Bathroom";

    // Steps: "mop", "scotch", "vantuz" (taps), "+Item", "enter", "stale" (stored state 1 with the mop taken, then enter).
    public static TheoryData<string, (string step, int state, bool free)[]> Orders => new()
    {
        {
            "vantuz, scotch, mop, then the combination, gloves and key",
            new[]
            {
                ("vantuz", 1, false), ("scotch", 7, false), ("mop", 2, true), ("enter", 2, true),
                ("+SwabWithVantuz", 2, true), ("+LongVantuz", 3, false), ("+Gloves", 4, false),
                ("+ToiletKey", 5, false), ("enter", 5, true),
            }
        },
        { "mop, vantuz, scotch", new[] { ("mop", 6, false), ("vantuz", 6, false), ("scotch", 2, true) } },
        { "scotch, mop, vantuz", new[] { ("scotch", 1, false), ("mop", 6, false), ("vantuz", 2, true) } },
        { "stored 1 with the mop taken", new[] { ("stale", 6, false) } },
        { "combined, then entered again", new[] { ("mop", 6, false), ("scotch", 6, false), ("vantuz", 2, true), ("+LongVantuz", 3, false), ("enter", 3, false) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Pick_ups_in_any_order_then_the_long_plunger(string order, (string step, int state, bool free)[] steps)
    {
        Reset();
        Enter(Room);
        // The hint is free on the first entry, so a false flag in a later row was caused by a
        // step.
        Assert.True(Free(3));
        foreach (var (step, state, free) in steps)
        {
            switch (step)
            {
                case "mop": Tap("SwabPickup"); break;
                case "scotch": Tap("ScotchPickup"); break;
                case "vantuz": Tap("VantuzPickup"); break;
                case "enter": Enter(Room); break;
                // Builds a save whose state disagrees with its items: 1 is stored although the mop
                // is taken. Entering must correct it to 6, and the flag cleared here must stay
                // cleared.
                case "stale":
                    Settings.SetInt(Room + "Hint", 1);
                    Settings.SetInt(Room + "TakeMop", 1);
                    Dialog.allowedHints[3] = false;
                    Enter(Room);
                    break;
                default: Add(step[1..]); break;
            }
            Assert.True(state == StoredState(Room), $"{order}, {step}: state {StoredState(Room)}");
            // The live hint object and the stored setting must agree after every step, or the next
            // tap and the next visit would use different states.
            Assert.Equal(state, Hint.hintSubnumber);
            Assert.True(free == Free(3), $"{order}, {step}: free flag");
        }
    }

    /// <summary>
    /// The order matters, since the list is compared element by element with what Pulsing returns.
    /// </summary>
    private static readonly string[] Parts = { "Swab", "Scotch", "Vantuz" };

    public static TheoryData<int, bool, string?, string?, string[]> Taps => new()
    {
        { 0, false, "Scene3Hint0", null, new string[0] },
        { 1, true, "Scene3Hint1", "Scene3Hint1", Parts },
        { 2, false, "Scene3Hint2", null, Parts },
        { 3, true, "Scene3Hint3", "Scene3Hint3", new[] { "LongVantuz" } },
        { 4, false, null, "Scene3Hint2", new[] { "Gloves" } },
        { 5, false, "Scene3Hint4", null, new string[0] },
        { 6, true, "Scene3Hint1", "Scene3Hint4", Parts },
        { 7, true, "Scene3Hint1", "Scene3Hint5", Parts },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, bool asks, string? phrase, string? arrow, string[] pulsing)
    {
        Reset((Room + "Hint", state));
        // Carries every item that a row may name, so the state alone decides which slots pulse.
        Carry("Swab", "Scotch", "Vantuz", "LongVantuz", "Gloves");
        Enter(Room);
        Said.Clear();
        Assert.Equal(asks, TapHintAndBuy());
        Assert.Equal(phrase == null ? null : Localization.Get(phrase), LastSaid);
        Assert.Equal(arrow, PlayingArrow("Arrows3"));
        Assert.Equal(pulsing, Pulsing());
        Assert.Equal(state, StoredState(Room));
        Assert.True(Free(3));
    }

    [Fact]
    public void The_arrow_hides_after_three_seconds()
    {
        Reset((Room + "Hint", 4));
        Carry("Gloves");
        Enter(Room);
        TapHintAndBuy();
        // The arrow's end is bracketed: still playing 170 frames after the tap call, gone after 20
        // more. The pulsing of the slot has to stop by then too.
        Runtime.Frames(170);
        Assert.Equal("Scene3Hint2", PlayingArrow("Arrows3"));
        Runtime.Frames(20);
        Assert.Null(PlayingArrow("Arrows3"));
        Assert.Empty(Pulsing());
    }
}
