/*
 * Turns locale text into a tidy tag or a language value, keeping no state between calls.
 * FromEnvironment only picks the raw text and does not check that it is a locale. Normalize and
 * LanguageOf each take such text and pass it to Split, which does the parsing and fixes the letter
 * case. An empty language from Split means the text was unusable, and both callers rely on that
 * signal.
 */
namespace Vellmoor.Engine;

/// <summary>
/// Reads the user's locale from the environment the way C programs do (LC_ALL, then LC_MESSAGES, then LANG;
/// the first one set wins) and maps it to a <see cref="SystemLanguage"/>. Accepts both "ru_RU.UTF-8" and "ru-RU".
/// </summary>
internal static class SystemLocale
{
    /// <summary>
    /// The order is the precedence: FromEnvironment stops at the first variable with a value, so
    /// reordering changes which locale wins.
    /// </summary>
    private static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>The raw locale text of the environment, or "" when none is set.</summary>
    public static string FromEnvironment()
    {
        foreach (var name in Variables)
        {
            var value = Environment.GetEnvironmentVariable(name);
            // A blank variable counts as unset and the search goes on; "LC_ALL= " with
            // "LANG=ru_RU" yields "ru_RU".
            if (!string.IsNullOrWhiteSpace(value)) return value.Trim();
        }
        return "";
    }

    /// <summary>
    /// "language-REGION" (or "language-Script-REGION"): encoding and modifier dropped, separators made "-".
    /// "" for the C and POSIX locales and for text that isn't a locale.
    /// </summary>
    public static string Normalize(string raw)
    {
        var (language, script, region) = Split(raw);
        // Without a language no tag can be formed, so the result is "" rather than a lone region
        // or script.
        if (language.Length == 0) return "";
        var parts = new List<string>(3) { language };
        if (script.Length > 0) parts.Add(script);
        if (region.Length > 0) parts.Add(region);
        return string.Join('-', parts);
    }

    /// <summary>
    /// Gives Unknown both for text that Split rejects and for a valid code missing from the table:
    /// "fil_PH" parses, but no arm matches "fil".
    /// </summary>
    public static SystemLanguage LanguageOf(string raw)
    {
        var trimmed = raw.Trim();
        // This must come before Split, which reduces "C", "POSIX" and "C.UTF-8" to an empty
        // language that would map to Unknown instead of English.
        if (trimmed is "C" or "POSIX" || trimmed.StartsWith("C.", StringComparison.Ordinal)) return SystemLanguage.English;
        var (language, script, region) = Split(raw);
        return language switch
        {
            "" => SystemLanguage.Unknown,
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "zh" => Chinese(script, region),
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            "he" or "iw" => SystemLanguage.Hebrew,
            "hi" => SystemLanguage.Hindi,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" or "in" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "no" or "nb" or "nn" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            "sh" or "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>
    /// An explicit script outranks the region, so "zh-Hans-TW" is simplified; the region decides
    /// only when the script is neither of these two. Matching is case-sensitive and depends on the
    /// casing Split applies.
    /// </summary>
    private static SystemLanguage Chinese(string script, string region) =>
        script switch
        {
            "Hans" => SystemLanguage.ChineseSimplified,
            "Hant" => SystemLanguage.ChineseTraditional,
            _ => region switch
            {
                "CN" or "SG" => SystemLanguage.ChineseSimplified,
                "TW" or "HK" or "MO" => SystemLanguage.ChineseTraditional,
                _ => SystemLanguage.Chinese,
            },
        };

    /// <summary>Language (lower case), script (title case) and region (upper case) of a locale text.</summary>
    private static (string language, string script, string region) Split(string raw)
    {
        var s = raw.Trim();
        // Cutting at whichever mark comes first drops both suffixes: "sr_RS.UTF-8@latin" becomes
        // "sr_RS".
        var cut = s.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) s = s[..cut];
        if (s is "" or "C" or "POSIX") return ("", "", "");
        var parts = s.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        // Only two or three ASCII letters pass as a language, so a word such as "english" makes
        // the whole text unusable.
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter)) return ("", "", "");
        string script = "", region = "";
        foreach (var p in parts.Skip(1))
        {
            // Subtags are told apart by length, not position: four letters make a script, two or
            // three letters or digits a region, as in "es-419". The first of each kind is kept and
            // the rest are ignored, so "zh_hant_tw" gives "zh", "Hant", "TW" and "ca-ES-valencia"
            // loses its last part.
            if (p.Length == 4 && p.All(char.IsAsciiLetter) && script.Length == 0) script = char.ToUpperInvariant(p[0]) + p[1..].ToLowerInvariant();
            else if (p.Length is 2 or 3 && p.All(char.IsAsciiLetterOrDigit) && region.Length == 0) region = p.ToUpperInvariant();
        }
        return (language, script, region);
    }
}
