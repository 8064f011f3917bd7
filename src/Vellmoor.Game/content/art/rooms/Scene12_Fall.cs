/*
 * Builds the art list for one room, pairing each view and prop name with a callback that paints
 * it. Three of the four views run through Frame with a shrinking opening, and the last is plain
 * black with grain. Splinters and Plank paint separate props in their own local pixels. Scatter
 * comes from Hash.Unit over an index and a painter seed, so changing either reshapes the picture.
 */
using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 12, the fall: four frames of the drop (the floor giving way, boards tumbling past, the light
/// shrinking to a dot, black) and the pieces that fly over them: splinters, two spinning planks, the last thud-flash.
/// </summary>
internal static class Scene12_FallArt
{
    public const string SCENE = SceneNames.Scene12_Fall;
    private static Vector2 V(float x, float y) => new(x, y);

    public static IEnumerable<ArtPiece> Pieces() => new PieceList(SCENE)
        .View("Fall1", p => Frame(p, 1f))
        .View("Fall2", p => Frame(p, 0.55f))
        .View("Fall3", p => Frame(p, 0.15f))
        .View("Fall4", p => { p.Clear(C("#000000")); p.Grain(0.03f); })
        .Prop("Splinters", 0, 0, 2220, 1080, Splinters, false)
        .Prop("Plank1", 700, 300, 700, 140, p => Plank(p, 1), false)
        .Prop("Plank2", 900, 500, 560, 120, p => Plank(p, 2), false)
        .Prop("LightDot", 1060, 490, 100, 100, p => p.Glow(V(50, 50), 50, C("#d8e0e8"), 0.9f), false)
        .Prop("ThudFlash", 0, 0, 2220, 1080, p => p.Fill(Shape.Rect(0, 0, 2220, 1080), new RadialGradientBrush(V(1110, 540), 1200, C("#f0e8e0", 0.8f), C("#8a1010", 0.4f), C("#000000", 0f))), false)
        .Items;

    /// <summary>Looking up from the falling body: the broken hole in the floor, its light <paramref name="open"/> of the way shut.</summary>
    private static void Frame(Painter p, float open)
    {
        p.Clear(C("#030304"));
        var r = 700 * open;
        var seed = p.SeedFor(1);
        var pts = new Vector2[14];
        for (var i = 0; i < 14; i++)
        {
            // Angles rise in even steps, so the ragged outline never crosses itself. With
            // Hash.Unit in 0..1, k runs 0.7 to 1.2; at open = 1 the widest reach is 700 * 1.2 *
            // 1.3 = 1092, just inside the 1110 half-width.
            var a = i * MathF.PI * 2 / 14; var k = 0.7f + 0.5f * Hash.Unit(i, seed);
            pts[i] = V(1110 + MathF.Cos(a) * r * k * 1.3f, 540 + MathF.Sin(a) * r * k * 0.7f);
        }
        var hole = Shape.Polygon(pts);
        p.Glow(V(1110, 540), r * 1.8f + 60, C("#9fb4c8"), 0.35f);
        p.Fill(hole, new RadialGradientBrush(V(1110, 540), r + 20, C("#c8d4dc"), C("#6a7a88"), C("#1a2028")));
        for (var i = 0; i < 14; i++)
        {
            // Each board starts on a rim point and runs outward by 35% of its distance from the
            // centre, so boards shrink with the hole.
            var a = pts[i]; var b = a + (a - V(1110, 540)) * 0.35f;
            p.Fill(Shape.Line(a, b, 30 * open + 6), Ink.Wood(p, i, "#0a0604", "#2a1a0c", 3));
        }
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new RadialGradientBrush(V(1110, 540), 1300, C("#000000", 0f), C("#000000", 0.9f)));
        Ink.FinishView(p, 0.6f);
    }

    private static void Splinters(Painter p)
    {
        var seed = p.SeedFor(2);
        for (var i = 0; i < 70; i++)
        {
            // The seed offsets keep x, y, length and width independent; one shared seed would line
            // the splinters up diagonally.
            var a = V(2220 * Hash.Unit(i, seed), 1080 * Hash.Unit(i, seed + 1));
            var d = (a - V(1110, 540)).normalized * (20 + 80 * Hash.Unit(i, seed + 2));
            p.Fill(Shape.Line(a, a + d, 3 + 8 * Hash.Unit(i, seed + 3)), C("#3a2414", 0.9f));
            p.Fill(Shape.Line(a, a + d * 3, 2), C("#8a7a6a", 0.2f));
        }
    }

    private static void Plank(Painter p, int n)
    {
        // This is the Frame type, not the method above.
        var f = new Frame(V(20, p.Height / 2f), -8);
        var len = p.Width - 40f;
        p.Group(3, (f.Poly(0, -30, len * 0.8f, -34, len, 0, len * 0.85f, 10, len * 0.9f, 30, 0, 30), Ink.Wood(p, n, "#1a1008", "#4a3220", 5)));
    }
}
