namespace Vellmoor.Engine;

/// <summary>
/// The settings file in its folder, with a backup of the last successful save beside it. A file that can't be
/// read is renamed aside with a time stamp (kept for inspection, never deleted) and the backup is used instead.
/// </summary>
internal sealed class SettingsFile
{
    public const string FileName = "settings.json";
    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";
    private const string AsideInfix = ".unreadable-";
    private const string OldVersionInfix = ".v";

    // A settings file holds flags and short texts; anything this large is damage, not data.
    private const long MaxFileBytes = 64L * 1024 * 1024;

    public const string UnreadableWarning = "Settings file could not be read";
    public const string RestoredFromBackupWarning = "Settings were restored from the backup of the last save";
    public const string NoGoodCopyWarning = "Settings start empty: no readable copy was found";

    public string Folder { get; }
    public string MainPath { get; }
    public string BackupPath { get; }
    private string TempPath { get; }

    public SettingsFile(string folder)
    {
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, FileName);
        BackupPath = MainPath + BackupSuffix;
        TempPath = MainPath + TempSuffix;
    }

    /// <summary>
    /// Reads the stored values. <paramref name="rewrite"/> is set when the file on disk should be written again
    /// soon: it came from the backup, or from an older version.
    /// </summary>
    public Dictionary<string, SettingValue> Load(out bool rewrite)
    {
        rewrite = false;
        // A temporary file left by a killed write holds nothing the main file lacks.
        TryDelete(TempPath);
        if (!Exists(MainPath)) return Empty();

        if (TryRead(MainPath, out var values, out var version, out var reason))
        {
            if (version < SettingsFormat.CurrentVersion)
            {
                KeepOldVersion(version);
                rewrite = true;
            }
            return values;
        }
        MoveAside(MainPath, reason);

        if (Exists(BackupPath))
        {
            if (TryRead(BackupPath, out values, out _, out reason))
            {
                Log.Warning($"{RestoredFromBackupWarning} ({BackupPath}).");
                rewrite = true;
                return values;
            }
            MoveAside(BackupPath, reason);
        }
        Log.Warning(NoGoodCopyWarning + ".");
        return Empty();
    }

    /// <summary>Writes the main file, then the backup; throws the I/O error when the main file could not be written.</summary>
    public void Write(ReadOnlyMemory<byte> bytes)
    {
        Directory.CreateDirectory(Folder);
        DurableFile.Replace(MainPath, TempPath, bytes.Span);
        try { DurableFile.Replace(BackupPath, TempPath, bytes.Span); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings backup could not be written ({BackupPath}): {e.Message}");
        }
    }

    private static bool TryRead(string path, out Dictionary<string, SettingValue> values, out int version, out string reason)
    {
        values = Empty();
        version = 0;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxFileBytes) { reason = $"the file is {info.Length} bytes, over the limit"; return false; }
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == 0) { reason = "the file is empty"; return false; }
            values = SettingsFormat.Read(bytes, out version);
            reason = "";
            return true;
        }
        catch (SettingsFormatException e) { reason = e.Message; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { reason = e.Message; }
        return false;
    }

    private void MoveAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var target = path + AsideInfix + stamp;
        for (var n = 2; Exists(target); n++) target = path + AsideInfix + stamp + "-" + n;
        try
        {
            File.Move(path, target);
            Log.Warning($"{UnreadableWarning} ({path}): {reason}. It was moved aside to {target}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{UnreadableWarning} ({path}): {reason}. It could not be moved aside: {e.Message}");
        }
    }

    /// <summary>Before the first save in the new format, the file as an earlier build wrote it is kept beside it.</summary>
    private void KeepOldVersion(int version)
    {
        var copy = MainPath + OldVersionInfix + version;
        try
        {
            if (!Exists(copy)) File.Copy(MainPath, copy);
            Log.Info($"Settings file of version {version} read; it will be saved as version {SettingsFormat.CurrentVersion} (the original is kept as {copy}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Settings file of version {version} read; the original could not be copied aside: {e.Message}");
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static Dictionary<string, SettingValue> Empty() => new(StringComparer.Ordinal);
}
