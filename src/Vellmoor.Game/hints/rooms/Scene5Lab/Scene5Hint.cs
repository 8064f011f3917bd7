using GlobalScripts;
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>The lab's hint: the note on the desk, the scorpion on the bookshelf, the machine and the recipe book.</summary>
public sealed class Scene5Hint : RoomHintButton
{
    public const string NotesPhrase = "Scene5Hint1";
    public const string MachinePhrase = "Scene5Hint2";
    public const string JarPhrase = "Scene5Hint4";
    public const string ScorpionArrow = "Scene5Hint1";
    public const string NoteArrow = "Scene5Hint3";

    /// <summary>The object whose animation player lights the book's ribbons.</summary>
    public GameObject? bookColorsAnimation;
    /// <summary>The book colours were shown in this visit: the book view's hint stays free.</summary>
    public bool watchAd;

    protected override bool StopAnimationsOnTimeout => false;

    protected override RoomStart StartsOn => RoomStart.FirstFrame;
    protected override bool StopsPulseOnStart => false;

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                Say(NotesPhrase);
                ShowArrowAnim(NoteArrow);
                break;
            case 1:
                Say(JarPhrase);
                FreeHintOff();
                HintSubnumber = 11;
                break;
            case 2:
                Say(MachinePhrase);
                break;
            case 11:
                ShowArrowAnim(ScorpionArrow);
                break;
            case 31:
                bookColorsAnimation?.GetComponent<Animation>()?.Play();
                watchAd = true;
                break;
        }
    }
}
