using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// Building blocks for the game's clips on top of the synth: sample buffers mixed at a time in seconds (one-shots) or at a
/// sample index with the tail wrapped round to the start (loops), tones a whole number of cycles long, filtered noise run
/// twice round the ring so the filter's state at the end is the one the start used, fades and normalising.
/// </summary>
internal static class Synthesis
{
    public const int RATE = Synth.RATE;
    public const float TAU = MathF.PI * 2;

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
            var env = (t < attack ? t / attack : MathF.Exp(-(t - attack) / decay)) * (0.7f + 0.3f * Engine.Procedural.Noise.Value(t * 40, seed));
            s[i] = (lowPass ? f.Low : f.Band) * env;
        }
        return s;
    }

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


    /// <summary>The nearest frequency that fits a whole number of cycles into the loop.</summary>
    public static float WholeCycles(float hz, int samples) => MathF.Max(1, MathF.Round(hz * samples / RATE)) * RATE / samples;

    /// <summary>Adds <paramref name="src"/> at <paramref name="start"/>; with <paramref name="wrap"/> the part past the end continues at the start.</summary>
    public static void AddAt(float[] dst, int start, float[] src, float gain, bool wrap = true)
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
    public static float[] RingNoiseBuffer(int samples, int seed, float cutoff, float q, bool low = false)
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
            var inc = hz * (1 + vibrato * MathF.Sin(TAU * 5.2f * t + seed)) / RATE;
            phase += inc;
            phase -= MathF.Floor(phase);
            var env = MathF.Min(1, t / 0.03f) * MathF.Exp(-t / (seconds * 1.6f));
            s[i] = f.Process(Oscillator.Square(phase, inc) * 0.6f + Oscillator.Saw(phase, inc) * 0.4f) * env;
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
        var hiss = RingNoiseBuffer(dst.Length, seed, 5000, 0.6f);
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

    /// <summary>Length of the menu's, the comics', the yard's, the bathroom's and the hall's tracks: sixty beats at 50 bpm.</summary>
    public const float BeatLoopSeconds = 72f;

    /// <summary>A bar of four of those 50 bpm beats: the 72 s tracks are fifteen bars.</summary>
    public const float BeatBarSeconds = 4.8f;

    /// <summary>Length of a room track: a seamless loop of this many seconds.</summary>
    public const float LoopSeconds = 64f;

    /// <summary>Samples in a room track.</summary>
    public static int LoopLength => Synth.SampleCount(LoopSeconds);

    /// <summary>Noise through a state-variable filter (band-pass unless <paramref name="high"/> or <paramref name="low"/>), shaped by an envelope of time.</summary>
    public static void Noise(float[] s, int seed, float cutoff, float q, Func<float, float> env, float gain = 1f, bool high = false, bool low = false)
    {
        var src = new NoiseSource(seed);
        var f = new StateVariableFilter(cutoff, q);
        for (var i = 0; i < s.Length; i++) { f.Process(src.Next()); s[i] += (high ? f.High : low ? f.Low : f.Band) * env((float)i / RATE) * gain; }
    }

    /// <summary>A two-millisecond fade in and a thirty-millisecond fade out, so a one-shot starts and ends in silence.</summary>
    public static float[] Faded(float[] s) { FadeIn(s, 0.002f); FadeOut(s, 0.03f); return s; }

    /// <summary>A faded one-shot normalised to <paramref name="peak"/> as a named clip.</summary>
    public static AudioClip FadedClip(string name, float[] s, float peak = 0.8f) => Clip(name, Faded(s), peak);

    /// <summary>Adds <paramref name="src"/> at a time in seconds, without wrapping.</summary>
    public static void At(float[] s, float seconds, float[] src, float gain) => AddAt(s, (int)(seconds * RATE), src, gain, wrap: false);

    /// <summary>Names a made clip.</summary>
    public static AudioClip Named(AudioClip c, string name) { c.name = name; return c; }

    public static int Warped(double t, double seconds, double depth) => (int)((t + depth * Math.Sin(2 * Math.PI * 2 * t / seconds) / (2 * Math.PI * 2 / seconds)) * RATE);

    public static void Piano(float[] s, float at, string note, float gain, float detune = 1f) => Piano(s, at, Synth.Piano(note, 3.5f, 1f).Samples, gain, detune);

    /// <summary>A piano note already rendered (a track striking the same keys often renders each once).</summary>
    public static void Piano(float[] s, float at, float[] clip, float gain, float detune = 1f)
    {
        if (detune != 1f)
        {
            // A second string a few cents off: the out-of-tune upright.
            var p = clip;
            var n = p.Length;
            var off = new float[n];
            for (var i = 0; i < n; i++) { var j = i * detune; var k = (int)j; off[i] = k + 1 < n ? p[k] + (p[k + 1] - p[k]) * (j - k) : 0; }
            Add(s, at, off, gain * 0.6f, wrap: true);
        }
        Add(s, at, clip, gain, wrap: true);
    }

    /// <summary>
    /// A held chord of soft organ-like partials from <paramref name="atSeconds"/> for <paramref name="seconds"/>, swelling
    /// in and out over <paramref name="fade"/> seconds so neighbouring chords cross-fade; the part past the end of
    /// the loop continues at its start.
    /// </summary>
    public static void Chord(float[] dst, float atSeconds, float seconds, float[] hz, float gain, int harmonics = 3, float brightness = 0.45f, float fade = 1.5f)
    {
        var start = (int)(atSeconds * RATE);
        var len = Synth.SampleCount(seconds + fade);
        for (var n = 0; n < hz.Length; n++)
        {
            // Each voice a hair off the others, so the chord breathes instead of standing still.
            var f = hz[n] * (1 + 0.0015f * (n % 2 == 0 ? 1 : -1));
            for (var i = 0; i < len; i++)
            {
                var t = (float)i / RATE;
                var env = t < fade ? 0.5f - 0.5f * MathF.Cos(MathF.PI * t / fade)
                    : t > seconds ? 0.5f + 0.5f * MathF.Cos(MathF.PI * (t - seconds) / fade) : 1f;
                var v = 0f; var a = 1f;
                for (var h = 1; h <= harmonics; h++) { v += MathF.Sin(TAU * f * h * t) * a; a *= brightness; }
                var j = (start + i) % dst.Length;
                dst[j] += v * env * gain;
            }
        }
    }

    /// <summary>The notes of a chord written as note names ("a2 c3 e3").</summary>
    public static float[] Notes(string chord) => chord.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Note).ToArray();

    /// <summary>Seeded moments over a loop, at least <paramref name="gap"/> seconds apart: events that never fall on the same beat twice.</summary>
    public static float[] Moments(int count, float loopSeconds, float gap, int seed)
    {
        var at = new List<float>();
        for (var k = 0; at.Count < count && k < count * 50; k++)
        {
            var t = Hash.Unit(k, seed) * loopSeconds;
            if (at.All(a => MathF.Min(MathF.Abs(a - t), loopSeconds - MathF.Abs(a - t)) >= gap)) at.Add(t);
        }
        at.Sort();
        return at.ToArray();
    }

    /// <summary>
    /// A thud a small speaker still plays: the synth's low body, with the knock of the surface on its attack (a
    /// bright, very short crack) and the surface's own ring a few hundred hertz up.
    /// </summary>
    public static AudioClip Thud(float seconds, int seed, float volume, float surfaceHz = 220)
    {
        var s = Synth.Thud(seconds, seed, volume).Samples;
        Noise(s, seed + 1000, 2200 + 800 * Hash.Unit(seed, 7), 1.3f, t => t < 0.0007f ? t / 0.0007f : MathF.Exp(-(t - 0.0007f) / 0.004f), 0.9f);
        At(s, 0, Partials(MathF.Min(seconds, 0.3f), surfaceHz, [1f, 1.73f, 2.6f], 0.04f, seed + 1001), 0.35f);
        var peak = s.Max(MathF.Abs);
        if (peak > 0) for (var i = 0; i < s.Length; i++) s[i] *= volume / peak;
        FadeOut(s, 0.01f);
        return new AudioClip("thud", s, 1, RATE);
    }

    /// <summary>
    /// Water drops: each a small bubble ringing up in pitch as it closes (a sine gliding up, gone in a few
    /// milliseconds), scattered over <paramref name="spread"/> seconds from <paramref name="atSeconds"/>, thinning out.
    /// </summary>
    public static void Droplets(float[] dst, float atSeconds, float spread, int count, int seed, float gain, float low = 700, float high = 2600)
    {
        for (var k = 0; k < count; k++)
        {
            var u = Hash.Unit(k, seed);
            var at = atSeconds + spread * u * u;
            var hz = low + (high - low) * Hash.Unit(k, seed + 1);
            var decay = 0.006f + 0.012f * Hash.Unit(k, seed + 2);
            var len = Synth.SampleCount(decay * 6);
            var d = new float[len];
            var phase = 0f;
            for (var i = 0; i < len; i++)
            {
                var t = (float)i / RATE;
                phase += hz * (1 + 40 * t) / RATE;
                d[i] = MathF.Sin(TAU * phase) * MathF.Exp(-t / decay) * MathF.Min(1, t / 0.0005f);
            }
            At(dst, at, d, gain * (0.4f + 0.6f * Hash.Unit(k, seed + 3)) * (1 - 0.6f * u));
        }
    }

    /// <summary>Dry bones knocking together, thinning out.</summary>
    public static AudioClip Rattle(string name, float seconds, int seed)
    {
        var s = Buffer(seconds);
        var hits = (int)(40 * seconds);
        for (var k = 0; k < hits; k++)
        {
            var u = Hash.Unit(k, seed);
            var at = (int)(u * u * (seconds - 0.1f) * RATE);
            var hz = 700 + 1400 * Hash.Unit(k, seed + 1);
            var b = Bell(hz, 0.06f, 0.012f, [1f, 2.3f], [1f, 0.5f]);
            AddAt(s, at, b, 0.3f + 0.5f * Hash.Unit(k, seed + 2), wrap: false);
        }
        return Clip(name, Faded(s));
    }
}
