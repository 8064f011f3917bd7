/*
 * Pairs each engine gamepad button with a window library code, a table InputBridge.PollPad walks
 * every frame while gamepad 0 is available to turn press and release edges into InputFeed calls.
 */
using Raylib_cs;

namespace Vellmoor.Engine.Raylib;

/// <summary>The engine's gamepad buttons and the window library's codes for them.</summary>
internal static class PadMap
{
    /// <summary>
    /// A button without a row here is not reported by PollPad, and one listed twice is reported
    /// twice. Face buttons go by position: a press of RightFaceDown becomes PadDown(PadButton.A).
    /// The library's Trigger1 codes are the shoulders, Trigger2 the triggers.
    /// </summary>
    internal static readonly (PadButton button, GamepadButton code)[] Pairs =
    {
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp), (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft), (PadButton.DPadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
    };
}
