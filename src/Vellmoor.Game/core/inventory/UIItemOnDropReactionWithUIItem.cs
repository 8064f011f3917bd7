using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>A slot that another slot's icon is dropped on offers its own item to the dragged slot (combining).</summary>
public class UIItemOnDropReactionWithUIItem : Behaviour, IDropHandler
{
    public UIItem? item;

    protected override void Awake() => item ??= GetComponent<UIItem>();

    public void OnDrop(PointerEventData e)
    {
        var dragged = e.pointerDrag;
        var key = item?.item?.key;
        if (!dragged.Alive() || dragged == gameObject || string.IsNullOrEmpty(key)) return;
        var reactables = dragged!.GetComponents<IItemReactable>();
        var combines = reactables.Any(r => r.Takes(key!));
        foreach (var reactable in reactables) reactable.ReactWithItem(key!);
        dragged.GetComponent<UIItemOnEndDragReactionWithCollider>()?.DroppedOnSlot(combines);
    }
}
