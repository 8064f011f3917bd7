/*
 * Maps calls for a kind of ad to the script that serves it. A subclass calls ResolveRunners and
 * then StartScripts, which fills _ads and initializes the scripts in it. The shows, banner calls
 * and readiness queries here look their script up in _ads by kind. Until StartScripts has run the
 * list is empty, so these shows do nothing and the queries answer false or zero.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// What the three network adapters share: the started scripts, the delegation of shows to the script of the
/// kind, and the readiness queries over the started scripts.
/// </summary>
public abstract class ScriptedAdsImplementation : IAdsImplementation
{
    protected readonly DiContainer _diContainer;
    protected readonly AppConfig _appConfig;
    protected List<BaseAdScript> _ads = new();
    protected GlobalCoroutinePlayer? _globalCoroutinePlayer;
    protected IMainThreadExecutor? _mainThreadExecutor;

    protected ScriptedAdsImplementation(DiContainer container)
    {
        _diContainer = container;
        _appConfig = container.Resolve<IAppConfigProvider>().AppConfig;
    }

    public abstract string ImplId { get; }
    public abstract string Description { get; }
    public abstract string PriorityId { get; }
    public abstract void Init(List<AdsType> adsTypes);

    /// <summary>The scripts started so far, in start order.</summary>
    internal IReadOnlyList<BaseAdScript> StartedScripts => _ads;

    protected void ResolveRunners()
    {
        _globalCoroutinePlayer = _diContainer.Resolve<GlobalCoroutinePlayer>();
        _mainThreadExecutor = _diContainer.Resolve<IMainThreadExecutor>();
    }

    /// <summary>
    /// ResolveRunners has to run first, since the null-forgiving marks below only silence the
    /// compiler. Scripts keep the order they are given in, and those of kinds outside the set are
    /// left uninitialized.
    /// </summary>
    protected void StartScripts(IEnumerable<BaseAdScript> ordered, HashSet<AdsType> kinds)
    {
        _ads = ordered.Where(s => kinds.Contains(s.adsType)).ToList();
        foreach (var s in _ads) s.Init(_globalCoroutinePlayer!, _mainThreadExecutor!, _appConfig);
    }

    /// <summary>
    /// Null means the kind was not started; the show methods then skip the call, and the close
    /// callback is not invoked.
    /// </summary>
    private BaseAdScript? First(AdsType kind) => _ads.FirstOrDefault(s => s.adsType == kind);

    public virtual void ShowReward(Action<bool>? closeCallback) => First(AdsType.Reward)?.Show(closeCallback);
    public virtual void ShowRewardedInterstitial(Action<bool>? closeCallback) => First(AdsType.RewardedInterstitial)?.Show(closeCallback);
    /// <summary>
    /// The script's success flag is dropped: closeCallback runs after a failed show as well as
    /// after a close.
    /// </summary>
    public virtual void ShowInterstitial(Action? closeCallback) => First(AdsType.Interstitial)?.Show(_ => closeCallback?.Invoke());
    public void ShowBanner() => First(AdsType.Banner)?.ShowBanner();
    public void HideBanner() => First(AdsType.Banner)?.HideBanner();
    public Vector2 GetBannerSize() => First(AdsType.Banner)?.GetBannerSize() ?? Vector2.zero;

    public virtual bool AppOpen_IsPaused { get; set; }
    public virtual event Action AppOpen_OnBeforeShow { add { } remove { } }
    public virtual event Action AppOpen_OnAfterClose { add { } remove { } }

    public bool IsReadyForShow(AdsType adsType) => First(adsType)?.IsReadyToShow() ?? false;
    public bool IsExecutionNow(AdsType adsType) => _ads.Any(s => s.adsType == adsType && s.IsExecutingNow());

    public void Dispose()
    {
        foreach (var s in _ads) s.Dispose();
    }
}
