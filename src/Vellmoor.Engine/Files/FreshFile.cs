namespace Vellmoor.Engine;

/// <summary>
/// Files the game writes from scratch (temporary files, the log) are created new, never opened through whatever
/// already stands at their path: a link planted there would point the write at another file.
/// </summary>
public static class FreshFile
{
    private const string AsideInfix = ".aside-";

    /// <summary>
    /// Creates <paramref name="path"/> exclusively for writing after clearing its place: a link (to anything) or a
    /// regular file is removed, a folder or anything else is renamed aside. Throws the I/O error when it can't.
    /// </summary>
    public static FileStream Create(string path, int bufferSize = 4096)
    {
        Clear(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize);
    }

    /// <summary>
    /// Makes <paramref name="path"/> free: removes a link or a regular file standing there, renames a folder or a
    /// special file aside. Returns what stood there ("" when nothing did), for the caller's log line.
    /// </summary>
    public static string Clear(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target) { info.Delete(); return "a link to " + target; }
        if (Directory.Exists(path)) { Directory.Move(path, AsidePath(path)); return "a folder"; }
        if (!info.Exists) return "";
        if (RegularFile.IsRegular(path))
        {
            info.Delete();
            return "a file";
        }
        File.Move(path, AsidePath(path));
        return "a special file";
    }

    /// <summary>A free name beside <paramref name="path"/> to keep something there for inspection.</summary>
    public static string AsidePath(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var target = path + AsideInfix + stamp;
        for (var n = 2; File.Exists(target) || Directory.Exists(target) || new FileInfo(target).LinkTarget != null; n++)
            target = path + AsideInfix + stamp + "-" + n;
        return target;
    }
}
