using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene2HouseMainDoor;

/// <summary>
/// An object that has to be worked loose before it can be taken: the first tap plays its clip once; when the clip
/// has ended the object gets its pick-up handlers, so the next tap takes it with the change components already on it.
/// </summary>
public class BulkEventTrigger : Behaviour, IPointerDownHandler
{
    public List<AudioClip> sounds = new();
    public bool animStarted;

    public event Action? onStartAnim;

    public void OnPointerDown(PointerEventData e)
    {
        if (animStarted) return;
        onStartAnim?.Invoke();
        var anim = GetComponent<Animation>();
        anim?.Play();
        StartRoutine(AfterAnimation(anim));
        animStarted = true;
    }

    private IEnumerator AfterAnimation(Animation? anim)
    {
        while (anim != null && anim.isPlaying) yield return null;
        ActivateClickHandlers();
        if (Scene2HintChangeController.instance.Alive()) Scene2HintChangeController.instance!.ActivationCollider();
    }

    public void ActivateClickHandlers()
    {
        gameObject.AddComponent<OnColliderClickCheckpointChange>();
        gameObject.AddComponent<OnColliderClickInventoryChange>();
        PlaySound();
        var clickAnimation = GetComponent<AnimationOnClick>();
        if (clickAnimation != null) GameObject.Destroy(clickAnimation);
    }

    public void PlaySound() => SoundProcess.PlayList(sounds);
}
