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

    public void PlaySound() => SoundProcess.PlayList(sounds);

    protected override void OnDestroy()
    {
        if (_react != null) _react.OnReact -= PlaySound;
    }
}
