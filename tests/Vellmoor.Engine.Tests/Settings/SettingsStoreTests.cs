/*
 * Exercises the settings store against real files in a test folder: value types, save timing,
 * recovery from bad files, migration and failed writes. The usual path is to open the store, set
 * values in memory, call Frame() so the end of the frame writes them, then open the folder again
 * and check what was read back. Settings is static and the log is inspected for warnings, so the
 * order of calls within a test matters. Some tests plant or damage files before an open to choose
 * which copy the store has to fall back on.
 */
namespace Vellmoor.Engine.Tests.Platform;

public class SettingsStoreTests : PlatformTest
{
    private string MainFile => Path.Combine(DataDir, "settings.json");
    private string BackupFile => MainFile + ".bak";

    /// <summary>
    /// A restart is only a second Open in the same process, with no Close before it. Changes must
    /// have gone through Frame() first if the test expects to find them in the file.
    /// </summary>
    private static void Restart(string folder) => Settings.Open(folder);

    [Fact]
    public void Values_keep_their_type_and_survive_a_restart()
    {
        Settings.Open(DataDir);
        Settings.SetInt("FirstLaunch", 1);
        Settings.SetInt("Negative", int.MinValue);
        Settings.SetFloat("Volume", 0.1f);
        Settings.SetFloat("NotANumber", float.NaN);
        Settings.SetFloat("Far", float.NegativeInfinity);
        // Quotes, a line break, a tab and non-Latin letters all have to survive the file's
        // escaping.
        Settings.SetString("SavedScene", "Зал \"hall\"\n\t✓");
        Settings.SetString("Empty", "");
        Settings.SetInt("Doomed", 5);
        Settings.SetInt("Replaced", 3);
        // A key holds one value of one type: the text takes the place of the integer 3, so GetInt
        // on this key later gives its default, -1.
        Settings.SetString("Replaced", "now a text");
        Settings.DeleteKey("Doomed");
        Frame();

        Restart(DataDir);
        Assert.Equal(1, Settings.GetInt("FirstLaunch"));
        Assert.Equal(int.MinValue, Settings.GetInt("Negative"));
        Assert.Equal(0.1f, Settings.GetFloat("Volume"));
        Assert.True(float.IsNaN(Settings.GetFloat("NotANumber")));
        Assert.Equal(float.NegativeInfinity, Settings.GetFloat("Far"));
        Assert.Equal("Зал \"hall\"\n\t✓", Settings.GetString("SavedScene"));
        Assert.True(Settings.HasKey("Empty"));
        Assert.False(Settings.HasKey("Doomed"));
        Assert.Equal("now a text", Settings.GetString("Replaced"));

        // Reading as another type gives the default, not a conversion.
        Assert.Equal(7, Settings.GetInt("Volume", 7));
        Assert.Equal(2f, Settings.GetFloat("FirstLaunch", 2f));
        Assert.Equal("none", Settings.GetString("FirstLaunch", "none"));
        Assert.Equal(-1, Settings.GetInt("Replaced", -1));

        Settings.DeleteAll();
        Frame();
        Restart(DataDir);
        // An emptied store is a valid save: it reopens with no keys and without a warning, and the
        // old values do not come back.
        Assert.Equal(0, Settings.Count);
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Changes_are_written_at_the_end_of_the_frame_that_made_them()
    {
        Settings.Open(DataDir);
        Settings.SetInt("A", 1);
        Assert.False(File.Exists(MainFile));
        Assert.True(Settings.HasPendingChanges);
        Frame();
        Assert.False(Settings.HasPendingChanges);
        Assert.Contains("\"A\": 1", File.ReadAllText(MainFile));
        // After a save the backup is a full copy of the main file, not the state before it.
        Assert.Equal(File.ReadAllText(MainFile), File.ReadAllText(BackupFile));

        // An unchanged value leaves the file alone.
        var written = File.GetLastWriteTimeUtc(MainFile);
        // Setting the time back an hour makes any rewrite visible, even one that follows at once
        // with the same content.
        File.SetLastWriteTimeUtc(MainFile, written.AddHours(-1));
        Settings.SetInt("A", 1);
        Frame();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(MainFile));

        // The store and its file outlive a reset of the engine world.
        Settings.SetInt("A", 2);
        // The reset falls between the change and the end of the frame, so the pending write itself
        // has to survive it.
        Runtime.Reset();
        Frame();
        Assert.Equal(2, Settings.GetInt("A"));
        Assert.Contains("\"A\": 2", File.ReadAllText(MainFile));
    }

