using GlobalScripts;
using Scene6Basement;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art.Rooms;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene4Hall;

/// <summary>
/// The hall, the first hub: the two halves of a key open the lab; the lake painting gives the cellar lock's 3-7-1;
/// the vault rhyme gives the red box's 8520 and the box holds the magic matches. Its exits lead back to the
/// bathroom, to the lab, down to the cellar and on to the corridor.
/// </summary>
public static class Scene4HallScene
{
    public const string Name = SceneNames.Scene4Hall;
    public const string Music = ClipNames.HallMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene3Bathroom, SceneNames.Scene5Lab, SceneNames.Scene6Basement, SceneNames.Scene7Corridor];
    /// <summary>
    /// RedboxManager compares this text with the typed digits once as many have been entered, here
    /// on the fourth press, and then clears the entry. It may hold digits alone, since the keys
    /// append 0 to 9.
    /// </summary>
    public const string RedBoxCode = "8520";
    /// <summary>The cells start on 1, 5 and 9.</summary>
    public static readonly int[] CellStarts = { 0, 4, 8 };

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene4Voice", "Scene4Start");
        var main = k.View("HallMain");
        var lockView = k.View("LockCloseUp", active: false);
        var paintingView = k.View("PaintingCloseUp", active: false);
        var redBoxView = k.View("RedBoxCloseUp", active: false);

        var bathroomDoor = k.Door(k.Obj("BathroomDoor", main), SceneNames.Scene3Bathroom);
        // The doors at the edges run off a 4:3 screen: each takes presses on its inner part, which every shape shows.
        InnerPart(bathroomDoor, new Vector2(1.2f, 5f), 0.35f);
        bathroomDoor.AddComponent<Scene4AdditionalHintRefresher>();

        var keyRing = k.Pick(k.Obj("KeyRingPickup", main, order: RoomKit.PropOrder + 1), "KeyRing", "KeyRingTaken");

        k.Lock(k.Obj("LabDoorLocked", main), "LabKey", "LabDoorOpen", "Scene4LabLocked");
        var labOpen = k.Obj("LabDoorOpen", main);
        RoomKit.Show(labOpen, "LabDoorOpen");
        k.Door(labOpen, SceneNames.Scene5Lab);
        labOpen.AddComponent<Scene4AdditionalHintRefresher>();
        labOpen.SetActive(false);

        var keyBasis = k.Pick(k.Obj("KeyBasisPickup", main, order: RoomKit.PropOrder + 1), "KeyBasis", "KeyBasisTaken");

        var frontDoor = k.Obj("FrontDoorInside", main);
        k.Box(frontDoor);
        var nailed = frontDoor.AddComponent<OnReactWithItemCheckpointChange>();
        nailed.itemKey = "FrontDoorKey"; // no item has it: every key is refused
        nailed.doorObject = true;
        k.Say(frontDoor, "Scene4FrontDoor");

        var paintingControl = k.Obj("PaintingControl", main);
        k.View(paintingControl, new[] { paintingView }, new[] { main });

        var redBoxControl = k.Obj("RedBoxControl", main);
        k.View(redBoxControl, new[] { redBoxView }, new[] { main });
        redBoxControl.AddComponent<DisablingAdsInPuzzles>();
        RoomKit.Show(k.Obj("RedBoxOpenPic", main, order: RoomKit.PropOrder + 1), "RedBoxOpen").gameObject.SetActive(false);

        // The doorway is always there behind the locked door, so its refresher has started before the lock presses it.
        var cellarArea = RoomArt.Piece(Name, "CellarDoorLocked")!;
        var doorway = k.Obj("CellarDoorway", main, at: cellarArea.WorldPosition, size: cellarArea.WorldSize, paint: false);
        doorway.transform.localPosition += new Vector3(0, 0, 0.5f);
        k.Door(doorway, SceneNames.Scene6Basement);
        doorway.AddComponent<Scene4AdditionalHintRefresher>();

        var cellarLocked = k.Obj("CellarDoorLocked", main);
        RoomKit.React<LocalSceneCheckpointReactObject>(cellarLocked, "BasementOpen", CheckpointReactType.DisableWhenTrueEnableWhenFalse);
        var lockControl = k.Obj("CellarLockControl", cellarLocked, at: cellarArea.WorldPosition, size: cellarArea.WorldSize, paint: false);
        k.View(lockControl, new[] { lockView }, new[] { main });
        lockControl.AddComponent<DisablingAdsInPuzzles>();
        var cellarOpen = k.Obj("CellarDoorOpenPic", main);
        RoomKit.Show(cellarOpen, "BasementOpen");
        cellarOpen.SetActive(false);

        var mist = k.Obj("CellarMist", main, order: RoomKit.PropOrder + 3);
        RoomKit.React<GlobalCheckpointReactObject>(mist, "CellarPaperTaken", CheckpointReactType.DisableWhenTrueEnableWhenFalse);
        var mistAt = mist.transform.localPosition;
        RoomKit.Player(mist, new AnimationClip("MistCreep", WrapMode.Loop)
            .AddPosition("", (0f, mistAt), (3f, mistAt + new Vector3(0.4f, 0.05f, 0)), (6f, mistAt))
            .AddAlpha("", (0f, 0.75f), (3f, 1f), (6f, 0.75f)), auto: true);

        // The clock and the corridor door stand near the right edge: pulled in so they stay in sight at 16:9.
        var clock = k.Obj("GrandfatherClock", main, at: k.At("GrandfatherClock", -0.5f));
        k.Say(clock, "Scene4Clock");
        var chime = clock.AddComponent<OnClickSoundPlay>();
        chime.sound = RoomSounds.Get(ClipNames.ClockChime);
        chime.playOnce = true;

        var corridorDoor = k.Door(k.Obj("CorridorDoor", main, at: k.At("CorridorDoor", -0.9f)), SceneNames.Scene7Corridor);
        InnerPart(corridorDoor, new Vector2(1.4f, 3.4f), -0.3f);
        corridorDoor.AddComponent<Scene4AdditionalHintRefresher>();

        var lockBack = LockCloseUp(k, main, lockView, doorway);
        PaintingCloseUp(k, main, paintingView);
        var glow = k["PaintingHintGlow"];
        var redBoxBack = RedBoxCloseUp(k, main, redBoxView);

        var arrows = k.Arrows("4", 2,
            ArrowClip.One(Scene4Hint.KeyRingArrow, k.At("KeyRingPickup")),
            ArrowClip.One(Scene4Hint.BothHalvesArrow, k.At("KeyRingPickup"), k.At("KeyBasisPickup")),
            ArrowClip.One(Scene4Hint.KeyBasisArrow, k.At("KeyBasisPickup")),
            ArrowClip.One(Scene4Hint.LabDoorArrow, k.At("LabDoorLocked", 0.8f, -0.3f)),
            ArrowClip.One(Scene4Hint.CellarArrow, k.At("CellarDoorLocked", 0, 0.8f)),
            ArrowClip.One(Scene4Hint.PaintingArrow, k.At("PaintingControl")),
            ArrowClip.One(Scene4Hint.RedBoxArrow, k.At("RedBoxControl")));

        var button = k.HintButton(4);
        var hint = RoomKit.Hint<Scene4Hint>(button, 4, arrows);
        hint.hintPicture = glow;
        k.HintController<Scene4HintChangeController>(button, "KeyRingPickup", "KeyBasisPickup", "CellarLockControl", "LockBack", "PaintingControl", "PaintingBack", "RedBoxControl", "RedBoxBack", "CellarMist");
    }

    /// <summary>The brass three-cell lock: catch each rolling digit while it shows, then press the shackle.</summary>
    private static GameObject LockCloseUp(RoomKit k, GameObject main, GameObject view, GameObject doorway)
    {
        var lock371 = view.AddComponent<Lock371>();
        var cells = new LockCell[3];
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2((Scene4HallArt.CellX[i] + Scene4HallArt.CellW / 2 - ArtPiece.ViewWidth / 2f) / ArtPiece.PixelsPerUnit,
                (ArtPiece.ViewHeight / 2f - Scene4HallArt.CellY - Scene4HallArt.CellH / 2) / ArtPiece.PixelsPerUnit);
            var cell = k.Obj("Cell" + (i + 1), view, at, new Vector2(Scene4HallArt.CellW, Scene4HallArt.CellH) / ArtPiece.PixelsPerUnit, picture: "CellFree");
            var number = k.Obj("Number", cell, at, order: RoomKit.PropOrder + 1, picture: "Digit" + (CellStarts[i] + 1));
            k.Box(cell);
            var c = cell.AddComponent<LockCell>();
            for (var d = 1; d <= 9; d++) c.numbers.Add(RoomArt.Sprite(Name, "Digit" + d));
            c.stopTime = 1f;
            c.moveTime = 0.5f;
            c.CurrentNumber = CellStarts[i];
            c.freeCell = RoomArt.Sprite(Name, "CellFree");
            c.lockCell = RoomArt.Sprite(Name, "CellLock");
            c.blurCell = RoomArt.Sprite(Name, "CellBlur");
            c.imgCell = cell.GetComponent<SpriteRenderer>();
            c.imgNum = number.GetComponent<SpriteRenderer>();
            var tick = cell.AddComponent<AudioSource>();
            (tick.clip, tick.playOnAwake) = (RoomSounds.Get(ClipNames.DialClick), false);
            c.tick = tick;
            cells[i] = c;
        }
        var open = k.Obj("OpenButton", view);
        k.Box(open);
        open.AddComponent<OpenButton>().lock371 = lock371;
        var pressed = k.Obj("OpenButtonPressed", view, order: RoomKit.PropOrder + 1);
        pressed.SetActive(false);

        lock371.firstCell = cells[0];
        lock371.secondCell = cells[1];
        lock371.thirdCell = cells[2];
        (lock371.firstNum, lock371.secondNum, lock371.thirdNum) = (3, 7, 1);
        lock371.pressImg = pressed;
        lock371.puzzleSolvedCheckpoint = "BasementOpen";
        lock371.openDoor = doorway;

        // Left of the bottom middle: high enough to show whole at 21:9, clear of the close-up's own buttons.
        var back = k.BackArrow("LockBack", view, new Vector2(-4f, -3.35f), 90);
        k.View(back, new[] { main }, new[] { view });
        back.AddComponent<EnablingAdsAfterPuzzles>();
        return back;
    }

    /// <summary>The lake painting: three swans, seven stars, one moon; the paid hint circles them in turn.</summary>
    private static void PaintingCloseUp(RoomKit k, GameObject main, GameObject view)
    {
        k.Obj("Painting", view);
        var glow = k.Obj("PaintingHintGlow", view, at: Vector2.zero, order: RoomKit.PropOrder + 2);
        glow.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0);
        var keys = new List<AnimationKey<Vector3>>();
        var t = 0f;
        foreach (var p in GlowStops())
        {
            keys.Add((t, new Vector3(p.x, p.y, 0)));
            keys.Add((t + p.z - 0.02f, new Vector3(p.x, p.y, 0)));
            t += p.z;
        }
        RoomKit.Player(glow, new AnimationClip("PictureHint").AddPosition("", keys.ToArray()).AddAlpha("", (0f, 0f), (0.15f, 1f), (3f, 1f)));

        var back = k.BackArrow("PaintingBack", view, new Vector2(0, -3.35f), 90);
        k.View(back, new[] { main }, new[] { view });
        glow.AddComponent<PictureHintRefresher>().moveFromPictObject = back;
    }

    /// <summary>Where the glow ring stops on the painting (view units) and for how long: the swans, the stars, the moon.</summary>
    private static IEnumerable<Vector3> GlowStops()
    {
        // The painting's canvas inside its frame, in view pixels (see the hall's pictures).
        const float cx = 570, cy = 180, cw = 1080, ch = 720;
        // The z of the result carries the seconds, not a depth; PaintingCloseUp reads it as the
        // duration and sets the real z to 0.
        static Vector3 W(float px, float py, float seconds) => new((px - ArtPiece.ViewWidth / 2f) / 100f, (ArtPiece.ViewHeight / 2f - py) / 100f, seconds);
        // The swans stand at 0.3, 0.48 and 0.66 of the canvas width, so the first is at pixel x =
        // 570 + 324 = 894 and y = 180 + 504 = 684.
        for (var i = 0; i < 3; i++) yield return W(cx + cw * (0.3f + 0.18f * i), cy + ch * 0.7f, 0.3f);
        // Seven stars share 1.5 s, about 0.21 s each, from 0.095 to 0.815 of the width.
        for (var i = 0; i < 7; i++) yield return W(cx + cw * (0.095f + 0.12f * i), cy + ch * 0.25f, 1.5f / 7);
        yield return W(cx + cw * 0.86f, cy + ch * 0.2f, 0.6f);
    }

    /// <summary>The red box keypad (code 8520): opened, a velvet hollow with the magic matches.</summary>
    private static GameObject RedBoxCloseUp(RoomKit k, GameObject main, GameObject view)
    {
        var manager = view.AddComponent<RedboxManager>();
        manager.code = RedBoxCode;
        var keypad = k.Child("Keypad", view);
        for (var d = 0; d <= 9; d++)
        {
            var key = k.Obj("Key" + d, keypad);
            k.Box(key);
            var b = key.AddComponent<RedboxButton>();
            b.buttonNumber = d;
            b.inactiveState = RoomArt.Sprite(Name, "Key" + d);
            b.activeState = RoomArt.Sprite(Name, "Key" + d + "Active");
        }
        var lamp = k.Obj("Lamp", view);
        manager.lightSprite = lamp.GetComponent<SpriteRenderer>();
        manager.greyLed = RoomArt.Sprite(Name, "LedGrey");
        manager.greenLed = RoomArt.Sprite(Name, "LedGreen");
        manager.redLed = RoomArt.Sprite(Name, "LedRed");

        var open = k.Obj("RedBoxOpen", view, order: RoomKit.PropOrder + 3);
        var swing = new AnimationClip("LidSwingOpen").AddScale("", (0f, new Vector3(1, 0.2f, 1)), (0.6f, Vector3.one)).AddAlpha("", (0f, 0.3f), (0.6f, 1f));
        RoomKit.Player(open, swing);
        RoomKit.Change(open, "RedBoxOpen", ignoreAnimation: false);
        RoomKit.Show(open, "RedBoxOpen");
        k.Pick(k.Obj("MagicMatchesPickup", open, order: RoomKit.PropOrder + 4), "MagicMatches", "MagicMatchesTaken");
        open.SetActive(false);
        manager.secretBox = open;

        // Left of the bottom middle: high enough to show whole at 21:9, clear of the close-up's own buttons.
        var back = k.BackArrow("RedBoxBack", view, new Vector2(-4f, -3.35f), 90);
        k.View(back, new[] { main }, new[] { view });
        back.AddComponent<EnablingAdsAfterPuzzles>();
        return back;
    }

    /// <summary>Narrows an object's box to its part nearer the middle of the view, <paramref name="inwards"/> units from its centre.</summary>
    internal static void InnerPart(GameObject go, Vector2 size, float inwards)
    {
        var box = go.GetComponent<BoxCollider2D>()!;
        box.size = size;
        box.offset = new Vector2(inwards, 0);
    }
}
