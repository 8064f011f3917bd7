/*
 * Draws wooden surfaces straight onto the caller's painter, each method laying its shapes from
 * back to front, so the order of calls decides what covers what. Grain comes from seeds that the
 * painter derives from the caller's number n, and no state is kept between calls.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Wooden doors, nailed planks and floorboards.</summary>
internal static class Woodwork
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A panelled door leaf of dark wood in a frame, with a knob; returns the leaf's rectangle.</summary>
    public static Rect Door(Painter p, Rect r, string dark, string light, int n, bool knob = true)
    {
        p.Shadow(Shape.Rect(r), 0, 8, 14, Color.black.WithAlpha(0.7f));
        p.Fill(Shape.Rect(r), new WoodBrush(C("#140c06"), C("#3a2414"), p.SeedFor(n), 6, vertical: true));
        // The margin is 7% of the width at the left, right and top, while the leaf's bottom meets
        // the frame's. The leaf's grain uses n + 1, so one door takes two seed numbers.
        var leaf = new Rect(r.x + r.width * 0.07f, r.y + r.width * 0.07f, r.width * 0.86f, r.height - r.width * 0.07f);
        p.Fill(Shape.Rect(leaf), new WoodBrush(C(dark), C(light), p.SeedFor(n + 1), 8, vertical: true));
        // For a leaf 400 wide, panels are 136 and gaps 44: they span 44–180 and 224–360, leaving
        // 40 at the right.
        float pw = leaf.width * 0.34f, gap = leaf.width * 0.11f;
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 2; col++)
            {
                var ph = row == 0 ? leaf.height * 0.36f : leaf.height * 0.42f;
                var py = leaf.y + (row == 0 ? leaf.height * 0.06f : leaf.height * 0.5f);
                var panel = Shape.Rect(leaf.x + gap + col * (pw + gap), py, pw, ph);
                p.Fill(panel, Color.black, BlendMode.Multiply, opacity: 0.3f);
                // The pale line goes down first, shifted by 2, so the dark one leaves only a
                // sliver showing, like a carved edge.
                p.Stroke(panel.Offset(2, 2), 3, C("#8a6a4a", 0.35f));
                p.Stroke(panel, 3, C("#0a0604", 0.8f));
            }
        if (knob)
        {
            // This point lies within the lower right panel, so the knob must follow the panel
            // loop.
            var k = V(leaf.xMax - leaf.width * 0.12f, leaf.y + leaf.height * 0.54f);
            p.Shadow(Shape.Circle(k.x, k.y, 11), 3, 4, 4, Color.black.WithAlpha(0.7f));
            p.Fill(Shape.Circle(k.x, k.y, 11), new RadialGradientBrush(k + V(-3, -3), 14, C("#f0d080"), C("#8a6420"), C("#3a2808")));
        }
        return leaf;
    }

    /// <summary>Rough planks nailed across an area at slight angles.</summary>
    public static void Plank(Painter p, Vector2 a, Vector2 b, float width, int n)
    {
        var f = new Frame(a, MathF.Atan2(b.y - a.y, b.x - a.x) * Mathf.Rad2Deg);
        var len = (b - a).magnitude;
        // Corners are uneven by a few units, so the board looks roughly sawn.
        var shape = f.Poly(0, -width / 2, len, -width / 2 + 3, len - 4, width / 2, 4, width / 2 - 2);
        p.Shadow(shape, 4, 10, 10, Color.black.WithAlpha(0.7f));
        p.Fill(shape, new WoodBrush(C("#2a1c10"), C("#7a5a3a"), p.SeedFor(n), 5));
        p.Stroke(shape, 2, C("#0a0604", 0.8f));
        foreach (var x in new[] { 16f, len - 16 })
        {
            var c = f.P(x, 0);
            p.Fill(Shape.Circle(c.x, c.y, 5), new RadialGradientBrush(c + V(-1, -1), 6, C("#9a9a9a"), C("#2a2a2a")));
        }
    }

    /// <summary>Floorboards in perspective-free rows, dark and worn.</summary>
    public static void Boards(Painter p, Rect r, int n, string dark = "#1e140c", string light = "#4a3420")
    {
        p.Fill(Shape.Rect(r), Ink.Wood(p, n, dark, light, 12));
        // With a height of 100, seams fall at 40 and 86.
        for (var y = r.y + 40; y < r.yMax; y += 46) p.Fill(Shape.Rect(r.x, y, r.width, 3), C("#000000", 0.5f));
        p.Fill(Shape.Rect(r), new LinearGradientBrush(V(0, r.y), V(0, r.y + 80), C("#000000", 0.6f), C("#000000", 0f)));
    }
}
