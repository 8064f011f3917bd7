using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace Vellmoor.Game.Tests.Core;

/// <summary>
/// A small fixture game on the real interface root: a fixture catalogue, a room scene (and a second one to walk
/// to) built by the test, the quest root and the persistent interface with the main canvas shown.
/// </summary>
internal static class ShellWorld
{
    public const string Room = "FixtureRoom";
    public const string OtherRoom = "FixtureRoom2";

    public static readonly CatalogueEntry[] Catalogue =
    {
        new("Key", "Key"),
        new("Rope", "Rope", "Magnet", "RopeWithMagnet"),
        new("Magnet", "Magnet", "Rope", "RopeWithMagnet"),
        new("RopeWithMagnet", "RopeWithMagnet"),
        new("Hammer", "Hammer"),
    };

    public static UIInventory Panel => UIInventory.Instance!;
    public static InventoryAnimationController Opener => InventoryAnimationController.Instance!;
    public static InventoryManager Inventory => SimpleQuest.Instance!.Inventory!;

    /// <summary>Starts the fixture game in the room; <paramref name="settingsFolder"/> backs the settings by a real file.</summary>
    public static void Start(Action<Scene> room, Action<Scene>? other = null, string? settingsFolder = null)
    {
        QuestWorld.Reset();
        if (settingsFolder != null)
        {
            Settings.Open(settingsFolder);
            Application.SetPersistentDataPath(settingsFolder);
        }
        Resources.RegisterTemplate(SimpleQuest.DefaultInventoryPrefabPath, () => InventoryTemplate.Build(Catalogue));
        SceneManager.Register(Room, s => { QuestWorld.MainCamera(); room(s); });
        SceneManager.Register(OtherRoom, s => { QuestWorld.MainCamera(); other?.Invoke(s); });
        SceneManager.Register(SceneNames.MainMenu, _ => QuestWorld.MainCamera());
        QuestWorld.Load(Room);
        _ = SimpleQuest.Instance;
        InterfaceRoot.Build();
        UIInterfaceController.Instance!.HideMenuCanvas();
        UIInterfaceController.Instance.ShowMainCanvas();
        Runtime.Frames(2);
    }

    /// <summary>A fresh temporary folder, removed by disposing.</summary>
    public static TempFolder Folder() => new(Directory.CreateTempSubdirectory("vellmoor-shell").FullName);

    public sealed record TempFolder(string Path) : IDisposable
    {
        public void Dispose()
        {
            Settings.Close();
            Application.SetPersistentDataPath(null);
            try { Directory.Delete(Path, true); } catch (IOException) { }
        }
    }

    /// <summary>An object by its path from a root object, hidden ones included.</summary>
    public static GameObject Find(string path)
    {
        var cut = path.IndexOf('/');
        var root = GameObject.Find(cut < 0 ? path : path[..cut]);
        var found = cut < 0 ? root : root?.transform.Find(path[(cut + 1)..])?.gameObject;
        return found ?? throw new InvalidOperationException("No object " + path);
    }

    public static Vector2 Centre(GameObject ui)
    {
        var r = ((RectTransform)ui.transform).screenRect;
        return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
    }

    public static Vector2 ScreenOf(GameObject world)
    {
        var p = Camera.main!.WorldToScreenPoint(world.transform.position);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Opens the panel through its field and lets the slide finish.</summary>
    public static void OpenPanel()
    {
        QuestWorld.TapUi(Find("UIRoot/MainCanvas/OpenInventoryField"));
        Runtime.Frames(30);
    }

    public static UIItem SlotOf(string key) =>
        Panel.itemsSlots!.First(s => s.gameObject.activeSelf && s.item?.key == key);

    /// <summary>A press, a few moves and a release through the real input and event system.</summary>
    public static void Drag(Vector2 from, Vector2 to)
    {
        InputFeed.PointerDown(InputFeed.MousePointerId, from);
        Runtime.Frame(QuestWorld.Step);
        for (var i = 1; i <= 4; i++)
        {
            InputFeed.PointerMove(InputFeed.MousePointerId, Vector2.Lerp(from, to, i / 4f));
            Runtime.Frame(QuestWorld.Step);
        }
        InputFeed.PointerUp(InputFeed.MousePointerId, to);
        Runtime.Frames(2);
    }

    /// <summary>A locked door in the Lock pattern that takes <paramref name="key"/> and sets "DoorOpened".</summary>
    public static GameObject Door(string key, string afterUse = "")
    {
        var door = QuestWorld.Tappable("Door", 4, 1);
        door.GetComponent<BoxCollider2D>()!.size = new Vector2(2, 3);
        door.AddComponent<OnReactWithItemInventoryChange>().itemKey = key;
        var use = door.AddComponent<InventoryChangeObject>();
        (use.key, use.action) = (key, InventoryItemAction.REMOVE);
        var react = door.AddComponent<OnReactWithItemCheckpointChange>();
        react.itemKey = key;
        react.doorObject = true;
        react.dialogAfterUsage_key = afterUse;
        var change = door.AddComponent<LocalSceneCheckpointChangeObject>();
        (change.key, change.value, change.ignoreAnimationComponent) = ("DoorOpened", true, true);
        door.AddComponent<DialogPhrase>();
        return door;
    }
}
