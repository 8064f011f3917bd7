using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Content.Art;

/// <summary>The outline of a shape as a band of its own (rings, loops of rope), so it gets shadows and rims like any part.</summary>
internal sealed class BandShape(Shape inner, float width) : Shape
{
    private readonly float _half = width / 2;
    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - _half;
    public override float Slack => inner.Slack;
    public override Engine.Rect Bounds { get { var b = inner.Bounds; return new Engine.Rect(b.x - _half, b.y - _half, b.width + 2 * _half, b.height + 2 * _half); } }
}

/// <summary>Where two shapes overlap (a liquid inside its glass, a shadow kept to a wall).</summary>
internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
    public override float Slack => MathF.Max(a.Slack, b.Slack);
    public override Engine.Rect Bounds
    {
        get
        {
            Engine.Rect p = a.Bounds, q = b.Bounds;
            float x0 = MathF.Max(p.xMin, q.xMin), y0 = MathF.Max(p.yMin, q.yMin);
            return Engine.Rect.MinMax(x0, y0, MathF.Max(x0, MathF.Min(p.xMax, q.xMax)), MathF.Max(y0, MathF.Min(p.yMax, q.yMax)));
        }
    }
}

/// <summary>Parallel bands of two colours at an angle: the twist of a rope, the ribs of a corrugated sheet.</summary>
internal sealed class StripeBrush(Color a, Color b, float period, float degrees) : Brush
{
    private readonly float _dx = MathF.Cos(degrees * Mathf.Deg2Rad) / period, _dy = MathF.Sin(degrees * Mathf.Deg2Rad) / period;
    public override Color At(float x, float y)
    {
        var t = 0.5f + 0.5f * MathF.Sin((x * _dx + y * _dy) * MathF.PI * 2);
        return Color.Lerp(a, b, t * t);
    }
}

internal static class ShapeExtensions
{
    public static Shape Band(this Shape s, float width) => new BandShape(s, width);
    public static Shape Within(this Shape s, Shape clip) => new IntersectShape(s, clip);
}

/// <summary>A shape with holes cut through it (a rotary dial's finger holes), so what lies beneath shows.</summary>
internal sealed class CutShape(Shape body, Shape[] holes) : Shape
{
    public override float Distance(float x, float y)
    {
        var d = body.Distance(x, y);
        foreach (var h in holes) d = MathF.Max(d, -h.Distance(x, y));
        return d;
    }
    public override float Slack => body.Slack;
    public override Engine.Rect Bounds => body.Bounds;
}

/// <summary>Several shapes as one silhouette, so a shading pass can lie over a whole figure and nowhere else.</summary>
internal sealed class UnionShape(params Shape[] parts) : Shape
{
    public override float Distance(float x, float y)
    {
        var d = float.MaxValue;
        foreach (var s in parts) d = MathF.Min(d, s.Distance(x, y));
        return d;
    }
    public override float Slack => 1f;
    public override Engine.Rect Bounds
    {
        get
        {
            var b = parts[0].Bounds;
            float x0 = b.xMin, y0 = b.yMin, x1 = b.xMax, y1 = b.yMax;
            foreach (var s in parts) { var q = s.Bounds; x0 = MathF.Min(x0, q.xMin); y0 = MathF.Min(y0, q.yMin); x1 = MathF.Max(x1, q.xMax); y1 = MathF.Max(y1, q.yMax); }
            return Engine.Rect.MinMax(x0, y0, x1, y1);
        }
    }
}
