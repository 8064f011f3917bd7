/*
 * Paints in code the pictures of one room and its two close-ups, and lists them by name, place and
 * size for the engine. Pieces is the entry point: it pairs each picture with a painting method,
 * and the methods share helpers such as Wallpaper, Room, Chest, Board and Plaster. Props are
 * painted in coordinates counted from their own top-left corner, while views use the coordinates
 * of the whole view. Painting runs from back to front, so the order of the calls decides what
 * covers what. SlotX, ShelfTop, the doll sizes and LetterPosition tie the layout to the painters,
 * and several sizes written as plain numbers must agree between the two.
 */
using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 8, a frighteningly tidy nursery lit pink by a nightlight: duck wallpaper, a white toy chest with a
/// brass lock, a shelf of five porcelain dolls on dot stickers, a gramophone on a stool; on the right a
/// small bed, a rocking horse and the alphabet board, and the wall behind it in its three states. The
/// dolls are painted at the zoom's size: the shelf is scaled down in the room view.
/// </summary>
internal static class Scene8ChidrensRoomArt
{
    public const string SCENE = SceneNames.Scene8ChidrensRoom;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The index is the doll's kind: Pieces uses the name as the prop name and passes the same
    /// index to Doll, which picks the costume by it. Reordering the names without reordering the
    /// cases in Doll would put the wrong costume under a name.
    /// </summary>
    public static readonly string[] Dolls = ["Sailor", "Nurse", "Clown", "Bunny", "Ballerina"];
    /// <summary>Slot centres on the shelf in the dolls zoom (view pixels), left to right; dolls stand on y = <see cref="ShelfTop"/>.</summary>
    public static readonly float[] SlotX = [450, 740, 1030, 1320, 1610];
    /// <summary>High enough that the dot cards under the dolls show whole at 21:9.</summary>
    public const float ShelfTop = 800;
    /// <summary>
    /// Slots are 290 apart, so a width of 260 leaves 30 pixels between neighbouring pictures. Doll
    /// takes its centre line from the width and the length of its final shading from the height,
    /// but the limbs, dress and face are fixed numbers that do not scale with either.
    /// </summary>
    public const int DollWidth = 260, DollHeight = 460;
    /// <summary>Top-left of a letter tile on the alphabet board in the zoom (view pixels), A to Z in rows of seven.</summary>
    public static (float X, float Y) LetterPosition(int i) => (470 + i % 7 * 190 + (i / 7 == 3 ? 190 : 0), 170 + i / 7 * 190);
    /// <summary>
    /// With tiles 190 apart, 150 leaves a gap of 40. Row three holds just V to Z, and its shift of
    /// one column centres those five under the rows of seven: V lands at (660, 740) and Z at (1420,
    /// 740).
    /// </summary>
    public const int LetterSize = 150;

    /// <summary>
    /// Builds the whole list in one pass: the fixed pieces first, then the dolls with their slots,
    /// then the letters. The names are plain strings, so renaming a piece here also means changing
    /// whatever looks it up by name.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces()
    {
        // Pieces that replace one another share a place. AlphabetBoardPic, WallSpot and WallHole
        // have the same rectangle, as do AlphabetBoard and HollowWallReveal in the close-up.
        // ChestInside starts 200 higher than ToyChest and is 200 taller, which Chest makes up for
        // by moving the box down 200 when open, so the box front stays at y = 720 in both. The
        // blurred backdrop of AlphabetZoom names the NurseryRight view by string, so the two names
        // must stay the same.
        var l = new PieceList(SCENE)
            .View("NurseryLeft", NurseryLeft)
            .Prop("Gramophone", 1420, 420, 380, 520, Gramophone)
            .Prop("ToyChest", 300, 620, 520, 330, p => Chest(p, false), false)
            .Prop("ChestLock", 520, 700, 80, 90, Lock)
            .Prop("ChestLid", 300, 620, 520, 120, ChestLid)
            .Prop("ChestInside", 300, 420, 520, 530, p => Chest(p, true))
            .Prop("SchedulePaper", 470, 660, 170, 110, Schedule)
            .Prop("DollShelf", 820, 260, 600, 200, SmallShelf)
            .Prop("QDrawing", 880, 60, 480, 190, Chalk, false)
            .Prop("NurseryExit", 1900, 260, 200, 680, p => Woodwork.Door(p, new Rect(0, 0, 200, 680), "#a8a090", "#d8d0c0", 81))
            .View("NurseryRight", NurseryRight)
            .Prop("AlphabetBoardPic", 1320, 170, 420, 420, p => Board(p, 420, true))
            .Prop("WallSpot", 1320, 170, 420, 420, p => Plaster(p, 420, false))
            .Prop("WallHole", 1320, 170, 420, 420, p => Plaster(p, 420, true))
            .Prop("HitDust", 0, 0, 300, 240, Dust, false)
            .View("DollsZoom", DollsZoom)
            .Prop("DollsZoomBack", 0, 0, 2220, 1080, DollsZoomBack, false)
            .View("AlphabetZoom", p => { Backdrop.Blurred(p, SCENE, "NurseryRight", 0.6f); Ink.FinishView(p); })
            .Prop("AlphabetBoard", 400, 100, 1420, 880, p => Board(p, 1420, false))
            .Prop("HollowWallReveal", 400, 100, 1420, 880, p => Plaster(p, 1420, false), false)
            .Prop("ChalkPuff", 0, 0, 200, 160, Puff, false);
        // SlotX is the centre line of both the doll and its slot, so half of each width is taken
        // off. The first doll spans x 320 to 580 and y 340 to 800. Slot1 begins at y = 840, and
        // the card inside it starts 10 lower, at 850, just where the shelf board of DollsZoomBack
        // ends.
        for (var i = 0; i < 5; i++)
        {
            // The painter lambdas need their own copy, because a for loop has one variable shared
            // by all its passes. A lambda that captured i and ran after the loop would see 5 and
            // paint the fifth costume and six dots every time.
            var k = i;
            l.Prop(Dolls[i], SlotX[i] - DollWidth / 2f, ShelfTop - DollHeight, DollWidth, DollHeight, p => Doll(p, k));
            l.Prop("Slot" + (i + 1), SlotX[i] - 90, ShelfTop + 40, 180, 90, p => Sticker(p, k + 1));
        }
        for (var i = 0; i < 26; i++)
        {
            // Declared inside the loop, so each lambda keeps its own letter. The letter is also
            // the prop's name, "A" to "Z".
            var ch = (char)('A' + i);
            var (x, y) = LetterPosition(i);
            l.Prop(ch.ToString(), x, y, LetterSize, LetterSize, p => Letter(p, ch));
        }
        return l.Items;
    }

