using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>The game's entry to advertising. Main thread only.</summary>
public interface IAdsService
{
    event Action OnBannerStateUpdated;
    void Init(List<AdsType> adsTypes);
    /// <summary>The callback runs exactly once, with false when nothing could be shown.</summary>
    void ShowReward(Action<bool>? closeCallback);
    void ShowRewardedInterstitial(Action<bool>? closeCallback);
    /// <summary>The callback runs exactly once, also when nothing was shown.</summary>
    void ShowInterstitial(Action? closeCallback);
    bool IsInterstitialOnCooldown { get; }
    void ShowBanners();
    void HideBanners();
    bool IsBannerShowed { get; }
    bool IsBannerPaused { get; }
    Vector2 GetBannerSize();
    void Pause(AdsType adsType, object suspender);
    void Resume(AdsType adsType, object suspender);
    bool SupportedInThisPlatform();
    bool SupportedInThisPlatform(AdsType adsType);
    bool IsReadyForShow(AdsType adsType);
    bool IsReadyForShow_RealAd(AdsType adsType);
    bool IsAnyFullscreenAdsShowing();
}
