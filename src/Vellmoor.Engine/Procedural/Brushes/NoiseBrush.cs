/*
 * Blends two colours by fractal noise read from a NoiseMap. The painter asks ForFill for a copy
 * with its own map and row buffer, so queued fills don't disturb one another, then calls Row on
 * the covered stretch of a pixel row. At answers for a single point.
 */
using System.Numerics;

namespace Vellmoor.Engine.Procedural;

/// <summary>Fractal noise between two colours: plaster, dirt, smoke stains, cloth.</summary>
public sealed class NoiseBrush(Color low, Color high, float featureSize, int octaves, int seed, float contrast = 1f) : Brush
{
    private NoiseMap? _map;
    private float[] _row = [];

    /// <summary>Stretch of the noise along x and y (e.g. long streaks of grime running down a wall).</summary>
    public float StretchX { get; init; } = 1f;
    public float StretchY { get; init; } = 1f;

    public override void Prepare(Rect area) => _map = new NoiseMap(area, featureSize, octaves, seed, StretchX, StretchY);

    internal override Brush ForFill(Rect area)
    {
        var copy = new NoiseBrush(low, high, featureSize, octaves, seed, contrast) { StretchX = StretchX, StretchY = StretchY };
        copy.Prepare(area);
        return copy;
    }

    public override Color At(float x, float y)
    {
        _map ??= new NoiseMap(new Rect(x, y, 1, 1), featureSize, octaves, seed, StretchX, StretchY);
        // Contrast scales the noise about its midpoint: at contrast 2 a sample of 0.6 becomes 0.7,
        // while 0.5 stays put.
        var t = (_map.Sample(x, y) - 0.5f) * contrast + 0.5f;
        return Color.Lerp(low, high, t);
    }

    internal override bool Row(int y, int x0, Span<Vector4> colors)
    {
        if (_map == null) return base.Row(y, x0, colors);
        if (_row.Length < colors.Length) _row = new float[colors.Length];
        var n = _row.AsSpan(0, colors.Length);
        _map.SampleRow(y, x0, n);
        Vector4 lo = ToVector(low), span = ToVector(high) - lo;
        for (var k = 0; k < n.Length; k++)
            colors[k] = lo + span * PaintMath.Clamp01((n[k] - 0.5f) * contrast + 0.5f);
        // False tells the painter that colours vary along the row; true would make it use
        // colors[0] for the whole stretch.
        return false;
    }
}
