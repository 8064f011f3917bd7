using Vellmoor.App.CommandLine;
using Vellmoor.App.Desktop;
using Vellmoor.App.Headless;
using Vellmoor.App.TestRoom;
using Vellmoor.Engine;
using Vellmoor.Engine.Raylib;
using Vellmoor.Game;
using Vellmoor.Game.Content;

namespace Vellmoor.App;

public static class Program
{
    public const int FailureExitCode = 1;
    /// <summary>The window was asked for where there is no desktop session to show it in.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>How often a recorded session is written while it runs, so a crash loses only its last seconds.</summary>
    public const float RecordingAutosaveSeconds = 10f;

    public static int Main(string[] args)
    {
        // Headless runs must not load the native graphics library, so they branch off before any window code.
        if (args.Length == 2 && args[0] == AudioReport.ClipReport.Option) return AudioReport.ClipReport.Run(args[1]);
        if (args.Length == 2 && args[0] == IconExport.Option) return IconExport.Run(args[1]);
        if (HeadlessOptions.IsHeadless(args)) return RunHeadless(args);
        if (HeadlessOptions.IsWindowScript(args)) return RunWindowScript(args);
        return RunWindow(args);
    }

    private static int RunHeadless(string[] args)
    {
        if (!HeadlessOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Vellmoor: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(HeadlessOptions.Usage);
            return OptionParser.UsageExitCode;
        }
        // A script run from the command line is a record of what happens, not a race with the simulated networks. A
        // replay keeps them on their threads, as the recorded session had them: it waits for each answer it took up.
        OstrelSubmodules.OstrelCommon.Simulated.SimulatedSdkSettings.LatenciesOnGameClock = options.ReplayPath == null;
        return HeadlessDriver.Run(options);
    }

    /// <summary>A driver script played in the window: the headless driver, drawing every frame.</summary>
    private static int RunWindowScript(string[] args)
    {
        if (!HeadlessOptions.TryParseWindow(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Vellmoor: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(HeadlessOptions.WindowUsage);
            return OptionParser.UsageExitCode;
        }
        if (!DesktopSession.Available()) return NoDisplay();
        using var window = new ScriptWindow(options.Width ?? HostOptions.DefaultWidth, options.Height ?? HostOptions.DefaultHeight, GameInfo.Title);
        var scenes = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal) { [BackendTestRoom.SceneName] = BackendTestRoom.Build };
        return HeadlessDriver.Run(options with { Screen = window, Scenes = scenes });
    }

    private static int RunWindow(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"Vellmoor: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(OptionParser.Usage);
            return OptionParser.UsageExitCode;
        }
        var o = parsed.Options;
        if (o.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }
        if (!DesktopSession.Available()) return NoDisplay();

        InputRecording? recording = null;
        string? replayDir = null;
        if (o.ReplayPath != null)
        {
            recording = InputRecording.Load(o.ReplayPath, out var loadError);
            if (recording == null)
            {
                Console.Error.WriteLine($"Vellmoor: --replay: {loadError}");
                return OptionParser.UsageExitCode;
            }
            // A replay starts from the session's saved state, in a folder of its own unless one is named, so the
            // player's own saves are neither read nor overwritten by it.
            if (o.DataDir == null) replayDir = Path.Combine(Path.GetTempPath(), "vellmoor-replay-" + Guid.NewGuid().ToString("N"));
            var folder = o.DataDir ?? replayDir!;
            if (recording.settings != null && !recording.WriteSettingsInto(folder))
                Console.Error.WriteLine($"Vellmoor: --replay: {InputRecording.SettingsPathIn(folder)} exists and is kept; the replay starts from it rather than from the recorded settings");
        }

        GlobalScripts.GameBoot.Prepare(o.DataDir ?? replayDir, o.Language);
        BackendTestRoom.Register();
        ScriptRunner.RegisterHostActions(); // a session recorded by the driver replays here too
        var first = o.Scene ?? GameSetup.FirstScene;
        if (!SceneManager.Exists(first))
        {
            Console.Error.WriteLine($"Vellmoor: --scene: no scene named '{first}'. Scenes: {string.Join(", ", SceneManager.SceneNames)}");
            return OptionParser.UsageExitCode;
        }
        var seed = SeedRandomNumbers(recording?.seed, o.RecordPath != null);

        InputRecording.Player? replay = null;
        if (recording != null)
        {
            var unplayable = recording.CheckPlayable(GameBuild.Id, out var buildWarning);
            if (unplayable != null)
            {
                Console.Error.WriteLine($"Vellmoor: --replay: {unplayable}");
                return OptionParser.UsageExitCode;
            }
            if (buildWarning != null) Log.Warning(buildWarning);
            replay = recording.Replay();
        }

