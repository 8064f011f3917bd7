using System.Text.Json.Serialization;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Cross-promotion section of <see cref="AppConfig"/>: which applications the backfill may promote.</summary>
public sealed class CrossPromoConfig
{
    [JsonInclude] public Dictionary<StoreId, List<string>> AvailableCrossPromos = new();

    /// <summary>A uniformly random id of the current store's list, else of the DEFAULT list; null when neither has one.</summary>
    public string? BackFillAppId
    {
        get
        {
            var list = GetPromosList();
            return list == null || list.Count == 0 ? null : list[Random.Shared.Next(list.Count)];
        }
    }

    public List<string>? GetPromosList()
    {
        if (AvailableCrossPromos.TryGetValue(TargetStore.StoreId, out var l)) return l;
        return AvailableCrossPromos.TryGetValue(StoreId.DEFAULT, out var d) ? d : null;
    }
}
