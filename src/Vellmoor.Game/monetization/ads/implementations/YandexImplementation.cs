/*
 * Serves Yandex ads through an interstitial, a rewarded unit and a banner. Init waits for
 * reachability and then passes the three to StartScripts, which starts those of the requested
 * kinds. The full-screen units inherit load, show and reload from their base classes and mainly
 * change delays and texts. YandexBanner runs its own cycle: Load creates a view, the view's events
 * schedule a refresh or a retry, and Reload swaps the view for a new one.
 */
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// Adapter of the second network: no SDK initialization and no consent wait; user consent is set to false
/// before and after the network wait, then the units start.
/// </summary>
public sealed class YandexImplementation : ScriptedAdsImplementation
{
    public const string NETWORK = "yandex";

    private readonly YandexInterstitial _interstitial = new();
    private readonly YandexReward _reward = new();
    private readonly YandexBanner _banner = new();
    private readonly WaitForInternetReachability internetReachability = new();

    public YandexImplementation(DiContainer container) : base(container) { }

    public override string ImplId => "Yandex";
    public override string Description => "Yandex 2.9.0";
    public override string PriorityId => "yandex_standalone";

    /// <summary>The consent flag last handed to the SDK.</summary>
    internal static bool? UserConsent { get; private set; }

    public override void Init(List<AdsType> adsTypes)
    {
        ResolveRunners();
        // Copied now, because the lambda below may run after the caller has changed or reused the
        // list.
        var set = new HashSet<AdsType>(adsTypes);
        UserConsent = false;
        internetReachability.Wait(_globalCoroutinePlayer!, () =>
        {
            UserConsent = false;
            StartScripts(new BaseAdScript[] { _interstitial, _reward, _banner }, set);
        });
    }

    public override void ShowRewardedInterstitial(Action<bool>? closeCallback)
    {
        Log.Error("Yandex cannot support rewardInterstitial");
        // Nothing was shown, so nothing was earned: a caller must not grant a reward for it.
        closeCallback?.Invoke(false);
    }
}

public sealed class YandexInterstitial : FullscreenAdScript
{
    public YandexInterstitial() : base(AdsType.Interstitial, YandexImplementation.NETWORK) { }
    protected override string Name => "Yandex - Interstitial";
    protected override string? UnitId => _mobileStoreConfig.Yandex_idInterstitial;
    protected override int NormalDelay => _mobileStoreConfig.Yandex_waitLoadAfterNormalSeconds;
    protected override int ErrorDelay => _mobileStoreConfig.Yandex_waitLoadAfterErrorSeconds;
    protected override string LoadFailText(string error) => "OnFailedToLoad: " + error;
    protected override string OpenedText => "Showing";
    protected override string ClosedText => "OnDismissed";
    protected override string FailedToOpenText(string message) => "FailedToShow " + message;
}

/// <summary>
/// The wait for a late reward comes from GraceRewardScript; this class moves the start of showing
/// from the opened event to Show.
/// </summary>
public sealed class YandexReward : GraceRewardScript
{
    public YandexReward() : base(YandexImplementation.NETWORK) { }
    protected override string Name => "Yandex - Reward";
    protected override string? UnitId => _mobileStoreConfig.Yandex_idReward;
    protected override int NormalDelay => _mobileStoreConfig.Yandex_waitLoadAfterNormalSeconds;
    protected override int ErrorDelay => _mobileStoreConfig.Yandex_waitLoadAfterErrorSeconds;
    protected override string LoadFailText(string error) => "OnFailedToLoad " + error;
    protected override string FailedToOpenText(string message) => "OnFailedToShow " + message;
    protected override string EarnedText => "OnEarnReward";
    protected override string ClosedLine(bool gained) => "Ad Dismissed: " + (gained ? "gained" : "No reward! WAIT!");

    // This network's reward unit counts as showing from the show call on.
    public override void Show(Action<bool>? onClose)
    {
        if (!IsReadyToShow()) return;
        ScriptLog("Show");
        _onClose = onClose;
        // Set before ShowAd, so IsExecutingNow is true even before the network reports the
        // opening. HandleOnClose or OnFailedToOpen clears it.
        _isShowing = true;
        ShowAd(_ad!);
    }

