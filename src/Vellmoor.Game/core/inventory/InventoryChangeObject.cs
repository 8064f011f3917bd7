using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Adds or removes one item when run; used on a room object, it also closes the open panel.</summary>
public class InventoryChangeObject : Behaviour
{
    public string key = "";
    public InventoryItemAction action;

    public void ChangeInventory()
    {
        var inventory = SimpleQuest.Instance?.Inventory;
        if (!string.IsNullOrEmpty(key) && inventory != null)
        {
            if (action == InventoryItemAction.ADD) inventory.AddItemToPlayerInventory(key);
            else inventory.RemoveItemFromPlayerInventory(key);
        }
        // Combining inside the panel keeps it open; using an item on the room closes it.
        var panel = InventoryAnimationController.Instance;
        if (panel.Alive() && panel!.invOpened && GetComponent<UIItemOnDropReactionWithUIItem>() == null) panel.CloseInventory();
    }
}
