/*
 * Paints glass in translucent layers, so the order of the calls decides what shows through. Flask
 * lays shadow, outlines and liquid first, then runs Glass over bulb and neck so the tint and
 * highlight lie on top of the contents. RainOnGlass stands apart and scatters hashed drops over a
 * rectangle.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Glass: see-through bodies, flasks, rain on a window pane.</summary>
internal static class Glassware
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A glass body: dark see-through tint, a rim light down one side and a highlight streak.</summary>
    public static void Glass(Painter p, Shape body, Rect b, Color tint)
    {
        p.Fill(body, new LinearGradientBrush(V(b.x, 0), V(b.xMax, 0), tint.WithAlpha(0.55f), tint.WithAlpha(0.18f), tint.WithAlpha(0.4f)));
        p.Stroke(body, 2.5f, C("#b8c8c0", 0.45f));
        // The 3-unit minimum keeps the streak visible on thin bodies: a flask neck 22 wide would
        // otherwise get 1.54.
        p.Fill(Shape.RoundedRect(b.x + b.width * 0.18f, b.y + b.height * 0.2f, MathF.Max(3, b.width * 0.07f), b.height * 0.5f, 4), C("#ffffff", 0.28f), softness: 2);
    }

    /// <summary>A round-bottomed flask with a neck; <paramref name="fill"/> 0..1 of a liquid colour (null: empty).</summary>
    public static void Flask(Painter p, float cx, float bottom, float s, Color? liquid, float fill = 0.6f, bool shadow = true)
    {
        var r = 44 * s;
        var cy = bottom - r;
        // The neck reaches 10 * s below the bulb's top, so the two shapes overlap without a gap.
        var neck = Shape.Rect(cx - 11 * s, cy - r - 70 * s, 22 * s, 80 * s);
        var bulb = Shape.Circle(cx, cy, r);
        if (shadow) p.Fill(Shape.Ellipse(cx, bottom + 2, r * 1.05f, r * 0.18f), C("#000000", 0.55f), softness: 8 * s);
        p.Stroke(bulb, 3, Ink.Outline); p.Stroke(neck, 3, Ink.Outline);
        if (liquid is { } l)
        {
            // y grows downward. With s = 1 and fill 0.6, r is 44 and the surface lies 52.8 above
            // the bottom.
            var top = bottom - 2 * r * fill;
            var liq = bulb.Within(Shape.Rect(cx - r, top, 2 * r, bottom - top));
            p.Fill(liq, new LinearGradientBrush(V(0, top), V(0, bottom), Color.Lerp(l, Color.white, 0.25f), l, Color.Lerp(l, Color.black, 0.5f)));
            // Half the bulb's chord at the surface, by Pythagoras: 8.8 above the centre gives
            // about 43.1. The floor of 1 keeps the root real when fill leaves 0..1.
            p.Fill(Shape.Ellipse(cx, top, MathF.Sqrt(MathF.Max(1, r * r - (top - cy) * (top - cy))), 4 * s), Color.Lerp(l, Color.white, 0.4f));
            p.Glow(V(cx, cy + r * 0.3f), r * 1.6f, l, 0.22f);
        }
        var b = new Rect(cx - r, cy - r, 2 * r, 2 * r);
        Glass(p, bulb, b, C("#a0b8b0"));
        Glass(p, neck, new Rect(cx - 11 * s, cy - r - 70 * s, 22 * s, 80 * s), C("#a0b8b0"));
        p.Fill(Shape.Rect(cx - 14 * s, cy - r - 76 * s, 28 * s, 8 * s), C("#c8d4cc", 0.6f));
    }

    /// <summary>Raindrops and runs on a window pane.</summary>
    public static void RainOnGlass(Painter p, Rect r, int n, float opacity = 0.5f)
    {
        // n picks the pattern; the number of drops comes from the area, so 300×300 gives 100.
        var seed = p.SeedFor(n);
        for (var i = 0; i < (int)(r.width * r.height / 900); i++)
        {
            var x = r.x + Hash.Unit(i, seed) * r.width; var y = r.y + Hash.Unit(i, seed + 1) * r.height;
            var rr = 1.5f + 3 * Hash.Unit(i, seed + 2);
            p.Fill(Shape.Circle(x, y, rr), C("#c8d8e8", opacity * 0.6f), softness: 1);
            if (Hash.Unit(i, seed + 3) > 0.85f) p.Fill(Shape.Line(V(x, y), V(x + 2, y + 30 + 60 * Hash.Unit(i, seed + 4)), rr * 0.8f), C("#c8d8e8", opacity * 0.35f), softness: 1);
        }
    }
}
