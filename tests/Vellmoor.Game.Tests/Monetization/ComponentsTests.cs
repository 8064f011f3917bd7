/*
 * Places ads-layer components on canvases built in code, drives them with frames and taps from the
 * base class, and checks positions, captions, log lines and rewards. The loopback server answers
 * each request with an empty priority table, which disables the networks and leaves the backfill
 * to serve ads. Tests that need the service start the container themselves and wait for the remote
 * step to finish before they touch a component. The server address must be in place before that
 * start, because the table is fetched from it.
 */
using GlobalScripts;
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Monetization;

/// <summary>The layout and button components of the ads layer, over the real service and backfill banner.</summary>
public class ComponentsTests : MonetizationTest
{
    private readonly LoopbackServer _server = new(_ => (200, "{\"ads_priority\":[]}", 0));

    /// <summary>
    /// The base class has already stored the previous address when this body runs, so its Dispose
    /// can put that address back.
    /// </summary>
    public ComponentsTests() => RemotePriorityUriProvider.ServerUri = _server.Prefix + "ads/";

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Anchors_keep_clear_of_the_backfill_banner_and_return_when_it_goes()
    {
        var c = MonetizationContext.Start();
        var ads = c.Resolve<IAdsService>();
        Assert.True(Pump(() => Logged(AdsService.LOG_REMOTE_DONE)));
        var canvas = MonetizationUi.Canvas("Game", null, 5);
        var top = UiFactory.CreateElement("TopBar", canvas.transform);
        top.anchoredPosition = new Vector2(0, -10);
        var anchor = top.gameObject.AddComponent<UiSaveAreaAnchor>();
        var full = UiFactory.CreateElement("Body", canvas.transform);
        UiFactory.Stretch(full);
        var fullAnchor = full.gameObject.AddComponent<UiSaveAreaAnchor>();
        fullAnchor._align = Align.Full;

        // Adding the anchor moves nothing while no banner is up, so -10 is the starting value the
        // later checks build on.
        Assert.Equal(-10f, top.anchoredPosition.y);
        // This game starts no banner kind, so the backfill's top banner window is shown by its view directly.
        var view = GameObject.FindObjectOfType<CrossPromoAdsView>()!;
        view.ShowBanner();
        Runtime.Frame(1f / 60f);
        // The reported size is the whole strip, as wide as the screen, while the picture inside it
        // keeps its own width, BANNER_W, as checked below.
        Assert.Equal(new Vector2(Screen.width, CrossPromoAdsWindow.BANNER_H), ads.GetBannerSize());
        // Both anchors are updated by hand after the banner changes. The top bar goes down from
        // its starting y by the banner height, -10 to -10 - BANNER_H, and the stretched body has
        // its top edge lowered by the same amount.
        anchor.UpdatePosition();
        fullAnchor.UpdatePosition();
        Assert.Equal(-10f - CrossPromoAdsWindow.BANNER_H, top.anchoredPosition.y);
        Assert.Equal(-CrossPromoAdsWindow.BANNER_H, full.offsetMax.y);
        var banner = GameObject.FindObjectsOfType<CrossPromoAdsWindowBanner>().Single();
        Assert.Equal(0f, ((RectTransform)banner.transform).screenRect.y);
        Assert.Equal(CrossPromoAdsWindow.BANNER_W, banner._graphicsImageTypes[0].sprite!.texture.width);

        view.HideBanner();
        anchor.UpdatePosition();
        fullAnchor.UpdatePosition();
        Assert.Equal(-10f, top.anchoredPosition.y);
        Assert.Equal(0f, full.offsetMax.y);
        // The anchor's stored y is still the original -10, so repeated updates start from the same
        // base and the offset does not add up.
        Assert.Equal(0f, anchor.y + 10f);
    }

