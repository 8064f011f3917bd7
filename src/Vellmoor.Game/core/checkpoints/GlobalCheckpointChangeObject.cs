/*
 * Passes key and value to the checkpoint store, which saves them before announcing the change to
 * listeners.
 */
namespace GlobalScripts;

/// <summary>Sets a global checkpoint at once.</summary>
public class GlobalCheckpointChangeObject : AbstractCheckpointChangeObject
{
    public override void ChangeChekpoint()
    {
        if (string.IsNullOrEmpty(key)) return;
        SimpleQuest.Instance?.Checkpoints?.SetGlobalCheckpoint(key, value);
    }
}
