using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// A starved hound's legs seen from the side, facing −x, in a frame whose origin is the top of the leg (the shoulder
/// blade or the hip) and whose ground lies about 205 units below it: one outline each, so the muscle swells into
/// thin bone, with the elbow, wrist, stifle and hock standing out, and a paw of knuckled toes and hooked claws.
/// </summary>
internal static class HoundLegs
{
    /// <summary>
    /// A foreleg: the shoulder's muscle over the upper arm, the elbow jutting back at the chest's floor, a straight
    /// forearm with the bone lit down its front, the knob of the wrist and a pastern slanting forward to the paw.
    /// </summary>
    public static void Fore(Painter p, Frame f, Brush skin, FigureLight light, int seed, float rim = 1)
    {
        var leg = new Outline(f, -26, -6).Curve(-44, 14, -48, 38, -40, 58).Curve(-32, 76, -30, 96, -29, 112)
            .Curve(-28, 136, -25, 156, -24, 166).Curve(-27, 172, -27, 178, -26, 182).Curve(-30, 188, -36, 192, -42, 194)
            .To(-20, 196).Curve(-12, 190, -10, 184, -11, 178).Curve(-6, 174, -6, 168, -9, 164)
            .Curve(-8, 146, -6, 128, -4, 114).Curve(2, 108, 10, 104, 10, 96).Curve(10, 86, 20, 70, 26, 50).Curve(32, 30, 24, 6, 8, -8)
            .Curve(-4, -12, -16, -12, -26, -6).Shape();
        p.Shadow(leg, 3 * f.Scale, 5 * f.Scale, 8 * f.Scale, Color.black.WithAlpha(0.5f));
        Ink.Over(p, leg, skin, 2.5f);
        // The long head of the triceps running down to the point of the elbow, the shoulder's hollow in front of it.
        new Outline(f, 14, 6).Curve(6, 40, 0, 70, 2, 98).Stroke(p, 7, 3, C("#000000", 0.5f), 3 * f.Scale);
        new Outline(f, -30, 20).Curve(-34, 40, -30, 58, -24, 72).Stroke(p, 8, 3, C("#000000", 0.35f), 4 * f.Scale);
        Bright(p, f, light, 0.4f, f.Ellipse(4, 100, 7, 6)); // the elbow's point
        // The bone down the front of the forearm, the groove of the tendons behind it, the wrist's knuckle.
        p.Fill(f.Poly(-27, 112, -23, 112, -19, 164, -22, 166), light.Tint, BlendMode.Add, softness: 2.5f * f.Scale, opacity: light.Strength * 0.45f);
        new Outline(f, -11, 116).Curve(-12, 134, -12, 150, -13, 162).Stroke(p, 3, 2, C("#000000", 0.5f), 1.5f * f.Scale);
        Bright(p, f, light, 0.45f, f.Ellipse(-23, 174, 5, 5), f.Ellipse(-10, 168, 4, 5));
        Figures.Form(p, f, leg, light, 90, 0.7f, rim);
        Paw(p, f, new Vector2(-28, 196), skin, light, seed, rim);
    }

