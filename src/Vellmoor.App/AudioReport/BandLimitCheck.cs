using System.Numerics;

namespace Vellmoor.App.AudioReport;

/// <summary>
/// How much of a pitched sound's energy above 3 kHz lies off its harmonics: aliased partials of a naive saw or
/// square fold back between the harmonics, a band-limited one leaves only window leakage there. Frames are 16384
/// samples (Hann, hop 8192, fine enough to part a folded partial from a harmonic a few hertz away); a frame counts when at least 0.1 % of its energy lies above 3 kHz and it has a clear pitch (autocorrelation peak over 0.6, 50–2000 Hz).
/// Off the harmonics only bins standing 9 dB over their neighbourhood count, so a noise floor doesn't read as
/// aliasing. The result is that energy over the harmonics' in dB, summed over the counted frames; null for unpitched
/// sounds.
/// </summary>
internal static class BandLimitCheck
{
    private const int N = 16384;
    private const double FromHz = 3000, ToHz = 20000;

    public static double? OffHarmonicDb(float[] mono, int rate)
    {
        double harmonic = 0, off = 0;
        var buf = new Complex[N];
        var window = new double[N];
        for (var i = 0; i < N; i++) window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / N);
        var power = new double[N / 2];
        var counted = 0;
        for (var start = 0; start + N <= mono.Length; start += N / 2)
        {
            double rms = 0;
            for (var i = 0; i < N; i++) rms += mono[start + i] * (double)mono[start + i];
            if (Math.Sqrt(rms / N) < 0.003) continue;
            for (var i = 0; i < N; i++) buf[i] = mono[start + i] * window[i];
            Spectrum.Fft(buf);
            for (var k = 0; k < N / 2; k++) power[k] = buf[k].Real * buf[k].Real + buf[k].Imaginary * buf[k].Imaginary;
            var binHz = (double)rate / N;
            double total = 0, high = 0;
            for (var k = 0; k < N / 2; k++) { total += power[k]; if (k * binHz >= FromHz) high += power[k]; }
            // Nothing up there to alias (a sine, a low hum): the frame tells nothing.
            if (high < total * 1e-3) continue;
            var f0 = Pitch(power, rate);
            if (f0 is not { } hz) continue;
            counted++;
            var isHarmonic = new bool[N / 2];
            for (var h = Math.Max(1, (int)(FromHz / hz) - 1); h * hz < Math.Min(ToHz, rate / 2.0); h++)
            {
                // The partial's own peak within 3 % of where it should be (pitch estimates and vibrato drift), and
                // never as far as its neighbour.
                var reach = Math.Min(0.03 * h * hz, 0.35 * hz);
                int lo = (int)((h * hz - reach) / binHz), hi = (int)Math.Ceiling((h * hz + reach) / binHz);
                lo = Math.Clamp(lo, 0, N / 2 - 1); hi = Math.Clamp(hi, 0, N / 2 - 1);
                var peak = lo;
                for (var k = lo; k <= hi; k++) if (power[k] > power[peak]) peak = k;
                for (var k = Math.Max(0, peak - 2); k <= Math.Min(N / 2 - 1, peak + 2); k++) isHarmonic[k] = true;
            }
            int from = (int)(FromHz / binHz), to = Math.Min(N / 2, (int)(ToHz / binHz));
            for (var k = from; k < to; k++)
            {
                if (isHarmonic[k]) { harmonic += power[k]; continue; }
                // Off the harmonics only lines count (a folded partial), not the noise floor a breath or a hiss lays.
                double floor = 0;
                var n = 0;
                for (var j = Math.Max(from, k - 64); j < Math.Min(to, k + 65); j++) if (!isHarmonic[j]) { floor += power[j]; n++; }
                if (power[k] > 8 * floor / n) off += power[k];
            }
        }
        if (counted == 0 || harmonic <= 0) return null;
        return 10 * Math.Log10(Math.Max(off, 1e-30) / harmonic);
    }

    /// <summary>The frame's pitch from its autocorrelation (the inverse transform of its power), or null when it has none.</summary>
    private static double? Pitch(double[] power, int rate)
    {
        var ac = new Complex[N];
        for (var k = 0; k < N / 2; k++) { ac[k] = power[k]; if (k > 0) ac[N - k] = power[k]; }
        Spectrum.Fft(ac, inverse: true);
        var zero = ac[0].Real;
        if (zero <= 0) return null;
        int minLag = rate / 2000, maxLag = Math.Min(N / 2 - 1, rate / 50);
        var best = -1;
        var bestValue = 0.0;
        // The first lag past the zero-lag lobe whose peak is near the highest: the period, not a multiple of it.
        var highest = 0.0;
        for (var lag = minLag; lag <= maxLag; lag++) highest = Math.Max(highest, ac[lag].Real);
        for (var lag = minLag + 1; lag < maxLag; lag++)
        {
            var v = ac[lag].Real;
            if (v < ac[lag - 1].Real || v < ac[lag + 1].Real || v < 0.9 * highest) continue;
            best = lag; bestValue = v;
            break;
        }
        if (best < 0 || bestValue / zero < 0.6) return null;
        double a = ac[best - 1].Real, b = ac[best].Real, c = ac[best + 1].Real;
        var shift = (a - 2 * b + c) != 0 ? 0.5 * (a - c) / (a - 2 * b + c) : 0;
        return rate / (best + shift);
    }
}
