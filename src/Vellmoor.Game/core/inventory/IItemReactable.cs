namespace GlobalScripts;

/// <summary>A scene object that can be offered an inventory item; each implementer decides whether it wants the key.</summary>
public interface IItemReactable
{
    void ReactWithItem(string itemKey);

    /// <summary>Whether offering this key does something here (its own line included), so a drop nobody takes can be answered.</summary>
    bool Takes(string itemKey);
}
