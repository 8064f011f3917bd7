/*
 * Keeps the kitchen's hint number and button in step with the side the player is on and the items
 * already picked. StartController hooks the two side controls, restores the picked flags from
 * their local keys and hands over ItemsTaken, which later updates flags and keys together. The
 * number itself is held by Scene10Hint, whose ShowHint picks the phrase from it.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene10Kitchen;

/// <summary>
/// The kitchen's hint state: 0 on the left side (the cupboard), 1 on the right (the stove). The button goes for
/// good once the tape and the shears are both held; the right side's goes once the metal stick is.
/// </summary>
public sealed class Scene10HintChangeController : HintChangeController
{
    public const string Item1Key = "Item1";
    public const string Item2Key = "Item2";
    public const string Item3Key = "Item3";
    public const string TapeItem = "ScotchTape";
    public const string ScissorsItem = "GardenScissors";
    public const string StickItem = "MetalStick";

    public bool item1PickedUp;
    public bool item2PickedUp;
    public bool item3PickedUp;

    private Scene10Hint? Hint => HintAs<Scene10Hint>();

    private int State
    {
        // Without a hint object the state reads 0 and writes to it are dropped.
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    protected override void StartController()
    {
        HookPress(0, ToRightSide);
        HookPress(1, ToLeftSide);

        item1PickedUp = HintKeys.LocalFlag(Item1Key);
        item2PickedUp = HintKeys.LocalFlag(Item2Key);
        item3PickedUp = HintKeys.LocalFlag(Item3Key);

        if (item1PickedUp && item2PickedUp) ButtonOff();
        else
        {
            State = 0;
            ButtonOn();
            FreeHintOn();
        }

        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive())
        {
            // Null drops every handler already on the panel's two callbacks, so paper presses no
            // longer reach them.
            panel!.OnHintOpen = null;
            panel.OnHintClose = null;
        }
        TakeInventorySlot(ItemsTaken);

        if (State == 0) FreeHintOn();
    }

    public void ToRightSide()
    {
        Hint?.HideArrow();
        if (item3PickedUp)
        {
            ButtonOff();
            return;
        }
        FreeHintOff();
        State = 1;
        // Only the stick is checked above: the button comes back here even when the tape and the
        // shears are both held.
        ButtonOn();
    }

    public void ToLeftSide()
    {
        Hint?.HideArrow();
        State = 0;
        if (!item1PickedUp || !item2PickedUp)
        {
            FreeHintOn();
            ButtonOn();
        }
        else ButtonOff();
    }

    public void ItemsTaken(string key)
    {
        switch (key)
        {
            case TapeItem:
                Hint?.HideArrow();
                item1PickedUp = true;
                // The second of the pair turns the button off: with the shears taken first,
                // item2PickedUp is already true when the tape arrives.
                if (item2PickedUp) ButtonOff();
                HintKeys.SetLocal(Item1Key, 1);
                Settings.SetInt(HintKeys.ScotchTapePicked, 1);
                break;
            case ScissorsItem:
                Hint?.HideArrow();
                item2PickedUp = true;
                if (item1PickedUp) ButtonOff();
                HintKeys.SetLocal(Item2Key, 1);
                break;
            case StickItem:
                Hint?.HideArrow();
                item3PickedUp = true;
                HintKeys.SetLocal(Item3Key, 1);
                Settings.SetInt(HintKeys.MetalStickPicked, 1);
                // Goes off whichever side is showing; ToLeftSide turns it on again while the tape
                // or the shears are missing.
                ButtonOff();
                break;
        }
    }
}
