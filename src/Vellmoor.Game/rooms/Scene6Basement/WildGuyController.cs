using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6Basement;

/// <summary>
/// The wild man: after a pause he comes one step closer every second, and when he has reached the last place the
/// death screen fades in. He holds still while the hint offer is open or the poison hint plays. Nothing here stops
/// him; the room does, by deactivating this object once he is dead.
/// </summary>
public class WildGuyController : Behaviour
{
    public const float FirstStepDelay = 3f;
    public const float StepTime = 1f;

    public List<GameObject?> wayPoints = new();
    public GameObject? wildGuy;
    public GameObject? deadScreenCanvas;
    public UIDeadScreen? deadScreen;
    public bool blockMovement;

    private AdsDialogWindow? _dialog;

    /// <summary>How many places he has stepped to so far (0 while he still waits at the far arch).</summary>
    public int StepsTaken { get; private set; }

    /// <summary>Whether he is on his way: from the room's start until the death screen comes up.</summary>
    public bool Approaching { get; private set; }

    protected override void Start()
    {
        deadScreenCanvas?.SetActive(false);
        Approaching = true;
        StartRoutine(Approach());
        _dialog = AdsDialogWindow.Instance.Alive() ? AdsDialogWindow.Instance : null;
        if (_dialog == null) return;
        _dialog.onDialogOpen += BlockMovement;
        _dialog.onDialogClose += UnblockMovement;
    }

    public void BlockMovement() => blockMovement = true;

    public void UnblockMovement() => blockMovement = false;

    private IEnumerator Approach()
    {
        yield return Wait.Seconds(FirstStepDelay);
        foreach (var point in wayPoints)
        {
            while (blockMovement) yield return null;
            if (point != null && wildGuy != null)
            {
                wildGuy.transform.localPosition = point.transform.localPosition;
                wildGuy.transform.localScale = point.transform.localScale;
            }
            StepsTaken++;
            yield return Wait.Seconds(StepTime);
        }
        while (blockMovement) yield return null;
        Approaching = false;
        deadScreenCanvas?.SetActive(true);
        deadScreen?.FadeIn();
    }

    protected override void OnDestroy()
    {
        if (_dialog == null) return;
        _dialog.onDialogOpen -= BlockMovement;
        _dialog.onDialogClose -= UnblockMovement;
    }
}
