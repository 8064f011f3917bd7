using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// The game window: opened resizable with a minimum size, synced with vertical sync and a 60 fps cap, switched to
/// and from full screen by F11, Alt+Enter or the game, and reported to <see cref="Screen"/> in drawing pixels (so a
/// high-density screen gets a sharper picture, and pixel sizes scale by <see cref="Screen.dpi"/>). When asked, it
/// saves its size, position and full-screen state on close (see <see cref="WindowPlacement"/>).
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    internal const string OpenFailedError = "Window: could not open a window (is a display available?)";

    private readonly HostOptions _options;
    private int _lastW, _lastH;
    private bool _focused = true;
    private bool _iconsTaken;
    private bool _placementSaved;
    /// <summary>The window's size and position when last seen windowed: what is saved, even from full screen.</summary>
    private WindowPlacement _windowed = new(HostOptions.DefaultWidth, HostOptions.DefaultHeight);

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
        Place();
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
    /// Moves and sizes the new window as asked, within the monitors there are, and sets its minimum size: the
    /// interface's smallest layout, or less when the monitor or an explicitly asked size is smaller.
    /// </summary>
    private void Place()
    {
        var monitors = Monitors();
        var placement = new WindowPlacement(_options.Width, _options.Height, _options.X, _options.Y);
        if (_options.RememberPlacement) placement = placement.FitTo(monitors);
        if (placement.Width != _options.Width || placement.Height != _options.Height) RL.SetWindowSize(placement.Width, placement.Height);
        if (placement.X is { } x && placement.Y is { } y) RL.SetWindowPosition(x, y);
        var minW = Math.Min(HostOptions.MinimumWidth, placement.Width);
        var minH = Math.Min(HostOptions.MinimumHeight, placement.Height);
        RL.SetWindowMinSize(minW, minH);
        _windowed = placement;
    }

    private static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (var i = 0; i < RL.GetMonitorCount(); i++)
        {
            var at = RL.GetMonitorPosition(i);
            int w = RL.GetMonitorWidth(i), h = RL.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(new MonitorArea((int)at.X, (int)at.Y, w, h));
        }
        return list;
    }

    /// <summary>Sets the window's icon (the system scales the best fit); on macOS the app bundle's icon stands instead.</summary>
    private unsafe void SetIcons(Texture2D[] icons)
    {
        if (OperatingSystem.IsMacOS() || icons.Length == 0) return;
        var pins = new System.Runtime.InteropServices.GCHandle[icons.Length];
        var images = new Raylib_cs.Image[icons.Length];
        try
        {
            for (var i = 0; i < icons.Length; i++)
            {
                pins[i] = System.Runtime.InteropServices.GCHandle.Alloc(icons[i].Pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = new Raylib_cs.Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(), Width = icons[i].width, Height = icons[i].height,
                    Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Raylib_cs.Image* first = images) RL.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins) if (pin.IsAllocated) pin.Free();
        }
    }

    private void TakeIcons()
    {
        if (_iconsTaken || _options.Icons is not { IsCompleted: true } task) return;
        _iconsTaken = true;
        if (task.IsCompletedSuccessfully) SetIcons(task.Result);
        else Log.Warning($"Window: the icon could not be painted: {task.Exception?.GetBaseException().Message}");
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
        if (!IsFullScreen && !RL.IsWindowMinimized())
        {
            var at = RL.GetWindowPosition();
            _windowed = new WindowPlacement(RL.GetScreenWidth(), RL.GetScreenHeight(), (int)at.X, (int)at.Y);
        }
        TakeIcons();
        var focused = RL.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            Application.SetFocus(focused);
        }
    }

    public bool ShouldClose => RL.WindowShouldClose();

    /// <summary>
    /// Saves the window's last windowed size and position and whether it is full screen, once, when asked to
    /// remember them; call while the settings store is still open.
    /// </summary>
    public void SavePlacement()
    {
        if (!IsOpen || !_options.RememberPlacement || _placementSaved) return;
        _placementSaved = true;
        (_windowed with { FullScreen = IsFullScreen }).Save();
    }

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
        SavePlacement();
        WindowEventTap.Uninstall();
        if (IsOpen) RL.CloseWindow();
        IsOpen = false;
    }
}
