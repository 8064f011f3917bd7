/*
 * Checks the laboratory's hint through the note, the bookshelf, the scorpion, the machine and the
 * book. Orders and single taps are handed to the shared RunOrder and CheckTap of HintWorld, and
 * RoomStep adds the one step special to this room, a finished brew. The last test looks at the
 * flags that the scorpion and the brew leave in the settings.
 */
using GlobalScripts;
using Scene5Lab;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene5LabHintTests
{
    private const string Room = "Scene5Lab";
    private const int Number = 5;
    private static readonly (string, int)[] None = Array.Empty<(string, int)>();

    /// <summary>
    /// Returns true when it has handled the step and false to leave it to the shared runner.
    /// Calling Win directly gives the result of a brew without pouring flasks or pulling the lever.
    /// </summary>
    private static bool RoomStep(string step)
    {
        if (step != "brew") return false;
        Obj("Machine").GetComponent<ChemicalMachine>()!.Win();
        Runtime.Frame(Step);
        return true;
    }

    /// <summary>
    /// After the step come the state, the free flag and whether the button shows. The button is
    /// hidden in the main view and shown in close-ups, until state 4 hides it at the machine too.
    /// The book gives 31; in the walk, where its hint was used, 31 stays after leaving, while in
    /// the second row, with no hint used, leaving returns to 1.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string, int, bool, bool)[]> Orders => new()
    {
        {
            "the walk: note, shelf, scorpion, machine, book, brew", None, new[]
            {
                ("LabNote", 1, true, false), ("BookshelfControl", 1, true, true), ("hint", 11, false, true),
                ("hint", 11, true, true), ("ScorpionInBookshelf", 2, true, false), ("BookshelfBack", 2, true, false),
                ("MachineControl", 2, true, true), ("MachineToBookshelf", 2, true, false), ("BookControl", 31, false, true),
                ("hint", 31, true, true), ("BookBack", 31, true, false), ("BookControl", 31, true, true),
                ("brew", 4, true, false), ("MachineControl", 4, true, false), ("enter", 4, true, false),
            }
        },
        { "the book before the scorpion, leaving by the machine", None, new[] { ("BookshelfControl", 1, true, true), ("BookControl", 31, false, true), ("BookBack", 1, true, true), ("BookshelfBack", 1, true, false) } },
        { "stored follow-up state at entry", new[] { (Room + "Hint", 11) }, new[] { ("enter", 11, false, false) } },
        { "stored machine state at entry", new[] { (Room + "Hint", 2), (Room + "Item1", 1) }, new[] { ("enter", 2, true, false), ("MachineBack", 2, true, false) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Events_move_the_lab_state(string order, (string, int)[] seed, (string, int, bool, bool)[] steps) =>
        RunOrder(Room, Number, order, seed, steps, RoomStep);

    /// <summary>
    /// State 1 is the one that moves, to 11, and it leaves the next hint not free. State 4 has
    /// neither phrase nor arrow though a video is asked for.
    /// </summary>
    public static TheoryData<int, bool, string?, string?, int, bool> Taps => new()
    {
        // state, asks for a video, phrase, arrow clip, state after, free after
        { 0, false, "Scene5Hint1", "Scene5Hint3", 0, true },
        { 1, false, "Scene5Hint4", null, 11, false },
        { 2, false, "Scene5Hint2", null, 2, true },
        { 11, true, null, "Scene5Hint1", 11, true },
        { 31, true, null, null, 31, true },
        { 4, true, null, null, 4, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, bool asks, string? phrase, string? arrow, int after, bool freeAfter)
    {
        CheckTap(Room, Number, state, Array.Empty<(string, int)>(), Array.Empty<string>(), asks, phrase, arrow, Array.Empty<string>(), after, freeAfter);
        // State 31 has no phrase and no arrow because its answer is the coloured ribbon; the other
        // states must leave that animation alone.
        Assert.Equal(state == 31, Obj("RibbonGlow").GetComponent<Animation>()!.IsPlaying("BookColors"));
    }

    [Fact]
    public void Brewing_stores_the_poison_flags_and_the_scorpion_pick_leaves_the_inventory_slot_empty()
    {
        Fresh();
        Enter(Room);
        // The slot in the test's name is this callback, not a place for an item: the lab attaches
        // nothing to it and follows the scorpion by its own flag.
        Assert.Null(SimpleQuest.Instance!.Inventory!.onItemAddedHintChange);
        Tap("ScorpionInBookshelf");
        Assert.Equal(1, Settings.GetInt(Room + "Item1"));
        RoomStep("brew");
        Assert.Equal(1, Settings.GetInt(Room + "Item2"));
        Assert.Equal(1, Settings.GetInt(HintKeys.PoisonPickedUp));
    }
}
