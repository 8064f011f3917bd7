/*
 * Synthesises the bathroom's dripping music loop and its water, glass and scream effects. Clips
 * maps each name to its maker, and the scream is built in place from the voice synthesiser. The
 * drips are timed by hashing their index, so their pattern depends on fixed seeds and not on a
 * running random state.
 */
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the bathroom.</summary>
internal static class Scene3BathroomSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.BathMusic, Bath, BeatLoopSeconds),
        new(ClipNames.GlassClink, GlassClink),
        new(ClipNames.Slosh, Slosh),
        new(ClipNames.ScreamShort, () => Clip(ClipNames.ScreamShort, VoiceSynthesis.Scream(0.8f, 4, new(1050, Start: 0.6f, End: 0.8f, Rasp: 0.4f)))),
    ];

    private static AudioClip Bath()
    {
        var s = Buffer(BeatLoopSeconds);
        RingTone(s, 60, 0.07f, 1 / 36.0, harmonics: 3, brightness: 0.4f);
        RingTone(s, 60.25, 0.05f, 1 / 24.0, 0.5f, harmonics: 2, brightness: 0.4f);  // beats slowly against the first
        RingNoise(s, 6, 300, 1f, 0.02f);
        var t = 0.4f;
        // Stopping 0.3 s short of the loop's end leaves room for a last 0.25 s drip.
        for (var i = 0; t < BeatLoopSeconds - 0.3f; i++)
        {
            var pitch = 700 + 900 * Hash.Unit(i, 61);
            Add(s, t, Partials(0.25f, pitch, [1f, 1.5f], 0.03f, i), 0.35f, wrap: true);
            // The gap runs from 0.6 s up to 3 s, and multiplying two hashes favours short ones:
            // 0.5 and 0.5 give 1.2 s. The fixed 0.6 s also guarantees that t advances and the loop
            // ends.
            t += 0.6f + 2.4f * Hash.Unit(i, 62) * Hash.Unit(i, 63);
        }
        return Finish(ClipNames.BathMusic, s, 0.55f, oneShot: false);
    }

    private static AudioClip GlassClink() => Finish(ClipNames.GlassClink, Partials(0.6f, 2900, [1f, 1.58f, 2.31f, 3.7f], 0.12f, 23, 0.02f), 0.7f);

    private static AudioClip Slosh()
    {
        var s = Buffer(1f);
        // The slow 0.15 s rise and the sweep from 500 up to 1400 make a swell of water instead of
        // a hit.
        Add(s, 0, Burst(0.9f, 21, 500, 1.5f, 0.15f, 0.25f, lowPass: false, sweepTo: 1400), 0.6f);
        Add(s, 0.35f, Burst(0.6f, 22, 800, 1.2f, 0.08f, 0.15f, lowPass: true), 0.4f);
        // The water slapping back: bubbles and drops as the wave breaks, then a few stragglers.
        Droplets(s, 0.12f, 0.7f, 28, 24, 0.5f, 500, 1800);
        return Finish(ClipNames.Slosh, s, 0.75f);
    }
}
