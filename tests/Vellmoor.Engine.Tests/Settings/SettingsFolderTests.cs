using System.Diagnostics;

namespace Vellmoor.Engine.Tests.Platform;

/// <summary>
/// What a player's machine does to a data folder between two runs: a main file lost or replaced, a second copy of
/// the game, links, pipes and devices where files should be. The last save must always come back.
/// </summary>
public class SettingsFolderTests : PlatformTest
{
    private string MainFile => Path.Combine(DataDir, "settings.json");
    private string BackupFile => MainFile + ".bak";
    private string LockFile => Path.Combine(DataDir, "vellmoor.lock");

    private void SaveProgress()
    {
        Settings.Open(DataDir);
        Settings.SetInt("CHECKPOINT_HallDoorOpen", 1);
        Settings.SetString("SavedScene", "Hall");
        Frame();
        Settings.Close();
        Log.Clear();
    }

    private static void AssertProgress()
    {
        Assert.Equal(1, Settings.GetInt("CHECKPOINT_HallDoorOpen"));
        Assert.Equal("Hall", Settings.GetString("SavedScene"));
    }

    /// <summary>Opens the store on a worker so a read that blocks (a pipe) fails the test instead of hanging it.</summary>
    private void OpenWithin()
    {
        var open = Task.Run(() => Settings.Open(DataDir));
        Assert.True(open.Wait(TimeSpan.FromSeconds(60)), "opening the store blocked");
    }

    private static void MakeFifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "main missing", "Settings file is missing" },
        { "main an empty object", "holds none of the 2 keys of the backup" },
        { "main a foreign object", "holds none of the 2 keys of the backup" },
        { "main a pipe", "it is a named pipe, not a regular file" },
        { "main a link to /dev/zero", "it is a character device, not a regular file" },
        { "main a link to /dev/urandom", "it is a character device, not a regular file" },
        { "temporary name a folder", "a folder stood at" },
        { "temporary name a link", "a link to" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Whatever_stands_where_the_main_file_was_the_last_save_comes_back_and_the_log_says_what_was_found(string damage, string logged)
    {
        SaveProgress();
        var victim = Path.Combine(Root, "victim.txt");
        File.WriteAllText(victim, "not the game's");
        var temp = MainFile + ".tmp";
        switch (damage)
        {
            case "main missing": File.Delete(MainFile); break;
            case "main an empty object": File.WriteAllText(MainFile, "{}"); break;
            case "main a foreign object": File.WriteAllText(MainFile, "{\"foo\":\"bar\"}"); break;
            case "main a pipe": File.Delete(MainFile); MakeFifo(MainFile); break;
            case "main a link to /dev/zero": File.Delete(MainFile); File.CreateSymbolicLink(MainFile, "/dev/zero"); break;
            case "main a link to /dev/urandom": File.Delete(MainFile); File.CreateSymbolicLink(MainFile, "/dev/urandom"); break;
            case "temporary name a folder": Directory.CreateDirectory(Path.Combine(temp, "inside")); break;
            default: File.CreateSymbolicLink(temp, victim); break;
        }

        OpenWithin();
        AssertProgress();
        Assert.True(Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains(logged, StringComparison.Ordinal)),
            string.Join("\n", Log.Lines.Select(l => l.Text)));

        // The next save goes through, lands in a regular file, and touches nothing outside the folder.
        Settings.SetInt("Step", 1);
        Frame();
        Settings.Close();
        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.Null(new FileInfo(MainFile).LinkTarget);
        Settings.Open(DataDir);
        AssertProgress();
        Assert.Equal(1, Settings.GetInt("Step"));
        // A file that was there and not the last save is kept aside, not deleted.
        if (damage.Contains("object", StringComparison.Ordinal))
            Assert.Single(Directory.GetFiles(DataDir, "settings.json.unreadable-*"));
        if (damage == "temporary name a folder")
            Assert.True(Directory.Exists(Path.Combine(Assert.Single(Directory.GetDirectories(DataDir, "settings.json.tmp.aside-*")), "inside")));
    }

    [Fact]
    public void An_old_flat_file_still_migrates_when_it_shares_keys_with_its_backup()
    {
        SaveProgress();
        File.WriteAllText(MainFile, "{\"CHECKPOINT_HallDoorOpen\": 1, \"SavedScene\": \"Hall\", \"Later\": 2}");
        Settings.Open(DataDir);
        AssertProgress();
        Assert.Equal(2, Settings.GetInt("Later"));
        Assert.Empty(Directory.GetFiles(DataDir, "settings.json.unreadable-*"));
    }

    [Fact]
    public void A_second_copy_on_a_held_folder_reads_the_saves_writes_nothing_and_says_so()
    {
        SaveProgress();
        var saved = File.ReadAllBytes(MainFile);
        // The other copy holds the lock file (the lock belongs to an open file, so a second process meets it the same way).
        using (var other = new FileStream(LockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            other.Write("4242"u8);
            other.Flush();
            Settings.Open(DataDir);
            Assert.True(Settings.FolderInUse);
            AssertProgress();
            Assert.True(Log.Contains("Data folder is in use by another copy of the game (process 4242)", LogLevel.Warning));
            Settings.SetString("SavedScene", "Cellar");
            Frame();
            Settings.Close();
            Assert.Equal(saved, File.ReadAllBytes(MainFile));
        }
        // Once the other copy is gone, this one plays there with saves.
        Settings.Open(DataDir);
        Assert.False(Settings.FolderInUse);
        AssertProgress();
    }

    [Fact]
    public void A_lock_left_by_a_killed_copy_is_taken_over()
    {
        SaveProgress();
        File.WriteAllText(LockFile, "999999");
        Settings.Open(DataDir);
        Assert.False(Settings.FolderInUse);
        Assert.True(Log.Contains("Data folder lock taken over: the copy of the game that held it (process 999999)", LogLevel.Info));
        Settings.SetInt("Step", 2);
        Frame();
        Settings.Close();
        Assert.Equal("", File.ReadAllText(LockFile)); // a clean release names no holder
        Settings.Open(DataDir);
        Assert.Equal(2, Settings.GetInt("Step"));
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }
}
