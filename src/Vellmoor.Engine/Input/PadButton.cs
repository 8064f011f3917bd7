namespace Vellmoor.Engine;

/// <summary>Gamepad buttons by their place on a common pad (A the bottom face button, B the right one).</summary>
public enum PadButton
{
    None = 0,
    A, B, X, Y,
    Start, Back,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStick, RightStick,
}

/// <summary>The device the player last used, so on-screen help can name its keys or buttons.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }
