/*
 * Paints small set pieces onto a caller's Painter by stacking fills, strokes and glows, so within
 * each method the order of calls decides what covers what. Positions are canvas pixels with y
 * growing downward, and sizes mostly scale from one argument such as a radius, a width or a link
 * length. Nothing is kept between calls; where a piece needs random variation it derives seeds
 * from the painter and a number the caller supplies. Two helpers build on others here: the flask
 * paints its bulb and neck as glass, and turned lettering goes through the texture brush at the
 * end, which is asked for a colour point by point.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Pieces the middle rooms share: close-up backdrops, rotated lettering, glassware, candles, bricks, bones.</summary>
internal static class MiddleKit
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A view of this part of the house, blurred and darkened: the backdrop of a close-up.</summary>
    public static void Backdrop(Painter p, string scene, string view, float darken = 0.6f)
    {
        // A null texture is an expected result: the canvas is then cleared to a plain colour, and
        // the darkening below still applies.
        var src = MiddleRoomsArt.Texture(scene, view);
        if (src != null)
        {
            // The blur comes from losing detail at a 24th of the size and enlarging in two steps:
            // 1920 x 1080 becomes 80 x 45, then 240 x 135, then full size. The canvas must be at
            // least 24 pixels each way, or the integer division gives a zero dimension.
            var small = new Painter(p.Width / 24, p.Height / 24);
            small.DrawTexture(src, new Rect(0, 0, small.Width, small.Height));
            var mid = new Painter(p.Width / 8, p.Height / 8);
            mid.DrawTexture(small.ToTexture(), new Rect(0, 0, mid.Width, mid.Height));
            p.DrawTexture(mid.ToTexture(), new Rect(0, 0, p.Width, p.Height));
        }
        else p.Clear(Night);
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), C("#000000", darken));
    }

    /// <summary>
    /// Darkens what is already painted and nothing else: a prop's shading pass over its whole box would lay a
    /// see-through rectangle over the room around it.
    /// </summary>
    public static void Shade(Painter p, Brush shade) => p.Fill(Shape.Rect(0, 0, p.Width, p.Height), shade, BlendMode.Multiply);

    /// <summary>Light falling on an object, kept to its own shape (a glow would brighten the box around it too).</summary>
    public static void Light(Painter p, Shape on, Vector2 centre, float radius, Color c, float strength) =>
        p.Fill(on, new RadialGradientBrush(centre, radius, c.WithAlpha(strength), c.WithAlpha(0f)), BlendMode.Add);

    /// <summary>An inventory icon laid into a prop (a pickup looks like the item it gives).</summary>
    public static void Icon(Painter p, string key, Rect r, float opacity = 1f)
    {
        // A key without a texture paints nothing and raises no error, so a mistyped key shows only
        // as a missing icon.
        var t = IconArt.Texture(key);
        if (t != null) p.DrawTexture(t, r, opacity);
    }

    /// <summary>
    /// Text turned about its centre: painted upright in its own small canvas, then sampled through the
    /// rotation (carved numbers that turn with a ring).
    /// </summary>
    public static void RotatedText(Painter p, string text, Vector2 centre, float size, float degrees, Color color)
    {
        var m = BitmapFont.Measure(text, size);
        // Four spare pixels on each side keep the glyphs off the canvas edge, so the turned
        // sampling fades into transparent texels. A measured 30.2 x 12 gives a canvas of 39 x 20.
        int w = (int)MathF.Ceiling(m.x) + 8, h = (int)MathF.Ceiling(m.y) + 8;
        var glyphs = new Painter(w, h);
        glyphs.Text(text, w / 2f, 4, size, color, TextAlign.Center, bold: true);
        var t = glyphs.ToTexture("glyphs");
        // Half the canvas diagonal, so the square filled below holds the canvas at any angle: 39 x
        // 20 gives about 21.9. The brush returns clear outside the turned canvas, so the square's
        // corners leave the picture alone.
        var r = MathF.Sqrt(w * w + h * h) / 2;
        p.Fill(Shape.Rect(centre.x - r, centre.y - r, 2 * r, 2 * r), new TurnedTextureBrush(t, centre, degrees));
    }

    /// <summary>A glass body: dark see-through tint, a rim light down one side and a highlight streak.</summary>
    public static void Glass(Painter p, Shape body, Rect b, Color tint)
    {
        // The tint runs left to right across b, so b has to be the bounding box of body. The
        // middle stop has the lowest alpha, which makes the centre look thinner than the sides.
        p.Fill(body, new LinearGradientBrush(V(b.x, 0), V(b.xMax, 0), tint.WithAlpha(0.55f), tint.WithAlpha(0.18f), tint.WithAlpha(0.4f)));
        p.Stroke(body, 2.5f, C("#b8c8c0", 0.45f));
        // The streak is 7% of the width but at least 3 pixels, so it still shows on something
        // narrow: a neck 22 wide would otherwise get 1.5.
        p.Fill(Shape.RoundedRect(b.x + b.width * 0.18f, b.y + b.height * 0.2f, MathF.Max(3, b.width * 0.07f), b.height * 0.5f, 4), C("#ffffff", 0.28f), softness: 2);
    }

    /// <summary>A round-bottomed flask with a neck; <paramref name="fill"/> 0..1 of a liquid colour (null: empty).</summary>
    public static void Flask(Painter p, float cx, float bottom, float s, Color? liquid, float fill = 0.6f, bool shadow = true)
    {
        var r = 44 * s;
        var cy = bottom - r;
        // The neck reaches 10 * s into the bulb so that no gap opens at the curve. With s = 1 and
        // bottom = 200, the bulb spans 112 to 200 and the neck 42 to 122.
        var neck = Shape.Rect(cx - 11 * s, cy - r - 70 * s, 22 * s, 80 * s);
        var bulb = Shape.Circle(cx, cy, r);
        if (shadow) p.Fill(Shape.Ellipse(cx, bottom + 2, r * 1.05f, r * 0.18f), C("#000000", 0.55f), softness: 8 * s);
        p.Stroke(bulb, 3, Ink.Outline); p.Stroke(neck, 3, Ink.Outline);
        if (liquid is { } l)
        {
            // The fill is a share of the bulb's height, not of its volume, and the neck never
            // holds liquid. For r = 44, bottom = 200 and fill = 0.6 the surface lies at 147.2.
            var top = bottom - 2 * r * fill;
            var liq = bulb.Within(Shape.Rect(cx - r, top, 2 * r, bottom - top));
            p.Fill(liq, new LinearGradientBrush(V(0, top), V(0, bottom), Color.Lerp(l, Color.white, 0.25f), l, Color.Lerp(l, Color.black, 0.5f)));
            // The surface is as wide as the circle at that height: 8.8 above the centre of a 44
            // radius gives a half-width of about 43.1. The floor of 1 keeps the root valid when
            // the level reaches or passes the top or bottom of the bulb.
            p.Fill(Shape.Ellipse(cx, top, MathF.Sqrt(MathF.Max(1, r * r - (top - cy) * (top - cy))), 4 * s), Color.Lerp(l, Color.white, 0.4f));
            p.Glow(V(cx, cy + r * 0.3f), r * 1.6f, l, 0.22f);
        }
        var b = new Rect(cx - r, cy - r, 2 * r, 2 * r);
        Glass(p, bulb, b, C("#a0b8b0"));
        Glass(p, neck, new Rect(cx - 11 * s, cy - r - 70 * s, 22 * s, 80 * s), C("#a0b8b0"));
        p.Fill(Shape.Rect(cx - 14 * s, cy - r - 76 * s, 28 * s, 8 * s), C("#c8d4cc", 0.6f));
    }

    /// <summary>A candle stub with a trembling flame and its warm light.</summary>
    public static void Candle(Painter p, float x, float bottom, float w, float h, float light = 1f)
    {
        // The melted rim uses fixed offsets of 4, 6 and 10 pixels whatever the size, so h needs to
        // be well above 10.
        var body = Shape.Polygon(V(x - w / 2, bottom), V(x - w / 2, bottom - h + 6), V(x - w / 4, bottom - h), V(x + w / 3, bottom - h + 4), V(x + w / 2, bottom - h + 10), V(x + w / 2, bottom));
        p.Fill(Shape.Ellipse(x, bottom, w * 0.9f, w * 0.25f), C("#d8c8a0", 0.8f));
        p.Fill(body, new LinearGradientBrush(V(x - w / 2, 0), V(x + w / 2, 0), C("#8a7a5a"), C("#f0e2c0"), C("#a89470")));
        p.Fill(Shape.Line(V(x + w * 0.2f, bottom - h + 6), V(x + w * 0.25f, bottom - h * 0.4f), 5), C("#f8f0dc", 0.7f));
        // The flame's half-height is 0.55 * w, so its lower tip hangs 0.05 * w above the stub; the
        // wick, 0.2 * w long, bridges that gap.
        var f = V(x, bottom - h - w * 0.6f);
        // The wide glow goes down before the flame and the tight one after it. Here light scales
        // both reach and strength, while the flame shapes themselves ignore it.
        p.Glow(f, 260 * light, C("#ff8a2a"), 0.28f * light);
        p.Fill(Shape.Ellipse(f.x, f.y, w * 0.22f, w * 0.55f), C("#ffb040"), softness: 3);
        p.Fill(Shape.Ellipse(f.x, f.y + w * 0.15f, w * 0.1f, w * 0.3f), C("#fff4c0"), softness: 2);
        p.Fill(Shape.Line(V(x, bottom - h), V(x, bottom - h - w * 0.2f), 2), C("#1a1008"));
        p.Glow(f, 50 * light, C("#ffd080"), 0.5f);
    }

    /// <summary>Old brick: courses of dark red-brown with crumbling mortar and damp.</summary>
    public static void Bricks(Painter p, Shape area, int n, float bw = 120, float bh = 44, string stone = "#4a2c22", string mortar = "#140c0a")
    {
        // The three layers take seeds for n, n + 1 and n + 2, so step n by at least three between
        // areas that should not share a pattern.
        p.Fill(area, new StoneBrush(C(stone), C(mortar), bw, bh, p.SeedFor(n), 4));
        p.Fill(area, new NoiseBrush(C("#000000", 0f), C("#050808", 0.6f), 180, 4, p.SeedFor(n + 1), 2f));
        p.Fill(area, new NoiseBrush(C("#2a3a34", 0f), C("#2a3a34", 0.35f), 60, 3, p.SeedFor(n + 2), 2.6f) { StretchY = 4 });
    }

    /// <summary>A bone: a shaft with knobbed ends, in its own frame.</summary>
    public static void Bone(Painter p, Vector2 a, Vector2 b, float thick, Color? tint = null)
    {
        // The qualifier is needed because plain Bone would mean this method.
        var c = tint ?? Palette.Bone;
        var dark = Color.Lerp(c, C("#3a2a18"), 0.6f);
        var shaft = Shape.Line(a, b, thick);
        // n is half the thickness, square to the shaft. From (0,0) to (100,0) with thick = 10 it
        // is (0,5), so the knobs sit 5 to either side. The lighter side is the one n points to, so
        // swapping a and b swaps light and dark.
        var d = (b - a).normalized; var n = V(-d.y, d.x) * thick * 0.5f;
        // All outlines come before any fill, so the fills hide the lines where shaft and knobs
        // meet and the bone reads as one silhouette.
        p.Stroke(shaft, 2, Ink.Outline);
        foreach (var e in new[] { a, b })
        {
            p.Stroke(Shape.Circle(e.x + n.x, e.y + n.y, thick * 0.75f), 2, Ink.Outline);
            p.Stroke(Shape.Circle(e.x - n.x, e.y - n.y, thick * 0.75f), 2, Ink.Outline);
        }
        foreach (var e in new[] { a, b })
        {
            p.Fill(Shape.Circle(e.x + n.x, e.y + n.y, thick * 0.75f), c);
            p.Fill(Shape.Circle(e.x - n.x, e.y - n.y, thick * 0.75f), dark);
        }
        p.Fill(shaft, new LinearGradientBrush(a + n, a - n, c, dark));
    }

    /// <summary>A skull seen from the front, slightly tilted by <paramref name="lean"/> pixels.</summary>
    public static void Skull(Painter p, float cx, float cy, float s, bool jawOpen = false, float lean = 0)
    {
        // One brush in canvas coordinates serves all three parts, so the shading runs across their
        // joints without a step.
        var bone = new RadialGradientBrush(V(cx - 10 * s, cy - 20 * s), 70 * s, C("#e8e0cc"), C("#b0a488"), C("#5a4a34"));
        var cranium = Shape.Ellipse(cx, cy - 8 * s, 46 * s, 50 * s);
        var cheeks = Shape.Polygon(V(cx - 40 * s, cy + 6 * s), V(cx + 40 * s, cy + 6 * s), V(cx + 28 * s, cy + 40 * s), V(cx - 28 * s, cy + 40 * s));
        // Opening drops the jaw by 30 * s. The lean moves only the jaw and lower teeth; the
        // cranium and cheeks stay put.
        var jawY = jawOpen ? 30 * s : 0;
        var jaw = Shape.Polygon(V(cx - 30 * s + lean, cy + 34 * s + jawY), V(cx + 30 * s + lean, cy + 34 * s + jawY), V(cx + 22 * s + lean, cy + 62 * s + jawY), V(cx - 22 * s + lean, cy + 62 * s + jawY));
        p.Group(3, (cranium, bone), (cheeks, bone), (jaw, bone));
        foreach (var sx in new[] { -1f, 1f })
        {
            p.Fill(Shape.Ellipse(cx + sx * 18 * s, cy + 2 * s, 13 * s, 15 * s), C("#0a0604"), softness: 2);
            p.Fill(Shape.Ellipse(cx + sx * 18 * s, cy + 6 * s, 7 * s, 7 * s), C("#000000"));
        }
        p.Fill(Shape.Polygon(V(cx, cy + 16 * s), V(cx - 6 * s, cy + 30 * s), V(cx + 6 * s, cy + 30 * s)), C("#0a0604"));
        // Seven teeth, 6 * s wide at a pitch of 7 * s, span from -24 * s to 24 * s around cx, the
        // same width as the dark mouth opening below.
        for (var i = -3; i <= 3; i++)
        {
            p.Fill(Shape.Rect(cx + i * 7 * s - 3 * s, cy + 34 * s, 6 * s, 9 * s), C("#d8d0b8"));
            p.Fill(Shape.Rect(cx + i * 7 * s - 3 * s + lean, cy + 34 * s + jawY - 8 * s, 6 * s, 8 * s), C("#c8c0a8"));
            p.Fill(Shape.Line(V(cx + i * 7 * s + 3 * s, cy + 34 * s), V(cx + i * 7 * s + 3 * s, cy + 43 * s), 1.4f), C("#3a2a18"));
        }
        // Fills the gap from the lower edge of the upper teeth to the top of the dropped jaw: 30 *
        // s less the 9 * s of teeth leaves 21 * s.
        if (jawOpen) p.Fill(Shape.Rect(cx - 24 * s, cy + 43 * s, 48 * s, jawY - 9 * s), C("#050302"));
        p.Fill(Shape.Line(V(cx - 20 * s, cy - 40 * s), V(cx - 2 * s, cy - 22 * s), 1.6f), C("#3a2a18", 0.7f));
    }

    /// <summary>A thick rope between points, twisted.</summary>
    public static void Rope(Painter p, float width, params Vector2[] pts)
    {
        // Each pair of neighbouring points is outlined and filled before the next, so later pieces
        // overlap earlier ones at the bends. Fewer than two points draw nothing.
        for (var i = 0; i + 1 < pts.Length; i++)
        {
            var s = Shape.Line(pts[i], pts[i + 1], width);
            p.Stroke(s, 2, Ink.Outline);
            p.Fill(s, new StripeBrush(C("#5a4428"), C("#b09464"), width * 0.7f, 60));
        }
    }

    /// <summary>A hanging iron chain from a point, link by link, with a slight sag.</summary>
    public static void Chain(Painter p, Vector2 from, Vector2 to, float link, float sag = 0)
    {
        var len = (to - from).magnitude;
        // Links sit about 1.3 link lengths apart, rounded down to a whole count and never under
        // two: 200 pixels with link = 20 gives 7.
        var n = Math.Max(2, (int)(len / (link * 1.3f)));
        for (var i = 0; i < n; i++)
        {
            var t = (i + 0.5f) / n;
            // The factor 4 * t * (1 - t) is 1 halfway and 0 at the ends, so sag is the drop in
            // pixels at the middle.
            var c = Vector2.Lerp(from, to, t) + V(0, sag * 4 * t * (1 - t));
            // Wide and narrow rings alternate to suggest links seen from the front and edge-on.
            // Their long axis stays vertical whatever the chain's direction.
            var ring = i % 2 == 0 ? Shape.Ellipse(c.x, c.y, link * 0.34f, link * 0.7f) : Shape.Ellipse(c.x, c.y, link * 0.16f, link * 0.7f);
            p.Stroke(ring, link * 0.22f + 2, Ink.Outline);
            p.Stroke(ring, link * 0.22f, new LinearGradientBrush(V(c.x - link, 0), V(c.x + link, 0), C("#1a1c1e"), C("#6a6a64"), C("#2a1a10")));
        }
    }

    /// <summary>Light pouring in from above: a soft bright wedge with drifting motes.</summary>
    public static void Shaft(Painter p, Vector2 top, float topWidth, Vector2 bottom, float bottomWidth, Color c, float strength, int n)
    {
        var wedge = Shape.Polygon(V(top.x - topWidth / 2, top.y), V(top.x + topWidth / 2, top.y), V(bottom.x + bottomWidth / 2, bottom.y), V(bottom.x - bottomWidth / 2, bottom.y));
        p.Fill(wedge, new LinearGradientBrush(top, bottom, c.WithAlpha(strength), c.WithAlpha(strength * 0.25f)), BlendMode.Add, softness: 40);
        var seed = p.SeedFor(n);
        for (var i = 0; i < 90; i++)
        {
            // The same seed gives the same motes on every repaint. Depth, sideways place, size and
            // brightness use separate seeds, so they do not vary in step.
            var t = Hash.Unit(i, seed);
            var y = top.y + (bottom.y - top.y) * t;
            // The half-width follows the wedge at this depth. Widths of 40 and 120 give 40 halfway
            // down, and the 0.9 below keeps motes within 36 of the axis.
            var half = (topWidth + (bottomWidth - topWidth) * t) / 2;
            var x = top.x + (bottom.x - top.x) * t + (Hash.Unit(i, seed + 1) - 0.5f) * 2 * half * 0.9f;
            var r = 1 + 2.2f * Hash.Unit(i, seed + 2);
            p.Fill(Shape.Circle(x, y, r), c.WithAlpha(0.25f + 0.5f * Hash.Unit(i, seed + 3)), BlendMode.Add, softness: r);
        }
    }

    /// <summary>Lines of cramped handwriting: wavy scribbled words along rows.</summary>
    public static void Handwriting(Painter p, Rect r, float lineGap, Color ink, int n, float slant = 0.3f)
    {
        var seed = p.SeedFor(n);
        var row = 0;
        // lineGap must be above zero, since it is what moves y down and ends the loop. The first
        // row and every seventh after it are indented like paragraphs.
        for (var y = r.y + lineGap * 0.7f; y < r.yMax; y += lineGap, row++)
        {
            var x = r.x + (row % 7 == 0 ? lineGap : 0);
            var end = r.xMax - Hash.Unit(row, seed) * lineGap * 2;
            var w = 0;
            while (x < end)
            {
                var len = lineGap * (0.8f + 2.4f * Hash.Unit(row * 97 + w, seed + 1));
                // The last word is cut to the room left, so no word's length passes the row's
                // ragged end.
                len = MathF.Min(len, end - x);
                var pts = new List<Vector2>();
                // About one point per 0.22 of lineGap, at least two steps: a word of 40 with
                // lineGap = 20 gets 9 steps and 10 points.
                var steps = Math.Max(2, (int)(len / (lineGap * 0.22f)));
                for (var k = 0; k <= steps; k++)
                {
                    var px = x + len * k / steps;
                    // Even points go above the row line and odd ones below, which makes the zigzag
                    // of letters. The next line lifts some points further, like tall letters.
                    var up = (k % 2 == 0 ? -1 : 1) * lineGap * 0.17f * (0.6f + 0.8f * Hash.Unit(row * 1000 + w * 31 + k, seed + 2));
                    if (Hash.Unit(row * 1000 + w * 31 + k, seed + 3) > 0.85f) up -= lineGap * 0.3f;
                    // Points above the line have a negative up, so a positive slant shifts them
                    // left.
                    pts.Add(V(px + up * slant, y + up));
                }
                for (var k = 0; k + 1 < pts.Count; k++) p.Fill(Shape.Line(pts[k], pts[k + 1], MathF.Max(1.2f, lineGap * 0.06f)), ink);
                x += len + lineGap * 0.35f;
                w++;
            }
        }
    }
}

/// <summary>A texture drawn turned by an angle about a centre (bilinear), for lettering that rotates with its part.</summary>
internal sealed class TurnedTextureBrush(Texture2D texture, Vector2 centre, float degrees) : Brush
{
    /// <summary>
    /// Worked out once, because At runs for each sampled point.
    /// </summary>
    private readonly float _c = MathF.Cos(degrees * Mathf.Deg2Rad), _s = MathF.Sin(degrees * Mathf.Deg2Rad);

    public override Color At(float x, float y)
    {
        float dx = x - centre.x, dy = y - centre.y;
        // Turns the canvas point back into the upright texture; the half texel puts whole numbers
        // on texel centres. At 90 degrees, a point 10 below the centre reads the texel 10 to the
        // right of the texture's middle.
        var u = dx * _c + dy * _s + texture.width / 2f - 0.5f;
        var v = -dx * _s + dy * _c + texture.height / 2f - 0.5f;
        if (u < -1 || v < -1 || u > texture.width || v > texture.height) return Color.clear;
        int u0 = (int)MathF.Floor(u), v0 = (int)MathF.Floor(v);
        float fu = u - u0, fv = v - v0;
        // The cast to uint turns a negative index into a huge one, so one comparison checks both
        // bounds. Neighbours outside the texture count as clear, which softens its border.
        Color S(int a, int b) => (uint)a < (uint)texture.width && (uint)b < (uint)texture.height ? texture.GetPixel(a, b) : Color.clear;
        var top = Mix(S(u0, v0), S(u0 + 1, v0), fu);
        var bottom = Mix(S(u0, v0 + 1), S(u0 + 1, v0 + 1), fu);
        return Mix(top, bottom, fv);
    }

    // Mixing in premultiplied form, so transparent texels add no colour of their own.
    private static Color Mix(Color a, Color b, float t)
    {
        var alpha = a.a + (b.a - a.a) * t;
        // Avoids dividing by a vanishing alpha below. Opaque white mixed halfway with clear gives
        // alpha 0.5 and, after the division, still pure white instead of grey.
        if (alpha <= 1e-5f) return Color.clear;
        float r = a.r * a.a + (b.r * b.a - a.r * a.a) * t, g = a.g * a.a + (b.g * b.a - a.g * a.a) * t, bl = a.b * a.a + (b.b * b.a - a.b * a.a) * t;
        return new Color(r / alpha, g / alpha, bl / alpha, alpha);
    }
}
