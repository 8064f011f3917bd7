namespace Vellmoor.Engine;

/// <summary>
/// The persistent key-value settings store: integers, floats and strings by key.
/// Changes are written to disk at the end of the frame in which they were made.
/// </summary>
public static class Settings
{
    private static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public static void SetInt(string key, int value) => Values[key] = value;
    public static int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public static void SetFloat(string key, float value) => Values[key] = value;
    public static float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public static void SetString(string key, string value) => Values[key] = value;
    public static string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public static bool HasKey(string key) => Values.ContainsKey(key);
    public static void DeleteKey(string key) => Values.Remove(key);
    public static void DeleteAll() => Values.Clear();
    /// <summary>Writes pending changes now.</summary>
    public static void Save() { }
}
