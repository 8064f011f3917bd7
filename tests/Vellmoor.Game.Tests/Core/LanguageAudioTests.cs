/*
 * Checks the services that live on across scenes, language choice and background music, and the
 * short-lived sound process. World registers scenes whose first one builds the persistent global
 * object, so a test must enter that scene first; Enter then moves between them. The language
 * results are read from Localization and the settings, the music results from the play count and
 * clip of one shared audio source.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Core;

public class LanguageAudioTests
{
    /// <summary>
    /// One channel at 1000 samples a second, so 0.5 seconds becomes 500 silent samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>Scenes with the persistent global object (language check and music) built in the first one.</summary>
    private static void World(params (string name, AudioClip? music)[] scenes)
    {
        QuestWorld.Reset();
        for (var i = 0; i < scenes.Length; i++)
        {
            var (name, music) = scenes[i];
            // Copied outside the lambda, which runs only when the scene loads. By then the loop
            // variable, shared by all the lambdas, has reached scenes.Length.
            var first = i == 0;
            SceneManager.Register(name, _ =>
            {
                if (first)
                {
                    var global = new GameObject(DialogPhrase.GlobalSpeakerName);
                    global.AddComponent<DontDestroy>();
                    global.AddComponent<LocalizationController>();
                    var source = global.AddComponent<AudioSource>();
                    // With automatic play off, playback and PlayCount depend on explicit play
                    // calls.
                    source.playOnAwake = false;
                    source.loop = true;
                    global.AddComponent<BackgroundMusicController>();
                }
                // A null track builds a scene without a LevelBackgroundMusic, which is the case of
                // a room that asks for no music.
                if (music != null) new GameObject("Main Camera").AddComponent<LevelBackgroundMusic>().clip = music;
            });
        }
    }

    /// <summary>
    /// Load already runs the frame that switches the scene; two more let the new objects act before
    /// the assertions.
    /// </summary>
    private static void Enter(string name)
    {
        QuestWorld.Load(name);
        Runtime.Frames(2);
    }

    /// <summary>
    /// The stored flag is 1 for Russian alone: Ukrainian and Belarusian use the "ru" table but
    /// store 0. German keeps the code "de" even though its text comes from English, so the fallback
    /// changes the text and not the current language.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, "ru", 1, "Не подходит.")]
    [InlineData(SystemLanguage.Ukrainian, "ru", 0, "Не подходит.")]
    [InlineData(SystemLanguage.Belarusian, "ru", 0, "Не подходит.")]
    [InlineData(SystemLanguage.Catalan, "en", 0, "It doesn't fit.")]
    [InlineData(SystemLanguage.German, "de", 0, "It doesn't fit.")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-CHT", 0, "It doesn't fit.")]
    [InlineData(SystemLanguage.Chinese, "en", 0, "It doesn't fit.")]
    public void The_language_follows_the_device_and_missing_tables_fall_back_to_english(SystemLanguage device, string code, int languageFlag, string text)
    {
        World(("MainMenu", null));
        // A value that no case expects, so the assertion on the flag fails unless the check
        // overwrites it. Both settings follow World, whose reset clears the store and sets the
        // device to English.
        Settings.SetInt(LocalizationController.LanguageKey, 7);
        Application.SetSystemLanguage(device);
        Enter("MainMenu");

        Assert.Equal(code, Localization.CurrentLanguage);
        Assert.Equal(languageFlag, Settings.GetInt(LocalizationController.LanguageKey));
        Assert.Equal(text, "KeyNotFits".Localize());
    }

    [Fact]
    public void The_check_runs_again_on_every_new_scene_and_keeps_the_continue_target()
    {
        World(("MainMenu", null), ("StartComics", null), ("Scene2HouseMainDoor", null));
        Enter("MainMenu");
        Assert.False(Settings.HasKey(LocalizationController.SavedSceneKey));

        // Changed between two scenes, so "ru" can appear only if the check runs again on entering
        // the second.
        Application.SetSystemLanguage(SystemLanguage.Russian);
        Enter("StartComics");
        Assert.Equal("ru", Localization.CurrentLanguage);
        Assert.False(Settings.HasKey(LocalizationController.SavedSceneKey));

        // Only the room is saved as the continue target. The menu and the opening comics write
        // none, and a return to the menu leaves the room's name in place.
        Enter("Scene2HouseMainDoor");
        Assert.Equal("Scene2HouseMainDoor", Settings.GetString(LocalizationController.SavedSceneKey));
        Enter("MainMenu");
        Assert.Equal("Scene2HouseMainDoor", Settings.GetString(LocalizationController.SavedSceneKey));
    }

    [Fact]
    public void Music_plays_on_across_rooms_that_share_a_track_and_switches_for_a_new_one()
    {
        var hall = Clip("mus_hall", 60);
        var cellar = Clip("mus_cellar", 60);
        World(("Scene4Hall", hall), ("Scene5Lab", hall), ("Scene6Basement", cellar), ("Scene12_Fall", null));
        Enter("Scene4Hall");
        var source = BackgroundMusicController.Instance!.aSource!;
        Assert.Same(hall, source.clip);
        Assert.True(source.isPlaying);
        // Baseline for the comparisons below: the same track must add no play call, a new one
        // exactly one.
        var plays = source.PlayCount;

        Enter("Scene5Lab");
        Assert.Equal(plays, source.PlayCount);
        Assert.True(source.time > 0);

        Enter("Scene6Basement");
        Assert.Same(cellar, source.clip);
        Assert.Equal(plays + 1, source.PlayCount);

        // This room names no track, so the previous one plays on.
        Enter("Scene12_Fall");
        Assert.Same(cellar, source.clip);
        Assert.True(source.isPlaying);

        BackgroundMusicController.Instance.StopMusic();
        Assert.False(source.isPlaying);
        BackgroundMusicController.Instance.PlayMusic();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_sound_process_plays_its_clips_in_order_then_removes_its_object()
    {
        QuestWorld.Reset();
        var a = Clip("a", 0.5f);
        var b = Clip("b", 0.25f);
        var process = SoundProcess.PlayList(new[] { a, b })!;
        var go = process.gameObject;
        var source = process.source!;
        Assert.Same(a, source.clip);

        // At 1/60 second a frame this is 0.55 seconds: past the end of a at 0.5 and before the end
        // of b at 0.75. The remaining 0.2 seconds fit the limit of 0.3 below.
        Runtime.Frames(33);
        Assert.Same(b, source.clip);
        Assert.True(go.Alive());
        Assert.True(Runtime.RunUntil(() => !go.Alive(), 0.3f));

        Assert.Null(SoundProcess.PlayList(Array.Empty<AudioClip>()));
        var kept = new GameObject("FallRoot").AddComponent<SoundProcess>();
        // Set before the start, since a process without clips could otherwise finish and remove
        // itself at once.
        kept.blockDestroying = true;
        kept.StartSoundProcess();
        Runtime.Frames(2);
        Assert.True(kept.Alive());
    }
}
