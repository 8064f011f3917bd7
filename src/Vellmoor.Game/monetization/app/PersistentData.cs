using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>The application's persistent data directory as the monetization layer uses it (cache files, the
/// simulated platforms' own stores, the developer settings file).</summary>
public static class PersistentData
{
    public static string Path => Application.persistentDataPath;
}
