/*
 * Builds the scene contents the hint tests enter, one private method per room, which For hands out
 * as a delegate. Each room method calls Button first, which restarts the grid and adds the camera,
 * then creates its objects through Spot, Hook, Control and Arrows and wires them into the hint
 * component and the change controller on the button. The grid counter is the state the helpers
 * share, so a room that placed objects before calling Button would see their cells handed out
 * again.
 */
using GlobalScripts;
using Scene1HouseEntrance;
using Scene2HouseMainDoor;
using Scene3Bathroom;
using Scene4Hall;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Hints;

/// <summary>
/// Rooms 1 to 4 as the hints see them: the listened objects at their positions of the controller's list, the
/// arrow object with its clips, and the hint button carrying the room's hint component and change controller.
/// Objects stand apart on a grid so that a tap reaches only the one meant.
/// </summary>
internal static class RoomFixtures
{
    /// <summary>
    /// The delegates ignore the scene they are given. An unknown name does not throw: it gives a
    /// scene with only a camera, so a misspelt room shows up later as missing objects.
    /// </summary>
    public static Action<Scene> For(string scene) => scene switch
    {
        "Scene1HouseEntrance" => _ => Room1(),
        "Scene2HouseMainDoor" => _ => Room2(),
        "Scene3Bathroom" => _ => Room3(),
        "Scene4Hall" => _ => Room4(),
        _ => _ => Camera(),
    };

    private static void Camera()
    {
        // Engine.Camera is spelled out because in an expression the bare name would find this
        // class's Camera method; as a type argument, two lines down, it still means the component.
        var go = new GameObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>();
    }

    private static int _slot;

    /// <summary>A tappable object on the next free grid cell.</summary>
    private static GameObject Spot(string name)
    {
        var go = new GameObject(name);
        // Six cells to a row, two units apart, filled left to right and then upwards: slot 7 gives
        // x = -7 + 2 * 1 = -5 and y = -3 + 2 * 1 = -1. The coordinates are odd, so no cell is
        // centred on the origin.
        go.transform.position = new Vector3(-7 + 2 * (_slot % 6), -3 + 2 * (_slot / 6), 0);
        _slot++;
        go.AddComponent<BoxCollider2D>();
        return go;
    }

    private static GameObject Hook(string name)
    {
        var go = Spot(name);
        go.AddComponent<OnColliderClickCheckpointChange>();
        return go;
    }

    private static GameObject Control(string name)
    {
        var go = Spot(name);
        go.AddComponent<OnClickSetActiveObjects>();
        return go;
    }

    /// <summary>
    /// The clips move a child by its path, so the child must keep the name ArrowA used in
    /// AddPosition. They share one motion and differ by name, which is how a test tells which hint
    /// is playing. The object is returned switched off, leaving it to the hint to show it.
    /// </summary>
    private static GameObject Arrows(string name, params string[] clips)
    {
        var go = new GameObject(name);
        var a = new GameObject("ArrowA");
        a.transform.SetParent(go.transform, false);
        var b = new GameObject("ArrowB");
        b.transform.SetParent(go.transform, false);
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        foreach (var c in clips)
            anim.AddClip(new AnimationClip(c, WrapMode.Loop).AddPosition("ArrowA", (0f, Vector3.zero), (1.5f, new Vector3(0, 0.3f, 0))));
        go.SetActive(false);
        return go;
    }

    private static GameObject Button(string name, int room)
    {
        _slot = 0;
        Camera();
        var go = new GameObject(name);
        go.AddComponent<CircleCollider2D>();
        return go;
    }

    private static void Room1()
    {
        var button = Button("HintButton1", 1);
        var rope = Hook("RopePickup");
        var magnet = Hook("MagnetPickup");
        var mailbox = Hook("Mailbox");
        var hint = button.AddComponent<Scene1Hint>();
        hint.hintGlobalNumber = 1;
        hint.arrow = Arrows("Arrows1", "Hint1Anim", "Hint2Anim", "Hint3Anim");
        // The mailbox goes on the hint's own list, while the rope and the magnet go on the
        // controller's list of the same name.
        hint.changeHintObjects = new() { mailbox };
        var controller = button.AddComponent<Scene1HintChangeController>();
        controller.changeHintObjects = new() { rope, magnet };
        controller.hintButton = button;
    }

