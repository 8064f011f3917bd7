/*
 * Feeds broken outside data to the game (HTTP answers, pictures, settings, configuration
 * documents, a damaged data folder, a stored window placement) and checks that it is named in the
 * log while the game carries on. Data tables supply the rows: usually a label, the bad input and
 * the log text or result to expect. Download cases answer from a loopback server and pump frames
 * until a callback or flag reports the end. Data folder cases play a scripted walk headless,
 * damage what it saved, reopen it and walk again. Log, Settings and the application data path are
 * static, so the tests reset, close or restore what they touch.
 */
using System.Text;
using GlobalScripts;
using Ostrel_common;
using OstrelSubmodules.OstrelCommon;
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Engine.Imaging;
using Vellmoor.Engine.Raylib;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Monetization;

namespace Vellmoor.Game.Tests.Reliability;

/// <summary>
/// What the game reads from outside, broken every way we could think of: each case must leave a line in the log
/// that says what was wrong, and the game must go on without an exception.
/// </summary>
public class BadInputTests : MonetizationTest
{
    /// <summary>
    /// 3,145,728 characters. Wrapped in a remote table it is still well-formed JSON, yet that row
    /// expects a download error and not a parse error: the size has to stop it before parsing.
    /// </summary>
    private static readonly string Huge = new('x', 3 * 1024 * 1024);

    /// <summary>
    /// Columns follow the theory's parameters: label, status, body, delay, log fragment. In the 302
    /// rows the body column carries the redirect target. The binary row expects its control
    /// characters as backslash escapes spelled out in the log, not as raw bytes.
    /// </summary>
    public static TheoryData<string, int, string, int, string> RemoteTables => new()
    {
        { "empty", 200, "", 0, "Can't parse DOWNLOADED json file ''" },
        { "not JSON", 200, "<html>503</html>", 0, "Can't parse DOWNLOADED json file" },
        { "wrong shape", 200, "{\"ads_priority\":{\"admob\":1}}", 0, "Can't parse DOWNLOADED json file" },
        { "numbers for ids", 200, "{\"ads_priority\":[1,2]}", 0, "Can't parse DOWNLOADED json file" },
        { "nested too deep", 200, new string('[', 5000) + new string(']', 5000), 0, "Can't parse DOWNLOADED json file" },
        { "huge", 200, "{\"ads_priority\":[\"" + Huge + "\"]}", 0, "DOWNLOAD ERROR" },
        { "slow and broken", 200, "{\"ads_priority\":[", 1500, "downloading is very long!" },
        { "thousands of entries", 200, "{\"ads_priority\":[" + string.Join(",", Enumerable.Range(0, 6000).Select(i => $"\"n{i}\"")) + "]}", 0, "(6000 entries, more than the 64 a table may hold)" },
        { "binary", 200, "\u0001\u0002\u001b[31m" + new string('\u0007', 5000), 0, "Can't parse DOWNLOADED json file '\\u0001\\u0002\\u001b[31m" },
        { "redirect to a file", 302, "file:///etc/passwd", 0, "DOWNLOAD ERROR" },
        { "redirect to a script", 302, "javascript:alert(1)", 0, "DOWNLOAD ERROR" },
    };

    /// <summary>
    /// The end callback must come even when the download yields nothing usable, and the three
    /// sources must then all be in the used list.
    /// </summary>
    [Theory]
    [MemberData(nameof(RemoteTables))]
    public void A_bad_remote_table_is_named_in_the_log_and_the_packaged_table_applies(string what, int status, string body, int delay, string logged)
    {
        // The handler ignores the path, so whatever is requested gets this row's answer.
        using var server = new LoopbackServer(_ => (status, body, delay));
        // Process takes its address from this static property, so it has to be set before the
        // call.
        RemotePriorityUriProvider.ServerUri = server.Prefix + "ads/";
        var all = new List<IAdsImplementation> { new FixtureSource("admob"), new FixtureSource("yandex_standalone"), new FixtureSource("unityads_standalone") };
        var used = new List<IAdsImplementation>();
        var removed = new List<IAdsImplementation>();
        var finished = 0;
        var player = new GameObject("player").AddComponent<GlobalCoroutinePlayer>();
        // Process reports its end only through the last callback, so the test counts calls and
        // pumps frames until the count leaves zero.
        RemotePriorityAndDisabling.Inst.Process(all, used, removed, player, () => { }, () => finished++);
        Assert.True(Pump(() => finished > 0, 20), what);
        // The label and the whole log go into the failure message, because the fragment alone
        // would not show what was written instead.
        Assert.True(Log.Lines.Any(l => l.Text.Contains(logged, StringComparison.Ordinal)), what + ": " + string.Join("\n", Log.Lines.Select(l => l.Text)));
        Assert.Equal(3, used.Count); // the packaged table keeps every network
        // Exceptions caught by the runtime do not reach the test by themselves, so the list has to
        // be checked.
        Assert.Empty(Runtime.CaughtExceptions);
        AssertLogIsShortAndPrintable(what);
    }

