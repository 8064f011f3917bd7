using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The room's music track, handed to the music controller when the room starts.</summary>
public sealed class LevelBackgroundMusic : Behaviour
{
    public const string ArrivalChannel = "room-music";

    public AudioClip? clip;
    /// <summary>Makes the track when it was not ready as the room was built; it is made on a worker and handed over once done.</summary>
    public Func<AudioClip?>? clipSource;

    private Task<AudioClip?>? _making;

    protected override void Start()
    {
        if (clip == null && clipSource != null)
        {
            var make = clipSource;
            _making = Task.Run(make);
            return;
        }
        BackgroundMusicController.Instance?.PlayMusic(clip);
    }

    protected override void Update()
    {
        // Taken up through the arrival gate, so a replay starts the music in the frame the session did.
        if (_making is not { } made || !Arrivals.TakeOne(ArrivalChannel, () => made.IsCompleted)) return;
        _making = null;
        if (made.IsCompletedSuccessfully) clip = made.Result;
        else Log.Warning("LevelBackgroundMusic - the track could not be made: " + made.Exception?.GetBaseException().Message);
        BackgroundMusicController.Instance?.PlayMusic(clip);
    }
}
