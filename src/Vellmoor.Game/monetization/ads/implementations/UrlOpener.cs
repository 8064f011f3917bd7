using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// Opens an address with the system's handler. Only http and https addresses are opened; a store's market-scheme
/// link is turned into the store's web page; anything else is refused and logged.
/// </summary>
public static class UrlOpener
{
    private const string MarketPrefix = "market://details?id=";

    public static string? ToSafeAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (address.StartsWith(MarketPrefix, StringComparison.OrdinalIgnoreCase))
            address = MonetizationEndpoints.Current.WebStorePrefix + Uri.EscapeDataString(address[MarketPrefix.Length..]);
        return Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri.AbsoluteUri : null;
    }

    public static bool Open(string? address)
    {
        var safe = ToSafeAddress(address);
        if (safe == null)
        {
            Log.Warning("UrlOpener - refused to open '" + address + "'");
            return false;
        }
        Application.OpenURL(safe);
        return true;
    }
}
