namespace Vellmoor.Engine;

/// <summary>
/// Resource paths are relative, "/"-separated and stay inside the resource folder: no "..", no rooted
/// path, no backslash, no drive letter.
/// </summary>
internal static class ResourcePath
{
    public static bool IsValid(string? path, out string why)
    {
        why = "";
        if (string.IsNullOrWhiteSpace(path)) { why = "the path is empty"; return false; }
        if (path.Contains('\\')) { why = "backslashes are not allowed"; return false; }
        if (path.Contains('\0') || path.Contains(':')) { why = "the path has a character that is not allowed"; return false; }
        if (path.StartsWith('/') || Path.IsPathRooted(path)) { why = "the path must be relative"; return false; }
        foreach (var segment in path.Split('/'))
        {
            if (segment == "..") { why = "'..' is not allowed"; return false; }
            if (segment.Length == 0) { why = "the path has an empty part"; return false; }
        }
        return true;
    }
}
