/*
 * Builds the porch scene's artwork in code: Pieces ties a background view and a set of props to
 * names, rectangles and painting methods. Porch draws in view coordinates and leaves places for
 * the door, the window and the loose baluster, whose painters draw in local coordinates, so the
 * numbers on both sides must agree. Railing and loose baluster share the Weathered pass, which
 * keeps their ageing alike. Nothing is stored between calls, and within a painter later fills
 * cover earlier ones.
 */
using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 2, the porch: rotten boards, a white railing with one baluster askew, a doormat with a curled
/// corner, the heavy front door under a flickering bulb, and the small boarded window beside it.
/// </summary>
internal static class Scene2HouseMainDoorArt
{
    public const string SCENE = SceneNames.Scene2HouseMainDoor;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Window and WindowExit share a rectangle and differ only in the open flag, while Baluster and
    /// BalusterPic are painted identically. The boards start 30 left of the window and end 30 right
    /// of it, so they overlap its frame. The door at 900 to 1320 sits 30 inside the frame that
    /// Porch paints at 870 to 1350.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces() => new PieceList(SCENE)
        .View("Porch", Porch)
        .Prop("FrontDoor", 900, 170, 420, 700, FrontDoor)
        .Prop("Window", 1480, 330, 320, 360, p => Window(p, false))
        .Prop("WindowExit", 1480, 330, 320, 360, p => Window(p, true))
        .Prop("UpperBoards", 1450, 320, 380, 180, p => Boards(p, 0))
        .Prop("LowerBoards", 1450, 510, 380, 180, p => Boards(p, 1))
        .Prop("Baluster", 560, 560, 100, 330, Baluster)
        .Prop("BalusterPic", 560, 560, 100, 330, Baluster)
        .Prop("SafeKeyPickup", 1230, 905, 110, 50, KeyBow)
        .Prop("CrowbarOverlay", 160, 240, 1900, 600, Overlay, false)
        .Prop("CrowbarOverlayKey", 1460, 360, 600, 300, OverlayKey, false)
        .Items;

