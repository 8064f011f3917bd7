using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// One ad source. A Show call comes only after IsReadyForShow of the same kind answered true; every full-screen
/// show invokes its callback exactly once, on the main thread; events are raised on the main thread.
/// </summary>
public interface IAdsImplementation
{
    string ImplId { get; }
    string Description { get; }
    /// <summary>The id by which the remote priority table names this source.</summary>
    string PriorityId { get; }
    void Init(List<AdsType> adsTypes);
    void ShowReward(Action<bool>? closeCallback);
    void ShowRewardedInterstitial(Action<bool>? closeCallback);
    void ShowInterstitial(Action? closeCallback);
    void ShowBanner();
    void HideBanner();
    /// <summary>Width and height in screen pixels of the banner now on screen; zero when none.</summary>
    Vector2 GetBannerSize();
    bool AppOpen_IsPaused { get; set; }
    event Action AppOpen_OnBeforeShow;
    event Action AppOpen_OnAfterClose;
    bool IsReadyForShow(AdsType adsType);
    bool IsExecutionNow(AdsType adsType);
    void Dispose();
}
