using RL = Raylib_cs.Raylib;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// The desktop host: opens the window, the font and the sound device, then every frame feeds input, runs the
/// engine frame on the real frame time, mirrors the audio and draws. Unloads in the reverse order on close.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    public const string ClosedInfo = "Window closed after {0} frames.";
    public const string FirstShownInfo = "First picture shown {0:0} ms after the process started.";
    public const string FirstFrameInfo = "First game frame shown {0:0} ms after the process started.";
    /// <summary>The longest frame the engine is told about.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly HostOptions _options;
    private DesktopWindow? _window;
    private FrameRenderer? _renderer;
    private InputBridge? _input;
    private SoundBackend? _sound;
    private GameFont? _font;

    /// <summary>Frames drawn since the window opened.</summary>
    public int FrameCount { get; private set; }
    /// <summary>Uploads of textures to the GPU so far (full pictures and in-place updates).</summary>
    public int TextureUploads => _renderer?.Textures.Uploads ?? 0;
    /// <summary>
    /// Whether drawing reuses what has not changed since the last frame (on by default); off draws every call every
    /// frame, the reference the cached picture must match.
    /// </summary>
    public bool FrameCaching
    {
        get => _renderer?.Caching ?? true;
        set { if (_renderer != null) _renderer.Caching = value; }
    }
    /// <summary>
    /// Whether a frame that repeats the last one leaves the window as it is (on by default); off presents every
    /// frame, as benchmarks of the drawn frame want.
    /// </summary>
    public bool LeaveOutRepeatedFrames
    {
        get => _renderer?.LeaveOutRepeats ?? true;
        set { if (_renderer != null) _renderer.LeaveOutRepeats = value; }
    }
    /// <summary>Frames so far that repeated the last one and left the window as it was.</summary>
    public int FramesLeftOut => _renderer?.FramesLeftOut ?? 0;
    /// <summary>
    /// Drawing calls in the last frame, how many of them came from the cached picture, and how often the drawn quads
    /// switched texture (each switch starts a new batch on the GPU).
    /// </summary>
    public (int calls, int cached, int textureSwitches) LastFrameCalls =>
        _renderer == null ? (0, 0, 0) : (_renderer.Calls, _renderer.CachedCalls, _renderer.TextureSwitches);
    public bool SoundEnabled => _sound?.Enabled ?? false;
    /// <summary>The system font file in use, or null when the built-in font stands in.</summary>
    public string? FontFile => _font?.File;

    public RaylibHost(HostOptions? options = null) => _options = options ?? new HostOptions();

    /// <summary>Opens everything; false (with an error line) when no window could be opened.</summary>
    public bool Open()
    {
        ProcessMemory.Configure();
        // The font rasterizes on a worker while the window and its context come up; only the upload waits for both.
        using var bake = FontBake.Start(Path.Combine(Application.dataPath, Localization.FolderName));
        _window = new DesktopWindow(_options);
        if (!_window.Open()) return false;
        // Known before the first frame, so what is painted while the menu is built is painted for this window's size
        // (a replay keeps the recorded size it has set).
        if (_options.ReplayFrame == null) Screen.SetSize(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        HostAbilities.Window();
        _font = GameFont.Load(bake);
        var font = _font;
        TextMeasure.Width = (text, size, _) => font.Measure(text, size);
        TextMeasure.LineHeight = (size, _) => size * GameFont.LineHeightEm;
        _renderer = new FrameRenderer(_font, _options.LimitFrameRate ? HostOptions.TargetFps : 0);
        Engine.TextureUploads.Accepting = true;
        _input = new InputBridge();
        // The title card goes up before the sound device, whose opening can take a while.
        if (_options.TitleCard != null) ShowTitleCard(_options.TitleCard, _font);
        _sound = new SoundBackend();
        return true;
    }

    /// <summary>One frame: input, the engine, sound, drawing. False once the window wants to close or the game quit.</summary>
    public bool Step()
    {
        if (_window == null || _renderer == null || _input == null || _sound == null) throw new InvalidOperationException("The host is not open.");
        if (_window.ShouldClose || Application.isQuitting) return false;
        // A replayed frame feeds its input, size and focus first; the window then follows the game instead of leading it.
        _frameLog.Begin();
        var replayed = _options.ReplayFrame?.Invoke();
        _window.Sync(live: replayed == null);
        var dt = FrameCount == 0 ? 1f / HostOptions.TargetFps : _renderer.FrameSeconds;
        if (!float.IsFinite(dt) || dt <= 0) dt = 1f / HostOptions.TargetFps;
        // A stall (building a room, dragging the window) counts as a short frame, so fades and timers don't jump
        // past what the player could see.
        dt = MathF.Min(dt, MaxFrameSeconds);
        _input.PixelScale = _window.PixelScale;
        if (replayed is { } recorded) dt = recorded;
        else
        {
            if (!Application.isFocused) _input.ReleaseAll();
            _input.Poll(dt);
        }
        _frameLog.Mark(FrameLog.Part.Input);
        Runtime.Frame(dt);
        _frameLog.Mark(FrameLog.Part.Game);
        _cursor.Sync();
        _sound.Sync();
        _frameLog.Mark(FrameLog.Part.Sound);
        _renderer.Draw(_input, _window.PixelScale);
        var scene = SceneManager.GetActiveScene().name;
        _frameLog.Shown(scene, _renderer.LastTimes, _renderer.Textures.Uploads);
        if (scene != _memoryScene)
        {
            // The memory a room leaves behind, measured once the next has been built and shown.
            if (_memoryScene != null) Log.Info(ProcessMemory.Describe());
            _memoryScene = scene;
            _settleFrames = SettleFrames;
        }
        else if (_settleFrames > 0 && --_settleFrames == 0) Settle();
        if (FrameCount == 0)
        {
            NoteShown();
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, FirstFrameInfo, SinceProcessStart()));
        }
        FrameCount++;
        return true;
    }

    /// <summary>
    /// Shows the title on the menu's dark ground at once, before the first scene is built, so the window has
    /// something to show while the first frame is made.
    /// </summary>
    private void ShowTitleCard(string title, GameFont font)
    {
        RL.BeginDrawing();
        RL.ClearBackground(TitleGround);
        var w = RL.GetScreenWidth();
        var h = RL.GetScreenHeight();
        var size = MathF.Max(16f, h * 0.09f);
        var width = font.Measure(title, size);
        font.DrawLine(title, new System.Numerics.Vector2((w - width) / 2f, (h - size * GameFont.LineHeightEm) / 2f - h * 0.18f), size, TitleInk);
        RL.EndDrawing();
        NoteShown();
    }

    private static readonly Raylib_cs.Color TitleGround = new(10, 10, 13, 255), TitleInk = new(170, 160, 140, 255);
    private bool _shown;
    private readonly CursorBridge _cursor = new();
    private readonly FrameLog _frameLog = new();
    private string? _memoryScene;
    private int _settleFrames;
    /// <summary>Frames after a scene change before the memory its predecessor left is handed back.</summary>
    private const int SettleFrames = 30;

    /// <summary>
    /// Once a new scene is up and the last one's pictures are gone: a background collection frees their arrays (the
    /// collector would otherwise wait for its large-object budget to run out, holding them meanwhile), and the C
    /// heap returns the pages its freed textures held.
    /// </summary>
    private static void Settle()
    {
        // Without background collections (batch latency) the same call would stop the game for a full one.
        if (System.Runtime.GCSettings.LatencyMode != System.Runtime.GCLatencyMode.Batch)
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        ProcessMemory.GiveBackFreePages();
    }

    private void NoteShown()
    {
        if (_shown) return;
        _shown = true;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, FirstShownInfo, SinceProcessStart()));
    }

    /// <summary>Milliseconds since this process started.</summary>
    public static double SinceProcessStart()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached. Returns the exit code.</summary>
    public int Run()
    {
        if (_window == null && !Open()) return 1;
        while ((_options.Frames <= 0 || FrameCount < _options.Frames) && Step()) { }
        _window?.SavePlacement();
        var code = 0;
        if (_options.ScreenshotPath != null && !SaveScreenshot(_options.ScreenshotPath)) code = 1;
        if (!Application.isQuitting) Application.Quit();
        Log.Info(ProcessMemory.Describe());
        Log.Info(string.Format(ClosedInfo, FrameCount));
        return code;
    }

    /// <summary>Writes the last drawn frame as a PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        if (_renderer == null || FrameCount == 0) { Log.Error($"{Screenshot.FailedError} {path}: no frame was drawn."); return false; }
        return Screenshot.Save(_renderer.Target, path);
    }

    /// <summary>The last drawn frame as RGBA bytes, top row first, alpha as drawn; null before the first frame.</summary>
    public byte[]? ReadFrame() => _renderer is not { HasFrame: true } ? null : Screenshot.ReadPixels(_renderer.Target);

    /// <summary>A frame that draws nothing but a cleared window: the floor a real frame is measured against.</summary>
    public void DrawEmptyFrame()
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndDrawing();
    }

    /// <summary>Draws the current world and interface without running an engine frame (benchmarks).</summary>
    public void DrawOnly()
    {
        _window?.Sync();
        _renderer?.Draw(_input, _window?.PixelScale ?? 1f);
    }

    public void Dispose()
    {
        _frameLog.Flush();
        _sound?.Dispose();
        _sound = null;
        Engine.TextureUploads.Accepting = false;
        Engine.TextureUploads.Clear();
        HostAbilities.Windowless();
        _renderer?.Dispose();
        _renderer = null;
        _font?.Dispose();
        _font = null;
        TextMeasure.UseHeadless();
        _window?.Dispose();
        _window = null;
    }
}
