/*
 * Synthesises the lab's music loop and the sounds of pouring and brewing, partly through shared
 * helpers and partly sample by sample. The music layers hum, bubbles and bell phrases into one
 * loop-length buffer. The effects pass wrap: false when they add a sound, so a tail can't come
 * round to the start, and go through Faded before becoming clips. Random choices hash an index
 * with a fixed seed, so changing a seed or index changes the sound.
 */
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the lab.</summary>
internal static class Scene5LabSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.LabMusic, Lab, LoopSeconds),
        new(ClipNames.Pour, Pour),
        new(ClipNames.BrewSuccess, BrewSuccess),
        new(ClipNames.BrewFail, BrewFail),
    ];

    /// <summary>Bubbling, an electric hum with slow beating, a glassy whole-tone arpeggio.</summary>
    private static AudioClip Lab()
    {
        var n = LoopLength; var s = new float[n];
        // Each pitch is fitted to a whole number of cycles in n samples, so the sines meet
        // themselves at the loop point without a click. The 120 and 120.4 Hz pair beats about once
        // every 2.5 s.
        float h1 = WholeCycles(60, n), h2 = WholeCycles(120, n), h3 = WholeCycles(120.4f, n), buzz = WholeCycles(180, n);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / RATE;
            s[i] += 0.05f * MathF.Sin(TAU * h1 * t) + 0.03f * MathF.Sin(TAU * h2 * t) + 0.03f * MathF.Sin(TAU * h3 * t) + 0.01f * MathF.Sin(TAU * buzz * t);
        }
        // Bubbles: short rising chirps at random, thicker in bursts.
        for (var k = 0; k < 420; k++)
        {
            // Positions are drawn independently over the whole loop, so the thick and thin patches
            // come from chance.
            var at = (int)(Hash.Unit(k, 501) * n);
            var hz = 300 + 900 * Hash.Unit(k, 502);
            var len = Synth.SampleCount(0.03f + 0.05f * Hash.Unit(k, 503));
            var b = new float[len];
            // The t * (1 + 6t) phase makes the pitch climb as hz * (1 + 12t): a 600 Hz bubble
            // reaches 960 Hz after 0.05 s. The half-sine window starts and ends near zero to avoid
            // clicks.
            for (var i = 0; i < len; i++) { var t = (float)i / RATE; b[i] = MathF.Sin(TAU * hz * t * (1 + 6 * t)) * MathF.Sin(MathF.PI * i / len); }
            AddAt(s, at, b, 0.05f + 0.05f * Hash.Unit(k, 504));
        }
        // The arpeggio: whole-tone steps up and down, a phrase every four seconds, resting now and then.
        string[] tones = ["c5", "d5", "e5", "f#5", "g#5", "a#5", "c6"];
        var phrases = (int)(LoopSeconds / 4);
        for (var ph = 0; ph < phrases; ph++)
        {
            // About three phrases in ten are left silent, the same ones on each build.
            if (Hash.Unit(ph, 510) < 0.3f) continue;
            var start = ph * (n / phrases);
            for (var j = 0; j < 6; j++)
            {
                // Each note is picked independently from the scale: a hash of 0.5 gives index 3,
                // f#5.
                var idx = (int)(Hash.Unit(ph * 10 + j, 511) * tones.Length);
                var note = Bell(Note(tones[idx]), 1.6f, 0.5f, [1f, 2.76f, 5.4f], [1f, 0.4f, 0.15f]);
                // Notes start a quarter of a second apart, so the sixth begins 1.25 s into its
                // phrase and the rest is left for ringing.
                AddAt(s, start + j * RATE / 4, note, 0.08f);
            }
        }
        return Clip(ClipNames.LabMusic, s, 0.6f);
    }

    /// <summary>Liquid glugs: bubbles of falling pitch in a quick run, over a trickle.</summary>
    private static AudioClip Pour()
    {
        var s = Buffer(1.4f);
        Noise(s, 101, 1200, 1.2f, t => 0.15f * MathF.Sin(MathF.PI * t / 1.4f));
        for (var k = 0; k < 9; k++)
        {
            var at = (int)((0.05f + k * 0.14f + 0.04f * Hash.Unit(k, 102)) * RATE);
            var hz = 260 + 160 * Hash.Unit(k, 103);
            var len = Synth.SampleCount(0.09f);
            var b = new float[len];
            // The pitch climbs as hz * (1 + 8t) within a glug, so 300 Hz ends near 516 Hz, while
            // the decay makes the end faint.
            for (var i = 0; i < len; i++) { var t = (float)i / RATE; b[i] = MathF.Sin(TAU * hz * t * (1 + 4 * t)) * MathF.Exp(-t / 0.03f); }
            AddAt(s, at, b, 0.6f, wrap: false);
        }
        return Clip(ClipNames.Pour, Faded(s));
    }

    /// <summary>A hiss rising in pitch and a chime over its top.</summary>
    private static AudioClip BrewSuccess()
    {
        var s = Buffer(2.4f);
        var src = new NoiseSource(111);
        var f = new StateVariableFilter(800, 2);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            // The filter is retuned once every 32 samples, sweeping from 800 towards 3800 Hz
            // without the cost of a retune per sample.
            if ((i & 31) == 0) f.Tune(800 + 3000 * t / 2.4f, 2);
            f.Process(src.Next());
            s[i] = f.Band * 0.5f * MathF.Min(1, t / 0.3f) * MathF.Max(0, 1 - t / 2.4f);
        }
        foreach (var (note, at) in new[] { ("e6", 1.1f), ("b6", 1.25f), ("e7", 1.4f) })
            AddAt(s, (int)(at * RATE), Bell(Note(note), 1f, 0.35f, [1f, 2.7f], [1f, 0.3f]), 0.4f, wrap: false);
        return Clip(ClipNames.BrewSuccess, Faded(s));
    }

    /// <summary>A flat hiss cut off by a dull clunk.</summary>
    private static AudioClip BrewFail()
    {
        var s = Buffer(1.6f);
        // The hiss rises over 0.1 s, holds at 0.35 until 1 s, then falls to zero by 1.2 s, so the
        // clunk at 1 s lands just as it starts to die.
        Noise(s, 121, 1600, 0.8f, t => t < 1f ? 0.35f * MathF.Min(1, t / 0.1f) : 0.35f * MathF.Max(0, 1 - (t - 1f) / 0.2f));
        AddAt(s, (int)(1.0f * RATE), Knock(90, 0.5f, 0.08f, 122, 0.9f), 0.9f, wrap: false);
        return Clip(ClipNames.BrewFail, Faded(s));
    }
}
