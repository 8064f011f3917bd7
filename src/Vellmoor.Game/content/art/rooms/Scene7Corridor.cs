/*
 * Builds the art list for a corridor scene: full views of the corridor, a stone book close-up and
 * a ladder under a ceiling hatch, plus the sprites placed over them. Pieces ties each name and
 * rectangle to a painter method; view painters draw in view pixels on a 2220 by 1080 picture,
 * while prop painters draw from their own top left corner. Corridor and SideDoor share the
 * CeilLeft to FloorRight helpers, so the doors recede along the same lines as the walls. The ring
 * tables feed both the placement in Pieces and the drawing in Ring.
 */
using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 7, the corridor: a long perspective corridor of peeling wallpaper, doors 4, 5 and 6 in brass, the
/// way back to the hall, a stone book on its pedestal, and darkness at the far end with a hint of a
/// ladder. The stone book close-up with its three rings as separate turning parts, and the ladder view
/// with its curtain, skeleton, rope ladder and bones.
/// </summary>
internal static class Scene7CorridorArt
{
    public const string SCENE = SceneNames.Scene7Corridor;
    private static Vector2 V(float x, float y) => new(x, y);

    // The far end of the corridor (view pixels): every receding line runs to its corners.
    private const float FarL = 930, FarR = 1290, FarT = 330, FarB = 640;
    /// <summary>Centre of the rings in the stone book close-up (view pixels); every ring sprite is centred on it.</summary>
    public static readonly Vector2 RingCentre = new(1110, 570);
    /// <summary>Numbers at 12, 3, 6 and 9 o'clock of each ring as painted (inner, middle, outer).</summary>
    public static readonly int[][] RingNumbers = [[1, 2, 3, 4], [5, 6, 7, 3], [24, 12, 15, 18]];
    /// <summary>
    /// Band radii and pip count per ring, inner to outer. The order must match RingNumbers and the
    /// names array in Pieces, since one index reads all three. The bands leave 8 pixels between
    /// them (196 to 204, 292 to 300), so neighbours do not touch.
    /// </summary>
    private static readonly (float Inner, float Outer, int Pips)[] Rings = [(112, 196, 1), (204, 292, 3), (300, 400, 9)];

