using Vellmoor.App.CommandLine;
using Vellmoor.App.TestRoom;
using Vellmoor.Engine;
using Vellmoor.Engine.Raylib;
using Vellmoor.Game;
using Vellmoor.Game.Content;

namespace Vellmoor.App;

public static class Program
{
    public const int FailureExitCode = 1;

    public static int Main(string[] args)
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

        Application.Initialize(o.DataDir);
        if (o.Language != null) Application.SetLocale(o.Language);
        RegisterScenes();
        var first = o.Scene ?? GameSetup.FirstScene;
        if (!SceneManager.Exists(first))
        {
            Console.Error.WriteLine($"Vellmoor: --scene: no scene named '{first}'. Scenes: {string.Join(", ", SceneManager.SceneNames)}");
            return OptionParser.UsageExitCode;
        }

        using var host = new RaylibHost(new HostOptions
        {
            Title = GameInfo.Title,
            Width = o.Width ?? HostOptions.DefaultWidth,
            Height = o.Height ?? HostOptions.DefaultHeight,
            FullScreen = o.FullScreen,
            Frames = o.Frames ?? 0,
            ScreenshotPath = o.ScreenshotPath,
        });
        if (!host.Open()) return FailureExitCode;
        SceneManager.LoadFirst(first);
        return host.Run();
    }

    /// <summary>The game's scenes in build order, then the backend's test room (reachable with --scene).</summary>
    private static void RegisterScenes()
    {
        GameSetup.RegisterScenes();
        BackendTestRoom.Register();
    }
}
