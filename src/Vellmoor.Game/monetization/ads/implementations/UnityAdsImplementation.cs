/*
 * Brings up one ad network's SDK and then runs its interstitial, rewarded and banner units. Init
 * waits for the network to be reachable, InitSdk starts the SDK, and OnInitialized hands the three
 * units to StartScripts with the requested kinds. Completion can be noticed by the SDK's callback
 * or by a per-frame check, and a process-wide state lets just the first of them start the units.
 * The full-screen units only supply ids, delays and log texts to their base classes, which drive
 * loading and showing. The banner does its own loading, showing and hiding.
 */
using System.Collections;
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>How a show of the third network ended.</summary>
public enum UnityAdsShowCompletionState
{
    SKIPPED = 0,
    COMPLETED = 1,
    UNKNOWN = 2,
}

/// <summary>
/// Adapter of the third network: waits for network reachability (no consent wait), initializes the SDK once per
/// process, taking whichever comes first of the completion listener and a per-frame initialized check.
/// </summary>
public sealed class UnityAdsImplementation : ScriptedAdsImplementation
{
    public const string NETWORK = "unityads";

    private readonly UnityAdsInterstitial _interstitial = new();
    private readonly UnityAdsReward _reward = new();
    private readonly UnityAdsBanner _banner = new();
    private readonly WaitForInternetReachability internetReachability = new();
    private readonly string _description;
    private HashSet<AdsType> _kinds = new();
    private Routine? _initCheck;

    /// <summary>
    /// Static, so it outlives an adapter instance: a second adapter in the same process meets the
    /// state the first one left, and its InitSdk throws unless ResetSdkState ran in between.
    /// </summary>
    private static InitState _state = InitState.NotStarted;

    public UnityAdsImplementation(DiContainer container) : base(container)
    {
        // Gives "Standalone sim-1.0" with the simulated SDK; Get creates the network on first use,
        // so this works before Init.
        _description = "Standalone " + SimulatedAdNetwork.Get(NETWORK).Version;
    }

    public override string ImplId => "UnityAds";
    public override string Description => _description;
    public override string PriorityId => "unityads_standalone";

    internal static void ResetSdkState() => _state = InitState.NotStarted;

    public override void Init(List<AdsType> adsTypes)
    {
        ResolveRunners();
        // Copied into a set, so duplicates collapse and later changes to the caller's list don't
        // reach StartScripts, which runs only after the SDK is up.
        _kinds = new HashSet<AdsType>(adsTypes);
        internetReachability.Wait(_globalCoroutinePlayer!, () =>
        {
            Log.Info("UnityAdsImplementation Init");
            InitSdk();
        });
    }

    private void InitSdk()
    {
        // Init can return long before this runs, so a repeated initialization throws here, inside
        // the reachability callback, and not in the call to Init.
        if (_state != InitState.NotStarted) throw new InvalidOperationException("UnityAds init error!");
        // Set before the game id is checked, so an empty id also uses up the attempt: the state
        // stays Started, no unit starts, and another InitSdk throws.
        _state = InitState.Started;
        var sdk = SimulatedAdNetwork.Get(NETWORK);
        var cfg = _appConfig.CurrentStoreConfig;
        if (string.IsNullOrEmpty(cfg?.UnityAds_gameId))
        {
            Log.Info("Unity Ads Initialization Failed: INVALID_ARGUMENT - game id is empty");
            return;
        }
        // The SDK may call back on a pool thread, while OnInitialized stops a routine and starts
        // scripts, so the call is moved to the main thread.
        sdk.Initialize(() => _mainThreadExecutor!.ExecuteInMainThread(OnInitialized));
        _initCheck = _globalCoroutinePlayer!.StartRoutine(CheckInitialized(sdk));
    }

    /// <summary>
    /// The SDK sets IsInitialized before it calls its listener, so this loop can see the flag while
    /// the listener's call is still queued for the main thread. Whichever is second finds the state
    /// Finished and does nothing.
    /// </summary>
    private IEnumerator CheckInitialized(SimulatedAdNetwork sdk)
    {
        while (!sdk.IsInitialized) yield return null;
        OnInitialized();
    }

    private void OnInitialized()
    {
        // Both paths end on the main thread, so a plain check is enough to keep the units from
        // being started twice.
        if (_state == InitState.Finished) return;
        Log.Info("Unity Ads initialization complete.");
        _state = InitState.Finished;
        _initCheck?.Stop();
        StartScripts(new BaseAdScript[] { _interstitial, _reward, _banner }, _kinds);
    }

    public override void ShowRewardedInterstitial(Action<bool>? closeCallback) =>
        throw new NotImplementedException("UnityAds has no rewarded interstitial.");

    public override bool AppOpen_IsPaused { get => false; set { } }
}

