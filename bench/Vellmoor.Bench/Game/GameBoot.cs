using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace Vellmoor.Bench.Game;

/// <summary>
/// The real game started headless, once per process, as the application starts it: data folder, scenes with the
/// configured rooms, the boot scene until the main menu is up. Rooms are then entered as continuing into them does.
/// </summary>
internal static class GameBoot
{
    public const float Step = 1f / 60f;
    /// <summary>Frames a room gets after it loads before it is measured: fades, tweens and first-frame work are done.</summary>
    public const int SettleFrames = 180;

    private static bool _booted;

    /// <summary>The rooms in build order (the scenes a player walks between the opening and closing comics).</summary>
    public static IReadOnlyList<string> RoomNames => GameSetup.BuildOrder
        .Where(n => n is not (ShellScenes.Preload or SceneNames.MainMenu or SceneNames.StartComics or ShellScenes.FinalComics))
        .ToList();

    public static void EnsureBooted()
    {
        if (_booted) return;
        _booted = true;
        Log.ToConsole = false;
        Application.isHeadless = true;
        GlobalScripts.GameBoot.Prepare(Path.Combine(Path.GetTempPath(), "vellmoor-bench-" + Environment.ProcessId));
        GlobalScripts.GameBoot.Start();
        if (!Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, 30f))
            throw new InvalidOperationException("The game did not reach the main menu; it is in " + SceneManager.GetActiveScene().name);
        Runtime.Frames(2);
    }

    /// <summary>Loads a room and shows the game interface over it, then runs until the load is done.</summary>
    public static void Enter(string room)
    {
        SceneManager.LoadScene(room);
        if (!Runtime.RunUntil(() => SceneManager.GetActiveScene().name == room, 10f))
            throw new InvalidOperationException(room + " did not load");
        UIInterfaceController.Instance?.HideMenuCanvas();
        UIInterfaceController.Instance?.ShowMainCanvas();
    }

    public static void Settle() => Runtime.Frames(SettleFrames);
}
