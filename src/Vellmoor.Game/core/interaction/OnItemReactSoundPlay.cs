using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Plays its clips in order, each to its end, when the object's item reaction accepts an item.</summary>
public class OnItemReactSoundPlay : Behaviour
{
    public List<AudioClip> sounds = new();

    private OnReactWithItemCheckpointChange? _react;

    protected override void Start()
    {
        _react = GetComponent<OnReactWithItemCheckpointChange>();
        if (_react != null) _react.OnReact += PlaySound;
    }

    public void PlaySound()
    {
        // Played from where the object stands, so the sound comes from its side of the room.
        var process = SoundProcess.PlayList(sounds);
        if (process != null && transform is not RectTransform) process.transform.position = transform.position;
    }

    protected override void OnDestroy()
    {
        if (_react != null) _react.OnReact -= PlaySound;
    }
}
