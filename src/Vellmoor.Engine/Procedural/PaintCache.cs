using System.Collections.Concurrent;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Painted textures kept for the whole process, so a room revisited (or an icon shown in many places)
/// is painted once. Safe from any thread; a key is painted at most once even when asked for concurrently.
/// </summary>
public static class PaintCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> Entries = new();

    /// <summary>The key for a picture: what it is, its seed and its size.</summary>
    public static string Key(string name, int seed, int width, int height) => $"{name}#{seed}@{width}x{height}";

    public static Texture2D Get(string key, Func<Texture2D> paint)
        => Entries.GetOrAdd(key, _ => new Lazy<Texture2D>(paint, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    public static Texture2D Get(string name, int seed, int width, int height, Func<Texture2D> paint) => Get(Key(name, seed, width, height), paint);

    public static bool Contains(string key) => Entries.ContainsKey(key);
    public static int Count => Entries.Count;
    public static void Clear() => Entries.Clear();
}