    /// <summary>Outside text reaches the log as a short escaped excerpt: no control bytes, no stack traces, a handful of lines.</summary>
    private static void AssertLogIsShortAndPrintable(string what)
    {
        // The limits are 39 lines and 400 characters a line. IsControl also matches line breaks,
        // so an entry that spans several lines fails too, and "   at " is how .NET starts a stack
        // frame.
        var lines = Log.Lines;
        Assert.True(lines.Count < 40, $"{what}: {lines.Count} lines");
        Assert.DoesNotContain(lines, l => l.Text.Length > 400 || l.Text.Any(char.IsControl) || l.Text.Contains("   at ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A bad list gives no elements, but a bad icon costs only the picture: its game still counts
    /// as one element. The 3000 rows must be cut to MAX_ENTRIES.
    /// </summary>
    public static TheoryData<string, string, string, int, int> CrossLinkLists => new()
    {
        // what, list body, icon body, delay of the list, elements expected
        { "empty", "", "", 0, 0 },
        { "garbage", "\0\u0001|||\n\n#\n|", "", 0, 0 },
        { "huge", Huge, "", 0, 0 },
        { "slow", Row, "", 1200, 1 },
        { "icon that is not a picture", Row, "this is not a png", 0, 1 },
        { "icon that is a huge picture claim", Row, PngHeaderClaiming(60000, 60000), 0, 1 },
        { "icon larger than the panel shows", Row, PngHeaderClaiming(8192, 8192), 0, 1 },
        { "thousands of games", string.Concat(Enumerable.Repeat(Row, 3000)), "", 0, CrossHeadController.MAX_ENTRIES },
    };

    /// <summary>
    /// Ten fields parted by bars, the icon file name eighth and the package id ninth. The closing
    /// line break lets copies be joined into a list of separate rows.
    /// </summary>
    private const string Row = "Ashgrove|A|A|A|A|A|A|ash.png|com.duskhollow.ashgrove|111\n";

    /// <summary>
    /// Runs the real panel against a local server; the element count shows how much of the list
    /// survived, the log how the download ended.
    /// </summary>
    [Theory]
    [MemberData(nameof(CrossLinkLists))]
    public void A_bad_cross_links_list_or_icon_leaves_the_panel_working(string what, string list, string icon, int delay, int elements)
    {
        // Only the list is delayed. Icons are encoded as Latin-1, which maps characters 0 to 255
        // onto the same byte values, so the bytes packed into a string by PngHeaderClaiming arrive
        // unchanged.
        using var server = new LoopbackServer(path => path.EndsWith(".txt") ? (200, Encoding.UTF8.GetBytes(list), delay) : (200, Encoding.Latin1.GetBytes(icon), 0));
        var panel = CrossLinksPanelBuilder.Build(MonetizationUi.Canvas("Menu", null, 10).transform);
        panel.url = server.Prefix + "games.txt";
        panel.iconFolder = server.Prefix + "icons/";
        Assert.True(Pump(() => panel.downloadFinished, 20), what);
        Frames(5);
        Assert.Equal(elements, panel.contentList!.GetComponentsInChildren<CrossElementController>().Length);
        Assert.Empty(Runtime.CaughtExceptions);
        // Either ending is accepted, a line with the received text or the failure line, since the
        // rows differ in whether the list can be read at all.
        Assert.True(Log.Lines.Any(l => l.Text.StartsWith("resultText = ", StringComparison.Ordinal) || l.Text == "Ooops, something went wrong..."), what);
        // The body sent has a header and no pixel data, so the 8192x8192 in the message can only
        // have come from the header.
        if (what == "icon larger than the panel shows") Assert.True(Log.Contains(WebRequest.PictureTooLargeError + ": 8192x8192"), what);
        // The warning gives the number of rows received, 3000, not the number kept.
        if (what == "thousands of games") Assert.True(Log.Contains(CrossHeadController.TOO_MANY_ENTRIES_LOG + " 3000", LogLevel.Warning), what);
        Assert.DoesNotContain(Log.Lines, l => l.Text.Length > 400 || l.Text.Any(char.IsControl));
    }

    /// <summary>
    /// Checks the memory budget by adding up the pictures the elements really hold, then checks
    /// that the budget also cut down the requests.
    /// </summary>
    [Fact]
    public void The_icons_of_a_long_list_stay_within_the_panels_memory()
    {
        // Full-size icons, as many as the list may name: the budget runs out part way, later games show no icon.
        var icon = PngCodec.Encode(new Texture2D(CrossHeadController.MAX_ICON_SIZE, CrossHeadController.MAX_ICON_SIZE));
        // Replace is case-sensitive, so it changes only the package id and leaves the leading
        // "Ashgrove" alone: row 0 gets com.duskhollow.ashgrove0. The icon name stays ash.png in
        // every row.
        var list = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, CrossHeadController.MAX_ENTRIES).Select(i => Row.Replace("ashgrove|", $"ashgrove{i}|"))));
        using var server = new LoopbackServer(path => path.EndsWith(".txt") ? (200, list, 0) : (200, icon, 0));
        var panel = CrossLinksPanelBuilder.Build(MonetizationUi.Canvas("Menu", null, 10).transform);
        panel.url = server.Prefix + "games.txt";
        panel.iconFolder = server.Prefix + "icons/";
        Assert.True(Pump(() => panel.downloadFinished, 120));
        Frames(5);
        var elements = panel.contentList!.GetComponentsInChildren<CrossElementController>();
        Assert.Equal(CrossHeadController.MAX_ENTRIES, elements.Length);
        // Four bytes a pixel, counted as long so that large pictures cannot overflow an int.
        // Elements left without an icon are skipped.
        var iconBytes = elements.Where(e => e.icon != null).Sum(e => 4L * e.icon!.texture.width * e.icon.texture.height);
        // The lower bound of 1 matters: if no icon had loaded the sum would be 0, and an upper
        // bound alone would pass.
        Assert.InRange(iconBytes, 1, CrossHeadController.MAX_ICONS_MEMORY);
        Assert.True(Log.Contains(CrossHeadController.ICON_BUDGET_LOG, LogLevel.Warning));
        // Past the budget no icon is even downloaded.
        Assert.True(server.Requests < 1 + CrossHeadController.MAX_ENTRIES, $"{server.Requests} requests");
    }

