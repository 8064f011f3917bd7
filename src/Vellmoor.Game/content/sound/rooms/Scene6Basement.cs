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
        new(ClipNames.CellarMusic, Cellar, LoopSeconds),
        new(ClipNames.Gulp, Gulp),
        new(ClipNames.ChokeGrowl, ChokeGrowl),
    ];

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
            var x = (2 * phase - 1) * gargle + src.Next() * 0.5f;
            f1.Process(x); f2.Process(x);
            var v = f1.Band + 0.6f * f2.Band;
            s[i] = MathF.Tanh(v * 3) * MathF.Min(1, t / 0.05f) * MathF.Max(0, 1 - t / 2.2f);
        }
        return Clip(ClipNames.ChokeGrowl, Faded(s));
    }
}
