/*
 * Works out the bathroom's hint number from the parts held and the items that follow. Each pick-up
 * handler sets a number for its own part, saves its flag, then corrects the number for the other
 * parts, so the three can be taken in any order and end at 2. ItemsCombined takes over from there
 * with 3, 4 and 5.
 */
using GlobalScripts;

namespace Scene3Bathroom;

/// <summary>
/// The bathroom's hint state. The three pick-ups give: 1 = plunger or tape without the mop, 7 = both of them
/// without the mop, 6 = the mop without both others, 2 = all three held (combine them); then the long plunger,
/// the gloves and the toilet key.
/// </summary>
public sealed class Scene3HintChangeController : HintChangeController
{
    public const string TakeMopKey = "TakeMop";
    public const string TakeScotchKey = "TakeScotch";
    public const string TakeVantuzKey = "TakeVantuz";
    public const string CombinedKey = "Combined";

    public bool takeMop;
    public bool takeScotch;
    public bool takeVantuz;
    public bool combined;

    private Scene3Hint? Hint => HintAs<Scene3Hint>();

    /// <summary>
    /// With no Scene3Hint this reads 0 and drops writes.
    /// </summary>
    private int State
    {
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    protected override void StartController()
    {
        At<OnColliderClickCheckpointChange>(0).OnReact += SwabPicked;
        At<OnColliderClickCheckpointChange>(1).OnReact += ScotchPicked;
        At<OnColliderClickCheckpointChange>(2).OnReact += VantuzPicked;
        takeMop = HintKeys.LocalFlag(TakeMopKey);
        takeScotch = HintKeys.LocalFlag(TakeScotchKey);
        takeVantuz = HintKeys.LocalFlag(TakeVantuzKey);
        combined = HintKeys.LocalFlag(CombinedKey);
        TakeInventorySlot(ItemsCombined);
        // Rebuilds 2 from the flags; combined blocks this once the long plunger exists, or a later
        // 3, 4 or 5 would fall back to 2.
        if (takeMop && takeScotch && takeVantuz && !combined) { State = 2; FreeHintOn(); }
        if (State == 1 && takeMop) State = 6;
        if (State is 0 or 2 or 4 or 5) FreeHintOn();
    }

    public void SwabPicked()
    {
        Hint?.HideArrowObject();
        State = 6;
        FreeHintOff();
        HintKeys.SetLocal(TakeMopKey, 1);
        takeMop = true;
        // With tape and plunger held the number goes from 7 to 6 and then to 2.
        if (takeScotch && takeVantuz) { State = 2; FreeHintOn(); }
    }

    public void VantuzPicked()
    {
        Hint?.HideArrowObject();
        State = 1;
        FreeHintOff();
        HintKeys.SetLocal(TakeVantuzKey, 1);
        takeVantuz = true;
        // With the tape held, 1 becomes 7; AfterPartWithMop keeps 7 without the mop and turns it
        // into 2 with it.
        if (takeScotch) State = 7;
        AfterPartWithMop(takeScotch);
    }

    public void ScotchPicked()
    {
        Hint?.HideArrowObject();
        State = 1;
        FreeHintOff();
        HintKeys.SetLocal(TakeScotchKey, 1);
        takeScotch = true;
        if (takeVantuz) State = 7;
        AfterPartWithMop(takeVantuz);
    }

    /// <summary>
    /// The argument tells whether the other one of tape and plunger is held. Without the mop, the
    /// caller's 1 or 7 stands.
    /// </summary>
    private void AfterPartWithMop(bool otherPartTaken)
    {
        if (!takeMop) return;
        if (!otherPartTaken) State = 6;
        else { State = 2; FreeHintOn(); }
    }

    public void ItemsCombined(string key)
    {
        switch (key)
        {
            case "LongVantuz":
                State = 3;
                FreeHintOff();
                HintKeys.SetLocal(CombinedKey, 1);
                combined = true;
                break;
            case "Gloves":
                State = 4;
                break;
            case "ToiletKey":
                State = 5;
                break;
        }
    }
}