    private static void Room2()
    {
        var button = Button("HintButton2", 2);
        var key = Hook("SafeKeyPickup");
        var baluster = Spot("Baluster");
        // Its loosening clip ends within a frame, so the next tap already takes it.
        var loosen = baluster.AddComponent<Animation>();
        loosen.playAutomatically = false;
        loosen.clip = new AnimationClip("BalusterLoosen") { length = 0.01f };
        baluster.AddComponent<BulkEventTrigger>();
        var exit = Spot("WindowExit");
        exit.AddComponent<SceneLoadByName>().sceneName = "Scene3Bathroom";
        exit.AddComponent<OnColliderClickLoadScene>().resizeBoxColliderOnStart = false;
        var hint = button.AddComponent<Scene2Hint>();
        hint.hintGlobalNumber = 2;
        hint.parrentArrows = Arrows("Arrows2", "Scene2Hint1", "Scene2Hint3");
        var controller = button.AddComponent<Scene2HintChangeController>();
        controller.changeHintObjects = new() { key, baluster, exit };
        controller.hintButton = button;
    }

    private static void Room3()
    {
        // The controller comes first on the object: the component's start must still run before the controller's.
        var button = Button("HintButton3", 3);
        var controller = button.AddComponent<Scene3HintChangeController>();
        controller.changeHintObjects = new() { Hook("SwabPickup"), Hook("ScotchPickup"), Hook("VantuzPickup") };
        controller.hintButton = button;
        var hint = button.AddComponent<Scene3Hint>();
        hint.hintGlobalNumber = 3;
        hint.arrowsParent = Arrows("Arrows3", "Scene3Hint1", "Scene3Hint2", "Scene3Hint3", "Scene3Hint4", "Scene3Hint5");
    }

    private static void Room4()
    {
        var button = Button("HintButton4", 4);
        // Order matters: 0 and 1 are the pickups, 2 to 7 the controls paired with their back
        // buttons, and the mist added below becomes 8. The glow relies on list[5] being
        // PaintingBack.
        var list = new List<GameObject?>
        {
            Hook("KeyRingPickup"), Hook("KeyBasisPickup"), Control("CellarLockControl"), Control("LockBack"),
            Control("PaintingControl"), Control("PaintingBack"), Control("RedBoxControl"), Control("RedBoxBack"),
        };
        var mist = new GameObject("CellarMist");
        var react = mist.AddComponent<GlobalCheckpointReactObject>();
        react.key = "CellarPaperTaken";
        react.reaction = CheckpointReactType.DisableWhenTrueEnableWhenFalse;
        list.Add(mist);

        var glow = new GameObject("PaintingHintGlow");
        // Starts fully transparent; the clip raises alpha to 1 over 1.5 seconds and holds it until
        // 3.
        glow.AddComponent<SpriteRenderer>().color = new Color(1, 1, 1, 0);
        var glowAnim = glow.AddComponent<Animation>();
        glowAnim.playAutomatically = false;
        glowAnim.clip = new AnimationClip("PictureHint").AddAlpha("", (0f, 0f), (1.5f, 1f), (3f, 1f));
        glow.AddComponent<PictureHintRefresher>().moveFromPictObject = list[5];

        // This exit stays off the controller's list and carries its own refresher, unlike the exit
        // of room 2, which is list entry 2.
        var exit = Spot("CorridorDoor");
        exit.AddComponent<SceneLoadByName>().sceneName = "Scene7Corridor";
        exit.AddComponent<OnColliderClickLoadScene>().resizeBoxColliderOnStart = false;
        exit.AddComponent<Scene4AdditionalHintRefresher>();

        var hint = button.AddComponent<Scene4Hint>();
        hint.hintGlobalNumber = 4;
        hint.arrowsParent = Arrows("Arrows4", "Scene4Hint1", "Scene4Hint1.1", "Scene4Hint1.2", "Scene4Hint2", "Scene4Hint3", "Scene4Hint4", "Scene4Hint5");
        hint.hintPicture = glow;
        var controller = button.AddComponent<Scene4HintChangeController>();
        controller.changeHintObjects = list;
        controller.hintButton = button;
    }
}
