/*
 * Records factories only; nothing is created until DiContainer.Build runs the nonLazy ones in the
 * order written here. The rest are made when first resolved. The configuration comes first, so it
 * exists before the ads service is constructed.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Registers the monetization services, in the order they must be created.</summary>
public static class MonetizationInstaller
{
    public static void Install(DiContainer container, GameObject adsService)
    {
        container.BindInterfacesAndSelf(_ => new AppConfigProvider(), nonLazy: true);
        container.BindInterfacesAndSelf(c =>
        {
            // The service lives on a copy, which leaves the template untouched. Construct hands
            // over the container because a component gets no constructor arguments, and a missing
            // AdsService stops the container's build.
            var copy = GameObject.Instantiate(adsService);
            copy.name = adsService.name;
            GameObject.DontDestroyOnLoad(copy);
            var service = copy.GetComponent<AdsService>() ?? throw new InvalidOperationException("The ads service template has no AdsService.");
            service.Construct(c);
            return service;
        }, nonLazy: true);
        container.BindInterfacesAndSelf(c => ConsentService.Create(c), nonLazy: true);
        container.BindInterfacesAndSelf(_ => NewServiceObject<ApplicationEventService>(), nonLazy: true);
        container.BindInterfacesAndSelf(_ => NewServiceObject<GlobalCoroutinePlayer>(), nonLazy: false);
        container.Bind<IMainThreadExecutor, MainThreadDispatcher>(_ => NewServiceObject<MainThreadDispatcher>(), nonLazy: false);
        container.Bind<IExternalCmdsService, ExternalCmdsService>(_ => NewServiceObject<ExternalCmdsService>(), nonLazy: false);
        container.Bind<ISignalService, SignalService>(_ => new SignalService(), nonLazy: true);
    }

    /// <summary>
    /// Gives the component its own object, named after its type, that survives scene changes.
    /// </summary>
    private static T NewServiceObject<T>() where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<T>();
    }
}
