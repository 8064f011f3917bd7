using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The dialog's Yes control starts a rewarded video through the ads manager. In a run without an ads manager
/// (fixture rooms, the headless driver's test rooms) the reward is granted as if the video had been watched: the
/// dialog closes and the hint shows, in the order the ads flow uses.
/// </summary>
public static class RewardedVideoLink
{
    public const string NoAdsManagerLog = "AdsDialogWindow - no ads manager: the hint is given without a video";

    public static void ShowRewardedVideo()
    {
        var manager = Managers.advManager as AdvManager;
        if (!manager.Alive()) manager = AdvManager.instance;
        if (manager.Alive())
        {
            manager!.ShowRewardedVideo();
            return;
        }
        Log.Info(NoAdsManagerLog);
        var dialog = AdsDialogWindow.Instance;
        if (!dialog.Alive()) return;
        dialog!.CloseDialogWindow();
        dialog.ShowHint();
    }
}
