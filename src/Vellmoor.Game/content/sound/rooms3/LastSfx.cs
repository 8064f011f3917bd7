using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;
using static Vellmoor.Game.Content.Sound.LoopKit;

namespace Vellmoor.Game.Content.Sound;

/// <summary>The short sounds of the last rooms; each starts and ends in silence.</summary>
internal static class LastSfx
{
    private const float TAU = MathF.PI * 2;

    private static float[] Buffer(float seconds) => new float[Synth.SampleCount(seconds)];

    private static void Noise(float[] s, int seed, float cutoff, float q, Func<float, float> env, float gain = 1f, bool low = false)
    {
        var src = new NoiseSource(seed);
        var f = new StateVariableFilter(cutoff, q);
        for (var i = 0; i < s.Length; i++) { f.Process(src.Next()); s[i] += (low ? f.Low : f.Band) * env((float)i / RATE) * gain; }
    }

    private static AudioClip Done(string name, float[] s, float peak = 0.8f) { FadeIn(s, 0.002f); FadeOut(s, 0.03f); return Clip(name, s, peak); }

    private static void At(float[] s, float seconds, float[] src, float gain) => Add(s, (int)(seconds * RATE), src, gain, wrap: false);

    /// <summary>A heavy bolt sliding back: a scrape, then a clack.</summary>
    public static AudioClip Bolt()
    {
        var s = Buffer(0.9f);
        Noise(s, 201, 900, 2.5f, t => t < 0.55f ? 0.5f * MathF.Min(1, t / 0.05f) : 0, 1f);
        At(s, 0.55f, Knock(180, 0.3f, 0.04f, 202, 1.2f), 1f);
        return Done("sfx_bolt", s);
    }

    /// <summary>A wooden slam with a thrashing scuffle inside.</summary>
    public static AudioClip CrateSlam()
    {
        var s = Buffer(1.8f);
        At(s, 0.02f, Knock(70, 0.6f, 0.12f, 211, 1.5f), 1f);
        Noise(s, 212, 700, 1.5f, t => t > 0.3f ? 0.5f * (0.5f + 0.5f * MathF.Sin(TAU * 13 * t)) * MathF.Max(0, 1 - (t - 0.3f) / 1.4f) : 0);
        for (var k = 0; k < 6; k++) At(s, 0.35f + k * 0.2f + 0.05f * Hash.Unit(k, 213), Knock(110, 0.2f, 0.03f, 214 + k, 1f), 0.4f);
        return Done("sfx_crate_slam", s);
    }

    public static AudioClip ChairCreak() { var c = Synth.Creak(1.4f, 221, 0.8f); c.name = "sfx_chair_creak"; return c; }

    /// <summary>A lever's click: a short metallic tick and its catch.</summary>
    public static AudioClip LeverClick()
    {
        var s = Buffer(0.25f);
        At(s, 0, Bell(2400, 0.08f, 0.012f, [1f, 2.3f], [1f, 0.6f]), 0.8f);
        At(s, 0.09f, Knock(300, 0.12f, 0.02f, 231, 1f), 0.7f);
        return Done("sfx_lever_click", s);
    }

    /// <summary>A ratchet: three fast ticks.</summary>
    public static AudioClip DialClick()
    {
        var s = Buffer(0.2f);
        for (var k = 0; k < 3; k++) At(s, k * 0.045f, Bell(3100 - k * 200, 0.04f, 0.008f, [1f, 1.9f], [1f, 0.5f]), 0.8f);
        return Done("sfx_dial_click", s);
    }

