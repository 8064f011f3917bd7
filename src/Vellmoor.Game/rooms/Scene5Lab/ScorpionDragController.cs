using GlobalScripts;
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>The scorpion by the machine: let go over its hollow, it lies there.</summary>
public class ScorpionDragController : Behaviour, IBeginColliderDrag, IEndColliderDrag
{
    public void OnBeginColliderDrag() { }

    public void OnEndColliderDrag()
    {
        var slot = DropProbe.AtPointer()?.GetComponent<ScorpionSlot>();
        if (slot == null) return;
        slot.Show();
        gameObject.SetActive(false);
    }
}