    /// <summary>
    /// Fills the rectangle with stripes, then ducks, then a dark uneven stain on top, so that the
    /// stain dirties the ducks as well as the paper. The number n picks the seed of the stain,
    /// which lets each wall have its own.
    /// </summary>
    private static void Wallpaper(Painter p, Rect r, int n)
    {
        p.Fill(Shape.Rect(r), new StripeBrush(C("#5a4a4a"), C("#6a5856"), 80, 0));
        // Rows of little ducks, faded.
        for (var y = r.y + 60; y < r.yMax - 30; y += 150)
            for (var x = r.x + (int)((y / 150) % 2) * 90 + 40; x < r.xMax; x += 180)
            {
                p.Fill(Shape.Ellipse(x, y, 26, 16), C("#b8a060", 0.45f));
                p.Fill(Shape.Circle(x + 20, y - 16, 11), C("#b8a060", 0.45f));
                p.Fill(Shape.Polygon(V(x + 30, y - 18), V(x + 42, y - 14), V(x + 30, y - 12)), C("#b06030", 0.45f));
            }
        p.Fill(Shape.Rect(r), new NoiseBrush(C("#000000", 0f), C("#1a0a0a", 0.55f), 140, 4, p.SeedFor(n), 2f) { StretchY = 3 });
    }

    /// <summary>
    /// Lays the wall, floor and light common to both halves of the room. It uses n for the
    /// wallpaper and n + 1 for the floor, so callers must leave a gap: 1 and 3 give the pairs 1, 2
    /// and 3, 4.
    /// </summary>
    private static void Room(Painter p, int n, Vector2 nightlight)
    {
        Wallpaper(p, new Rect(0, 0, 2220, 900), n);
        p.Fill(Shape.Rect(0, 600, 2220, 300), new LinearGradientBrush(V(0, 600), V(0, 900), C("#000000", 0f), C("#000000", 0.3f)));
        p.Fill(Shape.Rect(0, 880, 2220, 200), Ink.Wood(p, n + 1, "#2a1a12", "#5a3e2c", 10));
        // The skirting covers y 870 to 892 and must come after the wall and the floor, since it
        // hides the join where the boards start at 880 over wallpaper that runs on to 900.
        p.Fill(Shape.Rect(0, 870, 2220, 22), C("#c8c0b0"));
        // The glow is laid over the finished wall and floor so that it tints both, and the lamp
        // itself is drawn after it so that its own colours stay unwashed.
        p.Glow(nightlight, 900, C("#ff7aa0"), 0.22f, 0.8f);
        NightLight(p, nightlight);
    }

    /// <summary>
    /// The pink nightlight: a little frosted moon plugged into a wall socket just above the skirting, the room's
    /// only light.
    /// </summary>
    private static void NightLight(Painter p, Vector2 at)
    {
        var plate = Shape.RoundedRect(at.x - 34, at.y - 46, 68, 86, 8);
        p.Shadow(plate, 2, 4, 6, Color.black.WithAlpha(0.5f));
        p.Fill(plate, new LinearGradientBrush(V(0, at.y - 40), V(0, at.y + 40), C("#e8dcd0"), C("#a89890")));
        p.Stroke(plate, 2, C("#5a4a44", 0.8f));
        foreach (var sx in new[] { -1f, 1f }) p.Fill(Shape.Circle(at.x + sx * 14, at.y + 30, 3.5f), C("#2a1a1a"));
        // The moon: a crescent of frosted glass on the plug, lit from within, its eye shut.
        const float r = 30;
        // The crescent is traced as one closed outline. The first loop walks the outer half circle
        // from the bottom, round the left, to the top in 16 steps; the second comes back with x
        // squeezed to 0.4. At mid-height the edges lie 30 and 12 left of c, a thickness of 18. The
        // way back skips k = 16 and k = 0, where the cosine is zero and both curves meet, so the
        // tips are not added twice.
        var c = V(at.x + 4, at.y - 8);
        var rim = new List<Vector2>();
        for (var k = 0; k <= 16; k++) { var t = MathF.PI / 2 + k * MathF.PI / 16; rim.Add(c + V(MathF.Cos(t) * r, MathF.Sin(t) * r)); }
        for (var k = 15; k >= 1; k--) { var t = MathF.PI / 2 + k * MathF.PI / 16; rim.Add(c + V(MathF.Cos(t) * r * 0.4f, MathF.Sin(t) * r)); }
        var moon = Shape.Polygon(rim.ToArray());
        p.Glow(V(c.x - 14, c.y), 70, C("#ffb0c8"), 0.55f);
        p.Fill(moon, new RadialGradientBrush(V(c.x - 18, c.y - 4), 34, C("#ffffff"), C("#ffd8e4"), C("#f0a8bc")));
        p.Stroke(moon, 1.5f, C("#c07890", 0.7f));
        p.Fill(Shape.Arc(c.x - 18, c.y - 6, 5, 20, 140, 1.6f), C("#a05870", 0.8f));
    }

