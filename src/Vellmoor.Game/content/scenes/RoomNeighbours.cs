using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// Where each room's exits lead: the rooms whose pictures are kept (and painted ahead) while the player is in it.
/// Deaths and restarts reload the room itself; the cell's way out is the closing comics, which are not a room.
/// </summary>
public static class RoomNeighbours
{
    public static readonly IReadOnlyDictionary<string, string[]> Of = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        [SceneNames.Scene1HouseEntrance] = [SceneNames.Scene2HouseMainDoor],
        [SceneNames.Scene2HouseMainDoor] = [SceneNames.Scene1HouseEntrance, SceneNames.Scene3Bathroom],
        [SceneNames.Scene3Bathroom] = [SceneNames.Scene2HouseMainDoor, SceneNames.Scene4Hall],
        [SceneNames.Scene4Hall] = [SceneNames.Scene3Bathroom, SceneNames.Scene5Lab, SceneNames.Scene6Basement, SceneNames.Scene7Corridor],
        [SceneNames.Scene5Lab] = [SceneNames.Scene4Hall],
        [SceneNames.Scene6Basement] = [SceneNames.Scene4Hall, SceneNames.Scene6_1Basement],
        [SceneNames.Scene6_1Basement] = [SceneNames.Scene6Basement],
        [SceneNames.Scene7Corridor] = [SceneNames.Scene4Hall, SceneNames.Scene8ChidrensRoom, SceneNames.Scene9Bedroom, SceneNames.Scene10Kitchen, SceneNames.Scene11Loft],
        [SceneNames.Scene8ChidrensRoom] = [SceneNames.Scene7Corridor, SceneNames.Scene9Bedroom],
        [SceneNames.Scene9Bedroom] = [SceneNames.Scene8ChidrensRoom, SceneNames.Scene7Corridor],
        [SceneNames.Scene10Kitchen] = [SceneNames.Scene7Corridor],
        [SceneNames.Scene11Loft] = [SceneNames.Scene7Corridor, SceneNames.Scene12_Fall],
        [SceneNames.Scene12_Fall] = [SceneNames.Scene13Cell],
        [SceneNames.Scene13Cell] = [],
    };

    public static bool IsRoom(string scene) => Of.ContainsKey(scene);

    /// <summary>
    /// The rooms a scene may lead to next: a room's neighbours; from the menu, the room "Continue" opens; from the
    /// opening comics, the first room. Empty for the other scenes.
    /// </summary>
    public static string[] Next(string scene)
    {
        if (Of.TryGetValue(scene, out var next)) return next;
        if (scene == SceneNames.StartComics) return [SceneNames.FirstRoom];
        if (scene == SceneNames.MainMenu && Settings.GetString(FlowKeys.SavedScene) is { } saved && IsRoom(saved)) return [saved];
        return [];
    }

    /// <summary>The room and the rooms its exits lead to; empty for a scene that is not a room.</summary>
    public static IEnumerable<string> AndItself(string room) =>
        Of.TryGetValue(room, out var next) ? next.Prepend(room) : [];
}
