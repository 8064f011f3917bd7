/*
 * Gives the nursery's hints by the inherited hintSubnumber. Only state 4 moves on by itself, to 5,
 * so the solved-board phrase is followed by an arrow on the next request. All other steps repeat
 * until the state is changed elsewhere.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>The nursery's hint: the toy chest and its key, the dolls' timetable, the alphabet board and the wall behind it.</summary>
public sealed class Scene8Hint : RoomHintButton
{
    public const string ChestPhrase = "Scene8Hint1";
    public const string TimetablePhrase = "Scene8Hint2";
    public const string SwapPhrase = "Scene8Hint3";
    public const string SolvedPhrase = "Scene8Hint4";
    public const string WallPhrase = "Scene8Hint5";
    public const string LockArrow = "Scene8Hint1";
    public const string ChestAndShelfArrow = "Scene8Hint2";
    public const string BoardArrow = "Scene8Hint3";

    protected override RoomStart StartsOn => RoomStart.FirstFrame;
    protected override bool StopsPulseOnStart => true;

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                Say(ChestPhrase);
                break;
            case 1:
                ShowArrowAnim(LockArrow);
                // The same item name that Scene7Hint highlights for the nursery door; a rename has
                // to cover both.
                HighlightItem("KeyFromBook");
                break;
            case 2:
                Say(TimetablePhrase);
                ShowArrowAnim(ChestAndShelfArrow);
                break;
            case 3:
                Say(SwapPhrase);
                break;
            case 4:
                Say(SolvedPhrase);
                FreeHintOff();
                HintSubnumber = 5;
                break;
            case 5:
                ShowArrowAnim(BoardArrow);
                // Undoes the FreeHintOff from state 4: once the arrow has been shown, state 5
                // stays current and repeating it is free.
                FreeHintOn();
                break;
            case 6:
                Say(WallPhrase);
                break;
        }
    }
}
