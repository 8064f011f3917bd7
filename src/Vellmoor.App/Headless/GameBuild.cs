using System.Reflection;
using Vellmoor.Engine;
using Vellmoor.Game;

namespace Vellmoor.App.Headless;

/// <summary>
/// The build a session is recorded by: the game's version and the identity of its compiled game and engine code,
/// which changes with any change to either, so a replay can tell that it runs other code than the session did.
/// </summary>
public static class GameBuild
{
    public static string Id { get; } = Make();

    private static string Make()
    {
        var game = typeof(GameInfo).Assembly;
        var version = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                      ?? game.GetName().Version?.ToString() ?? "0";
        var plus = version.IndexOf('+');
        if (plus > 0) version = version[..plus];
        static string Code(Assembly a) => a.ManifestModule.ModuleVersionId.ToString("N")[..8];
        return $"{version} ({Code(game)}-{Code(typeof(Runtime).Assembly)})";
    }
}
