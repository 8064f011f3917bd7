namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux and the BSDs the window system is reached through the
/// session's X or Wayland display; without either the native library crashes on its first call instead of
/// failing, so the host checks first.
/// </summary>
public static class DesktopSession
{
    public const string MissingMessage =
        "Vellmoor: no desktop session to open a window in (neither DISPLAY nor WAYLAND_DISPLAY is set); start it from a desktop session, or use --headless to play a script without a window.";

    /// <summary>True when a window can be tried; <paramref name="environment"/> reads a variable (the process's by default).</summary>
    public static bool Available(Func<string, string?>? environment = null)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        var env = environment ?? Environment.GetEnvironmentVariable;
        return !string.IsNullOrEmpty(env("DISPLAY")) || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"));
    }
}
