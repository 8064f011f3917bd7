using System.Collections.Concurrent;

namespace Vellmoor.Engine;

/// <summary>
/// Textures a scene will draw later (a close-up, a door's open picture, a page still to come), handed to the window
/// ahead of their first draw. The window uploads them a few a frame, so showing one later costs no upload, and a
/// texture that opted in drops its main-memory pixels then instead of holding them until it is first seen. Only a
/// host that uploads turns this on; without one, nothing is queued. Textures are held weakly: one let go before its
/// turn is skipped.
/// </summary>
public static class TextureUploads
{
    private static readonly ConcurrentQueue<WeakReference<Texture2D>> Queue = new();
    private static readonly ConcurrentQueue<int> LetGoIds = new();

    /// <summary>Set by a host that drains the queue.</summary>
    public static bool Accepting { get; set; }

    public static int Pending => Queue.Count;

    public static void Ahead(Texture2D texture)
    {
        if (Accepting) Queue.Enqueue(new WeakReference<Texture2D>(texture));
    }

    /// <summary>The next queued texture still alive; false when none is left.</summary>
    public static bool TryTake(out Texture2D texture)
    {
        while (Queue.TryDequeue(out var w))
            if (w.TryGetTarget(out texture!)) return true;
        texture = null!;
        return false;
    }

    /// <summary>
    /// Tells the window a texture will not be drawn again (its room was let go), so its uploaded copy is freed at
    /// the next frame rather than whenever the collector gets to it.
    /// </summary>
    public static void LetGo(Texture2D texture)
    {
        if (Accepting) LetGoIds.Enqueue(texture.Id);
    }

    /// <summary>The next texture id let go; false when none is left.</summary>
    public static bool TryTakeLetGo(out int id) => LetGoIds.TryDequeue(out id);

    public static void Clear()
    {
        Queue.Clear();
        LetGoIds.Clear();
    }
}
