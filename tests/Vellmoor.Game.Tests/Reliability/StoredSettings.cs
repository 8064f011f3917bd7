using System.Globalization;
using System.Text.Json;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Reliability;

/// <summary>
/// The values of a settings file as plain text by key, read straight from its JSON sections, so a test can say
/// what must come back after a restart without going through the store it checks.
/// </summary>
internal static class StoredSettings
{
    public const string FileName = "settings.json";

    public static Dictionary<string, string> Read(string folder) => Parse(File.ReadAllText(Path.Combine(folder, FileName)));

    public static Dictionary<string, string> Parse(string json)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(json);
        foreach (var section in new[] { "ints", "floats", "strings" })
        {
            if (!doc.RootElement.TryGetProperty(section, out var s)) continue;
            foreach (var p in s.EnumerateObject())
                values[p.Name] = section switch
                {
                    "ints" => "i:" + p.Value.GetInt32().ToString(CultureInfo.InvariantCulture),
                    "floats" => "f:" + (p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : p.Value.GetSingle().ToString("R", CultureInfo.InvariantCulture)),
                    _ => "s:" + p.Value.GetString(),
                };
        }
        return values;
    }

    /// <summary>The same value as the live store holds it, or null when the store lacks the key.</summary>
    public static string? Live(string key, string stored)
    {
        if (!Settings.HasKey(key)) return null;
        return stored[0] switch
        {
            'i' => "i:" + Settings.GetInt(key, int.MinValue).ToString(CultureInfo.InvariantCulture),
            'f' => "f:" + FloatText(Settings.GetFloat(key, float.NaN)),
            _ => "s:" + Settings.GetString(key, "\0"),
        };
    }

    private static string FloatText(float f) =>
        float.IsNaN(f) ? "NaN" : float.IsPositiveInfinity(f) ? "Infinity" : float.IsNegativeInfinity(f) ? "-Infinity" : f.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Every key of <paramref name="expected"/> whose live value differs, as "key: stored → live" lines.</summary>
    public static List<string> Missing(IReadOnlyDictionary<string, string> expected)
    {
        var faults = new List<string>();
        foreach (var (key, value) in expected)
        {
            var live = Live(key, value);
            if (live != value) faults.Add($"{key}: {value} -> {live ?? "missing"}");
        }
        return faults;
    }

    /// <summary>Whether a key is progress a player would lose: checkpoints, items, hint states and the saved room.</summary>
    public static bool IsProgress(string key) =>
        key.StartsWith("CHECKPOINT_", StringComparison.Ordinal) || key.StartsWith("ITEMS_", StringComparison.Ordinal)
        || key.Contains("Hint", StringComparison.OrdinalIgnoreCase) || key is "SavedScene" or "LAST_SCENE_PREF_KEY" or "NewGameStarted";
}
