/*
 * Paints the kitchen's backdrops, props and one scare picture in code, with shapes, gradients and
 * seeded noise instead of image assets. Pieces is the entry point: it lists the artwork with its
 * placement and hands over a painting method for each item, with the cupboard doors and the two
 * wall backdrops reusing shared helpers. Coordinates in a view are scene positions on a 2220 by
 * 1080 canvas, while a prop starts from its own top left corner. Later fills cover earlier ones,
 * so the order of statements inside a painting method is the depth order of the picture.
 */
using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 10, a greasy kitchen under a flickering green-white tube: the humming fridge with its door ajar,
/// the two-door wall cupboard with the tape and the shears, a table with a rotten meal; on the right the
/// cast-iron stove with the steel rod and a sink of rotten dishes with flies.
/// </summary>
internal static class Scene10KitchenArt
{
    public const string SCENE = SceneNames.Scene10Kitchen;
    private static Vector2 V(float x, float y) => new(x, y);
    /// <summary>
    /// The cupboard's position and the size of one leaf. The interior, both pickups and all four
    /// door props are placed from these, so moving the cupboard takes one edit, but the pickup
    /// offsets and the shelf height in Inside are literal numbers that must be kept in step by
    /// hand.
    /// </summary>
    private const float CupX = 820, CupY = 160, DoorW = 200, DoorH = 300;

    /// <summary>
    /// Builds a new list on each call. Prop numbers are x, y, width and height, and they must agree
    /// with what the views paint: the sink at x 1200 has its basin centred on local 310, which is
    /// 1510, the x of the tap in KitchenRight. The tape's lower edge is at 150 + 110 = 260 inside
    /// the cupboard, exactly the top of the shelf, and the shears end at 270, within the shelf's 14
    /// unit thickness. Each pickup also fits behind a single leaf.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces() => new PieceList(SCENE)
        .View("KitchenLeft", KitchenLeft)
        .Prop("Fridge", 260, 200, 420, 760, Fridge, false)
        .Prop("CupboardInside", CupX, CupY, 2 * DoorW, DoorH, Inside, false)
        .Prop("TapePickup", CupX + 50, CupY + 150, 110, 110, p => IconArt.Inlay(p, "ScotchTape", new Rect(0, 0, 110, 110)))
        .Prop("ScissorsPickup", CupX + DoorW + 30, CupY + 130, 140, 140, p => IconArt.Inlay(p, "GardenScissors", new Rect(0, 0, 140, 140)))
        .Prop("CupboardLeftClosed", CupX, CupY, DoorW, DoorH, p => CupDoor(p, false))
        .Prop("CupboardRightClosed", CupX + DoorW, CupY, DoorW, DoorH, p => CupDoor(p, true))
        .Prop("CupboardLeftOpen", CupX - 120, CupY, 120, DoorH, p => OpenDoor(p, false))
        .Prop("CupboardRightOpen", CupX + 2 * DoorW, CupY, 120, DoorH, p => OpenDoor(p, true))
        .Prop("KitchenExit", 1480, 240, 240, 700, p => Woodwork.Door(p, new Rect(0, 0, 240, 700), "#2a2a22", "#5a5a48", 101))
        .View("KitchenRight", KitchenRight)
        .Prop("Stove", 520, 420, 640, 520, Stove)
        .Prop("MetalStickPickup", 540, 440, 600, 60, Rod)
        .Prop("SinkDishes", 1200, 500, 620, 420, Sink)
        .View("KitchenScare", Scare)
        .Items;

