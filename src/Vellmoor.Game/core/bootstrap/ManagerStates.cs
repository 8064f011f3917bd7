namespace GlobalScripts;

/// <summary>Where a startable manager is in its start.</summary>
public enum ManagerStates
{
    NotInitialized = 0,
    Initialization = 1,
    Ready = 2,
}
