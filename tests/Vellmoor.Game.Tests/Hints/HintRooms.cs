/*
 * Builds small stand-alone scenes in which the hint components and change controllers of the rooms
 * run without the full rooms. For picks a builder by scene name; the builder calls Button first,
 * which restarts the grid and adds the camera, then creates the objects, adds the hint and the
 * controller to the button, and gives the controller its list. The order of that list is a
 * contract: controllers find objects by position, so an entry added or moved shifts the meaning of
 * those after it. The grid counter is static, so one room has to be built to its end before the
 * next begins.
 */
using GlobalScripts;
using Scene10Kitchen;
using Scene11Loft;
using Scene13Cell;
using Scene1HouseEntrance;
using Scene2HouseMainDoor;
using Scene3Bathroom;
using Scene4Hall;
using Scene5Lab;
using Scene6Basement;
using Scene6_1Basement;
using Scene7Corridor;
using Scene8ChidrensRoom;
using Scene9Bedroom;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Hints;

/// <summary>
/// Every room as the hints see it: the listened objects at their positions of the controller's list (the real view
/// controls, checkpoint hooks, item reactions and puzzles, named as the rooms name them), the arrow object with the
/// room's clips, and the hint button carrying the room's hint component and change controller. Objects stand apart
/// on a grid so that a tap reaches only the one meant; any other scene is an empty one with a camera.
/// </summary>
internal static class HintRooms
{
    /// <summary>
    /// Maps a room's hint number to the ending of its object names. Scene6_1Basement has number 12,
    /// so its button is "HintButton6_1"; a number without an entry throws.
    /// </summary>
    private static readonly Dictionary<int, string> Suffix = new()
    {
        [1] = "1", [2] = "2", [3] = "3", [4] = "4",
        [5] = "5", [6] = "6", [12] = "6_1", [7] = "7", [8] = "8", [9] = "9", [10] = "10", [11] = "11", [13] = "13",
    };

    public static string ButtonName(int number) => "HintButton" + Suffix[number];
    public static string ArrowsName(int number) => "Arrows" + Suffix[number];

    /// <summary>
    /// Returns the builder without running it, so nothing is created until the caller invokes the
    /// result. A name outside the table gets just a camera, which is enough for a scene that an
    /// exit leads to.
    /// </summary>
    public static Action<Scene> For(string scene) => scene switch
    {
        "Scene1HouseEntrance" => _ => Room1(),
        "Scene2HouseMainDoor" => _ => Room2(),
        "Scene3Bathroom" => _ => Room3(),
        "Scene4Hall" => _ => Room4(),
        "Scene5Lab" => _ => Room5(),
        "Scene6Basement" => _ => Room6(),
        "Scene6_1Basement" => _ => Room6_1(),
        "Scene7Corridor" => _ => Room7(),
        "Scene8ChidrensRoom" => _ => Room8(),
        "Scene9Bedroom" => _ => Room9(),
        "Scene10Kitchen" => _ => Room10(),
        "Scene11Loft" => _ => Room11(),
        "Scene13Cell" => _ => Room13(),
        _ => _ => MainCamera(),
    };

    private static void MainCamera()
    {
        // The tag is what makes Camera.main find this camera; at z -10 it stands back from the
        // grid, which lies at z 0.
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>();
    }

    /// <summary>
    /// The next free grid cell; Spot advances it and Button sets it back to 0.
    /// </summary>
    private static int _slot;