    private static void NurseryLeft(Painter p)
    {
        // The lamp at y = 812 has its plate from 766 to 852, clear of the skirting at 870. Moving
        // it down by more than 18 would run the plate into the skirting.
        Room(p, 1, V(1260, 812));
        // A long pink shadow of the shelf thrown up the wall.
        p.Fill(Shape.Polygon(V(820, 460), V(1420, 460), V(1460, 200), V(780, 200)), C("#000000", 0.18f), softness: 40);
        Ink.FinishView(p, 0.5f);
    }

    private static void NurseryRight(Painter p)
    {
        Room(p, 3, V(980, 812));
        // A small white-painted bed, its paint flaking, under a patched quilt that slides off the side; the night
        // light on the floor lights it low from the right.
        var glow = new FigureLight(new Vector2(1, 0.4f).normalized, C("#ffd8b0"), 0.35f);
        var w = new Frame(V(0, 0), 0);
        var paint = Ink.Wood(p, 5, "#8a8478", "#e8e0d0", 8, vertical: true);
        p.Fill(Shape.Ellipse(530, 900, 380, 24), C("#000000", 0.5f), softness: 20);
        // Head and foot: turned posts with a curved top rail and spindles between.
        var parts = new List<Shape>();
        // Each row gives the left edge, right edge, top and rail height of one end of the bed: the
        // tall head first, then the lower, narrower foot.
        foreach (var (x0, x1, top, rail) in new[] { (196f, 400f, 520f, 560f), (790f, 880f, 620f, 650f) })
        {
            // The post length shrinks as the top drops, so both ends stand on the same floor line.
            // The head starts at 500 and runs 380, the foot starts at 600 and runs 280, and both
            // end at y = 880.
            foreach (var x in new[] { x0, x1 - 26 }) parts.Add(new Frame(V(x + 13, top - 20), 90).Turned(0, 10, 16, 15, 30, 9, 60, 13, 380 - (top - 520), 13));
            parts.Add(new Outline(w, x0 + 10, rail).Curve(x0 + (x1 - x0) * 0.3f, rail - 34, x0 + (x1 - x0) * 0.7f, rail - 34, x1 - 10, rail).To(x1 - 10, rail + 24)
                .Curve(x0 + (x1 - x0) * 0.7f, rail - 10, x0 + (x1 - x0) * 0.3f, rail - 10, x0 + 10, rail + 24).Shape());
            parts.Add(w.Rect(x0 + 10, 720, x1 - x0 - 20, 20));
            // Spindles stand 34 apart between the posts: four at the head, from 236 to 338, and a
            // single one at the foot, at 830.
            for (var x = x0 + 40; x < x1 - 30; x += 34) parts.Add(w.Line(x, rail + 10, x, 720, 9));
        }
        // All parts are outlined before any is filled. Where posts, rails and spindles overlap,
        // the fills in the next loop cover the inner lines and the frame reads as one piece;
        // outlining and filling part by part would leave lines across the joints.
        foreach (var part in parts) { p.Shadow(part, 3, 5, 5, Color.black.WithAlpha(0.4f)); p.Stroke(part, 3, Ink.Outline); }
        foreach (var part in parts) p.Fill(part, paint);
        // Joined into one shape so that the shading and the paint flecks treat the frame as a
        // whole rather than part by part.
        var frameShape = new UnionShape(parts.ToArray());
        Figures.Form(p, w, frameShape, glow, 260, 0.5f, 0.5f);
        Ink.Speckle(p, new Rect(196, 480, 690, 420), frameShape, 70, C("#5a4a34", 0.8f), 1.5f, 5, 9);
        var mattress = new Outline(w, 206, 690).Curve(460, 680, 640, 684, 820, 690).To(820, 780).Curve(640, 790, 460, 790, 206, 780).Shape();
        Ink.Over(p, mattress, C("#c8c0b0"), 2.5f);
        var pillow = new Outline(w, 240, 640).Curve(280, 626, 360, 626, 384, 648).Curve(396, 668, 386, 690, 364, 694).Curve(320, 700, 270, 700, 246, 690).Curve(232, 676, 232, 650, 240, 640).Shape();
        Ink.Over(p, pillow, new NoiseBrush(C("#a8a094"), C("#e8e0d8"), 18, 3, p.SeedFor(7), 1.2f), 2.5f);
        Figures.Form(p, w, pillow, glow, 120, 0.4f);
        // Drawn after the mattress and pillow because it lies on both: its left edge near x = 310
        // to 330 covers the right side of the pillow, which reaches 396.
        var quilt = new Outline(w, 330, 700).Curve(460, 672, 640, 690, 800, 680).Curve(830, 720, 820, 800, 836, 850).Curve(760, 866, 660, 846, 580, 862)
            .Curve(480, 876, 400, 850, 320, 866).Curve(300, 820, 312, 760, 330, 700).Shape();
        var patches = new NoiseBrush(C("#6a4a5a"), C("#b88a9a"), 30, 3, p.SeedFor(6), 1.5f);
        Ink.Over(p, quilt, patches, 2.5f);
        // The seams are straight lines longer than the quilt needs, cut to its outline by Within.
        // A change to the quilt's outline therefore needs no change here unless it grows past x
        // 300 to 840 or y 680 to 870.
        for (var x = 380f; x < 830; x += 70) p.Fill(w.Line(x, 680, x + 6, 870, 3).Within(quilt), C("#3a2430", 0.45f));
        for (var y = 740f; y < 870; y += 60) p.Fill(w.Line(300, y, 840, y - 10, 3).Within(quilt), C("#3a2430", 0.45f));
        Figures.Folds(p, w, quilt, glow, 16, (420, 700, 400, 860), (560, 690, 580, 850), (700, 690, 720, 850), (790, 690, 820, 850));
        Figures.Form(p, w, quilt, glow, 300, 0.6f);
        RockingHorse(p);
        Ink.FinishView(p, 0.5f);
    }