    /// <summary>
    /// A hind leg: the haunch's heavy thigh swelling forward to the stifle, the thin gaskin running back to the sharp
    /// point of the hock with the tendon standing off behind it, and the near-upright cannon bone down to the paw.
    /// </summary>
    public static void Hind(Painter p, Frame f, Brush skin, FigureLight light, int seed, float rim = 1)
    {
        var leg = new Outline(f, -20, 4).Curve(-34, 22, -44, 50, -44, 76).Curve(-44, 90, -46, 100, -40, 110)
            .Curve(-30, 122, -12, 138, 0, 152).Curve(4, 158, 4, 164, 2, 170).Curve(0, 180, -2, 188, -6, 194)
            .To(14, 197).Curve(18, 188, 20, 178, 21, 168).Curve(24, 162, 30, 156, 32, 150)
            .Curve(28, 140, 22, 130, 16, 114).Curve(22, 104, 32, 92, 36, 74).Curve(42, 48, 40, 20, 30, 4)
            .Curve(14, -8, -6, -8, -20, 4).Shape();
        p.Shadow(leg, 3 * f.Scale, 5 * f.Scale, 8 * f.Scale, Color.black.WithAlpha(0.5f));
        Ink.Over(p, leg, skin, 2.5f);
        // The seam between the thigh's front and back muscles, the hollow above the stifle, the wasted gaskin.
        new Outline(f, 8, 2).Curve(0, 34, -10, 64, -28, 96).Stroke(p, 8, 3, C("#000000", 0.6f), 3 * f.Scale);
        new Outline(f, 32, 60).Curve(24, 82, 18, 100, 12, 118).Stroke(p, 7, 3, C("#000000", 0.55f), 3 * f.Scale);
        // The tendon from the gaskin to the hock's point, a dark gap in front of it.
        new Outline(f, 12, 118).Curve(15, 130, 18, 140, 24, 150).Stroke(p, 3, 2, C("#000000", 0.6f), 1.5f * f.Scale);
        Bright(p, f, light, 0.4f, f.Ellipse(-38, 100, 7, 7), f.Ellipse(28, 150, 5, 5), f.Ellipse(2, 160, 4, 5));
        // The cannon bone's lit front edge.
        p.Fill(f.Poly(2, 166, 6, 166, 4, 190, 0, 190), light.Tint, BlendMode.Add, softness: 2 * f.Scale, opacity: light.Strength * 0.4f);
        Figures.Form(p, f, leg, light, 110, 0.7f, rim);
        Paw(p, f, new Vector2(0, 198), skin, light, seed + 1, rim);
    }

    private static void Bright(Painter p, Frame f, FigureLight light, float strength, params Shape[] knobs)
    {
        foreach (var k in knobs) p.Fill(k, light.Tint, BlendMode.Add, softness: 3 * f.Scale, opacity: light.Strength * strength);
    }

    /// <summary>A paw flat on the ground, its heel at <paramref name="heel"/>: four knuckled toes, the front ones hooked with black claws.</summary>
    private static void Paw(Painter p, Frame f, Vector2 heel, Brush skin, FigureLight light, int seed, float rim)
    {
        var (x, y) = (heel.x, heel.y);
        // Heel, the top of the foot dropping to three toe knuckles, the claws' tips on the floor.
        var paw = new Outline(f, x + 14, y - 6).Curve(x + 8, y - 11, x - 4, y - 10, x - 10, y - 7)
            .Curve(x - 13, y - 9, x - 18, y - 8, x - 19, y - 5).Curve(x - 22, y - 7, x - 27, y - 6, x - 28, y - 3)
            .Curve(x - 32, y - 4, x - 36, y - 1, x - 35, y + 3).Curve(x - 35, y + 6, x - 30, y + 7, x - 24, y + 7)
            .To(x + 12, y + 7).Curve(x + 17, y + 6, x + 18, y - 1, x + 14, y - 6).Shape();
        Ink.Over(p, paw, skin, 2.5f);
        foreach (var (tx, ty) in new[] { (x - 10f, y - 7f), (x - 19f, y - 5f), (x - 28f, y - 3f) })
        {
            // The gaps between the toes and each toe's lit knuckle.
            p.Fill(f.Line(tx, ty + 1, tx + 1, ty + 12, 1.6f), C("#000000", 0.6f));
            p.Fill(f.Ellipse(tx - 4, ty + 1, 3.5f, 2), light.Tint, BlendMode.Add, softness: 1.5f * f.Scale, opacity: light.Strength * (0.3f + 0.15f * Hash.Unit((int)tx, seed)));
        }
        foreach (var (cx, cy, len) in new[] { (x - 34f, y + 2f, 8f), (x - 26f, y + 4f, 7f), (x - 17f, y + 5f, 5f) })
            new Outline(f, cx, cy).Curve(cx - 3, cy, cx - len, cy + 2, cx - len - 1, cy + 6).Stroke(p, 2.6f, 0.8f, C("#0a0806"));
        p.Fill(f.Ellipse(x + 6, y + 5, 7, 2.5f), C("#000000", 0.6f)); // the pad under the heel
        Figures.Form(p, f, paw, light, 40, 0.6f, 0);
    }
}
