using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Settings keys of the game flow, and the wipe that ends a playthrough.</summary>
public static class FlowKeys
{
    public const string SavedScene = "SavedScene";
    public const string NewGameStarted = "NewGameStarted";
    public const string FirstLaunch = "FirstLaunch";
    public const string RatePressed = "RatePressed";
    public const string WatchAdOnBasement = "watchAdOnBasement";

    /// <summary>Deletes every settings key except the two that outlive a playthrough, and the saved object states.</summary>
    public static void WipeProgress()
    {
        var firstLaunch = Settings.GetInt(FirstLaunch);
        var ratePressed = Settings.GetInt(RatePressed);
        Settings.DeleteAll();
        Settings.SetInt(FirstLaunch, firstLaunch);
        Settings.SetInt(RatePressed, ratePressed);
        SaveItemsFile.StartAfresh();
    }
}
