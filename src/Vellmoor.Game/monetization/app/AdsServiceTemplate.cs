/*
 * Builds the object tree that MonetizationInstaller later copies to make the running ads service.
 * Build puts the service and its view on one root, adds a backdrop canvas and a window canvas
 * beneath it, and stores the finished pieces in the view's fields. FullScreen and Banner assemble
 * the windows, taking picture slots from Slot, while Control supplies the corner buttons of the
 * full-screen ones.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The template object of the ads service: the service, its cross-promotion view and the view's windows on their
/// own canvas above the game (one full-screen window per full-screen kind, and the top banner), all windows inactive
/// until shown, and the view's dimming backdrop.
/// </summary>
public static class AdsServiceTemplate
{
    private static readonly Color InstallGreen = new(0.2f, 0.75f, 0.3f, 1f);
    private static readonly Color Ember = Color.Hex("#e0903a");
    private static readonly Color Track = new(0f, 0f, 0f, 0.15f);
    private static readonly Color ControlBack = new(0.1f, 0.09f, 0.08f, 0.85f);
    private static readonly Color EmptySlot = new(0.2f, 0.2f, 0.22f, 1f);

    public static GameObject Build()
    {
        // The scope is held until Build returns, so everything the helpers create falls inside it
        // too.
        using var _ = Runtime.BuildTemplates();
        var root = new GameObject("AdsService");
        var service = root.AddComponent<AdsService>();
        var view = root.AddComponent<CrossPromoAdsView>();
        service._crossPromoAdsView = view;
        view._colors.Add(new CrossPromoBtnColor { _storeId = StoreId.STORE_GOOGLEPLAY, _clr = InstallGreen });

        // One order below the window canvas, so the backdrop stays behind the windows. Its image
        // starts at alpha 0 and takes no raycasts.
        var dummy = MonetizationUi.Canvas("DummyCanvas", root.transform, MonetizationUi.BACKFILL_ORDER - 1);
        var dummyBg = UiFactory.CreateImage("DummyBg", dummy.transform, Color.black.WithAlpha(0));
        UiFactory.Stretch(dummyBg.rectTransform);
        dummyBg.raycastTarget = false;
        view._dummyBg = dummyBg;
        view._dummyCanvas = dummy.gameObject;
        dummy.gameObject.SetActive(false);

        var canvas = MonetizationUi.Canvas("CrossPromoCanvas", root.transform, MonetizationUi.BACKFILL_ORDER);
        view._adsWindows.Add(FullScreen(canvas.transform, "Reward_FullScreen", AdsType.Reward));
        view._adsWindows.Add(FullScreen(canvas.transform, "RewardedInterstitial_FullScreen", AdsType.RewardedInterstitial));
        view._adsWindows.Add(FullScreen(canvas.transform, "Interstitial_FullScreen", AdsType.Interstitial));
        view._adsWindows.Add(Banner(canvas.transform, "Banner_Top"));
        return root;
    }

    private static CrossPromoAdsWindowFullScreen FullScreen(Transform canvas, string name, AdsType kind)
    {
        var rt = UiFactory.CreateElement(name, canvas);
        UiFactory.Stretch(rt);
        var go = rt.gameObject;
        var w = go.AddComponent<CrossPromoAdsWindowFullScreen>();
        w._adsType = kind;

        var bg = UiFactory.CreateImage("Background", rt, Color.white.WithAlpha(0));
        UiFactory.Stretch(bg.rectTransform);
        bg.gameObject.AddComponent<PressBlocker>();
        w._bgImage = bg;

        // The splash is 16:9 (896 / 504). Icon, name and install button share the row at y -262;
        // taking positions as centres, the icon ends at x -465 and the name begins at -440, so
        // resizing one means moving its neighbour.
        w._graphicsImageTypes.Add(Slot(rt, "Splash", CrossPromoGraphicsType.Splash, new Vector2(896, 504), new Vector2(0, 70)));
        w._graphicsImageTypes.Add(Slot(rt, "Icon", CrossPromoGraphicsType.Icon, new Vector2(110, 110), new Vector2(-520, -262)));

        w._appNameText = MonetizationUi.Label(rt, "AppName", "", 30, new Vector2(560, 60), new Vector2(-160, -262), MonetizationUi.DarkInk);
        w._appNameText.alignment = TextAnchor.MiddleLeft;

        var install = MonetizationUi.Button(rt, "InstallButton", "", new Vector2(240, 70), new Vector2(440, -262), Color.white, null, 28);
        install.gameObject.AddComponent<CrossPromoWindowControl>().action = CrossPromoWindowControl.Action.Link;
        // Relies on MonetizationUi.Button naming its text child "Label"; without that child the
        // chained access throws here.
        var caption = install.transform.Find("Label")!.gameObject;
        caption.AddComponent<IndependentTranslationForInstall>().text = caption.GetComponent<Text>();
        w._linkButton = install.gameObject;

        var track = UiFactory.CreateImage("ProgressTrack", rt, Track, new Vector2(1180, 12));
        track.rectTransform.anchoredPosition = new Vector2(0, -334);
        track.raycastTarget = false;
        // The bar is a child of the track and has its full size; progress changes the filled
        // share, not the rectangle. A quarter fill covers 295 of the 1180 units.
        var bar = UiFactory.CreateImage("ProgressBar", track.transform, Ember, new Vector2(1180, 12));
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.raycastTarget = false;
        w._progressBar = bar;

        // Control pins both buttons to the same corner, so they overlap if both are active.
        w._skipButton = Control(rt, "SkipButton", "Skip", new Vector2(150, 50), CrossPromoWindowControl.Action.Skip);
        w._closeButton = Control(rt, "CloseButton", "X", new Vector2(64, 64), CrossPromoWindowControl.Action.Close);

        go.SetActive(false);
        return w;
    }

    private static CrossPromoAdsWindowBanner Banner(Transform canvas, string name)
    {
        var rt = UiFactory.CreateElement(name, canvas);
        // Both anchors lie on the top edge, from x 0 to 1, so a sizeDelta width of 0 means exactly
        // the parent's width. With the pivot at the top and a zero position, the banner hangs
        // BANNER_H down from that edge.
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(0, CrossPromoAdsWindow.BANNER_H);
        rt.anchoredPosition = Vector2.zero;
        var go = rt.gameObject;
        var w = go.AddComponent<CrossPromoAdsWindowBanner>();
        w._adsType = AdsType.Banner;
        var back = UiFactory.CreateImage("Background", rt, Color.Hex("#0b0d18"));
        UiFactory.Stretch(back.rectTransform);
        back.raycastTarget = false;
        // No size is passed because Stretch sets it next. Slot keeps the picture's aspect, so the
        // opaque back shows wherever the picture doesn't reach. The link action sits on the
        // picture, as the back takes no raycasts.
        var picture = Slot(rt, "Banner", CrossPromoGraphicsType.Banner, null, Vector2.zero);
        UiFactory.Stretch(picture.image!.rectTransform);
        w._graphicsImageTypes.Add(picture);
        picture.gameObject.AddComponent<CrossPromoWindowControl>().action = CrossPromoWindowControl.Action.Link;
        go.AddComponent<CrossPromoAdsBannerSize>();
        go.AddComponent<CrossPromoAdsBannerCorrectToSaveArea>().align = Align.Top;
        go.SetActive(false);
        return w;
    }

    /// <summary>
    /// Puts the image and its kind tag on the same object; callers add the returned slot to their
    /// window's list themselves.
    /// </summary>
    private static GraphicsImageType Slot(RectTransform parent, string name, CrossPromoGraphicsType type, Vector2? size, Vector2 at)
    {
        var image = UiFactory.CreateImage(name, parent, EmptySlot, size);
        image.rectTransform.anchoredPosition = at;
        image.preserveAspect = true;
        var slot = image.gameObject.AddComponent<GraphicsImageType>();
        slot.image = image;
        slot.GraphicsType = type;
        return slot;
    }

    private static GameObject Control(RectTransform parent, string name, string caption, Vector2 size, CrossPromoWindowControl.Action action)
    {
        var button = MonetizationUi.Button(parent, name, caption, size, Vector2.zero, ControlBack, null, 24);
        var rt = (RectTransform)button.transform;
        // Replaces the zero position given above: the top right corner, 24 units inwards on both
        // axes.
        MonetizationUi.Pin(rt, new Vector2(1, 1), new Vector2(-24, -24));
        button.gameObject.AddComponent<CrossPromoWindowControl>().action = action;
        return button.gameObject;
    }
}
