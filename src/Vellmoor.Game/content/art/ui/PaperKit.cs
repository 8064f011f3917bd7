using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Aged paper, torn and burnt edges, chalk and crayon: what the notes, tags and comics are drawn on.</summary>
internal static class PaperKit
{
    /// <summary>A rough-edged sheet: the rectangle's edge wanders by up to <paramref name="tear"/> pixels.</summary>
    public static Shape Torn(Painter p, Rect r, float tear, int n, int steps = 60)
    {
        var seed = p.SeedFor(n);
        var pts = new List<Vector2>();
        void Side(Vector2 a, Vector2 b, Vector2 normal, int k)
        {
            for (var i = 0; i < steps; i++)
            {
                var t = (float)i / steps;
                var j = (Noise.Value(t * 9 + k * 17, seed) - 0.5f) * 2 * tear + (Hash.Unit(i + k * 1000, seed) - 0.5f) * tear * 0.6f;
                pts.Add(Vector2.Lerp(a, b, t) + normal * j);
            }
        }
        Side(new(r.xMin, r.yMin), new(r.xMax, r.yMin), new(0, 1), 0);
        Side(new(r.xMax, r.yMin), new(r.xMax, r.yMax), new(-1, 0), 1);
        Side(new(r.xMax, r.yMax), new(r.xMin, r.yMax), new(0, -1), 2);
        Side(new(r.xMin, r.yMax), new(r.xMin, r.yMin), new(1, 0), 3);
        return Shape.Polygon(pts.ToArray());
    }

    /// <summary>Yellowed paper with stains, darker and browner towards a burnt edge.</summary>
    public static void Sheet(Painter p, Shape sheet, string light = "#d8ccae", string dark = "#a08a62", bool burnt = false)
    {
        p.Shadow(sheet, 8, 12, 16, Color.black.WithAlpha(0.6f));
        if (burnt) p.Fill(sheet.Grow(3), C("#140a04"));
        p.Fill(sheet, new NoiseBrush(C(dark), C(light), 90, 5, p.SeedFor(40), 1.3f));
        p.Fill(sheet, new NoiseBrush(C("#8a6a3a", 0f), C("#7a5a2a", 0.35f), 40, 4, p.SeedFor(41), 2.4f));
        var b = sheet.Bounds;
        // Edges go brown; a burnt sheet goes black at the rim.
        p.Stroke(sheet, burnt ? 22 : 10, burnt ? C("#3a1a06", 0.55f) : C("#7a5a30", 0.25f));
        p.Stroke(sheet, burnt ? 8 : 3, burnt ? C("#120804", 0.85f) : C("#6a4a20", 0.3f));
        p.Fill(Shape.Circle(b.x + b.width * 0.7f, b.y + b.height * 0.3f, b.height * 0.12f), C("#8a6a30", 0.12f), softness: 20);
    }

    /// <summary>Faint blue rules of a school exercise book, a red margin line.</summary>
    public static void Ruled(Painter p, Rect r, float spacing)
    {
        for (var y = r.y + spacing; y < r.yMax - 10; y += spacing) p.Fill(Shape.Rect(r.x + 10, y, r.width - 20, 2), C("#5a7aa8", 0.35f));
        p.Fill(Shape.Rect(r.x + 80, r.y + 6, 2.5f, r.height - 12), C("#b04040", 0.4f));
    }

    /// <summary>A rough hand line: a chain of short segments with a wobble (pencil, crayon, chalk).</summary>
    public static void Scrawl(Painter p, Color c, float width, int n, params Vector2[] points)
    {
        var seed = p.SeedFor(n);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i]; var b = points[i + 1];
            var len = (b - a).magnitude;
            var steps = Math.Max(1, (int)(len / 14));
            var prev = a;
            for (var s = 1; s <= steps; s++)
            {
                var t = (float)s / steps;
                var q = Vector2.Lerp(a, b, t) + new Vector2(Noise.Value(i * 50 + s, seed) - 0.5f, Noise.Value(i * 50 + s, seed + 1) - 0.5f) * width * 0.8f;
                p.Fill(Shape.Line(prev, q, width * (0.8f + 0.4f * Hash.Unit(i * 100 + s, seed))), c);
                prev = q;
            }
        }
    }

    /// <summary>A closed hand-drawn loop round a centre (heads, dots, circles).</summary>
    public static void ScrawlLoop(Painter p, Color c, float width, int n, float cx, float cy, float rx, float ry)
    {
        var pts = new Vector2[19];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = i / 18f * MathF.PI * 2.1f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        Scrawl(p, c, width, n, pts);
    }

    /// <summary>Words written by hand: the bitmap font, each letter nudged and tilted a little.</summary>
    public static void Hand(Painter p, string text, float x, float y, float size, Color c, int n, TextAlign align = TextAlign.Left)
    {
        var seed = p.SeedFor(n);
        var width = BitmapFont.Measure(text, size).x;
        var pen = align == TextAlign.Center ? x - width / 2 : align == TextAlign.Right ? x - width : x;
        var i = 0;
        foreach (var ch in text)
        {
            var s = ch.ToString();
            var w = BitmapFont.Measure(s, size).x;
            var dy = (Hash.Unit(i, seed) - 0.5f) * size * 0.25f;
            p.Text(s, pen, y + dy, size * (0.92f + 0.16f * Hash.Unit(i, seed + 1)), c, bold: true);
            pen += (ch == ' ' ? size * 0.5f : w + size / 7f);
            i++;
        }
    }
}
