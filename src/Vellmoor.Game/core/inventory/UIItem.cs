using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// One slot of the inventory panel: shows its item's icon and, when the item combines, is set up to accept the
/// partner dropped on it (remove both, add the result).
/// </summary>
public class UIItem : Behaviour
{
    public const int ChangeCount = 3;

    public Image? img;
    public OnReactWithItemInventoryChange? reactWithItem;
    public List<InventoryChangeObject> inventoryChangeObjects = new();
    public InventoryItem? item;
    public Vector3 startPos;

    protected override void Awake()
    {
        startPos = transform.localPosition;
        img ??= GetComponent<Image>();
        reactWithItem ??= GetComponent<OnReactWithItemInventoryChange>();
    }

    public void UpdateItem()
    {
        // The panel fills a slot before switching it on, so the first fill comes before Awake has run.
        img ??= GetComponent<Image>();
        if (item == null) return;
        if (img != null) img.sprite = item.icon;

        inventoryChangeObjects = new List<InventoryChangeObject>(GetComponents<InventoryChangeObject>());
        while (inventoryChangeObjects.Count < ChangeCount) inventoryChangeObjects.Add(gameObject.AddComponent<InventoryChangeObject>());
        var (remove, partner, result) = (inventoryChangeObjects[0], inventoryChangeObjects[1], inventoryChangeObjects[2]);

        reactWithItem ??= GetComponent<OnReactWithItemInventoryChange>() ?? gameObject.AddComponent<OnReactWithItemInventoryChange>();
        if (item.canCombine)
        {
            reactWithItem.itemKey = item.combineItemKey;
            (remove.key, remove.action) = (item.key, InventoryItemAction.REMOVE);
            (partner.key, partner.action) = (item.combineItemKey, InventoryItemAction.REMOVE);
            (result.key, result.action) = (item.resultItemKey, InventoryItemAction.ADD);
        }
        else
        {
            reactWithItem.itemKey = "";
            remove.key = partner.key = result.key = "";
        }

        if (transform is RectTransform rt)
        {
            rt.offsetMin = new Vector2(rt.offsetMin.x, 0);
            rt.offsetMax = new Vector2(rt.offsetMax.x, 0);
        }
    }
}
