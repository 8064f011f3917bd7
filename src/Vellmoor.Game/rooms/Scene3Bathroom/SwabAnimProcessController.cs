using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene3Bathroom;

/// <summary>
/// The long plunger on the cabinet: its clip, then the checkpoint, then the gloves falling, and last the gloves are
/// picked up as if tapped.
/// </summary>
public class SwabAnimProcessController : Behaviour
{
    public GameObject? swabReactObject;
    public GameObject? swabAnim, glovesAnim;
    public GameObject? glovesPickObject;

    private OnReactWithItemInventoryChange? _react;

    protected override void Start()
    {
        _react = swabReactObject.Alive() ? swabReactObject!.GetComponent<OnReactWithItemInventoryChange>() : null;
        if (_react != null) _react.onReactWithItem += StartSwabAnimation;
    }

    public void StartSwabAnimation() => StartRoutine(SwabProcess());

    private IEnumerator SwabProcess()
    {
        yield return PlayShown(swabAnim);
        GetComponent<AbstractCheckpointChangeObject>()?.ChangeChekpoint();
        yield return PlayShown(glovesAnim);
        if (glovesPickObject.Alive()) PuzzleLinks.Tap(glovesPickObject!.GetComponent<OnColliderClickInventoryChange>());
    }

    /// <summary>Shows an object, plays its clip to the end and hides it again.</summary>
    private static IEnumerator PlayShown(GameObject? go)
    {
        if (go == null) yield break;
        go.SetActive(true);
        var anim = go.GetComponent<Animation>();
        anim?.Play();
        while (anim != null && anim.isPlaying) yield return null;
        go.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_react != null) _react.onReactWithItem -= StartSwabAnimation;
    }
}
