using System.Collections;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// First-scene installer: registers itself (for the initialization phase), the monetization services and the
/// game's ads handle; when the container is built it starts the ads service with the kinds this game uses.
/// </summary>
public sealed class BootStrapInstaller : Behaviour, IInitializable
{
    /// <summary>The template object that carries the ads service and its cross-promotion view.</summary>
    public GameObject? _adsService;
    private DiContainer? _container;

    public static readonly IReadOnlyList<AdsType> GameAdsTypes = new[] { AdsType.AppOpen, AdsType.Interstitial, AdsType.Reward };

    public void InstallBindings(DiContainer container)
    {
        _container = container;
        container.BindInterfacesAndSelf(_ => this, nonLazy: true);
        MonetizationInstaller.Install(container, _adsService ?? AdsServiceTemplate.Build());
        container.BindSingle(c => new GlobalScripts.AdsServiceDecorator(c.Resolve<IAdsService>()), nonLazy: true);
    }

    public void Initialize()
    {
        var list = new List<AdsType> { AdsType.AppOpen, AdsType.Interstitial, AdsType.Reward };
        _container!.Resolve<IAdsService>().Init(list);
    }
}

/// <summary>
/// The first scene's container, from the <see cref="BootStrapInstaller"/> on the same object. When its object wakes
/// it is only announced: its services are made two frames later, once the menu is on screen, so building them does
/// not hold up the first picture a player can use. Game code that is not created by the container reaches services
/// through <see cref="Container"/> and asks again until they are there.
/// </summary>
public sealed class MonetizationContext : Behaviour
{
    /// <summary>Frames the services wait for: the first frame is drawn before they are made.</summary>
    public const int BuildDelayFrames = 2;

    public static DiContainer? Container { get; private set; }
    private static MonetizationContext? _pendingOwner;
    private static readonly List<(Behaviour owner, Action action)> _whenBuilt = new();
    private Routine? _pending;

    /// <summary>
    /// True while the container is announced and its services are still to be made by a live owner: an ads manager
    /// waking meanwhile waits for it instead of starting another.
    /// </summary>
    public static bool IsPending => Container is { IsBuilt: false } && _pendingOwner.Alive() && _pendingOwner!._pending != null;

    /// <summary>
    /// Runs <paramref name="action"/> once the container's services exist: at once unless they are still to be made,
    /// else right after they are, while <paramref name="owner"/> lives.
    /// </summary>
    public static void WhenBuilt(Behaviour owner, Action action)
    {
        if (IsPending) _whenBuilt.Add((owner, action));
        else action();
    }

    protected override void Awake()
    {
        if (Container != null) return;
        Container = new DiContainer();
        _pendingOwner = this;
        _pending = StartRoutine(BuildLater());
        // The first container and the first priority table a process reads compile the libraries' code for them:
        // done on a worker meanwhile, so the frame that makes the services only makes them.
        _ = Task.Run(() =>
        {
            try
            {
                DiContainer.WarmUp();
                RemotePriorityAndDisabling.TryParse("{\"ads_priority\":[]}", out _);
            }
            catch (Exception e) { Log.Warning("MonetizationContext - warming up failed: " + e.Message); }
        });
    }

    private IEnumerator BuildLater()
    {
        for (var i = 0; i < BuildDelayFrames; i++) yield return null;
        _pending = null;
        BuildNow();
    }

    /// <summary>Makes the announced container's services now, if this object announced it and they are not made yet.</summary>
    private void BuildNow()
    {
        StopRoutine(_pending);
        _pending = null;
        if (_pendingOwner != this) return;
        _pendingOwner = null;
        var container = Container;
        if (container == null || container.IsBuilt || container.IsBuilding) return;
        var installer = GetComponent<BootStrapInstaller>() ?? gameObject.AddComponent<BootStrapInstaller>();
        installer.InstallBindings(container);
        container.Build();
        var waiting = _whenBuilt.ToArray();
        _whenBuilt.Clear();
        foreach (var (owner, action) in waiting)
            if (owner.Alive()) action();
    }

    /// <summary>Forgets the container of an earlier run (headless test runs in one process).</summary>
    public static void ResetForNewRun()
    {
        Container?.Dispose();
        Container = null;
        _pendingOwner = null;
        _whenBuilt.Clear();
        Simulated.SimulatedCallbacks.ResetForNewRun();
        MainThreadDispatcher.ClearQueue();
        AdmobImplementation.ResetSdkState();
        UnityAdsImplementation.ResetSdkState();
        Simulated.SimulatedAdNetwork.ResetAll();
        Simulated.SimulatedConsentPlatform.ResetForNewRun();
        RemotePriorityAndDisabling.ResetForNewRun();
    }

    /// <summary>Creates the first scene's monetization object and its container.</summary>
    public static DiContainer Start(GameObject? adsServiceTemplate = null)
    {
        var go = new GameObject("Monetization");
        GameObject.DontDestroyOnLoad(go);
        go.SetActive(false);
        var installer = go.AddComponent<BootStrapInstaller>();
        installer._adsService = adsServiceTemplate;
        var context = go.AddComponent<MonetizationContext>();
        go.SetActive(true);
        context.BuildNow();
        return Container!;
    }
}
