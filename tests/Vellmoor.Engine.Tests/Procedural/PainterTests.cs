/*
 * Checks the software painter, its bitmap font, the paint cache and the sample pictures by reading
 * back pixels. Most tests paint on a small canvas and compare either single pixels with values
 * worked out by hand or whole byte arrays with each other. Drawing is deferred, and reading a
 * pixel or making a texture forces it, so the tests also rely on reads giving the finished
 * picture. Results must be repeatable for a given seed, because whole pictures are compared byte
 * for byte.
 */
using Vellmoor.Engine.Imaging;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Procedural;

public class PainterTests : EngineTest
{
    [Fact]
    public void Same_seed_paints_the_same_bytes_and_another_seed_differs()
    {
        var a = TestRoomPainter.Paint(3).Pixels;
        Assert.Equal(a, TestRoomPainter.Paint(3).Pixels);
        Assert.NotEqual(a, TestRoomPainter.Paint(4).Pixels);
        // Paints each sample twice with one seed; state carried from one run to the next would
        // make the bytes differ. The name shows which sample failed.
        foreach (var (name, paint) in SampleIcons.All.Concat(SampleProps.All))
            Assert.True(paint(1).Pixels.AsSpan().SequenceEqual(paint(1).Pixels), name);
    }

    /// <summary>
    /// Drawing calls are queued and painted later in bands; reading the picture at any point, reusing a
    /// brush across fills, or drawing on after making a texture must give what painting each call at
    /// once gives (here forced by reading a pixel after every call).
    /// </summary>
    [Fact]
    public void Queued_painting_matches_painting_each_call_at_once()
    {
        // The brushes are shared by both painters, and the wood brush fills two areas of different
        // size. A brush that kept data from its first area would spoil the second.
        var wood = new WoodBrush(Color.Hex("#24150a"), Color.Hex("#5e3c22"), 7, 6, vertical: true);
        var noise = new NoiseBrush(Color.Hex("#401010"), Color.Hex("#802818"), 9, 3, 2) { StretchY = 3 };
        var calls = new Action<Painter>[]
        {
            p => p.Clear(Color.Hex("#101418")),
            p => p.Fill(Shape.Rect(4, 4, 60, 150), wood),
            p => p.Fill(Shape.RoundedRect(80, 10, 90, 40, 8), wood),   // same brush, other area
            p => p.Fill(Shape.Ellipse(100, 110, 70, 40), noise, BlendMode.Multiply, opacity: 0.6f),
            p => p.Stroke(Shape.Polygon(new(10, 150), new(120, 60), new(190, 150), new(90, 120)).Grow(2), 3, Color.Hex("#c8a050")),
            p => p.Shadow(Shape.Circle(150, 60, 20), 4, 5, 6, Color.black.WithAlpha(0.6f)),
            p => p.Glow(new Vector2(60, 80), 90, Color.Hex("#ffb060"), 0.4f, 0.6f),
            p => p.Text("ДОМ 12", 20, 20, 14, Color.white),
            p => p.Vignette(0.7f),
            p => p.Grain(0.05f),
        };
        // Both painters need the same size and seed, or seeded effects such as the grain would
        // differ for reasons unrelated to queuing.
        var stepwise = new Painter(200, 160, 5);
        var queued = new Painter(200, 160, 5);
        Texture2D? halfway = null;
        for (var i = 0; i < calls.Length; i++)
        {
            calls[i](stepwise);
            // The value is not needed; the read forces the queued call to be painted now.
            _ = stepwise.GetPixel(0, 0);
            calls[i](queued);
            // Takes a texture after the fifth call, with five still to come, so the queued painter
            // must continue correctly from a picture that is already partly painted.
            if (i == 4) halfway = queued.ToTexture();
            if (i == 4) Assert.Equal(stepwise.ToTexture().Pixels, halfway.Pixels);
        }
        Assert.Equal(stepwise.ToTexture().Pixels, queued.ToTexture().Pixels);
        Assert.Equal(stepwise.GetPixel(100, 110), queued.GetPixel(100, 110));
        // Repeated on purpose: the pixel reads and textures above must not have changed the
        // picture.
        Assert.Equal(stepwise.ToTexture().Pixels, queued.ToTexture().Pixels);
    }

