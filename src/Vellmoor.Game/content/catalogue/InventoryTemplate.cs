using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.Game.Content;

/// <summary>The preconfigured inventory manager the quest root copies: one child object per catalogue entry.</summary>
public static class InventoryTemplate
{
    public const string Path = SimpleQuest.DefaultInventoryPrefabPath;
    public const string ObjectName = "InventoryManager";
    public const string PickupSoundName = ClipNames.Pick;

    /// <summary>The default pickup sound, as the sound registry supplies it.</summary>
    public static Func<AudioClip?>? PickupSound;

    public static void Register() => Resources.RegisterTemplate(Path, () => Build(ItemCatalogue.Entries));

    /// <summary>Builds an inventory manager with the given catalogue (inside a template scope when registered).</summary>
    public static GameObject Build(IReadOnlyList<CatalogueEntry> entries)
    {
        var root = new GameObject(ObjectName);
        var manager = root.AddComponent<InventoryManager>();
        manager.defaultPickupSound = PickupSound?.Invoke();
        // The icons are painted side by side: one after another they hold up the first frame that needs the panel.
        var icons = new Sprite[entries.Count];
        Parallel.For(0, entries.Count, i => icons[i] = ItemIcons.For(entries[i]));
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var go = new GameObject(entry.ObjectName);
            go.transform.SetParent(root.transform, false);
            var item = go.AddComponent<InventoryItem>();
            item.key = entry.Key;
            item.icon = icons[i];
            item.canCombine = entry.CanCombine;
            item.combineItemKey = entry.CombineItemKey;
            item.resultItemKey = entry.ResultItemKey;
            item.key_name = entry.NameKey;
            manager.items.Add(item);
        }
        return root;
    }
}
