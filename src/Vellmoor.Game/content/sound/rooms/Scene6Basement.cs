using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the cellar.</summary>
internal static class Scene6BasementSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.CellarMusic, Cellar, LoopSeconds, Bar: 4f),
        new(ClipNames.Gulp, Gulp),
        new(ClipNames.ChokeGrowl, ChokeGrowl),
        new(ClipNames.FootstepLeft, () => Footstep(ClipNames.FootstepLeft, 611)),
        new(ClipNames.FootstepRight, () => Footstep(ClipNames.FootstepRight, 612)),
    ];

    /// <summary>
    /// A heavy bare foot on the cellar's flags: the heel's thump (a low body with its overtones and a knock, so a
    /// small speaker hears it), the sole slapping down a moment later, and grit scuffed under it.
    /// </summary>
    private static AudioClip Footstep(string name, int seed)
    {
        var s = Buffer(0.55f);
        var heel = 70 + 12 * Hash.Unit(seed, 1);
        At(s, 0, Knock(heel, 0.4f, 0.07f, seed, 1.2f), 1f);
        At(s, 0, Partials(0.15f, heel * 2.7f, [1f, 1.6f, 2.3f], 0.025f, seed + 1), 0.25f);
        Noise(s, seed + 2, 900, 1.1f, t => t < 0.002f ? t / 0.002f * 0.9f : 0.9f * MathF.Exp(-t / 0.012f));
        var slap = 0.045f + 0.015f * Hash.Unit(seed, 2);
        Noise(s, seed + 3, 1700, 0.9f, t => t < slap ? 0 : 0.5f * MathF.Exp(-(t - slap) / 0.02f));
        Noise(s, seed + 4, 3800, 1.6f, t => t < slap ? 0 : 0.12f * MathF.Exp(-(t - slap) / 0.09f) * (0.6f + 0.4f * MathF.Sin(TAU * 37 * t)));
        return FadedClip(name, s);
    }

    /// <summary>A heartbeat at 60 beats a minute, slow breathing, a sub-bass drone.</summary>
    private static AudioClip Cellar()
    {
        var n = LoopLength;
        var drone = Synth.Drone(LoopSeconds, 36.7f, 601, loop: true, volume: 1f).Samples;
        var s = new float[n];
        for (var i = 0; i < n; i++) s[i] = drone[i] * 0.3f;
        var lub = Knock(52, 0.35f, 0.09f, 602, 0.2f);
        var dub = Knock(44, 0.35f, 0.08f, 603, 0.2f);
        var beats = (int)LoopSeconds;
        for (var b = 0; b < beats; b++) { AddAt(s, b * (n / beats), lub, 0.6f); AddAt(s, b * (n / beats) + RATE * 28 / 100, dub, 0.4f); }
        // Breathing: airy noise swelling in and out, one breath every four seconds.
        var air = RingNoiseBuffer(n, 604, 900, 0.8f);
        var breath = WholeCycles(0.25f, n);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / RATE;
            var e = MathF.Max(0, MathF.Sin(TAU * breath * t));
            s[i] += air[i] * e * e * 0.25f;
        }
        return Clip(ClipNames.CellarMusic, s, 0.6f);
    }

    /// <summary>Three throaty gulps.</summary>
    private static AudioClip Gulp()
    {
        var s = Buffer(1.3f);
        for (var k = 0; k < 3; k++)
        {
            var len = Synth.SampleCount(0.22f);
            var g = new float[len];
            var f = new StateVariableFilter(400, 4);
            var src = new NoiseSource(130 + k);
            var phase = 0f;
            for (var i = 0; i < len; i++)
            {
                var t = (float)i / RATE;
                phase += (180 - 260 * t) / RATE;
                g[i] = (MathF.Sin(TAU * phase) + f.Process(src.Next()) * 0.6f) * MathF.Sin(MathF.PI * i / len);
            }
            AddAt(s, (int)((0.05f + k * 0.38f) * RATE), g, 0.8f, wrap: false);
        }
        return Clip(ClipNames.Gulp, Faded(s));
    }

    /// <summary>A choking growl: a rough low voice, gargling and breaking up, sinking away.</summary>
    private static AudioClip ChokeGrowl()
    {
        var s = Buffer(2.2f);
        var src = new NoiseSource(141);
        var f1 = new StateVariableFilter(500, 4); var f2 = new StateVariableFilter(1100, 5);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            var f0 = 95 - 40 * t / 2.2f + 20 * (Engine.Procedural.Noise.Value(t * 25, 142) - 0.5f);
            phase += f0 / RATE; phase -= MathF.Floor(phase);
            var gargle = 0.5f + 0.5f * MathF.Sin(TAU * (18 + 8 * t) * t);
            var x = Oscillator.Saw(phase, f0 / RATE) * gargle + src.Next() * 0.5f;
            f1.Process(x); f2.Process(x);
            var v = f1.Band + 0.6f * f2.Band;
            s[i] = MathF.Tanh(v * 3) * MathF.Min(1, t / 0.05f) * MathF.Max(0, 1 - t / 2.2f);
        }
        return Clip(ClipNames.ChokeGrowl, Faded(s));
    }
}
