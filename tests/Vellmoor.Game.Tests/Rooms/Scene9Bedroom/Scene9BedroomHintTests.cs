/*
 * Drives the bedroom's hint controller through tables of events and checks the state it reaches,
 * the flags it stores and what a tap on the hint button shows. The shared HintWorld helpers enter
 * the room and run the tables; RoomStep adds the two events that belong to this room, the played
 * tune and the opened matchbox. One table follows events from a seeded start, the other taps the
 * hint once in a given state, and a separate test reads the stored flags.
 */
using GlobalScripts;
using Scene9Bedroom;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene9BedroomHintTests
{
    private const string Room = "Scene9Bedroom";
    private const int Number = 9;
    private static readonly (string, int) PianoKey = (HintKeys.PianoKeyPicked, 1);

    /// <summary>
    /// Runs a step known only to this room and returns true, or returns false for a name it does
    /// not handle. The tune is read from the controller's own targetString and fed to CheckState
    /// note by note, so no key objects are tapped. A frame passes before true is returned, which
    /// lets the room react first.
    /// </summary>
    private static bool RoomStep(string step)
    {
        switch (step)
        {
            case "tune":
                var piano = Obj("PianoCloseUp").GetComponent<PianoController>()!;
                foreach (var note in piano.targetString) piano.CheckState(note);
                break;
            case "opened":
                Obj("MatchesGame").GetComponent<MatchesGameController>()!.OpenBox();
                break;
            default:
                return false;
        }
        Runtime.Frame(Step);
        return true;
    }

    /// <summary>
    /// Each row holds a name, the settings seeded before the start and the steps with the state
    /// number expected after each. The number does not only rise: in the walk the hint at 5 leads
    /// to 6, MatchboxBack gives 3, and MatchboxControl gives 5 again. ToLeftArrow stays at 0
    /// without the piano key but gives 3 with it.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string, int, bool, bool)[]> Orders => new()
    {
        { "without the piano key", Array.Empty<(string, int)>(), new[] { ("ToRightArrow", 0, true, false), ("ToLeftArrow", 0, true, true) } },
        { "with the piano key", new[] { PianoKey }, new[] { ("ToLeftArrow", 3, false, true) } },
        {
            "the walk: piano, wardrobe, matches, box, key", Array.Empty<(string, int)>(), new[]
            {
                ("PianoControl", 1, true, true), ("hint", 2, false, true), ("tune", 2, false, false), ("PianoBack", 2, false, false),
                ("ToLeftArrow", 3, false, true), ("use:WardrobeLock", 4, true, true), ("MatchboxControl", 4, true, true),
                ("use:MatchboxTable", 5, false, true), ("hint", 6, true, true), ("MatchboxBack", 3, false, true),
                ("MatchboxControl", 5, true, true), ("opened", 11, true, false), ("MatchboxControl", 5, true, false),
                ("Key6InBox", 5, true, false), ("enter", 5, true, false), ("ToLeftArrow", 3, false, false),
            }
        },
        { "left at the piano after the tune", new[] { PianoKey, (Room + "Hint", 2) }, new[] { ("enter", 3, false, true) } },
        { "matches laid in an earlier visit", new[] { PianoKey, (HintKeys.MatchesReact, 1), (Room + "Hint", 4) }, new[] { ("enter", 4, true, true), ("MatchboxControl", 5, false, true) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Events_move_the_bedroom_state(string order, (string, int)[] seed, (string, int, bool, bool)[] steps) =>
        RunOrder(Room, Number, order, seed, steps, RoomStep);

    [Fact]
    public void Flags_of_the_tune_the_matches_and_the_kitchen_key_are_stored_and_the_matchbox_control_goes()
    {
        Fresh();
        Enter(Room);
        RoomStep("tune");
        Use("MatchboxTable");
        Tap("Key6InBox");
        Add("Key6");
        Assert.Equal(1, Settings.GetInt(HintKeys.PianoKeyPicked));
        Assert.Equal(1, Settings.GetInt(HintKeys.MatchesReact));
        Assert.Equal(1, Settings.GetInt(HintKeys.MatchesWin));
        Assert.Equal(1, Settings.GetInt(HintKeys.KitchenKeyPicked));
        // The control is checked after a second entry, so the test covers what a returning player
        // finds, not just what happens as the key is taken.
        Enter(Room);
        Assert.False(Obj("MatchboxControl").activeSelf);
    }

    /// <summary>
    /// A tap itself moves the state in two rows, 1 to 2 and 5 to 6, matching the "hint" steps of
    /// the walk above; elsewhere the state stays.
    /// </summary>
    public static TheoryData<int, bool, string?, string?, string[], int, bool> Taps => new()
    {
        // state, asks for a video, phrase, arrow clip, pulsing slots, state after, free after
        { 0, false, "Scene9Hint1", null, Array.Empty<string>(), 0, true },
        { 1, false, "Scene9Hint2", null, Array.Empty<string>(), 2, false },
        { 2, true, "Scene9Hint3", null, Array.Empty<string>(), 2, true },
        { 3, true, null, "Scene9Hint2", new[] { "KeyFromBedroomCloset" }, 3, true },
        { 4, false, "Scene9Hint4", null, Array.Empty<string>(), 4, true },
        { 5, true, "Scene9Hint5", null, Array.Empty<string>(), 6, true },
        { 6, true, null, null, Array.Empty<string>(), 6, true },
        { 11, true, null, null, Array.Empty<string>(), 11, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, bool asks, string? phrase, string? arrow, string[] pulsing, int after, bool freeAfter)
    {
        CheckTap(Room, Number, state, Array.Empty<(string, int)>(), new[] { "KeyFromBedroomCloset" }, asks, phrase, arrow, pulsing, after, freeAfter);
        Assert.Equal(state == 5, ((Scene9Hint)Hint).watchAd);
        // State 6 has neither phrase nor arrow in the table; its hint is the ghost match's
        // animation, which must not play in another listed state.
        Assert.Equal(state == 6, Obj("MatchHintGhost").GetComponent<Animation>()!.IsPlaying("MatchHint"));
        if (state == 6) Assert.Equal(Obj("CorrectMatch").transform.position, Obj("CorrectMatch").GetComponent<MatchesDragController>()!.startPos);
    }
}
