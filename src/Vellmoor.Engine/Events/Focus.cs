namespace Vellmoor.Engine;

/// <summary>
/// Play without a mouse: a focus that moves over what a press would act on, and presses through a finger of its
/// own, so every press, drag and drop goes through the <see cref="EventSystem"/> exactly as a tap would.
/// <list type="bullet">
/// <item>Tab / Shift+Tab, the gamepad's right shoulder: the next or previous target in reading order; the arrow keys,
/// the d-pad and the left stick: the nearest target that way (the arrows and the stick tilt instead while something
/// reads the tilt, see <see cref="InputNeeds"/>).</item>
/// <item>Enter / pad A: presses the focused target for as long as it is held. On an object that is only dragged
/// (an item slot, a piece of a puzzle) it picks the object up: the finger carries it to each target the focus then
/// moves to, and Enter / A lets go there. Escape / pad B puts it back where it was picked up.</item>
/// <item>F / the left shoulder: a second finger, held on the focused target while the key is held.</item>
/// <item>The right stick moves a free pointer; Enter / A presses where it is.</item>
/// </list>
/// The mouse hides the focus again. The focus knows nothing of the game: what it reaches is what a tap would.
/// </summary>
public static class Focus
{
    /// <summary>Finger id of the focus's presses.</summary>
    public const int PointerId = InputFeed.FirstDerivedPointerId + 2;
    /// <summary>Finger id of the held second finger.</summary>
    public const int SecondPointerId = InputFeed.FirstDerivedPointerId + 3;
    public const Key SecondFingerKey = Key.F;
    public const PadButton SecondFingerButton = PadButton.LeftShoulder;
    /// <summary>Frames a carried object takes to glide to the next target, so whatever follows the finger sees it pass.</summary>
    public const int GlideFrames = 8;
    /// <summary>Screen heights a second the right stick moves the free pointer at a full push.</summary>
    public const float PointerSpeed = 0.8f;
    /// <summary>Seconds a held direction waits before it repeats, and between repeats.</summary>
    public const float RepeatDelay = 0.4f, RepeatEvery = 0.16f;
    /// <summary>Frames between looks for a first target once the focused one went away.</summary>
    private const int RefocusEvery = 6;

    /// <summary>When false the focus takes no keys or buttons.</summary>
    public static bool enabled { get; set; } = true;

    /// <summary>The focused object, or null.</summary>
    public static GameObject? current { get; private set; }
    /// <summary>Where the focus presses: the focused target's point, or the free pointer.</summary>
    public static Vector2 point { get; private set; }
    /// <summary>Whether the focus shows: a key or button moved it since the mouse was last used.</summary>
    public static bool visible { get; private set; }
    /// <summary>Whether the free pointer (right stick) is in use instead of a target.</summary>
    public static bool freePointer { get; private set; }
    /// <summary>The object the focus's finger carries, or null.</summary>
    public static GameObject? carried { get; private set; }
    /// <summary>Whether the second finger is held.</summary>
    public static bool secondFingerHeld { get; private set; }
    /// <summary>Escape (or pad B) was used by the focus in this frame (to put a carried object back); others leave it.</summary>
    public static bool tookEscape { get; private set; }

    private static bool _pressing;
    private static Vector2 _carryFrom, _fingerAt;
    private static readonly Queue<Vector2> Glide = new();
    private static bool _releaseAfterGlide;
    private static Vector2 _heldDirection;
    private static float _repeatAt;

    internal static void Process()
    {
        tookEscape = false;
        if (!enabled || !EventSystem.enabled) { DropAll(); return; }
        if (Input.lastDevice == InputDevice.Pointer && visible && carried == null) visible = false;
        FeedGlide();
        Validate();

        var shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (Input.GetKeyDown(Key.Tab)) Step(shift ? -1 : 1);
        if (Input.GetPadButtonDown(PadButton.RightShoulder)) Step(1);
        Directions();
        FreePointer();

        // Alt+Enter belongs to the window (full screen).
        var alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        if (Input.GetKeyDown(Key.Enter) && !alt || Input.GetPadButtonDown(PadButton.A)) Activate();
        if ((Input.GetKeyUp(Key.Enter) || Input.GetPadButtonUp(PadButton.A)) && _pressing) EndPress();
        if (carried != null && (Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(PadButton.B))) PutBack();

        if ((Input.GetKeyDown(SecondFingerKey) || Input.GetPadButtonDown(SecondFingerButton)) && !secondFingerHeld && (current != null || freePointer))
        {
            secondFingerHeld = true;
            visible = true;
            InputFeed.PointerDown(SecondPointerId, point);
        }
        if ((Input.GetKeyUp(SecondFingerKey) || Input.GetPadButtonUp(SecondFingerButton)) && secondFingerHeld
            && !Input.GetKey(SecondFingerKey) && !Input.GetPadButton(SecondFingerButton))
        {
            secondFingerHeld = false;
            InputFeed.PointerUp(SecondPointerId, point);
        }
    }

