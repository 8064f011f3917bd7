using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>On a control that leaves the gramophone's view: leaving ends a record and brings back the room's track.</summary>
public class StopGramophoneMusic : Behaviour
{
    private OnColliderClickCheckpointChange? _click;
    private OnClickSetActiveObjects? _view;

    protected override void Start()
    {
        _click = GetComponent<OnColliderClickCheckpointChange>();
        if (_click != null) _click.OnReact += PlayBackgroundMusic;
        _view = GetComponent<OnClickSetActiveObjects>();
        if (_view != null) _view.OnPress += PlayBackgroundMusic;
    }

    public void PlayBackgroundMusic() => PuzzleLinks.PlayRoomMusic();

    protected override void OnDestroy()
    {
        if (_click != null) _click.OnReact -= PlayBackgroundMusic;
        if (_view != null) _view.OnPress -= PlayBackgroundMusic;
    }
}