        // The configuration the first scene reads is read on the pool while the window opens.
        OstrelSubmodules.OstrelCommon.AppConfigProvider.ReadAhead();
        var icons = Task.Run(() => GameIcon.WindowSizes.Select(GameIcon.Paint).ToArray());
        // The window comes back as it was left, unless the command line says how it should be; then that is the
        // state the game's settings see too (and what the window saves on close).
        // A replay opens at the recorded size and leaves the player's saved placement alone.
        var placement = recording != null && o.Width == null
            ? new WindowPlacement(recording.screenWidth > 0 ? recording.screenWidth : HostOptions.DefaultWidth,
                recording.screenHeight > 0 ? recording.screenHeight : HostOptions.DefaultHeight, FullScreen: o.FullScreen)
            : o.Width == null && !o.FullScreen
            ? WindowPlacement.Load(HostOptions.DefaultWidth, HostOptions.DefaultHeight)
            : new WindowPlacement(o.Width ?? HostOptions.DefaultWidth, o.Height ?? HostOptions.DefaultHeight, FullScreen: o.FullScreen);
        if (o.Width != null || o.FullScreen) Settings.SetInt(WindowSettingKeys.FullScreen, o.FullScreen ? 1 : 0);
        using var host = new RaylibHost(new HostOptions
        {
            ReplayFrame = replay == null ? null : () => replay.TryFeedNext(out var dt) ? dt : null,
            Title = GameInfo.Title,
            // Building the first scene and painting the menu take a moment; the window shows the title meanwhile.
            TitleCard = GameInfo.Title,
            Width = placement.Width,
            Height = placement.Height,
            X = placement.X,
            Y = placement.Y,
            FullScreen = placement.FullScreen,
            RememberPlacement = recording == null,
            Icons = icons,
            Frames = o.Frames ?? 0,
            ScreenshotPath = o.ScreenshotPath,
        });
        if (!host.Open()) return FailureExitCode;
        // The menu's music and pictures are made on the pool from here (the window's opening is quicker without
        // them competing); its first frame takes them as they finish.
        _ = Task.Run(() => GameAudio.Clip(GameAudio.MenuMusic));
        _ = Task.Run(() => Parallel.ForEach(MenuPictures(), p => Vellmoor.Game.Content.Art.RoomArt.Texture(p.Scene, p.Name)?.MakePixels()));
        using var recorder = o.RecordPath != null ? InputRecording.StartRecording(GameBuild.Id, seed) : null;
        recorder?.SaveEvery(o.RecordPath!, RecordingAutosaveSeconds);
        // Only the scenes around the player keep their pictures and sounds; the next rooms' are made while this one is played.
        SoundWarmer.Install();
        PictureWarmer.Install(paintAhead: true);
        GlobalScripts.GameBoot.Start(first);
        var code = host.Run();
        if (replay != null)
        {
            Log.Info($"Replay of {o.ReplayPath}: {replay.Frame} of {recording!.FrameCount} frames played, ending in {SceneManager.GetActiveScene().name}.");
            if (replay.Parted != null) code = FailureExitCode;
        }
        if (recorder != null)
        {
            recorder.Stop();
            recorder.WaitForAutosave();
            recorder.Recording.Save(o.RecordPath!);
            Log.Info($"Session recorded to {o.RecordPath}.");
        }
        // A clean end releases the data folder (the next start then has no killed copy to report) and ends the log.
        Settings.Close();
        Log.CloseFile();
        return code;
    }

    private static int NoDisplay()
    {
        Console.Error.WriteLine(DesktopSession.MissingMessage);
        return NoDisplayExitCode;
    }

    /// <summary>
    /// The seed of the game's random numbers: a replay's recorded one; a recorded session's own (one is chosen when
    /// the data folder's developer settings set none), so its replay draws the same numbers.
    /// </summary>
    private static int? SeedRandomNumbers(int? recorded, bool recording)
    {
        var settings = OstrelSubmodules.OstrelCommon.Simulated.SimulatedSdkSettings.Current;
        var seed = recorded ?? settings.RandomSeed ?? (recording ? Random.Shared.Next() : null);
        if (seed == settings.RandomSeed) return seed;
        settings.RandomSeed = seed;
        OstrelSubmodules.OstrelCommon.Simulated.SimulatedSdkSettings.Current = settings; // restarts the numbers from the seed
        return seed;
    }

    /// <summary>
    /// What the menu's first frame paints: its own pictures and the interface's buttons, tags and frames (the
    /// interface's full-screen papers are painted in the background when they are placed).
    /// </summary>
    private static IEnumerable<Vellmoor.Game.Content.Art.ArtPiece> MenuPictures() =>
        Vellmoor.Game.Content.Art.RoomArt.Pieces(GlobalScripts.SceneNames.MainMenu)
            .OrderByDescending(p => p.Width * p.Height)
            .Concat(Vellmoor.Game.Content.Art.RoomArt.Pieces(Vellmoor.Game.Content.Art.InterfaceArt.SCENE).Where(p => p.Width * p.Height < 1_000_000));
}