    /// <summary>
    /// Pixel n covers the span from n to n + 1. A rectangle starting at 10.5 therefore covers half
    /// of pixel 10, and one from 10 to 30 fills pixel 10 but not pixel 30. Angles grow from the x
    /// axis towards larger y: a sweep of 90 around (32, 32) reaches (32, 52), and a sweep of -90
    /// reaches (32, 12).
    /// </summary>
    public static TheoryData<string, Shape, int, int, float> Coverage() => new()
    {
        // name, shape, pixel x, pixel y, alpha expected at that pixel
        { "rect inside", Shape.Rect(10, 10, 20, 20), 20, 20, 1f },
        { "rect outside", Shape.Rect(10, 10, 20, 20), 5, 20, 0f },
        { "rect half-covered edge", Shape.Rect(10.5f, 10, 20, 20), 10, 20, 0.5f },
        { "rect first row", Shape.Rect(10, 10, 20, 20), 10, 10, 1f },
        { "rect just past far edge", Shape.Rect(10, 10, 20, 20), 30, 20, 0f },
        { "rounded corner cut away", Shape.RoundedRect(10, 10, 40, 40, 12), 10, 10, 0f },
        { "rounded side kept", Shape.RoundedRect(10, 10, 40, 40, 12), 10, 30, 1f },
        { "circle centre", Shape.Circle(32, 32, 10), 32, 32, 1f },
        { "circle past radius", Shape.Circle(32, 32, 10), 44, 32, 0f },
        { "circle diagonal outside", Shape.Circle(32, 32, 10), 40, 40, 0f },
        { "ellipse along long axis", Shape.Ellipse(32, 32, 25, 5), 54, 32, 1f },
        { "ellipse off short axis", Shape.Ellipse(32, 32, 25, 5), 32, 39, 0f },
        { "triangle inside", Shape.Polygon(new(10, 50), new(50, 50), new(30, 10)), 30, 40, 1f },
        { "triangle beside apex", Shape.Polygon(new(10, 50), new(50, 50), new(30, 10)), 15, 15, 0f },
        { "concave notch empty", Shape.Polygon(new(10, 10), new(50, 10), new(50, 50), new(30, 20), new(10, 50)), 30, 40, 0f },
        { "concave arm filled", Shape.Polygon(new(10, 10), new(50, 10), new(50, 50), new(30, 20), new(10, 50)), 14, 40, 1f },
        { "line middle", Shape.Line(new(10, 10), new(50, 50), 6), 30, 30, 1f },
        { "line beside", Shape.Line(new(10, 10), new(50, 50), 6), 40, 20, 0f },
        { "line round cap", Shape.Line(new(10, 32), new(50, 32), 10), 52, 32, 1f },
        { "arc on rim", Shape.Arc(32, 32, 20, 0, 90, 6), 32, 52, 1f },
        { "arc centre empty", Shape.Arc(32, 32, 20, 0, 90, 6), 32, 32, 0f },
        { "arc outside sweep", Shape.Arc(32, 32, 20, 0, 90, 6), 32, 12, 0f },
        { "arc negative sweep", Shape.Arc(32, 32, 20, 0, -90, 6), 32, 12, 1f },
        { "grown shape", Shape.Rect(20, 20, 10, 10).Grow(5), 16, 25, 1f },
        { "offset shape", Shape.Rect(20, 20, 10, 10).Offset(20, 0), 45, 25, 1f },
    };

