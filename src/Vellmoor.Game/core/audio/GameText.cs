using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The game's access to the localization service.</summary>
internal static class GameText
{
    public static string Get(string key) => Localization.Get(key);
    public static void SetLanguage(string code) => Localization.SetLanguage(code);
}
