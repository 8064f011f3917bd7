using System.Diagnostics;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Finds a system font file through fontconfig. Patterns ask for Cyrillic coverage first; only single-face
/// TrueType or OpenType files are taken, as the rasterizer reads the first face of a file and nothing else.
/// </summary>
internal static class FontLocator
{
    internal static readonly string[] Patterns =
    {
        "sans-serif:lang=ru:fontformat=TrueType",
        "sans-serif:lang=ru",
        "sans-serif",
    };

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>The first usable font file fontconfig names, or null (no fontconfig, nothing installed).</summary>
    internal static string? Find()
    {
        foreach (var pattern in Patterns)
        {
            var file = Match(pattern);
            if (file != null && IsUsable(file)) return file;
        }
        return null;
    }

    internal static bool IsUsable(string file) =>
        (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(file);

    private static string? Match(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Arguments as a list: the pattern is never parsed by a shell.
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var p = Process.Start(info);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(Timeout))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            var file = output.Result.Trim();
            return p.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
