namespace Vellmoor.Engine;

/// <summary>
/// The registry a sound backend mirrors: every live audio source and every playing one-shot voice. Each change of
/// what should be heard (play, stop, pause, a new clip, volume, seek, a voice started or ended, the global pause)
/// bumps <see cref="ChangeCounter"/> and marks the source changed, so the backend checks one number per frame and
/// visits only what changed (<see cref="CollectChanged"/>). The headless runs advance positions themselves; a
/// backend with real sounds keeps them in step by the same counters.
/// </summary>
public static class AudioSystem
{
    private static readonly List<AudioSource> LiveSources = new();
    private static readonly List<AudioVoice> LiveVoices = new();
    private static readonly List<AudioSource> Changed = new();
    // Sources are queued only once something collects them: a host that never does (headless runs, a backend that
    // walks every source) would otherwise keep each changed source, and through it its whole room, forever.
    private static bool _collecting;

    static AudioSystem() => Runtime.Resetting += Clear;

    /// <summary>Bumped by every change anywhere in audio.</summary>
    public static int ChangeCounter { get; private set; }
    /// <summary>Bumped each time a source or a voice starts playing.</summary>
    public static int PlayCounter { get; private set; }
    /// <summary>Bumped each time a source or a voice stops (asked, or at the end of its clip).</summary>
    public static int StopCounter { get; private set; }
    /// <summary>Bumped each time a source pauses or resumes, and when the global pause changes.</summary>
    public static int PauseCounter { get; private set; }

    public static IReadOnlyList<AudioSource> Sources => LiveSources;
    public static IReadOnlyList<AudioVoice> Voices => LiveVoices;

    /// <summary>
    /// Appends the sources changed since the last call to <paramref name="into"/> and clears their marks; the first call
    /// starts the queue (changes before it are only counted).
    /// </summary>
    public static void CollectChanged(List<AudioSource> into)
    {
        _collecting = true;
        for (var i = 0; i < Changed.Count; i++)
        {
            var s = Changed[i];
            s.changeQueued = false;
            into.Add(s);
        }
        Changed.Clear();
    }

    internal static void Register(AudioSource s)
    {
        if (s.registered) return;
        s.registered = true;
        LiveSources.Add(s);
        ChangeCounter++;
    }

    internal static void Unregister(AudioSource s)
    {
        if (!s.registered) return;
        s.registered = false;
        LiveSources.Remove(s);
        MarkChanged(s);
    }

    internal static void MarkChanged(AudioSource s)
    {
        ChangeCounter++;
        if (!_collecting || s.changeQueued) return;
        s.changeQueued = true;
        Changed.Add(s);
    }

    internal static void NotePlay(AudioSource s) { PlayCounter++; MarkChanged(s); }
    internal static void NoteStop(AudioSource s) { StopCounter++; MarkChanged(s); }
    internal static void NotePause(AudioSource s) { PauseCounter++; MarkChanged(s); }

    internal static void NoteGlobalChange()
    {
        PauseCounter++;
        ChangeCounter++;
    }

    internal static void AddVoice(AudioVoice v)
    {
        LiveVoices.Add(v);
        NotePlay(v.source);
    }

    internal static void RemoveVoice(AudioVoice v)
    {
        if (!LiveVoices.Remove(v)) return;
        v.finished = true;
        NoteStop(v.source);
    }

    private static void Clear()
    {
        foreach (var s in LiveSources) { s.registered = false; s.changeQueued = false; }
        foreach (var s in Changed) s.changeQueued = false;
        LiveSources.Clear();
        LiveVoices.Clear();
        Changed.Clear();
        _collecting = false;
        ChangeCounter++;
    }
}
