using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// Resources packaged with the application: the game project copies content/data next to the executable as
/// "Content". A resource path has no extension ("AppConfig/BackFill/x"); the first file found among the known
/// extensions answers. Pictures the game paints itself (the backfill pictures) are served as encoded bytes where no
/// file holds them. Paths come from build constants and packaged documents only, and a path that would leave the
/// content folder is refused.
/// </summary>
public static class PackagedResources
{
    private static readonly string[] TextExtensions = { ".json", ".txt", "" };
    private static readonly string[] BytesExtensions = { ".png", ".bytes", "" };

    /// <summary>The content folder (the engine's data path).</summary>
    public static string Root => Application.dataPath;

    // Builds that copy the project's content folder under its source name ("content/data") instead of
    // "Content" are read from there as well.
    private static string SourceLayoutRoot => Path.Combine(AppContext.BaseDirectory, "content", "data");

    public static string? LoadText(string path)
    {
        var file = Find(path, TextExtensions);
        return file == null ? null : File.ReadAllText(file);
    }

    public static byte[]? LoadBytes(string path)
    {
        var file = Find(path, BytesExtensions);
        if (file != null) return File.ReadAllBytes(file);
        return IsSafe(path) ? BackFillPictures.Get(path) : null;
    }

    private static bool IsSafe(string path) =>
        !string.IsNullOrEmpty(path) && !Path.IsPathRooted(path) && !path.Contains("..", StringComparison.Ordinal);

    private static string? Find(string path, string[] extensions)
    {
        if (!IsSafe(path))
        {
            Log.Warning("PackagedResources - refused resource path '" + path + "'");
            return null;
        }
        return Find(Root, path, extensions) ?? Find(SourceLayoutRoot, path, extensions);
    }

    private static string? Find(string rootFolder, string path, string[] extensions)
    {
        if (!Directory.Exists(rootFolder)) return null;
        var root = Path.GetFullPath(rootFolder) + Path.DirectorySeparatorChar;
        foreach (var ext in extensions)
        {
            var full = Path.GetFullPath(Path.Combine(root, path + ext));
            if (!full.StartsWith(root, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
