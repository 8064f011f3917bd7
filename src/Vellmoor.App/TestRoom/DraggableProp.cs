/*
 * Moves a world object with the pointer: OnBeginDrag stores the grab offset and the sprite's
 * sorting order, OnDrag follows the pointer while dragging is set, and OnEndDrag writes the stored
 * order back.
 */
using Vellmoor.Engine;

namespace Vellmoor.App.TestRoom;

/// <summary>A world object the pointer can pick up and move; it rises above the room while held.</summary>
public sealed class DraggableProp : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector3 _offset;
    private int _restingOrder;

    public bool dragging { get; private set; }

    public void OnBeginDrag(PointerEventData e)
    {
        var cam = Camera.main;
        if (cam == null) return;
        dragging = true;
        // Keeps the grabbed point under the pointer: an object at x 5 grabbed at 4 stores 1, so a
        // pointer at 7 puts it at 8.
        _offset = transform.position - cam.ScreenToWorldPlane(e.position);
        var r = GetComponent<SpriteRenderer>();
        if (r != null) { _restingOrder = r.sortingOrder; r.sortingOrder = short.MaxValue; }
    }

    public void OnDrag(PointerEventData e)
    {
        var cam = Camera.main;
        if (cam == null || !dragging) return;
        var p = cam.ScreenToWorldPlane(e.position) + _offset;
        transform.position = new Vector3(p.x, p.y, transform.position.z);
    }

    public void OnEndDrag(PointerEventData e)
    {
        dragging = false;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.sortingOrder = _restingOrder;
    }
}
