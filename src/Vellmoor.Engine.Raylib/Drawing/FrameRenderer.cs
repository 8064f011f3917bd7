using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Draws one frame off screen at the size of the drawable area (the world, then the interface, then the desktop
/// stand-ins), then shows it in the window. Drawing off screen lets the interface blur read what is already drawn,
/// and a screenshot read the finished frame.
/// <para>
/// A room is mostly still, so the frame is first recorded as drawing calls and compared with the last frame's. The
/// leading calls that have settled are drawn once into a cached picture; a frame copies that picture and draws only
/// the calls after it, in order, and a frame that repeats the cached calls entirely draws nothing at all. Copies are
/// exact, so the picture is the same as drawing every call every frame.
/// </para>
/// <para>
/// A frame whose calls all repeat the last frame's leaves the window as it is: nothing is drawn and the screen is not
/// swapped, so a still room or a menu between the steps of its fog costs little more than reading input. The window
/// is drawn again at least every <see cref="MaxFramesLeftOut"/> frames and after its focus or state changed, in case
/// the system lost what it showed meanwhile.
/// </para>
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly BlurPass _blur;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly CommandPlayer _player;
    private readonly FramePlan _plan = new();
    private DrawRecording _calls = new(), _lastCalls = new();
    private RenderTexture2D _cache, _live, _shown;
    private int _w, _h;
    private int _frame;
    /// <summary>Time a frame may spend uploading textures ahead of their first draw, after the frame is shown.</summary>
    private const double UploadAheadMs = 3;
    /// <summary>Repeated frames left out in a row at most (half a second at 60 frames a second).</summary>
    internal const int MaxFramesLeftOut = 30;
    private readonly FramePacer _pacer;
    private int _leftOut;
    /// <summary>Whether the window still shows the last frame drawn into it.</summary>
    private bool _windowCurrent;
    private (bool focused, bool minimized) _windowState;

    public GameFont Font { get; }
    public TextureCache Textures => _textures;
    /// <summary>The target holding the last finished frame.</summary>
    public RenderTexture2D Target { get { FillTarget(); return _shown; } }
    private bool _liveInWindow;
    public bool HasFrame => _frame > 0;
    /// <summary>
    /// Reuse settled drawing between frames and group quads by texture; off draws every call every frame in its order
    /// (the reference for comparisons).
    /// </summary>
    public bool Caching
    {
        get => _caching;
        set => _caching = _player.Batching = value;
    }
    private bool _caching = true;
    /// <summary>Drawing calls in the last frame, and how many of them came from the cached picture.</summary>
    public int Calls { get; private set; }
    public int CachedCalls { get; private set; }
    /// <summary>Quads in the last frame drawn with another texture than the quad before (each starts a new batch).</summary>
    public int TextureSwitches => _player.TextureSwitches;
    /// <summary>Frames in which the cached picture was redrawn.</summary>
    public int CacheRedraws { get; private set; }
    /// <summary>Frames that repeated the last one and left the window as it was.</summary>
    public int FramesLeftOut { get; private set; }
    /// <summary>Leave out frames that repeat the last one (on by default, with <see cref="Caching"/>).</summary>
    public bool LeaveOutRepeats { get; set; } = true;
    /// <summary>The last frame's recording (including first uploads), drawing and after-frame upload times, in ms.</summary>
    public (double record, double draw, double uploadAhead) LastTimes { get; private set; }
    /// <summary>Seconds from the last frame's start to this one's, as the pacer measured.</summary>
    public float FrameSeconds => _pacer.FrameSeconds;

    /// <param name="fps">The frame rate to hold; 0 draws as fast as it can.</param>
    public FrameRenderer(GameFont font, int fps)
    {
        Font = font;
        _pacer = new FramePacer(fps);
        _blur = new BlurPass();
        _world = new WorldRenderer(_textures);
        _ui = new UiRenderer(_textures);
        _player = new CommandPlayer(_blur, font);
    }

    public void Draw(InputBridge? input, float pixelScale)
    {
        var started = Stopwatch.GetTimestamp();
        _frame++;
        var resized = EnsureTargets(Screen.width, Screen.height);
        _calls.Clear();
        _world.Record(_calls);
        _ui.Record(UiDrawList.Build(), _calls);
        if (input != null && StandInOverlay.Record(pixelScale) is { } standIns) _calls.Add(standIns);
        var calls = _calls.Items;
        Calls = calls.Length;
        _player.ClearCount();
        NoteWindowState();
        var recorded = Stopwatch.GetTimestamp();

        var direct = false;
        var drawn = true;
        if (_caching)
        {
            var shared = resized ? 0 : _calls.SharedPrefix(_lastCalls);
            var repeats = !resized && shared == calls.Length && _lastCalls.Count == calls.Length;
            _blur.KeepIfUnchanged(shared);
            var (cached, redraw) = _plan.Next(calls.Length, shared);
            drawn = !(repeats && !redraw && LeaveOutRepeats && _windowCurrent && _leftOut < MaxFramesLeftOut);
            if (drawn) direct = DrawCached(calls, cached, redraw);
            else CachedCalls = cached;
            (_calls, _lastCalls) = (_lastCalls, _calls);
        }
        else DrawAll(calls);

        if (drawn)
        {
            RL.BeginDrawing();
            Present(_shown);
            // The settled picture went straight to the window and what moves is drawn over it there: one full-screen
            // pass instead of copying the picture into a second target and that one again into the window.
            if (direct) _player.Play(calls, CachedCalls, calls.Length, _live);
            _liveInWindow = direct;
            // The library's own end of frame would wait for its frame cap and read input; the pacer does both here,
            // for drawn and left-out frames alike.
            Rlgl.DrawRenderBatchActive();
            RL.SwapScreenBuffer();
            _windowCurrent = true;
            _leftOut = 0;
        }
        else
        {
            _leftOut++;
            FramesLeftOut++;
        }
        var shown = Stopwatch.GetTimestamp();
        _textures.FreeLetGo();
        _textures.UploadAhead(UploadAheadMs);
        // Released textures are few and slow to appear; a sweep a second is plenty.
        if (_frame % 60 == 0) _textures.Sweep();
        var done = Stopwatch.GetTimestamp();
        LastTimes = (Ms(started, recorded), Ms(recorded, shown), Ms(shown, done));
        _pacer.EndFrame();
        RL.PollInputEvents();
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// A window that gained or lost focus, or was minimized or restored, may no longer show what was drawn into it.
    /// </summary>
    private void NoteWindowState()
    {
        var state = (RL.IsWindowFocused(), RL.IsWindowMinimized());
        if (state == _windowState) return;
        _windowState = state;
        _windowCurrent = false;
    }

    /// <summary>
    /// Puts the finished frame in the window as a plain copy: every window pixel is written, so nothing is cleared
    /// first, and the frame's colours show as drawn (as a screenshot has them) rather than blended by the partial
    /// alpha translucent calls leave in the target. A frame the window's size is sampled texel for texel, which the
    /// software rasterizer does at a fraction of the cost of smoothing; a scaled one is smoothed.
    /// </summary>
    private void Present(RenderTexture2D frame)
    {
        int sw = RL.GetScreenWidth(), sh = RL.GetScreenHeight();
        var exact = sw == _w && sh == _h;
        if (exact) RL.SetTextureFilter(frame.Texture, TextureFilter.Point);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // The window's coordinates are logical units; the library scales them to the framebuffer.
        RL.DrawTexturePro(frame.Texture, new Rectangle(0, 0, _w, -_h), new Rectangle(0, 0, sw, sh), NVector2.Zero, 0, RColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (exact) RL.SetTextureFilter(frame.Texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Draws through the cache, whose first <paramref name="cached"/> calls are redrawn first when
    /// <paramref name="redraw"/>; true when the calls after it are left for the caller to draw in the window.
    /// </summary>
    private bool DrawCached(ReadOnlySpan<DrawCommand> calls, int cached, bool redraw)
    {
        if (redraw)
        {
            CacheRedraws++;
            RL.BeginTextureMode(_cache);
            _player.Play(calls, 0, cached, _cache);
            RL.EndTextureMode();
        }
        CachedCalls = cached;
        var direct = false;
        if (cached == calls.Length && cached > 0) _shown = _cache;
        else if (cached > 0 && RL.GetScreenWidth() == _w && RL.GetScreenHeight() == _h && !ReadsFrame(calls, cached))
        {
            // Drawn in the window by the caller; the frame target is filled only if someone reads it.
            _shown = _cache;
            direct = true;
        }
        else
        {
            RL.BeginTextureMode(_live);
            if (cached > 0) CopyExact(_cache);
            _player.Play(calls, cached, calls.Length, _live);
            RL.EndTextureMode();
            _shown = _live;
        }
        return direct;
    }

    /// <summary>Whether any call from <paramref name="from"/> on reads what is drawn before it (a blur).</summary>
    private static bool ReadsFrame(ReadOnlySpan<DrawCommand> calls, int from)
    {
        for (var i = from; i < calls.Length; i++)
            if (calls[i].kind == DrawKind.Backdrop || (calls[i].kind == DrawKind.Quad && calls[i].mode == QuadMode.Blur)) return true;
        return false;
    }

    /// <summary>
    /// The last frame's calls after the cache were drawn in the window only: draws the finished frame into its target
    /// for a reader (a screenshot, a frame read back).
    /// </summary>
    private void FillTarget()
    {
        if (!_liveInWindow) return;
        _liveInWindow = false;
        var calls = _lastCalls.Items;
        RL.BeginTextureMode(_live);
        CopyExact(_cache);
        _player.Play(calls, CachedCalls, calls.Length, _live);
        RL.EndTextureMode();
        _shown = _live;
    }

    private void DrawAll(ReadOnlySpan<DrawCommand> calls)
    {
        // What the cache and the blurred copy hold no longer follows from the last frame's calls.
        _plan.Reset();
        _lastCalls.Clear();
        _blur.Forget();
        CachedCalls = 0;
        RL.BeginTextureMode(_live);
        _player.Play(calls, 0, calls.Length, _live);
        RL.EndTextureMode();
        _blur.Forget();
        _shown = _live;
    }

    /// <summary>Copies a target of the frame's size over the bound one, alpha included, pixel for pixel.</summary>
    private void CopyExact(RenderTexture2D from)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.SetTextureFilter(from.Texture, TextureFilter.Point);
        RL.DrawTexturePro(from.Texture, new Rectangle(0, 0, _w, -_h), new Rectangle(0, 0, _w, _h), NVector2.Zero, 0, RColor.White);
        Rlgl.DrawRenderBatchActive();
        RL.SetTextureFilter(from.Texture, TextureFilter.Bilinear);
        Rlgl.EnableColorBlend();
    }

    /// <summary>Makes the targets for this size; true when they were (re)made, and nothing drawn before holds.</summary>
    private bool EnsureTargets(int w, int h)
    {
        if (w == _w && h == _h) return false;
        ReleaseTargets();
        _w = w; _h = h;
        _cache = RL.LoadRenderTexture(w, h);
        _live = RL.LoadRenderTexture(w, h);
        // Either may be the shown frame, which is scaled to the window with smoothing.
        RL.SetTextureFilter(_cache.Texture, TextureFilter.Bilinear);
        RL.SetTextureFilter(_live.Texture, TextureFilter.Bilinear);
        _shown = _live;
        _plan.Reset();
        _blur.Forget();
        return true;
    }

    private void ReleaseTargets()
    {
        if (_w == 0) return;
        RL.UnloadRenderTexture(_cache);
        RL.UnloadRenderTexture(_live);
        _w = _h = 0;
    }

    public void Dispose()
    {
        ReleaseTargets();
        _blur.Dispose();
        _textures.Dispose();
    }
}
