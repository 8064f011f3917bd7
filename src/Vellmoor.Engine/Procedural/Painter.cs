using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Draws into a float RGBA canvas (premultiplied alpha, 0..1) and turns it into a <see cref="Texture2D"/>.
/// Everything is a pure function of the calls made and the seed, so a picture painted twice is identical
/// to the byte. Edges are anti-aliased from the shapes' signed distances. Coordinates are pixels, y down.
/// </summary>
public sealed class Painter
{
    public int Width { get; }
    public int Height { get; }
    public int Seed { get; }
    /// <summary>Premultiplied RGBA, 4 floats a pixel, rows top to bottom.</summary>
    internal float[] Canvas { get; }

    /// <summary>A generator fixed by the seed, for painters that scatter things (stains, nails, cracks).</summary>
    public Random Random { get; }

    public Painter(int width, int height, int seed = 0)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Canvas size must be positive.");
        Width = width; Height = height; Seed = seed;
        Canvas = new float[width * height * 4];
        Random = new Random(seed);
    }

    /// <summary>A seed for the n-th texture of this picture, independent of how much <see cref="Random"/> was used.</summary>
    public int SeedFor(int n) => (int)Hash.Of(n, Seed);

    public Rect Area => new(0, 0, Width, Height);

    // ---------------------------------------------------------------- filling

    public void Clear(Color c)
    {
        float r = c.r * c.a, g = c.g * c.a, b = c.b * c.a;
        for (var i = 0; i < Canvas.Length; i += 4) { Canvas[i] = r; Canvas[i + 1] = g; Canvas[i + 2] = b; Canvas[i + 3] = c.a; }
    }

    /// <summary>Fills a shape with a brush.</summary>
    /// <param name="softness">Width in pixels of a feathered edge; 0 gives a crisp anti-aliased edge.</param>
    public void Fill(Shape shape, Brush brush, BlendMode mode = BlendMode.Normal, float softness = 0f, float opacity = 1f)
        => Cover(shape, 0, brush, mode, softness, opacity);

    /// <summary>Draws the outline of a shape, centred on its edge.</summary>
    public void Stroke(Shape shape, float width, Brush brush, BlendMode mode = BlendMode.Normal, float opacity = 1f)
        => Cover(shape, MathF.Max(width, 0.01f) / 2, brush, mode, 0, opacity);

    /// <summary>A soft shadow of a shape, offset and blurred (draw it before the shape).</summary>
    public void Shadow(Shape shape, float dx, float dy, float blur, Color color)
        => Cover(shape.Offset(dx, dy), 0, color, BlendMode.Normal, MathF.Max(blur, 0.5f), 1f);

    /// <summary>Fills a rectangle with a gradient running from one point to another.</summary>
    public void LinearGradient(Rect area, Vector2 from, Vector2 to, params Color[] stops)
        => Fill(Shape.Rect(area), new LinearGradientBrush(from, to, stops));

    /// <summary>Fills a circle with a gradient from its centre out.</summary>
    public void RadialGradient(Vector2 center, float radius, params Color[] stops)
        => Fill(Shape.Circle(center.x, center.y, radius), new RadialGradientBrush(center, radius, stops));

    // Shared loop of fills and outlines: halfWidth > 0 means an outline of that half width. Each row's
    // coverage is found first, then the brush colours only the covered stretch, then the row is blended.
    private void Cover(Shape shape, float halfWidth, Brush brush, BlendMode mode, float softness, float opacity)
    {
        var pad = halfWidth + softness + 1;
        var b = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor(b.xMin - pad)), y0 = Math.Max(0, (int)MathF.Floor(b.yMin - pad));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.xMax + pad)), y1 = Math.Min(Height, (int)MathF.Ceiling(b.yMax + pad));
        if (x0 >= x1 || y0 >= y1 || opacity <= 0) return;
        brush.Prepare(Rect.MinMax(x0, y0, x1, y1));
        var solid = brush as SolidBrush;
        var fixedColor = solid != null ? Brush.ToVector(solid.Color) : default;
        var coverage = CoverageRow();
        var colors = ColorRow();
        var pixels = Pixels;
        var slack = shape.Slack;
        for (var y = y0; y < y1; y++)
        {
            var py = y + 0.5f;
            int first = -1, last = -1;
            // Distances change by at most one pixel a pixel (times the shape's slack), so after one
            // evaluation deep inside or far outside, the next few pixels need none.
            var known = 0; var knownInside = false;
            for (var x = x0; x < x1; x++)
            {
                float cov;
                if (known > 0)
                {
                    known--;
                    if (!knownInside) { coverage[x] = 0; continue; }
                    cov = opacity;
                }
                else
                {
                    var d = shape.Distance(x + 0.5f, py);
                    if (halfWidth > 0) d = MathF.Abs(d) - halfWidth;
                    var margin = (MathF.Abs(d) - 0.5f - softness) / slack;
                    if (margin >= 1) { known = (int)margin; knownInside = d < 0; }
                    if (softness > 0)
                    {
                        if (d >= softness) { coverage[x] = 0; continue; }
                        var t = Mathf.Clamp01((d + softness) / (2 * softness));
                        cov = (1 - t * t * (3 - 2 * t)) * opacity;
                    }
                    else
                    {
                        if (d >= 0.5f) { coverage[x] = 0; continue; }
                        cov = (d <= -0.5f ? 1f : 0.5f - d) * opacity;
                    }
                }
                coverage[x] = cov;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            var n = last + 1 - first;
            var dst = pixels.Slice(y * Width + first, n);
            var rowCoverage = coverage.AsSpan(first, n);
            if (solid != null) RowBlend.Solid(dst, rowCoverage, fixedColor, mode);
            else
            {
                var rowColors = colors.AsSpan(0, n);
                if (brush.Row(y, first, rowColors)) RowBlend.Solid(dst, rowCoverage, rowColors[0], mode);
                else RowBlend.Colors(dst, rowCoverage, rowColors, mode);
            }
        }
    }

    // The canvas as one vector a pixel.
    private Span<Vector4> Pixels => MemoryMarshal.Cast<float, Vector4>(Canvas.AsSpan());

    // Scratch rows a canvas wide, kept between calls: a picture is painted by hundreds of fills.
    private float[]? _coverageRow;
    private Vector4[]? _colorRow;
    private float[] CoverageRow() => _coverageRow ??= new float[Width];
    private Vector4[] ColorRow() => _colorRow ??= new Vector4[Width];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(int x, int y, Color c, float coverage, BlendMode mode)
    {
        var i = (y * Width + x) * 4;
        var a = c.a * coverage;
        if (a <= 0) return;
        var p = Canvas;
        switch (mode)
        {
            case BlendMode.Normal:
                var keep = 1 - a;
                p[i] = c.r * a + p[i] * keep;
                p[i + 1] = c.g * a + p[i + 1] * keep;
                p[i + 2] = c.b * a + p[i + 2] * keep;
                p[i + 3] = a + p[i + 3] * keep;
                break;
            case BlendMode.Multiply:
                p[i] *= 1 - a + a * c.r;
                p[i + 1] *= 1 - a + a * c.g;
                p[i + 2] *= 1 - a + a * c.b;
                break;
            case BlendMode.Add:
                p[i] += c.r * a;
                p[i + 1] += c.g * a;
                p[i + 2] += c.b * a;
                p[i + 3] = MathF.Min(1, p[i + 3] + a);
                break;
        }
    }

    // ---------------------------------------------------------------- light and atmosphere

    /// <summary>
    /// Soft light added around a point: bright at the centre, falling smoothly to nothing at the radius.
    /// <paramref name="squash"/> below 1 flattens it vertically (light pooling on a floor).
    /// </summary>
    public void Glow(Vector2 center, float radius, Color color, float intensity = 1f, float squash = 1f)
    {
        var ry = radius * squash;
        int x0 = Math.Max(0, (int)(center.x - radius)), x1 = Math.Min(Width, (int)MathF.Ceiling(center.x + radius));
        int y0 = Math.Max(0, (int)(center.y - ry)), y1 = Math.Min(Height, (int)MathF.Ceiling(center.y + ry));
        if (x0 >= x1 || y0 >= y1) return;
        var ir2 = 1f / (radius * radius);
        var sq2 = 1f / (squash * squash);
        var coverage = CoverageRow();
        var light = Brush.ToVector(color);
        var pixels = Pixels;
        for (var y = y0; y < y1; y++)
        {
            var dy = y + 0.5f - center.y;
            var dyq = dy * dy * sq2;
            // The lit stretch of this row, a pixel wider each side than the circle so rounding loses none.
            var reach2 = (1 - dyq * ir2) / ir2;
            if (reach2 <= 0) continue;
            var reach = MathF.Sqrt(reach2) + 1;
            int a = Math.Max(x0, (int)MathF.Floor(center.x - reach)), b = Math.Min(x1, (int)MathF.Ceiling(center.x + reach));
            if (a >= b) continue;
            for (var x = a; x < b; x++)
            {
                var dx = x + 0.5f - center.x;
                var q = (dx * dx + dyq) * ir2;
                if (q >= 1) { coverage[x] = 0; continue; }
                var f = (1 - q) * (1 - q);
                coverage[x] = f * intensity;
            }
            RowBlend.Solid(pixels.Slice(y * Width + a, b - a), coverage.AsSpan(a, b - a), light, BlendMode.Add);
        }
    }

    /// <summary>Darkens towards the corners; 0 leaves the centre alone, the corners lose <paramref name="strength"/>.</summary>
    public void Vignette(float strength = 0.6f, float inner = 0.45f, float outer = 1.35f)
    {
        float cx = Width / 2f, cy = Height / 2f;
        var pixels = Pixels;
        var k = CoverageRow();
        var span = outer - inner;
        for (var y = 0; y < Height; y++)
        {
            var ny = (y + 0.5f - cy) / cy;
            var ny2 = ny * ny;
            for (var x = 0; x < Width; x++)
            {
                var nx = (x + 0.5f - cx) / cx;
                var t = Mathf.Clamp01((MathF.Sqrt(nx * nx + ny2) - inner) / span);
                k[x] = 1 - strength * t * t * (3 - 2 * t);
            }
            var row = pixels.Slice(y * Width, Width);
            for (var x = 0; x < row.Length; x++) row[x] *= new Vector4(k[x], k[x], k[x], 1f);
        }
    }

    /// <summary>Film grain: each pixel lightened or darkened by up to <paramref name="amount"/>, fixed by the seed.</summary>
    public void Grain(float amount = 0.04f)
    {
        var m = Hash.Mix((uint)SeedFor(0x6A41));
        var pixels = Pixels;
        var scale = 2 * amount;
        for (var y = 0; y < Height; y++)
        {
            var row = pixels.Slice(y * Width, Width);
            for (var x = 0; x < row.Length; x++)
            {
                var p = row[x];
                var n = (Hash.UnitMixed(x, y, m) - 0.5f) * scale * p.W;
                row[x] = p + new Vector4(n, n, n, 0f);
            }
        }
    }

    // ---------------------------------------------------------------- text

    /// <summary>
    /// Writes text in the built-in font with its top-left at (x, y) (or top-centre / top-right by
    /// <paramref name="align"/>); <paramref name="size"/> is the height of a capital in pixels.
    /// </summary>
    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Left, bool bold = false)
    {
        var scale = MathF.Max(size, 1f) / BitmapFont.CapRows;
        // Bilinear ink crosses 0.5 at the glyph edge and ramps over one grid cell; a band of one pixel keeps the edge crisp but smooth.
        var band = MathF.Min(0.5f, 0.5f / scale);
        var threshold = bold ? 0.32f : 0.5f;
        var lineTop = y;
        foreach (var line in text.Split('\n'))
        {
            var width = BitmapFont.LineColumns(line) * scale;
            var penX = align switch { TextAlign.Center => x - width / 2, TextAlign.Right => x - width, _ => x };
            foreach (var ch in line)
            {
                var glyph = BitmapFont.Find(ch);
                if (glyph != null) DrawGlyph(glyph, penX, lineTop, scale, color, threshold, band);
                penX += BitmapFont.Advance(ch) * scale;
            }
            lineTop += BitmapFont.LineRows * scale;
        }
    }

    private void DrawGlyph(BitmapFont.Glyph g, float left, float top, float scale, Color color, float threshold, float band)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(left - scale)), x1 = Math.Min(Width, (int)MathF.Ceiling(left + (g.Width + 1) * scale));
        int y0 = Math.Max(0, (int)MathF.Floor(top - scale)), y1 = Math.Min(Height, (int)MathF.Ceiling(top + (BitmapFont.Rows + 1) * scale));
        for (var y = y0; y < y1; y++)
        {
            var v = (y + 0.5f - top) / scale - 0.5f;
            for (var x = x0; x < x1; x++)
            {
                var u = (x + 0.5f - left) / scale - 0.5f;
                var ink = Ink(g, u, v);
                if (ink <= threshold - band) continue;
                var t = Mathf.Clamp01((ink - threshold + band) / (2 * band));
                Blend(x, y, color, t * t * (3 - 2 * t), BlendMode.Normal);
            }
        }
    }

    // Bilinear sample of the glyph's ink, zero outside it.
    private static float Ink(BitmapFont.Glyph g, float u, float v)
    {
        var fu = MathF.Floor(u); var fv = MathF.Floor(v);
        int c = (int)fu, r = (int)fv;
        float tu = u - fu, tv = v - fv;
        float At(int cc, int rr) => (uint)cc < (uint)g.Width && (uint)rr < BitmapFont.Rows ? g.Ink[rr * g.Width + cc] : 0f;
        var top = At(c, r) + (At(c + 1, r) - At(c, r)) * tu;
        var bottom = At(c, r + 1) + (At(c + 1, r + 1) - At(c, r + 1)) * tu;
        return top + (bottom - top) * tv;
    }

    // ---------------------------------------------------------------- pictures

    /// <summary>Draws a texture scaled into a rectangle with bilinear filtering.</summary>
    public void DrawTexture(Texture2D texture, Rect dest, float opacity = 1f, BlendMode mode = BlendMode.Normal)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(dest.xMin)), x1 = Math.Min(Width, (int)MathF.Ceiling(dest.xMax));
        int y0 = Math.Max(0, (int)MathF.Floor(dest.yMin)), y1 = Math.Min(Height, (int)MathF.Ceiling(dest.yMax));
        var src = texture.Pixels;
        int tw = texture.width, th = texture.height;
        Span<float> px = stackalloc float[4];
        for (var y = y0; y < y1; y++)
        {
            var sv = Math.Clamp((y + 0.5f - dest.y) / dest.height * th - 0.5f, 0, th - 1);
            int r0 = (int)sv, r1 = Math.Min(r0 + 1, th - 1);
            var tv = sv - r0;
            for (var x = x0; x < x1; x++)
            {
                var su = Math.Clamp((x + 0.5f - dest.x) / dest.width * tw - 0.5f, 0, tw - 1);
                int c0 = (int)su, c1 = Math.Min(c0 + 1, tw - 1);
                var tu = su - c0;
                for (var k = 0; k < 4; k++)
                {
                    var top = src[(r0 * tw + c0) * 4 + k] + (src[(r0 * tw + c1) * 4 + k] - src[(r0 * tw + c0) * 4 + k]) * tu;
                    var bottom = src[(r1 * tw + c0) * 4 + k] + (src[(r1 * tw + c1) * 4 + k] - src[(r1 * tw + c0) * 4 + k]) * tu;
                    px[k] = (top + (bottom - top) * tv) / 255f;
                }
                Blend(x, y, new Color(px[0], px[1], px[2], px[3]), opacity, mode);
            }
        }
    }

    // ---------------------------------------------------------------- output

    /// <summary>The canvas as a new texture.</summary>
    public Texture2D ToTexture(string name = "Painted")
    {
        var t = new Texture2D(Width, Height, name);
        CopyTo(t);
        return t;
    }

    /// <summary>Writes the canvas into a texture of the same size and marks it for upload.</summary>
    public void CopyTo(Texture2D texture)
    {
        if (texture.width != Width || texture.height != Height) throw new ArgumentException("Texture size differs from the canvas.", nameof(texture));
        var dst = texture.Pixels;
        var src = Pixels;
        for (var k = 0; k < src.Length; k++)
        {
            var p = src[k];
            var a = Math.Clamp(p.W, 0f, 1f);
            var inv = a > 1e-6f ? 1f / a : 0f;
            // Clamped to 0..1, then rounded to the nearest byte (255.5 truncates to 255).
            var v = Vector4.Clamp((p * inv) with { W = a }, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            var i = k * 4;
            dst[i] = (byte)v.X;
            dst[i + 1] = (byte)v.Y;
            dst[i + 2] = (byte)v.Z;
            dst[i + 3] = (byte)v.W;
        }
        texture.Apply();
    }

    /// <summary>Straight-alpha colour of a pixel, for checks and for painters that read back.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = Canvas[i + 3];
        var inv = a > 1e-6f ? 1f / a : 0f;
        return new Color(Canvas[i] * inv, Canvas[i + 1] * inv, Canvas[i + 2] * inv, a);
    }
}
