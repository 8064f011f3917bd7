using System.Collections.Concurrent;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Painted textures kept until they are let go, so a room revisited (or an icon shown in many places) is painted
/// once while it matters. Safe from any thread; a key is painted at most once even when asked for concurrently.
/// A painting that throws is not kept: the next request paints again.
/// </summary>
public static class PaintCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> Entries = new();

    /// <summary>The key for a picture: what it is, its seed and its size.</summary>
    public static string Key(string name, int seed, int width, int height) => $"{name}#{seed}@{width}x{height}";

    public static Texture2D Get(string key, Func<Texture2D> paint)
    {
        var lazy = Entries.GetOrAdd(key, _ => new Lazy<Texture2D>(paint, LazyThreadSafetyMode.ExecutionAndPublication));
        try { return lazy.Value; }
        catch
        {
            // A lazy value keeps its exception for good; drop this one so the picture can be painted again.
            Entries.TryRemove(new KeyValuePair<string, Lazy<Texture2D>>(key, lazy));
            throw;
        }
    }

    public static Texture2D Get(string name, int seed, int width, int height, Func<Texture2D> paint) => Get(Key(name, seed, width, height), paint);

    public static bool Contains(string key) => Entries.ContainsKey(key);

    /// <summary>The texture kept under a key, when one was made and kept.</summary>
    public static bool TryGet(string key, out Texture2D texture)
    {
        texture = null!;
        if (!Entries.TryGetValue(key, out var lazy) || !lazy.IsValueCreated) return false;
        texture = lazy.Value;
        return true;
    }
    public static int Count => Entries.Count;
    public static void Clear() => Entries.Clear();

    /// <summary>Lets go of every picture whose key starts with <paramref name="prefix"/>; returns how many.</summary>
    public static int RemoveWhereKeyStarts(string prefix)
    {
        var removed = 0;
        foreach (var key in Entries.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal) && Entries.TryRemove(key, out _)) removed++;
        return removed;
    }
}
