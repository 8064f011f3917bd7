using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene2HouseMainDoor;

/// <summary>
/// The boards over the window: an item used on one pair drops the other pair too, with a thud every half second.
/// </summary>
public class PlanksAnimController : Behaviour
{
    public const int Thuds = 4;
    public const float ThudInterval = 0.5f;

    public GameObject? planks1, planks2;
    public AudioClip? fallSound;

    private OnReactWithItemCheckpointChange? _react1, _react2;

    protected override void Start()
    {
        _react1 = planks1 != null ? planks1.GetComponent<OnReactWithItemCheckpointChange>() : null;
        _react2 = planks2 != null ? planks2.GetComponent<OnReactWithItemCheckpointChange>() : null;
        if (_react1 != null) _react1.OnReact += ShowPlanks2Anim;
        if (_react2 != null) _react2.OnReact += ShowPlanks1Anim;
    }

    public void ShowPlanks1Anim() => ShowAnim(planks1);

    public void ShowPlanks2Anim() => ShowAnim(planks2);

    private void ShowAnim(GameObject? planks)
    {
        if (planks != null) planks.GetComponent<Animation>()?.Play();
        StartRoutine(Thudding());
    }

    private IEnumerator Thudding()
    {
        for (var i = 0; i < Thuds; i++)
        {
            yield return Wait.Seconds(ThudInterval);
            PlaySound(fallSound);
        }
        yield return Wait.Seconds(ThudInterval);
    }

    /// <summary>One thud on an object of its own, so series started close together overlap.</summary>
    public void PlaySound(AudioClip? clip) => PuzzleLinks.PlayTemporarySound(clip, clip?.length ?? 0);

    protected override void OnDestroy()
    {
        if (_react1 != null) _react1.OnReact -= ShowPlanks2Anim;
        if (_react2 != null) _react2.OnReact -= ShowPlanks1Anim;
    }
}
