/*
 * Each setter reads the current position, builds a vector with the new coordinates and assigns it
 * whole; from (1, 2, 3), SetX(5) gives (5, 2, 3).
 */
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Set one or two coordinates of a world or local position, keeping the others.</summary>
public static class TransformXts
{
    public static void SetX(this Transform t, float x) { var p = t.position; t.position = new Vector3(x, p.y, p.z); }
    public static void SetY(this Transform t, float y) { var p = t.position; t.position = new Vector3(p.x, y, p.z); }
    public static void SetZ(this Transform t, float z) { var p = t.position; t.position = new Vector3(p.x, p.y, z); }
    /// <summary>
    /// Writes the position once, where SetX followed by SetY would write it twice; z stays, so the
    /// object keeps its depth.
    /// </summary>
    public static void SetXY(this Transform t, float x, float y) => t.position = new Vector3(x, y, t.position.z);
    public static void SetXY(this Transform t, Vector2 xy) => t.SetXY(xy.x, xy.y);

    /// <summary>
    /// Local setters work relative to the parent, so the same numbers give another world place once
    /// the parent is moved, turned or scaled.
    /// </summary>
    public static void SetLocalX(this Transform t, float x) { var p = t.localPosition; t.localPosition = new Vector3(x, p.y, p.z); }
    public static void SetLocalY(this Transform t, float y) { var p = t.localPosition; t.localPosition = new Vector3(p.x, y, p.z); }
    public static void SetLocalZ(this Transform t, float z) { var p = t.localPosition; t.localPosition = new Vector3(p.x, p.y, z); }
    public static void SetLocalXY(this Transform t, float x, float y) => t.localPosition = new Vector3(x, y, t.localPosition.z);
    public static void SetLocalXY(this Transform t, Vector2 xy) => t.SetLocalXY(xy.x, xy.y);
}
