using System.Text;
using GlobalScripts;
using Ostrel_common;
using OstrelSubmodules.OstrelCommon;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Engine.Imaging;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Monetization;

namespace Vellmoor.Game.Tests.Reliability;

/// <summary>
/// What the game reads from outside, broken every way we could think of: each case must leave a line in the log
/// that says what was wrong, and the game must go on without an exception.
/// </summary>
public class BadInputTests : MonetizationTest
{
    private static readonly string Huge = new('x', 3 * 1024 * 1024);

    public static TheoryData<string, int, string, int, string> RemoteTables => new()
    {
        { "empty", 200, "", 0, "Can't parse DOWNLOADED json file ''" },
        { "not JSON", 200, "<html>503</html>", 0, "Can't parse DOWNLOADED json file" },
        { "wrong shape", 200, "{\"ads_priority\":{\"admob\":1}}", 0, "Can't parse DOWNLOADED json file" },
        { "numbers for ids", 200, "{\"ads_priority\":[1,2]}", 0, "Can't parse DOWNLOADED json file" },
        { "nested too deep", 200, new string('[', 5000) + new string(']', 5000), 0, "Can't parse DOWNLOADED json file" },
        { "huge", 200, "{\"ads_priority\":[\"" + Huge + "\"]}", 0, "DOWNLOAD ERROR" },
        { "slow and broken", 200, "{\"ads_priority\":[", 1500, "downloading is very long!" },
    };

    [Theory]
    [MemberData(nameof(RemoteTables))]
    public void A_bad_remote_table_is_named_in_the_log_and_the_packaged_table_applies(string what, int status, string body, int delay, string logged)
    {
        using var server = new LoopbackServer(_ => (status, body, delay));
        RemotePriorityUriProvider.ServerUri = server.Prefix + "ads/";
        var all = new List<IAdsImplementation> { new FixtureSource("admob"), new FixtureSource("yandex_standalone"), new FixtureSource("unityads_standalone") };
        var used = new List<IAdsImplementation>();
        var removed = new List<IAdsImplementation>();
        var finished = 0;
        var player = new GameObject("player").AddComponent<GlobalCoroutinePlayer>();
        RemotePriorityAndDisabling.Inst.Process(all, used, removed, player, () => { }, () => finished++);
        Assert.True(Pump(() => finished > 0, 20), what);
        Assert.True(Log.Lines.Any(l => l.Text.Contains(logged, StringComparison.Ordinal)), what + ": " + string.Join("\n", Log.Lines.Select(l => l.Text)));
        Assert.Equal(3, used.Count); // the packaged table keeps every network
        Assert.Empty(Runtime.CaughtExceptions);
    }

    public static TheoryData<string, string, string, int, int> CrossLinkLists => new()
    {
        // what, list body, icon body, delay of the list, elements expected
        { "empty", "", "", 0, 0 },
        { "garbage", "\0\u0001|||\n\n#\n|", "", 0, 0 },
        { "huge", Huge, "", 0, 0 },
        { "slow", Row, "", 1200, 1 },
        { "icon that is not a picture", Row, "this is not a png", 0, 1 },
        { "icon that is a huge picture claim", Row, PngHeaderClaiming(60000, 60000), 0, 1 },
    };

    private const string Row = "Ashgrove|A|A|A|A|A|A|ash.png|com.duskhollow.ashgrove|111\n";

    [Theory]
    [MemberData(nameof(CrossLinkLists))]
    public void A_bad_cross_links_list_or_icon_leaves_the_panel_working(string what, string list, string icon, int delay, int elements)
    {
        using var server = new LoopbackServer(path => path.EndsWith(".txt") ? (200, list, delay) : (200, icon, 0));
        var panel = CrossLinksPanelBuilder.Build(MonetizationUi.Canvas("Menu", null, 10).transform);
        panel.url = server.Prefix + "games.txt";
        panel.iconFolder = server.Prefix + "icons/";
        Assert.True(Pump(() => panel.downloadFinished, 20), what);
        Frames(5);
        Assert.Equal(elements, panel.contentList!.GetComponentsInChildren<CrossElementController>().Length);
        Assert.Empty(Runtime.CaughtExceptions);
        Assert.True(Log.Lines.Any(l => l.Text.StartsWith("resultText = ", StringComparison.Ordinal) || l.Text == "Ooops, something went wrong..."), what);
    }

