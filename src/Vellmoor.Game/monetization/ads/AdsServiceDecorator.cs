/*
 * Wraps another ads service and hands each interface call on unchanged. The added path,
 * ShowInterstitialWithLoading, first checks the cooldown and any running full-screen ad, then
 * plays a loading overlay and requests the interstitial when its animation completes. Closing the
 * overlay and ending the ad both lead to the caller's completion, and a shared variable lets only
 * the first of them run it.
 */
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The game's handle on the ads service: every call forwarded, plus the interstitial behind a loading overlay.</summary>
public sealed class AdsServiceDecorator : IAdsService
{
    private readonly IAdsService adsService;

    /// <summary>Finds the loading overlay under the game's UI root; null when the UI has none.</summary>
    public static Func<InterstitialLoadingUi?> FindLoadingUi { get; set; } =
        () => GameObject.FindObjectOfType<InterstitialLoadingUi>(includeInactive: true);

    public AdsServiceDecorator(IAdsService adsService) => this.adsService = adsService;

    /// <summary>
    /// Subscriptions go straight to the wrapped service, so handlers are held there and nothing is
    /// stored here.
    /// </summary>
    public event Action OnBannerStateUpdated { add => adsService.OnBannerStateUpdated += value; remove => adsService.OnBannerStateUpdated -= value; }
    public void Init(List<AdsType> adsTypes) => adsService.Init(adsTypes);
    public void ShowReward(Action<bool>? closeCallback) => adsService.ShowReward(closeCallback);
    public void ShowRewardedInterstitial(Action<bool>? closeCallback) => adsService.ShowRewardedInterstitial(closeCallback);
    public void ShowInterstitial(Action? closeCallback) => adsService.ShowInterstitial(closeCallback);
    public bool IsInterstitialOnCooldown => adsService.IsInterstitialOnCooldown;
    public void ShowBanners() => adsService.ShowBanners();
    public void HideBanners() => adsService.HideBanners();
    public bool IsBannerShowed => adsService.IsBannerShowed;
    public bool IsBannerPaused => adsService.IsBannerPaused;
    public Vector2 GetBannerSize() => adsService.GetBannerSize();
    public void Pause(AdsType adsType, object suspender) => adsService.Pause(adsType, suspender);
    public void Resume(AdsType adsType, object suspender) => adsService.Resume(adsType, suspender);
    public bool SupportedInThisPlatform() => adsService.SupportedInThisPlatform();
    public bool SupportedInThisPlatform(AdsType adsType) => adsService.SupportedInThisPlatform(adsType);
    public bool IsReadyForShow(AdsType adsType) => adsService.IsReadyForShow(adsType);
    public bool IsReadyForShow_RealAd(AdsType adsType) => adsService.IsReadyForShow_RealAd(adsType);
    public bool IsAnyFullscreenAdsShowing() => adsService.IsAnyFullscreenAdsShowing();

    /// <summary>Shows an interstitial after the loading overlay has run; the completion runs at most once.</summary>
    public void ShowInterstitialWithLoading(Action? onComplete)
    {
        Log.Info("ShowInterstitialSometimes: ShowSometimes");
        // Both checks come before the overlay, so the player is not shown a loading screen for an
        // ad that would be refused; the completion still runs at once.
        if (adsService.IsInterstitialOnCooldown)
        {
            Log.Info("ShowInterstitialSometimes: SKIP - interstitial on cooldown");
            onComplete?.Invoke();
            return;
        }
        if (adsService.IsAnyFullscreenAdsShowing())
        {
            Log.Info(string.Format("ShowInterstitialSometimes: SKIP - disable={0}, showing={1}", false, true));
            onComplete?.Invoke();
            return;
        }
        var overlay = FindLoadingUi();
        if (overlay == null)
        {
            // With no overlay in the UI the ad is requested directly and the wrapped service runs
            // the completion.
            adsService.ShowInterstitial(onComplete);
            return;
        }
        // Both closures below share this variable. Each copies it and sets it to null before
        // invoking, so a completion that leads back here finds nothing left to run.
        var pending = onComplete;
        overlay.ResetToDefaults();
        // Covers the overlay closing before the ad has ended: the completion runs now, and the
        // ad's own end later finds null.
        overlay.OnClosed = () =>
        {
            Log.Info("ShowInterstitialSometimes: onLoadingClosed, clbk " + (pending != null));
            var cb = pending;
            pending = null;
            cb?.Invoke();
        };
        // AdsService calls back even when it shows nothing, so the overlay is closed in that case
        // too.
        overlay.StartLoadingAnim(() => adsService.ShowInterstitial(() =>
        {
            Log.Info(string.Format("ShowInterstitialSometimes: onShowEnd, clbk {0}", pending != null));
            // Detached before Close so that closing does not run the completion through OnClosed;
            // it runs below, after Close has been called.
            overlay.OnClosed = null;
            overlay.Close();
            var cb = pending;
            pending = null;
            cb?.Invoke();
        }));
    }
}
