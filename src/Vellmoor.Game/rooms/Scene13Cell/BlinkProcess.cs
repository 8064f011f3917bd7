using GlobalScripts;
using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>Waking up: the change component on the object plays the blink and records it.</summary>
public class BlinkProcess : Behaviour
{
    protected override void Start() => GetComponent<LocalSceneCheckpointChangeObject>()?.ChangeChekpoint();
}
