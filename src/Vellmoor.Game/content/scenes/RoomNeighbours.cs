using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// Where each room's exits lead: the rooms whose pictures are kept (and painted ahead) while the player is in it,
/// read from the exits each room declares beside its doors (the kit refuses a door to any other). Deaths and
/// restarts reload the room itself; the cell's way out is the closing comics, which are not a room.
/// </summary>
public static class RoomNeighbours
{
    /// <summary>Each room's exits that lead to a room, in the order the room declares them.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Of = Rooms.All.ToDictionary(
        r => r.Name, r => r.Exits.Where(Rooms.Builders.ContainsKey).ToArray(), StringComparer.Ordinal);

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
