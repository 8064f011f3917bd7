/*
 * Shows the player's carried items by writing them into the UIItem slots found under this object.
 * Start fills the panel once, then follows InventoryManager's add and remove events. Both events
 * and the end of a slot's drag lead to PopulateInventory, which rereads the carried list instead
 * of patching single slots.
 */
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The inventory panel: fills its slots with the carried items in catalogue order and rebuilds after every
/// change, except while an icon is being dragged (the rebuild at the end of the drag shows the change).
/// </summary>
public class UIInventory : Behaviour
{
    public static UIInventory? Instance { get; private set; }

    public UIItem[]? itemsSlots;
    public GameObject? itemPickEffect;

    private InventoryManager? _inventory;

    protected override void Awake()
    {
        // A living panel keeps the role; a later one takes over only once that one is gone.
        if (!Instance.Alive()) Instance = this;
    }

    protected override void Start()
    {
        PopulateInventory();
        _inventory = SimpleQuest.Instance?.Inventory;
        if (_inventory == null) return;
        _inventory.OnItemAdded += OnItemAdded;
        _inventory.OnItemRemoved += OnItemRemoved;
    }

    protected override void OnDestroy()
    {
        if (_inventory != null && SimpleQuest.Instance.Alive())
        {
            _inventory.OnItemAdded -= OnItemAdded;
            _inventory.OnItemRemoved -= OnItemRemoved;
        }
        if (Instance == this) Instance = null;
    }

    public void PopulateInventory()
    {
        if (itemsSlots == null)
        {
            // Runs on the first fill only, so each slot found here gets a single drag-end
            // subscription however often the panel is rebuilt.
            itemsSlots = GetComponentsInChildren<UIItem>(true);
            foreach (var slot in itemsSlots)
            {
                var drag = slot.GetComponent<UIDragableElement>();
                if (drag != null) drag.OnEndDragging += PopulateInventory;
            }
        }
        // Passing true includes inactive slots; without it, slots hidden by an earlier fill could
        // not be shown again.
        itemsSlots = GetComponentsInChildren<UIItem>(true);

        var carried = SimpleQuest.Instance?.Inventory?.GetAllItemsInPlayerInventory() ?? new List<InventoryItem>();
        var i = 0;
        // With 5 slots and 3 carried items, slots 0 to 2 are filled and 3 and 4 hidden below;
        // items beyond the last slot are not shown.
        for (; i < itemsSlots.Length && i < carried.Count; i++)
        {
            var slot = itemsSlots[i];
            slot.item = carried[i];
            slot.UpdateItem();
            slot.gameObject.SetActive(true);
            // Must follow activation: UIItem.Awake records startPos, and on a slot's first showing
            // it has not run before.
            slot.transform.localPosition = slot.startPos;
        }
        for (; i < itemsSlots.Length; i++) itemsSlots[i].gameObject.SetActive(false);
    }

    public void DisableItemSlots()
    {
        if (itemsSlots == null) return;
        foreach (var slot in itemsSlots) if (slot.Alive()) slot.gameObject.SetActive(false);
    }

    public void RemoveItemsFromSlots() => DisableItemSlots();

    public UIItem[]? GetAllItemsSlots() => itemsSlots;

    public void OnItemAdded(string itemKey) => RebuildUnlessDragging();

    public void OnItemRemoved(string itemKey) => RebuildUnlessDragging();

    private void RebuildUnlessDragging()
    {
        // UIDragableElement clears IsDragging after the drop reactions but before OnEndDragging,
        // so changes made by a drop are skipped here and picked up by that event's rebuild.
        if (itemsSlots != null)
            foreach (var slot in itemsSlots)
                if (slot.Alive() && slot.GetComponent<UIDragableElement>() is { IsDragging: true }) return;
        PopulateInventory();
    }

    internal static void ResetStatics() => Instance = null;
}
