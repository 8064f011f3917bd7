/*
 * Keeps the nursery's hint button in step with the player's progress and position. StartController
 * wires handlers to the room's objects, loads the progress flags and derives a state number, which
 * lives in the hint object rather than here. Progress handlers such as GameWin save a flag and set
 * the state, while movement handlers such as ToLeftSide decide the state and the button again from
 * those flags. StartController has to run first, because the movement handlers rely on what it
 * loads.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>
/// The nursery's hint state, recomputed at every entry: 0 no key yet, 1 the chest key held, 2 the timetable held,
/// 3 in the dolls close-up, 4 and 5 the dolls solved, 6 the alphabet board opened, 7 the wall broken.
/// </summary>
public sealed class Scene8HintChangeController : HintChangeController
{
    /// <summary>
    /// These strings name saved flags, written by the progress handlers and read back at entry, so
    /// a changed spelling would cut the room off from progress already stored.
    /// </summary>
    public const string PazzleKey = "Pazzle";
    public const string WallCrashedKey = "WallCrashed";
    public const string OpenAlphabetKey = "openAlphabet";
    public const string BoxOpenedKey = "BoxOpened";

    public bool pazzleSolved;
    public bool wallCrashed;
    public bool openAlphabet;
    public bool boxOpened;
    public bool keyFromBookPicked;
    /// <summary>
    /// Comes from the panel through CheckPaperHint, not from a saved flag, so it is refreshed
    /// before each test.
    /// </summary>
    public bool paperHint2;

    private Scene8Hint? Hint => HintAs<Scene8Hint>();

    /// <summary>
    /// Without a hint object this reads 0 and drops writes, so the handlers can still run.
    /// </summary>
    private int State
    {
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    protected override void StartController()
    {
        // Position 0 (the gramophone) belongs to the list but nothing listens to it.
        At<DollsMinigame>(1).onWin += GameWin;
        // The number is a position in the scene's list and the type is the component expected
        // there, so reordering that list needs the same change here.
        At<AlphabetDoorClickCounter>(2).onOpen += OpenAlphabet;
        At<OnReactWithItemCheckpointChange>(3).OnReact += HammerOnWall;
        At<OnColliderClickCheckpointChange>(4).OnReact += ToRightSide;
        At<OnColliderClickCheckpointChange>(5).OnReact += ToLeftSide;
        HookPress(6, ToAlphabetZoom);
        HookPress(7, ToRightSide);
        HookPress(8, ToDollsZoom);
        HookPress(9, ToLeftSide);
        At<OnColliderClickCheckpointChange>(10).OnReact += OpenBox;

        keyFromBookPicked = HintKeys.GlobalFlag(HintKeys.KeyFromBook);
        pazzleSolved = HintKeys.LocalFlag(PazzleKey);
        wallCrashed = HintKeys.LocalFlag(WallCrashedKey);
        openAlphabet = HintKeys.LocalFlag(OpenAlphabetKey);
        boxOpened = HintKeys.LocalFlag(BoxOpenedKey);

        // The checks run from least to most advanced and a later one overwrites the state: key and
        // timetable held gives 1, then 2; with the dolls solved as well it ends at 4.
        if (keyFromBookPicked)
        {
            FreeHintOff();
            State = 1;
        }
        else
        {
            FreeHintOn();
            State = 0;
        }
        CheckPaperHint();
        if (paperHint2)
        {
            FreeHintOn();
            State = 2;
        }
        if (pazzleSolved)
        {
            State = 4;
            FreeHintOn();
        }
        if (wallCrashed) ButtonOff();
        // With the dolls solved the button starts hidden; ToRightSide shows it, since state 4 with
        // pazzleSolved passes its test.
        if (State == 4) ButtonOff();

        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive())
        {
            panel!.OnHintOpen = null;
            panel.OnHintClose = null;
        }
        TakeInventorySlot(null);

        if (State is 0 or 2 or 4 or 6) FreeHintOn();
    }

    /// <summary>The toy chest was opened.</summary>
    public void OpenBox()
    {
        Hint?.HideArrow();
        State = 2;
        HintKeys.SetLocal(BoxOpenedKey, 1);
        boxOpened = true;
        FreeHintOn();
    }

    /// <summary>The dolls sit as the timetable says.</summary>
    public void GameWin()
    {
        Hint?.HideArrow();
        State = 4;
        HintKeys.SetLocal(PazzleKey, 1);
        pazzleSolved = true;
        FreeHintOn();
    }

    /// <summary>The alphabet board swung open: the wall behind it is said at once.</summary>
    public void OpenAlphabet()
    {
        Hint?.HideArrow();
        HintKeys.SetLocal(OpenAlphabetKey, 1);
        openAlphabet = true;
        // Only the state changes here, not the button, which ToRightSide turns on for state 6.
        State = 6;
        GlobalSayPhrase.Instance?.SayPhrase(Scene8Hint.WallPhrase);
    }

    public void HammerOnWall()
    {
        Hint?.HideArrow();
        State = 7;
        HintKeys.SetLocal(WallCrashedKey, 1);
        wallCrashed = true;
        ButtonOff();
    }

    public void ToRightSide()
    {
        var before = State;
        Hint?.HideArrow();
        if (before is 4 or 5 or 6 && pazzleSolved)
        {
            FreeHintOn();
            ButtonOn();
        }
        else ButtonOff();
        if (openAlphabet)
        {
            State = 6;
            ButtonOn();
        }
        // Comes last so that a broken wall overrides both ButtonOn calls above.
        if (wallCrashed) ButtonOff();
    }

    public void ToLeftSide()
    {
        Hint?.HideArrow();
        // Once the board is open nothing is left to hint at on this side; the state is kept for
        // ToRightSide.
        if (wallCrashed || openAlphabet)
        {
            ButtonOff();
            return;
        }
        // Most advanced progress first, the reverse of StartController, because here the first
        // match wins. This also replaces the close-up's state 3: with the box opened and the dolls
        // unsolved it returns to 2.
        if (pazzleSolved)
        {
            State = 4;
            FreeHintOn();
        }
        else if (boxOpened)
        {
            State = 2;
            FreeHintOn();
        }
        else if (keyFromBookPicked)
        {
            State = 1;
            FreeHintOff();
        }
        else
        {
            State = 0;
            FreeHintOn();
        }
        ButtonOn();
    }

    public void ToAlphabetZoom()
    {
        Hint?.HideArrow();
        ButtonOff();
        Hint?.HideArrowObject();
    }

    public void ToDollsZoom()
    {
        Hint?.HideArrow();
        Hint?.HideArrowObject();
        CheckPaperHint();
        // The dolls can be hinted at only with the timetable in hand and the puzzle unsolved;
        // otherwise the state stays as it was.
        if (!paperHint2 || pazzleSolved)
        {
            ButtonOff();
            return;
        }
        FreeHintOff();
        ButtonOn();
        State = 3;
    }

    /// <summary>Whether the dolls' timetable is held (its panel button shown).</summary>
    public void CheckPaperHint()
    {
        var panel = AdditionalUIItemsController.Instance;
        paperHint2 = panel.Alive() && panel!.HasShownButton(Hints.Schedule, AdditionalUIItemsController.ChildrenRoomHintButton);
    }
}
