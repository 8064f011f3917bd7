namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Wood: dark grain lines that wander along the board, light and dark bands across it, fine fibres.
/// Grain runs along y when <paramref name="vertical"/> (doors, posts) and along x otherwise (floors, table tops).
/// </summary>
public sealed class WoodBrush(Color dark, Color light, int seed, float grainSpacing = 9f, bool vertical = false) : Brush
{
    private NoiseMap? _warp, _bands;

    public override void Prepare(Rect area)
    {
        var along = vertical ? (1f, 6f) : (6f, 1f);
        _warp = new NoiseMap(area, 40f, 3, seed, along.Item1, along.Item2);
        _bands = new NoiseMap(area, 70f, 2, seed + 7, along.Item1, along.Item2);
    }

    public override Color At(float x, float y)
    {
        if (_warp == null || _bands == null) Prepare(new Rect(x, y, 1, 1));
        var across = vertical ? x : y;
        var along = vertical ? y : x;
        var rings = across / grainSpacing + _warp!.Sample(x, y) * 4f;
        var line = MathF.Abs(MathF.Sin(rings * MathF.PI));
        line = 1 - line * line * line * line;          // thin dark lines, wide light between
        line *= line * line;
        var fibre = Noise.Value(across * 1.3f, along * 0.04f, seed + 3);
        var t = 0.35f + _bands!.Sample(x, y) * 0.5f - line * 0.55f + (fibre - 0.5f) * 0.18f;
        return Color.Lerp(dark, light, t);
    }
}