    /// <summary>
    /// Empty because Show has set _isShowing already; the base version's log line is left out with
    /// it.
    /// </summary>
    protected override void OnOpened() { }
}

/// <summary>Banner of the second network: reloads itself every <see cref="REFRESH_SECONDS"/> while loaded.</summary>
public sealed class YandexBanner : BaseAdScript
{
    public const float REFRESH_SECONDS = 60f;
    public const float LARGE_DIAGONAL_INCHES = 6.5f;

    private MobileStoreConfig _mobileStoreConfig = new();
    private SimulatedBannerView? _view;
    /// <summary>
    /// At most one timer of each sort is kept: a successful load restarts _refresh, while a further
    /// failure leaves a running _retry alone.
    /// </summary>
    private Routine? _refresh, _retry;
    private bool _isLoaded, _isShowing;

    public YandexBanner() : base(AdsType.Banner) { }

    public override void Init(GlobalCoroutinePlayer coroutinePlayer, IMainThreadExecutor mainThreadExecutor, AppConfig appConfig)
    {
        _mobileStoreConfig = StoreConfig(appConfig);
        ScriptName = "Yandex - Banner";
        ScriptLog("Init");
        SetCoroutinePlayer(coroutinePlayer);
        SetMaintThreadExecutor(mainThreadExecutor);
        Load();
    }

    private void Load()
    {
        var view = SimulatedAdNetwork.Get(YandexImplementation.NETWORK).CreateBanner(_mobileStoreConfig.Yandex_idBanner);
        view.Loaded += () => CallInMainThread(() =>
        {
            // Events from a view that Reload has replaced are ignored; otherwise an old load could
            // restart the timer or show a discarded banner.
            if (view != _view) return;
            ScriptLog("OnLoaded");
            _isLoaded = true;
            // Carries the visible state over to a view that finishes loading after a reload.
            if (_isShowing) view.Show();
            StopCoroutine(_refresh);
            // Loaded at 0 s, the banner reloads at 60 s. If that load fails, the retry runs after
            // the configured error delay, and its success starts the next 60 seconds.
            _refresh = Wait(REFRESH_SECONDS, () => { _refresh = null; Reload(); });
        });
        view.LoadFailed += m => CallInMainThread(() =>
        {
            if (view != _view) return;
            ScriptLog("OnFailedToLoad: " + m);
            if (_retry is { IsDone: false }) return;
            _retry = Wait(_mobileStoreConfig.Yandex_waitLoadAfterErrorSeconds, () => { _retry = null; Reload(); });
        });
        // Assigned before LoadAd, because the handlers compare against _view: an event raised
        // during that call would otherwise be ignored.
        _view = view;
        view.LoadAd();
    }

    private void Reload()
    {
        var old = _view;
        // Load comes before Destroy, so _view already points to the new view when the old one
        // goes, and late events of the old one fail the check in the handlers.
        Load();
        old?.Destroy();
        if (_isShowing) _view?.Show();
    }

    public override void ShowBanner()
    {
        // Before the first load the request is dropped. After it _isLoaded stays true, since
        // nothing resets it, so the banner counts as ready while a reload is running.
        if (!_isLoaded) return;
        _isShowing = true;
        _view?.Show();
    }

    /// <summary>
    /// Clears the visible state but leaves the timers alone: a hidden banner goes on refreshing,
    /// and its new views are not shown until ShowBanner is called.
    /// </summary>
    public override void HideBanner()
    {
        _isShowing = false;
        _view?.Hide();
    }

    public override Vector2 GetBannerSize() =>
        _isShowing && _view != null ? new Vector2(_view.WidthPx, _view.HeightPx) : Vector2.zero;

    public override bool IsReadyToShow() => _isLoaded;
    public override bool IsExecutingNow() => _isShowing;
    public override void Dispose() => HideBanner();
}
