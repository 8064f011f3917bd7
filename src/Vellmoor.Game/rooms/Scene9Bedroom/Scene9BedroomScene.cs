using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene9Bedroom;

/// <summary>
/// The master bedroom, reached through the nursery wall. The notebook's coloured notes played on the piano set off
/// the skeleton scare and leave the wardrobe key in its fingers; in the wardrobe the magic matches lay themselves
/// into the matchbox sum, one spare match turns the minus into a plus and the box gives up the kitchen key. The
/// door to the corridor is bolted from this side.
/// </summary>
public static class Scene9BedroomScene
{
    public const string Name = SceneNames.Scene9Bedroom;
    public const string Music = ClipNames.BedroomMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene8ChidrensRoom, SceneNames.Scene7Corridor];
    /// <summary>
    /// Every letter needs a key in Piano, and the first is PianoController.RestartNote, so a wrong
    /// 'b' is kept as a new start: after b, a, b the entry is "b", not empty.
    /// </summary>
    public const string Tune = "badfc";
    public const string Unbolted = "BedroomUnbolted";
    public const string PianoClipPrefix = "piano_";
    public const float MatchLength = 0.9f, MatchWidth = 0.14f;

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene9Voice", "Scene9Start");
        var left = k.View("BedroomLeft");
        var right = k.View("BedroomRight", active: false);
        var piano = k.View("PianoCloseUp", active: false);
        var matchbox = k.View("MatchboxCloseUp", active: false);

        // ---- the left side: the hole back, the bolted door, the wardrobe ----
        k.Door(k.Obj("WallHoleBack", left), SceneNames.Scene8ChidrensRoom);
        var bolted = k.Obj("BedroomDoorBolted", left);
        k.Box(bolted);
        bolted.AddComponent<OnColliderClickCheckpointChange>();
        var unbolt = bolted.AddComponent<GlobalCheckpointChangeObject>();
        unbolt.key = Unbolted;
        unbolt.value = true;
        bolted.AddComponent<OnClickSoundPlay>().sound = RoomSounds.Get(ClipNames.Bolt);
        k.Say(bolted, "Scene9Unbolt");
        RoomKit.React<GlobalCheckpointReactObject>(bolted, Unbolted, CheckpointReactType.OnlyDisableWhenTrue);
        var open = k.Obj("BedroomDoorOpen", left);
        RoomKit.React<GlobalCheckpointReactObject>(open, Unbolted, CheckpointReactType.OnlyEnableWhenTrue);
        k.Door(open, SceneNames.Scene7Corridor);
        open.SetActive(false);

        var wardrobeClip = new AnimationClip("WardrobeDoorsOpen").AddScale("", (0f, Vector3.one), (0.8f, new Vector3(0.2f, 1f, 1f)));
        var wardrobe = k.Use(k.Obj("WardrobeLock", left, order: RoomKit.PropOrder + 2),
            "KeyFromBedroomCloset", "WardrobeOpen", animation: wardrobeClip, phrase: "Scene9WardrobeLocked", door: true);
        var inside = k.Obj("WardrobeInside", left);
        RoomKit.Show(inside, "WardrobeOpen");
        var toBox = k.Obj("MatchboxControl", inside, order: RoomKit.PropOrder + 1);
        k.View(toBox, new[] { matchbox }, new[] { left });
        toBox.AddComponent<DisablingAdsInPuzzles>();
        inside.SetActive(false);
        var toRight = k.SideArrow("ToRightArrow", left, right: true);
        k.View(toRight, new[] { right }, new[] { left }, side: true);
        RoomKit.Hook(toRight);

        // ---- the right side: piano, police window, skeleton ----
        Right(k, right, piano, left);
        var pianoInRoom = k["PianoInRoom"];
        var rattle = k["SkeletonRattle"];
        var caller = k["ScareCaller"];
        var scream = k.Child("ScreamSound", k.Root);
        RoomKit.Audio(scream, ClipNames.ScreamLong);
        Piano(k, piano, right);
        var pianoController = k["PianoCloseUp"].GetComponent<PianoController>()!;
        var win = k.Child("WinProcess", k.Root);
        var process = win.AddComponent<PianoGameWinProcessController>();
        process.pianoCollider = pianoInRoom;
        process.pianoContainer = piano;
        process.skeletonObject = rattle;
        process.skeletonSceneCaller = caller;
        process.screamerSoundController = scream;
        pianoController.pianoWinController = win;

        var scare = k.Obj("SkeletonScare", k.Root, order: RoomKit.OverlayOrder);
        // It lunges at me: already filling the screen, then closer still.
        RoomKit.Player(scare, new AnimationClip("SkeletonLunge").AddScale("", (0f, Vector3.one * 0.92f), (0.6f, Vector3.one * 1.15f)), auto: true);
        k.View(scare, Array.Empty<GameObject>(), new[] { scare }, collider: false);
        scare.AddComponent<ScreamerDelayExit>().exitTime = 2f;
        scare.SetActive(false);
        caller.GetComponent<OnClickSetActiveObjects>()!.onClickActivateObjects = new List<GameObject?> { scare };

        Matchbox(k, matchbox, left, toBox);
        var ghost = k["MatchHintGhost"];
        var correct = k[MatchesDragController.CorrectMatchName];

        var arrows = k.Arrows("9", 1, ArrowClip.One(Scene9Hint.KeyholeArrow, k.At("WardrobeLock") + new Vector2(0, 0.4f)));
        var button = k.HintButton(9);
        var hint = RoomKit.Hint<Scene9Hint>(button, 9, arrows);
        hint.matchHintObject = ghost;
        hint.correctMatch = correct;
        k.HintController<Scene9HintChangeController>(button, "ToRightArrow", "ToLeftArrow", "PianoControl", "PianoBack", "PianoCloseUp", "WardrobeLock", "MatchboxControl", "MatchboxBack", "MatchboxTable", "MatchesGame", "Key6InBox");
    }

    private static void Right(
        RoomKit k, GameObject right, GameObject piano, GameObject left)
    {
        var pianoInRoom = k.Obj("PianoInRoom", right, order: RoomKit.PropOrder - 1);
        RoomKit.Change(pianoInRoom, "PianoPlayed", ignoreAnimation: true);
        var lid = k.Obj("PianoLidShut", right);
        RoomKit.Show(lid, "PianoPlayed");
        lid.SetActive(false);
        // A tap area over the painted piano's keys.
        var control = k.Obj("PianoControl", right, at: new Vector2(-1.5f, -0.6f), size: new Vector2(4.4f, 1.4f), order: RoomKit.PropOrder + 1, paint: false);
        k.View(control, new[] { piano }, new[] { right });
        control.AddComponent<DisablingAdsInPuzzles>();
        RoomKit.Hide(control, "PianoPlayed");

        var window = k.Obj("PoliceWindow", right);
        var blink = window.AddComponent<PoliceLightBlinking>();
        blink.sprites = new List<Sprite?>
        {
            k.Sprite("PoliceWindowRed"),
            k.Sprite("PoliceWindowBlue"),
        };
        k.Say(window, "Scene9Window");

        var slumped = k.Obj("SkeletonSlumped", right, order: RoomKit.PropOrder + 2);
        RoomKit.Show(slumped, "PianoPlayed");
        k.Pick(k.Obj("ClosetKeyPickup", slumped, order: RoomKit.PropOrder + 3), "KeyFromBedroomCloset", "ClosetKeyTaken");
        slumped.SetActive(false);

        var rattle = k.Child("SkeletonRattle", right);
        rattle.AddComponent<OnClickSoundPlay>().sound = RoomSounds.Get(ClipNames.BonesRattle);
        var caller = k.Child("ScareCaller", right);
        k.View(caller, Array.Empty<GameObject>(), Array.Empty<GameObject>(), collider: false);

        var toLeft = k.SideArrow("ToLeftArrow", right, right: false);
        k.View(toLeft, new[] { left }, new[] { right }, side: true);
        RoomKit.Hook(toLeft);
    }

    /// <summary>The piano close-up: seven stickered white keys (the stickers are painted on the keys) and the notebook of coloured notes on the stand.</summary>
    private static void Piano(RoomKit k, GameObject piano, GameObject right)
    {
        var controller = piano.AddComponent<PianoController>();
        controller.targetString = Tune;
        const string letters = "cdefgab";
        for (var i = 0; i < letters.Length; i++)
        {
            var note = letters[i];
            var key = k.Obj("Key" + char.ToUpperInvariant(note), piano);
            key.AddComponent<PianoButton>().noteLetter = note;
            RoomKit.Audio(key, PianoClipPrefix + note + "4");
            k.Box(key);
        }
        k.Say(k.Obj("Notebook", piano), "Scene9Notebook");
        // The keys fill the foot of the close-up: the way back is beside the notebook.
        var back = k.BackArrow("PianoBack", piano, new Vector2(-5.6f, 2.6f));
        k.View(back, new[] { right }, new[] { piano });
        back.AddComponent<EnablingAdsAfterPuzzles>();
        controller.exitObject = back;
    }

    private static void Matchbox(
        RoomKit k, GameObject matchbox, GameObject left, GameObject toBox)
    {
        k.Obj("MatchboxLid", matchbox, order: RoomKit.PropOrder - 2);

        var fx = k.Obj("MatchesAppearFX", matchbox, paint: false);
        RoomKit.Player(fx, new AnimationClip("MatchesAppear").AddScale("", (0f, Vector3.one * 0.2f), (1.2f, Vector3.one)));
        RoomKit.Change(fx, "MatchesLaidOut", ignoreAnimation: false);

        var table = k.Obj("MatchboxTable", matchbox, at: new Vector2(0, 0.2f), size: new Vector2(10f, 4f), paint: false);
        k.Box(table);
        var react = table.AddComponent<OnReactWithItemCheckpointChange>();
        react.itemKey = "MagicMatches";
        react.dialogAfterUsage_key = "";
        table.AddComponent<OnReactWithItemInventoryChange>().itemKey = "MagicMatches";
        RoomKit.Inventory(table, "MagicMatches", InventoryItemAction.REMOVE);
        table.AddComponent<MatchesAppearingAnimation>().auxiliaryObject = fx;
        k.Say(table, "Scene9MatchboxLid");
        RoomKit.Hide(table, "MatchesLaidOut");

        var game = k.Child("MatchesGame", matchbox);
        // Off before its controller goes on: it gathers the matches when it wakes, so they must exist by then.
        game.SetActive(false);
        RoomKit.Show(game, "MatchesLaidOut");
        var controller = game.AddComponent<MatchesGameController>();
        var figure = k.Child("Figure", game);
        var spares = k.Child("Spares", game);
        var all = new List<GameObject>();
        var n = 0;
        foreach (var (at, upright) in FigureMatches()) all.Add(Match(k, figure, "Match" + ++n, at, upright));
        var correct = Match(k, spares, MatchesDragController.CorrectMatchName, new Vector2(5.6f, 0.4f), true);
        all.Add(correct);
        all.Add(Match(k, spares, MatchesDragController.CorrectMatch2Name, new Vector2(6.2f, 0.4f), true));
        var spot = k.Obj(MatchesGameController.CorrectPositionName, game, paint: false);
        k.Box(spot).enabled = false;
        var refresh = game.AddComponent<MatchesRefreshOnOpen>();
        refresh.matches = all.ToArray();
        refresh.toBoxGO = toBox;
        game.AddComponent<MatchesHandedOver>().matches = refresh.matches;

        var lidOpener = k.Obj("BoxLidOpener", matchbox, at: new Vector2(0, 0.2f), size: new Vector2(1f, 1f), paint: false);
        RoomKit.Player(lidOpener, new AnimationClip("LidSlideOpen").AddScale("", (0f, Vector3.one), (0.7f, Vector3.one)));
        controller.boxCheckpoint = RoomKit.Change(lidOpener, "MatchboxOpen", ignoreAnimation: false);

        // The box slid open: its red lining over the sum, the key lying on it.
        var opened = k.Obj("BoxLidOpen", matchbox, order: RoomKit.PropOrder + 4);
        RoomKit.Show(opened, "MatchboxOpen");
        opened.SetActive(false);

        var key6 = k.Obj("Key6InBox", matchbox, order: RoomKit.PropOrder + 5);
        RoomKit.Show(key6, "MatchboxOpen");
        RoomKit.Hide(key6, "Key6Taken");
        k.Box(key6);
        key6.AddComponent<OnColliderClickInventoryChange>().ignoreItemPickAnimation = false;
        RoomKit.Inventory(key6, "Key6", InventoryItemAction.ADD);
        key6.AddComponent<OnColliderClickCheckpointChange>();
        RoomKit.Change(key6, "Key6Taken", ignoreAnimation: true);
        // Only there to raise the press the hint listens for.
        k.View(key6, Array.Empty<GameObject>(), Array.Empty<GameObject>(), collider: false);
        key6.SetActive(false);

        var spare = correct.transform.localPosition;
        var minus = spot.transform.localPosition;
        var ghost = k.Obj("MatchHintGhost", matchbox, order: RoomKit.PropOrder + 6);
        RoomKit.Player(ghost, new AnimationClip("MatchHint")
            .AddPosition("", (0f, spare), (1.4f, minus), (2f, minus))
            .AddAlpha("", (0f, 0f), (0.3f, 0.6f), (1.6f, 0.6f), (2f, 0f)));

        var back = k.BackArrow("MatchboxBack", matchbox);
        k.View(back, new[] { left }, new[] { matchbox });
        back.AddComponent<EnablingAdsAfterPuzzles>();
    }

    /// <summary>
    /// The height of the whole sum as well as the minus's place: the digits, the equals sign and
    /// the drop spot take their y from it, so they move together.
    /// </summary>
    private static readonly Vector2 MinusAt = new(-1.6f, 0.2f);

    private static GameObject Match(RoomKit k, GameObject parent, string name, Vector2 at, bool upright)
    {
        var size = upright ? new Vector2(MatchWidth, MatchLength) : new Vector2(MatchLength, MatchWidth);
        var go = k.Obj(name, parent, order: RoomKit.PropOrder + 2);
        go.tag = MatchesGameController.MatchTag;
        go.AddComponent<DraggableCollider>();
        go.AddComponent<MatchesDragController>();
        k.Box(go, size + new Vector2(0.2f, 0.1f));
        return go;
    }

    /// <summary>"5 − 2 = 7" in matches: 5, 1, 5, 2 and 3 of them, as segments of digit cells.</summary>
    private static IEnumerable<(Vector2 at, bool upright)> FigureMatches()
    {
        // Half a match, 0.45, is the grid step. A digit at x -3.4 has its middle at y 0.2, its top
        // at 1.1, its bottom at -0.7 and its uprights at x -3.85 and -2.95.
        const float h = MatchLength / 2f;
        IEnumerable<(Vector2, bool)> Digit(float x, string segments)
        {
            // a top, b upper right, c lower right, d bottom, e lower left, f upper left, g middle
            var y = MinusAt.y;
            foreach (var s in segments)
                yield return s switch
                {
                    'a' => (new Vector2(x, y + 2 * h), false),
                    'b' => (new Vector2(x + h, y + h), true),
                    'c' => (new Vector2(x + h, y - h), true),
                    'd' => (new Vector2(x, y - 2 * h), false),
                    'e' => (new Vector2(x - h, y - h), true),
                    'f' => (new Vector2(x - h, y + h), true),
                    _ => (new Vector2(x, y), false),
                };
        }
        // Segments "afgcd" draw the 5, "abged" the 2 and "abc" the 7. An upright match over the
        // minus makes it 5 + 2 = 7, which is true.
        foreach (var m in Digit(-3.4f, "afgcd")) yield return m;
        yield return (MinusAt, false);
        foreach (var m in Digit(0.2f, "abged")) yield return m;
        yield return (new Vector2(1.9f, MinusAt.y + 0.2f), false);
        yield return (new Vector2(1.9f, MinusAt.y - 0.2f), false);
        foreach (var m in Digit(3.6f, "abc")) yield return m;
    }

    /// <summary>
    /// Hands the matchbox game its matches when it wakes. The game gathers them by tag as it wakes, but an object's
    /// components wake before its children count as active, so that search finds none; this runs right after it.
    /// </summary>
    public sealed class MatchesHandedOver : Behaviour
    {
        public GameObject[] matches = Array.Empty<GameObject>();

        protected override void Awake()
        {
            var game = GetComponent<MatchesGameController>();
            // The length check keeps a list that the controller's tag search did manage to fill.
            if (game != null && game.matches.Length == 0) game.matches = matches;
        }
    }
}
