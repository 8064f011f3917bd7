using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Feeds the window's mouse, keyboard and first gamepad to the engine once a frame. The left button is the primary touch. A desktop
/// has no second finger and no tilt sensor, so: the right button pins a held touch where it is pressed until it is
/// pressed again (for puzzles that want two hands), and the arrow keys or the mouse wheel (with Shift for sideways)
/// tilt the acceleration reading (the keys through the engine, while the game reads the tilt). Both stand-ins are drawn on screen while they are in use.
/// </summary>
internal sealed class InputBridge
{
    /// <summary>Finger id of the pinned second touch.</summary>
    internal const int PinnedPointerId = 1;
    /// <summary>Tilt added by one notch of the wheel, in g.</summary>
    internal const float WheelTilt = 0.1f;
    /// <summary>Wheel tilt eases back to level with this half-life, like a hand letting go.</summary>
    internal const float WheelHalfLife = 0.6f;
    internal const float MaxTilt = 1f;

    private bool _leftDown;
    private Vector2 _last;
    private Vector2 _wheelTilt;

    public bool Pinned { get; private set; }
    public Vector2 PinnedAt { get; private set; }
    public Vector2 Tilt { get; private set; }

    /// <summary>Window pixels to drawing pixels (above 1 on a high-density screen).</summary>
    public float PixelScale { get; set; } = 1f;

    public void Poll(float dt)
    {
        var m = RL.GetMousePosition();
        var pos = new Vector2(m.X * PixelScale, m.Y * PixelScale);
        PollPrimary(pos);
        PollSecondary(pos);
        PollKeys();
        PollPad();
        PollTilt(dt);
    }

    /// <summary>The first gamepad, when one is plugged in: its buttons and sticks as they are (y up), nothing more.</summary>
    private static void PollPad()
    {
        if (!RL.IsGamepadAvailable(0)) return;
        foreach (var (button, code) in PadMap.Pairs)
        {
            if (RL.IsGamepadButtonPressed(0, code)) InputFeed.PadDown(button);
            if (RL.IsGamepadButtonReleased(0, code)) InputFeed.PadUp(button);
        }
        InputFeed.SetSticks(
            new Vector2(RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY)),
            new Vector2(RL.GetGamepadAxisMovement(0, GamepadAxis.RightX), -RL.GetGamepadAxisMovement(0, GamepadAxis.RightY)));
    }

    private void PollPrimary(Vector2 pos)
    {
        var moved = pos != _last;
        if (RL.IsMouseButtonPressed(MouseButton.Left) && !_leftDown)
        {
            _leftDown = true;
            InputFeed.PointerDown(InputFeed.MousePointerId, pos);
        }
        else if (moved) InputFeed.PointerMove(InputFeed.MousePointerId, pos);
        if (_leftDown && !RL.IsMouseButtonDown(MouseButton.Left))
        {
            _leftDown = false;
            InputFeed.PointerUp(InputFeed.MousePointerId, pos);
        }
        _last = pos;
    }

    private void PollSecondary(Vector2 pos)
    {
        if (RL.IsMouseButtonPressed(MouseButton.Right))
        {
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
        }
        if (RL.IsMouseButtonReleased(MouseButton.Right)) InputFeed.MouseButtonUp(1);
        if (RL.IsMouseButtonPressed(MouseButton.Middle)) InputFeed.MouseButtonDown(2);
        if (RL.IsMouseButtonReleased(MouseButton.Middle)) InputFeed.MouseButtonUp(2);
    }

    private static void PollKeys()
    {
        foreach (var (key, code) in KeyMap.Pairs)
        {
            if (RL.IsKeyPressed(code)) InputFeed.KeyDown(key);
            if (RL.IsKeyReleased(code)) InputFeed.KeyUp(key);
        }
    }

    private void PollTilt(float dt)
    {
        var wheel = RL.GetMouseWheelMove();
        var sideways = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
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
        // The arrow keys tilt in the engine, from the keys it is fed, whenever the game reads the tilt.
        var t = _wheelTilt;
        Tilt = new Vector2(Mathf.Clamp(t.x, -MaxTilt, MaxTilt), Mathf.Clamp(t.y, -MaxTilt, MaxTilt));
        InputFeed.SetAcceleration(new Vector3(Tilt.x, Tilt.y, Input.RestingAcceleration.z));
    }

    /// <summary>Lets go of a pinned touch and the primary one (the window lost focus or is closing).</summary>
    public void ReleaseAll()
    {
        if (Pinned) InputFeed.PointerCancel(PinnedPointerId);
        if (_leftDown) InputFeed.PointerCancel(InputFeed.MousePointerId);
        Pinned = false;
        _leftDown = false;
    }
}
