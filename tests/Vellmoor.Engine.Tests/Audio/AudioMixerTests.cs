/*
 * Plays sources through the engine, renders the mix into memory and checks the samples themselves:
 * peak level, ramp steps, final values and how many voices are left. Sources aren't handed to the
 * mixer; its Update has to run after a change and before Render. The Render helper does both, and
 * its calls within a test continue one another, so each shows what happened since the last. Flat
 * clips make the expected level simple arithmetic and turn any click into a large difference
 * between neighbouring samples.
 */
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Audio;

public class AudioMixerTests : EngineTest
{
    private const int Rate = 44100;
    /// <summary>
    /// Ramp length in frames. A linear ramp over a level change of d moves d / Ramp per frame,
    /// which is the basis of the step limits below.
    /// </summary>
    private static readonly int Ramp = (int)(AudioMixer.RampSeconds * Rate);

    private readonly AudioMixer _mixer = new(Rate);

    /// <summary>
    /// A constant wave has no movement of its own, so any step in the output comes from gain
    /// changes or from a clip starting or ending.
    /// </summary>
    private static AudioClip Level(float value, float seconds = 1f) => new("level", Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray(), 1, Rate);

    private static AudioClip Sine(float hz, float peak, float seconds = 1f) =>
        new("sine", Enumerable.Range(0, (int)(seconds * Rate)).Select(i => peak * MathF.Sin(2 * MathF.PI * hz * i / Rate)).ToArray(), 1, Rate);

    private static AudioSource Source(AudioClip clip, bool loop = true, AudioBus bus = AudioBus.Effects)
    {
        var s = new GameObject("Speaker").AddComponent<AudioSource>();
        s.clip = clip;
        s.loop = loop;
        s.bus = bus;
        return s;
    }

    /// <summary>The mix of the next <paramref name="seconds"/>, as a sound device would ask for it, in blocks.</summary>
    private float[] Render(float seconds)
    {
        _mixer.Update();
        // Two floats per frame, left then right: 0.1 s is 4410 frames, or 8820 floats. That makes
        // four full blocks of 2048 and a last one of 628.
        var all = new float[(int)(seconds * Rate) * 2];
        for (var at = 0; at < all.Length; at += 1024 * 2)
            _mixer.Render(all.AsSpan(at, Math.Min(1024 * 2, all.Length - at)));
        return all;
    }

