using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene9Bedroom;

/// <summary>
/// The scare after the tune: a scream, the close-up slams shut, the bones rattle, the piano is recorded as played and
/// the skeleton scene is called up. Lives outside the close-up, so hiding the close-up doesn't stop it.
/// </summary>
public class PianoGameWinProcessController : Behaviour
{
    public const float ScreamLead = 0.5f;
    public const float AfterClose = 1f;
    public const float BeforeSkeleton = 0.5f;

    public GameObject? pianoCollider;
    public GameObject? pianoContainer;
    public GameObject? skeletonObject;
    public GameObject? skeletonSceneCaller;
    public GameObject? screamerSoundController;

    public void StartWinProcess() => StartRoutine(WinProcess());

    private IEnumerator WinProcess()
    {
        screamerSoundController?.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(ScreamLead);

        var piano = pianoContainer?.GetComponent<PianoController>();
        if (piano != null) PuzzleLinks.PressView(piano.exitObject);
        pianoContainer?.SetActive(false);
        yield return Wait.Seconds(AfterClose);

        skeletonObject?.GetComponent<OnClickSoundPlay>()?.PlaySound();
        pianoCollider?.GetComponent<AbstractCheckpointChangeObject>()?.ChangeChekpoint();
        yield return Wait.Seconds(BeforeSkeleton);

        PuzzleLinks.PressView(skeletonSceneCaller);
    }
}
