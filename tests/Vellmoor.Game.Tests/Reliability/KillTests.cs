using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using Xunit.Abstractions;

namespace Vellmoor.Game.Tests.Reliability;

/// <summary>
/// Kills the game at random moments while it plays a driver script, restarts it on the same folder, and checks
/// that everything it reported saved before the kill reads back: checkpoints, items, hint states, the saved room.
/// Each run is recorded as it plays; what the kill left of the recording replays to the progress the run had
/// reached at its last recorded frame.
/// </summary>
public class KillTests(ITestOutputHelper output) : IDisposable
{
    private const string ProbeProject = "Vellmoor.Reliability.Probe";
    private const string SavedPrefix = "saved ";
    private const string PendingPrefix = "pending ";
    private const string UnsavedPrefix = "unsaved ";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vellmoor-kill-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Every_save_reported_before_a_kill_is_there_after_the_restart()
    {
        var rng = new Random(1207);
        var runs = int.TryParse(Environment.GetEnvironmentVariable("VELLMOOR_KILL_RUNS"), out var r) && r > 0 ? r : 8;
        var checkedKeys = 0;
        var replayed = 0;
        var movedHints = new HashSet<string>(StringComparer.Ordinal);
        for (var run = 0; run <= runs; run++)
        {
            // On a slow or busy machine the timed kills may all land before any room's hint moves on: then one more
            // run continues the walk and is killed only once a save shows a moved hint state.
            var last = run == runs;
            if (last && movedHints.Count > 0) break;
            var fresh = !last && (run == 0 || rng.Next(3) == 0);
            var killAfter = TimeSpan.FromMilliseconds(last ? rng.Next(0, 500) : rng.Next(0, 8000));
            var session = Path.Combine(_dir + "-sessions", $"run-{run}.json");
            var (lastSaved, pending, saves, unsaved, exited, lines) = RunAndKill(fresh, killAfter, last ? HasMovedHint : _ => true, session);
            output.WriteLine($"run {run}: {(fresh ? "new game" : "continue")}, killed {killAfter.TotalMilliseconds} ms after {(last ? "a save with a moved hint" : "its first save")}{(exited ? " (had ended)" : "")}, {saves} saves reported");
            Assert.True(unsaved == null, $"run {run}: the store still had unwritten changes at the end of frame {unsaved}");
            if (lastSaved == null) continue; // killed before the first save
            checkedKeys += lastSaved.Count;
            foreach (var (key, value) in lastSaved)
                if (IsMovedHint(key, value)) movedHints.Add(key + "=" + value);

            QuestWorld.Reset();
            Settings.Open(_dir);
            // The killed copy's hold on the folder is taken over; a copy still playing would keep this one out.
            Assert.False(Settings.FolderInUse, $"run {run}: the folder is still held after the kill");
            if (!exited) Assert.True(Log.Contains("Data folder lock taken over", LogLevel.Info), $"run {run}: the killed copy's lock was not taken over");
            // The whole state read back is the last one reported saved, or the one whose write the kill cut short.
            var lost = Differences(lastSaved);
            if (lost.Count > 0 && pending != null && Differences(pending).Count == 0) lost.Clear();
            Assert.True(lost.Count == 0, $"run {run} lost progress:\n" + string.Join("\n", lost));
            Assert.False(Log.Lines.Any(l => l.Level != LogLevel.Info && l.Text.StartsWith("Settings", StringComparison.Ordinal)),
                string.Join("\n", Log.Lines.Select(l => l.Text)));
            // The object states file, when the walk wrote one, reads back whole too.
            SaveItemsFile.Read(SaveItemsFile.DefaultPath);
            Assert.DoesNotContain(Log.Lines, l => l.Text.StartsWith(SaveItemsFile.UnreadableLog, StringComparison.Ordinal));
            Settings.Close();
            if (ReplayReachesTheRunsProgress(run, session, lines)) replayed++;
        }
        output.WriteLine($"{replayed} runs' recordings replayed to the progress they had reached");
        Assert.True(replayed > 0, "no run left a recording to replay");
        Assert.True(checkedKeys > 0, "no run got as far as a save");
        // The walk plays the room scripts, so some room's hint has moved on by the time a kill lands.
        output.WriteLine($"{checkedKeys} values checked; hint states past the first: {string.Join(", ", movedHints.Order(StringComparer.Ordinal))}");
        Assert.True(movedHints.Count > 0, "no kill came after a room's hint state had moved, so none was checked");
    }

    private static bool IsMovedHint(string key, string value) => key.EndsWith(HintKeys.StateSuffix, StringComparison.Ordinal) && value != "0";

    private static bool HasMovedHint(Dictionary<string, string> saved) => saved.Any(p => IsMovedHint(p.Key, p.Value));

    private static Dictionary<string, string>? State(string line)
    {
        try { return JsonSerializer.Deserialize<Dictionary<string, string>>(line[line.IndexOf('{')..]); }
        catch (Exception e) when (e is JsonException or ArgumentOutOfRangeException) { return null; } // the last line, cut by the kill
    }

    private static string ReadBack(string key) =>
        key == "SavedScene" ? Settings.GetString(key) : Settings.GetInt(key).ToString(CultureInfo.InvariantCulture);

