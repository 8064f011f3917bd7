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

    public override float Distance(float x, float y)
    {
        var qx = MathF.Abs(x - _cx) - _hx + _r;
        var qy = MathF.Abs(y - _cy) - _hy + _r;
        var ox = MathF.Max(qx, 0); var oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - _r;
    }
}
