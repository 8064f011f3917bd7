/*
 * Drives the manager from scene load to ad result: StartManager loads an empty scene, adds the
 * manager and waits for the ads service's remote step, after which tests send taps or ask for a
 * rewarded video. A loopback server supplies the priority table, so _table has to be set before
 * StartManager. Outcomes are read from the log, the click counter, the windows present and the
 * dialog's callbacks.
 */
using GlobalScripts;
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Monetization;

/// <summary>The game-side flow over the real ads service, simulated networks and the real hint offer dialog.</summary>
public class AdvManagerTests : MonetizationTest
{
    private readonly LoopbackServer _server;
    private string _table = "{\"ads_priority\":[\"admob\"]}";

    public AdvManagerTests()
    {
        _server = new LoopbackServer(_ => (200, _table, 0));
        RemotePriorityUriProvider.ServerUri = _server.Prefix + "ads/";
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    private static AdvManager StartManager(string scene)
    {
        // An empty builder is enough, since only the scene's name matters to these tests.
        SceneManager.Register(scene, _ => { });
        SceneManager.LoadScene(scene);
        // The frame lets the requested scene load before the manager is created.
        Runtime.Frame(1f / 60f);
        var go = new GameObject("App");
        GameObject.DontDestroyOnLoad(go);
        var mgr = go.AddComponent<AdvManager>();
        mgr.Initialize(null);
        Assert.True(Pump(() => Logged(AdsService.LOG_REMOTE_DONE)));
        return mgr;
    }

    /// <summary>
    /// One tap spans two frames because press and release are seen on separate frames.
    /// </summary>
    private static void Tap()
    {
        InputFeed.Tap(new Vector2(100, 100));
        Runtime.Frame(1f / 60f); // press
        Runtime.Frame(1f / 60f); // release
    }

    [Theory]
    [InlineData("Hall", false, true)]
    [InlineData("MainMenu", false, false)]
    [InlineData("StartComics", false, false)]
    [InlineData("Hall", true, false)]
    public void Every_120th_counted_tap_attempts_an_interstitial(string scene, bool blocked, bool counted)
    {
        var mgr = StartManager(scene);
        mgr.blockCounter = blocked;
        for (var i = 0; i < 119; i++) Tap();
        Assert.False(Logged("Show ads..."));
        // Taps in the menu, in the comics or while blockCounter is set leave the counter at 0, so
        // they cannot bring an ad closer.
        Assert.Equal(counted ? 119 : 0, mgr.clickCounter);
        Tap();
        Assert.Equal(counted, Logged("Show ads..."));
        // The 120th counted tap resets the counter; in the uncounted cases it never rose.
        Assert.Equal(0, mgr.clickCounter);
    }

    [Fact]
    public void Calls_before_the_start_raise_the_not_ready_error()
    {
        // Initialize is deliberately not called, so the request must throw instead of failing
        // silently.
        var mgr = new GameObject("App").AddComponent<AdvManager>();
        var e = Assert.Throws<InvalidOperationException>(() => mgr.ShowRewardedVideo());
        Assert.Equal(AdvManager.NOT_READY, e.Message);
    }

    [Fact]
    public void A_bought_hint_waits_for_a_network_video_then_falls_back_to_the_backfill_window()
    {
        // An empty list ranks no network, which leaves the backfill window as the only way to the
        // hint.
        _table = "{\"ads_priority\":[]}";
        var mgr = StartManager("Hall");
        var closes = 0;
        var hints = 0;
        DialogUnderTest(() => hints++, () => closes++);

        mgr.ShowRewardedVideo();
        // 540 frames are nine seconds, during which the manager is still waiting for a network and
        // must not show the backfill.
        Frames(60 * 9);
        Assert.Empty(GameObject.FindObjectsOfType<CrossPromoAdsWindowFullScreen>());
        Assert.True(Pump(() => GameObject.FindObjectsOfType<CrossPromoAdsWindowFullScreen>().Length == 1));
        var window = GameObject.FindObjectsOfType<CrossPromoAdsWindowFullScreen>().Single();
        // The button has to be both enabled and grown to full scale before the tap is aimed at it.
        Assert.True(Pump(() => window.CloseAvailable && window._closeButton!.transform.localScale.x >= 1f, 30));
        TapOn(window._closeButton!.transform);
        Assert.Equal(1, hints);
        Assert.True(closes >= 1);
    }

    [Fact]
    public void Without_network_the_dialog_shows_its_no_network_form()
    {
        var mgr = StartManager("Hall");
        var hints = 0;
        DialogUnderTest(() => hints++, () => { });
        // The connection goes only after the manager has started, so it is the rewarded request
        // that meets the loss.
        Application.SetInternetReachability(NetworkReachability.NotReachable);
        mgr.ShowRewardedVideo();
        Assert.True(Logged("Cannot show rewarded video - no internet"));
        Assert.Equal(0, hints);
    }

    private static AdsDialogWindow DialogUnderTest(Action onHint, Action onClose)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        var dialog = HintDialogBuilder.Build(canvas.transform);
        dialog.showRewardDelegate = () => onHint();
        dialog.onDialogClose += () => onClose();
        // A frame runs before the check that the static Instance is this dialog, the one carrying
        // the test's callbacks.
        Runtime.Frame(1f / 60f);
        Assert.Same(dialog, AdsDialogWindow.Instance);
        return dialog;
    }
}
