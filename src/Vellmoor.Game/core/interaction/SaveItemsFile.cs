using System.Xml;
using System.Xml.Serialization;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The saved object states file under the game's data folder (the folder of the settings file). Reads never
/// fail: a missing file is an empty database, an unreadable one is logged and treated as empty. Writes replace
/// the file in one rename, so a crash mid-write leaves the previous content.
/// </summary>
public static class SaveItemsFile
{
    public const string RelativePath = "/StreamingAssets/XML/save_items_data.xml";
    public const string UnreadableLog = "Saved object states unreadable, starting empty:";
    public const string WriteFailedLog = "Saved object states could not be written:";

    private static readonly XmlSerializer Serializer = new(typeof(SaveItemDatabase));

    /// <summary>The data folder: where the settings file lives, else the user's data folder.</summary>
    public static string DataFolder =>
        Settings.FilePath is { } file ? Path.GetDirectoryName(file)! : Application.persistentDataPath;

    public static string DefaultPath => DataFolder + RelativePath;

    public static SaveItemDatabase Read(string path)
    {
        if (!File.Exists(path)) return new SaveItemDatabase();
        try
        {
            using var stream = File.OpenRead(path);
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            var db = (SaveItemDatabase?)Serializer.Deserialize(reader) ?? new SaveItemDatabase();
            db.databaseList ??= new List<SaveItemState>();
            db.databaseList.RemoveAll(e => e == null);
            return db;
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{UnreadableLog} {path} ({e.GetBaseException().Message})");
            return new SaveItemDatabase();
        }
    }

    /// <summary>Writes the whole database; false (logged) when the folder or file can't be written.</summary>
    public static bool Write(string path, SaveItemDatabase db)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Serializer.Serialize(fs, db);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"{WriteFailedLog} {path} ({e.GetBaseException().Message})");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }
}
