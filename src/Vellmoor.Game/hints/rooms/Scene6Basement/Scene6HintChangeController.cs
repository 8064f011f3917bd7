/*
 * Chooses which basement hint Scene6Hint gives next and records the progress behind it.
 * StartController hooks the poison event and works out the state: while the wild man lives it
 * follows from the poison flag, and once he is dead the number already held is kept. Item0React
 * marks the death and opens the item stage, where ItemsTaken moves the state according to which of
 * the three items are held. Progress sits both in the fields and in stored local flags, so a
 * handler has to write both.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6Basement;

/// <summary>
/// The basement's hint state: 11 no poison yet, 0 poison made, 1 the wild man dead, then by the items taken
/// 2 (hammer held, meat or fork missing), 3 (meat and fork held, no hammer), 4 all three.
/// </summary>
public sealed class Scene6HintChangeController : HintChangeController
{
    public const string MonsterIsDeadKey = "MonsterIsDead";
    public const string Item1Key = "Item1";
    public const string Item2Key = "Item2";
    public const string Item3Key = "Item3";
    public const string MeatItem = "Meat";
    public const string ForkItem = "Fork";
    public const string HammerItem = "Hammer";

    public bool poisonPickedUp;
    public bool MonsterIsDead;
    public bool item1PickedUp;
    public bool item2PickedUp;
    public bool item3PickedUp;

    private Scene6Hint? Hint => HintAs<Scene6Hint>();

    private int State
    {
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    protected override void StartController()
    {
        At<OnReactWithItemCheckpointChange>(0).OnReact += Item0React;
        if (State == 4) ButtonOff();

        poisonPickedUp = HintKeys.GlobalFlag(HintKeys.PoisonPickedUp);
        MonsterIsDead = HintKeys.LocalFlag(MonsterIsDeadKey);
        if (!MonsterIsDead)
        {
            if (poisonPickedUp)
            {
                // The free hint is withdrawn first and given back if the poison demonstration was
                // already shown, which ShowHint records in watchAdOnBasement.
                FreeHintOff();
                State = 0;
                if (Hint is { watchAdOnBasement: true }) FreeHintOn();
            }
            else
            {
                FreeHintOn();
                State = 11;
            }
        }

        item1PickedUp = HintKeys.LocalFlag(Item1Key);
        item2PickedUp = HintKeys.LocalFlag(Item2Key);
        item3PickedUp = HintKeys.LocalFlag(Item3Key);
        // Covers the hammer being taken last as well, where ItemsTaken removes the button without
        // writing 4.
        if (item1PickedUp && item2PickedUp && item3PickedUp) ButtonOff();

        TakeInventorySlot(ItemsTaken);
        if (State is 1 or 2 or 11) FreeHintOn();
    }

    /// <summary>The wild man took the poison.</summary>
    public void Item0React()
    {
        Hint?.HideArrow();
        var dialog = AdsDialogWindow.Instance;
        if (dialog.Alive())
        {
            // From here on, opening or closing the dialog no longer runs the callbacks that were
            // attached to it.
            dialog!.onDialogOpen = null;
            dialog.onDialogClose = null;
        }
        State = 1;
        FreeHintOn();
        MonsterIsDead = true;
        HintKeys.SetLocal(MonsterIsDeadKey, 1);
    }

    public void ItemsTaken(string key)
    {
        Hint?.HideArrow();
        switch (key)
        {
            case MeatItem:
                item1PickedUp = true;
                HintKeys.SetLocal(Item1Key, 1);
                Settings.SetInt(HintKeys.MeatPicked, 1);
                // The meat's own flag must be set before this call, because the last test in
                // AfterMeatOrFork reads both flags.
                AfterMeatOrFork(item2PickedUp);
                break;
            case ForkItem:
                item2PickedUp = true;
                HintKeys.SetLocal(Item2Key, 1);
                AfterMeatOrFork(item1PickedUp);
                Settings.SetInt(HintKeys.ForkPicked, 1);
                break;
            case HammerItem:
                item3PickedUp = true;
                HintKeys.SetLocal(Item3Key, 1);
                Settings.SetInt(HintKeys.Hammer, 1);
                if (item1PickedUp && item2PickedUp) ButtonOff();
                else State = 2;
                break;
        }
    }

    /// <summary>
    /// Hammer first, then meat, then fork gives 2, 2, 4. Meat, then fork without the hammer gives
    /// 1, then 3.
    /// </summary>
    private void AfterMeatOrFork(bool otherTaken)
    {
        if (item3PickedUp)
        {
            if (otherTaken)
            {
                State = 4;
                ButtonOff();
            }
            else State = 2;
        }
        else State = 1;
        // Replaces the 1 written just above when meat and fork are both held, so the arrow points
        // at the hammer alone.
        if (item1PickedUp && item2PickedUp && !item3PickedUp) State = 3;
    }
}
