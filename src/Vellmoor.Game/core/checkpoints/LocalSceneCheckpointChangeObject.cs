using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Sets a checkpoint of the active scene. When its object has a clip player (and it isn't told to ignore it), the
/// clip plays first, then the after-animation sounds start and the checkpoint is set.
/// </summary>
public class LocalSceneCheckpointChangeObject : AbstractCheckpointChangeObject
{
    public bool ignoreAnimationComponent;
    public List<AudioClip>? soundsAfterAnimation;

    public override void ChangeChekpoint()
    {
        if (string.IsNullOrEmpty(key)) return;
        var anim = GetComponent<Animation>();
        if (anim != null && !ignoreAnimationComponent && isActiveAndEnabled)
            StartRoutine(AfterAnimation(anim));
        else
            Set();
    }

    private IEnumerator AfterAnimation(Animation anim)
    {
        anim.Play();
        while (anim.isPlaying) yield return null;
        SoundProcess.PlayList(soundsAfterAnimation);
        Set();
    }

    private void Set() => SimpleQuest.Instance?.Checkpoints?.SetLocalSceneCheckpoint(key, value);
}
