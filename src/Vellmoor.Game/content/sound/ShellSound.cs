using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound;

/// <summary>The clips outside the rooms: the menu, the opening comics and the ending, and the pickup and unlock sounds every room uses.</summary>
internal static class ShellSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.MenuMusic, Menu, BeatLoopSeconds, Bar: BeatBarSeconds),
        new(ClipNames.RainMusic, Rain, BeatLoopSeconds),
        new(ClipNames.DawnMusic, Dawn, BeatLoopSeconds, Bar: BeatBarSeconds),
        new(ClipNames.Pick, Pick),
        new(ClipNames.Unlock, Unlock),
    ];

    // The menu's progression, three bars a chord, fifteen bars a loop: the dark turn to E at the end leads back home.
    private static readonly string[][] MenuChords =
    [
        ["a2 e3 a3 c4", "a3 c4 e4"], ["f2 c3 f3 a3", "a3 c4 f4"], ["c3 g3 c4 e4", "g3 c4 e4"],
        ["d3 a3 d4 f4", "a3 d4 f4"], ["e2 b2 e3 g#3", "g#3 b3 e4"],
    ];

    // The dawn's, brighter: A, F#m, D, Bm, E.
    private static readonly string[][] DawnChords =
    [
        ["a2 e3 a3 c#4", "a3 c#4 e4"], ["f#2 c#3 f#3 a3", "a3 c#4 f#4"], ["d3 a3 d4 f#4", "a3 d4 f#4"],
        ["b2 f#3 b3 d4", "b3 d4 f#4"], ["e2 b2 e3 g#3", "g#3 b3 e4"],
    ];

    /// <summary>
    /// A slow chord progression on a soft pad, a piano walking the chord's notes on the beat; each pass round the
    /// tune varies (the line climbs, turns, or rests; a passing note now and then), so no two bars repeat exactly.
    /// </summary>
    private static void Progression(float[] s, string[][] chords, int seed, float detune)
    {
        const float beat = BeatBarSeconds / 4;
        var barsPerChord = (int)(BeatLoopSeconds / BeatBarSeconds) / chords.Length;
        var keys = new Dictionary<string, float[]>();
        for (var c = 0; c < chords.Length; c++)
        {
            var at = c * barsPerChord * BeatBarSeconds;
            Chord(s, at, barsPerChord * BeatBarSeconds, Notes(chords[c][0]), 0.035f);
            var line = chords[c][1].Split(' ');
            for (var b = 0; b < barsPerChord * 4; b++)
            {
                var k = c * 100 + b;
                var shape = Hash.Unit(k / 4, seed);
                if (Hash.Unit(k, seed + 1) < 0.15f) continue;               // a rest
                var step = shape < 0.4f ? b % line.Length : shape < 0.75f ? line.Length - 1 - b % line.Length : (b * 2) % line.Length;
                var note = line[step];
                if (Hash.Unit(k, seed + 2) < 0.1f) note = line[(step + 1) % line.Length];
                var lift = b / 4 == barsPerChord - 1 && b % 4 == 3 ? 0.6f : 1f;  // the last beat before a change leans in softer
                if (!keys.TryGetValue(note, out var key)) keys[note] = key = Synth.Piano(note, 3.5f, 1f).Samples;
                Piano(s, at + b * beat, key, (0.18f + 0.08f * Hash.Unit(k, seed + 3)) * lift, detune);
            }
        }
    }

    private static AudioClip Menu()
    {
        var s = Buffer(BeatLoopSeconds);
        RingNoise(s, 1, 500, 1.2f, 0.05f, swellHz: 0.07);
        Progression(s, MenuChords, 11, 1.004f);
        return Finish(ClipNames.MenuMusic, s, 0.6f, oneShot: false);
    }

    private static AudioClip Rain()
    {
        var s = Buffer(BeatLoopSeconds);
        RingNoise(s, 2, 3200, 0.6f, 0.16f, swellHz: 0.05);
        RingNoise(s, 3, 900, 0.8f, 0.06f);
        RingTone(s, 65.4, 0.08f, 1 / 18.0, harmonics: 5, brightness: 0.6f); // a cello-like drone on C
        foreach (var at in Moments(4, BeatLoopSeconds, 12f, 21))
            Add(s, at, Burst(6f, (int)(at * 10), 120, 0.9f, 0.6f, 1.6f, lowPass: true), 0.9f, wrap: true);
        return Finish(ClipNames.RainMusic, s, 0.6f, oneShot: false);
    }

    private static AudioClip Dawn()
    {
        var s = Buffer(BeatLoopSeconds);
        Progression(s, DawnChords, 12, 1f);
        for (var i = 0; i < 40; i++)
            Add(s, 1 + i * 1.77f, Partials(0.12f, 3200 + 1400 * Hash.Unit(i, 70), [1f], 0.03f, i), 0.08f, wrap: true);
        return Finish(ClipNames.DawnMusic, s, 0.55f, oneShot: false);
    }

    private static AudioClip Pick()
    {
        var s = Buffer(0.45f);
        Add(s, 0, Burst(0.32f, 1, 2400, 0.8f, 0.04f, 0.09f), 0.6f);
        Add(s, 0.08f, Burst(0.2f, 2, 3200, 0.9f, 0.02f, 0.06f), 0.4f);
        Add(s, 0.3f, Synth.Click(0.05f, 3, 0.8f), 0.5f);
        return Finish(ClipNames.Pick, s, 0.7f);
    }

    private static AudioClip Unlock()
    {
        var s = Buffer(0.9f);
        Add(s, 0, Synth.Creak(0.35f, 9, 0.8f), 0.35f);
        Add(s, 0.3f, Synth.Click(0.06f, 5, 0.9f), 0.9f);
        Add(s, 0.5f, Thud(0.3f, 6, 0.8f), 0.6f);
        Add(s, 0.5f, Partials(0.35f, 1300, [1f, 2.7f, 4.1f], 0.06f, 7), 0.35f);
        Add(s, 0.55f, Burst(0.3f, 8, 4000, 1.2f, 0.01f, 0.1f), 0.2f);
        return Finish(ClipNames.Unlock, s, 0.85f);
    }
}
