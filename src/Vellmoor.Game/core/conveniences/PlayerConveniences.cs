using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Desktop conveniences on one long-lived object: holding Space, the pad's Back or the eye button on the game canvas
/// outlines every object of the current view that reacts to a tap or an item; I (pad X) opens and closes the
/// inventory panel; H (pad Y) taps the hint button; Backspace (pad B) taps the view's way-back arrow. Escape is the
/// pause menu's own key. The keyboard and gamepad focus is the engine's; the outline it shows is drawn here. Nothing
/// here changes the game by itself: a key taps the control a player would tap, and only when a tap at that control's
/// place would reach it (so nothing fires under the pause menu, a dialog or a comics page).
/// </summary>
public sealed class PlayerConveniences : Behaviour
{
    public const string ObjectName = "PlayerConveniences";
    public const string EyeButtonName = "RevealButton";
    public const string OutlineName = "RevealOutline";
    public const Key RevealKey = Key.Space, InventoryKey = Key.I, HintKey = Key.H, BackKey = Key.Backspace;
    public const PadButton InventoryButton = PadButton.X, HintButtonOnPad = PadButton.Y, BackButton = PadButton.B, RevealButtonOnPad = PadButton.Back;
    public const int OutlineOrder = 95;
    /// <summary>The eye button's centre from the bottom-right corner of the game canvas.</summary>
    public static readonly Vector2 EyeAt = new(-60, 150);

    public static PlayerConveniences? Instance { get; private set; }

    /// <summary>Whether the eye button is held down.</summary>
    public bool eyeHeld;

    private readonly List<ShapeGlow> _outlines = new();
    private readonly Dictionary<Collider2D, (Rect, Sprite)> _areas = new();
    private readonly List<GameObject> _hits = new();
    private FocusMarker? _focusMarker;
    private float _focusPanelUntil = -1;
    /// <summary>Seconds the focus waits for the opening panel's first item to come within reach.</summary>
    private const float PanelFocusWait = 1.5f;

    /// <summary>Creates the conveniences once for the process; later calls return the same one.</summary>
    public static PlayerConveniences Install()
    {
        if (Instance.Alive()) return Instance!;
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<PlayerConveniences>();
    }

