using System.Numerics;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Wood: dark grain lines that wander along the board, light and dark bands across it, fine fibres.
/// Grain runs along y when <paramref name="vertical"/> (doors, posts) and along x otherwise (floors, table tops).
/// </summary>
public sealed class WoodBrush(Color dark, Color light, int seed, float grainSpacing = 9f, bool vertical = false) : Brush
{
    private NoiseMap? _warp, _bands;
    private float[] _fibre = [];
    private int _fibreStart;
    private float[] _warpRow = [], _bandRow = [];

    public override void Prepare(Rect area)
    {
        var along = vertical ? (1f, 6f) : (6f, 1f);
        _warp = new NoiseMap(area, 40f, 3, seed, along.Item1, along.Item2);
        _bands = new NoiseMap(area, 70f, 2, seed + 7, along.Item1, along.Item2);
        // Fibres only vary across the grain at this scale, so one value per pixel column (or row) will do.
        _fibreStart = (int)MathF.Floor(vertical ? area.xMin : area.yMin);
        var n = (int)MathF.Ceiling(vertical ? area.width : area.height) + 2;
        _fibre = new float[n];
        for (var i = 0; i < n; i++) _fibre[i] = Noise.Value((_fibreStart + i + 0.5f) * 1.3f, seed + 3);
    }

    internal override Brush ForFill(Rect area)
    {
        var copy = new WoodBrush(dark, light, seed, grainSpacing, vertical);
        copy.Prepare(area);
        return copy;
    }

    public override Color At(float x, float y)
    {
        if (_warp == null || _bands == null) Prepare(new Rect(x, y, 1, 1));
        var across = vertical ? x : y;
        var fi = (int)across - _fibreStart;
        var fibre = (uint)fi < (uint)_fibre.Length ? _fibre[fi] : 0.5f;
        return Color.Lerp(dark, light, Tone(across, _warp!.Sample(x, y), _bands!.Sample(x, y), fibre));
    }

    internal override bool Row(int y, int x0, Span<Vector4> colors)
    {
        if (_warp == null || _bands == null) return base.Row(y, x0, colors);
        if (_warpRow.Length < colors.Length) { _warpRow = new float[colors.Length]; _bandRow = new float[colors.Length]; }
        var warp = _warpRow.AsSpan(0, colors.Length);
        var bands = _bandRow.AsSpan(0, colors.Length);
        _warp.SampleRow(y, x0, warp);
        _bands.SampleRow(y, x0, bands);
        Vector4 lo = ToVector(dark), span = ToVector(light) - lo;
        var py = y + 0.5f;
        var rowFibre = Fibre(y - _fibreStart);
        for (var k = 0; k < colors.Length; k++)
        {
            var x = x0 + k;
            var across = vertical ? x + 0.5f : py;
            var fibre = vertical ? Fibre(x - _fibreStart) : rowFibre;
            colors[k] = lo + span * Mathf.Clamp01(Tone(across, warp[k], bands[k], fibre));
        }
        return false;
    }

    private float Fibre(int i) => (uint)i < (uint)_fibre.Length ? _fibre[i] : 0.5f;

    // Light (1) to dark (0) at a point across the grain, from the warp and band noise there.
    private float Tone(float across, float warp, float bands, float fibre)
    {
        var rings = across / grainSpacing + warp * 4f;
        var line = MathF.Abs(MathF.Sin(rings * MathF.PI));
        line = 1 - line * line * line * line;          // thin dark lines, wide light between
        line *= line * line;
        return 0.35f + bands * 0.5f - line * 0.55f + (fibre - 0.5f) * 0.18f;
    }
}
