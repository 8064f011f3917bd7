using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>
/// A doll on the shelf, dragged with the collider drag. Dropped on another doll or slot, the two dolls change places;
/// every drop on something runs the shelf's check.
/// </summary>
public class DollDragController : Behaviour, IBeginColliderDrag, IEndColliderDrag
{
    public const float DropRadius = 0.1f;

    public DollSlot? dollSlot;
    public string dollKey = "";
    public DollsMinigame? game;

    protected override void Awake()
    {
        dollSlot = GetComponentInParent<DollSlot>(true);
        game = GetComponentInParent<DollsMinigame>(true);
    }

    /// <summary>Where the collider drag puts the doll back on release.</summary>
    public void SetDragStart(Vector3 position)
    {
        var drag = GetComponent<DraggableCollider>();
        if (drag != null) drag.startPosition = position;
    }

    public void OnBeginColliderDrag() => SetDragStart(transform.position);

    /// <summary>The doll is already back in its slot; the pointer says where it was dropped.</summary>
    public void OnEndColliderDrag()
    {
        var hit = Physics2D.CircleCast(PuzzleLinks.PointerWorldPosition(), DropRadius, Vector2.zero);
        if (!hit) return;
        var target = hit.gameObject!.GetComponent<DollSlot>();
        DollDragController? other;
        if (target != null)
        {
            other = target.Doll;
        }
        else
        {
            other = hit.gameObject.GetComponent<DollDragController>();
            target = other?.dollSlot;
        }
        if (other != null && other != this && target != null && dollSlot != null && target != dollSlot)
        {
            var home = dollSlot;
            other.StandIn(home);
            StandIn(target);
        }
        game?.CheckDolls();
    }

    private void StandIn(DollSlot slot)
    {
        transform.SetParent(slot.transform, true);
        transform.SetAsFirstSibling();
        transform.position = slot.transform.position;
        dollSlot = slot;
        SetDragStart(slot.transform.position);
    }
}
