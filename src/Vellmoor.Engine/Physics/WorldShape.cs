namespace Vellmoor.Engine;

/// <summary>
/// A collider placed in the world for one query: a circle, or a polygon whose corners sit in a shared
/// <see cref="ShapeBuffer"/> (boxes are four-cornered polygons).
/// </summary>
internal struct WorldShape
{
    public bool isCircle;
    public Vector2 center;
    public float radius;
    public int start, count;
    public float xMin, yMin, xMax, yMax;

    public readonly bool BoundsOverlap(in WorldShape o) => o.xMax >= xMin && o.xMin <= xMax && o.yMax >= yMin && o.yMin <= yMax;
    public readonly bool BoundsContain(Vector2 p, float margin) =>
        p.x >= xMin - margin && p.x <= xMax + margin && p.y >= yMin - margin && p.y <= yMax + margin;
}

/// <summary>Corner storage reused across queries so that placing shapes allocates nothing once it has grown.</summary>
internal sealed class ShapeBuffer
{
    public Vector2[] points = new Vector2[256];
    public int used;

    public int Reserve(int count)
    {
        if (used + count > points.Length) Array.Resize(ref points, Math.Max(points.Length * 2, used + count));
        var start = used;
        used += count;
        return start;
    }

    public void Clear() => used = 0;
}
