namespace Vellmoor.Engine;

/// <summary>
/// The input snapshot of the current frame: touches with phases, the mouse, keys, the accelerometer and axes.
/// The snapshot is taken at the start of each frame from what <see cref="InputFeed"/> queued, so every reader in a
/// frame sees the same state. Every pressed pointer, the mouse included, is a touch; mouse button 0 and
/// <see cref="mousePosition"/> follow the primary pointer (the first to go down while none was down).
/// </summary>
public static class Input
{
    /// <summary>Device lying flat, face up: gravity points out of the back, so nothing tilts until the host says so.</summary>
    public static readonly Vector3 RestingAcceleration = new(0, 0, -1);
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    private struct Pointer
    {
        public int id;
        public Vector2 position, delta, pressPosition;
        public TouchPhase phase;
    }

    private const int MouseButtons = 3;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private static readonly List<InputEvent> Queue = new(64);
    private static Pointer[] _pointers = new Pointer[10];
    private static int _pointerCount;
    private static int _primaryId = -1;
    private static Vector2 _mousePosition;
    private static readonly bool[] ButtonHeld = new bool[MouseButtons];
    private static readonly bool[] ButtonDownNow = new bool[MouseButtons];
    private static readonly bool[] ButtonUpNow = new bool[MouseButtons];
    private static readonly bool[] KeyHeld = new bool[KeyCount];
    private static readonly bool[] KeyDownNow = new bool[KeyCount];
    private static readonly bool[] KeyUpNow = new bool[KeyCount];
    private static bool _anyKeyDownNow;
    private static int _keysHeld;
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;
    private static readonly bool[] PadHeld = new bool[PadCount];
    private static readonly bool[] PadDownNow = new bool[PadCount];
    private static readonly bool[] PadUpNow = new bool[PadCount];
    internal static Vector2 pendingLeftStick, pendingRightStick;
    private static readonly Dictionary<string, float> AxisOverrides = new();
    private static readonly HashSet<string> WarnedAxes = new();

    internal static Vector3 pendingAcceleration = RestingAcceleration;

    /// <summary>Accelerometer in g, device axes; <see cref="RestingAcceleration"/> on a machine without one.</summary>
    public static Vector3 acceleration { get; private set; } = RestingAcceleration;

    /// <summary>The gamepad's left stick, -1..1 each way (y up); zero without a pad.</summary>
    public static Vector2 leftStick { get; private set; }
    /// <summary>The gamepad's right stick, -1..1 each way (y up); zero without a pad.</summary>
    public static Vector2 rightStick { get; private set; }
    /// <summary>The device of the last press, key or stick push.</summary>
    public static InputDevice lastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>
    /// Tilt in g that a held arrow key stands in for while something reads the tilt: a steady hand's lean, gentle
    /// enough for a reading taken every frame.
    /// </summary>
    public const float KeyTilt = 0.25f;
    /// <summary>Tilt in g of a full push of the left stick while something reads the tilt.</summary>
    public const float StickTilt = 1f;
    /// <summary>Stick pushes under this are taken as a resting stick.</summary>
    public const float StickDeadZone = 0.2f;

    public static bool GetPadButtonDown(PadButton b) => (uint)b < (uint)PadCount && PadDownNow[(int)b];
    public static bool GetPadButton(PadButton b) => (uint)b < (uint)PadCount && PadHeld[(int)b];
    public static bool GetPadButtonUp(PadButton b) => (uint)b < (uint)PadCount && PadUpNow[(int)b];

    /// <summary>The acceleration the host reported, before keys and stick stand in for a tilt.</summary>
    internal static Vector3 reportedAcceleration { get; private set; } = RestingAcceleration;

    public static int touchCount => _pointerCount;

