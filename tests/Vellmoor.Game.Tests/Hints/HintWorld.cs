using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Hints;

/// <summary>
/// A fresh run with the build's eighteen scenes (every room as <see cref="HintRooms"/> builds it), and the long-lived
/// objects a room meets: the quest root, the global speaker, the hint dialog, the paper panel and the inventory
/// panel. A room's table test is written in steps: "enter" (re-enter the room), "hint" (tap the hint button, buying
/// when asked), "+Item" (the item reaches the inventory), "use:Object" (the object's item reaction accepts its item)
/// and any other word, a tap on that object through the event system. A room adds its own puzzle steps.
/// </summary>
internal static class HintWorld
{
    public const float Step = 1f / 60f;

    public static readonly string[] BuildList =
    {
        "Preload", "MainMenu", "StartComics", "Scene1HouseEntrance", "Scene2HouseMainDoor", "Scene3Bathroom",
        "Scene4Hall", "Scene5Lab", "Scene6Basement", "Scene6_1Basement", "Scene7Corridor", "Scene8ChidrensRoom",
        "Scene9Bedroom", "Scene10Kitchen", "Scene11Loft", "Scene12_Fall", "Scene13Cell", "FinalComics",
    };

    public static readonly List<string> Said = new();
    public static AdsDialogWindow Dialog => AdsDialogWindow.Instance!;
    public static AdditionalUIItemsController Papers => AdditionalUIItemsController.Instance!;
    public static InventoryAnimationController Opener = null!;
    public static UIInventory Panel = null!;
    public static readonly List<GameObject> PaperImages = new();

    public static void Reset(params (string key, int value)[] seed)
    {
        QuestWorld.Reset();
        HintButton.ResetStatics();
        HintButton.freeHints.Clear(); // a new process
        AdsDialogWindow.ResetStatics();
        AdditionalUIItemsController.ResetStatics();
        Said.Clear();
        PaperImages.Clear();
        InventoryTemplate.Register();
        foreach (var name in BuildList) SceneManager.Register(name, HintRooms.For(name));
        foreach (var (key, value) in seed) Settings.SetInt(key, value);
        BuildShell();
        Runtime.Frames(2);
    }

    private static void BuildShell()
    {
        var quest = SimpleQuest.Instance!;
        quest.Dialogs!.OnSpeech += Said.Add;

        var speaker = new GameObject(DialogPhrase.GlobalSpeakerName);
        speaker.AddComponent<GlobalSayPhrase>();
        speaker.AddComponent<DialogPhrase>();
        GameObject.DontDestroyOnLoad(speaker);

        var canvas = UiFactory.CreateCanvas("HintCanvas", new Vector2(1280, 720));
        GameObject.DontDestroyOnLoad(canvas.gameObject);
        var paper = UiFactory.CreateElement("PaperPanel", canvas.transform, new Vector2(300, 100));
        var panel = paper.gameObject.AddComponent<AdditionalUIItemsController>();
        var names = new[] { AdditionalUIItemsController.MatchesGameHintButton, AdditionalUIItemsController.ChildrenRoomHintButton, AdditionalUIItemsController.CarHintButton };
        for (var i = 0; i < names.Length; i++)
        {
            var image = UiFactory.CreateImage("PaperImage" + i, canvas.transform, Color.white, new Vector2(400, 400)).gameObject;
            image.SetActive(false);
            PaperImages.Add(image);
            var open = UiFactory.CreateButton(names[i], paper, Color.white, new Vector2(80, 80)).gameObject;
            open.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-500 + 100 * i, 300);
            var opener = open.AddComponent<OpenHint>();
            opener.hintImageObject = image;
            open.GetComponent<Button>()!.onClick.AddListener(opener.openHint);
            open.SetActive(false);
            panel.hintButtons.Add(open);
        }
        HintDialogBuilder.Build(canvas.transform);

