using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>In the first room: empties the panel once per playthrough and records that the first room was reached.</summary>
public class RefreshInventoryWithNewGame : Behaviour
{
    protected override void Start()
    {
        if (Settings.GetInt(FlowKeys.NewGameStarted) == 0)
        {
            UIInventory.Instance?.DisableItemSlots();
            Settings.SetInt(FlowKeys.NewGameStarted, 1);
        }
        Settings.SetInt(FlowKeys.FirstLaunch, 1);
    }
}
