/*
 * Checks loudness measurement and normalisation against sine clips whose levels are known in
 * advance. The normalising test measures its own output with Loudness.Integrated, so it leans on
 * the reference levels pinned by the first test.
 */
namespace Vellmoor.Engine.Tests.Audio;

public class LoudnessTests
{
    private const int Rate = 44100;

    private static AudioClip Sine(float hz, float peak, float seconds, int channels = 1)
    {
        var s = new float[(int)(seconds * Rate) * channels];
        // Integer division gives the samples of one frame the same phase: with two channels,
        // samples 6 and 7 both belong to frame 3.
        for (var i = 0; i < s.Length; i++) s[i] = peak * MathF.Sin(2 * MathF.PI * hz * (i / channels) / Rate);
        return new AudioClip("sine", s, channels, Rate);
    }

    [Theory]
    [InlineData(1f, 1, -3.01)]      // a full-scale 1 kHz tone on one channel
    [InlineData(0.1f, 1, -23.01)]
    [InlineData(0.1f, 2, -20.0)]    // the same on both channels counts twice
    public void Tones_read_at_their_reference_loudness(float peak, int channels, double lufs)
    {
        Assert.Equal(lufs, Loudness.Integrated(Sine(997, peak, 3, channels)), 1);
    }

    [Fact]
    public void Quiet_stretches_are_gated_out_and_silence_reads_as_nothing()
    {
        var tone = Sine(997, 0.1f, 2).Samples;
        // Averaged over the full 6 s the tone would read about 4.8 dB lower, a third of the
        // energy, so the reading holds only if the gap is left out.
        var withGap = tone.Concat(new float[Rate * 4]).ToArray();
        Assert.Equal(-23.0, Loudness.Integrated(withGap, 1, Rate), 0);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[Rate], 1, Rate));
        Assert.True(double.IsFinite(Loudness.Integrated(Sine(997, 0.5f, 0.1f))), "a clip under a block is still measured");
    }

    [Fact]
    public void Normalize_reaches_its_target_unless_the_peak_would_pass_the_ceiling()
    {
        var quiet = Sine(997, 0.01f, 2).Compact();
        var level = Loudness.Normalize(quiet, -20);
        Assert.Equal(-20.0, Loudness.Integrated(level), 1);
        Assert.Equal(0.01f, quiet.Samples.Max(), 3);

        // The clip reads about -43, so reaching 0 would take a gain near 141 and a peak near 1.41;
        // the ceiling stops it at 0.98.
        var capped = Loudness.Normalize(quiet, 0);
        Assert.Equal(0.98f, capped.Samples.Max(), 3);
        Assert.Equal(new float[10], Loudness.Normalize(new AudioClip("quiet", new float[10]), -20).Samples);
    }
}
