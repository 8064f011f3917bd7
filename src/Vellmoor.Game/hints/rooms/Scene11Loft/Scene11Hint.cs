/*
 * Answers a press of the loft's hint button by switching on the current sub-number after the base
 * call. Scene11HintChangeController moves that number as the puzzles advance, while a few cases
 * here move it themselves so that the next press gives a different hint. Calls run both ways: the
 * controller sets HintSubnumber and hides arrows on this object, and state 4 calls back into the
 * controller to change the view.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>
/// The loft's hint: the beast and the crate, the fuse cover and the keypad, then the automaton's wiring and dials.
/// </summary>
public sealed class Scene11Hint : RoomHintButton<Scene11Hint>
{
    public const string BeastPhrase = "Scene11Hint1";
    public const string NotYetPhrase = "Scene11Hint1_1";
    public const string StickPhrase = "Scene11Hint1_2";
    public const string CoverPhrase = "Scene11Hint2";
    public const string PartitionPhrase = "Scene11Hint3";
    public const string StripPhrase = "Scene11Hint4";
    public const string ToolsPhrase = "Scene11Hint4_1";
    public const string AlivePhrase = "Scene11Hint4_2";
    public const string DialsPhrase = "Scene11Hint5";
    /// <summary>
    /// Some arrow clips share their text with a phrase key, here BeastPhrase, but one goes to
    /// ShowArrowAnim and the other to Say, so they must stay separate constants.
    /// </summary>
    public const string CrateArrow = "Scene11Hint1";
    public const string ChimneyArrow = "Scene11Hint2";
    public const string TallyArrow = "Scene11Hint3";
    public const string CableArrow = "Scene11Hint5";
    public const string WireArrow = "Scene11Hint6";
    public const string SocketArrow = "Scene11Hint7";

    /// <summary>The object that carries the loft's change controller.</summary>
    public GameObject? hintController;

    private Scene11HintChangeController? Controller =>
        hintController.Alive() ? hintController!.GetComponent<Scene11HintChangeController>() : null;

    protected override RoomStart StartsOn => RoomStart.Creation;
    protected override bool StopsPulseOnStart => true;

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                Say(BeastPhrase);
                ShowArrowAnim(CrateArrow);
                Highlight("Meat", "Amulet");
                break;
            case 1:
                Say(StickPhrase);
                // Moves on so the phrase is not repeated: state 1 speaks, the next press finds 12
                // and shows the crate arrow, and 12 then stays until the controller changes it.
                HintSubnumber = 12;
                FreeHintOff();
                break;
            case 2:
                ShowArrowAnim(ChimneyArrow);
                break;
            case 3:
                Say(CoverPhrase);
                HighlightItem("Crutch");
                break;
            case 4:
                var controller = Controller;
                // Has to run before the arrow is shown, because it hides the arrow and its object
                // while switching from the keypad to the main view.
                controller?.FromSwitcherToMainScreen();
                ShowArrowAnim(TallyArrow);
                // ToSwitcher reads this flag and turns the free hint on when the player returns to
                // the keypad.
                if (controller != null) controller.watchAd = true;
                break;
            case 5:
                Say(PartitionPhrase);
                break;
            case 6:
                Say(ToolsPhrase);
                HintSubnumber = 61;
                FreeHintOff();
                break;
            case 7:
                Say(AlivePhrase);
                ShowArrowAnim(WireArrow);
                HintSubnumber = 71;
                FreeHintOff();
                break;
            case 11:
                Say(NotYetPhrase);
                break;
            case 12:
                ShowArrowAnim(CrateArrow);
                break;
            case 61:
                Say(StripPhrase);
                ShowArrowAnim(CableArrow);
                Highlight("Stripper", "Chuck");
                break;
            case 71:
                Say(DialsPhrase);
                ShowArrowAnim(SocketArrow);
                HighlightItem("Wrench");
                break;
        }
    }
}