    /// <summary>
    /// Paints the background shared by both wall views, so it has to run before anything else in
    /// them. It uses four consecutive seed numbers starting at n: KitchenLeft passes 1 and gets 1
    /// to 4, KitchenRight passes 11 and gets 11 to 14, which keeps the two walls from asking for
    /// the same ones.
    /// </summary>
    private static void Tiles(Painter p, int n)
    {
        p.Fill(Shape.Rect(0, 0, 2220, 900), new NoiseBrush(C("#2a3428"), C("#48523e"), 80, 4, p.SeedFor(n), 1.3f));
        // The tiles overpaint the plaster from y 420 down to the floor line at 900; the next fill
        // covers the same rectangle with a brown that varies from clear to 0.6 opaque, so the
        // tiles show through the grime.
        p.Fill(Shape.Rect(0, 420, 2220, 480), new StoneBrush(C("#6a7260"), C("#1a1e16"), 70, 70, p.SeedFor(n + 1), 2));
        p.Fill(Shape.Rect(0, 420, 2220, 480), new NoiseBrush(C("#2a1a08", 0f), C("#2a1a08", 0.6f), 60, 3, p.SeedFor(n + 2), 2.2f) { StretchY = 5 });
        p.Fill(Shape.Rect(0, 900, 2220, 180), new StoneBrush(C("#3a3a30"), C("#14140e"), 140, 90, p.SeedFor(n + 3), 3));
        // The fluorescent tube: a cold green-white bar and its wash.
        p.Fill(Shape.RoundedRect(900, 30, 520, 26, 12), C("#e8fff0"));
        // Both glows share the tube's centre, x 900 + 520 / 2 = 1160. The wide one tints the room
        // green, the tight one whitens the tube itself; move all three together.
        p.Glow(V(1160, 50), 1300, C("#b0ffd0"), 0.2f, 0.7f);
        p.Glow(V(1160, 44), 200, C("#ffffff"), 0.5f, 0.4f);
    }

    private static void KitchenLeft(Painter p)
    {
        Tiles(p, 1);
        // A table with a rotten meal under the cupboard.
        var wood = Ink.Wood(p, 4, "#2a1a0c", "#5a3e22", 6);
        // The legs run from the underside of the top at 730 to 950, past the floor line at 900, so
        // the table stands on the floor and not against the wall.
        p.Group(3, (Shape.Rect(960, 700, 460, 30), wood), (Shape.Rect(990, 730, 24, 220), wood), (Shape.Rect(1370, 730, 24, 220), wood));
        p.Fill(Shape.Ellipse(1140, 696, 90, 18), C("#c8c0a8"));
        p.Fill(Shape.Ellipse(1140, 690, 60, 12), new NoiseBrush(C("#3a4a1a"), C("#6a5a2a"), 6, 3, p.SeedFor(5), 1.6f));
        p.Fill(Shape.Ellipse(1280, 694, 40, 10), C("#4a3a1a"));
        Ink.FinishView(p, 0.45f);
    }

    /// <summary>
    /// Works inside a 420 by 760 prop. The body stops at x 400, leaving 20 units on the right where
    /// the door's light and the dark red streak can spill past the edge.
    /// </summary>
    private static void Fridge(Painter p)
    {
        var body = Shape.RoundedRect(20, 20, 380, 740, 30);
        p.Group(3, (body, new LinearGradientBrush(V(20, 0), V(400, 0), C("#4a4a3e"), C("#8a8a74"), C("#34342a"))));
        Ink.Speckle(p, new Rect(20, 20, 380, 740), body, 80, C("#5a3a18", 0.5f), 2, 8, 2);
        // The seam splits the front into two doors, and the handles below are placed around it:
        // one ends at 230, the other starts at 320.
        p.Fill(Shape.Rect(20, 270, 380, 6), C("#2a2a22"));
        // The door stands ajar: a slit of white fridge light down its edge.
        p.Fill(Shape.Rect(390, 290, 10, 460), C("#f0fff0"));
        p.Glow(V(400, 520), 120, C("#e8fff0"), 0.4f, 0.3f);
        // Turning the frame by 90 degrees makes the chrome shade across the upright handle. Its
        // origin is the handle's centre, x 350, so the range -10 to 10 covers exactly 340 to 360.
        p.Group(2, (Shape.RoundedRect(340, 110, 20, 120, 8), Ink.Chrome(new Frame(V(350, 0), 90), -10, 10)), (Shape.RoundedRect(340, 320, 20, 160, 8), Ink.Chrome(new Frame(V(350, 0), 90), -10, 10)));
        p.Fill(Shape.Polygon(V(200, 740), V(260, 740), V(250, 760), V(190, 760)), C("#3a0a0a", 0.8f));
        p.Fill(Shape.Line(V(396, 700), V(420, 760), 10), C("#4a0a08", 0.8f));
        // Comes last so that the darkening, from 0.05 at the top to 0.5 at the bottom, also falls
        // on the handles, stains and light slit. Only what lies inside the body is dimmed.
        p.Fill(body, new LinearGradientBrush(V(0, 20), V(0, 760), C("#000000", 0.05f), C("#000000", 0.5f)));
    }

