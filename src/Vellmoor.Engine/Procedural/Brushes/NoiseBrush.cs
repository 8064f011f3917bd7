namespace Vellmoor.Engine.Procedural;

/// <summary>Fractal noise between two colours: plaster, dirt, smoke stains, cloth.</summary>
public sealed class NoiseBrush(Color low, Color high, float featureSize, int octaves, int seed, float contrast = 1f) : Brush
{
    private NoiseMap? _map;

    /// <summary>Stretch of the noise along x and y (e.g. long streaks of grime running down a wall).</summary>
    public float StretchX { get; init; } = 1f;
    public float StretchY { get; init; } = 1f;

    public override void Prepare(Rect area) => _map = new NoiseMap(area, featureSize, octaves, seed, StretchX, StretchY);

    public override Color At(float x, float y)
    {
        _map ??= new NoiseMap(new Rect(x, y, 1, 1), featureSize, octaves, seed, StretchX, StretchY);
        var t = (_map.Sample(x, y) - 0.5f) * contrast + 0.5f;
        return Color.Lerp(low, high, t);
    }
}