    private static float[] Left(float[] stereo) => Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[i * 2]).ToArray();
    private static float Peak(float[] s) => s.Max(MathF.Abs);
    /// <summary>
    /// Needs at least two samples; with fewer, the range or Max throws.
    /// </summary>
    private static float LargestStep(float[] s) => Enumerable.Range(1, s.Length - 1).Max(i => MathF.Abs(s[i] - s[i - 1]));

    [Fact]
    public void Loud_sources_summed_never_pass_full_scale_and_quiet_ones_pass_untouched()
    {
        // Sines at 110, 220, 330 and 440 Hz, which together would peak at about 3 without the
        // limiter.
        for (var i = 0; i < 4; i++) Source(Sine(110 * (i + 1), 0.95f)).Play();
        var loud = Render(1f);
        Assert.True(Peak(loud) <= Limiter.Ceiling, $"peak {Peak(loud)}");
        Assert.True(Peak(loud) > 0.9f, "the limiter holds the level near the ceiling, not far under it");

        // Runtime and mixer both start afresh, so neither the loud sources nor a lowered limiter
        // gain reaches the quiet half.
        Runtime.Reset();
        var mixer = new AudioMixer(Rate);
        Source(Sine(220, 0.5f)).Play();
        mixer.Update();
        var quiet = new float[Rate * 2];
        mixer.Render(quiet);
        Assert.Equal(0.5f, Peak(quiet), 2);
    }

    [Fact]
    public void Limiter_holds_sudden_bursts_under_the_ceiling_without_steps_in_its_gain()
    {
        var limiter = new Limiter(Rate);
        var noise = new Random(7);
        var s = new float[Rate * 2];
        // i / 2 is the frame number: the first 300 of every 5000 frames are noise up to 6, the
        // rest up to 0.3. The fixed seed keeps runs repeatable.
        for (var i = 0; i < s.Length; i++) s[i] = (i / 2 % 5000 < 300 ? 6f : 0.3f) * (float)(noise.NextDouble() * 2 - 1);
        var gains = new List<float>();
        for (var at = 0; at < s.Length; at += 2)
        {
            // Works in place, one stereo frame per call, so the gain can be read after each frame
            // and s ends up holding the output.
            limiter.Process(s.AsSpan(at, 2));
            gains.Add(limiter.Gain);
        }
        Assert.True(s.Max(MathF.Abs) <= Limiter.Ceiling);
        // The gain falls over the look-ahead, never in one frame.
        Assert.True(LargestStep(gains.ToArray()) < 0.05f, $"gain step {LargestStep(gains.ToArray())}");
    }

    [Fact]
    public void Start_stop_pause_and_resume_ramp_instead_of_stepping()
    {
        var s = Source(Level(0.5f));
        // The per-frame step of a full 0 to 0.5 ramp, with 5% to spare for rounding. An unramped
        // start would step by 0.5.
        var steady = 0.5f / Ramp * 1.05f;
        s.Play();
        var start = Left(Render(0.1f));
        Assert.True(LargestStep(start) <= steady, $"start step {LargestStep(start)}");
        Assert.Equal(0.5f, start[^1], 3);

        s.Pause();
        var paused = Left(Render(0.1f));
        Assert.True(LargestStep(paused) <= steady);
        Assert.Equal(0f, paused[^1]);
        s.UnPause();
        var resumed = Left(Render(0.1f));
        Assert.True(LargestStep(resumed) <= steady);
        Assert.Equal(0.5f, resumed[^1], 3);

        AudioListener.pause = true;
        var held = Left(Render(0.1f));
        Assert.True(LargestStep(held) <= steady);
        Assert.Equal(0f, held[^1]);
        AudioListener.pause = false;
        // Brings the level back to 0.5 before the stop; otherwise the stop would be measured from
        // silence and prove nothing.
        Render(0.1f);

        s.Stop();
        var stopped = Left(Render(0.1f));
        Assert.True(LargestStep(stopped) <= steady, $"stop step {LargestStep(stopped)}");
        Assert.Equal(0f, stopped[^1]);
        Assert.Equal(0, _mixer.Playing);
    }

    [Fact]
    public void A_new_track_replaces_the_old_at_once_with_a_crossfade()
    {
        var s = Source(Level(0.5f));
        s.Play();
        Render(0.1f);
        // No render between stop and play, so the mixer meets both in one update and has to
        // overlap the old sound with the new.
        s.Stop();
        s.clip = Level(-0.3f);
        s.Play();
        var change = Left(Render(0.1f));
        // From 0.5 to -0.3 is a change of 0.8, and both ramps may move at once.
        Assert.True(LargestStep(change) <= 0.8f / Ramp * 1.05f, $"step {LargestStep(change)}");
        Assert.Equal(-0.3f, change[^1], 3);
        // The new level must stand after 132 frames (0.003 s), one ramp and two frames more.
        var rampEnd = (int)(0.003f * Rate) + Ramp + 2;
        Assert.Equal(-0.3f, change[rampEnd], 3);
    }

    [Fact]
    public void Bus_volume_and_place_scale_the_mixed_output()
    {
        var music = Source(Level(0.4f), bus: AudioBus.Music);
        var effect = Source(Level(0.2f));
        music.Play();
        effect.Play();
        // 0.4 + 0.2 = 0.6; with music halved 0.2 + 0.2 = 0.4; with effects at 0 and the listener
        // at 0.5, 0.2 * 0.5 = 0.1.
        Assert.Equal(0.6f, Left(Render(0.1f))[^1], 3);
        AudioListener.SetBusVolume(AudioBus.Music, 0.5f);
        Assert.Equal(0.4f, Left(Render(0.1f))[^1], 3);
        AudioListener.SetBusVolume(AudioBus.Effects, 0f);
        AudioListener.volume = 0.5f;
        Assert.Equal(0.1f, Left(Render(0.1f))[^1], 3);

        effect.Stop();
        music.panStereo = -1;
        var placed = Render(0.1f);
        // The last frame's left sample, then its right: full left pan keeps the 0.1 and empties
        // the other side.
        Assert.Equal(0.1f, placed[^2], 3);
        Assert.Equal(0f, placed[^1], 3);
    }

    [Fact]
    public void One_shots_play_once_at_their_scale_and_a_clip_without_loop_ends()
    {
        var s = Source(Level(0.5f, 0.05f), loop: false);
        // The source's own clip is never started, so only the one-shot sounds, at 0.2 * 0.5 = 0.1.
        // It is read at 0.03 s, inside its 0.05 s.
        s.PlayOneShot(Level(0.2f, 0.05f), 0.5f);
        var mix = Left(Render(0.2f));
        Assert.Equal(0.1f, mix[(int)(0.03f * Rate)], 3);
        Assert.Equal(0f, mix[^1]);
        Assert.Equal(0, _mixer.Playing);
    }
}
