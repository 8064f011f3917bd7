namespace Vellmoor.Engine.Procedural.Audio;

/// <summary>
/// Saw and square waves made of their harmonics, only those under 45 % of the sample rate, so nothing folds back
/// as inharmonic whistles. Each shape has a one-cycle table per harmonic count (quarter-octave steps, built once on
/// first use) and a tone reads the fullest table its pitch allows. The phase is in cycles; <c>increment</c> is
/// cycles per sample (frequency ÷ rate), which picks the table, so a sweep picks as it goes.
/// </summary>
public static class Oscillator
{
    private const int Size = 4096;
    private const float Highest = 0.45f;
    private const int MaxHarmonics = Size / 4;

    // Harmonic counts of the tables, ascending; a table per count and shape, made when first asked for.
    private static readonly int[] Counts = MakeCounts();
    private static readonly float[]?[] SawTables = new float[Counts.Length][];
    private static readonly float[]?[] SquareTables = new float[Counts.Length][];

    /// <summary>A rising ramp band-limited, scaled like the plain 2·phase − 1 (it overshoots a little at the jump).</summary>
    public static float Saw(float phase, float increment) => Read(SawTables, square: false, phase, increment);

    /// <summary>+1 for the first half cycle, −1 for the second, band-limited.</summary>
    public static float Square(float phase, float increment) => Read(SquareTables, square: true, phase, increment);

    private static float Read(float[]?[] tables, bool square, float phase, float increment)
    {
        var t = Table(tables, square, increment);
        var p = phase - MathF.Floor(phase);
        var x = p * Size;
        var i = (int)x;
        if (i >= Size) i = 0;
        var frac = x - i;
        var next = i + 1 == Size ? 0 : i + 1;
        return t[i] + (t[next] - t[i]) * frac;
    }

    private static float[] Table(float[]?[] tables, bool square, float increment)
    {
        var inc = MathF.Abs(increment);
        var allowed = inc > 0 ? (int)MathF.Min(MaxHarmonics, Highest / inc) : MaxHarmonics;
        var k = Array.BinarySearch(Counts, Math.Max(1, allowed));
        if (k < 0) k = Math.Max(0, ~k - 1);
        var t = Volatile.Read(ref tables[k]);
        if (t != null) return t;
        t = Build(Counts[k], square);
        return Interlocked.CompareExchange(ref tables[k], t, null) ?? t;
    }

    private static float[] Build(int harmonics, bool square)
    {
        var t = new double[Size];
        for (var h = 1; h <= harmonics; h++)
        {
            if (square && h % 2 == 0) continue;
            // 2·phase − 1 = −(2/π) Σ sin(2π·h·phase)/h; the square is (4/π) Σ over odd h.
            var amp = square ? 4 / (Math.PI * h) : -2 / (Math.PI * h);
            for (var i = 0; i < Size; i++) t[i] += amp * Math.Sin(2 * Math.PI * h * i / Size);
        }
        var f = new float[Size];
        for (var i = 0; i < Size; i++) f[i] = (float)t[i];
        return f;
    }

    private static int[] MakeCounts()
    {
        var counts = new SortedSet<int>();
        for (var q = 0; q <= 40; q++) counts.Add(Math.Min(MaxHarmonics, (int)Math.Floor(Math.Pow(2, q / 4.0))));
        return counts.ToArray();
    }
}