    /// <summary>The first bytes of a PNG whose header claims a picture far larger than any icon.</summary>
    private static string PngHeaderClaiming(int w, int h)
    {
        var b = new List<byte> { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' };
        b.AddRange(BitConverter.GetBytes(w).Reverse());
        b.AddRange(BitConverter.GetBytes(h).Reverse());
        b.AddRange(new byte[] { 8, 6, 0, 0, 0, 0, 0, 0, 0 });
        return Encoding.Latin1.GetString(b.ToArray());
    }

    public static TheoryData<string, string> AppConfigs => new()
    {
        { "empty", "" },
        { "cut short", "{\"AppId\":\"x\",\"MobileStoreConfigs\":{" },
        { "the literal null", "null" },
        { "an array", "[]" },
        { "an unknown store", "{\"MobileStoreConfigs\":{\"STORE_NOWHERE\":{}}}" },
        { "text for a number", "{\"Rating\":\"high\"}" },
        { "a number too large", "{\"VotesCount\":1e99}" },
        { "null sections", "{\"MobileStoreConfigs\":null,\"CrossPromoConfig\":null,\"Links\":null,\"LocalizedAppName\":null,\"LocalizedAppNameStores\":null,\"OverrideAppID\":null}" },
        { "null inside a section", "{\"CrossPromoConfig\":{\"AvailableCrossPromos\":null}}" },
    };

    [Theory]
    [MemberData(nameof(AppConfigs))]
    public void A_malformed_app_config_document_is_refused_with_an_error_line_or_reads_as_usable(string what, string text)
    {
        var content = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, AppConfigProvider.RESOURCE_FOLDER));
        File.WriteAllText(Path.Combine(content, AppConfigProvider.RESOURCE_FOLDER, "broken.json"), text);
        Application.SetDataPath(content);
        try
        {
            var cfg = AppConfigProvider.Load(AppConfigProvider.RESOURCE_FOLDER + "/broken");
            if (cfg == null)
            {
                Assert.True(Log.Contains("AppConfigProvider - configuration resource 'AppConfig/broken'", LogLevel.Error), what);
                return;
            }
            // Read as a document: every part the ads layer reads must be there to read.
            _ = cfg.CurrentStoreConfig;
            _ = cfg.CrossPromoConfig.BackFillAppId;
            _ = cfg.Links.TryGetValue(StoreId.DEFAULT, out _);
            _ = cfg.LocalizedAppName.Count + cfg.LocalizedAppNameStores.Count + cfg.OverrideAppID.Count;
        }
        finally { Application.SetDataPath(null); }
    }

    [Fact]
    public void Backfill_pictures_that_do_not_decode_or_have_the_wrong_size_are_logged_and_the_window_still_works()
    {
        const string id = "com.duskhollow.broken";
        var content = Path.Combine(DataDir, "content");
        var folder = Path.Combine(content, CrossPromoAdsWindow.BACKFILL_FOLDER);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, id + "_" + CrossPromoGraphicsType.Splash + ".png"), "this is not a png");
        File.WriteAllBytes(Path.Combine(folder, id + "_" + CrossPromoGraphicsType.Banner + ".png"), PngCodec.Encode(new Texture2D(300, 40)));
        File.WriteAllBytes(Path.Combine(folder, id + "_" + CrossPromoGraphicsType.Icon + ".png"), PngCodec.Encode(new Texture2D(64, 64)));
        Application.SetDataPath(content);
        try
        {
            var canvas = MonetizationUi.Canvas("Backfill", null, 10);
            var window = canvas.gameObject.AddComponent<CrossPromoAdsWindow>();
            window.crossPromoAppConfig = new AppConfig { AppId = id };
            var slots = new Dictionary<CrossPromoGraphicsType, GraphicsImageType>();
            foreach (var type in new[] { CrossPromoGraphicsType.Splash, CrossPromoGraphicsType.Banner, CrossPromoGraphicsType.Icon })
            {
                var image = UiFactory.CreateImage(type.ToString(), canvas.transform, Color.clear);
                var slot = image.gameObject.AddComponent<GraphicsImageType>();
                slot.image = image;
                slot.GraphicsType = type;
                window._graphicsImageTypes.Add(slots[type] = slot);
            }
            bool? closed = null;
            window.Init(null, shown => closed = shown);

            Assert.Contains(Log.Lines, l => l.Text.StartsWith(PngCodec.LOG_DECODE_FAILED, StringComparison.Ordinal));
            Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("wrong size(300x40)", StringComparison.Ordinal));
            // The picture that did not decode leaves its slot empty; the others still fill theirs.
            Assert.Null(slots[CrossPromoGraphicsType.Splash].sprite);
            Assert.Equal(300, slots[CrossPromoGraphicsType.Banner].sprite!.texture.width);
            Assert.Equal(64, slots[CrossPromoGraphicsType.Icon].sprite!.texture.width);
            window.Show();
            Runtime.Frame(1f / 60f);
            window.Close();
            Assert.True(closed);
            Assert.Empty(Runtime.CaughtExceptions);
        }
        finally { Application.SetDataPath(null); }
    }
}

