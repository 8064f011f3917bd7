using System.Text.Json;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The addresses the monetization layer and the cross links panel use, read from the packaged settings
/// "AppConfig/Endpoints" (keys as the property names); a missing file or key keeps the built-in value.
/// </summary>
public sealed class MonetizationEndpoints
{
    public const string RESOURCE_PATH = "AppConfig/Endpoints";

    public string RemotePriorityServer { get; set; } = "https://static.duskhollow.games/ads/";
    public string MakersSite { get; set; } = "https://duskhollow.games/";
    public string CrossLinksListUrl { get; set; } = "https://static.duskhollow.games/crosslinks/games.txt";
    public string CrossLinksIconFolder { get; set; } = "https://static.duskhollow.games/crosslinks/icons/";
    public string IosStorePrefix { get; set; } = "https://apps.apple.com/app/id";
    public string AndroidMarketPrefix { get; set; } = "market://details?id=";
    public string WebStorePrefix { get; set; } = "https://play.google.com/store/apps/details?id=";

    private static MonetizationEndpoints? _current;

    public static MonetizationEndpoints Current
    {
        get => _current ??= Load();
        set => _current = value;
    }

    private static MonetizationEndpoints Load()
    {
        var text = PackagedResources.LoadText(RESOURCE_PATH);
        if (text == null) return new MonetizationEndpoints();
        try
        {
            return JsonSerializer.Deserialize<MonetizationEndpoints>(text) ?? new MonetizationEndpoints();
        }
        catch (JsonException e)
        {
            Log.Error("MonetizationEndpoints - " + RESOURCE_PATH + " is not valid: " + e.Message);
            return new MonetizationEndpoints();
        }
    }
}
