using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Accepts one item: runs the object's inventory changes in component order, then tells subscribers.</summary>
public class OnReactWithItemInventoryChange : Behaviour, IItemReactable
{
    public string itemKey = "";
    public Action? onReactWithItem;

    public bool Takes(string usedItemKey) => usedItemKey == itemKey && !string.IsNullOrEmpty(itemKey);

    public void ReactWithItem(string usedItemKey)
    {
        if (usedItemKey != itemKey) return;
        foreach (var change in GetComponents<InventoryChangeObject>()) change.ChangeInventory();
        onReactWithItem?.Invoke();
    }
}