    // ---- moving ----

    /// <summary>Moves to the next (+1) or previous (-1) target in reading order.</summary>
    private static void Step(int by)
    {
        var list = FocusTargets.Collect(carried);
        if (list.Count == 0) { SetTarget(null, point); return; }
        var i = list.FindIndex(t => t.obj == current);
        i = i < 0 ? (by > 0 ? 0 : list.Count - 1) : ((i + by) % list.Count + list.Count) % list.Count;
        SetTarget(list[i].obj, list[i].point);
    }

    private static void Directions()
    {
        var dir = Vector2.zero;
        var tilting = InputNeeds.tiltRecently;
        if (!tilting)
        {
            if (Input.GetKeyDown(Key.LeftArrow)) dir = new Vector2(-1, 0);
            if (Input.GetKeyDown(Key.RightArrow)) dir = new Vector2(1, 0);
            if (Input.GetKeyDown(Key.UpArrow)) dir = new Vector2(0, -1);
            if (Input.GetKeyDown(Key.DownArrow)) dir = new Vector2(0, 1);
        }
        if (Input.GetPadButtonDown(PadButton.DPadLeft)) dir = new Vector2(-1, 0);
        if (Input.GetPadButtonDown(PadButton.DPadRight)) dir = new Vector2(1, 0);
        if (Input.GetPadButtonDown(PadButton.DPadUp)) dir = new Vector2(0, -1);
        if (Input.GetPadButtonDown(PadButton.DPadDown)) dir = new Vector2(0, 1);
        if (dir != Vector2.zero) { Toward(dir); return; }

        // The left stick: a push moves once, a held push repeats. Screen y grows downwards, the stick's upwards.
        var stick = tilting ? Vector2.zero : Input.leftStick;
        var held = stick.magnitude < 0.5f ? Vector2.zero
            : MathF.Abs(stick.x) >= MathF.Abs(stick.y) ? new Vector2(MathF.Sign(stick.x), 0) : new Vector2(0, -MathF.Sign(stick.y));
        if (held == Vector2.zero) { _heldDirection = Vector2.zero; return; }
        if (held != _heldDirection)
        {
            _heldDirection = held;
            _repeatAt = Time.unscaledTime + RepeatDelay;
            Toward(held);
        }
        else if (Time.unscaledTime >= _repeatAt)
        {
            _repeatAt = Time.unscaledTime + RepeatEvery;
            Toward(held);
        }
    }