    /// <summary>
    /// Every row is valid JSON, so a parser accepts it; the trouble is a null where the code
    /// expects an object, at the top, in a section or in one entry.
    /// </summary>
    public static TheoryData<string, string> DeveloperSettings => new()
    {
        { "null networks", "{\"Networks\": null}" },
        { "null consent", "{\"Consent\": null}" },
        { "a null network", "{\"Networks\": {\"admob\": null}}" },
        { "the literal null", "null" },
    };

    /// <summary>
    /// Writes the settings file where the loader looks for it, then reads the result the way its
    /// users do.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeveloperSettings))]
    public void Developer_settings_with_a_null_section_are_refused_with_a_warning_and_the_defaults_used(string what, string json)
    {
        Directory.CreateDirectory(PersistentData.Path);
        File.WriteAllText(Path.Combine(PersistentData.Path, SimulatedSdkSettings.FILE_NAME), json);
        var s = SimulatedSdkSettings.LoadFromDataFolder();
        Assert.True(Log.Contains(SimulatedSdkSettings.IGNORED_LOG, LogLevel.Warning), what);
        Assert.NotNull(s.Networks);
        Assert.NotNull(s.Consent);
        // Covers the row with the null network: had that entry been kept, reading a property
        // through it would throw here.
        _ = s.For("admob").FillRate; // what the simulated networks read first
    }

