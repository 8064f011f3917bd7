using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// As a dragged icon is let go, offers its item to the room object under the finger: a zero-length ray at the
/// finger's world point, and every item reaction on the object hit, in component order.
/// </summary>
public class UIItemOnEndDragReactionWithCollider : Behaviour, IBeforeEndDrag
{
    public UIItem? item;

    protected override void Awake() => item ??= GetComponent<UIItem>();

    public void BeforeEndDrag()
    {
        var drag = GetComponent<UIDragableElement>();
        if (drag != null) OfferAt(drag.PointerPosition);
    }

    public void OfferAt(Vector2 screenPosition)
    {
        var key = item?.item?.key;
        var cam = Camera.main;
        if (string.IsNullOrEmpty(key) || cam == null) return;
        var world = (Vector2)cam.ScreenToWorldPlane(screenPosition);
        var hit = Physics2D.Raycast(world, Vector2.zero);
        if (hit.collider == null) return;
        foreach (var reactable in hit.collider.gameObject.GetComponents<IItemReactable>()) reactable.ReactWithItem(key!);
    }
}
