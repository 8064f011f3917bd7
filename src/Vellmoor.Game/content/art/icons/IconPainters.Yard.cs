/*
 * Draws inventory icons from shapes and brushes. A public method takes a Painter and lays its
 * pieces down back to front, so reordering statements changes what covers what. Objects with
 * several parts come from private helpers such as Horseshoe, Baluster, MopHead and PlungerCup,
 * which take a position or a Frame and are reused at other sizes in the combined icons. Keys go
 * through KeyShapes.Key, which asks a passed function for the metal brush of its pieces. Canvas
 * coordinates have y pointing down; frame coordinates follow the tilted object.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Inventory icons of the yard, the porch and the bathroom.</summary>
internal static partial class IconPainters
{
    private static Vector2 V(float x, float y) => new(x, y);

    private static Brush RopeBrush() => new StripeBrush(C("#6a4a24"), C("#d8b47a"), 7, 55);

    public static void Rope(Painter p)
    {
        // Three stacked loops of a coil, the top one drawn last, and the loose end falling to the right.
        var loops = new[] { Shape.Ellipse(60, 74, 38, 26), Shape.Ellipse(64, 64, 38, 26), Shape.Ellipse(58, 54, 38, 26) };
        // Shadows of the whole coil go down before the first loop is inked; done loop by loop, an
        // upper loop's shadow would darken the one beneath.
        foreach (var l in loops) p.Shadow(l.Band(11), 3, 5, 5, Color.black.WithAlpha(0.45f));
        var end = new[] { V(96, 62), V(108, 82), V(104, 106) };
        for (var i = 0; i < 2; i++) p.Shadow(Shape.Line(end[i], end[i + 1], 10), 3, 5, 5, Color.black.WithAlpha(0.45f));
        foreach (var l in loops) Ink.Over(p, l.Band(11), RopeBrush(), 3);
        for (var i = 0; i < 2; i++) Ink.Over(p, Shape.Line(end[i], end[i + 1], 10), RopeBrush(), 3);
        // Repaints both segments without an outline, covering the edge that inking the second
        // segment left across the first at their joint (108, 82).
        for (var i = 0; i < 2; i++) p.Fill(Shape.Line(end[i], end[i + 1], 10), RopeBrush());
        // Frayed fibres at the end.
        foreach (var (dx, dy) in new[] { (-8f, 12f), (-3f, 15f), (3f, 14f), (8f, 10f) })
            p.Fill(Shape.Line(V(104, 106), V(104 + dx, 106 + dy), 2), C("#c8a068"));
        p.Fill(Shape.Ellipse(58, 54, 38, 26).Band(3).Offset(0, -3), C("#f0d8a8"), BlendMode.Add, opacity: 0.15f);
    }

    /// <summary>
    /// Draws a horseshoe with its open end down. (cx, cy) is the centre of the bend, r runs to the
    /// middle of the metal, and the legs drop by leg and then tip. Magnet's numbers give x 23 to
    /// 105 and y 13 to 102.
    /// </summary>
    private static void Horseshoe(Painter p, float cx, float cy, float r, float thick, float leg, float tip)
    {
        var arc = Shape.Arc(cx, cy, r, 180, 180, thick);
        var left = Shape.Rect(cx - r - thick / 2, cy, thick, leg);
        var right = Shape.Rect(cx + r - thick / 2, cy, thick, leg);
        // One gradient spans both legs, and its two bright stops fall near the left and right leg,
        // so each gets its own highlight.
        var red = new LinearGradientBrush(V(cx - r - thick, cy), V(cx + r + thick, cy), C("#5a0c08"), C("#d83828"), C("#a01810"), C("#e85040"), C("#5a0c08"));
        var grey = new LinearGradientBrush(V(cx - r - thick, cy), V(cx + r + thick, cy), C("#505860"), C("#d0d8e0"), C("#606870"), C("#d0d8e0"), C("#505860"));
        var tl = Shape.Rect(cx - r - thick / 2, cy + leg, thick, tip);
        var tr = Shape.Rect(cx + r - thick / 2, cy + leg, thick, tip);
        p.Group(3, (arc, red), (left, red), (right, red), (tl, grey), (tr, grey));
        Ink.Speckle(p, new Rect(cx - r - thick, cy - r - thick, 2 * (r + thick), r + thick + leg), arc, 26, C("#6a3018", 0.7f), 1, 2.6f, 3);
        Ink.Sheen(p, Shape.Arc(cx, cy, r - thick * 0.15f, 200, 60, thick * 0.2f), 0.35f);
        p.Fill(Shape.Rect(cx - r - thick / 2, cy + leg - 1, thick, 2), C("#2a0806"));
        p.Fill(Shape.Rect(cx + r - thick / 2, cy + leg - 1, thick, 2), C("#2a0806"));
    }

    public static void Magnet(Painter p) => Horseshoe(p, 64, 54, 30, 22, 34, 14);

    public static void RopeWithMagnet(Painter p)
    {
        // Rope down from the top, a knot, then the horseshoe hanging by the loop round its bend.
        p.Group(3, (Shape.Line(V(70, 4), V(64, 40), 9), RopeBrush()));
        // The metal at the top of this bend runs from y 72 - 22 - 8 = 42 to 58, so it starts just
        // below the rope's end at y 40.
        Horseshoe(p, 64, 72, 22, 16, 24, 11);
        // Comes after the horseshoe so that the loop, y 39 to 57, lies over the bend; the knot
        // then hides where rope and loop meet.
        p.Group(3, (Shape.Ellipse(64, 48, 11, 9).Band(7), RopeBrush()), (Shape.Circle(64, 40, 8), RopeBrush()));
        p.Fill(Shape.Line(V(58, 44), V(50, 58), 5), RopeBrush());
        p.Fill(Shape.Line(V(50, 58), V(46, 64), 2), C("#c8a068"));
    }

    private static Brush IronKey(Frame f, float y0, float y1) => Ink.Iron(f, y0, y1);

    public static void GateKey(Painter p)
    {
        // The origin is the middle of the bow, and -42 degrees sends the shaft up to the right.
        // With length 112 the tip lands near (109, 25), so a longer key or a shifted origin soon
        // leaves the icon.
        var f = new Frame(V(26, 100), -42);
        KeyShapes.Key(p, f, new KeyBuild(15, 8, 112, 8, 20, 18), IronKey);
        // Wet sheen: a cold highlight along the shaft and two drops falling from the bit.
        Ink.Sheen(p, f.Line(24, -2.5f, 100, -2.5f, 1.6f), 0.6f);
        Ink.Sheen(p, Shape.Arc(f.P(0, 0).x, f.P(0, 0).y, 14, 200, 70, 2), 0.5f);
        // The drops use canvas coordinates, not the key's frame, so they stay behind if the frame
        // is moved or turned.
        foreach (var (x, y, r) in new[] { (104f, 44f, 3.4f), (112f, 56f, 2.4f) })
        {
            p.Fill(Shape.Polygon(V(x - r, y), V(x, y - r * 2.4f), V(x + r, y)), C("#8aa8c0", 0.8f));
            p.Fill(Shape.Circle(x, y, r), C("#8aa8c0", 0.8f));
            p.Fill(Shape.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.35f), Color.white.WithAlpha(0.9f));
        }
    }

    /// <summary>
    /// Teeth: false makes KeyShapes.Key use a plain rectangle for the bit, here x 72 to 98 and y
    /// 5.5 to 26.5 in the frame. The bevel and nick below are placed by hand inside that rectangle
    /// and must follow changes to the KeyBuild.
    /// </summary>
    public static void SafeKey(Painter p)
    {
        var f = new Frame(V(30, 96), -40);
        Brush Grey(Frame fr, float y0, float y1) => fr.Across(y0, y1, C("#2a2e32"), C("#a8b0b8"), C("#5a6066"), C("#1e2226"));
        KeyShapes.Key(p, f, new KeyBuild(17, 11, 98, 13, 26, 20, Teeth: false), Grey, 3.5f);
        // The flat chisel bit: a bevel line and nicks.
        p.Fill(f.Line(73, 24, 98, 24, 2), C("#e0e6ea", 0.7f));
        p.Fill(f.Line(80, 6, 80, 26, 1.5f), C("#1a1c1e", 0.6f));
        Ink.Speckle(p, new Rect(10, 10, 108, 108), f.Rect(10, -8, 90, 16), 14, C("#6a3a20", 0.6f), 0.8f, 1.8f, 5);
    }

    /// <summary>
    /// The numbers are pairs of distance along the axis and half-width, in rising distance. The
    /// belly is 15 from x 48 to 60, and the beads sit at 11 to 18 and 98 to 104; Baluster repeats
    /// these values for its shading and bead lines.
    /// </summary>
    private static Shape BalusterShape(Frame f) => f.Turned(0, 9, 10, 9, 11, 12, 18, 12, 20, 7, 34, 9, 48, 15, 60, 15, 72, 9, 84, 6, 96, 7, 98, 11, 104, 11, 106, 8, 126, 8);

    private static void Baluster(Painter p, Frame f)
    {
        var s = BalusterShape(f);
        p.Group(3, (s, f.Across(-15, 15, C("#8a8478"), C("#f2eee0"), C("#c8c2b0"), C("#6a6458"))));
        // Flaking paint shows grey wood; the split end is a dark V.
        Ink.Speckle(p, new Rect(0, 0, 128, 128), s, 34, C("#6a5a44", 0.8f), 0.8f, 2.4f, 7);
        // The wedge narrows to a point at x 106 and starts at 127, one unit past the wood's end at
        // 126, so the split opens right through the edge.
        p.Fill(f.Poly(127, -3.5f, 106, 0, 127, 3.5f), C("#1a120a"));
        foreach (var x in new[] { 11f, 18f, 98f, 104f }) p.Fill(f.Line(x, -11, x, 11, 1.2f), C("#4a443a", 0.7f));
    }

    public static void BalkSafe(Painter p) => Baluster(p, new Frame(V(16, 108), -40, 0.92f));

    public static void Crowbar(Painter p)
    {
        // Scaled to 0.8 because the key's bow reaches about x 163 in the frame, well past the
        // baluster's end at 126.
        var f = new Frame(V(12, 112), -40, 0.8f);
        Baluster(p, f);
        // The key's chisel bit rammed into the split, the bow sticking out beyond it.
        Brush Grey(Frame fr, float y0, float y1) => fr.Across(y0, y1, C("#2a2e32"), C("#a8b0b8"), C("#5a6066"), C("#1e2226"));
        p.Group(3, (f.Rect(112, -6, 30, 12), Grey(f, -6, 6)), (f.Ring(150, 0, 10, 7), Grey(f, -14, 14)));
        p.Fill(f.Line(108, -8, 124, -4, 1.5f), C("#1a120a"));
        p.Fill(f.Line(108, 8, 124, 4, 1.5f), C("#1a120a"));
    }

    private static void MopHead(Painter p, Vector2 at, float scale)
    {
        var seed = p.SeedFor(11);
        var strands = new List<(Shape, Brush)>();
        // Dividing by 21, one less than the count, spreads the strands over the full 150 degrees:
        // the first is near 15, the last near 165, each shifted by up to 7. Change both numbers
        // together.
        for (var i = 0; i < 22; i++)
        {
            // Strands fan out below the clamp and flop over each other: a wet, tangled head.
            var a = (i / 21f * 150 + 15 + 14 * (Hash.Unit(i, seed) - 0.5f)) * Mathf.Deg2Rad;
            var len = (30 + 16 * Hash.Unit(i, seed + 1)) * scale;
            var mid = at + new Vector2(MathF.Cos(a) * len * 0.5f + 8 * (Hash.Unit(i, seed + 2) - 0.5f) * scale, MathF.Sin(a) * len * 0.5f);
            // Sideways reach is cut to 0.8 while the drop is kept and lengthened, so the strands
            // sag instead of forming an even fan.
            var end = at + new Vector2(MathF.Cos(a) * len * 0.8f, MathF.Sin(a) * len + 4 * scale);
            var g = Hash.Unit(i, seed + 3) * 0.25f;
            Brush c = Color.Lerp(C("#6a6a66"), C("#b8b6ae"), 0.4f + g);
            strands.Add((Shape.Line(at, mid, 6 * scale), c));
            strands.Add((Shape.Line(mid, end, 5.5f * scale), c));
        }
        p.Group(2, strands.ToArray());
        // Painted after the strands to cover the single point from which they all start.
        p.Group(2, (Shape.Ellipse(at.x, at.y, 9 * scale, 7 * scale), new LinearGradientBrush(at - new Vector2(9, 0), at + new Vector2(9, 0), C("#3a3e42"), C("#9aa0a6"), C("#3a3e42"))));
    }

    private static Brush PaleWood(Frame f) => f.Across(-5, 5, C("#8a6a40"), C("#e8d0a0"), C("#a88858"));

    public static void Swab(Painter p)
    {
        var f = new Frame(V(40, 80), -45);
        p.Group(3, (f.Line(0, 0, 104, 0, 8), PaleWood(f)));
        MopHead(p, V(38, 84), 1.05f);
    }

    public static void Scotch(Painter p)
    {
        // The roll's edge behind, its face in front, the cardboard core, and the torn tail curling off.
        var tail = Shape.Polygon(V(86, 86), V(100, 74), V(118, 104), V(113, 106), V(110, 101), V(106, 109), V(102, 103), V(97, 110), V(94, 102));
        var silver = new LinearGradientBrush(V(20, 20), V(110, 110), C("#6a7078"), C("#e4e8ec"), C("#8a9096"), C("#d0d6dc"), C("#5a6066"));
        // The back ends up centred on (68, 72) after its offset, so it shows 8 to the right of and
        // 10 below the face. The tail belongs to this group so that the face hides its root.
        p.Group(3, (Shape.Circle(62, 66, 42).Band(26).Offset(6, 6), C("#4a5056")), (tail, silver));
        p.Group(3, (Shape.Circle(60, 62, 42).Band(26), silver));
        // Band straddles the circle, so the tape covers radius 42 - 13 = 29 to 55, and the core
        // sits on that inner edge.
        p.Fill(Shape.Circle(60, 62, 29).Band(4), C("#8a6a40"));
        p.Fill(Shape.Circle(60, 62, 42).Band(26), new StripeBrush(C("#ffffff", 0f), C("#ffffff", 0.12f), 5, 20));
        Ink.Sheen(p, Shape.Arc(60, 62, 50, 200, 60, 3), 0.45f);
    }

    /// <summary>
    /// The frame's origin is the middle of the rim and the dome rises towards -y; the lip comes
    /// second to cover the dome's flat base.
    /// </summary>
    private static void PlungerCup(Painter p, Frame f)
    {
        var cup = f.Poly(-40, 0, -36, -18, -24, -34, -8, -42, 8, -42, 24, -34, 36, -18, 40, 0);
        var lip = f.Ellipse(0, 0, 42, 8);
        var red = f.Along(-42, 42, C("#5a0a08"), C("#d83020"), C("#e85a40"), C("#8a1410"));
        p.Group(3, (cup, red), (lip, f.Along(-42, 42, C("#4a0806"), C("#a81c14"), C("#4a0806"))));
        Ink.Sheen(p, f.Line(-20, -30, -6, -37, 3), 0.35f);
    }

    public static void Vantuz(Painter p)
    {
        var f = new Frame(V(64, 108), 0);
        // The stick ends at y 70, four below the dome's top at 108 - 42 = 66, and the cup painted
        // next hides that end.
        p.Group(3, (Shape.Rect(59, 8, 10, 62), new LinearGradientBrush(V(59, 0), V(69, 0), C("#0a0a0a"), C("#4a4a4a"), C("#0a0a0a"))));
        PlungerCup(p, f);
        p.Fill(Shape.Ellipse(64, 66, 5, 2), C("#000000", 0.6f));
    }

    /// <summary>
    /// The handle runs at -45 degrees, so a cup at 45 would sit square across it; the further 18
    /// degrees make it crooked.
    /// </summary>
    public static void SwabWithVantuz(Painter p)
    {
        var f = new Frame(V(30, 100), -45);
        p.Group(3, (f.Line(0, 0, 96, 0, 7), PaleWood(f)));
        MopHead(p, V(30, 98), 0.85f);
        // The cup jammed on crooked.
        PlungerCup(p, new Frame(f.P(104, 0), -45 + 90 + 18, 0.6f));
    }

    public static void LongVantuz(Painter p)
    {
        var f = new Frame(V(12, 118), -45);
        // The black pole overlaps the wood by four units, and the first tape band, x 58 to 67,
        // hides the edge where it begins at 66.
        p.Group(3, (f.Line(0, 0, 70, 0, 7), PaleWood(f)), (f.Line(66, 0, 124, 0, 7), f.Across(-4, 4, C("#0a0a0a"), C("#4a4a4a"), C("#0a0a0a"))));
        foreach (var x in new[] { 58f, 70f })
            Ink.Over(p, f.Rect(x, -7, 9, 14), Ink.Chrome(f, -7, 7), 2);
        PlungerCup(p, new Frame(f.P(134, 0), 45, 0.55f));
    }

    private static void Glove(Painter p, Frame f)
    {
        var yellow = f.Across(-30, 30, C("#8a6a08"), C("#f8d838"), C("#d8a818"));
        // Fingers and thumb start inside the palm ellipse, so no gap opens at their roots; fingers
        // point to -y and the cuff to +y.
        p.Group(3,
            (f.Ellipse(0, 0, 19, 23), yellow),
            (f.Line(-12, -14, -24, -44, 9), yellow),
            (f.Line(-4, -18, -7, -52, 9), yellow),
            (f.Line(5, -18, 9, -52, 9), yellow),
            (f.Line(13, -14, 24, -42, 9), yellow),
            (f.Line(16, 6, 36, -8, 10), yellow),
            (f.Rect(-14, 16, 28, 26), f.Across(-14, 14, C("#a07810"), C("#f0c830"))));
        p.Fill(f.Line(-14, 20, 14, 20, 1.5f), C("#6a5008", 0.7f));
        Ink.Sheen(p, f.Line(-8, -6, -4, 10, 3), 0.3f);
    }

    public static void Gloves(Painter p)
    {
        Glove(p, new Frame(V(44, 80), -22, 0.92f));
        // flipX mirrors the hand, which turns its thumb left towards the first glove's.
        Glove(p, new Frame(V(86, 72), 20, 0.92f, flipX: true));
    }

    public static void ToiletKey(Painter p)
    {
        var f = new Frame(V(36, 90), -40, 0.78f);
        KeyShapes.Key(p, f, new KeyBuild(15, 8, 96, 8, 20, 16), Ink.Brass);
        foreach (var (x, y, r) in new[] { (72f, 86f, 4.2f), (90f, 96f, 3f), (56f, 108f, 3.4f) })
        {
            p.Fill(Shape.Polygon(V(x - r, y), V(x, y - r * 2.6f), V(x + r, y)), C("#1a2420", 0.85f));
            p.Fill(Shape.Circle(x, y, r), C("#1a2420", 0.85f));
            p.Fill(Shape.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.3f), C("#c8d8d0", 0.9f));
        }
    }
}
