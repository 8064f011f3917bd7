using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// Building blocks for clips that loop without a seam: every event is added with its tail wrapped round
/// to the start, periodic parts run a whole number of cycles, and filtered noise is run twice round the
/// ring so the filter's state at the end is the one the start was made with.
/// </summary>
internal static class LoopKit
{
    public const int RATE = Synth.RATE;
    private const float TAU = MathF.PI * 2;

    /// <summary>The nearest frequency that fits a whole number of cycles into the loop.</summary>
    public static float Whole(float hz, int samples) => MathF.Max(1, MathF.Round(hz * samples / RATE)) * RATE / samples;

    /// <summary>Adds <paramref name="src"/> at <paramref name="start"/>; with <paramref name="wrap"/> the part past the end continues at the start.</summary>
    public static void Add(float[] dst, int start, float[] src, float gain, bool wrap = true)
    {
        for (var i = 0; i < src.Length; i++)
        {
            var at = start + i;
            if (at >= dst.Length) { if (!wrap) break; at %= dst.Length; }
            if (at < 0) continue;
            dst[at] += src[i] * gain;
        }
    }

    /// <summary>Noise through a band-pass filter, periodic over the buffer.</summary>
    public static float[] RingNoise(int samples, int seed, float cutoff, float q, bool low = false)
    {
        var noise = new NoiseSource(seed);
        var raw = new float[samples];
        for (var i = 0; i < samples; i++) raw[i] = noise.Next();
        var f = new StateVariableFilter(cutoff, q);
        var outp = new float[samples];
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < samples; i++)
            {
                f.Process(raw[i]);
                if (pass == 1) outp[i] = low ? f.Low : f.Band;
            }
        return outp;
    }

    /// <summary>A struck note: a few partials, each with its own decay (bells, music boxes, glass).</summary>
    public static float[] Bell(float hz, float seconds, float decay, float[] partials, float[] levels, float detune = 0)
    {
        var s = new float[Synth.SampleCount(seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            var v = 0f;
            for (var k = 0; k < partials.Length; k++)
                v += MathF.Sin(TAU * hz * partials[k] * (1 + detune) * t) * levels[k] * MathF.Exp(-t * (1 + k * 0.8f) / decay);
            s[i] = v * MathF.Min(1, t / 0.002f);
        }
        FadeOut(s, 0.02f);
        return s;
    }

    /// <summary>A reedy held note with a little vibrato (the gramophone's thin band).</summary>
    public static float[] Reed(float hz, float seconds, float vibrato = 0.006f, int seed = 0)
    {
        var s = new float[Synth.SampleCount(seconds)];
        var f = new StateVariableFilter(hz * 3, 0.9f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            phase += hz * (1 + vibrato * MathF.Sin(TAU * 5.2f * t + seed)) / RATE;
            phase -= MathF.Floor(phase);
            var sq = phase < 0.5f ? 1f : -1f;
            var env = MathF.Min(1, t / 0.03f) * MathF.Exp(-t / (seconds * 1.6f));
            s[i] = f.Process(sq * 0.6f + (2 * phase - 1) * 0.4f) * env;
        }
        FadeOut(s, 0.05f);
        return s;
    }

    /// <summary>A low knock: a pitch-dropping sine body under a noise hit (heartbeats, distant thumps).</summary>
    public static float[] Knock(float hz, float seconds, float decay, int seed, float noise = 0.4f)
    {
        var s = new float[Synth.SampleCount(seconds)];
        var src = new NoiseSource(seed);
        var low = new StateVariableFilter(hz * 4, 0.7f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            phase += hz * (1 + 1.5f * MathF.Exp(-t / 0.02f)) / RATE;
            s[i] = (MathF.Sin(TAU * phase) + low.Process(src.Next()) * noise * MathF.Exp(-t / 0.01f)) * MathF.Exp(-t / decay) * MathF.Min(1, t / 0.002f);
        }
        FadeOut(s, 0.02f);
        return s;
    }

    public static void FadeOut(float[] s, float seconds)
    {
        var n = Math.Min(s.Length, (int)(seconds * RATE));
        for (var i = 0; i < n; i++) s[s.Length - 1 - i] *= (float)i / n;
    }

    public static void FadeIn(float[] s, float seconds)
    {
        var n = Math.Min(s.Length, (int)(seconds * RATE));
        for (var i = 0; i < n; i++) s[i] *= (float)i / n;
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/> and wraps the samples as a named clip.</summary>
    public static AudioClip Clip(string name, float[] s, float peak = 0.8f, int channels = 1)
    {
        var max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max > 1e-9f) for (var i = 0; i < s.Length; i++) s[i] *= peak / max;
        return new AudioClip(name, s, channels, RATE);
    }

    /// <summary>Vinyl: sparse clicks and pops over a soft hiss, periodic over the buffer.</summary>
    public static void Crackle(float[] dst, int seed, float gain)
    {
        var hiss = RingNoise(dst.Length, seed, 5000, 0.6f);
        for (var i = 0; i < dst.Length; i++) dst[i] += hiss[i] * gain * 0.25f;
        var pops = dst.Length / RATE * 9;
        for (var k = 0; k < pops; k++)
        {
            var at = (int)(Hash.Unit(k, seed) * dst.Length);
            var amp = gain * (0.3f + 1.7f * Hash.Unit(k, seed + 1) * Hash.Unit(k, seed + 2));
            for (var j = 0; j < 40; j++) dst[(at + j) % dst.Length] += amp * MathF.Exp(-j / 6f) * (j % 2 == 0 ? 1 : -0.6f);
        }
    }

    public static float Note(string name) => Synth.NoteFrequency(name);
}
