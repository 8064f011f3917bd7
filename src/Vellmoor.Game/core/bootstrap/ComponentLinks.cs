using System.Reflection;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Calls from the quest core into components that other subsystems own and that may not be part of this build
/// yet: the ads manager, the inventory panel and pick component, the paper hints.
/// Each is reached by its type name, so the quest core builds and runs without them; once a type exists the
/// call goes through to it. Replace an entry with a direct call when its owner's type has landed.
/// </summary>
public static class ComponentLinks
{
    public const string AdsManagerTypeName = "AdvManager";
    public const string InventoryPanelTypeName = "UIInventory";
    public const string InventoryPickTypeName = "OnColliderClickInventoryChange";
    public const string PaperHintsTypeName = "AdditionalUIItemsController";

    private static readonly Dictionary<string, Type?> Types = new(StringComparer.Ordinal);

    /// <summary>A stand-in ads manager type for runs without the ads subsystem (tests).</summary>
    internal static Type? adsManagerOverride;

    /// <summary>The game type of that simple name, or null when it isn't in this build.</summary>
    public static Type? FindType(string simpleName)
    {
        lock (Types)
        {
            if (Types.TryGetValue(simpleName, out var t)) return t;
            // Two components may share a simple name (the sprite and the interface blur); the game scripts' one wins.
            var matches = typeof(ComponentLinks).Assembly.GetTypes().Where(x => x.Name == simpleName && typeof(Component).IsAssignableFrom(x)).ToList();
            t = matches.FirstOrDefault(x => x.Namespace == nameof(GlobalScripts)) ?? matches.FirstOrDefault();
            Types[simpleName] = t;
            return t;
        }
    }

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
