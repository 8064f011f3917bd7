using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the bedroom.</summary>
internal static class Scene9BedroomSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.BedroomMusic, Bedroom, LoopSeconds),
        new(ClipNames.Bolt, Bolt),
        new(ClipNames.ScreamLong, ScreamLong),
    ];

    /// <summary>Rain on glass (tapping drops over a soft wash) and low piano clusters every few seconds.</summary>
    private static AudioClip Bedroom()
    {
        var n = LoopLength; var s = new float[n];
        var wash = RingNoiseBuffer(n, 901, 2500, 0.6f);
        for (var i = 0; i < n; i++) s[i] = wash[i] * 0.06f;
        for (var k = 0; k < 2600; k++)
        {
            var at = (int)(Hash.Unit(k, 902) * n);
            var d = Bell(2000 + 3000 * Hash.Unit(k, 903), 0.03f, 0.006f, [1f], [1f]);
            AddAt(s, at, d, 0.03f + 0.05f * Hash.Unit(k, 904));
        }
        string[][] clusters = [["c2", "c#2", "g2"], ["a#1", "b1", "f#2"], ["d2", "d#2", "a2"], ["c2", "d#2", "f#2"]];
        var count = (int)(LoopSeconds / 6);
        for (var k = 0; k < count; k++)
        {
            var at = (int)((k * 6 + 1.5f * Hash.Unit(k, 905)) * RATE);
            foreach (var note in clusters[k % clusters.Length]) AddAt(s, at, Synth.Piano(note, 4.5f, 1f).Samples, 0.2f);
        }
        return Clip(ClipNames.BedroomMusic, s, 0.6f);
    }

    /// <summary>A heavy bolt sliding back: a scrape, then a clack.</summary>
    private static AudioClip Bolt()
    {
        var s = Buffer(0.9f);
        Noise(s, 201, 900, 2.5f, t => t < 0.55f ? 0.5f * MathF.Min(1, t / 0.05f) : 0, 1f);
        At(s, 0.55f, Knock(180, 0.3f, 0.04f, 202, 1.2f), 1f);
        return FadedClip(ClipNames.Bolt, s);
    }

    /// <summary>The scream from behind the wall: long, hoarse, cracking, sinking at the end.</summary>
    private static AudioClip ScreamLong() =>
        Clip(ClipNames.ScreamLong, VoiceSynthesis.Scream(2.4f, 24, new(920, Start: 0.5f, End: 0.7f, Rasp: 0.8f)));

    /// <summary>How long a key of the bedroom piano rings: long enough to die away on its own.</summary>
    public const float PianoKeySeconds = 4f;

    /// <summary>A soft felt-piano note of a key in the bedroom's close-up; the felt damps it to silence by its end.</summary>
    internal static AudioClip PianoKey(string note)
    {
        var s = Synth.Piano(note, PianoKeySeconds, 0.8f).Samples;
        for (var i = 0; i < s.Length; i++) s[i] *= MathF.Exp(-i / (1.3f * RATE));
        return FadedClip(GameSound.PianoPrefix + note, s, 0.7f);
    }
}
