/*
 * Covers the text-based edges of monetization: commands exchanged with the host web page, the
 * choice of a language for promo texts, and the filtering of addresses before they are opened. The
 * bridge tests swap the page for a recorder, so outgoing calls can be read back by name, and feed
 * answers in through the service's entry points. The other two tests call their classes directly.
 */
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Monetization;

public class BridgeAndLocalizationTests : MonetizationTest
{
    private sealed class Page : IHostPage
    {
        public readonly List<string> Calls = new();
        public void Call(string functionName) => Calls.Add(functionName);
    }

    private static (ExternalCmdsService service, Page page, YandexWebGlImplementation web) Bridge()
    {
        var service = new GameObject("bridge").AddComponent<ExternalCmdsService>();
        var page = new Page();
        // The recorder is attached before Inject, because Inject already sends the first request
        // to the page.
        service.HostPage = page;
        var web = new YandexWebGlImplementation();
        web.Inject(service);
        return (service, page, web);
    }

    [Theory]
    [InlineData(new[] { "OnAdsRewardRecieved", "OnAdsRewardClose" }, true)]
    [InlineData(new[] { "OnAdsRewardClose" }, false)]
    [InlineData(new[] { "onAdsRewardRecieved", "OnAdsRewardClose" }, false)]
    public void The_page_answers_a_rewarded_request(string[] commands, bool expected)
    {
        var (service, page, web) = Bridge();
        Assert.Equal("ShowAdsInterstitial", page.Calls[0]); // asked for as the game starts
        bool? result = null;
        web.ShowReward(r => result = r);
        Assert.Equal("ShowAdsReward", page.Calls[^1]);
        // Commands go in by method name, the way the page reaches the service.
        foreach (var c in commands) service.CallEntryPoint("Recieve", c);
        Assert.Equal(expected, result);
    }

    [Fact]
    public void Entry_points_parse_exactly()
    {
        var (service, page, _) = Bridge();
        service.Recieve("onAdsRewardClose");
        Assert.True(Logged(ExternalCmdsService.PARSE_ERROR + "onAdsRewardClose"));
        // A bare number is refused like any unknown name, so a page cannot pick a command by its
        // number.
        service.Recieve("12");
        Assert.True(Logged(ExternalCmdsService.PARSE_ERROR + "12"));
        bool? auth = null;
        service.GetAutentificationState(r => auth = r);
        // Only the exact lower-case "true" counts as signed in; "True" gives false. The callback
        // stays registered, so the second answer reaches it too.
        service.SetUserAutentificatedState("True");
        Assert.False(auth);
        service.SetUserAutentificatedState("true");
        Assert.True(auth);
        service.ShowRateNativeDialog();
        Assert.Equal("ShowRateNative", page.Calls[^1]);
    }

    [Theory]
    [InlineData("pt-BR", "pt", "pt")]
    [InlineData("zh-TW-#Hant", "zh-TW", "zh-TW")]
    [InlineData("nb-NO", "no", "no")]
    [InlineData("sw", "fr", "en")]
    [InlineData("he_IL", "iw", "iw")]
    public void Localizator_finds_the_nearest_language(string device, string available, string expectedKey)
    {
        // The locale source is static, so it is put back afterwards to keep other tests
        // unaffected.
        var old = CrossPromoLocalizator.DeviceLocale;
        CrossPromoLocalizator.DeviceLocale = () => device;
        try
        {
            // Each text equals its own key, so the returned text tells which language was picked.
            var dict = new Dictionary<string, string> { [available] = available, ["en"] = "en" };
            Assert.True(new CrossPromoLocalizator().Localize(new List<Dictionary<string, string>> { dict }, out var text));
            Assert.Equal(expectedKey, text);
        }
        finally { CrossPromoLocalizator.DeviceLocale = old; }
    }

    [Theory]
    [InlineData("market://details?id=com.x.y", "https://play.google.com/store/apps/details?id=com.x.y")]
    [InlineData("https://example.org/a", "https://example.org/a")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    public void Only_web_addresses_are_opened(string address, string? expected) =>
        Assert.Equal(expected, UrlOpener.ToSafeAddress(address));
}
