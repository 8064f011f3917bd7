using Raylib_cs;
using RL = Raylib_cs.Raylib;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Draws the screen-space interface from the engine's draw list: canvases back to front, images (plain, linear and
/// radial fills), texts line by line, and the "Blur" material as a blurred view of what lies behind the element.
/// Colours arrive with the canvas-group alpha already applied.
/// </summary>
internal sealed class UiRenderer
{
    private readonly TextureCache _textures;
    private readonly BlurPass _blur;
    private readonly GameFont _font;
    private readonly Texture2D _white;
    private readonly List<Vector2> _fan = new();

    public UiRenderer(TextureCache textures, BlurPass blur, GameFont font)
    {
        _textures = textures;
        _blur = blur;
        _font = font;
        _white = new Texture2D(1, 1, new byte[] { 255, 255, 255, 255 }, "White");
    }

    public void Draw(UiDrawList list, RenderTexture2D frame, int frameNumber)
    {
        var items = list.items;
        var lines = list.lines;
        var canvases = list.canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            for (var i = canvas.first; i < canvas.first + canvas.count; i++)
            {
                var item = items[i];
                if (item.kind == UiDrawKind.Text) DrawText(item, lines);
                else if (item.material == Graphic.BlurMaterial)
                {
                    _blur.DrawBackdrop(frame, item.rect, item.color.ToRaylib(), frameNumber);
                    // A later blurred element sees this one too.
                    _blur.Invalidate();
                }
                else DrawImage(item);
            }
        }
    }

    private void DrawImage(in UiDrawItem item)
    {
        var tex = item.sprite?.texture ?? _white;
        var gpu = _textures.Get(tex);
        var src = item.sprite != null ? item.source : new Rect(0, 0, 1, 1);
        var tint = item.color.ToRaylib();
        if (item.imageType == Image.Type.Filled && item.fillMethod == Image.FillMethod.Radial360 && item.fillAmount < 1)
        {
            DrawRadial(item, gpu, tex, src, tint);
            return;
        }
        var r = item.rect;
        var origin = new NVector2(item.pivot.x - r.x, item.pivot.y - r.y);
        RL.DrawTexturePro(gpu, new Rectangle(src.x, src.y, src.width, src.height),
            new Rectangle(item.pivot.x, item.pivot.y, r.width, r.height), origin, item.rotation, tint);
    }

    /// <summary>A radial fill as a textured triangle fan, turned about the pivot like any other element.</summary>
    private void DrawRadial(UiDrawItem item, Raylib_cs.Texture2D gpu, Texture2D tex, Rect src, RColor tint)
    {
        var r = item.rect;
        ImageFill.RadialFan(r, item.fillAmount, (Image.Origin360)item.fillOrigin, item.fillClockwise, _fan);
        if (_fan.Count < 3) return;
        var (sin, cos) = MathF.SinCos(item.rotation * Mathf.Deg2Rad);
        // Begin before binding: starting a new kind of primitive resets the batch to the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i + 1 < _fan.Count; i++)
        {
            var a = _fan[0];
            var b = _fan[i];
            var c = _fan[i + 1];
            // Back faces are culled when the batch is flushed: keep every triangle counter-clockwise on screen.
            if ((b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x) > 0) (b, c) = (c, b);
            Vertex(a);
            Vertex(b);
            Vertex(c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 p)
        {
            var u = (src.x + (p.x - r.x) / r.width * src.width) / tex.width;
            var v = (src.y + (p.y - r.y) / r.height * src.height) / tex.height;
            var dx = p.x - item.pivot.x;
            var dy = p.y - item.pivot.y;
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(item.pivot.x + dx * cos - dy * sin, item.pivot.y + dx * sin + dy * cos);
        }
    }

    private void DrawText(in UiDrawItem item, IReadOnlyList<UiDrawLine> lines)
    {
        var tint = item.color.ToRaylib();
        var turned = item.rotation != 0;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(item.pivot.x, item.pivot.y, 0);
            Rlgl.Rotatef(item.rotation, 0, 0, 1);
            Rlgl.Translatef(-item.pivot.x, -item.pivot.y, 0);
        }
        for (var i = item.firstLine; i < item.firstLine + item.lineCount; i++)
        {
            var line = lines[i];
            _font.DrawLine(line.text, line.position.ToNumerics(), item.fontPixelSize, tint);
        }
        if (turned) Rlgl.PopMatrix();
    }
}
