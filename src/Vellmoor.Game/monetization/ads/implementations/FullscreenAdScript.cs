/*
 * Drives one full-screen ad at a time from load to reload, for networks that differ in config,
 * unit id and log texts. Init must run first: it picks the store config, hands over the runners
 * and starts LoadAd, whose result arrives in OnLoadResult. Show passes the held ad to ShowAd, and
 * the ad's own events then lead to OnOpened, OnClosed or OnFailedToOpen. The last two report to
 * the caller, drop the ad and queue a reload through RequestNewAdAfter.
 */
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The load, show and reload cycle of a full-screen ad unit: load in the background, reload after the normal delay
/// once an ad has been shown and after the error delay when anything failed, at most one reload pending. The log
/// texts default to the first network's; the other networks override theirs.
/// </summary>
public abstract class FullscreenAdScript : BaseAdScript
{

    protected MobileStoreConfig _mobileStoreConfig = new();
    protected SimulatedAd? _ad;
    protected Routine? _waitForStartLoadCoroutine;
    protected Action<bool>? _onClose;
    protected bool _isShowing;
    /// <summary>
    /// Kept as fields because DestroyAd has to unsubscribe the same delegate instances that
    /// OnLoadResult subscribed; a new lambda would not match them.
    /// </summary>
    private Action? _opened, _closed;
    private Action<string>? _failed;

    protected FullscreenAdScript(AdsType adsType, string network) : base(adsType) => Network = network;

    protected string Network { get; }
    protected abstract string Name { get; }
    protected abstract string? UnitId { get; }
    protected virtual int NormalDelay => _mobileStoreConfig.Admob_waitLoadAfterNormalSeconds;
    protected virtual int ErrorDelay => _mobileStoreConfig.Admob_waitLoadAfterErrorSeconds;
    protected SimulatedAdNetwork Sdk => SimulatedAdNetwork.Get(Network);

    public override void Init(GlobalCoroutinePlayer coroutinePlayer, IMainThreadExecutor mainThreadExecutor, AppConfig appConfig)
    {
        // The config has to be set before LoadAd, because UnitId and both delays are read from it
        // on use.
        _mobileStoreConfig = StoreConfig(appConfig);
        ScriptName = Name;
        ScriptLog("Init");
        SetCoroutinePlayer(coroutinePlayer);
        SetMaintThreadExecutor(mainThreadExecutor);
        LoadAd();
    }

    protected void LoadAd()
    {
        ScriptLog("LoadAd");
        Sdk.Load(adsType, UnitId, (ad, error) =>
        {
            var text = error == null ? "null" : LoadErrorText(error);
            CallInMainThread(() => OnLoadResult(ad, text));
        }, CreateRequest());
    }

    protected virtual SimulatedAdRequest? CreateRequest() => new(new Dictionary<string, string>());

    private void OnLoadResult(SimulatedAd? ad, string errorText)
    {
        // A non-null ad decides success; the error text is used only when there is none.
        if (ad != null)
        {
            ScriptLog("OnLoaded");
            _ad = ad;
            _opened = () => CallInMainThread(OnOpened);
            _closed = () => CallInMainThread(OnClosed);
            _failed = m => CallInMainThread(() => OnFailedToOpen(m));
            ad.Opened += _opened;
            ad.Closed += _closed;
            ad.FailedToShow += _failed;
            return;
        }
        ScriptLog(LoadFailText(errorText));
        DestroyAd();
        RequestNewAdAfter(ErrorDelay);
    }

    protected virtual string LoadErrorText(SimulatedAdError error) => error.Message;
    protected virtual string LoadFailText(string error) => "OnLoadFail: '" + error + "'";

