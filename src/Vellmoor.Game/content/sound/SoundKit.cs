using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// Building blocks for the game's clips on top of the synth: sample buffers that can be mixed at an
/// offset, and for loops a ring buffer where anything running past the end carries on at the start.
/// </summary>
internal static class SoundKit
{
    public const int RATE = Synth.RATE;
    private const float TAU = MathF.PI * 2;

    public static float[] Buffer(float seconds) => new float[Synth.SampleCount(seconds)];

    /// <summary>Adds a clip's samples at a time; with <paramref name="wrap"/> the tail continues at the start.</summary>
    public static void Add(float[] dst, float atSeconds, float[] src, float gain, bool wrap = false)
    {
        var start = (int)(atSeconds * RATE);
        for (var i = 0; i < src.Length; i++)
        {
            var j = start + i;
            if (j >= dst.Length) { if (!wrap) break; j %= dst.Length; }
            dst[j] += src[i] * gain;
        }
    }

    public static void Add(float[] dst, float atSeconds, AudioClip clip, float gain, bool wrap = false) => Add(dst, atSeconds, clip.Samples, gain, wrap);

    /// <summary>A frequency rounded to a whole number of cycles over the loop, so a steady tone has no seam.</summary>
    public static double Whole(double hz, int length) => Math.Max(1, Math.Round(hz * length / RATE)) * RATE / length;

    /// <summary>Band-passed noise run twice round the ring, so the filter's state at the end is the one the start used.</summary>
    public static void RingNoise(float[] dst, int seed, float cutoff, float q, float gain, bool lowPass = false, double swellHz = 0)
    {
        var noise = new NoiseSource(seed);
        var raw = new float[dst.Length];
        for (var i = 0; i < raw.Length; i++) raw[i] = noise.Next();
        var f = new StateVariableFilter(cutoff, q);
        var swell = swellHz > 0 ? Whole(swellHz, dst.Length) : 0;
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < raw.Length; i++)
            {
                f.Process(raw[i]);
                if (pass == 0) continue;
                var s = swellHz > 0 ? 0.55f + 0.45f * (float)Math.Sin(2 * Math.PI * swell * i / RATE) : 1f;
                dst[i] += (lowPass ? f.Low : f.Band) * gain * s;
            }
    }

    /// <summary>A steady tone of whole cycles with a slow whole-cycle swell: pads, hums, cello drones.</summary>
    public static void RingTone(float[] dst, double hz, float gain, double swellHz, float phase = 0, int harmonics = 1, float brightness = 0.5f)
    {
        var f = Whole(hz, dst.Length);
        var sw = Whole(swellHz, dst.Length);
        for (var i = 0; i < dst.Length; i++)
        {
            var t = (double)i / RATE;
            var v = 0.0; var a = 1.0;
            for (var h = 1; h <= harmonics; h++) { v += Math.Sin(2 * Math.PI * f * h * t) * a; a *= brightness; }
            dst[i] += (float)(v * (0.5 + 0.5 * Math.Sin(2 * Math.PI * (sw * t + phase)))) * gain;
        }
    }

    /// <summary>Decaying partials: bells, chimes, glass and metal.</summary>
    public static float[] Partials(float seconds, float baseHz, float[] ratios, float decay, int seed, float crack = 0)
    {
        var s = Buffer(seconds);
        for (var k = 0; k < ratios.Length; k++)
        {
            var f = baseHz * ratios[k] * (1 + crack * (Hash.Unit(k, seed) - 0.5f));
            var d = decay / (1 + k * 0.6f);
            var amp = 1f / (1 + k * 0.7f);
            for (var i = 0; i < s.Length; i++)
            {
                var t = (float)i / RATE;
                s[i] += MathF.Sin(TAU * f * t) * amp * MathF.Exp(-t / d) * (t < 0.002f ? t / 0.002f : 1);
            }
        }
        return s;
    }

    /// <summary>A noise burst through a filter with an attack and decay: rustles, splashes, rain, thunder.</summary>
    public static float[] Burst(float seconds, int seed, float cutoff, float q, float attack, float decay, bool lowPass = false, float sweepTo = 0)
    {
        var s = Buffer(seconds);
        var noise = new NoiseSource(seed);
        var f = new StateVariableFilter(cutoff, q);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            if (sweepTo > 0 && (i & 31) == 0) f.Tune(cutoff + (sweepTo - cutoff) * t / seconds, q);
            f.Process(noise.Next());
            var env = (t < attack ? t / attack : MathF.Exp(-(t - attack) / decay)) * (0.7f + 0.3f * Noise.Value(t * 40, seed));
            s[i] = (lowPass ? f.Low : f.Band) * env;
        }
        return s;
    }

    /// <summary>Soft saturation for sounds that should break up (the long scream).</summary>
    public static void Drive(float[] s, float amount) { for (var i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * amount); }

    /// <summary>Normalises to a peak and fades the last few milliseconds of a one-shot, then wraps it as a clip.</summary>
    public static AudioClip Finish(string name, float[] s, float peak, bool oneShot = true)
    {
        var max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        var k = max > 1e-9f ? peak / max : 0;
        for (var i = 0; i < s.Length; i++) s[i] *= k;
        if (oneShot)
        {
            var fade = Math.Min(s.Length, RATE / 100);
            for (var i = 0; i < fade; i++) s[s.Length - 1 - i] *= (float)i / fade;
        }
        return new AudioClip(name, s, 1, RATE);
    }
}
