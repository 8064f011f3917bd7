/*
 * Separates what the game needs from consent (IConsentService), access for debugging, and the
 * platform part that does the work.
 */
namespace OstrelSubmodules.OstrelCommon;

public interface IConsentService
{
    bool IsNeedForThisStore { get; }
    bool IsNeedRevokeButton { get; }
    event Action OnUpdate;
    void Revoke();
}

public interface IConsentServiceDebug
{
    IConsentImplementation? Implementation { get; }
}

/// <summary>The platform-specific part of the consent flow.</summary>
public interface IConsentImplementation
{
    event Action OnUpdateStatus;
    bool IsNeedRevokeButton { get; }
    /// <summary>
    /// Starts the flow; results are announced through OnUpdateStatus.
    /// </summary>
    void Init(IMainThreadExecutor mainThreadExecutor, GlobalCoroutinePlayer coroutinePlayer);
    void Revoke();
    string DebugStatus { get; }
    void DebugReset();
    void DebugUpdate();
    void DebugLoadForm();
    void DebugShowForm();
}

/// <summary>
/// The single place that picks the implementation: returning another class here switches the whole
/// consent flow.
/// </summary>
public static class ConsentImplementation
{
    public static IConsentImplementation Create() => new AdmobConsentImplementation();
}
