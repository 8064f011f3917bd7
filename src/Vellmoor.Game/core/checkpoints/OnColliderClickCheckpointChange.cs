using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>A tap on the object runs its change components, then tells subscribers (hints, puzzles).</summary>
public class OnColliderClickCheckpointChange : Behaviour, IPointerDownHandler
{
    /// <summary>Raised after every press.</summary>
    public Action? OnReact;

    public void OnPointerDown(PointerEventData e)
    {
        // A pickable object changes its checkpoints itself, once the item has reached the panel.
        if (GetComponent<OnColliderClickInventoryChange>() == null) ChangeCheckpoint();
        OnReact?.Invoke();
    }

    /// <summary>Runs every change component on the object, in component order.</summary>
    public void ChangeCheckpoint()
    {
        foreach (var change in GetComponents<AbstractCheckpointChangeObject>())
            change.ChangeChekpoint();
    }
}
