namespace Vellmoor.Engine;

/// <summary>
/// The drawable area of the window in pixels (origin top-left, y down) and its pixel density. The host sets both
/// when the window opens or resizes; a headless run keeps 1280×720 at 96 dpi.
/// </summary>
public static class Screen
{
    public const int HeadlessWidth = 1280;
    public const int HeadlessHeight = 720;
    /// <summary>Density of an ordinary desktop monitor; pixel thresholds are written for it and scale from it.</summary>
    public const float ReferenceDpi = 96f;

    public static int width { get; private set; } = HeadlessWidth;
    public static int height { get; private set; } = HeadlessHeight;
    public static float dpi { get; private set; } = ReferenceDpi;

    /// <summary>The whole window: the desktop has no notches or rounded corners to keep clear of.</summary>
    public static Rect safeArea => new(0, 0, width, height);

    /// <summary>
    /// Whether the game asks for the whole display. The host watches this and switches its window; it also reports
    /// the outcome back through <see cref="SetFullScreenState"/> when the user changes it outside the game.
    /// </summary>
    public static bool fullScreen
    {
        get => _fullScreen;
        set
        {
            if (_fullScreen == value) return;
            _fullScreen = value;
            fullScreenChanged?.Invoke(value);
        }
    }
    private static bool _fullScreen;

    /// <summary>Raised when game code changes <see cref="fullScreen"/>; the host applies it.</summary>
    public static event Action<bool>? fullScreenChanged;

    /// <summary>Called by the host on window creation and resize. Sizes below one pixel count as one.</summary>
    public static void SetSize(int width, int height)
    {
        Screen.width = Math.Max(1, width);
        Screen.height = Math.Max(1, height);
    }

    /// <summary>Called by the host with the monitor's density; a missing or absurd reading keeps the reference density.</summary>
    public static void SetDpi(float dpi) => Screen.dpi = dpi > 0 && float.IsFinite(dpi) ? dpi : ReferenceDpi;

    /// <summary>The host reports the window state without raising <see cref="fullScreenChanged"/>.</summary>
    public static void SetFullScreenState(bool value) => _fullScreen = value;
}
