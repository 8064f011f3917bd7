namespace Vellmoor.Engine.Procedural;

/// <summary>A closed polygon (any winding, may be concave); inside by the even-odd rule.</summary>
public sealed class PolygonShape : Shape
{
    private readonly Vector2[] _p;
    private readonly Rect _bounds;

    public PolygonShape(Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        _p = (Vector2[])points.Clone();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in _p) { x0 = MathF.Min(x0, v.x); y0 = MathF.Min(y0, v.y); x1 = MathF.Max(x1, v.x); y1 = MathF.Max(y1, v.y); }
        _bounds = Engine.Rect.MinMax(x0, y0, x1, y1);
    }

    public override Rect Bounds => _bounds;

    public override float Distance(float x, float y)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = _p.Length - 1; i < _p.Length; j = i++)
        {
            var a = _p[j]; var b = _p[i];
            float ex = b.x - a.x, ey = b.y - a.y, wx = x - a.x, wy = y - a.y;
            var t = Math.Clamp((wx * ex + wy * ey) / MathF.Max(ex * ex + ey * ey, 1e-12f), 0, 1);
            float dx = wx - ex * t, dy = wy - ey * t;
            best = MathF.Min(best, dx * dx + dy * dy);
            if ((a.y > y) != (b.y > y) && x < a.x + (y - a.y) * ex / ey) inside = !inside;
        }
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
