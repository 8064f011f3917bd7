/*
 * Offers the in-game promotion through the same interface as the ad networks, passing show calls
 * to a CrossPromoAdsView. Init records the requested kinds and prepares the view; from then on
 * readiness depends only on that record and on the view being alive. The derived class changes the
 * identifiers and leaves out the language log.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The always-ready last source: the makers' own promotion in a window of the game's UI. It loads nothing and
/// is ready for every kind it was started with.
/// </summary>
public class BackFillImplementation : IAdsImplementation
{
    protected readonly CrossPromoAdsView? _crossPromoAdsView;
    /// <summary>
    /// Null until Init, which makes IsReadyForShow false for every kind.
    /// </summary>
    protected List<AdsType>? _initedAdsTypes;

    public BackFillImplementation(CrossPromoAdsView? crossPromoAdsView) => _crossPromoAdsView = crossPromoAdsView;

    public virtual string ImplId => "BackFill";
    public virtual string Description => "";
    public virtual string PriorityId => "backfill";

    public virtual void Init(List<AdsType> adsTypes)
    {
        // Copied, so later changes to the caller's list don't alter which kinds are ready.
        _initedAdsTypes = new List<AdsType>(adsTypes);
        _crossPromoAdsView?.Init();
        Log.Info("CrossPromo lang - " + new CrossPromoLocalizator().CurrentLangCode);
    }

    public bool IsReadyForShow(AdsType adsType) =>
        _crossPromoAdsView.Alive() && _initedAdsTypes != null && _initedAdsTypes.Contains(adsType);

    /// <summary>
    /// Asks the window itself and keeps no flag here, so the answer follows the window however it
    /// was closed.
    /// </summary>
    public bool IsExecutionNow(AdsType adsType) => _crossPromoAdsView.Alive() && _crossPromoAdsView!.IsWindowActive(adsType);

    /// <summary>
    /// The full-screen calls need a view and rely on the interface's rule that IsReadyForShow
    /// answered true first. The banner calls below accept a missing view, since hiding or measuring
    /// may come without that check.
    /// </summary>
    public void ShowReward(Action<bool>? closeCallback) => _crossPromoAdsView!.ShowReward(closeCallback);
    public void ShowRewardedInterstitial(Action<bool>? closeCallback) => _crossPromoAdsView!.ShowRewardedInterstitial(closeCallback);
    public void ShowInterstitial(Action? closeCallback) => _crossPromoAdsView!.ShowInterstitial(closeCallback);
    public void ShowBanner() => _crossPromoAdsView?.ShowBanner();
    public void HideBanner() => _crossPromoAdsView?.HideBanner();
    public Vector2 GetBannerSize() => _crossPromoAdsView?.GetBannerSize() ?? Vector2.zero;

    /// <summary>
    /// There is no app-open ad here: the setter discards its value and the events drop their
    /// subscribers, as they would never be raised.
    /// </summary>
    public bool AppOpen_IsPaused { get => false; set { } }
    public event Action AppOpen_OnBeforeShow { add { } remove { } }
    public event Action AppOpen_OnAfterClose { add { } remove { } }

    public void Dispose() { }
}

/// <summary>The same promotion as a source of its own; no store's source list contains it.</summary>
public sealed class CrossPromoImplementation : BackFillImplementation
{
    public CrossPromoImplementation(CrossPromoAdsView? view) : base(view) { }

    public override string ImplId => "CrossPromo";
    public override string Description => "Not supported";
    public override string PriorityId => "crosspromo";

    public override void Init(List<AdsType> adsTypes)
    {
        _initedAdsTypes = new List<AdsType>(adsTypes);
        _crossPromoAdsView?.Init();
    }
}
