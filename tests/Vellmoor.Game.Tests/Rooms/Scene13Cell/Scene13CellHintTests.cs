/*
 * Exercises the cell room's hint button: which state each event leaves behind, what a tap shows in
 * a given state, and how the car drawing and the telephone react. Two theories hand their rows to
 * RunOrder and CheckTap, while the facts spell out longer scenes by hand. Each fact calls Fresh
 * with its seeds before Enter, because the stored keys decide the state in which the room opens.
 * After that, taps move the state on, and StoredState reads it back from the same storage.
 */
using GlobalScripts;
using Scene13Cell;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene13CellHintTests
{
    private const string Room = "Scene13Cell";
    private const int Number = 13;
    /// <summary>
    /// The spelling "hadsFree" is part of the stored key. The_rebar_hint_frees_the_hands reads the
    /// same text back through Settings, so both places have to change together.
    /// </summary>
    private static readonly (string, int) HandsFree = (Room + "hadsFree", 1);
    private static readonly (string, int) SinkWin = (Room + "sinkWin", 1);
    private static readonly (string, int) CarPaper = ("HintButton2", 1);
    private static readonly (string, int) AtSink = ("CHECKPOINT_" + Room + "GoToSecondCellPart", 1);

    /// <summary>
    /// Looked up anew on each read, so it follows the current room. The enum value is also the
    /// index of the matching button in RoomStep, so both arrays must keep the same order.
    /// </summary>
    private static GameObject CarImage => PaperImages[(int)GlobalScripts.Hints.CarPuzzle];

    /// <summary>
    /// Performs the steps that are special to this room. False means the name was not handled here,
    /// as with "Rebar" or "hint"; true means the step is done.
    /// </summary>
    private static bool RoomStep(string step)
    {
        switch (step)
        {
            case "sink":
                // Marks both knobs as finished directly instead of turning them. No method is
                // called, so the two frames after the switch are what let the room notice the
                // change.
                Obj("Sink").GetComponent<SinkController>()!.turnedKnobFinished = new[] { true, true };
                break;
            case "paper":
                // The same click opens the drawing and closes it again, which is why rows list
                // "paper" twice in a row. It returns at once, without running the two frames.
                Click(Papers.hintButtons[(int)GlobalScripts.Hints.CarPuzzle]!);
                return true;
            default:
                return false;
        }
        Runtime.Frames(2);
        return true;
    }

    /// <summary>
    /// Each row holds a name, the seeds and the steps, and each step starts with its name and the
    /// state expected after it. Earlier hints matter: in the first row a hint is taken in state 19,
    /// so ToSinkSide leads to 1; in the second row no hint is taken there, and the same step leads
    /// to 21.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string, int, bool, bool)[]> Orders => new()
    {
        {
            "the walk: rope, sink, key, paper, telephone", new[] { CarPaper }, new[]
            {
                ("enter", 0, false, true), ("Rebar", 11, false, true), ("hint", 20, true, false), ("ArmatureBack", 19, true, true),
                ("hint", 19, true, true), ("ToSinkSide", 1, false, true), ("hint", 1, true, true), ("sink", 1, true, false),
                ("+SinkKey", 9, true, false), ("ToCenterSide", 9, true, true), ("ToSinkSide", 9, false, true),
                ("paper", 14, true, true), ("paper", 14, true, false), ("PhoneControl", 15, true, true),
                ("hint", 18, false, true), ("hint", 16, true, true), ("hint", 15, true, true),
            }
        },
        {
            "the telephone's second hint, then back to the centre", new[] { CarPaper }, new[]
            {
                ("enter", 0, false, true), ("Rebar", 11, false, true), ("hint", 20, true, false), ("ArmatureBack", 19, true, true),
                ("ToSinkSide", 21, true, true), ("sink", 21, true, false), ("+SinkKey", 9, true, false), ("ToCenterSide", 9, true, true),
                ("paper", 14, true, true), ("paper", 14, true, false), ("PhoneControl", 15, true, true), ("hint", 18, false, true),
                ("hint", 16, true, true), ("PhoneBack", 16, false, true), ("ToCenterSide", 15, true, false),
            }
        },
        { "the sink phrase heard, then back to the centre", new[] { HandsFree }, new[] { ("hint", 19, true, true), ("ToCenterSide", 2, false, true) } },
        { "entered at the sink side", new[] { HandsFree, AtSink }, new[] { ("enter", 21, true, true) } },
        { "entered with the hands tied at the sink side", new[] { AtSink, (Room + "Hint", 9) }, new[] { ("enter", 0, false, true) } },
        { "after the sink in state 1, the centre without the key", new[] { HandsFree, SinkWin, (Room + "Hint", 1) }, new[] { ("enter", 1, true, false), ("ToCenterSide", 2, true, true) } },
        { "a paper opened and closed outside the telephone", new[] { HandsFree, SinkWin, CarPaper, (Room + "Item1", 1), (Room + "Hint", 9) }, new[] { ("enter", 9, true, true), ("paper", 14, true, true), ("paper", 14, true, false), ("enter", 14, true, false) } },
        { "the telephone before any paper", new[] { HandsFree, SinkWin, (Room + "Hint", 9) }, new[] { ("PhoneControl", 9, true, false), ("PhoneBack", 9, false, false) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Events_move_the_cell_state(string order, (string, int)[] seed, (string, int, bool, bool)[] steps) =>
        RunOrder(Room, Number, order, seed, steps, RoomStep);

    /// <summary>
    /// A tap moves the state in three rows: 14 to 3, 15 to 18 and 21 to 1. No row has both a phrase
    /// and an arrow, and state 20 has neither, because its hint acts on the room instead.
    /// </summary>
    public static TheoryData<int, (string, int)[], bool, string?, string?, int, bool> Taps => new()
    {
        // state, seed, asks for a video, phrase, arrow clip, state after, free after
        { 0, Array.Empty<(string, int)>(), true, null, "Scene13Hint1", 0, true },
        { 1, new[] { HandsFree, SinkWin }, false, null, "Scene13Hint2", 1, true },
        { 2, new[] { HandsFree, SinkWin }, true, null, "Scene13Hint3", 2, true },
        { 9, new[] { HandsFree, SinkWin }, false, "Scene13Hint4", null, 9, true },
        { 14, new[] { HandsFree, SinkWin }, false, "Scene13Hint5", null, 3, false },
        { 15, new[] { HandsFree, SinkWin }, false, "Scene13Hint6", null, 18, false },
        { 19, new[] { HandsFree }, false, "Scene13Hint3", null, 19, true },
        { 21, new[] { HandsFree }, false, "Scene13Hint3", null, 1, true }, // reached by the steps below: free as the sink side makes it
        { 20, new[] { HandsFree }, true, null, null, 20, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, (string, int)[] seed, bool asks, string? phrase, string? arrow, int after, bool freeAfter)
    {
        CheckTap(Room, Number, state, seed, Array.Empty<string>(), asks, phrase, arrow, Array.Empty<string>(), after, freeAfter,
            state == 21 ? new[] { "ToSinkSide" } : Array.Empty<string>());
        // Arrow13b is expected to be active exactly when the row names no arrow clip, so this also
        // covers state 20, which has no phrase either.
        Assert.Equal(arrow == null, Obj("Arrow13b").activeSelf);
        // State 9 is the one row where the tap also hides the hint button.
        Assert.Equal(state != 9, Hint.gameObject.activeSelf);
        // These are the two rows that speak Scene13Hint3. The flag is how the room knows the sink
        // phrase was heard.
        Assert.Equal(state is 19 or 21, ((Scene13Hint)Hint).useHint);
    }

    /// <summary>
    /// Starts without seeds, so the hands are tied. Tapping the rebar leads to state 11, and the
    /// hint bought there frees the hands and leads to 20, as in the first row of Orders.
    /// </summary>
    [Fact]
    public void The_rebar_hint_frees_the_hands()
    {
        Fresh();
        Enter(Room);
        Tap("Rebar");
        Assert.Equal(Localization.Get("Scene13Hint2"), LastSaid);
        // The result tells whether the hint asked for a video, which is the value the tap tables
        // call "asks".
        Assert.True(TapHintAndBuy());
        Assert.Equal(1, Settings.GetInt(Room + "hadsFree"));
        Assert.True(Obj("TiedHands").GetComponent<HandsGameLogicController>()!.blockCollision);
        Assert.Equal(20, StoredState(Room));
    }

    /// <summary>
    /// Follows the telephone's states 9, 15, 18, 16 and back to 15. The first hint only speaks, the
    /// second opens the drawing, and the third closes it and dials.
    /// </summary>
    [Fact]
    public void At_the_telephone_the_hints_open_the_car_drawing_then_close_it_and_dial()
    {
        // The paper seeds matter: in the Orders row "the telephone before any paper", PhoneControl
        // stays in state 9, while here it has to reach 15.
        Fresh(HandsFree, SinkWin, CarPaper, (Room + "checkHint", 1), (Room + "Hint", 9));
        Enter(Room);
        // Fetched while it still exists, so that the last assertion can ask this reference whether
        // the object is gone.
        var cradle = Obj("PhoneCradle");
        Tap("PhoneControl");
        Assert.Equal(15, StoredState(Room));
        TapHintAndBuy();
        // Ends and clears the first hint's phrase, so LastSaid below can only come from the second
        // hint.
        Quiet();
        Said.Clear();
        Assert.True(TapHintAndBuy());
        Assert.True(CarImage.activeSelf);
        Assert.True(CarImage.GetComponent<Animation>()!.IsPlaying(CarPaperClip));
        Assert.Equal(Localization.Get("Scene13Hint1"), LastSaid);
        Assert.Equal(16, StoredState(Room));
        Assert.False(TapHintAndBuy());
        Assert.False(CarImage.activeSelf);
        Assert.Equal(15, StoredState(Room));
        Runtime.Frames(2);
        Assert.False(cradle.Alive());
    }

    [Fact]
    public void With_the_car_drawing_already_open_the_telephone_hint_keeps_it_open()
    {
        Fresh(HandsFree, SinkWin, CarPaper, (Room + "checkHint", 1), (Room + "Hint", 9));
        Enter(Room);
        Tap("PhoneControl");
        // Opens the drawing by hand before the hint would. State 18 is then set directly, so the
        // next tap is the hint that opens the drawing, and it must not toggle the open one shut.
        RoomStep("paper");
        ((RoomHintButton)Hint).HintSubnumber = 18;
        TapHintAndBuy();
        Assert.True(CarImage.activeSelf);
        Assert.True(CarImage.GetComponent<Animation>()!.IsPlaying(CarPaperClip));
        Assert.Equal(16, StoredState(Room));
    }

    /// <summary>
    /// Opening the paper leads from state 9 to 14. The first tap speaks and moves to 3 without a
    /// video; the second asks for one, flips the drawing and hides the button.
    /// </summary>
    [Fact]
    public void The_plate_phrase_then_flips_the_open_drawing_and_hides_the_button()
    {
        Fresh(HandsFree, SinkWin, CarPaper, (Room + "Item1", 1), (Room + "Hint", 9));
        Enter(Room);
        RoomStep("paper");
        Assert.False(TapHintAndBuy());
        Assert.Equal(3, StoredState(Room));
        Quiet();
        Said.Clear();
        Assert.True(TapHintAndBuy());
        Assert.True(CarImage.GetComponent<Animation>()!.IsPlaying(CarPaperClip));
        Assert.Equal(Localization.Get("Scene13Hint1"), LastSaid);
        Assert.False(Hint.gameObject.activeSelf);
    }

    /// <summary>
    /// The paper panel is still reachable after the room changes, so handlers left on it would keep
    /// calling into the old cell.
    /// </summary>
    [Fact]
    public void Leaving_the_cell_lets_go_of_the_paper_panel()
    {
        Fresh();
        Enter(Room);
        Assert.NotNull(Papers.OnHintOpen);
        Enter("Scene10Kitchen");
        Assert.Null(Papers.OnHintOpen);
        Assert.Null(Papers.OnHintClose);
    }
}
