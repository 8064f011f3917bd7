/*
 * Measures how well the band-limited saw and square suppress aliasing, and checks that they still
 * follow the plain shapes. Render samples a wave for one second, Power reads its level at one
 * frequency, and AliasDb compares the folded partials with the true harmonics. The plain waves go
 * through the same steps, giving a baseline for the limited ones.
 */
using Vellmoor.Engine.Procedural.Audio;

namespace Vellmoor.Engine.Tests.Procedural;

public class OscillatorTests
{
    private const int Rate = Synth.RATE;

    /// <summary>Level at one frequency of a Hann-windowed signal (Goertzel).</summary>
    private static double Power(float[] s, double hz)
    {
        var w = 2 * Math.Cos(2 * Math.PI * hz / Rate);
        double a = 0, b = 0;
        for (var i = 0; i < s.Length; i++)
        {
            // The window fades both ends to zero, so that strong harmonics leak little into the
            // frequencies where weak aliases are measured.
            var x = s[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / s.Length));
            var c = x + w * a - b;
            b = a; a = c;
        }
        return a * a + b * b - w * a * b;
    }

    /// <summary>Energy at the frequencies partials above half the rate fold back to, against the true harmonics, in dB.</summary>
    internal static double AliasDb(float[] s, double f0)
    {
        double harmonic = 0, alias = 0;
        for (var n = 1; n * f0 < Rate * 4; n++)
        {
            // Folds a partial into the audible half of the spectrum. At a rate of 44100 and f0 =
            // 1234.567, partial 18 lies at 22222.2, above 22050, and is heard at 21877.8.
            var f = n * f0 % Rate;
            if (f > Rate / 2.0) f = Rate - f;
            if (n * f0 < Rate / 2.0) harmonic += Power(s, f);
            else alias += Power(s, f);
        }
        return 10 * Math.Log10(alias / harmonic);
    }

    private static float[] Render(Func<float, float, float> wave, double f0)
    {
        var s = new float[Rate];
        // The wave takes its phase as a fraction of a cycle and its step in cycles per sample. The
        // phase is reduced in double precision before the cast, so late samples stay accurate.
        for (var i = 0; i < s.Length; i++) s[i] = wave((float)(f0 * i / Rate % 1.0), (float)(f0 / Rate));
        return s;
    }

    [Theory]
    [InlineData("saw", 1234.567)]
    [InlineData("saw", 3321.1)]
    [InlineData("square", 1234.567)]
    [InlineData("square", 2718.3)]
    public void Band_limited_waves_keep_folded_partials_far_under_the_harmonics(string shape, double f0)
    {
        Func<float, float, float> limited = shape == "saw" ? Oscillator.Saw : Oscillator.Square;
        Func<float, float, float> naive = shape == "saw" ? (p, _) => 2 * p - 1 : (p, _) => p < 0.5f ? 1 : -1;
        var good = AliasDb(Render(limited, f0), f0);
        var bad = AliasDb(Render(naive, f0), f0);
        Assert.True(good < -30, $"band-limited {shape} at {f0} Hz: aliases {good:0.0} dB (naive {bad:0.0} dB)");
        Assert.True(good < bad - 10, $"{good:0.0} vs naive {bad:0.0}");
    }

    [Theory]
    [InlineData(0.1f, -0.8f, 1f)]
    [InlineData(0.25f, -0.5f, 1f)]
    [InlineData(0.75f, 0.5f, -1f)]
    public void Waves_keep_the_shape_and_sign_of_the_plain_ones(float phase, float saw, float square)
    {
        // About 0.0025 of a cycle per sample, which leaves the tested phases many samples away
        // from the jumps at 0 and 0.5, where band limiting alters the shape.
        const float inc = 110f / Rate;
        Assert.Equal(saw, Oscillator.Saw(phase, inc), 1);
        Assert.Equal(square, Oscillator.Square(phase, inc), 1);
        // Whole cycles added to the phase make no difference.
        Assert.Equal(Oscillator.Saw(phase, inc), Oscillator.Saw(phase + 3, inc), 3);
    }
}
