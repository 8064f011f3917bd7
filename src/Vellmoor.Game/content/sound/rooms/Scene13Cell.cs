/*
 * Synthesises the cell's looping music and one-shot effects from seeded noise, bells and knocks.
 * Clips pairs each clip name with the method that makes it, so building the table synthesises
 * nothing by itself. Each method fills a float buffer layer by layer and passes it on under the
 * same name as its table entry.
 */
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the cell.</summary>
internal static class Scene13CellSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.CellMusic, Cell, LoopSeconds),
        new(ClipNames.RopeFibre, RopeFibre),
        new(ClipNames.DialReturn, DialReturn),
    ];

    /// <summary>A low drone, chains clinking now and then, slow drips, a slow steady heartbeat.</summary>
    private static AudioClip Cell()
    {
        var n = LoopLength;
        var drone = Synth.Drone(LoopSeconds, 32.7f, 941, loop: true, volume: 1f).Samples;
        var s = new float[n];
        // The drone is copied at under a third of its level, and it must hold at least n samples
        // or this index runs past its end.
        for (var i = 0; i < n; i++) s[i] = drone[i] * 0.3f;
        var beats = (int)(LoopSeconds * 50 / 60);
        var lub = Knock(48, 0.35f, 0.09f, 942, 0.2f);
        var dub = Knock(40, 0.35f, 0.08f, 943, 0.2f);
        // Fifty beats a minute puts the lubs about 1.2 s apart, with each dub 0.3 s later. The
        // integer spacing drops a remainder of fewer than beats samples, which only lengthens the
        // last gap.
        for (var b = 0; b < beats; b++) { AddAt(s, b * (n / beats), lub, 0.45f); AddAt(s, b * (n / beats) + RATE * 3 / 10, dub, 0.3f); }
        for (var k = 0; k < 40; k++) AddAt(s, (int)(Hash.Unit(k, 944) * n), Bell(900 + 500 * Hash.Unit(k, 945), 0.25f, 0.05f, [1f, 1.5f], [1f, 0.3f]), 0.12f);
        for (var k = 0; k < 7; k++)
        {
            var at = (int)((k + 0.5f * Hash.Unit(k, 946)) * n / 7);
            // The 0.04 s jitter is smaller than the 0.09 s step, so clinks keep their order.
            // Hashing k * 9 + j gives each clink its own key, since j stops at 4.
            for (var j = 0; j < 5; j++) AddAt(s, at + (int)(j * 0.09f * RATE + 0.04f * RATE * Hash.Unit(k * 9 + j, 947)), Bell(2100 + 700 * Hash.Unit(k * 9 + j, 948), 0.3f, 0.06f, [1f, 2.4f, 3.9f], [1f, 0.5f, 0.3f]), 0.08f);
        }
        return Clip(ClipNames.CellMusic, s, 0.6f);
    }

    /// <summary>Rope fibres snapping: a few tiny crisp ticks over a rasp.</summary>
    private static AudioClip RopeFibre()
    {
        var s = Buffer(0.5f);
        Noise(s, 291, 2800, 1.4f, t => 0.3f * MathF.Sin(MathF.PI * t / 0.5f));
        for (var k = 0; k < 5; k++) At(s, 0.05f + 0.08f * k + 0.03f * Hash.Unit(k, 292), Knock(900 + 800 * Hash.Unit(k, 293), 0.05f, 0.006f, 294 + k, 2f), 0.6f);
        return FadedClip(ClipNames.RopeFibre, s);
    }

    /// <summary>A rotary dial whirring back to rest: a fast train of clicks under a spring hum.</summary>
    private static AudioClip DialReturn()
    {
        var s = Buffer(1.1f);
        for (var k = 0; k < 10; k++) At(s, 0.02f + k * 0.1f, Bell(1800, 0.03f, 0.006f, [1f, 2.1f], [1f, 0.4f]), 0.6f);
        // The phase is (220 - 60t)t, so the heard pitch is its slope, 220 - 120t: 220 Hz at the
        // start and 100 Hz at 1 s. Max holds the gain at zero after 1.05 s, where it would turn
        // negative.
        for (var i = 0; i < s.Length; i++) { var t = (float)i / RATE; s[i] += 0.15f * MathF.Sin(TAU * (220 - 60 * t) * t) * MathF.Max(0, 1 - t / 1.05f); }
        return FadedClip(ClipNames.DialReturn, s);
    }
}
