using System.Text.Json.Serialization;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>The remote priority table: allowed network ids, highest priority first.</summary>
public sealed class InfoFile
{
    [JsonPropertyName("ads_priority")]
    public List<string>? ads_priority { get; set; }
}
