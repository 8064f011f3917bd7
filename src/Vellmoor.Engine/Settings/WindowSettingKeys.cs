namespace Vellmoor.Engine;

/// <summary>
/// Settings-store keys of the desktop window: its size and position in window units, saved on close, and the
/// full-screen state, which the window saves on close and restores at start and the settings screen switches.
/// </summary>
public static class WindowSettingKeys
{
    public const string Width = "Window.Width";
    public const string Height = "Window.Height";
    public const string X = "Window.X";
    public const string Y = "Window.Y";
    /// <summary>1 for full screen, 0 for a window: also the settings screen's full-screen switch.</summary>
    public const string FullScreen = "Settings_FullScreen";
}
