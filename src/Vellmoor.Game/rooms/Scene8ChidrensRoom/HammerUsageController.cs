using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Counts hammer uses over the whole game; from the second use on it runs the item change on its object (so the
/// hammer leaves the inventory after its second target, whichever that is).
/// </summary>
public class HammerUsageController : Behaviour
{
    public const string HammerUsedKey = "HammerUsed";

    private OnReactWithItemCheckpointChange? _react;

    protected override void Start()
    {
        _react = GetComponent<OnReactWithItemCheckpointChange>();
        if (_react != null) _react.OnReact += CheckHammerUsageCount;
    }

    public void CheckHammerUsageCount()
    {
        var uses = Settings.GetInt(HammerUsedKey) + 1;
        Settings.SetInt(HammerUsedKey, uses);
        if (uses > 1) GetComponent<InventoryChangeObject>()?.ChangeInventory();
    }

    protected override void OnDestroy()
    {
        if (_react != null) _react.OnReact -= CheckHammerUsageCount;
    }
}
