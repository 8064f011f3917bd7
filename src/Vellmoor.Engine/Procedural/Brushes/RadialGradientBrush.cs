namespace Vellmoor.Engine.Procedural;

/// <summary>Colours from the centre (first stop) out to the radius (last stop), optionally squashed into an ellipse.</summary>
public sealed class RadialGradientBrush : Brush
{
    private readonly Vector2 _c;
    private readonly float _rx, _ry;
    private readonly Color[] _stops;

    public RadialGradientBrush(Vector2 center, float radius, params Color[] stops) : this(center, radius, radius, stops) { }

    public RadialGradientBrush(Vector2 center, float radiusX, float radiusY, params Color[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        _c = center; _rx = MathF.Max(radiusX, 1e-3f); _ry = MathF.Max(radiusY, 1e-3f); _stops = stops;
    }

    public override Color At(float x, float y)
    {
        float dx = (x - _c.x) / _rx, dy = (y - _c.y) / _ry;
        return Stops(_stops, MathF.Sqrt(dx * dx + dy * dy));
    }
}
