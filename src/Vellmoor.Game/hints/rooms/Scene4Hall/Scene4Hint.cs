/*
 * Answers a hint request in the hall with the phrase, arrow or picture that fits the inherited
 * hintSubnumber. Some steps write HintSubnumber themselves, so a second request goes further than
 * the first; the others leave it alone and repeat. The numbers are labels matched for equality,
 * not a running order: 71 leads to 711, while 72 leads to 73.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene4Hall;

/// <summary>
/// The hall's hint: the two key halves and the lab door, the cellar lock and the painting that gives its code,
/// the red box and the paper rhyme that gives its code.
/// </summary>
public sealed class Scene4Hint : RoomHintButton
{
    public const string LabPhrase = "Scene4Hint1";
    public const string BowPhrase = "Scene4Hint2";
    public const string CellarPhrase = "Scene4Hint3";
    public const string LockPhrase = "Scene4Hint4";
    public const string CountPhrase = "Scene4Hint5";
    public const string RhymePhrase = "Scene4Hint6";
    public const string NothingPhrase = "Scene4Hint7";
    public const string PaperCodePhrase = "Scene4Hint8";
    public const string RedBoxPhrase = "Scene4Hint9";
    public const string SpiderPhrase = "Scene4Hint11";
    public const string KeyRingArrow = "Scene4Hint1";
    public const string BothHalvesArrow = "Scene4Hint1.1";
    public const string KeyBasisArrow = "Scene4Hint1.2";
    public const string LabDoorArrow = "Scene4Hint2";
    public const string CellarArrow = "Scene4Hint3";
    public const string PaintingArrow = "Scene4Hint4";
    public const string RedBoxArrow = "Scene4Hint5";

    /// <summary>The object whose animation player plays the picture hint over the painting.</summary>
    public GameObject? hintPicture;
    /// <summary>The picture hint was shown in this visit (after a video): the picture close-up stays free.</summary>
    public bool watchAd;

    protected override RoomStart StartsOn => RoomStart.FirstFrame;
    protected override bool StopsPulseOnStart => true;

    public override void ShowHint()
    {
        base.ShowHint();
        // Zeroed after the base call, so the inherited timer starts from 0 whichever state is
        // shown, including a number that matches no case.
        timer = 0;
        switch (hintSubnumber)
        {
            // The phrase comes first and the arrow only on the next request: state 0 speaks and
            // stores 1, and state 1 then plays the arrow for both key halves.
            case 0:
                Say(LabPhrase);
                FreeHintOff();
                HintSubnumber = 1;
                break;
            case 1:
                ShowArrowAnim(BothHalvesArrow);
                break;
            case 2:
                ShowArrowAnim(LabDoorArrow);
                Highlight("KeyRing", "KeyBasis", "LabKey");
                break;
            case 3:
                ShowArrowAnim(CellarArrow);
                Say(CellarPhrase);
                break;
            case 4:
                ShowArrowAnim(PaintingArrow);
                break;
            case 5:
                // A missing picture object or animation player only skips the playback; the hint
                // still turns free and watchAd is still set.
                hintPicture?.GetComponent<Animation>()?.Play();
                FreeHintOn();
                watchAd = true;
                break;
            case 6:
                ShowArrowAnim(RedBoxArrow);
                break;
            case 7:
                Say(RedBoxPhrase);
                break;
            case 11:
                ShowArrowAnim(KeyRingArrow);
                break;
            case 12:
                Say(BowPhrase);
                ShowArrowAnim(KeyBasisArrow);
                break;
            case 31:
                Say(LockPhrase);
                HintSubnumber = 32;
                break;
            case 51:
                Say(CountPhrase);
                FreeHintOff();
                HintSubnumber = 5;
                // Must stay after FreeHintOff, which would otherwise cancel it. Once the picture
                // has been shown, watchAd is true, so passing through 51 again ends with state 5
                // free; before that, state 5 is left not free.
                if (watchAd) FreeHintOn();
                break;
            case 71:
                // Two-step hint: this request gives the paper phrase and stores 711, so the next
                // one gives SpiderPhrase, which then repeats.
                Say(PaperCodePhrase);
                HintSubnumber = 711;
                FreeHintOff();
                break;
            case 72:
                Say(RhymePhrase);
                HintSubnumber = 73;
                FreeHintOff();
                break;
            case 73:
                Say(NothingPhrase);
                break;
            case 711:
                Say(SpiderPhrase);
                break;
        }
    }
}
