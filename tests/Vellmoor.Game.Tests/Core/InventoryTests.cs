/*
 * Checks the player inventory: how it is filled from the item catalogue, how adding and removing
 * items reaches the saved settings, the events and the log, and what outlives a restart. The
 * inventory tests take the manager from SimpleQuest.Instance after QuestWorld.Reset and a template
 * registration, then call it directly without loading a scene. A carried item is an integer
 * setting named ITEMS_ plus its key, so the tests read Settings alongside the events. The closing
 * test leaves the manager aside and checks the catalogue data against itself and the two language
 * tables.
 */
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace Vellmoor.Game.Tests.Core;

public class InventoryTests
{
    /// <summary>
    /// The order matters: Reset unregisters the inventory prefab path, so the template has to be
    /// registered after it, and the quest root takes its inventory from that template when Instance
    /// is read last.
    /// </summary>
    private static InventoryManager Fresh()
    {
        QuestWorld.Reset();
        InventoryTemplate.Register();
        return SimpleQuest.Instance!.Inventory!;
    }

    [Fact]
    public void The_quest_root_copies_the_catalogue_from_the_template_in_catalogue_order()
    {
        var inventory = Fresh();
        Assert.False(Log.Contains(SimpleQuest.InventoryNotPreconfiguredLog));
        Assert.Equal(ItemCatalogue.Entries.Select(e => e.Key), inventory.GetAllExistingItems().Select(i => i.Key));
        // The catalogue key and the object's name are separate values: the item looked up as Poker
        // is an object named StickCombinedWithFork.
        Assert.Equal("StickCombinedWithFork", inventory.GetItemByKey("Poker")!.name);
        Assert.NotNull(inventory.GetItemByKey("Rope")!.Icon);
        // Lookup is case-sensitive, so "rope" gives null although "Rope" was found just above.
        Assert.Null(inventory.GetItemByKey("rope"));
    }

    [Fact]
    public void Adding_writes_announces_in_order_and_speaks_the_name_every_time()
    {
        var inventory = Fresh();
        // All three channels write to one list, which is what lets the test compare their order
        // with each other.
        var events = new List<string>();
        inventory.OnItemAdded += k => events.Add("added " + k);
        // This hook is assigned rather than subscribed to, so it replaces whatever handler was
        // there, unlike the two events beside it.
        inventory.onItemAddedHintChange = k => events.Add("hint " + k);
        SimpleQuest.Instance!.Dialogs!.OnSpeech += t => events.Add("say " + t);

        inventory.AddItemToPlayerInventory("Rope");
        inventory.AddItemToPlayerInventory("Rope");

        // The setting is a carried flag, not a count: two adds still leave 1, while the events and
        // the log line repeat.
        Assert.Equal(1, Settings.GetInt("ITEMS_Rope"));
        Assert.Equal(new[] { "added Rope", "hint Rope", "say Old rope", "added Rope", "hint Rope", "say Old rope" }, events);
        Assert.Equal(2, QuestWorld.LogCount("Ropewas added to player inventory"));
        Assert.False(Log.Contains("Item not found in InventoryManager", LogLevel.Error));
    }

    [Fact]
    public void A_key_listed_twice_in_the_catalogue_is_added_and_announced_once_for_each_entry()
    {
        QuestWorld.Reset();
        // Replaces the standard template with a three-entry one. It must come after Reset, which
        // unregisters this path, and before Instance is read.
        Resources.RegisterTemplate(SimpleQuest.DefaultInventoryPrefabPath,
            () => InventoryTemplate.Build(new CatalogueEntry[] { new("Rope", "Rope"), new("Hammer", "Hammer"), new("Rope", "Rope") }));
        var inventory = SimpleQuest.Instance!.Inventory!;
        var added = new List<string>();
        inventory.OnItemAdded += added.Add;

        inventory.AddItemToPlayerInventory("Rope");

        // Two of the three entries have the key Rope, so one call announces it twice; both write
        // the same flag, which stays at 1.
        Assert.Equal(new[] { "Rope", "Rope" }, added);
        Assert.Equal(2, QuestWorld.LogCount("Ropewas added to player inventory"));
        Assert.Equal(1, Settings.GetInt("ITEMS_Rope"));
    }

