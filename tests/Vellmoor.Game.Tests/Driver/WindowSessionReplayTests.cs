using System.Diagnostics;
using System.Text.Json;
using GlobalScripts;
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Engine.Raylib;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Driver;

/// <summary>
/// A session played as the window plays it: raw window events through the window's own translator, a long first
/// frame, uneven frames after it, presses during the fades and the scene loads; the replay of its recording reaches
/// the same state headless, and in the real window where there is a display.
/// </summary>
public class WindowSessionReplayTests
{
    private const int Seed = 7;

    private sealed record Reached(string Scene, int Frame, string Items, string Checkpoints, int? Hint);

    private static Reached Now() => new(SceneManager.GetActiveScene().name, Time.frameCount,
        string.Join(",", GameState.CarriedItems()), Checkpoints(), GameState.HintState());

    private static string Checkpoints()
    {
        var (local, global) = GameState.CheckpointKeys();
        return string.Join(",", local.Where(GameState.LocalCheckpoint)) + ";" + string.Join(",", global.Where(GameState.GlobalCheckpoint));
    }

    /// <summary>Starts the game as the driver does, records, and plays New game, the comics and the yard's first pickup.</summary>
    private static (InputRecording recording, Reached reached) PlayLive(string dataDir)
    {
        // Callbacks of an earlier test's simulated SDKs may still be on their way; taken up in this session they
        // would be recorded as its own, and the replay would wait for them in vain.
        Thread.Sleep(OnlineScriptRun.EarlierCallbacksMs);
        QuestWorld.Reset();
        Application.isHeadless = true;
        GameBoot.Prepare(dataDir, null, FixtureRoom.Scenes);
        var seeded = SimulatedSdkSettings.Current;
        seeded.RandomSeed = Seed;
        SimulatedSdkSettings.Current = seeded;
        ScriptRunner.RegisterHostActions();
        using var recorder = InputRecording.StartRecording(GameBuild.Id, Seed);
        GameBoot.Start();

        var window = new WindowInputTranslator();
        var frame = 0;
        void Frame()
        {
            window.EndOfEvents(1f / 60f, 0);
            // The window's first frame is long (the first scene is made), and frames are uneven after it.
            Runtime.Frame(frame == 0 ? 1.7f : frame % 7 == 0 ? 0.1f : frame % 3 == 0 ? 1f / 40f : 1f / 60f);
            frame++;
        }
        void Frames(int n) { for (var i = 0; i < n; i++) Frame(); }
        void Click(Vector2 at) { window.Cursor(at); window.Button(WindowInputTranslator.LeftButton, true, at); window.Button(WindowInputTranslator.LeftButton, false, at); }
        Vector2 Ui(string name)
        {
            var r = ((RectTransform)GameObject.Find(name)!.transform).screenRect;
            return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
        }

        for (var i = 0; i < 600 && SceneManager.GetActiveScene().name != SceneNames.MainMenu; i++) Frame();
        Frames(30);
        for (var i = 0; i < 20; i++) { window.Cursor(new Vector2(100 + i * 5, 300)); Frame(); } // hovering towards the menu
        Click(Ui(ScriptRunner.NewGameButton));
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        // Clicks on the comics from the moment the menu fades out, through the page turns and the yard's loading.
        for (var i = 0; i < 2000 && SceneManager.GetActiveScene().name != "Scene1HouseEntrance"; i++)
        {
            if (i % 45 == 3) Click(centre);
            if (i % 97 == 50) { window.KeyEvent(32, true); window.KeyEvent(32, false); }
            Frame();
        }
        Assert.Equal("Scene1HouseEntrance", SceneManager.GetActiveScene().name);
        Click(centre); // while the yard fades in
        Frames(120);
        var rope = Camera.main!.WorldToScreenPoint(GameObject.Find("RoomRoot/Yard/RopePickup")!.transform.position);
        Click(new Vector2(rope.x, rope.y));
        Frames(90);
        recorder.Stop();
        var reached = Now();
        Settings.Close();
        Log.CloseFile();
        return (recorder.Recording, reached);
    }

    [Fact]
    public void A_window_session_replays_headless_and_in_the_window_to_the_state_it_reached()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vellmoor-session-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (recording, live) = PlayLive(Path.Combine(dir, "live"));
            Assert.NotEqual("", live.Items); // the pickup landed
            Assert.Contains(recording.events, e => e.kind == InputRecording.Take); // outside work was taken up at a frame
            var file = Path.Combine(dir, "session.json");
            recording.Save(file);

            // Headless: the replay ends in the live run's state, frame for frame (a frame that parts is an error).
            var checks = $"expect scene {live.Scene}\n" + string.Concat(live.Items.Split(',').Select(i => $"expect item {i}\n")) +
                         (live.Hint is { } h ? $"expect hint-state {h}\n" : "") + "dump";
            var (code, output) = DriverScriptTests.Drive(checks, replay: file);
            Assert.True(code == HeadlessDriver.Passed, output);
            Assert.Contains($"replayed {recording.FrameCount} frames of {file}, ending in {live.Scene}\n", output.Replace("\r", ""));
            Assert.DoesNotContain(InputRecording.PartedError, output);
            using (var dump = JsonDocument.Parse(output[output.IndexOf('{')..(output.LastIndexOf('}') + 1)]))
                Assert.Equal(live.Frame, dump.RootElement.GetProperty("frame").GetInt32());

            ReplayInTheWindow(file, recording.FrameCount, dir, live);
        }
        finally
        {
            QuestWorld.Reset();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>The real window replays the same file where a display is present (CI's virtual screen has one).</summary>
    private static void ReplayInTheWindow(string file, int frames, string dir, Reached live)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var app = Path.Combine(AppContext.BaseDirectory, "Vellmoor.dll");
        var data = Path.Combine(dir, "window");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { app, "--replay", file, "--data-dir", data, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromMinutes(5)), "the window replay did not end");
        var log = stdout.Result + stderr.Result;
        Assert.True(p.ExitCode == 0, log);
        Assert.Contains($"ending in {live.Scene}.", log);
        Assert.DoesNotContain(InputRecording.PartedError, log);
        var saved = File.ReadAllText(InputRecording.SettingsPathIn(data));
        foreach (var item in live.Items.Split(',')) Assert.Contains(InventoryManager.PREFIX_FOR_SERIALIZATION + item, saved);
    }
}
