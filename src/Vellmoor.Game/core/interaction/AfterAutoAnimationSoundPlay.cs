using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Plays its clips in order once the object's automatically played clip has had time to finish.</summary>
public class AfterAutoAnimationSoundPlay : Behaviour
{
    public List<AudioClip> sounds = new();

    protected override void Start()
    {
        var anim = GetComponent<Animation>();
        if (anim != null && anim.playAutomatically) StartRoutine(PlayAfter(anim.length));
    }

    private IEnumerator PlayAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SoundProcess.PlayList(sounds);
    }
}
