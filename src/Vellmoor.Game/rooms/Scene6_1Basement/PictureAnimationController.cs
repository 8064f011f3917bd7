/*
 * Waits for the reaction event of reactObject, plays this object's own clip to its end, and only
 * then plays the follow-up sounds and changes the checkpoint. Start subscribes and OnDestroy
 * unsubscribes, so reactObject must be assigned before Start runs.
 */
using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6_1Basement;

/// <summary>The vault's portrait: when the hammer is accepted on its hit zone, its clip plays, then its checkpoint is set.</summary>
public class PictureAnimationController : Behaviour
{
    public GameObject? reactObject;
    public Animation? anim;
    private OnReactWithItemCheckpointChange? _react;

    protected override void Start()
    {
        anim = GetComponent<Animation>();
        _react = reactObject != null ? reactObject.GetComponent<OnReactWithItemCheckpointChange>() : null;
        if (_react != null) _react.OnReact += PlayPictureAnimation;
    }

    public void PlayPictureAnimation() => StartRoutine(PlayThenRecord());

    private IEnumerator PlayThenRecord()
    {
        // Without an Animation the wait ends at once and the checkpoint follows directly.
        anim?.Play();
        while (anim != null && anim.isPlaying) yield return null;
        // The checkpoint component sits on this object, not on reactObject; without it the clip
        // plays but nothing is recorded.
        var change = GetComponent<LocalSceneCheckpointChangeObject>();
        if (change == null) yield break;
        SoundProcess.PlayList(change.soundsAfterAnimation);
        change.ChangeChekpoint();
    }

    protected override void OnDestroy()
    {
        if (_react != null) _react.OnReact -= PlayPictureAnimation;
    }
}