        // The game's own panel: eight slots with their pulse clip, and the opener with its two fields.
        var (inventory, slide) = InventoryPanel.Build(canvas.transform, canvas.transform);
        Panel = inventory.GetComponent<UIInventory>()!;
        Opener = slide;
    }

    /// <summary>Loads a room and runs its first frames.</summary>
    public static void Enter(string scene)
    {
        SceneManager.LoadScene(scene);
        Runtime.Frames(3);
        Panel.PopulateInventory();
    }

    /// <summary>Lets a door's load finish, then enters the room.</summary>
    public static void EnterAfterLoads(string scene)
    {
        Runtime.RunUntil(() => !SimpleQuest.Instance!.Scenes!.IsLoading, 10);
        Runtime.Frames(3);
        Enter(scene);
    }

    /// <summary>An object of the loaded scenes by name, hidden ones included.</summary>
    public static GameObject Obj(string name) =>
        GameObject.FindObjectsOfType<Transform>(true).FirstOrDefault(t => t.gameObject.name == name)?.gameObject
        ?? throw new InvalidOperationException("No object " + name);

    /// <summary>A press on a world object through the input feed and the event system.</summary>
    public static void Tap(string objectName)
    {
        var cam = Camera.main!;
        var p = cam.WorldToScreenPoint(Obj(objectName).transform.position);
        InputFeed.Tap(new Vector2(p.x, p.y));
        Runtime.Frames(2);
    }

    /// <summary>A click on an interface element at its centre.</summary>
    public static void Click(GameObject ui)
    {
        var r = ui.GetComponent<RectTransform>()!.screenRect;
        InputFeed.Tap(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
        Runtime.Frames(2);
    }

    public static HintButton Hint => HintButton.Instance!;

    /// <summary>Taps the room's hint button; when the dialog asks, watches the video (no ads manager: granted).</summary>
    public static bool TapHintAndBuy()
    {
        Tap(Hint.gameObject.name);
        var asked = DialogShown;
        if (asked)
        {
            Click(Dialog.dialogYesButton!);
            Runtime.Frames((int)(DialogClips.DisappearSeconds / Step) + 2);
        }
        return asked;
    }

    public static bool DialogShown => Dialog.transform.Find(DialogClips.WindowPath)!.gameObject.activeSelf;

    public static bool Free(int room) => Dialog.allowedHints[room];

    public static int StoredState(string scene) => Settings.GetInt(scene + HintKeys.StateSuffix);

    public static string? LastSaid => Said.Count == 0 ? null : Said[^1];

    /// <summary>The clip the arrow object plays, or null while it is hidden or still.</summary>
    public static string? PlayingArrow(string arrowObject)
    {
        var arrows = Obj(arrowObject);
        if (!arrows.activeInHierarchy) return null;
        return arrows.GetComponent<Animation>()!.states.FirstOrDefault(s => s.isPlaying)?.name;
    }

    /// <summary>Items whose slots pulse, in slot order.</summary>
    public static string[] Pulsing() => Panel.itemsSlots!
        .Where(s => s.isActiveAndEnabled && s.GetComponent<Animation>()!.isPlaying)
        .Select(s => s.item!.name).ToArray();

    /// <summary>Lets the global speaker's pause between lines pass.</summary>
    public static void Quiet() => Runtime.Frames((int)(DialogPhrase.BlockSeconds / Step) + 6);

    public static void Carry(params string[] items)
    {
        foreach (var i in items) Settings.SetInt(InventoryManager.PREFIX_FOR_SERIALIZATION + i, 1);
    }

    public static void Add(string item)
    {
        SimpleQuest.Instance!.Inventory!.AddItemToPlayerInventory(item);
        Runtime.Frame(Step);
    }

    public const string CarPaperClip = "PaperFlip";

    public static void Fresh(params (string key, int value)[] seed)
    {
        Reset(seed);
        // The car drawing flips like a page held to a mirror when the cell's hint shows it.
        var flip = PaperImages[(int)GlobalScripts.Hints.CarPuzzle].AddComponent<Animation>();
        flip.playAutomatically = false;
        flip.clip = new AnimationClip(CarPaperClip).AddPosition("", (0f, Vector3.zero), (1.5f, Vector3.zero));
    }

    /// <summary>Runs one step; a room's own steps come first.</summary>
    public static void Do(string room, string step, Func<string, bool>? roomStep = null)
    {
        if (roomStep != null && roomStep(step)) return;
        switch (step)
        {
            case "enter": Enter(room); break;
            case "hint": Quiet(); Said.Clear(); TapHintAndBuy(); break;
            default:
                if (step.StartsWith('+')) Add(step[1..]);
                else if (step.StartsWith("use:", StringComparison.Ordinal)) Use(step[4..]);
                else Tap(step);
                break;
        }
    }

    /// <summary>The object's item reaction is offered the item it waits for, as a drop from the panel would.</summary>
    public static void Use(string objectName)
    {
        var react = Obj(objectName).GetComponent<OnReactWithItemCheckpointChange>()!;
        react.ReactWithItem(react.itemKey);
        Runtime.Frame(Step);
    }

    /// <summary>Enters the room from the seed and checks state, free flag and button after every step.</summary>
    public static void RunOrder(string room, int number, string order, (string, int)[] seed,
        (string step, int state, bool free, bool button)[] steps, Func<string, bool>? roomStep = null)
    {
        Fresh(seed);
        Enter(room);
        foreach (var (step, state, free, button) in steps)
        {
            Do(room, step, roomStep);
            var where = $"{order}, after {step}";
            Assert.True(state == StoredState(room), $"{where}: state {StoredState(room)}, expected {state}");
            Assert.True(free == Free(number), $"{where}: free flag {Free(number)}");
            Assert.True(button == Obj(HintRooms.ButtonName(number)).activeSelf, $"{where}: button shown {!button}");
        }
    }

    /// <summary>Taps the hint button in a stored state and checks what it shows and what follows.</summary>
    /// <remarks>
    /// Most states come from the seed through the room's own start, or through <paramref name="reach"/>, the room's
    /// own steps after entering. A state its start recomputes away (or one only reached inside a visit) is put back
    /// unbought, as a state just reached is: its free flag then comes from the shown pairs of the run, never from the
    /// row, so a row reached that way can only expect a free tap if the room's steps made it free.
    /// </remarks>
    public static void CheckTap(string room, int number, int state, (string, int)[] seed, string[] carried, bool asks,
        string? phrase, string? arrow, string[] pulsing, int after, bool freeAfter, params string[] reach)
    {
        Fresh(seed.Append((room + HintKeys.StateSuffix, state)).ToArray());
        Carry(carried);
        Enter(room);
        foreach (var step in reach) Do(room, step, null);
        var hint = (RoomHintButton)Hint;
        if (reach.Length > 0) Assert.True(state == StoredState(room), $"state {state}: the steps reached {StoredState(room)}");
        else if (StoredState(room) != state)
        {
            hint.HintSubnumber = state;
            Dialog.SetAllowed(number, false);
        }
        hint.gameObject.SetActive(true);
        Said.Clear();
        var where = $"state {state}";
        Assert.True(asks == TapHintAndBuy(), $"{where}: asked for a video");
        Assert.True((phrase == null ? null : Localization.Get(phrase)) == LastSaid, $"{where}: said '{LastSaid}'");
        Assert.True(arrow == PlayingArrow(HintRooms.ArrowsName(number)), $"{where}: arrow {PlayingArrow(HintRooms.ArrowsName(number))}");
        Assert.Equal(pulsing.Order(), Pulsing().Order());
        Assert.True(after == StoredState(room), $"{where}: state after {StoredState(room)}");
        Assert.True(freeAfter == Free(number), $"{where}: free after");
    }
}