    /// <summary>A painted wooden rocking horse facing the board: dappled, a worn red saddle, one eye chipped white.</summary>
    private static void RockingHorse(Painter p)
    {
        var paint = new NoiseBrush(C("#c8b8a0"), C("#efe4d0"), 14, 3, p.SeedFor(7), 1.6f);
        var wood = Ink.Wood(p, 8, "#3a2414", "#6a4428", 4);
        // The arc runs 56 degrees from 62, so it is centred on 90, straight down, with its lowest
        // point at y = 890. The feet of the legs are set by hand to land on this curve, so moving
        // the rocker means moving them too.
        var rocker = Shape.Arc(1200, 560, 330, 62, 56, 20);
        var legs = new[] { (V(1120, 740), V(1085, 862)), (V(1160, 752), V(1150, 884)), (V(1250, 752), V(1262, 884)), (V(1290, 740), V(1322, 860)) };
        p.Group(3, (rocker, wood));
        // The cast makes the tuples carry the type Brush. Without it the array would hold tuples
        // of NoiseBrush, and an array of one tuple type does not convert to an array of another.
        p.Group(3, legs.Select(l => (Shape.Line(l.Item1, l.Item2, 18), (Brush)paint)).ToArray());
        var body = Shape.Ellipse(1205, 722, 125, 46);
        var neck = Shape.Polygon(V(1268, 700), V(1312, 610), V(1352, 598), V(1340, 690), V(1318, 740));
        var head = Shape.Polygon(V(1318, 612), V(1340, 584), V(1372, 590), V(1428, 632), V(1434, 658), V(1412, 666), V(1364, 648), V(1336, 650));
        // Comes after the legs so that the body hides their upper ends.
        p.Group(3, (body, paint), (neck, paint), (head, paint));
        // Grey dapples worn through to the wood in places.
        var seed = p.SeedFor(8);
        // The three seeds give x, y and radius separate draws from the same index; one shared seed
        // would line the spots up along a diagonal and tie their size to their place.
        for (var i = 0; i < 16; i++) p.Fill(Shape.Circle(1110 + Hash.Unit(i, seed) * 200, 700 + Hash.Unit(i, seed + 1) * 44, 5 + 6 * Hash.Unit(i, seed + 2)), C("#8a8478", 0.5f));
        p.Fill(Shape.Ellipse(1150, 744, 30, 10), C("#6a4428", 0.6f));
        // Saddle, mane, tail, a painted eye chipped to the white, the ear.
        p.Group(2, (Shape.Polygon(V(1170, 680), V(1240, 680), V(1250, 716), V(1160, 716)), C("#8a1a14")));
        for (var i = 0; i < 8; i++) p.Fill(Shape.Line(V(1300 + i * 6, 612 + i * 12), V(1282 + i * 4, 632 + i * 14), 7), C("#2a1a10"));
        for (var i = 0; i < 6; i++) p.Fill(Shape.Line(V(1084, 704), V(1040 + i * 6, 780 + i * 8), 5), C("#2a1a10"));
        p.Group(2, (Shape.Polygon(V(1344, 590), V(1352, 560), V(1362, 592)), paint));
        p.Fill(Shape.Circle(1380, 614, 8), C("#0a0606"));
        p.Fill(Shape.Circle(1383, 611, 4), C("#f0ece0"));
        p.Fill(Shape.Circle(1424, 650, 3), C("#2a1a10"));
        // The rein runs from the mouth back to the saddle and is drawn last so that it passes over
        // the neck and body.
        p.Fill(Shape.Line(V(1412, 664), V(1190, 700), 2.5f), C("#6a4428"));
    }