    /// <summary>The first bytes of a PNG whose header claims a picture far larger than any icon.</summary>
    private static string PngHeaderClaiming(int w, int h)
    {
        // The eight-byte PNG signature, then the start of the first chunk: its length, 13, and its
        // type, IHDR.
        var b = new List<byte> { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' };
        // PNG stores numbers with the high byte first, while BitConverter gives the low byte first
        // on little-endian machines, hence the reversal: 60000 becomes 00 00 EA 60.
        b.AddRange(BitConverter.GetBytes(w).Reverse());
        b.AddRange(BitConverter.GetBytes(h).Reverse());
        // Ends the 13 bytes of IHDR with depth 8, colour type 6 (RGBA) and three zero method
        // bytes. The last four zeros stand where the chunk's checksum goes; it is not computed.
        b.AddRange(new byte[] { 8, 6, 0, 0, 0, 0, 0, 0, 0 });
        // Latin-1 keeps each byte as one character, so the header can travel through the string
        // column of the data table.
        return Encoding.Latin1.GetString(b.ToArray());
    }

    /// <summary>
    /// Some rows are broken JSON, others parse but have the wrong shape, type or range, and the
    /// last two are well-formed with nulls in place of sections.
    /// </summary>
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

    /// <summary>
    /// Two outcomes pass: no configuration together with an error line, or a configuration whose
    /// parts can all be read. Which one a row takes is left open.
    /// </summary>
    [Theory]
    [MemberData(nameof(AppConfigs))]
    public void A_malformed_app_config_document_is_refused_with_an_error_line_or_reads_as_usable(string what, string text)
    {
        var content = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, AppConfigProvider.RESOURCE_FOLDER));
        File.WriteAllText(Path.Combine(content, AppConfigProvider.RESOURCE_FOLDER, "broken.json"), text);
        // The data path is static, so the finally block puts it back even when an assertion fails;
        // otherwise later tests would look for content here.
        Application.SetDataPath(content);
        try
        {
            // The resource is named without its extension, though the file on disk is broken.json.
            var cfg = AppConfigProvider.Load(AppConfigProvider.RESOURCE_FOLDER + "/broken");
            if (cfg == null)
            {
                // A null result alone is not enough; the error line must also name the resource.
                Assert.True(Log.Contains("AppConfigProvider - configuration resource 'AppConfig/broken'", LogLevel.Error), what);
                return;
            }
            // Read as a document: every part the ads layer reads must be there to read.
            _ = cfg.CurrentStoreConfig;
            // The values are thrown away, because reading them is the test: a section left null
            // throws here and fails the row.
            _ = cfg.CrossPromoConfig.BackFillAppId;
            _ = cfg.Links.TryGetValue(StoreId.DEFAULT, out _);
            _ = cfg.LocalizedAppName.Count + cfg.LocalizedAppNameStores.Count + cfg.OverrideAppID.Count;
        }
        finally { Application.SetDataPath(null); }
    }

    /// <summary>
    /// Three slots get three different files: one that is no picture, one decodable banner of the
    /// wrong size, and one decodable icon.
    /// </summary>
    [Fact]
    public void Backfill_pictures_that_do_not_decode_or_have_the_wrong_size_are_logged_and_the_window_still_works()
    {
        const string id = "com.duskhollow.broken";
        var content = Path.Combine(DataDir, "content");
        var folder = Path.Combine(content, CrossPromoAdsWindow.BACKFILL_FOLDER);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, id + "_" + CrossPromoGraphicsType.Splash + ".png"), "this is not a png");
        // A wrong size is only reported: the 300x40 banner must raise an error line and still end
        // up in its slot.
        File.WriteAllBytes(Path.Combine(folder, id + "_" + CrossPromoGraphicsType.Banner + ".png"), PngCodec.Encode(new Texture2D(300, 40)));
        File.WriteAllBytes(Path.Combine(folder, id + "_" + CrossPromoGraphicsType.Icon + ".png"), PngCodec.Encode(new Texture2D(64, 64)));
        Application.SetDataPath(content);
        try
        {
            var canvas = MonetizationUi.Canvas("Backfill", null, 10);
            var window = canvas.gameObject.AddComponent<CrossPromoAdsWindow>();
            // The id is the first half of the backfill file names, so it must match the one used
            // when the files were written.
            window.crossPromoAppConfig = new AppConfig { AppId = id };
            var slots = new Dictionary<CrossPromoGraphicsType, GraphicsImageType>();
            foreach (var type in new[] { CrossPromoGraphicsType.Splash, CrossPromoGraphicsType.Banner, CrossPromoGraphicsType.Icon })
            {
                var image = UiFactory.CreateImage(type.ToString(), canvas.transform, Color.clear);
                var slot = image.gameObject.AddComponent<GraphicsImageType>();
                slot.image = image;
                slot.GraphicsType = type;
                // The assignment yields the slot itself, so the window's list and the test's
                // dictionary hold the same object. The list has to be filled before Init, which
                // puts the sprites in.
                window._graphicsImageTypes.Add(slots[type] = slot);
            }
            // Starts as null to tell "never called" from "called with false"; the assertion on it
            // after Close accepts only true.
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
    /// <summary>
    /// A random name keeps test cases apart. Nothing is created here, because one test needs to put
    /// a file at this very path.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vellmoor-baddata-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The world is reset before its folder is deleted, so that nothing still running works on
        // files being removed.
        QuestWorld.Reset();
        try
        {
            // The path may hold a file instead of a folder. If neither exists, Directory.Delete
            // throws DirectoryNotFoundException, which is an IOException and is swallowed below.
            if (File.Exists(_dir)) File.Delete(_dir);
            else Directory.Delete(_dir, true);
        }
        catch (IOException) { }
    }

    // The rate prompt may stand over the menu on the way back; a hidden button takes no press.
    private const string Walk = "tap button:RateNoButton\nnew-game\nstart Scene1HouseEntrance\nwait 1\nto-menu\ntap button:RateNoButton\ncontinue\nexpect scene Scene1HouseEntrance\n";

    /// <summary>
    /// Plays the walk from a reset world, so that a second call in the same process acts as a fresh
    /// start and finds only what is on disk. The output is returned to explain a failed exit code.
    /// </summary>
    private (int code, string output) Drive(string? dataDir)
    {
        QuestWorld.Reset();
        var output = new StringWriter();
        var code = HeadlessDriver.Run(new HeadlessOptions { ScriptText = Walk, DataDir = dataDir, Output = output, Scenes = GameScenes.Rooms() });
        return (code, output.ToString());
    }

    /// <summary>
    /// Settings_ and Xml are files the game keeps in the folder. Victim lies beside the folder and
    /// is the target of the planted links, so a write that follows a link shows up as changed text.
    /// </summary>
    private string Settings_ => Path.Combine(_dir, StoredSettings.FileName);
    /// <summary>
    /// Plain concatenation, so RelativePath has to bring its own leading separator.
    /// </summary>
    private string Xml => _dir + SaveItemsFile.RelativePath;
    private string Victim => _dir + "-victim.txt";

    /// <summary>
    /// Damage done to a played game's data folder, the log line it must leave, and whether the saved progress must
    /// come back whole (false: no readable copy was left, and only the unreadable file must be kept).
    /// </summary>
    public static TheoryData<string, string, bool> Damages => new()
    {
        { "garbage", "Settings file could not be read", false },
        { "truncated", "Settings were restored from the backup of the last save", true },
        { "huge", "Settings file could not be read", false },
        { "main missing", "Settings file is missing", true },
        { "main an empty object", "holds none of the", true },
        { "main a foreign object", "holds none of the", true },
        { "main a pipe", "it is a named pipe, not a regular file", true },
        { "main a link to /dev/zero", "it is a character device, not a regular file", true },
        { "main a link to /dev/urandom", "it is a character device, not a regular file", true },
        { "settings temporary name a folder", "Settings: the temporary file's name was taken: a folder", true },
        { "settings temporary name a link", "Settings: the temporary file's name was taken: a link to", true },
        { "xml", "Saved object states unreadable", true },
        { "xml a pipe", "it is a named pipe, not a regular file", true },
        { "xml position NaN", "Saved object state refused: 'Baluster' in Scene2HouseMainDoor has Xposition = NaN", true },
        { "xml position Infinity", "has Yposition = Infinity", true },
        { "xml position 1e39", "has Xposition = Infinity", true },
        { "xml temporary name a link", "Saved object states: the temporary file's name was taken: a link to", true },
        { "log a link", "Log file: a link to", true },
        { "folder in use", "Data folder is in use by another copy of the game", true },
        { "stale lock", "Data folder lock taken over", true },
        { "player settings", PlayerSettings.BadValueWarning + PlayerSettings.MusicVolumeKey + " = 'loud'", true },
    };

    /// <summary>
    /// The order matters: play once, remember the save, damage it, open the store and compare, and
    /// only then walk again, because the walk starts a new game over the old progress.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_data_folder_is_named_in_the_log_and_the_game_plays_on(string damage, string warning, bool keepsProgress)
    {
        var (first, firstOut) = Drive(_dir); // a normal first run leaves a save behind
        Assert.True(first == HeadlessDriver.Passed, firstOut);
        // Taken before the damage, as the measure of what has to come back.
        var saved = StoredSettings.Read(_dir);
        File.WriteAllText(Victim, "not the game's");
        Damage(damage);
        // Kept to compare with the preserved copy later. Only a regular file is read: a pipe
        // without a writer would block, and /dev/zero never ends.
        var damaged = File.Exists(Settings_) && RegularFileThere(Settings_) ? File.ReadAllBytes(Settings_) : null;

        var seen = new List<string>();
        // The store is opened on another thread, so lines can arrive from there; each use of the
        // list takes the lock.
        Action<LogLine> watch = l => { lock (seen) seen.Add(l.Text); };
        Log.LineWritten += watch;
        // Taken after the first run and held through both the opening and the second walk.
        FileStream? otherCopy = damage == "folder in use" ? HoldFolder() : null;
        try
        {
            // What the next start reads, before the walk below starts a new game over it.
            var open = Task.Run(() => Settings.Open(_dir));
            // A blocking read of a pipe or an endless device becomes a failure after 60 seconds
            // instead of a hung test run.
            Assert.True(open.Wait(TimeSpan.FromSeconds(60)), "opening the store blocked");
            // Compares with the store that is open now, so it must come before Close and before
            // the second walk.
            var lost = StoredSettings.Missing(saved);
            var db = SaveItemsFile.Read(Xml); // what a room with saved object states reads on entry
            // IsFinite is needed besides the limit, because a comparison with NaN is false and
            // would let NaN through.
            Assert.DoesNotContain(db.databaseList, e => !float.IsFinite(e.Xposition) || !float.IsFinite(e.Yposition) || Math.Abs(e.Xposition) > SaveItemsFile.MaxCoordinate);
            // The temporary name matters when the file is written, so this case writes the states
            // back once with the link in place.
            if (damage == "xml temporary name a link") SaveItemsFile.Write(Xml, db);
            // Lets go of the folder before the walk opens it again in the same process.
            Settings.Close();
            if (keepsProgress) Assert.True(lost.Count == 0, damage + " lost:\n" + string.Join("\n", lost));

            var (code, output) = Drive(_dir);
            Assert.True(code == HeadlessDriver.Passed, output);
        }
        finally
        {
            // The event is static; a handler left on it would go on collecting lines from later
            // tests.
            Log.LineWritten -= watch;
            otherCopy?.Dispose();
        }
        lock (seen) Assert.True(seen.Any(l => l.Contains(warning, StringComparison.Ordinal)), damage + ":\n" + string.Join("\n", seen));
        // Nothing is thrown away: a file that could not be read is kept beside the new one as it was.
        if (damage is "garbage" or "huge" or "main an empty object" or "main a foreign object")
            Assert.Contains(Directory.GetFiles(_dir, StoredSettings.FileName + "*"), f => f != Settings_ && File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
        // Exactly one copy is expected, although the damaged file was met by the direct read and
        // then by the walk.
        if (damage == "xml") Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Xml)!, "save_items_data.xml.unreadable-*"));
        // Nothing outside the folder is written through a link planted in it.
        Assert.Equal("not the game's", File.ReadAllText(Victim));
        // While another copy holds the folder, the settings on disk must stay exactly as the first
        // run left them.
        if (damage == "folder in use") Assert.Equal(saved, StoredSettings.Read(_dir));
        // The walk started a new game: the object states start afresh too, the old file kept beside.
        if (damage.StartsWith("xml position", StringComparison.Ordinal)) Assert.True(File.Exists(Xml + SaveItemsFile.PreviousGameSuffix));
        if (damage == "player settings")
        {
            // Both volumes fall back to 1. The row's own warning covers only the music value, so
            // the line for the effects value, 250, is checked separately.
            Assert.Equal((1f, 1f), (AudioListener.GetBusVolume(AudioBus.Music), AudioListener.GetBusVolume(AudioBus.Effects)));
            lock (seen) Assert.Contains(seen, l => l.StartsWith(PlayerSettings.BadValueWarning + PlayerSettings.EffectsVolumeKey + " = 250", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Expects a folder that has been played in, since several cases shorten, replace or delete
    /// files from that run. Where the backup is left in place, the progress can be restored from
    /// it.
    /// </summary>
    private void Damage(string damage)
    {
        var settings = Settings_;
        // The folder for the object states is made here so that the XML cases can write into it
        // whether or not the walk did.
        Directory.CreateDirectory(Path.GetDirectoryName(Xml)!);
        switch (damage)
        {
            // The backup is deleted too, so no readable copy remains; that is why this row does
            // not ask for the progress back.
            case "garbage": File.WriteAllBytes(settings, Encoding.UTF8.GetBytes("\u0000{\"ints\": [oops")); File.Delete(settings + ".bak"); break;
            case "truncated": File.WriteAllBytes(settings, File.ReadAllBytes(settings)[..20]); break;
            // 68,157,441 bytes, one more than 65 MiB. SetLength stretches the file without the
            // test having to build the content.
            case "huge": using (var f = File.OpenWrite(settings)) f.SetLength(65L * 1024 * 1024 + 1); File.Delete(settings + ".bak"); break;
            case "main missing": File.Delete(settings); break;
            // Valid JSON, here and in the next case, so parsing succeeds; only the lack of known
            // sections tells that the save is gone.
            case "main an empty object": File.WriteAllText(settings, "{}"); break;
            case "main a foreign object": File.WriteAllText(settings, "{\"foo\":\"bar\"}"); break;
            // The old file goes first, because neither mkfifo nor CreateSymbolicLink replaces an
            // existing path.
            case "main a pipe": File.Delete(settings); MakeFifo(settings); break;
            case "main a link to /dev/zero": File.Delete(settings); File.CreateSymbolicLink(settings, "/dev/zero"); break;
            case "main a link to /dev/urandom": File.Delete(settings); File.CreateSymbolicLink(settings, "/dev/urandom"); break;
            // The inner folder makes it non-empty, so a plain non-recursive delete cannot clear
            // the name.
            case "settings temporary name a folder": Directory.CreateDirectory(Path.Combine(settings + ".tmp", "inside")); break;
            case "settings temporary name a link": File.CreateSymbolicLink(settings + ".tmp", Victim); break;
            case "xml": File.WriteAllText(Xml, "<SaveItemDatabase><SaveItemsData><SaveItemState"); break;
            // Nothing is deleted first, so this relies on the walk leaving no object-state file;
            // otherwise mkfifo would fail.
            case "xml a pipe": MakeFifo(Xml); break;
            case "xml position NaN": File.WriteAllText(Xml, BalusterAt("NaN", "0")); break;
            // XML spells infinity as INF, while the expected log line shows it the .NET way, as
            // Infinity.
            case "xml position Infinity": File.WriteAllText(Xml, BalusterAt("0", "INF")); break;
            // Beyond the largest float, about 3.4e38, so it is read as Infinity, which is what the
            // expected warning shows for this row.
            case "xml position 1e39": File.WriteAllText(Xml, BalusterAt("1e39", "0")); break;
            case "xml temporary name a link": File.CreateSymbolicLink(Xml + ".tmp", Victim); break;
            case "log a link":
                var log = Path.Combine(_dir, Application.LogFolderName, Application.LogFileName);
                File.Delete(log);
                File.CreateSymbolicLink(log, Victim);
                break;
            // The lock file exists but no one has it open, unlike the one from HoldFolder, so the
            // game must take it over and not refuse the folder.
            case "stale lock": File.WriteAllText(Path.Combine(_dir, "vellmoor.lock"), "999999"); break;
            case "player settings":
                // Values this version never writes: another type, out of range.
                Settings.Open(_dir);
                // Written through the store itself, so the file stays well-formed and only the
                // values are bad. Save must come before Close to get them onto the disk.
                Settings.SetString(PlayerSettings.MusicVolumeKey, "loud");
                Settings.SetInt(PlayerSettings.EffectsVolumeKey, 250);
                Settings.SetFloat(PlayerSettings.LargeTextKey, 0.5f);
                Settings.Save();
                Settings.Close();
                break;
        }
    }

    /// <summary>The saved state of the main door's baluster, at the given place.</summary>
    private static string BalusterAt(string x, string y) =>
        "<?xml version=\"1.0\"?><SaveItemDatabase><SaveItemsData><SaveItemState><sceneName>Scene2HouseMainDoor</sceneName><itemName>Baluster</itemName>"
        + $"<Xposition>{x}</Xposition><Yposition>{y}</Yposition><Zposition>0</Zposition><Xrotation>0</Xrotation><Yrotation>0</Yrotation><Zrotation>0</Zrotation>"
        + "<animationPlayed>true</animationPlayed></SaveItemState></SaveItemsData></SaveItemDatabase>";

    /// <summary>The lock another copy of the game holds on the folder while it plays.</summary>
    private FileStream HoldFolder() => new(Path.Combine(_dir, "vellmoor.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// A link is ruled out first, so only a path that is itself a regular file is passed on to be
    /// read whole.
    /// </summary>
    private static bool RegularFileThere(string path) => new FileInfo(path).LinkTarget == null && RegularFile.IsRegular(path);

    /// <summary>
    /// .NET has no call that makes a pipe in the file system, so this runs the mkfifo command and
    /// needs a Unix-like system. The path is passed as an argument string, so it must not contain
    /// spaces.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        // Stops the test at its setup if the pipe was not made, for instance because the path was
        // already taken.
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// The refusal must come from the kind of file: opening the pipe would wait for a writer and
    /// the device has no end, so either would run into the time limit.
    /// </summary>
    [Theory]
    [InlineData("a pipe", "it is a named pipe, not a regular file")]
    [InlineData("/dev/zero", "it is a character device, not a regular file")]
    public void A_script_that_is_not_a_regular_file_is_refused_without_reading_it(string what, string reason)
    {
        Directory.CreateDirectory(_dir);
        // The label is also the path in the device row; only the pipe has to be made first.
        var path = what == "a pipe" ? Path.Combine(_dir, "walk.script") : what;
        if (what == "a pipe") MakeFifo(path);
        var output = new StringWriter();
        var run = Task.Run(() => HeadlessDriver.Run(new HeadlessOptions { ScriptPath = path, DataDir = _dir, Output = output }));
        Assert.True(run.Wait(TimeSpan.FromSeconds(60)), "reading the script blocked");
        Assert.Equal(HeadlessDriver.Malformed, run.Result);
        Assert.Contains($"{path}: the script could not be read: {reason}", output.ToString());
    }

    /// <summary>
    /// With a file at the folder's path nothing can be saved there, yet the walk goes to the menu
    /// and continues its game, so a passing exit code shows that the progress was held in memory.
    /// </summary>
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

/// <summary>A settings file whose saved window placement no window could have left: the window opens as on a first run.</summary>
public class BadWindowPlacementTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vellmoor-badwindow-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The store is closed before its folder is deleted, also when a test stopped half way.
        Settings.Close();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The middle column is pasted into a JSON object, so each fragment must bring balanced braces.
    /// Some rows have a fitting number under the wrong type: "1280" among the strings is refused
    /// although 1280 among the ints would do.
    /// </summary>
    public static TheoryData<string, string, string> SavedPlacements => new()
    {
        // what, the settings file's sections, the warning
        { "a size below the smallest layout", "\"ints\":{\"Window.Width\":320,\"Window.Height\":200}", WindowPlacement.BadSizeWarning },
        { "a size no screen has", "\"ints\":{\"Window.Width\":99999,\"Window.Height\":720}", WindowPlacement.BadSizeWarning },
        { "a negative size", "\"ints\":{\"Window.Width\":-1280,\"Window.Height\":-720}", WindowPlacement.BadSizeWarning },
        { "text for the width", "\"ints\":{\"Window.Height\":720},\"strings\":{\"Window.Width\":\"1280\"}", WindowPlacement.BadSizeWarning },
        { "a fraction for the height", "\"ints\":{\"Window.Width\":1280},\"floats\":{\"Window.Height\":720.5}", WindowPlacement.BadSizeWarning },
        { "a position beyond any desktop", "\"ints\":{\"Window.X\":2147483647,\"Window.Y\":-2147483647}", WindowPlacement.BadPositionWarning },
        { "text for the position", "\"ints\":{\"Window.X\":10},\"strings\":{\"Window.Y\":\"top\"}", WindowPlacement.BadPositionWarning },
        { "a full-screen state that is neither on nor off", "\"ints\":{\"" + WindowSettingKeys.FullScreen + "\":7}", WindowPlacement.BadFullScreenWarning },
        { "a fraction for the full-screen state", "\"floats\":{\"" + WindowSettingKeys.FullScreen + "\":1.0}", WindowPlacement.BadFullScreenWarning },
    };

    [Theory]
    [MemberData(nameof(SavedPlacements))]
    public void A_bad_saved_window_placement_is_named_in_the_log_and_the_window_opens_as_on_a_first_run(string what, string sections, string warning)
    {
        // Opened once only to learn the file's path, then closed so that the test can write the
        // file and have it read from scratch.
        Settings.Open(_dir);
        var file = Settings.FilePath!;
        Settings.Close();
        Directory.CreateDirectory(_dir);
        File.WriteAllText(file, "{\"version\":1," + sections + "}");
        Settings.Open(_dir);
        // Drops the lines from opening the store, so the checks below see only what loading the
        // placement wrote.
        Log.Clear();

        var placement = WindowPlacement.Load(HostOptions.DefaultWidth, HostOptions.DefaultHeight);

        // The whole placement must be the default, not just the bad part: a stored width of 1280
        // beside a height of 720.5 leaves the result equal to a first run.
        Assert.Equal(new WindowPlacement(HostOptions.DefaultWidth, HostOptions.DefaultHeight), placement);
        Assert.True(Log.Contains(warning, LogLevel.Warning), what + ": " + string.Join("\n", Log.Lines.Select(l => l.Text)));
        // A bad placement is worth a warning only, so an error line fails the test.
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }
}
