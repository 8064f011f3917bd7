/*
 * Starts the monetization container and follows requests through the service and network
 * implementations to the simulated SDKs and their drawn screens, then back to the caller's
 * callback. Most tests set _table and the simulated settings first, because start-up reads them,
 * and then call MonetizationContext.Start or BootToMenu. They pump frames until a screen or log
 * line appears, tap a control and check the answer. Log texts are the signal for many inner steps,
 * so rewording a message in the tested code can break a wait here.
 */
using GlobalScripts;
using OstrelSubmodules.OstrelCommon;
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Monetization;

/// <summary>The whole layer from the first-scene container down to the simulated SDKs.</summary>
public class FullStackTests : MonetizationTest
{
    private readonly LoopbackServer _server;
    /// <summary>
    /// Names the three networks by their priority ids. The backfill has no entry, yet it still ends
    /// up last in the used order.
    /// </summary>
    private string _table = "{\"ads_priority\":[\"admob\",\"yandex_standalone\",\"unityads_standalone\"]}";

    public FullStackTests()
    {
        // The table is read per request, so a test may replace it up to the moment it starts the
        // container.
        _server = new LoopbackServer(_ => (200, _table, 0));
        RemotePriorityUriProvider.ServerUri = _server.Prefix + "ads/";
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Resolved from the current container at each use, so it follows a restart within a test. It
    /// may be used only after the container exists.
    /// </summary>
    private static AdsService Service => MonetizationContext.Container!.Resolve<AdsService>();

    [Fact]
    public void Container_builds_single_instances_and_starts_the_ads_service_with_the_games_kinds()
    {
        var c = MonetizationContext.Start();
        Assert.Same(c.Resolve<IAdsService>(), c.Resolve<AdsService>());
        Assert.Same(c.Resolve<IAppConfigProvider>().AppConfig, c.Resolve<AppConfigProvider>().AppConfig);
        // The decorator must wrap the same service instance that the container gives out, or the
        // game and the tests would talk to different ones.
        Assert.Same(c.Resolve<IAdsService>(), GetInner(c.Resolve<AdsServiceDecorator>()));
        Assert.Equal(new[] { "Admob", "Yandex", "UnityAds", "BackFill" }, Service.Implementations.Select(i => i.ImplId));
        Assert.True(Pump(() => Logged(AdsService.LOG_REMOTE_DONE)));
        Assert.Equal(new[] { "admob", "yandex_standalone", "unityads_standalone", "backfill" }, Service.UsedImplementations.Select(i => i.PriorityId));
        // Every network starts the units of the game's kinds, and only those: no banner, no rewarded interstitial.
        string[] started = { "Admob - AppOpen", "Admob - Interstitial", "Admob - Reward", "Yandex - Interstitial", "Yandex - Reward", "UnityAds - Interstitial", "UnityAds - Reward" };
        // On failure the whole log is printed, which shows which unit did not start.
        Assert.True(Pump(() => started.All(unit => Logged(unit + " - Init"))), string.Join("\n", Log.Lines.Select(l => l.Text)));
        // Gives an unwanted unit time to log its start before the exact comparison.
        Frames(30);
        // Cuts the suffix from each start line and compares sorted lists, so an extra, missing or
        // repeated unit fails: "Admob - Reward - Init" becomes "Admob - Reward".
        Assert.Equal(started.Order(), Log.Lines.Select(l => l.Text).Where(t => t.EndsWith(" - Init", StringComparison.Ordinal)).Select(t => t[..^" - Init".Length]).Order());
    }

    [Fact]
    public void The_third_network_starts_its_sdk_once_and_refuses_a_second_start()
    {
        _table = "{\"ads_priority\":[\"unityads_standalone\"]}";
        MonetizationContext.Start();
        Assert.True(Pump(() => Logged("Unity Ads initialization complete.")));
        var unity = Service.Implementations.Single(i => i.ImplId == "UnityAds");
        // Calls Init by hand a second time, after the SDK has already reported that it is
        // complete.
        unity.Init(new List<AdsType> { AdsType.Interstitial });
        Frames(30);
        // The refusal may surface as a caught exception or as an error line, so both are gathered
        // into one list and either is accepted.
        Assert.Contains(Runtime.CaughtExceptions.Concat(Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => new Exception(l.Text))),
            e => e.Message.Contains("UnityAds init error!", StringComparison.Ordinal));
        Assert.Equal(1, LogCount("Unity Ads initialization complete."));
        Assert.Equal(1, LogCount("UnityAds - Interstitial - Init"));
    }

