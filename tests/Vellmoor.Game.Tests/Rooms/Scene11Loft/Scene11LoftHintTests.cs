/*
 * Follows the loft's hint state from the trap crate to the robot's dials. Rows in Orders are
 * played by RunOrder, which uses RoomStep for the events that belong to this room's puzzles; rows
 * in Taps check one tap on the hint in each state through CheckTap. Both start from settings
 * seeded with With, and the last test walks the keypad hint by hand.
 */
using GlobalScripts;
using Scene11Loft;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene11LoftHintTests
{
    private const string Room = "Scene11Loft";
    private const int Number = 11;
    /// <summary>
    /// Both cellar items are part of nearly every seed. The row that leaves them out expects state
    /// 11 on entry, although it was stored as 2.
    /// </summary>
    private static readonly (string, int)[] Cellar = { (HintKeys.MeatPicked, 1), (HintKeys.AmuletPicked, 1) };
    private static (string, int)[] With(params (string, int)[] more) => Cellar.Concat(more).ToArray();
    private static readonly (string, int) Shut = (Room + "Item5", 1);
    private static readonly (string, int) SecondSide = (Room + "SecondSide", 1);

    /// <summary>
    /// Plays a puzzle result without working the puzzle. It returns true for a step it knows, after
    /// one more frame for the room to react, and false for any other name.
    /// </summary>
    private static bool RoomStep(string step)
    {
        switch (step)
        {
            case "keypad":
                var keypad = Obj("KeypadCloseUp").GetComponent<CrutchGameController>()!;
                // Copies the controller's own code into the entry, so the check succeeds whatever
                // code the room uses.
                keypad.enteredNumbers = keypad.code;
                keypad.CheckCode();
                break;
            case "power":
                Obj("StripperFX").SetActive(true);
                Runtime.Frames(3);
                break;
            case "dials":
                // Asks for the check directly; no dial is turned first.
                Obj("RobotCloseUp").GetComponent<RobotGameStateController>()!.CheckState();
                break;
            default:
                return false;
        }
        Runtime.Frame(Step);
        return true;
    }

    /// <summary>
    /// Steps give an event, the state expected after it and two expected flags. Two-digit states
    /// branch off a main one: in the walk a hint turns 1 into 12 and 6 into 61. Some rows start
    /// from a stored state that entry must correct, such as 12 becoming 1 when Item6 is already
    /// set.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string, int, bool, bool)[]> Orders => new()
    {
        {
            "the walk: crate, fuse cover, keypad, tools, power, dials", Cellar, new[]
            {
                ("enter", 0, false, true), ("use:TrapCrate", 1, false, true), ("hint", 12, true, true), ("CrateProp", 2, true, true),
                ("LeftControl", 2, true, false), ("LeftBack", 2, true, true), ("+Crutch", 3, true, false),
                ("FuseZoomControl", 3, true, true), ("use:FuseCover", 4, false, true), ("hint", 4, true, false),
                ("KeypadOpen", 4, true, true), ("keypad", 5, true, false), ("ToSecondPart", 5, true, true),
                ("enter", 5, true, true), ("+Stripper", 5, true, true), ("+Wrench", 5, true, true), ("+Chuck", 6, true, false),
                ("RobotControl", 6, true, true), ("hint", 61, false, true), ("power", 7, true, true), ("dials", 8, true, false),
                ("RobotBack", 8, true, false), ("ToStartPart", 8, true, false),
            }
        },
        { "the chuck with only the wrench held", With(Shut, SecondSide, (Room + "Hint", 5)), new[] { ("+Wrench", 5, true, true), ("+Chuck", 6, true, false) } },
        { "the keypad without the tally hint", With(Shut, (Room + "Hint", 4)), new[] { ("KeypadOpen", 4, false, true) } },
        { "the first side with the crutch held", With(Shut, (Room + "Item1", 1), (Room + "Hint", 3)), new[] { ("enter", 3, true, false), ("FuseZoomControl", 3, true, true) } },
        { "the second side in a paid state", With(Shut, SecondSide, (Room + "Hint", 61)), new[] { ("enter", 61, false, false), ("RobotControl", 61, false, true), ("hint", 61, true, true), ("enter", 61, false, false) } },
        { "meat in the crate in an earlier visit", With((Room + "Item6", 1), (Room + "Hint", 12)), new[] { ("enter", 1, true, true) } },
        { "the crate shut without the cellar's items", new[] { Shut, (Room + "Hint", 2) }, new[] { ("enter", 11, false, true) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Events_move_the_loft_state(string order, (string, int)[] seed, (string, int, bool, bool)[] steps) =>
        RunOrder(Room, Number, order, seed, steps, RoomStep);

    public static TheoryData<int, bool, string?, string?, string[], int, bool> Taps => new()
    {
        // state, asks for a video, phrase, arrow clip, pulsing slots, state after, free after
        { 0, true, "Scene11Hint1", "Scene11Hint1", new[] { "Meat", "Amulet" }, 0, true },
        { 1, false, "Scene11Hint1_2", null, Array.Empty<string>(), 12, false },
        { 2, false, null, "Scene11Hint2", Array.Empty<string>(), 2, true },
        { 3, false, "Scene11Hint2", null, new[] { "Crutch" }, 3, true },
        { 4, true, null, "Scene11Hint3", Array.Empty<string>(), 4, true },
        { 5, false, "Scene11Hint3", null, Array.Empty<string>(), 5, true },
        { 6, false, "Scene11Hint4_1", null, Array.Empty<string>(), 61, false },
        { 7, false, "Scene11Hint4_2", "Scene11Hint6", Array.Empty<string>(), 71, false },
        { 11, true, "Scene11Hint1_1", null, Array.Empty<string>(), 11, true },
        { 12, true, null, "Scene11Hint1", Array.Empty<string>(), 12, true },
        { 61, true, "Scene11Hint4", "Scene11Hint5", new[] { "Stripper", "Chuck" }, 61, true },
        { 71, true, "Scene11Hint5", "Scene11Hint7", new[] { "Wrench" }, 71, true },
        { 8, true, null, null, Array.Empty<string>(), 8, true },
    };

    /// <summary>
    /// States 0 and 1 are seeded with Item6 equal to the state number, all others with the crate
    /// shut. A tap moves only three of them on, 1 to 12, 6 to 61 and 7 to 71, and these three also
    /// end not free; the rest keep their state.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, bool asks, string? phrase, string? arrow, string[] pulsing, int after, bool freeAfter) =>
        CheckTap(Room, Number, state, With(state is 0 or 1 ? (Room + "Item6", state) : Shut),
            new[] { "Meat", "Amulet", "Crutch", "Stripper", "Chuck", "Wrench" }, asks, phrase, arrow, pulsing, after, freeAfter);

    [Fact]
    public void The_fourth_hint_leaves_the_keypad_for_the_tally_marks_and_keeps_the_keypad_free()
    {
        Fresh(With(Shut, (Room + "Hint", 4)));
        Enter(Room);
        Tap("KeypadOpen");
        Assert.False(Free(Number));
        // Buying the hint closes the keypad and shows the loft's start side, where the arrow clip
        // must be playing.
        Assert.True(TapHintAndBuy());
        Assert.True(Obj("LoftStart").activeSelf);
        Assert.False(Obj("KeypadCloseUp").activeSelf);
        Assert.False(Hint.gameObject.activeSelf);
        Assert.Equal("Scene11Hint3", PlayingArrow("Arrows11"));
        Assert.True(Obj("HintButton11").GetComponent<Scene11HintChangeController>()!.watchAd);
        // Takes the permission away again, so the final check can only pass if opening the keypad
        // gives it back.
        Dialog.SetAllowed(Number, false);
        // The hint closed the close-up, so it is opened by hand before the control is tapped
        // again.
        Obj("KeypadCloseUp").SetActive(true);
        Tap("KeypadOpen");
        Assert.True(Free(Number));
    }
}