    private static void Inside(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, 2 * DoorW, DoorH), C("#0e0a06"));
        p.Fill(Shape.Rect(0, 260, 2 * DoorW, 14), Ink.Wood(p, 2, "#2a1a0c", "#4a3018", 4));
        p.Fill(Shape.Rect(0, 0, 2 * DoorW, 40), C("#000000", 0.6f), softness: 16);
    }

    /// <summary>
    /// Draws one closed leaf; the flag picks the wood variant and the handle side. The left handle
    /// spans 164 to 176 and the right one 24 to 36, so both sit 24 units from the seam where the
    /// leaves meet.
    /// </summary>
    private static void CupDoor(Painter p, bool right)
    {
        var leaf = Shape.Rect(2, 2, DoorW - 4, DoorH - 4);
        p.Group(3, (leaf, Ink.Wood(p, right ? 3 : 2, "#4a4030", "#7a6a4a", 6, vertical: true)));
        p.Stroke(Shape.Rect(20, 20, DoorW - 40, DoorH - 40), 3, C("#000000", 0.4f));
        Ink.Speckle(p, new Rect(0, 0, DoorW, DoorH), leaf, 40, C("#1a1208", 0.5f), 2, 6, 4);
        var x = right ? 24f : DoorW - 36;
        p.Group(2, (Shape.RoundedRect(x, 130, 12, 44, 5), Ink.Brass(new Frame(V(x + 6, 0), 90), -6, 6)));
    }

    /// <summary>
    /// Draws a leaf swung outwards in a 120 wide prop. The full height edge is the hinge and must
    /// touch the cupboard: local x 120 for the left leaf, 0 for the right. The free edge runs only
    /// from 30 to 270. The gradient is mirrored with the flag, so the free edge is the darker one
    /// on both sides.
    /// </summary>
    private static void OpenDoor(Painter p, bool right)
    {
        var pts = right ? new[] { V(0, 0), V(110, 30), V(110, 270), V(0, 300) } : new[] { V(120, 0), V(10, 30), V(10, 270), V(120, 300) };
        p.Group(3, (Shape.Polygon(pts), Ink.Wood(p, 6, "#3a3024", "#6a5a40", 6, vertical: true)));
        p.Fill(Shape.Polygon(pts), new LinearGradientBrush(V(0, 0), V(120, 0), C("#000000", right ? 0.1f : 0.5f), C("#000000", right ? 0.5f : 0.1f)));
    }

    private static void KitchenRight(Painter p)
    {
        Tiles(p, 11);
        // An unrotated frame at the origin, so outlines built on it use plain view coordinates.
        var w = new Frame(V(0, 0), 0);
        // The stove's flue: a black pipe up from the back of the range, an elbow, and into the wall.
        var pipe = new Outline(w, 800, 430).To(800, 250).Curve(800, 200, 820, 170, 870, 170).To(960, 170).To(960, 226).To(880, 226).Curve(866, 226, 856, 236, 856, 250).To(856, 430).Shape();
        Ink.Part(p, pipe, new LinearGradientBrush(V(800, 0), V(856, 0), C("#0a0a0a"), C("#4a4a48"), C("#141414")), 3);
        p.Fill(Shape.Ellipse(962, 198, 14, 34), C("#050505"));
        p.Fill(Shape.Ellipse(828, 330, 40, 120), C("#000000", 0.35f), softness: 30);
        Ink.Speckle(p, new Rect(800, 170, 160, 260), pipe, 30, C("#6a2a10", 0.6f), 2, 6, 13);
        // A rail over the range with pans and a ladle hung on hooks.
        p.Group(3, (Shape.Rect(360, 176, 380, 12), Ink.Iron(new Frame(V(0, 182), 0), -6, 6)));
        // A radius of zero selects the ladle; otherwise len is the distance from the hook to the
        // pan's centre. For the first pan the centre is at 196 + 120 = 316 and the handle stops at
        // 316 - 60 = 256, the pan's upper edge.
        foreach (var (x, r, len) in new[] { (420f, 60f, 120f), (560f, 46f, 100f), (680f, 0f, 180f) })
        {
            p.Fill(Shape.Line(V(x, 182), V(x, 200), 3), C("#1a1a1a"));
            if (r > 0)
            {
                p.Group(3, (Shape.Line(V(x, 196), V(x, 196 + len - r), 12), C("#1a1410")), (Shape.Circle(x, 196 + len, r), new RadialGradientBrush(V(x - r * 0.4f, 196 + len - r * 0.4f), r * 1.4f, C("#5a5048"), C("#1e1a16"), C("#0a0806"))));
                p.Fill(Shape.Circle(x, 196 + len, r * 0.7f), C("#000000", 0.3f), softness: 6);
                Ink.Sheen(p, Shape.Line(V(x - r * 0.6f, 196 + len - r * 0.3f), V(x - r * 0.3f, 196 + len - r * 0.7f), 4), 0.3f);
            }
            else p.Group(3, (Shape.Line(V(x, 196), V(x, 196 + len), 8), Ink.Steel(new Frame(V(x, 0), 90), -4, 4)), (Shape.Ellipse(x, 196 + len + 16, 26, 20), Ink.Steel(new Frame(V(x, 0), 90), -20, 20)));
        }
        // A shelf over the sink: jars of something gone dark, a tin, a cracked cup.
        var shelf = new Rect(1220, 300, 560, 22);
        p.Group(3, (Shape.Rect(shelf), Ink.Wood(p, 14, "#2a1e12", "#5a4228", 4)));
        foreach (var x in new[] { 1260f, 1740f }) p.Group(2, (Shape.Polygon(V(x, 322), V(x + 14, 322), V(x + 14, 360), V(x, 340)), C("#1a1208")));
        // Jars are measured upwards from the shelf top at 300, so changing h keeps them standing
        // on it. With h 120 the glass spans 180 to 300, the contents fill the lower 72 units from
        // 228, and the lid covers 166 to 182, overlapping the glass by 2. The contents go in
        // before the glass finish so they appear behind it.
        foreach (var (x, h, tint) in new[] { (1300f, 120f, "#3a4a1a"), (1380f, 90f, "#5a2a10"), (1460f, 140f, "#2a3a2a") })
        {
            var jar = Shape.RoundedRect(x - 30, 300 - h, 60, h, 12);
            p.Shadow(jar, 4, 4, 6, Color.black.WithAlpha(0.5f));
            p.Fill(jar, new LinearGradientBrush(V(x - 30, 0), V(x + 30, 0), C(tint, 0.9f), C("#000000", 0.7f)));
            // The seed comes from the jar's x, which gives each jar its own pattern; moving a jar
            // also changes what its contents look like.
            p.Fill(Shape.RoundedRect(x - 30, 300 - h * 0.6f, 60, h * 0.6f, 10), new NoiseBrush(C(tint), C("#1a1408"), 8, 2, p.SeedFor((int)x), 1.6f));
            Glassware.Glass(p, jar, new Rect(x - 30, 300 - h, 60, h), C("#c8e0d0"));
            p.Group(2, (Shape.Rect(x - 32, 300 - h - 14, 64, 16), Ink.Iron(new Frame(V(0, 300 - h - 6), 0), -8, 8)));
        }
        p.Group(3, (Shape.Rect(1560, 200, 80, 100), new LinearGradientBrush(V(1560, 0), V(1640, 0), C("#6a1a10"), C("#c8402a"), C("#4a1008"))));
        Ink.Speckle(p, new Rect(1560, 200, 80, 100), Shape.Rect(1560, 200, 80, 100), 20, C("#3a2010", 0.7f), 2, 7, 15);
        p.Group(3, (Shape.Polygon(V(1680, 250), V(1740, 250), V(1734, 300), V(1686, 300)), C("#d8d0c0")));
        p.Fill(Shape.Line(V(1700, 254), V(1716, 290), 2), C("#2a2418"));
        // The tap over the sink: an old brass gooseneck out of the tiles.
        var tap = new Frame(V(1510, 410), 0);
        p.Group(3, (Shape.Rect(1496, 400, 28, 20), Ink.Brass(new Frame(V(0, 410), 0), -10, 10)), (Shape.Line(V(1510, 410), V(1510, 470), 16), Ink.Brass(new Frame(V(1510, 0), 90), -8, 8)));
        // The same path is stroked twice, dark and wide first, then narrower in brass, which
        // leaves a dark rim of about 2 units on each side. Edit both paths together. In the tap's
        // frame the spout ends at (70, 100), which is (1580, 510) in the view, and the drip below
        // starts just under that point.
        new Outline(tap, 0, 56).Curve(0, 20, 60, 10, 70, 50).To(70, 100).Stroke(p, 16, 12, Ink.Outline);
        new Outline(tap, 0, 56).Curve(0, 20, 60, 10, 70, 50).To(70, 100).Stroke(p, 11, 8, C("#b08a3a"));
        p.Fill(Shape.Line(V(1580, 512), V(1580, 540), 4), C("#a8c0b0", 0.5f));
        p.Fill(Shape.Rect(1180, 480, 720, 40), Ink.Wood(p, 12, "#2a2418", "#4a4030", 4));
        Lighting.Shade(p, new LinearGradientBrush(V(0, 0), V(0, 1080), C("#ffffff"), C("#ffffff"), C("#a0a0a0")));
        Ink.FinishView(p, 0.45f);
    }

    private static void Stove(Painter p)
    {
        // A cast-iron range on short bowed legs: two hobs, the firebox door with its glowing slots, the oven door
        // under a chrome bar, grease and rust run down its front.
        var light = new FigureLight(new Vector2(0.1f, -1).normalized, C("#d8ffe8"), 0.3f);
        var w = new Frame(V(0, 0), 0);
        // One brush serves the legs, body and top, so the separate castings read as the same
        // metal.
        var iron = new NoiseBrush(C("#0e0e0e"), C("#3a3836"), 10, 3, p.SeedFor(1), 1.4f);
        // Legs come first because the body, which reaches down to 470, hides their upper 10 units
        // and the joint with them.
        foreach (var x in new[] { 60f, 560f })
            Ink.Part(p, new Outline(w, x, 460).To(x + 30, 460).Curve(x + 34, 480, x + 30, 500, x + 40, 516).To(x - 6, 516).Curve(x + 4, 500, x, 480, x, 460).Shape(), iron, 3);
        var body = new Outline(w, 40, 96).To(600, 96).Curve(612, 96, 620, 104, 620, 116).To(620, 470).To(20, 470).To(20, 116).Curve(20, 104, 28, 96, 40, 96).Shape();
        Ink.Part(p, body, iron, 3);
        var top = new Outline(w, 10, 44).To(630, 44).Curve(640, 44, 642, 60, 636, 70).To(636, 96).To(4, 96).To(4, 70).Curve(-2, 60, 0, 44, 10, 44).Shape();
        Ink.Part(p, top, iron, 3);
        foreach (var x in new[] { 150f, 470f })
        {
            p.Fill(Shape.Ellipse(x, 56, 110, 15), C("#050505"));
            p.Stroke(Shape.Ellipse(x, 56, 96, 12), 4, C("#2a2a28"));
            p.Stroke(Shape.Ellipse(x, 56, 60, 8), 3, C("#2a2a28"));
        }
        // The firebox: a small door with air slots, embers glowing behind them.
        var fire = Shape.RoundedRect(70, 130, 190, 130, 10);
        Ink.Over(p, fire, C("#141414"), 3);
        // Five slots at a step of 30 run from x 96 to 230, inside the door's 70 to 260. Their
        // gradient is fixed to y 160 to 220 and gets brighter downwards, so the embers seem to lie
        // at the bottom.
        for (var i = 0; i < 5; i++)
        {
            var slot = Shape.RoundedRect(96 + i * 30, 160, 14, 60, 6);
            p.Fill(slot, new LinearGradientBrush(V(0, 160), V(0, 220), C("#3a0a04"), C("#ff6a1a"), C("#ffb040")));
        }
        p.Glow(V(165, 190), 120, C("#ff5a10"), 0.22f);
        p.Fill(Shape.Circle(240, 196, 9), C("#8a8a80"));
        // The oven door under its bar.
        var oven = Shape.RoundedRect(290, 130, 300, 300, 12);
        Ink.Over(p, oven, C("#161616"), 3);
        p.Stroke(Shape.RoundedRect(312, 160, 256, 246, 8), 4, C("#2a2a28"));
        p.Group(2, (Shape.RoundedRect(330, 140, 220, 16, 8), Ink.Chrome(new Frame(V(0, 148), 0), -8, 8)));
        p.Fill(Shape.RoundedRect(80, 300, 180, 130, 10), C("#101010"));
        p.Stroke(Shape.RoundedRect(80, 300, 180, 130, 10), 3, C("#2a2a28"));
        // Grease and rust running down from the hobs and seams.
        foreach (var (x, len) in new[] { (120f, 200f), (210f, 120f), (400f, 260f), (520f, 180f), (600f, 300f), (40f, 260f) })
            new Outline(w, x, 96).Curve(x + 3, 96 + len * 0.4f, x - 3, 96 + len * 0.7f, x + 2, 96 + len).Stroke(p, 10, 3, C("#4a1e0a", 0.5f), 3);
        // Treats body and top as a single shape, so the lighting runs across their joint, and
        // comes after the details so it affects them too. The legs are left out.
        Figures.Form(p, w, new UnionShape(body, top), light, 640, 0.6f, 0.6f);
    }

    private static void Rod(Painter p)
    {
        // The slight tilt shifts the far end by about 15 units over the 580 length. With half the
        // thickness, 9, that makes 24, which still fits the 30 units between the centre line and
        // the prop's edge.
        var f = new Frame(V(10, 30), -1.5f);
        p.Group(3, (f.Line(0, 0, 580, 0, 18), Ink.Steel(f, -9, 9)));
        Ink.Sheen(p, f.Line(40, -3, 520, -3, 3));
    }

    private static void Sink(Painter p)
    {
        // A chipped enamel sink on a wooden cupboard, heaped with rotten dishes; mould furs everything and flies wander over it.
        var w = new Frame(V(0, 0), 0);
        var light = new FigureLight(new Vector2(0, -1), C("#d8ffe8"), 0.3f);
        var cupboard = Shape.Rect(40, 290, 540, 120);
        p.Group(3, (cupboard, Ink.Wood(p, 6, "#2a2418", "#4a4030", 5, vertical: true)));
        foreach (var x in new[] { 56f, 316f })
        {
            p.Stroke(Shape.Rect(x + 14, 304, 220, 92), 4, C("#000000", 0.5f));
            // The x test tells the two doors apart and puts both knobs near the middle: 56 + 226 =
            // 282 on the left, 316 + 26 = 342 on the right.
            p.Group(2, (Shape.Circle(x + (x < 100 ? 226 : 26), 350, 8), Ink.Brass(new Frame(V(0, 350), 0), -8, 8)));
        }
        var basin = new Outline(w, 20, 40).To(600, 40).Curve(604, 120, 590, 220, 560, 296).To(60, 296).Curve(30, 220, 16, 120, 20, 40).Shape();
        Ink.Part(p, basin, new LinearGradientBrush(V(0, 40), V(0, 300), C("#c8c8b8"), C("#8a8a7a"), C("#5a5a4a")), 3);
        p.Fill(Shape.Ellipse(310, 44, 292, 20), C("#d8d8c8"));
        p.Fill(Shape.Ellipse(310, 50, 270, 14), C("#1a1810"));
        foreach (var (x, y) in new[] { (90f, 120f), (520f, 200f), (300f, 270f) }) p.Fill(Shape.Ellipse(x, y, 14, 9), C("#1a1a14"));
        p.Fill(basin, new NoiseBrush(C("#4a3a10", 0f), C("#4a3a10", 0.5f), 30, 3, p.SeedFor(3), 2.4f) { StretchY = 4 });
        // The basin is lit before the heap is painted, so this shading does not darken the dishes.
        Figures.Form(p, w, basin, light, 600, 0.5f, 0.5f);
        // The heap: a pot with its handle up, a stack of plates leaning, a cup on its side.
        var pot = new Outline(w, 380, 10).To(540, 10).Curve(546, 40, 540, 70, 520, 84).To(400, 84).Curve(380, 70, 374, 40, 380, 10).Shape();
        Ink.Part(p, pot, new LinearGradientBrush(V(380, 0), V(540, 0), C("#1a1a18"), C("#5a5a56"), C("#141412")), 3);
        p.Fill(Shape.Ellipse(460, 12, 80, 10), C("#0a0a08"));
        p.Group(2, (Shape.Line(V(540, 30), V(600, 0), 12), C("#141412")));
        // Each plate is 34 further right, 10 higher and 3 degrees flatter than the one before,
        // from (200, 62) at -14 to (336, 22) at -2, and overlaps it. Gradient ends go through
        // plate.P so the shading tilts with the plate.
        for (var i = 0; i < 5; i++)
        {
            var plate = new Frame(V(200 + i * 34, 62 - i * 10), -14 + i * 3);
            var rim = plate.Ellipse(0, 0, 90, 20);
            Ink.Over(p, rim, new LinearGradientBrush(plate.P(0, -20), plate.P(0, 20), C("#e8e0cc"), C("#9a9280")), 2.5f);
            p.Fill(plate.Ellipse(0, -2, 60, 12), C("#b8b09c"));
            p.Fill(plate.Ellipse(-10 + i * 6, -2, 30, 7), new NoiseBrush(C("#3a4a1a"), C("#6a7a2a"), 6, 2, p.SeedFor(20 + i), 1.6f));
        }
        // Turned by 80 degrees to lie on its side; the ellipse at local x 30 is the open mouth at
        // the end of the rectangle.
        var cup = new Frame(V(120, 80), 80);
        Ink.Over(p, cup.Rect(-30, -28, 60, 56), new LinearGradientBrush(cup.P(0, -28), cup.P(0, 28), C("#c8c0b0"), C("#6a6458")), 2.5f);
        p.Fill(cup.Ellipse(30, 0, 8, 26), C("#1a1410"));
        // Mould blooming over the heap in soft furred patches.
        foreach (var (x, y, r) in new[] { (240f, 60f, 40f), (420f, 70f, 30f), (150f, 90f, 26f), (330f, 40f, 22f) })
            p.Fill(Shape.Ellipse(x, y, r, r * 0.6f), new NoiseBrush(C("#3a5a1a", 0.2f), C("#7a9a3a", 0.8f), 5, 3, p.SeedFor((int)x), 2f), softness: r * 0.4f);
        // Flies: tiny dots along wandering paths above the dishes.
        var seed = p.SeedFor(5);
        // Each fly starts at a hashed point and takes six hashed steps of at most 15 across and 12
        // down or up. The first five positions leave faint specks; the sixth is the fly, larger
        // and opaque. Multiplying f by 10 keeps the step keys of different flies apart, as k stays
        // below 6.
        for (var f = 0; f < 9; f++)
        {
            float x = 120 + 380 * Hash.Unit(f, seed), y = 20 + 60 * Hash.Unit(f, seed + 1);
            for (var k = 0; k < 6; k++)
            {
                x += (Hash.Unit(f * 10 + k, seed + 2) - 0.5f) * 30; y += (Hash.Unit(f * 10 + k, seed + 3) - 0.5f) * 24;
                // The clamp applies to the drawn height only, not to the path. A path can climb
                // above the prop, and a fly of radius 4 held at 6 still shows whole.
                p.Fill(Shape.Circle(x, MathF.Max(6, y), k == 5 ? 4 : 1.2f), C("#050505", k == 5 ? 1f : 0.4f));
            }
        }
    }

    private static void Scare(Painter p)
    {
        p.Clear(C("#050706"));
        // The open fridge behind him: a hard white box of light with its wire shelves, so he is half silhouette.
        p.Fill(Shape.Rect(620, 0, 980, 1080), new LinearGradientBrush(V(0, 0), V(0, 1080), C("#f4fff8"), C("#c8d8d0"), C("#6a7a72")));
        // Gives four shelves, at 160, 390, 620 and 850; the next would fall on 1080, where the
        // loop stops.
        for (var y = 160; y < 1080; y += 230) p.Fill(Shape.Rect(620, y, 980, 8), C("#8a9a94", 0.8f));
        p.Glow(V(1110, 200), 1300, C("#f0fff8"), 0.4f, 0.8f);
        // Toppling out at me: the cook, dead for days, his head lolled to one side.
        Body(p);
        // Backlit: only his edges and the bottom of his face catch any light.
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new LinearGradientBrush(V(0, 0), V(0, 380), C("#000000", 0.45f), C("#000000", 0f)));
        // Runs after Body, like the top shadow above it, so the figure darkens along with the
        // background.
        p.Vignette(0.6f, 0.4f, 1.25f);
        Ink.FinishView(p, 0.6f);
    }

    /// <summary>
    /// Builds the figure from back to front: torso, stains, cloth, arms, neck, hair, face, then
    /// loose strands and blood. Moving a step changes what hides what. Offsets from one seed give
    /// the parts different patterns while the picture stays repeatable for that seed.
    /// </summary>
    private static void Body(Painter p)
    {
        var back = new FigureLight(new Vector2(0.2f, -1).normalized, C("#e8fff0"), 0.75f);
        var seed = p.SeedFor(2);
        var world = new Frame(V(0, 0), 0);
        // A stained cook's smock over a slumped, heavy body.
        var torso = new Outline(world, 1080, 600).Curve(1260, 590, 1420, 610, 1520, 680).Curve(1620, 760, 1660, 920, 1680, 1080).To(460, 1080)
            .Curve(470, 920, 520, 770, 620, 700).Curve(740, 620, 900, 600, 1080, 600).Shape();
        p.Shadow(torso, 0, 20, 40, Color.black.WithAlpha(0.7f));
        // The silhouette grown by 4 is filled first and the cloth laid over it, leaving a dark
        // outline of that width.
        p.Fill(torso.Grow(4), Ink.Outline);
        p.Fill(torso, new NoiseBrush(C("#4a463a"), C("#8a8474"), 26, 3, seed + 1, 1.4f));
        // Old blood soaked down the front from the mouth.
        foreach (var (x, w, len) in new[] { (1010f, 60f, 420f), (1080f, 40f, 360f), (1130f, 70f, 460f), (940f, 30f, 260f) })
            p.Fill(new Outline(world, x - w / 2, 600).To(x + w / 2, 600).Curve(x + w * 0.6f, 600 + len * 0.6f, x + w * 0.2f, 600 + len, x, 600 + len).Curve(x - w * 0.3f, 600 + len, x - w * 0.6f, 600 + len * 0.5f, x - w / 2, 600).Shape().Within(torso),
                C("#3a0604", 0.85f), softness: 6);
        // Cloth, folds and form follow the stains so that the smock's creases and light also cross
        // the blood.
        Figures.Cloth(p, world, torso, seed + 11);
        Figures.Folds(p, world, torso, back, 30, (760, 700, 700, 1080), (900, 660, 880, 1080), (1280, 660, 1330, 1080), (1440, 720, 1500, 1080));
        Figures.Form(p, world, torso, back, 900, 0.8f, 0.45f);
        // Arms flung out at me, the hands spread to grab.
        var skin = Figures.Skin(seed + 3, world, "#12160e", "#6a7458", 40);
        var sleeve = new NoiseBrush(C("#2a2820"), C("#5a5648"), 22, 3, seed + 4, 1.4f);
        // The last value mirrors the hand: -1 for the arm on the left of the picture, 1 for the
        // right. It also bends the hand inwards from the forearm: on the left, reach is about
        // (-0.14, -0.99), and removing -0.12 from x leaves -0.02, so the hand points almost
        // straight up. The result is normalized again so that 100 stays its true length.
        foreach (var (shoulder, elbow, wrist, thumb) in new[] { (V(700, 740), V(560, 930), V(520, 650), -1f), (V(1440, 740), V(1600, 920), V(1640, 640), 1f) })
        {
            Figures.Arm(p, world, shoulder, elbow, wrist, 150, 66, sleeve, skin, back, seed + (int)wrist.x);
            var reach = (wrist - elbow).normalized;
            Figures.GrabbingHand(p, world, wrist, (reach - V(thumb * 0.12f, 0)).normalized * 100, skin, back, seed + (int)wrist.x + 1, 2.2f, thumb);
        }
        // The neck and the lolled head, bloated and grey-green, milky eyes wide, the mouth gone slack.
        var head = new Frame(V(1060, 400), -16, 1.9f);
        // The neck is in view coordinates while the hair and face use the tilted, scaled head
        // frame, so moving the head means moving this outline as well. It is painted before the
        // face, which covers its upper end.
        p.Fill(new Outline(world, 920, 520).To(1160, 520).Curve(1170, 600, 1200, 640, 1240, 660).To(880, 660).Curve(910, 630, 920, 590, 920, 520).Shape(), skin);
        Figures.HangingHair(p, head, 230, -196, 200, seed + 8, 30, "#0c0c0a", "#3a3a30");
        // The with expression makes a copy with a weaker light for the face and leaves back as it
        // was.
        Figures.Face(p, head, back with { Strength = 0.6f }, seed + 9, 1f, "#1a2016", "#9aa482", "#e8ecd8");
        // These strands fall in front of the face, unlike the hair painted before it. Adding 60
        // keeps the seed offset from going negative: -60 gives 0 and 40 gives 100.
        foreach (var (x, len, drift) in new[] { (-60f, 170f, -8f), (40f, 190f, -4f) })
            Figures.Strand(p, head, V(x, -196), len, drift, 3.5f, C("#0c0c0a", 0.9f), seed + (int)x + 60);
        // Blood from the slack mouth down the chin.
        foreach (var (x, len) in new[] { (-20f, 120f), (16f, 90f), (40f, 150f) })
            new Outline(head, x, 150).Curve(x, 150 + len * 0.4f, x + 6, 150 + len * 0.7f, x + 2, 150 + len).Stroke(p, 7, 3, C("#3a0604", 0.75f), 1.5f);
        // Bruised mottling under the skin.
        p.Fill(Shape.Ellipse(1060, 400, 230, 320), new NoiseBrush(C("#2a1a3a", 0f), C("#2a1a3a", 0.35f), 60, 3, seed + 10, 2f));
    }
}