    [Fact]
    public void An_unknown_key_is_refused_with_an_error_but_removal_is_always_written_and_announced()
    {
        var inventory = Fresh();
        var removed = new List<string>();
        inventory.OnItemRemoved += removed.Add;

        inventory.AddItemToPlayerInventory("Banana");
        Assert.True(Log.Contains("Item not found in InventoryManager", LogLevel.Error));
        // The refusal comes before the write: no setting is left behind for the unknown key.
        Assert.False(Settings.HasKey("ITEMS_Banana"));

        inventory.RemoveItemFromPlayerInventory("Banana");
        inventory.RemoveItemFromPlayerInventory("Rope");
        Assert.Equal(new[] { "Banana", "Rope" }, removed);
        // The default of -1 tells a written 0 from a missing key, so this proves that removal
        // stores 0 even for an item that was not carried.
        Assert.Equal(0, Settings.GetInt("ITEMS_Rope", -1));
        Assert.True(Log.Contains("Ropewas removed to player inventory"));
    }

    [Fact]
    public void Carried_items_survive_a_restart_and_list_in_catalogue_order()
    {
        var folder = Directory.CreateTempSubdirectory("vellmoor-inv").FullName;
        try
        {
            var inventory = Fresh();
            // Opened after Fresh, because Reset closes the store and deletes all settings.
            Settings.Open(folder);
            // Magnet goes in before Rope, against catalogue order, so the list read back later
            // cannot pass by following the order of adding.
            inventory.AddItemToPlayerInventory("Magnet");
            inventory.AddItemToPlayerInventory("Rope");
            inventory.AddItemToPlayerInventory("Hammer");
            inventory.RemoveItemFromPlayerInventory("Hammer");
            Settings.SetInt("ITEMS_Ghost", 1); // carried in an older build, no longer in the catalogue
            Runtime.Frame(QuestWorld.Step);
            Settings.Close();

            // A new process: a fresh world that reads the same settings file.
            Runtime.Reset();
            // QuestWorld.Reset would not do here: it also deletes the settings and unregisters the
            // inventory template, and the restarted world needs both.
            QuestStatics.Reset();
            Settings.Open(folder);
            inventory = SimpleQuest.Instance!.Inventory!;

            Assert.Equal(new[] { "Rope", "Magnet" }, inventory.GetAllItemsInPlayerInventory().Select(i => i.Key));
            // PlayerHasItem answers from the saved flag alone, so Ghost counts as carried, while
            // the list above goes through the catalogue and leaves it out.
            Assert.True(inventory.PlayerHasItem("Ghost"));
            Assert.False(inventory.PlayerHasItem("Hammer"));

            var removed = new List<string>();
            inventory.OnItemRemoved += removed.Add;
            inventory.RemoveAllItems();
            // Hammer, already at 0, is not announced again, and Ghost keeps its flag because the
            // sweep covers carried catalogue items.
            Assert.Equal(new[] { "Rope", "Magnet" }, removed);
            Assert.True(inventory.PlayerHasItem("Ghost"));

            removed.Clear();
            inventory.RemoveAllItems();
            Assert.Empty(removed);
        }
        finally
        {
            // Runs on a failed assertion too, and closes the store before its folder is deleted.
            Settings.Close();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_catalogue_combines_in_mutual_pairs_into_items_that_exist_and_every_name_has_both_texts()
    {
        var keys = ItemCatalogue.Entries.Select(e => e.Key).ToHashSet();
        Assert.Equal(ItemCatalogue.Entries.Count, keys.Count);
        Assert.Equal(ItemCatalogue.Entries.Count, ItemCatalogue.Entries.Select(e => e.ObjectName).Distinct().Count());
        // A pair must be mutual: if A names B as its partner, B must name A, and both must name
        // the same existing result. Otherwise the outcome would depend on which item is used on
        // which.
        foreach (var e in ItemCatalogue.Entries.Where(e => e.CanCombine))
        {
            var partner = ItemCatalogue.Entries.Single(p => p.Key == e.CombineItemKey);
            Assert.Equal(e.Key, partner.CombineItemKey);
            Assert.Equal(e.ResultItemKey, partner.ResultItemKey);
            Assert.Contains(e.ResultItemKey, keys);
        }

        var en = Table("en");
        var ru = Table("ru");
        // Keys are sorted because a dictionary promises no order; a text present in one language
        // and missing in the other fails here.
        Assert.Equal(en.Keys.OrderBy(k => k), ru.Keys.OrderBy(k => k));
        foreach (var e in ItemCatalogue.Entries)
        {
            // A missing key yields null, so absent and blank texts fail alike, and the message
            // names the key.
            Assert.False(string.IsNullOrWhiteSpace(en.GetValueOrDefault(e.NameKey)), e.NameKey);
            Assert.False(string.IsNullOrWhiteSpace(ru.GetValueOrDefault(e.NameKey)), e.NameKey);
        }
        Assert.Equal("Не подходит.", ru[OnReactWithItemCheckpointChange.KeyNotFitsPhrase]);

        static Dictionary<string, string> Table(string code) =>
            System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
                File.ReadAllText(Path.Combine(Application.dataPath, Localization.FolderName, code + ".json")))!;
    }
}
