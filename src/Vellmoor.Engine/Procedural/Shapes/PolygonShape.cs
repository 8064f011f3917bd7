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

    // The edges that can be nearest to some point of the current row (those within reach of it
    // vertically, crossing edges included), so a row of pixels is tested against a few edges.
    private int[] _rowEdges = [];
    private int _rowEdgeCount;
    private float _reach = float.PositiveInfinity;

    internal override void BeginRow(float y, float reach)
    {
        if (_rowEdges.Length == 0) _rowEdges = new int[_p.Length];
        _reach = reach;
        _rowEdgeCount = 0;
        for (int i = 0, j = _p.Length - 1; i < _p.Length; j = i++)
        {
            float lo = MathF.Min(_p[i].y, _p[j].y), hi = MathF.Max(_p[i].y, _p[j].y);
            if (y >= lo - reach && y <= hi + reach) _rowEdges[_rowEdgeCount++] = i;
        }
    }

    internal override float RowDistance(float x, float y)
    {
        // Edges left out are at least the reach away; an edge the row crosses is never left out, so
        // inside and outside are counted exactly.
        var best = _reach * _reach;
        var inside = false;
        for (var n = 0; n < _rowEdgeCount; n++)
        {
            var i = _rowEdges[n];
            var a = _p[i == 0 ? _p.Length - 1 : i - 1]; var b = _p[i];
            float ex = b.x - a.x, ey = b.y - a.y, wx = x - a.x, wy = y - a.y;
            var t = Math.Clamp((wx * ex + wy * ey) / MathF.Max(ex * ex + ey * ey, 1e-12f), 0, 1);
            float dx = wx - ex * t, dy = wy - ey * t;
            best = MathF.Min(best, dx * dx + dy * dy);
            if ((a.y > y) != (b.y > y) && x < a.x + (y - a.y) * ex / ey) inside = !inside;
        }
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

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
