using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene6_1Basement;

/// <summary>
/// The small vault behind the cellar: a corpse in a chair with an amulet round its neck, his hollow-framed
/// portrait on the wall and a diary on a stand. The hammer smashes the portrait and a folded paper drops out:
/// the rhyme that opens the hall's red box.
/// </summary>
public static class Scene6_1BasementScene
{
    public const string Name = SceneNames.Scene6_1Basement;
    public const string Music = ClipNames.CellarMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene6Basement];
    public const string ShatterClip = "PortraitShatter";
    public const float ShatterSeconds = 1.2f;
    public const string CorpseLine = "Scene6_1Corpse";
    public const string CorpseBareLine = "Scene6_1CorpseBare";

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene6_1Voice", "Scene6_1Start");
        var main = k.View("VaultMain");
        main.AddComponent<Scene6_1OnDragInventoryAnimation>();
        var diary = k.View("DiaryCloseUp", active: false);

        var corpse = k.Say(k.Obj("Corpse", main), CorpseLine);
        var corpseLine = corpse.AddComponent<CorpsePhrase>();
        (corpseLine.key, corpseLine.whileFalse, corpseLine.whenTrue) = ("AmuletTaken", CorpseLine, CorpseBareLine);
        k.Pick(k.Obj("AmuletPickup", main, order: RoomKit.PropOrder + 1), "Amulet", "AmuletTaken");

        var hitZone = Portrait(k, main);
        var paper = Paper(k, main);

        var diaryControl = k.Obj("DiaryControl", main);
        k.View(diaryControl, new[] { diary }, new[] { main });
        k.Say(k.Obj("DiaryPage", diary), "Scene6_1Diary");
        var diaryBack = k.BackArrow("DiaryBack", diary, new Vector2(0, -3.35f), 90);
        k.View(diaryBack, new[] { main }, new[] { diary });

        // The exit stands near the right edge: pulled in so it stays in sight at 16:9.
        k.Door(k.Obj("VaultExit", main, at: k.At("VaultExit", -0.9f)), SceneNames.Scene6Basement);

        var arrows = k.Arrows("6_1", 1,
            ArrowClip.One(Scene6_1Hint.AmuletArrow, k.At("AmuletPickup")),
            ArrowClip.One(Scene6_1Hint.PortraitArrow, k.At("PortraitFrame")),
            ArrowClip.One(Scene6_1Hint.PaperArrow, k.At("PuzzlePaper")));

        var button = k.HintButton(6);
        button.name = "HintButton6_1";
        RoomKit.Hint<Scene6_1Hint>(button, 12, arrows);
        k.HintController<Scene6_1HintChangeController>(button, "DiaryBack", "DiaryControl", "PortraitHitZone", "PuzzlePaper");
    }

    /// <summary>
    /// The portrait: the hammer on its hit zone throws sparks, and the frame's clip cracks the glass into a star,
    /// sags and tears the canvas and drops the paper; only then is the portrait recorded as broken.
    /// </summary>
    private static GameObject Portrait(RoomKit k, GameObject main)
    {
        var torn = k.Shown("PortraitTorn", main, "PortraitBroken");
        _ = torn;

        var frame = k.Obj("PortraitFrame", main);
        var star = k.Obj("PortraitGlassStar", frame, order: RoomKit.PropOrder + 1);
        star.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0);
        var at = frame.transform.localPosition;
        var clip = new AnimationClip(ShatterClip)
            .AddAlpha(star.name, (0f, 0f), (0.1f, 1f), (ShatterSeconds, 1f))
            .AddPosition("", (0f, at), (0.15f, at + new Vector3(0.06f, 0, 0)), (0.25f, at + new Vector3(-0.05f, 0, 0)), (0.35f, at), (ShatterSeconds, at + new Vector3(0, -0.12f, 0)))
            .AddScale("", (0.35f, Vector3.one), (ShatterSeconds, new Vector3(1f, 0.94f, 1f)))
            .AddRotation("", (0.35f, 0f), (ShatterSeconds, 3f));
        RoomKit.Player(frame, clip);
        var change = RoomKit.Change(frame, "PortraitBroken", ignoreAnimation: true);
        change.soundsAfterAnimation = new() { RoomSounds.Get(ClipNames.PaperFlutter) };
        RoomKit.Hide(frame, "PortraitBroken", CheckpointCheckTime.OnInitialization);

        var sparks = Sparks(k, main);
        var zone = k.Obj("PortraitHitZone", main, order: RoomKit.PropOrder + 2, paint: false);
        k.Box(zone);
        zone.AddComponent<OnReactWithItemCheckpointChange>().itemKey = "Hammer";
        zone.AddComponent<HammerEffect>().hammerEffectPrefab = sparks;
        zone.AddComponent<HammerUsageController>();
        RoomKit.Inventory(zone, "Hammer", InventoryItemAction.REMOVE);
        k.Say(zone, "Scene6_1Portrait");
        RoomKit.Hide(zone, "PortraitBroken");
        frame.AddComponent<PictureAnimationController>().reactObject = zone;
        return zone;
    }

    /// <summary>The hit's white sparks and glass shards: a hidden template the hammer copies where it lands.</summary>
    private static GameObject Sparks(RoomKit k, GameObject main)
    {
        var fx = k.Obj("HitSparks", main, at: Vector2.zero, order: RoomKit.PropOrder + 10);
        var shard = k.Obj("GlassShard", fx, at: Vector2.zero, order: RoomKit.PropOrder + 11);
        RoomKit.Player(fx, new AnimationClip("Sparks")
            .AddScale("", (0f, Vector3.one * 0.4f), (0.15f, Vector3.one * 1.2f), (0.5f, Vector3.one))
            .AddAlpha("", (0f, 1f), (0.4f, 1f), (0.8f, 0f))
            .AddPosition(shard.name, (0f, Vector3.zero), (0.8f, new Vector3(0.4f, -2.2f, 0)))
            .AddRotation(shard.name, (0f, 0f), (0.8f, 220f)), auto: true);
        fx.SetActive(false);
        return fx;
    }

    /// <summary>The folded paper under the portrait: the rhyme for the red box, added to the paper panel.</summary>
    private static GameObject Paper(RoomKit k, GameObject main)
    {
        var paper = k.Obj("PuzzlePaper", main, order: RoomKit.PropOrder + 3);
        k.Box(paper);
        RoomKit.Hook(paper);
        paper.AddComponent<AdditionalItem>().hint = Hints.PazzleBox;
        RoomKit.Change(paper, "PaperTaken", ignoreAnimation: true);
        var global = paper.AddComponent<GlobalCheckpointChangeObject>();
        global.key = "CellarPaperTaken";
        global.value = true;
        var sound = paper.AddComponent<OnClickSoundPlay>();
        sound.sound = RoomSounds.Get(ClipNames.Paper);
        RoomKit.Show(paper, "PortraitBroken");
        RoomKit.Hide(paper, "PaperTaken");
        paper.SetActive(false);
        return paper;
    }
}