    [Theory, MemberData(nameof(Coverage))]
    public void Shapes_cover_the_pixels_they_should(string name, Shape shape, int x, int y, float alpha)
    {
        _ = name;
        var p = new Painter(64, 64);
        p.Fill(shape, Color.white);
        // A new canvas is fully transparent, so after one opaque white fill the alpha equals the
        // covered share of the pixel.
        Assert.Equal(alpha, p.GetPixel(x, y).a, 0.02f);
    }

    [Fact]
    public void Outlines_are_hollow_and_edges_are_anti_aliased()
    {
        var p = new Painter(64, 64);
        p.Stroke(Shape.Circle(32, 32, 20), 4, Color.white);
        // The centre must stay empty, while x = 52 lies on the rim, 20 to the right of the centre.
        Assert.Equal(0f, p.GetPixel(32, 32).a);
        Assert.Equal(1f, p.GetPixel(52, 32).a, 0.01f);

        // A diagonal edge leaves partly covered pixels, not a staircase of 0 and 1.
        var q = new Painter(64, 64);
        // The edge falls 61 rows over 64 columns, so it crosses each column at a slightly
        // different place and the coverage varies.
        q.Fill(Shape.Polygon(new(0, 0), new(64, 0), new(0, 61)), Color.white);
        var partial = 0;
        // Counts columns, not pixels: the break leaves a column at its first partly covered pixel.
        // More than 48 of the 64 columns must have one.
        for (var x = 0; x < 64; x++)
            for (var y = 0; y < 64; y++) { var a = q.GetPixel(x, y).a; if (a > 0.05f && a < 0.95f) { partial++; break; } }
        Assert.True(partial > 48, $"only {partial} columns with a partly covered pixel");
    }

