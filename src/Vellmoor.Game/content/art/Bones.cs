/*
 * Paints a single bone and a front-view skull in canvas pixels, back to front, so later parts
 * cover earlier ones. Neither method keeps state or returns anything; both only add to the painter
 * they are given. Skeleton hands call the bone painter joint by joint.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Bones and skulls.</summary>
internal static class Bones
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A bone: a shaft with knobbed ends, in its own frame.</summary>
    public static void Bone(Painter p, Vector2 a, Vector2 b, float thick, Color? tint = null)
    {
        // The qualifier is needed: a plain Bone would mean this method, not the palette colour.
        var c = tint ?? Palette.Bone;
        var dark = Color.Lerp(c, C("#3a2a18"), 0.6f);
        var shaft = Shape.Line(a, b, thick);
        // For a (0, 0), b (100, 0) and thick 10, n is (0, 5): the knobs sit 5 either side of the
        // axis with radius 7.5. The +n side is the lit one, so swapping a and b swaps the shading.
        var d = (b - a).normalized; var n = V(-d.y, d.x) * thick * 0.5f;
        // Outlines go down before the fills, which then hide the lines where shaft and knobs
        // overlap.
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
        var bone = new RadialGradientBrush(V(cx - 10 * s, cy - 20 * s), 70 * s, C("#e8e0cc"), C("#b0a488"), C("#5a4a34"));
        var cranium = Shape.Ellipse(cx, cy - 8 * s, 46 * s, 50 * s);
        var cheeks = Shape.Polygon(V(cx - 40 * s, cy + 6 * s), V(cx + 40 * s, cy + 6 * s), V(cx + 28 * s, cy + 40 * s), V(cx - 28 * s, cy + 40 * s));
        // Only the jaw and the lower teeth follow jawY and lean; lean is not multiplied by s.
        var jawY = jawOpen ? 30 * s : 0;
        var jaw = Shape.Polygon(V(cx - 30 * s + lean, cy + 34 * s + jawY), V(cx + 30 * s + lean, cy + 34 * s + jawY), V(cx + 22 * s + lean, cy + 62 * s + jawY), V(cx - 22 * s + lean, cy + 62 * s + jawY));
        p.Group(3, (cranium, bone), (cheeks, bone), (jaw, bone));
        foreach (var sx in new[] { -1f, 1f })
        {
            p.Fill(Shape.Ellipse(cx + sx * 18 * s, cy + 2 * s, 13 * s, 15 * s), C("#0a0604"), softness: 2);
            p.Fill(Shape.Ellipse(cx + sx * 18 * s, cy + 6 * s, 7 * s, 7 * s), C("#000000"));
        }
        p.Fill(Shape.Polygon(V(cx, cy + 16 * s), V(cx - 6 * s, cy + 30 * s), V(cx + 6 * s, cy + 30 * s)), C("#0a0604"));
        // Seven teeth, 7 * s apart and 6 * s wide, span cx - 24 * s to cx + 24 * s.
        for (var i = -3; i <= 3; i++)
        {
            p.Fill(Shape.Rect(cx + i * 7 * s - 3 * s, cy + 34 * s, 6 * s, 9 * s), C("#d8d0b8"));
            p.Fill(Shape.Rect(cx + i * 7 * s - 3 * s + lean, cy + 34 * s + jawY - 8 * s, 6 * s, 8 * s), C("#c8c0a8"));
            p.Fill(Shape.Line(V(cx + i * 7 * s + 3 * s, cy + 34 * s), V(cx + i * 7 * s + 3 * s, cy + 43 * s), 1.4f), C("#3a2a18"));
        }
        // The gap runs from cy + 43 * s to the dropped jaw's top at cy + 64 * s, so 21 * s high;
        // with the jaw shut the height would be negative.
        if (jawOpen) p.Fill(Shape.Rect(cx - 24 * s, cy + 43 * s, 48 * s, jawY - 9 * s), C("#050302"));
        p.Fill(Shape.Line(V(cx - 20 * s, cy - 40 * s), V(cx - 2 * s, cy - 22 * s), 1.6f), C("#3a2a18", 0.7f));
    }
}
