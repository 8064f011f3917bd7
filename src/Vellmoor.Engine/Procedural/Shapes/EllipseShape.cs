namespace Vellmoor.Engine.Procedural;

/// <summary>An axis-aligned ellipse (a circle when both radii match).</summary>
public sealed class EllipseShape : Shape
{
    private readonly Vector2 _c;
    private readonly float _rx, _ry;

    public EllipseShape(Vector2 center, float rx, float ry)
    {
        _c = center; _rx = MathF.Max(rx, 1e-3f); _ry = MathF.Max(ry, 1e-3f);
    }

    // The estimate is exact on the rim but may overstate distances far from it on long, thin ellipses.
    public override float Slack => _rx == _ry ? 1f : MathF.Max(_rx, _ry) / MathF.Min(_rx, _ry);

    public override Rect Bounds => new(_c.x - _rx, _c.y - _ry, 2 * _rx, 2 * _ry);

    public override float Distance(float x, float y)
    {
        var px = x - _c.x; var py = y - _c.y;
        if (_rx == _ry) return MathF.Sqrt(px * px + py * py) - _rx;
        // First-order distance estimate: exact on the edge, which is where anti-aliasing needs it.
        var k0 = MathF.Sqrt(px * px / (_rx * _rx) + py * py / (_ry * _ry));
        var k1 = MathF.Sqrt(px * px / (_rx * _rx * _rx * _rx) + py * py / (_ry * _ry * _ry * _ry));
        return k1 < 1e-6f ? -MathF.Min(_rx, _ry) : k0 * (k0 - 1) / k1;
    }
}
