/*
 * Decides the hall's hint number from the key halves, the poison, the vault paper and the close-up
 * the player is in. At DoneState no step is hooked and the button is off; otherwise StartSteps
 * wires the handlers, reads the flags and corrects the loaded number. The picture and box
 * close-ups keep the former number in savedHintNumber and restore it on leaving, while leaving the
 * lock or closing a paper works it out again in Obj3Inactive. Scene4Hint also changes the number
 * between these calls.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene4Hall;

/// <summary>
/// The hall's hint state: the key halves, then the lab; with the poison made, the cellar lock and the painting's
/// count; with the vault paper held, the red box and its rhyme. Close-ups remember the state to return to.
/// Taking the magic matches retires the button for good.
/// </summary>
public sealed class Scene4HintChangeController : HintChangeController
{
    public const string Item1Key = "Item1";
    public const string Item2Key = "Item2";
    /// <summary>
    /// The values saved under the two item keys, not the states those pick-ups set: taking item 1
    /// first saves 11 but sets state 12.
    /// </summary>
    public const int Item1Value = 11;
    public const int Item2Value = 12;
    public const string MatchesItem = "MagicMatches";
    public const int DoneState = 8;

    private static readonly int[] FreeAtStart = { 0, 2, 3, 6, 7, 31, 51, 71, 72 };

    public bool item1PickedUp;
    public bool item2PickedUp;
    public bool poisonPickedUp;
    public bool hintPickedUp;
    public bool boxOpened;
    public bool paperHint;
    /// <summary>The state to return to when a close-up is left.</summary>
    public int savedHintNumber;

    private Scene4Hint? Hint => HintAs<Scene4Hint>();

    /// <summary>
    /// With no Scene4Hint this reads 0 and drops writes.
    /// </summary>
    private int State
    {
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    protected override void StartController()
    {
        if (State == DoneState) ButtonOff();
        else StartSteps();
        // Looked up after StartSteps, so it judges the corrected number and not the loaded one.
        if (Array.IndexOf(FreeAtStart, State) >= 0) FreeHintOn();
    }

    private void StartSteps()
    {
        At<OnColliderClickCheckpointChange>(0).OnReact += Item1Picked;
        At<OnColliderClickCheckpointChange>(1).OnReact += Item2Picked;
        HookPress(2, Obj3Active);
        HookPress(3, Obj3Inactive);
        HookPress(4, PictIn);
        HookPress(5, PictOut);
        HookPress(6, ToBox);
        HookPress(7, OutBox);

        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive())
        {
            // Cleared first so that the two handlers added below are the panel's only ones.
            panel!.OnHintOpen = null;
            panel.OnHintClose = null;
            panel.OnHintOpen += HintOpened;
            panel.OnHintClose += Obj3Inactive;
        }
        TakeInventorySlot(MatchesPickedUp);

        item1PickedUp = HintKeys.LocalFlag(Item1Key);
        item2PickedUp = HintKeys.LocalFlag(Item2Key);
        poisonPickedUp = HintKeys.GlobalFlag(HintKeys.PoisonPickedUp);
        hintPickedUp = HintKeys.GlobalFlag(HintKeys.PuzzleHintPickedUp);

        if (hintPickedUp) Obj3Inactive();
        if (State == 0) FreeHintOn();
        // 31 belongs to the lock's close-up and can be loaded from a save. Without the poison it
        // goes back to 2; the next line turns 2 into 3 when the poison is held.
        if (State == 31 && !poisonPickedUp) State = 2;
        if (State == 2 && poisonPickedUp) { State = 3; FreeHintOn(); }
        CheckPaperHint();
        if (paperHint)
        {
            // Nested on purpose of the else below: with the paper shown and the matches already
            // picked, the number stays and isn't set to 3.
            if (!HintKeys.GlobalFlag(HintKeys.MagicMatchesPicked)) { State = 6; FreeHintOn(); }
        }
        else if (At(8).activeInHierarchy && poisonPickedUp) State = 3;

        if (HintKeys.GlobalFlag(HintKeys.MeatPicked) && HintKeys.GlobalFlag(HintKeys.AmuletPicked)
            && HintKeys.GlobalFlag(HintKeys.Hammer) && HintKeys.GlobalFlag(HintKeys.MagicMatchesPicked))
            ButtonOff();
    }

    public void Item1Picked()
    {
        Hint?.HideArrowObject();
        // The second half gives 2, the first one 12. AfterHalfWithPoison comes last because it
        // overrules both when the poison is held.
        if (item2PickedUp) { State = 2; FreeHintOn(); }
        else State = 12;
        item1PickedUp = true;
        HintKeys.SetLocal(Item1Key, Item1Value);
        AfterHalfWithPoison();
    }

    public void Item2Picked()
    {
        Hint?.HideArrowObject();
        if (item1PickedUp) { State = 2; FreeHintOn(); }
        else State = 11;
        item2PickedUp = true;
        HintKeys.SetLocal(Item2Key, Item2Value);
        AfterHalfWithPoison();
    }

    private void AfterHalfWithPoison()
    {
        if (!poisonPickedUp) return;
        // The poison outranks the key halves: 6 for the red box if the vault paper is held, else 3
        // for the cellar.
        State = hintPickedUp ? 6 : 3;
        FreeHintOn();
    }

    /// <summary>Entering the cellar lock's close-up.</summary>
    public void Obj3Active()
    {
        FreeHintOn();
        State = 31;
        Hint?.HideArrowObject();
    }

    /// <summary>Leaving the lock's close-up, closing a paper, or the start with the vault paper held.</summary>
    public void Obj3Inactive()
    {
        // The vault paper is tested before 32, so 6 wins even if the lock phrase was just heard.
        // Without the poison only the key halves count: 2 with both, else 1.
        if (poisonPickedUp)
        {
            if (hintPickedUp) { State = 6; FreeHintOn(); }
            else if (State == 32) { State = 4; FreeHintOff(); }
            else { State = 3; FreeHintOn(); }
        }
        else if (item1PickedUp && item2PickedUp) State = 2;
        else { State = 1; FreeHintOff(); }
    }

    public void PictIn()
    {
        Hint?.HideArrowObject();
        // Saved before 51 overwrites it.
        savedHintNumber = State;
        State = 51;
        FreeHintOn();
    }

    public void PictOut()
    {
        Hint?.HideArrowObject();
        State = savedHintNumber;
        savedHintNumber = 0;
        // The cellar and painting numbers fold into 3: entering at 4 and leaving gives 3, while a
        // saved 6 or 1 comes back unchanged.
        if (State is 4 or 5 or 51 or 3) { State = 3; FreeHintOn(); }
    }

    public void ToBox()
    {
        savedHintNumber = State;
        Hint?.HideArrowObject();
        boxOpened = true;
        // Refreshed here because the paper's button may have appeared since the start; it decides
        // between 71, the paper's code, and 7.
        CheckPaperHint();
        FreeHintOn();
        State = paperHint ? 71 : 7;
    }

    public void OutBox()
    {
        // The matches were taken inside the box: the hall has nothing left to hint, and the state stays 8.
        if (State == DoneState)
        {
            ButtonOff();
            boxOpened = false;
            savedHintNumber = 0;
            return;
        }
        FreeHintOff();
        boxOpened = false;
        State = savedHintNumber;
        savedHintNumber = 0;
        // Only 6 leaves the box with the free hint on.
        if (State == 6) FreeHintOn();
    }

    public void HintOpened()
    {
        // The former number isn't saved, since closing the paper calls Obj3Inactive, which works
        // it out anew.
        State = 72;
        FreeHintOn();
    }

    public void MatchesPickedUp(string key)
    {
        Hint?.HideArrowObject();
        if (key != MatchesItem) return;
        Settings.SetInt(HintKeys.MagicMatchesPicked, 1);
        // Set while the box is still open, so OutBox finds 8 and doesn't put the saved number
        // back.
        State = DoneState;
        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive()) panel!.DeactivateButtons(Hints.PazzleBox);
        ButtonOff();
    }

    public void CheckPaperHint()
    {
        var panel = AdditionalUIItemsController.Instance;
        // Without a live panel this is false, and ToBox then picks 7.
        paperHint = panel.Alive() && panel!.HasShownButton(Hints.PazzleBox, AdditionalUIItemsController.MatchesGameHintButton);
    }
}