/// <summary>Bad input around the game as a whole: started headless on a damaged or unusable data folder.</summary>
public class BadDataFolderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vellmoor-baddata-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        QuestWorld.Reset();
        try
        {
            if (File.Exists(_dir)) File.Delete(_dir);
            else Directory.Delete(_dir, true);
        }
        catch (IOException) { }
    }

    // The rate prompt may stand over the menu on the way back; a hidden button takes no press.
    private const string Walk = "tap button:RateNoButton\nnew-game\nstart Scene1HouseEntrance\nwait 1\nto-menu\ntap button:RateNoButton\ncontinue\nexpect scene Scene1HouseEntrance\n";

    private (int code, string output) Drive(string? dataDir)
    {
        QuestWorld.Reset();
        var output = new StringWriter();
        var code = HeadlessDriver.Run(new HeadlessOptions { ScriptText = Walk, DataDir = dataDir, Output = output, Scenes = GameScenes.Rooms() });
        return (code, output.ToString());
    }

    [Theory]
    [InlineData("garbage", "Settings file could not be read")]
    [InlineData("truncated", "Settings were restored from the backup of the last save")]
    [InlineData("huge", "Settings file could not be read")]
    [InlineData("xml", "Saved object states unreadable")]
    [InlineData("player settings", PlayerSettings.BadValueWarning + PlayerSettings.MusicVolumeKey + " = 'loud'")]
    public void A_damaged_data_folder_is_named_in_the_log_and_the_game_plays_on(string damage, string warning)
    {
        var (first, firstOut) = Drive(_dir); // a normal first run leaves a save behind
        Assert.True(first == HeadlessDriver.Passed, firstOut);
        var settings = Path.Combine(_dir, StoredSettings.FileName);
        switch (damage)
        {
            case "garbage": File.WriteAllBytes(settings, Encoding.UTF8.GetBytes("\u0000{\"ints\": [oops")); File.Delete(settings + ".bak"); break;
            case "truncated": File.WriteAllBytes(settings, File.ReadAllBytes(settings)[..20]); break;
            case "huge": using (var f = File.OpenWrite(settings)) f.SetLength(65L * 1024 * 1024 + 1); break;
            case "player settings":
                // Values this version never writes: another type, out of range.
                Settings.Open(_dir);
                Settings.SetString(PlayerSettings.MusicVolumeKey, "loud");
                Settings.SetInt(PlayerSettings.EffectsVolumeKey, 250);
                Settings.SetFloat(PlayerSettings.LargeTextKey, 0.5f);
                Settings.Save();
                Settings.Close();
                break;
            default:
                var xml = _dir + SaveItemsFile.RelativePath;
                Directory.CreateDirectory(Path.GetDirectoryName(xml)!);
                File.WriteAllText(xml, "<SaveItemDatabase><SaveItemsData><SaveItemState");
                break;
        }
        var damaged = File.ReadAllBytes(settings);
        var (code, output) = Drive(_dir);
        Assert.True(code == HeadlessDriver.Passed, output);
        // Nothing is thrown away: a file that could not be read is kept beside the new one as it was.
        if (damage is "garbage" or "huge")
            Assert.Contains(Directory.GetFiles(_dir, StoredSettings.FileName + "*"), f => f != settings && File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
        if (damage == "xml") SaveItemsFile.Read(_dir + SaveItemsFile.RelativePath); // what a room with saved object states reads on entry
        if (damage == "player settings")
        {
            Assert.Equal((1f, 1f), (AudioListener.GetBusVolume(AudioBus.Music), AudioListener.GetBusVolume(AudioBus.Effects)));
            Assert.Contains(Log.Lines, l => l.Text.StartsWith(PlayerSettings.BadValueWarning + PlayerSettings.EffectsVolumeKey + " = 250", StringComparison.Ordinal));
        }
        Assert.Contains(Log.Lines, l => l.Text.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_keeps_the_game_going_on_memory_only_saves()
    {
        File.WriteAllText(_dir, "a file where the data folder should be");
        var (code, output) = Drive(_dir);
        Assert.DoesNotContain("exception", output, StringComparison.OrdinalIgnoreCase);
        Assert.True(code == HeadlessDriver.Passed, output);
        Assert.Contains(Log.Lines, l => l.Text.StartsWith("Settings could not be saved", StringComparison.Ordinal));
    }
}
