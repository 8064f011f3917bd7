using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace GlobalScripts;

/// <summary>
/// How every host starts the game (the window, the script driver, the benchmarks): the same data folder, language and
/// scenes, then the player's conveniences and the first scene once the host is up.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// The data folder, the language and every scene of the build; <paramref name="scenes"/> takes the place of the
    /// rooms of the same name, and scenes outside the build are registered as well (a script's own rooms).
    /// </summary>
    public static void Prepare(string? dataDir, string? language = null, IReadOnlyDictionary<string, Action<Scene>>? scenes = null)
    {
        Application.Initialize(dataDir);
        if (language != null) Application.SetLocale(language);
        GameSetup.RegisterScenes(scenes);
        if (scenes == null) return;
        foreach (var (name, build) in scenes)
            if (!SceneManager.Exists(name)) SceneManager.Register(name, build);
    }

    /// <summary>Starts the game in the host: the player's conveniences, then the first scene.</summary>
    public static void Start(string first = GameSetup.FirstScene)
    {
        PlayerConveniences.Install();
        SceneManager.LoadFirst(first);
    }
}
