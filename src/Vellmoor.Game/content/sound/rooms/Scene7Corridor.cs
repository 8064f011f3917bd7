using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the corridor.</summary>
internal static class Scene7CorridorSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.CorridorMusic, Corridor, LoopSeconds),
        new(ClipNames.StoneRing, StoneRing, Loop: true),
        new(ClipNames.StoneThud, () => Named(Thud(0.6f, 61, 0.9f, surfaceHz: 420), ClipNames.StoneThud)),
        new(ClipNames.StoneGrindOk, StoneGrindOk),
        new(ClipNames.ClothRip, ClothRip),
        new(ClipNames.BonesRattle, () => Rattle(ClipNames.BonesRattle, 1.2f, 71)),
        new(ClipNames.Snip, Snip),
        new(ClipNames.SkeletonCrash, SkeletonCrash),
    ];

    /// <summary>Whispers (noise through wandering voice formants) drifting left and right, distant thumps; in stereo.</summary>
    private static AudioClip Corridor()
    {
        var n = LoopLength;
        var left = new float[n]; var right = new float[n];
        var bed = Synth.Drone(LoopSeconds, 41.2f, 701, loop: true, volume: 1f).Samples;
        for (var i = 0; i < n; i++) { left[i] = bed[i] * 0.15f; right[i] = bed[i] * 0.15f; }
        for (var k = 0; k < 40; k++)
        {
            var len = Synth.SampleCount(0.6f + 1.2f * Hash.Unit(k, 702));
            var w = new float[len];
            var src = new NoiseSource(703 + k);
            var f1 = new StateVariableFilter(700, 5); var f2 = new StateVariableFilter(1800, 7);
            for (var i = 0; i < len; i++)
            {
                var t = (float)i / RATE;
                if ((i & 31) == 0) { f1.Tune(500 + 500 * Engine.Procedural.Noise.Value(t * 6, k), 5); f2.Tune(1500 + 900 * Engine.Procedural.Noise.Value(t * 7, k + 50), 7); }
                var x = src.Next();
                f1.Process(x); f2.Process(x);
                var syll = 0.5f + 0.5f * MathF.Sin(TAU * (5 + 3 * Hash.Unit(k, 704)) * t);
                w[i] = (f1.Band + 0.7f * f2.Band) * syll * MathF.Sin(MathF.PI * i / len);
            }
            var pan = Hash.Unit(k, 705);
            var at = (int)(Hash.Unit(k, 706) * n);
            AddAt(left, at, w, 0.35f * (1 - pan)); AddAt(right, at, w, 0.35f * pan);
        }
        for (var k = 0; k < 9; k++)
        {
            var thump = Knock(38, 0.8f, 0.18f, 720 + k, 0.6f);
            var at = (int)((k + 0.3f * Hash.Unit(k, 721)) * n / 9);
            var pan = Hash.Unit(k, 722);
            AddAt(left, at, thump, 0.5f * (1 - pan * 0.5f)); AddAt(right, at, thump, 0.5f * (0.5f + pan * 0.5f));
        }
        var s = new float[n * 2];
        for (var i = 0; i < n; i++) { s[2 * i] = left[i]; s[2 * i + 1] = right[i]; }
        return Clip(ClipNames.CorridorMusic, s, 0.6f, channels: 2);
    }

    /// <summary>Stone grinding on stone; a whole number of grain cycles so it can loop while a ring turns.</summary>
    private static AudioClip StoneRing()
    {
        var n = Synth.SampleCount(0.8f);
        var low = RingNoiseBuffer(n, 161, 220, 1.5f);
        var grit = RingNoiseBuffer(n, 162, 1800, 2f);
        var wobble = WholeCycles(11, n);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / RATE;
            s[i] = low[i] * (0.7f + 0.3f * MathF.Sin(TAU * wobble * t)) + grit[i] * 0.3f * (0.5f + 0.5f * MathF.Sin(TAU * wobble * 2 * t));
        }
        return Clip(ClipNames.StoneRing, s, 0.7f);
    }

    /// <summary>A long grind that slows and ends in a click.</summary>
    private static AudioClip StoneGrindOk()
    {
        var s = Buffer(2f);
        Noise(s, 171, 250, 1.5f, t => t < 1.5f ? MathF.Min(1, t / 0.1f) * (0.8f + 0.2f * MathF.Sin(TAU * (10 - 5 * t) * t)) : MathF.Max(0, 1 - (t - 1.5f) / 0.1f));
        AddAt(s, (int)(1.55f * RATE), Synth.Click(0.04f, 172, 1f).Samples, 0.6f, wrap: false);
        AddAt(s, (int)(1.55f * RATE), Knock(120, 0.3f, 0.05f, 173, 0.8f), 0.5f, wrap: false);
        return Clip(ClipNames.StoneGrindOk, Faded(s));
    }

    /// <summary>
    /// Cloth tearing: threads snapping one after another faster and faster as the tear runs (each a tiny bright
    /// click), over the rasp of the weave parting, buzzing at the rate the threads go; it catches once and runs on.
    /// </summary>
    private static AudioClip ClothRip()
    {
        const float seconds = 0.9f;
        var s = Buffer(seconds);
        var src = new NoiseSource(181);
        var weave = new StateVariableFilter(1300, 1.6f);
        var snap = new StateVariableFilter(3400, 2.2f);
        var next = 0.02f;
        float lastSnap = -1, phase = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            // Threads a second: a catch at 0.35 s, then the run speeds up to the end.
            var rate = t < 0.35f ? 60 + 260 * t / 0.35f : t < 0.42f ? 25 : 120 + 500 * (t - 0.42f) / 0.48f;
            phase += rate / RATE;
            var n = src.Next();
            if (t >= next) { lastSnap = t; next = t + (0.6f + 0.8f * Hash.Unit(i, 182)) / rate; }
            var click = lastSnap >= 0 ? MathF.Exp(-(t - lastSnap) / 0.0012f) : 0;
            snap.Process(n * click);
            weave.Process(n);
            var zip = 0.5f + 0.5f * MathF.Sin(TAU * phase);
            var body = MathF.Min(1, t / 0.03f) * (t > 0.82f ? MathF.Max(0, 1 - (t - 0.82f) / 0.08f) : 1);
            s[i] = (snap.Band * 2.2f + weave.Band * 0.35f * zip * zip) * body;
        }
        return Clip(ClipNames.ClothRip, Faded(s));
    }

    /// <summary>Shears: two sharp metal clicks with a thin ring.</summary>
    private static AudioClip Snip()
    {
        var s = Buffer(0.5f);
        foreach (var at in new[] { 0.02f, 0.16f })
        {
            AddAt(s, (int)(at * RATE), Synth.Click(0.03f, (int)(at * 1000), 1f).Samples, 0.8f, wrap: false);
            AddAt(s, (int)(at * RATE), Bell(4200, 0.25f, 0.05f, [1f, 1.5f], [1f, 0.4f]), 0.2f, wrap: false);
        }
        return Clip(ClipNames.Snip, Faded(s));
    }

    /// <summary>A body of bones hitting the floor and scattering.</summary>
    private static AudioClip SkeletonCrash()
    {
        var s = Buffer(1.8f);
        AddAt(s, 0, Thud(0.5f, 191, 1f).Samples, 0.8f, wrap: false);
        AddAt(s, Synth.SampleCount(0.05f), Rattle("r", 1.5f, 192).Samples, 0.7f, wrap: false);
        return Clip(ClipNames.SkeletonCrash, Faded(s));
    }
}
