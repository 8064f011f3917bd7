using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>One catalogue entry, on an object of its own under the inventory manager (hints find slots by that object's name).</summary>
public sealed class InventoryItem : Component
{
    public string key = "";
    public Sprite? icon;
    public bool canCombine;
    public string combineItemKey = "";
    public string resultItemKey = "";
    public string key_name = "";

    public string Key => key;
    public Sprite? Icon => icon;
    public bool CanCombine => canCombine;
    public string CombineItemKey => combineItemKey;
    public string ResultItemKey => resultItemKey;
    public string Key_Name => key_name;
}
