using System.Text;

namespace Vellmoor.Engine;

/// <summary>
/// The persistent key-value settings store: integers, floats and strings by key. Each value keeps its type:
/// reading a key as another type gives the default.
/// <para>
/// Until <see cref="Open"/> names a folder the store lives in memory only. Once opened, changes are written to
/// the folder's settings file at the end of the frame in which they were made (one atomic replace), so a change
/// made in a frame survives the process being killed at any later moment. The store is kept across
/// <c>Runtime.Reset</c>; tests that need an empty one call <see cref="DeleteAll"/> or open a fresh folder.
/// </para>
/// </summary>
public static class Settings
{
    /// <summary>Longer keys are refused (logged, not stored).</summary>
    public const int MaxKeyLength = 1024;
    /// <summary>Longer texts are refused (logged, not stored).</summary>
    public const int MaxStringLength = 1 << 20;

    public const string RefusedKeyError = "Settings: key refused";
    public const string RefusedValueError = "Settings: value refused";

    private static SettingsStore _store = SettingsStore.InMemory();

    static Settings()
    {
        Runtime.FrameEnded += () => _store.Flush();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => _store.Flush();
    }

    /// <summary>
    /// Backs the store by the settings file in <paramref name="folder"/> (created on the first save), replacing
    /// the current store after writing its pending changes. An unreadable file is moved aside and the backup of
    /// the last save is used; the game never fails on it.
    /// </summary>
    public static void Open(string folder) => Open(folder, null);

    /// <summary>
    /// As <see cref="Open(string)"/>; <paramref name="folderHeld"/> learns, before the file is read, whether this
    /// process holds the folder (false: another copy of the game plays in it, see <see cref="FolderInUse"/>).
    /// </summary>
    internal static void Open(string folder, Action<bool>? folderHeld)
    {
        if (_store.FilePath == null && _store.Count > 0)
            Log.Warning($"Settings: {_store.Count} values set before the store was opened are replaced by the stored ones.");
        _store.Flush();
        _store.Dispose();
        _store = SettingsStore.OpenFolder(folder, folderHeld);
    }

    /// <summary>Writes pending changes and returns to an empty in-memory store.</summary>
    public static void Close()
    {
        _store.Flush();
        _store.Dispose();
        _store = SettingsStore.InMemory();
    }

    /// <summary>
    /// Another copy of the game holds the data folder: this one read its saves but writes nothing there
    /// (the game says so on screen, and keeps its other files out of the folder too).
    /// </summary>
    public static bool FolderInUse => _store.IsReadOnly;

    /// <summary>The settings file, or null while the store is in memory only.</summary>
    public static string? FilePath => _store.FilePath;
    /// <summary>Changes not yet written.</summary>
    public static bool HasPendingChanges => _store.IsDirty;
    public static int Count => _store.Count;

    public static void SetInt(string key, int value) { if (KeyOk(key)) _store.Set(key, SettingValue.Of(value)); }
    public static void SetFloat(string key, float value) { if (KeyOk(key)) _store.Set(key, SettingValue.Of(value)); }

    public static void SetString(string key, string value)
    {
        if (!KeyOk(key)) return;
        value ??= "";
        if (value.Length > MaxStringLength)
        {
            Log.Error($"{RefusedValueError}: the text for '{Preview(key)}' has {value.Length} characters, the limit is {MaxStringLength}.");
            return;
        }
        _store.Set(key, SettingValue.Of(WellFormed(value)));
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        key != null && _store.TryGet(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        key != null && _store.TryGet(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        key != null && _store.TryGet(key, out var v) && v.Kind == SettingKind.String ? v.Text! : defaultValue;

    public static bool HasKey(string key) => key != null && _store.Contains(key);
    public static void DeleteKey(string key) { if (key != null) _store.Delete(key); }
    public static void DeleteAll() => _store.DeleteAll();

    /// <summary>Writes pending changes now instead of at the end of the frame.</summary>
    public static void Save() => _store.Flush();

    private static bool KeyOk(string key)
    {
        if (key == null) { Log.Error($"{RefusedKeyError}: the key is null."); return false; }
        if (key.Length > MaxKeyLength)
        {
            Log.Error($"{RefusedKeyError}: '{Preview(key)}' has {key.Length} characters, the limit is {MaxKeyLength}.");
            return false;
        }
        if (!IsWellFormed(key)) { Log.Error($"{RefusedKeyError}: '{Preview(key)}' is not valid text."); return false; }
        return true;
    }

    private static string Preview(string s) => s.Length <= 64 ? s : s[..64] + "…";

    // A lone surrogate can't be written as UTF-8 text; texts get the replacement character, keys are refused.
    private static bool IsWellFormed(string s) => !HasLoneSurrogate(s);

    private static string WellFormed(string s) => IsWellFormed(s) ? s : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(s));

    private static bool HasLoneSurrogate(string s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            if (char.IsSurrogate(s[i])) return true;
        }
        return false;
    }
}
