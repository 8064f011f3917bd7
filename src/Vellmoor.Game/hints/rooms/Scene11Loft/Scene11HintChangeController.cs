using GlobalScripts;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>
/// The loft's hint state: 0 the beast, 1 and 12 the meat in the crate, 2 the crate shut, 3 the crutch held,
/// 4 the fuse cover knocked open, 5 the keypad solved, 6 and 61 the tools held, 7 and 71 the power on,
/// 8 the dials solved; 11 the cellar's items missing. "SecondSide" tells which part of the loft the player is in.
/// </summary>
public sealed class Scene11HintChangeController : HintChangeController
{
    public const string CrutchKey = "Item1";
    public const string StripperKey = "Item2";
    public const string WrenchKey = "Item3";
    public const string ChuckKey = "Item4";
    public const string BoxClosedKey = "Item5";
    public const string MeatInBoxKey = "Item6";
    public const string SecondSideKey = "SecondSide";
    public const int MainViewPosition = 6;
    public const int SwitcherViewPosition = 7;

    public bool item1PickedUp;
    public bool item2PickedUp;
    public bool item3PickedUp;
    public bool item4PickedUp;
    public bool closeBox;
    public bool meatBox;
    /// <summary>The keypad's hint was shown in this visit: the keypad stays free.</summary>
    public bool watchAd;

    private Scene11Hint? Hint => HintAs<Scene11Hint>();

    private int State
    {
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    protected override void StartController()
    {
        At<OnReactWithItemCheckpointChange>(0).OnReact += PutMeatToBox;
        At<OnColliderClickCheckpointChange>(1).OnReact += CloseBox;
        At<OnReactWithItemCheckpointChange>(2).OnReact += OnCruthUse;
        HookPress(3, ToLeftSide);
        HookPress(4, ToStartSide);
        HookPress(5, ToZoomSwitcher);
        HookPress(8, ToSwitcher);
        At<CrutchGameController>(9).onWin += SwitcherPassed;
        At<OnColliderClickCheckpointChange>(10).OnReact += ToStartSide;
        At<OnColliderClickCheckpointChange>(11).OnReact += ToLoftSecondPart;
        HookPress(12, ToRobotGame);
        HookPress(13, ToLoftSecondPart);
        At<RobotGameStateController>(14).onWin += RobotGameWin;
        At<StripperReaction>(15).onAction += RobotGamePowerOn;

        item1PickedUp = HintKeys.LocalFlag(CrutchKey);
        item2PickedUp = HintKeys.LocalFlag(StripperKey);
        item3PickedUp = HintKeys.LocalFlag(WrenchKey);
        item4PickedUp = HintKeys.LocalFlag(ChuckKey);
        closeBox = HintKeys.LocalFlag(BoxClosedKey);
        meatBox = HintKeys.LocalFlag(MeatInBoxKey);
        var secondSide = Settings.GetInt(HintKeys.Local(SecondSideKey)) == 1;

        if (!secondSide)
        {
            if (State > 4 || item1PickedUp)
            {
                ButtonOff();
                Hint?.HideArrowObject();
            }
        }
        else if (State != 5)
        {
            ButtonOff();
            Hint?.HideArrowObject();
        }

        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive())
        {
            panel!.OnHintOpen = null;
            panel.OnHintClose = null;
        }
        TakeInventorySlot(ItemsTaken);

        if (!HintKeys.GlobalFlag(HintKeys.MeatPicked) || !HintKeys.GlobalFlag(HintKeys.AmuletPicked))
        {
            State = 11;
            ButtonOn();
        }
        if (!closeBox)
        {
            State = 0;
            ButtonOn();
            if (meatBox) State = 1;
        }

        if (State is 1 or 2 or 3 or 5 or 6 or 7) FreeHintOn();
        else if (State is 61 or 71) FreeHintOff();
    }

    /// <summary>The meat was laid in the crate.</summary>
    public void PutMeatToBox()
    {
        Hint?.HideArrow();
        State = 1;
        meatBox = true;
        HintKeys.SetLocal(MeatInBoxKey, 1);
    }

