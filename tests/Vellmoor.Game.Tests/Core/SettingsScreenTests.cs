using GlobalScripts;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Driver;

namespace Vellmoor.Game.Tests.Core;

/// <summary>
/// The settings screen played through the script driver, as a player presses it, on a real data folder, with the
/// engine's mixer rendering every frame's sound as the window's device does; the levels are read off that output.
/// </summary>
public sealed class SettingsScreenTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vellmoor-settings-" + Guid.NewGuid().ToString("N"));
    // A device that can show ads: the hint's video pauses all sound while it is up.
    private readonly OnlineScriptRun _online = new();

    public void Dispose()
    {
        _online.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The sound device of a scripted run: each frame runs, then the mixer renders that frame's share of sound.
    /// Its picture is what it heard, so a script's <c>screenshot NAME</c> marks the place there, with where the
    /// sounding clips were at that moment.
    /// </summary>
    private sealed class Speakers : IScriptScreen
    {
        private readonly AudioMixer _mixer = new();
        private readonly List<float> _heard = new();
        private readonly Dictionary<string, (int At, Dictionary<string, (AudioClip Clip, float Time, bool Loop)> Clips)> _marks = new();

        public bool Open() => true;

        public void Frame(float seconds)
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            Runtime.Frame(seconds);
            _mixer.Update();
            var block = new float[(int)MathF.Round(seconds * _mixer.Rate) * 2];
            _mixer.Render(block);
            _heard.AddRange(block);
            // Outside work (the ad networks) answers in real time, as in the window.
            var left = TimeSpan.FromSeconds(seconds) - System.Diagnostics.Stopwatch.GetElapsedTime(started);
            if (OutsideWork.Pending > 0 && left > TimeSpan.Zero) Thread.Sleep(left);
        }

        public bool Screenshot(string path, out string written)
        {
            written = path;
            // The next frame's sound starts one frame on from where the clips are now.
            _marks[path] = (_heard.Count, AudioSystem.Sources.Where(s => s.isClipPlaying)
                .ToDictionary(s => s.clip!.name, s => (s.clip!, s.time + ScriptRunner.Step, s.loop)));
            return true;
        }

        /// <summary>The louder speaker's RMS over <paramref name="seconds"/> of what was heard from a mark on, past the ramps.</summary>
        public float Rms(string mark, float seconds) => (float)Math.Sqrt(Span(mark, seconds).Max(c => c.Select(x => (double)x * x).Average()));

        /// <summary>What was heard of <paramref name="clip"/> against its own samples at the same place: 1 is the clip at full level.</summary>
        public float Heard(string mark, string clip, float seconds)
        {
            var (c, time, loop) = _marks[mark].Clips[clip];
            Assert.Equal(1, c.channels);
            var samples = new short[c.SampleValues];
            c.CopyPcm16(samples);
            var from = (int)((time + Skip) * c.frequency) % c.samples;
            // A loop carries on from its start; a single sound is heard to its end.
            var n = loop ? (int)(seconds * c.frequency) : Math.Min((int)(seconds * c.frequency), c.samples - from);
            var own = Math.Sqrt(Enumerable.Range(from, n).Select(i => samples[i % c.samples] / 32767.0).Average(x => x * x));
            return Rms(mark, n / (float)c.frequency) / (float)own;
        }

        private const float Skip = 0.05f;

        private float[][] Span(string mark, float seconds)
        {
            var at = _marks[mark].At + (int)(Skip * _mixer.Rate) * 2;
            var n = (int)(seconds * _mixer.Rate);
            Assert.True(at + n * 2 <= _heard.Count, $"less than {seconds} s was heard after {mark}");
            return [Enumerable.Range(0, n).Select(i => _heard[at + 2 * i]).ToArray(), Enumerable.Range(0, n).Select(i => _heard[at + 2 * i + 1]).ToArray()];
        }
    }

    private (int code, string output) Drive(string script, Speakers? speakers = null) => _online.Run(script, dataDir: _dir, screen: speakers);

    // The menu's music is measured at each slider step with nothing else sounding; the pickup's sound in the yard
    // with the music turned off; then the music is set to half again and a video ad holds and gives back the sound.
    private const string SetEverything = """
        tap button:RateNoButton
        tap button:SettingsButton
        expect active SettingsScreen
        screenshot music-full
        wait 1.2
        tap MusicSlider
        expect setting Settings_MusicVolume 50
        screenshot music-half
        wait 1.2
        drag MusicSlider MusicSliderLabel
        expect setting Settings_MusicVolume 0
        screenshot music-off
        wait 1.2
        tap EffectsSlider
        expect setting Settings_EffectsVolume 50
        drag VoiceSlider VoiceSliderValue
        expect setting Settings_VoiceVolume 100
        tap button:FullScreenToggle
        expect setting Settings_FullScreen 1
        tap button:RevealToggle
        expect setting Settings_RevealAlways 1
        tap button:TextSizeToggle
        expect setting Settings_LargeText 1
        tap button:NewGameButton
        expect scene MainMenu
        tap button:SettingsBackButton
        expect inactive SettingsScreen
        new-game
        start Scene1HouseEntrance
        frames 2
        tap hint
        wait 1.5
        tap MagnetPickup
        screenshot pickup
        wait 1.5
        expect item Magnet
        tap button:PauseButton
        tap button:SettingsButton
        expect active SettingsScreen
        tap MusicSlider
        drag EffectsSlider MusicSliderLabel
        expect setting Settings_EffectsVolume 0
        tap button:SettingsBackButton
        expect inactive SettingsScreen
        expect active PauseMenu
        expect setting Settings_MusicVolume 50
        tap button:ResumeButton
        screenshot room-half
        wait 1.2
        tap hint
        wait 1
        tap button:YesButton
        wait-until active SimulatedAdScreen/Card/Close 30
        screenshot during-ad
        wait 0.6
        tap SimulatedAdScreen/Card/Close
        wait 0.3
        screenshot after-ad
        wait 1.2
        """;

    [Fact]
    public void Each_setting_is_set_on_the_screen_heard_at_once_and_kept_over_a_restart_and_a_new_game()
    {
        var speakers = new Speakers();
        var (code, output) = Drive(SetEverything, speakers);
        Assert.True(code == HeadlessDriver.Passed, output);
        AssertApplied();

        // The mixed output follows the music slider: half as loud at half, nothing at all at nought.
        var full = speakers.Heard("music-full", Vellmoor.Game.Content.GameAudio.MenuMusic, 1f);
        Assert.InRange(full, 0.8f, 1.05f);
        Assert.InRange(speakers.Heard("music-half", Vellmoor.Game.Content.GameAudio.MenuMusic, 1f) / full, 0.45f, 0.55f);
        Assert.True(speakers.Rms("music-off", 1f) < 1e-4f, $"music at 0 % still heard at RMS {speakers.Rms("music-off", 1f)}");
        // The effects bus at half with the music off: the pickup's sound alone, at half its level.
        Assert.InRange(speakers.Heard("pickup", "sfx_pick", 0.3f), 0.45f * full, 0.55f * full);
        // The ad holds every sound and gives the room's music back at the player's half, not at full.
        var room = speakers.Heard("room-half", "mus_yard", 1f);
        Assert.InRange(room, 0.45f * full, 0.55f * full);
        Assert.True(speakers.Rms("during-ad", 0.5f) < 1e-4f, $"heard under the ad at RMS {speakers.Rms("during-ad", 0.5f)}");
        Assert.InRange(speakers.Heard("after-ad", "mus_yard", 1f) / room, 0.9f, 1.1f);

        Assert.True(PlayerConveniences.Instance!.OutlinesShown > 0); // the room's pressable objects show without the eye
        Assert.Equal(SpeechTextSize.LargeSize, GameObject.FindObjectsOfType<SpeechTextSize>(true).Single().text!.fontSize);

        (code, output) = Drive("expect setting Settings_FullScreen 1\nexpect setting Settings_MusicVolume 50\nexpect setting Settings_LargeText 1\ntap button:RateNoButton\ntap button:SettingsButton\nexpect active SettingsScreen\n");
        Assert.True(code == HeadlessDriver.Passed, output);
        AssertApplied();
        Assert.Equal("UI_On", GameObject.Find("UIRoot/SettingsCanvas/SettingsScreen/SettingsSheet/FullScreenToggle/Label")!.GetComponent<Vellmoor.Game.Content.LocalizedLabel>()!.key);
    }

    private static void AssertApplied()
    {
        Assert.Equal((0.5f, 0f, 1f), (AudioListener.GetBusVolume(AudioBus.Music), AudioListener.GetBusVolume(AudioBus.Effects), AudioListener.GetBusVolume(AudioBus.Voice)));
        Assert.True(Screen.fullScreen);
    }
}
