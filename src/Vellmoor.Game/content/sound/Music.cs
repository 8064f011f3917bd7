/*
 * Renders the long background loops, each by a factory that runs only when called. A recipe lays
 * steady noise or tones over a full-length buffer and mixes in notes, bells, drips or creaks with
 * wrap set, so a tail crossing the end lands at the start. Finish comes last with oneShot off: it
 * still normalises to the peak but skips the closing fade, which would leave a dip at each repeat.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;
using static Vellmoor.Game.Content.Sound.SoundKit;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// Music of the menu, the comics and rooms 1-4. Every track is 72 s (sixty beats at 50 bpm) and loops
/// without a seam: steady layers are whole cycles, noise is filtered round the ring, and events that ring
/// past the end carry on at the start.
/// </summary>
internal static class Music
{
    /// <summary>
    /// Many recipes hold event times as literals on a 1.2 s beat (60 x 1.2 = 72), so a new length
    /// means reworking them; it also goes into each track's cache key.
    /// </summary>
    public const float SECONDS = 72f;

    public static readonly (string Name, Func<AudioClip> Make)[] All =
    [
        ("mus_menu", Menu), ("mus_rain", Rain), ("mus_yard", Yard), ("mus_bath", Bath), ("mus_hall", Hall), ("mus_dawn", Dawn),
    ];

    private static void Piano(float[] s, float at, string note, float gain, float detune = 1f)
    {
        var clip = Synth.Piano(note, 3.5f, 1f);
        if (detune != 1f)
        {
            // A second string a few cents off: the out-of-tune upright.
            var p = clip.Samples;
            var n = p.Length;
            var off = new float[n];
            // Reads the note at detune times its speed, interpolating between samples. At 1.004
            // the pitch rises about 7 cents and the source runs out early, so the last 0.4% stays
            // silent instead of reading past the array.
            for (var i = 0; i < n; i++) { var j = i * detune; var k = (int)j; off[i] = k + 1 < n ? p[k] + (p[k + 1] - p[k]) * (j - k) : 0; }
            Add(s, at, off, gain * 0.6f, wrap: true);
        }
        Add(s, at, clip, gain, wrap: true);
    }

    private static AudioClip Menu()
    {
        var s = Buffer(SECONDS);
        RingNoise(s, 1, 500, 1.2f, 0.05f, swellHz: 0.07);
        RingTone(s, 55, 0.10f, 1 / 9.6, harmonics: 3);              // a low pad swelling every 8 bars
        RingTone(s, 82.4, 0.05f, 1 / 9.6, 0.3f, harmonics: 2);
        string[] motif = ["a3", "c4", "e4"];
        for (var bar = 0; bar < 60; bar += 2)
        {
            // Here bar counts beats, so notes fall 2.4 s apart. At 10 the motif would give e4 (10
            // / 2 % 3 = 2) but b3 replaces it, making a six-note phrase that fits the loop five
            // times.
            var note = motif[bar / 2 % 3];
            Piano(s, bar * 1.2f, bar % 12 == 10 ? "b3" : note, 0.25f, 1.004f);
        }
        return Finish("mus_menu", s, 0.6f, oneShot: false);
    }

    private static AudioClip Rain()
    {
        var s = Buffer(SECONDS);
        RingNoise(s, 2, 3200, 0.6f, 0.16f, swellHz: 0.05);
        RingNoise(s, 3, 900, 0.8f, 0.06f);
        RingTone(s, 65.4, 0.08f, 1 / 18.0, harmonics: 5, brightness: 0.6f); // a cello-like drone on C
        foreach (var at in new[] { 7f, 31f, 52f, 66f })
            Add(s, at, Burst(6f, (int)at, 120, 0.9f, 0.6f, 1.6f, lowPass: true), 0.9f, wrap: true);
        return Finish("mus_rain", s, 0.6f, oneShot: false);
    }

    private static AudioClip Yard()
    {
        var s = Buffer(SECONDS);
        RingNoise(s, 4, 700, 1.6f, 0.12f, swellHz: 0.11);
        RingNoise(s, 5, 1800, 2.5f, 0.04f, swellHz: 0.04);
        for (var k = 0; k < 6; k++) Add(s, 3 + k * 12, Partials(8f, 311, [1f, 2.01f, 2.76f, 4.1f], 2.5f, 50 + k), 0.18f, wrap: true);
        // The seed uses tenths of a second because 18.4 and 18.9 would both truncate to 18 and
        // give identical noise.
        foreach (var at in new[] { 18.4f, 18.9f, 49.2f })
            Add(s, at, Burst(0.22f, (int)(at * 10), 600, 3f, 0.01f, 0.07f, sweepTo: 380), 0.25f, wrap: true);
        return Finish("mus_yard", s, 0.55f, oneShot: false);
    }

    private static AudioClip Bath()
    {
        var s = Buffer(SECONDS);
        // Over 72 s the two hums make 4320 and 4338 whole cycles, so their fundamentals beat every
        // 4 s, 18 times a loop, and the beating also closes at the seam.
        RingTone(s, 60, 0.07f, 1 / 36.0, harmonics: 3, brightness: 0.4f);
        RingTone(s, 60.25, 0.05f, 1 / 24.0, 0.5f, harmonics: 2, brightness: 0.4f);  // beats slowly against the first
        RingNoise(s, 6, 300, 1f, 0.02f);
        var t = 0.4f;
        for (var i = 0; t < SECONDS - 0.3f; i++)
        {
            var pitch = 700 + 900 * Hash.Unit(i, 61);
            Add(s, t, Partials(0.25f, pitch, [1f, 1.5f], 0.03f, i), 0.35f, wrap: true);
            t += 0.6f + 2.4f * Hash.Unit(i, 62) * Hash.Unit(i, 63);
        }
        return Finish("mus_bath", s, 0.55f, oneShot: false);
    }

    private static AudioClip Hall()
    {
        var s = Buffer(SECONDS);
        // Even beats are louder and use another seed, giving tick and tock; the even count of 60
        // keeps them alternating across the seam.
        for (var b = 0; b < 60; b++) Add(s, b * 1.2f, Synth.Click(0.04f, b % 2, 0.8f), b % 2 == 0 ? 0.35f : 0.25f, wrap: true);
        RingTone(s, 43.65, 0.09f, 1 / 24.0, harmonics: 6, brightness: 0.55f);    // organ pad on F
        RingTone(s, 65.4, 0.05f, 1 / 36.0, 0.25f, harmonics: 4, brightness: 0.5f);
        foreach (var at in new[] { 11f, 29.5f, 47f, 63f })
            Add(s, at, Synth.Creak(1.6f, (int)at, 0.8f), 0.18f, wrap: true);
        return Finish("mus_hall", s, 0.55f, oneShot: false);
    }

    private static AudioClip Dawn()
    {
        var s = Buffer(SECONDS);
        RingTone(s, 110, 0.06f, 1 / 12.0, harmonics: 4, brightness: 0.5f);
        RingTone(s, 138.6, 0.04f, 1 / 18.0, 0.3f, harmonics: 3, brightness: 0.5f);
        string[] motif = ["a3", "c#4", "e4"];
        for (var bar = 0; bar < 60; bar += 2) Piano(s, bar * 1.2f, motif[bar / 2 % 3], 0.25f);
        // Steps of 1.77 s keep these chirps off the 2.4 s piano grid; the last starts at 70.03 s.
        for (var i = 0; i < 40; i++)
            Add(s, 1 + i * 1.77f, Partials(0.12f, 3200 + 1400 * Hash.Unit(i, 70), [1f], 0.03f, i), 0.08f, wrap: true);
        return Finish("mus_dawn", s, 0.55f, oneShot: false);
    }
}
