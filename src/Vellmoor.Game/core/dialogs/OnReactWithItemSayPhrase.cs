using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Speaks the object's phrases when the right item is used on it.</summary>
public class OnReactWithItemSayPhrase : Behaviour, IItemReactable
{
    public string itemKey = "";
    public string? dialogKey;

    public bool Takes(string usedItemKey) => usedItemKey == itemKey;

    public void ReactWithItem(string usedItemKey)
    {
        if (usedItemKey == itemKey) OnColliderClickSayPhrase.SayMatching(this, dialogKey);
    }
}
