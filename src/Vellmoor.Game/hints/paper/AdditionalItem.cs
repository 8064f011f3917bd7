using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>A paper lying in a room: picking it adds its button to the paper panel.</summary>
public sealed class AdditionalItem : Behaviour
{
    public Hints hint;

    protected override void Start()
    {
        // The checkpoint components on the same object take the paper out of the room.
        var click = GetComponent<OnColliderClickCheckpointChange>();
        if (click != null) click.OnReact += TakeHint;
    }

    public void TakeHint()
    {
        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive()) panel!.ActivateButtons(hint);
        if (hint == Hints.PazzleBox) Settings.SetInt(HintKeys.PuzzleHintPickedUp, 1);
    }
}
