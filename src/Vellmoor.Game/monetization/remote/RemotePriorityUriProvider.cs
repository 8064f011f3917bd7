namespace OstrelSubmodules.OstrelCommon;

/// <summary>Names and addresses of the remote priority table per store and game type.</summary>
public static class RemotePriorityUriProvider
{
    private static readonly Dictionary<StoreId, string> _storeIdAliases = new()
    {
        [StoreId.STORE_HUAWEI] = "_huawei",
        [StoreId.STORE_APPSTORE] = "_ios",
        [StoreId.STORE_GOOGLEPLAY] = "",
    };

    private static readonly Dictionary<GameTypeId, string> _gameTypeIdAliases = new()
    {
        [GameTypeId.Quest] = "other",
        [GameTypeId.DressUp] = "dressup",
    };

    /// <summary>Base address of the static file server (path "/ads/"); a setting, replaced by tests.</summary>
    public static string ServerUri { get; set; } = MonetizationEndpoints.Current.RemotePriorityServer;

    /// <summary>Null for a store without a suffix.</summary>
    public static string? GetFileNameWithoutXtFor(StoreId store) =>
        _storeIdAliases.TryGetValue(store, out var suffix) ? _gameTypeIdAliases[AdServiceConfig.GameType] + "_ads" + suffix : null;

    public static string? GetFileNameFor(StoreId store) => GetFileNameWithoutXtFor(store) is { } n ? n + ".json" : null;

    public static string? GetLinkFor(StoreId store) => GetFileNameFor(store) is { } n ? ServerUri + n : null;

    public static string? GetLink() => GetLinkFor(TargetStore.StoreId);
}
