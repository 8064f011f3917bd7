using System.Reflection;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Calls from the quest core into components other subsystems own: the ads manager (which a test run may replace
/// with a stand-in type), the inventory panel and pick component, the paper hints.
/// </summary>
public static class ComponentLinks
{
    /// <summary>A stand-in ads manager type for runs without the ads subsystem (tests).</summary>
    internal static Type? adsManagerOverride;

    /// <summary>The ads manager component on an object, or null.</summary>
    public static AbstractComponentManager? FindAdsManager(GameObject go)
    {
        var t = adsManagerOverride ?? typeof(AdvManager);
        return t == null ? null : go.GetComponent(t) as AbstractComponentManager;
    }

    /// <summary>Adds the ads manager to an object when its type is in the build.</summary>
    public static AbstractComponentManager? AddAdsManager(GameObject go)
    {
        var t = adsManagerOverride ?? typeof(AdvManager);
        return t == null || t.IsAbstract ? null : go.AddComponent(t) as AbstractComponentManager;
    }

    /// <summary>Sets the ads manager's tap-counter block, when there is an ads manager.</summary>
    public static void SetAdsBlockCounter(bool value)
    {
        var mgr = Managers.advManager;
        if (!mgr.Alive()) return;
        if (mgr is AdvManager ads)
        {
            ads.blockCounter = value;
            return;
        }
        // A stand-in manager of a run without the ads subsystem carries the flag under the same name.
        var type = mgr!.GetType();
        var f = type.GetField("blockCounter", BindingFlags.Instance | BindingFlags.Public);
        if (f != null && f.FieldType == typeof(bool)) { f.SetValue(mgr, value); return; }
        var p = type.GetProperty("blockCounter", BindingFlags.Instance | BindingFlags.Public);
        if (p != null && p.PropertyType == typeof(bool) && p.CanWrite) p.SetValue(mgr, value);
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