    /// <summary>
    /// Two locales have a caption of their own, and sw_KE ends up with the English one.
    /// </summary>
    [Theory]
    [InlineData("nb_NO", "Installer")]
    [InlineData("ru_RU", "Установить")]
    [InlineData("sw_KE", "Install")]
    public void The_install_caption_follows_the_device_language(string locale, string caption)
    {
        // DeviceLocale is a static delegate, so the finally block must restore it or later tests
        // would see this locale.
        var old = CrossPromoLocalizator.DeviceLocale;
        CrossPromoLocalizator.DeviceLocale = () => locale;
        try
        {
            var text = UiFactory.CreateText("Caption", MonetizationUi.Canvas("C", null, 0).transform, "");
            text.gameObject.AddComponent<IndependentTranslationForInstall>();
            // No frame has run since AddComponent, so the component must set the caption as soon
            // as it is added.
            Assert.Equal(caption, text.text);
            // With the dictionaries emptied, the callback finds no caption for any language and
            // writes the NOT_TRANSLATED marker instead.
            text.gameObject.GetComponent<IndependentTranslationForInstall>()!.dicts.Clear();
            text.gameObject.GetComponent<IndependentTranslationForInstall>()!.OnLocalizedCallback();
            Assert.Equal(IndependentTranslationForInstall.NOT_TRANSLATED, text.text);
        }
        finally { CrossPromoLocalizator.DeviceLocale = old; }
    }

    [Fact]
    public void A_cross_promo_button_without_a_link_logs_and_a_banner_with_an_unknown_align_fails()
    {
        var button = UiFactory.CreateButton("More", MonetizationUi.Canvas("C", null, 0).transform, Color.white);
        button.gameObject.AddComponent<CrosspromoButton>().game = CrosspromoButton.Game.Grimwater;
        Runtime.Frame(1f / 60f);
        TapOn(button);
        Assert.True(Logged(CrosspromoButton.NOT_FOUND + "Grimwater"));

        var fix = UiFactory.CreateElement("B", button.transform).gameObject.AddComponent<CrossPromoAdsBannerCorrectToSaveArea>();
        // Set before the next frame, because it is during the frame that the component reads its
        // align and fails.
        fix.align = Align.Full;
        var throwing = Runtime.ThrowOnException;
        // Makes the engine let a component's exception out of Frame so that the assertion can
        // catch it. The flag is static and is put back in the finally block.
        Runtime.ThrowOnException = true;
        try
        {
            var e = Assert.ThrowsAny<Exception>(() => Runtime.Frame(1f / 60f));
            // The engine may wrap the component's exception, so the inner one is compared when
            // there is one.
            Assert.Equal("Can't process value of allign 'Full'!", (e.InnerException ?? e).Message);
        }
        finally { Runtime.ThrowOnException = throwing; }
    }

    [Fact]
    public void The_rewarded_ad_button_grants_its_reward_after_the_backfill_and_shows_its_panel_offline()
    {
        MonetizationContext.Start();
        Assert.True(Pump(() => Logged(AdsService.LOG_REMOTE_DONE)));
        var canvas = MonetizationUi.Canvas("Game", null, 5);
        var button = UiFactory.CreateButton("Watch", canvas.transform, Color.white, new Vector2(200, 80));
        var ads = button.gameObject.AddComponent<AdsButton>();
        ads.maxWaitForRewardTime = 0.5f;
        ads.waitPanel = UiFactory.CreateElement("Wait", canvas.transform).gameObject;
        ads.noEnternetPanel = UiFactory.CreateElement("Offline", canvas.transform).gameObject;
        // Hidden by the test, so finding it active at the end proves that the button opened it.
        // The wait panel is left active, and must be hidden by the time the backfill window is up.
        ads.noEnternetPanel.SetActive(false);
        var rewards = 0;
        ads.onRewardEvent.AddListener(() => rewards++);
        Runtime.Frame(1f / 60f);

        TapOn(button);
        Assert.True(Pump(() => GameObject.FindObjectsOfType<CrossPromoAdsWindowFullScreen>().Length == 1));
        Assert.False(ads.waitPanel.activeSelf);
        var window = GameObject.FindObjectsOfType<CrossPromoAdsWindowFullScreen>().Single();
        Frames(2);
        TapOn(window._skipButton!.transform);
        Assert.Equal(1, rewards); // granted whatever the result

        Application.SetInternetReachability(NetworkReachability.NotReachable);
        TapOn(button);
        // The offline panel must appear within the two frames TapOn runs, and the count staying at
        // 1 shows that this second tap earned nothing.
        Assert.True(ads.noEnternetPanel.activeSelf);
        Assert.Equal(1, rewards);
    }
}
