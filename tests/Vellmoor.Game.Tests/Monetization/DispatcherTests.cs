/*
 * Checks that MainThreadDispatcher runs queued actions during a frame and in order, that simulated
 * answers do not cross into a new run, and that configuration parsing fills in defaults. The first
 * two tests step Runtime.Frame by hand, which decides when dispatched work can run.
 */
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Monetization;

public class DispatcherTests : MonetizationTest
{
    [Fact]
    public void Actions_from_other_threads_run_on_the_main_thread_in_submission_order()
    {
        var dispatcher = new GameObject("d").AddComponent<MainThreadDispatcher>();
        var main = Environment.CurrentManagedThreadId;
        var order = new List<int>();
        var threads = new List<int>();
        Task.Run(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // The loop has one shared variable; without this copy the queued actions would
                // read its later value, 50 at the end.
                var n = i;
                dispatcher.ExecuteInMainThread(() => { order.Add(n); threads.Add(Environment.CurrentManagedThreadId); });
            }
        }).Wait();
        // The worker has finished queueing, so an empty list shows that no action ran on its
        // thread.
        Assert.Empty(order);
        Runtime.Frame(1f / 60f);
        Assert.Equal(Enumerable.Range(0, 50), order);
        Assert.All(threads, t => Assert.Equal(main, t));

        // an action queued by the main thread during the drain runs in the same drain
        var nested = false;
        dispatcher.ExecuteInMainThread(() => dispatcher.ExecuteInMainThread(() => nested = true));
        Runtime.Frame(1f / 60f);
        Assert.True(nested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Simulated_answers_asked_for_before_a_new_run_never_arrive_in_it(bool onFrameClock)
    {
        OstrelSubmodules.OstrelCommon.Simulated.SimulatedCallbacks.OnFrameClock = onFrameClock;
        var heard = new List<string>();
        // The lock is needed because a callback may add to the list from a thread other than the
        // test's.
        OstrelSubmodules.OstrelCommon.Simulated.SimulatedCallbacks.Later(20, () => { lock (heard) heard.Add("old"); });
        MonetizationContext.ResetForNewRun();
        OstrelSubmodules.OstrelCommon.Simulated.SimulatedCallbacks.Later(20, () => { lock (heard) heard.Add("new"); });
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Frames and real time both advance here, so the 20 ms delay elapses on either clock.
        while (clock.ElapsedMilliseconds < 300) { Runtime.Frame(1f / 60f); Thread.Sleep(5); }
        lock (heard) Assert.Equal(["new"], heard);
    }

    [Fact]
    public void Configuration_defaults_hold_for_missing_keys_and_unknown_keys_are_ignored()
    {
        var cfg = AppConfigProvider.Parse(
            "{\"Unknown\":1,\"MobileStoreConfigs\":{\"STORE_GOOGLEPLAY\":{\"Admob_idReward\":\"r\"}}}")!;
        var gp = cfg.MobileStoreConfigs[StoreId.STORE_GOOGLEPLAY];
        // Only the reward id is in the JSON; 1 and 15 are defaults.
        Assert.Equal(("r", 1, 15), (gp.Admob_idReward, gp.Admob_waitLoadAfterNormalSeconds, gp.Admob_waitLoadAfterErrorSeconds));
        Assert.False(cfg.MobileStoreConfigs.ContainsKey(StoreId.STORE_HUAWEI));
        var packaged = new AppConfigProvider().AppConfig;
        Assert.Equal(60, packaged.CurrentStoreConfig!.InterstitialColdownSeconds);
    }
}
