namespace GlobalScripts;

/// <summary>A scene object that can be offered an inventory item; each implementer decides whether it wants the key.</summary>
public interface IItemReactable
{
    void ReactWithItem(string itemKey);
}