    [Fact]
    public void Blend_modes_mix_as_named()
    {
        // Fills the whole canvas and reads a pixel away from its border, so only the blend formula
        // affects the result.
        Color Over(Color canvas, Color paint, BlendMode mode)
        {
            var p = new Painter(4, 4);
            p.Clear(canvas);
            p.Fill(Shape.Rect(0, 0, 4, 4), paint, mode);
            return p.GetPixel(1, 1);
        }
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), Over(Color.black, Color.white.WithAlpha(0.5f), BlendMode.Normal));
        // Multiply works per channel: 0.8, 0.4 and 1 times 0.5 give 0.4, 0.2 and 0.5.
        Assert.Equal(new Color(0.4f, 0.2f, 0.5f, 1), Over(new Color(0.8f, 0.4f, 1f), new Color(0.5f, 0.5f, 0.5f), BlendMode.Multiply));
        // Add weighs the paint by its alpha first: red is 0.2 + 0.2 × 0.5 = 0.3, and the canvas
        // alpha stays 1.
        Assert.Equal(new Color(0.3f, 0.2f, 0.1f, 1), Over(new Color(0.2f, 0.2f, 0.1f), new Color(0.2f, 0, 0, 0.5f), BlendMode.Add));
        // Painting half-transparent over nothing keeps the colour and the alpha.
        Assert.Equal(new Color(1, 0, 0, 0.5f), Over(Color.clear, new Color(1, 0, 0, 0.5f), BlendMode.Normal));
    }

    [Fact]
    public void Light_vignette_shadow_and_grain_fall_where_expected()
    {
        var p = new Painter(200, 100);
        p.Clear(new Color(0.2f, 0.2f, 0.2f));
        p.Glow(new Vector2(50, 50), 40, Color.white, 0.5f);
        // The glow adds its full strength at the centre, 0.2 + 0.5 = 0.7. It fades by distance 20
        // and has ended by 45, beyond its radius of 40.
        Assert.Equal(0.7f, p.GetPixel(50, 50).r, 0.02f);
        Assert.True(p.GetPixel(70, 50).r is > 0.2f and < 0.7f);
        Assert.Equal(0.2f, p.GetPixel(95, 50).r, 0.001f);

        // This pixel is the middle of the canvas, which a vignette must leave alone; the corner
        // must drop below half its brightness.
        var before = p.GetPixel(100, 50).r;
        p.Vignette(0.8f);
        Assert.Equal(before, p.GetPixel(100, 50).r, 0.001f);
        Assert.True(p.GetPixel(0, 0).r < 0.2f * 0.5f);

        var s = new Painter(64, 64);
        // Moved by (10, 10), the square covers 20 to 40 on both axes, so 30 is its middle, 41 lies
        // in the soft border and 12 is clear of it.
        s.Shadow(Shape.Rect(10, 10, 20, 20), 10, 10, 4, Color.black);
        Assert.Equal(1f, s.GetPixel(30, 30).a, 0.01f);      // inside the moved shape
        Assert.True(s.GetPixel(41, 30).a is > 0f and < 0.5f); // soft just beyond its edge
        Assert.Equal(0f, s.GetPixel(12, 12).a);             // the shape's own place is left for the shape

        var g = new Painter(32, 32, seed: 9);
        g.Clear(Color.gray);
        g.Grain(0.05f);
        var values = new HashSet<byte>();
        // Every fourth byte is a red value, so this samples the first 32 pixels, one full row of
        // the canvas.
        for (var i = 0; i < 32; i++) values.Add(g.ToTexture().Pixels[i * 4]);
        Assert.True(values.Count > 5);
        // Gray is about 128 of 255, and a strength of 0.05 allows about 13 either way, hence 115
        // to 141.
        Assert.All(values, v => Assert.InRange(v, 115, 141));
    }

    [Fact]
    public void Text_draws_known_glyphs_and_falls_back_for_unknown_ones()
    {
        // Returns the whole picture as bytes, so two strings are equal here exactly when they are
        // drawn alike.
        byte[] Draw(string s, float size = 14)
        {
            var p = new Painter(120, 40);
            p.Text(s, 4, 4, size, Color.white);
            return p.ToTexture().Pixels;
        }
        // "I" is three columns wide with its stem in the middle column: ink there, none beside the serif.
        var p = new Painter(40, 40);
        p.Text("I", 0, 0, 14, Color.white);
        // Glyphs are 7 rows high, so size 14 makes each font cell 2 pixels wide and high. The
        // stem's column covers x 2 and 3, the column beside it x 0 and 1, and x = 12 is past the
        // glyph.
        Assert.True(p.GetPixel(3, 7).a > 0.9f);
        Assert.True(p.GetPixel(1, 7).a < 0.1f);
        Assert.True(p.GetPixel(12, 7).a == 0f);

        Assert.Equal(Draw("?"), Draw("\u4e00"));
        Assert.Equal(Draw("ABC"), Draw("АВС"));             // Cyrillic letters that look Latin
        Assert.Equal(Draw("ДОМ"), Draw("дом"));             // Cyrillic small letters as capitals
        Assert.NotEqual(Draw("Ж"), Draw("?"));
        Assert.NotEqual(Draw("a"), Draw("A"));
        // A size between whole multiples of 7 must still change the drawing.
        Assert.NotEqual(Draw("ABC"), Draw("ABC", 15));

        Assert.Equal(new Vector2(5 * 2, 7 * 2), BitmapFont.Measure("A", 14));
        // Width is that of the longest line: two glyphs of 5 with a gap of 1, doubled to 22.
        // Height is one line step of 11 plus a glyph of 7, doubled to 36.
        Assert.Equal(new Vector2((5 + 1 + 5) * 2, (11 + 7) * 2), BitmapFont.Measure("AB\nC", 14));
        Assert.True(BitmapFont.Has('Я') && BitmapFont.Has('я') && BitmapFont.Has('!') && !BitmapFont.Has('\u4e00'));
    }

    [Fact]
    public void Centered_and_right_aligned_text_sit_around_the_anchor()
    {
        // Scans columns from left to right, so the first with ink is the left edge and the last
        // one seen is the right edge. Both stay -1 when nothing was drawn.
        int InkLeft(TextAlign align, out int right)
        {
            var p = new Painter(200, 20);
            p.Text("HELLO", 100, 2, 7, Color.white, align);
            int l = -1; right = -1;
            for (var x = 0; x < 200; x++)
                for (var y = 0; y < 20; y++)
                    if (p.GetPixel(x, y).a > 0.5f) { if (l < 0) l = x; right = x; }
            return l;
        }
        var width = (int)BitmapFont.Measure("HELLO", 7).x;
        Assert.Equal(100, InkLeft(TextAlign.Left, out _));
        // Five glyphs and four gaps make a width of 29, so the text should start near 86; one
        // pixel of rounding either way is accepted.
        Assert.InRange(InkLeft(TextAlign.Center, out _), 100 - width / 2 - 1, 100 - width / 2 + 1);
        InkLeft(TextAlign.Right, out var r);
        // The anchor is an exclusive right edge: the last ink falls on 99, just before 100.
        Assert.Equal(99, r);
    }

    [Fact]
    public void Cache_paints_a_key_once_and_keys_by_seed_and_size()
    {
        // The cache is shared beyond this test, so it is emptied before paint calls are counted.
        PaintCache.Clear();
        var calls = 0;
        Texture2D Paint() { calls++; return new Texture2D(2, 2); }
        var a = PaintCache.Get("Door", 1, 2, 2, Paint);
        Assert.Same(a, PaintCache.Get("Door", 1, 2, 2, Paint));
        Assert.NotSame(a, PaintCache.Get("Door", 2, 2, 2, Paint));
        Assert.NotSame(a, PaintCache.Get("Door", 1, 4, 2, Paint));
        // The repeated request is served from the cache; only the first one, the new seed and the
        // new width paint.
        Assert.Equal(3, calls);

        // Sixteen parallel requests for one new key must share one texture, so the count rises
        // only from 3 to 4.
        var parallel = Enumerable.Range(0, 16).AsParallel().Select(_ => PaintCache.Get("Shared", 0, 2, 2, Paint)).Distinct().Count();
        Assert.Equal(1, parallel);
        Assert.Equal(4, calls);
    }

    /// <summary>Writes the sample pictures where a developer can look at them, and checks they survive the codec.</summary>
    [Fact]
    public void Sample_pictures_are_written_as_png()
    {
        // A fixed folder outside the test's own data; it is left in place, and a later run
        // overwrites files of the same name.
        var dir = Path.Combine(Path.GetTempPath(), "vellmoor-paint");
        Directory.CreateDirectory(dir);
        var pictures = new List<Texture2D> { TestRoomPainter.Paint() };
        pictures.AddRange(SampleIcons.All.Select(i => i.Paint(1)));
        pictures.AddRange(SampleProps.All.Select(i => i.Paint(1)));
        foreach (var t in pictures)
        {
            var png = PngCodec.Encode(t);
            File.WriteAllBytes(Path.Combine(dir, t.name + ".png"), png);
            // The round trip must be lossless, including the alpha channel.
            Assert.Equal(t.Pixels, PngCodec.Decode(png)!.Pixels);
        }
        // Icons read on any panel: a clear background with an opaque subject in the middle.
        foreach (var (name, paint) in SampleIcons.All)
        {
            var icon = paint(1);
            Assert.True(icon.GetPixel(0, 0).a == 0, name);
            var opaque = 0;
            // Starts at byte 3 and steps by 4 to read alpha only. The threshold, 128 × 128 / 8,
            // asks for more than 2048 fully opaque pixels.
            for (var i = 3; i < icon.Pixels.Length; i += 4) if (icon.Pixels[i] == 255) opaque++;
            Assert.True(opaque > 128 * 128 / 8, $"{name}: {opaque} opaque pixels");
        }
    }
}