    /// <summary>
    /// Lays down wall, floor, door surround and railing first, and the light afterwards, so that
    /// the glows and the dark wash act on all of them.
    /// </summary>
    private static void Porch(Painter p)
    {
        // Clapboard wall, the porch roof's shadow above, floor boards below.
        p.Fill(Shape.Rect(0, 0, 2220, 880), new WoodBrush(C("#141a20"), C("#2e3a46"), p.SeedFor(1), 10));
        for (var y = 20f; y < 880; y += 44) { p.Fill(Shape.Rect(0, y, 2220, 4), C("#05070a", 0.8f)); p.Fill(Shape.Rect(0, y + 4, 2220, 2), C("#4a5a68", 0.25f)); }
        p.Fill(Shape.Rect(0, 0, 2220, 880), new NoiseBrush(C("#000000", 0f), C("#000000", 0.5f), 200, 4, p.SeedFor(2), 2f) { StretchY = 4 });
        p.Fill(Shape.Rect(0, 0, 2220, 110), C("#07090c"));
        p.Fill(Shape.Rect(0, 100, 2220, 14), C("#1a1410"));
        // The wall was filled down to 880, so the floor starting at 860 overlaps it and covers its
        // last lines.
        p.Fill(Shape.Rect(0, 860, 2220, 220), new WoodBrush(C("#120c08"), C("#3a2a1c"), p.SeedFor(3), 12));
        // Floor seams spread from the centre line x = 1110 in proportion to their distance from
        // it: the one at 1000 ends at 961.5, the one at 1120 at 1123.5.
        for (var x = -200f; x < 2400; x += 120) p.Fill(Shape.Polygon(V(x, 860), V(x + 4, 860), V(x + (x - 1110) * 0.35f + 6, 1080), V(x + (x - 1110) * 0.35f, 1080)), C("#050302", 0.9f));
        p.Fill(Shape.Rect(0, 860, 2220, 10), C("#050302"));
        // Rot: dark wet patches and a broken board.
        p.Fill(Shape.Ellipse(420, 1000, 180, 40), C("#050302", 0.6f), softness: 30);
        p.Fill(Shape.Polygon(V(1700, 960), V(1800, 950), V(1790, 1000), V(1690, 1010)), C("#000000"));
        // Doorframe and step, the doormat with its curled corner.
        p.Fill(Shape.Rect(870, 150, 480, 730), new WoodBrush(C("#0c0a08"), C("#2a2218"), p.SeedFor(4), 6, vertical: true));
        var mat = Shape.Polygon(V(960, 890), V(1300, 890), V(1340, 960), V(920, 960));
        p.Shadow(mat, 0, 6, 8, Color.black.WithAlpha(0.7f));
        p.Fill(mat, new StripeBrush(C("#3a2a18"), C("#5a4428"), 6, 90));
        p.Fill(Shape.Polygon(V(1250, 892), V(1300, 890), V(1330, 940), V(1290, 900)), C("#6a5434"));
        // The white railing at the left; a gap where the loose baluster leans.
        var white = new LinearGradientBrush(V(0, 540), V(0, 900), C("#a8a498"), C("#5a5850"));
        p.Shadow(Shape.Rect(140, 540, 700, 26), 0, 10, 10, Color.black.WithAlpha(0.6f));
        p.Fill(Shape.Rect(140, 540, 700, 26), white);
        p.Fill(Shape.Rect(140, 860, 700, 22), white);
        // Balusters stand every 70 from 170 to 800. Only the one at 590 falls in the skipped
        // range, which is where the loose baluster prop goes.
        for (var x = 170f; x < 830; x += 70)
        {
            if (x > 560 && x < 640) continue;
            // Turned takes pairs of distance along the axis and half width. At 90 degrees the axis
            // points down, so a length of 294 runs from 566 to the lower rail's top at 860.
            p.Fill(new Frame(V(x, 566), 90).Turned(0, 9, 30, 14, 60, 9, 150, 12, 240, 9, 294, 9), white);
        }
        foreach (var x in new[] { 120f, 830f }) p.Fill(Shape.Rect(x, 500, 40, 390), new LinearGradientBrush(V(x, 0), V(x + 40, 0), C("#8a867a"), C("#d8d4c8"), C("#6a665c")));
        // Years of rain: the paint flaked off to grey wood, rot creeping up from the boards, a split in the rail.
        var parts = new List<Shape> { Shape.Rect(140, 540, 700, 26), Shape.Rect(140, 860, 700, 22), Shape.Rect(120, 500, 40, 390), Shape.Rect(830, 500, 40, 390) };
        // Exact opposite of the skip test in the first baluster loop. If the two drift apart, wear
        // is painted in the empty gap or a baluster stays clean.
        for (var x = 170f; x < 830; x += 70) if (x <= 560 || x >= 640) parts.Add(new Frame(V(x, 566), 90).Turned(0, 9, 30, 14, 60, 9, 150, 12, 240, 9, 294, 9));
        // The index gives each part its own noise pattern. The 13 parts use 40 to 52, and
        // Weathered adds 100 for its second layer, so none meets the seeds 1 to 4 used above.
        // Inserting a part shifts the pattern of those after it.
        for (var i = 0; i < parts.Count; i++) Weathered(p, parts[i], 40 + i);
        p.Fill(Shape.Line(V(300, 548), V(420, 556), 3), C("#1a140e", 0.8f));
        // The bulb over the door: warm on the door, cold in the corners.
        p.Fill(Shape.Rect(1106, 110, 8, 40), C("#101010"));
        p.Fill(Shape.Circle(1110, 160, 18), new RadialGradientBrush(V(1106, 156), 20, C("#fff6c0"), C("#e0a040")));
        p.Glow(V(1110, 170), 1000, C("#c9a44a"), 0.28f, 0.9f);
        p.Glow(V(1110, 170), 260, C("#ffd890"), 0.35f);
        // Multiplying darkens the warm glows along with the rest. The cold glow follows on the
        // next line so that it is not dimmed.
        p.Fill(Shape.Rect(0, 0, 2220, 1080), C("#1b2430"), BlendMode.Multiply, opacity: 0.25f);
        p.Glow(V(300, 300), 700, C("#2e3a46"), 0.25f);
        Ink.FinishView(p, 0.45f);
    }

