using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene2HouseMainDoor;

/// <summary>The window: a tap plays its clip from the start, and its checkpoint is recorded once the clip has ended.</summary>
public class WindowTrigger : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData e)
    {
        var anim = GetComponent<Animation>();
        if (anim != null)
        {
            anim.Stop();
            anim.Play();
        }
        StartRoutine(AfterAnimation(anim));
    }

    private IEnumerator AfterAnimation(Animation? anim)
    {
        while (anim != null && anim.isPlaying) yield return null;
        GetComponent<AbstractCheckpointChangeObject>()?.ChangeChekpoint();
    }
}
