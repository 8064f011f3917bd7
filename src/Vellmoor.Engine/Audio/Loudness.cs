namespace Vellmoor.Engine;

/// <summary>
/// Programme loudness as broadcasters measure it: K-weighted mean square in 400 ms blocks overlapping by 75 %, gated
/// at −70 LUFS and then 10 LU under the ungated level, summed over the channels with weight 1 (a mono clip is one
/// channel). Levels are in LUFS; silence and clips shorter than one block read as negative infinity.
/// </summary>
public static class Loudness
{
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>Integrated loudness of the clip in LUFS.</summary>
    public static double Integrated(AudioClip clip) => Integrated(clip.Samples, clip.channels, clip.frequency);

    /// <summary>Integrated loudness of interleaved samples in LUFS.</summary>
    public static double Integrated(ReadOnlySpan<float> interleaved, int channels, int rate)
    {
        var blocks = BlockPowers(interleaved, channels, rate);
        if (blocks.Count == 0) return double.NegativeInfinity;
        var gated = Gate(blocks, AbsoluteGate);
        if (double.IsNegativeInfinity(gated)) return gated;
        return Gate(blocks, gated + RelativeGate);
    }

    /// <summary>
    /// A copy of the clip scaled to <paramref name="targetLufs"/>; the gain stops where the loudest sample would pass
    /// <paramref name="peakCeiling"/>, so a clip too peaky for its target comes out quieter rather than clipped.
    /// A silent clip comes back unchanged.
    /// </summary>
    public static AudioClip Normalize(AudioClip clip, double targetLufs, float peakCeiling = 0.98f)
    {
        var s = clip.IsCompact ? clip.Samples : (float[])clip.Samples.Clone();
        var now = Integrated(s, clip.channels, clip.frequency);
        if (double.IsNegativeInfinity(now)) return new AudioClip(clip.name, s, clip.channels, clip.frequency);
        var peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        var gain = Math.Pow(10, (targetLufs - now) / 20);
        if (peak > 0) gain = Math.Min(gain, peakCeiling / peak);
        for (var i = 0; i < s.Length; i++) s[i] = (float)(s[i] * gain);
        return new AudioClip(clip.name, s, clip.channels, clip.frequency);
    }

    private static double Gate(List<double> blocks, double gateLufs)
    {
        double sum = 0;
        var n = 0;
        foreach (var p in blocks)
            if (ToLufs(p) > gateLufs) { sum += p; n++; }
        return n == 0 ? double.NegativeInfinity : ToLufs(sum / n);
    }

    private static double ToLufs(double power) => power > 0 ? -0.691 + 10 * Math.Log10(power) : double.NegativeInfinity;

    /// <summary>Mean square of the K-weighted signal per 400 ms block, summed over channels, blocks 100 ms apart.</summary>
    private static List<double> BlockPowers(ReadOnlySpan<float> interleaved, int channels, int rate)
    {
        var frames = interleaved.Length / channels;
        var step = rate / 10;
        var block = step * 4;
        var result = new List<double>();
        if (frames == 0) return result;
        if (frames < block)
        {
            var padded = new float[block * channels];
            interleaved.CopyTo(padded);
            return BlockPowers(padded, channels, rate);
        }
        // Squared K-weighted samples summed per 100 ms step; a block is four neighbouring steps.
        var steps = new double[frames / step];
        for (var c = 0; c < channels; c++)
        {
            var shelf = Biquad.KShelf(rate);
            var high = Biquad.KHighPass(rate);
            for (var i = 0; i < steps.Length * step; i++)
            {
                var y = high.Process(shelf.Process(interleaved[i * channels + c]));
                steps[i / step] += y * y;
            }
        }
        for (var b = 0; b + 4 <= steps.Length; b++)
            result.Add((steps[b] + steps[b + 1] + steps[b + 2] + steps[b + 3]) / block);
        return result;
    }

    /// <summary>The two filters of the K weighting, designed for any rate from their analogue prototypes.</summary>
    private struct Biquad
    {
        private double _b0, _b1, _b2, _a1, _a2, _z1, _z2;

        public static Biquad KShelf(int rate)
        {
            const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
            var k = Math.Tan(Math.PI * f0 / rate);
            var vh = Math.Pow(10, gainDb / 20);
            var vb = Math.Pow(vh, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            return new Biquad
            {
                _b0 = (vh + vb * k / q + k * k) / a0,
                _b1 = 2 * (k * k - vh) / a0,
                _b2 = (vh - vb * k / q + k * k) / a0,
                _a1 = 2 * (k * k - 1) / a0,
                _a2 = (1 - k / q + k * k) / a0,
            };
        }

        public static Biquad KHighPass(int rate)
        {
            const double f0 = 38.13547087602444, q = 0.5003270373238773;
            var k = Math.Tan(Math.PI * f0 / rate);
            var a0 = 1 + k / q + k * k;
            return new Biquad { _b0 = 1, _b1 = -2, _b2 = 1, _a1 = 2 * (k * k - 1) / a0, _a2 = (1 - k / q + k * k) / a0 };
        }

        public double Process(double x)
        {
            var y = _b0 * x + _z1;
            _z1 = _b1 * x - _a1 * y + _z2;
            _z2 = _b2 * x - _a2 * y;
            return y;
        }
    }
}