    /// <summary>
    /// Puts a tappable object on the next cell of a grid seven wide with cells two units apart:
    /// slot 0 is at (-7, -3), slot 6 at (5, -3) and slot 7 starts the next row at (-7, -1).
    /// </summary>
    private static GameObject Spot(string name)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(-7 + 2 * (_slot % 7), -3 + 2 * (_slot / 7), 0);
        _slot++;
        go.AddComponent<BoxCollider2D>();
        return go;
    }

    /// <summary>
    /// A spot whose click component a controller can listen to. In the hall, for example, a tap on
    /// the hook KeyRingPickup moves the hint state to 12.
    /// </summary>
    private static GameObject Hook(string name)
    {
        var go = Spot(name);
        go.AddComponent<OnColliderClickCheckpointChange>();
        return go;
    }

    /// <summary>A view control; a widening one stretches its box on start as an edge arrow does.</summary>
    private static GameObject Control(string name, bool widening = false)
    {
        var go = Spot(name);
        go.AddComponent<OnClickSetActiveObjects>().resizeBoxColliderOnStart = widening;
        return go;
    }

    /// <summary>
    /// A spot that reacts to an item; itemKey names the one it answers to.
    /// </summary>
    private static GameObject ItemReact(string name, string item)
    {
        var go = Spot(name);
        go.AddComponent<OnReactWithItemCheckpointChange>().itemKey = item;
        return go;
    }

    /// <summary>A plain object without a collider: a view or a puzzle the tests drive through its own calls.</summary>
    private static GameObject Plain(string name) => new(name);

    /// <summary>
    /// Takes the room's number in place of the name: 12 gives "Arrows6_1".
    /// </summary>
    private static GameObject Arrows(int number, params string[] clips) => Arrows(ArrowsName(number), clips);

    /// <summary>The arrows object with its clips; the second arrow stands still where a clip moves only the first.</summary>
    private static GameObject Arrows(string name, params string[] clips)
    {
        var go = new GameObject(name);
        var a = new GameObject("ArrowA");
        a.transform.SetParent(go.transform, false);
        var b = new GameObject("ArrowB");
        b.transform.SetParent(go.transform, false);
        var anim = go.AddComponent<Animation>();
        // Switching the object on must not start a clip by itself; the hint chooses which one
        // plays.
        anim.playAutomatically = false;
        // Each clip moves just ArrowA, up 0.3 in 1.5 s, and loops, so it plays on until something
        // stops it.
        foreach (var c in clips)
            anim.AddClip(new AnimationClip(c, WrapMode.Loop).AddPosition("ArrowA", (0f, Vector3.zero), (1.5f, new Vector3(0, 0.3f, 0))));
        // Starts hidden, so an arrow that a test finds playing was brought up by a hint.
        go.SetActive(false);
        return go;
    }

    /// <summary>An object whose animation player holds one still clip as its default.</summary>
    private static GameObject Animated(string name, string clip, float seconds)
    {
        var go = new GameObject(name);
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        // The empty path is the object itself, and both keys hold the same position, so nothing
        // moves and just the length counts: PoisonDemo plays for 2.5 s.
        anim.clip = new AnimationClip(clip).AddPosition("", (0f, Vector3.zero), (seconds, Vector3.zero));
        return go;
    }

    /// <summary>
    /// Has to be the first call of a room: it restarts the grid, so a spot made earlier would share
    /// its cell with a later one. The button itself takes no cell.
    /// </summary>
    private static GameObject Button(int number)
    {
        _slot = 0;
        MainCamera();
        var go = new GameObject(ButtonName(number));
        go.AddComponent<CircleCollider2D>();
        return go;
    }

    /// <summary>
    /// Copies the objects into the controller's list in the order given. The callers add the
    /// controller in the same argument list, ahead of most of these objects, so it cannot use the
    /// list while it is being added, but from its start on.
    /// </summary>
    private static void Wire(GameObject button, HintChangeController controller, params GameObject?[] list)
    {
        controller.changeHintObjects = list.ToList();
        controller.hintButton = button;
    }

    private static void Room1()
    {
        var button = Button(1);
        var rope = Hook("RopePickup");
        var magnet = Hook("MagnetPickup");
        var mailbox = Hook("Mailbox");
        var hint = button.AddComponent<Scene1Hint>();
        hint.hintGlobalNumber = 1;
        hint.arrowsParent = Arrows("Arrows1", "Hint1Anim", "Hint2Anim", "Hint3Anim");
        // The mailbox goes to the hint component's own list; the controller's list holds just the
        // rope at 0 and the magnet at 1.
        hint.changeHintObjects = new() { mailbox };
        var controller = button.AddComponent<Scene1HintChangeController>();
        controller.changeHintObjects = new() { rope, magnet };
        controller.hintButton = button;
    }

    private static void Room2()
    {
        var button = Button(2);
        var key = Hook("SafeKeyPickup");
        // The baluster needs its own clip and trigger besides the collider, so it starts from a
        // bare spot and not from a hook.
        var baluster = Spot("Baluster");
        // Its loosening clip ends within a frame, so the next tap already takes it.
        var loosen = baluster.AddComponent<Animation>();
        loosen.playAutomatically = false;
        loosen.clip = new AnimationClip("BalusterLoosen") { length = 0.01f };
        baluster.AddComponent<BulkEventTrigger>();
        var exit = Spot("WindowExit");
        exit.AddComponent<SceneLoadByName>().sceneName = "Scene3Bathroom";
        // Keeps the box at its own size, so that it does not spread over neighbouring cells and
        // catch their taps.
        exit.AddComponent<OnColliderClickLoadScene>().resizeBoxColliderOnStart = false;
        var hint = button.AddComponent<Scene2Hint>();
        hint.hintGlobalNumber = 2;
        hint.arrowsParent = Arrows("Arrows2", "Scene2Hint1", "Scene2Hint3");
        var controller = button.AddComponent<Scene2HintChangeController>();
        controller.changeHintObjects = new() { key, baluster, exit };
        controller.hintButton = button;
    }

    private static void Room3()
    {
        // The controller comes first on the object: the component's start must still run before the controller's.
        var button = Button(3);
        var controller = button.AddComponent<Scene3HintChangeController>();
        // The three hooks are created in list order, so position and grid cell agree: swab 0,
        // scotch 1, plunger 2.
        controller.changeHintObjects = new() { Hook("SwabPickup"), Hook("ScotchPickup"), Hook("VantuzPickup") };
        controller.hintButton = button;
        var hint = button.AddComponent<Scene3Hint>();
        hint.hintGlobalNumber = 3;
        hint.arrowsParent = Arrows("Arrows3", "Scene3Hint1", "Scene3Hint2", "Scene3Hint3", "Scene3Hint4", "Scene3Hint5");
    }

    private static void Room4()
    {
        var button = Button(4);
        // These eight take positions 0 to 7, and the mist added below becomes 8. The controls
        // widen on start, as the room's edge arrows do.
        var list = new List<GameObject?>
        {
            Hook("KeyRingPickup"), Hook("KeyBasisPickup"), Control(widening: true, name: "CellarLockControl"), Control(widening: true, name: "LockBack"),
            Control(widening: true, name: "PaintingControl"), Control(widening: true, name: "PaintingBack"), Control(widening: true, name: "RedBoxControl"), Control(widening: true, name: "RedBoxBack"),
        };
        // The mist has no collider and is not tapped: it goes inactive when the global checkpoint
        // CellarPaperTaken turns true.
        var mist = new GameObject("CellarMist");
        var react = mist.AddComponent<GlobalCheckpointReactObject>();
        react.key = "CellarPaperTaken";
        react.reaction = CheckpointReactType.DisableWhenTrueEnableWhenFalse;
        list.Add(mist);

        var glow = new GameObject("PaintingHintGlow");
        // Starts fully transparent; the clip below fades it in over 1.5 s and holds it until 3 s,
        // so its alpha shows whether the picture hint has played.
        glow.AddComponent<SpriteRenderer>().color = new Color(1, 1, 1, 0);
        var glowAnim = glow.AddComponent<Animation>();
        glowAnim.playAutomatically = false;
        glowAnim.clip = new AnimationClip("PictureHint").AddAlpha("", (0f, 0f), (1.5f, 1f), (3f, 1f));
        // Position 5 is PaintingBack, the way out of the painting's view. An entry put before it
        // in the list would hand over another object here.
        glow.AddComponent<PictureHintRefresher>().moveFromPictObject = list[5];

        var exit = Spot("CorridorDoor");
        exit.AddComponent<SceneLoadByName>().sceneName = "Scene7Corridor";
        exit.AddComponent<OnColliderClickLoadScene>().resizeBoxColliderOnStart = false;
        // The refresher sits on the corridor door beside the scene loader, so both belong to the
        // object that a tap on the way out hits.
        exit.AddComponent<Scene4AdditionalHintRefresher>();

        var hint = button.AddComponent<Scene4Hint>();
        hint.hintGlobalNumber = 4;
        hint.arrowsParent = Arrows("Arrows4", "Scene4Hint1", "Scene4Hint1.1", "Scene4Hint1.2", "Scene4Hint2", "Scene4Hint3", "Scene4Hint4", "Scene4Hint5");
        hint.hintPicture = glow;
        var controller = button.AddComponent<Scene4HintChangeController>();
        controller.changeHintObjects = list;
        controller.hintButton = button;
    }

    private static void Room5()
    {
        var button = Button(5);
        // The machine has no collider, so tests drive it through its component; the two keys name
        // the items it works with. It is the last entry of the list, position 9.
        var machine = Plain("Machine").AddComponent<ChemicalMachine>();
        machine.ScorpionItemKey = "Scorpion";
        machine.PoisonItemKey = "Poison";
        var hint = button.AddComponent<Scene5Hint>();
        hint.hintGlobalNumber = 5;
        hint.arrowsParent = Arrows(5, "Scene5Hint1", "Scene5Hint3");
        hint.bookColorsAnimation = Animated("RibbonGlow", "BookColors", 4);
        // Arguments run from left to right, so LabNote takes cell 0 and the rest follow in list
        // order; the machine takes no cell.
        Wire(button, button.AddComponent<Scene5HintChangeController>(),
            Hook("LabNote"), Control("BookshelfControl"), Control("BookshelfBack"), Control("MachineBack"),
            Hook("ScorpionInBookshelf"), Control("MachineControl"), Control("MachineToBookshelf"), Control("BookControl"),
            Control("BookBack"), machine.gameObject);
    }

    private static void Room6()
    {
        var button = Button(6);
        var backdrop = Plain("CellarBackdrop");
        backdrop.AddComponent<SpriteRenderer>();
        var blur = Plain("BlurRig").AddComponent<BlurController>();
        // The blur works on the objects in this list, so it gets a backdrop with a sprite renderer
        // of its own.
        blur.bluredItems.Add(backdrop);
        var poison = Animated("PoisonDemo", "PoisonHint", 2.5f);
        // Off until the hint plays the demonstration, so a test can tell whether it was shown.
        poison.SetActive(false);
        var wild = Plain("WildGuy").AddComponent<WildGuyController>();
        var hint = button.AddComponent<Scene6Hint>();
        hint.hintGlobalNumber = 6;
        hint.arrowsParent = Arrows(6, "Scene6Hint1", "Scene6Hint2", "Scene6Hint3");
        hint.blurObject = blur.gameObject;
        hint.poisonObject = poison;
        hint.wildGuyController = wild;
        // The controller listens to a single object here, the picture that takes the poison.
        Wire(button, button.AddComponent<Scene6HintChangeController>(), ItemReact("WildGuyPicture", "Poison"));
    }

    private static void Room6_1()
    {
        // 12 is the number of Scene6_1Basement, and the hint's global number below has to match
        // it.
        var button = Button(12);
        var hint = button.AddComponent<Scene6_1Hint>();
        hint.hintGlobalNumber = 12;
        hint.arrowsParent = Arrows(12, "Scene6_1Hint1", "Scene6_1Hint2", "Scene6_1Hint3");
        Wire(button, button.AddComponent<Scene6_1HintChangeController>(),
            Control("DiaryBack"), Control("DiaryControl"), ItemReact("PortraitHitZone", "Hammer"), Hook("PuzzlePaper"));
    }

    private static void Room7()
    {
        var button = Button(7);
        // Made ahead of the list because the book's logic needs the same object. It therefore
        // takes cell 0 while standing at position 1, and BookPedestal takes cell 1 at position 0:
        // cells follow creation, positions follow the list.
        var back = Control("BookBack");
        var book = Plain("BookLogic").AddComponent<BookGameLogic>();
        book.backButton = back;
        var hint = button.AddComponent<Scene7Hint>();
        hint.hintGlobalNumber = 7;
        hint.arrowsParent = Arrows(7, "Scene7Hint2", "Scene7Hint3", "Scene7Hint4", "Scene7Hint5", "Scene7Hint6");
        Wire(button, button.AddComponent<Scene7HintChangeController>(),
            Control("BookPedestal"), back, book.gameObject, Control("LadderControl"), Control("LadderBack"),
            ItemReact("Curtain", "Poker"), ItemReact("Skeleton", "GardenScissors"));
    }

    private static void Room8()
    {
        var button = Button(8);
        var hint = button.AddComponent<Scene8Hint>();
        hint.hintGlobalNumber = 8;
        hint.arrowsParent = Arrows(8, "Scene8Hint1", "Scene8Hint2", "Scene8Hint3");
        // Eleven entries, from the gramophone at 0 to the chest lid at 10. The dolls and the
        // alphabet board, at 1 and 2, have no colliders and are driven through their components,
        // while the controls that open and leave their views stand at 6 to 9.
        Wire(button, button.AddComponent<Scene8HintChangeController>(),
            Spot("Gramophone"), Plain("DollShelf").AddComponent<DollsMinigame>().gameObject,
            Plain("AlphabetBoard").AddComponent<AlphabetDoorClickCounter>().gameObject, ItemReact("WallSpot", "Hammer"),
            Hook("ToRightArrow"), Hook("ToLeftArrow"), Control("AlphabetControl"), Control("AlphabetBack"),
            Control("DollsControl"), Control("DollsBack"), Hook("ChestLid"));
    }

    private static void Room9()
    {
        var button = Button(9);
        // The match goes to the hint component and not into the controller's list, yet it takes
        // cell 0, so the listed objects start from cell 1.
        var match = Spot("CorrectMatch");
        match.AddComponent<MatchesDragController>();
        var hint = button.AddComponent<Scene9Hint>();
        hint.hintGlobalNumber = 9;
        hint.arrowsParent = Arrows(9, "Scene9Hint2");
        hint.matchHintObject = Animated("MatchHintGhost", "MatchHint", 2);
        hint.correctMatch = match;
        // The piano's close-up at 4 and the matches game at 9 are puzzle objects without
        // colliders; the entries around them are tapped or given an item.
        Wire(button, button.AddComponent<Scene9HintChangeController>(),
            Hook("ToRightArrow"), Hook("ToLeftArrow"), Control("PianoControl"), Control("PianoBack"),
            Plain("PianoCloseUp").AddComponent<PianoController>().gameObject, ItemReact("WardrobeLock", "KeyFromBedroomCloset"),
            Control("MatchboxControl"), Control("MatchboxBack"), ItemReact("MatchboxTable", "MagicMatches"),
            Plain("MatchesGame").AddComponent<MatchesGameController>().gameObject, Control("Key6InBox"));
    }

    private static void Room10()
    {
        var button = Button(10);
        var hint = button.AddComponent<Scene10Hint>();
        hint.hintGlobalNumber = 10;
        // The arrows object exists but holds no clips, so no arrow can play in this room.
        hint.arrowsParent = Arrows(10);
        Wire(button, button.AddComponent<Scene10HintChangeController>(), Control("ToRightArrow"), Control("ToLeftArrow"));
    }

    private static void Room11()
    {
        var button = Button(11);
        // One object for both keypad entries of the list, so it is made once and kept in a local.
        var keypad = Plain("KeypadCloseUp");
        var crutchGame = keypad.AddComponent<CrutchGameController>();
        crutchGame.code = "3517";
        var stripper = Plain("StripperFX");
        stripper.AddComponent<StripperReaction>();
        // Starts inactive, so that switching it on later is a change that can be noticed.
        stripper.SetActive(false);
        var hint = button.AddComponent<Scene11Hint>();
        hint.hintGlobalNumber = 11;
        hint.arrowsParent = Arrows(11, "Scene11Hint1", "Scene11Hint2", "Scene11Hint3", "Scene11Hint5", "Scene11Hint6", "Scene11Hint7");
        // The hint also needs the object that carries its controller, which is the button itself.
        hint.hintController = button;
        // Sixteen entries, with the keypad at both 7 and 9 around KeypadOpen at 8; dropping the
        // repeat would shift everything from ToStartPart on. Objects without colliders take no
        // cell, so KeypadOpen is on cell 6.
        Wire(button, button.AddComponent<Scene11HintChangeController>(),
            ItemReact("TrapCrate", "Meat"), Hook("CrateProp"), ItemReact("FuseCover", "Crutch"), Control("LeftControl"),
            Control("LeftBack"), Control("FuseZoomControl"), Plain("LoftStart"), keypad, Control("KeypadOpen"), keypad,
            Hook("ToStartPart"), Hook("ToSecondPart"), Control("RobotControl"), Control("RobotBack"),
            Plain("RobotCloseUp").AddComponent<RobotGameStateController>().gameObject, stripper);
    }

    private static void Room13()
    {
        var button = Button(13);
        var cradle = Plain("PhoneCradle");
        // The dial is not in the controller's list; it is tied to the room by the number it waits
        // for and by the cradle it is given.
        var dial = Plain("Dial").AddComponent<TelephoneCircleMover>();
        dial.targetNumber = "4729";
        dial.setActiveObjects = new GameObject?[] { cradle };
        // The two side arrows write the same local checkpoint with opposite values, true towards
        // the sink and false back to the centre, so the checkpoint tells which side is showing.
        // The wrong value on either would leave the controller on the wrong side.
        var toSink = Hook("ToSinkSide");
        var toSinkChange = toSink.AddComponent<LocalSceneCheckpointChangeObject>();
        toSinkChange.key = Scene13HintChangeController.SecondPartCheckpoint;
        toSinkChange.value = true;
        // The arrow has no Animation component, so the change is told not to depend on one.
        toSinkChange.ignoreAnimationComponent = true;
        var toCenter = Hook("ToCenterSide");
        var toCenterChange = toCenter.AddComponent<LocalSceneCheckpointChangeObject>();
        toCenterChange.key = Scene13HintChangeController.SecondPartCheckpoint;
        toCenterChange.value = false;
        toCenterChange.ignoreAnimationComponent = true;
        var arrow2 = Plain("Arrow13b");
        var hint = button.AddComponent<Scene13Hint>();
        hint.hintGlobalNumber = 13;
        hint.arrowsParent = Arrows(13, "Scene13Hint1", "Scene13Hint2", "Scene13Hint3");
        hint.arrow2 = arrow2;
        // The centre arrow comes first in the list although the sink arrow was created first, so
        // position 0 is on cell 1 and position 1 on cell 0.
        Wire(button, button.AddComponent<Scene13HintChangeController>(),
            toCenter, toSink, Control("Rebar"), Control("PhoneBack"), Control("PhoneControl"), Control("ArmatureBack"),
            Plain("TiedHands").AddComponent<HandsGameLogicController>().gameObject,
            Plain("Sink").AddComponent<SinkController>().gameObject);
    }
}