    private static void Gramophone(Painter p)
    {
        var wood = Ink.Wood(p, 1, "#1a0e08", "#5a3a20", 5);
        p.Group(3, (Shape.Rect(120, 330, 200, 30), wood), (Shape.Rect(140, 360, 20, 160), wood), (Shape.Rect(280, 360, 20, 160), wood));
        // The case reaches y = 334, four pixels over the stool top that starts at 330, so no gap
        // shows between them.
        p.Group(3, (Shape.Rect(110, 250, 220, 84), wood));
        p.Fill(Shape.Ellipse(220, 252, 100, 16), C("#0a0a0a"));
        p.Stroke(Shape.Ellipse(220, 252, 70, 11), 2, C("#2a2a2a"));
        // The frame is turned 110 degrees anticlockwise, so the 70-long arm runs up and slightly
        // left, from (270, 240) to about (246, 174). That is where the narrow end of the horn
        // begins, so the two must be moved together.
        var f = new Frame(V(270, 240), -110);
        p.Group(3, (f.Line(0, 0, 70, 0, 10), Ink.Brass(f, -5, 5)));
        // The brass horn opening up and to the left.
        var horn = Shape.Polygon(V(250, 170), V(200, 130), V(90, 20), V(20, 60), V(10, 160), V(60, 220), V(190, 190));
        p.Group(3, (horn, new RadialGradientBrush(V(60, 110), 200, C("#2a1a04"), C("#8a6420"), C("#f0d070"), C("#6a4a10"))));
        p.Fill(Shape.Ellipse(50, 110, 40, 86), C("#0a0602"));
        Ink.Sheen(p, Shape.Ellipse(140, 150, 40, 6), 0.3f);
    }

    /// <summary>
    /// Paints both states of the chest. Closed, the picture is 330 high and the box starts at 100;
    /// open, it is 530 high and everything of the box moves down 200 to make room for the raised
    /// lid.
    /// </summary>
    private static void Chest(Painter p, bool open)
    {
        var paint = new NoiseBrush(C("#6a6058"), C("#a8a094"), 20, 3, p.SeedFor(1), 1.4f);
        var top = open ? 200f : 0f;
        p.Group(3, (Shape.Rect(10, top + 100, 500, 220), paint));
        p.Fill(Shape.Rect(10, top + 100, 500, 220), new LinearGradientBrush(V(0, top + 100), V(0, top + 320), C("#000000", 0f), C("#000000", 0.45f)));
        foreach (var x in new[] { 30f, 470f }) p.Fill(Shape.Rect(x, top + 100, 20, 220), C("#8a7a5a", 0.5f));
        // The closed chest ends here, since nothing below applies to it. ChestLid repeats this
        // lid's rectangle and colours as a piece of its own at the same place in the room, so a
        // change to one must be made in the other.
        if (!open)
        {
            p.Group(3, (Shape.RoundedRect(0, 10, 520, 100, 20), paint));
            return;
        }
        // Lid thrown back, the dark inside, tin soldiers and a headless bear.
        p.Group(3, (Shape.Polygon(V(10, 300), V(510, 300), V(480, 60), V(40, 60)), paint));
        p.Fill(Shape.Polygon(V(30, 290), V(490, 290), V(466, 80), V(54, 80)), C("#6a5a4a", 0.6f));
        // The dark opening is painted over the top of the box front, and the toys come after it so
        // that they seem to stand inside. The soldiers' bodies span y 270 to 310 and so reach 10
        // into the dark.
        p.Fill(Shape.Rect(24, 300, 472, 40), C("#0a0606"));
        for (var i = 0; i < 4; i++) { var x = 80 + i * 40f; p.Fill(Shape.Rect(x, 270, 14, 40), C("#8a1010")); p.Fill(Shape.Circle(x + 7, 262, 8), C("#c8a888")); p.Fill(Shape.Rect(x, 246, 14, 10), C("#101010")); }
        var fur = new NoiseBrush(C("#4a3020"), C("#8a6040"), 6, 2, p.SeedFor(2), 2f);
        p.Group(2, (Shape.Ellipse(390, 290, 56, 44), fur), (Shape.Circle(350, 250, 18), fur), (Shape.Circle(430, 250, 18), fur));
        p.Fill(Shape.Ellipse(390, 252, 18, 8), C("#d8d0bc"));
        p.Fill(Shape.Line(V(380, 256), V(376, 270), 3), C("#c8c0a8"));
    }

    private static void Lock(Painter p)
    {
        p.Group(3, (Shape.RoundedRect(10, 20, 60, 64, 8), Ink.Brass(new Frame(V(10, 20), 0), 0, 64)));
        p.Fill(Shape.Arc(40, 22, 18, 180, 180, 7), C("#8a8070"));
        p.Fill(Shape.Circle(40, 46, 7), C("#1a1004"));
        p.Fill(Shape.Rect(37, 48, 6, 16), C("#1a1004"));
    }

    private static void ChestLid(Painter p) => p.Group(3, (Shape.RoundedRect(0, 10, 520, 100, 20), new NoiseBrush(C("#6a6058"), C("#a8a094"), 20, 3, p.SeedFor(1), 1.4f)));

