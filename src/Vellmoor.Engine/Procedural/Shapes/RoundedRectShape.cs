namespace Vellmoor.Engine.Procedural;

/// <summary>An axis-aligned rectangle with corners rounded by a radius (0 = sharp).</summary>
public sealed class RoundedRectShape : Shape
{
    private readonly float _cx, _cy, _hx, _hy, _r;
    private readonly Rect _bounds;

    public RoundedRectShape(Rect rect, float radius)
    {
        _bounds = rect;
        _hx = rect.width / 2; _hy = rect.height / 2;
        _cx = rect.x + _hx; _cy = rect.y + _hy;
        _r = Math.Clamp(radius, 0, MathF.Min(_hx, _hy));
    }

    public override Rect Bounds => _bounds;

    // Across the middle of a row the nearest edge is the top or bottom one (or, outside the corners'
    // reach, the distance is purely vertical), so the distance doesn't depend on x there.
    internal override bool Plateau(float y, out float fromX, out float toX)
    {
        var qy = MathF.Abs(y - _cy) - _hy + _r;
        var half = _hx - _r + MathF.Min(qy, 0);
        fromX = _cx - half; toX = _cx + half;
        return half > 0;
    }

    public override float Distance(float x, float y)
    {
        var qx = MathF.Abs(x - _cx) - _hx + _r;
        var qy = MathF.Abs(y - _cy) - _hy + _r;
        var ox = MathF.Max(qx, 0); var oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - _r;
    }
}
