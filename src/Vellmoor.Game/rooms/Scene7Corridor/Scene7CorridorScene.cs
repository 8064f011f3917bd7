using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene7Corridor;

/// <summary>
/// The long corridor, the second hub: numbered doors to the nursery (4), the bedroom (5, bolted from inside) and
/// the kitchen (6, locked), the way back to the hall, the stone book whose rings hold the nursery chest's key
/// and, at the far end, the snapped ladder under the loft hatch, where the long hook pulls down the curtain and
/// the shears cut down the skeleton tangled in the rope ladder.
/// </summary>
public static class Scene7CorridorScene
{
    public const string Name = SceneNames.Scene7Corridor;
    public const string Music = ClipNames.CorridorMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene4Hall, SceneNames.Scene8ChidrensRoom, SceneNames.Scene9Bedroom, SceneNames.Scene10Kitchen, SceneNames.Scene11Loft];
    public const string CurtainClip = "CurtainFall", SkeletonClip = "SkeletonDrop";

    /// <summary>The rings, inner to outer: the numbers at 12, 3, 6 and 9 o'clock in press order, and the starting quarter.</summary>
    public static readonly (string name, int[] numbers, int start)[] RingSetup =
    {
        ("RingInner", new[] { 1, 2, 3, 4 }, 0),
        ("RingMiddle", new[] { 3, 5, 6, 7 }, 1),
        ("RingOuter", new[] { 12, 15, 18, 24 }, 3),
    };

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene7Voice", "Scene7Start");
        var main = k.View("CorridorMain");
        var bookView = k.View("BookCloseUp", active: false);
        var ladderView = k.View("LadderView", active: false);

        var pedestal = k.Obj("BookPedestal", main);
        k.View(pedestal, new[] { bookView }, new[] { main });
        pedestal.AddComponent<DisablingAdsInPuzzles>();
        RoomKit.Hide(pedestal, "StoneBookOpen");
        var openBook = k.Shown("BookOpenOnPedestal", main, "StoneBookOpen");
        k.Pick(k.Obj("KeyFromBookPickup", openBook, order: RoomKit.PropOrder + 1), "KeyFromBook", "BookKeyTaken");

        // Door 4 stands at the left edge: pulled in so it stays in sight at 16:9.
        k.Door(k.Obj("DoorNursery", main, at: k.At("DoorNursery", 0.5f)), SceneNames.Scene8ChidrensRoom);

        var bedroomLocked = k.Obj("DoorBedroomLocked", main);
        k.Box(bedroomLocked);
        var bolted = bedroomLocked.AddComponent<OnReactWithItemCheckpointChange>();
        bolted.itemKey = "BedroomDoorKey"; // no item has it: bolted from inside, every key is refused
        bolted.doorObject = true;
        k.Say(bedroomLocked, "Scene7BedroomLocked");
        RoomKit.React<GlobalCheckpointReactObject>(bedroomLocked, "BedroomUnbolted", CheckpointReactType.OnlyDisableWhenTrue);
        var bedroomOpen = k.Shown("DoorBedroomOpen", main, "BedroomUnbolted", global: true);
        k.Door(bedroomOpen, SceneNames.Scene9Bedroom);

        k.Lock(k.Obj("DoorKitchenLocked", main), "Key6", "KitchenDoorOpen", "Scene7KitchenLocked");
        k.Door(k.Shown("DoorKitchenOpen", main, "KitchenDoorOpen"), SceneNames.Scene10Kitchen);

        // The hall door stands at the right edge: pulled in so it stays in sight at 16:9.
        k.Door(k.Obj("DoorHall", main, at: k.At("DoorHall", -0.9f), size: new Vector2(2.6f, 8.4f)), SceneNames.Scene4Hall);

        var ladderControl = k.Obj("LadderControl", main);
        k.View(ladderControl, new[] { ladderView }, new[] { main });

        StoneBook(k, main, bookView);
        Ladder(k, main, ladderView);

        var arrows = k.Arrows("7", 1,
            ArrowClip.One(Scene7Hint.BookArrow, k.At("BookPedestal", 0, 0.4f)),
            ArrowClip.One(Scene7Hint.NurseryArrow, k.At("DoorNursery", 0.5f, 1f)),
            ArrowClip.One(Scene7Hint.KitchenArrow, k.At("DoorKitchenLocked", 0, 1f)),
            ArrowClip.One(Scene7Hint.CurtainArrow, k.At("Curtain", 0, -0.5f)),
            ArrowClip.One(Scene7Hint.RopeArrow, k.At("Skeleton", 0, -1f)));

        var button = k.HintButton(7);
        RoomKit.Hint<Scene7Hint>(button, 7, arrows);
        k.HintController<Scene7HintChangeController>(button, "BookPedestal", "BookBack", "BookLogic", "LadderControl", "LadderBack", "Curtain", "Skeleton");
    }

    /// <summary>
    /// The stone book: three rings that each turn a quarter a press, the central stone that tests them, and the
    /// logic on a root-level object that stays active, so the corridor's hint finds it from any view.
    /// </summary>
    private static void StoneBook(RoomKit k, GameObject main, GameObject view)
    {
        // Aside: the outer ring reaches down to the back arrow's usual place.
        var back = k.BackArrow("BookBack", view, new Vector2(-6f, -3.35f), 90);
        k.View(back, new[] { main }, new[] { view });
        back.AddComponent<EnablingAdsAfterPuzzles>();

        var rings = new List<GameObject?>();
        for (var i = 0; i < RingSetup.Length; i++)
        {
            var (name, numbers, start) = RingSetup[i];
            // Inner rings draw (and take taps) in front of the outer ones they sit inside.
            var ring = k.Obj(name, view, order: RoomKit.PropOrder + 3 - i);
            ring.AddComponent<CircleCollider2D>().radius = (k.Piece(name)?.WorldSize.x ?? 2f) / 2f - 0.1f;
            var rotation = ring.AddComponent<BookCircleRotation>();
            rotation.circleNumbers = numbers;
            rotation.circleCurrentRotCode = start;
            var grind = ring.AddComponent<AudioSource>();
            grind.clip = RoomSounds.Get(ClipNames.StoneRing);
            grind.playOnAwake = false;
            grind.loop = true;
            rings.Add(ring);
        }
        k.Obj("ReadingNotch", view, order: RoomKit.PropOrder + 5);

        var stone = k.Obj("CenterStone", view, order: RoomKit.PropOrder + 6);
        stone.AddComponent<CircleCollider2D>().radius = (k.Piece("CenterStone")?.WorldSize.x ?? 2.2f) / 2f;
        stone.AddComponent<BookCenterButton>();
        var at = stone.transform.localPosition;
        var anim = RoomKit.Player(stone, new AnimationClip(BookGameLogic.WrongClip)
            .AddPosition("", (0f, at), (0.08f, at + new Vector3(0.08f, 0, 0)), (0.16f, at - new Vector3(0.08f, 0, 0)), (0.24f, at + new Vector3(0.06f, 0, 0)),
                (0.32f, at - new Vector3(0.05f, 0, 0)), (0.4f, at + new Vector3(0.02f, 0, 0)), (0.5f, at)));
        anim.AddClip(new AnimationClip(BookGameLogic.RightClip)
            .AddRotation("", (0f, 0f), (0.8f, 180f), (1.2f, 180f))
            .AddScale("", (0f, Vector3.one), (0.8f, Vector3.one), (1.2f, Vector3.one * 0.85f))
            .AddAlpha("", (0f, 1f), (0.8f, 1f), (1.2f, 0.7f)));

        // Inactive while it is configured, so it wakes with its rings, stone and back control in place.
        var logicGo = k.Child("BookLogic", k.Root);
        logicGo.SetActive(false);
        var logic = logicGo.AddComponent<BookGameLogic>();
        logic.circleList = rings;
        logic.centerButton = stone;
        logic.backButton = back;
        logic.successSound = RoomSounds.Get(ClipNames.StoneGrindOk);
        logic.unsuccessSound = RoomSounds.Get(ClipNames.StoneThud);
        logicGo.AddComponent<AudioSource>().playOnAwake = false;
        RoomKit.Change(logicGo, "StoneBookOpen", ignoreAnimation: true);
        logicGo.SetActive(true);
    }

    /// <summary>The far end: the snapped ladder, the curtain over the hatch, the skeleton wound in the rope ladder.</summary>
    private static void Ladder(RoomKit k, GameObject main, GameObject view)
    {
        k.Say(k.Obj("BrokenLadder", view), "Scene7Ladder");
        k.Shown("CurtainOnFloor", view, "CurtainDown", order: RoomKit.PropOrder + 1);
        k.Shown("SkeletonOnFloor", view, "SkeletonDown", order: RoomKit.PropOrder + 2);
        var rope = k.Shown("RopeLadder", view, "SkeletonDown", order: RoomKit.PropOrder + 1);
        k.Door(rope, SceneNames.Scene11Loft);

        var skeleton = k.Obj("Skeleton", view, order: RoomKit.PropOrder + 3);
        var sAt = skeleton.transform.localPosition;
        var drop = new AnimationClip(SkeletonClip)
            .AddPosition("", (0f, sAt), (0.2f, sAt + new Vector3(0, 0.1f, 0)), (0.9f, sAt + new Vector3(0.3f, -9f, 0)), (1.2f, sAt + new Vector3(0.4f, -11f, 0)))
            .AddRotation("", (0.2f, 0f), (1.2f, -40f));
        k.Use(skeleton, "GardenScissors", "SkeletonDown", animation: drop, phrase: "Scene7Skeleton",
            sounds: new[] { ClipNames.Snip, ClipNames.SkeletonCrash, ClipNames.ScreamShort }, hide: false);
        RoomKit.Show(skeleton, "CurtainDown");
        RoomKit.Hide(skeleton, "SkeletonDown");
        skeleton.SetActive(false);

        var curtain = k.Obj("Curtain", view, order: RoomKit.PropOrder + 4);
        var cAt = curtain.transform.localPosition;
        var fall = new AnimationClip(CurtainClip)
            .AddPosition("", (0f, cAt), (0.25f, cAt + new Vector3(0.2f, -0.3f, 0)), (1f, cAt + new Vector3(0, -6f, 0)))
            .AddScale("", (0.25f, Vector3.one), (1f, new Vector3(1.1f, 0.35f, 1)))
            .AddAlpha("", (0.7f, 1f), (1f, 0f));
        k.Use(curtain, "Poker", "CurtainDown", animation: fall, phrase: "Scene7Curtain", sounds: new[] { ClipNames.ClothRip, ClipNames.BonesRattle });

        // Aside: the rope ladder comes down the middle of the view.
        var back = k.BackArrow("LadderBack", view, new Vector2(-6f, -3.35f), 90);
        k.View(back, new[] { main }, new[] { view });
    }
}
