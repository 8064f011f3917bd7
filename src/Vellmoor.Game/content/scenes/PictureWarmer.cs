using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.RoomConfig;

namespace Vellmoor.Game.Content;

/// <summary>
/// Keeps the pictures of the room the player is in and of the rooms next to it, and no others: when a room has
/// loaded, every other room's pictures are let go (the window frees their video memory once they are collected),
/// and, if painting ahead is on, the neighbours are painted on a worker so walking into one is usually instant.
/// The menu does the same for the room "Continue" opens, and the opening comics for the first room.
/// The worker stops picking up pictures as soon as a room is left and is waited for before the next room draws,
/// so nothing it paints races the window dropping a picture's pixels. The room's own pictures go to the window's
/// upload queue as it loads.
/// </summary>
public static class PictureWarmer
{
    public const string LOG_FAILED = "PictureWarmer - painting ahead failed: ";

    private static bool _paintAhead;
    private static CancellationTokenSource? _stop;
    private static Task _work = Task.CompletedTask;

    /// <summary>
    /// Starts keeping pictures around the player's room. <paramref name="paintAhead"/> paints the neighbours on a
    /// worker (the window only: runs without one stay single-threaded and repeatable). Install again after the
    /// scene manager is reset.
    /// </summary>
    public static void Install(bool paintAhead)
    {
        Stop();
        _paintAhead = paintAhead;
        SceneManager.sceneUnloaded -= OnUnloaded;
        SceneManager.sceneLoaded -= OnLoaded;
        SceneManager.sceneUnloaded += OnUnloaded;
        SceneManager.sceneLoaded += OnLoaded;
    }

    /// <summary>Waits until the neighbours being painted are done (a benchmark timing a warm first visit).</summary>
    public static void WaitUntilIdle() => Wait(_work);

    private static void OnUnloaded(Scene _) => _stop?.Cancel();

    private static void OnLoaded(Scene scene, LoadSceneMode __)
    {
        Stop();
        var room = RoomNeighbours.IsRoom(scene.name);
        var rooms = RoomNeighbours.Next(scene.name);
        var opens = OpensOnto(scene.name);
        // Other scenes (the pause's way out, the closing pages) keep what they find.
        if (!room && rooms.Length == 0 && opens == null) return;
        // The neighbours past the budget are let go too, whatever was painted of them before: their doors paint them.
        var ahead = WithinBudget(rooms);
        var keep = ahead.Prepend(scene.name);
        RoomPictures.KeepOnly(opens is { } o ? keep.Append(o.Scene) : keep);
        if (room) RoomPictures.UploadAhead(scene.name);
        if (!_paintAhead || !RoomKit.PaintAhead) return;
        var stop = _stop = new CancellationTokenSource();
        _work = Task.Run(() =>
        {
            if (opens is { } first) PaintOne(first.Scene, first.Picture);
            PaintAhead(ahead, stop.Token);
        });
    }

    /// <summary>
    /// The picture a scene opens onto without a door's hold, shown in the first frame there: the opening comics'
    /// first page from the menu's New game, the closing pages' first from the cell's way out. Painted ahead first.
    /// </summary>
    public static (string Scene, string Picture)? OpensOnto(string scene) => scene switch
    {
        SceneNames.MainMenu => (SceneNames.StartComics, ShellScenes.FirstPage),
        SceneNames.Scene13Cell => (SceneNames.FinalComics, ShellScenes.FirstPage),
        _ => null,
    };

    /// <summary>
    /// Whether the pictures of a room whose door was taken are painted (always, when nothing is being painted for
    /// it): the scene change holds its fade until then rather than building the room in one long frame.
    /// </summary>
    public static bool Ready(string scene)
    {
        lock (Gate) return _coming != scene || _comingWork.IsCompleted;
    }

    private static readonly object Gate = new();
    private static string? _coming;
    private static Task _comingWork = Task.CompletedTask;

    /// <summary>
    /// What the neighbours painted ahead and kept may hold, in bytes of pixels: the nearest rooms in the order their exits
    /// are listed are kept and painted while they fit; a room past the budget is painted when its door is tapped.
    /// </summary>
    public const long PaintAheadBytes = 96L << 20;

    /// <summary>
    /// A door to <paramref name="scene"/> was taken: its pictures (a comics scene's first page) are painted on every
    /// free core during the door's hold, so its first frame has them ready. Painting ahead of other rooms stops for it.
    /// </summary>
    public static void Coming(string scene)
    {
        if (!_paintAhead || !RoomKit.PaintAhead) return;
        // A room is painted whole; the comics show their first page at once and paint the rest while they play.
        var room = RoomNeighbours.IsRoom(scene);
        if (!room && RoomPictures.Piece(scene, ShellScenes.FirstPage) == null) return;
        _stop?.Cancel();
        var before = _work;
        var work = _work = Task.Run(async () =>
        {
            try { await before; } catch (Exception e) { Log.Warning(LOG_FAILED + e.Message); }
            if (room) Paint(scene, CancellationToken.None);
            else PaintOne(scene, ShellScenes.FirstPage);
        });
        lock (Gate) { _coming = scene; _comingWork = work; }
    }

    /// <summary>The nearest rooms, in the order their exits are listed, whose pictures fit the paint-ahead budget together.</summary>
    public static string[] WithinBudget(string[] rooms)
    {
        var budget = PaintAheadBytes;
        var n = 0;
        while (n < rooms.Length && (budget -= RoomPictures.Bytes(rooms[n])) >= 0) n++;
        return rooms[..n];
    }

    private static void PaintAhead(string[] rooms, CancellationToken stop)
    {
        foreach (var room in rooms)
        {
            if (stop.IsCancellationRequested) return;
            Paint(room, stop);
        }
    }

    private static void Paint(string room, CancellationToken stop)
    {
        try { RoomPictures.PaintAll(room, stop); }
        catch (Exception e) { Log.Warning(LOG_FAILED + room + ": " + e.Message); }
    }

    private static void PaintOne(string scene, string picture)
    {
        try { RoomPictures.Paint(scene, picture); }
        catch (Exception e) { Log.Warning(LOG_FAILED + scene + "/" + picture + ": " + e.Message); }
    }

    private static void Stop()
    {
        _stop?.Cancel();
        Wait(_work);
        _stop?.Dispose();
        _stop = null;
    }

    private static void Wait(Task work)
    {
        try { work.Wait(); }
        catch (Exception e) { Log.Warning(LOG_FAILED + e.Message); }
    }
}