    private static List<string> Differences(Dictionary<string, string> expected) =>
        expected.Where(p => ReadBack(p.Key) != p.Value).Select(p => $"{p.Key}: saved {p.Value}, read back {ReadBack(p.Key)}").ToList();

    /// <summary>Plays the probe and kills it <paramref name="after"/> the first save that <paramref name="startAt"/> accepts.</summary>
    private (Dictionary<string, string>? last, Dictionary<string, string>? pending, int saves, int? unsaved, bool exited, List<string> lines) RunAndKill(
        bool fresh, TimeSpan after, Func<Dictionary<string, string>, bool> startAt, string session)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_dir);
        if (fresh) start.ArgumentList.Add("--fresh");
        start.ArgumentList.Add("--record");
        start.ArgumentList.Add(session);
        using var probe = Process.Start(start)!;
        probe.ErrorDataReceived += (_, _) => { };
        probe.BeginErrorReadLine();
        var lines = new List<string>();
        using var clockStart = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (probe.StandardOutput.ReadLine() is { } line)
            {
                lock (lines) lines.Add(line);
                if (line.StartsWith(SavedPrefix, StringComparison.Ordinal) && State(line) is { } state && startAt(state)) clockStart.Set();
            }
            clockStart.Set();
        });
        // The clock starts at the save, so the kill lands in the walk however long start-up takes.
        clockStart.Wait(TimeSpan.FromMinutes(2));
        var exited = probe.WaitForExit(after);
        if (!exited) probe.Kill(entireProcessTree: true);
        probe.WaitForExit();
        reader.Wait();

        Dictionary<string, string>? last = null, pending = null;
        int? unsaved = null;
        var saves = 0;
        foreach (var line in lines)
        {
            if (line.StartsWith(UnsavedPrefix, StringComparison.Ordinal)) unsaved ??= int.Parse(line[UnsavedPrefix.Length..], CultureInfo.InvariantCulture);
            var saved = line.StartsWith(SavedPrefix, StringComparison.Ordinal);
            if (!saved && !line.StartsWith(PendingPrefix, StringComparison.Ordinal)) continue;
            if (State(line) is not { } state) continue;
            if (saved) { last = state; pending = null; saves++; }
            else pending = state;
        }
        return (last, pending, saves, unsaved, exited, lines);
    }

    /// <summary>
    /// Replays what the kill left of a run's recording in a folder of its own, and checks it against the progress
    /// the run printed for the last frame the recording holds; false when the kill came before the first write.
    /// </summary>
    private bool ReplayReachesTheRunsProgress(int run, string session, List<string> lines)
    {
        if (!File.Exists(session)) return false;
        var recording = InputRecording.Load(session, out var error);
        Assert.True(recording != null, $"run {run}: {error}");
        var frames = recording.FrameCount;
        // The progress at the end of that frame: the last state printed at or before it.
        Dictionary<string, string>? expected = null;
        foreach (var line in lines)
        {
            var saved = line.StartsWith(SavedPrefix, StringComparison.Ordinal);
            if (!saved && !line.StartsWith(PendingPrefix, StringComparison.Ordinal)) continue;
            var rest = line[(saved ? SavedPrefix : PendingPrefix).Length..];
            if (!int.TryParse(rest[..rest.IndexOf(' ')], CultureInfo.InvariantCulture, out var frame) || frame > frames) continue;
            if (State(line) is { } state) expected = state;
        }
        if (expected == null) return false;

        QuestWorld.Reset();
        var replayDir = Path.Combine(_dir + "-sessions", $"replay-{run}");
        var scenes = new Dictionary<string, Action<Scene>>(Vellmoor.Game.Tests.Driver.FixtureRoom.Scenes);
        foreach (var (name, build) in GameScenes.Rooms() ?? new Dictionary<string, Action<Scene>>()) scenes[name] = build;
        var said = new StringWriter();
        var code = Vellmoor.App.Headless.HeadlessDriver.Run(new Vellmoor.App.Headless.HeadlessOptions
        {
            ReplayPath = session, DataDir = replayDir, Scenes = scenes, Output = said,
        });
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, $"run {run}: the replay of {frames} frames failed:\n{said}");
        QuestWorld.Reset();
        Settings.Open(replayDir);
        var differs = Differences(expected);
        Settings.Close();
        Assert.True(differs.Count == 0, $"run {run}: the replay of {frames} frames ended elsewhere:\n" + string.Join("\n", differs));
        return true;
    }

    /// <summary>The probe builds beside the test assembly: same layout, its own project name.</summary>
    private static string ProbePath()
    {
        var here = AppContext.BaseDirectory;
        const string self = "Vellmoor.Game.Tests";
        var i = here.LastIndexOf(self, StringComparison.Ordinal);
        Assert.True(i >= 0, "unexpected test output folder " + here);
        var path = Path.Combine(here[..i] + ProbeProject + here[(i + self.Length)..], ProbeProject + ".dll");
        Assert.True(File.Exists(path), "the kill probe is not built at " + path);
        return path;
    }

    public void Dispose()
    {
        QuestWorld.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
        try { if (Directory.Exists(_dir + "-sessions")) Directory.Delete(_dir + "-sessions", true); } catch (IOException) { }
    }
}
