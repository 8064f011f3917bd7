/*
 * Synthesizes the short one-shot sounds, each from a recipe that runs only when its factory in the
 * table is called. A typical recipe takes a silent buffer, mixes clicks, thuds, noise bursts and
 * partials into it at offsets in seconds, and hands it to Finish. Finish scales the loudest sample
 * to the given peak, so gains inside a recipe only balance its layers. Layers are added without
 * wrapping, so whatever runs past the buffer is cut off, and a later or longer layer may need a
 * longer buffer.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural.Audio;
using static Vellmoor.Game.Content.Sound.SoundKit;

namespace Vellmoor.Game.Content.Sound;

/// <summary>The short clips of the menu, the comics and rooms 1-4; every one stays under 3 s.</summary>
internal static class Effects
{
    /// <summary>
    /// GameSound picks the first entry whose name matches and builds the cache key from it, while
    /// registration receives only the clip, so this name and the one the clip carries have to
    /// agree.
    /// </summary>
    public static readonly (string Name, Func<AudioClip> Make)[] All =
    [
        ("sfx_pick", Pick), ("sfx_unlock", Unlock), ("sfx_chain_drop", ChainDrop), ("sfx_splash", Splash), ("sfx_magnet_clack", MagnetClack),
        ("sfx_wood_creak", () => Rename(Synth.Creak(1.1f, 3, 0.8f), "sfx_wood_creak")), ("sfx_wood_thud", () => Rename(Synth.Thud(0.5f, 2, 0.85f), "sfx_wood_thud")),
        ("sfx_board_thud", BoardThud), ("sfx_knock", Knock), ("sfx_slosh", Slosh), ("sfx_glass_clink", GlassClink),
        ("sfx_scream_short", () => Rename(Synth.Scream(0.8f, 4, 0.85f), "sfx_scream_short")), ("sfx_scream_long", ScreamLong),
        ("sfx_clock_chime", ClockChime), ("sfx_paper", Paper), ("sfx_paper_flutter", PaperFlutter),
    ];

    /// <summary>
    /// Synth clips used whole skip Finish, so the table name is set on the clip itself and the same
    /// object returned; level and ending stay as the synth made them.
    /// </summary>
    private static AudioClip Rename(AudioClip c, string name) { c.name = name; return c; }

    private static AudioClip Pick()
    {
        var s = Buffer(0.45f);
        Add(s, 0, Burst(0.32f, 1, 2400, 0.8f, 0.04f, 0.09f), 0.6f);
        Add(s, 0.08f, Burst(0.2f, 2, 3200, 0.9f, 0.02f, 0.06f), 0.4f);
        Add(s, 0.3f, Synth.Click(0.05f, 3, 0.8f), 0.5f);
        return Finish("sfx_pick", s, 0.7f);
    }

    private static AudioClip Unlock()
    {
        var s = Buffer(0.9f);
        Add(s, 0, Synth.Creak(0.35f, 9, 0.8f), 0.35f);
        Add(s, 0.3f, Synth.Click(0.06f, 5, 0.9f), 0.9f);
        Add(s, 0.5f, Synth.Thud(0.3f, 6, 0.8f), 0.6f);
        Add(s, 0.5f, Partials(0.35f, 1300, [1f, 2.7f, 4.1f], 0.06f, 7), 0.35f);
        Add(s, 0.55f, Burst(0.3f, 8, 4000, 1.2f, 0.01f, 0.1f), 0.2f);
        return Finish("sfx_unlock", s, 0.85f);
    }

    private static AudioClip ChainDrop()
    {
        var s = Buffer(1.2f);
        var t = 0f;
        for (var i = 0; i < 12; i++)
        {
            Add(s, t, Partials(0.2f, 1800 + 700 * Vellmoor.Engine.Procedural.Hash.Unit(i, 3), [1f, 2.3f, 3.9f], 0.04f, i), 0.8f - i * 0.05f);
            // Gaps shrink from 0.11 s by 6 ms a link, so the twelfth strike falls at 0.88 s and
            // its ring ends at 1.08 s, inside the buffer. The formula limits the count: gain
            // reaches zero at i = 16 and the gap turns negative at i = 19.
            t += 0.11f - i * 0.006f;
        }
        return Finish("sfx_chain_drop", s, 0.75f);
    }

    private static AudioClip Splash()
    {
        var s = Buffer(0.8f);
        Add(s, 0, Burst(0.8f, 11, 900, 0.7f, 0.01f, 0.18f, lowPass: true), 1f);
        Add(s, 0.02f, Burst(0.5f, 12, 3000, 1f, 0.005f, 0.1f), 0.4f);
        return Finish("sfx_splash", s, 0.8f);
    }

    private static AudioClip MagnetClack()
    {
        var s = Buffer(0.5f);
        Add(s, 0, Synth.Click(0.04f, 13, 1f), 1f);
        Add(s, 0, Partials(0.5f, 950, [1f, 2.76f, 5.4f], 0.08f, 14), 0.5f);
        return Finish("sfx_magnet_clack", s, 0.85f);
    }

    private static AudioClip BoardThud()
    {
        var s = Buffer(1f);
        Add(s, 0, Synth.Thud(0.6f, 15, 0.9f), 1f);
        Add(s, 0.14f, Synth.Thud(0.4f, 16, 0.9f), 0.5f);
        Add(s, 0.02f, Burst(0.4f, 17, 1500, 1.5f, 0.005f, 0.08f), 0.35f);
        return Finish("sfx_board_thud", s, 0.9f);
    }

    private static AudioClip Knock()
    {
        var s = Buffer(0.35f);
        Add(s, 0, Synth.Click(0.05f, 18, 1f), 0.9f);
        Add(s, 0, Synth.Thud(0.3f, 19, 0.9f), 0.6f);
        Add(s, 0, Partials(0.3f, 420, [1f, 2.1f], 0.05f, 20), 0.4f);
        return Finish("sfx_knock", s, 0.9f);
    }

    private static AudioClip Slosh()
    {
        var s = Buffer(1f);
        Add(s, 0, Burst(0.9f, 21, 500, 1.5f, 0.15f, 0.25f, lowPass: false, sweepTo: 1400), 1f);
        Add(s, 0.35f, Burst(0.6f, 22, 800, 1.2f, 0.08f, 0.15f, lowPass: true), 0.6f);
        return Finish("sfx_slosh", s, 0.75f);
    }

    private static AudioClip GlassClink() => Finish("sfx_glass_clink", Partials(0.6f, 2900, [1f, 1.58f, 2.31f, 3.7f], 0.12f, 23, 0.02f), 0.7f);

    private static AudioClip ScreamLong()
    {
        var s = Synth.Scream(2.4f, 24, 0.9f).Samples;
        // Saturation comes before Finish because tanh changes the levels: 0.1 becomes about 0.29
        // and 0.5 about 0.91, lifting quiet parts against the peaks.
        Drive(s, 3f);
        return Finish("sfx_scream_long", s, 0.9f);
    }

    private static AudioClip ClockChime()
    {
        // A cracked bell: partials slightly out of tune beat against each other.
        var s = Partials(2.6f, 392, [1f, 1.01f, 2.02f, 2.4f, 3.0f, 4.2f], 0.9f, 25, 0.03f);
        Add(s, 0, Synth.Click(0.03f, 26, 0.8f), 0.3f);
        return Finish("sfx_clock_chime", s, 0.8f);
    }

    private static AudioClip Paper()
    {
        var s = Buffer(0.5f);
        for (var i = 0; i < 5; i++) Add(s, i * 0.07f, Burst(0.15f, 30 + i, 3500 + i * 300, 1.4f, 0.01f, 0.04f), 0.8f - i * 0.1f);
        return Finish("sfx_paper", s, 0.6f);
    }

    private static AudioClip PaperFlutter()
    {
        var s = Buffer(1.4f);
        // The sine takes i in radians, so the gain wanders between 0.2 and 0.8; each 0.12 s burst
        // overlaps the next by 0.02 s.
        for (var i = 0; i < 12; i++) Add(s, i * 0.1f, Burst(0.12f, 40 + i, 2600 + 200 * (i % 3), 1.2f, 0.01f, 0.03f), 0.5f + 0.3f * MathF.Sin(i));
        return Finish("sfx_paper_flutter", s, 0.55f);
    }
}
