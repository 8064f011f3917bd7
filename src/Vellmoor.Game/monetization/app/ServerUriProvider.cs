/*
 * Keeps a base address for each server in a fixed table and a shared set of request headers beside
 * it.
 */
namespace OstrelSubmodules.OstrelCommon;

public enum ServerId
{
    Prod = 0,
    Alpha = 1,
}

/// <summary>Base addresses of the makers' configuration server and the headers its requests carry.</summary>
public static class ServerUriProvider
{
    private static readonly Dictionary<ServerId, string> _uris = new()
    {
        [ServerId.Prod] = "https://config.duskhollow.games/",
        [ServerId.Alpha] = "https://config-test.duskhollow.games/",
    };

    public static readonly IReadOnlyDictionary<string, string> Headers = new Dictionary<string, string>
    {
        ["User-Agent"] = "Mozilla/5.0 (Windows NT 10.0; WOW64) AppleWebKit/537.36 (KHTML, like Gecko) Chrome/55.0.2883.87 Safari/537.36",
    };

    /// <summary>
    /// Throws KeyNotFoundException for a ServerId without an entry in _uris, so a new enum member
    /// needs its address added there too.
    /// </summary>
    public static string Uri(ServerId serverId) => _uris[serverId];
}
