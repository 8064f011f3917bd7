namespace Vellmoor.Engine;

/// <summary>
/// The settings file in its folder, with a backup of the last successful save beside it. A file that can't be
/// read is renamed aside with a time stamp (kept for inspection, never deleted) and the backup is used instead;
/// so is a missing one.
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
    public const string MissingMainWarning = "Settings file is missing";
    public const string TempClearedWarning = "Settings: the temporary file's name was taken";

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
    /// soon: it came from the backup, or from an older version. A read-only load (the folder is another copy's)
    /// changes nothing on disk.
    /// </summary>
    public Dictionary<string, SettingValue> Load(out bool rewrite, bool readOnly = false)
    {
        rewrite = false;
        if (!readOnly) ClearTemp();
        var mainThere = Exists(MainPath);
        var backupThere = Exists(BackupPath);
        if (!mainThere && !backupThere) return Empty();

        Dictionary<string, SettingValue>? backup = null;
        var backupReason = "";
        var backupRead = backupThere && TryRead(BackupPath, out backup, out _, out backupReason);

        if (!mainThere)
        {
            if (backupRead)
            {
                Log.Warning($"{MissingMainWarning} ({MainPath}); {RestoredFromBackupWarning} ({BackupPath}).");
                rewrite = true;
                return backup!;
            }
        }
        else if (TryRead(MainPath, out var values, out var version, out var reason))
        {
            // A main file that shares no key with its readable backup is not a later save of the same game (a file
            // replaced by hand or by another program): the backup holds the player's progress.
            if (backupRead && backup!.Count > 0 && !backup.Keys.Any(values.ContainsKey))
            {
                if (!readOnly) MoveAside(MainPath, $"it holds none of the {backup.Count} keys of the backup");
                Log.Warning($"{RestoredFromBackupWarning} ({BackupPath}).");
                rewrite = true;
                return backup;
            }
            if (version < SettingsFormat.CurrentVersion && !readOnly)
            {
                KeepOldVersion(version);
                rewrite = true;
            }
            return values;
        }
        else
        {
            if (readOnly) Log.Warning($"{UnreadableWarning} ({MainPath}): {reason}.");
            else MoveAside(MainPath, reason);
            if (backupRead)
            {
                Log.Warning($"{RestoredFromBackupWarning} ({BackupPath}).");
                rewrite = true;
                return backup!;
            }
        }

        if (backupThere)
        {
            if (readOnly) Log.Warning($"{UnreadableWarning} ({BackupPath}): {backupReason}.");
            else MoveAside(BackupPath, backupReason);
        }
        Log.Warning(NoGoodCopyWarning + ".");
        return Empty();
    }

    /// <summary>
    /// A temporary file left by a killed write holds nothing the main file lacks and goes quietly; anything else
    /// standing at its name (a folder, a link, a device) would fail or redirect every save, so it is cleared too.
    /// </summary>
    private void ClearTemp()
    {
        try
        {
            if (!Exists(TempPath)) return;
            var regular = RegularFile.IsRegular(TempPath);
            var what = FreshFile.Clear(TempPath);
            if (!regular) Log.Warning($"{TempClearedWarning}: {what} stood at {TempPath}; it was {(what == "a folder" || what == "a special file" ? "moved aside" : "removed")}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{TempClearedWarning}: {TempPath} could not be cleared: {e.Message}");
        }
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
        var bytes = RegularFile.TryReadAll(path, MaxFileBytes, out reason);
        if (bytes == null) return false;
        if (bytes.Length == 0) { reason = "the file is empty"; return false; }
        try
        {
            values = SettingsFormat.Read(bytes, out version);
            return true;
        }
        catch (SettingsFormatException e) { reason = e.Message; }
        return false;
    }

    private static void MoveAside(string path, string reason)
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

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    private static Dictionary<string, SettingValue> Empty() => new(StringComparer.Ordinal);
}
