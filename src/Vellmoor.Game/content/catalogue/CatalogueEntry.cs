namespace Vellmoor.Game.Content;

/// <summary>One row of the item catalogue; an item combines when it names a partner.</summary>
public sealed record CatalogueEntry(string Key, string ObjectName, string CombineItemKey = "", string ResultItemKey = "", string Icon = "")
{
    public bool CanCombine => CombineItemKey.Length > 0;
    public string NameKey => ItemCatalogue.NameKeyPrefix + Key;
}
