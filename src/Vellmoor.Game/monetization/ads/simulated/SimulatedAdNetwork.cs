using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>A load error as a simulated network reports it.</summary>
public sealed record SimulatedAdError(string Name, string Message);

/// <summary>An ad request: the extras it carries.</summary>
public sealed record SimulatedAdRequest(IReadOnlyDictionary<string, string> Extras);

/// <summary>Request configuration set once before initialization.</summary>
public sealed record SimulatedRequestConfiguration(bool TagForChildDirectedTreatment, IReadOnlyList<string> TestDeviceIds);

/// <summary>
/// A simulated ad network SDK: initialization, loads that fill or fail after the configured latency, and
/// completions delivered on thread-pool threads. One instance per network name for the whole process.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private static readonly Dictionary<string, SimulatedAdNetwork> Networks = new();
    private int _loadRequests;
    private volatile bool _initialized;

    public string Name { get; }
    public SimulatedNetworkSettings Settings => SimulatedSdkSettings.Current.For(Name);
    public bool IsInitialized => _initialized;
    /// <summary>Loads asked so far (for diagnostics and tests).</summary>
    public int LoadRequests => Volatile.Read(ref _loadRequests);
    public string Version => "sim-1.0";
    public SimulatedRequestConfiguration? RequestConfiguration { get; private set; }
    public SimulatedAdRequest? LastRequest { get; private set; }

    public void SetRequestConfiguration(SimulatedRequestConfiguration? configuration) => RequestConfiguration = configuration;

    private SimulatedAdNetwork(string name) => Name = name;

    public static SimulatedAdNetwork Get(string name)
    {
        lock (Networks)
        {
            if (!Networks.TryGetValue(name, out var n)) Networks[name] = n = new SimulatedAdNetwork(name);
            return n;
        }
    }

    /// <summary>Forgets every network's state (a fresh process for headless runs).</summary>
    internal static void ResetAll()
    {
        lock (Networks) Networks.Clear();
    }

    public void Initialize(Action onComplete)
    {
        SimulatedCallbacks.Later(Settings.InitLatencyMs, () =>
        {
            _initialized = true;
            onComplete();
        });
    }

    /// <summary>Loads a full-screen ad; the completion gets the ad or an error, on a thread-pool thread.</summary>
    public void Load(AdsType kind, string? unitId, Action<SimulatedAd?, SimulatedAdError?> completion, SimulatedAdRequest? request = null)
    {
        if (request != null) LastRequest = request;
        Interlocked.Increment(ref _loadRequests);
        var s = Settings;
        SimulatedCallbacks.Later(s.LoadLatencyMs, () =>
        {
            if (string.IsNullOrEmpty(unitId)) completion(null, new SimulatedAdError("INVALID_REQUEST", "Ad unit id is empty"));
            else if (SignalService.Reachability == NetworkReachability.NotReachable)
                completion(null, new SimulatedAdError("NETWORK_ERROR", "Network is not reachable"));
            else if (SimulatedCallbacks.Roll(s.FillRate)) completion(new SimulatedAd(this, kind, unitId), null);
            else completion(null, new SimulatedAdError("NO_FILL", "No fill"));
        });
    }

    public SimulatedBannerView CreateBanner(string? unitId, BannerPos position = AdServiceConfig.BANNER_ORIENTATION) =>
        new(this, unitId, position);
}
