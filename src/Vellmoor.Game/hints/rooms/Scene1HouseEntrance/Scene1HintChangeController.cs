/*
 * Moves the front yard's hint on as the rope and the magnet are picked up and joined.
 * StartController hooks both pick-ups and the inventory callback and restores the saved flags.
 * Each handler stores the new number first and calls CopyStoredState after it.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene1HouseEntrance;

/// <summary>The front yard's hint state: rope and magnet picked in either order, then tied together.</summary>
public sealed class Scene1HintChangeController : HintChangeController
{
    public const string RopeKey = "Rope";
    public const string MagnetKey = "Magnet";
    public const string CombinedItem = "RopeWithMagnet";

    public static Scene1HintChangeController? Instance;

    public bool ropePickedUp;
    public bool magnetPickedUp;

    protected override void StartController()
    {
        At<OnColliderClickCheckpointChange>(0).OnReact += RopePickedUp;
        At<OnColliderClickCheckpointChange>(1).OnReact += MagnetPickedUp;
        magnetPickedUp = HintKeys.LocalFlag(MagnetKey);
        ropePickedUp = HintKeys.LocalFlag(RopeKey);
        var inventory = SimpleQuest.Instance?.Inventory;
        // Assigned, not added, so it replaces any handler the inventory had.
        if (inventory != null) inventory.onItemAddedHintChange = RopeAndMagnedCombined;
        Instance = this;
        var state = HintOn(hintButton)?.hintSubnumber;
        if (state is 0 or 3) FreeHintOn();
    }

    public void RopePickedUp()
    {
        // Tests the other item's flag. Rope first stores 1, which points to the magnet; the magnet
        // then finds ropePickedUp set and stores 3. In the other order the numbers are 2 and 3.
        if (magnetPickedUp) { StoreState(3); FreeHintOn(); }
        else { StoreState(1); FreeHintOff(); }
        ropePickedUp = true;
        HintAs<Scene1Hint>()?.HideArrowObject();
        CopyStoredState();
        HintKeys.SetLocal(RopeKey, 1);
    }

    public void MagnetPickedUp()
    {
        if (ropePickedUp) { StoreState(3); FreeHintOn(); }
        else { StoreState(2); FreeHintOff(); }
        magnetPickedUp = true;
        HintAs<Scene1Hint>()?.HideArrowObject();
        CopyStoredState();
        HintKeys.SetLocal(MagnetKey, 1);
    }

    public void RopeAndMagnedCombined(string key)
    {
        // Other items are ignored. Storing 3 again makes the combined item enough by itself,
        // whatever number stood before.
        if (key != CombinedItem) return;
        FreeHintOn();
        StoreState(3);
        CopyStoredState();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
