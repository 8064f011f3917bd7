using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Light and shade laid over painted things: shading passes, lit patches, shafts of light, pools of light, candles.</summary>
internal static class Lighting
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Darkens what is already painted and nothing else: a prop's shading pass over its whole box would lay a
    /// see-through rectangle over the room around it.
    /// </summary>
    public static void Shade(Painter p, Brush shade) => p.Fill(Shape.Rect(0, 0, p.Width, p.Height), shade, BlendMode.Multiply);

    /// <summary>Light falling on an object, kept to its own shape (a glow would brighten the box around it too).</summary>
    public static void Light(Painter p, Shape on, Vector2 centre, float radius, Color c, float strength) =>
        p.Fill(on, new RadialGradientBrush(centre, radius, c.WithAlpha(strength), c.WithAlpha(0f)), BlendMode.Add);

    /// <summary>
    /// Paints a figure that sinks into the dark under it: what <paramref name="paint"/> lays down keeps its full
    /// strength down to row <paramref name="solidTo"/> and fades smoothly to nothing by row <paramref name="goneAt"/>,
    /// so a body dissolves into black glass or shadow instead of ending at a hard edge or an opaque blot.
    /// </summary>
    public static void SinkBelow(Painter p, float solidTo, float goneAt, Action<Painter> paint)
    {
        var layer = new Painter(p.Width, p.Height, p.Seed);
        paint(layer);
        var t = layer.ToTexture();
        var px = t.Pixels;
        for (var y = Math.Max(0, (int)solidTo); y < t.height; y++)
        {
            var keep = Math.Clamp((goneAt - y) / MathF.Max(goneAt - solidTo, 1), 0f, 1f);
            keep = keep * keep * (3 - 2 * keep);
            for (var x = 0; x < t.width; x++) { var i = (y * t.width + x) * 4 + 3; px[i] = (byte)(px[i] * keep); }
        }
        t.Apply();
        p.DrawTexture(t, new Rect(0, 0, p.Width, p.Height));
    }

    /// <summary>
    /// Paints figures standing against a bright light behind them: what <paramref name="paint"/> lays down is darkened
    /// by <paramref name="shade"/>, and every edge that faces <paramref name="toLight"/> (a canvas direction) catches a
    /// rim of <paramref name="rim"/> about <paramref name="width"/> pixels deep, fading inward, so they stand out of the
    /// glare instead of lying flat on it.
    /// </summary>
    public static void BackLit(Painter p, Vector2 toLight, float width, Color rim, float shade, Action<Painter> paint)
    {
        var layer = new Painter(p.Width, p.Height, p.Seed);
        paint(layer);
        var t = layer.ToTexture();
        var px = t.Pixels;
        var alpha = new byte[t.width * t.height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = px[i * 4 + 3];
        var d = toLight.normalized;
        const int taps = 4;
        var ox = new int[taps]; var oy = new int[taps];
        for (var k = 0; k < taps; k++) { ox[k] = (int)MathF.Round(d.x * width * (k + 1) / taps); oy[k] = (int)MathF.Round(d.y * width * (k + 1) / taps); }
        byte R(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);
        for (var y = 0; y < t.height; y++)
            for (var x = 0; x < t.width; x++)
            {
                var j = y * t.width + x;
                if (alpha[j] == 0) continue;
                // Nearer open pixels toward the light weigh more: the rim is brightest at the very edge.
                var open = 0f;
                for (var k = 0; k < taps; k++)
                {
                    int sx = x + ox[k], sy = y + oy[k];
                    if (sx < 0 || sy < 0 || sx >= t.width || sy >= t.height || alpha[sy * t.width + sx] < 128) open += (taps - k) / (float)(taps * (taps + 1) / 2);
                }
                var i = j * 4;
                var keep = 1 - shade;
                px[i] = R(px[i] / 255f * keep + rim.r * rim.a * open);
                px[i + 1] = R(px[i + 1] / 255f * keep + rim.g * rim.a * open);
                px[i + 2] = R(px[i + 2] / 255f * keep + rim.b * rim.a * open);
            }
        t.Apply();
        p.DrawTexture(t, new Rect(0, 0, p.Width, p.Height));
    }

    /// <summary>Light pouring in from above: a soft bright wedge with drifting motes.</summary>
    public static void Shaft(Painter p, Vector2 top, float topWidth, Vector2 bottom, float bottomWidth, Color c, float strength, int n)
    {
        var wedge = Shape.Polygon(V(top.x - topWidth / 2, top.y), V(top.x + topWidth / 2, top.y), V(bottom.x + bottomWidth / 2, bottom.y), V(bottom.x - bottomWidth / 2, bottom.y));
        p.Fill(wedge, new LinearGradientBrush(top, bottom, c.WithAlpha(strength), c.WithAlpha(strength * 0.25f)), BlendMode.Add, softness: 40);
        var seed = p.SeedFor(n);
        for (var i = 0; i < 90; i++)
        {
            var t = Hash.Unit(i, seed);
            var y = top.y + (bottom.y - top.y) * t;
            var half = (topWidth + (bottomWidth - topWidth) * t) / 2;
            var x = top.x + (bottom.x - top.x) * t + (Hash.Unit(i, seed + 1) - 0.5f) * 2 * half * 0.9f;
            var r = 1 + 2.2f * Hash.Unit(i, seed + 2);
            p.Fill(Shape.Circle(x, y, r), c.WithAlpha(0.25f + 0.5f * Hash.Unit(i, seed + 3)), BlendMode.Add, softness: r);
        }
    }

    /// <summary>Light pooling round a point on the wall or ceiling.</summary>
    public static void Pool(Painter p, Vector2 at, float r, string tint, float strength) => p.Glow(at, r, C(tint), strength, 0.8f);

    /// <summary>A candle stub with a trembling flame and its warm light.</summary>
    public static void Candle(Painter p, float x, float bottom, float w, float h, float light = 1f)
    {
        var body = Shape.Polygon(V(x - w / 2, bottom), V(x - w / 2, bottom - h + 6), V(x - w / 4, bottom - h), V(x + w / 3, bottom - h + 4), V(x + w / 2, bottom - h + 10), V(x + w / 2, bottom));
        p.Fill(Shape.Ellipse(x, bottom, w * 0.9f, w * 0.25f), C("#d8c8a0", 0.8f));
        p.Fill(body, new LinearGradientBrush(V(x - w / 2, 0), V(x + w / 2, 0), C("#8a7a5a"), C("#f0e2c0"), C("#a89470")));
        p.Fill(Shape.Line(V(x + w * 0.2f, bottom - h + 6), V(x + w * 0.25f, bottom - h * 0.4f), 5), C("#f8f0dc", 0.7f));
        var f = V(x, bottom - h - w * 0.6f);
        p.Glow(f, 260 * light, C("#ff8a2a"), 0.28f * light);
        p.Fill(Shape.Ellipse(f.x, f.y, w * 0.22f, w * 0.55f), C("#ffb040"), softness: 3);
        p.Fill(Shape.Ellipse(f.x, f.y + w * 0.15f, w * 0.1f, w * 0.3f), C("#fff4c0"), softness: 2);
        p.Fill(Shape.Line(V(x, bottom - h), V(x, bottom - h - w * 0.2f), 2), C("#1a1008"));
        p.Glow(f, 50 * light, C("#ffd080"), 0.5f);
    }
}
