using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Sets a checkpoint when asked (after a tap, an accepted item, a solved puzzle). An empty key does nothing.</summary>
public abstract class AbstractCheckpointChangeObject : Behaviour
{
    public string key = "";
    public bool value;

    public abstract void ChangeChekpoint();
}
