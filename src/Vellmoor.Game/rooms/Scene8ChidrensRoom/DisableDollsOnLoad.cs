using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>Hides the dolls when the room starts.</summary>
public class DisableDollsOnLoad : Behaviour
{
    public GameObject? dolls;

    protected override void Start() => dolls?.SetActive(false);
}
