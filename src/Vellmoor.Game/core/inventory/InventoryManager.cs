using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The items the player carries: one flag per catalogue item in the settings store. Additions and removals are
/// announced; an added item's name is spoken.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    public const string PREFIX_FOR_SERIALIZATION = "ITEMS_";
    public const string AddedLog = "was added to player inventory";
    public const string RemovedLog = "was removed to player inventory";
    public const string NotFoundLog = "Item not found in InventoryManager";

    /// <summary>Played when a picked object has no sound of its own.</summary>
    public AudioClip? defaultPickupSound;

    /// <summary>The catalogue, in template order.</summary>
    public List<InventoryItem> items = new();

    public event Action<string> OnItemAdded = delegate { };
    public event Action<string> OnItemRemoved = delegate { };

    /// <summary>The current scene's hint controller; each one replaces it when its scene starts.</summary>
    public VoidDelegate? onItemAddedHintChange;

    public void Init() { }

    public InventoryItem? GetItemByKey(string key)
    {
        foreach (var item in items)
            if (item != null && item.key == key) return item;
        return null;
    }

    public IReadOnlyList<InventoryItem> GetAllExistingItems() => items.AsReadOnly();

    /// <summary>Carried catalogue items, in catalogue order.</summary>
    public List<InventoryItem> GetAllItemsInPlayerInventory()
    {
        var carried = new List<InventoryItem>();
        foreach (var item in items)
            if (item != null && PlayerHasItem(item.key)) carried.Add(item);
        return carried;
    }

    public bool PlayerHasItem(string key) => ProgressHelpers.GetProgressFlag(key, PREFIX_FOR_SERIALIZATION);

    public void AddItemToPlayerInventory(string key)
    {
        var found = false;
        // No early stop: a key listed twice is added (and announced) once per entry.
        foreach (var item in items.ToArray())
        {
            if (item == null || item.key != key) continue;
            found = true;
            ProgressHelpers.SetProgressFlag(key, PREFIX_FOR_SERIALIZATION, true);
            Log.Info(key + AddedLog);
            OnItemAdded(key);
            onItemAddedHintChange?.Invoke(key);
            SimpleQuest.Instance?.Dialogs?.Say(item.key_name.Localize());
        }
        if (!found) Log.Error(NotFoundLog);
    }

    public void RemoveItemFromPlayerInventory(string key)
    {
        ProgressHelpers.SetProgressFlag(key, PREFIX_FOR_SERIALIZATION, false);
        Log.Info(key + RemovedLog);
        OnItemRemoved(key);
    }

    public void RemoveAllItems()
    {
        foreach (var item in GetAllItemsInPlayerInventory())
            RemoveItemFromPlayerInventory(item.key);
    }
}
