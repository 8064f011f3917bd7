/*
 * Checks how the vault room's hint state follows from stored flags and from events during a visit.
 * Orders runs event sequences through RunOrder and Taps checks the hint shown in states reachable
 * on entry, while states 4 and 5, which arise within a visit, have a separate theory. The final
 * test confirms what the amulet and the paper leave in the settings.
 */
using GlobalScripts;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene6_1BasementHintTests
{
    private const string Room = "Scene6_1Basement";
    private const int Number = 12;
    private static readonly (string, int) Hammer = (HintKeys.Hammer, 1);
    private static readonly (string, int) Amulet = (Room + "Item1", 1);
    private static readonly (string, int) Picture = (Room + "Item2", 1);

    /// <summary>
    /// Entry works the state out from the flags and doesn't simply restore the stored number:
    /// without the hammer a stored 2 becomes 3, and with hammer and amulet a stored 5 becomes 1.
    /// State 4 is likewise left behind, since entering again gives 2. In the walk, the first hint
    /// moves 1 to 5 and makes the next one cost; paying for that leaves 5 free.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string, int, bool, bool)[]> Orders => new()
    {
        { "without the hammer, whatever was stored", new[] { (Room + "Hint", 2) }, new[] { ("enter", 3, true, true), ("+Amulet", 3, true, true) } },
        {
            "the walk: amulet, portrait, paper", new[] { Hammer }, new[]
            {
                ("enter", 0, true, true), ("+Amulet", 1, true, true), ("hint", 5, false, true), ("hint", 5, true, true),
                ("use:PortraitHitZone", 2, true, true), ("PuzzlePaper", 2, true, false), ("DiaryControl", 2, true, false),
                ("DiaryBack", 2, true, false), ("enter", 2, true, false),
            }
        },
        { "amulet last", new[] { Hammer, Picture, (Room + "HintPaperScene6_1", 1) }, new[] { ("+Amulet", 4, true, true), ("enter", 2, true, false), ("DiaryBack", 2, true, false) } },
        { "amulet after the portrait, paper still lying", new[] { Hammer, Picture }, new[] { ("+Amulet", 2, false, true) } },
        { "the portrait before the amulet", new[] { Hammer }, new[] { ("use:PortraitHitZone", 0, true, true), ("DiaryControl", 0, true, false), ("DiaryBack", 0, true, true) } },
        { "a stored follow-up keeps the button", new[] { Hammer, Amulet, (Room + "Hint", 5) }, new[] { ("enter", 1, true, true) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Events_move_the_vault_state(string order, (string, int)[] seed, (string, int, bool, bool)[] steps) =>
        RunOrder(Room, Number, order, seed, steps);

    /// <summary>
    /// State 1 is the one row whose tap moves on: its phrase is free, but it leads to 5, where the
    /// hint is no longer free.
    /// </summary>
    public static TheoryData<int, (string, int)[], string?, string?, string[], int, bool> Taps => new()
    {
        // state, seed, phrase, arrow clip, pulsing slots, state after, free after (every entry state is free)
        { 0, new[] { Hammer }, null, "Scene6_1Hint1", Array.Empty<string>(), 0, true },
        { 1, new[] { Hammer, Amulet }, "Scene6_1Hint1", null, Array.Empty<string>(), 5, false },
        { 2, new[] { Hammer, Amulet, Picture }, "Scene6_1Hint3", "Scene6_1Hint3", new[] { "Hammer" }, 2, true },
        { 3, Array.Empty<(string, int)>(), "Scene6_1Hint2", null, Array.Empty<string>(), 3, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, (string, int)[] seed, string? phrase, string? arrow, string[] pulsing, int after, bool freeAfter) =>
        CheckTap(Room, Number, state, seed, new[] { "Hammer" }, false, phrase, arrow, pulsing, after, freeAfter);

    [Theory]
    [InlineData(5, true, "Scene6_1Hint2")]
    [InlineData(4, true, null)]
    public void A_state_reached_only_in_a_visit_shows_its_hint(int state, bool asks, string? arrow)
    {
        // The state is passed in directly, as entering with hammer and amulet would give 1. Both
        // states ask for a video and stay put; 5 shows an arrow clip and pulses the Hammer slot, 4
        // does neither.
        CheckTap(Room, Number, state, new[] { Hammer, Amulet }, new[] { "Hammer" }, asks, null, arrow,
            arrow == null ? Array.Empty<string>() : new[] { "Hammer" }, state, true);
    }

    [Fact]
    public void The_amulet_and_the_paper_are_stored_for_the_hall_and_later_entries()
    {
        Fresh(Hammer);
        Enter(Room);
        Add("Amulet");
        Tap("PuzzlePaper");
        // The amulet is stored twice, under a global key that other rooms can read and under this
        // room's own item key, so both must be written.
        Assert.Equal(1, Settings.GetInt(HintKeys.AmuletPicked));
        Assert.Equal(1, Settings.GetInt(Room + "Item1"));
        Assert.Equal(1, Settings.GetInt(Room + "HintPaperScene6_1"));
        // Once the paper has been taken, its open callback must be cleared.
        Assert.Null(Papers.OnHintOpen);
    }
}
