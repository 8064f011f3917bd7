using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the hall.</summary>
internal static class Scene4HallSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.HallMusic, Hall, BeatLoopSeconds),
        new(ClipNames.ClockChime, ClockChime),
    ];

    private static AudioClip Hall()
    {
        var s = Buffer(BeatLoopSeconds);
        for (var b = 0; b < 60; b++) Add(s, b * 1.2f, Synth.Click(0.04f, b % 2, 0.8f), b % 2 == 0 ? 0.35f : 0.25f, wrap: true);
        RingTone(s, 43.65, 0.09f, 1 / 24.0, harmonics: 6, brightness: 0.55f);    // organ pad on F
        RingTone(s, 65.4, 0.05f, 1 / 36.0, 0.25f, harmonics: 4, brightness: 0.5f);
        foreach (var at in new[] { 11f, 29.5f, 47f, 63f })
            Add(s, at, Synth.Creak(1.6f, (int)at, 0.8f), 0.18f, wrap: true);
        return Finish(ClipNames.HallMusic, s, 0.55f, oneShot: false);
    }

    private static AudioClip ClockChime()
    {
        // A cracked bell: partials slightly out of tune beat against each other.
        var s = Partials(2.6f, 392, [1f, 1.01f, 2.02f, 2.4f, 3.0f, 4.2f], 0.9f, 25, 0.03f);
        Add(s, 0, Synth.Click(0.03f, 26, 0.8f), 0.3f);
        return Finish(ClipNames.ClockChime, s, 0.8f);
    }
}