    /// <summary>
    /// The first text only labels the case in test results; the second becomes the main file. The
    /// last two are well-formed JSON, refused for a text among the integers and for version 99.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "garbage", "this is not settings \u0001\u0002" },
        { "truncated", "{\n  \"version\": 1,\n  \"ints\": {\n    \"SavedRoom\": 4,\n    \"Other\"" },
        { "empty", "" },
        { "wrong shape", "[1, 2, 3]" },
        { "wrong value type", "{\"version\":1,\"ints\":{\"SavedRoom\":\"four\"}}" },
        { "from a newer build", "{\"version\":99,\"ints\":{\"SavedRoom\":8}}" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_moved_aside_and_the_last_save_is_used(string _, string content)
    {
        // One save puts 3 in both the main file and the backup, and only the main file is then
        // overwritten. The 3 read later can therefore come only from the backup; the newer build's
        // file, for one, holds 8.
        Settings.Open(DataDir);
        Settings.SetInt("SavedRoom", 3);
        Frame();
        File.WriteAllText(MainFile, content);

        Restart(DataDir);

        Assert.Equal(3, Settings.GetInt("SavedRoom"));
        Assert.True(Log.Contains("Settings file could not be read", LogLevel.Warning));
        Assert.True(Log.Contains("restored from the backup", LogLevel.Warning));
        var aside = Assert.Single(Directory.GetFiles(DataDir, "settings.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        Frame(); // the good copy becomes the main file again
        Restart(DataDir);
        Assert.Equal(3, Settings.GetInt("SavedRoom"));
        // Still one file set aside: the second restart found a readable main file and moved
        // nothing.
        Assert.Single(Directory.GetFiles(DataDir, "settings.json.unreadable-*"));
    }

    [Fact]
    public void With_no_readable_copy_the_store_starts_empty_and_saves_again()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(MainFile, "{\"version\":1,\"ints\":{\"A\":");
        File.WriteAllText(BackupFile, "\0\0\0");
        File.WriteAllText(MainFile + ".tmp", "left by a killed write");

        Restart(DataDir);
        Assert.Equal(0, Settings.Count);
        Assert.True(Log.Contains("no readable copy", LogLevel.Warning));
        // The main file and the backup are each set aside, which makes two. The leftover temporary
        // file is removed instead.
        Assert.Equal(2, Directory.GetFiles(DataDir, "*.unreadable-*").Length);
        Assert.False(File.Exists(MainFile + ".tmp"));

        Settings.SetInt("A", 1);
        Frame();
        Restart(DataDir);
        Assert.Equal(1, Settings.GetInt("A"));
    }

    [Fact]
    public void A_version_0_file_is_migrated_and_the_original_kept()
    {
        Directory.CreateDirectory(DataDir);
        // With no version key and no groups by type, each value's own form decides its type: true
        // becomes the integer 1, and 3000000000, above int.MaxValue (2147483647), becomes a float.
        const string flat = "{\"FirstLaunch\": 1, \"Volume\": 0.25, \"SavedScene\": \"Hall\", \"RatePressed\": true, \"Big\": 3000000000}";
        File.WriteAllText(MainFile, flat);

        Restart(DataDir);
        Assert.Equal(1, Settings.GetInt("FirstLaunch"));
        Assert.Equal(0.25f, Settings.GetFloat("Volume"));
        Assert.Equal("Hall", Settings.GetString("SavedScene"));
        Assert.Equal(1, Settings.GetInt("RatePressed"));
        Assert.Equal(3e9f, Settings.GetFloat("Big")); // out of integer range: kept as the number it was
        // Opening migrates in memory only; the new format reaches the disk at the end of the next
        // frame.
        Assert.True(Settings.HasPendingChanges);

        Frame();
        Assert.Contains("\"version\": 1", File.ReadAllText(MainFile));
        Assert.Equal(flat, File.ReadAllText(MainFile + ".v0"));
        Restart(DataDir);
        Assert.Equal("Hall", Settings.GetString("SavedScene"));
        Assert.False(Settings.HasPendingChanges);
    }

    [Fact]
    public void A_folder_that_refuses_writes_warns_once_and_the_game_goes_on_in_memory()
    {
        Settings.Open(DataDir);
        Settings.SetString("SavedScene", "Hall");
        Frame();
        Restart(DataDir);
        // The temporary file's name is taken by a folder during the run, so no save can go through (this works
        // as root too; at start such a folder is moved aside).
        Directory.CreateDirectory(MainFile + ".tmp");
        Assert.Equal("Hall", Settings.GetString("SavedScene"));
        for (var i = 0; i < 3; i++)
        {
            Settings.SetInt("Step", i);
            Frame();
        }
        Assert.Equal(2, Settings.GetInt("Step"));
        // Three frames fail to save, yet only the first failure is logged.
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Settings could not be saved"));

        Directory.Delete(MainFile + ".tmp");
        Settings.SetInt("Step", 3);
        Frame();
        // Success after a failure is logged too, and the value set since then reaches the file.
        Assert.True(Log.Contains("being saved again"));
        Restart(DataDir);
        Assert.Equal(3, Settings.GetInt("Step"));
    }

    [Fact]
    public void A_data_folder_that_cannot_exist_leaves_the_store_in_memory()
    {
        // A regular file stands where the parent folder should be, so the data folder cannot be
        // created whatever the user's rights.
        var blocker = Path.Combine(Root, "a-file");
        File.WriteAllText(blocker, "");
        Settings.Open(Path.Combine(blocker, "data"));
        Settings.SetInt("A", 1);
        Frame();
        Settings.Save();
        Assert.Equal(1, Settings.GetInt("A"));
        // Open, the frame's save and the explicit Save share a single warning between them.
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Oversized_and_null_keys_and_values_are_refused_with_a_log_line()
    {
        Settings.SetString(new string('k', Settings.MaxKeyLength + 1), "v");
        Settings.SetInt(null!, 1);
        Settings.SetString("Big", new string('v', Settings.MaxStringLength + 1));
        Settings.SetString("Fits", new string('v', Settings.MaxStringLength));
        Settings.SetString("Null", null!);
        Settings.SetString("Broken", "a\uD800b");

        // The three errors are the overlong key, the null key and the overlong value. A text of
        // exactly MaxStringLength passes, a null text is stored as an empty one, and a lone
        // surrogate is replaced by U+FFFD, all without an error.
        Assert.Equal(3, Log.Lines.Count(l => l.Level == LogLevel.Error));
        Assert.False(Settings.HasKey("Big"));
        Assert.Equal(Settings.MaxStringLength, Settings.GetString("Fits").Length);
        Assert.Equal("", Settings.GetString("Null", "default"));
        Assert.Equal("a\uFFFDb", Settings.GetString("Broken"));
        Assert.Equal(0, Settings.GetInt(null!));
        Assert.False(Settings.HasKey(null!));
    }
}