    private static void Schedule(Painter p)
    {
        var s = Shape.Polygon(V(10, 20), V(150, 6), V(160, 90), V(20, 104));
        PaperKit.Sheet(p, s, "#e0d4b0", "#a8946a");
        // The ruled lines rise 10 over a width of 110, close to the tilt of the sheet's top edge,
        // so they look printed on the slanted paper.
        for (var k = 0; k < 5; k++) p.Fill(Shape.Line(V(30, 30 + k * 14), V(140, 20 + k * 14), 1.5f), C("#2a4a8a", 0.5f));
        PaperKit.ScrawlLoop(p, C("#c02020", 0.8f), 3, 4, 120, 70, 12, 16);
    }

    private static void SmallShelf(Painter p)
    {
        // The shelf as seen in the room; the dolls stand on it (their sprites, scaled down).
        p.Shadow(Shape.Rect(0, 150, 600, 24), 0, 12, 16, Color.black.WithAlpha(0.6f));
        p.Fill(Shape.Rect(0, 150, 600, 24), Ink.Wood(p, 1, "#d8d0c0", "#f0e8dc", 6));
        foreach (var x in new[] { 60f, 540f }) p.Fill(Shape.Polygon(V(x - 10, 174), V(x + 10, 174), V(x, 200)), C("#b8b0a0"));
        // Doll places are 120 apart here against 290 in the close-up, a scale of about 0.41. Place
        // i gets i + 1 dots, centred by starting i * 6 to the left: the fifth has dots from 516 to
        // 564 around 540. The counts must match those that Pieces gives to Sticker.
        for (var i = 0; i < 5; i++) { var x = 60 + i * 120f; for (var d = 0; d <= i; d++) p.Fill(Shape.Circle(x - i * 6 + d * 12, 186, 4), C("#c02020")); }
    }

    private static void Chalk(Painter p)
    {
        var chalk = C("#e8e8e0", 0.8f);
        PaperKit.Scrawl(p, chalk, 4, 1, V(20, 20), V(460, 20), V(460, 170), V(20, 170), V(20, 20));
        var letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        // Laid out as the board is, seven a row and the last row moved in by one.
        (float X, float Y) At(int i) => (50 + i % 7 * 56 + (i / 7 == 3 ? 56 : 0), 30 + i / 7 * 36);
        for (var i = 0; i < 26; i++) { var (x, y) = At(i); PaperKit.Hand(p, letters[i].ToString(), x, y, 20, C("#e0e0d8", 0.7f), i); }
        // The circled letter is found through the same layout function, so the loops follow it if
        // the grid changes. Q is index 16, column 2 of row 2, at (162, 102); the offset of (8, 10)
        // moves the centre onto the letter, and the three loops grow outwards.
        var (qx, qy) = At(letters.IndexOf('Q'));
        var q = V(qx + 8, qy + 10);
        for (var k = 0; k < 3; k++) PaperKit.ScrawlLoop(p, C("#f0f0e8", 0.9f), 3, 10 + k, q.x, q.y, 18 + k * 6, 15 + k * 4);
    }

    private static void Board(Painter p, float size, bool small)
    {
        // The large board ignores any other shape and takes a height of 880, which must match the
        // height Pieces gives to AlphabetBoard.
        var w = size; var h = small ? size : 880;
        // The small board keeps its cast shadow inside the picture, so no edge of it shows on the wallpaper.
        var board = small ? Shape.RoundedRect(22, 14, w - 44, h - 50, 10) : Shape.RoundedRect(6, 6, w - 12, h - 12, 24);
        p.Shadow(board, 6, 12, 20, Color.black.WithAlpha(0.7f));
        p.Fill(board, new WoodBrush(C("#b8a47a"), C("#e8d8b0"), p.SeedFor(1), small ? 4 : 10));
        p.Stroke(board, small ? 6 : 14, C("#6a4a2a"));
        // The close-up board stays blank because its letters are separate props laid over it. The
        // small one has them painted in, with the same alternation of red and blue as Letter.
        if (!small) return;
        for (var i = 0; i < 26; i++)
        {
            var ch = ((char)('A' + i)).ToString();
            // Seven a row, the last row moved in by one: the tiles of the close-up.
            var x = 36 + i % 7 * 52 + (i / 7 == 3 ? 52 : 0); var y = 46 + i / 7 * 80;
            p.Text(ch, x + 20, y, 40, i % 2 == 0 ? C("#a01818") : C("#1a3a8a"), TextAlign.Center, bold: true);
        }
    }

