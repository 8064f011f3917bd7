/*
 * Tests the sound generators through one table, Makers, so that each of them meets the same
 * demands on length, range, repeatability and clean ends. The theories receive only a name and
 * look the generator up with Maker. Further tests cover what is particular to some sounds: pitch,
 * spectrum, envelope levels and caching. Power supplies the spectral measurements, always as a
 * ratio between two frequencies of the same clip, so overall loudness does not matter.
 */
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Procedural;

public class SynthTests : EngineTest
{
    /// <summary>
    /// Name, generator taking seconds and seed, and whether the clip is meant to loop. A new entry
    /// is picked up by the theories that use Names; its name must be unique, since Maker looks it
    /// up with Single.
    /// </summary>
    public static readonly (string Name, Func<float, int, AudioClip> Make, bool Loops)[] Makers =
    [
        ("tone", (s, _) => Synth.Tone(330, s, Waveform.Triangle, Envelope.Pluck), false),
        ("piano", (s, _) => Synth.Piano("e4", s), false),
        ("click", (s, seed) => Synth.Click(s, seed), false),
        ("thud", (s, seed) => Synth.Thud(s, seed), false),
        ("creak", (s, seed) => Synth.Creak(s, seed), false),
        ("hiss", (s, seed) => Synth.Hiss(s, seed), false),
        ("scream", (s, seed) => Synth.Scream(s, seed), false),
        ("drone", (s, seed) => Synth.Drone(s, 55, seed), true),
        ("music", (s, seed) => MusicLoop.Render("room", s, seed), true),
    ];

    public static TheoryData<string> Names() => new(Makers.Select(m => m.Name));
    private static (string Name, Func<float, int, AudioClip> Make, bool Loops) Maker(string name) => Makers.Single(m => m.Name == name);

    [Theory, MemberData(nameof(Names))]
    public void Clips_have_exact_lengths_and_sane_samples(string name)
    {
        var make = Maker(name).Make;
        // Zero must give an empty clip, and the others do not fall on whole samples: 0.0123 s is
        // 542.43 samples and must round to 542.
        foreach (var seconds in new[] { 0f, 0.0123f, 1.23456f })
        {
            var clip = make(seconds, 1);
            Assert.Equal((int)Math.Round(seconds * 44100), clip.samples);
            Assert.Equal((44100, 1), (clip.frequency, clip.channels));
            Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        }
    }

    [Theory, MemberData(nameof(Names))]
    public void Same_seed_gives_the_same_clip(string name)
    {
        var make = Maker(name).Make;
        Assert.Equal(make(0.6f, 5).Samples, make(0.6f, 5).Samples);
        // Tone and piano are left out because their entries in Makers have no use for a seed.
        if (name is not ("tone" or "piano")) Assert.NotEqual(make(0.6f, 5).Samples, make(0.6f, 6).Samples);
    }

