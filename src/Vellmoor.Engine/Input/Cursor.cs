namespace Vellmoor.Engine;

/// <summary>
/// The mouse cursor the host should show. The event system asks for the pointing hand while the mouse is over
/// anything pressable; the host maps the shape to the window system's cursor.
/// </summary>
public static class Cursor
{
    public static CursorShape shape { get; set; }

    internal static void ResetState() => shape = CursorShape.Default;
}
