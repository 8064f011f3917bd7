using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Marks that read as writing: turned carved numbers, cramped handwriting, chalk arrows.</summary>
internal static class Lettering
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Text turned about its centre: painted upright in its own small canvas, then sampled through the
    /// rotation (carved numbers that turn with a ring).
    /// </summary>
    public static void RotatedText(Painter p, string text, Vector2 centre, float size, float degrees, Color color)
    {
        var m = BitmapFont.Measure(text, size);
        int w = (int)MathF.Ceiling(m.x) + 8, h = (int)MathF.Ceiling(m.y) + 8;
        var glyphs = new Painter(w, h);
        glyphs.Text(text, w / 2f, 4, size, color, TextAlign.Center, bold: true);
        var t = glyphs.ToTexture("glyphs");
        var r = MathF.Sqrt(w * w + h * h) / 2;
        p.Fill(Shape.Rect(centre.x - r, centre.y - r, 2 * r, 2 * r), new TurnedTextureBrush(t, centre, degrees));
    }

    /// <summary>
    /// Painted words from the language table (signs, posters, a phone's screen), centred on <paramref name="cx"/>
    /// and made smaller where the language's word would run past <paramref name="maxWidth"/>.
    /// </summary>
    public static void Words(Painter p, string key, float cx, float y, float size, float maxWidth, Color color, bool bold = true)
    {
        var text = GlobalScripts.GameText.Get(key);
        var width = BitmapFont.Measure(text, size).x;
        var fitted = width > maxWidth ? size * maxWidth / width : size;
        p.Text(text, cx, y + (size - fitted) / 2, fitted, color, TextAlign.Center, bold);
    }

    /// <summary>Lines of cramped handwriting: wavy scribbled words along rows.</summary>
    public static void Handwriting(Painter p, Rect r, float lineGap, Color ink, int n, float slant = 0.3f)
    {
        var seed = p.SeedFor(n);
        var row = 0;
        for (var y = r.y + lineGap * 0.7f; y < r.yMax; y += lineGap, row++)
        {
            var x = r.x + (row % 7 == 0 ? lineGap : 0);
            var end = r.xMax - Hash.Unit(row, seed) * lineGap * 2;
            var w = 0;
            while (x < end)
            {
                var len = lineGap * (0.8f + 2.4f * Hash.Unit(row * 97 + w, seed + 1));
                len = MathF.Min(len, end - x);
                var pts = new List<Vector2>();
                var steps = Math.Max(2, (int)(len / (lineGap * 0.22f)));
                for (var k = 0; k <= steps; k++)
                {
                    var px = x + len * k / steps;
                    var up = (k % 2 == 0 ? -1 : 1) * lineGap * 0.17f * (0.6f + 0.8f * Hash.Unit(row * 1000 + w * 31 + k, seed + 2));
                    if (Hash.Unit(row * 1000 + w * 31 + k, seed + 3) > 0.85f) up -= lineGap * 0.3f;
                    pts.Add(V(px + up * slant, y + up));
                }
                for (var k = 0; k + 1 < pts.Count; k++) p.Fill(Shape.Line(pts[k], pts[k + 1], MathF.Max(1.2f, lineGap * 0.06f)), ink);
                x += len + lineGap * 0.35f;
                w++;
            }
        }
    }

    /// <summary>A sharp chalk arrow pointing along a direction (a nudge drawn on a wall).</summary>
    /// <summary>
    /// A way arrow drawn in the rooms' chalk: the same scrawled stroke and faint glow as the interface's way
    /// arrows, so every way on reads alike.
    /// </summary>
    public static void ChalkArrow(Painter p, Vector2 from, Vector2 to, float width)
    {
        var d = (to - from).normalized; var n = V(-d.y, d.x);
        var w = width * 1.5f;
        var mid = (from + to) / 2;
        p.Glow(mid, MathF.Min((to - from).magnitude * 0.45f, 45), C("#dfe8ff"), 0.2f);
        var chalk = C("#f2f0e8", 0.92f);
        PaperKit.Scrawl(p, chalk, w, 71, from, mid + n * w * 0.2f, to);
        PaperKit.Scrawl(p, chalk, w, 72, to - d * w * 3.3f + n * w * 3.1f, to, to - d * w * 3.3f - n * w * 3.1f);
    }
}

/// <summary>A texture drawn turned by an angle about a centre (bilinear), for lettering that rotates with its part.</summary>
internal sealed class TurnedTextureBrush(Texture2D texture, Vector2 centre, float degrees) : Brush
{
    private readonly float _c = MathF.Cos(degrees * Mathf.Deg2Rad), _s = MathF.Sin(degrees * Mathf.Deg2Rad);

    public override Color At(float x, float y)
    {
        float dx = x - centre.x, dy = y - centre.y;
        var u = dx * _c + dy * _s + texture.width / 2f - 0.5f;
        var v = -dx * _s + dy * _c + texture.height / 2f - 0.5f;
        if (u < -1 || v < -1 || u > texture.width || v > texture.height) return Color.clear;
        int u0 = (int)MathF.Floor(u), v0 = (int)MathF.Floor(v);
        float fu = u - u0, fv = v - v0;
        Color S(int a, int b) => (uint)a < (uint)texture.width && (uint)b < (uint)texture.height ? texture.GetPixel(a, b) : Color.clear;
        var top = Mix(S(u0, v0), S(u0 + 1, v0), fu);
        var bottom = Mix(S(u0, v0 + 1), S(u0 + 1, v0 + 1), fu);
        return Mix(top, bottom, fv);
    }

    // Mixing in premultiplied form, so transparent texels add no colour of their own.
    private static Color Mix(Color a, Color b, float t)
    {
        var alpha = a.a + (b.a - a.a) * t;
        if (alpha <= 1e-5f) return Color.clear;
        float r = a.r * a.a + (b.r * b.a - a.r * a.a) * t, g = a.g * a.a + (b.g * b.a - a.g * a.a) * t, bl = a.b * a.a + (b.b * b.a - a.b * a.a) * t;
        return new Color(r / alpha, g / alpha, bl / alpha, alpha);
    }
}
