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
/// The first scene's container: built when its object wakes, from the <see cref="BootStrapInstaller"/> on the
/// same object. Game code that is not created by the container reaches services through <see cref="Container"/>.
/// </summary>
public sealed class MonetizationContext : Behaviour
{
    public static DiContainer? Container { get; private set; }

    protected override void Awake()
    {
        if (Container != null) return;
        var installer = GetComponent<BootStrapInstaller>() ?? gameObject.AddComponent<BootStrapInstaller>();
        var container = new DiContainer();
        Container = container;
        installer.InstallBindings(container);
        container.Build();
    }

    /// <summary>Forgets the container of an earlier run (headless test runs in one process).</summary>
    public static void ResetForNewRun()
    {
        Container?.Dispose();
        Container = null;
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
        go.AddComponent<MonetizationContext>();
        go.SetActive(true);
        return Container!;
    }
}
