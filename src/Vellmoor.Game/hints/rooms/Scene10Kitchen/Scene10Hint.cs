/*
 * Speaks the kitchen's phrase for the current hintSubnumber, which Scene10HintChangeController
 * sets as the player changes sides: 0 gives the cupboard, 1 the stove, and another value adds
 * nothing to the base hint.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene10Kitchen;

/// <summary>The kitchen's hint: the tape and the shears in the cupboard, the metal stick by the stove.</summary>
public sealed class Scene10Hint : RoomHintButton
{
    public const string CupboardPhrase = "Scene10Hint1";
    public const string StovePhrase = "Scene10Hint2";

    public static Scene10Hint? instance;

    public GameObject? arrowsParent;

    protected override GameObject? ArrowObject => arrowsParent;
    protected override bool StopAnimationsOnTimeout => false;

    protected override void Awake() => EnsureInitialised();

    protected override void InitialiseRoom()
    {
        instance = this;
        PlaceAndRegister();
        StopAnimations();
        LoadState();
    }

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

    protected override void OnDestroy()
    {
        // Only the object still held in the field clears it, so a newer hint's reference is kept.
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