/// <summary>Full-screen units of the third network: loaded by placement, at most one held, none while loaded.</summary>
public abstract class UnityAdsFullscreenScript : FullscreenAdScript
{
    protected UnityAdsFullscreenScript(AdsType kind) : base(kind, UnityAdsImplementation.NETWORK) { }
    /// <summary>
    /// Used after a load that went normally, and ErrorDelay after a failed one; both are in seconds
    /// and come from the store config.
    /// </summary>
    protected override int NormalDelay => _mobileStoreConfig.UnityAds_waitLoadAfterNormalSeconds;
    protected override int ErrorDelay => _mobileStoreConfig.UnityAds_waitLoadAfterErrorSeconds;
    /// <summary>
    /// For unit "abc" without fill this gives "abc - NO_FILL - No fill".
    /// </summary>
    protected override string LoadErrorText(SimulatedAdError error) => UnitId + " - " + error.Name + " - " + error.Message;
    protected override string FailedToOpenText(string message) => "OnFailedToOpen: '" + UnitId + " - SHOW_ERROR - " + message + "'";
}

public sealed class UnityAdsInterstitial : UnityAdsFullscreenScript
{
    public UnityAdsInterstitial() : base(AdsType.Interstitial) { }
    protected override string Name => "UnityAds - Interstitial";
    protected override string? UnitId => _mobileStoreConfig.UnityAds_idInterstitial;
}

/// <summary>
/// Rewarded unit of the third network. Its completion callback arrives on the SDK's thread and may come after the
/// close, so the reward is recorded on the main thread and a close without it waits the grace period for it.
/// </summary>
public sealed class UnityAdsReward : GraceRewardScript
{
    /// <summary>
    /// Derives from GraceRewardScript to get the late-reward handling, so the delays and error
    /// texts of UnityAdsFullscreenScript are repeated here; change both together.
    /// </summary>
    public UnityAdsReward() : base(UnityAdsImplementation.NETWORK) { }
    protected override string Name => "UnityAds - Reward";
    protected override string? UnitId => _mobileStoreConfig.UnityAds_idReward;
    protected override int NormalDelay => _mobileStoreConfig.UnityAds_waitLoadAfterNormalSeconds;
    protected override int ErrorDelay => _mobileStoreConfig.UnityAds_waitLoadAfterErrorSeconds;
    protected override string LoadErrorText(SimulatedAdError error) => UnitId + " - " + error.Name + " - " + error.Message;
    protected override string FailedToOpenText(string message) => "OnFailedToOpen: '" + UnitId + " - SHOW_ERROR - " + message + "'";
    protected override string EarnedText => "OnCompleted";
    protected override string ClosedLine(bool gained) => string.Format("OnClosed: gain={0}", gained);
}

/// <summary>Banner of the third network, placed at the top centre; a load failure is only logged.</summary>
public sealed class UnityAdsBanner : BaseAdScript
{
    private MobileStoreConfig _mobileStoreConfig = new();
    private SimulatedBannerView? _view;
    /// <summary>
    /// The view's events set _isLoaded through CallInMainThread, so the show and hide methods can
    /// read these flags without a lock. Once loaded, the banner stays loaded here: hiding clears
    /// only _isShowing.
    /// </summary>
    private bool _isLoaded, _isShowing;

    public UnityAdsBanner() : base(AdsType.Banner) { }

    internal UnityAdsBannerPosition Position { get; private set; }

    public override void Init(GlobalCoroutinePlayer coroutinePlayer, IMainThreadExecutor mainThreadExecutor, AppConfig appConfig)
    {
        _mobileStoreConfig = StoreConfig(appConfig);
        ScriptName = "UnityAds - Banner";
        ScriptLog("Init");
        SetCoroutinePlayer(coroutinePlayer);
        SetMaintThreadExecutor(mainThreadExecutor);
        // CreateBanner below gets no position and defaults to the same BANNER_ORIENTATION
        // constant, so changing that constant moves both this value and the drawn strip.
        Position = BannerPositions.ToUnityAds(AdServiceConfig.BANNER_ORIENTATION);
        var view = SimulatedAdNetwork.Get(UnityAdsImplementation.NETWORK).CreateBanner(_mobileStoreConfig.UnityAds_idBanner);
        // Handlers are attached before LoadAd so that a quick answer isn't missed, and after the
        // executor is set because CallInMainThread relies on it.
        view.Loaded += () => CallInMainThread(() => _isLoaded = true);
        view.LoadFailed += m => CallInMainThread(() => ScriptLog("OnLoadFailed: '" + m + "'"));
        _view = view;
        view.LoadAd();
    }

    public override void ShowBanner()
    {
        // A request made before the load completes is dropped, not remembered; the caller has to
        // ask again once IsReadyToShow is true.
        if (!_isLoaded || _view == null) return;
        _view.Show();
        _isShowing = true;
        ScriptLog("real SHOWNED");
    }

    public override void HideBanner()
    {
        if (!_isShowing) return;
        _view?.Hide();
        _isShowing = false;
        ScriptLog("real HIDDEN");
    }

    /// <summary>
    /// Screen pixels while the banner is showing, and zero when it is hidden or not loaded, so
    /// layout code reserves no room for it then.
    /// </summary>
    public override Vector2 GetBannerSize() => _isShowing && _view != null ? new Vector2(_view.WidthPx, _view.HeightPx) : Vector2.zero;
    public override bool IsReadyToShow() => _isLoaded;
    public override bool IsExecutingNow() => _isShowing;
    /// <summary>
    /// Only takes the banner off screen; the view and _isLoaded are kept.
    /// </summary>
    public override void Dispose() => HideBanner();
}
