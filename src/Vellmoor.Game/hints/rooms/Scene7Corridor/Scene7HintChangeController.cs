/*
 * Steers the corridor's hint as the player moves between views and uses items. StartController
 * restores the flags, hooks the handlers by checkpoint index and corrects the held number for
 * progress made in other rooms. After that, entering or leaving the book or the ladder view
 * recomputes State, while the reaction handlers write a new state and store a flag so that it
 * survives a reload. State is the HintSubnumber of Scene7Hint, which that class also advances by
 * itself.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene7Corridor;

/// <summary>
/// The corridor's hint state: 0 to 3 the stone book, 4 the nursery, 5 the kitchen, 6 and 7 the long hook,
/// 10 the hook made, 8 and 9 the skeleton once the curtain is down, 11 done (the button goes for good).
/// </summary>
public sealed class Scene7HintChangeController : HintChangeController
{
    public const string BookOpenedKey = "BookOpened";
    public const string SkeletonReactKey = "SkeletonReact";
    public const string CurtainReactKey = "CurtainReact";
    public const string CombinedKey = "Combined";
    public const string HookItem = "Poker";
    public const int DoneState = 11;

    public bool bookOpened;
    public bool kitchenKeyPicked;
    public bool skeletonReact;
    public bool curtainReact;
    public bool combined;

    private Scene7Hint? Hint => HintAs<Scene7Hint>();

    private int State
    {
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    /// <summary>
    /// Reads the stored flags on every use, so items picked up after StartController count too.
    /// </summary>
    private static bool TapeAndStickPicked =>
        HintKeys.GlobalFlag(HintKeys.ScotchTapePicked) && HintKeys.GlobalFlag(HintKeys.MetalStickPicked);

    protected override void StartController()
    {
        bookOpened = HintKeys.LocalFlag(BookOpenedKey);
        kitchenKeyPicked = HintKeys.GlobalFlag(HintKeys.KitchenKeyPicked);
        skeletonReact = HintKeys.LocalFlag(SkeletonReactKey);
        curtainReact = HintKeys.LocalFlag(CurtainReactKey);
        combined = HintKeys.LocalFlag(CombinedKey);

        HookPress(0, ToBook);
        HookPress(1, OutBook);
        At<BookGameLogic>(2).boxOpen += BookOpened;
        HookPress(3, ToLedder);
        HookPress(4, OutOfLedder);
        At<OnReactWithItemCheckpointChange>(5).OnReact += OnCurtianReact;
        At<OnReactWithItemCheckpointChange>(6).OnReact += OnSkeletonReact;

        // Someone returning with the kitchen key is past the nursery step, so a held 4 becomes 5,
        // and the hint for it is not free.
        if (kitchenKeyPicked && State == 4)
        {
            State = 5;
            FreeHintOff();
        }
        if (TapeAndStickPicked)
        {
            // A held 3 would still offer to solve the book, so it moves on to 4 before the button
            // goes.
            if (State == 3)
            {
                FreeHintOn();
                State = 4;
            }
            ButtonOff();
        }
        if (State == DoneState) ButtonOff();

        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive())
        {
            panel!.OnHintOpen = null;
            panel.OnHintClose = null;
        }
        TakeInventorySlot(ItemsCombined);

        // Runs after the corrections above so that it tests the final number: a 4 turned into 5
        // gets no free hint here.
        if (State is 0 or 1 or 4 or 6 or 8) FreeHintOn();
    }

    public void ToBook()
    {
        Hint?.HideArrow();
        // The book's steps start over on entry: leaving at 3 with the book unopened writes 0, and
        // coming back writes 1.
        State = 1;
        FreeHintOn();
    }

    public void OutBook()
    {
        Hint?.HideArrow();
        if (bookOpened)
        {
            State = 4;
            FreeHintOn();
        }
        else State = 0;
    }

    /// <summary>The stone book's box opened.</summary>
    public void BookOpened()
    {
        HintKeys.SetLocal(BookOpenedKey, 1);
        Settings.SetInt(HintKeys.KeyFromBook, 1);
        bookOpened = true;
        State = 4;
        FreeHintOn();
    }

    public void ToLedder()
    {
        Hint?.HideArrow();
        // The tests run from early to late progress and later ones override: with all three items
        // held and the hook made, State becomes 6 and then 10.
        if (TapeAndStickPicked && HintKeys.GlobalFlag(HintKeys.ForkPicked))
        {
            State = 6;
            FreeHintOn();
            ButtonOn();
        }
        else ButtonOff();
        // Tested before combined, because that flag stays set after the curtain is down and would
        // otherwise bring back 10.
        if (curtainReact)
        {
            ButtonOn();
            State = 8;
        }
        else if (combined)
        {
            State = 10;
            FreeHintOn();
        }
        // Has to come last, since the curtain branch has just turned the button on.
        if (skeletonReact) ButtonOff();
    }

    public void OutOfLedder()
    {
        Hint?.HideArrow();
        // With tape and stick held, 6 or 8 hides the button on leaving, while 4 keeps it for the
        // nursery arrow. The other branch also brings back a button that ToLedder took away.
        if (TapeAndStickPicked && State > 4) ButtonOff();
        else ButtonOn();
    }

    /// <summary>The long hook pulled the curtain down.</summary>
    public void OnCurtianReact()
    {
        Hint?.HideArrow();
        State = 8;
        HintKeys.SetLocal(CurtainReactKey, 1);
        curtainReact = true;
        FreeHintOn();
    }

    /// <summary>The shears cut the skeleton down: nothing is left to hint here.</summary>
    public void OnSkeletonReact()
    {
        Hint?.HideArrow();
        State = DoneState;
        ButtonOff();
        HintKeys.SetLocal(SkeletonReactKey, 1);
        skeletonReact = true;
    }

    public void ItemsCombined(string key)
    {
        // Other inventory keys change nothing here.
        if (key != HookItem) return;
        FreeHintOn();
        State = 10;
        HintKeys.SetLocal(CombinedKey, 1);
        combined = true;
    }
}
