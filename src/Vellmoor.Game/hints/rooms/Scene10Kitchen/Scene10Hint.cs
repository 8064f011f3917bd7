using GlobalScripts;
using Vellmoor.Engine;

namespace Scene10Kitchen;

/// <summary>The kitchen's hint: the tape and the shears in the cupboard, the metal stick by the stove.</summary>
public sealed class Scene10Hint : RoomHintButton<Scene10Hint>
{
    public const string CupboardPhrase = "Scene10Hint1";
    public const string StovePhrase = "Scene10Hint2";

    protected override bool StopAnimationsOnTimeout => false;

    protected override RoomStart StartsOn => RoomStart.Creation;
    protected override bool StopsPulseOnStart => true;

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                Say(CupboardPhrase);
                break;
            case 1:
                Say(StovePhrase);
                break;
        }
    }
}
