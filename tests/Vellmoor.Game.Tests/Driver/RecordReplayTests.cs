/*
 * Checks that recorded input, played back headless, brings the game to the state the recorded run
 * reached. Recordings come from two sources: a session that feeds input and steps frames by hand,
 * and driver scripts run with a record file. They are saved, loaded or replayed through
 * DriverScriptTests.Drive, whose exit code and echo are then checked. The engine's clock, settings
 * and scenes are static, so what a test reads after a run is what that run left behind.
 */
using GlobalScripts;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Driver;

public class RecordReplayTests
{
    /// <summary>
    /// A window session as the desktop host runs it: its own start-up, uneven frame times, input fed between
    /// frames. The player continues a saved game into the fixture room, opens the drawer, takes the key and turns
    /// the dial along its arc.
    /// </summary>
    private static (InputRecording recording, string state) PlayWindowSession(string dataDir)
    {
        QuestWorld.Reset();
        Application.Initialize(dataDir);
        // Written before recording starts, because the recording has to carry this setting:
        // without it a replay would have no saved game for the Continue button to open.
        Settings.SetString(FlowKeys.SavedScene, FixtureRoom.Name); // a game saved before this session
        GameSetup.RegisterScenes();
        foreach (var (name, build) in FixtureRoom.Scenes) SceneManager.Register(name, build);
        // Recording starts before the first scene loads, so the start-up frames are counted too
        // and event frame numbers line up with the session's.
        using var recorder = InputRecording.StartRecording();
        SceneManager.LoadFirst(GameSetup.FirstScene);

        var frame = 0;
        // The counter is shared by all calls, so the pattern of one long and two short frames runs
        // on across them. Three frames last 1/30 + 2/75 = 0.06 s, and the opening 30 last 0.6 s.
        void Frames(int n) { for (var i = 0; i < n; i++) Runtime.Frame(frame++ % 3 == 0 ? 1f / 30f : 1f / 75f); }
        Vector2 Ui(string path) { var r = ((RectTransform)GameObject.Find(path)!.transform).screenRect; return new Vector2(r.x + r.width / 2, r.y + r.height / 2); }
        Vector2 World(string path) { var p = Camera.main!.WorldToScreenPoint(GameObject.Find(path)!.transform.position); return new Vector2(p.x, p.y); }

        Frames(30);
        Assert.Equal(SceneNames.MainMenu, SceneManager.GetActiveScene().name);
        InputFeed.PointerMove(InputFeed.MousePointerId, new Vector2(100, 100)); // hovering
        Frames(3);
        InputFeed.Tap(Ui("UIRoot/MenuCanvas/ButtonGroup/ContinueButton"));
        Frames(5);
        Assert.Equal(FixtureRoom.Name, SceneManager.GetActiveScene().name);
        InputFeed.Tap(World("Room/Drawer"));
        Frames(4);
        InputFeed.Tap(World("Room/OpenDrawer/GateKeyPickup"));
        Frames(4);
        var from = World("Room/Dial");
        var mark = World("Room/Dial/DialMark");
        var end = World("Room/Dial/DialEnd");
        InputFeed.PointerDown(InputFeed.MousePointerId, from);
        Frames(1);
        // Dial counts its mark as passed only when a drag event comes within 12 pixels of it. The
        // eighth step has a fraction of 1 and lands on the mark itself; a straight line from rest
        // to end would miss it.
        for (var i = 1; i <= 8; i++) { InputFeed.PointerMove(InputFeed.MousePointerId, Vector2.Lerp(from, mark, i / 8f)); Frames(1); }
        for (var i = 1; i <= 8; i++) { InputFeed.PointerMove(InputFeed.MousePointerId, Vector2.Lerp(mark, end, i / 8f)); Frames(1); }
        // The release must also be within 12 pixels of DialEnd, or Dial forgets the mark and sets
        // no checkpoint.
        InputFeed.PointerUp(InputFeed.MousePointerId, end);
        // The key plays no part in the puzzle; it puts a key event into the recording for the
        // replay test to find.
        InputFeed.KeyDown(Key.Space);
        Frames(3);
        InputFeed.KeyUp(Key.Space);
        Frames(3);
        recorder.Stop();

        // Read before the settings are closed below, since the checkpoints and items come from the
        // store. The R format keeps every digit of the time, so two clocks compare exactly.
        var state = $"{Time.frameCount} {Time.time:R} {GameState.CarriedItems().Count} " +
                    $"{GameState.LocalCheckpoint("DrawerOpen")} {GameState.LocalCheckpoint("DialTurned")} {GameState.HintState()}";
        // Proves the session itself worked before anything is replayed: one item carried, both
        // checkpoints set and the hint moved to 1 by the pickup.
        Assert.Equal($"{frame} {Time.time:R} 1 True True 1", state);
        Settings.Close();
        Log.CloseFile();
        return (recorder.Recording, state);
    }