    /// <summary>
    /// Locked and open doors, and the closed and open book, are separate pieces on identical
    /// rectangles, so one can replace the other without a jump. Change both rectangles together.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces()
    {
        // SideDoor takes the door's left and right edges in view pixels, and they must equal the
        // rectangle's x and x plus width: door 4 starts at 200, is 260 wide and passes 200 and
        // 460. The rectangle's y is repeated inside SideDoor as pieceTop.
        var l = new PieceList(SCENE)
            .View("CorridorMain", Corridor)
            .Prop("DoorNursery", 200, 200, 260, 760, p => SideDoor(p, 200, 460, true, "4", false, 1))
            .Prop("DoorBedroomLocked", 590, 290, 170, 560, p => SideDoor(p, 590, 760, true, "5", false, 2))
            .Prop("DoorBedroomOpen", 590, 290, 170, 560, p => SideDoor(p, 590, 760, true, "5", true, 2))
            .Prop("DoorKitchenLocked", 1520, 260, 200, 620, p => SideDoor(p, 1520, 1720, false, "6", false, 3))
            .Prop("DoorKitchenOpen", 1520, 260, 200, 620, p => SideDoor(p, 1520, 1720, false, "6", true, 3))
            .Prop("DoorHall", 1820, 80, 260, 1000, p => SideDoor(p, 1820, 2080, false, "", false, 4))
            .Prop("BookPedestal", 1300, 520, 200, 330, p => Pedestal(p, false))
            .Prop("BookOpenOnPedestal", 1300, 520, 200, 330, p => Pedestal(p, true))
            .Prop("KeyFromBookPickup", 1360, 525, 80, 60, p => IconArt.Inlay(p, "KeyFromBook", new Rect(0, -10, 80, 80)))
            .Prop("LadderControl", FarL, FarT - 20, FarR - FarL, FarB - FarT + 40, FarEnd)
            .View("BookCloseUp", BookCover)
            .Prop("CenterStone", RingCentre.x - 110, RingCentre.y - 110, 220, 220, CenterStone)
            .Prop("ReadingNotch", RingCentre.x - 50, RingCentre.y - 470, 100, 80, Notch, false)
            .View("LadderView", LadderView)
            .Prop("BrokenLadder", 880, 330, 460, 750, BrokenLadder)
            .Prop("Curtain", 830, 0, 560, 600, Curtain)
            .Prop("CurtainOnFloor", 760, 880, 640, 200, CurtainHeap, false)
            .Prop("Skeleton", 950, 20, 320, 620, Skeleton)
            .Prop("SkeletonOnFloor", 1180, 820, 560, 220, BoneHeap, false)
            .Prop("RopeLadder", 1010, 190, 200, 890, RopeLadder);
        // Same order as Rings and RingNumbers: the loop index picks the name, the radii and the
        // painted numbers.
        string[] names = ["RingInner", "RingMiddle", "RingOuter"];
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its passes, so a painter run after the loop
            // would read i as 3 and index past the end of Rings. The copy gives each lambda its
            // own number.
            var ring = i;
            // The outer diameter plus a 10 pixel margin on each side: 412, 604 and 820. Ring
            // computes its centre from the same formula, so the two must change together.
            var size = Rings[i].Outer * 2 + 20;
            l.Prop(names[i], RingCentre.x - size / 2, RingCentre.y - size / 2, size, size, p => Ring(p, ring));
        }
        return l.Items;
    }

    /// <summary>
    /// Height of the wall's edges at view x, on straight lines from the picture's corner to the far
    /// end's corner. Halfway along the left wall, x = 465 gives a ceiling at 165 and a floor at
    /// 860. Nothing is clamped, so x must lie on the wall in question.
    /// </summary>
    private static float CeilLeft(float x) => FarT * x / FarL;
    private static float FloorLeft(float x) => 1080 - (1080 - FarB) * x / FarL;
    /// <summary>
    /// The right wall measures its distance from x = 2220 instead. FarL and 2220 - FarR are both
    /// 930, so the two walls mirror each other.
    /// </summary>
    private static float CeilRight(float x) => FarT * (2220 - x) / (2220 - FarR);
    private static float FloorRight(float x) => 1080 - (1080 - FarB) * (2220 - x) / (2220 - FarR);

    private static void Corridor(Painter p)
    {
        // The four surfaces share the far end's corners and the picture's corners, so they meet
        // without gaps.
        var left = Shape.Polygon(V(0, 0), V(FarL, FarT), V(FarL, FarB), V(0, 1080));
        var right = Shape.Polygon(V(2220, 0), V(FarR, FarT), V(FarR, FarB), V(2220, 1080));
        var ceiling = Shape.Polygon(V(0, 0), V(2220, 0), V(FarR, FarT), V(FarL, FarT));
        var floor = Shape.Polygon(V(0, 1080), V(FarL, FarB), V(FarR, FarB), V(2220, 1080));
        // Peeling striped wallpaper, going dark with distance.
        foreach (var wall in new[] { left, right })
        {
            p.Fill(wall, new StripeBrush(C("#2a2a20"), C("#3a3424"), 46, 0));
            p.Fill(wall, new NoiseBrush(C("#000000", 0f), C("#0a0806", 0.7f), 90, 4, p.SeedFor(1), 2f) { StretchY = 3 });
        }
        var seed = p.SeedFor(2);
        for (var i = 0; i < 24; i++)
        {
            // Even strips go on the left wall, odd ones on the right; x starts at 60 or 1360, and
            // the matching pair of helpers gives the wall's height there.
            var side = i % 2 == 0;
            var x = side ? 60 + Hash.Unit(i, seed) * 800 : 1360 + Hash.Unit(i, seed) * 800;
            var top = side ? CeilLeft(x) : CeilRight(x); var bottom = side ? FloorLeft(x) : FloorRight(x);
            var y = top + (bottom - top) * (0.1f + 0.5f * Hash.Unit(i, seed + 1));
            var w = 30 + 50 * Hash.Unit(i, seed + 2);
            // The dark shape is the bare patch; the paler copy, shifted 6 right and 4 down over
            // it, is the loose paper. Flaps that hang low are covered by the wainscot, which is
            // why that is painted afterwards.
            var flap = Shape.Polygon(V(x, y), V(x + w, y + 6), V(x + w * 0.7f, y + w * 1.6f), V(x + w * 0.2f, y + w));
            p.Fill(flap, C("#14120c", 0.9f));
            p.Fill(flap.Offset(6, 4), C("#5a5038", 0.5f));
        }
        // Wainscot, ceiling, floorboards running to the far end.
        p.Fill(Shape.Polygon(V(0, 760), V(FarL, FarB - 55), V(FarL, FarB), V(0, 1080)), new NoiseBrush(C("#120c08"), C("#2a1c10"), 40, 3, p.SeedFor(3), 1.4f));
        // The panel shrinks from 320 pixels high at the picture's edge to 55 at the far end, in
        // step with the receding wall.
        p.Fill(Shape.Polygon(V(2220, 760), V(FarR, FarB - 55), V(FarR, FarB), V(2220, 1080)), new NoiseBrush(C("#120c08"), C("#2a1c10"), 40, 3, p.SeedFor(4), 1.4f));
        p.Fill(ceiling, new LinearGradientBrush(V(0, 0), V(0, FarT), C("#050505"), C("#15140f")));
        p.Fill(floor, new LinearGradientBrush(V(0, 1080), V(0, FarB), C("#2a1a0e"), C("#0a0604")));
        for (var i = -10; i <= 10; i++)
        {
            // Board seams are 150 pixels apart at the front and 18 at the far end. Seam 0 runs
            // straight down the middle at x = 1110; seams -10 and 10 end on the far corners.
            var x0 = 1110 + i * 150f; var x1 = FarL + (FarR - FarL) * (i + 10) / 20f;
            p.Fill(Shape.Line(V(x0, 1080), V(x1, FarB), 3), C("#050302", 0.8f));
        }
        // Painted after the floor and the walls so that it covers flaps reaching past the left
        // wall's far edge.
        p.Fill(Shape.Rect(FarL, FarT, FarR - FarL, FarB - FarT), C("#020202"));
        // Sconces down both walls, every other one dead.
        for (var k = 0; k < 4; k++)
        {
            // Share of the way from the picture's edge to the far end. The steps shorten from 0.30
            // to 0.16, so the lamps crowd together with distance.
            var t = new[] { 0.12f, 0.42f, 0.64f, 0.8f }[k];
            foreach (var leftSide in new[] { true, false })
            {
                var x = leftSide ? FarL * t : 2220 - (2220 - FarR) * t;
                var top = leftSide ? CeilLeft(x) : CeilRight(x); var bottom = leftSide ? FloorLeft(x) : FloorRight(x);
                var y = top + (bottom - top) * 0.3f;
                // Scale for distance, applied to bracket, shade and glow alike: about 0.90 for the
                // nearest lamp and 0.36 for the farthest.
                var s = 1 - t * 0.8f;
                p.Fill(Shape.Rect(x - 8 * s, y, 16 * s, 40 * s), C("#3a2a10"));
                p.Fill(Shape.Ellipse(x, y - 10 * s, 14 * s, 22 * s), C("#6a6050", 0.6f));
                // Lit lamps alternate across the corridor: the first and third on the left, the
                // second and fourth on the right. The others keep their bracket and shade but get
                // no glow.
                if ((k + (leftSide ? 0 : 1)) % 2 == 0)
                {
                    p.Glow(V(x, y - 10 * s), 420 * s, C("#c9a44a"), 0.32f);
                    p.Glow(V(x, y - 10 * s), 60 * s, C("#ffe0a0"), 0.7f);
                }
            }
        }
        // Darkens the far end and the rim while leaving a clear zone between. It comes after the
        // lamps, so it dims their glow too.
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new RadialGradientBrush(V(1110, 480), 1300, C("#000000", 0.4f), C("#000000", 0f), C("#000000", 0.3f)));
        Ink.FinishView(p, 0.55f);
    }

    /// <summary>A door on a side wall, drawn in the wall's perspective; open shows blackness and the leaf swung in.</summary>
    private static void SideDoor(Painter p, float x0, float x1, bool leftWall, string number, bool open, int n)
    {
        var area = new Rect(x0, 0, x1 - x0, 0);
        // The door's top edge lies 18 percent of the wall's height below the ceiling and its foot
        // 2 percent above the floor, taken afresh at each x, so both edges slant with the wall.
        float Top(float x) => leftWall ? CeilLeft(x) + (FloorLeft(x) - CeilLeft(x)) * 0.18f : CeilRight(x) + (FloorRight(x) - CeilRight(x)) * 0.18f;
        float Bottom(float x) => leftWall ? FloorLeft(x) - (FloorLeft(x) - CeilLeft(x)) * 0.02f : FloorRight(x) - (FloorRight(x) - CeilRight(x)) * 0.02f;
        // The y of this door's rectangle in Pieces, chosen by wall and n. A moved door or a new n
        // needs its value here, or the drawing slides inside its sprite.
        var pieceTop = leftWall ? (n == 1 ? 200f : 290f) : (n == 3 ? 260f : 80f);
        // Turns view pixels into sprite pixels. For door 4, the frame's near top corner at view
        // (200, 236) becomes about (0, 36).
        Vector2 Q(float x, float y) => V(x - area.x, y - pieceTop);
        var frame = Shape.Polygon(Q(x0, Top(x0)), Q(x1, Top(x1)), Q(x1, Bottom(x1)), Q(x0, Bottom(x0)));
        var inset = (x1 - x0) * 0.09f;
        float a = x0 + inset, b = x1 - inset;
        // The leaf is inset at the top and sides but reaches the frame's bottom edge, so no strip
        // of frame shows under it.
        var leaf = Shape.Polygon(Q(a, Top(a) + inset), Q(b, Top(b) + inset), Q(b, Bottom(b)), Q(a, Bottom(a)));
        p.Fill(frame, new WoodBrush(C("#120a06"), C("#3a2414"), p.SeedFor(n), 5, vertical: true));
        if (open)
        {
            p.Fill(leaf, C("#030303"));
            // The swung leaf keeps the opening's left edge and covers 30 percent of its width. Its
            // free edge is drawn taller than the hinged one, which turns it out of the wall's
            // plane.
            var swung = Shape.Polygon(Q(a, Top(a) + inset), Q(a + (b - a) * 0.3f, Top(a) - inset), Q(a + (b - a) * 0.3f, Bottom(a) + inset * 2), Q(a, Bottom(a)));
            p.Fill(swung, new WoodBrush(C("#1a100a"), C("#4a2e1a"), p.SeedFor(n + 1), 6, vertical: true));
            // An open door ends here: number plate and knob belong to the closed leaf.
            return;
        }
        p.Fill(leaf, new WoodBrush(C("#1e120a"), C("#4a2e1a"), p.SeedFor(n + 2), 7, vertical: true));
        // The darker side is always the one nearer the far end: the right edge on the left wall,
        // the left edge on the right wall.
        p.Fill(leaf, new LinearGradientBrush(Q(a, 0), Q(b, 0), C("#000000", leftWall ? 0.1f : 0.5f), C("#000000", leftWall ? 0.5f : 0.1f)));
        var mid = (a + b) / 2;
        var h = Bottom(mid) - Top(mid);
        if (number.Length > 0)
        {
            // Plate and digit scale with the leaf's width, so farther doors get smaller numbers:
            // about 64 pixels for door 4 and 42 for door 5.
            var c = Q(mid, Top(mid) + h * 0.18f);
            var s = (b - a) * 0.3f;
            p.Fill(Shape.RoundedRect(c.x - s * 0.6f, c.y - s * 0.1f, s * 1.2f, s * 1.3f, 4), C("#2a1a06", 0.6f));
            p.Text(number, c.x, c.y, s, C("#e0b850"), TextAlign.Center, bold: true);
        }
        // The knob sits near the edge closer to the far end on both walls, so its side flips with
        // leftWall.
        var knob = Q(leftWall ? b - (b - a) * 0.14f : a + (b - a) * 0.14f, Top(mid) + h * 0.55f);
        p.Fill(Shape.Circle(knob.x, knob.y, (b - a) * 0.05f + 2), new RadialGradientBrush(knob - V(2, 2), (b - a) * 0.06f + 3, C("#f0d080"), C("#5a3a10")));
    }

    private static void Pedestal(Painter p, bool open)
    {
        var stone = new NoiseBrush(C("#1e1e1c"), C("#4a4a46"), 16, 4, p.SeedFor(1), 1.5f);
        p.Group(3, (Shape.Polygon(V(60, 120), V(140, 120), V(130, 300), V(70, 300)), stone), (Shape.Rect(40, 290, 120, 30), stone), (Shape.Rect(30, 100, 140, 26), stone));
        // Only the book differs between the two states; the stand above is shared, so it keeps its
        // shape when the pieces are swapped.
        if (!open)
        {
            p.Group(3, (Shape.Polygon(V(20, 70), V(180, 70), V(190, 104), V(10, 104)), new NoiseBrush(C("#2a2a28"), C("#5a5a56"), 12, 3, p.SeedFor(2), 1.5f)));
            p.Stroke(Shape.Ellipse(100, 86, 40, 10), 2, C("#2a2a28"));
        }
        else
        {
            p.Group(3, (Shape.Polygon(V(0, 76), V(98, 60), V(98, 104), V(6, 108)), stone), (Shape.Polygon(V(102, 60), V(200, 76), V(194, 108), V(102, 104)), stone));
            p.Fill(Shape.Ellipse(100, 82, 46, 12), C("#0a0a0a"));
        }
        // Cold light from above on the stone, inside the pedestal's own picture.
        p.Glow(V(100, 100), 94, C("#8aa0b8"), 0.12f);
    }

    private static void FarEnd(Painter p)
    {
        // Only a hint: two rails of a ladder catching a little light, and the square of the hatch above.
        p.Fill(Shape.Rect(0, 20, 360, 310), C("#020202"));
        // The sprite starts 20 pixels above the far end, so local y = 20 is FarT and y = 330 is
        // FarB; the rails stand on that lower edge.
        p.Fill(Shape.Line(V(150, 330), V(168, 120), 6), C("#2a2014"));
        p.Fill(Shape.Line(V(212, 330), V(216, 170), 6), C("#2a2014"));
        for (var y = 300f; y > 180; y -= 30) p.Fill(Shape.Line(V(152, y), V(214, y - 4), 4), C("#241a10"));
        p.Fill(Shape.Rect(130, 20, 120, 30), C("#0c0e12"));
        p.Glow(V(190, 30), 120, C("#3a4a60"), 0.2f);
    }

    private static void BookCover(Painter p)
    {
        p.Clear(C("#0a0c0e"));
        // The cover spans 560 to 1660 and 100 to 1040, which puts its middle exactly on
        // RingCentre. Moving one means moving the other.
        var cover = Shape.RoundedRect(560, 100, 1100, 940, 30);
        p.Shadow(cover, 20, 30, 40, Color.black.WithAlpha(0.8f));
        p.Fill(cover, new NoiseBrush(C("#3a3c3c"), C("#7a7c78"), 40, 5, p.SeedFor(1), 1.4f));
        p.Fill(cover, new NoiseBrush(C("#000000", 0f), C("#1a1c1c", 0.7f), 10, 2, p.SeedFor(2), 2.5f));
        p.Stroke(cover.Grow(-30), 6, C("#2a2c2c", 0.7f));
        p.Fill(Shape.Rect(560, 100, 40, 940), C("#000000", 0.4f));
        // A dark bed 8 pixels wider than the outer ring, which shows in the gaps between the
        // bands.
        p.Fill(Shape.Circle(RingCentre.x, RingCentre.y, 408), C("#141616"));
        p.Fill(cover, new LinearGradientBrush(V(0, 100), V(0, 1040), C("#ffffff", 0.08f), C("#000000", 0.45f)));
        p.Glow(V(1110, 0), 900, C("#9ab0c8"), 0.14f);
        Ink.FinishView(p, 0.5f);
    }

    private static void Ring(Painter p, int i)
    {
        var (inner, outer, pips) = Rings[i];
        var size = outer * 2 + 20;
        var c = V(size / 2f, size / 2f);
        // A full-circle arc along the band's middle radius, as thick as the band, leaves the hole
        // open for the smaller ring or the centre stone.
        var band = Shape.Arc(c.x, c.y, (inner + outer) / 2, 0, 360, outer - inner);
        p.Shadow(band, 4, 8, 10, Color.black.WithAlpha(0.7f));
        p.Fill(band, new NoiseBrush(C("#4a4c4a"), C("#8c8e88"), 14, 4, p.SeedFor(1 + i), 1.5f));
        p.Stroke(Shape.Circle(c.x, c.y, outer - 4), 3, C("#2a2c2a"));
        p.Stroke(Shape.Circle(c.x, c.y, inner + 4), 3, C("#b0b2aa", 0.6f));
        var mid = (inner + outer) / 2;
        // Follows the band's width: about 46, 48 and 55 for the present rings, so the cap of 64
        // matters only for bands wider than about 116.
        var textSize = MathF.Min(64, (outer - inner) * 0.55f);
        for (var k = 0; k < 4; k++)
        {
            // y grows downward, so -90 degrees is 12 o'clock and k runs clockwise. On the outer
            // ring, k = 1 paints 12 at 3 o'clock, at (760, 410) in its 820 pixel sprite.
            var a = (-90 + 90 * k) * Mathf.Deg2Rad;
            var at = c + V(MathF.Cos(a), MathF.Sin(a)) * mid;
            // Raised numbers: a dark underside, then the face, turned with the ring.
            Lettering.RotatedText(p, RingNumbers[i][k].ToString(), at + V(3, 4), textSize, 90 * k, C("#1a1c1a", 0.9f));
            // Painted second, over the shifted dark copy; the other way round the shadow would
            // cover the face.
            Lettering.RotatedText(p, RingNumbers[i][k].ToString(), at, textSize, 90 * k, C("#c8cac0"));
            // Carved pips between the numbers: one on the inner ring, three on the middle, nine on the outer.
            var b = a + MathF.PI / 4;
            for (var j = 0; j < pips; j++)
            {
                // Centres the row on the diagonal and divides by the radius, so pips lie 16.5
                // pixels apart along the arc on every ring. With a radius of 7 they stay just
                // clear of each other.
                var off = (j - (pips - 1) / 2f) * 0.055f * 300 / mid;
                var pp = c + V(MathF.Cos(b + off), MathF.Sin(b + off)) * mid;
                p.Fill(Shape.Circle(pp.x, pp.y, 7), C("#1a1c1a"));
                p.Fill(Shape.Circle(pp.x - 1.5f, pp.y - 1.5f, 4), C("#5a5c58"));
            }
        }
    }

    private static void CenterStone(Painter p)
    {
        // Radius 100 leaves 12 pixels to the inner ring's edge at 112. The stone is a separate
        // piece, so it need not turn with the rings.
        var s = Shape.Circle(110, 110, 100);
        p.Group(3, (s, new RadialGradientBrush(V(90, 86), 120, C("#9a9c94"), C("#5a5c58"), C("#2a2c2a"))));
        p.Fill(s, new NoiseBrush(C("#000000", 0f), C("#1a1a1a", 0.5f), 12, 3, p.SeedFor(1), 2f));
        p.Stroke(Shape.Circle(110, 110, 60), 4, C("#2a2c2a", 0.8f));
        p.Fill(Shape.Polygon(V(110, 70), V(126, 110), V(110, 150), V(94, 110)), C("#2a2c2a", 0.8f));
    }

    private static void Notch(Painter p)
    {
        // The tip lands at view (1110, 174), 4 pixels inside the outer ring's top edge at 170, and
        // so points at the 12 o'clock number.
        p.Fill(Shape.Polygon(V(20, 6), V(80, 6), V(50, 74)), C("#0a0a0a"));
        p.Stroke(Shape.Polygon(V(20, 6), V(80, 6), V(50, 74)), 3, C("#8a8c86", 0.6f));
    }

    private static void LadderView(Painter p)
    {
        // The corridor's dead end: wallpaper walls, the square hatch in the ceiling, black above.
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new StripeBrush(C("#201e18"), C("#2e2a1e"), 46, 0));
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new NoiseBrush(C("#000000", 0.2f), C("#000000", 0.75f), 120, 4, p.SeedFor(1), 2f));
        p.Fill(Shape.Rect(0, 0, 2220, 240), new NoiseBrush(C("#0c0a08"), C("#1e1a14"), 50, 3, p.SeedFor(2), 1.5f));
        p.Fill(Shape.Rect(0, 236, 2220, 14), C("#3a2a1a"));
        // The hatch is centred on x = 1110, as are the curtain, skeleton and rope ladder
        // rectangles; shifting it means shifting those as well.
        p.Fill(Shape.Rect(960, 20, 300, 200), C("#010101"));
        p.Stroke(Shape.Rect(960, 20, 300, 200), 14, new WoodBrush(C("#1a1008"), C("#3a2414"), p.SeedFor(3), 5));
        p.Fill(Shape.Rect(0, 900, 2220, 180), Ink.Wood(p, 4, "#140c06", "#3a2616", 12));
        p.Glow(V(300, 400), 700, C("#c9a44a"), 0.14f);
        p.Glow(V(1110, 120), 300, C("#3a4a60"), 0.12f);
        Ink.FinishView(p, 0.6f);
    }

    private static void BrokenLadder(Painter p)
    {
        var wood = Ink.Wood(p, 1, "#2a1a0c", "#6a4a2a", 3, vertical: true);
        var railL = Shape.Polygon(V(70, 750), V(96, 750), V(160, 300), V(150, 290), V(138, 306));
        var railR = Shape.Polygon(V(300, 750), V(326, 750), V(360, 330), V(344, 318), V(334, 340));
        var rungs = new List<(Shape, Brush)> { (railL, wood), (railR, wood) };
        // Rung ends drift right with height to follow the leaning rails, from 86 and 316 at the
        // bottom to 122 and 336 at the top.
        for (var k = 0; k < 5; k++) { var y = 700 - k * 90f; rungs.Add((Shape.Line(V(86 + k * 9, y), V(316 + k * 5, y - 6), 16), wood)); }
        p.Group(3, rungs.ToArray());
        // The snapped top half lies against the wall, splintered.
        p.Group(3, (Shape.Polygon(V(380, 0), V(400, 0), V(440, 300), V(424, 310), V(410, 290)), wood));
        // Three splinters on each broken rail, each 10 pixels taller than the last and leaning 5
        // farther right.
        foreach (var x in new[] { 140f, 344f }) for (var k = 0; k < 3; k++) p.Fill(Shape.Polygon(V(x - 6, 310), V(x + 6, 310), V(x + k * 5 - 4, 270 - k * 10)), C("#8a6a40"));
    }

    private static void Curtain(Painter p)
    {
        // Heavy wine-red velvet slung across the hatch on a rail, in deep folds.
        p.Group(3, (Shape.Rect(0, 10, 560, 22), Ink.Brass(new Frame(V(0, 10), 0), 0, 22)));
        var drape = Shape.Polygon(V(10, 30), V(550, 30), V(530, 420), V(470, 560), V(380, 500), V(280, 590), V(170, 510), V(80, 580), V(24, 430));
        p.Shadow(drape, 10, 20, 30, Color.black.WithAlpha(0.7f));
        p.Fill(drape, new StripeBrush(C("#2a0408"), C("#7a1420"), 62, 0));
        p.Fill(drape, new NoiseBrush(C("#000000", 0f), C("#000000", 0.5f), 40, 3, p.SeedFor(1), 2f) { StretchY = 4 });
        p.Fill(drape, new LinearGradientBrush(V(0, 30), V(0, 590), C("#ffffff", 0.06f), C("#000000", 0.55f)));
        // Eleven rings, from x = 30 to 510, on the drape's top edge; painted last so the cloth
        // does not hide them.
        for (var x = 30f; x < 540; x += 48) p.Fill(Shape.Circle(x, 30, 8), C("#8a6420"));
    }

    private static void CurtainHeap(Painter p)
    {
        // The flat base at y = 190 falls at view y 1070, on the floorboards that begin at 900.
        var heap = Shape.Polygon(V(20, 190), V(80, 90), V(200, 60), V(330, 30), V(470, 70), V(600, 130), V(630, 190));
        p.Shadow(heap, 0, 10, 20, Color.black.WithAlpha(0.8f));
        p.Fill(heap, new StripeBrush(C("#2a0408"), C("#6a1018"), 50, 30));
        p.Fill(heap, new LinearGradientBrush(V(0, 30), V(0, 190), C("#000000", 0f), C("#000000", 0.6f)));
    }

    private static void Skeleton(Painter p)
    {
        // Dangling head down out of the hatch, wound round with rope, the rope ladder bunched above.
        p.Fill(Shape.Rect(40, 0, 240, 120), new StripeBrush(C("#3a2a18"), C("#8a7048"), 14, 0));
        // These two ropes go in before the bones and pass behind them; the two near the end cross
        // the ribs in front. That split makes the body look bound.
        Cordage.Rope(p, 14, V(100, 0), V(120, 160), V(170, 300));
        Cordage.Rope(p, 14, V(220, 0), V(200, 170), V(150, 330));
        var spine = new[] { V(160, 170), V(162, 250), V(158, 330), V(160, 400) };
        // The ribs narrow downward, from radius 60 to 44, because the body hangs with its neck
        // lowest. The spine follows, to cover their middles.
        for (var k = 0; k < 5; k++) { var y = 210 + k * 30f; p.Fill(Shape.Arc(160, y, 60 - k * 4, 200, 140, 8), Palette.Bone); p.Stroke(Shape.Arc(160, y, 60 - k * 4, 200, 140, 8), 1.5f, Ink.Outline); }
        for (var k = 0; k + 1 < spine.Length; k++) Bones.Bone(p, spine[k], spine[k + 1], 14);
        Bones.Bone(p, V(110, 190), V(60, 330), 12); Bones.Bone(p, V(60, 330), V(50, 460), 10);
        Bones.Bone(p, V(210, 190), V(260, 320), 12); Bones.Bone(p, V(260, 320), V(280, 450), 10);
        // The legs run upward, into the bundled ladder below the hatch.
        Bones.Bone(p, V(140, 150), V(110, 40), 14); Bones.Bone(p, V(180, 150), V(210, 40), 14);
        Bones.Skull(p, 160, 500, 1.3f, jawOpen: true, lean: 4);
        Cordage.Rope(p, 10, V(90, 230), V(240, 260));
        Cordage.Rope(p, 10, V(80, 300), V(250, 320));
        Lighting.Shade(p, new LinearGradientBrush(V(0, 0), V(0, 620), C("#000000", 0.5f), C("#000000", 0f)));
    }

    private static void BoneHeap(Painter p)
    {
        var seed = p.SeedFor(1);
        for (var i = 0; i < 16; i++)
        {
            // The whole heap stays inside the picture: no bone runs off its lower edge.
            var x = 60 + Hash.Unit(i, seed) * 420; var y = 100 + Hash.Unit(i, seed + 1) * 56;
            // With the hash between 0 and 1, the angle stays within half a turn, so its sine is
            // never negative and bones slope down only. The factor 0.3 flattens them: the lowest
            // end is 156 + 39 = 195, inside the 220 pixel picture.
            var a = Hash.Unit(i, seed + 2) * MathF.PI; var len = 60 + 70 * Hash.Unit(i, seed + 3);
            Bones.Bone(p, V(x, y), V(x + MathF.Cos(a) * len, y + MathF.Sin(a) * len * 0.3f), 10, C("#c0b8a0"));
        }
        for (var k = 0; k < 4; k++) { p.Fill(Shape.Arc(300, 150, 50 - k * 6, 190, 150, 7), C("#b8b098")); }
        Bones.Skull(p, 420, 120, 0.9f, lean: 6);
        Lighting.Shade(p, new LinearGradientBrush(V(0, 0), V(0, 220), C("#000000", 0f), C("#000000", 0.4f)));
    }

    private static void RopeLadder(Painter p)
    {
        // The ropes start at view y 190, inside the hatch, and end at 1070, on the floor.
        Cordage.Rope(p, 10, V(40, 0), V(46, 880));
        Cordage.Rope(p, 10, V(160, 0), V(154, 880));
        // Twelve rungs, from y = 60 to 830. Each passes its own y to Ink.Wood, so no two rungs ask
        // for the same wood.
        for (var y = 60f; y < 880; y += 70)
            p.Group(2, (Shape.Line(V(40, y), V(160, y + 4), 14), Ink.Wood(p, (int)y, "#2a1a0c", "#6a4a2a", 3)));
    }
}
