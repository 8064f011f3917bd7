/*
 * Keeps the lab hint in step with what the player has done and which view is open. StartController
 * subscribes the handlers by checkpoint index, restores the two item flags from local storage,
 * then sets the button and the free hint from the number already held. Afterwards the handlers
 * write State, which is the HintSubnumber that Scene5Hint.ShowHint switches on. The pick-up
 * handlers set and store a flag, and the GoTo handlers read the flags to decide whether a view
 * still needs its hint.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>
/// The lab's hint state: 0 the note, 1 the bookshelf (11 after its phrase), 2 the machine, 31 the recipe book,
/// 4 the poison brewed. Only state 0 keeps the button at entry; each view shows it while its item is missing.
/// </summary>
public sealed class Scene5HintChangeController : HintChangeController
{
    public const string Item1Key = "Item1";
    public const string Item2Key = "Item2";

    public bool item1PickedUp;
    public bool item2PickedUp;

    private Scene5Hint? Hint => HintAs<Scene5Hint>();

    /// <summary>
    /// The number lives in the hint button, so ShowHint sees a change at once; with no hint it
    /// reads as 0 and a write is dropped.
    /// </summary>
    private int State
    {
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    protected override void StartController()
    {
        At<OnColliderClickCheckpointChange>(0).OnReact += Item0React;
        HookPress(1, GoToBookshelf);
        HookPress(2, GoFromBookshelf);
        HookPress(3, GoFromBookshelf);
        At<OnColliderClickCheckpointChange>(4).OnReact += Item1PickUp;
        HookPress(5, GoToMixer);
        HookPress(6, GoToBookshelf);
        HookPress(7, GoToBook);
        HookPress(8, GoToBookshelf);
        At<ChemicalMachine>(9).OnSuccess += Item2PickUp;

        item1PickedUp = HintKeys.LocalFlag(Item1Key);
        item2PickedUp = HintKeys.LocalFlag(Item2Key);

        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive())
        {
            panel!.OnHintOpen = null;
            panel.OnHintClose = null;
        }
        TakeInventorySlot(null);

        // A held 1 or 2 passes both tests, so the button goes but the hint is left free; 31 or 4
        // just loses the button.
        if (State != 0) ButtonOff();
        if (State is 0 or 1 or 2) FreeHintOn();
    }

    public void Item0React()
    {
        Hint?.HideArrowObject();
        State = 1;
        ButtonOff();
    }

    public void Item1PickUp()
    {
        TakeInventorySlot(null);
        Hint?.HideArrowObject();
        State = 2;
        item1PickedUp = true;
        HintKeys.SetLocal(Item1Key, 1);
        ButtonOff();
    }

    public void Item2PickUp()
    {
        Hint?.HideArrowObject();
        State = 4;
        item2PickedUp = true;
        HintKeys.SetLocal(Item2Key, 1);
        ButtonOff();
    }

    public void GoToBookshelf()
    {
        Hint?.HideArrow();
        // Returning before State is written keeps the later number, such as the 2 set by
        // Item1PickUp.
        if (item1PickedUp || item2PickedUp)
        {
            ButtonOff();
            return;
        }
        ButtonOn();
        // Turns 11 back into 1, so after a fresh entry the phrase comes again before the arrow.
        State = 1;
        FreeHintOn();
    }

    public void GoFromBookshelf()
    {
        Hint?.HideArrow();
        ButtonOff();
    }

    public void GoToMixer()
    {
        Hint?.HideArrow();
        if (item2PickedUp)
        {
            ButtonOff();
            return;
        }
        ButtonOn();
        State = 2;
        FreeHintOn();
    }

    public void GoToBook()
    {
        Hint?.HideArrow();
        if (item2PickedUp)
        {
            ButtonOff();
            return;
        }
        ButtonOn();
        State = 31;
        FreeHintOff();
        // ShowHint sets watchAd in state 31, so the book's hint becomes free on a return after it
        // has been shown.
        if (Hint is { watchAd: true }) FreeHintOn();
    }
}