    /// <summary>The stick was knocked away and the crate fell shut over the beast.</summary>
    public void CloseBox()
    {
        Hint?.HideArrow();
        State = 2;
        closeBox = true;
        HintKeys.SetLocal(BoxClosedKey, 1);
        FreeHintOn();
    }

    /// <summary>The crutch knocked the fuse cover open.</summary>
    public void OnCruthUse()
    {
        Hint?.HideArrow();
        State = 4;
        FreeHintOff();
    }

    public void ToLeftSide()
    {
        Hint?.HideArrow();
        ButtonOff();
        Hint?.HideArrowObject();
    }

    public void ToStartSide()
    {
        Hint?.HideArrow();
        HintKeys.SetLocal(SecondSideKey, 0);
        if (State <= 2) ButtonOn();
        Hint?.HideArrowObject();
    }

    public void ToLoftSecondPart()
    {
        Hint?.HideArrow();
        HintKeys.SetLocal(SecondSideKey, 1);
        if (State == 5) ButtonOn();
        else ButtonOff();
        Hint?.HideArrowObject();
    }

    public void ToZoomSwitcher()
    {
        Hint?.HideArrow();
        if (State == 3)
        {
            ButtonOn();
            return;
        }
        ButtonOff();
        Hint?.HideArrowObject();
    }

    /// <summary>Leaving the fuse close-up; the scene configuration may bind it to the close-up's back control.</summary>
    public void OutOfZoomSwitcher()
    {
        Hint?.HideArrow();
        if (State < 3) ButtonOn();
        else ButtonOff();
        Hint?.HideArrowObject();
    }

    /// <summary>From the keypad back to the loft's main view, where the tally marks are.</summary>
    public void FromSwitcherToMainScreen()
    {
        Hint?.HideArrow();
        Optional(SwitcherViewPosition)?.SetActive(false);
        Optional(MainViewPosition)?.SetActive(true);
        ButtonOff();
        Hint?.HideArrowObject();
    }

    public void ToSwitcher()
    {
        Hint?.HideArrow();
        ButtonOn();
        Hint?.HideArrowObject();
        if (watchAd) FreeHintOn();
        else FreeHintOff();
    }

    /// <summary>The keypad took its code: the partition is open.</summary>
    public void SwitcherPassed()
    {
        Hint?.HideArrow();
        State = 5;
        FreeHintOn();
        ButtonOff();
    }

    public void ToRobotGame()
    {
        Hint?.HideArrow();
        ButtonOn();
        if (State is 6 or 7) FreeHintOn();
        else FreeHintOff();
    }

    /// <summary>The cable was stripped: the automaton has power.</summary>
    public void RobotGamePowerOn()
    {
        Hint?.HideArrow();
        State = 7;
        FreeHintOn();
    }

    public void RobotGameWin()
    {
        Hint?.HideArrow();
        State = 8;
        ButtonOff();
    }

    public void ItemsTaken(string key)
    {
        Hint?.HideArrow();
        switch (key)
        {
            case "Crutch":
                item1PickedUp = true;
                ButtonOff();
                HintKeys.SetLocal(CrutchKey, 1);
                State = 3;
                Hint?.HideArrowObject();
                FreeHintOn();
                break;
            case "Stripper":
                if (item3PickedUp && item4PickedUp) ToolsHeld();
                item2PickedUp = true;
                HintKeys.SetLocal(StripperKey, 1);
                break;
            case "Wrench":
                if (item2PickedUp && item4PickedUp) ToolsHeld();
                item3PickedUp = true;
                HintKeys.SetLocal(WrenchKey, 1);
                break;
            case "Chuck":
                if (item3PickedUp) ToolsHeld();
                item4PickedUp = true;
                HintKeys.SetLocal(ChuckKey, 1);
                break;
        }
    }

    private void ToolsHeld()
    {
        State = 6;
        ButtonOff();
    }

    /// <summary>A view object of the list, or none; a short list only costs the view switch.</summary>
    private GameObject? Optional(int position) =>
        position < changeHintObjects.Count && changeHintObjects[position].Alive() ? changeHintObjects[position] : null;
}
