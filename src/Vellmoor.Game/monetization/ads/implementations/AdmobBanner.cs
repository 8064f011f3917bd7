/*
 * Keeps one banner view loaded in advance and toggles its visibility. Init starts a load; a loaded
 * view is hidden at once and waits for ShowBanner, while a failed one is destroyed and loaded anew
 * after a delay. The view's events are passed to the main thread, where they are matched against
 * the current view before any state changes.
 */
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Banner unit of the first network: loaded hidden, shown and hidden on request.</summary>
public sealed class AdmobBanner : BaseAdScript
{
    /// <summary>The view's pixel height leaves out the banner's own margin.</summary>
    public const int HEIGHT_MARGIN_PX = 25;

    private MobileStoreConfig _mobileStoreConfig = new();
    private SimulatedBannerView? _bannerView;
    private Routine? _waitForStartLoadCoroutine;
    /// <summary>
    /// True only between a successful ShowBanner and the next hide or destroy; it alone decides
    /// whether the banner counts as executing.
    /// </summary>
    private bool _isShowingNominaly;
    private bool _isLoaded;

    public AdmobBanner() : base(AdsType.Banner) { }

    public override void Init(GlobalCoroutinePlayer coroutinePlayer, IMainThreadExecutor mainThreadExecutor, AppConfig appConfig)
    {
        _mobileStoreConfig = StoreConfig(appConfig);
        ScriptName = "Admob - Banner";
        ScriptLog("Init");
        SetCoroutinePlayer(coroutinePlayer);
        SetMaintThreadExecutor(mainThreadExecutor);
        LoadAd();
    }

    private void LoadAd()
    {
        ScriptLog("LoadAd");
        _bannerView = SimulatedAdNetwork.Get(AdmobFullscreenScript.NETWORK).CreateBanner(_mobileStoreConfig.Admob_idBanner);
        // The handlers capture this local, not the field, so each event can be traced to the view
        // that raised it.
        var view = _bannerView;
        view.Loaded += () => CallInMainThread(() => OnLoaded(view));
        view.LoadFailed += m => CallInMainThread(() => OnLoadFailed(view, m));
        view.LoadAd();
    }

    private void OnLoaded(SimulatedBannerView view)
    {
        // An event queued for a view that has since been replaced or destroyed is ignored.
        if (view != _bannerView) return;
        ScriptLog("OnLoaded - try hide automaticaly");
        view.Hide();
        _isLoaded = true;
    }

    private void OnLoadFailed(SimulatedBannerView view, string message)
    {
        if (view != _bannerView) return;
        ScriptLog("OnLoadFailed: '" + message + "'");
        DestroyView();
        // A retry already pending is enough; a second would create another view and orphan the
        // first.
        if (_waitForStartLoadCoroutine is { IsDone: false }) return;
        _waitForStartLoadCoroutine = Wait(_mobileStoreConfig.Admob_waitLoadAfterErrorSeconds, () =>
        {
            _waitForStartLoadCoroutine = null;
            LoadAd();
        });
    }

    /// <summary>
    /// Clears both flags along with the view, so _isLoaded being true implies that _bannerView is
    /// set, which ShowBanner relies on.
    /// </summary>
    private void DestroyView()
    {
        _bannerView?.Destroy();
        _bannerView = null;
        _isShowingNominaly = false;
        _isLoaded = false;
    }

    public override void ShowBanner()
    {
        if (!_isLoaded || _isShowingNominaly)
        {
            ScriptLog(string.Format("Can't Show: {0}, {1}", _isLoaded, !_isShowingNominaly));
            return;
        }
        ScriptLog("Show");
        _bannerView!.Show();
        _isShowingNominaly = true;
    }

    public override void HideBanner()
    {
        if (!_isShowingNominaly)
        {
            ScriptLog(string.Format("Can't Hide: {0}", false));
            return;
        }
        ScriptLog("Hide");
        _bannerView?.Hide();
        _isShowingNominaly = false;
    }

    /// <summary>
    /// Zero unless the banner is shown, so the layout reserves no room for a hidden one. A shown
    /// view 100 pixels high gives 125.
    /// </summary>
    public override Vector2 GetBannerSize() =>
        _isShowingNominaly && _bannerView != null ? new Vector2(_bannerView.WidthPx, _bannerView.HeightPx + HEIGHT_MARGIN_PX) : Vector2.zero;

    public override bool IsReadyToShow() => _isLoaded;
    public override bool IsExecutingNow() => _isShowingNominaly;

    public override void Dispose()
    {
        if (_isShowingNominaly) HideBanner();
    }
}
