using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene2HouseMainDoor;

/// <summary>
/// The porch: the front door is locked and the bathroom window boarded. The iron key under the doormat jammed into
/// the loose baluster makes a crowbar; it takes the boards off, and the window opens into the bathroom.
/// </summary>
public static class Scene2HouseMainDoorScene
{
    public const string Name = SceneNames.Scene2HouseMainDoor;
    public const string Music = ClipNames.YardMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene1HouseEntrance, SceneNames.Scene3Bathroom];

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene2Voice", "Scene2Start");
        var porch = k.View("Porch");

        var frontDoor = k.Obj("FrontDoor", porch);
        k.Box(frontDoor);
        var locked = frontDoor.AddComponent<OnReactWithItemCheckpointChange>();
        locked.itemKey = "FrontDoorKey"; // no item has it: every key is refused
        locked.doorObject = true;
        k.Say(frontDoor, "Scene2DoorLocked");

        var safeKey = k.Pick(k.Obj("SafeKeyPickup", porch), "SafeKey", "SafeKeyTaken");

        var baluster = Baluster(k, porch);

        // The shut window reads behind the boards from the start; its tappable twin shows once both pairs are down.
        RoomKit.Hide(k.Obj("WindowFrame", porch, picture: "Window"), "WindowOpen");
        var window = k.Obj("Window", porch);
        k.Box(window);
        var slide = new AnimationClip("WindowSlideUp")
            .AddPosition("", (0f, window.transform.localPosition), (0.8f, window.transform.localPosition + new Vector3(0, 1.4f, 0)))
            .AddAlpha("", (0f, 1f), (0.8f, 0.2f));
        RoomKit.Player(window, slide);
        window.AddComponent<WindowTrigger>();
        RoomKit.Change(window, "WindowOpen", ignoreAnimation: true);
        RoomKit.Show(window, "BoardsDown");
        RoomKit.Hide(window, "WindowOpen");
        window.SetActive(false);

        var exit = k.Obj("WindowExit", porch);
        RoomKit.Show(exit, "WindowOpen");
        k.Door(exit, SceneNames.Scene3Bathroom);
        exit.SetActive(false);

        var upper = Boards(k, porch, "UpperBoards", "BoardsUpperFall", -1);
        var lower = Boards(k, porch, "LowerBoards", "BoardsLowerFall", 1);
        var planks = k.Child("PlanksController", k.Root).AddComponent<PlanksAnimController>();
        planks.planks1 = upper;
        planks.planks2 = lower;
        planks.fallSound = RoomSounds.Get(ClipNames.BoardThud);

        // The chalk arrow points left as painted, and stands inside the narrowest (4:3) view.
        k.Door(k.BackArrow("PathToGate", porch, new Vector2(-RoomKit.SideArrowX, -0.6f), turn: 0), SceneNames.Scene1HouseEntrance);

        CrowbarOverlay(k, porch);

        var arrows = k.Arrows("2", 2,
            ArrowClip.One(Scene2Hint.PickArrow, k.At("Baluster", 0, 0.6f), k.At("SafeKeyPickup")),
            new ArrowClip(Scene2Hint.WindowArrow, new[] { k.At("UpperBoards"), k.At("Window", 0, 0.8f) }, Array.Empty<Vector2>()));

        var button = k.HintButton(2);
        RoomKit.Hint<Scene2Hint>(button, 2, arrows);
        k.HintController<Scene2HintChangeController>(button, "SafeKeyPickup", "Baluster", "WindowExit");
    }

    /// <summary>The loose baluster: the first tap works it loose (its picture wobbles and drops), the second takes it.</summary>
    private static GameObject Baluster(RoomKit k, GameObject porch)
    {
        var baluster = k.Obj("Baluster", porch, paint: false);
        k.Box(baluster, new Vector2(1.8f, 3.3f));
        var pic = k.Obj("BalusterPic", baluster);
        var rest = pic.transform.localPosition;
        var loosen = new AnimationClip("BalusterLoosen")
            .AddRotation("BalusterPic", (0f, 0f), (0.15f, 8f), (0.3f, -8f), (0.45f, 8f), (0.6f, -8f), (0.75f, 6f), (0.9f, 0f), (1.2f, 84f))
            .AddPosition("BalusterPic", (0f, rest), (0.9f, rest), (1.2f, rest + new Vector3(0.2f, -1.25f, 0)));
        RoomKit.Player(baluster, loosen);
        baluster.AddComponent<AnimationOnClick>();
        baluster.AddComponent<BulkEventTrigger>().sounds = new List<AudioClip> { RoomSounds.Get(ClipNames.WoodCreak), RoomSounds.Get(ClipNames.WoodThud) };
        RoomKit.Inventory(baluster, "Balk-Safe", InventoryItemAction.ADD);
        RoomKit.Change(baluster, "BalusterTaken", ignoreAnimation: true);
        RoomKit.Hide(baluster, "BalusterTaken");
        return baluster;
    }

    /// <summary>A pair of boards over the window: the crowbar pops its nails and it drops out of the picture.</summary>
    private static GameObject Boards(RoomKit k, GameObject porch, string name, string clip, float tilt)
    {
        var boards = k.Obj(name, porch, order: RoomKit.PropOrder + 2);
        var at = boards.transform.localPosition;
        var fall = new AnimationClip(clip)
            .AddPosition("", (0f, at), (0.25f, at + new Vector3(0.1f, 0.15f, 0)), (1f, at + new Vector3(0.6f, -8f, 0)))
            .AddRotation("", (0f, 0f), (0.25f, 3f * tilt), (1f, 35f * tilt));
        k.Use(boards, "Crowbar", "BoardsDown", animation: fall, phrase: "Scene2Boards");
        return boards;
    }

    /// <summary>
    /// The crowbar being made, over the whole porch: the baluster and the key fill the screen, the key's bit is
    /// knocked into the split end twice, and the picture fades. Its start and end are recorded so an interrupted
    /// run plays again on entry.
    /// </summary>
    private static void CrowbarOverlay(RoomKit k, GameObject porch)
    {
        var overlay = k.Obj("CrowbarOverlay", porch, order: RoomKit.ArrowOrder - 5);
        overlay.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0);
        var key = k.Obj("CrowbarOverlayKey", overlay, order: RoomKit.ArrowOrder - 4);
        key.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0);
        var keyAt = key.transform.localPosition;
        var knockIn = keyAt + new Vector3(-0.8f, 0, 0);
        var clip = new AnimationClip("BalkAnim")
            .AddAlpha("", (0f, 0f), (0.25f, 1f), (1.2f, 1f), (1.5f, 0f))
            .AddAlpha("CrowbarOverlayKey", (0f, 0f), (0.25f, 1f), (1.2f, 1f), (1.5f, 0f))
            .AddPosition("CrowbarOverlayKey", (0f, keyAt + new Vector3(1.5f, 0, 0)), (0.4f, keyAt), (0.5f, knockIn), (0.7f, keyAt), (0.9f, knockIn + new Vector3(-0.3f, 0, 0)), (1.5f, knockIn + new Vector3(-0.3f, 0, 0)))
            .AddEvent(0f, "BalkStart").AddEvent(0.5f, "Knock").AddEvent(0.9f, "Knock").AddEvent(1.5f, "BalkEnd");
        RoomKit.Player(overlay, clip);
        overlay.AddComponent<KeyBulkAnimController>();
        var callbacks = overlay.AddComponent<AnimCallback>();
        var knock = overlay.AddComponent<OnClickSoundPlay>();
        knock.sound = RoomSounds.Get(ClipNames.Knock);
        var start = k.Child("BalkStartFlag", overlay).AddComponent<GlobalCheckpointChangeObject>();
        (start.key, start.value) = (KeyBulkAnimController.AnimStartCheckpoint, true);
        var end = k.Child("BalkEndFlag", overlay).AddComponent<GlobalCheckpointChangeObject>();
        (end.key, end.value) = (KeyBulkAnimController.AnimEndCheckpoint, true);
        callbacks.callbackList = new List<CallbackPair>
        {
            new() { name = "BalkStart", onCallbackCall = start.ChangeChekpoint },
            new() { name = "Knock", onCallbackCall = knock.PlaySound },
            new() { name = "BalkEnd", onCallbackCall = end.ChangeChekpoint },
        };
    }
}
