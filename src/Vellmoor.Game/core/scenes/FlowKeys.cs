using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Settings keys of the game flow, and the wipe that ends a playthrough.</summary>
public static class FlowKeys
{
    public const string SavedScene = "SavedScene";
    public const string NewGameStarted = "NewGameStarted";
    public const string FirstLaunch = "FirstLaunch";
    public const string RatePressed = "RatePressed";

    /// <summary>
    /// Deletes every settings key except the two that outlive a playthrough and the player's settings, and starts
    /// the saved object states afresh.
    /// </summary>
    public static void WipeProgress()
    {
        var firstLaunch = Settings.GetInt(FirstLaunch);
        var ratePressed = Settings.GetInt(RatePressed);
        // The player's settings are not progress: a new game keeps them.
        var kept = PlayerSettings.Keys.ToDictionary(k => k, k => Settings.GetInt(k, int.MinValue)).Where(p => p.Value != int.MinValue).ToList();
        Settings.DeleteAll();
        Settings.SetInt(FirstLaunch, firstLaunch);
        Settings.SetInt(RatePressed, ratePressed);
        foreach (var (key, value) in kept) Settings.SetInt(key, value);
        SaveItemsFile.StartAfresh();
    }
}
