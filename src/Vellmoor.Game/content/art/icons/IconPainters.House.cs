/*
 * Paints item icons as stacks of vector shapes, back to front, so what is painted later covers the
 * joints and edges of what came before. The methods that take only a Painter each produce one
 * icon, and they share no state beyond that painter. Upright subjects use canvas coordinates
 * directly, within a square of about 128 units. Tilted tools use a Frame, whose local x axis runs
 * along the tool from its origin, so their numbers read as if the tool lay flat. Private helpers
 * draw the parts that several icons reuse, and the caller's frame decides where those parts land.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Inventory icons of the hall and the rooms beyond it.</summary>
internal static partial class IconPainters
{
    /// <summary>
    /// Draws around the frame's origin and scales the fret from r: each leaf sits 0.38r out with
    /// radius 0.26r, so its far edge reaches 0.64r and tucks under or against the main ring. Call
    /// it after the shank so that the ring hides the shank's end.
    /// </summary>
    private static void OrnateBow(Painter p, Frame f, float r)
    {
        p.Group(3, (f.Ring(0, 0, r, r * 0.32f), Ink.Brass(f, -r * 1.2f, r * 1.2f)));
        // A four-leaf fret inside the ring.
        foreach (var (x, y) in new[] { (0f, -0.38f), (0f, 0.38f), (-0.38f, 0f), (0.38f, 0f) })
            Ink.Over(p, f.Ring(x * r, y * r, r * 0.26f, r * 0.11f), Ink.Brass(f, -r, r), 1.5f);
        Ink.Sheen(p, Shape.Arc(f.P(0, 0).x, f.P(0, 0).y, r, 200, 60, r * 0.08f), 0.45f);
    }

    /// <summary>
    /// Steps in local units and includes x1 when a step lands on it. For 34 to 58 the strokes start
    /// at 34, 37.5 and so on up to 55, seven in all. Each leans 1.5 units along x, so leave that
    /// much room before the end of the shank.
    /// </summary>
    private static void Threads(Painter p, Frame f, float x0, float x1, float half)
    {
        for (var x = x0; x <= x1; x += 3.5f) p.Fill(f.Line(x, -half, x + 1.5f, half, 1.2f), C("#3a2608", 0.85f));
    }

    public static void KeyRing(Painter p)
    {
        var f = new Frame(V(54, 54), 45);
        // The shank starts at x = 26, inside the bow's radius of 28, so the bow painted last
        // covers the joint. Its half height of 5 is the same value passed to Threads; change them
        // together.
        p.Group(3, (f.Rect(26, -5, 34, 10), Ink.Brass(f, -5, 5)));
        Threads(p, f, 34, 58, 5);
        OrnateBow(p, f, 28);
    }

    public static void KeyBasis(Painter p)
    {
        var f = new Frame(V(26, 26), 45);
        // Ink.Brass is passed as a function, not called here: KeyShapes.Key takes a brush maker
        // with the signature (Frame, float, float).
        KeyShapes.Key(p, f, new KeyBuild(11, 9, 112, 8, 24, 18), Ink.Brass);
        // The threaded hole the bow screws into.
        p.Fill(f.Circle(0, 0, 6), C("#1a1004"));
        p.Fill(f.Ring(0, 0, 5, 1.2f), C("#8a6420", 0.9f));
    }

    public static void LabKey(Painter p)
    {
        var f = new Frame(V(30, 30), 45, 0.86f);
        // The 24 here and the radius given to OrnateBow must stay equal, because the ornate ring
        // is painted over the plain bow of the key.
        KeyShapes.Key(p, f, new KeyBuild(24, 1, 130, 8, 26, 18), Ink.Brass);
        OrnateBow(p, f, 24);
        // A tiny flask engraved in the middle of the bow.
        var c = f.P(0, 0);
        // Only the centre comes from the frame; the offsets are canvas units. The flask therefore
        // stands upright while the key lies at 45 degrees, and changing the frame's scale does not
        // resize it.
        p.Fill(Shape.Polygon(V(c.x - 5, c.y + 6), V(c.x - 1.5f, c.y - 2), V(c.x - 1.5f, c.y - 6), V(c.x + 1.5f, c.y - 6), V(c.x + 1.5f, c.y - 2), V(c.x + 5, c.y + 6)), C("#3a2608"));
        p.Fill(Shape.Rect(c.x - 3.5f, c.y + 2, 7, 3), C("#7acc40", 0.8f));
    }

    public static void Scorpion(Painter p)
    {
        // One brush instance serves the whole animal, with its gradient centred near the upper
        // body, so the separate pieces shade as one form instead of each having its own highlight.
        var amber = new RadialGradientBrush(V(60, 70), 50, C("#f8c860"), C("#d08020"), C("#7a3a08"));
        var parts = new List<(Shape, Brush)>();
        // Legs and claws first so the body covers their roots.
        for (var i = 0; i < 4; i++)
        {
            // Each pass adds a left leg and its mirror image about x = 64, as two segments meeting
            // at a knee. The knee offset runs from -10 to +14, so the legs fan out: for i = 0 the
            // hip is at y 72 and the knee at 62, for i = 3 the hip is at 93 and the knee at 107.
            var y = 72 + i * 7f;
            parts.Add((Shape.Line(V(56, y), V(36 - i * 2, y - 10 + i * 8), 3.2f), amber));
            parts.Add((Shape.Line(V(36 - i * 2, y - 10 + i * 8), V(28 - i * 3, y + i * 6), 2.6f), amber));
            parts.Add((Shape.Line(V(72, y), V(92 + i * 2, y - 10 + i * 8), 3.2f), amber));
            parts.Add((Shape.Line(V(92 + i * 2, y - 10 + i * 8), V(100 + i * 3, y + i * 6), 2.6f), amber));
        }
        parts.Add((Shape.Line(V(58, 100), V(42, 110), 5), amber));
        parts.Add((Shape.Line(V(70, 100), V(86, 110), 5), amber));
        parts.Add((Shape.Ellipse(36, 116, 9, 6), amber));
        parts.Add((Shape.Ellipse(92, 116, 9, 6), amber));
        parts.Add((Shape.Ellipse(64, 84, 15, 20), amber));
        parts.Add((Shape.Ellipse(64, 100, 11, 8), amber));
        // The tail rises from the back and curls forward over it, ending in the sting.
        (float X, float Y, float R)[] tail = [(64, 62, 8), (63, 51, 7.5f), (65, 41, 7), (71, 33, 6.5f), (80, 29, 6), (89, 32, 5.5f), (95, 40, 5)];
        foreach (var (x, y, r) in tail) parts.Add((Shape.Circle(x, y, r), amber));
        // The sting overlaps the last tail circle at (95, 40) and points down to (99, 56). It has
        // to be added after the tail to stay visible.
        parts.Add((Shape.Polygon(V(92, 43), V(101, 42), V(99, 56)), C("#3a1a04")));
        p.Group(2.5f, parts.ToArray());
        // The bands lie at y = 78, 84, 90 and 96, each 24 wide. At 96 the body ellipse is exactly
        // that wide (15 × 0.8 = 12 on either side), so a lower or longer band would stick out.
        for (var i = 0; i < 4; i++) p.Fill(Shape.Line(V(52, 78 + i * 6), V(76, 78 + i * 6), 1), C("#6a3004", 0.6f));
        Ink.Sheen(p, Shape.Ellipse(58, 78, 4, 8), 0.35f);
    }

    public static void Poison(Painter p)
    {
        p.Glow(V(64, 80), 56, C("#40ff60"), 0.35f);
        var glass = Shape.RoundedRect(46, 40, 36, 72, 10);
        p.Group(3, (glass, C("#a8c8b8", 0.35f)), (Shape.RoundedRect(50, 22, 28, 22, 4), Ink.Noisy(p, 3, "#5a3a1a", "#a8784a", 4)));
        // The liquid rectangle runs down to y = 118, below the bottle's bottom at 112. Clipping it
        // to the glass shrunk by 3 gives it the rounded corners and leaves a rim of glass around
        // it.
        p.Fill(Shape.Rect(46, 58, 36, 60).Within(glass.Grow(-3)), new LinearGradientBrush(V(46, 0), V(82, 0), C("#20a020"), C("#a0ff80"), C("#30c030")));
        // The surface ellipse is centred one unit below the liquid's top edge at 58, which turns
        // the flat cut into a visible level. Move the two together.
        p.Fill(Shape.Ellipse(64, 59, 13, 2.5f), C("#d0ffc0", 0.8f));
        p.Glow(V(64, 86), 22, C("#a0ff90"), 0.5f);
        Ink.Sheen(p, Shape.RoundedRect(52, 46, 4, 56, 2), 0.5f);
    }

    public static void Meat(Painter p)
    {
        var slab = Shape.Polygon(V(16, 64), V(30, 36), V(70, 26), V(106, 38), V(116, 70), V(100, 100), V(58, 110), V(24, 96));
        p.Group(3, (slab, new NoiseBrush(C("#4a0808"), C("#a02420"), 14, 4, p.SeedFor(4), 1.8f)));
        // Marbling and the bone along one side.
        p.Fill(slab.Grow(-2), new NoiseBrush(C("#e8b0a0", 0f), C("#f0c8b8", 0.6f), 8, 3, p.SeedFor(5), 3f) { StretchX = 3 });
        p.Fill(Shape.Polygon(V(30, 36), V(70, 26), V(106, 38), V(102, 46), V(70, 34), V(34, 44)), C("#f0e8d8"));
        p.Group(2, (Shape.Circle(40, 74, 10), C("#efe6d4")));
        p.Fill(Shape.Circle(40, 74, 4.5f), C("#c8a070"));
        p.Fill(slab, C("#ffffff"), BlendMode.Add, opacity: 0.0f);
        Ink.Sheen(p, Shape.Ellipse(80, 70, 10, 4), 0.25f);
    }

    /// <summary>
    /// Lies along x from the grip at 0 to the tine tips at 124. Neighbouring parts overlap by about
    /// two units (the grip ends at 46, the collar starts at 44), so moving one part means keeping
    /// that overlap or a gap opens. Callers place and size the fork through the frame alone.
    /// </summary>
    private static void ForkShape(Painter p, Frame f)
    {
        var steel = Ink.Steel(f, -5, 5);
        p.Group(3,
            (f.Line(0, 0, 46, 0, 12), f.Across(-6, 6, C("#050505"), C("#3a3a3a"), C("#050505"))),
            (f.Rect(44, -5, 10, 10), steel),
            (f.Line(52, 0, 80, 0, 5), steel),
            (f.Poly(78, -9, 84, -9, 84, 9, 78, 9), steel),
            (f.Poly(82, -9, 124, -6, 82, -4), steel),
            (f.Poly(82, 4, 124, 6, 82, 9), steel));
        foreach (var x in new[] { 14f, 32f }) p.Fill(f.Circle(x, 0, 2), C("#c8c8c0"));
    }

    public static void Fork(Painter p) => ForkShape(p, new Frame(V(18, 110), -45, 0.98f));

    public static void Hammer(Painter p) => HammerShape(p, new Frame(V(22, 112), -52));

    /// <summary>The claw hammer along its frame: the handle from the origin along x, the head at 82–104.</summary>
    public static void HammerShape(Painter p, Frame f)
    {
        p.Group(3,
            (f.Line(0, 0, 92, 0, 12), Ink.Wood(p, 2, "#4a2a10", "#a06a38", 3)),
            (f.Poly(82, -12, 104, -12, 104, 20, 100, 28, 86, 28, 82, 20), Ink.Iron(f, -12, 28)),
            (f.Poly(84, -12, 102, -12, 100, -30, 92, -44, 88, -40, 92, -28), Ink.Iron(f, -44, -12)));
        // The dark slit splits the claw into two prongs, so it must follow the group that paints
        // the claw.
        p.Fill(f.Line(93, -14, 93, -38, 2), C("#050505"));
        Ink.Sheen(p, f.Line(86, -8, 86, 22, 2), 0.35f);
    }

    public static void Amulet(Painter p)
    {
        // The cords run to (58, 52) and (70, 52), inside the silver ring's outline, and are
        // painted first so that the ring covers their ends.
        p.Group(2, (Shape.Line(V(24, 8), V(58, 52), 3), C("#3a2a1a")), (Shape.Line(V(104, 8), V(70, 52), 3), C("#3a2a1a")));
        var silver = new LinearGradientBrush(V(40, 50), V(90, 110), C("#606870"), C("#f0f4f8"), C("#707880"));
        p.Group(3, (Shape.Circle(64, 54, 7).Band(4), silver), (Shape.Ellipse(64, 86, 24, 30), new RadialGradientBrush(V(56, 74), 36, C("#3a3a44"), C("#0a0a0e"), C("#000000"))));
        // Setting claws at lower right, lower left, upper right and upper left. Angles are in
        // degrees, counterclockwise from the right.
        foreach (var (a, len) in new[] { (-60f, 1f), (-120f, 1f), (40f, 1f), (140f, 1f) })
        {
            var r = a * Mathf.Deg2Rad;
            // Sine is subtracted because canvas y grows downwards. The outer point lies 3 units
            // beyond the 24 by 30 stone and the inner one well inside it, so the claw grips the
            // edge. At -60 degrees it runs from about (77.5, 114.6) to (73.5, 106.8).
            var o = V(64 + MathF.Cos(r) * 27, 86 - MathF.Sin(r) * 33);
            var i = V(64 + MathF.Cos(r) * 19, 86 - MathF.Sin(r) * 24);
            Ink.Over(p, Shape.Line(o, i, 4.5f * len), silver, 1.5f);
        }
        p.Group(2, (Shape.Rect(59, 56, 10, 8), silver));
        Ink.Sheen(p, Shape.Ellipse(56, 74, 5, 9), 0.3f);
    }

    public static void MagicMatches(Painter p)
    {
        p.Glow(V(64, 66), 62, C("#50ff70"), 0.3f);
        p.Group(3, (Shape.RoundedRect(18, 38, 92, 56, 4), new LinearGradientBrush(V(0, 38), V(0, 94), C("#c02818"), C("#8a140c"), C("#5a0c08"))));
        p.Fill(Shape.Rect(18, 86, 92, 8), new NoiseBrush(C("#2a1408"), C("#6a4020"), 2, 2, p.SeedFor(6), 2));
        // The black eye: an almond, a red-rimmed iris, a bone glint.
        var eye = Shape.Polygon(EyePoints(64, 62, 30, 14));
        p.Fill(eye, C("#050202"));
        p.Fill(Shape.Circle(64, 62, 8), C("#3a0606"));
        p.Fill(Shape.Circle(64, 62, 4), C("#000000"));
        p.Fill(Shape.Circle(61, 59, 1.8f), Bone);
        // A faint additive green over the whole box, painted last so that the eye and the striking
        // strip also take on the glow behind them.
        p.Fill(Shape.Rect(18, 38, 92, 56), C("#80ff90"), BlendMode.Add, opacity: 0.06f);
    }

    /// <summary>
    /// Returns 2 × steps points forming a closed almond outline, ready for Shape.Polygon. steps
    /// must be at least 2, because the position divides by steps - 1. The upper and lower curves
    /// meet at both corners, so each corner point occurs twice.
    /// </summary>
    internal static Vector2[] EyePoints(float cx, float cy, float halfWidth, float halfHeight, int steps = 12)
    {
        var pts = new Vector2[steps * 2];
        for (var i = 0; i < steps; i++)
        {
            var t = (float)i / (steps - 1);
            var x = cx - halfWidth + 2 * halfWidth * t;
            // Half a sine wave gives zero height at the corners and the full height in the middle.
            // With an even step count no sample falls on the middle: 12 steps and a half height of
            // 14 peak at about 13.86.
            var h = MathF.Sin(t * MathF.PI) * halfHeight;
            pts[i] = V(x, cy - h);
            // The lower curve is filled from the end of the array backwards. The outline thus goes
            // left to right along the top and returns right to left below; filling it forwards
            // would make the polygon cross itself.
            pts[2 * steps - 1 - i] = V(x, cy + h);
        }
        return pts;
    }

    public static void KeyFromBook(Painter p)
    {
        var f = new Frame(V(32, 94), -40, 0.95f);
        // Matches the brush maker signature that KeyShapes.Key expects but ignores its arguments,
        // since the stone grain does not depend on the frame or on the width of the part.
        Brush Stone(Frame fr, float y0, float y1) => new NoiseBrush(C("#4a4a48"), C("#a8a49a"), 6, 3, p.SeedFor(8), 1.8f);
        KeyShapes.Key(p, f, new KeyBuild(17, 12, 100, 11, 1, 1, Teeth: false), Stone);
        // Teeth are switched off in the key above, so this brass bit replaces them. It hangs from
        // y = 4 and has a notch between x = 86 and 92, which leaves two prongs.
        p.Group(3, (f.Poly(78, 4, 100, 4, 100, 24, 92, 24, 92, 18, 86, 18, 86, 24, 78, 24), Ink.Brass(f, 4, 24)));
        Ink.Speckle(p, new Rect(0, 0, 128, 128), f.Rect(16, -4, 62, 8), 14, C("#d8d0bc", 0.45f), 0.6f, 1.4f, 9);
        Ink.Speckle(p, new Rect(0, 0, 128, 128), f.Ring(0, 0, 17, 8), 14, C("#d8d0bc", 0.45f), 0.6f, 1.4f, 10);
    }

    public static void KeyFromBedroomCloset(Painter p)
    {
        var f = new Frame(V(52, 56), -35, 0.62f);
        KeyShapes.Key(p, f, new KeyBuild(13, 7, 90, 7, 18, 14), Ink.Steel);
        // Bone tassel on a cord from the bow.
        p.Group(2, (Shape.Line(V(50, 60), V(38, 80), 2.5f), Bone));
        var strands = new List<(Shape, Brush)> { (Shape.Circle(38, 82, 5), Bone) };
        // Seven strands spread from one knot to x = 28.4 through 47.6. Dividing by 8 stops the
        // blend at 0.75 on the last strand, so even the darkest keeps some of the bone colour.
        for (var i = -3; i <= 3; i++) strands.Add((Shape.Line(V(38, 84), V(38 + i * 3.2f, 116), 3), Color.Lerp(Bone, C("#a89c84"), (i + 3) / 8f)));
        p.Group(2, strands.ToArray());
        // The binding goes over the strands, just below the knot where they are still close
        // together.
        p.Fill(Shape.Rect(32, 88, 12, 3), C("#8a7a5a"));
    }

    public static void Key6(Painter p)
    {
        var f = new Frame(V(50, 52), -35, 0.9f);
        KeyShapes.Key(p, f, new KeyBuild(14, 8, 90, 8, 20, 16), Ink.Brass);
        p.Group(1.5f, (Shape.Line(V(44, 60), V(34, 76), 2), C("#6a4a2a")));
        p.Group(3, (Shape.Circle(30, 92, 20), new RadialGradientBrush(V(24, 86), 26, C("#fff0c8"), C("#d8c8a0"), C("#a89870"))));
        p.Stroke(Shape.Circle(30, 92, 17), 2, C("#8a6420"));
        // The hole's centre is 17 units above the tag's centre, right on the stroked ring, so it
        // is painted after the ring. The cord ends beside it at (34, 76).
        p.Fill(Shape.Circle(30, 75, 3), C("#2a1a08"));
        p.Text("6", 30, 83, 20, C("#2a1a08"), TextAlign.Center, bold: true);
    }

    public static void ScotchTape(Painter p)
    {
        var brown = new LinearGradientBrush(V(20, 20), V(110, 110), C("#7a4a14", 0.8f), C("#d8a050", 0.85f), C("#9a6020", 0.8f));
        // The same band is painted twice: first darker and shifted by 6 units each way, then in
        // place. The part left showing reads as the roll's thickness.
        p.Group(3, (Shape.Circle(64, 64, 44).Band(28).Offset(6, 6), C("#5a3410", 0.8f)), (Shape.Circle(64, 64, 44).Band(28), brown));
        p.Fill(Shape.Circle(64, 64, 30).Band(5), C("#c8a878"));
        p.Fill(Shape.Circle(64, 64, 44).Band(28), new StripeBrush(C("#ffffff", 0f), C("#fff0d0", 0.14f), 3, 0));
        Ink.Sheen(p, Shape.Arc(64, 64, 52, 190, 70, 3), 0.5f);
    }

    public static void GardenScissors(Painter p)
    {
        var steel = new LinearGradientBrush(V(30, 10), V(100, 60), C("#5a6268"), C("#e8eef2"), C("#7a828a"));
        var green = new LinearGradientBrush(V(20, 70), V(110, 120), C("#1a5a20"), C("#50b050"), C("#1a5a20"));
        p.Group(3,
            (Shape.Line(V(64, 66), V(26, 118), 12), green),
            (Shape.Line(V(64, 66), V(102, 118), 12), green),
            (Shape.Polygon(V(60, 70), V(30, 8), V(42, 10), V(70, 62)), steel),
            (Shape.Polygon(V(68, 70), V(100, 10), V(88, 8), V(58, 62)), steel));
        // The pivot covers the spot where both handles and both blades cross, so it comes after
        // them.
        p.Group(2, (Shape.Circle(64, 66, 6), C("#b8b0a0")));
        p.Fill(Shape.Circle(64, 66, 2), C("#2a2a2a"));
        Ink.Sheen(p, Shape.Line(V(40, 14), V(62, 58), 2), 0.4f);
    }

    /// <summary>
    /// Starts at the frame's origin and runs along x. The gradient limits of ±4.5 are half the line
    /// width of 9; a new width needs new limits.
    /// </summary>
    private static void Rod(Painter p, Frame f, float length)
    {
        p.Group(3, (f.Line(0, 0, length, 0, 9), f.Across(-4.5f, 4.5f, C("#1e2226"), C("#b0b8c0"), C("#50585e"), C("#24282c"))));
    }

    public static void MetalStick(Painter p)
    {
        var f = new Frame(V(12, 116), -45);
        Rod(p, f, 148);
        // Blackens the last 36 units of the rod. Clipping to the rod's own outline keeps the soot
        // off the background, and the sheen below stops at x = 100 so the burnt end stays dull.
        p.Fill(f.Line(112, 0, 148, 0, 9).Within(f.Line(0, 0, 148, 0, 9)), new NoiseBrush(C("#000000", 0.95f), C("#2a2420", 0.6f), 4, 2, p.SeedFor(12), 2));
        Ink.Sheen(p, f.Line(6, -2, 100, -2, 1.4f), 0.35f);
    }

    public static void StickAndFork(Painter p)
    {
        var f = new Frame(V(10, 118), -45, 0.9f);
        Rod(p, f, 110);
        // The fork's origin comes from the rod's frame, so it moves with the rod, but its 0.62
        // scale is absolute and is not multiplied by the rod's 0.9. The offset of -8 lays it
        // beside the rod, merely held together, where Poker puts it on the axis.
        ForkShape(p, new Frame(f.P(70, -8), -45, 0.62f));
    }

    public static void Poker(Painter p)
    {
        var f = new Frame(V(10, 118), -45, 0.9f);
        Rod(p, f, 110);
        ForkShape(p, new Frame(f.P(80, 0), -45, 0.62f));
        // The two bindings cover x = 90 to 98 and 104 to 112. In rod units the fork's grip spans
        // about 80 to 112 and the rod ends at 110, so both wraps sit on the overlap.
        foreach (var x in new[] { 90f, 104f })
            Ink.Over(p, f.Rect(x, -7, 8, 14), f.Across(-7, 7, C("#6a4010", 0.9f), C("#c8904a", 0.9f)), 2);
    }

    public static void Crutch(Painter p)
    {
        var f = new Frame(V(26, 18), 58);
        var wood = Ink.Wood(p, 3, "#4a2a12", "#b07a44", 3);
        p.Group(3,
            (f.Line(6, -14, 72, -3, 7), wood), (f.Line(6, 14, 72, 3, 7), wood),
            (f.Line(38, -9, 38, 9, 6), wood),
            (f.Line(70, 0, 118, 0, 8), wood),
            (f.Rect(116, -6, 14, 12), C("#141414")),
            (f.Poly(-4, -20, 8, -20, 10, 20, -2, 20), f.Along(-4, 10, C("#3a2a22"), C("#7a5a48"), C("#3a2a22"))));
        p.Fill(f.Line(1, -16, 3, 16, 1), C("#1a100a", 0.6f));
    }

    public static void Stripper(Painter p)
    {
        var red = new LinearGradientBrush(V(20, 70), V(110, 120), C("#5a0808"), C("#e03020"), C("#7a1010"));
        var steel = new LinearGradientBrush(V(50, 10), V(80, 60), C("#4a5258"), C("#d8dee2"), C("#5a6268"));
        p.Group(3,
            (Shape.Polygon(V(58, 62), V(34, 118), V(46, 122), V(68, 66)), red),
            (Shape.Polygon(V(70, 62), V(94, 118), V(82, 122), V(60, 66)), red),
            (Shape.Polygon(V(56, 64), V(58, 12), V(64, 10), V(66, 60)), steel),
            (Shape.Polygon(V(72, 64), V(70, 12), V(64, 10), V(62, 60)), steel));
        // The stripping holes lie on x = 64, the line where the two mirrored jaws meet.
        foreach (var y in new[] { 26f, 34f, 42f }) p.Fill(Shape.Circle(64, y, 1.6f), C("#1a1a1a"));
        p.Group(2, (Shape.Circle(64, 62, 6), C("#a0a8b0")));
        p.Fill(Shape.Circle(64, 62, 2), C("#202020"));
    }

    public static void Wrench(Painter p)
    {
        var f = new Frame(V(22, 106), -45);
        p.Group(3,
            (f.Line(0, -26, 0, 26, 9), Ink.Chrome(f, -4, 4)),
            (f.Line(0, 0, 102, 0, 9), Ink.Chrome(f, -4.5f, 4.5f)),
            (f.Rect(98, -12, 30, 24), Ink.Chrome(f, -12, 12)));
        var c = f.P(128, 0);
        var hex = new Vector2[6];
        // Six corners, 60 degrees apart, 8 units from the socket's end. They are computed in
        // canvas space around the mapped centre, so the hexagon does not turn with the frame.
        for (var i = 0; i < 6; i++) { var a = i * MathF.PI / 3; hex[i] = V(c.x + MathF.Cos(a) * 8, c.y + MathF.Sin(a) * 8); }
        p.Fill(Shape.Polygon(hex), C("#0a0c0e"));
        Ink.Sheen(p, f.Line(6, -2, 96, -2, 1.5f), 0.6f);
    }

    public static void Chuck(Painter p)
    {
        var f = new Frame(V(14, 100), -30);
        var black = f.Across(-14, 14, C("#050505"), C("#4a4a4e"), C("#101012"));
        var copper = f.Across(-10, 10, C("#6a3010"), C("#f0a060"), C("#8a4418"));
        p.Group(3,
            (f.Line(-10, 10, 20, 0, 6), C("#101010")),
            (f.Poly(18, -12, 70, -16, 74, -4, 18, 0), black),
            (f.Poly(18, 0, 74, 4, 70, 16, 18, 12), black),
            (f.Poly(70, -14, 112, -5, 112, -1, 72, -3), copper),
            (f.Poly(72, 3, 112, 1, 112, 5, 70, 14), copper));
        // Each step adds a tooth from either side, with bases at y = -3 and 3 and tips meeting on
        // the axis. x takes the values 78, 84 and so on to 108, giving six pairs.
        for (var x = 78f; x < 110; x += 6) { p.Fill(f.Poly(x, -3, x + 3, 0, x + 6, -3), C("#3a1806")); p.Fill(f.Poly(x, 3, x + 3, 0, x + 6, 3), C("#3a1806")); }
        p.Fill(f.Circle(44, 0, 4), C("#8a8a8a"));
    }

    public static void SinkKey(Painter p)
    {
        var f = new Frame(V(38, 80), -30, 0.78f);
        // Same signature as Ink.Brass, so it can be handed to KeyShapes.Key. It uses the span it
        // is given, so the dull steel shading fits each part's width.
        Brush Dull(Frame fr, float y0, float y1) => fr.Across(y0, y1, C("#3a3e40"), C("#8a9094"), C("#4a4e52"));
        KeyShapes.Key(p, f, new KeyBuild(15, 10, 90, 8, 20, 16), Dull);
        Ink.Speckle(p, new Rect(0, 0, 128, 128), f.Rect(16, -3, 72, 6), 16, C("#8a6a3a", 0.55f), 0.8f, 2.2f, 10);
        Ink.Speckle(p, new Rect(0, 0, 128, 128), f.Ring(0, 0, 15, 8), 12, C("#8a6a3a", 0.55f), 0.8f, 2.2f, 11);
        // Water drops in canvas coordinates, so they hang straight down despite the tilted key.
        // The triangle's base of 6 equals the circle's diameter, which makes the two shapes join
        // into one drop.
        foreach (var (x, y) in new[] { (96f, 48f), (76f, 90f) })
        {
            p.Fill(Shape.Polygon(V(x - 3, y), V(x, y - 7), V(x + 3, y)), C("#6a8aa0", 0.7f));
            p.Fill(Shape.Circle(x, y, 3), C("#6a8aa0", 0.7f));
        }
    }
}
