using System.Reflection;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The dialog's Yes control starts a rewarded video through the ads manager's <c>ShowRewardedVideo()</c>. In a
/// build without an ads manager the reward is granted as if the video had been watched: the dialog closes and
/// the hint shows, in the order the ads flow uses.
/// </summary>
public static class RewardedVideoLink
{
    public const string ShowMethod = "ShowRewardedVideo";
    public const string NoAdsManagerLog = "AdsDialogWindow - no ads manager: the hint is given without a video";

    public static void ShowRewardedVideo()
    {
        var manager = Managers.advManager.Alive() ? (Component?)Managers.advManager : InventoryPanelLink.FindLive(ComponentLinks.AdsManagerTypeName);
        var method = manager?.GetType().GetMethod(ShowMethod, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        if (method != null)
        {
            method.Invoke(manager, null);
            return;
        }
        Log.Info(NoAdsManagerLog);
        var dialog = AdsDialogWindow.Instance;
        if (!dialog.Alive()) return;
        dialog!.CloseDialogWindow();
        dialog.ShowHint();
    }
}
