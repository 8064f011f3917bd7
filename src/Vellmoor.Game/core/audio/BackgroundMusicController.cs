using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The music source on the persistent global object: music runs on through scene loads.</summary>
public sealed class BackgroundMusicController : Behaviour
{
    public static BackgroundMusicController? Instance { get; private set; }

    public AudioSource? aSource;

    protected override void Awake()
    {
        if (!Instance.Alive()) Instance = this;
        aSource = GetComponent<AudioSource>();
        if (aSource != null) aSource.bus = AudioBus.Music;
    }

    /// <summary>(Re)starts the current track.</summary>
    public void PlayMusic()
    {
        if (aSource?.clip != null) aSource.Play();
    }

    /// <summary>Switches to a track; the track already set keeps playing without a restart.</summary>
    public void PlayMusic(AudioClip? clip)
    {
        if (aSource == null || clip == null || ReferenceEquals(clip, aSource.clip)) return;
        if (aSource.isPlaying) aSource.Stop();
        aSource.clip = clip;
        aSource.Play();
    }

    public void StopMusic()
    {
        if (aSource != null && aSource.isPlaying) aSource.Stop();
    }

    internal static void ResetStatics() => Instance = null;
}
