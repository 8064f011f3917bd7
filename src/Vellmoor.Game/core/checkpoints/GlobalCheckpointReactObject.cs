/*
 * Subscribes to the store's global event in OnInit and reads the saved flag in Check, where a
 * missing store counts as false.
 */
namespace GlobalScripts;

/// <summary>Follows a checkpoint shared by all scenes.</summary>
public class GlobalCheckpointReactObject : AbstractCheckpointReactObject
{
    public override void OnInit()
    {
        var store = SimpleQuest.Instance?.Checkpoints;
        if (store != null) store.OnGlobalCheckpointChanged += CheckpointChanged;
    }

    public override void Check()
    {
        var store = SimpleQuest.Instance?.Checkpoints;
        React(store != null && store.GetGlobalCheckPoint(key));
    }

    public override void Release()
    {
        // Current is used here instead of Instance so that teardown doesn't create a new root.
        var store = SimpleQuest.Current?.Checkpoints;
        if (store != null) store.OnGlobalCheckpointChanged -= CheckpointChanged;
    }
}
