using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>
/// The gramophone: each tap moves the cycle on (record 1, record 2, silence). A record plays through the background
/// music, and the room's own track comes back when it ends.
/// </summary>
public class GramophoneLogic : Behaviour, IPointerDownHandler
{
    public const string FirstSongPhrase = "Scene8Vinyl_Song1";
    public const string SecondSongPhrase = "Scene8Vinyl_Song2";
    public const string RecordReadyChannel = "gramophone-record-ready";

    public AudioClip? music1, music2;
    /// <summary>The next step of the cycle: 0 record 1, 1 record 2, 2 silence.</summary>
    public int musicNumber;
    public AudioSource? source;
    public Routine? musicCoroutine;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public void OnPointerDown(PointerEventData e)
    {
        if (musicCoroutine != null) StopRoutine(musicCoroutine);
        musicCoroutine = null;
        switch (musicNumber)
        {
            case 2:
                if (source != null)
                {
                    source.Stop();
                    source.clip = null;
                }
                musicNumber = 0;
                PuzzleLinks.PlayRoomMusic();
                break;
            case 0:
                musicCoroutine = StartRoutine(PlayRecord(music1));
                musicNumber = 1;
                GlobalSayPhrase.Instance?.SayPhrase(FirstSongPhrase);
                break;
            default:
                musicCoroutine = StartRoutine(PlayRecord(music2));
                musicNumber = 2;
                GlobalSayPhrase.Instance?.SayPhrase(SecondSongPhrase);
                break;
        }
    }

    private IEnumerator PlayRecord(AudioClip? clip)
    {
        // A record not made yet would be synthesized in this frame, freezing the room for most of a second: where the
        // host plays on without waiting for sound it is made on a worker and the needle drops once it is done, taken
        // up through the arrival gate so a replay drops it in the same frame.
        if (clip is { IsMade: false } && HostAbilities.PlaysWithoutWaitingForSound)
        {
            var making = Task.Run(() => clip.SampleValues);
            while (!Arrivals.TakeOne(RecordReadyChannel, () => making.IsCompleted)) yield return null;
        }
        BackgroundMusicController.Instance?.PlayMusic(clip);
        yield return Wait.Seconds(clip?.length ?? 0);
        musicCoroutine = null;
        PuzzleLinks.PlayRoomMusic();
    }
}
