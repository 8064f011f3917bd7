namespace Vellmoor.Engine;

/// <summary>
/// The one way raw input enters the engine: the window backend calls these as it polls its events, and tests call
/// them to play a user. Calls are queued in order and become the next frame's snapshot in <see cref="Input"/>;
/// a press and a release fed before one frame still show as a press in that frame and a release in the next.
/// Positions are screen pixels, origin top-left, y down. Main thread only.
/// </summary>
public static class InputFeed
{
    /// <summary>The pointer id the desktop backend uses for the mouse's primary button.</summary>
    public const int MousePointerId = 0;

    /// <summary>
    /// Pointer ids from this one up are fed by the game itself from keys and buttons (the focus, a key that taps a
    /// control); a recording leaves them out, since replaying the keys makes them again.
    /// </summary>
    public const int FirstDerivedPointerId = 5;

    public static void PointerDown(int id, Vector2 position) => Input.Enqueue(new InputEvent(InputEventKind.PointerDown, id, position));
    /// <summary>Movement of a pressed pointer; for a pointer that is not pressed it moves the hover position only.</summary>
    public static void PointerMove(int id, Vector2 position) => Input.Enqueue(new InputEvent(InputEventKind.PointerMove, id, position));
    public static void PointerUp(int id, Vector2 position) => Input.Enqueue(new InputEvent(InputEventKind.PointerUp, id, position));
    /// <summary>The system withdrew the touch: handlers see it end, but no click or drop follows.</summary>
    public static void PointerCancel(int id) => Input.Enqueue(new InputEvent(InputEventKind.PointerCancel, id, default));

    /// <summary>Secondary mouse buttons (1 right, 2 middle); button 0 follows the primary pointer.</summary>
    public static void MouseButtonDown(int button) => Input.Enqueue(new InputEvent(InputEventKind.ButtonDown, button, default));
    public static void MouseButtonUp(int button) => Input.Enqueue(new InputEvent(InputEventKind.ButtonUp, button, default));

    public static void KeyDown(Key key) => Input.Enqueue(new InputEvent(InputEventKind.KeyDown, (int)key, default));
    public static void KeyUp(Key key) => Input.Enqueue(new InputEvent(InputEventKind.KeyUp, (int)key, default));

    public static void PadDown(PadButton button) => Input.Enqueue(new InputEvent(InputEventKind.PadDown, (int)button, default));
    public static void PadUp(PadButton button) => Input.Enqueue(new InputEvent(InputEventKind.PadUp, (int)button, default));

    /// <summary>The gamepad's sticks, -1..1 each way, y up; read at the next frame's snapshot.</summary>
    public static void SetSticks(Vector2 left, Vector2 right)
    {
        Input.pendingLeftStick = left;
        Input.pendingRightStick = right;
    }

    /// <summary>The accelerometer in units of g, device axes (x right, y up the screen, z out of the screen).</summary>
    public static void SetAcceleration(Vector3 acceleration) => Input.pendingAcceleration = acceleration;

    /// <summary>
    /// Overrides a named axis with an analogue reading (a gamepad stick), clamped to -1..1. While the override is 0
    /// the axis follows the keyboard.
    /// </summary>
    public static void SetAxis(string name, float value) => Input.SetAxisOverride(name, value);

    // ---- conveniences for tests and scripted runs -------------------------------------------------

    /// <summary>Press and release at one point, both before the next frame (a tap seen over two frames).</summary>
    public static void Tap(Vector2 position, int id = MousePointerId)
    {
        PointerDown(id, position);
        PointerUp(id, position);
    }

    /// <summary>Presses a pad button: down and up before the next frame.</summary>
    public static void Press(PadButton button)
    {
        PadDown(button);
        PadUp(button);
    }

    /// <summary>Types a key: down and up before the next frame.</summary>
    public static void Press(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }
}

internal enum InputEventKind : byte { PointerDown, PointerMove, PointerUp, PointerCancel, ButtonDown, ButtonUp, KeyDown, KeyUp, PadDown, PadUp }

internal readonly record struct InputEvent(InputEventKind kind, int id, Vector2 position);
