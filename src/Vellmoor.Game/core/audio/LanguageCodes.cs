/*
 * Turns a device language into the code that names a text table, through one fixed dictionary and
 * a lookup that cannot miss. LocalizationController calls the lookup each time it sees a different
 * active scene and passes the result straight to GameText.SetLanguage, so a code here must match a
 * table name exactly.
 */
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The device language mapped to the code of the text table the game uses for it.</summary>
public static class LanguageCodes
{
    /// <summary>
    /// Returned when the lookup finds no entry; English itself has none and gets its code this way.
    /// </summary>
    public const string English = "en";
    public const string Russian = "ru";

    /// <summary>
    /// Several languages may share a table: Ukrainian and Belarusian both yield "ru". The index
    /// initializer lets a repeated key silently replace the earlier entry instead of throwing, so
    /// check for an existing line before adding one.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, string> Codes = new()
    {
        [SystemLanguage.Arabic] = "ar",
        [SystemLanguage.Bulgarian] = "bg",
        [SystemLanguage.Czech] = "cs",
        [SystemLanguage.Danish] = "da",
        [SystemLanguage.Dutch] = "nl",
        [SystemLanguage.Finnish] = "fi",
        [SystemLanguage.French] = "fr",
        [SystemLanguage.German] = "de",
        [SystemLanguage.Greek] = "el",
        [SystemLanguage.Hebrew] = "he",
        [SystemLanguage.Hungarian] = "hu",
        [SystemLanguage.Icelandic] = "is",
        [SystemLanguage.Indonesian] = "id",
        [SystemLanguage.Italian] = "it",
        [SystemLanguage.Japanese] = "ja",
        [SystemLanguage.Korean] = "ko",
        [SystemLanguage.Lithuanian] = "lt",
        [SystemLanguage.Norwegian] = "no",
        [SystemLanguage.Polish] = "pl",
        [SystemLanguage.Portuguese] = "pt",
        [SystemLanguage.Romanian] = "ro",
        [SystemLanguage.Russian] = Russian,
        [SystemLanguage.Belarusian] = Russian,
        [SystemLanguage.Ukrainian] = Russian,
        [SystemLanguage.SerboCroatian] = "sr",
        [SystemLanguage.Slovak] = "sk",
        [SystemLanguage.Slovenian] = "sl",
        [SystemLanguage.Spanish] = "es",
        [SystemLanguage.Swedish] = "sv",
        [SystemLanguage.Thai] = "th",
        [SystemLanguage.Turkish] = "tr",
        [SystemLanguage.Vietnamese] = "vi",
        [SystemLanguage.ChineseSimplified] = "zh-CHS",
        [SystemLanguage.ChineseTraditional] = "zh-CHT",
    };

    /// <summary>The table code for a device language; English for every language without its own table.</summary>
    public static string For(SystemLanguage language) => Codes.TryGetValue(language, out var code) ? code : English;
}
