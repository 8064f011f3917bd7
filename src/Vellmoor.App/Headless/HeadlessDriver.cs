using Vellmoor.Engine;
using Vellmoor.Game.Content;
using OstrelSubmodules.OstrelCommon.Simulated;

namespace Vellmoor.App.Headless;

/// <summary>
/// Runs the game without a window on a fixed frame clock, with its input from a script or a recorded session.
/// Exit codes: <see cref="Passed"/> when every check held and no error line or exception came up,
/// <see cref="Failed"/> when one did, <see cref="Malformed"/> when the script (or the recording) could not be read.
/// Nothing here touches the window backend, so no native graphics library is loaded; a script played in the
/// window passes its <see cref="IScriptScreen"/> in the options.
/// </summary>
public static class HeadlessDriver
{
    public const int Passed = 0;
    public const int Failed = 1;
    public const int Malformed = 2;
    public const float BootSeconds = 10f;
    public const string SummaryFormat = "{0} passed, {1} failed";
    /// <summary>Frames played, the game time they make and the real time they took.</summary>
    public const string PlayedInfo = "Script run: {0} frames, {1:0.0} s of game time in {2:0.00} s.";

    public static int Run(HeadlessOptions options)
    {
        var output = options.Output ?? Console.Out;

        // Read everything first: a bad script or recording stops the run before the first frame.
        IReadOnlyList<ScriptCommand> script = Array.Empty<ScriptCommand>();
        if (options.ScriptText != null || options.ScriptPath != null)
        {
            var name = options.ScriptPath ?? options.ScriptName;
            var reason = "";
            // A script is a short text: a device or a pipe named as one would never end or never start.
            var text = options.ScriptText ?? RegularFile.TryReadText(options.ScriptPath!, MaxScriptBytes, out reason);
            if (text == null)
            {
                output.WriteLine($"{name}: the script could not be read: {reason}");
                return Malformed;
            }
            script = ScriptParser.Parse(text, out var error);
            if (error != null)
            {
                output.WriteLine($"{name}: {error}");
                return Malformed;
            }
        }
        InputRecording? replay = null;
        if (options.ReplayPath != null)
        {
            replay = InputRecording.Load(options.ReplayPath, out var error);
            if (replay == null)
            {
                output.WriteLine(error);
                return Malformed;
            }
        }

        var tempDir = options.DataDir == null ? Path.Combine(Path.GetTempPath(), "vellmoor-headless-" + Guid.NewGuid().ToString("N")) : null;
        var dataDir = options.DataDir ?? tempDir!;
        var console = Log.ToConsole;
        var throwOnException = Runtime.ThrowOnException;
        var exceptionsBefore = Runtime.CaughtExceptions.Count;
        Log.ToConsole = false; // game lines go to the log file; warnings and errors are echoed with the commands
        Runtime.ThrowOnException = false;
        InputRecording.Recorder? recorder = null;
        using var log = new HeadlessLogWatch();
        var runner = new ScriptRunner(output, log, options.Screen);
        var driverFault = false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var firstFrame = Time.frameCount;
        try
        {
            if (replay != null) PrepareReplay(replay, dataDir, output);
            Start(replay?.seed is { } recordedSeed ? options with { Seed = recordedSeed } : options, dataDir);
            string? buildWarning = null;
            var unplayable = replay?.CheckPlayable(GameBuild.Id, out buildWarning);
            if (unplayable == null && buildWarning != null) output.WriteLine(buildWarning);
            if (unplayable != null)
            {
                output.WriteLine(unplayable);
                Finish(tempDir);
                return Malformed;
            }
            if (options.Screen != null && !options.Screen.Open())
            {
                output.WriteLine("no window could be opened");
                driverFault = true;
            }
            else
            {
                if (options.RecordPath != null) recorder = InputRecording.StartRecording(GameBuild.Id, options.Seed);
                if (recorder != null && options.RecordSaveEvery is { } every) recorder.SaveEvery(options.RecordPath!, every);
                // In the window, as in play: only the rooms around the player keep their pictures and sounds, the
                // next made ahead (a sound first made when it plays holds up its frame).
                if (options.Screen != null)
                {
                    SoundWarmer.Install();
                    PictureWarmer.Install(paintAhead: true);
                }
                var player = replay?.Replay(); // before the first scene, which may already take up outside work
                GlobalScripts.GameBoot.Start();

                if (replay != null && player != null)
                {
                    player.RunToEnd();
                    output.WriteLine($"replayed {replay.FrameCount} frames of {options.ReplayPath}, ending in {SceneManager.GetActiveScene().name}" +
                                     (player.Parted == null ? "" : $"; {player.Parted}"));
                    foreach (var line in log.TakeEcho()) output.WriteLine($"  [{(line.Level == LogLevel.Error ? "error" : "warn")}] {line.Text}");
                    if (script.Count == 0) output.WriteLine(runner.Dump());
                }
                else if (!Boot(output, runner))
                {
                    driverFault = true;
                }
                if (!driverFault) runner.Run(script);
                var frames = Math.Max(0, Time.frameCount - firstFrame);
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, PlayedInfo, frames, frames * ScriptRunner.Step, clock.Elapsed.TotalSeconds));
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            output.WriteLine("the run stopped on an exception: " + e);
            driverFault = true;
        }
        finally
        {
            recorder?.Stop();
            recorder?.WaitForAutosave();
            if (recorder != null && options.RecordPath != null)
            {
                try
                {
                    recorder.Recording.Save(options.RecordPath);
                    output.WriteLine($"recorded {recorder.Recording.FrameCount} frames to {options.RecordPath}");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    output.WriteLine($"the recording could not be written to {options.RecordPath}: {e.Message}");
                    driverFault = true;
                }
            }
            Runtime.ThrowOnException = throwOnException;
            Log.ToConsole = console;
        }

