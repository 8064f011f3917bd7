using GlobalScripts;
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>The scorpion by the machine: let go over its hollow, it lies there.</summary>
public class ScorpionDragController : Behaviour, IBeginColliderDrag, IEndColliderDrag
{
    public void OnBeginColliderDrag() { }

    public void OnEndColliderDrag()
    {
        var slots = DropProbe.Under<ScorpionSlot>(GetComponent<DraggableCollider>());
        if (slots.Length == 0) return;
        var slot = slots[0];
        slot.Show();
        gameObject.SetActive(false);
    }
}
