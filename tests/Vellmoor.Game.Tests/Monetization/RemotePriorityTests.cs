/*
 * Drives RemotePriorityAndDisabling directly with fixture sources, apart from the ads service.
 * Process takes the full list of sources, fills the used and removed lists, and reports through a
 * timeout and a finish callback that the tests count. The cases follow the chain of table origins:
 * the download comes first, then the cached file, then the packaged copy. Cases that need a cache
 * must write it before Process is called.
 */
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Monetization;

public class RemotePriorityTests : MonetizationTest
{
    private readonly List<IAdsImplementation> _all = new() { new FixtureSource("admob"), new FixtureSource("yandex_standalone"), new FixtureSource("unityads_standalone") };
    /// <summary>
    /// Both start empty and are filled by Process, the first in table order and the second with the
    /// sources the table leaves out.
    /// </summary>
    private readonly List<IAdsImplementation> _used = new(), _removed = new();
    private int _timeouts, _finishes;

    private void Run(Func<string, (int, string, int)> handler)
    {
        // The server lives until the method returns, and so until the finish callback has come,
        // which lets slow replies still be delivered.
        using var server = new LoopbackServer(handler);
        RemotePriorityUriProvider.ServerUri = server.Prefix + "ads/";
        var player = new GameObject("player").AddComponent<GlobalCoroutinePlayer>();
        RemotePriorityAndDisabling.Inst.Process(_all, _used, _removed, player, () => _timeouts++, () => _finishes++);
        Assert.True(Pump(() => _finishes > 0, 20));
    }

    private string[] Used => _used.Select(i => i.PriorityId).ToArray();
    private string[] Removed => _removed.Select(i => i.PriorityId).ToArray();

    /// <summary>
    /// A repeated id is used once, as in unityads, admob, admob giving two entries. An unknown id
    /// is passed over, an empty list removes all three sources, and removed sources keep the order
    /// of _all.
    /// </summary>
    [Theory]
    [InlineData("{\"ads_priority\":[\"yandex_standalone\"]}", "yandex_standalone", "admob,unityads_standalone")]
    [InlineData("{\"ads_priority\":[\"unityads_standalone\",\"admob\",\"admob\"]}", "unityads_standalone,admob", "yandex_standalone")]
    [InlineData("{\"ads_priority\":[]}", "", "admob,yandex_standalone,unityads_standalone")]
    [InlineData("{\"ads_priority\":[\"admob\",\"nope\"]}", "admob", "yandex_standalone,unityads_standalone")]
    public void A_downloaded_table_sorts_and_disables(string table, string used, string removed)
    {
        Run(_ => (200, table, 0));
        Assert.Equal(used, string.Join(",", Used));
        Assert.Equal(removed, string.Join(",", Removed));
        Assert.Equal(1, _finishes);
        // The downloaded text is cached exactly as received, before any sorting or removal of
        // duplicates.
        Assert.Equal(table, File.ReadAllText(RemotePriorityAndDisabling.StoreFilePath));
    }

    [Fact]
    public void List_lines_and_the_unknown_id_error_read_as_the_log_expects()
    {
        Run(_ => (200, "{\"ads_priority\":[\"yandex_standalone\",\"nope\"]}", 0));
        // The APPLY line lists the raw table, so the unknown id counts there and gives 2, while
        // USED lists only the matched source, by its ImplId.
        Assert.True(Logged("RemotePriority - APPLY: (2) [yandex_standalone, nope, ]"));
        Assert.True(Logged("RemotePriority - USED: (1) [Fixture-yandex_standalone, ]"));
        Assert.True(Logged("RemotePriority - REMOVED: (2) ["));
        Assert.True(Log.Contains("RemotePriority - RemotePriority ERROR: 'nope' is not finded in implementations!", LogLevel.Error));
    }

    [Fact]
    public void A_slow_download_times_out_once_and_is_still_applied()
    {
        // The reply comes after 1.5 s, long enough to pass the limit. The timeout is reported
        // once, and the late table must still take effect.
        Run(_ => (200, "{\"ads_priority\":[\"admob\"]}", 1500));
        Assert.Equal(1, _timeouts);
        Assert.Equal(new[] { "admob" }, Used);
        Assert.True(Log.Contains("downloading is very long!", LogLevel.Error));
    }

    [Fact]
    public void A_failed_or_invalid_download_falls_back_to_the_cache_without_overwriting_it()
    {
        // The file is written before anything else has made the data folder, and WriteAllText does
        // not create folders.
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(RemotePriorityAndDisabling.StoreFilePath, "{\"ads_priority\":[\"unityads_standalone\"]}");
        // The status is 200, so the request itself succeeds and the parser is what rejects the
        // body.
        Run(_ => (200, "{not json", 0));
        Assert.Equal(new[] { "unityads_standalone" }, Used);
        Assert.True(Log.Contains("Can't parse DOWNLOADED json file '{not json'", LogLevel.Error));
        // Only a table that parses may replace the cache, otherwise a bad reply would destroy the
        // last good copy.
        Assert.Contains("unityads_standalone", File.ReadAllText(RemotePriorityAndDisabling.StoreFilePath));
    }

    [Fact]
    public void Server_error_and_a_bad_cache_fall_back_to_the_packaged_copy()
    {
        Directory.CreateDirectory(DataDir);
        // The text null is valid JSON but gives no object, so the cache must be treated as
        // unreadable.
        File.WriteAllText(RemotePriorityAndDisabling.StoreFilePath, "null");
        // The failed download and the bad cache rule out both earlier origins, leaving the
        // packaged copy.
        Run(_ => (500, "", 0));
        Assert.True(Log.Contains("DOWNLOAD ERROR: request.result=ProtocolError", LogLevel.Error));
        Assert.True(Log.Contains("Can't parse SAVED json file 'null'", LogLevel.Error));
        // The packaged table keeps all three networks, the first network first.
        Assert.Equal(new[] { "admob", "yandex_standalone", "unityads_standalone" }, Used);
    }

    [Fact]
    public void Offline_start_waits_without_counting_time_then_applies_the_cache_on_failure()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(RemotePriorityAndDisabling.StoreFilePath, "{\"ads_priority\":[\"admob\"]}");
        Application.SetInternetReachability(NetworkReachability.NotReachable);
        var player = new GameObject("player").AddComponent<GlobalCoroutinePlayer>();
        // No server is started for this address, so the download is expected to fail once it is
        // tried.
        RemotePriorityUriProvider.ServerUri = "http://127.0.0.1:1/ads/";
        // Called directly, since Run would wait for the finish callback, which must not come while
        // offline.
        RemotePriorityAndDisabling.Inst.Process(_all, _used, _removed, player, () => _timeouts++, () => _finishes++);
        // 180 frames are 3 s of game time. Neither callback may have come, so waiting for a
        // connection does not count towards the timeout.
        Frames(180);
        Assert.Equal(0, _timeouts);
        Assert.Equal(0, _finishes);
        // Coming online releases the wait. The download then fails, and the cached table with only
        // admob is applied.
        Application.SetInternetReachability(NetworkReachability.ReachableViaCarrierDataNetwork);
        Assert.True(Pump(() => _finishes > 0));
        Assert.Equal(new[] { "admob" }, Used);
    }
}