    /// <summary>An angry electric buzz.</summary>
    public static AudioClip CoordBuzz()
    {
        var s = Buffer(0.6f);
        var hz = 110f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / RATE; var ph = hz * t;
            s[i] = MathF.Tanh(4 * ((ph - MathF.Floor(ph)) * 2 - 1)) * 0.6f * MathF.Min(1, t / 0.01f);
        }
        return Done("sfx_coord_buzz", s);
    }

    /// <summary>A rising major chord with a hum under it.</summary>
    public static AudioClip RobotChord()
    {
        var s = Buffer(2.6f);
        for (var i = 0; i < s.Length; i++) { var t = (float)i / RATE; s[i] = 0.12f * MathF.Sin(TAU * 60 * t) * MathF.Min(1, t / 0.3f); }
        string[] chord = ["c4", "e4", "g4", "c5"];
        for (var k = 0; k < chord.Length; k++) At(s, k * 0.25f, Reed(Note(chord[k]), 2.6f - k * 0.25f - 0.05f, 0.004f, k), 0.3f);
        return Done("sfx_robot_chord", s);
    }

    /// <summary>A meaty punch: a low thump with a wet slap on top.</summary>
    public static AudioClip Punch()
    {
        var s = Buffer(0.4f);
        At(s, 0, Knock(60, 0.35f, 0.07f, 241, 2f), 1f);
        Noise(s, 242, 1500, 1.2f, t => MathF.Exp(-t / 0.02f), 0.8f);
        return Done("sfx_punch", s);
    }

    /// <summary>The floor cracking: sharp splits running into a groan.</summary>
    public static AudioClip WoodCrack()
    {
        var s = Buffer(1.5f);
        for (var k = 0; k < 9; k++) At(s, 0.1f * k + 0.08f * Hash.Unit(k, 251), Knock(150 + 200 * Hash.Unit(k, 252), 0.2f, 0.02f, 253 + k, 3f), 0.6f + 0.4f * (k / 9f));
        Noise(s, 254, 400, 3, t => 0.3f * MathF.Sin(MathF.PI * t / 1.5f));
        return Done("sfx_wood_crack", s);
    }

    /// <summary>A scream falling away in pitch and loudness.</summary>
    public static AudioClip FallScream()
    {
        var c = Synth.Scream(2.2f, 261, 0.9f);
        var s = c.Samples;
        for (var i = 0; i < s.Length; i++) s[i] *= MathF.Max(0, 1 - (float)i / s.Length * 0.8f);
        return Done("sfx_fall_scream", s, 0.85f);
    }

    /// <summary>Wind rushing past, rising.</summary>
    public static AudioClip WindRush()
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
        return Done("sfx_wind_rush", s, 0.7f);
    }

    /// <summary>A heavy body landing.</summary>
    public static AudioClip BodyThud()
    {
        var s = Buffer(1.0f);
        At(s, 0, Knock(42, 0.9f, 0.2f, 281, 1.5f), 1f);
        Noise(s, 282, 250, 1, t => 0.6f * MathF.Exp(-t / 0.15f), 1, low: true);
        return Done("sfx_body_thud", s, 0.9f);
    }

    /// <summary>Rope fibres snapping: a few tiny crisp ticks over a rasp.</summary>
    public static AudioClip RopeFibre()
    {
        var s = Buffer(0.5f);
        Noise(s, 291, 2800, 1.4f, t => 0.3f * MathF.Sin(MathF.PI * t / 0.5f));
        for (var k = 0; k < 5; k++) At(s, 0.05f + 0.08f * k + 0.03f * Hash.Unit(k, 292), Knock(900 + 800 * Hash.Unit(k, 293), 0.05f, 0.006f, 294 + k, 2f), 0.6f);
        return Done("sfx_rope_fibre", s);
    }

    /// <summary>A rotary dial whirring back to rest: a fast train of clicks under a spring hum.</summary>
    public static AudioClip DialReturn()
    {
        var s = Buffer(1.1f);
        for (var k = 0; k < 10; k++) At(s, 0.02f + k * 0.1f, Bell(1800, 0.03f, 0.006f, [1f, 2.1f], [1f, 0.4f]), 0.6f);
        for (var i = 0; i < s.Length; i++) { var t = (float)i / RATE; s[i] += 0.15f * MathF.Sin(TAU * (220 - 60 * t) * t) * MathF.Max(0, 1 - t / 1.05f); }
        return Done("sfx_dial_return", s);
    }

    /// <summary>A dog-like whimper: a thin whine sliding down, twice.</summary>
    public static AudioClip BeastWhimper()
    {
        var s = Buffer(1.4f);
        for (var k = 0; k < 2; k++)
        {
            var len = Synth.SampleCount(0.55f);
            var w = new float[len];
            var ph = 0f;
            for (var i = 0; i < len; i++)
            {
                var t = (float)i / RATE;
                ph += (900 - 500 * t / 0.55f + 30 * MathF.Sin(TAU * 7 * t)) / RATE;
                w[i] = (MathF.Sin(TAU * ph) + 0.3f * MathF.Sin(TAU * 2 * ph)) * MathF.Sin(MathF.PI * i / len);
            }
            At(s, 0.05f + k * 0.65f, w, 0.6f);
        }
        Noise(s, 301, 1200, 1, t => 0.08f * MathF.Sin(MathF.PI * t / 1.4f));
        return Done("sfx_beast_whimper", s, 0.7f);
    }

    /// <summary>A soft felt-piano note of a key in the bedroom's close-up.</summary>
    public static AudioClip PianoKey(string note)
    {
        var s = Synth.Piano(note, 1.5f, 0.8f).Samples;
        return Done(LastRoomsSound.PianoPrefix + note, s, 0.7f);
    }
}
