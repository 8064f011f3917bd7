using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>A jump scare that clears itself: after a few seconds it presses its view switch as if tapped.</summary>
public class ScreamerDelayExit : Behaviour
{
    public float exitTime = 3f;
    public OnClickSetActiveObjects? onClickSetActiveObjects;

    protected override void Start()
    {
        onClickSetActiveObjects ??= GetComponent<OnClickSetActiveObjects>();
        StartRoutine(ExitLater());
    }

    private IEnumerator ExitLater()
    {
        yield return Wait.Seconds(exitTime);
        if (onClickSetActiveObjects.Alive()) onClickSetActiveObjects!.Press();
    }
}
