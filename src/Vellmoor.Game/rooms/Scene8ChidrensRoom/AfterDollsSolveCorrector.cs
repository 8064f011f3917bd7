using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>Takes the view switch off a control once the dolls are solved, so it no longer navigates.</summary>
public class AfterDollsSolveCorrector : Behaviour
{
    public GameObject? goToLeftSide;

    protected override void Start()
    {
        var c = goToLeftSide.Alive() ? goToLeftSide!.GetComponent<OnClickSetActiveObjects>() : null;
        if (c != null) GameObject.Destroy(c);
    }
}
