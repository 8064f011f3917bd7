using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Driver;

/// <summary>
/// A small room for driver scripts, built from the game's own components where they exist: a drawer that opens
/// and speaks, a key inside it, a dial turned along an arc, a plate pressed with two fingers, a tilt sensor, a safe
/// behind fog that no press can reach, a gate the key opens when dragged onto it from the panel, and a hint button.
/// </summary>
internal static class FixtureRoom
{
    public const string Name = "DriverFixtureRoom";
    public const string FaultRoom = "DriverFaultRoom";
    public const string Item = "GateKey";

    public static readonly IReadOnlyDictionary<string, Action<Scene>> Scenes = new Dictionary<string, Action<Scene>>
    {
        [Name] = Build,
        [FaultRoom] = BuildFaults,
    };

    private static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var room = new GameObject("Room");
        room.AddComponent<TiltSensor>();

        var drawer = Box("Drawer", room, -5, 0);
        drawer.AddComponent<OnColliderClickCheckpointChange>();
        var open = drawer.AddComponent<LocalSceneCheckpointChangeObject>();
        open.key = "DrawerOpen";
        open.value = true;
        drawer.AddComponent<OnColliderClickSayPhrase>();
        drawer.AddComponent<DialogPhrase>().key = "KeyNotFits";

        var inside = new GameObject("OpenDrawer");
        inside.transform.SetParent(room.transform, false);
        inside.AddComponent<LocalSceneCheckpointReactObject>().key = "DrawerOpen";
        Box("GateKeyPickup", inside, -2.5f, 0).AddComponent<Pickup>().key = Item;

        var dial = Box("Dial", room, 1, 0);
        dial.AddComponent<Dial>();
        Marker("DialMark", dial, 0, 1.5f);
        Marker("DialEnd", dial, 1.5f, 0);

        Box("Plate", room, 4, 0).AddComponent<TwoFingerPlate>();

        var safe = Box("Safe", room, 6.5f, 0);
        safe.AddComponent<OnColliderClickCheckpointChange>();
        var safeOpen = safe.AddComponent<LocalSceneCheckpointChangeObject>();
        safeOpen.key = "SafeOpened";
        safeOpen.value = true;

        var gate = Box("Gate", room, -5, -2.5f);
        gate.AddComponent<OnReactWithItemCheckpointChange>().itemKey = Item;
        var gateOpen = gate.AddComponent<LocalSceneCheckpointChangeObject>();
        gateOpen.key = "GateOpened";
        gateOpen.value = true;

        var hint = Box("Hint", room, 0, 0);
        hint.AddComponent<HintButton>().hintGlobalNumber = 3;

        var canvas = UiFactory.CreateCanvas("FixtureCanvas", new Vector2(1280, 720), 30);
        UiFactory.Stretch(canvas.rectTransform);
        UiFactory.CreateImage("Fog", canvas.transform, new Color(0.5f, 0.5f, 0.5f, 0.5f), new Vector2(200, 200)).rectTransform.anchoredPosition = new Vector2(468, 0);
    }

    private static void BuildFaults(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        Box("ErrorButton", null, -3, 0).AddComponent<Fault>().throws = false;
        Box("ThrowButton", null, 3, 0).AddComponent<Fault>().throws = true;
    }

    private static GameObject Box(string name, GameObject? parent, float x, float y)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        go.transform.position = new Vector3(x, y, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 1.5f);
        return go;
    }

    private static void Marker(string name, GameObject parent, float dx, float dy)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(dx, dy, 0);
    }

    private static void SetLocal(string key) => SimpleQuest.Instance!.Checkpoints!.SetLocalSceneCheckpoint(key, true);

    /// <summary>Picks its item up on a tap and moves the room's hint on, as a room's pick and hint change do.</summary>
    public sealed class Pickup : Behaviour, IPointerDownHandler
    {
        public string key = "";
        public void OnPointerDown(PointerEventData e)
        {
            SimpleQuest.Instance!.Inventory!.AddItemToPlayerInventory(key);
            if (HintButton.Instance.Alive()) HintButton.Instance!.hintSubnumber = 1;
            gameObject.SetActive(false);
        }
    }

    /// <summary>Turns when dragged from its rest through its mark to its end; a straight drag misses the mark.</summary>
    public sealed class Dial : Behaviour, IDragHandler, IEndDragHandler
    {
        private bool _passedMark;
        public void OnDrag(PointerEventData e)
        {
            if ((e.position - ScreenOf("DialMark")).magnitude < 12) _passedMark = true;
        }
        public void OnEndDrag(PointerEventData e)
        {
            if (_passedMark && (e.position - ScreenOf("DialEnd")).magnitude < 12) SetLocal("DialTurned");
            _passedMark = false;
        }
        private Vector2 ScreenOf(string child)
        {
            var p = Camera.main!.WorldToScreenPoint(transform.Find(child)!.position);
            return new Vector2(p.x, p.y);
        }
    }

    /// <summary>Gives way under two fingers held for half a second.</summary>
    public sealed class TwoFingerPlate : Behaviour
    {
        private float _held;
        protected override void Update()
        {
            _held = Input.touchCount >= 2 ? _held + Time.deltaTime : 0;
            if (_held >= 0.5f) SetLocal("PlatePressed");
        }
    }

    /// <summary>Notices the device tipped to the right for a moment.</summary>
    public sealed class TiltSensor : Behaviour
    {
        private float _tipped;
        protected override void Update()
        {
            _tipped = Input.acceleration.x > 0.5f ? _tipped + Time.deltaTime : 0;
            if (_tipped >= 0.3f) SetLocal("Tilted");
        }
    }

    public sealed class Fault : Behaviour, IPointerDownHandler
    {
        public bool throws;
        public void OnPointerDown(PointerEventData e)
        {
            if (throws) throw new InvalidOperationException("fixture fault");
            Log.Error("fixture error line");
        }
    }
}
