using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Calls from the quest core into components other subsystems own: the ads manager, the inventory panel and pick
/// component, the paper hints.
/// </summary>
public static class ComponentLinks
{
    /// <summary>The ads manager component on an object, or null.</summary>
    public static AdsComponentManager? FindAdsManager(GameObject go) => go.GetComponent<AdsComponentManager>();

    /// <summary>Sets the ads manager's tap-counter block, when there is an ads manager.</summary>
    public static void SetAdsBlockCounter(bool value)
    {
        if (Managers.advManager is AdsComponentManager ads && ads.Alive()) ads.blockCounter = value;
    }

    /// <summary>Whether the object carries the inventory pick component (which then owns the checkpoint change).</summary>
    public static bool HasInventoryPick(GameObject go) => go.GetComponent<OnColliderClickInventoryChange>() != null;

    public static void DisableItemSlots()
    {
        if (UIInventory.Instance.Alive()) UIInventory.Instance!.DisableItemSlots();
    }

    public static void DeactivateAllHints()
    {
        if (AdditionalUIItemsController.Instance.Alive()) AdditionalUIItemsController.Instance!.DeactivateAllHints();
    }
}
