using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.Game.Content;

/// <summary>Music and sound clips by their clip name; made by the sound registry on first use, looked up by scenes.</summary>
public static class GameAudio
{
    public const string MenuMusic = ClipNames.MenuMusic;
    public const string RainMusic = ClipNames.RainMusic;
    public const string DawnMusic = ClipNames.DawnMusic;

    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    /// <summary>Makes a clip that was asked for before anyone registered it (the synthesizer, lazily); null when unknown.</summary>
    public static Func<string, AudioClip?>? Maker;

    /// <summary>Keeps a finished clip under its name, stored compact.</summary>
    public static void Register(AudioClip clip) { clip.Compact(); lock (Clips) Clips[clip.name] = clip; }

    /// <summary>The clip of that name if it is already made or registered; null otherwise (nothing is made).</summary>
    public static AudioClip? Ready(string name)
    {
        lock (Clips) return Clips.TryGetValue(name, out var c) ? c : null;
    }

    /// <summary>
    /// Lets go of every kept clip whose name is not in <paramref name="keep"/>: what still plays it keeps it until done,
    /// and asking for it again makes it again.
    /// </summary>
    public static void KeepOnly(IReadOnlySet<string> keep)
    {
        List<string> gone;
        lock (Clips)
        {
            gone = Clips.Keys.Where(n => !keep.Contains(n)).ToList();
            foreach (var name in gone) Clips.Remove(name);
        }
        foreach (var name in gone) Vellmoor.Engine.Procedural.Audio.SoundCache.Forget(name);
        foreach (var name in GameSound.ClipNames) if (!keep.Contains(name)) GameSound.Forget(name);
    }

    /// <summary>The clip of that name, made on first request when a maker is set; null when there is none.</summary>
    public static AudioClip? Clip(string name)
    {
        lock (Clips) if (Clips.TryGetValue(name, out var c)) return c;
        var made = Maker?.Invoke(name);
        if (made != null) Register(made);
        return made;
    }
}
