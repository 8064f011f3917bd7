namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Turns the window's raw events, in the order they happened, into the engine's input. The left button is the
/// primary touch. A desktop has no second finger and no tilt sensor, so: the right button pins a held touch where
/// it is pressed until it is pressed again (for puzzles that want two hands), and the mouse wheel (with Shift for
/// sideways) tilts the acceleration reading; the arrow keys tilt it in the engine, from the keys passed on, while the
/// game reads the tilt (and move the focus the rest of the time). Every press and release is passed on, also a press
/// and release that fall between two frames (the engine shows them over two frames), so a fast tap still counts.
/// Positions are drawing pixels.
/// </summary>
internal sealed class WindowInputTranslator
{
    /// <summary>Finger id of the pinned second touch.</summary>
    internal const int PinnedPointerId = 1;
    /// <summary>Tilt added by one notch of the wheel, in g.</summary>
    internal const float WheelTilt = 0.1f;
    /// <summary>Wheel tilt eases back to level with this half-life, like a hand letting go.</summary>
    internal const float WheelHalfLife = 0.6f;
    internal const float MaxTilt = 1f;

    // The window library's button numbers and key codes.
    internal const int LeftButton = 0, RightButton = 1, MiddleButton = 2;
    internal const int KeyLeft = 263, KeyLeftShift = 340, KeyRightShift = 344;

    private static readonly Dictionary<int, Key> Keys = KeyMap.Pairs.ToDictionary(p => (int)p.code, p => p.key);

    private bool _leftDown;
    private Vector2 _last;
    private Vector2 _wheelTilt;
    private readonly HashSet<int> _held = new();

    public bool Pinned { get; private set; }
    public Vector2 PinnedAt { get; private set; }
    public Vector2 Tilt { get; private set; }

    /// <summary>The pointer moved (hovering, or dragging the primary touch).</summary>
    public void Cursor(Vector2 pos)
    {
        if (pos == _last) return;
        _last = pos;
        InputFeed.PointerMove(InputFeed.MousePointerId, pos);
    }

    /// <summary>A mouse button went down or up at <paramref name="pos"/>.</summary>
    public void Button(int button, bool down, Vector2 pos)
    {
        Cursor(pos);
        switch (button)
        {
            case LeftButton when down && !_leftDown:
                _leftDown = true;
                InputFeed.PointerDown(InputFeed.MousePointerId, pos);
                break;
            case LeftButton when !down && _leftDown:
                _leftDown = false;
                InputFeed.PointerUp(InputFeed.MousePointerId, pos);
                break;
            case RightButton when down:
                InputFeed.MouseButtonDown(1);
                if (Pinned)
                {
                    InputFeed.PointerUp(PinnedPointerId, PinnedAt);
                    Pinned = false;
                }
                else
                {
                    Pinned = true;
                    PinnedAt = pos;
                    InputFeed.PointerDown(PinnedPointerId, pos);
                }
                break;
            case RightButton: InputFeed.MouseButtonUp(1); break;
            case MiddleButton: if (down) InputFeed.MouseButtonDown(2); else InputFeed.MouseButtonUp(2); break;
        }
    }

    /// <summary>A key went down or up (auto-repeats are not passed here).</summary>
    public void KeyEvent(int code, bool down)
    {
        if (down ? !_held.Add(code) : !_held.Remove(code)) return;
        if (!Keys.TryGetValue(code, out var key)) return;
        if (down) InputFeed.KeyDown(key);
        else InputFeed.KeyUp(key);
    }

    public bool IsKeyHeld(int code) => _held.Contains(code);

    /// <summary>The frame's events are in: the wheel's notches make the tilt.</summary>
    public void EndOfEvents(float dt, float wheel)
    {
        var sideways = _held.Contains(KeyLeftShift) || _held.Contains(KeyRightShift);
        if (wheel != 0)
        {
            if (sideways) _wheelTilt.x += wheel * WheelTilt;
            else _wheelTilt.y += wheel * WheelTilt;
        }
        else if (dt > 0)
        {
            _wheelTilt *= MathF.Pow(0.5f, dt / WheelHalfLife);
            if (_wheelTilt.sqrMagnitude < 1e-6f) _wheelTilt = Vector2.zero;
        }
        _wheelTilt = new Vector2(Mathf.Clamp(_wheelTilt.x, -MaxTilt, MaxTilt), Mathf.Clamp(_wheelTilt.y, -MaxTilt, MaxTilt));
        Tilt = _wheelTilt;
        InputFeed.SetAcceleration(new Vector3(Tilt.x, Tilt.y, Input.RestingAcceleration.z));
    }

    /// <summary>Lets go of a pinned touch, the primary one and the held keys (the window lost focus or is closing).</summary>
    public void ReleaseAll()
    {
        if (Pinned) InputFeed.PointerCancel(PinnedPointerId);
        if (_leftDown) InputFeed.PointerCancel(InputFeed.MousePointerId);
        Pinned = false;
        _leftDown = false;
        foreach (var code in _held.ToArray()) KeyEvent(code, false);
    }
}
