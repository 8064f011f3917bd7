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
        foreach (var reactable in dragged!.GetComponents<IItemReactable>()) reactable.ReactWithItem(key);
    }
}
