namespace Vellmoor.Engine.Procedural.Audio;

/// <summary>
/// Sound effects made from oscillators, noise and filters: mono, 44,100 Hz, a pure function of their
/// arguments and seed, exactly round(seconds × rate) samples long. One-shots start and end in silence;
/// loops are built from whole cycles so their last sample runs straight into their first.
/// </summary>
public static class Synth
{
    public const int RATE = 44100;
    private const float TAU = MathF.PI * 2;
    /// <summary>Fade at the end of one-shots, so a sound cut at its last sample doesn't click.</summary>
    private const float TAIL = 0.01f;

    public static int SampleCount(float seconds)
    {
        if (!(seconds >= 0) || seconds > 3600) throw new ArgumentOutOfRangeException(nameof(seconds), "Clip length must be 0..3600 seconds.");
        return (int)Math.Round(seconds * (double)RATE, MidpointRounding.AwayFromZero);
    }

    /// <summary>Scales the samples so the loudest one has magnitude <paramref name="peak"/>, and wraps them as a clip.</summary>
    internal static AudioClip Finish(string name, float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max > 1e-9f)
        {
            var k = peak / max;
            for (var i = 0; i < s.Length; i++) s[i] *= k;
        }
        return new AudioClip(name, s, 1, RATE);
    }

    private static void FadeEnds(float[] s, float fadeIn, float fadeOut)
    {
        int a = Math.Min(s.Length, (int)(fadeIn * RATE)), b = Math.Min(s.Length, (int)(fadeOut * RATE));
        for (var i = 0; i < a; i++) s[i] *= (float)i / a;
        for (var i = 0; i < b; i++) s[s.Length - 1 - i] *= (float)i / b;
    }

    private static float Wave(Waveform w, float phase, float increment, ref NoiseSource noise)
    {
        var p = phase - MathF.Floor(phase);
        return w switch
        {
            Waveform.Sine => MathF.Sin(TAU * p),
            Waveform.Square => Oscillator.Square(p, increment),
            Waveform.Saw => Oscillator.Saw(p, increment),
            Waveform.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
            _ => noise.Next(),
        };
    }

    // ---------------------------------------------------------------- tones

    /// <summary>A steady tone shaped by an envelope (a beep, a hum, a tuned bell with the right waveform).</summary>
    public static AudioClip Tone(float frequency, float seconds, Waveform wave = Waveform.Sine, Envelope? envelope = null,
        float volume = 0.8f, int seed = 0, string? name = null)
    {
        var env = envelope ?? Envelope.Beep;
        var s = new float[SampleCount(seconds)];
        var noise = new NoiseSource(seed);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            s[i] = Wave(wave, frequency * t, frequency / RATE, ref noise) * env.Level(t, seconds) * volume;
        }
        return new AudioClip(name ?? $"tone_{frequency:0.#}", s, 1, RATE);
    }

    /// <summary>
    /// The frequency of a note written as a letter "a" to "g", an optional '#' or 'b', and an optional
    /// octave (default 4, where "a4" is 440 Hz). Case does not matter.
    /// </summary>
    public static float NoteFrequency(string note)
    {
        if (!TryParseNote(note, out var midi)) throw new ArgumentException($"Not a note: '{note}'.", nameof(note));
        return 440f * MathF.Pow(2, (midi - 69) / 12f);
    }

    internal static bool TryParseNote(string note, out int midi)
    {
        midi = 0;
        var n = note.Trim().ToLowerInvariant();
        if (n.Length == 0) return false;
        var semitone = n[0] switch { 'c' => 0, 'd' => 2, 'e' => 4, 'f' => 5, 'g' => 7, 'a' => 9, 'b' => 11, _ => -1 };
        if (semitone < 0) return false;
        var i = 1;
        if (i < n.Length && n[i] == '#') { semitone++; i++; }
        else if (i < n.Length && n[i] == 'b') { semitone--; i++; }
        var octave = 4;
        if (i < n.Length && !(int.TryParse(n.AsSpan(i), out octave) && octave is >= 0 and <= 8)) return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }

    /// <summary>A piano-like note: a hammer knock, then harmonics that each fade, the high ones first.</summary>
    public static AudioClip Piano(string note, float seconds = 1.6f, float volume = 0.8f)
    {
        var s = new float[SampleCount(seconds)];
        RenderPiano(s, 0, NoteFrequency(note), 1f, wrap: false);
        FadeEnds(s, 0, MathF.Min(TAIL * 3, seconds / 4));
        return Finish("piano_" + note.Trim().ToLowerInvariant(), s, volume);
    }

    /// <summary>Adds a piano note starting at sample <paramref name="start"/>; with <paramref name="wrap"/> its tail continues from the buffer's start (loops).</summary>
    internal static void RenderPiano(float[] dst, int start, float frequency, float gain, bool wrap, float maxSeconds = 4f)
    {
        const int harmonics = 8;
        const float inharmonicity = 0.0004f;
        var baseDecay = 1.4f * MathF.Pow(261.6f / frequency, 0.35f);
        var count = Math.Min(SampleCount(maxSeconds), wrap ? dst.Length : dst.Length - start);
        var noise = new NoiseSource((int)(frequency * 1000));
        var knock = new StateVariableFilter(frequency * 4, 0.7f);
        Span<float> f = stackalloc float[harmonics];
        Span<float> amp = stackalloc float[harmonics];
        Span<float> decay = stackalloc float[harmonics];
        for (var h = 0; h < harmonics; h++)
        {
            var n = h + 1;
            f[h] = frequency * n * MathF.Sqrt(1 + inharmonicity * n * n);
            amp[h] = f[h] < RATE * 0.45f ? 1f / MathF.Pow(n, 1.3f) : 0f;
            decay[h] = baseDecay / (1 + 0.7f * h);
        }
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / RATE;
            var v = 0f;
            for (var h = 0; h < harmonics; h++)
            {
                if (amp[h] == 0) continue;
                // Two-stage decay: a quick drop after the strike, then a long ring.
                var e = 0.6f * MathF.Exp(-t / (decay[h] * 0.18f)) + 0.4f * MathF.Exp(-t / decay[h]);
                v += MathF.Sin(TAU * f[h] * t) * amp[h] * e;
            }
            v += knock.Process(noise.Next()) * 0.4f * MathF.Exp(-t / 0.006f);
            var attack = t < 0.003f ? t / 0.003f : 1f;
            var at = start + i;
            if (at >= dst.Length) at -= dst.Length;
            dst[at] += v * attack * gain;
        }
    }

    // ---------------------------------------------------------------- effects

    /// <summary>A dry mechanical click (a switch, a latch, a dial notch).</summary>
    public static AudioClip Click(float seconds = 0.03f, int seed = 0, float volume = 0.8f)
    {
        var s = new float[SampleCount(seconds)];
        var noise = new NoiseSource(seed);
        var band = new StateVariableFilter(2800 + 800 * Hash.Unit(seed, 3), 3f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            band.Process(noise.Next() * MathF.Exp(-t / 0.0025f));
            s[i] = band.Band + MathF.Sin(TAU * 1900 * t) * 0.35f * MathF.Exp(-t / 0.004f);
        }
        FadeEnds(s, 0.0003f, MathF.Min(TAIL, seconds / 3));
        return Finish("click", s, volume);
    }

    /// <summary>A heavy low thump (a body falling, a door slammed, a fist on wood).</summary>
    public static AudioClip Thud(float seconds = 0.45f, int seed = 0, float volume = 0.9f)
    {
        var s = new float[SampleCount(seconds)];
        var noise = new NoiseSource(seed);
        var low = new StateVariableFilter(260 + 80 * Hash.Unit(seed, 5), 0.8f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            var f = 42 + 90 * MathF.Exp(-t / 0.035f);
            phase += f / RATE;
            var body = MathF.Sin(TAU * phase) * MathF.Exp(-t / 0.11f);
            var hit = low.Process(noise.Next()) * 1.2f * MathF.Exp(-t / 0.025f);
            s[i] = body + hit;
        }
        FadeEnds(s, 0.002f, MathF.Min(TAIL * 3, seconds / 3));
        return Finish("thud", s, volume);
    }

    /// <summary>
    /// A creak: wood or a hinge under strain, made of stick-slip pulses at a wandering rate exciting two
    /// wandering resonances.
    /// </summary>
    public static AudioClip Creak(float seconds = 1.2f, int seed = 0, float volume = 0.8f)
    {
        var s = new float[SampleCount(seconds)];
        var noise = new NoiseSource(seed);
        var r1 = new StateVariableFilter(600, 14);
        var r2 = new StateVariableFilter(1500, 10);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            var rate = 28 + 80 * Noise.Value(t * 2.2f, seed);
            phase += rate / RATE;
            var pulse = 0f;
            if (phase >= 1) { phase -= 1; pulse = 0.6f + 0.8f * Hash.Unit(i, seed); }
            pulse += noise.Next() * 0.02f;
            if ((i & 31) == 0)
            {
                r1.Tune(450 + 500 * Noise.Value(t * 1.4f, seed + 1), 14);
                r2.Tune(1200 + 900 * Noise.Value(t * 1.9f, seed + 2), 10);
            }
            r1.Process(pulse); r2.Process(pulse);
            var swell = 0.35f + 0.65f * Noise.Value(t * 3f, seed + 3);
            s[i] = (r1.Band + 0.6f * r2.Band) * swell;
        }
        FadeEnds(s, MathF.Min(0.08f, seconds / 4), MathF.Min(0.2f, seconds / 3));
        return Finish("creak", s, volume);
    }

    /// <summary>A soft hiss (smoke, steam, gas escaping): high-passed noise with a slow flutter.</summary>
    public static AudioClip Hiss(float seconds = 2f, int seed = 0, float volume = 0.5f)
    {
        var s = new float[SampleCount(seconds)];
        var noise = new NoiseSource(seed);
        var high = new StateVariableFilter(2600, 0.7f);
        var band = new StateVariableFilter(6000, 0.9f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            high.Process(noise.Next());
            band.Process(high.High);
            s[i] = band.Band * (0.65f + 0.35f * Noise.Value(t * 7f, seed + 1));
        }
        FadeEnds(s, MathF.Min(0.15f, seconds / 4), MathF.Min(0.35f, seconds / 3));
        return Finish("hiss", s, volume);
    }

    /// <summary>A scream: a voice whose pitch leaps up and breaks, sung through formants sliding from "ah" to "ee".</summary>
    public static AudioClip Scream(float seconds = 1.6f, int seed = 0, float volume = 0.9f)
    {
        var s = new float[SampleCount(seconds)];
        var noise = new NoiseSource(seed);
        var f1 = new StateVariableFilter(800, 6);
        var f2 = new StateVariableFilter(1200, 8);
        var f3 = new StateVariableFilter(2600, 10);
        var phase = 0f;
        var pitch = 1f + 0.15f * (Hash.Unit(seed, 9) - 0.5f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            var u = seconds > 0 ? t / seconds : 0;
            var contour = u < 0.25f ? 380 + 560 * Mathf.SmoothStep(0, 1, u / 0.25f) : u < 0.75f ? 940 : 940 - 380 * Mathf.SmoothStep(0, 1, (u - 0.75f) / 0.25f);
            var f0 = contour * pitch * (1 + 0.035f * MathF.Sin(TAU * 6.5f * t) + 0.03f * (Noise.Value(t * 30, seed) - 0.5f));
            phase += f0 / RATE;
            phase -= MathF.Floor(phase);
            var source = Oscillator.Saw(phase, f0 / RATE) + noise.Next() * 0.25f;
            if ((i & 15) == 0)
            {
                var v = Mathf.SmoothStep(0, 1, u);
                f1.Tune(850 - 450 * v, 6);
                f2.Tune(1250 + 900 * v, 8);
                f3.Tune(2600 + 300 * v, 10);
            }
            f1.Process(source); f2.Process(source); f3.Process(source);
            var swell = 0.6f + 0.4f * MathF.Sin(MathF.PI * u);
            s[i] = (f1.Band + 0.7f * f2.Band + 0.4f * f3.Band) * swell;
        }
        FadeEnds(s, MathF.Min(0.05f, seconds / 4), MathF.Min(0.35f, seconds / 3));
        return Finish("scream", s, volume);
    }

    /// <summary>
    /// A low drone: detuned sines on a root and its fifth and octaves, each breathing with its own slow
    /// swell. With <paramref name="loop"/> every frequency is a whole number of cycles over the clip, so
    /// it repeats without a seam; otherwise it fades in and out.
    /// </summary>
    public static AudioClip Drone(float seconds = 8f, float root = 55f, int seed = 0, bool loop = true, float volume = 0.7f)
    {
        var s = new float[SampleCount(seconds)];
        RenderDrone(s, root, seed, 1f, loop);
        if (!loop) FadeEnds(s, MathF.Min(0.5f, seconds / 4), MathF.Min(0.8f, seconds / 3));
        return Finish("drone", s, volume);
    }

    internal static void RenderDrone(float[] dst, float root, int seed, float gain, bool loop)
    {
        if (dst.Length == 0) return;
        var length = (double)dst.Length / RATE;
        double Whole(double hz) => loop ? Math.Max(1, Math.Round(hz * length)) / length : hz;
        float[] ratios = [1f, 1f, 1.5f, 2f, 3f];
        float[] levels = [1f, 0.8f, 0.5f, 0.35f, 0.15f];
        float[] detune = [-0.004f, 0.0035f, 0f, 0.002f, -0.003f];
        for (var v = 0; v < ratios.Length; v++)
        {
            var f = Whole(root * ratios[v] * (1 + detune[v]));
            var lfo = Whole(0.05 + 0.12 * Hash.Unit(v, seed));
            var phase = Hash.Unit(v + 100, seed);
            var lfoPhase = Hash.Unit(v + 200, seed);
            for (var i = 0; i < dst.Length; i++)
            {
                var t = (double)i / RATE;
                var swell = 0.55 + 0.45 * Math.Sin(2 * Math.PI * (lfo * t + lfoPhase));
                dst[i] += (float)(Math.Sin(2 * Math.PI * (f * t + phase)) * swell) * levels[v] * gain;
            }
        }
    }
}
