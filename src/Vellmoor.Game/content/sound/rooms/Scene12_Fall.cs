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

    /// <summary>The floor cracking: sharp splits running into a groan.</summary>
    private static AudioClip WoodCrack()
    {
        var s = Buffer(1.5f);
        for (var k = 0; k < 9; k++) At(s, 0.1f * k + 0.08f * Hash.Unit(k, 251), Knock(150 + 200 * Hash.Unit(k, 252), 0.2f, 0.02f, 253 + k, 3f), 0.6f + 0.4f * (k / 9f));
        Noise(s, 254, 400, 3, t => 0.3f * MathF.Sin(MathF.PI * t / 1.5f));
        return FadedClip(ClipNames.WoodCrack, s);
    }

    /// <summary>A scream falling away in pitch and loudness.</summary>
    private static AudioClip FallScream()
    {
        var c = Synth.Scream(2.2f, 261, 0.9f);
        var s = c.Samples;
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
        Noise(s, 282, 250, 1, t => 0.6f * MathF.Exp(-t / 0.15f), 1, low: true);
        return FadedClip(ClipNames.BodyThud, s, 0.9f);
    }
}
