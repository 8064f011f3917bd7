/*
 * Chooses which ad sources exist for the target store and in what order. Build stores its inputs
 * in fields, fills a table of one action per store on first use, and runs the matching action,
 * which appends to the current list. AdsService takes that list as its full set of sources.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>The three network adapters of the mobile stores, in build order.</summary>
public static class AdsImplementations
{
    public static List<IAdsImplementation> Create(DiContainer container) => new()
    {
        new AdmobImplementation(container),
        new YandexImplementation(container),
        new UnityAdsImplementation(container),
    };
}

/// <summary>Builds the ad sources of the target store.</summary>
public sealed class AdsImplementationsSetBuilder
{
    private CrossPromoAdsView? _crossPromoAdsView;
    private List<IAdsImplementation> _implementations = new();
    private readonly Dictionary<StoreId, Action> _storeBuilder = new();
    private IExternalCmdsService? _externalCmdsService;
    private DiContainer? _diContainer;

    public List<IAdsImplementation> Build(CrossPromoAdsView? crossPromoAdsView, DiContainer container)
    {
        _diContainer = container;
        _externalCmdsService = container.Resolve<IExternalCmdsService>();
        _crossPromoAdsView = crossPromoAdsView;
        _implementations = new List<IAdsImplementation>();
        // The table is filled once; its actions read the fields when they run, so a later Build
        // works on its own new list and inputs.
        if (_storeBuilder.Count == 0) Fill();
        if (_storeBuilder.TryGetValue(TargetStore.StoreId, out var build)) build();
        // A build for no store in particular still gets the always-ready promotion.
        else _implementations.Add(new BackFillImplementation(_crossPromoAdsView));
        return _implementations;
    }

    private void Fill()
    {
        _storeBuilder[StoreId.STORE_GOOGLEPLAY] = () =>
        {
            _implementations.AddRange(AdsImplementations.Create(_diContainer!));
            // Added after the networks, so the promotion is the last resort in build order.
            _implementations.Add(new BackFillImplementation(_crossPromoAdsView));
        };
        _storeBuilder[StoreId.STORE_YANDEX] = () =>
        {
            var web = new YandexWebGlImplementation();
            web.Inject(_externalCmdsService!);
            _implementations.Add(web);
        };
        // These stores get an entry that adds nothing, so Build returns an empty list for them
        // instead of falling through to the promotion used for unknown stores.
        foreach (var s in new[] { StoreId.STORE_APPSTORE, StoreId.STORE_AMAZON, StoreId.STORE_HUAWEI, StoreId.STORE_CRAZY, StoreId.STORE_PIX, StoreId.STORE_DISTRIBUTION })
            _storeBuilder[s] = () => { };
    }
}
