using GlobalScripts;
using Vellmoor.Engine;

namespace Scene9Bedroom;

/// <summary>
/// The bedroom's hint state: 0 the left side before the tune, 1 and 2 at the piano, 3 the wardrobe key held,
/// 4 the wardrobe open, 5 and 6 the matches laid, 11 the box opened. Taking the kitchen key retires the button.
/// </summary>
public sealed class Scene9HintChangeController : HintChangeController
{
    public const string KitchenKeyItem = "Key6";
    public const int DoneState = 11;

    public bool keyPickedUp;
    public bool matchesWin;
    /// <summary>The matchbox opened in this visit.</summary>
    public bool matchesWin2;
    public bool matchesReact;

    private Scene9Hint? Hint => HintAs<Scene9Hint>();

    private int State
    {
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    protected override void StartController()
    {
        At<OnColliderClickCheckpointChange>(0).OnReact += ToRightSide;
        At<OnColliderClickCheckpointChange>(1).OnReact += ToLeftSide;
        HookPress(2, ToPiano);
        HookPress(3, OutOfPiano);
        At<PianoController>(4).onWin += OnPianoWin;
        At<OnReactWithItemCheckpointChange>(5).OnReact += ToOpenBox;
        HookPress(6, ToMachesGame);
        HookPress(7, ToLeftSide);
        At<OnReactWithItemCheckpointChange>(8).OnReact += MatchesReact;
        At<MatchesGameController>(9).onOpenBox += MatchesWin;
        HookPress(10, TakeKey);

        keyPickedUp = HintKeys.GlobalFlag(HintKeys.PianoKeyPicked);
        matchesWin = HintKeys.GlobalFlag(HintKeys.MatchesWin);
        matchesReact = HintKeys.GlobalFlag(HintKeys.MatchesReact);

        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive())
        {
            panel!.OnHintOpen = null;
            panel.OnHintClose = null;
        }
        TakeInventorySlot(ItemsTaken);

        // A room left at the piano after the tune (state 1 or 2) comes back pointing at the piano; the tune is
        // done, so the next step is the wardrobe lock.
        if (keyPickedUp && State is 0 or 1 or 2) State = 3;
        if (State == 3) FreeHintOff();
        if (State is 0 or 1 or 4) FreeHintOn();
        if (matchesWin)
        {
            ButtonOff();
            At(6).SetActive(false);
        }
    }

    public void ToRightSide()
    {
        Hint?.HideArrow();
        ButtonOff();
    }

    public void ToLeftSide()
    {
        Hint?.HideArrow();
        if (keyPickedUp)
        {
            State = 3;
            FreeHintOff();
        }
        else
        {
            State = 0;
            FreeHintOn();
        }
        ButtonOn();
        if (matchesWin) ButtonOff();
    }

    public void ToPiano()
    {
        Hint?.HideArrow();
        State = 1;
        FreeHintOn();
        ButtonOn();
    }

    public void OutOfPiano()
    {
        Hint?.HideArrow();
        ButtonOff();
    }

    /// <summary>The tune was played: the skeleton drops the wardrobe key.</summary>
    public void OnPianoWin()
    {
        Hint?.HideArrow();
        ButtonOff();
        keyPickedUp = true;
        Settings.SetInt(HintKeys.PianoKeyPicked, 1);
    }

    /// <summary>The wardrobe key was used.</summary>
    public void ToOpenBox()
    {
        Hint?.HideArrow();
        State = 4;
        FreeHintOn();
    }

    public void ToMachesGame()
    {
        Hint?.HideArrow();
        State = 4;
        FreeHintOn();
        if (matchesReact)
        {
            State = 5;
            FreeHintOff();
            if (Hint is { watchAd: true }) FreeHintOn();
        }
        if (matchesWin2) ButtonOff();
    }

    /// <summary>The matches were laid out on the table.</summary>
    public void MatchesReact()
    {
        Hint?.HideArrow();
        State = 5;
        FreeHintOff();
        matchesReact = true;
        Settings.SetInt(HintKeys.MatchesReact, 1);
    }

    /// <summary>The sum is right and the matchbox opened.</summary>
    public void MatchesWin()
    {
        Hint?.HideArrow();
        State = DoneState;
        ButtonOff();
        matchesWin2 = true;
    }

    /// <summary>The kitchen key was taken out of the matchbox.</summary>
    public void TakeKey()
    {
        Settings.SetInt(HintKeys.MatchesWin, 1);
        matchesWin = true;
        ButtonOff();
    }

    public void ItemsTaken(string key)
    {
        Hint?.HideArrow();
        if (key == KitchenKeyItem) Settings.SetInt(HintKeys.KitchenKeyPicked, 1);
    }
}
