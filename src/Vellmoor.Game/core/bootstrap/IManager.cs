namespace GlobalScripts;

/// <summary>A manager that needs an explicit, possibly asynchronous start.</summary>
public interface IManager
{
    ManagerStates GetCurrentState();

    /// <summary>Starts the manager; <paramref name="callback"/> runs exactly once when it is ready, possibly before this returns.</summary>
    void Initialize(Action? callback);
}