    /// <summary>The nearest target in a direction (screen axes), favouring those straight ahead.</summary>
    private static void Toward(Vector2 dir)
    {
        var list = FocusTargets.Collect(carried);
        if (current == null && !freePointer && carried == null)
        {
            if (list.Count > 0) SetTarget(list[0].obj, list[0].point);
            return;
        }
        var from = point;
        GameObject? best = null;
        var bestPoint = Vector2.zero;
        var bestScore = float.MaxValue;
        foreach (var t in list)
        {
            if (t.obj == current) continue;
            var d = t.point - from;
            var along = d.x * dir.x + d.y * dir.y;
            if (along <= 1f) continue;
            var across = MathF.Abs(d.x * dir.y - d.y * dir.x);
            if (across > along * 2.5f) continue;
            var score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = t.obj; bestPoint = t.point; }
        }
        if (best != null) SetTarget(best, bestPoint);
        else visible = true;
    }

    private static void FreePointer()
    {
        var s = Input.rightStick;
        if (s == Vector2.zero) return;
        if (!freePointer)
        {
            freePointer = true;
            current = null;
            if (!visible) point = new Vector2(Screen.width / 2f, Screen.height / 2f);
        }
        visible = true;
        var speed = PointerSpeed * Screen.height * Time.unscaledDeltaTime;
        point = new Vector2(Mathf.Clamp(point.x + s.x * speed, 0, Screen.width - 1), Mathf.Clamp(point.y - s.y * speed, 0, Screen.height - 1));
        MoveFinger(point, glide: false);
    }

    private static void SetTarget(GameObject? target, Vector2 at)
    {
        current = target;
        freePointer = false;
        visible = true;
        if (target == null) return;
        point = at;
        MoveFinger(at, glide: true);
    }

    /// <summary>Drops a target that went away or got covered; the carried object follows no one then until the next move.</summary>
    private static void Validate()
    {
        if (current == null)
        {
            // A keyboard or pad player whose target went away (a new view) gets the view's first target.
            if (visible && !freePointer && carried == null && Time.frameCount % RefocusEvery == 0)
            {
                var list = FocusTargets.Collect(null);
                if (list.Count > 0)
                {
                    // The one nearest where the focus was, so it stays where the player's eyes are.
                    var best = list[0];
                    foreach (var t in list)
                        if ((t.point - point).sqrMagnitude < (best.point - point).sqrMagnitude) best = t;
                    SetTarget(best.obj, best.point);
                }
            }
            return;
        }
        if (current.IsDestroyed || !current.activeInHierarchy || !FocusTargets.Reaches(current, point, carried))
        {
            // The same object may still be reachable elsewhere (it moved, or something now covers its old point).
            if (!current.IsDestroyed && current.activeInHierarchy)
                foreach (var t in FocusTargets.Collect(carried))
                    if (t.obj == current) { point = t.point; MoveFinger(point, glide: true); return; }
            current = null;
        }
    }

    // ---- pressing ----

    private static void Activate()
    {
        if (carried != null) { Release(); return; }
        if (current == null && !freePointer) { Step(1); return; }
        visible = true;
        var target = freePointer ? null : current;
        if (target != null && OnlyDragged(target))
        {
            carried = target;
            _carryFrom = _fingerAt = point;
            InputFeed.PointerDown(PointerId, point);
            // Past the drag threshold the next frame, so the drag begins where the press was.
            var nudge = new Vector2(0, -(EventSystem.dragThreshold + 2));
            Glide.Enqueue(point + nudge);
            Glide.Enqueue(point);
            current = null;
            return;
        }
        _pressing = true;
        _fingerAt = point;
        InputFeed.PointerDown(PointerId, point);
    }

    private static void EndPress()
    {
        _pressing = false;
        InputFeed.PointerUp(PointerId, _fingerAt);
    }

    private static void Release()
    {
        if (Glide.Count > 0) { _releaseAfterGlide = true; return; }
        InputFeed.PointerUp(PointerId, _fingerAt);
        carried = null;
    }

    private static void PutBack()
    {
        tookEscape = true;
        Glide.Clear();
        MoveFinger(_carryFrom, glide: true);
        _releaseAfterGlide = true;
    }

    private static void MoveFinger(Vector2 to, bool glide)
    {
        if (carried == null && !_pressing) { _fingerAt = to; return; }
        if (!glide) { Glide.Clear(); _fingerAt = to; InputFeed.PointerMove(PointerId, to); return; }
        var from = Glide.Count > 0 ? Glide.Last() : _fingerAt;
        for (var i = 1; i <= GlideFrames; i++) Glide.Enqueue(Vector2.Lerp(from, to, i / (float)GlideFrames));
    }

    private static void FeedGlide()
    {
        if (Glide.Count > 0)
        {
            _fingerAt = Glide.Dequeue();
            InputFeed.PointerMove(PointerId, _fingerAt);
            return;
        }
        if (_releaseAfterGlide && carried != null)
        {
            _releaseAfterGlide = false;
            InputFeed.PointerUp(PointerId, _fingerAt);
            carried = null;
        }
    }

    /// <summary>Whether a press on the object drags it: it follows a drag, and nothing waits for a click.</summary>
    private static bool OnlyDragged(GameObject target)
    {
        var comps = target.Components;
        bool drag = false, tap = false;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || c is Behaviour { enabled: false }) continue;
            if (c is IBeginDragHandler or IDragHandler) drag = true;
            if (c is IPointerClickHandler) tap = true;
        }
        return drag && !tap;
    }

    private static void DropAll()
    {
        if (_pressing || carried != null) InputFeed.PointerCancel(PointerId);
        if (secondFingerHeld) InputFeed.PointerCancel(SecondPointerId);
        _pressing = secondFingerHeld = _releaseAfterGlide = false;
        carried = null;
        Glide.Clear();
    }

    /// <summary>Moves the focus onto an object (what a game does when a view opens with an obvious first step); false when it is no target now.</summary>
    public static bool MoveTo(GameObject target)
    {
        foreach (var t in FocusTargets.Collect(carried))
            if (t.obj == target) { SetTarget(t.obj, t.point); return true; }
        return false;
    }

    /// <summary>What a press on the object would act on (the object or one of its parents); null when nothing would.</summary>
    public static GameObject? PressedBy(GameObject obj) => FocusTargets.Owner(obj);

    /// <summary>Whether the focus rests on the object or on something inside it.</summary>
    public static bool IsOn(GameObject obj)
    {
        for (var t = current?.transform; t != null; t = t.parent)
            if (t.gameObject == obj) return true;
        return false;
    }

    internal static void ResetState()
    {
        current = carried = null;
        visible = freePointer = secondFingerHeld = _pressing = _releaseAfterGlide = tookEscape = false;
        point = _carryFrom = _fingerAt = Vector2.zero;
        Glide.Clear();
        _heldDirection = Vector2.zero;
        enabled = true;
    }
}
