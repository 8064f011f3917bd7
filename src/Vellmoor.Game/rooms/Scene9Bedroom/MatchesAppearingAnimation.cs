/*
 * Waits for the item reaction raised on its own object, then 0.6 seconds later calls the
 * checkpoint change held by a separate object, auxiliaryObject.
 */
using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene9Bedroom;

/// <summary>Shortly after the magic matches are used on the lid, their appearing effect records its checkpoint.</summary>
public class MatchesAppearingAnimation : Behaviour
{
    public const float Delay = 0.6f;

    public GameObject? auxiliaryObject;
    private OnReactWithItemInventoryChange? _react;

    protected override void Start()
    {
        _react = GetComponent<OnReactWithItemInventoryChange>();
        if (_react != null) _react.onReactWithItem += StartAppearingAnimation;
    }

    public void StartAppearingAnimation() => StartRoutine(Appear());

    private IEnumerator Appear()
    {
        yield return Wait.Seconds(Delay);
        // With no auxiliary object, or none of its components changing a checkpoint, the routine
        // ends here and records nothing.
        auxiliaryObject?.GetComponent<AbstractCheckpointChangeObject>()?.ChangeChekpoint();
    }

    protected override void OnDestroy()
    {
        if (_react != null) _react.onReactWithItem -= StartAppearingAnimation;
    }
}
