/*
 * Checks the hall's hint, the room with the most states, across the key halves, the cellar lock,
 * the painting, the red box and the paper. Orders seed a save, enter the hall and pass each step
 * to Do, then compare stored state, free flag and button of hint 4. Taps seeds one state and
 * checks a single tap, including the state it moves on to. Separate tests cover the stored items,
 * the painting's glow and the paper event handlers. All of them share HintWorld, so the seeds must
 * go into the reset before the hall is entered.
 */
using GlobalScripts;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene4HallHintTests
{
    private const string Room = "Scene4Hall";
    /// <summary>
    /// These pairs are settings written before entry, each standing for something done earlier in
    /// the run. The cases combine them instead of playing the other rooms.
    /// </summary>
    private static readonly (string, int) Poison = ("PoisonPickedUp", 1);
    private static readonly (string, int) MistGone = ("CHECKPOINT_CellarPaperTaken", 1);
    private static readonly (string, int) PaperHeld = ("HintButton0", 1);
    private static readonly (string, int) PaperPicked = ("PuzzleHintPickedUp", 1);
    /// <summary>
    /// A taken half is stored as 11 or 12, not as 1. The same numbers serve as hint states, where
    /// they work the other way round: after the bow the state is 12, after the blade 11.
    /// </summary>
    private static readonly (string, int) BothHalves1 = (Room + "Item1", 11);
    private static readonly (string, int) BothHalves2 = (Room + "Item2", 12);

    private static void Do(string step)
    {
        switch (step)
        {
            case "bow": Tap("KeyRingPickup"); break;
            case "blade": Tap("KeyBasisPickup"); break;
            case "lock": Tap("CellarLockControl"); break;
            case "lockback": Tap("LockBack"); break;
            case "painting": Tap("PaintingControl"); break;
            case "paintingback": Tap("PaintingBack"); break;
            case "box": Tap("RedBoxControl"); break;
            case "boxback": Tap("RedBoxBack"); break;
            // The same click opens and closes the paper: in the order that uses it twice, the
            // first gives state 72 and the second returns to 6.
            case "paper": Click(Papers.hintButtons[0]!); break;
            case "enter": Enter(Room); break;
            // The result of the tap is dropped, because the orders check the state, flag and
            // button it leaves behind.
            case "hint": Quiet(); Said.Clear(); TapHintAndBuy(); break;
            // Anything else is an item to add, with its plus sign cut off: "+MagicMatches" adds
            // "MagicMatches".
            default: Add(step[1..]); break;
        }
    }

    /// <summary>
    /// Each row has a name, the settings to seed and the steps with their expected state, free flag
    /// and button. Close-ups have states of their own, and leaving one picks a state anew from the
    /// progress. With the poison made, the lock gives 31, its hint 32, and going back 4; without
    /// the poison, going back gives 2. A stored 31 without the poison is likewise turned into 2 on
    /// entry. The button can be hidden while the state stays, as in the last row with state 6.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string step, int state, bool free, bool button)[]> Orders => new()
    {
        { "bow, then blade after a new entry", new (string, int)[0], new[] { ("bow", 12, true, true), ("enter", 12, true, true), ("blade", 2, true, true) } },
        { "blade first", new (string, int)[0], new[] { ("blade", 11, true, true), ("bow", 2, true, true) } },
        { "lock without the poison", new[] { BothHalves1, BothHalves2 }, new[] { ("lock", 31, true, true), ("lockback", 2, true, true) } },
        { "stored 31 without the poison", new[] { (Room + "Hint", 31) }, new[] { ("enter", 2, true, true) } },
        { "poison made, mist still there", new[] { BothHalves1, BothHalves2, Poison, (Room + "Hint", 2) }, new[] { ("enter", 3, true, true) } },
        { "a half picked after the poison", new[] { Poison, MistGone }, new[] { ("bow", 3, true, true) } },
        {
            "lock hint, then the painting",
            new[] { BothHalves1, BothHalves2, Poison, (Room + "Hint", 3) },
            new[]
            {
                ("lock", 31, true, true), ("hint", 32, true, true), ("lockback", 4, false, true),
                ("painting", 51, true, true), ("hint", 5, false, true), ("hint", 5, true, true),
                ("paintingback", 3, true, true),
            }
        },
        {
            "left at the painting in an earlier visit, then the painting and back",
            new[] { BothHalves1, BothHalves2, Poison, MistGone, (Room + "Hint", 51) },
            new[] { ("painting", 51, true, true), ("paintingback", 3, true, true) }
        },
        {
            "red box with the paper held, matches taken",
            new[] { BothHalves1, BothHalves2, Poison, PaperHeld, PaperPicked },
            new[]
            {
                ("enter", 6, true, true), ("box", 71, true, true), ("hint", 711, false, true),
                ("+MagicMatches", 8, false, false), ("boxback", 8, false, false), ("enter", 8, false, false),
            }
        },
        { "red box before the paper", new[] { BothHalves1, BothHalves2 }, new[] { ("box", 7, true, true), ("boxback", 0, false, true) } },
        {
            "paper opened and closed in the hall",
            new[] { BothHalves1, BothHalves2, Poison, PaperHeld, PaperPicked, ("MagicMatchesPicked", 0) },
            new[] { ("paper", 72, true, true), ("hint", 73, false, true), ("paper", 6, true, true) }
        },
        {
            "everything the hall gives is taken",
            new[] { ("MeatPicked", 1), ("AmuletPicked", 1), ("Hammer", 1), ("MagicMatchesPicked", 1), (Room + "Hint", 6) },
            new[] { ("enter", 6, true, false) }
        },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Events_move_the_hall_state(string order, (string, int)[] seed, (string step, int state, bool free, bool button)[] steps)
    {
        // Seeds go in before the room is entered, since entry itself may change the state, such as
        // 2 to 3 once the poison is made.
        Reset(seed);
        Enter(Room);
        foreach (var (step, state, free, button) in steps)
        {
            Do(step);
            var where = $"{order}, {step}";
            Assert.True(state == StoredState(Room), $"{where}: state {StoredState(Room)}");
            Assert.True(free == Free(4), $"{where}: free flag");
            Assert.True(button == Obj("HintButton4").activeSelf, $"{where}: button");
        }
    }

    [Fact]
    public void A_picked_half_is_stored_as_its_own_number_and_taking_the_matches_drops_the_paper()
    {
        Reset(PaperHeld);
        Enter(Room);
        Tap("KeyRingPickup");
        Tap("KeyBasisPickup");
        Assert.Equal(11, Settings.GetInt(Room + "Item1"));
        Assert.Equal(12, Settings.GetInt(Room + "Item2"));
        // Both halves are taken and the paper is still there, so its removal below is due to the
        // matches.
        Assert.True(Papers.hintButtons[0]!.activeSelf);

        Add("MagicMatches");
        Assert.Equal(1, Settings.GetInt("MagicMatchesPicked"));
        // The default of -1 tells a stored 0 from a key that is missing.
        Assert.Equal(0, Settings.GetInt("HintButton0", -1));
        Assert.False(Papers.hintButtons[0]!.activeSelf);
    }

    /// <summary>
    /// State 5 has its own test because its answer is the glow on the painting, while the table of
    /// taps expects that animation to be still.
    /// </summary>
    [Fact]
    public void The_picture_hint_plays_and_leaving_the_close_up_makes_the_picture_clear_again()
    {
        Reset((Room + "Hint", 5));
        Enter(Room);
        Assert.True(TapHintAndBuy());
        var glow = Obj("PaintingHintGlow");
        Assert.True(glow.GetComponent<Animation>()!.IsPlaying("PictureHint"));
        Assert.True(((Scene4Hall.Scene4Hint)Hint).watchAd);
        Runtime.Frames(200);
        // After 200 frames the glow is fully opaque. That makes the next check meaningful: going
        // back must bring the alpha from 1 to 0.
        Assert.Equal(1f, glow.GetComponent<SpriteRenderer>()!.color.a, 3);
        Tap("PaintingBack");
        Assert.Equal(new Color(1, 1, 1, 0), glow.GetComponent<SpriteRenderer>()!.color);
    }

    /// <summary>
    /// A delegate is null when no handler is left, so this also needs the hall to be the only
    /// listener. A handler left behind would let a room the player has quit react to the paper.
    /// </summary>
    [Fact]
    public void Leaving_the_hall_stops_it_hearing_paper_events()
    {
        Reset(PaperHeld);
        Enter(Room);
        Assert.NotNull(Papers.OnHintOpen);
        Tap("CorridorDoor");
        Assert.Null(Papers.OnHintOpen);
        Assert.Null(Papers.OnHintClose);
    }

    /// <summary>
    /// Most states stay as they are and end with the hint free. Five move on: 0 to 1, 31 to 32, 51
    /// to 5, 71 to 711 and 72 to 73, and of these only 31 keeps the free flag. States 31 and 32 are
    /// seeded with the poison and the cleared mist, because entry turns 31 into 2 when the poison
    /// is missing.
    /// </summary>
    public static TheoryData<int, (string, int)[], bool, string?, string?, string[], int, bool> Taps => new()
    {
        // state, seed, asks for a video, phrase, arrow clip, pulsing slots, state after, free after
        { 0, new (string, int)[0], false, "Scene4Hint1", null, new string[0], 1, false },
        { 1, new (string, int)[0], true, null, "Scene4Hint1.1", new string[0], 1, true },
        { 2, new (string, int)[0], false, null, "Scene4Hint2", new[] { "KeyRing", "KeyBasis", "LabKey" }, 2, true },
        { 3, new (string, int)[0], false, "Scene4Hint3", "Scene4Hint3", new string[0], 3, true },
        { 4, new (string, int)[0], true, null, "Scene4Hint4", new string[0], 4, true },
        { 6, new (string, int)[0], false, null, "Scene4Hint5", new string[0], 6, true },
        { 7, new (string, int)[0], false, "Scene4Hint9", null, new string[0], 7, true },
        { 11, new (string, int)[0], true, null, "Scene4Hint1", new string[0], 11, true },
        { 12, new (string, int)[0], true, "Scene4Hint2", "Scene4Hint1.2", new string[0], 12, true },
        { 31, new[] { Poison, MistGone }, false, "Scene4Hint4", null, new string[0], 32, true },
        { 32, new[] { Poison, MistGone }, true, null, null, new string[0], 32, true },
        { 51, new (string, int)[0], false, "Scene4Hint5", null, new string[0], 5, false },
        { 71, new (string, int)[0], false, "Scene4Hint8", null, new string[0], 711, false },
        { 72, new (string, int)[0], false, "Scene4Hint6", null, new string[0], 73, false },
        { 73, new (string, int)[0], true, "Scene4Hint7", null, new string[0], 73, true },
        { 711, new (string, int)[0], true, "Scene4Hint11", null, new string[0], 711, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, (string, int)[] seed, bool asks, string? phrase, string? arrow, string[] pulsing, int after, bool freeAfter)
    {
        Reset(seed.Append((Room + "Hint", state)).ToArray());
        // The three key parts are carried in every case, yet only state 2 makes them pulse.
        Carry("KeyRing", "KeyBasis", "LabKey");
        Enter(Room);
        Said.Clear();
        Assert.Equal(asks, TapHintAndBuy());
        Assert.Equal(phrase == null ? null : Localization.Get(phrase), LastSaid);
        Assert.Equal(arrow, PlayingArrow("Arrows4"));
        Assert.Equal(pulsing, Pulsing());
        Assert.Equal(after, StoredState(Room));
        Assert.Equal(freeAfter, Free(4));
        Assert.False(Obj("PaintingHintGlow").GetComponent<Animation>()!.isPlaying);
    }
}
