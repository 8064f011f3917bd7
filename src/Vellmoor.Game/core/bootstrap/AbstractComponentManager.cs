using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Base of startable managers that live as components on a scene object.</summary>
public abstract class AbstractComponentManager : Behaviour, IManager
{
    protected ManagerStates _currentState = ManagerStates.NotInitialized;

    public virtual ManagerStates GetCurrentState() => _currentState;

    public abstract void Initialize(Action? callback);
}
