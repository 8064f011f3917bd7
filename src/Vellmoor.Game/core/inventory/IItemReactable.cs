using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>A scene object that can be offered an inventory item; each implementer decides whether it wants the key. The keyboard
/// and gamepad focus can rest on it, to drop a carried item there.</summary>
public interface IItemReactable : IFocusable
{
    void ReactWithItem(string itemKey);

    /// <summary>Whether offering this key does something here (its own line included), so a drop nobody takes can be answered.</summary>
    bool Takes(string itemKey);
}
