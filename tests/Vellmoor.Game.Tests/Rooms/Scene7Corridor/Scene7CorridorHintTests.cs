/*
 * Checks how the corridor's hint state moves and what a tap on the hint shows in each state. Two
 * tables feed two theories: Orders plays named steps in turn through RunOrder, and Taps gives
 * CheckTap one state and one expected tap. RunOrder also receives RoomStep, which supplies the
 * step special to this room, solving the book. The last test follows state 3 on its own, because
 * that hint solves the book.
 */
using GlobalScripts;
using Scene7Corridor;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene7CorridorHintTests
{
    private const string Room = "Scene7Corridor";
    private const int Number = 7;
    private static readonly (string, int)[] Tools = { (HintKeys.ScotchTapePicked, 1), (HintKeys.MetalStickPicked, 1), (HintKeys.ForkPicked, 1) };
    /// <summary>
    /// Puts the three tools before a row's own seed, so a ladder row names only what it adds to
    /// them.
    /// </summary>
    private static (string, int)[] With(params (string, int)[] more) => Tools.Concat(more).ToArray();

    /// <summary>
    /// Returns false for a step it does not know. Solving calls Win directly, without turning
    /// rings, then waits for processActive to fall and runs two more frames before the state is
    /// checked.
    /// </summary>
    private static bool RoomStep(string step)
    {
        if (step != "solve") return false;
        BookGameLogic.Instance!.Win();
        Runtime.RunUntil(() => !BookGameLogic.Instance!.processActive, 5);
        Runtime.Frames(2);
        return true;
    }

    /// <summary>
    /// The number beside a step is the state expected after it. State numbers do not measure
    /// progress: in the ladder row the "+Poker" step gives 10, the curtain then gives 8 and the
    /// skeleton 11.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string, int, bool, bool)[]> Orders => new()
    {
        {
            "the book: rule, start, solved by the hint", Array.Empty<(string, int)>(), new[]
            {
                ("enter", 0, true, true), ("BookPedestal", 1, true, true), ("hint", 2, false, true), ("hint", 3, true, true),
                ("BookBack", 0, true, true), ("BookPedestal", 1, true, true), ("solve", 4, true, true), ("enter", 4, true, true),
            }
        },
        { "the kitchen key held", new[] { (HintKeys.KitchenKeyPicked, 1), (Room + "Hint", 4) }, new[] { ("enter", 5, false, true) } },
        { "tape and stick held in state 3", new[] { (HintKeys.ScotchTapePicked, 1), (HintKeys.MetalStickPicked, 1), (Room + "Hint", 3) }, new[] { ("enter", 4, true, false) } },
        { "the ladder without the tools", Array.Empty<(string, int)>(), new[] { ("LadderControl", 0, true, false), ("LadderBack", 0, true, true) } },
        {
            "the ladder: hook, curtain, skeleton", With((Room + "Hint", 5)), new[]
            {
                ("LadderControl", 6, true, true), ("hint", 7, false, true), ("+Poker", 10, true, true), ("LadderBack", 10, true, false),
                ("LadderControl", 10, true, true), ("use:Curtain", 8, true, true), ("enter", 8, true, false),
                ("LadderControl", 8, true, true), ("use:Skeleton", 11, true, false), ("enter", 11, true, false),
            }
        },
        { "the curtain down in an earlier visit", With((Room + "CurtainReact", 1), (Room + "Hint", 5)), new[] { ("LadderControl", 8, true, true) } },
        { "the skeleton down in an earlier visit", With((Room + "SkeletonReact", 1), (Room + "CurtainReact", 1), (Room + "Hint", 9)), new[] { ("LadderControl", 8, true, false) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Events_move_the_corridor_state(string order, (string, int)[] seed, (string, int, bool, bool)[] steps) =>
        RunOrder(Room, Number, order, seed, steps, RoomStep);

    /// <summary>
    /// State 3 has no row here because its tap solves the book. A tap can itself move the state:
    /// from 1 it leaves 2, and from 2 it asks for a video and leaves 3.
    /// </summary>
    public static TheoryData<int, bool, string?, string?, string[], int, bool> Taps => new()
    {
        // state, asks for a video, phrase, arrow clip, pulsing slots, state after, free after
        { 0, false, "Scene7Hint1", "Scene7Hint4", Array.Empty<string>(), 0, true },
        { 1, false, "Scene7Hint2", null, Array.Empty<string>(), 2, false },
        { 2, true, "Scene7Hint2_1", null, Array.Empty<string>(), 3, true },
        { 4, false, null, "Scene7Hint2", new[] { "KeyFromBook" }, 4, true },
        { 5, true, null, "Scene7Hint3", new[] { "Key6" }, 5, true },
        { 6, false, "Scene7Hint3", null, Array.Empty<string>(), 7, false },
        { 7, true, "Scene7Hint4", null, Array.Empty<string>(), 7, true },
        { 8, false, "Scene7Hint5", null, Array.Empty<string>(), 9, false },
        { 9, true, null, "Scene7Hint5", new[] { "GardenScissors" }, 9, true },
        { 10, true, null, "Scene7Hint6", new[] { "StickCombinedWithFork" }, 10, true },
        { 11, true, null, null, Array.Empty<string>(), 11, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, bool asks, string? phrase, string? arrow, string[] pulsing, int after, bool freeAfter) =>
        CheckTap(Room, Number, state, Array.Empty<(string, int)>(), new[] { "KeyFromBook", "Key6", "GardenScissors", "Poker" },
            asks, phrase, arrow, pulsing, after, freeAfter);

    [Fact]
    public void The_third_hint_opens_the_stone_book_for_the_player()
    {
        Fresh((Room + "Hint", 3));
        Enter(Room);
        Assert.True(TapHintAndBuy());
        // State, key and opened book are stored while the book's process is still running. The
        // second look at the state, after the process has ended, shows that its end does not push
        // the state past 4.
        Assert.Equal(4, StoredState(Room));
        Assert.Equal(1, Settings.GetInt(HintKeys.KeyFromBook));
        Assert.Equal(1, Settings.GetInt(Room + "BookOpened"));
        Assert.True(BookGameLogic.Instance!.processActive);
        Runtime.RunUntil(() => !BookGameLogic.Instance!.processActive, 5);
        Assert.Equal(4, StoredState(Room));
        Assert.True(Free(Number));
    }
}
