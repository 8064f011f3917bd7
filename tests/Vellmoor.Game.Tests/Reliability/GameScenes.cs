using System.Reflection;
using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace Vellmoor.Game.Tests.Reliability;

/// <summary>
/// The game's scenes as the application registers them: the configured rooms from the rooms table once it is in
/// the build, stand-ins for the rest. Looked up by name so the reliability runs grow with the rooms without edits.
/// </summary>
internal static class GameScenes
{
    private const string RoomsTypeName = "Rooms";
    private const string BuildersMember = "Builders";

    public static IReadOnlyDictionary<string, Action<Scene>>? Rooms()
    {
        var type = typeof(GameSetup).Assembly.GetTypes().FirstOrDefault(t => t.Name == RoomsTypeName && t.IsAbstract && t.IsSealed);
        if (type == null) return null;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        var value = type.GetField(BuildersMember, flags)?.GetValue(null) ?? type.GetProperty(BuildersMember, flags)?.GetValue(null);
        return value as IReadOnlyDictionary<string, Action<Scene>>;
    }

    public static void Register() => GameSetup.RegisterScenes(Rooms());

    /// <summary>The scenes a player walks, in build order (the boot scene only runs once at start-up).</summary>
    public static IReadOnlyList<string> Walkable() => GameSetup.BuildOrder.Where(n => n != GameSetup.FirstScene).ToList();
}
