using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

public interface ISignalService
{
    bool IsSignalExists { get; }
}

/// <summary>Network reachability as the device reports it, read fresh on every call.</summary>
public sealed class SignalService : ISignalService
{
    public static NetworkReachability Reachability => Application.internetReachability;

    public bool IsSignalExists => Reachability != NetworkReachability.NotReachable;
}
