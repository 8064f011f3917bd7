using GlobalScripts;
using Vellmoor.Engine;

namespace Scene2HouseMainDoor;

/// <summary>The porch's hint: arrows to the key and the baluster, the lever phrase, then the boards and the window.</summary>
public sealed class Scene2Hint : RoomHintButton<Scene2Hint>
{
    public const string PickArrow = "Scene2Hint1";
    public const string LeverPhrase = "Scene2Hint1";
    public const string WindowArrow = "Scene2Hint3";

    protected override float ArrowTimeout => 5f;

    protected override RoomStart StartsOn => RoomStart.Creation;
    protected override bool StopsPulseOnStart => true;

    /// <summary>Shows or hides one of the arrow object's children (0 and 1 are arrows the controller switches one by one).</summary>
    public void SetChildArrow(int index, bool shown)
    {
        if (arrowsParent.Alive() && index < arrowsParent!.transform.childCount)
            arrowsParent.transform.GetChild(index).gameObject.SetActive(shown);
    }

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                ShowArrowAnim(PickArrow);
                break;
            case 1:
                Say(LeverPhrase);
                Highlight("Balk-Safe", "SafeKey");
                break;
            case 2:
                ShowArrowAnim(WindowArrow);
                break;
        }
    }
}
