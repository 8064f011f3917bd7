using GlobalScripts;
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>Where a dragged bottle or scorpion was let go: a circle at the finger's world point.</summary>
internal static class DropProbe
{
    public const float Radius = 0.75f;

    /// <summary>
    /// The components of type T on the collider under the dragged object when it was let go: where the finger was
    /// lifted, else where the player last saw the object (the hand already moving on when the release was read).
    /// </summary>
    public static T[] Under<T>(DraggableCollider? drag) where T : Component
    {
        if (drag == null) return At<T>(Input.mousePosition);
        var released = At<T>(drag.ReleasePosition);
        return released.Length > 0 ? released : At<T>(drag.LastShownPosition);
    }

    private static T[] At<T>(Vector2 screen) where T : Component
    {
        var cam = Camera.main;
        if (cam == null) return Array.Empty<T>();
        var p = (Vector2)cam.ScreenToWorldPlane(screen);
        // While the room is drawn smaller to make way for the open panel, the reach shrinks with it, so it still
        // covers as much of the machine as at the window's own fit.
        var fit = GameObject.Find("RoomRoot")?.GetComponent<ScreenResizer>();
        var hit = Physics2D.CircleCast(p, Radius * (fit?.madeWay ?? 1f), Vector2.zero).collider;
        return hit == null ? Array.Empty<T>() : hit.GetComponents<T>();
    }
}
