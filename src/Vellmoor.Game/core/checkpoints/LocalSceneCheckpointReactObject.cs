namespace GlobalScripts;

/// <summary>Follows a checkpoint of the active scene.</summary>
public class LocalSceneCheckpointReactObject : AbstractCheckpointReactObject
{
    public override void OnInit()
    {
        var store = SimpleQuest.Instance?.Checkpoints;
        if (store != null) store.OnLocalSceneCheckpointChanged += CheckpointChanged;
    }

    public override void Check()
    {
        var store = SimpleQuest.Instance?.Checkpoints;
        React(store != null && store.GetLocalSceneCheckPoint(key));
    }

    public override void Release()
    {
        // Only a living root can hold our subscription; don't make one on the way out.
        var store = SimpleQuest.Current?.Checkpoints;
        if (store != null) store.OnLocalSceneCheckpointChanged -= CheckpointChanged;
    }
}
