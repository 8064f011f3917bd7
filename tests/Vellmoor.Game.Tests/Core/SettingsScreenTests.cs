using GlobalScripts;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Reliability;

namespace Vellmoor.Game.Tests.Core;

/// <summary>The settings screen played through the script driver, as a player presses it, on a real data folder.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vellmoor-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        QuestWorld.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private (int code, string output) Drive(string script)
    {
        QuestWorld.Reset();
        var output = new StringWriter();
        var code = HeadlessDriver.Run(new HeadlessOptions { ScriptText = script, DataDir = _dir, Output = output, Scenes = GameScenes.Rooms() });
        return (code, output.ToString());
    }

    private const string SetEverything = """
        tap button:RateNoButton
        tap button:SettingsButton
        expect active SettingsScreen
        tap MusicSlider
        expect setting Settings_MusicVolume 50
        drag EffectsSlider MusicSliderLabel
        expect setting Settings_EffectsVolume 0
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
        tap button:PauseButton
        tap button:SettingsButton
        expect active SettingsScreen
        tap button:SettingsBackButton
        expect inactive SettingsScreen
        expect active PauseMenu
        expect setting Settings_MusicVolume 50
        """;

    [Fact]
    public void Each_setting_is_set_on_the_screen_heard_at_once_and_kept_over_a_restart_and_a_new_game()
    {
        var (code, output) = Drive(SetEverything);
        Assert.True(code == HeadlessDriver.Passed, output);
        AssertApplied();
        // The music of the room plays at the player's music volume.
        var music = GameObject.FindObjectsOfType<AudioSource>().First(s => s.bus == AudioBus.Music && s.isPlaying);
        Assert.Equal(music.volume * 0.5f * AudioListener.volume, music.effectiveVolume, 4);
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
