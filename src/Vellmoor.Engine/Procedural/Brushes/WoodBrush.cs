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
    private float[] _warpRow = [], _bandRow = [], _acrossRow = [], _fibreRow = [];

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
        var n = colors.Length;
        if (_warpRow.Length < n) { _warpRow = new float[n]; _bandRow = new float[n]; _acrossRow = new float[n]; _fibreRow = new float[n]; }
        var warp = _warpRow.AsSpan(0, n);
        var bands = _bandRow.AsSpan(0, n);
        var across = _acrossRow.AsSpan(0, n);
        var fibre = _fibreRow.AsSpan(0, n);
        _warp.SampleRow(y, x0, warp);
        _bands.SampleRow(y, x0, bands);
        if (vertical)
            for (var k = 0; k < n; k++) { across[k] = x0 + k + 0.5f; fibre[k] = Fibre(x0 + k - _fibreStart); }
        else { across.Fill(y + 0.5f); fibre.Fill(Fibre(y - _fibreStart)); }

        // The tone of every pixel, several at a time; warp becomes the tone in place.
        var k0 = 0;
        if (Vector.IsHardwareAccelerated)
        {
            Vector<float> spacing = new(grainSpacing), four = new(4f);
            for (; k0 <= n - Vector<float>.Count; k0 += Vector<float>.Count)
            {
                var rings = new Vector<float>(across[k0..]) / spacing + new Vector<float>(warp[k0..]) * four;
                var line = GrainLine(SinPiAbs(rings));
                Tone(line, new Vector<float>(bands[k0..]), new Vector<float>(fibre[k0..])).CopyTo(warp[k0..]);
            }
        }
        for (var k = k0; k < n; k++) warp[k] = Tone(across[k], warp[k], bands[k], fibre[k]);

        Vector4 lo = ToVector(dark), span = ToVector(light) - lo;
        for (var k = 0; k < n; k++) colors[k] = lo + span * PaintMath.Clamp01(warp[k]);
        return false;
    }

    private float Fibre(int i) => (uint)i < (uint)_fibre.Length ? _fibre[i] : 0.5f;

    // Light (1) to dark (0) at a point across the grain, from the warp and band noise there.
    private float Tone(float across, float warp, float bands, float fibre)
    {
        var rings = across / grainSpacing + warp * 4f;
        var line = GrainLine(SinPiAbs(rings));
        return 0.35f + bands * 0.5f - line * 0.55f + (fibre - 0.5f) * 0.18f;
    }

    private static Vector<float> Tone(Vector<float> line, Vector<float> bands, Vector<float> fibre)
        => new Vector<float>(0.35f) + bands * new Vector<float>(0.5f) - line * new Vector<float>(0.55f) + (fibre - new Vector<float>(0.5f)) * new Vector<float>(0.18f);

    // Thin dark lines, wide light between: 1 on a ring, falling fast to 0 half way to the next.
    private static float GrainLine(float s)
    {
        var s2 = s * s;
        var line = 1 - s2 * s2;
        return line * line * line;
    }

    private static Vector<float> GrainLine(Vector<float> s)
    {
        var s2 = s * s;
        var line = Vector<float>.One - s2 * s2;
        return line * line * line;
    }

    // |sin(πr)| from a short odd series on the distance to the nearest whole number (error under 4e-6),
    // cheaper than the library sine and the same on every lane width.
    private static float SinPiAbs(float r)
    {
        var f = MathF.Abs(r - MathF.Floor(r + 0.5f));
        var f2 = f * f;
        return f * (S1 + f2 * (S3 + f2 * (S5 + f2 * (S7 + f2 * S9))));
    }

    private static Vector<float> SinPiAbs(Vector<float> r)
    {
        var f = Vector.Abs(r - Vector.Floor(r + new Vector<float>(0.5f)));
        var f2 = f * f;
        return f * (new Vector<float>(S1) + f2 * (new Vector<float>(S3) + f2 * (new Vector<float>(S5) + f2 * (new Vector<float>(S7) + f2 * new Vector<float>(S9)))));
    }

    private const float S1 = 3.14159265f, S3 = -5.16771278f, S5 = 2.55016404f, S7 = -0.59926453f, S9 = 0.08214589f;
}
