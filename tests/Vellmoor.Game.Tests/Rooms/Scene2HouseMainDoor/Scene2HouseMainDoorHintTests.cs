/*
 * Checks how the hint of this room follows the player's progress. One theory plays whole orders of
 * taps, item gains, exits and entries in a single world and compares the stored state, the free
 * flag of hint 2, the hint button and two arrows after each step. The other seeds one state,
 * enters the room and taps the hint once to see what that state shows. World, taps and queries
 * come from HintWorld, whose shared state has to be reset before each case.
 */
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene2HouseMainDoorHintTests
{
    /// <summary>
    /// Serves both as the scene to enter and, with "Hint" added, as the settings key under which a
    /// case seeds the state.
    /// </summary>
    private const string Room = "Scene2HouseMainDoor";

    private static bool ChildShown(int i) => Obj("Arrows2").transform.GetChild(i).gameObject.activeSelf;

    // Steps: "key", "baluster" (taps), "+Item", "enter"; then the stored state, the free flag, the button and the
    // two child arrows (A = child 0 over the baluster, B = child 1 over the doormat).
    public static TheoryData<string, (string step, int state, bool free, bool button, bool a, bool b)[]> Orders => new()
    {
        {
            "key, baluster, crowbar, exit, back",
            new[]
            {
                ("key", 0, true, true, true, false),
                ("enter", 0, true, true, true, false),
                ("baluster", 0, true, true, true, false), // first press only loosens it
                ("baluster", 1, false, true, true, false),
                ("+Crowbar", 2, true, true, true, false),
                ("exit", 4, true, true, true, false),
                ("enter", 4, true, false, true, true), // the free flag lives for the run
            }
        },
        {
            "baluster first",
            new[]
            {
                ("baluster", 0, true, true, true, true),
                ("baluster", 0, true, true, false, true),
                ("enter", 0, true, true, false, true),
                ("key", 1, false, true, false, true),
                ("+SafeKey", 1, false, true, false, true),
                ("+Crowbar", 2, true, true, true, false), // the baluster arrow again, now for the crowbar
            }
        },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Key_and_baluster_then_crowbar_and_the_exit(string order, (string step, int state, bool free, bool button, bool a, bool b)[] steps)
    {
        Reset();
        Enter(Room);
        // Steps build on each other in one world, so an expected row holds for everything done
        // before it. In the first order the second baluster tap gives state 1 because the key is
        // already taken; in the second order two taps leave state 0 and taking the key then gives
        // 1.
        foreach (var (step, state, free, button, a, b) in steps)
        {
            switch (step)
            {
                case "key": Tap("SafeKeyPickup"); break;
                case "baluster": Tap("Baluster"); break;
                case "exit": Tap("WindowExit"); break;
                case "enter": EnterAfterLoads(Room); break;
                // Drops the leading plus sign, so "+Crowbar" adds "Crowbar". A misspelt step name
                // would land here too and lose its first letter.
                default: Add(step[1..]); break;
            }
            var where = $"{order}, {step}";
            Assert.True(state == StoredState(Room), $"{where}: state {StoredState(Room)}");
            Assert.True(free == Free(2), $"{where}: free flag");
            Assert.True(button == Obj("HintButton2").activeSelf, $"{where}: button");
            Assert.True(a == ChildShown(0) && b == ChildShown(1), $"{where}: child arrows {ChildShown(0)} {ChildShown(1)}");
        }
    }

    public static TheoryData<int, bool, string?, string?, string[]> Taps => new()
    {
        { 0, false, null, "Scene2Hint1", new string[0] },
        { 1, true, "Scene2Hint1", null, new[] { "SafeKey", "Balk-Safe" } },
        { 2, false, null, "Scene2Hint3", new string[0] },
        { 3, true, null, null, new string[0] }, // no entry: nothing, though it was offered
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, bool asks, string? phrase, string? arrow, string[] pulsing)
    {
        Reset((Room + "Hint", state));
        // Both items are carried in every case, so a difference in pulsing slots comes from the
        // state: 1 pulses the two, 0, 2 and 3 pulse none.
        Carry("SafeKey", "Balk-Safe");
        Enter(Room);
        // Lines spoken on entry would otherwise be taken for the answer to the tap.
        Said.Clear();
        Assert.Equal(asks, TapHintAndBuy());
        // A row holds a localization key, so it is translated before the comparison; null expects
        // that nothing was said.
        Assert.Equal(phrase == null ? null : Localization.Get(phrase), LastSaid);
        Assert.Equal(arrow, PlayingArrow("Arrows2"));
        Assert.Equal(pulsing, Pulsing());
        Assert.Equal(state, StoredState(Room));
        Assert.True(Free(2));
        Assert.Contains((2, state), GlobalScripts.HintButton.freeHints);
    }
}
