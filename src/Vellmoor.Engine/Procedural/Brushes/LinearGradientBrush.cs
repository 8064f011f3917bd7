namespace Vellmoor.Engine.Procedural;

/// <summary>Colours spread evenly along the line from one point to another, constant across it.</summary>
public sealed class LinearGradientBrush : Brush
{
    private readonly Vector2 _from;
    private readonly float _dx, _dy;
    private readonly Color[] _stops;

    public LinearGradientBrush(Vector2 from, Vector2 to, params Color[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        _from = from; _stops = stops;
        var d = to - from;
        var len2 = MathF.Max(d.sqrMagnitude, 1e-6f);
        _dx = d.x / len2; _dy = d.y / len2;
    }

    public override Color At(float x, float y) => Stops(_stops, (x - _from.x) * _dx + (y - _from.y) * _dy);
}
