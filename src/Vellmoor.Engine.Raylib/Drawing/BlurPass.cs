using Raylib_cs;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// The two blurs: sprites drawn with the "Blur" material go through the blur shader directly, and an interface
/// element with that material shows a blurred copy of everything drawn before it. For the latter the frame is
/// shrunk to a quarter, blurred across and then down there and laid back under the element's rectangle. The blurred
/// copy is kept while the calls drawn before the element repeat unchanged, so a still room is blurred once.
/// </summary>
internal sealed class BlurPass : IDisposable
{
    /// <summary>Spacing of shader taps on sprites, in texels (5 taps each way: about 10 texels of spread).</summary>
    internal const float SpriteTapTexels = 2.5f;
    /// <summary>Spacing of the interface blur's taps on the quarter-size copy (about 40 frame pixels of spread).</summary>
    internal const float LineTapTexels = 2.5f;
    internal const int Downsample = 4;

    private readonly Shader _sprite, _line;
    private readonly int _spriteStep, _lineStep;
    private RenderTexture2D _small, _smallB;
    private int _w, _h;
    /// <summary>The drawing call whose backdrop the blurred copy holds, or -1.</summary>
    private int _source = -1;

    internal const string NoShaderWarning = "Blur: the shaders did not compile; blurred pictures are drawn sharp.";

    public bool Available { get; }

    // A shader that fails to compile comes back as the library's default one.
    private static bool Compiled(Shader s) => Raylib_cs.Raylib.IsShaderValid(s) && s.Id != Rlgl.GetShaderIdDefault();

    public BlurPass()
    {
        _sprite = Raylib_cs.Raylib.LoadShaderFromMemory(null, Shaders.SpriteBlur);
        _line = Raylib_cs.Raylib.LoadShaderFromMemory(null, Shaders.LineBlur);
        Available = Compiled(_sprite) && Compiled(_line);
        if (!Available) Log.Warning(NoShaderWarning);
        _spriteStep = Available ? Raylib_cs.Raylib.GetShaderLocation(_sprite, Shaders.TapStepUniform) : -1;
        _lineStep = Available ? Raylib_cs.Raylib.GetShaderLocation(_line, Shaders.TapStepUniform) : -1;
    }

    /// <summary>Starts drawing with the sprite blur for a texture of this size; pair with <see cref="EndSprite"/>.</summary>
    public void BeginSprite(RTexture texture)
    {
        if (!Available) return;
        SetStep(_sprite, _spriteStep, SpriteTapTexels / Math.Max(1, texture.Width), SpriteTapTexels / Math.Max(1, texture.Height));
        Raylib_cs.Raylib.BeginShaderMode(_sprite);
    }

    public void EndSprite()
    {
        if (Available) Raylib_cs.Raylib.EndShaderMode();
    }

    /// <summary>Forgets the blurred copy.</summary>
    public void Forget() => _source = -1;

    /// <summary>
    /// Keeps the blurred copy only if the frame's first <paramref name="shared"/> calls, which repeat the last
    /// frame's, include everything drawn under it.
    /// </summary>
    public void KeepIfUnchanged(int shared)
    {
        if (shared < _source) _source = -1;
    }

    /// <summary>
    /// Draws the blurred frame under <paramref name="area"/> (target pixels), tinted, for drawing call
    /// <paramref name="source"/>. Must be called between drawing into <paramref name="frame"/>; it leaves the frame
    /// target bound again.
    /// </summary>
    public void DrawBackdrop(RenderTexture2D frame, Rect area, RColor tint, int source)
    {
        var fw = frame.Texture.Width;
        var fh = frame.Texture.Height;
        if (!Available)
        {
            Raylib_cs.Raylib.DrawRectangleRec(new Rectangle(area.x, area.y, area.width, area.height), tint);
            return;
        }
        if (_source != source)
        {
            Raylib_cs.Raylib.EndTextureMode();
            EnsureTargets(fw, fh);
            // Shrink: a render target's rows are stored bottom-up, so every copy reads it with a negative height.
            Raylib_cs.Raylib.BeginTextureMode(_small);
            Raylib_cs.Raylib.ClearBackground(RColor.Black);
            Raylib_cs.Raylib.DrawTexturePro(frame.Texture, new Rectangle(0, 0, fw, -fh), new Rectangle(0, 0, _w, _h), NVector2.Zero, 0, RColor.White);
            Raylib_cs.Raylib.EndTextureMode();
            Pass(_small, _smallB, LineTapTexels / _w, 0);
            Pass(_smallB, _small, 0, LineTapTexels / _h);
            Raylib_cs.Raylib.BeginTextureMode(frame);
            _source = source;
        }
        var sx = (float)_w / fw;
        var sy = (float)_h / fh;
        var src = new Rectangle(area.x * sx, _h - (area.y + area.height) * sy, area.width * sx, -area.height * sy);
        Raylib_cs.Raylib.DrawTexturePro(_small.Texture, src, new Rectangle(area.x, area.y, area.width, area.height), NVector2.Zero, 0, tint);
    }

    private void Pass(RenderTexture2D from, RenderTexture2D to, float stepX, float stepY)
    {
        Raylib_cs.Raylib.BeginTextureMode(to);
        Raylib_cs.Raylib.ClearBackground(RColor.Black);
        SetStep(_line, _lineStep, stepX, stepY);
        Raylib_cs.Raylib.BeginShaderMode(_line);
        Raylib_cs.Raylib.DrawTexturePro(from.Texture, new Rectangle(0, 0, _w, -_h), new Rectangle(0, 0, _w, _h), NVector2.Zero, 0, RColor.White);
        Raylib_cs.Raylib.EndShaderMode();
        Raylib_cs.Raylib.EndTextureMode();
    }

    private static unsafe void SetStep(Shader shader, int loc, float x, float y)
    {
        var v = new NVector2(x, y);
        Raylib_cs.Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec2);
    }

    private void EnsureTargets(int fw, int fh)
    {
        var w = Math.Max(1, fw / Downsample);
        var h = Math.Max(1, fh / Downsample);
        if (w == _w && h == _h) return;
        ReleaseTargets();
        _w = w; _h = h;
        _small = Raylib_cs.Raylib.LoadRenderTexture(w, h);
        _smallB = Raylib_cs.Raylib.LoadRenderTexture(w, h);
        Raylib_cs.Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureFilter(_smallB.Texture, TextureFilter.Bilinear);
    }

    private void ReleaseTargets()
    {
        if (_w == 0) return;
        Raylib_cs.Raylib.UnloadRenderTexture(_small);
        Raylib_cs.Raylib.UnloadRenderTexture(_smallB);
        _w = _h = 0;
    }

    public void Dispose()
    {
        ReleaseTargets();
        if (Available)
        {
            Raylib_cs.Raylib.UnloadShader(_sprite);
            Raylib_cs.Raylib.UnloadShader(_line);
        }
    }
}
