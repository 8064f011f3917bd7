using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// What the application calls to start the game: registers every scene in build order and the inventory
/// template, and names the scene to load first.
/// </summary>
public static class GameSetup
{
    public const string FirstScene = ShellScenes.Preload;

    /// <summary>Every scene of the build, in order.</summary>
    public static readonly IReadOnlyList<string> BuildOrder = new[]
    {
        ShellScenes.Preload, SceneNames.MainMenu, SceneNames.StartComics,
        SceneNames.Scene1HouseEntrance, SceneNames.Scene2HouseMainDoor, SceneNames.Scene3Bathroom, SceneNames.Scene4Hall, SceneNames.Scene5Lab, SceneNames.Scene6Basement,
        SceneNames.Scene6_1Basement, SceneNames.Scene7Corridor, SceneNames.Scene8ChidrensRoom, SceneNames.Scene9Bedroom, SceneNames.Scene10Kitchen, SceneNames.Scene11Loft,
        SceneNames.Scene12_Fall, SceneNames.Scene13Cell, ShellScenes.FinalComics,
    };

    /// <summary>
    /// Registers the scenes and the inventory template; <paramref name="rooms"/> takes the place of the rooms of the
    /// same name (a script's own scenes).
    /// </summary>
    public static void RegisterScenes(IReadOnlyDictionary<string, Action<Scene>>? rooms = null)
    {
        InventoryTemplate.Register();
        // Pictures and sounds are made by code on first use, so installing their makers costs nothing here.
        Art.GameArt.RegisterAll();
        Sound.GameSound.InstallLazy();
        foreach (var name in BuildOrder)
        {
            SceneManager.Register(name, name switch
            {
                ShellScenes.Preload => ShellScenes.BuildPreload,
                SceneNames.MainMenu => ShellScenes.BuildMainMenu,
                SceneNames.StartComics => ShellScenes.BuildStartComics,
                ShellScenes.FinalComics => ShellScenes.BuildFinalComics,
                _ => rooms != null && rooms.TryGetValue(name, out var room) ? room : Rooms.Builders[name],
            });
        }
    }
}