    private static void FrontDoor(Painter p)
    {
        var leaf = Woodwork.Door(p, new Rect(20, 10, 380, 690), "#1a0e06", "#4a2a14", 1, knob: false);
        // Brass knocker: a ring under a lion-less plate, and a big keyhole.
        var k = V(210, 300);
        p.Group(3, (Shape.Circle(k.x, k.y - 30, 20), new RadialGradientBrush(k - V(4, 34), 22, C("#f0d080"), C("#6a4a14"))));
        p.Group(3, (Shape.Circle(k.x, k.y + 20, 38).Band(10), new LinearGradientBrush(k - V(40, 0), k + V(40, 0), C("#5a3a10"), C("#f0d070"), C("#5a3a10"))));
        // Measured from the rectangle that Woodwork.Door returns, so the lock plate follows the
        // leaf's right edge. The knocker is instead fixed at x = 210, the middle of the rectangle
        // passed in.
        var kh = V(leaf.xMax - 50, leaf.y + 380);
        p.Group(3, (Shape.RoundedRect(kh.x - 20, kh.y - 40, 40, 90, 8), new LinearGradientBrush(kh - V(20, 0), kh + V(20, 0), C("#5a3a10"), C("#e0c060"), C("#5a3a10"))));
        p.Fill(Shape.Circle(kh.x, kh.y, 7), C("#000000"));
        p.Fill(Shape.Polygon(V(kh.x - 4, kh.y), V(kh.x + 4, kh.y), V(kh.x + 6, kh.y + 24), V(kh.x - 6, kh.y + 24)), C("#000000"));
        // Painted last so the knocker and lock plate are shaded with the wood, from a faint warm
        // tint at the top to 35 percent black at the foot.
        p.Fill(Shape.Rect(leaf.x, leaf.y, leaf.width, leaf.height), new LinearGradientBrush(V(0, 0), V(0, 700), C("#ffd080", 0.15f), C("#000000", 0.35f)));
    }

    /// <summary>
    /// Frame, grime and black opening are common to both states; the flag decides what is painted
    /// into the opening.
    /// </summary>
    private static void Window(Painter p, bool open)
    {
        p.Fill(Shape.Rect(0, 0, 320, 360), C("#d8d4c8"));
        p.Fill(Shape.Rect(0, 0, 320, 360), new NoiseBrush(C("#5a5850", 0.8f), C("#000000", 0f), 30, 3, p.SeedFor(1), 2f));
        p.Fill(Shape.Rect(24, 24, 272, 312), C("#020203"));
        if (open)
        {
            // The sash pushed up: a black gap, a sliver of tile shine inside.
            p.Fill(Shape.Rect(24, 24, 272, 130), new LinearGradientBrush(V(0, 24), V(0, 154), C("#2a3830"), C("#101812")));
            p.Fill(Shape.Rect(24, 150, 272, 10), C("#8a8678"));
            p.Fill(Shape.Rect(30, 300, 260, 30), C("#1a2a22", 0.4f), softness: 12);
            // Leaves before the glass and crossbars, so the area below the raised sash stays
            // black.
            return;
        }
        // The glass is inset 4 from the black opening, which leaves a thin dark line around it.
        // The crossbars come after and divide it into four panes.
        p.Fill(Shape.Rect(28, 28, 264, 304), new LinearGradientBrush(V(0, 28), V(300, 332), C("#1a2430"), C("#0a0e14"), C("#222c38")));
        p.Fill(Shape.Rect(24, 176, 272, 14), C("#a8a498"));
        p.Fill(Shape.Rect(154, 24, 12, 312), C("#a8a498"));
        p.Fill(Shape.Polygon(V(40, 40), V(120, 40), V(40, 140)), C("#ffffff", 0.06f));
    }

    /// <summary>
    /// The pair number changes the slant of both planks. In pair 0 the first falls from y = 60 to
    /// 90 and the second rises from 140 to 120; pair 1 reverses both. The last argument is 2, 3, 5
    /// or 6, so no two planks share it.
    /// </summary>
    private static void Boards(Painter p, int pair)
    {
        var y = 50f;
        Woodwork.Plank(p, V(10, y + (pair == 0 ? 10 : 40)), V(370, y + (pair == 0 ? 40 : 20)), 54, 2 + pair * 3);
        Woodwork.Plank(p, V(14, y + (pair == 0 ? 90 : 110)), V(366, y + (pair == 0 ? 70 : 120)), 50, 3 + pair * 3);
    }

    private static void Baluster(Painter p)
    {
        // Leaning a few degrees out of line with its neighbours.
        var f = new Frame(V(36, 6), 84);
        // This profile is written out again for the speckles and the weathering below, so all
        // three copies must change together. It matches the fixed balusters except for its longer
        // end, 310 instead of 294.
        p.Group(3, (f.Turned(0, 9, 30, 14, 60, 9, 150, 12, 240, 9, 310, 9), f.Across(-14, 14, C("#6a665c"), C("#e8e4d8"), C("#a8a498"), C("#5a5850"))));
        Ink.Speckle(p, new Rect(0, 0, 100, 330), f.Turned(0, 9, 30, 14, 60, 9, 150, 12, 240, 9, 310, 9), 30, C("#4a4034", 0.8f), 1, 3, 2);
        Weathered(p, f.Turned(0, 9, 30, 14, 60, 9, 150, 12, 240, 9, 310, 9), 3);
    }

