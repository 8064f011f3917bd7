/*
 * Drives the basement's hint logic from stored settings and player events and checks the hint
 * state that results. The tests share one pattern: seed the settings, enter the room, act, then
 * compare. The two tables feed RunOrder, which replays events in sequence, and CheckTap, which
 * taps for a hint in a given state. State 0, the poison demonstration, takes over the scene for a
 * while, so it has its own tests at the end instead of a row in Taps.
 */
using GlobalScripts;
using Scene6Basement;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene6BasementHintTests
{
    private const string Room = "Scene6Basement";
    private const int Number = 6;
    private static readonly (string, int) Poison = (HintKeys.PoisonPickedUp, 1);
    /// <summary>
    /// Room flags are keyed by scene name plus suffix, here Scene6BasementMonsterIsDead, the same
    /// key that using WildGuyPicture is expected to write.
    /// </summary>
    private static readonly (string, int) Dead = (Room + "MonsterIsDead", 1);

    /// <summary>
    /// A step holds an event, the state expected after it, and two flags, the first being whether
    /// the hint is free. The order of pickups matters: after Meat and Hammer (state 2), Fork leads
    /// to 4, but after Meat and Fork (state 3), Hammer leaves the state at 3 and changes just the
    /// last flag.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string, int, bool, bool)[]> Orders => new()
    {
        { "before the lab", Array.Empty<(string, int)>(), new[] { ("enter", 11, true, true) } },
        { "poison made, hint not yet seen", new[] { Poison }, new[] { ("enter", 0, false, true), ("use:WildGuyPicture", 1, true, true) } },
        { "poison made, hint seen since the loader started", new[] { Poison, (HintKeys.WatchAdOnBasement, 1) }, new[] { ("enter", 0, true, true) } },
        { "meat, hammer, fork", new[] { Poison, Dead, (Room + "Hint", 1) }, new[] { ("+Meat", 1, true, true), ("+Hammer", 2, true, true), ("+Fork", 4, true, false), ("enter", 4, true, false) } },
        { "meat, fork, hammer", new[] { Poison, Dead, (Room + "Hint", 1) }, new[] { ("+Meat", 1, true, true), ("+Fork", 3, true, true), ("+Hammer", 3, true, false), ("enter", 3, true, false) } },
        { "hammer first", new[] { Poison, Dead, (Room + "Hint", 1) }, new[] { ("+Hammer", 2, true, true), ("+Fork", 2, true, true), ("+Meat", 4, true, false) } },
        { "another item only hides the arrow", new[] { Poison, Dead, (Room + "Hint", 1) }, new[] { ("+Poison", 1, true, true) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Events_move_the_basement_state(string order, (string, int)[] seed, (string, int, bool, bool)[] steps) =>
        RunOrder(Room, Number, order, seed, steps);

    [Fact]
    public void The_items_store_their_room_and_global_flags_and_the_dead_monster_frees_the_dialog()
    {
        Fresh(Poison);
        Enter(Room);
        // This must be checked before the picture is used, because that use is what clears both
        // dialog callbacks; the null checks below would prove nothing if no callback had been set.
        Assert.NotNull(Dialog.onDialogOpen);
        Use("WildGuyPicture");
        Assert.Null(Dialog.onDialogOpen);
        Assert.Null(Dialog.onDialogClose);
        Assert.Equal(1, Settings.GetInt(Room + "MonsterIsDead"));
        foreach (var item in new[] { "Meat", "Fork", "Hammer" }) Add(item);
        // The flags are read after all three pickups, so this proves that the set is stored but
        // not which item writes which key.
        foreach (var key in new[] { "Item1", "Item2", "Item3" }) Assert.Equal(1, Settings.GetInt(Room + key));
        foreach (var key in new[] { HintKeys.MeatPicked, HintKeys.ForkPicked, HintKeys.Hammer }) Assert.Equal(1, Settings.GetInt(key));
    }

    /// <summary>
    /// States 1 and 2 show their hints without a video, while 3 and 4 ask for one. State 4 expects
    /// neither phrase nor arrow.
    /// </summary>
    public static TheoryData<int, (string, int)[], bool, string?, string?, int, bool> Taps => new()
    {
        // state, seed, asks for a video, phrase, arrow clip, state after, free after
        { 11, Array.Empty<(string, int)>(), false, "Scene6Hint1", null, 11, true },
        { 1, new[] { Poison, Dead }, false, "Scene6Hint2", "Scene6Hint1", 1, true },
        { 2, new[] { Poison, Dead }, false, "Scene6Hint2", "Scene6Hint2", 2, true },
        { 3, new[] { Poison, Dead }, true, "Scene6Hint2", "Scene6Hint3", 3, true },
        { 4, new[] { Poison, Dead }, true, null, null, 4, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_shows_the_hint_of_the_state(int state, (string, int)[] seed, bool asks, string? phrase, string? arrow, int after, bool freeAfter) =>
        CheckTap(Room, Number, state, seed, Array.Empty<string>(), asks, phrase, arrow, Array.Empty<string>(), after, freeAfter);

    /// <summary>
    /// With WatchAdOnBasement unset the tap has to go through the purchase, so TapHintAndBuy
    /// returns true; with it stored the hint is free and the call returns false. Both ways must end
    /// in the same demonstration and leave the flag at 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_poison_hint_holds_the_wild_man_for_its_whole_demonstration(bool seenBefore)
    {
        // Bought, the dialog has closed before the demonstration starts; free, it closes (and releases him) right after.
        Fresh(seenBefore ? new[] { Poison, (HintKeys.WatchAdOnBasement, 1) } : new[] { Poison });
        Enter(Room);
        var wild = Obj("WildGuy").GetComponent<WildGuyController>()!;
        var backdrop = Obj("CellarBackdrop").GetComponent<SpriteRenderer>()!;
        // Kept so the test can show that the backdrop's material is swapped during the
        // demonstration and put back afterwards.
        var material = backdrop.sharedMaterial;
        Assert.Equal(!seenBefore, TapHintAndBuy());
        Assert.Equal(1, Settings.GetInt(HintKeys.WatchAdOnBasement));
        Assert.True(((Scene6Hint)Hint).watchAdOnBasement);
        Assert.True(Obj("PoisonDemo").activeSelf);
        Assert.True(Obj("PoisonDemo").GetComponent<Animation>()!.IsPlaying("PoisonHint"));
        Assert.NotEqual(material, backdrop.sharedMaterial);
        Assert.True(wild.blockMovement);
        Runtime.RunUntil(() => !Obj("PoisonDemo").activeSelf, 5);
        Assert.False(wild.blockMovement);
        Assert.Equal(material, backdrop.sharedMaterial);
    }

    [Fact]
    public void While_the_demonstration_plays_the_wild_man_stays_blocked()
    {
        // The stored flag makes the hint free, so a single tap starts the demonstration with no
        // purchase in between.
        Fresh(Poison, (HintKeys.WatchAdOnBasement, 1));
        Enter(Room);
        var wild = Obj("WildGuy").GetComponent<WildGuyController>()!;
        Tap(Hint.gameObject.name);
        var start = Time.unscaledTime;
        // Checks every frame and stops 0.1 s short of the full length, so frame rounding at the
        // end can't fail the test; the 20 frames that follow carry it past the release.
        while (Time.unscaledTime - start < Scene6Hint.PoisonHintSeconds - 0.1f)
        {
            Assert.True(wild.blockMovement, $"released after {Time.unscaledTime - start:0.00} s");
            Runtime.Frame(Step);
        }
        Runtime.Frames(20);
        Assert.False(wild.blockMovement);
    }
}
