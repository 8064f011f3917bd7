using GlobalScripts;
using Vellmoor.Engine;

namespace Scene9Bedroom;

/// <summary>The bedroom's hint: the piano and its tune, the wardrobe key, the matchbox sum and its spare match.</summary>
public sealed class Scene9Hint : RoomHintButton<Scene9Hint>
{
    public const string WardrobePhrase = "Scene9Hint1";
    public const string NotebookPhrase = "Scene9Hint2";
    public const string TunePhrase = "Scene9Hint3";
    public const string MatchboxPhrase = "Scene9Hint4";
    public const string SparePhrase = "Scene9Hint5";
    public const string KeyholeArrow = "Scene9Hint2";

    /// <summary>The object whose animation player shows the spare match moving to its place.</summary>
    public GameObject? matchHintObject;
    /// <summary>The right match of the matchbox sum.</summary>
    public GameObject? correctMatch;
    /// <summary>The spare-match phrase was shown in this visit: the matchbox view's hint stays free.</summary>
    public bool watchAd;

    protected override RoomStart StartsOn => RoomStart.CreationOnly;
    protected override bool StopsPulseOnStart => true;

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                Say(WardrobePhrase);
                break;
            case 1:
                HintSubnumber = 2;
                FreeHintOff();
                Say(NotebookPhrase);
                break;
            case 2:
                Say(TunePhrase);
                break;
            case 3:
                ShowArrowAnim(KeyholeArrow);
                HighlightItem("KeyFromBedroomCloset");
                break;
            case 4:
                Say(MatchboxPhrase);
                break;
            case 5:
                Say(SparePhrase);
                watchAd = true;
                HintSubnumber = 6;
                FreeHintOff();
                break;
            case 6:
                // The match goes back to where it lies now once the demonstration has moved it.
                var match = correctMatch.Alive() ? correctMatch!.GetComponent<MatchesDragController>() : null;
                if (match != null) match.startPos = correctMatch!.transform.position;
                matchHintObject?.GetComponent<Animation>()?.Play();
                break;
        }
    }
}
