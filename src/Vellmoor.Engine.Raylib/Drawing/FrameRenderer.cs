using Raylib_cs;
using RL = Raylib_cs.Raylib;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Draws one frame into an off-screen target the size of the drawable area: the world, then the interface, then the
/// desktop stand-ins; then shows the target in the window. Drawing off screen lets the interface blur read what is
/// already drawn, and a screenshot read the finished frame.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly BlurPass _blur;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly StandInOverlay _overlay = new();
    private RenderTexture2D _target;
    private int _w, _h;
    private int _frame;

    public GameFont Font { get; }
    public TextureCache Textures => _textures;
    public RenderTexture2D Target => _target;

    public FrameRenderer(GameFont font)
    {
        Font = font;
        _blur = new BlurPass();
        _world = new WorldRenderer(_textures, _blur);
        _ui = new UiRenderer(_textures, _blur, font);
    }

    public void Draw(InputBridge? input, float pixelScale)
    {
        _frame++;
        EnsureTarget(Screen.width, Screen.height);
        RL.BeginTextureMode(_target);
        _world.Draw();
        _ui.Draw(UiDrawList.Build(), _target, _frame);
        if (input != null) _overlay.Draw(input, pixelScale);
        RL.EndTextureMode();

        RL.BeginDrawing();
        RL.ClearBackground(RColor.Black);
        // The window's coordinates are logical units; the library scales them to the framebuffer.
        RL.DrawTexturePro(_target.Texture, new Rectangle(0, 0, _w, -_h),
            new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()), NVector2.Zero, 0, RColor.White);
        RL.EndDrawing();
        // Released textures are few and slow to appear; a sweep a second is plenty.
        if (_frame % 60 == 0) _textures.Sweep();
    }

    private void EnsureTarget(int w, int h)
    {
        if (w == _w && h == _h) return;
        if (_w != 0) RL.UnloadRenderTexture(_target);
        _w = w; _h = h;
        _target = RL.LoadRenderTexture(w, h);
        RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (_w != 0) RL.UnloadRenderTexture(_target);
        _w = 0;
        _blur.Dispose();
        _textures.Dispose();
    }
}
