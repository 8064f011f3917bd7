using GlobalScripts;
using Vellmoor.Engine;

namespace Scene2HouseMainDoor;

/// <summary>The porch's hint: arrows to the key and the baluster, the lever phrase, then the boards and the window.</summary>
public sealed class Scene2Hint : RoomHintButton
{
    public const string PickArrow = "Scene2Hint1";
    public const string LeverPhrase = "Scene2Hint1";
    public const string WindowArrow = "Scene2Hint3";

    public static Scene2Hint? instance;

    /// <summary>The arrow object; child 0 and child 1 are arrows the controller switches one by one.</summary>
    public GameObject? parrentArrows;

    protected override GameObject? ArrowObject => parrentArrows;
    protected override float ArrowTimeout => 5f;

    protected override void Awake() => EnsureInitialised();

    protected override void InitialiseRoom()
    {
        StopAnimations();
        PlaceAndRegister();
        instance = this;
        LoadState();
    }

    /// <summary>Shows or hides one of the child arrows.</summary>
    public void SetChildArrow(int index, bool shown)
    {
        if (parrentArrows.Alive() && index < parrentArrows!.transform.childCount)
            parrentArrows.transform.GetChild(index).gameObject.SetActive(shown);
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

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
