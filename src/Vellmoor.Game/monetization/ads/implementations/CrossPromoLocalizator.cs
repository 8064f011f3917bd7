/*
 * Looks up a text for the device language, going from the most exact code to the loosest and then
 * to English. Localize drives the search: FindInDictList tests one code against the tables, and
 * GetSimilarCode proposes a related code that the tables do contain.
 */
namespace OstrelSubmodules.OstrelCommon;

/// <summary>Picks the best entry of language-keyed tables for the device language.</summary>
public sealed class CrossPromoLocalizator
{
    public const string DEFAULT_LANG_CODE = "en";

    /// <summary>
    /// Codes in one group name the same language, so tables keyed by either one serve the other.
    /// </summary>
    public static readonly List<List<string>> alternativeCodes = new()
    {
        new() { "nb", "no" },
        new() { "he", "iw" },
        new() { "id", "in" },
    };

    /// <summary>The device locale the code is taken from; null when it can't be read.</summary>
    public static Func<string?> DeviceLocale { get; set; } = () =>
        Vellmoor.Engine.Application.locale is { Length: > 0 } n ? n : null;

    /// <summary>The device locale with every "_" turned into "-" (for example en-US), or null when unknown.</summary>
    public string? CurrentLangCode => DeviceLocale()?.Replace('_', '-');

    public bool Localize(List<Dictionary<string, string>> dicts, out string? text)
    {
        var all = GetAllLangs(dicts);
        var code = CurrentLangCode;
        if (code != null)
        {
            if (FindInDictList(code, dicts, out text)) return true;
            var parts = code.Split('-');
            // Drops the region but keeps the script: zh-Hant-TW tries zh-Hant here, then zh on the
            // next line.
            if (parts.Length > 2 && FindInDictList(parts[0] + "-" + parts[1], dicts, out text)) return true;
            if (parts.Length >= 2 && FindInDictList(parts[0], dicts, out text)) return true;
            // Last try before English: with pt-BR on the device and only pt-PT in the tables,
            // pt-PT is used.
            if (GetSimilarCode(code, true, all) is { } similar && FindInDictList(similar, dicts, out text)) return true;
        }
        if (FindInDictList(DEFAULT_LANG_CODE, dicts, out text)) return true;
        if (GetSimilarCode(DEFAULT_LANG_CODE, true, all) is { } en && FindInDictList(en, dicts, out text)) return true;
        text = null;
        return false;
    }

    /// <summary>
    /// Cuts the code at its first dash and returns the first key that starts with the rest; failing
    /// that, it tries the other codes of its group, so nb-NO can find no.
    /// </summary>
    public string? GetSimilarCode(string code, bool useAlternativeCodes, List<string> allLangCodes)
    {
        var dash = code.IndexOf('-');
        if (dash >= 0) code = code[..dash];
        foreach (var k in allLangCodes)
            if (k.StartsWith(code, StringComparison.Ordinal)) return k;
        if (!useAlternativeCodes) return null;
        foreach (var group in alternativeCodes)
        {
            if (!group.Contains(code)) continue;
            foreach (var other in group)
            {
                if (other == code) continue;
                // Passing false keeps the nested call from going through the groups again, which
                // would recurse endlessly between two codes.
                if (GetSimilarCode(other, false, allLangCodes) is { } found) return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Ordinal sorting makes the prefix match repeatable: en-GB is met before en-US whatever the
    /// order of the tables.
    /// </summary>
    public List<string> GetAllLangs(List<Dictionary<string, string>> dicts) =>
        dicts.SelectMany(d => d.Keys).Distinct().OrderBy(k => k, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Earlier tables win, so callers put the more specific one first, as the full-screen window
    /// does with its store names.
    /// </summary>
    public bool FindInDictList(string key, List<Dictionary<string, string>> dicts, out string? value)
    {
        foreach (var d in dicts)
            if (d.TryGetValue(key, out value)) return true;
        value = null;
        return false;
    }
}
