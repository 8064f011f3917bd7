using System.Numerics;

namespace Vellmoor.Engine.Procedural;

/// <summary>Colours spread evenly along the line from one point to another, constant across it.</summary>
public sealed class LinearGradientBrush : Brush
{
    private readonly Vector2 _from;
    private readonly float _dx, _dy;
    private readonly Color[] _stops;
    private readonly Vector4[] _stopVectors;

    public LinearGradientBrush(Vector2 from, Vector2 to, params Color[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        _from = from; _stops = stops;
        _stopVectors = ToVectors(stops);
        var d = to - from;
        var len2 = MathF.Max(d.sqrMagnitude, 1e-6f);
        _dx = d.x / len2; _dy = d.y / len2;
    }

    public override Color At(float x, float y) => Stops(_stops, (x - _from.x) * _dx + (y - _from.y) * _dy);

    // Nothing to prepare: the same brush serves every fill.
    internal override Brush ForFill(Rect area) => this;

    internal override bool Row(int y, int x0, Span<Vector4> colors)
    {
        var ty = (y + 0.5f - _from.y) * _dy;
        // A gradient running down the picture is one colour along each row.
        if (_dx == 0)
        {
            colors[0] = Stops(_stopVectors, (x0 + 0.5f - _from.x) * _dx + ty);
            return true;
        }
        for (var k = 0; k < colors.Length; k++) colors[k] = Stops(_stopVectors, (x0 + k + 0.5f - _from.x) * _dx + ty);
        return false;
    }
}
