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
        ["Scene1HouseEntrance"] = ["Scene2HouseMainDoor"],
        ["Scene2HouseMainDoor"] = ["Scene1HouseEntrance", "Scene3Bathroom"],
        ["Scene3Bathroom"] = ["Scene2HouseMainDoor", "Scene4Hall"],
        ["Scene4Hall"] = ["Scene3Bathroom", "Scene5Lab", "Scene6Basement", "Scene7Corridor"],
        ["Scene5Lab"] = ["Scene4Hall"],
        ["Scene6Basement"] = ["Scene4Hall", "Scene6_1Basement"],
        ["Scene6_1Basement"] = ["Scene6Basement"],
        ["Scene7Corridor"] = ["Scene4Hall", "Scene8ChidrensRoom", "Scene9Bedroom", "Scene10Kitchen", "Scene11Loft"],
        ["Scene8ChidrensRoom"] = ["Scene7Corridor", "Scene9Bedroom"],
        ["Scene9Bedroom"] = ["Scene8ChidrensRoom", "Scene7Corridor"],
        ["Scene10Kitchen"] = ["Scene7Corridor"],
        ["Scene11Loft"] = ["Scene7Corridor", "Scene12_Fall"],
        ["Scene12_Fall"] = ["Scene13Cell"],
        ["Scene13Cell"] = [],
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