    /// <summary>
    /// Keeps the reload that was queued first: a request made while one is pending is dropped along
    /// with its delay. With a wait of 10 seconds pending, a request for 30 leaves the load at 10.
    /// </summary>
    protected void RequestNewAdAfter(float seconds)
    {
        DestroyAd();
        if (_waitForStartLoadCoroutine is { IsDone: false }) return;
        _waitForStartLoadCoroutine = Wait(seconds, () =>
        {
            // Cleared before LoadAd, so that a failure reported during that call can queue the
            // next reload instead of finding this one still pending.
            _waitForStartLoadCoroutine = null;
            LoadAd();
        });
    }

    protected void DestroyAd()
    {
        // Lets the call repeat: OnClosed destroys the ad, then RequestNewAdAfter comes here again
        // and finds null.
        if (_ad == null) return;
        _ad.Opened -= _opened;
        _ad.Closed -= _closed;
        _ad.FailedToShow -= _failed;
        _ad.Destroy();
        _ad = null;
    }

    /// <summary>True while a reload waits for its delay.</summary>
    internal bool IsReloadPending => _waitForStartLoadCoroutine is { IsDone: false };

    public override bool IsReadyToShow() => _ad != null && _ad.CanShowAd();
    public override bool IsExecutingNow() => _isShowing;
    public override void Dispose() { }

    public override void Show(Action<bool>? onClose)
    {
        // With no ready ad the call ends here and onClose is not invoked, so a caller that waits
        // for it has to check IsReadyToShow first.
        if (!IsReadyToShow()) return;
        ScriptLog("Show");
        _onClose = onClose;
        ShowAd(_ad!);
    }

    protected virtual void ShowAd(SimulatedAd ad) => ad.Show();

    protected virtual string OpenedText => "OnOpened";
    protected virtual string ClosedText => "OnClosed";
    protected virtual string FailedToOpenText(string message) => "OnFailedToOpen: '" + message + "'";

    protected virtual void OnOpened()
    {
        ScriptLog(OpenedText);
        _isShowing = true;
    }

    /// <summary>
    /// Reports true for a plain close; units with a reward override this to report whether it was
    /// earned. The flag is cleared first, so the callback already sees IsExecutingNow as false.
    /// </summary>
    protected virtual void OnClosed()
    {
        ScriptLog(ClosedText);
        _isShowing = false;
        InvokeClose(true);
        DestroyAd();
        RequestNewAdAfter(NormalDelay);
    }

    /// <summary>
    /// Ends the show as a close does, but reports false and reloads after ErrorDelay. Reward units
    /// inherit it, so a failed show earns nothing.
    /// </summary>
    protected virtual void OnFailedToOpen(string message)
    {
        ScriptLog(FailedToOpenText(message));
        _isShowing = false;
        InvokeClose(false);
        DestroyAd();
        RequestNewAdAfter(ErrorDelay);
    }

    /// <summary>Runs the caller's callback of the current show once.</summary>
    protected void InvokeClose(bool result)
    {
        // The field is emptied before the call, so a callback that starts another show can store
        // its own _onClose without having it wiped.
        var cb = _onClose;
        _onClose = null;
        cb?.Invoke(result);
    }
}

/// <summary>Full-screen units of the first network: its requests carry the configured extras.</summary>
public abstract class AdmobFullscreenScript : FullscreenAdScript
{
    public const string NETWORK = "admob";

    protected AdmobFullscreenScript(AdsType adsType) : base(adsType, NETWORK) { }

    protected override SimulatedAdRequest? CreateRequest() => AdmobRequestCreator.Inst.CreateAdRequest(_mobileStoreConfig);
}

/// <summary>
/// Inherits the plain close, which reports true; ShowInterstitial in ScriptedAdsImplementation
/// discards that value and only signals the end of the show.
/// </summary>
public sealed class AdmobInterstitial : AdmobFullscreenScript
{
    public AdmobInterstitial() : base(AdsType.Interstitial) { }
    protected override string Name => "Admob - Interstitial";
    protected override string? UnitId => _mobileStoreConfig.Admob_idInterstitial;
}
