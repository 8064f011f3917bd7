/*
 * Checks that compacting a clip to 16 bits leaves its PCM output unchanged and that callers can't
 * alter the clip through the array it returns.
 */
using Vellmoor.Engine;
using Xunit;

namespace Vellmoor.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Compact_clip_keeps_its_sound_at_16_bits_and_hands_out_copies()
    {
        var values = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 2f, -3f, float.NaN, float.PositiveInfinity, 1e-6f };
        var clip = new AudioClip("c", (float[])values.Clone(), channels: 2, frequency: 8000);
        var fresh = new short[values.Length];
        clip.CopyPcm16(fresh);

        Assert.Same(clip, clip.Compact());
        Assert.True(clip.IsCompact);
        // Ten interleaved values over two channels make five samples per channel.
        Assert.Equal(5, clip.samples);
        Assert.Equal(values.Length, clip.SampleValues);
        var compact = new short[values.Length];
        clip.CopyPcm16(compact);
        Assert.Equal(fresh, compact);
        // Values are clamped to -1..1, scaled by 32767 and rounded, so 0.5 gives 16383.5 and then
        // 16384. NaN and infinity become 0.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, -32767, 0, 0, 0 }, compact);

        var a = clip.Samples;
        a[1] = 0.9f;
        Assert.Equal(0.5f, clip.Samples[1], 3);
        Assert.All(clip.Samples, v => Assert.InRange(v, -1f, 1f));
    }
}
