using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;
using static Vellmoor.Game.Content.Sound.Synthesis;
using ValueNoise = Vellmoor.Engine.Procedural.Noise;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// Throats: a band-limited glottal source (a saw read from the engine's harmonic tables, so nothing folds back)
/// sung through formant filters. A scream is made rough rather than wavering: no vibrato, a pitch that leaps, holds
/// and sinks, while the loudness shakes at random (a strained throat) over breath noise and the vowel closes.
/// </summary>
internal static class VoiceSynthesis
{
    /// <summary>The shape of a scream over its length.</summary>
    /// <param name="Peak">Highest pitch in Hz.</param>
    /// <param name="Start">Pitch it leaps from, as a fraction of the peak.</param>
    /// <param name="End">Pitch it sinks to at the end, as a fraction of the peak.</param>
    /// <param name="Rasp">How much of the undertone and breath roughen it, 0..1.</param>
    public readonly record struct ScreamShape(float Peak, float Start = 0.55f, float End = 0.7f, float Rasp = 0.5f);

    public static float[] Scream(float seconds, int seed, ScreamShape shape)
    {
        var s = Buffer(seconds);
        var breath = new NoiseSource(seed);
        // Formants of an open, strained "aah" closing toward "eh"; a fourth band gives the shrill edge.
        var f1 = new StateVariableFilter(950, 5);
        var f2 = new StateVariableFilter(1500, 6);
        var f3 = new StateVariableFilter(2900, 8);
        var f4 = new StateVariableFilter(3800, 9);
        var air = new StateVariableFilter(2500, 0.8f);
        double phase = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            var u = t / seconds;
            var rise = Mathf.SmoothStep(0, 1, MathF.Min(1, u / 0.12f));
            var fall = u > 0.7f ? Mathf.SmoothStep(0, 1, (u - 0.7f) / 0.3f) : 0;
            var contour = shape.Peak * (shape.Start + (1 - shape.Start) * rise) * (1 - (1 - shape.End) * fall);
            // No vibrato and no wobble: the pitch holds, as a throat at its limit does.
            var f0 = contour;
            var inc = f0 / RATE;
            phase += inc; phase -= Math.Floor(phase);
            var rasp = shape.Rasp * (0.5f + 0.5f * ValueNoise.Value(t * 6f, seed + 4));
            var glottis = Oscillator.Saw((float)phase, inc);
            air.Process(breath.Next());
            // Roughness is breath and a shaking loudness, not a wavering pitch.
            var flutter = 1 - rasp * 0.35f * ValueNoise.Value(t * 5f, seed + 5);
            var x = glottis * flutter + air.High * (0.25f + 0.35f * rasp);
            if ((i & 15) == 0)
            {
                var v = Mathf.SmoothStep(0, 1, u);
                f1.Tune(950 - 250 * v, 5);
                f2.Tune(1500 + 400 * v, 6);
                f3.Tune(2900 + 200 * v, 8);
            }
            f1.Process(x); f2.Process(x); f3.Process(x); f4.Process(x);
            var loud = MathF.Min(1, t / 0.03f) * (0.75f + 0.25f * MathF.Sin(MathF.PI * MathF.Min(1, u * 1.4f))) * (1 - 0.6f * fall);
            s[i] = (f1.Band + 0.8f * f2.Band + 0.5f * f3.Band + 0.3f * f4.Band) * loud;
        }
        FadeOut(s, MathF.Min(0.25f, seconds / 4));
        return s;
    }

    /// <summary>
    /// A whine through the nose: a thin band-limited voice from <paramref name="fromHz"/> gliding to
    /// <paramref name="toHz"/>, a nasal resonance and a closed-mouth hum, the pitch tipping over and breaking at the end.
    /// </summary>
    public static float[] Whine(float seconds, int seed, float fromHz, float toHz)
    {
        var s = Buffer(seconds);
        var breath = new NoiseSource(seed);
        var nose = new StateVariableFilter(250, 3);
        var ring = new StateVariableFilter(2300, 7);
        var mouth = new StateVariableFilter(1100, 4);
        double phase = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            var u = t / seconds;
            var glide = fromHz + (toHz - fromHz) * u * u;
            // The break: a fast drop of a few semitones as the breath gives out.
            var f0 = glide * (u > 0.8f ? 1 - 0.25f * Mathf.SmoothStep(0, 1, (u - 0.8f) / 0.2f) : 1)
                * (1 + 0.01f * (ValueNoise.Value(t * 8f, seed + 1) - 0.5f));
            var inc = f0 / RATE;
            phase += inc; phase -= Math.Floor(phase);
            var x = Oscillator.Saw((float)phase, inc) * 0.6f + MathF.Sin(TAU * (float)phase) + breath.Next() * 0.15f;
            nose.Process(x); ring.Process(x); mouth.Process(x);
            var env = MathF.Min(1, t / 0.04f) * (1 - Mathf.SmoothStep(0, 1, MathF.Max(0, (u - 0.75f) / 0.25f)));
            s[i] = (nose.Band * 0.8f + mouth.Band * 0.6f + ring.Band * 0.35f) * env;
        }
        FadeOut(s, 0.02f);
        return s;
    }
}