    /// <summary>The i-th touch of this frame, in the order the fingers went down.</summary>
    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_pointerCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"Touch index {index} is out of range (touchCount is {_pointerCount}).");
        ref var p = ref _pointers[index];
        return new Touch { fingerId = p.id, position = p.position, deltaPosition = p.delta, phase = p.phase, pressPosition = p.pressPosition };
    }

    /// <summary>Finds the touch of a finger in this frame.</summary>
    public static bool TryGetTouchById(int fingerId, out Touch touch)
    {
        for (var i = 0; i < _pointerCount; i++)
        {
            if (_pointers[i].id != fingerId) continue;
            touch = GetTouch(i);
            return true;
        }
        touch = default;
        return false;
    }

    /// <summary>Screen pixels, origin top-left: the primary pointer while pressed, else where the mouse last hovered.</summary>
    public static Vector3 mousePosition => _mousePosition;

    /// <summary>Whether a mouse has hovered (moved with no button down) since the start: a pointer that can rest over things.</summary>
    public static bool mousePresent { get; private set; }

    public static bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && ButtonDownNow[button];
    public static bool GetMouseButton(int button) => (uint)button < MouseButtons && ButtonHeld[button];
    public static bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && ButtonUpNow[button];

    public static bool GetKeyDown(Key key) => (uint)key < (uint)KeyCount && KeyDownNow[(int)key];
    public static bool GetKey(Key key) => (uint)key < (uint)KeyCount && KeyHeld[(int)key];
    public static bool GetKeyUp(Key key) => (uint)key < (uint)KeyCount && KeyUpNow[(int)key];
    public static bool anyKey => _keysHeld > 0 || ButtonHeld[0] || ButtonHeld[1] || ButtonHeld[2];
    public static bool anyKeyDown => _anyKeyDownNow || ButtonDownNow[0] || ButtonDownNow[1] || ButtonDownNow[2];

    /// <summary>
    /// A named axis in -1..1: "Horizontal" (left/A against right/D) or "Vertical" (down/S against up/W), unless the
    /// host set an analogue reading. An unknown name reads 0 and is logged once.
    /// </summary>
    public static float GetAxis(string axisName)
    {
        if (AxisOverrides.TryGetValue(axisName, out var v) && v != 0) return v;
        switch (axisName)
        {
            case HorizontalAxis: return KeyAxis(Key.LeftArrow, Key.A, Key.RightArrow, Key.D);
            case VerticalAxis: return KeyAxis(Key.DownArrow, Key.S, Key.UpArrow, Key.W);
            default:
                if (WarnedAxes.Add(axisName)) Log.Warning($"Input axis \"{axisName}\" is not defined; it reads 0.");
                return 0;
        }
    }

    private static float KeyAxis(Key neg1, Key neg2, Key pos1, Key pos2)
    {
        var v = 0f;
        if (KeyHeld[(int)neg1] || KeyHeld[(int)neg2]) v -= 1;
        if (KeyHeld[(int)pos1] || KeyHeld[(int)pos2]) v += 1;
        return v;
    }

    internal static void SetAxisOverride(string name, float value) =>
        AxisOverrides[name] = float.IsFinite(value) ? Mathf.Clamp(value, -1f, 1f) : 0f;

    internal static void Enqueue(in InputEvent e) => Queue.Add(e);

    /// <summary>Whether the pointer is pressed in this frame (its touch has not ended).</summary>
    internal static bool IsPointerDown(int id)
    {
        var i = IndexOf(id);
        return i >= 0 && _pointers[i].phase is not (TouchPhase.Ended or TouchPhase.Canceled);
    }

    // ---- the snapshot --------------------------------------------------------------------------------

    /// <summary>Turns the queued feed into this frame's state. Allocates nothing once the buffers have grown.</summary>
    internal static void Snapshot()
    {
        // Touches that ended last frame are gone; the rest hold still until an event says otherwise.
        var w = 0;
        for (var i = 0; i < _pointerCount; i++)
        {
            var p = _pointers[i];
            if (p.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            p.phase = TouchPhase.Stationary;
            p.delta = Vector2.zero;
            _pointers[w++] = p;
        }
        _pointerCount = w;
        Array.Clear(ButtonDownNow);
        Array.Clear(ButtonUpNow);
        Array.Clear(KeyDownNow);
        Array.Clear(KeyUpNow);
        Array.Clear(PadDownNow);
        Array.Clear(PadUpNow);
        _anyKeyDownNow = false;
        leftStick = DeadZone(pendingLeftStick);
        rightStick = DeadZone(pendingRightStick);
        if (leftStick != Vector2.zero || rightStick != Vector2.zero) lastDevice = InputDevice.Gamepad;

        // Apply events in order until one would undo a change made in this very frame (a release of a touch that
        // began now, a second press of a key that went down now); it and everything after it wait for the next frame.
        var applied = 0;
        while (applied < Queue.Count && Apply(Queue[applied])) applied++;
        if (applied == Queue.Count) Queue.Clear();
        else Queue.RemoveRange(0, applied);
        reportedAcceleration = pendingAcceleration;
        acceleration = StandInTilt(pendingAcceleration);
    }

    private static Vector2 DeadZone(Vector2 v) =>
        !float.IsFinite(v.x) || !float.IsFinite(v.y) || v.magnitude < StickDeadZone ? Vector2.zero
        : new Vector2(Mathf.Clamp(v.x, -1f, 1f), Mathf.Clamp(v.y, -1f, 1f));

    /// <summary>
    /// While something reads the tilt, the arrow keys and the left stick tilt the device as a hand would; the rest of
    /// the time they move the focus and the reading is the host's alone.
    /// </summary>
    private static Vector3 StandInTilt(Vector3 reported)
    {
        if (!InputNeeds.tiltRecently) return reported;
        var t = new Vector2(KeyAxis(Key.LeftArrow, Key.LeftArrow, Key.RightArrow, Key.RightArrow),
            KeyAxis(Key.DownArrow, Key.DownArrow, Key.UpArrow, Key.UpArrow)) * KeyTilt + leftStick * StickTilt;
        if (t == Vector2.zero) return reported;
        return new Vector3(Mathf.Clamp(reported.x + t.x, -1f, 1f), Mathf.Clamp(reported.y + t.y, -1f, 1f), reported.z);
    }

    private static bool Apply(in InputEvent e)
    {
        switch (e.kind)
        {
            case InputEventKind.PointerDown: return ApplyDown(e.id, e.position);
            case InputEventKind.PointerMove: return ApplyMove(e.id, e.position);
            case InputEventKind.PointerUp: return ApplyEnd(e.id, e.position, TouchPhase.Ended, true);
            case InputEventKind.PointerCancel: return ApplyEnd(e.id, default, TouchPhase.Canceled, false);
            case InputEventKind.ButtonDown: return ApplyButton(e.id, true);
            case InputEventKind.ButtonUp: return ApplyButton(e.id, false);
            case InputEventKind.KeyDown: return ApplyKey(e.id, true);
            case InputEventKind.KeyUp: return ApplyKey(e.id, false);
            case InputEventKind.PadDown: return ApplyPad(e.id, true);
            case InputEventKind.PadUp: return ApplyPad(e.id, false);
            default: return true;
        }
    }

    private static int IndexOf(int id)
    {
        for (var i = 0; i < _pointerCount; i++) if (_pointers[i].id == id) return i;
        return -1;
    }

    private static bool ApplyPad(int b, bool down)
    {
        if (b <= 0 || b >= PadCount) return true;
        if (PadDownNow[b] || PadUpNow[b]) return false;
        if (PadHeld[b] == down) return true;
        PadHeld[b] = down;
        (down ? PadDownNow : PadUpNow)[b] = true;
        if (down) lastDevice = InputDevice.Gamepad;
        return true;
    }

    private static bool ApplyDown(int id, Vector2 pos)
    {
        if (id == InputFeed.MousePointerId) lastDevice = InputDevice.Pointer;
        var i = IndexOf(id);
        if (i >= 0)
        {
            // Ended or began in this frame: the new press belongs to the next frame.
            if (_pointers[i].phase is TouchPhase.Ended or TouchPhase.Canceled or TouchPhase.Began) return false;
            return ApplyMove(id, pos); // a repeated press of a held pointer is a move
        }
        var anyDown = false;
        for (var k = 0; k < _pointerCount; k++)
            if (_pointers[k].phase is not (TouchPhase.Ended or TouchPhase.Canceled)) { anyDown = true; break; }
        // A new primary press right after the primary release would show button 0 going down and up in one frame.
        if (!anyDown && ButtonUpNow[0]) return false;
        if (_pointerCount == _pointers.Length) Array.Resize(ref _pointers, _pointers.Length * 2);
        _pointers[_pointerCount++] = new Pointer { id = id, position = pos, pressPosition = pos, phase = TouchPhase.Began };
        if (!anyDown)
        {
            _primaryId = id;
            _mousePosition = pos;
            ButtonHeld[0] = true;
            ButtonDownNow[0] = true;
        }
        return true;
    }

    private static bool ApplyMove(int id, Vector2 pos)
    {
        var i = IndexOf(id);
        if (i < 0)
        {
            if (id == InputFeed.MousePointerId && !ButtonHeld[0])
            {
                if (pos != _mousePosition) lastDevice = InputDevice.Pointer;
                _mousePosition = pos; // hover
                mousePresent = true;
            }
            return true;
        }
        ref var p = ref _pointers[i];
        if (p.phase is TouchPhase.Ended or TouchPhase.Canceled) return false;
        if (p.phase != TouchPhase.Began)
        {
            p.delta += pos - p.position;
            if (p.delta != Vector2.zero) p.phase = TouchPhase.Moved;
        }
        p.position = pos;
        if (id == _primaryId) _mousePosition = pos;
        return true;
    }

    private static bool ApplyEnd(int id, Vector2 pos, TouchPhase phase, bool hasPosition)
    {
        var i = IndexOf(id);
        if (i < 0) return true;
        ref var p = ref _pointers[i];
        if (p.phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled) return false;
        if (hasPosition)
        {
            p.delta += pos - p.position;
            p.position = pos;
        }
        p.phase = phase;
        if (id == _primaryId)
        {
            _primaryId = -1;
            _mousePosition = p.position;
            ButtonHeld[0] = false;
            ButtonUpNow[0] = true;
        }
        return true;
    }

    private static bool ApplyButton(int button, bool down)
    {
        if (button is < 1 or >= MouseButtons) return true; // button 0 comes from the pointer
        if (ButtonDownNow[button] || ButtonUpNow[button]) return false;
        if (ButtonHeld[button] == down) return true;
        ButtonHeld[button] = down;
        (down ? ButtonDownNow : ButtonUpNow)[button] = true;
        return true;
    }

    private static bool ApplyKey(int key, bool down)
    {
        if (key <= 0 || key >= KeyCount) return true;
        if (KeyDownNow[key] || KeyUpNow[key]) return false;
        if (KeyHeld[key] == down) return true;
        KeyHeld[key] = down;
        if (down) { KeyDownNow[key] = true; _anyKeyDownNow = true; _keysHeld++; lastDevice = InputDevice.Keyboard; }
        else { KeyUpNow[key] = true; _keysHeld--; }
        return true;
    }

    internal static void ResetState()
    {
        Queue.Clear();
        _pointerCount = 0;
        _primaryId = -1;
        _mousePosition = Vector2.zero;
        mousePresent = false;
        Array.Clear(ButtonHeld);
        Array.Clear(ButtonDownNow);
        Array.Clear(ButtonUpNow);
        Array.Clear(KeyHeld);
        Array.Clear(KeyDownNow);
        Array.Clear(KeyUpNow);
        _anyKeyDownNow = false;
        _keysHeld = 0;
        Array.Clear(PadHeld);
        Array.Clear(PadDownNow);
        Array.Clear(PadUpNow);
        pendingLeftStick = pendingRightStick = Vector2.zero;
        leftStick = rightStick = Vector2.zero;
        lastDevice = InputDevice.Pointer;
        reportedAcceleration = RestingAcceleration;
        AxisOverrides.Clear();
        WarnedAxes.Clear();
        pendingAcceleration = RestingAcceleration;
        acceleration = RestingAcceleration;
    }
}