    private static void Plaster(Painter p, float size, bool hole)
    {
        // Sizes above 500 mean the close-up, whose height of 880 must match HollowWallReveal. All
        // marks are scaled by s, which is 1 in the room and about 3.38 in the close-up, so the
        // cracks and the cross keep their proportions to the width.
        var w = size; var h = size > 500 ? 880 : size;
        var s = w / 420f;
        p.Fill(Shape.Rect(0, 0, w, h), new NoiseBrush(C("#8a8478"), C("#c8c0b0"), 30 * s, 4, p.SeedFor(1), 1.5f));
        p.Fill(Shape.Rect(0, 0, w, h), new LinearGradientBrush(V(0, 0), V(0, h), C("#000000", 0.1f), C("#000000", 0.4f)));
        var c = V(w / 2, h / 2);
        if (hole)
        {
            // Broken through where the board hung: only the ragged hole, the papered wall round it is the room's.
            p.Clear(Color.clear);
            // The frame starts up and left of the middle by 150 and 236 units at the hole's own
            // scale: for a size of 420 that is about (82.5, 9.4). The 0.85 appears in both the
            // offset and the scale, and changing it in one place would shift the hole off the
            // spot.
            Breakage.SmashedPlaster(p, new Frame(V(w / 2 - 150 * s * 0.85f, h / 2 - 236 * s * 0.85f), 0, 0.85f * s), 2, "#6a6458", "#b8b0a0");
            return;
        }
        // Eight cracks leave the centre 0.8 radians apart, the last at 5.6, which nearly closes
        // the circle. The outer point of each is turned a little further than the middle one, so
        // the cracks bend.
        for (var i = 0; i < 8; i++) { var a = i * 0.8f; PaperKit.Scrawl(p, C("#3a3428", 0.7f), 2.5f * s, i, c, c + V(MathF.Cos(a) * 140 * s, MathF.Sin(a) * 120 * s), c + V(MathF.Cos(a + 0.2f) * 190 * s, MathF.Sin(a + 0.3f) * 170 * s)); }
        PaperKit.Scrawl(p, C("#f0f0e8", 0.9f), 9 * s, 20, c + V(-70 * s, -70 * s), c + V(70 * s, 70 * s));
        PaperKit.Scrawl(p, C("#f0f0e8", 0.9f), 9 * s, 21, c + V(70 * s, -70 * s), c + V(-70 * s, 70 * s));
    }

    private static void Dust(Painter p)
    {
        var seed = p.SeedFor(1);
        for (var i = 0; i < 20; i++)
        {
            // Index i with three different seeds gives place and radius independently, and the
            // softness grows with the radius so that large clouds blur as much for their size as
            // small ones.
            var x = 40 + Hash.Unit(i, seed) * 220; var y = 40 + Hash.Unit(i, seed + 1) * 160; var r = 20 + 40 * Hash.Unit(i, seed + 2);
            p.Fill(Shape.Circle(x, y, r), C("#d8d0c0", 0.35f), softness: r * 0.7f);
        }
    }

    private static void Puff(Painter p)
    {
        // The centres step right by 14 and cycle through heights 64, 80 and 96, which gives a
        // lumpy cloud that is the same every time.
        for (var i = 0; i < 7; i++) p.Fill(Shape.Circle(60 + i * 14, 80 + (i % 3 - 1) * 16, 30), C("#ffffff", 0.35f), softness: 20);
    }

    private static void DollsZoom(Painter p)
    {
        p.Clear(C("#140c0e"));
        Ink.FinishView(p, 0.5f);
    }

    private static void DollsZoomBack(Painter p)
    {
        Wallpaper(p, new Rect(0, 0, 2220, 1080), 9);
        p.Fill(Shape.Rect(0, 0, 2220, 1080), C("#000000", 0.45f));
        p.Shadow(Shape.Rect(150, ShelfTop, 1920, 50), 0, 20, 30, Color.black.WithAlpha(0.8f));
        p.Fill(Shape.Rect(150, ShelfTop, 1920, 50), Ink.Wood(p, 2, "#b8b0a0", "#e8e0d0", 8));
        // The light's centre lies at y = 1100, below the picture's bottom edge of 1080, so the
        // pink rises from beneath the shelf. It comes after the dark wash, which would otherwise
        // dull it.
        p.Glow(V(1110, 1100), 1400, C("#ff7aa0"), 0.18f, 0.6f);
        p.Vignette(0.5f, 0.4f, 1.2f);
        p.Grain(0.04f);
    }

    private static void Sticker(Painter p, int dots)
    {
        p.Group(2, (Shape.RoundedRect(10, 10, 160, 70, 12), C("#e8e0c8")));
        // The row of dots is centred on x = 90 by starting 14 to the left for every dot after the
        // first: five dots run from 34 to 146, inside the card's 10 to 170.
        for (var d = 0; d < dots; d++) p.Fill(Shape.Circle(90 - (dots - 1) * 14 + d * 28, 45, 10), C("#b01818"));
    }

