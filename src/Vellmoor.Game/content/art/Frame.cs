using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// A rotated, scaled drawing frame: painters describe an object lying along +x in its own units and the
/// frame puts it on the canvas at any angle, which the painter's axis-aligned shapes can't do alone.
/// </summary>
internal readonly struct Frame(Vector2 origin, float degrees, float scale = 1f, bool flipX = false)
{
    private readonly float _fx = flipX ? -1f : 1f;
    private readonly float _c = MathF.Cos(degrees * Mathf.Deg2Rad) * scale, _s = MathF.Sin(degrees * Mathf.Deg2Rad) * scale;
    public float Scale => scale;

    public Vector2 P(float x, float y) { x *= _fx; return new(origin.x + x * _c - y * _s, origin.y + x * _s + y * _c); }

    public Shape Line(float x0, float y0, float x1, float y1, float thickness) => Shape.Line(P(x0, y0), P(x1, y1), thickness * scale);
    public Shape Circle(float x, float y, float r) { var c = P(x, y); return Shape.Circle(c.x, c.y, r * scale); }
    public Shape Ring(float x, float y, float r, float thickness) { var c = P(x, y); return Shape.Arc(c.x, c.y, r * scale, 0, 360, thickness * scale); }
    public Shape Rect(float x, float y, float w, float h) => Shape.Polygon(P(x, y), P(x + w, y), P(x + w, y + h), P(x, y + h));
    public Shape Poly(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++) pts[i] = P(xy[2 * i], xy[2 * i + 1]);
        return Shape.Polygon(pts);
    }
    public Shape Ellipse(float x, float y, float rx, float ry, int steps = 36)
    {
        var pts = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var a = i * MathF.PI * 2 / steps;
            pts[i] = P(x + MathF.Cos(a) * rx, y + MathF.Sin(a) * ry);
        }
        return Shape.Polygon(pts);
    }

    /// <summary>A lathe-turned profile along +x: (position, half width) pairs, mirrored about the axis.</summary>
    public Shape Turned(params float[] profile)
    {
        var n = profile.Length / 2;
        var pts = new Vector2[n * 2];
        for (var i = 0; i < n; i++)
        {
            pts[i] = P(profile[2 * i], -profile[2 * i + 1]);
            pts[2 * n - 1 - i] = P(profile[2 * i], profile[2 * i + 1]);
        }
        return Shape.Polygon(pts);
    }

    /// <summary>A gradient running across the object (along local y), light in the middle: round rods and handles.</summary>
    public Brush Across(float y0, float y1, params Color[] stops) => new LinearGradientBrush(P(0, y0), P(0, y1), stops);
    public Brush Along(float x0, float x1, params Color[] stops) => new LinearGradientBrush(P(x0, 0), P(x1, 0), stops);
}
