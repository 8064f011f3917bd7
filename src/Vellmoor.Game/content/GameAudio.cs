using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>Music and sound clips by their clip name; the sound work registers them, scenes look them up.</summary>
public static class GameAudio
{
    public const string MenuMusic = "mus_menu";
    public const string RainMusic = "mus_rain";
    public const string DawnMusic = "mus_dawn";

    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    public static void Register(AudioClip clip) { lock (Clips) Clips[clip.name] = clip; }

    /// <summary>The clip of that name, or null while it hasn't been made (the scene then plays nothing new).</summary>
    public static AudioClip? Clip(string name) { lock (Clips) return Clips.TryGetValue(name, out var c) ? c : null; }
}
