/*
 * Shows an ad when the player comes back to the application. Init subscribes to focus changes only
 * if the configuration allows it; each change is handed to the main thread, where a return to the
 * foreground leads to Show if an ad is ready and the unit isn't paused. Closing and failing to
 * open both end the show, destroy the used ad and request another after a delay.
 */
using OstrelSubmodules.OstrelCommon.Simulated;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>The application's foreground state as the SDK's notifier reports it.</summary>
public enum AppState
{
    Background = 0,
    Foreground = 1,
}

/// <summary>
/// App-open unit: shows itself when the application returns to the foreground, unless paused. Does nothing at
/// all unless the configuration enables it.
/// </summary>
public sealed class AdmobAppOpen : AdmobFullscreenScript
{
    private bool _isPaused;
    private bool _subscribed;

    public AdmobAppOpen() : base(AdsType.AppOpen) { }
    protected override string Name => "Admob - AppOpen";
    protected override string? UnitId => _mobileStoreConfig.Admob_idAppopen;

    public bool IsPaused { get => _isPaused; set => _isPaused = value; }
    public event Action? OnBeforeShow;
    public event Action? OnAfterClose;

    public override void Init(GlobalCoroutinePlayer coroutinePlayer, IMainThreadExecutor mainThreadExecutor, AppConfig appConfig)
    {
        var cfg = StoreConfig(appConfig);
        // Leaving before the subscription keeps _subscribed false, so focus changes don't reach
        // this unit and Dispose has nothing to undo.
        if (!cfg.Admob_useAppOpen) return;
        base.Init(coroutinePlayer, mainThreadExecutor, appConfig);
        ApplicationEventService.OnAppFocus += OnAppFocus;
        _subscribed = true;
    }

    // The simulated notifier: focus changes arrive from the host and are handed over like any SDK callback.
    private void OnAppFocus(bool focused) => CallInMainThread(() => OnAppStateChanged(focused ? AppState.Foreground : AppState.Background));

    internal void OnAppStateChanged(AppState state)
    {
        if (state != AppState.Foreground)
        {
            ScriptLog(string.Format("App State is '{0}' - no actions", state));
            return;
        }
        if (IsPaused) ScriptLog(string.Format("App State is '{0}' - PAUSED!", state));
        else if (IsReadyToShow())
        {
            ScriptLog(string.Format("App State is '{0}' - SHOW!", state));
            Show(null);
        }
        else ScriptLog(string.Format("App State is '{0}' - NOT LOADED!", state));
    }

    /// <summary>
    /// When no ad is ready or the unit is paused, this returns without storing or calling onClose.
    /// </summary>
    public override void Show(Action<bool>? onClose)
    {
        if (!IsReadyToShow() || IsPaused) return;
        ScriptLog("Show");
        _onClose = onClose;
        // Raised before the ad opens; both OnClosed and OnFailedToOpen raise OnAfterClose, so
        // listeners can undo here-made changes on either way out.
        OnBeforeShow?.Invoke();
        _ad!.Show();
    }

    protected override void OnClosed()
    {
        ScriptLog("OnClosed");
        OnAfterClose?.Invoke();
        // Cleared before the callback, so code run from it finds _isShowing already false.
        _isShowing = false;
        InvokeClose(true);
        DestroyAd();
        RequestNewAdAfter(_mobileStoreConfig.Admob_waitLoadAfterNormalSeconds);
    }

    /// <summary>
    /// Ends the show in the same order as OnClosed, but reports false and waits the error delay
    /// before the next request.
    /// </summary>
    protected override void OnFailedToOpen(string message)
    {
        ScriptLog("OnFailedToOpen: '" + message + "'");
        OnAfterClose?.Invoke();
        _isShowing = false;
        InvokeClose(false);
        DestroyAd();
        RequestNewAdAfter(_mobileStoreConfig.Admob_waitLoadAfterErrorSeconds);
    }

    public override void Dispose()
    {
        if (!_subscribed) return;
        ApplicationEventService.OnAppFocus -= OnAppFocus;
        _subscribed = false;
    }
}
