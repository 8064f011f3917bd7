using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art.Rooms;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene8ChidrensRoom;

/// <summary>
/// The frighteningly tidy nursery. The stone book's key opens the toy chest and its dolls' timetable; set in
/// timetable order, the dolls reveal a chalk Q circled three times; Q tapped three times opens the alphabet board
/// onto a hollow wall, and the hammer breaks through into the bedroom. A gramophone plays two records.
/// </summary>
public static class Scene8ChidrensRoomScene
{
    public const string Name = SceneNames.Scene8ChidrensRoom;
    public const string Music = ClipNames.NurseryMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene7Corridor, SceneNames.Scene9Bedroom];
    public const string Record1 = ClipNames.RecordWaltzMusic, Record2 = ClipNames.RecordLullabyMusic;
    public const string ChestClip = "ChestLidOpen", WallClip = "WallCrumble";

    /// <summary>Which doll belongs in which slot (1 to 5), and who stands there at the start: nobody in place.</summary>
    public static readonly string[] SlotKeys = { "Sailor", "Nurse", "Clown", "Bunny", "Ballerina" };
    public static readonly string[] StartDolls = { "Clown", "Ballerina", "Sailor", "Nurse", "Bunny" };

    /// <summary>
    /// Doll size on the small shelf, against their painted (zoomed) size: the slots grow by
    /// <see cref="DollSlot.ZoomedScale"/> in the zoom, so five dolls fit the shelf and still stand tall in the zoom.
    /// </summary>
    public const float DollScale = 0.42f;
    /// <summary>Slot centres on the small shelf in the left view (view units) and the shelf's top line.</summary>
    public static readonly float[] ShelfX = { -2.3f, -1.1f, 0.1f, 1.3f, 2.5f };
    public const float ShelfY = 1.0f;

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene8Voice", "Scene8Start");
        var left = k.View("NurseryLeft");
        var right = k.View("NurseryRight", active: false);
        var dollsZoom = k.View("DollsZoom", active: false);
        var alphabetZoom = k.View("AlphabetZoom", active: false);

        // ---- the left side: gramophone, chest, shelf, exit ----
        var gramophone = k.Obj("Gramophone", left);
        k.Box(gramophone, new Vector2(2.8f, 5.2f));
        gramophone.AddComponent<AudioSource>().playOnAwake = false;
        var records = gramophone.AddComponent<GramophoneLogic>();
        records.music1 = RoomSounds.Music(Record1);
        records.music2 = RoomSounds.Music(Record2);

        RoomKit.Hide(k.Obj("ToyChest", left, order: RoomKit.PropOrder - 1), "ChestOpen");
        k.Lock(k.Obj("ChestLock", left, order: RoomKit.PropOrder + 2), "KeyFromBook", "ChestUnlocked", "Scene8ChestLocked");
        var lid = ChestLid(k, left);
        var inside = k.Shown("ChestInside", left, "ChestOpen");
        SchedulePaper(k, inside);

        k.Obj("ShelfBoard", left, order: RoomKit.PropOrder - 1, picture: "DollShelf");
        RoomKit.React<LocalSceneCheckpointReactObject>(k.Obj("QDrawing", left), "DollsMinigameWin", CheckpointReactType.OnlyEnableWhenTrue)
            .gameObject.SetActive(false);

        // The exit stands at the right edge: pulled in behind the gramophone's stool so a 4:3 screen shows it, and
        // only its lower half takes taps, under the side arrow.
        var exit = k.Obj("NurseryExit", left, at: k.At("NurseryExit", -1.8f));
        k.Door(exit, SceneNames.Scene7Corridor);
        k.Box(exit, new Vector2(1.4f, 2.6f));

        DollShelf(k, dollsZoom);
        var shelf = k["DollShelf"];
        var zoomBack = k["DollsZoomBack"];

        var dollsControl = k.Obj("DollsControl", left, at: new Vector2(0.1f, 1.85f), size: new Vector2(6.4f, 2.5f), paint: false);
        // An empty picture in front of the shelf, so a tap on the small shelf opens the zoom and not a slot.
        dollsControl.AddComponent<SpriteRenderer>().sortingOrder = RoomKit.PropOrder + 6;
        k.View(dollsControl, new[] { dollsZoom }, new[] { left });
        var dollsBack = k.BackArrow("DollsBack", dollsZoom, new Vector2(-7f, 3.3f), turn: 0);
        k.View(dollsBack, new[] { left }, new[] { dollsZoom });
        foreach (var control in new[] { dollsControl, dollsBack })
        {
            var sender = control.AddComponent<ToGameInfoSender>();
            sender.dollsGameController = shelf;
            sender.dollsScreen = zoomBack;
        }
        var game = shelf.AddComponent<DollsMinigame>();
        game.winDollsMinigameCheckpoint = "DollsMinigameWin";
        game.fromGameObject = dollsBack;
        game.toGameObject = dollsControl;
        game.sound = RoomSounds.Get(ClipNames.MusicBoxChime);

        // In from the edge, so the board's hint arrow (one place for both views) stands over this way and the board.
        var toRight = k.BackArrow("ToRightArrow", left, new Vector2(6.9f, 1.7f), 180);
        k.View(toRight, new[] { right }, new[] { left, shelf }, side: true);
        RoomKit.Hook(toRight);
        toRight.AddComponent<StopGramophoneMusic>();

        // ---- the right side: the alphabet board, the wall behind it, the hole ----
        var board = k.Obj("AlphabetBoardPic", right, at: k.At("AlphabetBoardPic"));
        RoomKit.Hide(board, "AlphabetDoorOpen");
        var alphabetControl = k.Obj("AlphabetControl", board, at: k.At("AlphabetBoardPic"), size: k.Piece("AlphabetBoardPic")?.WorldSize, paint: false);
        k.View(alphabetControl, new[] { alphabetZoom }, new[] { right });
        var wallSpot = WallSpot(k, right);
        var hole = k.Obj("WallHole", right, at: k.At("WallHole"), order: RoomKit.PropOrder - 1);
        RoomKit.Show(hole, "WallBroken");
        k.Door(hole, SceneNames.Scene9Bedroom);
        hole.SetActive(false);
        var toLeft = k.BackArrow("ToLeftArrow", right, new Vector2(-7f, 0), turn: 0);
        k.View(toLeft, new[] { left, shelf }, new[] { right }, side: true);
        RoomKit.Hook(toLeft);

        // ---- the alphabet close-up ----
        var blur = alphabetZoom.AddComponent<BlurController>();
        blur.bluredItems = new() { alphabetZoom };
        alphabetControl.AddComponent<PicturesBlurActivatior>().blurController = blur;
        var alphabet = AlphabetBoard(k, alphabetZoom);
        var alphabetBack = k.BackArrow("AlphabetBack", alphabetZoom, new Vector2(-6f, -3.35f), 90);
        k.View(alphabetBack, new[] { right }, new[] { alphabetZoom });
        alphabetBack.AddComponent<PicturesBlurActivatior>().blurController = blur;

        var arrows = k.Arrows("8", 1,
            ArrowClip.One(Scene8Hint.LockArrow, k.At("ChestLock")),
            new ArrowClip(Scene8Hint.ChestAndShelfArrow, new[] { k.At("ChestInside", 0, -0.6f), new Vector2(0.1f, 1.6f) }),
            ArrowClip.One(Scene8Hint.BoardArrow, new Vector2(6.15f, 1.8f)));

        var button = k.HintButton(8);
        RoomKit.Hint<Scene8Hint>(button, 8, arrows);
        k.HintController<Scene8HintChangeController>(button, "Gramophone", "DollShelf", "AlphabetBoard", "WallSpot", "ToRightArrow", "ToLeftArrow", "AlphabetControl", "AlphabetBack", "DollsControl", "DollsBack", "ChestLid");
    }

    /// <summary>The chest lid: tappable once unlocked, it swings open and shows what the chest holds.</summary>
    private static GameObject ChestLid(RoomKit k, GameObject left)
    {
        var lid = k.Obj("ChestLid", left, order: RoomKit.PropOrder + 1);
        k.Box(lid);
        RoomKit.Hook(lid);
        var at = lid.transform.localPosition;
        RoomKit.Player(lid, new AnimationClip(ChestClip)
            .AddPosition("", (0f, at), (0.8f, at + new Vector3(0, 0.9f, 0)))
            .AddScale("", (0f, Vector3.one), (0.8f, new Vector3(1, 0.25f, 1))));
        RoomKit.Change(lid, "ChestOpen", ignoreAnimation: false);
        RoomKit.Show(lid, "ChestUnlocked");
        RoomKit.Hide(lid, "ChestOpen");
        lid.SetActive(false);
        return lid;
    }

    /// <summary>The dolls' timetable in the chest: taken, it becomes the second paper of the paper panel.</summary>
    private static void SchedulePaper(RoomKit k, GameObject inside)
    {
        var paper = k.Obj("SchedulePaper", inside, order: RoomKit.PropOrder + 2);
        k.Box(paper);
        RoomKit.Hook(paper);
        paper.AddComponent<AdditionalItem>().hint = Hints.Schedule;
        RoomKit.Change(paper, "ScheduleTaken", ignoreAnimation: true);
        paper.AddComponent<OnClickSoundPlay>().sound = RoomSounds.Get(ClipNames.Paper);
        RoomKit.Hide(paper, "ScheduleTaken");
    }

    /// <summary>
    /// The doll shelf, a root-level object shown in the left view and the dolls zoom: five slots, each with its
    /// doll as first child and a dot sticker below, that stand on the small shelf or, enlarged, in the zoom.
    /// </summary>
    private static void DollShelf(RoomKit k, GameObject dollsZoom)
    {
        var zoomBack = k.Obj("DollsZoomBack", dollsZoom, order: RoomKit.BackgroundOrder + 1);
        zoomBack.AddComponent<ScreenResizer>();

        var markers = k.Child("DollPlaces", k.Root);
        var shelf = k.Child("DollShelf", k.Root);
        var zoomY = (ArtPiece.ViewHeight / 2f - Scene8ChidrensRoomArt.ShelfTop) / ArtPiece.PixelsPerUnit;
        var dollHeight = Scene8ChidrensRoomArt.DollHeight / ArtPiece.PixelsPerUnit * DollScale;
        for (var i = 0; i < SlotKeys.Length; i++)
        {
            var inZoom = k.Child("ZoomIn" + (i + 1), markers);
            // A slot stands where its doll's middle is: a doll let go comes back to its slot's own position.
            inZoom.transform.localPosition = new Vector3((Scene8ChidrensRoomArt.SlotX[i] - ArtPiece.ViewWidth / 2f) / ArtPiece.PixelsPerUnit, zoomY + dollHeight * DollSlot.ZoomedScale / 2, 0);
            var outZoom = k.Child("ZoomOut" + (i + 1), markers);
            outZoom.transform.localPosition = new Vector3(ShelfX[i], ShelfY + dollHeight / 2, 0);

            var slot = k.Child("Slot" + (i + 1), shelf);
            slot.transform.localPosition = outZoom.transform.localPosition;
            var drop = slot.AddComponent<BoxCollider2D>();
            drop.size = new Vector2(1.1f, dollHeight);
            var s = slot.AddComponent<DollSlot>();
            s.dollKey = SlotKeys[i];
            s.positionZoomIn = inZoom;
            s.positionZoomOut = outZoom;

            var name = StartDolls[i];
            var doll = k.Child(name, slot);
            doll.transform.localScale = Vector3.one * DollScale;
            var sr = doll.AddComponent<SpriteRenderer>();
            sr.sortingOrder = RoomKit.PropOrder + 4;
            sr.sprite = k.Sprite(name);
            doll.AddComponent<BoxCollider2D>().size = k.Piece(name)?.WorldSize ?? new Vector2(2.6f, 4.6f);
            doll.AddComponent<DollDragController>().dollKey = name;
            doll.AddComponent<DraggableCollider>();

            // The sticker shows the slot's dot count; at the zoom's scale it is painted size.
            var sticker = k.Child("Sticker", slot);
            sticker.transform.localPosition = new Vector3(0, -(dollHeight / 2 + 0.85f / DollSlot.ZoomedScale), 0);
            sticker.transform.localScale = Vector3.one / DollSlot.ZoomedScale;
            var st = sticker.AddComponent<SpriteRenderer>();
            st.sortingOrder = RoomKit.PropOrder + 3;
            st.sprite = k.Sprite("Slot" + (i + 1));
        }
    }

    /// <summary>The bare plaster where the board hung: the hammer breaks it in (the second hammer use takes the hammer).</summary>
    private static GameObject WallSpot(RoomKit k, GameObject right)
    {
        var dust = k.Obj("HitDust", right, at: Vector2.zero, order: RoomKit.PropOrder + 10);
        RoomKit.Player(dust, new AnimationClip("Dust")
            .AddScale("", (0f, Vector3.one * 0.5f), (0.4f, Vector3.one * 1.5f), (1.5f, Vector3.one * 2f))
            .AddAlpha("", (0f, 1f), (0.5f, 0.8f), (1.5f, 0f)), auto: true);
        dust.SetActive(false);

        var spot = k.Obj("WallSpot", right, at: k.At("WallSpot"));
        k.Box(spot);
        var react = spot.AddComponent<OnReactWithItemCheckpointChange>();
        react.itemKey = "Hammer";
        react.dialogAfterUsage_key = "";
        var at = spot.transform.localPosition;
        RoomKit.Player(spot, new AnimationClip(WallClip)
            .AddPosition("", (0f, at), (0.1f, at + new Vector3(0.05f, 0, 0)), (0.2f, at - new Vector3(0.05f, 0, 0)), (0.3f, at))
            .AddScale("", (0.3f, Vector3.one), (1f, Vector3.one * 0.9f))
            .AddAlpha("", (0.3f, 1f), (1f, 0f)));
        RoomKit.Change(spot, "WallBroken", ignoreAnimation: false);
        spot.AddComponent<HammerEffect>().hammerEffectPrefab = dust;
        spot.AddComponent<HammerUsageController>();
        RoomKit.Inventory(spot, "Hammer", InventoryItemAction.REMOVE);
        RoomKit.Sounds(spot, ClipNames.WallCrash);
        k.Say(spot, "Scene8WallSpot");
        RoomKit.Show(spot, "AlphabetDoorOpen");
        RoomKit.Hide(spot, "WallBroken");
        spot.SetActive(false);
        return spot;
    }

    /// <summary>The board in close-up: 26 painted letters; three taps on Q in a row open it.</summary>
    private static GameObject AlphabetBoard(RoomKit k, GameObject zoom)
    {
        var puff = k.Obj("ChalkPuff", zoom, at: Vector2.zero, order: RoomKit.PropOrder + 10);
        RoomKit.Player(puff, new AnimationClip("Puff")
            .AddScale("", (0f, Vector3.one * 0.4f), (0.6f, Vector3.one * 1.3f))
            .AddAlpha("", (0f, 0.9f), (0.9f, 0f)), auto: true);
        puff.SetActive(false);

        var hollow = k.Obj("HollowWallReveal", zoom, order: RoomKit.PropOrder - 1);
        hollow.SetActive(false);

        var board = k.Obj("AlphabetBoard", zoom);
        var counter = board.AddComponent<AlphabetDoorClickCounter>();
        counter.needClicks = 3;
        counter.AlphabetDoorCheckpoint = "AlphabetDoorOpen";
        counter.smokeParticles = puff;
        counter.setActiveOnDisable = hollow;
        for (var c = 'A'; c <= 'Z'; c++)
        {
            var letter = k.Obj(c.ToString(), board, order: RoomKit.PropOrder + 1);
            k.Box(letter);
            letter.AddComponent<AlphabetLetterPick>().letter = c;
        }
        return board;
    }
}
