using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>The pick point at the finger stop: the first hole to enter it while the dial runs back is the digit.</summary>
public class TelephonePick : Behaviour, ITriggerEnter2D
{
    public TelephoneCircleMover? circleController;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (circleController == null || other.gameObject.tag != NumberCilrcle.HoleTag) return;
        if (!circleController.numberEntered || circleController.pickedNumber != -1) return;
        var hole = other.GetComponent<NumberCilrcle>();
        if (hole != null) circleController.pickedNumber = hole.number;
    }
}