    /// <summary>A porcelain doll: a cracked white face with glassy eyes, painted cheeks, a costume of its own.</summary>
    private static void Doll(Painter p, int kind)
    {
        var cx = DollWidth / 2f;
        (string main, string trim) = kind switch
        {
            0 => ("#1a2a5a", "#e8e8e0"),
            1 => ("#e8e4dc", "#b01818"),
            2 => ("#6a1a6a", "#e0c030"),
            3 => ("#c8a8b0", "#f0e8e0"),
            _ => ("#e8b8c8", "#f8f0f0"),
        };
        // The dark end of the cloth is derived by mixing the main colour 40 percent towards black,
        // so a costume needs just one cloth colour.
        var cloth = new NoiseBrush(Color.Lerp(C(main), Color.black, 0.4f), C(main), 16, 3, p.SeedFor(kind), 1.4f);
        var porcelain = new RadialGradientBrush(V(cx - 14, 110), 80, C("#f4f0e8"), C("#d0c8bc"), C("#8a8478"));
        var dress = kind == 4 ? Shape.Polygon(V(cx - 30, 200), V(cx + 30, 200), V(cx + 110, 330), V(cx - 110, 330)) : Shape.Polygon(V(cx - 44, 200), V(cx + 44, 200), V(cx + 66, 380), V(cx - 66, 380));
        p.Group(3, (Shape.Line(V(cx - 24, 370), V(cx - 28, 450), 16), porcelain), (Shape.Line(V(cx + 24, 370), V(cx + 28, 450), 16), porcelain),
            (dress, cloth), (Shape.Line(V(cx - 44, 214), V(cx - 70, 320), 16), porcelain), (Shape.Line(V(cx + 44, 214), V(cx + 70, 320), 16), porcelain),
            (Shape.Ellipse(cx, 120, 62, 70), porcelain));
        // Costume details.
        switch (kind)
        {
            case 0: p.Fill(Shape.Polygon(V(cx - 40, 204), V(cx + 40, 204), V(cx, 250)), C(trim)); p.Group(2, (Shape.Ellipse(cx, 56, 56, 16), C("#f0f0e8"))); break;
            case 1: p.Fill(Shape.Rect(cx - 10, 240, 20, 50), C(trim)); p.Fill(Shape.Rect(cx - 25, 255, 50, 20), C(trim)); p.Group(2, (Shape.Rect(cx - 40, 44, 80, 30), C("#f0f0e8"))); break;
            case 2: foreach (var y in new[] { 240f, 290f, 340f }) p.Fill(Shape.Circle(cx, y, 9), C(trim)); p.Group(2, (Shape.Polygon(V(cx - 40, 64), V(cx + 40, 64), V(cx + 6, -2)), C(trim))); p.Fill(Shape.Circle(cx, 138, 10), C("#c01010")); break;
            case 3: p.Group(2, (Shape.Ellipse(cx - 30, 30, 16, 50), cloth), (Shape.Ellipse(cx + 30, 30, 16, 50), cloth)); break;
            default: p.Fill(Shape.Polygon(V(cx - 90, 320), V(cx + 90, 320), V(cx + 110, 334), V(cx - 110, 334)), C(trim)); p.Fill(Shape.Ellipse(cx, 60, 30, 12), C("#4a2a18")); break;
        }
        // Glassy eyes that stare, rosy cheeks, a small red mouth; a crack down one cheek.
        foreach (var sx in new[] { -1f, 1f })
        {
            p.Fill(Shape.Ellipse(cx + sx * 22, 112, 14, 15), C("#f8f8f4"));
            p.Fill(Shape.Circle(cx + sx * 22, 114, 10), new RadialGradientBrush(V(cx + sx * 22, 114), 10, C("#4a6a8a"), C("#0a1a2a")));
            p.Fill(Shape.Circle(cx + sx * 22, 114, 4), C("#000000"));
            p.Fill(Shape.Circle(cx + sx * 22 - 4, 109, 3), C("#ffffff"));
            p.Fill(Shape.Line(V(cx + sx * 10, 96), V(cx + sx * 36, 92), 3), C("#3a2a1a"));
            p.Fill(Shape.Circle(cx + sx * 36, 140, 11), C("#e07080", 0.45f), softness: 6);
        }
        p.Fill(Shape.Ellipse(cx, 152, 9, 5), C("#a01818"));
        PaperKit.Scrawl(p, C("#3a3028", 0.8f), 1.6f, kind + 30, V(cx + 30, 70), V(cx + 20, 110), V(cx + 34, 150), V(cx + 22, 176));
        var hair = kind switch { 0 => "#3a2010", 1 => "#c8a050", 2 => "#c04010", 3 => "#e8e0d8", _ => "#4a2a18" };
        if (kind != 3)
        {
            // A fringe above the brows and ringlets down both sides, leaving the stare clear.
            p.Fill(Shape.Arc(cx, 110, 58, 200, 140, 22), C(hair));
            foreach (var sx in new[] { -1f, 1f }) for (var i = 0; i < 3; i++) p.Fill(Shape.Line(V(cx + sx * (50 + i * 6), 80), V(cx + sx * (56 + i * 8), 170 + i * 14), 9), C(hair));
        }
        // Shading comes last so that it darkens costume, skin and hair alike towards the feet.
        Lighting.Shade(p, new LinearGradientBrush(V(0, 0), V(0, DollHeight), C("#000000", 0f), C("#000000", 0.35f)));
    }

    private static void Letter(Painter p, char ch)
    {
        var tile = Shape.RoundedRect(6, 6, LetterSize - 12, LetterSize - 12, 12);
        p.Shadow(tile, 3, 6, 8, Color.black.WithAlpha(0.5f));
        p.Fill(tile, new WoodBrush(C("#c8b48a"), C("#efe2c0"), p.SeedFor(1), 6));
        p.Stroke(tile, 3, C("#6a4a2a", 0.8f));
        // Q is drawn fainter, then veiled with patches of the tile's light colour. The veil must
        // follow the text, as it is what rubs parts of the letter away.
        var worn = ch == 'Q';
        var color = (ch - 'A') % 2 == 0 ? C("#a01818") : C("#1a3a8a");
        p.Text(ch.ToString(), LetterSize / 2f, 34, 82, worn ? color.WithAlpha(0.6f) : color, TextAlign.Center, bold: true);
        if (worn) p.Fill(tile, new NoiseBrush(C("#efe2c0", 0f), C("#efe2c0", 0.6f), 10, 2, p.SeedFor(2), 2.5f));
    }
}
