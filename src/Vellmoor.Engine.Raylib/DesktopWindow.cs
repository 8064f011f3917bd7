using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// The game window: opened resizable with a minimum size, synced with vertical sync and a 60 fps cap, switched to
/// and from full screen by F11, Alt+Enter or the game, and reported to <see cref="Screen"/> in drawing pixels (so a
/// high-density screen gets a sharper picture, and pixel sizes scale by <see cref="Screen.dpi"/>).
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    internal const string OpenFailedError = "Window: could not open a window (is a display available?)";

    private readonly HostOptions _options;
    private int _lastW, _lastH;
    private bool _focused = true;

    /// <summary>Drawing pixels per window unit.</summary>
    public float PixelScale { get; private set; } = 1f;
    public bool IsOpen { get; private set; }

    public DesktopWindow(HostOptions options) => _options = options;

    public bool Open()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (_options.LimitFrameRate) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!RL.IsWindowReady())
        {
            Log.Error(OpenFailedError);
            return false;
        }
        IsOpen = true;
        RL.SetWindowMinSize(Math.Min(HostOptions.MinimumWidth, _options.Width), Math.Min(HostOptions.MinimumHeight, _options.Height));
        RL.SetTargetFPS(_options.LimitFrameRate ? HostOptions.TargetFps : 0);
        // Escape belongs to the game (its pause menu), not to closing the window.
        RL.SetExitKey(KeyboardKey.Null);
        if (_options.FullScreen) SetFullScreen(true);
        Screen.fullScreenChanged += OnGameFullScreen;
        Application.isHeadless = false;
        Sync();
        return true;
    }

    /// <summary>
    /// Reads size, density, focus and the full-screen keys; call once a frame before input. While a recorded session
    /// plays (<paramref name="live"/> false) the game's size and focus are the session's, so only the density is read
    /// and the window is sized to what the game has.
    /// </summary>
    public void Sync(bool live = true)
    {
        if (!live)
        {
            int w = RL.GetRenderWidth(), h = RL.GetRenderHeight();
            PixelScale = w > 0 ? (float)w / Math.Max(1, RL.GetScreenWidth()) : 1f;
            if (w != Screen.width || h != Screen.height)
                RL.SetWindowSize(Math.Max(1, (int)MathF.Round(Screen.width / PixelScale)), Math.Max(1, (int)MathF.Round(Screen.height / PixelScale)));
            return;
        }
        var alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter))) SetFullScreen(!IsFullScreen);

        int rw = RL.GetRenderWidth(), rh = RL.GetRenderHeight();
        var sw = Math.Max(1, RL.GetScreenWidth());
        PixelScale = rw > 0 ? (float)rw / sw : 1f;
        if (rw != _lastW || rh != _lastH)
        {
            _lastW = rw; _lastH = rh;
            Screen.SetSize(rw, rh);
        }
        var dpiScale = RL.GetWindowScaleDPI();
        Screen.SetDpi(Screen.ReferenceDpi * MathF.Max(dpiScale.X, PixelScale));
        var focused = RL.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            Application.SetFocus(focused);
        }
    }

    public bool ShouldClose => RL.WindowShouldClose();

    private bool IsFullScreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode) || RL.IsWindowFullscreen();

    /// <summary>Full screen as a borderless window over the whole monitor: no mode switch, instant to leave.</summary>
    private void SetFullScreen(bool on)
    {
        if (on != IsFullScreen) RL.ToggleBorderlessWindowed();
        Screen.SetFullScreenState(IsFullScreen);
    }

    private void OnGameFullScreen(bool on) => SetFullScreen(on);

    public void Dispose()
    {
        Screen.fullScreenChanged -= OnGameFullScreen;
        WindowEventTap.Uninstall();
        if (IsOpen) RL.CloseWindow();
        IsOpen = false;
    }
}
