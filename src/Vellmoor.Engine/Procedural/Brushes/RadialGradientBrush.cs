/*
 * Colours a point by its distance from a centre, measured in radii, so 0 is the centre and 1 lies
 * on the ellipse's edge. At and Row use the same measure, At on Color stops and Row on the vector
 * stops converted in the constructor.
 */
using System.Numerics;

namespace Vellmoor.Engine.Procedural;

/// <summary>Colours from the centre (first stop) out to the radius (last stop), optionally squashed into an ellipse.</summary>
public sealed class RadialGradientBrush : Brush
{
    private readonly Vector2 _c;
    private readonly float _rx, _ry;
    private readonly Color[] _stops;
    private readonly Vector4[] _stopVectors;

    public RadialGradientBrush(Vector2 center, float radius, params Color[] stops) : this(center, radius, radius, stops) { }

    public RadialGradientBrush(Vector2 center, float radiusX, float radiusY, params Color[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        // The lower limit keeps the divisions in At and Row finite when a radius is zero.
        _c = center; _rx = MathF.Max(radiusX, 1e-3f); _ry = MathF.Max(radiusY, 1e-3f); _stops = stops;
        _stopVectors = ToVectors(stops);
    }

    public override Color At(float x, float y)
    {
        float dx = (x - _c.x) / _rx, dy = (y - _c.y) / _ry;
        return Stops(_stops, MathF.Sqrt(dx * dx + dy * dy));
    }

    // Nothing to prepare: the same brush serves every fill.
    internal override Brush ForFill(Rect area) => this;

    internal override bool Row(int y, int x0, Span<Vector4> colors)
    {
        // Adding 0.5 measures from pixel centres; dy holds for the whole row, so it is squared
        // once.
        var dy = (y + 0.5f - _c.y) / _ry;
        var dy2 = dy * dy;
        for (var k = 0; k < colors.Length; k++)
        {
            var dx = (x0 + k + 0.5f - _c.x) / _rx;
            colors[k] = Stops(_stopVectors, MathF.Sqrt(dx * dx + dy2));
        }
        return false;
    }
}
