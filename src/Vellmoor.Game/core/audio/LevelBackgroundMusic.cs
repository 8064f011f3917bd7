using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The room's music track, handed to the music controller when the room starts.</summary>
public sealed class LevelBackgroundMusic : Behaviour
{
    public AudioClip? clip;

    protected override void Start() => BackgroundMusicController.Instance?.PlayMusic(clip);
}
