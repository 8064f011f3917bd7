using System.Collections.Concurrent;

namespace Vellmoor.Engine.Procedural.Audio;

/// <summary>
/// Synthesized clips kept until they are let go, made at most once per key even when asked for concurrently, and
/// stored compact (16-bit) since they are finished.
/// </summary>
public static class SoundCache
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Entries = new();

    /// <summary>The key for a clip: what it is, its seed and its length.</summary>
    public static string Key(string name, int seed, float seconds) => $"{name}#{seed}@{Synth.SampleCount(seconds)}";

    public static AudioClip Get(string key, Func<AudioClip> make)
        => Entries.GetOrAdd(key, _ => new Lazy<AudioClip>(() => make().Compact(), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    public static AudioClip Get(string name, int seed, float seconds, Func<AudioClip> make) => Get(Key(name, seed, seconds), make);

    public static bool Contains(string key) => Entries.ContainsKey(key);
    public static int Count => Entries.Count;
    public static void Clear() => Entries.Clear();

    /// <summary>Lets go of the clip made under this name, whatever its seed and length.</summary>
    public static void Forget(string name)
    {
        var prefix = name + "#";
        foreach (var key in Entries.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) Entries.TryRemove(key, out _);
    }
}
