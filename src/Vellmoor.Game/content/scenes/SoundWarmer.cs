using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.Game.Content;

/// <summary>
/// Keeps the music and sounds of the scene the player is in, of the rooms it leads to and of the shell, and no
/// others: when a scene has loaded, the rest are let go and the kept ones not made yet are synthesized on one worker,
/// the scene's own first, so a room's first sound rarely waits and the game holds a few rooms' clips, not all of them.
/// </summary>
public static class SoundWarmer
{
    public const string LOG_FAILED = "SoundWarmer - making a clip failed: ";

    private static CancellationTokenSource? _stop;

    /// <summary>Starts keeping sounds around the player's scene; install again after the scene manager is reset.</summary>
    public static void Install()
    {
        SceneManager.sceneLoaded -= OnLoaded;
        SceneManager.sceneLoaded += OnLoaded;
    }

    /// <summary>The clips kept while the player is in <paramref name="scene"/>, its own first.</summary>
    public static IReadOnlyList<string> Kept(string scene)
    {
        var next = RoomNeighbours.Next(scene);
        return GameSound.ClipNamesIn(scene).Concat(GameSound.ClipNamesIn("")).Concat(GameSound.ClipNamesIn(next)).Distinct().ToList();
    }

    private static void OnLoaded(Scene scene, LoadSceneMode mode)
    {
        _stop?.Cancel();
        var stop = _stop = new CancellationTokenSource();
        var names = Kept(scene.name);
        GameAudio.KeepOnly(names.ToHashSet(StringComparer.Ordinal));
        _ = Task.Run(() =>
        {
            foreach (var name in names)
            {
                if (stop.IsCancellationRequested) return;
                try { GameAudio.Clip(name); }
                catch (Exception e) { Log.Warning(LOG_FAILED + name + ": " + e.Message); }
            }
        });
    }
}
