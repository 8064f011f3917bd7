/*
 * Brings up the first network in stages: reachability, consent, SDK initialization, then the ad
 * units that were asked for. Init only starts the waits, so it returns before any unit exists for
 * showing; the rest runs from the polling routines and the SDK's callback. The SDK state is static
 * and so shared by all instances, while the units belong to one instance.
 */
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// Adapter of the first network: waits for network reachability, then for consent, initializes the SDK once per
/// process and starts the wanted ad units.
/// </summary>
public sealed class AdmobImplementation : ScriptedAdsImplementation
{
    private readonly AdmobInterstitial _interstitial = new();
    private readonly AdmobReward _reward = new();
    private readonly AdmobRewardedInterstitial _rewardedInterstitial = new();
    private readonly AdmobBanner _banner = new();
    private readonly AdmobAppOpen _appOpen = new();
    private readonly WaitForCanRequestAds canRequestAds = new();
    private readonly WaitForInternetReachability internetReachability = new();

    /// <summary>
    /// Moves from NotStarted to Started to Finished and goes back only through ResetSdkState.
    /// </summary>
    private static InitState _state = InitState.NotStarted;
    private static float _initStartTime = -1;
    /// <summary>
    /// Seconds the SDK took to initialize, or -1 until it has finished.
    /// </summary>
    private static float _initTime = -1;

    public AdmobImplementation(DiContainer container) : base(container) { }

    public override string ImplId => "Admob";
    public override string Description => "AdMob 8.5.1 (UA 3.8.0)";
    public override string PriorityId => "admob";

    internal static InitState State => _state;
    internal static float InitTime => _initTime;
    internal AdmobAppOpen AppOpenScript => _appOpen;
    internal AdmobReward RewardScript => _reward;
    internal AdmobInterstitial InterstitialScript => _interstitial;

    /// <summary>A fresh process for headless runs: the SDK state is otherwise kept for the whole process.</summary>
    internal static void ResetSdkState()
    {
        _state = InitState.NotStarted;
        _initStartTime = _initTime = -1;
    }

    public override void Init(List<AdsType> adsTypes)
    {
        ResolveRunners();
        var set = new HashSet<AdsType>(adsTypes);
        // Nested so that consent is polled only once the network is reachable. Each wait checks
        // its condition at once, then every half second, with no time limit.
        internetReachability.Wait(_globalCoroutinePlayer!, () =>
            canRequestAds.Wait(_globalCoroutinePlayer!, () => InitAds(set)));
    }

    private void InitAds(HashSet<AdsType> set)
    {
        Log.Info("AdmobImplementation Init");
        // The order in which the units are initialized; the filter below keeps it. For Banner and
        // Reward requested in that order, the reward unit still comes first.
        BaseAdScript[] order = { _interstitial, _reward, _banner, _rewardedInterstitial, _appOpen };
        var kept = order.Where(s => set.Contains(s.adsType)).ToList();
        // Assigned before the SDK is up, so the units are listed here while their own Init is
        // still to come.
        _ads = kept;
        InitAdmob(() =>
        {
            foreach (var s in kept) s.Init(_globalCoroutinePlayer!, _mainThreadExecutor!, _appConfig);
        });
    }

    /// <summary>
    /// May run once per process: a second call, even from a new instance, throws until
    /// ResetSdkState has been called.
    /// </summary>
    private void InitAdmob(Action onFinish)
    {
        if (_state != InitState.NotStarted) throw new InvalidOperationException("AdMob init error!");
        _state = InitState.Started;
        _initStartTime = Time.time;
        var cfg = _appConfig.CurrentStoreConfig;
        var requestConfiguration = cfg == null ? null : AdmobRequestCreator.Inst.CreateRequestConfiguration(cfg);
        // A missing store configuration is only logged; initialization goes on with a null request
        // configuration.
        if (requestConfiguration == null) Log.Error("InitAdmob RequestConfiguration == NULL");
        var sdk = SimulatedAdNetwork.Get(AdmobFullscreenScript.NETWORK);
        sdk.SetRequestConfiguration(requestConfiguration);
        // The SDK's callback is passed to the main thread first, so the state change and the
        // units' Init run there.
        sdk.Initialize(() => _mainThreadExecutor!.ExecuteInMainThread(() =>
        {
            _state = InitState.Finished;
            _initTime = Time.time - _initStartTime;
            onFinish();
        }));
    }

    public override bool AppOpen_IsPaused
    {
        get => _appOpen.IsPaused;
        set => _appOpen.IsPaused = value;
    }

    /// <summary>
    /// Forwarded to the unit itself, so listeners may subscribe before Init. They hear nothing if
    /// AppOpen wasn't requested, as that unit is then not initialized.
    /// </summary>
    public override event Action AppOpen_OnBeforeShow
    {
        add => _appOpen.OnBeforeShow += value;
        remove => _appOpen.OnBeforeShow -= value;
    }

    public override event Action AppOpen_OnAfterClose
    {
        add => _appOpen.OnAfterClose += value;
        remove => _appOpen.OnAfterClose -= value;
    }
}
