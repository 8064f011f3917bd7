/*
 * Synthesizes the short effects of the middle rooms and returns each as a named AudioClip. A
 * method starts from a zeroed Buffer, mixes its layers with Noise and LoopKit.Add, silences both
 * ends with Finish, and lets Clip scale the loudest sample to the peak, so gains inside a method
 * only set the balance between layers. Layers go in with wrap: false, since a tail carried round
 * to the start would sound before its own attack. StoneRing is the exception: it builds a seamless
 * loop and skips Finish.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;
using static Vellmoor.Game.Content.Sound.LoopKit;

namespace Vellmoor.Game.Content.Sound;

/// <summary>The short sounds of the middle rooms; each starts and ends in silence (but the loopable stone grind).</summary>
internal static class MiddleSfx
{
    private const float TAU = MathF.PI * 2;

    private static float[] Buffer(float seconds) => new float[Synth.SampleCount(seconds)];

    /// <summary>Noise through a band filter, shaped by an envelope function of time.</summary>
    private static void Noise(float[] s, int seed, float cutoff, float q, Func<float, float> env, float gain = 1f, bool high = false)
    {
        var src = new NoiseSource(seed);
        var f = new StateVariableFilter(cutoff, q);
        // The noise is added to what s already holds, so layers can stack in any order. The
        // envelope gets the time in seconds, and the filter keeps running where the envelope is
        // zero.
        for (var i = 0; i < s.Length; i++) { f.Process(src.Next()); s[i] += (high ? f.High : f.Band) * env((float)i / RATE) * gain; }
    }

    /// <summary>
    /// Works in place and returns the same array. The fades multiply the first and last samples by
    /// zero, and they must come before Clip, which measures the peak of what is left.
    /// </summary>
    private static float[] Finish(float[] s) { FadeIn(s, 0.002f); FadeOut(s, 0.03f); return s; }

    /// <summary>Liquid glugs: bubbles of falling pitch in a quick run, over a trickle.</summary>
    public static AudioClip Pour()
    {
        var s = Buffer(1.4f);
        Noise(s, 101, 1200, 1.2f, t => 0.15f * MathF.Sin(MathF.PI * t / 1.4f));
        for (var k = 0; k < 9; k++)
        {
            // Bubbles start 0.10 to 0.18 s apart and last 0.09 s, so they don't overlap. The last
            // starts by 1.21 s and ends by 1.30 s, inside the 1.4 s buffer.
            var at = (int)((0.05f + k * 0.14f + 0.04f * Hash.Unit(k, 102)) * RATE);
            var hz = 260 + 160 * Hash.Unit(k, 103);
            var len = Synth.SampleCount(0.09f);
            var b = new float[len];
            // The pitch is the slope of t * (1 + 4t), that is hz * (1 + 8t): a 260 Hz bubble
            // climbs to about 447 Hz over its 0.09 s.
            for (var i = 0; i < len; i++) { var t = (float)i / RATE; b[i] = MathF.Sin(TAU * hz * t * (1 + 4 * t)) * MathF.Exp(-t / 0.03f); }
            Add(s, at, b, 0.6f, wrap: false);
        }
        return Clip("sfx_pour", Finish(s));
    }

    /// <summary>A hiss rising in pitch and a chime over its top.</summary>
    public static AudioClip BrewSuccess()
    {
        var s = Buffer(2.4f);
        var src = new NoiseSource(111);
        var f = new StateVariableFilter(800, 2);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            // The cutoff climbs from 800 towards 3800 Hz, retuned every 32 samples instead of at
            // each one; sample 0 is included.
            if ((i & 31) == 0) f.Tune(800 + 3000 * t / 2.4f, 2);
            f.Process(src.Next());
            s[i] = f.Band * 0.5f * MathF.Min(1, t / 0.3f) * MathF.Max(0, 1 - t / 2.4f);
        }
        // The last note starts at 1.4 s and lasts 1 s, just filling the 2.4 s buffer; a later or
        // longer note would be cut off.
        foreach (var (note, at) in new[] { ("e6", 1.1f), ("b6", 1.25f), ("e7", 1.4f) })
            Add(s, (int)(at * RATE), Bell(Note(note), 1f, 0.35f, [1f, 2.7f], [1f, 0.3f]), 0.4f, wrap: false);
        return Clip("sfx_brew_success", Finish(s));
    }

    /// <summary>A flat hiss cut off by a dull clunk.</summary>
    public static AudioClip BrewFail()
    {
        var s = Buffer(1.6f);
        // The hiss holds until 1 s, then takes 0.2 s to die away under the knock that starts at
        // the same moment.
        Noise(s, 121, 1600, 0.8f, t => t < 1f ? 0.35f * MathF.Min(1, t / 0.1f) : 0.35f * MathF.Max(0, 1 - (t - 1f) / 0.2f));
        Add(s, (int)(1.0f * RATE), Knock(90, 0.5f, 0.08f, 122, 0.9f), 0.9f, wrap: false);
        return Clip("sfx_brew_fail", Finish(s));
    }

    /// <summary>Three throaty gulps.</summary>
    public static AudioClip Gulp()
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
                // The pitch falls from 180 to about 123 Hz. Adding it up sample by sample keeps
                // the wave continuous while the frequency moves.
                phase += (180 - 260 * t) / RATE;
                g[i] = (MathF.Sin(TAU * phase) + f.Process(src.Next()) * 0.6f) * MathF.Sin(MathF.PI * i / len);
            }
            Add(s, (int)((0.05f + k * 0.38f) * RATE), g, 0.8f, wrap: false);
        }
        return Clip("sfx_gulp", Finish(s));
    }

    /// <summary>A choking growl: a rough low voice, gargling and breaking up, sinking away.</summary>
    public static AudioClip ChokeGrowl()
    {
        var s = Buffer(2.2f);
        var src = new NoiseSource(141);
        var f1 = new StateVariableFilter(500, 4); var f2 = new StateVariableFilter(1100, 5);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE;
            // The base pitch sinks from 95 to 55 Hz with a random wobble on top. The qualified
            // name is needed because plain Noise means this class's own method here.
            var f0 = 95 - 40 * t / 2.2f + 20 * (Engine.Procedural.Noise.Value(t * 25, 142) - 0.5f);
            phase += f0 / RATE; phase -= MathF.Floor(phase);
            // The gargle's rate is the slope of (18 + 8t) * t, so it quickens from 18 to about 53
            // beats a second.
            var gargle = 0.5f + 0.5f * MathF.Sin(TAU * (18 + 8 * t) * t);
            var x = (2 * phase - 1) * gargle + src.Next() * 0.5f;
            f1.Process(x); f2.Process(x);
            var v = f1.Band + 0.6f * f2.Band;
            // Tanh comes before the envelope, so the voice stays equally rough while it fades.
            s[i] = MathF.Tanh(v * 3) * MathF.Min(1, t / 0.05f) * MathF.Max(0, 1 - t / 2.2f);
        }
        return Clip("sfx_choke_growl", Finish(s));
    }

    /// <summary>A sheet fluttering down: quick papery flaps slowing to rest.</summary>
    public static AudioClip PaperFlutter()
    {
        var s = Buffer(1.2f);
        // Only the positive half of the sine sounds, and the cube narrows it to a flap. The flap
        // rate is 9 - 10t a second, reaching zero at 0.9 s; after a faint last flap the sine stays
        // negative from 1.0 s on, leaving silence.
        Noise(s, 151, 3000, 1.2f, t => MathF.Pow(MathF.Max(0, MathF.Sin(TAU * (9 - 5 * t) * t)), 3) * (1 - t / 1.2f), 0.8f);
        return Clip("sfx_paper_flutter", Finish(s));
    }

    /// <summary>A paper rustle.</summary>
    public static AudioClip Paper()
    {
        var s = Buffer(0.5f);
        // The hash holds one random level for each 1/60 s, giving 30 uneven steps under a
        // half-sine swell.
        Noise(s, 155, 3500, 0.9f, t => (0.4f + 0.6f * Hash.Unit((int)(t * 60), 156)) * MathF.Sin(MathF.PI * t / 0.5f), 0.8f);
        return Clip("sfx_paper", Finish(s));
    }

    /// <summary>Stone grinding on stone; a whole number of grain cycles so it can loop while a ring turns.</summary>
    public static AudioClip StoneRing()
    {
        var n = Synth.SampleCount(0.8f);
        var low = RingNoise(n, 161, 220, 1.5f);
        var grit = RingNoise(n, 162, 1800, 2f);
        // 11 Hz would make 8.8 cycles in 0.8 s; Whole rounds that to 9, or 11.25 Hz. The doubled
        // wobble below then makes 18, so both meet at the seam.
        var wobble = Whole(11, n);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / RATE;
            s[i] = low[i] * (0.7f + 0.3f * MathF.Sin(TAU * wobble * t)) + grit[i] * 0.3f * (0.5f + 0.5f * MathF.Sin(TAU * wobble * 2 * t));
        }
        // Finish is left out on purpose: its fades would leave a dip at each turn of the loop.
        return Clip("sfx_stone_ring", s, 0.7f);
    }

    /// <summary>A long grind that slows and ends in a click.</summary>
    public static AudioClip StoneGrindOk()
    {
        var s = Buffer(2f);
        // The grain rate is 10 - 10t a second, slowing to nothing at 1 s and picking up again
        // until 1.5 s. The level then drops to zero by 1.6 s, with the click and knock landing
        // halfway down.
        Noise(s, 171, 250, 1.5f, t => t < 1.5f ? MathF.Min(1, t / 0.1f) * (0.8f + 0.2f * MathF.Sin(TAU * (10 - 5 * t) * t)) : MathF.Max(0, 1 - (t - 1.5f) / 0.1f));
        Add(s, (int)(1.55f * RATE), Synth.Click(0.04f, 172, 1f).Samples, 0.6f, wrap: false);
        Add(s, (int)(1.55f * RATE), Knock(120, 0.3f, 0.05f, 173, 0.8f), 0.5f, wrap: false);
        return Clip("sfx_stone_grind_ok", Finish(s));
    }

    /// <summary>Cloth tearing: a rising run of crackling fibre bursts.</summary>
    public static AudioClip ClothRip()
    {
        var s = Buffer(0.9f);
        // Time is cut into 2.5 ms slots, each either full or at a fifth of the level by its hash,
        // which makes the tearing grainy.
        Noise(s, 181, 2200, 0.9f, t => (Hash.Unit((int)(t * 400), 182) > 0.45f ? 1f : 0.2f) * MathF.Min(1, t / 0.05f) * MathF.Max(0, 1 - t / 0.9f), 1f, high: true);
        return Clip("sfx_cloth_rip", Finish(s));
    }

    /// <summary>Dry bones knocking together, thinning out.</summary>
    public static AudioClip Rattle(string name, float seconds, int seed)
    {
        var s = Buffer(seconds);
        var hits = (int)(40 * seconds);
        for (var k = 0; k < hits; k++)
        {
            var u = Hash.Unit(k, seed);
            // Squaring u crowds the hits towards the start: u = 0.5 lands a quarter of the way in.
            // The 0.1 s held back leaves room for the 0.06 s knock, so seconds must be above 0.1.
            var at = (int)(u * u * (seconds - 0.1f) * RATE);
            var hz = 700 + 1400 * Hash.Unit(k, seed + 1);
            var b = Bell(hz, 0.06f, 0.012f, [1f, 2.3f], [1f, 0.5f]);
            Add(s, at, b, 0.3f + 0.5f * Hash.Unit(k, seed + 2), wrap: false);
        }
        return Clip(name, Finish(s));
    }

    /// <summary>Shears: two sharp metal clicks with a thin ring.</summary>
    public static AudioClip Snip()
    {
        var s = Buffer(0.5f);
        foreach (var at in new[] { 0.02f, 0.16f })
        {
            Add(s, (int)(at * RATE), Synth.Click(0.03f, (int)(at * 1000), 1f).Samples, 0.8f, wrap: false);
            Add(s, (int)(at * RATE), Bell(4200, 0.25f, 0.05f, [1f, 1.5f], [1f, 0.4f]), 0.2f, wrap: false);
        }
        return Clip("sfx_snip", Finish(s));
    }

    /// <summary>A body of bones hitting the floor and scattering.</summary>
    public static AudioClip SkeletonCrash()
    {
        var s = Buffer(1.8f);
        Add(s, 0, Synth.Thud(0.5f, 191, 1f).Samples, 0.8f, wrap: false);
        // Only the samples are used, so the name "r" is never registered. They arrive already
        // faded and scaled to a peak of 0.8, and the gain here works on that.
        Add(s, Synth.SampleCount(0.05f), Rattle("r", 1.5f, 192).Samples, 0.7f, wrap: false);
        return Clip("sfx_skeleton_crash", Finish(s));
    }

    /// <summary>Five music-box notes climbing.</summary>
    public static AudioClip MusicBoxChime()
    {
        var s = Buffer(2.4f);
        string[] notes = ["e6", "g6", "b6", "d7", "e7"];
        for (var k = 0; k < notes.Length; k++) Add(s, (int)(k * 0.22f * RATE), Bell(Note(notes[k]), 1.2f, 0.4f, [1f, 3f, 4.2f], [1f, 0.2f, 0.1f]), 0.5f, wrap: false);
        return Clip("sfx_music_box_chime", Finish(s));
    }

    /// <summary>Plaster cracking, then rubble pouring down and settling.</summary>
    public static AudioClip WallCrash()
    {
        var s = Buffer(2.4f);
        for (var k = 0; k < 6; k++) Add(s, (int)(k * 0.04f * RATE), Synth.Click(0.05f, 200 + k, 1f).Samples, 0.7f, wrap: false);
        Add(s, (int)(0.2f * RATE), Synth.Thud(0.6f, 205, 1f).Samples, 0.8f, wrap: false);
        // The rubble waits for the thud at 0.2 s, then decays to under 3% by the end, where Finish
        // removes the rest.
        Noise(s, 206, 900, 0.8f, t => t < 0.2f ? 0 : MathF.Exp(-(t - 0.2f) / 0.6f), 0.6f);
        Add(s, (int)(0.3f * RATE), Rattle("r", 1.6f, 207).Samples, 0.4f, wrap: false);
        return Clip("sfx_wall_crash", Finish(s));
    }

    /// <summary>A heavy key turning and the latch clacking back.</summary>
    public static AudioClip Unlock()
    {
        var s = Buffer(0.8f);
        // The scrape stops dead at 0.35 s, a hundredth of a second before the latch. Its equally
        // abrupt start is softened by the fade in Finish.
        Noise(s, 211, 1500, 3f, t => t < 0.35f ? 0.3f : 0, 1f);
        Add(s, (int)(0.36f * RATE), Synth.Click(0.05f, 212, 1f).Samples, 1f, wrap: false);
        Add(s, (int)(0.36f * RATE), Knock(160, 0.3f, 0.04f, 213, 0.7f), 0.6f, wrap: false);
        return Clip("sfx_unlock", Finish(s));
    }
}
