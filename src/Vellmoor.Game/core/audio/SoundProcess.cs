using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Plays a list of clips one after the other on its own source, then removes its object.</summary>
public sealed class SoundProcess : Behaviour
{
    public const string ObjectName = "SoundProcess";

    public AudioSource? source;
    public List<AudioClip> clipList = new();
    /// <summary>Keeps the object after the last clip (for objects that carry more than the sound).</summary>
    public bool blockDestroying;

    public void StartSoundProcess() => StartRoutine(PlayAll());

    private IEnumerator PlayAll()
    {
        foreach (var clip in clipList.ToArray())
        {
            if (clip == null) continue;
            if (source != null)
            {
                source.clip = clip;
                source.Play();
            }
            yield return Wait.Seconds(clip.length);
        }
        if (!blockDestroying) GameObject.Destroy(gameObject);
    }

    /// <summary>A temporary object that plays the clips in order and removes itself; null when there is nothing to play.</summary>
    public static SoundProcess? PlayList(IReadOnlyList<AudioClip>? clips)
    {
        if (clips == null || clips.Count == 0) return null;
        var go = new GameObject(ObjectName);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        var process = go.AddComponent<SoundProcess>();
        process.source = source;
        process.clipList = new List<AudioClip>(clips);
        process.StartSoundProcess();
        return process;
    }
}
