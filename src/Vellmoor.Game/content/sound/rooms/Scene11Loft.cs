/*
 * Builds one looping music track and a set of short effects, each from its own method listed in
 * the clip table under its name. The loop wraps its layers round the buffer end and is only
 * normalised, since a fade would leave a gap at the seam. Most effects instead mix knocks, bells,
 * reeds or noise into a fixed-length buffer by start time, then go through FadedClip, which fades
 * both ends before scaling to the peak. Fixed seeds are passed to the random parts.
 */
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the loft.</summary>
internal static class Scene11LoftSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.LoftMusic, Loft, LoopSeconds),
        new(ClipNames.CrateSlam, CrateSlam),
        new(ClipNames.ChairCreak, ChairCreak),
        new(ClipNames.LeverClick, LeverClick),
        new(ClipNames.DialClick, DialClick),
        new(ClipNames.CoordBuzz, CoordBuzz),
        new(ClipNames.RobotChord, RobotChord),
        new(ClipNames.Punch, Punch),
        new(ClipNames.BeastWhimper, BeastWhimper),
    ];

    /// <summary>Clockwork ticking, wind through the roof, metallic groans.</summary>
    private static AudioClip Loft()
    {
        var n = LoopLength; var s = new float[n];
        var wind = RingNoiseBuffer(n, 921, 500, 1.2f);
        var gust = WholeCycles(1 / 8f, n);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / RATE;
            // The wind never stops: its gain swings between 0.05 and 0.45, eight times a loop.
            s[i] = wind[i] * (0.25f + 0.2f * MathF.Sin(TAU * gust * t));
        }
        var ticks = (int)(LoopSeconds * 3);
        // 64 s gives 192 ticks, three a second; the even count keeps high and low alternating
        // across the seam.
        for (var k = 0; k < ticks; k++) AddAt(s, k * (n / ticks), Bell(k % 2 == 0 ? 3200 : 2600, 0.05f, 0.01f, [1f, 1.7f], [1f, 0.5f]), 0.15f);
        for (var k = 0; k < 6; k++)
        {
            var len = Synth.SampleCount(2.5f);
            var g = new float[len];
            var ph = 0f;
            for (var i = 0; i < len; i++)
            {
                var t = (float)i / RATE;
                // Phase is accumulated because the pitch bends between 40 and 100 Hz; k shifts
                // where in the bend each groan starts.
                ph += (70 + 30 * MathF.Sin(TAU * 0.4f * t + k)) / RATE;
                // Tanh flattens the sine's peaks, adding metallic overtones, and the half-sine
                // envelope brings both ends to silence without a separate fade.
                g[i] = MathF.Tanh(3 * MathF.Sin(TAU * ph)) * MathF.Sin(MathF.PI * i / len);
            }
            // Each groan gets a slot of about 10.7 s and starts within its first 60%, so 2.5 s
            // groans cannot overlap.
            AddAt(s, (int)((k + Hash.Unit(k, 922) * 0.6f) * n / 6), g, 0.1f);
        }
        return Clip(ClipNames.LoftMusic, s, 0.55f);
    }

    /// <summary>A wooden slam with a thrashing scuffle inside.</summary>
    private static AudioClip CrateSlam()
    {
        var s = Buffer(1.8f);
        At(s, 0.02f, Knock(70, 0.6f, 0.12f, 211, 1.5f), 1f);
        // Silent until 0.3 s, then noise pulsing 13 times a second that fades out by 1.7 s.
        Noise(s, 212, 700, 1.5f, t => t > 0.3f ? 0.5f * (0.5f + 0.5f * MathF.Sin(TAU * 13 * t)) * MathF.Max(0, 1 - (t - 0.3f) / 1.4f) : 0);
        for (var k = 0; k < 6; k++) At(s, 0.35f + k * 0.2f + 0.05f * Hash.Unit(k, 213), Knock(110, 0.2f, 0.03f, 214 + k, 1f), 0.4f);
        return FadedClip(ClipNames.CrateSlam, s);
    }

    /// <summary>
    /// The synth returns a finished clip, so it is renamed in place and gets no fade or peak
    /// scaling here.
    /// </summary>
    private static AudioClip ChairCreak() { var c = Synth.Creak(1.4f, 221, 0.8f); c.name = ClipNames.ChairCreak; return c; }

    /// <summary>A lever's click: a short metallic tick and its catch.</summary>
    private static AudioClip LeverClick()
    {
        var s = Buffer(0.25f);
        At(s, 0, Bell(2400, 0.08f, 0.012f, [1f, 2.3f], [1f, 0.6f]), 0.8f);
        // The catch waits until 0.09 s, just after the 0.08 s tick has ended, so the two are heard
        // apart.
        At(s, 0.09f, Knock(300, 0.12f, 0.02f, 231, 1f), 0.7f);
        return FadedClip(ClipNames.LeverClick, s);
    }

    /// <summary>A ratchet: three fast ticks.</summary>
    private static AudioClip DialClick()
    {
        var s = Buffer(0.2f);
        // Ticks of 0.04 s start 0.045 s apart and so stay separate, dropping in pitch: 3100, 2900,
        // 2700 Hz.
        for (var k = 0; k < 3; k++) At(s, k * 0.045f, Bell(3100 - k * 200, 0.04f, 0.008f, [1f, 1.9f], [1f, 0.5f]), 0.8f);
        return FadedClip(ClipNames.DialClick, s);
    }

    /// <summary>An angry electric buzz: a band-limited saw and square on the mains note, through a small speaker's cone.</summary>
    private static AudioClip CoordBuzz()
    {
        var s = Buffer(0.6f);
        const float hz = 110f, inc = hz / RATE;
        var cone = new StateVariableFilter(1800, 1.4f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            var ph = hz * t;
            // The square sounds an octave up, so its phase and its per-sample step must both be
            // doubled.
            var x = 0.6f * Oscillator.Saw(ph, inc) + 0.4f * Oscillator.Square(ph * 2, inc * 2);
            cone.Process(x);
            s[i] = (x * 0.6f + cone.Band * 0.8f) * MathF.Min(1, t / 0.004f);
        }
        return FadedClip(ClipNames.CoordBuzz, s);
    }

    /// <summary>A rising major chord with a hum under it.</summary>
    private static AudioClip RobotChord()
    {
        var s = Buffer(2.6f);
        for (var i = 0; i < s.Length; i++) { var t = (float)i / RATE; s[i] = 0.12f * MathF.Sin(TAU * 60 * t) * MathF.Min(1, t / 0.3f); }
        string[] chord = ["c4", "e4", "g4", "c5"];
        // Each note is shorter by its own delay, so all four end together at 2.55 s; k as seed
        // offsets their vibrato.
        for (var k = 0; k < chord.Length; k++) At(s, k * 0.25f, Reed(Note(chord[k]), 2.6f - k * 0.25f - 0.05f, 0.004f, k), 0.3f);
        return FadedClip(ClipNames.RobotChord, s);
    }

    /// <summary>A meaty punch: a low thump with a wet slap on top.</summary>
    private static AudioClip Punch()
    {
        var s = Buffer(0.4f);
        At(s, 0, Knock(60, 0.35f, 0.07f, 241, 2f), 1f);
        // This envelope starts at full level, so the slap's onset relies on FadedClip's
        // two-millisecond fade in.
        Noise(s, 242, 1500, 1.2f, t => MathF.Exp(-t / 0.02f), 0.8f);
        return FadedClip(ClipNames.Punch, s);
    }

    /// <summary>A beaten animal's whimper: two nasal whines through the nose, each breaking down at its end, a shaky breath between.</summary>
    private static AudioClip BeastWhimper()
    {
        var s = Buffer(1.4f);
        At(s, 0.04f, VoiceSynthesis.Whine(0.5f, 301, 820, 560), 1f);
        At(s, 0.7f, VoiceSynthesis.Whine(0.55f, 302, 760, 430), 0.85f);
        // The breath's half-sine is zero at 0.52 and 0.72 s, so it slips in under the first
        // whine's end at 0.54 s and out just after the second starts at 0.7 s.
        Noise(s, 303, 900, 0.9f, t => t is > 0.52f and < 0.72f ? 0.25f * MathF.Sin(MathF.PI * (t - 0.52f) / 0.2f) * (0.6f + 0.4f * MathF.Sin(TAU * 9 * t)) : 0);
        return FadedClip(ClipNames.BeastWhimper, s, 0.7f);
    }
}