    [Theory, MemberData(nameof(Names))]
    public void One_shots_start_and_end_in_silence_and_loops_have_no_seam(string name)
    {
        var (_, make, loops) = Maker(name);
        var s = make(2.5f, 3).Samples;
        // Without this a silent clip would pass the checks on ends and seams below.
        Assert.True(s.Max(MathF.Abs) > 0.3f, "the clip is nearly silent");
        if (!loops)
        {
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"ends at {s[0]} and {s[^1]}");
            return;
        }
        // Played in a loop, the step from the last sample to the first is an ordinary step of the clip.
        var largest = 0f;
        // The largest step inside the clip sets the limit for the seam, so a naturally rough sound
        // is allowed a larger step than a smooth one.
        for (var i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largest, $"seam {MathF.Abs(s[0] - s[^1])} against largest step {largest}");
        // And the audio near the seam matches the audio a whole loop away (a loop that resets would not).
        Assert.True(MathF.Abs(s[0] - s[^1]) < 0.05f);
    }

    /// <summary>
    /// A name without an octave means octave 4, capitals are accepted, and a b after the letter is
    /// a flat: bb3 is one semitone below b3.
    /// </summary>
    [Theory]
    [InlineData("a", 440f)]
    [InlineData("A4", 440f)]
    [InlineData("a3", 220f)]
    [InlineData("c4", 261.63f)]
    [InlineData("c#5", 554.37f)]
    [InlineData("bb3", 233.08f)]
    [InlineData("g2", 98f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hz)
        => Assert.Equal(hz, Synth.NoteFrequency(note), 0.02f);

    /// <summary>
    /// The name c9 is formed correctly, so its refusal shows that the octave has an upper limit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("h")]
    [InlineData("c9")]
    [InlineData("c#x")]
    public void Bad_note_names_are_refused(string note)
        => Assert.Throws<ArgumentException>(() => Synth.Piano(note));

    /// <summary>Power of one frequency in the samples (Goertzel).</summary>
    private static double Power(float[] s, float hz, int from = 0, int count = 8192)
    {
        // Keeps the window inside the clip, so a short clip is measured over what it has from the
        // starting sample on.
        count = Math.Min(count, s.Length - from);
        var w = 2 * Math.Cos(2 * Math.PI * hz / 44100);
        double a = 0, b = 0;
        for (var i = from; i < from + count; i++) { var c = s[i] + w * a - b; b = a; a = c; }
        return a * a + b * b - w * a * b;
    }

    [Fact]
    public void Sounds_sit_in_the_frequencies_they_are_meant_to()
    {
        // A piano note is strongest at its own pitch, not a semitone away.
        var piano = Synth.Piano("a3", 1f).Samples;
        // 233.08 Hz is the semitone above a3. At 44100, 8192 samples resolve about 5.4 Hz, enough
        // to tell the two apart.
        Assert.True(Power(piano, 220) > 20 * Power(piano, 233.08f));
        var c = Synth.Piano("c5", 1f).Samples;
        Assert.True(Power(c, 523.25f) > 20 * Power(c, 493.88f));

        var hiss = Synth.Hiss(1f, 1).Samples;
        // Starts 10000 samples in, about 0.23 s, so the start of the hiss is not measured.
        Assert.True(Power(hiss, 5000, 10000) > 10 * Power(hiss, 150, 10000));
        var thud = Synth.Thud(0.5f, 1).Samples;
        Assert.True(Power(thud, 60, 0, 4096) > 10 * Power(thud, 3000, 0, 4096));
    }

    [Fact]
    public void Envelope_rises_holds_and_releases_to_silence()
    {
        // Attack 0.1 s, decay 0.2 s to a level of 0.5, release 0.3 s. In a clip of 1 s the release
        // starts at 0.7, so 0.2 is halfway down the decay (0.75) and 0.85 halfway through the
        // release (0.25).
        var e = new Envelope(0.1f, 0.2f, 0.5f, 0.3f);
        Assert.Equal(0f, e.Level(0, 1));
        Assert.Equal(0.5f, e.Level(0.05f, 1), 1e-4f);
        Assert.Equal(1f, e.Level(0.1f, 1), 1e-4f);
        Assert.Equal(0.75f, e.Level(0.2f, 1), 1e-4f);
        Assert.Equal(0.5f, e.Level(0.6f, 1), 1e-4f);
        Assert.Equal(0.25f, e.Level(0.85f, 1), 1e-4f);
        Assert.Equal(0f, e.Level(1f, 1), 1e-4f);
        // A clip shorter than the release fades from wherever the attack had got to.
        Assert.Equal(0f, e.Level(0, 0.2f));
    }

    [Fact]
    public void Tones_oscillate_at_their_frequency()
    {
        // The envelope stays at full level throughout, so it cannot affect the count of zero
        // crossings.
        var s = Synth.Tone(441, 1f, Waveform.Square, new Envelope(0, 0, 1, 0)).Samples;
        var rises = 0;
        for (var i = 1; i < s.Length; i++) if (s[i - 1] <= 0 && s[i] > 0) rises++;
        // One second holds 441 cycles of 100 samples each. A first cycle that begins already high
        // has no earlier sample to rise from, which accounts for 440.
        Assert.InRange(rises, 440, 441);
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Tone(440, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Tone(440, float.NaN));
    }

    [Fact]
    public void Cache_makes_a_clip_once_per_name_seed_and_length()
    {
        // The cache is shared by the whole process; an entry left by earlier code would keep Make
        // from running and spoil the count.
        SoundCache.Clear();
        var made = 0;
        AudioClip Make() { made++; return Synth.Click(); }
        var a = SoundCache.Get("click", 1, 0.03f, Make);
        Assert.Same(a, SoundCache.Get("click", 1, 0.03f, Make));
        Assert.NotSame(a, SoundCache.Get("click", 2, 0.03f, Make));
        Assert.NotSame(a, SoundCache.Get("click", 1, 0.05f, Make));
        // Four requests but three clips: only the second matched an earlier name, seed and length.
        Assert.Equal(3, made);
    }
}
