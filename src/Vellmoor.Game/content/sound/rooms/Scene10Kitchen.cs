/*
 * Renders a seamless music loop by summing hum, gated fly noise and strings into one buffer, then
 * low-passing and normalising the mix. The periodic parts all use frequencies rounded to whole
 * cycles over that buffer, so the end runs into the start. A new layer must be periodic too.
 */
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the kitchen.</summary>
internal static class Scene10KitchenSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.KitchenMusic, Kitchen, LoopSeconds),
    ];

    /// <summary>The fridge's hum, buzzing flies coming and going, a dissonant string cluster swelling twice a loop.</summary>
    private static AudioClip Kitchen()
    {
        var n = LoopLength; var s = new float[n];
        float h1 = WholeCycles(50, n), h2 = WholeCycles(100, n), h3 = WholeCycles(150.6f, n), swell = WholeCycles(2 / LoopSeconds, n);
        float[] strings = [WholeCycles(Note("e3"), n), WholeCycles(Note("f3"), n), WholeCycles(Note("a#3"), n), WholeCycles(Note("b3"), n)];
        var fly = RingNoiseBuffer(n, 911, 220, 6);
        // 0.11 Hz over 64 s is 7.04 cycles, rounded to 7; the clamped half of each cycle leaves
        // the flies silent.
        var flyGate = WholeCycles(0.11f, n);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / RATE;
            s[i] = 0.05f * MathF.Sin(TAU * h1 * t) + 0.04f * MathF.Sin(TAU * h2 * t) + 0.02f * MathF.Sin(TAU * h3 * t);
            var buzz = MathF.Max(0, MathF.Sin(TAU * flyGate * t + 1));
            s[i] += fly[i] * 0.5f * buzz * buzz;
            var e = 0.5f - 0.5f * MathF.Cos(TAU * swell * t);
            var str = 0f;
            foreach (var f in strings) str += Oscillator.Saw(f * t, f / RATE);
            s[i] += str * 0.012f * e * e;
        }
        var soft = new StateVariableFilter(1200, 0.6f);
        // Pass 0 only settles the filter; pass 1 reads each sample before overwriting it, starting
        // from the state the loop's end left.
        for (var pass = 0; pass < 2; pass++) for (var i = 0; i < n; i++) { soft.Process(s[i]); if (pass == 1) s[i] = soft.Low; }
        return Clip(ClipNames.KitchenMusic, s, 0.55f);
    }
}
