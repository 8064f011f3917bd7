/*
 * Gives the corridor's hints by the inherited hintSubnumber, in several short chains. The stone
 * book runs 1, 2, 3, 4: two phrases, then the puzzle is solved outright. Likewise 6 leads to 7 and
 * 8 to 9, each storing the next state so that a repeated request reveals more. The remaining
 * states change nothing and repeat their cue.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene7Corridor;

/// <summary>
/// The corridor's hint: the stone book (its rule, a start, then solved for the player), the nursery and kitchen
/// doors, the long hook for the curtain and the shears for the skeleton in the hatch.
/// </summary>
public sealed class Scene7Hint : RoomHintButton<Scene7Hint>
{
    public const string BookPhrase = "Scene7Hint1";
    public const string RingsPhrase = "Scene7Hint2";
    public const string FirstRingPhrase = "Scene7Hint2_1";
    public const string HookPhrase = "Scene7Hint3";
    public const string BindPhrase = "Scene7Hint4";
    public const string SkeletonPhrase = "Scene7Hint5";
    public const string NurseryArrow = "Scene7Hint2";
    public const string KitchenArrow = "Scene7Hint3";
    public const string BookArrow = "Scene7Hint4";
    public const string RopeArrow = "Scene7Hint5";
    public const string CurtainArrow = "Scene7Hint6";
    public const string NoBookLog = "Scene7Hint: no stone book to open";

    protected override RoomStart StartsOn => RoomStart.Creation;
    protected override bool StopsPulseOnStart => true;

    public override void ShowHint()
    {
        base.ShowHint();
        timer = 0;
        switch (hintSubnumber)
        {
            case 0:
                Say(BookPhrase);
                ShowArrowAnim(BookArrow);
                break;
            case 1:
                Say(RingsPhrase);
                // Each step of a chain stores its successor and then calls FreeHintOff, so the
                // stronger hint that follows is not left free by this one.
                HintSubnumber = 2;
                FreeHintOff();
                break;
            case 2:
                Say(FirstRingPhrase);
                HintSubnumber = 3;
                FreeHintOff();
                break;
            case 3:
                var book = BookGameLogic.Instance;
                // Without a living book there is nothing to solve, so the step logs a warning and
                // leaves the state at 3; the next request tries again instead of pointing at the
                // nursery door.
                if (!book.Alive())
                {
                    Log.Warning(NoBookLog);
                    break;
                }
                book!.Win();
                // Written after Win returns, so 4 is the state that remains even if winning
                // changed it on the way.
                HintSubnumber = 4;
                FreeHintOn();
                break;
            case 4:
                ShowArrowAnim(NurseryArrow);
                HighlightItem("KeyFromBook");
                break;
            case 5:
                ShowArrowAnim(KitchenArrow);
                HighlightItem("Key6");
                break;
            case 6:
                Say(HookPhrase);
                HintSubnumber = 7;
                FreeHintOff();
                break;
            case 7:
                Say(BindPhrase);
                break;
            case 8:
                Say(SkeletonPhrase);
                HintSubnumber = 9;
                FreeHintOff();
                break;
            case 9:
                ShowArrowAnim(RopeArrow);
                HighlightItem("GardenScissors");
                break;
            case 10:
                ShowArrowAnim(CurtainArrow);
                HighlightItem("StickCombinedWithFork");
                break;
        }
    }
}
