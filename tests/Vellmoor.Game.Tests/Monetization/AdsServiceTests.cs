/*
 * Drives one AdsService over two fixture sources, a and b, and checks what a caller sees:
 * cooldown, the full-screen block, pause holds, banner swaps and source order. Build wires the
 * config, the coroutine player and the service, then pumps frames until the log reports the remote
 * table as done, so the ranking is settled before a test acts. A loopback server hands out that
 * table from _table, so a test wanting another order must set the field before calling Build.
 * Tests then mark kinds as ready on a source and read its counters or invoke the callbacks it
 * kept.
 */
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Monetization;

public class AdsServiceTests : MonetizationTest
{
    private readonly LoopbackServer _server;
    private string _table = "{\"ads_priority\":[\"a\",\"b\"]}";
    private readonly FixtureSource _a = new("a"), _b = new("b");

    public AdsServiceTests()
    {
        // The lambda reads _table when a request comes in, so a table assigned in the test body is
        // still the one served.
        _server = new LoopbackServer(_ => (200, _table, 0));
        RemotePriorityUriProvider.ServerUri = _server.Prefix + "ads/";
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Both delays are in seconds. The sources start with nothing ready, so a test adds the kinds
    /// it needs to their Ready sets.
    /// </summary>
    private AdsService Build(int cooldown = 60, int bannerCheck = 1)
    {
        var cfg = new AppConfig();
        cfg.MobileStoreConfigs[StoreId.STORE_GOOGLEPLAY] = new MobileStoreConfig { InterstitialColdownSeconds = cooldown, BannerCheckDelaySeconds = bannerCheck };
        var c = new DiContainer();
        c.BindInterfacesAndSelf<FixedConfig>(_ => new FixedConfig(cfg), nonLazy: true);
        c.BindInterfacesAndSelf(_ => new GameObject("player").AddComponent<GlobalCoroutinePlayer>(), nonLazy: true);
        c.Build();
        var service = new GameObject("ads").AddComponent<AdsService>();
        service.Construct(c, new List<IAdsImplementation> { _a, _b });
        service.Init(new List<AdsType> { AdsType.AppOpen, AdsType.Interstitial, AdsType.Reward });
        // Without this wait a test could ask for an ad before the sources are ranked.
        Assert.True(Pump(() => Logged(AdsService.LOG_REMOTE_DONE)));
        return service;
    }

    private sealed class FixedConfig(AppConfig cfg) : IAppConfigProvider
    {
        public AppConfig AppConfig => cfg;
    }

    [Fact]
    public void The_second_network_reports_an_unsupported_rewarded_interstitial_as_not_shown()
    {
        // Starts as null, so the check below also fails if the callback never runs.
        bool? shown = null;
        var c = new DiContainer();
        c.BindInterfacesAndSelf<FixedConfig>(_ => new FixedConfig(new AppConfig()), nonLazy: true);
        c.Build();
        new YandexImplementation(c).ShowRewardedInterstitial(r => shown = r);
        Assert.False(shown);
        Assert.True(Logged("Yandex cannot support rewardInterstitial"));
    }

    [Fact]
    public void Interstitial_cooldown_runs_from_the_request_and_answers_at_once_while_cooling()
    {
        var s = Build(cooldown: 60);
        _a.Ready.Add(AdsType.Interstitial);
        var calls = 0;
        s.ShowInterstitial(() => calls++);
        Assert.Equal(1, _a.InterstitialShows);
        // The fixture keeps the close callback; invoking it plays the end of the ad.
        _a.PendingInterstitial!.Invoke();
        _a.PendingInterstitial = null;
        Assert.Equal(1, calls);

        Frames(60); // one second of real time
        s.ShowInterstitial(() => calls++);
        Assert.Equal(2, calls);
        Assert.Equal(1, _a.InterstitialShows);
        // About one of the 60 seconds has gone, which leaves 59, or 58 if slightly more than a
        // second passed.
        Assert.True(Logged("Cooldown (58).") || Logged("Cooldown (59)."));
        Assert.True(s.IsInterstitialOnCooldown);
    }

    [Fact]
    public void A_full_screen_ad_blocks_the_other_kinds_and_leaves_the_cooldown_alone()
    {
        var s = Build(cooldown: 60);
        _a.Ready.Add(AdsType.Reward);
        // The interstitial is ready on the other source, so a refusal below can only come from the
        // service's full-screen state.
        _b.Ready.Add(AdsType.Interstitial);
        bool? rewarded = null;
        s.ShowReward(r => rewarded = r);
        Assert.True(s.IsAnyFullscreenAdsShowing());
        Assert.True(GameAudioPause.Paused);
        Assert.True(Vellmoor.Engine.AudioListener.pause);

        var answered = false;
        s.ShowInterstitial(() => answered = true);
        Assert.True(answered);
        Assert.Equal(0, _b.InterstitialShows);
        // The refused request showed nothing, so it must not start the cooldown.
        Assert.False(s.IsInterstitialOnCooldown);

        _a.PendingReward!(true);
        Assert.True(rewarded);
        Assert.False(s.IsAnyFullscreenAdsShowing());
        Assert.False(GameAudioPause.Paused);
        Assert.False(Vellmoor.Engine.AudioListener.pause);
    }

    [Fact]
    public void Requests_with_no_ready_source_call_back_at_once()
    {
        var s = Build();
        bool? r = null;
        var i = false;
        s.ShowReward(x => r = x);
        s.ShowInterstitial(() => i = true);
        Assert.False(r);
        Assert.True(i);
        Assert.False(s.IsInterstitialOnCooldown);
    }

    [Fact]
    public void Pause_registers_hold_a_kind_until_the_last_suspender_resumes()
    {
        var s = Build();
        _a.Ready.Add(AdsType.Banner);
        // Two separate objects stand for two suspenders; the banner returns only after both have
        // resumed.
        object x = new(), y = new();
        s.ShowBanners();
        Assert.True(s.IsBannerShowed);
        s.Pause(AdsType.Banner, x);
        s.Pause(AdsType.Banner, y);
        Assert.False(s.IsBannerShowed);
        Assert.Equal(Vector2.zero, s.GetBannerSize());
        s.Resume(AdsType.Banner, x);
        Assert.False(s.IsBannerShowed);
        s.Resume(AdsType.Banner, y);
        Assert.True(s.IsBannerShowed);

        s.Pause(AdsType.Banner, x);
        s.Pause(AdsType.Banner, x);
        Assert.True(Logged("AdsService can't pause 'Banner'. Because it's alredy paused by this suspender!"));
        // This kind was never paused, so resuming it is logged as an error.
        s.Resume(AdsType.Reward, x);
        Assert.True(Log.Contains("AdsService can't resume 'Reward'. Because it's not paused earlier.", LogLevel.Error));
    }

    [Fact]
    public void Banner_check_swaps_to_a_better_ranked_source_once_it_is_ready()
    {
        var s = Build(bannerCheck: 1);
        _b.Ready.Add(AdsType.Banner);
        s.ShowBanners();
        Assert.True(_b.BannerShowing);
        _a.Ready.Add(AdsType.Banner);
        // Counting starts after the first show, so only the swap is counted.
        var updates = 0;
        s.OnBannerStateUpdated += () => updates++;
        // At 60 frames a second this is 1.5 s: past the first one-second check and short of a
        // second one.
        Frames(90);
        Assert.True(_a.BannerShowing);
        Assert.False(_b.BannerShowing);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void The_table_orders_the_used_sources()
    {
        _table = "{\"ads_priority\":[\"b\",\"a\"]}";
        var s = Build();
        Assert.Equal(new[] { "b", "a" }, s.UsedImplementations.Select(i => i.PriorityId));
        // The number falls down the table: with two sources the first gets 2 and the last gets 1.
        Assert.Equal(2, s.GetPriority(_b));
        Assert.Equal(1, s.GetPriority(_a));
    }
}
