using System.Xml;
using System.Xml.Serialization;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The saved object states file under the game's data folder (the folder of the settings file). Reads never
/// fail: a missing file is an empty database; an unreadable one is logged, kept aside for inspection and treated
/// as empty; an entry whose numbers are not a place in the world is logged and ignored. Writes replace the file
/// in one rename, so a crash mid-write leaves the previous content.
/// </summary>
public static class SaveItemsFile
{
    public const string RelativePath = "/StreamingAssets/XML/save_items_data.xml";
    public const string UnreadableLog = "Saved object states unreadable, starting empty:";
    public const string WriteFailedLog = "Saved object states could not be written:";
    public const string RefusedEntryLog = "Saved object state refused:";
    public const string TempClearedLog = "Saved object states: the temporary file's name was taken:";
    public const string KeptForNewGameLog = "Saved object states of the previous game kept as";
    public const string PreviousGameSuffix = ".previous-game";
    private const string TempSuffix = ".tmp";
    private const string AsideInfix = ".unreadable-";

    /// <summary>The states of every room of one game fit in a few kilobytes; anything far larger is damage.</summary>
    private const long MaxFileBytes = 16L * 1024 * 1024;
    /// <summary>Rooms are a few thousand units across; positions and angles beyond this are not a saved state.</summary>
    public const float MaxCoordinate = 1e6f;

    private static readonly XmlSerializer Serializer = new(typeof(SaveItemDatabase));

    /// <summary>The data folder: where the settings file lives, else the user's data folder.</summary>
    public static string DataFolder =>
        Settings.FilePath is { } file ? Path.GetDirectoryName(file)! : Application.persistentDataPath;

    public static string DefaultPath => DataFolder + RelativePath;

    public static SaveItemDatabase Read(string path)
    {
        if (!File.Exists(path) && new FileInfo(path).LinkTarget == null) return new SaveItemDatabase();
        var bytes = RegularFile.TryReadAll(path, MaxFileBytes, out var reason);
        if (bytes == null)
        {
            Unreadable(path, reason);
            return new SaveItemDatabase();
        }
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            var db = (SaveItemDatabase?)Serializer.Deserialize(reader) ?? new SaveItemDatabase();
            db.databaseList ??= new List<SaveItemState>();
            db.databaseList.RemoveAll(e => e == null || Refused(e));
            return db;
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException)
        {
            Unreadable(path, e.GetBaseException().Message);
            return new SaveItemDatabase();
        }
    }

    /// <summary>A NaN, an infinity or a far-off number would put the object where it can't be pressed, for good.</summary>
    private static bool Refused(SaveItemState e)
    {
        (string name, float value)[] numbers =
        {
            ("Xposition", e.Xposition), ("Yposition", e.Yposition), ("Zposition", e.Zposition),
            ("Xrotation", e.Xrotation), ("Yrotation", e.Yrotation), ("Zrotation", e.Zrotation),
        };
        foreach (var (name, value) in numbers)
        {
            if (float.IsFinite(value) && Math.Abs(value) <= MaxCoordinate) continue;
            Log.Warning($"{RefusedEntryLog} '{e.itemName}' in {e.sceneName} has {name} = {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}; the entry is ignored.");
            return true;
        }
        return false;
    }

    // Kept as the settings file's unreadable copy is kept: renamed aside with a time stamp, never deleted.
    private static void Unreadable(string path, string reason)
    {
        if (Settings.FolderInUse)
        {
            Log.Warning($"{UnreadableLog} {path} ({reason})");
            return;
        }
        var aside = path + AsideInfix + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        for (var n = 2; File.Exists(aside); n++) aside = path + AsideInfix + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss") + "-" + n;
        try
        {
            File.Move(path, aside);
            Log.Warning($"{UnreadableLog} {path} ({reason}); it was moved aside to {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{UnreadableLog} {path} ({reason}); it could not be moved aside: {e.Message}");
        }
    }

    /// <summary>Writes the whole database; false (logged) when the folder or file can't be written.</summary>
    public static bool Write(string path, SaveItemDatabase db)
    {
        // Another copy of the game plays in this folder (said at start and on screen): its file is left alone.
        if (Settings.FolderInUse) return false;
        var temp = path + TempSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = new MemoryStream();
            Serializer.Serialize(bytes, db);
            if (!RegularFile.IsRegular(temp))
            {
                var what = FreshFile.Clear(temp);
                if (what.Length > 0) Log.Warning($"{TempClearedLog} {what} stood at {temp}; it was cleared.");
            }
            DurableFile.Replace(path, temp, bytes.ToArray());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"{WriteFailedLog} {path} ({e.GetBaseException().Message})");
            try { if (RegularFile.IsRegular(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>
    /// A new game starts the object states afresh, as it starts the checkpoints: the file is renamed to
    /// <see cref="PreviousGameSuffix"/> beside it (replacing the one kept by the new game before).
    /// Only a store backed by its own folder does so, never a store in memory or on another copy's folder.
    /// </summary>
    public static void StartAfresh()
    {
        if (Settings.FilePath == null || Settings.FolderInUse) return;
        var path = DefaultPath;
        if (!File.Exists(path)) return;
        try
        {
            File.Move(path, path + PreviousGameSuffix, overwrite: true);
            Log.Info($"{KeptForNewGameLog} {path + PreviousGameSuffix}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{WriteFailedLog} {path} could not be moved aside for the new game ({e.Message})");
        }
    }
}
