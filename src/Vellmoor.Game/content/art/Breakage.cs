using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Damage done to the house: walls broken through.</summary>
internal static class Breakage
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Plaster smashed through, about 300 by 460 in the frame's units: a ragged edge of broken render, the laths
    /// snapped behind it, old brick at the back and a warm glimmer through a gap in the bricks. Paints nothing
    /// outside the broken edge, so the wall round it stays the room's own.
    /// </summary>
    public static void SmashedPlaster(Painter p, Frame f, float glow, string plasterDark, string plasterLight)
    {
        var hole = new Outline(f, 150, 14).Curve(180, 30, 200, 12, 230, 40).Curve(250, 60, 280, 70, 270, 110).Curve(262, 150, 292, 180, 280, 230)
            .Curve(270, 280, 286, 320, 262, 370).Curve(244, 410, 210, 396, 190, 430).Curve(160, 452, 130, 430, 100, 446).Curve(70, 450, 60, 410, 30, 392)
            .Curve(10, 370, 24, 330, 14, 290).Curve(6, 250, 20, 220, 12, 180).Curve(6, 140, 30, 110, 40, 80).Curve(56, 40, 100, 50, 120, 24).Curve(130, 14, 140, 10, 150, 14).Shape();
        var rim = hole.Grow(16);
        p.Shadow(rim, 4, 8, 10, Color.black.WithAlpha(0.5f));
        var box = rim.Bounds;
        p.Fill(rim, new NoiseBrush(C(plasterDark), C(plasterLight), 8 * f.Scale, 3, p.SeedFor(1), 1.5f));
        p.Fill(rim, new LinearGradientBrush(V(box.x, box.y), V(box.xMax, box.yMax), C("#ffffff", 0.12f), C("#000000", 0.3f)));
        p.Fill(hole, C("#0a0604"));
        Masonry.Bricks(p, hole, 3, 60 * f.Scale, 24 * f.Scale, "#2a1a12", "#0a0604");
        p.Fill(hole, new RadialGradientBrush(f.P(150, 230), 220 * f.Scale, C("#000000", 0.1f), C("#000000", 0.6f), C("#000000", 0.9f)));
        // A gap in the bricks lets the glow through.
        var gap = f.Poly(110, 216, 170, 216, 170, 240, 200, 240, 200, 288, 140, 288, 140, 264, 110, 264);
        p.Fill(gap, new RadialGradientBrush(f.P(155, 252), 70 * f.Scale, C("#c86a28"), C("#6a2a0c"), C("#1a0804")));
        p.Glow(f.P(155, 252), 90 * f.Scale, C("#ff9a40"), 0.18f * glow);
        // Snapped laths across the hole, their broken ends jutting in.
        foreach (var (y, a, b) in new[] { (110f, 70f, 130f), (160f, 200f, 250f), (330f, 30f, 110f), (380f, 180f, 240f) })
        {
            var lath = f.Poly(a - 40, y - 9, b, y - 12, b + 8, y - 2, b - 4, y + 9, a - 40, y + 10).Within(hole.Grow(4));
            p.Fill(lath, Ink.Wood(p, (int)y, "#2a1a0c", "#6a4a28", 3));
            p.Fill(lath, new LinearGradientBrush(f.P(0, y - 10), f.P(0, y + 10), C("#ffffff", 0.1f), C("#000000", 0.5f)));
        }
        // Plaster crumbs and cracks running out from the edge.
        foreach (var (x0, y0, x1, y1) in new[] { (40f, 80f, 4f, 40f), (270f, 110f, 296f, 60f), (262f, 370f, 296f, 420f), (30f, 392f, 2f, 450f) })
            new Outline(f, x0, y0).Curve((x0 * 2 + x1) / 3 + 6, (y0 * 2 + y1) / 3, (x0 + x1 * 2) / 3 - 6, (y0 + y1 * 2) / 3, x1, y1).Stroke(p, 3, 1, C("#1a1410", 0.8f));
        var crumbs = f.P(0, 380);
        Ink.Speckle(p, new Rect(crumbs.x, crumbs.y, 300 * f.Scale, 80 * f.Scale), null, 24, C("#8a8478", 0.8f), 2, 5, 2);
    }
}
