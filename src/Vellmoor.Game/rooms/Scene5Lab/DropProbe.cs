using GlobalScripts;
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>Where a dragged bottle or scorpion was let go: a circle at the finger's world point.</summary>
internal static class DropProbe
{
    public const float Radius = 0.75f;

    /// <summary>The collider under the finger that was just lifted, if any.</summary>
    public static Collider2D? AtPointer()
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var p = (Vector2)cam.ScreenToWorldPlane(Input.mousePosition);
        // While the room is drawn smaller to make way for the open panel, the reach shrinks with it, so it still
        // covers as much of the machine as at the window's own fit.
        var fit = GameObject.Find("RoomRoot")?.GetComponent<ScreenResizer>();
        return Physics2D.CircleCast(p, Radius * (fit?.madeWay ?? 1f), Vector2.zero).collider;
    }
}
