/*
 * Checks the nursery's hint state, from before the stone book is solved to the broken wall. Orders
 * runs sequences of steps through RunOrder, with RoomStep solving the dolls and the alphabet board
 * for it, and Taps gives CheckTap one expected hint per state. One separate test uses RoomStep
 * alone to see that opening the board speaks at once, without a tap on the hint. Progress comes
 * from stored values, so each row seeds the ones its starting point needs.
 */
using GlobalScripts;
using Scene8ChidrensRoom;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene8ChidrensRoomHintTests
{
    private const string Room = "Scene8ChidrensRoom";
    private const int Number = 8;
    private static readonly (string, int) Key = (HintKeys.KeyFromBook, 1);
    private static readonly (string, int) Timetable = ("HintButton1", 1);

    /// <summary>
    /// Solves a puzzle through its own component instead of by drags and taps: the shelf is told to
    /// check its dolls, and the board gets its opening letter needClicks times. A known step then
    /// runs one frame before the state is checked; an unknown one returns false without running
    /// any.
    /// </summary>
    private static bool RoomStep(string step)
    {
        switch (step)
        {
            case "dolls":
                Obj("DollShelf").GetComponent<DollsMinigame>()!.CheckDolls();
                break;
            case "alphabet":
                var board = Obj("AlphabetBoard").GetComponent<AlphabetDoorClickCounter>()!;
                for (var i = 0; i < board.needClicks; i++) board.AddClick(AlphabetDoorClickCounter.OpeningLetter);
                break;
            default:
                return false;
        }
        Runtime.Frame(Step);
        return true;
    }

    /// <summary>
    /// Seeds decide where a visit begins: Key alone enters at 1, and Key with the solved dolls at
    /// 4. The timetable matters too, as DollsControl leaves the state at 2 without it and gives 3
    /// with it. The state can also fall, from 7 after the wall to 6 on the next ToRightArrow.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string, int, bool, bool)[]> Orders => new()
    {
        { "before the stone book", Array.Empty<(string, int)>(), new[] { ("enter", 0, true, true), ("ToRightArrow", 0, true, false), ("ToLeftArrow", 0, true, true) } },
        {
            "the walk: chest, timetable, dolls, board, wall", new[] { Key }, new[]
            {
                ("enter", 1, false, true), ("ChestLid", 2, true, true), ("DollsControl", 2, true, false), ("ChestLid", 2, true, false),
                ("DollsBack", 2, true, true),
            }
        },
        {
            "timetable held: dolls, board, wall", new[] { Key, Timetable }, new[]
            {
                ("enter", 2, true, true), ("DollsControl", 3, false, true), ("dolls", 4, true, true), ("DollsBack", 4, true, true),
                ("hint", 5, false, true), ("ToRightArrow", 5, true, true), ("AlphabetControl", 5, true, false),
                ("alphabet", 6, true, false), ("AlphabetBack", 6, true, true), ("ToLeftArrow", 6, true, false),
                ("ToRightArrow", 6, true, true), ("use:WallSpot", 7, true, false), ("ToRightArrow", 6, true, false),
            }
        },
        { "dolls solved in an earlier visit", new[] { Key, (Room + "Pazzle", 1) }, new[] { ("enter", 4, true, false), ("ToLeftArrow", 4, true, true) } },
        { "wall broken in an earlier visit", new[] { Key, (Room + "Pazzle", 1), (Room + "WallCrashed", 1) }, new[] { ("enter", 4, true, false), ("ToRightArrow", 4, true, false) } },
        { "the right side before the dolls", new[] { Key }, new[] { ("ToRightArrow", 1, false, false), ("ToLeftArrow", 1, false, true) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Events_move_the_nursery_state(string order, (string, int)[] seed, (string, int, bool, bool)[] steps) =>
        RunOrder(Room, Number, order, seed, steps, RoomStep);

    [Fact]
    public void Opening_the_board_says_the_wall_at_once()
    {
        Fresh(Key);
        Enter(Room);
        // Clears whatever entering the room has said, so the phrase found below can only come from
        // opening the board.
        Quiet();
        Said.Clear();
        RoomStep("alphabet");
        Assert.Equal(Localization.Get("Scene8Hint5"), LastSaid);
        Assert.Equal(1, Settings.GetInt(Room + "openAlphabet"));
    }

    /// <summary>
    /// Each seed fits its state, since entering the room works from stored values as well as from
    /// the state. Only state 4 moves on with a tap, to 5, and it is also the only one that does not
    /// leave the hint free.
    /// </summary>
    public static TheoryData<int, (string, int)[], bool, string?, string?, string[], int, bool> Taps => new()
    {
        // state, seed, asks for a video, phrase, arrow clip, pulsing slots, state after, free after
        { 0, Array.Empty<(string, int)>(), false, "Scene8Hint1", null, Array.Empty<string>(), 0, true },
        { 1, new[] { Key }, true, null, "Scene8Hint1", new[] { "KeyFromBook" }, 1, true },
        { 2, new[] { Key, Timetable }, false, "Scene8Hint2", "Scene8Hint2", Array.Empty<string>(), 2, true },
        { 3, new[] { Key, Timetable }, true, "Scene8Hint3", null, Array.Empty<string>(), 3, true },
        { 4, new[] { Key, (Room + "Pazzle", 1) }, false, "Scene8Hint4", null, Array.Empty<string>(), 5, false },
        { 5, new[] { Key, (Room + "Pazzle", 1) }, true, null, "Scene8Hint3", Array.Empty<string>(), 5, true },
        { 6, new[] { Key, (Room + "Pazzle", 1), (Room + "openAlphabet", 1) }, false, "Scene8Hint5", null, Array.Empty<string>(), 6, true }, // the right side, free
        { 7, new[] { Key, (Room + "Pazzle", 1) }, true, null, null, Array.Empty<string>(), 7, true },
    };

    /// <summary>
    /// State 6 belongs to the right side of the room, so only that row passes ToRightArrow as a
    /// further step for CheckTap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, (string, int)[] seed, bool asks, string? phrase, string? arrow, string[] pulsing, int after, bool freeAfter) =>
        CheckTap(Room, Number, state, seed, new[] { "KeyFromBook" }, asks, phrase, arrow, pulsing, after, freeAfter,
            state == 6 ? new[] { "ToRightArrow" } : Array.Empty<string>());
}
