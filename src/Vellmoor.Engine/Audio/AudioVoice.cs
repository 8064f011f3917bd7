namespace Vellmoor.Engine;

/// <summary>A fire-and-forget sound started by <see cref="AudioSource.PlayOneShot"/>: it never loops and ends with its clip.</summary>
public sealed class AudioVoice
{
    private static int _nextId;

    public int Id { get; } = Interlocked.Increment(ref _nextId);
    public AudioSource source { get; }
    public AudioClip clip { get; }
    public float volumeScale { get; }
    /// <summary>Seconds played.</summary>
    public float time { get; internal set; }
    public bool finished { get; internal set; }

    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale)
    {
        this.source = source;
        this.clip = clip;
        this.volumeScale = volumeScale;
    }

    /// <summary>Volume to play at now: the source's volume, mute and the master volume applied.</summary>
    public float effectiveVolume => source.effectiveVolume * volumeScale;

    public override string ToString() => $"{clip.name} on {source}";
}
