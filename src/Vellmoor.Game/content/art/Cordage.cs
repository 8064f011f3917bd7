/*
 * Paints ropes and chains as runs of separate pieces, each outlined and then coloured before the
 * next, so later pieces lie over earlier ones.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Rope and chain.</summary>
internal static class Cordage
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A thick rope between points, twisted.</summary>
    public static void Rope(Painter p, float width, params Vector2[] pts)
    {
        for (var i = 0; i + 1 < pts.Length; i++)
        {
            var s = Shape.Line(pts[i], pts[i + 1], width);
            p.Stroke(s, 2, Ink.Outline);
            // The stripes keep one angle on the canvas, whichever way the segment runs.
            p.Fill(s, new StripeBrush(C("#5a4428"), C("#b09464"), width * 0.7f, 60));
        }
    }

    /// <summary>A hanging iron chain from a point, link by link, with a slight sag.</summary>
    public static void Chain(Painter p, Vector2 from, Vector2 to, float link, float sag = 0)
    {
        var len = (to - from).magnitude;
        // A length of 270 with link 20 gives 270 / 26, cut to 10 links; a very short chain still
        // gets 2.
        var n = Math.Max(2, (int)(len / (link * 1.3f)));
        for (var i = 0; i < n; i++)
        {
            var t = (i + 0.5f) / n;
            // 4 * t * (1 - t) is 0 at the ends and 1 halfway, so sag is the drop in pixels at the
            // middle.
            var c = Vector2.Lerp(from, to, t) + V(0, sag * 4 * t * (1 - t));
            var ring = i % 2 == 0 ? Shape.Ellipse(c.x, c.y, link * 0.34f, link * 0.7f) : Shape.Ellipse(c.x, c.y, link * 0.16f, link * 0.7f);
            p.Stroke(ring, link * 0.22f + 2, Ink.Outline);
            p.Stroke(ring, link * 0.22f, new LinearGradientBrush(V(c.x - link, 0), V(c.x + link, 0), C("#1a1c1e"), C("#6a6a64"), C("#2a1a10")));
        }
    }
}
