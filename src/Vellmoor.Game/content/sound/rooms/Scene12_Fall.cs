using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the fall.</summary>
internal static class Scene12_FallSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.FallMusic, Fall, LoopSeconds),
        new(ClipNames.WoodCrack, WoodCrack),
        new(ClipNames.FallScream, FallScream),
        new(ClipNames.WindRush, WindRush),
        new(ClipNames.BodyThud, BodyThud),
    ];

    /// <summary>A near-silent low rush.</summary>
    private static AudioClip Fall()
    {
        var n = LoopLength; var s = RingNoiseBuffer(n, 931, 120, 0.7f, low: true);
        var breath = WholeCycles(1 / 16f, n);
        for (var i = 0; i < n; i++) s[i] *= 0.7f + 0.3f * MathF.Sin(TAU * breath * i / RATE);
        return Clip(ClipNames.FallMusic, s, 0.25f);
    }

    /// <summary>
    /// The floor giving way: the boards groan under the weight, fibres split in quick dry ticks, then the main
    /// crack (a bright snap with the board's hollow ring and a thump of the break) and splinters pattering after it.
    /// </summary>
    private static AudioClip WoodCrack()
    {
        var s = Buffer(1.5f);
        At(s, 0, Synth.Creak(0.75f, 251, 1f).Samples, 0.35f);
        for (var k = 0; k < 14; k++)
        {
            var u = Hash.Unit(k, 252);
            Noise(s, 253 + k, 2500 + 2500 * Hash.Unit(k, 254), 1.5f, Split(0.25f + 0.45f * u * u, 0.0015f), 0.25f + 0.35f * u);
        }
        const float crack = 0.72f;
        Noise(s, 270, 1800, 0.7f, Split(crack, 0.004f), 1.6f);
        Noise(s, 271, 5200, 1f, Split(crack, 0.002f), 1.2f);
        At(s, crack, Partials(0.35f, 190, [1f, 2.3f, 3.9f, 5.2f], 0.06f, 272, 0.05f), 0.5f);
        At(s, crack + 0.01f, Thud(0.45f, 273, 1f, surfaceHz: 260).Samples, 0.55f);
        for (var k = 0; k < 22; k++)
        {
            var u = Hash.Unit(k, 274);
            Noise(s, 275 + k, 1500 + 3000 * Hash.Unit(k, 276), 1.2f, Split(crack + 0.05f + 0.6f * u, 0.002f), 0.3f * (1 - u));
        }
        return FadedClip(ClipNames.WoodCrack, s);
    }

    /// <summary>A split's envelope: silent until <paramref name="at"/>, then an instant rise and a fast decay.</summary>
    private static Func<float, float> Split(float at, float decay) => t => t < at ? 0 : MathF.Exp(-(t - at) / decay);

    /// <summary>A scream falling away in pitch and loudness.</summary>
    private static AudioClip FallScream()
    {
        var s = VoiceSynthesis.Scream(2.2f, 261, new(880, Start: 0.8f, End: 0.45f, Rasp: 0.5f));
        for (var i = 0; i < s.Length; i++) s[i] *= MathF.Max(0, 1 - (float)i / s.Length * 0.8f);
        return FadedClip(ClipNames.FallScream, s, 0.85f);
    }

    /// <summary>Wind rushing past, rising.</summary>
    private static AudioClip WindRush()
    {
        var s = Buffer(2.4f);
        var src = new NoiseSource(271);
        var f = new StateVariableFilter(300, 1.5f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            if ((i & 31) == 0) f.Tune(300 + 1500 * t / 2.4f, 1.5f);
            f.Process(src.Next());
            s[i] = f.Band * MathF.Sin(MathF.PI * t / 2.4f);
        }
        return FadedClip(ClipNames.WindRush, s, 0.7f);
    }

    /// <summary>A heavy body landing.</summary>
    private static AudioClip BodyThud()
    {
        var s = Buffer(1.0f);
        At(s, 0, Knock(42, 0.9f, 0.2f, 281, 1.5f), 1f);
        At(s, 0, Thud(0.5f, 283, 1f, surfaceHz: 180).Samples, 0.6f);
        Noise(s, 282, 250, 1, t => 0.6f * MathF.Exp(-t / 0.15f), 1, low: true);
        return FadedClip(ClipNames.BodyThud, s, 0.9f);
    }
}
