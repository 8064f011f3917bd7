using GlobalScripts;
using Vellmoor.Engine;

namespace Scene2HouseMainDoor;

/// <summary>
/// The porch's hint state: key and baluster picked in either order (the baluster only once its loosening clip
/// has played), then jammed into a crowbar; taking the window exit retires the button for later visits.
/// </summary>
public sealed class Scene2HintChangeController : HintChangeController
{
    public const string KeyFlag = "Key";
    public const string BalusterFlag = "Baluster";
    public const string CrowbarItem = "Crowbar";
    public const int ExitState = 4;

    public static Scene2HintChangeController? instance;

    public bool keyPickedUp;
    public bool balusterPickedUp;

    protected override void StartController()
    {
        instance = this;
        At<OnColliderClickCheckpointChange>(0).OnReact += KeyPickedUp;
        At<BulkEventTrigger>(1).onStartAnim += Animation;
        if (HintKeys.StoredState == ExitState) ButtonOff();
        else At<OnColliderClickLoadScene>(2).OnReact += ToBathWent;
        keyPickedUp = HintKeys.LocalFlag(KeyFlag);
        balusterPickedUp = HintKeys.LocalFlag(BalusterFlag);
        TakeInventorySlot(KeyBalusterCombined);
        var state = HintOn(hintButton)?.hintSubnumber;
        if (state is 0 or 2)
        {
            FreeHintOn();
            if (state == 0)
            {
                if (keyPickedUp) Arrows?.SetChildArrow(1, false);
                if (balusterPickedUp) Arrows?.SetChildArrow(0, false);
            }
        }
    }

    private Scene2Hint? Arrows => HintAs<Scene2Hint>();

    public void KeyPickedUp()
    {
        if (balusterPickedUp) { StoreState(1); FreeHintOff(); }
        else { StoreState(0); Arrows?.SetChildArrow(1, false); }
        keyPickedUp = true;
        Arrows?.HideArrowObject();
        CopyStoredState();
        HintKeys.SetLocal(KeyFlag, 1);
    }

    /// <summary>The baluster's trigger has played its clip: its pick component now exists, so listen to it.</summary>
    public void ActivationCollider()
    {
        var pick = changeHintObjects.Count > 1 && changeHintObjects[1].Alive() ? changeHintObjects[1]!.GetComponent<OnColliderClickCheckpointChange>() : null;
        if (pick != null) pick.OnReact += BalusterPickedUp;
        else Log.Error(string.Format(MissingComponentLog, nameof(Scene2HintChangeController), 1, nameof(OnColliderClickCheckpointChange)));
    }

    public void BalusterPickedUp()
    {
        if (keyPickedUp) { StoreState(1); FreeHintOff(); }
        else { StoreState(0); Arrows?.SetChildArrow(0, false); }
        balusterPickedUp = true;
        Arrows?.HideArrowObject();
        CopyStoredState();
        HintKeys.SetLocal(BalusterFlag, 1);
    }

    public void KeyBalusterCombined(string key)
    {
        if (key != CrowbarItem) return;
        StoreState(2);
        CopyStoredState();
        Arrows?.SetChildArrow(1, false);
        Arrows?.SetChildArrow(0, true);
        FreeHintOn();
    }

    public void ToBathWent()
    {
        Arrows?.HideArrowObject();
        StoreState(ExitState);
    }

    /// <summary>The baluster's clip started; nothing to change yet.</summary>
    public void Animation() { }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
