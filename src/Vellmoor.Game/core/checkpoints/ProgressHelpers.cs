using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Boolean progress facts in the settings store, and the components of the active scene.</summary>
public static class ProgressHelpers
{
    /// <summary>Writes 1 or 0 under prefix + flagName.</summary>
    public static void SetProgressFlag(string flagName, string prefix, bool flag) => Settings.SetInt(prefix + flagName, flag ? 1 : 0);

    /// <summary>True when prefix + flagName exists and holds a non-zero integer.</summary>
    public static bool GetProgressFlag(string flagName, string prefix)
    {
        var key = prefix + flagName;
        return Settings.HasKey(key) && Settings.GetInt(key) != 0;
    }

    /// <summary>Every T on the active scene's roots and their descendants, inactive included, root by root, depth first.</summary>
    public static List<T> GetAllObjectsInScene<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
        return list;
    }
}
