namespace Vellmoor.Engine;

/// <summary>
/// Inputs a phone has and another device may only stand in for, asked for by whatever reads them right now, so the
/// host can show its stand-in before the player goes looking. A reader calls the need every frame it is on (from
/// its Update); the need lasts that frame, so a reader that is switched off or destroyed stops asking by itself.
/// </summary>
public static class InputNeeds
{
    private static int _tiltFrame = -1, _secondTouchFrame = -1;

    // Frame numbers start again after a reset, where an old stamp could pass for a new one.
    static InputNeeds() => Runtime.Resetting += () => _tiltFrame = _secondTouchFrame = -1;

    /// <summary>Something reads the tilt (<see cref="Input.acceleration"/>) this frame.</summary>
    public static void NeedTilt() => _tiltFrame = Time.frameCount;

    /// <summary>Something wants two fingers at once this frame.</summary>
    public static void NeedSecondTouch() => _secondTouchFrame = Time.frameCount;

    public static bool tilt => _tiltFrame == Time.frameCount;

    /// <summary>Something read the tilt in this frame or the one before (what the input snapshot, taken before Update, can know).</summary>
    internal static bool tiltRecently => _tiltFrame >= 0 && _tiltFrame >= Time.frameCount - 1;
    public static bool secondTouch => _secondTouchFrame == Time.frameCount;
}