    /// <summary>Paint flaking off to grey wood, and rot darkening the lower end.</summary>
    private static void Weathered(Painter p, Shape part, int n)
    {
        var b = part.Bounds;
        // Both noise layers fade one colour from clear to partly opaque, so the paint beneath
        // still shows between the flakes. The second is coarser and stretched along y.
        p.Fill(part, new NoiseBrush(C("#5a5046", 0f), C("#5a5046", 0.85f), 7, 3, p.SeedFor(n), 3f));
        p.Fill(part, new NoiseBrush(C("#2a2418", 0f), C("#2a2418", 0.5f), 16, 3, p.SeedFor(n + 100), 2.5f) { StretchY = 3 });
        // Uses the part's own bounds, so rot starts 55 percent of the way down whatever the size:
        // at about y = 728 on a fixed baluster, but at about 554 on the thin top rail.
        p.Fill(part, new LinearGradientBrush(V(0, b.y + b.height * 0.55f), V(0, b.yMax), C("#1e1a10", 0f), C("#1e1a10", 0.6f)));
    }

    /// <summary>
    /// The key goes down first and the mat's flap is painted over its shank, so little more than
    /// the ring sticks out. The rectangle places the flap at the curled corner that Porch draws.
    /// </summary>
    private static void KeyBow(Painter p)
    {
        var f = new Frame(V(30, 26), -8, 1f);
        p.Group(3, (f.Ring(0, 0, 16, 9), Ink.Iron(f, -20, 20)), (f.Rect(14, -6, 80, 12), Ink.Iron(f, -6, 6)));
        p.Fill(Shape.Polygon(V(60, 0), V(110, 0), V(110, 50), V(40, 50)), C("#3a2a18"));
        p.Fill(Shape.Polygon(V(60, 0), V(110, 0), V(110, 14)), C("#5a4428"));
    }

    private static void Overlay(Painter p)
    {
        // The baluster filling the screen, its split end to the right, where the key is knocked in.
        var f = new Frame(V(60, 300), 0, 11f);
        // Pairs are in units of 11, so the widest point, 15, is 165 either side of the axis. Close
        // distances such as 10 and 11 make sharp shoulders, wide ones gentle curves.
        var s = f.Turned(0, 9, 10, 9, 11, 12, 18, 12, 20, 7, 34, 9, 48, 15, 60, 15, 72, 9, 84, 6, 96, 7, 98, 11, 104, 11, 106, 8, 126, 8);
        p.Shadow(s, 20, 30, 30, Color.black.WithAlpha(0.6f));
        p.Stroke(s, 8, Ink.Outline);
        p.Fill(s, f.Across(-15, 15, C("#6a665c"), C("#f2eee0"), C("#c8c2b0"), C("#5a5850")));
        p.Fill(s, new WoodBrush(C("#000000", 0.2f), C("#000000", 0f), p.SeedFor(3), 18), BlendMode.Normal);
        Ink.Speckle(p, new Rect(0, 0, 1900, 600), s, 160, C("#5a4a36", 0.8f), 4, 14, 4);
        // The split's mouth lies at 127, just past the wood's end at 126, so the wedge is open at
        // the tip. It narrows to a point at 106, about 230 pixels in.
        p.Fill(f.Poly(127, -3.5f, 106, 0, 127, 3.5f), C("#140e08"));
    }

    private static void OverlayKey(Painter p)
    {
        // Turned 180 degrees, so the key's axis runs left from x = 560, towards the split end of
        // the baluster.
        var f = new Frame(V(560, 150), 180, 4.6f);
        // Passed on as a function because the shading depends on the frame and the range across it
        // that the caller supplies.
        Brush Grey(Frame fr, float y0, float y1) => fr.Across(y0, y1, C("#2a2e32"), C("#a8b0b8"), C("#5a6066"), C("#1e2226"));
        KeyShapes.Key(p, f, new KeyBuild(17, 11, 98, 13, 26, 20, Teeth: false), Grey, 6);
    }
}
