using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vellmoor.Engine;

/// <summary>
/// The game's texts by key, one table per language code. Tables come from the content folder
/// (Localization/&lt;code&gt;.json: an object of key → text, read the first time the language is needed) and from
/// code (<see cref="AddTable"/>, merged over the file's entries). <see cref="Get"/> looks in the current
/// language, then in English, and gives the key itself when neither has it.
/// Tables are content and survive <c>Runtime.Reset</c>; the current language returns to English there.
/// </summary>
public static partial class Localization
{
    public const string English = "en";
    public const string FolderName = "Localization";
    public const string UnreadableTableWarning = "Localization table could not be read";
    public const string BadCodeWarning = "Localization: not a language code";
    public const string NoTableInfo = "Localization: no texts for language";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Dictionary<string, string>> Tables = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Dictionary<string, string>> FromFiles = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Dictionary<string, string>> FromCode = new(StringComparer.OrdinalIgnoreCase);
    private static string _current = English;

    static Localization() => Runtime.Resetting += () => SetLanguage(English);

    /// <summary>The code of the current language ("en" until changed).</summary>
    public static string CurrentLanguage { get { lock (Gate) return _current; } }

    /// <summary>Raised with the new code after the language changed.</summary>
    public static event Action<string>? LanguageChanged;

    /// <summary>
    /// Makes <paramref name="code"/> the current language. A code without texts is still taken (every key then
    /// falls back to English) and logged once; a text that isn't a language code is refused. False when refused.
    /// </summary>
    public static bool SetLanguage(string code)
    {
        if (!IsLanguageCode(code))
        {
            Log.Warning($"{BadCodeWarning}: '{code}'");
            return false;
        }
        bool changed;
        lock (Gate)
        {
            var table = TableFor(code);
            if (table.Count == 0 && !string.Equals(code, English, StringComparison.OrdinalIgnoreCase) && !string.Equals(code, _current, StringComparison.OrdinalIgnoreCase))
                Log.Info($"{NoTableInfo} '{code}'; English texts are shown.");
            changed = !string.Equals(_current, code, StringComparison.Ordinal);
            _current = code;
        }
        if (changed)
        {
            try { LanguageChanged?.Invoke(code); } catch (Exception e) { Runtime.ReportException(e); }
        }
        return true;
    }

    /// <summary>The text of <paramref name="key"/> in the current language, else in English, else the key.</summary>
    public static string Get(string key)
    {
        if (key == null) return "";
        lock (Gate)
        {
            if (TableFor(_current).TryGetValue(key, out var text)) return text;
            if (TableFor(English).TryGetValue(key, out text)) return text;
        }
        return key;
    }

    /// <summary>Whether the language has any text, from a file or from code.</summary>
    public static bool HasLanguage(string code)
    {
        if (!IsLanguageCode(code)) return false;
        lock (Gate) return TableFor(code).Count > 0;
    }

    /// <summary>Adds texts for a language from code; entries replace earlier ones with the same key.</summary>
    public static void AddTable(string code, IReadOnlyDictionary<string, string> entries)
    {
        if (!IsLanguageCode(code))
        {
            Log.Warning($"{BadCodeWarning}: '{code}'");
            return;
        }
        lock (Gate)
        {
            if (!FromCode.TryGetValue(code, out var own)) FromCode[code] = own = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (k, v) in entries) if (k != null && v != null) own[k] = v;
            Tables.Remove(code); // merged again on next use
        }
    }

    /// <summary>Drops every table and returns to English (tests).</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Tables.Clear();
            FromFiles.Clear();
            FromCode.Clear();
            _current = English;
        }
    }

    /// <summary>The content folder changed: tables from files are read again when next needed.</summary>
    internal static void ForgetLoadedFiles()
    {
        lock (Gate)
        {
            Tables.Clear();
            FromFiles.Clear();
        }
    }

    private static Dictionary<string, string> TableFor(string code)
    {
        if (Tables.TryGetValue(code, out var table)) return table;
        if (!FromFiles.TryGetValue(code, out var file)) FromFiles[code] = file = ReadFile(code);
        table = new Dictionary<string, string>(file, StringComparer.Ordinal);
        if (FromCode.TryGetValue(code, out var own)) foreach (var (k, v) in own) table[k] = v;
        Tables[code] = table;
        return table;
    }

    private static Dictionary<string, string> ReadFile(string code)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(Application.dataPath, FolderName, code + ".json");
        if (!File.Exists(path)) return table;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"{UnreadableTableWarning} ({path}): the top level is not an object.");
                return table;
            }
            var skipped = 0;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) table[p.Name] = p.Value.GetString()!;
                else skipped++;
            }
            if (skipped > 0) Log.Warning($"{UnreadableTableWarning} ({path}): {skipped} entries are not texts and were skipped.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{UnreadableTableWarning} ({path}): {e.Message}");
            table.Clear();
        }
        return table;
    }

    // Codes name files, so they are kept to letters, digits and hyphens: "en", "pt-BR", "zh-CHS".
    private static bool IsLanguageCode(string? code) => code != null && CodePattern().IsMatch(code);

    [GeneratedRegex("^[A-Za-z]{2,3}(-[A-Za-z0-9]{1,8}){0,3}$")]
    private static partial Regex CodePattern();
}
