using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Content.Art;

/// <summary>Strokes every painter of the house shares: outlined parts with soft shadows, metals, and the finishing passes.</summary>
internal static class Ink
{
    public static readonly Color Outline = Palette.Ink;

    /// <summary>A part with a soft drop shadow and a dark outline (icons and props).</summary>
    public static void Part(Painter p, Shape s, Brush b, float outline = 3f, bool shadow = true)
    {
        if (shadow) p.Shadow(s, 3, 5, 5, Color.black.WithAlpha(0.5f));
        if (outline > 0) p.Stroke(s, outline, Outline);
        p.Fill(s, b);
    }

    /// <summary>A part with no shadow, drawn over one that already has it.</summary>
    public static void Over(Painter p, Shape s, Brush b, float outline = 2f)
    {
        if (outline > 0) p.Stroke(s, outline, Outline);
        p.Fill(s, b);
    }

    public static Brush Brass(Frame f, float y0, float y1) => f.Across(y0, y1, Palette.C("#5a3c10"), Palette.C("#f2d27a"), Palette.C("#a07828"), Palette.C("#4a3008"));
    public static Brush Iron(Frame f, float y0, float y1) => f.Across(y0, y1, Palette.C("#101214"), Palette.C("#5a626a"), Palette.C("#24282c"), Palette.C("#0a0b0c"));
    public static Brush Steel(Frame f, float y0, float y1) => f.Across(y0, y1, Palette.C("#4a525a"), Palette.C("#e8eef2"), Palette.C("#8a949c"), Palette.C("#3a4046"));
    public static Brush Chrome(Frame f, float y0, float y1) => f.Across(y0, y1, Palette.C("#30363c"), Palette.C("#ffffff"), Palette.C("#6a747c"), Palette.C("#c8d0d8"), Palette.C("#2a3036"));
    public static Brush Wood(Painter p, int n, string dark = "#3a2210", string light = "#8a5a30", float grain = 4, bool vertical = false)
        => new WoodBrush(Palette.C(dark), Palette.C(light), p.SeedFor(n), grain, vertical);
    public static Brush Noisy(Painter p, int n, string low, string high, float feature = 12, float contrast = 1.6f)
        => new NoiseBrush(Palette.C(low), Palette.C(high), feature, 3, p.SeedFor(n), contrast);

    /// <summary>A short bright streak of reflected light.</summary>
    public static void Sheen(Painter p, Shape s, float opacity = 0.55f) => p.Fill(s, Color.white, BlendMode.Add, softness: 1.5f, opacity: opacity);

    /// <summary>Speckles of a colour scattered over an area (rust, dust, flaking paint, soot).</summary>
    public static void Speckle(Painter p, Rect area, Shape? clip, int count, Color c, float rMin, float rMax, int n)
    {
        var seed = p.SeedFor(n);
        for (var i = 0; i < count; i++)
        {
            var x = area.x + Hash.Unit(i, seed) * area.width;
            var y = area.y + Hash.Unit(i, seed + 1) * area.height;
            if (clip != null && clip.Distance(x, y) > -1) continue;
            var r = rMin + (rMax - rMin) * Hash.Unit(i, seed + 2);
            p.Fill(Shape.Circle(x, y, r), c, softness: r * 0.4f);
        }
    }

    /// <summary>
    /// Lifts the value of the outermost few pixels of an object's silhouette: things that react to a tap
    /// then stand a hair apart from the painted room without glowing.
    /// </summary>
    public static void InteractiveRim(Texture2D t, int width = 3, float lift = 0.08f)
    {
        InteractiveRim(t.Pixels, t.width, t.height, width, lift);
        t.Apply();
    }

    /// <summary>The same rim on straight RGBA bytes of a w×h picture.</summary>
    public static void InteractiveRim(byte[] px, int w, int h, int width = 3, float lift = 0.08f)
    {
        var alpha = new byte[w * h];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = px[i * 4 + 3];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                if (alpha[i] < 128) continue;
                var edge = x < width || y < width || x >= w - width || y >= h - width
                    || alpha[i - width] < 128 || alpha[i + width] < 128 || alpha[i - width * w] < 128 || alpha[i + width * w] < 128;
                if (!edge) continue;
                for (var k = 0; k < 3; k++)
                {
                    var v = px[i * 4 + k];
                    px[i * 4 + k] = (byte)Math.Min(255, v * (1 + lift) + 255 * lift * 0.6f);
                }
            }
    }

    /// <summary>The finish every view gets: a soft elliptical vignette (35 % at the corners) and 4 % film grain.</summary>
    public static void FinishView(Painter p, float vignette = 0.35f)
    {
        p.Vignette(vignette, 0.45f, 1.25f);
        p.Grain(0.04f);
    }

    /// <summary>A picture painted at its own size and laid down smaller, for a prop that must fit a tight spot.</summary>
    public static void Scaled(Painter p, int width, int height, Action<Painter> paint)
    {
        var full = new Painter(width, height, p.Seed);
        paint(full);
        p.DrawTexture(full.ToTexture(), new Rect(0, 0, p.Width, p.Height));
    }
}

internal static class InkGroups
{
    /// <summary>
    /// Parts that make one silhouette: all shadows first, then all outlines, then all fills, so the
    /// outline runs round the whole object and not between its parts.
    /// </summary>
    public static void Group(this Painter p, float outline, params (Shape Shape, Brush Brush)[] parts)
    {
        foreach (var (s, _) in parts) p.Shadow(s, 3, 5, 5, Color.black.WithAlpha(0.45f));
        if (outline > 0) foreach (var (s, _) in parts) p.Stroke(s, outline, Ink.Outline);
        foreach (var (s, b) in parts) p.Fill(s, b);
    }
}
