/*
 * Drives the engine frame by frame and checks what sources, clips and the audio registry report:
 * positions, playing flags, volumes, counters and log lines. Nothing is mixed here, so clips are
 * silent and only their length matters. Time moves only when a test calls Run or Runtime.Frame,
 * which makes each position a count of 0.01 s steps. Listener settings and the AudioSystem lists
 * and counters are global, so several tests compare them with a value read just before.
 */
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Audio;

public class AudioSourceTests : EngineTest
{
    private const float Step = 0.01f;

    /// <summary>
    /// A thousand samples a second, so lengths read as milliseconds: 0.25 s is 250 samples, and one
    /// Step is 10.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "Clip") => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Without a clip the source gets a 1 s one, so this helper can't make a source with nothing to
    /// play.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var s = new GameObject("Speaker").AddComponent<AudioSource>();
        s.clip = clip ?? Clip(1f);
        s.loop = loop;
        return s;
    }

    /// <summary>
    /// Rounds because the float division may land just under a whole number, and a plain cast would
    /// then drop a frame.
    /// </summary>
    private static void Run(float seconds) => Runtime.Frames((int)MathF.Round(seconds / Step), Step);

    /// <summary>
    /// The clip lasts 1 s, so a looping position is the remainder: 3.25 s of running reads 0.25.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0.5f, true)]
    [InlineData(false, 1f, 0f, false)]     // a clip that reaches its end stops and rewinds
    [InlineData(false, 5f, 0f, false)]
    [InlineData(true, 1.5f, 0.5f, true)]
    [InlineData(true, 3.25f, 0.25f, true)]
    public void Position_follows_real_time_and_a_clip_without_loop_stops_at_its_end(bool loop, float seconds, float position, bool playing)
    {
        var s = Source(loop: loop);
        Time.timeScale = 0; // game time stands still; sound does not
        s.Play();
        Run(seconds);
        Assert.Equal(position, s.time, 3);
        Assert.Equal(playing, s.isPlaying);
    }

    [Fact]
    public void A_clip_made_on_first_use_costs_nothing_while_it_only_loops_and_then_stands_where_a_made_one_would()
    {
        var makes = 0;
        // No length is declared, so only the maker can tell it; the counter shows when it is
        // called.
        var later = AudioClip.Later("Later", () => { makes++; return Clip(1f); });
        var made = Source(Clip(1f), loop: true);
        var s = Source(later, loop: true);
        made.Play();
        s.Play();
        // Two and a half turns of a 1 s loop: both sources should stand at 0.5 s.
        Run(2.5f);
        Assert.Equal(0, makes);
        Assert.False(later.IsMade);
        // Reading where it is makes it, once, and it is at the same place as the clip that was made all along.
        Assert.Equal(made.time, s.time, 3);
        Assert.Equal(1, makes);
        // Asking for the length uses the clip already made; the count stays at 1.
        Assert.Equal(1f, later.length, 3);
        Assert.Equal(1, makes);
    }

    [Fact]
    public void A_one_shot_clip_made_on_first_use_still_ends_on_time()
    {
        // Without a loop the end matters, so the source must learn the 0.5 s length from the maker
        // to have stopped by 0.6 s.
        var s = Source(AudioClip.Later("Later", () => Clip(0.5f)));
        s.Play();
        Run(0.6f);
        Assert.False(s.isPlaying);
        // A maker that returns null still gives a usable clip, one sample long.
        var silent = AudioClip.Later("Unknown", () => null);
        Assert.Equal(1, silent.samples);
    }

    [Fact]
    public void A_clip_of_declared_length_plays_to_its_end_unmade_and_refuses_a_maker_of_another_length()
    {
        var makes = 0;
        // 500 samples at 1000 a second declare 0.5 s up front, so the source can find its end
        // without calling the maker.
        var declared = AudioClip.Later("Declared", () => { makes++; return Clip(0.5f); }, 500, 1000);
        var s = Source(declared);
        s.Play();
        Run(0.4f);
        Assert.True(s.isPlaying);
        Run(0.2f);
        Assert.False(s.isPlaying);
        Assert.Equal(0.5f, declared.length, 4);
        Assert.Equal(0, makes);
        // Reading the samples is what finally calls the maker.
        Assert.Equal(500, declared.Samples.Length);
        Assert.Equal(1, makes);

        // The maker gives 250 samples where 500 were declared. Creating the clip passes; the
        // mismatch throws when the samples are read.
        var wrong = AudioClip.Later("Wrong", () => Clip(0.25f), 500, 1000);
        Assert.Throws<InvalidOperationException>(() => wrong.Samples);
    }

    /// <summary>
    /// Calls Play from inside a frame, where Start runs, rather than between frames as the other
    /// tests do.
    /// </summary>
    private sealed class PlaysOnStart : Behaviour
    {
        protected internal override void Start() => GetComponent<AudioSource>()!.Play();
    }

    [Fact]
    public void A_sound_started_during_a_frame_begins_to_advance_in_the_next()
    {
        var go = new GameObject("Speaker");
        // Kept inactive until playOnAwake is off and the clip is set; otherwise the source could
        // start on activation instead of in Start.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = Clip(1f);
        go.AddComponent<PlaysOnStart>();
        go.SetActive(true);
        // This frame runs Start and so begins the sound, but its own 0.01 s isn't counted; the
        // next frame moves the position by one step.
        Runtime.Frame(Step);
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.time);
        Runtime.Frame(Step);
        Assert.Equal(Step, s.time, 4);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_resumes_it()
    {
        var s = Source();
        s.Play();
        Run(0.3f);
        s.Pause();
        Assert.False(s.isPlaying);
        Assert.True(s.isPaused);
        // Half a second that must not count: added to the 0.3 s played, it would show in the
        // position.
        Run(0.5f);
        Assert.Equal(0.3f, s.time, 3);
        s.UnPause();
        // Stops one step short, at 0.99 s of 1 s, so the single frame after it shows that the end
        // comes neither early nor late.
        Run(0.69f);
        Assert.True(s.isPlaying);
        Run(0.01f);
        Assert.False(s.isPlaying); // 0.3 + 0.7 = the whole clip

        s.Play();
        Run(0.2f);
        s.Play(); // play restarts from the beginning
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void The_global_pause_freezes_sources_and_one_shots_without_stopping_them()
    {
        var music = Source(Clip(10f, "Music"), loop: true);
        music.Play();
        // The source's own clip is never played, so isPlaying here depends on the thud alone.
        var fx = Source(Clip(10f, "Silence"));
        fx.PlayOneShot(Clip(0.5f, "Thud"));
        Run(0.2f);

        AudioListener.pause = true;
        Run(2f);
        Assert.Equal(0.2f, music.time, 3);
        Assert.True(music.isPlaying);
        Assert.True(fx.isPlaying);
        Assert.Equal(0.2f, fx.voices[0].time, 3);

        AudioListener.pause = false;
        // 0.2 s before the pause and 0.3 s after it make 0.5 s; the 2 s in between left no trace.
        Run(0.3f);
        Assert.Equal(0.5f, music.time, 3);
        Assert.False(fx.isPlaying); // the 0.5 s thud has ended

        AudioListener.pause = true;
        Runtime.Reset();
        Assert.False(AudioListener.pause); // a fresh run starts unpaused
    }

    [Fact]
    public void One_shots_layer_over_the_clip_and_stop_ends_everything()
    {
        var s = Source(Clip(2f));
        s.volume = 0.5f;
        AudioListener.volume = 0.5f;
        s.PlayOneShot(Clip(0.4f, "Click"), 0.5f);
        // isPlaying counts one-shots too, while isClipPlaying is about the source's own clip.
        Assert.True(s.isPlaying);
        Assert.False(s.isClipPlaying);
        // One-shot scale, source volume and listener volume multiply: 0.5 * 0.5 * 0.5 = 0.125.
        Assert.Equal(0.125f, s.voices[0].effectiveVolume, 4);
        Run(0.4f);
        Assert.False(s.isPlaying);
        Assert.Empty(AudioSystem.Voices);

        s.Play();
        s.PlayOneShot(Clip(1f, "Knock"));
        s.PlayOneShot(Clip(1f, "Knock"));
        // Two one-shots of the same name play side by side. The source's own clip is playing too
        // but isn't among the voices.
        Assert.Equal(2, AudioSystem.Voices.Count);
        s.mute = true;
        Assert.Equal(0f, s.effectiveVolume);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Empty(s.voices);
        Assert.Empty(AudioSystem.Voices);
    }

    [Fact]
    public void Bus_volume_scales_only_its_own_sources_and_is_clamped()
    {
        var effect = Source();
        var music = Source();
        music.bus = AudioBus.Music;
        Assert.Equal(AudioBus.Effects, effect.bus);
        AudioListener.volume = 0.5f;
        AudioListener.SetBusVolume(AudioBus.Music, 0.25f);
        // Listener 0.5 times music bus 0.25 is 0.125; the effects bus is still at 1, so the other
        // source stays at 0.5.
        Assert.Equal(0.125f, music.effectiveVolume, 4);
        Assert.Equal(0.5f, effect.effectiveVolume, 4);
        // Above 1 ends at 1 and below 0 at 0. NaN needs its own case, since comparisons with it
        // are false and a plain clamp would let it through; the bus reads 1 afterwards.
        AudioListener.SetBusVolume(AudioBus.Voice, 7f);
        AudioListener.SetBusVolume(AudioBus.Effects, float.NaN);
        Assert.Equal(1f, AudioListener.GetBusVolume(AudioBus.Voice));
        Assert.Equal(1f, AudioListener.GetBusVolume(AudioBus.Effects));
        AudioListener.SetBusVolume(AudioBus.Voice, -1f);
        Assert.Equal(0f, AudioListener.GetBusVolume(AudioBus.Voice));
    }

    [Fact]
    public void Bad_requests_log_and_change_nothing()
    {
        // No clip on the source and a null one-shot: both requests must return without throwing or
        // starting anything.
        var empty = new GameObject("Empty").AddComponent<AudioSource>();
        empty.Play();
        empty.PlayOneShot(null);
        Assert.False(empty.isPlaying);
        Assert.True(Log.Contains("no clip to play on 'Empty'"));

        // This one does have a clip, so the refusal comes from the inactive object alone.
        var hidden = Source();
        hidden.gameObject.SetActive(false);
        hidden.Play();
        Assert.False(hidden.isPlaying);
        Assert.True(Log.Contains("which is not active"));
    }

    [Fact]
    public void Play_on_awake_plays_on_each_enable_and_disabling_stops()
    {
        var go = new GameObject("Door");
        // Inactive first, so the clip is in place when the source is first enabled. playOnAwake
        // isn't set here: it is on by default.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = Clip(1f);
        go.SetActive(true);
        Assert.True(s.isPlaying);
        Run(0.5f);
        go.SetActive(false);
        Assert.False(s.isPlaying);
        // Disabling rewinds as well as stops, so the next activation plays from the beginning.
        Assert.Equal(0f, s.time);
        go.SetActive(true);
        Assert.True(s.isPlaying);

        // Switching the component off and on is an enable as well; with playOnAwake off it stays
        // silent.
        s.enabled = false;
        s.playOnAwake = false;
        s.enabled = true;
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void The_registry_reports_changes_and_stays_quiet_while_nothing_changes()
    {
        var s = Source();
        Assert.Contains(s, AudioSystem.Sources);
        var changed = new List<AudioSource>();
        // Takes the entries left by creating the source, so that the next collection holds only
        // what follows.
        AudioSystem.CollectChanged(changed);
        changed.Clear();

        var counter = AudioSystem.ChangeCounter;
        var plays = AudioSystem.PlayCounter;
        s.Play();
        Assert.Equal(plays + 1, AudioSystem.PlayCounter);
        Assert.Equal(1, s.PlayCount);
        Assert.NotEqual(counter, AudioSystem.ChangeCounter);
        s.volume = 0.3f; // a second change before the backend looks: still one entry
        AudioSystem.CollectChanged(changed);
        Assert.Equal(new[] { s }, changed);

        counter = AudioSystem.ChangeCounter;
        Run(0.5f);
        Assert.Equal(counter, AudioSystem.ChangeCounter); // plain playback is no change

        var stops = AudioSystem.StopCounter;
        var pauses = AudioSystem.PauseCounter;
        s.Pause();
        s.UnPause();
        // Pausing and resuming each count once, on the global counter and on the source's own.
        Assert.Equal(pauses + 2, AudioSystem.PauseCounter);
        Assert.Equal(2, s.PauseCount);
        // The 0.5 s already played and these 0.5 s reach the end of the 1 s clip.
        Run(0.5f); // the natural end counts as a stop
        Assert.Equal(stops + 1, AudioSystem.StopCounter);
        Assert.Equal(1, s.StopCount);
        // Setting the position counts as a seek, even on a source that has ended.
        s.time = 0.25f;
        Assert.Equal(1, s.SeekCount);

        changed.Clear();
        GameObject.Destroy(s.gameObject);
        // The frame lets the destruction take effect before the registry is checked.
        Runtime.Frame(Step);
        Assert.DoesNotContain(s, AudioSystem.Sources);
        AudioSystem.CollectChanged(changed);
        Assert.Contains(s, changed); // so the backend drops its sound
    }
}
