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
        new(ClipNames.MenuMusic, Menu, BeatLoopSeconds),
        new(ClipNames.RainMusic, Rain, BeatLoopSeconds),
        new(ClipNames.DawnMusic, Dawn, BeatLoopSeconds),
        new(ClipNames.Pick, Pick),
        new(ClipNames.Unlock, Unlock),
    ];

    private static AudioClip Menu()
    {
        var s = Buffer(BeatLoopSeconds);
        RingNoise(s, 1, 500, 1.2f, 0.05f, swellHz: 0.07);
        RingTone(s, 55, 0.10f, 1 / 9.6, harmonics: 3);              // a low pad swelling every 8 bars
        RingTone(s, 82.4, 0.05f, 1 / 9.6, 0.3f, harmonics: 2);
        string[] motif = ["a3", "c4", "e4"];
        for (var bar = 0; bar < 60; bar += 2)
        {
            var note = motif[bar / 2 % 3];
            Piano(s, bar * 1.2f, bar % 12 == 10 ? "b3" : note, 0.25f, 1.004f);
        }
        return Finish(ClipNames.MenuMusic, s, 0.6f, oneShot: false);
    }

    private static AudioClip Rain()
    {
        var s = Buffer(BeatLoopSeconds);
        RingNoise(s, 2, 3200, 0.6f, 0.16f, swellHz: 0.05);
        RingNoise(s, 3, 900, 0.8f, 0.06f);
        RingTone(s, 65.4, 0.08f, 1 / 18.0, harmonics: 5, brightness: 0.6f); // a cello-like drone on C
        foreach (var at in new[] { 7f, 31f, 52f, 66f })
            Add(s, at, Burst(6f, (int)at, 120, 0.9f, 0.6f, 1.6f, lowPass: true), 0.9f, wrap: true);
        return Finish(ClipNames.RainMusic, s, 0.6f, oneShot: false);
    }

    private static AudioClip Dawn()
    {
        var s = Buffer(BeatLoopSeconds);
        RingTone(s, 110, 0.06f, 1 / 12.0, harmonics: 4, brightness: 0.5f);
        RingTone(s, 138.6, 0.04f, 1 / 18.0, 0.3f, harmonics: 3, brightness: 0.5f);
        string[] motif = ["a3", "c#4", "e4"];
        for (var bar = 0; bar < 60; bar += 2) Piano(s, bar * 1.2f, motif[bar / 2 % 3], 0.25f);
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
        Add(s, 0.5f, Synth.Thud(0.3f, 6, 0.8f), 0.6f);
        Add(s, 0.5f, Partials(0.35f, 1300, [1f, 2.7f, 4.1f], 0.06f, 7), 0.35f);
        Add(s, 0.55f, Burst(0.3f, 8, 4000, 1.2f, 0.01f, 0.1f), 0.2f);
        return Finish(ClipNames.Unlock, s, 0.85f);
    }
}
