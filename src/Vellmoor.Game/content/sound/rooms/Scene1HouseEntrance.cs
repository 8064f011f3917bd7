/*
 * Builds the yard's music loop and its one-shot effects by layering seeded bursts, partials and
 * droplets into a buffer. Clips maps names to these makers, and only the music entry carries a
 * loop length. The music adds its struck and called sounds with wrapping and finishes with oneShot
 * off, while the effects use the defaults.
 */
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the yard.</summary>
internal static class Scene1HouseEntranceSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.YardMusic, Yard, BeatLoopSeconds),
        new(ClipNames.ChainDrop, ChainDrop),
        new(ClipNames.MagnetClack, MagnetClack),
        new(ClipNames.Splash, Splash),
    ];

    private static AudioClip Yard()
    {
        var s = Buffer(BeatLoopSeconds);
        RingNoise(s, 4, 700, 1.6f, 0.12f, swellHz: 0.11);
        RingNoise(s, 5, 1800, 2.5f, 0.04f, swellHz: 0.04);
        // The strikes come at 3, 15, 27, 39, 51 and 63 s. Wrapping carries a tail that passes the
        // loop's end round to its start instead of cutting it.
        for (var k = 0; k < 6; k++) Add(s, 3 + k * 12, Partials(8f, 311, [1f, 2.01f, 2.76f, 4.1f], 2.5f, 50 + k), 0.18f, wrap: true);
        // A bird calling twice now and then, at seeded moments rather than on the loop's beat.
        foreach (var at in Moments(3, BeatLoopSeconds, 14f, 31))
            for (var call = 0; call < 2; call++)
                Add(s, at + call * 0.5f, Burst(0.22f, (int)(at * 10) + call, 600, 3f, 0.01f, 0.07f, sweepTo: 380), 0.25f, wrap: true);
        return Finish(ClipNames.YardMusic, s, 0.55f, oneShot: false);
    }

    private static AudioClip ChainDrop()
    {
        var s = Buffer(1.2f);
        var t = 0f;
        for (var i = 0; i < 12; i++)
        {
            // Links get quieter as they fall, from 0.8 for the first to 0.25 for the twelfth.
            Add(s, t, Partials(0.2f, 1800 + 700 * Vellmoor.Engine.Procedural.Hash.Unit(i, 3), [1f, 2.3f, 3.9f], 0.04f, i), 0.8f - i * 0.05f);
            // The gap shrinks by 6 ms a link, from 0.11 s to 0.05 s before the last, which lands
            // at 0.88 s. More links or wider gaps need a longer buffer to leave room for the ring.
            t += 0.11f - i * 0.006f;
        }
        return Finish(ClipNames.ChainDrop, s, 0.75f);
    }

    private static AudioClip MagnetClack()
    {
        var s = Buffer(0.5f);
        Add(s, 0, Synth.Click(0.04f, 13, 1f), 1f);
        // The uneven ratios put the ring at 950, 2622 and 5130 Hz, which sounds like struck metal
        // and not a musical note.
        Add(s, 0, Partials(0.5f, 950, [1f, 2.76f, 5.4f], 0.08f, 14), 0.5f);
        return Finish(ClipNames.MagnetClack, s, 0.85f);
    }

    private static AudioClip Splash()
    {
        var s = Buffer(0.8f);
        Add(s, 0, Burst(0.8f, 11, 900, 0.7f, 0.01f, 0.18f, lowPass: true), 0.8f);
        Add(s, 0.02f, Burst(0.5f, 12, 3000, 1f, 0.005f, 0.1f), 0.3f);
        // The plop's own bubble, then the spray coming down as drops.
        Droplets(s, 0.005f, 0.01f, 1, 14, 0.9f, 350, 450);
        Droplets(s, 0.08f, 0.6f, 36, 15, 0.45f, 900, 3200);
        return Finish(ClipNames.Splash, s, 0.8f);
    }
}
