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
        return Physics2D.CircleCast(p, Radius, Vector2.zero).collider;
    }
}
