using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// As a dragged icon is let go, offers its item to the room object under the finger: a zero-length ray at the
/// finger's world point, and every item reaction on the object hit, in component order. A use that does nothing
/// (a combination refused, or a release over the room that nothing there takes) is answered with a short line.
/// </summary>
public class UIItemOnEndDragReactionWithCollider : Behaviour, IBeforeEndDrag
{
    public UIItem? item;

    protected override void Awake() => item ??= GetComponent<UIItem>();

    // Set by a slot's drop handler, which runs before the drag ends: whether this drag ended on another slot,
    // and whether the two items combined.
    private bool _droppedOnSlot, _combined;

    public void DroppedOnSlot(bool combined) => (_droppedOnSlot, _combined) = (true, combined);

    public void BeforeEndDrag()
    {
        var drag = GetComponent<UIDragableElement>();
        var (onSlot, combined) = (_droppedOnSlot, _combined);
        _droppedOnSlot = _combined = false;
        if (drag == null) return;
        var roomTook = OfferAt(drag.PointerPosition);
        // A release over the panel (not on a slot) only puts the icon back; a refusal anywhere else gets a reply.
        var refused = !roomTook && (onSlot ? !combined : !OverInterface(drag.ReleasedOver));
        if (refused && !string.IsNullOrEmpty(item?.item?.key)) RefusedItemReply.Say();
    }

    /// <summary>Offers the item to the room object under a screen point; true when something there took it.</summary>
    public bool OfferAt(Vector2 screenPosition)
    {
        var key = item?.item?.key;
        var cam = Camera.main;
        if (string.IsNullOrEmpty(key) || cam == null) return false;
        var world = (Vector2)cam.ScreenToWorldPlane(screenPosition);
        var hit = Physics2D.Raycast(world, Vector2.zero);
        if (hit.collider == null) return false;
        var reactables = hit.collider.gameObject.GetComponents<IItemReactable>();
        var took = reactables.Any(r => r.Takes(key!));
        foreach (var reactable in reactables) reactable.ReactWithItem(key!);
        return took;
    }

    private static bool OverInterface(GameObject? released) => released != null && released.transform is RectTransform;
}
