using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Keeps its object alive across scene loads from its first frame on.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void Start() => GameObject.DontDestroyOnLoad(gameObject);
}
