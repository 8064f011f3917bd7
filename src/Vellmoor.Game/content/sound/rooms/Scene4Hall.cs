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
        new(ClipNames.HallMusic, Hall, BeatLoopSeconds, Bar: BeatBarSeconds),
        new(ClipNames.ClockChime, ClockChime),
    ];

    private static AudioClip Hall()
    {
        var s = Buffer(BeatLoopSeconds);
        for (var b = 0; b < 60; b++) Add(s, b * 1.2f, Synth.Click(0.04f, b % 2, 0.8f), b % 2 == 0 ? 0.35f : 0.25f, wrap: true);
        // The organ: F minor leaning on its flat sixth, three bars a chord round the fifteen-bar loop.
        string[] organ = ["f1 c2 f2 ab2", "db2 ab2 db3 f3", "bb1 f2 bb2 db3", "c2 g2 c3 e3", "f1 c2 f2 ab2 c3"];
        for (var c = 0; c < organ.Length; c++)
            Chord(s, c * 3 * BeatBarSeconds, 3 * BeatBarSeconds, Notes(organ[c]), 0.03f, harmonics: 6, brightness: 0.55f, fade: 2f);
        foreach (var at in Moments(4, BeatLoopSeconds, 10f, 41))
            Add(s, at, Synth.Creak(1.2f + 0.8f * Hash.Unit((int)at, 42), (int)(at * 10), 0.8f), 0.18f, wrap: true);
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