    /// <summary>
    /// Matches the whole line, so a longer line that merely contains the text is not counted.
    /// </summary>
    private static int LogCount(string text) => Log.Lines.Count(l => l.Text == text);

    /// <summary>The game from its start-up scene to the main menu, as the application starts it.</summary>
    private void BootToMenu()
    {
        Vellmoor.Game.Tests.Core.QuestWorld.Reset();
        // The data path and the network state are set after the reset and before the first scene
        // loads, because the services start from there.
        Application.SetPersistentDataPath(DataDir);
        Application.SetInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        Vellmoor.Game.Content.GameSetup.RegisterScenes();
        SceneManager.LoadFirst(Vellmoor.Game.Content.GameSetup.FirstScene);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, 2f));
    }

    [Fact]
    public void The_start_up_scene_builds_each_service_once()
    {
        BootToMenu();
        // Both networks must have started before anything is counted, or a late duplicate could be
        // missed.
        Assert.True(Pump(() => Logged("AdmobImplementation Init") && Logged("UnityAdsImplementation Init")));
        Frames(30);

        Assert.Single(GameObject.FindObjectsOfType<AdsService>(true), s => s.Alive());
        Assert.Single(GameObject.FindObjectsOfType<MainThreadDispatcher>(true), s => s.Alive());
        Assert.Single(GameObject.FindObjectsOfType<ApplicationEventService>(true), s => s.Alive());
        Assert.Single(GameObject.FindObjectsOfType<GlobalCoroutinePlayer>(true), s => s.Alive());
        Assert.Equal(1, Vellmoor.Game.Tests.Core.QuestWorld.LogCount("AdmobImplementation Init"));
        Assert.Same(Service, MonetizationContext.Container!.Resolve<IAdsService>());
        // The game's ads manager holds the decorator rather than the bare service.
        Assert.Same(AdvManager.instance!.adsService, MonetizationContext.Container.Resolve<AdsServiceDecorator>());
    }

    [Fact]
    public void The_services_wait_for_the_first_frame_and_an_ads_manager_waking_meanwhile_takes_the_same_ones()
    {
        Vellmoor.Game.Tests.Core.QuestWorld.Reset();
        Application.SetPersistentDataPath(DataDir);
        Vellmoor.Game.Content.GameSetup.RegisterScenes();
        SceneManager.LoadFirst(Vellmoor.Game.Content.GameSetup.FirstScene);
        // The container exists as soon as the first scene is loaded, but it is not built until the
        // delay frames have passed.
        var container = MonetizationContext.Container!;
        Assert.False(container.IsBuilt);
        var lateApp = new GameObject("LateApp");
        GameObject.DontDestroyOnLoad(lateApp);
        // This manager wakes while the container is still unbuilt, so it must receive its service
        // later.
        var late = lateApp.AddComponent<AdvManager>();
        Frames(1);
        Assert.False(container.IsBuilt);
        Assert.Empty(GameObject.FindObjectsOfType<AdsService>(true));

        // One frame has already gone, so this takes the total one past the build delay.
        Frames(MonetizationContext.BuildDelayFrames);
        Assert.True(container.IsBuilt);
        // The waiting container itself was built; it was not replaced by another when the second
        // manager woke.
        Assert.Same(container, MonetizationContext.Container);
        Assert.Single(GameObject.FindObjectsOfType<AdsService>(true), s => s.Alive());
        var decorator = container.Resolve<AdsServiceDecorator>();
        Assert.Same(decorator, AdvManager.instance!.adsService);
        Assert.Same(decorator, late.adsService);
    }

    /// <summary>
    /// Reads a private field by its name; if the field is renamed, the lookup returns null and the
    /// tests using it throw.
    /// </summary>
    private static IAdsService GetInner(AdsServiceDecorator d) =>
        (IAdsService)typeof(AdsServiceDecorator).GetField("adsService", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(d)!;

    [Fact]
    public void A_network_rewarded_ad_is_drawn_counted_down_and_rewards_when_its_close_control_is_tapped()
    {
        _table = "{\"ads_priority\":[\"admob\"]}";
        MonetizationContext.Start();
        // Waits for a loaded network ad. This check leaves out the backfill, which can be ready
        // when no network is.
        Assert.True(Pump(() => Service.IsReadyForShow_RealAd(AdsType.Reward)));
        bool? result = null;
        Service.ShowReward(r => result = r);
        Assert.True(Pump(() => SimulatedAdScreen.Current != null && Logged("Admob - Reward - OnOpened")));
        var screen = SimulatedAdScreen.Current!;
        Assert.True(Service.IsAnyFullscreenAdsShowing());
        Assert.Equal("admob", screen.Network);
        Assert.False(screen.CloseButton!.gameObject.activeInHierarchy); // only the skip control during the countdown
        Assert.Equal("1", screen.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Countdown").text);

        Assert.True(Pump(() => screen.CloseButton.gameObject.activeInHierarchy));
        // The label that showed the countdown now carries the earned text, and the skip control
        // gives way to the close control.
        Assert.Equal(SimulatedAdScreen.REWARD_EARNED, screen.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Countdown").text);
        Assert.False(screen.SkipButton!.gameObject.activeInHierarchy);
        TapOn(screen.CloseButton);
        // The answer travels back through the SDK callbacks, so frames must be pumped after the
        // tap.
        Assert.True(Pump(() => result != null));
        Assert.True(result);
        Assert.Null(SimulatedAdScreen.Current);
        Assert.False(Service.IsAnyFullscreenAdsShowing());
        // the unit reloads after its normal delay
        Assert.True(Pump(() => Service.IsReadyForShow_RealAd(AdsType.Reward)));
    }

    [Fact]
    public void A_network_interstitial_closes_from_its_close_control_and_calls_back_once()
    {
        _table = "{\"ads_priority\":[\"admob\"]}";
        MonetizationContext.Start();
        Assert.True(Pump(() => Service.IsReadyForShow_RealAd(AdsType.Interstitial)));
        var calls = 0;
        Service.ShowInterstitial(() => calls++);
        Assert.True(Pump(() => SimulatedAdScreen.Current != null));
        var screen = SimulatedAdScreen.Current!;
        // An interstitial screen has no skip control at all, unlike a rewarded one.
        Assert.Null(screen.SkipButton);
        TapOn(screen.CloseButton!);
        // Waits for the log line as well as the callback, so the close has gone all the way
        // through before the second tap.
        Assert.True(Pump(() => calls == 1 && Logged("Admob - Interstitial - OnClosed")));
        TapOn(screen.CloseButton!); // the ad is gone: a second tap reaches nothing
        Frames(5);
        Assert.Equal(1, calls);
        Assert.False(Service.IsAnyFullscreenAdsShowing());
    }

    /// <summary>
    /// The SDK settings and the priority table name a network differently, as with "unityads" and
    /// "unityads_standalone", so both names are passed in along with the line logged when a close
    /// comes without a reward.
    /// </summary>
    [Theory]
    [InlineData("admob", "admob", "Admob - Reward - OnClosed: No reward! WAIT!")]
    [InlineData("unityads", "unityads_standalone", "UnityAds - Reward - OnClosed: gain=False")]
    public void A_reward_arriving_just_after_the_close_still_counts_and_a_skip_does_not(string network, string priorityId, string closedWithout)
    {
        // Holds the reward callback back by 80 ms so that the close can overtake it.
        SimulatedSdkSettings.Current.For(network).RewardCallbackDelayMs = 80;
        _table = "{\"ads_priority\":[\"" + priorityId + "\"]}";
        MonetizationContext.Start();
        Assert.True(Pump(() => Service.IsReadyForShow_RealAd(AdsType.Reward)));
        bool? result = null;
        Service.ShowReward(r => result = r);
        // The screen has counted the reward as earned, while the delayed callback to the
        // implementation is still to come.
        Assert.True(Pump(() => SimulatedAdScreen.Current is { RewardEarned: true }));
        Frames(1);
        TapOn(SimulatedAdScreen.Current!.CloseButton!);
        // The 0.25 s grace wait outlasts the reward's 80 ms delay on the same clock.
        Assert.True(Pump(() => result != null));
        Assert.True(result);
        // This line is logged only for a close without a reward, so it shows that the late order
        // really occurred and the true answer came from the grace wait.
        Assert.True(Logged(closedWithout));

        // Keeps the part before " - OnClosed", so "Admob - Reward - OnClosed: No reward! WAIT!"
        // gives "Admob - Reward".
        var script = closedWithout[..closedWithout.IndexOf(" - OnClosed", StringComparison.Ordinal)];
        Assert.True(Pump(() => Service.IsReadyForShow_RealAd(AdsType.Reward)));
        // Cleared so that the first show's answer cannot satisfy the wait below.
        result = null;
        Service.ShowReward(r => result = r);
        Assert.True(Pump(() => SimulatedAdScreen.Current != null));
        TapOn(SimulatedAdScreen.Current!.SkipButton!); // before the countdown: skipped
        Assert.True(Pump(() => result != null));
        Assert.False(result);
        Assert.True(Logged(script + " - Spend time:"));
    }

    [Fact]
    public void A_shown_banner_is_a_strip_of_the_views_pixel_size_at_the_top_centre()
    {
        // Goes straight to the simulated SDK, so neither the container nor the service takes part.
        var view = SimulatedAdNetwork.Get("admob").CreateBanner("unit");
        view.Show();
        Runtime.Frame(1f / 60f);
        var r = view.Strip!.Strip!.screenRect;
        Assert.Equal((0f, 50f, 320f), (r.y, r.height, r.width));
        // The left edge plus half the width must meet the middle of the screen, compared to two
        // decimals.
        Assert.Equal(Screen.width / 2f, r.x + r.width / 2, 2);
        view.Hide();
        Assert.False(view.IsVisible);
    }

    [Fact]
    public void Load_failures_retry_after_the_error_delay()
    {
        // A fill rate of zero makes the loads fail with 'No fill'.
        SimulatedSdkSettings.Current.For("admob").FillRate = 0;
        _table = "{\"ads_priority\":[\"admob\"]}";
        MonetizationContext.Start();
        Assert.True(Pump(() => Logged("Admob - Interstitial - OnLoadFail: 'No fill'")));
        var sdk = SimulatedAdNetwork.Get("admob");
        var loads = sdk.LoadRequests;
        // Ten seconds of frames at 60 a second; an unchanged request count shows that a failed
        // unit waits and does not retry at once.
        Frames(60 * 10);
        Assert.Equal(loads, sdk.LoadRequests);
        SimulatedSdkSettings.Current.For("admob").FillRate = 1;
        // The limit is raised to 30 because the error delay has to run out before the next load.
        Assert.True(Pump(() => Service.IsReadyForShow_RealAd(AdsType.Interstitial), 30));
    }

    [Fact]
    public void The_start_up_form_shows_once_a_run_even_when_a_later_update_finds_consent_required_again()
    {
        SimulatedSdkSettings.Current.Consent.ConsentRequired = true;
        MonetizationContext.Start();
        Assert.True(Pump(() => SimulatedConsentFormScreen.Current != null));
        TapOn(SimulatedConsentFormScreen.Current!.AgreeButton!);
        var impl = (AdmobConsentImplementation)MonetizationContext.Container!.Resolve<IConsentServiceDebug>().Implementation!;
        // A form is loaded again after the answer, so a second showing would be possible and its
        // absence later means something.
        Assert.True(Pump(() => impl.HasForm));
        // The stored answer is gone: the next update finds consent required, with a fresh form loaded.
        File.Delete(Path.Combine(DataDir, SimulatedConsentPlatform.FILE_NAME));
        impl.UpdateConsentInfo(null);
        Assert.True(Pump(() => SimulatedConsentPlatform.ConsentStatus == ConsentStatus.Required));
        // Two seconds of frames give a second form the chance to appear.
        Frames(120);
        Assert.Null(SimulatedConsentFormScreen.Current);
    }

    [Fact]
    public void Consent_gates_the_first_network_until_the_drawn_form_is_answered_and_the_answer_outlives_a_restart()
    {
        SimulatedSdkSettings.Current.Consent.ConsentRequired = true;
        MonetizationContext.Start();
        Assert.True(Pump(() => SimulatedConsentFormScreen.Current != null));
        Assert.True(Pump(() => Service.IsReadyForShow_RealAd(AdsType.Interstitial))); // the other networks do not wait
        // The first network has asked for no ad while its form is unanswered, although another
        // network is already ready.
        Assert.Equal(0, SimulatedAdNetwork.Get("admob").LoadRequests);
        var consent = MonetizationContext.Container!.Resolve<IConsentService>();
        Assert.True(consent.IsNeedRevokeButton);

        TapOn(SimulatedConsentFormScreen.Current!.AgreeButton!);
        // The form goes within the tap itself, with no frame in between.
        Assert.Null(SimulatedConsentFormScreen.Current);
        Assert.True(Pump(() => SimulatedAdNetwork.Get("admob").LoadRequests > 0));
        // The answer is written to a file in the test's data folder, which is what carries it into
        // the later run.
        Assert.Contains("\"Accepted\":true", File.ReadAllText(Path.Combine(DataDir, SimulatedConsentPlatform.FILE_NAME)));
        // a fresh form is loaded again so that revoking can show it at once
        var impl = (AdmobConsentImplementation)MonetizationContext.Container.Resolve<IConsentServiceDebug>().Implementation!;
        Assert.True(Pump(() => impl.HasForm));
        consent.Revoke();
        Assert.True(Pump(() => SimulatedConsentFormScreen.Current != null));
        TapOn(SimulatedConsentFormScreen.Current!.DisagreeButton!);
        Assert.True(Pump(() => Logged("AdmobConsentManager - OnShowConsentFrom")));
        Assert.Contains("\"Accepted\":false", File.ReadAllText(Path.Combine(DataDir, SimulatedConsentPlatform.FILE_NAME)));

        // A new run reads the stored answer: no form at start-up, ads may be requested, the revoke button shows.
        MonetizationContext.ResetForNewRun();
        Runtime.Reset();
        Application.SetInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        MonetizationContext.Start();
        // The last answer was a refusal, yet the status is Obtained and ads are requested: what
        // counts here is that an answer exists, not which one.
        Assert.True(Pump(() => Logged("status: Obtained") && SimulatedAdNetwork.Get("admob").LoadRequests > 0));
        Frames(30);
        Assert.Null(SimulatedConsentFormScreen.Current);
        Assert.True(MonetizationContext.Container!.Resolve<IConsentService>().IsNeedRevokeButton);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Privacy_choices_show_in_the_menus_while_there_is_an_answer_and_bring_the_form_back(bool required)
    {
        SimulatedSdkSettings.Current.Consent.ConsentRequired = required;
        BootToMenu();
        // The button is reached through its parent's transform because it may be switched off, as
        // it is when consent is not required.
        var menuTag = GameObject.Find("UIRoot/MenuCanvas/ButtonGroup")!.transform.Find("PrivacyChoicesButton")!.gameObject;
        var pauseTag = GameObject.Find("UIRoot")!.transform.Find("MainCanvas/PauseMenu/PausePanel/PrivacyChoicesButton")!.gameObject;
        // With no consent required there is nothing to revise, so neither the menu button nor the
        // form may show.
        if (!required)
        {
            Assert.True(Pump(() => Logged("status: NotRequired")));
            Frames(5);
            Assert.False(menuTag.activeSelf);
            Assert.Null(SimulatedConsentFormScreen.Current);
            return;
        }
        Assert.True(Pump(() => SimulatedConsentFormScreen.Current != null));
        TapOn(SimulatedConsentFormScreen.Current!.AgreeButton!);
        // The button needs a loaded form to bring up, so the test waits for the reload that
        // follows the first answer.
        Assert.True(Pump(() => SimulatedConsentFormScreen.Current == null && Logged("AdmobConsentManager - OnLoadConsentForm")));
        Frames(5);
        Assert.True(menuTag.activeInHierarchy);

        TapOn(menuTag.GetComponent<Button>()!);
        Assert.True(Pump(() => SimulatedConsentFormScreen.Current != null));
        TapOn(SimulatedConsentFormScreen.Current!.DisagreeButton!);
        Assert.True(Pump(() => SimulatedConsentFormScreen.Current == null));
        Assert.Contains("\"Accepted\":false", File.ReadAllText(Path.Combine(DataDir, SimulatedConsentPlatform.FILE_NAME)));

        // The pause menu's copy shows as soon as the sheet opens.
        UIInterfaceController.Instance!.HideMenuCanvas();
        UIInterfaceController.Instance.ShowMainCanvas();
        // Two levels above the button is PauseMenu, the sheet that has to be switched on for the
        // button to be visible.
        pauseTag.transform.parent!.parent!.gameObject.SetActive(true);
        Frames(2);
        Assert.True(pauseTag.activeInHierarchy);
    }

    [Fact]
    public void Consent_update_retries_every_15_seconds_while_offline()
    {
        SimulatedSdkSettings.Current.Consent.ConsentRequired = true;
        Application.SetInternetReachability(NetworkReachability.NotReachable);
        MonetizationContext.Start();
        Assert.True(Pump(() => Logged("AdmobConsentManager - OnConsentInfoUpdated - error: '2 - Network is not reachable'")));
        // Removes the line of the first update, so that only a retry can match below.
        Log.Clear();
        // Fourteen seconds of frames, just short of the retry; the further 90 frames bring the
        // total to 15.5 seconds.
        Frames(60 * 14);
        Assert.False(Logged("AdmobConsentManager - UpdateConsentInfo"));
        Frames(90);
        Assert.True(Logged("AdmobConsentManager - UpdateConsentInfo"));
    }

    [Fact]
    public void With_every_network_disabled_the_backfill_window_serves_rewards()
    {
        _table = "{\"ads_priority\":[]}";
        MonetizationContext.Start();
        Assert.True(Pump(() => Logged(AdsService.LOG_REMOTE_DONE)));
        // No network is in use, so no real ad is ready, while the general check still says yes
        // because the backfill can serve.
        Assert.False(Service.IsReadyForShow_RealAd(AdsType.Reward));
        Assert.True(Service.IsReadyForShow(AdsType.Reward));

        bool? result = null;
        // Starts as true so that the check below fails if the callback never sets it.
        var bannerPausedAtCallback = true;
        // Records the banner's state inside the callback: the view must have released its hold
        // before the caller is told.
        Service.ShowReward(r => { result = r; bannerPausedAtCallback = Service.IsBannerPaused && BannerHeldByView(); });
        var window = GameObject.FindObjectsOfType<CrossPromoAdsWindowFullScreen>().Single();
        Assert.Equal(AdsType.Reward, window.AdsType);
        Frames(2);
        Assert.Equal("Ashgrove: Escape the Manor", window._appNameText!.text);
        Assert.Equal("Install", window._linkButton!.GetComponentInChildren<Text>()!.text);
        // the painted pictures went through the picture codec at their packaged sizes
        var pictures = window._graphicsImageTypes.Select(s => s.sprite!.texture).Select(t => (t.width, t.height));
        Assert.Equal(new[] { (BackFillPictures.SPLASH_W, BackFillPictures.SPLASH_H), (BackFillPictures.ICON_SIZE, BackFillPictures.ICON_SIZE) }, pictures);
        Assert.Equal(0f, window._closeButton!.transform.localScale.x); // no size to press before the countdown
        Assert.True(Pump(() => window._progressBar!.fillAmount > 0.05f));
        Assert.True(Pump(() => window.CloseAvailable && window._closeButton.transform.localScale.x >= 1f, 20));
        Assert.Equal(CrossPromoAdsWindowFullScreen.REWARD_TIME, window.CountdownSeconds);
        Assert.False(window._skipButton!.activeSelf);
        // The end of the countdown alone gives no answer; the reward is paid on the close tap,
        // which calls back at once.
        Assert.Null(result);
        TapOn(window._closeButton.transform);
        Assert.True(result);
        Assert.False(bannerPausedAtCallback);
        Assert.False(window.gameObject.activeSelf);

        result = null;
        Service.ShowReward(r => result = r);
        Frames(2);
        // The window was only switched off, and the same object serves the second show. Skipping
        // before the countdown ends answers false.
        TapOn(window._skipButton.transform);
        Assert.False(result);
    }

    [Fact]
    public void A_full_screen_ad_silences_the_game_and_its_close_brings_back_the_players_volume()
    {
        _table = "{\"ads_priority\":[]}";
        MonetizationContext.Start();
        Assert.True(Pump(() => Logged(AdsService.LOG_REMOTE_DONE)));
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.bus = AudioBus.Music;
        // Volume is set on a scale of 0 to 100, so 40 must come back as an effective volume of 0.4
        // once the ad is gone.
        PlayerSettings.SetVolume(AudioBus.Music, 40);

        bool? result = null;
        Service.ShowReward(r => result = r);
        var window = GameObject.FindObjectsOfType<CrossPromoAdsWindowFullScreen>().Single();
        Frames(2);
        // The listener is paused for as long as the ad window is open, and the skip below lifts
        // the pause within the tap.
        Assert.True(AudioListener.pause);
        TapOn(window._skipButton!.transform);
        Assert.False(result);
        Assert.False(AudioListener.pause);
        Assert.Equal(0.4f, music.effectiveVolume, 4);
    }

    /// <summary>
    /// Tells whether the cross-promo view still holds the banner by pausing it once more with the
    /// view as suspender: a second pause by the same holder logs a message, a first one does not.
    /// It clears the log, so earlier lines are gone for the caller afterwards.
    /// </summary>
    private static bool BannerHeldByView()
    {
        // Resuming with the view as suspender logs an error only if the view no longer holds the banner.
        Log.Clear();
        var view = GameObject.FindObjectOfType<CrossPromoAdsView>()!;
        Service.Pause(AdsType.Banner, view);
        var held = Logged("alredy paused by this suspender");
        // The probe itself took a hold in this case, so it is given back to leave the state as it
        // was.
        if (!held) Service.Resume(AdsType.Banner, view);
        return held;
    }

    [Fact]
    public void An_app_open_ad_never_shows_over_another_full_screen_ad()
    {
        _table = "{\"ads_priority\":[\"admob\"]}";
        MonetizationContext.Start();
        var admob = (AdmobImplementation)Service.Implementations[0];
        // Both kinds must be loaded, or the app-open ad would stay away merely for not being
        // ready.
        Assert.True(Pump(() => admob.IsReadyForShow(AdsType.AppOpen) && admob.IsReadyForShow(AdsType.Reward)));
        Service.ShowReward(null);
        // Losing and regaining focus plays the player leaving the app and returning, which is what
        // triggers an app-open ad.
        Application.SetFocus(false);
        Application.SetFocus(true);
        Assert.True(Pump(() => Logged("Admob - AppOpen - App State is 'Foreground' - PAUSED!")));
        Assert.False(Logged("Admob - AppOpen - Show"));
    }
}
