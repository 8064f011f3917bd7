using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Feeds the window's mouse, keyboard and first gamepad to the engine once a frame, through <see cref="WindowInputTranslator"/>.
/// Presses and releases come one by one as the window heard them (<see cref="WindowEventTap"/>), so none that fell
/// between two frames is lost; where they can't be heard, the buttons' edges and the window library's queue of
/// key presses stand in (a key pressed and let go between two frames is then still a press and a release).
/// </summary>
internal sealed class InputBridge
{
    internal const int PinnedPointerId = WindowInputTranslator.PinnedPointerId;
    internal const float MaxTilt = WindowInputTranslator.MaxTilt;

    private readonly WindowInputTranslator _translator = new();
    private readonly List<WindowEventTap.RawEvent> _events = new();
    private readonly bool _tapped;

    public InputBridge() => _tapped = WindowEventTap.TryInstall();

    public bool Pinned => _translator.Pinned;
    public Vector2 PinnedAt => _translator.PinnedAt;
    public Vector2 Tilt => _translator.Tilt;

    /// <summary>Window pixels to drawing pixels (above 1 on a high-density screen).</summary>
    public float PixelScale { get; set; } = 1f;

    private Vector2 Scaled(System.Numerics.Vector2 m) => new(m.X * PixelScale, m.Y * PixelScale);

    public void Poll(float dt)
    {
        if (_tapped) PollHeard();
        else PollState();
        _translator.Cursor(Scaled(RL.GetMousePosition()));
        _translator.EndOfEvents(dt, RL.GetMouseWheelMove());
        PollPad();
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

    private void PollHeard()
    {
        _events.Clear();
        WindowEventTap.Drain(_events);
        foreach (var e in _events)
        {
            if (e.isKey) _translator.KeyEvent(e.code, e.down);
            else _translator.Button(e.code, e.down, Scaled(e.position));
        }
    }

    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private void PollState()
    {
        var pos = Scaled(RL.GetMousePosition());
        foreach (var b in Buttons)
        {
            if (RL.IsMouseButtonPressed(b)) _translator.Button((int)b, true, pos);
            if (RL.IsMouseButtonReleased(b) || (b == MouseButton.Left && !RL.IsMouseButtonDown(b))) _translator.Button((int)b, false, pos);
        }
        // Presses in the order they came; one whose key is already up again was let go before this frame.
        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            _translator.KeyEvent(code, true);
            if (!RL.IsKeyDown((KeyboardKey)code)) _translator.KeyEvent(code, false);
        }
        foreach (var (_, code) in KeyMap.Pairs)
        {
            if (RL.IsKeyPressed(code)) _translator.KeyEvent((int)code, true);
            if (!RL.IsKeyDown(code) && _translator.IsKeyHeld((int)code)) _translator.KeyEvent((int)code, false);
        }
    }

    /// <summary>Lets go of a pinned touch, the primary one and held keys (the window lost focus or is closing).</summary>
    public void ReleaseAll() => _translator.ReleaseAll();
}
