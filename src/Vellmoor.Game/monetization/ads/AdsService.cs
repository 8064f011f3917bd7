/*
 * Routes ad requests to a list of sources whose order is their priority. Construct picks the
 * configuration and sources, then Init starts the promotional sources at once and lets the remote
 * priority step decide on the network ones. Show calls check the pause register, take the first
 * ready source and bracket the ad with FullscreenStart and FullscreenEnd. Update drives the
 * interstitial cooldown and the periodic banner check. Pausing is counted by suspender, so a kind
 * comes back only when the last suspender has resumed it.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The single entry point for advertisements. Owns the ad sources in build order, keeps the used ones sorted by the
/// remote priority table (backfill last), serves every request from the first ready used source, silences audio
/// and blocks the other full-screen kinds around a full-screen ad, runs the interstitial cooldown, keeps at most one
/// banner on screen and swaps it for a better-ranked one, and keeps a pause register per kind.
/// Created by the container from a template object; main thread only.
/// </summary>
public sealed class AdsService : Behaviour, IAdsService
{
    public const string LOG_AUDIO_PAUSED = "AudioListener.pause = TRUE;";
    public const string LOG_AUDIO_RESUMED = "AudioListener.pause = FALSE;";
    public const string LOG_REMOTE_DONE = "RemotePriority.Process DONE";

    private static readonly AdsType[] FullscreenKinds =
        { AdsType.Interstitial, AdsType.Reward, AdsType.RewardedInterstitial, AdsType.AppOpen };

    // Set by the template's configuration.
    public CrossPromoAdsView? _crossPromoAdsView;

    private List<IAdsImplementation> _implementations = new();
    /// <summary>
    /// Order is meaningful: FirstReady searches from the front and GetPriority ranks by position.
    /// </summary>
    private List<IAdsImplementation> _usedImplementations = new();
    private List<IAdsImplementation> _unusedImplementations = new();
    private float _interstitialTimer;
    private float _checkBannerTimer;
    private DiContainer? _diContainer;
    private MobileStoreConfig _mobileStoreConfig = new();
    /// <summary>
    /// The service's own record that it has put a banner up; which source carries it is asked
    /// through IsExecutionNow.
    /// </summary>
    private bool _isBannerShowedFactualy;
    /// <summary>
    /// A kind has an entry only while at least one suspender holds it, so the presence of the key
    /// alone means paused.
    /// </summary>
    private Dictionary<AdsType, HashSet<object>> _paused = new();
    private bool _isAnyFullscreenAdsShowing;
    /// <summary>
    /// These three objects serve only as suspender identities, so each reason for a pause can be
    /// lifted without lifting the others.
    /// </summary>
    private object _otherFullscreenAdIsShowingNow = new();
    private object _appOpenShowingNow = new();
    private object _bannerGeneralPermission = new();
    private readonly List<StoreId> _mobileStores = new() { StoreId.STORE_GOOGLEPLAY, StoreId.STORE_APPSTORE, StoreId.STORE_HUAWEI };

    public event Action? OnBannerStateUpdated;
    event Action IAdsService.OnBannerStateUpdated { add => OnBannerStateUpdated += value; remove => OnBannerStateUpdated -= value; }

    internal IReadOnlyList<IAdsImplementation> Implementations => _implementations;
    internal IReadOnlyList<IAdsImplementation> UsedImplementations => _usedImplementations;
    internal IReadOnlyList<IAdsImplementation> UnusedImplementations => _unusedImplementations;
    internal float InterstitialTimer => _interstitialTimer;

    public void Construct(DiContainer container) => Construct(container, null);

    /// <summary>Construction with an explicit source list (tests build services over their own sources).</summary>
    internal void Construct(DiContainer container, List<IAdsImplementation>? implementations)
    {
        // Runtime state is made here rather than shared with the template this component was copied from.
        _paused = new Dictionary<AdsType, HashSet<object>>();
        _otherFullscreenAdIsShowingNow = new object();
        _appOpenShowingNow = new object();
        _bannerGeneralPermission = new object();
        _usedImplementations = new List<IAdsImplementation>();
        _unusedImplementations = new List<IAdsImplementation>();

        _diContainer = container;
        var appConfig = container.Resolve<IAppConfigProvider>().AppConfig;
        // Only the listed mobile stores use their own configuration; elsewhere, or when the entry
        // is missing, defaults apply with a banner check every 60 seconds.
        if (_mobileStores.Contains(TargetStore.StoreId) && appConfig.CurrentStoreConfig is { } cfg)
        {
            _mobileStoreConfig = cfg;
        }
        else
        {
            if (_mobileStores.Contains(TargetStore.StoreId))
                Log.Error("AdsService - no MobileStoreConfigs entry for " + TargetStore.StoreId + ", defaults are used");
            _mobileStoreConfig = new MobileStoreConfig { BannerCheckDelaySeconds = 60 };
        }
        _implementations = implementations ?? new AdsImplementationsSetBuilder().Build(_crossPromoAdsView, container);
    }

    // ---- start -------------------------------------------------------------------------------------

    public void Init(List<AdsType> adsTypes)
    {
        // Needs Construct to have run, and is meant to run once: a second call would subscribe the
        // app-open handlers to the same sources again.
        var initLater = new List<IAdsImplementation>();
        var allowed = new List<IAdsImplementation>();
        var isMediationsAlreadyInited = false;

        foreach (var impl in _implementations)
        {
            // Promotional sources do not wait for the remote table, so they can serve requests
            // while the network ones are still being decided.
            if (IsRealAd(impl)) initLater.Add(impl);
            else StartAndUse(impl, adsTypes, use: true);
        }

        // Banners start out paused under the general permission, and the first ShowBanners call
        // lifts this.
        Pause(AdsType.Banner, _bannerGeneralPermission);

        var player = _diContainer!.Resolve<GlobalCoroutinePlayer>();
        RemotePriorityAndDisabling.Inst.Process(initLater, allowed, _unusedImplementations, player,
            onTimeOut: () =>
            {
                // On a timeout every network source is initialised but not yet used; the flag
                // keeps onFinish from initialising them twice.
                foreach (var impl in initLater) StartAndUse(impl, adsTypes, use: false);
                isMediationsAlreadyInited = true;
            },
            onFinish: () =>
            {
                Log.Info(LOG_REMOTE_DONE);
                if (!isMediationsAlreadyInited)
                    foreach (var impl in allowed) StartAndUse(impl, adsTypes, use: false);
                // Network sources become usable only here, in the order of the allowed list and
                // ahead of the promotional ones already present.
                _usedImplementations.InsertRange(0, allowed);
            });
    }

    private void StartAndUse(IAdsImplementation impl, List<AdsType> adsTypes, bool use)
    {
        impl.Init(adsTypes);
        impl.AppOpen_OnBeforeShow += OnAppOpenBeforeShow;
        impl.AppOpen_OnAfterClose += OnAppOpenAfterClose;
        // SetAppOpenPaused reaches only used sources, so a source started now is given the current
        // pause state directly.
        impl.AppOpen_IsPaused = IsPaused(AdsType.AppOpen);
        if (use) _usedImplementations.Add(impl);
    }

    /// <summary>Any source other than the backfill and cross-promotion ones; a missing source counts as real.</summary>
    public static bool IsRealAd(IAdsImplementation? impl) => impl is not (BackFillImplementation or CrossPromoImplementation);

    public int GetPriority(IAdsImplementation? impl)
    {
        // A higher number is better: with three used sources the first ranks 3 and the last 1,
        // which leaves 0 free to mean no source in CheckBannerPriority. A null or unused source
        // throws.
        if (impl == null) throw new InvalidOperationException("Can't get priority of null implemenation.");
        var index = _usedImplementations.IndexOf(impl);
        if (index < 0) throw new InvalidOperationException("Implementation '" + impl.GetType().Name + "' is not in used!");
        return _usedImplementations.Count - index;
    }

    // ---- full-screen kinds -------------------------------------------------------------------------

    public void ShowReward(Action<bool>? closeCallback) => ShowRewarded(AdsType.Reward, closeCallback);

    public void ShowRewardedInterstitial(Action<bool>? closeCallback) => ShowRewarded(AdsType.RewardedInterstitial, closeCallback);

    private void ShowRewarded(AdsType kind, Action<bool>? closeCallback)
    {
        // A paused kind is treated like one with no ready source: the callback gets false at once
        // and neither audio nor pauses are touched.
        var impl = IsPaused(kind) ? null : FirstReady(kind);
        if (impl == null)
        {
            closeCallback?.Invoke(false);
            return;
        }
        FullscreenStart();
        Action<bool> done = result =>
        {
            // Ends the full-screen state before the caller hears of it, so the callback runs with
            // audio restored and this ad's pauses lifted and may ask for another ad.
            FullscreenEnd();
            closeCallback?.Invoke(result);
        };
        if (kind == AdsType.Reward) impl.ShowReward(done);
        else impl.ShowRewardedInterstitial(done);
    }

    public void ShowInterstitial(Action? closeCallback)
    {
        // Each early exit still runs the callback, so a caller can continue its flow from there
        // whether or not an ad appeared.
        if (IsPaused(AdsType.Interstitial))
        {
            closeCallback?.Invoke();
            return;
        }
        if (_interstitialTimer > 0)
        {
            Log.Info($"Trying to show Interstitial Ads, but he in a rest. Cooldown ({(int)_interstitialTimer}).");
            closeCallback?.Invoke();
            return;
        }
        var impl = FirstReady(AdsType.Interstitial);
        if (impl == null)
        {
            closeCallback?.Invoke();
            return;
        }
        // The cooldown starts when the ad is requested from a found source, so an attempt with
        // nothing ready costs no waiting time.
        _interstitialTimer = _mobileStoreConfig.InterstitialColdownSeconds;
        FullscreenStart();
        impl.ShowInterstitial(() =>
        {
            FullscreenEnd();
            closeCallback?.Invoke();
        });
    }

    public bool IsInterstitialOnCooldown => _interstitialTimer > 0;

    private void FullscreenStart()
    {
        _isAnyFullscreenAdsShowing = true;
        GameAudioPause.Set(true);
        Log.Info(LOG_AUDIO_PAUSED);
        // One shared suspender blocks all four kinds, so no second full-screen ad can start
        // through this service. Banner is not among them; only the app-open handler pauses it.
        foreach (var k in FullscreenKinds) Pause(k, _otherFullscreenAdIsShowingNow);
    }

    private void FullscreenEnd()
    {
        _isAnyFullscreenAdsShowing = false;
        GameAudioPause.Set(false);
        Log.Info(LOG_AUDIO_RESUMED);
        foreach (var k in FullscreenKinds) Resume(k, _otherFullscreenAdIsShowingNow);
    }

    private void OnAppOpenBeforeShow()
    {
        // App-open ads are started by the source, not by a method here, so these two handlers give
        // them the same bracket as the other kinds and also take the banner down.
        Pause(AdsType.Banner, _appOpenShowingNow);
        FullscreenStart();
    }

    private void OnAppOpenAfterClose()
    {
        Resume(AdsType.Banner, _appOpenShowingNow);
        FullscreenEnd();
    }

    // ---- pause registers ---------------------------------------------------------------------------

    public void Pause(AdsType adsType, object suspender)
    {
        // Only the first suspender triggers the effect. For example, Init holds Banner with the
        // general permission and an app-open ad adds its own token; when that ad closes one
        // suspender remains, so the banner stays hidden until ShowBanners.
        if (!_paused.TryGetValue(adsType, out var set))
        {
            // Suspenders are compared by identity, not by Equals, so Resume must be given the very
            // object that was passed to Pause. The entry is stored before the banner is hidden, so
            // listeners already see it as paused.
            _paused[adsType] = new HashSet<object>(ReferenceEqualityComparer.Instance) { suspender };
            if (adsType == AdsType.AppOpen) SetAppOpenPaused(true);
            else if (adsType == AdsType.Banner) HideBanner();
            return;
        }
        if (!set.Add(suspender))
            Log.Info($"AdsService can't pause '{adsType}'. Because it's alredy paused by this suspender!");
    }

    public void Resume(AdsType adsType, object suspender)
    {
        if (!_paused.TryGetValue(adsType, out var set))
        {
            Log.Error($"AdsService can't resume '{adsType}'. Because it's not paused earlier.");
            return;
        }
        if (!set.Remove(suspender))
            Log.Info($"AdsService can't resume '{adsType}'. Because it's not paused earlier by this suspender.");
        // A suspender that never paused this kind removes nothing, so the count stays above zero
        // and the pause holds.
        if (set.Count > 0) return;
        _paused.Remove(adsType);
        if (adsType == AdsType.AppOpen) SetAppOpenPaused(false);
        else if (adsType == AdsType.Banner) ShowBanner();
    }

    private bool IsPaused(AdsType t) => _paused.ContainsKey(t);

    private void SetAppOpenPaused(bool value)
    {
        foreach (var impl in _usedImplementations) impl.AppOpen_IsPaused = value;
    }

    // ---- banners -----------------------------------------------------------------------------------

    public void ShowBanners() => Resume(AdsType.Banner, _bannerGeneralPermission);
    public void HideBanners() => Pause(AdsType.Banner, _bannerGeneralPermission);
    public bool IsBannerShowed => _isBannerShowedFactualy;
    public bool IsBannerPaused => IsPaused(AdsType.Banner);

    private void ShowBanner()
    {
        // Also leaves quietly when no source is ready; the flag then stays false and no event is
        // raised.
        if (_isBannerShowedFactualy) return;
        var impl = FirstReady(AdsType.Banner);
        if (impl == null) return;
        impl.ShowBanner();
        _isBannerShowedFactualy = true;
        OnBannerStateUpdated?.Invoke();
    }

    private void HideBanner()
    {
        if (!_isBannerShowedFactualy) return;
        // Asks each used source instead of remembering one, so whichever source is running the
        // banner is told to stop.
        foreach (var impl in _usedImplementations)
            if (impl.IsExecutionNow(AdsType.Banner)) impl.HideBanner();
        _isBannerShowedFactualy = false;
        OnBannerStateUpdated?.Invoke();
    }

    private void CheckBannerPriority()
    {
        // Replaces a banner already recorded as shown; it does not put up the first one.
        if (!_isBannerShowedFactualy) return;
        var showing = _usedImplementations.FirstOrDefault(i => i.IsExecutionNow(AdsType.Banner));
        var ready = FirstReady(AdsType.Banner);
        var current = showing == null ? 0 : GetPriority(showing);
        var best = ready == null ? 0 : GetPriority(ready);
        // Swaps only for a strictly better source. With three used sources, a banner from the last
        // ranks 1; if the first becomes ready it ranks 3 and takes over. Passing this line means
        // best is above 0, so ready is not null.
        if (current >= best) return;
        foreach (var impl in _usedImplementations)
            if (impl.IsExecutionNow(AdsType.Banner)) impl.HideBanner();
        ready!.ShowBanner();
        OnBannerStateUpdated?.Invoke();
    }

    public Vector2 GetBannerSize()
    {
        // Zero when no source reports a banner; if several do, the first in priority order gives
        // the size.
        var showing = _usedImplementations.Where(i => i.IsExecutionNow(AdsType.Banner)).ToList();
        if (showing.Count > 1) Log.Error("You have many banners in on time? This is not good!");
        return showing.Count == 0 ? Vector2.zero : showing[0].GetBannerSize();
    }

    // ---- every frame -------------------------------------------------------------------------------

    protected override void Update()
    {
        // Unscaled time lets the cooldown run on while the game's time scale is 0, whereas the
        // banner timer below stops with it. The value settles just under zero, which
        // IsInterstitialOnCooldown reads as finished.
        if (_interstitialTimer >= 0) _interstitialTimer -= Time.unscaledDeltaTime;
        // The timer starts at 0, which is not below zero, so the first frame only subtracts and
        // the check follows on the next one once time has advanced; after that it waits for the
        // configured delay.
        if (_checkBannerTimer < 0)
        {
            _checkBannerTimer = _mobileStoreConfig.BannerCheckDelaySeconds;
            CheckBannerPriority();
        }
        else
        {
            _checkBannerTimer -= Time.deltaTime;
        }
    }

    // ---- queries -----------------------------------------------------------------------------------

    private IAdsImplementation? FirstReady(AdsType kind)
    {
        foreach (var impl in _usedImplementations)
            if (impl.IsReadyForShow(kind)) return impl;
        return null;
    }

    public bool SupportedInThisPlatform() => true;
    public bool SupportedInThisPlatform(AdsType adsType) => true;
    /// <summary>
    /// Reports what the sources have ready and ignores pauses, so a show call can still be refused
    /// while this is true.
    /// </summary>
    public bool IsReadyForShow(AdsType adsType) => FirstReady(adsType) != null;
    /// <summary>
    /// Leaves the promotional sources out, which lets AdsButton wait for a network video although a
    /// promotion could be shown already.
    /// </summary>
    public bool IsReadyForShow_RealAd(AdsType adsType) => _usedImplementations.Any(i => IsRealAd(i) && i.IsReadyForShow(adsType));

    /// <summary>
    /// Also asks the sources about app-open ads, since those start on the source's side.
    /// </summary>
    public bool IsAnyFullscreenAdsShowing() =>
        _isAnyFullscreenAdsShowing || _usedImplementations.Any(i => i.IsExecutionNow(AdsType.AppOpen));
}
