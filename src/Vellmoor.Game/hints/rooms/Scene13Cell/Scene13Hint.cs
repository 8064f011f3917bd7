using GlobalScripts;
using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>
/// The cell's hint: the rebar for the rope (the hands freed for the player), the sink, the padlocked cage, the car
/// drawing and its mirrored plate, and the telephone dialled for the player.
/// </summary>
public sealed class Scene13Hint : RoomHintButton
{
    public const string MirrorPhrase = "Scene13Hint1";
    public const string RopePhrase = "Scene13Hint2";
    public const string SinkPhrase = "Scene13Hint3";
    public const string CagePhrase = "Scene13Hint4";
    public const string PlatePhrase = "Scene13Hint5";
    public const string DialPhrase = "Scene13Hint6";
    public const string RebarArrow = "Scene13Hint1";
    public const string TapsArrow = "Scene13Hint2";
    public const string SinkSideArrow = "Scene13Hint3";
    public const string NoHandsLog = "Scene13Hint: no tied hands to free";
    public const string NoDialLog = "Scene13Hint: no telephone dial";
    public const string NoCarPaperLog = "Scene13Hint: the paper panel has no car paper button";

    /// <summary>The small arrow at the rebar, hidden whenever an arrow clip plays.</summary>
    public GameObject? arrow2;
    /// <summary>The sink phrase was heard in this visit.</summary>
    public bool useHint;

    protected override bool StopAnimationsOnTimeout => false;

    /// <summary>The cell reads its state from the store, so a state written by any path is the one shown.</summary>
    public override int HintSubnumber
    {
        get => HintKeys.StoredState;
        set => base.HintSubnumber = value;
    }

    protected override RoomStart StartsOn => RoomStart.FirstFrame;
    protected override bool StopsPulseOnStart => false;

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                Arrow(RebarArrow);
                break;
            case 1:
                Arrow(TapsArrow);
                break;
            case 2:
                Arrow(SinkSideArrow);
                break;
            case 3:
                PlayOpenPaper();
                Say(MirrorPhrase);
                gameObject.SetActive(false);
                FreeHintOff();
                break;
            case 9:
                Say(CagePhrase);
                gameObject.SetActive(false);
                break;
            case 11:
                var hands = HandsGameLogicController.instance;
                if (!hands.Alive())
                {
                    Log.Warning(NoHandsLog);
                    break;
                }
                hands!.Win();
                HintSubnumber = 20;
                FreeHintOn();
                break;
            case 14:
                Say(PlatePhrase);
                FreeHintOff();
                HintSubnumber = 3;
                break;
            case 15:
                Say(DialPhrase);
                FreeHintOff();
                HintSubnumber = 18;
                break;
            case 16:
                CarPaper()?.checkAndClose();
                var dial = TelephoneCircleMover.instance;
                if (dial.Alive()) dial!.Win();
                else Log.Warning(NoDialLog);
                break;
            case 18:
                OpenCarPaper();
                PlayOpenPaper();
                Say(MirrorPhrase);
                HintSubnumber = 16;
                break;
            case 19:
                Say(SinkPhrase);
                useHint = true;
                break;
            case 21:
                Say(SinkPhrase);
                useHint = true;
                HintSubnumber = 1;
                break;
        }
    }

    private void Arrow(string clip)
    {
        ShowArrowAnim(clip);
        arrow2?.SetActive(false);
    }

    /// <summary>The car paper's opener on the paper panel (its button at the car paper's position).</summary>
    private static OpenHint? CarPaper()
    {
        var panel = AdditionalUIItemsController.Instance;
        var i = (int)Hints.CarPuzzle;
        var button = panel.Alive() && i < panel!.hintButtons.Count ? panel.hintButtons[i] : null;
        var opener = button.Alive() ? button!.GetComponent<OpenHint>() : null;
        if (opener == null) Log.Warning(NoCarPaperLog);
        return opener;
    }

    /// <summary>
    /// Shows the car paper. Pressing its button while it is already open would close it and leave nothing to
    /// animate, so an open car paper is left as it is.
    /// </summary>
    private static void OpenCarPaper()
    {
        var opener = CarPaper();
        if (opener == null) return;
        var panel = AdditionalUIItemsController.Instance!;
        if (panel.hintIsShowing && opener.hintImageObject != null && ReferenceEquals(panel.activeHint, opener.hintImageObject)) return;
        opener.openHint();
    }

    private static void PlayOpenPaper()
    {
        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive() && panel!.activeHint.Alive()) panel.activeHint!.GetComponent<Animation>()?.Play();
    }
}
