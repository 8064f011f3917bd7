using System.Text.Json.Serialization;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The application configuration document. JSON keys are the field names; missing keys keep their defaults and
/// unknown keys are ignored. Per-store maps are keyed by <see cref="StoreId"/> member names.
/// </summary>
public sealed class AppConfig
{
    [JsonInclude] public string? AppId;
    [JsonInclude] public Dictionary<StoreId, MobileStoreConfig> MobileStoreConfigs = new();
    [JsonInclude] public CrossPromoConfig CrossPromoConfig = new();
    [JsonInclude] public Dictionary<string, string> LocalizedAppName = new();
    [JsonInclude] public Dictionary<StoreId, Dictionary<string, string>> LocalizedAppNameStores = new();
    [JsonInclude] public Dictionary<StoreId, string> Links = new();
    [JsonInclude] public Dictionary<StoreId, string> OverrideAppID = new();
    [JsonInclude] public float Rating;
    [JsonInclude] public int VotesCount;

    /// <summary>The record of the build's store, or null when the document has none.</summary>
    public MobileStoreConfig? CurrentStoreConfig =>
        MobileStoreConfigs.TryGetValue(TargetStore.StoreId, out var c) ? c : null;
}

/// <summary>The makers' publisher accounts; carried by the configuration, read by nothing here.</summary>
public enum Account
{
    Main = 0,
    Kids = 1,
    Studio = 2,
    Partner = 3,
    Legacy = 4,
}

/// <summary>Engine screen orientation values as the configuration stores them.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}
