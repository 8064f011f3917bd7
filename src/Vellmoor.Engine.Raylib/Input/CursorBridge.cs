using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Engine.Raylib;

/// <summary>Shows the cursor shape the game asks for, telling the window system only when it changes.</summary>
internal sealed class CursorBridge
{
    private CursorShape? _shown;

    public void Sync()
    {
        var wanted = Cursor.shape;
        if (_shown == wanted) return;
        _shown = wanted;
        RL.SetMouseCursor(wanted == CursorShape.PointingHand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
