/*
 * Answers the front yard's hint button: ShowHint picks a phrase or an arrow by hintSubnumber, and
 * InitialiseRoom hooks the first listed object so that a tap on it hides the arrow. The first
 * press speaks and moves the state from 0 to 1. The later cases show arrows and leave the state as
 * it is.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene1HouseEntrance;

/// <summary>The front yard's hint: phrase, then arrows to the magnet or the rope, then to the drain and the gate.</summary>
public sealed class Scene1Hint : RoomHintButton<Scene1Hint>
{
    public const string Phrase1 = "Scene1Hint1";
    public const string MagnetArrow = "Hint1Anim";
    public const string RopeArrow = "Hint2Anim";
    public const string DrainArrow = "Hint3Anim";

    /// <summary>Position 0: a tap there hides the arrow.</summary>
    public List<GameObject?> changeHintObjects = new();

    protected override float ArrowTimeout => 5f;

    protected override RoomStart StartsOn => RoomStart.Creation;
    protected override bool StopsPulseOnStart => true;

    protected override void InitialiseRoom()
    {
        base.InitialiseRoom();
        // An empty list, a dead object or a missing component all end as null, which is logged
        // while the room carries on without the tap hook.
        var hook = changeHintObjects.Count > 0 && changeHintObjects[0].Alive() ? changeHintObjects[0]!.GetComponent<OnColliderClickCheckpointChange>() : null;
        if (hook != null) hook.OnReact += HideArrow;
        else Log.Error(string.Format(HintChangeController.MissingComponentLog, nameof(Scene1Hint), 0, nameof(OnColliderClickCheckpointChange)));
    }

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                Say(Phrase1);
                Settings.SetInt(HintKeys.State, 1);
                // Takes the value back from the store so the field matches what was just written;
                // the next press then runs case 1.
                hintSubnumber = HintKeys.StoredState;
                FreeHintOff();
                break;
            case 1:
                ShowArrowAnim(MagnetArrow);
                break;
            case 2:
                ShowArrowAnim(RopeArrow);
                break;
            case 3:
                ShowArrowAnim(DrainArrow);
                Highlight("Magnet", "Rope", "RopeWithMagnet");
                break;
        }
    }
}
