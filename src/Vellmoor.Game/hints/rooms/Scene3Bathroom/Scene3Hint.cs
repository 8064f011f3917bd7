/*
 * Plays one bathroom hint step per ShowHint call, picked by the inherited hintSubnumber. The
 * switch only reads that number, so asking again repeats the same step until code elsewhere moves
 * it. A step combines up to three cues: a phrase, an arrow animation and highlighted items.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene3Bathroom;

/// <summary>The bathroom's hint: the three parts of the long plunger, the glove box, the toilet and the door.</summary>
public sealed class Scene3Hint : RoomHintButton
{
    public const string LockedPhrase = "Scene3Hint0";
    public const string PartsPhrase = "Scene3Hint1";
    public const string CombinePhrase = "Scene3Hint2";
    public const string BoxPhrase = "Scene3Hint3";
    public const string DoorPhrase = "Scene3Hint4";
    /// <summary>
    /// Phrase keys and arrow names share their text but not their meaning: "Scene3Hint1" is a
    /// phrase when given to Say and an arrow when given to ShowArrowAnim. Equal numbers need not
    /// belong together; state 4 plays "Scene3Hint2" as an arrow without any phrase.
    /// </summary>
    public const string PartsArrow = "Scene3Hint1";
    public const string ToiletArrow = "Scene3Hint2";
    public const string BoxArrow = "Scene3Hint3";
    public const string TapeAndPlungerArrow = "Scene3Hint4";
    public const string MopArrow = "Scene3Hint5";

    private static readonly string[] Parts = { "Swab", "Scotch", "Vantuz" };

    protected override RoomStart StartsOn => RoomStart.FirstFrame;
    protected override bool StopsPulseOnStart => true;

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                Say(LockedPhrase);
                break;
            case 1:
                Say(PartsPhrase);
                ShowArrowAnim(PartsArrow);
                Highlight(Parts);
                FreeHintOn();
                break;
            case 2:
                // Stopped here because this step starts no arrow that could take over from one
                // still running.
                StopAnimations();
                Say(CombinePhrase);
                Highlight(Parts);
                break;
            case 3:
                HighlightItem("LongVantuz");
                Say(BoxPhrase);
                ShowArrowAnim(BoxArrow);
                FreeHintOn();
                break;
            case 4:
                ShowArrowAnim(ToiletArrow);
                HighlightItem("Gloves");
                break;
            case 5:
                Say(DoorPhrase);
                break;
            case 6:
                Say(PartsPhrase);
                ShowArrowAnim(TapeAndPlungerArrow);
                Highlight(Parts);
                FreeHintOn();
                break;
            case 7:
                Say(PartsPhrase);
                ShowArrowAnim(MopArrow);
                Highlight(Parts);
                FreeHintOn();
                break;
        }
    }
}
