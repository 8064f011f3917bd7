/*
 * Measures signed distance to a thick segment by finding its nearest point and subtracting half
 * the thickness, which also rounds the ends.
 */
namespace Vellmoor.Engine.Procedural;

/// <summary>A segment of a given thickness with round caps.</summary>
public sealed class LineShape(Vector2 from, Vector2 to, float thickness) : Shape
{
    private readonly float _half = thickness / 2;

    public override Rect Bounds => Engine.Rect.MinMax(MathF.Min(from.x, to.x) - _half, MathF.Min(from.y, to.y) - _half,
        MathF.Max(from.x, to.x) + _half, MathF.Max(from.y, to.y) + _half);

    public override float Distance(float x, float y)
    {
        float ex = to.x - from.x, ey = to.y - from.y, wx = x - from.x, wy = y - from.y;
        // Position of the nearest point, 0 at from and 1 at to. The minimum of 1e-12 keeps a
        // zero-length segment from dividing by zero.
        var t = Math.Clamp((wx * ex + wy * ey) / MathF.Max(ex * ex + ey * ey, 1e-12f), 0, 1);
        float dx = wx - ex * t, dy = wy - ey * t;
        return MathF.Sqrt(dx * dx + dy * dy) - _half;
    }
}
