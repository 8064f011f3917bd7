/*
 * Checks reverb on one-shots and loops, and the panning of mono clips, by reading the interleaved
 * stereo output directly: even indices are left, odd ones right. Energy sums one channel over a
 * span of seconds, which lets the tests compare the early tail with the late one and left with
 * right.
 */
using Vellmoor.Engine.Procedural.Audio;

namespace Vellmoor.Engine.Tests.Procedural;

public class ReverbTests
{
    private const int Rate = Synth.RATE;

    private static double Energy(float[] stereo, int channel, double from, double to)
    {
        double e = 0;
        for (var i = (int)(from * Rate); i < (int)(to * Rate); i++) e += stereo[i * 2 + channel] * (double)stereo[i * 2 + channel];
        return e;
    }

    [Fact]
    public void A_one_shot_rings_on_wide_and_dying_and_ends_silent()
    {
        var click = Synth.Click(0.03f, 3);
        var wet = Reverb.Apply(click, roomSize: 0.6f, tailSeconds: 1.5f);
        var s = wet.Samples;
        Assert.Equal(2, wet.channels);
        // A one-shot grows by exactly the tail, counted in samples per channel.
        Assert.Equal(click.samples + (int)(1.5f * Rate), wet.samples);
        var early = Energy(s, 0, 0.05, 0.25);
        Assert.True(early > 1e-4, $"tail energy {early}");
        Assert.True(Energy(s, 0, 1.2, 1.4) < early / 10, "the tail dies away");
        // Unequal energy shows that the two channels carry different tails rather than one copied
        // twice.
        Assert.NotEqual(Energy(s, 0, 0.05, 0.25), Energy(s, 1, 0.05, 0.25));
        Assert.Equal(0f, s[^1]);
        Assert.True(s.Max(MathF.Abs) < 1f);
    }

    [Fact]
    public void A_loop_keeps_its_length_and_its_seam()
    {
        var drone = Synth.Drone(2f, 110, 1);
        var wet = Reverb.Apply(drone, loop: true).Samples;
        Assert.Equal(drone.samples * 2, wet.Length);
        // The average step between neighbouring left samples is the yardstick for the seam, which
        // runs from the last left sample, wet[^2], to the first.
        var typical = Enumerable.Range(1, 2000).Average(i => MathF.Abs(wet[i * 2] - wet[i * 2 - 2]));
        Assert.True(MathF.Abs(wet[0] - wet[^2]) < typical * 4, $"seam {MathF.Abs(wet[0] - wet[^2])} vs {typical}");
    }

    [Fact]
    public void Pan_places_a_mono_clip_keeping_the_near_side_level()
    {
        var tone = Synth.Tone(440, 0.1f);
        var left = Reverb.Pan(tone, -1).Samples;
        var half = Reverb.Pan(tone, 0.5f).Samples;
        var src = tone.Samples;
        Assert.Equal(src.Max(), left.Where((_, i) => i % 2 == 0).Max());
        Assert.Equal(0f, left.Where((_, i) => i % 2 == 1).Max(MathF.Abs));
        // Panned halfway right, the left side keeps 1 - 0.5 of its level.
        Assert.Equal(src.Max() * 0.5f, half.Where((_, i) => i % 2 == 0).Max(), 4);
    }
}
