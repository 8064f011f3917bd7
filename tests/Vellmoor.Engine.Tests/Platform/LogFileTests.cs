/*
 * Checks the log file on disk: rotation between sessions, replacement of a symbolic link at the
 * log's name, and the folding of repeated lines. The tests work in the temporary data folder of
 * PlatformTest and read files only after Log.CloseFile, which also writes any repeat count still
 * pending.
 */
namespace Vellmoor.Engine.Tests.Platform;

public class LogFileTests : PlatformTest
{
    private string LogPath => Path.Combine(DataDir, "logs", "vellmoor.log");

    private void Session(string line)
    {
        Log.OpenFile(LogPath);
        Log.Info(line);
        Log.CloseFile();
    }

    [Fact]
    public void Each_start_keeps_the_previous_sessions_logs_beside_the_new_one()
    {
        // Runs two sessions more than are kept. If KeptSessions were 3, five would run: the log
        // holds session 5, the kept files hold 4, 3 and 2, and session 1 is gone.
        for (var i = 1; i <= Log.KeptSessions + 2; i++) Session("session " + i);

        var last = Log.KeptSessions + 2;
        Assert.Contains("session " + last, File.ReadAllText(LogPath));
        for (var back = 1; back <= Log.KeptSessions; back++)
            Assert.Contains("session " + (last - back), File.ReadAllText(Log.SessionPath(LogPath, back)));
        Assert.False(File.Exists(Log.SessionPath(LogPath, Log.KeptSessions + 1)));
    }

    [Fact]
    public void A_link_at_the_log_name_is_removed_and_its_target_left_alone()
    {
        var victim = Path.Combine(Root, "victim.txt");
        File.WriteAllText(victim, "not the game's");
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        File.CreateSymbolicLink(LogPath, victim);

        Session("a line");

        Assert.Equal("not the game's", File.ReadAllText(victim));
        // LinkTarget is null for an ordinary file, so the log was created anew in place of the
        // link.
        Assert.Null(new FileInfo(LogPath).LinkTarget);
        var text = File.ReadAllText(LogPath);
        Assert.Contains("a link to " + victim + " stood at " + LogPath, text);
        Assert.Contains("a line", text);
    }

    [Fact]
    public void A_line_repeated_unchanged_is_written_once_then_counted()
    {
        Log.OpenFile(LogPath);
        Log.Info("first");
        // The first of the 25 is written as it stands and the other 24 become one count, written
        // when a different line arrives.
        for (var i = 0; i < 25; i++) Log.Warning("consent retry");
        Log.Info("between");
        Log.Info("between"); // once more: counted at the end of the file
        Log.CloseFile();

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(new[] { "[info] first", "[warn] consent retry", "[info] … repeated 24 times", "[info] between", "[info] … repeated once" }, lines);
        // Listeners and tests still see every line.
        Assert.Equal(25, Log.Lines.Count(l => l.Text == "consent retry"));
    }
}
