using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The template object of the ads service: the service, its cross-promotion view and the view's windows
/// (one per full-screen kind, and the top banner), all windows inactive until shown.
/// </summary>
public static class AdsServiceTemplate
{
    public static GameObject Build()
    {
        using var _ = Runtime.BuildTemplates();
        var root = new GameObject("AdsService");
        var service = root.AddComponent<AdsService>();
        var view = root.AddComponent<CrossPromoAdsView>();
        service._crossPromoAdsView = view;
        view._colors.Add(new CrossPromoBtnColor { _storeId = StoreId.STORE_GOOGLEPLAY, _clr = new Color(0.2f, 0.75f, 0.3f, 1f) });
        view._adsWindows.Add(FullScreen(root, "Reward_FullScreen", AdsType.Reward));
        view._adsWindows.Add(FullScreen(root, "RewardedInterstitial_FullScreen", AdsType.RewardedInterstitial));
        view._adsWindows.Add(FullScreen(root, "Interstitial_FullScreen", AdsType.Interstitial));
        var banner = Child(root, "Banner_Top");
        var bw = banner.AddComponent<CrossPromoAdsWindowBanner>();
        bw._adsType = AdsType.Banner;
        bw._graphicsImageTypes.Add(new GraphicsImageType { GraphicsType = CrossPromoGraphicsType.Banner });
        banner.AddComponent<CrossPromoAdsBannerSize>();
        view._adsWindows.Add(bw);
        var dummy = Child(root, "DummyCanvas");
        view._dummyCanvas = dummy;
        return root;
    }

    private static CrossPromoAdsWindowFullScreen FullScreen(GameObject root, string name, AdsType kind)
    {
        var go = Child(root, name);
        var w = go.AddComponent<CrossPromoAdsWindowFullScreen>();
        w._adsType = kind;
        w._linkButton = Child(go, "InstallButton");
        w._linkButton.SetActive(true);
        w._graphicsImageTypes.Add(new GraphicsImageType { GraphicsType = CrossPromoGraphicsType.Splash });
        w._graphicsImageTypes.Add(new GraphicsImageType { GraphicsType = CrossPromoGraphicsType.Icon });
        return w;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.SetActive(false);
        return go;
    }
}