    protected override void Awake()
    {
        if (Instance.Alive() && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Whether the reveal shows this frame: held, or always when the player chose so.</summary>
    public bool Revealing => Input.GetKey(RevealKey) || Input.GetPadButton(RevealButtonOnPad) || eyeHeld || PlayerSettings.RevealAlways;

    protected override void Update()
    {
        EnsureEyeButton();
        if ((Input.GetKeyDown(InventoryKey) || Input.GetPadButtonDown(InventoryButton)) && ToggleInventory()
            && InventoryAnimationController.Instance is { invOpened: false })
            _focusPanelUntil = Time.unscaledTime + PanelFocusWait;
        FocusOpenedPanel();
        if (Input.GetKeyDown(HintKey) || Input.GetPadButtonDown(HintButtonOnPad)) TapHint();
        if (Input.GetKeyDown(BackKey) || Input.GetPadButtonDown(BackButton) && !Focus.tookEscape && Focus.carried == null) TapWayBack();
        if (Revealing) ShowOutlines(); else ClearOutlines();
        ShowFocus();
    }

    // ---- keys that tap controls ----

    /// <summary>Presses the panel's open field, or its close field when it is open.</summary>
    public bool ToggleInventory()
    {
        var panel = InventoryAnimationController.Instance;
        if (!panel.Alive()) return false;
        var field = panel!.invOpened ? panel.closeInvField : panel.openInvField;
        return field.Alive() && field!.activeInHierarchy && TapIfReachable(field, ScreenPointOf(field));
    }

    /// <summary>A panel opened by key or button takes the focus to its first item, once the slide brings it in reach.</summary>
    private void FocusOpenedPanel()
    {
        if (_focusPanelUntil < 0) return;
        if (Time.unscaledTime > _focusPanelUntil || !Focus.visible) { _focusPanelUntil = -1; return; }
        var panel = InventoryAnimationController.Instance;
        if (!panel.Alive() || !panel!.invOpened || panel.inventoryObject == null) return;
        foreach (var slot in panel.inventoryObject.GetComponentsInChildren<UIDragableElement>())
        {
            if (!slot.isActiveAndEnabled) continue;
            if (Focus.MoveTo(slot.gameObject)) _focusPanelUntil = -1;
            return;
        }
    }

    /// <summary>Taps the room's hint button.</summary>
    public bool TapHint()
    {
        var button = HintButton.Instance;
        if (!button.Alive() || !button!.gameObject.activeInHierarchy) return false;
        return TapIfReachable(button.gameObject, ScreenPointOf(button.gameObject));
    }

    /// <summary>Taps the way-back arrow of the view on screen, when there is one a tap would reach.</summary>
    public bool TapWayBack()
    {
        foreach (var back in GameObject.FindObjectsOfType<WayBack>())
            if (back.isActiveAndEnabled && TapIfReachable(back.gameObject, ScreenPointOf(back.gameObject))) return true;
        return false;
    }

    private static Vector2 ScreenPointOf(GameObject go)
    {
        if (go.transform is RectTransform rt)
        {
            var r = rt.screenRect;
            return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
        }
        var cam = Camera.main;
        if (cam == null) return new Vector2(-1, -1);
        var p = cam.WorldToScreenPoint(go.transform.position);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Finger id of the taps the keys make.</summary>
    public const int KeyFingerId = InputFeed.FirstDerivedPointerId;

    /// <summary>
    /// Taps the target, through the event system as a finger would (the press lands next frame), when it is what a
    /// tap at that point would reach first.
    /// </summary>
    private bool TapIfReachable(GameObject target, Vector2 screen)
    {
        EventSystem.RaycastAll(screen, _hits);
        var top = _hits.Count > 0 ? _hits[0] : null;
        _hits.Clear();
        if (top == null || !IsSelfOrChild(top, target)) return false;
        InputFeed.Tap(screen, KeyFingerId);
        return true;
    }

    private static bool IsSelfOrChild(GameObject hit, GameObject target)
    {
        for (var t = hit.transform; t != null; t = t.parent)
            if (t.gameObject == target) return true;
        return false;
    }

    // ---- reveal ----

    /// <summary>The objects a tap or a dropped item would do something with, in the current view.</summary>
    public static List<Collider2D> Reactive()
    {
        var found = new List<Collider2D>();
        foreach (var c in GameObject.FindObjectsOfType<Collider2D>())
        {
            // The hint lantern is always in plain sight.
            if (!c.isActiveAndEnabled || c.GetComponent<HintButton>() != null) continue;
            if (Reacts(c.gameObject)) found.Add(c);
        }
        return found;
    }

    private static bool Reacts(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            foreach (var comp in t.gameObject.GetComponents<Component>())
                if (comp is Behaviour { enabled: true } and (IPointerDownHandler or IPointerClickHandler or IItemReactable or IBeginDragHandler)) return true;
        return false;
    }

    private void ShowOutlines()
    {
        var targets = Reactive();
        while (_outlines.Count < targets.Count) _outlines.Add(new ShapeGlow(transform, OutlineName, OutlineOrder, _areas));
        // A slow breath so the outlines read as an overlay, not as part of the picture.
        var tint = new Color(1, 1, 1, 0.7f + 0.3f * MathF.Sin(Time.unscaledTime * 4f));
        for (var i = 0; i < _outlines.Count; i++)
        {
            if (i >= targets.Count) _outlines[i].Hide();
            else _outlines[i].Show(targets[i], tint);
        }
        ForgetGoneAreas();
    }

    private void ShowFocus() => (_focusMarker ??= new FocusMarker(transform, _areas)).Update();

    private void ClearOutlines()
    {
        foreach (var o in _outlines) o.Hide();
    }

    private void ForgetGoneAreas()
    {
        if (_areas.Count < 64) return;
        foreach (var c in _areas.Keys.Where(c => c.IsDestroyed).ToList()) _areas.Remove(c);
    }

    /// <summary>How many outlines are showing.</summary>
    public int OutlinesShown => _outlines.Count(o => o.Shown);

    // ---- the eye button ----

    private void EnsureEyeButton()
    {
        var ui = UIInterfaceController.Instance;
        var canvas = ui.Alive() ? ui!.mainCanvas : null;
        if (!canvas.Alive() || canvas!.transform.Find(EyeButtonName) != null) return;
        var image = UiFactory.CreateImage(EyeButtonName, canvas.transform, new Color(1, 1, 1, 0.85f), new Vector2(72, 72), EyeSprite());
        // Above the pause button in the bottom-right corner, beside the inventory row at any screen shape.
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = new Vector2(1, 0);
        image.rectTransform.anchoredPosition = EyeAt;
        image.gameObject.AddComponent<RevealHold>();
    }

    private static Sprite? _eyeSprite;

    private static Sprite EyeSprite()
    {
        if (_eyeSprite != null) return _eyeSprite;
        const int n = 72;
        var tex = new Texture2D(n, n, "RevealEye");
        var c = (n - 1) / 2f;
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                float dx = (x - c) / c, dy = (y - c) / c;
                var disc = dx * dx + dy * dy <= 1 ? 1f : 0f;
                var lid = dx * dx + dy * dy * 4.5f; // an almond
                var iris = dx * dx + dy * dy;
                var col = new Color(0.12f, 0.1f, 0.09f, 0.8f * disc);
                if (lid <= 0.55f) col = new Color(0.85f, 0.8f, 0.7f, 1);
                if (iris <= 0.07f) col = new Color(0.6f, 0.45f, 0.2f, 1);
                if (iris <= 0.025f) col = new Color(0.05f, 0.04f, 0.03f, 1);
                tex.SetPixel(x, y, col);
            }
        tex.Apply();
        return _eyeSprite = new Sprite(tex, new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f, "RevealEye");
    }

    /// <summary>The eye button: reveal while it is held.</summary>
    private sealed class RevealHold : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public void OnPointerDown(PointerEventData e) { if (Instance.Alive()) Instance!.eyeHeld = true; }
        public void OnPointerUp(PointerEventData e) { if (Instance.Alive()) Instance!.eyeHeld = false; }
        protected override void OnDisable() { if (Instance.Alive()) Instance!.eyeHeld = false; }
    }
}
