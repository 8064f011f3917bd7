/*
 * Turns a tap into a punch clip, a sound and, after a short delay, a hit on the criminal.
 */
using System.Collections;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>My fist: a tap punches, unless the last punch is still under way.</summary>
public class FightFist : Behaviour, IPointerDownHandler
{
    /// <summary>
    /// Matches the 0.07 s key where the scene's punch clip is largest, so the hit lands at full
    /// reach.
    /// </summary>
    public const float HitDelay = 0.07f;

    public GameObject? criminalGO;

    public void OnPointerDown(PointerEventData e)
    {
        var anim = GetComponent<Animation>();
        if (anim != null && anim.isPlaying) return;
        StartRoutine(Punch(anim));
    }

    private IEnumerator Punch(Animation? anim)
    {
        anim?.Play();
        GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(HitDelay);
        var criminal = criminalGO != null ? criminalGO.GetComponent<FightController>() : null;
        // The routine runs on the criminal, so it belongs to him and not to the fist.
        if (criminal != null && criminal.isActiveAndEnabled) criminal.StartRoutine(criminal.HitProcess());
    }
}