        options.Screen?.Close();
        var exceptions = Runtime.CaughtExceptions.Count - exceptionsBefore;
        output.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, SummaryFormat, runner.Passed, runner.Failed));
        if (log.Errors > 0) output.WriteLine($"{log.Errors} error line(s) were logged");
        if (exceptions > 0) output.WriteLine($"{exceptions} exception(s) escaped game code");
        Finish(tempDir);
        return runner.Failed > 0 || log.Errors > 0 || exceptions > 0 || driverFault ? Failed : Passed;
    }

    /// <summary>The host's start-up, as the window's: data folder, language, scenes, seeded randomness.</summary>
    private static void Start(HeadlessOptions options, string dataDir)
    {
        Application.isHeadless = true; // until a window opens
        // Each run starts windowed, as a new process does; the stored settings say otherwise once they are applied.
        Screen.SetFullScreenState(false);
        GlobalScripts.GameBoot.Prepare(dataDir, options.Language, options.Scenes);
        var seeded = SimulatedSdkSettings.Current;
        seeded.RandomSeed = options.Seed;
        SimulatedSdkSettings.Current = seeded; // assigning restarts the random numbers from the seed
        ScriptRunner.RegisterHostActions();
    }

    /// <summary>A replay starts from the saved state its session started from, in a data folder that has none yet.</summary>
    private static void PrepareReplay(InputRecording replay, string dataDir, TextWriter output)
    {
        if (replay.screenWidth > 0 && replay.screenHeight > 0) Screen.SetSize(replay.screenWidth, replay.screenHeight);
        if (replay.settings != null && !replay.WriteSettingsInto(dataDir))
            output.WriteLine($"{InputRecording.SettingsPathIn(dataDir)} exists and is kept; the replay starts from it rather than from the recorded settings");
    }

    /// <summary>Runs the boot scenes until the main menu is up.</summary>
    private static bool Boot(TextWriter output, ScriptRunner runner)
    {
        var frames = (int)MathF.Ceiling(BootSeconds / ScriptRunner.Step);
        for (var i = 0; i < frames && !Application.isQuitting; i++)
        {
            if (SceneManager.GetActiveScene().name == GlobalScripts.SceneNames.MainMenu)
            {
                runner.Advance(2); // the menu's first frames
                return true;
            }
            runner.Frame();
        }
        output.WriteLine($"the game did not reach {GlobalScripts.SceneNames.MainMenu} within {BootSeconds} s; the scene is {SceneManager.GetActiveScene().name}");
        return false;
    }

    private const long MaxScriptBytes = 4L * 1024 * 1024;

    private static void Finish(string? tempDir)
    {
        Settings.Close();
        Log.CloseFile();
        if (tempDir == null) return;
        try { Directory.Delete(tempDir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
