using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6_1Basement;

/// <summary>
/// The vault's hint state, recomputed at every entry: 3 without the hammer, else 0 before the amulet, 1 with the
/// amulet (5 after its phrase), 2 with the portrait smashed too (the paper), 4 when all is done.
/// </summary>
public sealed class Scene6_1HintChangeController : HintChangeController
{
    public const string Item1Key = "Item1";
    public const string Item2Key = "Item2";
    public const string HintPaperKey = "HintPaperScene6_1";
    public const string AmuletItem = "Amulet";
    public const int DoneState = 4;

    public bool item1PickedUp;
    public bool item2PickedUp;
    public bool item3PickedUp;
    public bool HintPickedUp;

    private Scene6_1Hint? Hint => HintAs<Scene6_1Hint>();

    private int State
    {
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    private bool AllDone => item1PickedUp && item2PickedUp && HintPickedUp;

    protected override void StartController()
    {
        if (State == 2) FreeHintOff();
        else FreeHintOn();

        HookPress(0, ShowHintButton);
        HookPress(1, HideHintButton);
        At<OnReactWithItemCheckpointChange>(2).OnReact += HitPicture;
        At<OnColliderClickCheckpointChange>(3).OnReact += HintPicked;

        // Only the finished vault hides the button here: a stored 5 (the portrait's follow-up) still has work
        // left, and the state is recomputed below.
        if (State == DoneState) ButtonOff();

        item1PickedUp = HintKeys.LocalFlag(Item1Key);
        item2PickedUp = HintKeys.LocalFlag(Item2Key);
        item3PickedUp = HintKeys.GlobalFlag(HintKeys.Hammer);
        HintPickedUp = HintKeys.LocalFlag(HintPaperKey);
        if (AllDone) ButtonOff();

        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive())
        {
            panel!.OnHintOpen = null;
            panel.OnHintClose = null;
        }
        TakeInventorySlot(ItemsTaken);

        if (!item3PickedUp) State = 3;
        else if (item1PickedUp && item2PickedUp) State = 2;
        else if (item1PickedUp) State = 1;
        else State = 0;
        FreeHintOn();
    }

    /// <summary>The paper behind the portrait was taken.</summary>
    public void HintPicked()
    {
        HintPickedUp = true;
        HintKeys.SetLocal(HintPaperKey, 1);
        ButtonOff();
        Hint?.HideArrow();
    }

    /// <summary>Leaving the diary.</summary>
    public void ShowHintButton()
    {
        if (!AllDone) ButtonOn();
    }

    /// <summary>Entering the diary.</summary>
    public void HideHintButton() => ButtonOff();

    public void HitPicture()
    {
        Hint?.HideArrow();
        item2PickedUp = true;
        HintKeys.SetLocal(Item2Key, 1);
        FreeHintOn();
        State = item1PickedUp ? 2 : 0;
        if (!item3PickedUp) State = 3;
    }

    public void ItemsTaken(string key)
    {
        Hint?.HideArrow();
        if (key != AmuletItem) return;
        item1PickedUp = true;
        HintKeys.SetLocal(Item1Key, 1);
        Settings.SetInt(HintKeys.AmuletPicked, 1);
        if (item2PickedUp)
        {
            if (HintPickedUp) State = DoneState;
            else
            {
                State = 2;
                FreeHintOff();
            }
        }
        else State = 1;
        if (!item3PickedUp) State = 3;
    }
}
