using System.Text.Json;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>Fill rate and latencies of one simulated ad network.</summary>
public sealed class SimulatedNetworkSettings
{
    /// <summary>Share of loads that get an ad, 0..1.</summary>
    public float FillRate { get; set; } = 1f;
    public int InitLatencyMs { get; set; } = 200;
    public int LoadLatencyMs { get; set; } = 500;
    /// <summary>Share of shows that fail to open, 0..1.</summary>
    public float ShowFailRate { get; set; }
    /// <summary>Seconds a rewarded ad must stay on screen before its reward is earned.</summary>
    public float RewardCountdownSeconds { get; set; } = 5f;
    /// <summary>How long after the close the reward callback arrives (networks do send it late).</summary>
    public int RewardCallbackDelayMs { get; set; }
    /// <summary>Banner height in pixels as the simulated view reports it.</summary>
    public int BannerHeightPx { get; set; } = 50;
    public int BannerWidthPx { get; set; } = 320;
}

/// <summary>The simulated consent platform: whether this device's region needs consent, and latencies.</summary>
public sealed class SimulatedConsentSettings
{
    public bool ConsentRequired { get; set; } = true;
    public int UpdateLatencyMs { get; set; } = 200;
    public int LoadFormLatencyMs { get; set; } = 200;
    /// <summary>Share of updates that fail, 0..1 (updates always fail while there is no network).</summary>
    public float UpdateFailRate { get; set; }
}

/// <summary>
/// Developer settings of the simulated SDKs, read from the optional file "ads_developer_settings.json" in the
/// data folder. Without the file the build runs in test mode: every load fills after a short latency.
/// </summary>
public sealed class SimulatedSdkSettings
{
    public const string FILE_NAME = "ads_developer_settings.json";
    public const string IGNORED_LOG = "SimulatedSdkSettings - " + FILE_NAME + " ignored:";

    public bool TestMode { get; set; } = true;
    public int? RandomSeed { get; set; }
    public Dictionary<string, SimulatedNetworkSettings> Networks { get; set; } = new();
    public SimulatedConsentSettings Consent { get; set; } = new();

    private static SimulatedSdkSettings? _current;
    private static Random? _random;

    /// <summary>
    /// Whether the simulated SDKs' latencies pass on the game's clock (answers arrive at the end of the frame that
    /// reaches them, in the order asked) instead of on pool threads in real time: a scripted run then plays the
    /// same however fast or busy the machine is.
    /// </summary>
    public static bool LatenciesOnGameClock
    {
        get => SimulatedCallbacks.OnFrameClock;
        set => SimulatedCallbacks.OnFrameClock = value;
    }

    /// <summary>The settings in force; tests assign their own.</summary>
    public static SimulatedSdkSettings Current
    {
        get => _current ??= LoadFromDataFolder();
        set { _current = value; _random = null; }
    }

    internal static Random Rng => _random ??= Current.RandomSeed is { } s ? new Random(s) : new Random();

    public SimulatedNetworkSettings For(string network)
    {
        if (!Networks.TryGetValue(network, out var n)) Networks[network] = n = new SimulatedNetworkSettings();
        return n;
    }

    public static SimulatedSdkSettings LoadFromDataFolder()
    {
        var path = Path.Combine(PersistentData.Path, FILE_NAME);
        if (!File.Exists(path)) return new SimulatedSdkSettings();
        var text = RegularFile.TryReadText(path, MaxFileBytes, out var reason);
        if (text == null) return Ignored(reason);
        try
        {
            var s = JsonSerializer.Deserialize<SimulatedSdkSettings>(text,
                new JsonSerializerOptions { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip });
            if (s == null) return Ignored("the file holds null");
            // The serializer assigns an explicit null over a section's default; the SDKs read every section.
            if (s.Networks == null) return Ignored("\"Networks\" is null");
            if (s.Consent == null) return Ignored("\"Consent\" is null");
            if (s.Networks.FirstOrDefault(p => p.Value == null) is { Key: { } name }) return Ignored($"the network '{Log.Excerpt(name, 40)}' is null");
            return s;
        }
        catch (JsonException e) { return Ignored(e.Message); }
    }

    private const long MaxFileBytes = 256 * 1024;

    private static SimulatedSdkSettings Ignored(string reason)
    {
        Log.Warning(IGNORED_LOG + " " + reason + "; the defaults are used.");
        return new SimulatedSdkSettings();
    }
}