    [Fact]
    public void A_session_that_never_stops_has_its_frames_so_far_on_disk()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vellmoor-autosave-" + Guid.NewGuid().ToString("N"));
        try
        {
            QuestWorld.Reset();
            Application.Initialize(Path.Combine(dir, "data"));
            var file = Path.Combine(dir, "session.json");
            var recorder = InputRecording.StartRecording(); // never stopped: the process "crashes" after these frames
            recorder.SaveEvery(file, 1f);
            // 75 frames of 1/30 s make 2.5 s. With a save each second, at least the first 30
            // frames must be on disk, while the last ones may be missing.
            for (var i = 0; i < 75; i++)
            {
                // Fed before the frame with index 10 runs, so the saved press must carry frame 10.
                if (i == 10) InputFeed.Tap(new Vector2(200, 200));
                Runtime.Frame(1f / 30f);
            }
            recorder.WaitForAutosave();
            var saved = InputRecording.Load(file, out var error);
            Assert.True(saved != null, error);
            Assert.InRange(saved.FrameCount, 30, 75);
            Assert.Contains(saved.events, e => e.kind == InputRecording.Down && e.frame == 10);
            Assert.False(File.Exists(file + ".tmp"));
            // Stopped only after the checks, so the file they read was written by autosaving
            // alone.
            recorder.Stop();
        }
        finally
        {
            QuestWorld.Reset();
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_recorded_window_session_replays_headless_to_the_same_checkpoints_items_and_hint_state()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vellmoor-record-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (recording, recorded) = PlayWindowSession(Path.Combine(dir, "window"));
            var file = Path.Combine(dir, "session.json");
            recording.Save(file);
            // The replay starts from its own data folder, so the saved scene can reach it only
            // through the recording.
            Assert.Contains("SavedScene", recording.settings);
            Assert.Contains(recording.events, e => e.kind == InputRecording.KeyDown);

            var (code, output) = DriverScriptTests.Drive(
                "expect scene DriverFixtureRoom\nexpect item GateKey\nexpect checkpoint DrawerOpen true\nexpect checkpoint DialTurned true\nexpect hint-state 1",
                replay: file);
            Assert.True(code == HeadlessDriver.Passed, output);
            Assert.Contains($"replayed {recording.FrameCount} frames", output);
            Assert.Contains("5 passed, 0 failed", output);
            // Same frames with the same durations: the clock ends where the session's did. (The store is closed
            // once the run ends, so progress is checked by the script above.)
            Assert.StartsWith($"{Time.frameCount} {Time.time:R} ", recorded);
        }
        finally
        {
            // A file still held open must not turn a passed test into a failed one or hide the
            // real failure.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_headless_run_records_every_frame_and_both_fingers_and_the_tilt_it_fed()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vellmoor-record-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = Path.Combine(dir, "run.json");
            var (code, output) = DriverScriptTests.Drive("start DriverFixtureRoom\ntap Drawer\ntap GateKeyPickup\nhold2 Plate Plate 0.7\ntilt 0.8 0 0.5", record: file);
            Assert.True(code == HeadlessDriver.Passed, output);
            // Taken straight after the run, while the static clock still shows its last frame.
            var frames = Time.frameCount;

            var recording = InputRecording.Load(file, out var error)!;
            Assert.Null(error);
            Assert.Equal(frames, recording.FrameCount);
            Assert.Contains(recording.events, e => e.kind == InputRecording.Tilt);
            // Pointer id 1 is the second finger of hold2; a recording of the first finger alone
            // would fail here.
            Assert.Contains(recording.events, e => e.kind == InputRecording.Down && e.id == 1);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_keyboard_and_pad_run_records_the_keys_and_buttons_not_the_presses_they_made_and_replays_to_the_same_state()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vellmoor-record-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = Path.Combine(dir, "run.json");
            var (code, output) = DriverScriptTests.Drive("start DriverFixtureRoom\ntab-to Drawer\nkey Enter\npad-to GateKeyPickup\npad A\nwait 1\nexpect item GateKey", record: file);
            Assert.True(code == HeadlessDriver.Passed, output);
            var recording = InputRecording.Load(file, out var error)!;
            Assert.Null(error);
            Assert.Contains(recording.events, e => e.kind == InputRecording.KeyDown && e.key == "Enter");
            Assert.Contains(recording.events, e => e.kind == InputRecording.PadDown && e.key == "A");
            // Keys and pad buttons make presses of their own, with ids from FirstDerivedPointerId
            // up. A replay makes them again from the recorded keys, so recording them as well
            // would press twice.
            Assert.DoesNotContain(recording.events, e => e.kind == InputRecording.Down && e.id >= InputFeed.FirstDerivedPointerId);

            (code, output) = DriverScriptTests.Drive("expect item GateKey\nexpect checkpoint DrawerOpen true", replay: file);
            Assert.True(code == HeadlessDriver.Passed, output);
            Assert.Contains("2 passed, 0 failed", output);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Each row pairs a broken file with a part of the message it must give. In the third, one
    /// duration means only frame 0 exists, so an event at frame 3 is refused. Rows without a
    /// version still reach their own message, so a missing version is not treated as an old one.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "could not be read")]
    [InlineData("{\"version\": 99, \"durations\": []}", "newer version")]
    [InlineData("{\"durations\": [0.016], \"events\": [{\"f\": 3, \"k\": \"down\"}]}", "outside the 1 frames")]
    [InlineData("{\"frames\": \"x\"}", "'frames' could not be mapped")]
    [InlineData("{\"durations\": []}", "it holds no frames")]
    [InlineData("{\"durations\": [0.016], \"screenWidth\": -1280, \"screenHeight\": 720}", "the screen size -1280x720 is negative")]
    [InlineData("{\"durations\": [0.016, -1]}", "frame 1 lasts -1 s")]
    [InlineData("{\"durations\": [0.016], \"events\": [{\"f\": 0, \"k\": \"size\", \"x\": 0, \"y\": 720}]}", "sizes the screen 0x720")]
    [InlineData("{\"version\": 1, \"durations\": [0.016]}", "older version")]
    [InlineData("{\"durations\": [0.016], \"events\": [{\"f\": 0, \"k\": \"host\", \"key\": \"fly\"}]}", "an action this game does not know: 'fly'")]
    [InlineData("{\"durations\": [0.016], \"files\": {\"../outside.txt\": \"x\"}}", "is not a plain name in the data folder")]
    [InlineData("{\"durations\": [0.016], \"events\": [{\"f\": 0, \"k\": \"scene\", \"key\": \"NoSuchRoom\"}]}", "a scene this game does not have: 'NoSuchRoom'")]
    public void A_bad_recording_is_refused_with_exit_2(string content, string message)
    {
        var file = Path.Combine(Path.GetTempPath(), "vellmoor-bad-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, content);
        try
        {
            var (code, output) = DriverScriptTests.Drive(replay: file);
            // The exit code tells an unreadable recording from a script whose expectations failed;
            // the message check then makes sure it was refused for the row's own reason.
            Assert.Equal(HeadlessDriver.Malformed, code);
            Assert.Contains(message, output);
        }
        finally { File.Delete(file); }
    }
}
