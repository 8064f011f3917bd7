/*
 * Switches off the colliders of two doors when an item's pick animation starts and switches them
 * on when it finishes. Start subscribes to both items' events, and OnDestroy detaches from the
 * components Start remembered.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene10Kitchen;

/// <summary>The cupboard: its doors can't be tapped while an item taken from it is flying to the panel.</summary>
public class ClosetPickController : Behaviour
{
    public GameObject? leftDoor, rightDoor;
    public GameObject? item1, item2;

    private OnColliderClickInventoryChange? _pick1, _pick2;

    protected override void Start()
    {
        _pick1 = Hook(item1);
        _pick2 = Hook(item2);
    }

    /// <summary>
    /// Gives null for an item that is not alive or has no pick component; OnDestroy skips those, so
    /// either item may be left unset.
    /// </summary>
    private OnColliderClickInventoryChange? Hook(GameObject? item)
    {
        var pick = item.Alive() ? item!.GetComponent<OnColliderClickInventoryChange>() : null;
        if (pick == null) return null;
        pick.onPickAnimationStart += BlockDoors;
        pick.onPickAnimationFinish += UnblockDoors;
        return pick;
    }

    public void BlockDoors() => SetDoors(false);

    public void UnblockDoors() => SetDoors(true);

    private void SetDoors(bool on)
    {
        foreach (var door in new[] { leftDoor, rightDoor })
        {
            // Only the collider changes, so the door object stays active.
            var box = door.Alive() ? door!.GetComponent<BoxCollider2D>() : null;
            if (box != null) box.enabled = on;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var pick in new[] { _pick1, _pick2 })
        {
            if (pick == null) continue;
            pick.onPickAnimationStart -= BlockDoors;
            pick.onPickAnimationFinish -= UnblockDoors;
        }
    }
}
