using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Draws into a float RGBA canvas (premultiplied alpha, 0..1) and turns it into a <see cref="Texture2D"/>.
/// Everything is a pure function of the calls made and the seed, so a picture painted twice is identical
/// to the byte. Edges are anti-aliased from the shapes' signed distances. Coordinates are pixels, y down.
/// Drawing calls are queued and painted band by band when the picture is read (see PainterBands.cs).
/// </summary>
public sealed partial class Painter
{
    public int Width { get; }
    public int Height { get; }
    public int Seed { get; }
    /// <summary>Premultiplied RGBA, 4 floats a pixel, rows top to bottom (everything asked for painted in).</summary>
    internal float[] Canvas { get { Flush(); return _canvas!; } }

    /// <summary>A generator fixed by the seed, for painters that scatter things (stains, nails, cracks).</summary>
    public Random Random { get; }

    public Painter(int width, int height, int seed = 0)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Canvas size must be positive.");
        Width = width; Height = height; Seed = seed;
        Random = new Random(seed);
        _bandRows = Math.Max(1, BAND_BYTES / (width * 16));
    }

    /// <summary>A seed for the n-th texture of this picture, independent of how much <see cref="Random"/> was used.</summary>
    public int SeedFor(int n) => (int)Hash.Of(n, Seed);

    public Rect Area => new(0, 0, Width, Height);

    // ---------------------------------------------------------------- filling

    public void Clear(Color c)
    {
        var premultiplied = new Vector4(c.r * c.a, c.g * c.a, c.b * c.a, c.a);
        Defer(0, Height, (ya, yb) => Pixels.Slice(RowStart(ya), (yb - ya) * Width).Fill(premultiplied));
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
        var area = Rect.MinMax(x0, y0, x1, y1);
        // Built-in brushes give a copy prepared for this fill, so a brush used again before the queue is
        // painted keeps each fill's own state; any other brush is painted at once, as it always was.
        var prepared = brush.ForFill(area);
        if (prepared == null)
        {
            Flush();
            brush.Prepare(area);
            CoverRows(shape, halfWidth, brush, mode, softness, opacity, x0, x1, y0, y1);
        }
        else Defer(y0, y1, (ya, yb) => CoverRows(shape, halfWidth, prepared, mode, softness, opacity, x0, x1, ya, yb));
    }

    private void CoverRows(Shape shape, float halfWidth, Brush brush, BlendMode mode, float softness, float opacity, int x0, int x1, int y0, int y1)
    {
        var solid = brush as SolidBrush;
        var fixedColor = solid != null ? Brush.ToVector(solid.Color) : default;
        var coverage = CoverageRow();
        var colors = ColorRow();
        var pixels = Pixels;
        var slack = shape.Slack;
        // Distances beyond this only decide "wholly inside" or "wholly outside" and how far to skip.
        var reach = (halfWidth + softness + 8) * slack;
        for (var y = y0; y < y1; y++)
        {
            var py = y + 0.5f;
            int first = -1, last = -1;
            // Pixels a whole pixel inside the shape's flat stretch share one distance.
            int flatFrom = int.MaxValue, flatTo = int.MinValue;
            if (shape.Plateau(py, out var fromX, out var toX))
            {
                flatFrom = (int)MathF.Ceiling(fromX + 0.5f);
                flatTo = Math.Min(x1 - 1, (int)MathF.Floor(toX - 1.5f));
            }
            shape.BeginRow(py, reach);
            // Distances change by at most one pixel a pixel (times the shape's slack), so after one
            // evaluation deep inside or far outside, the next few pixels need none.
            var x = x0;
            while (x < x1)
            {
                var d = shape.RowDistance(x + 0.5f, py);
                if (halfWidth > 0) d = MathF.Abs(d) - halfWidth;
                var margin = (MathF.Abs(d) - 0.5f - softness) / slack;
                float cov;
                if (softness > 0)
                {
                    if (d >= softness) cov = 0;
                    else
                    {
                        var t = PaintMath.Clamp01((d + softness) / (2 * softness));
                        cov = (1 - t * t * (3 - 2 * t)) * opacity;
                    }
                }
                else cov = d >= 0.5f ? 0 : (d <= -0.5f ? 1f : 0.5f - d) * opacity;
                coverage[x] = cov;
                if (cov != 0) { if (first < 0) first = x; last = x; }
                if (x >= flatFrom && x < flatTo)
                {
                    coverage.AsSpan(x + 1, flatTo - x).Fill(cov);
                    if (cov != 0) last = flatTo;
                    x = flatTo + 1;
                    continue;
                }
                x++;
                if (margin < 1) continue;
                // The next pixels are as far inside (or outside) as this one: no distances needed.
                var run = Math.Min((int)margin, x1 - x);
                if (run <= 0) continue;
                if (d < 0)
                {
                    coverage.AsSpan(x, run).Fill(opacity);
                    if (first < 0) first = x;
                    last = x + run - 1;
                }
                else coverage.AsSpan(x, run).Clear();
                x += run;
            }
            if (first < 0) continue;
            var n = last + 1 - first;
            var dst = pixels.Slice(RowStart(y) + first, n);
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
    private Span<Vector4> Pixels => MemoryMarshal.Cast<float, Vector4>(_target.AsSpan());

    // Scratch rows a canvas wide, kept between calls: a picture is painted by hundreds of fills.
    private float[]? _coverageRow;
    private Vector4[]? _colorRow;
    private float[] CoverageRow() => _coverageRow ??= new float[Width];
    private Vector4[] ColorRow() => _colorRow ??= new Vector4[Width];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(int x, int y, Color c, float coverage, BlendMode mode)
    {
        var i = (RowStart(y) + x) * 4;
        var a = c.a * coverage;
        if (a <= 0) return;
        var p = _target;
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
        var light = Brush.ToVector(color);
        Defer(y0, y1, (ya, yb) => GlowRows(center, ir2, sq2, light, intensity, x0, x1, ya, yb));
    }

    private void GlowRows(Vector2 center, float ir2, float sq2, Vector4 light, float intensity, int x0, int x1, int y0, int y1)
    {
        var coverage = CoverageRow();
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
            RowBlend.Solid(pixels.Slice(RowStart(y) + a, b - a), coverage.AsSpan(a, b - a), light, BlendMode.Add);
        }
    }

    /// <summary>Darkens towards the corners; 0 leaves the centre alone, the corners lose <paramref name="strength"/>.</summary>
    public void Vignette(float strength = 0.6f, float inner = 0.45f, float outer = 1.35f)
    {
        // The horizontal part of the distance from the centre is the same on every row.
        var cx = Width / 2f;
        var nx2 = new float[Width];
        for (var x = 0; x < Width; x++) { var nx = (x + 0.5f - cx) / cx; nx2[x] = nx * nx; }
        Defer(0, Height, (ya, yb) => VignetteRows(nx2, strength, inner, outer - inner, ya, yb));
    }

    private void VignetteRows(float[] nx2, float strength, float inner, float span, int y0, int y1)
    {
        var cy = Height / 2f;
        var pixels = Pixels;
        var k = CoverageRow();
        for (var y = y0; y < y1; y++)
        {
            var ny = (y + 0.5f - cy) / cy;
            var ny2 = ny * ny;
            var x = 0;
            if (Vector.IsHardwareAccelerated)
            {
                Vector<float> vy2 = new(ny2), vInner = new(inner), vSpan = new(span), vStrength = new(strength);
                Vector<float> three = new(3f), two = new(2f);
                for (; x <= Width - Vector<float>.Count; x += Vector<float>.Count)
                {
                    var d = Vector.SquareRoot(new Vector<float>(nx2, x) + vy2);
                    var t = Vector.Min(Vector.Max((d - vInner) / vSpan, Vector<float>.Zero), Vector<float>.One);
                    (Vector<float>.One - vStrength * t * t * (three - two * t)).CopyTo(k, x);
                }
            }
            for (; x < Width; x++)
            {
                var t = PaintMath.Clamp01((MathF.Sqrt(nx2[x] + ny2) - inner) / span);
                k[x] = 1 - strength * t * t * (3 - 2 * t);
            }
            var row = pixels.Slice(RowStart(y), Width);
            for (x = 0; x < row.Length; x++) row[x] *= new Vector4(k[x], k[x], k[x], 1f);
        }
    }

    /// <summary>Film grain: each pixel lightened or darkened by up to <paramref name="amount"/>, fixed by the seed.</summary>
    public void Grain(float amount = 0.04f)
    {
        var m = Hash.Mix((uint)SeedFor(0x6A41));
        Defer(0, Height, (ya, yb) => GrainRows(m, 2 * amount, ya, yb));
    }

    private void GrainRows(uint m, float scale, int y0, int y1)
    {
        var pixels = Pixels;
        var noise = CoverageRow();
        for (var y = y0; y < y1; y++)
        {
            Hash.UnitRow(y, m, noise);
            var row = pixels.Slice(RowStart(y), Width);
            for (var x = 0; x < row.Length; x++)
            {
                var p = row[x];
                var n = (noise[x] - 0.5f) * scale * p.W;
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
        if (x0 < x1) Defer(y0, y1, (ya, yb) => GlyphRows(g, left, top, scale, color, threshold, band, x0, x1, ya, yb));
    }

    private void GlyphRows(BitmapFont.Glyph g, float left, float top, float scale, Color color, float threshold, float band, int x0, int x1, int y0, int y1)
    {
        for (var y = y0; y < y1; y++)
        {
            var v = (y + 0.5f - top) / scale - 0.5f;
            for (var x = x0; x < x1; x++)
            {
                var u = (x + 0.5f - left) / scale - 0.5f;
                var ink = Ink(g, u, v);
                if (ink <= threshold - band) continue;
                var t = PaintMath.Clamp01((ink - threshold + band) / (2 * band));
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
        // Painted at once: the texture may change after this call.
        Flush();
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
        WriteBytes(texture.Pixels);
        texture.Apply();
    }

    /// <summary>The canvas as straight RGBA bytes, rows top to bottom (a lazy texture's pixel source).</summary>
    public byte[] ToPixels()
    {
        var dst = new byte[Width * Height * 4];
        WriteBytes(dst);
        return dst;
    }

    /// <summary>
    /// The canvas shrunk to <paramref name="width"/>×<paramref name="height"/> by area averaging, as straight RGBA bytes:
    /// painted band by band at full size, each band shrunk as it is finished, so only the smaller picture is held.
    /// </summary>
    public byte[] ToPixels(int width, int height)
    {
        if (width == Width && height == Height) return ToPixels();
        var dst = new byte[width * height * 4];
        var shrink = new AreaResampler(Width, Height, width, height, dst);
        void Band(int ya, int yb) => shrink.Add(Pixels.Slice(RowStart(ya), (yb - ya) * Width));
        if (_canvas == null) PaintBands(Band);
        else Flush(Band);
        shrink.Finish();
        return dst;
    }

    private void WriteBytes(byte[] dst)
    {
        // Each band is converted right after it is painted, while it is still in the cache.
        void ToBytes(int ya, int yb) => CanvasBytes.Convert(Pixels.Slice(RowStart(ya), (yb - ya) * Width), dst.AsSpan(ya * Width * 4, (yb - ya) * Width * 4));
        if (_canvas == null) PaintBands(ToBytes);
        else Flush(ToBytes);
    }

    /// <summary>Straight-alpha colour of a pixel, for checks and for painters that read back.</summary>
    public Color GetPixel(int x, int y)
    {
        var canvas = Canvas;
        var i = (y * Width + x) * 4;
        var a = canvas[i + 3];
        var inv = a > 1e-6f ? 1f / a : 0f;
        return new Color(canvas[i] * inv, canvas[i + 1] * inv, canvas[i + 2] * inv, a);
    }
}
