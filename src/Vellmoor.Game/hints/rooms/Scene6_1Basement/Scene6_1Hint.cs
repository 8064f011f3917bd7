/*
 * Shows the vault's hint step for the state that Scene6_1HintChangeController writes into
 * HintSubnumber. The one move made here is from 1 to 5, from the portrait phrase to its arrow. The
 * controller's finished state, 4, has no case, so it adds nothing to the base call.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6_1Basement;

/// <summary>The vault's hint: the amulet on the corpse, the portrait to smash with the hammer, the paper behind it.</summary>
public sealed class Scene6_1Hint : RoomHintButton
{
    public const string PortraitPhrase = "Scene6_1Hint1";
    public const string HammerPhrase = "Scene6_1Hint2";
    public const string PaperPhrase = "Scene6_1Hint3";
    public const string AmuletArrow = "Scene6_1Hint1";
    public const string PortraitArrow = "Scene6_1Hint2";
    public const string PaperArrow = "Scene6_1Hint3";
    public const string HammerItem = "Hammer";

    protected override RoomStart StartsOn => RoomStart.FirstFrame;
    protected override bool StopsPulseOnStart => true;

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                ShowArrowAnim(AmuletArrow);
                break;
            case 1:
                Say(PortraitPhrase);
                // State 5 is entered only from here. The controller recomputes the state at room
                // entry, so a player who left at 5 gets 1 and hears the phrase again.
                HintSubnumber = 5;
                FreeHintOff();
                break;
            case 2:
                Say(PaperPhrase);
                ShowArrowAnim(PaperArrow);
                HighlightItem(HammerItem);
                break;
            case 3:
                Say(HammerPhrase);
                break;
            case 5:
                ShowArrowAnim(PortraitArrow);
                HighlightItem(HammerItem);
                FreeHintOn();
                break;
        }
    }
}
