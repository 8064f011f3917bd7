using Vellmoor.Engine;
using Vellmoor.Game.RoomConfig;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// Where pictures are drawn, a picture handed out is painted on the pool at once, so its first draw finds its
/// pixels made rather than painting them in the window's frame. A host that draws nothing starts nothing.
/// </summary>
public static class PaintingAhead
{
    public const string LOG_FAILED = "PaintingAhead - painting failed: ";

    private static readonly List<Task> Running = [];

    /// <summary>Starts painting the texture on the pool, unless it is painted already or pictures are not drawn.</summary>
    public static void Start(Texture2D? texture)
    {
        if (texture == null || texture.HasPixels || !RoomKit.PaintAhead) return;
        Then(texture, null);
    }

    /// <summary>Paints the texture on the pool and then runs <paramref name="painted"/> there (when it did not fail).</summary>
    public static void Then(Texture2D texture, Action? painted)
    {
        var work = Task.Run(() =>
        {
            try
            {
                if (painted == null) texture.MakePixelsUnlessBusy();
                else { texture.MakePixels(); painted(); }
            }
            catch (Exception e) { Log.Warning(LOG_FAILED + texture.name + ": " + e.Message); }
        });
        lock (Running) { Running.RemoveAll(t => t.IsCompleted); Running.Add(work); }
    }

    /// <summary>Waits until the pictures started so far are painted (a check that counts painting).</summary>
    public static void WaitUntilIdle()
    {
        Task[] all;
        lock (Running) { all = Running.ToArray(); Running.Clear(); }
        Task.WaitAll(all);
    }
}
