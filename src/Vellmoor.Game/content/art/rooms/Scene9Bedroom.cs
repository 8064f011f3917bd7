/*
 * Paints one room as a set of pictures: Pieces lists them, pairing names and rectangles with the
 * code that draws them. Full views lay down a background and finish with Ink.FinishView, while
 * props are drawn in pixels counted from their own top left corner. Things with several states,
 * such as the door or the piano, use one method with a flag and the same rectangle, so their
 * pictures can replace each other in place. Shared tables carry the puzzles: Keys and Stickers tie
 * piano keys to notebook notes, and Sum places both the matches and their grooves.
 */
using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 9, the master bedroom in moonlight through lace: a four-poster bed, a tall wardrobe, door 5 with
/// its bolt and the hole into the nursery; on the right an upright piano under a window the police
/// lights wash red and blue. The piano keys, the matches of the sum and the spares are separate pictures
/// laid where the close-ups need them.
/// </summary>
internal static class Scene9BedroomArt
{
    /// <summary>
    /// Goes to the piece list and to Backdrop.Blurred, so the close-ups look up their backdrops
    /// under the same scene as the views listed in Pieces.
    /// </summary>
    public const string SCENE = SceneNames.Scene9Bedroom;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Runs parallel to Stickers: index i names the key, picks its colour and sets its place from
    /// the left. Reordering one array alone would put letters on the wrong colours.
    /// </summary>
    public static readonly char[] Keys = ['C', 'D', 'E', 'F', 'G', 'A', 'B'];
    /// <summary>
    /// One colour per entry of Keys. Piano and Notebook refer to these by number, so index 6 is the
    /// pink of B and index 0 the red of C; moving an entry changes the tune they show.
    /// </summary>
    public static readonly string[] Stickers = ["#c82020", "#e07820", "#e8d030", "#40a040", "#60b8e8", "#2a3a9a", "#e070b0"];
    /// <summary>
    /// The first white key in close-up pixels. Seven keys of 186 run from x = 460 to 460 + 7 × 186
    /// = 1762, and from y = 540 to 940; PianoCloseUp builds the case round the same numbers.
    /// </summary>
    public const float KeyLeft = 460, KeyTop = 540, KeyWidth = 186, KeyHeight = 400;

    /// <summary>The sum "5 − 2 = 7" in matches: the segments of each glyph and where its box starts (close-up pixels).</summary>
    private static readonly (string Segments, float X)[] Sum = [("afgcd", 470), ("-", 700), ("abged", 900), ("=", 1130), ("abc", 1360)];
    /// <summary>
    /// Top of the glyph boxes in close-up pixels. Lid has to take its own origin off again before
    /// it can use this value.
    /// </summary>
    public const float SumTop = 400;

    /// <summary>
    /// Turns Sum into one rectangle per match, in close-up pixels and in the order the glyphs and
    /// their segment letters are written. Pieces numbers the matches from that order: 5 + 1 + 5 + 2
    /// + 3 = 16, with Match1 to Match5 for the first digit, Match6 for the minus and Match12 and
    /// Match13 for the equals sign. Reordering the letters in Sum would move the names to other
    /// matches.
    /// </summary>
    public static IReadOnlyList<Rect> FigureMatches()
    {
        var list = new List<Rect>();
        foreach (var (segs, x) in Sum)
        {
            // The minus lies at y = 400 + 126 = 526. The bars of the equals sign, at 500 and 552,
            // sit evenly about that height, so the two signs line up. Lid repeats these three
            // offsets and must change with them.
            if (segs == "-") list.Add(new Rect(x, SumTop + 126, Matches.MatchLength, Matches.MatchWidth));
            else if (segs == "=") { list.Add(new Rect(x, SumTop + 100, Matches.MatchLength, Matches.MatchWidth)); list.Add(new Rect(x, SumTop + 152, Matches.MatchLength, Matches.MatchWidth)); }
            else foreach (var c in segs) list.Add(Matches.Segment(c, x, SumTop));
        }
        return list;
    }

    /// <summary>
    /// Chains the fixed pictures first, then adds the seven keys and the sixteen matches in loops.
    /// Rectangles are in the pixels of the view they are laid on, and each painter gets a surface
    /// whose origin is its rectangle's corner. The keys belong on PianoCloseUp by their
    /// coordinates, although they join the list after the matchbox pictures.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces()
    {
        var l = new PieceList(SCENE)
            .View("BedroomLeft", BedroomLeft)
            .Prop("WallHoleBack", 690, 330, 300, 460, WallHole)
            .Prop("BedroomDoorBolted", 1460, 230, 260, 700, p => Door(p, false))
            .Prop("BedroomDoorOpen", 1460, 230, 260, 700, p => Door(p, true))
            .Prop("WardrobeLock", 1015, 180, 420, 760, p => Wardrobe(p, false))
            .Prop("WardrobeInside", 1015, 180, 420, 760, p => Wardrobe(p, true))
            .Prop("MatchboxControl", 1115, 330, 220, 60, SmallBox)
            .View("BedroomRight", BedroomRight)
            .Prop("PianoInRoom", 560, 420, 760, 540, p => Piano(p, false))
            .Prop("PianoLidShut", 560, 420, 760, 540, p => Piano(p, true))
            .Prop("PoliceWindow", 1400, 140, 420, 600, p => Window(p, 0))
            .Prop("PoliceWindowRed", 1400, 140, 420, 600, p => Window(p, 1), false)
            .Prop("PoliceWindowBlue", 1400, 140, 420, 600, p => Window(p, 2), false)
            .Prop("SkeletonSlumped", 1180, 560, 320, 420, Slumped)
            .Prop("ClosetKeyPickup", 1250, 800, 90, 90, p => IconArt.Inlay(p, "KeyFromBedroomCloset", new Rect(0, 0, 90, 90)))
            .View("PianoCloseUp", PianoCloseUp)
            .Prop("Notebook", 760, 125, 700, 390, Notebook)
            .View("SkeletonScare", SkeletonScare)
            .View("MatchboxCloseUp", MatchboxCloseUp)
            .Prop("MatchboxLid", 360, 250, 1500, 560, p => Lid(p, false))
            .Prop("BoxLidOpen", 360, 250, 1500, 560, p => Lid(p, true))
            .Prop("Key6InBox", 960, 420, 300, 200, KeyInBox)
            .Prop("MatchesAppearFX", 360, 250, 1500, 560, AppearGlow, false)
            .Prop("CorrectMatch", 1600, 480, Matches.MatchWidth, Matches.MatchLength, p => Matches.Match(p, new Rect(0, 0, p.Width, p.Height), true))
            .Prop("CorrectMatch2", 1660, 480, Matches.MatchWidth, Matches.MatchLength, p => Matches.Match(p, new Rect(0, 0, p.Width, p.Height), true))
            .Prop("CorrectPosition", 700 + 44, SumTop + 82, Matches.MatchWidth, Matches.MatchLength, Spot, false)
            .Prop("MatchHintGhost", 1600, 480, Matches.MatchWidth, Matches.MatchLength, p => Matches.Match(p, new Rect(0, 0, p.Width, p.Height), true, 0.45f), false);
        for (var i = 0; i < 7; i++)
        {
            // The copy is needed because a for loop has a single i that all its lambdas would
            // share. A painter run after the loop would then see i = 7, past the end of Keys and
            // Stickers.
            var k = i;
            l.Prop("Key" + Keys[i], KeyLeft + i * KeyWidth, KeyTop, KeyWidth, KeyHeight, p => PianoKey(p, k));
        }
        // The same rectangles other code gets from FigureMatches, so the pictures and any use of
        // that list agree by index: entry 0 is Match1.
        var figure = FigureMatches();
        for (var i = 0; i < figure.Count; i++)
        {
            var r = figure[i];
            l.Prop("Match" + (i + 1), r.x, r.y, r.width, r.height, p => Matches.Match(p, new Rect(0, 0, p.Width, p.Height), true));
        }
        return l.Items;
    }

    /// <summary>
    /// Shared background of both room views. The number n is passed on to the wall, the boards (n +
    /// 2) and the skirting (n + 3) to vary their grain; the left view uses 1 and the right 21,
    /// which keeps the two walls from looking alike.
    /// </summary>
    private static void Room(Painter p, int n)
    {
        // Dark damask walls, a skirting board and a worn floor; moonlight falls through lace from the left.
        Masonry.Wall(p, new Rect(0, 0, 2220, 900), n, "#1a2028", "#34404a");
        // Whole-number division makes y / 120 the row number, so odd rows start 80 further right,
        // half the 160 spacing: row y = 40 starts at x = 20, row y = 160 at x = 100. That staggers
        // the damask.
        for (var y = 40; y < 880; y += 120)
            for (var x = (y / 120 % 2) * 80 + 20; x < 2220; x += 160)
                p.Fill(Shape.Ellipse(x, y, 22, 40), C("#4a5660", 0.18f));
        Woodwork.Boards(p, new Rect(0, 900, 2220, 180), n + 2);
        // Painted after wall and floor because it covers their joint at y = 900, running from 880
        // to 904.
        p.Fill(Shape.Rect(0, 880, 2220, 24), Ink.Wood(p, n + 3, "#140c06", "#3a2616", 4));
    }

    /// <summary>
    /// Builds the view from back to front: room, moonlight, posts, canopy, curtains, mattress,
    /// quilt, pillows. Later pieces hide the raw edges of earlier ones, such as the post tops
    /// behind the canopy, so the order of the blocks matters.
    /// </summary>
    private static void BedroomLeft(Painter p)
    {
        Room(p, 1);
        // Moonlight through lace: a pale patterned patch across the bed.
        var lace = Shape.Polygon(V(40, 120), V(380, 120), V(580, 900), V(-100, 900));
        p.Fill(lace, new LinearGradientBrush(V(-520, 120), V(-520, 900), C("#9fb4c8", 0.3f), C("#9fb4c8", 0.08f)), BlendMode.Add, softness: 30);
        for (var i = 0; i < 60; i++)
        {
            // t runs from 0 to just under 1 down the patch. The 200 × t moves the lace spots right
            // as they descend, following the slanted right edge, which goes from x = 380 at the
            // top to 580 at the floor.
            var t = i / 60f;
            p.Fill(Shape.Circle(40 + 340 * Hash.Unit(i, 3) + 200 * t, 140 + 740 * t, 10 + 10 * Hash.Unit(i, 4)), C("#000000", 0.15f), softness: 4);
        }
        // The four-poster bed: turned posts, a canopy with its curtains hanging in folds, an old quilt rucked over
        // the mattress and two sunken pillows, all grey with dust in the moonlight.
        var moon = new FigureLight(new Vector2(-0.4f, -1).normalized, C("#b0c4d8"), 0.4f);
        var wood = Ink.Wood(p, 5, "#1a0e06", "#4a2e18", 5, vertical: true);
        var w = new Frame(V(0, 0), 0);
        foreach (var x in new[] { -40f, 636f })
        {
            // The frame is turned by 90 so that lengths along the post run down the picture. The
            // numbers below go in pairs, a distance and a thickness, with distances rising from 0
            // to 720; the post therefore spans y = 200 to 920 and its foot stands on the boards.
            var post = new Frame(V(x, 200), 90);
            var shape = post.Turned(0, 14, 30, 20, 44, 12, 120, 14, 300, 16, 420, 22, 440, 14, 470, 26, 500, 14, 700, 16, 720, 24);
            Ink.Part(p, shape, wood, 3);
            Figures.Form(p, w, shape, moon, 60, 0.6f, 0.6f);
        }
        var canopy = new Outline(w, -80, 180).To(700, 180).To(700, 236).Curve(620, 250, 560, 236, 500, 250).Curve(420, 262, 360, 244, 300, 256)
            .Curve(220, 266, 140, 246, 60, 258).Curve(0, 266, -40, 250, -80, 256).Shape();
        Ink.Part(p, canopy, new NoiseBrush(C("#2a0c10"), C("#5a2026"), 24, 3, p.SeedFor(7), 1.4f), 3);
        Figures.Folds(p, w, canopy, moon, 16, (40, 200, 60, 258), (200, 200, 220, 262), (380, 200, 400, 252), (560, 200, 580, 248));
        Figures.Form(p, w, canopy, moon, 200, 0.5f, 0.5f);
        // dir mirrors one curtain into the other, since each sideways offset is multiplied by it.
        // At the top the left one spans x = -60 to 30 and the right one 650 to 560, both reaching
        // in over the bed.
        foreach (var (x0, dir) in new[] { (-30f, 1f), (620f, -1f) })
        {
            var curtain = new Outline(w, x0 - 30 * dir, 240).To(x0 + 60 * dir, 240).Curve(x0 + 40 * dir, 420, x0 + 20 * dir, 560, x0 + 44 * dir, 700)
                .Curve(x0 + 50 * dir, 780, x0 + 30 * dir, 840, x0 + 40 * dir, 880).To(x0 - 40 * dir, 880).Curve(x0 - 44 * dir, 700, x0 - 30 * dir, 500, x0 - 30 * dir, 240).Shape();
            Ink.Over(p, curtain, new NoiseBrush(C("#220a0e"), C("#4a1a20"), 24, 3, p.SeedFor(8), 1.4f), 2.5f);
            Figures.Folds(p, w, curtain, moon, 12, (x0, 250, x0 - 10 * dir, 880), (x0 + 30 * dir, 250, x0 + 20 * dir, 880));
            Figures.Form(p, w, curtain, moon, 120, 0.6f, 0.5f);
        }
        var mattress = new Outline(w, -20, 640).Curve(200, 628, 420, 632, 620, 640).To(624, 800).Curve(420, 816, 200, 812, -20, 806).Shape();
        Ink.Part(p, mattress, new NoiseBrush(C("#4a4036"), C("#7a6e5e"), 18, 3, p.SeedFor(9), 1.3f), 3);
        var quilt = new Outline(w, -20, 670).Curve(80, 650, 160, 690, 260, 660).Curve(360, 640, 440, 690, 520, 664).Curve(570, 650, 610, 660, 630, 670)
            .Curve(640, 720, 630, 780, 640, 830).Curve(560, 846, 520, 826, 460, 842).Curve(380, 860, 300, 830, 220, 848).Curve(140, 862, 60, 836, -20, 850).Shape();
        Ink.Over(p, quilt, new NoiseBrush(C("#3a1418"), C("#6a2a30"), 40, 3, p.SeedFor(6), 1.4f), 2.5f);
        // Stitch lines are cut to the quilt's outline, because its top and bottom edges wave while
        // the lines all run from 670 to 840.
        for (var x = 20f; x < 620; x += 80) p.Fill(w.Line(x, 670, x + 10, 840, 3).Within(quilt), C("#8a6a30", 0.35f));
        Figures.Folds(p, w, quilt, moon, 18, (120, 680, 100, 850), (300, 660, 320, 840), (470, 680, 440, 840), (560, 670, 600, 830));
        Figures.Form(p, w, quilt, moon, 300, 0.6f);
        // Painted after the quilt so that their lower edges lie over it; the opposite tilts keep
        // the pair from looking stamped.
        foreach (var (x, tilt) in new[] { (110f, -4f), (350f, 5f) })
        {
            var f = new Frame(V(x, 606), tilt);
            var pillow = new Outline(f, 0, -46).Curve(60, -50, 100, -44, 110, -30).Curve(124, -10, 120, 20, 108, 36).Curve(60, 46, -60, 46, -108, 36)
                .Curve(-120, 20, -124, -10, -110, -30).Curve(-100, -44, -60, -50, 0, -46).Shape();
            Ink.Part(p, pillow, new NoiseBrush(C("#8a8478"), C("#c8c0b0"), 20, 3, p.SeedFor(10), 1.2f), 2.5f);
            p.Fill(f.Ellipse(10, -4, 60, 20), C("#000000", 0.25f), softness: 12);
            Figures.Form(p, f, pillow, moon, 200, 0.5f);
        }
        p.Fill(Shape.Rect(-100, 900, 800, 40), C("#000000", 0.5f), softness: 20);
        Ink.FinishView(p, 0.45f);
    }

    private static void WallHole(Painter p) => Breakage.SmashedPlaster(p, new Frame(V(0, 0), 0), 1, "#5a544a", "#a8a090");

    /// <summary>
    /// Draws either state on the same 260 by 700 surface. The open state returns early, so the
    /// bolt, its keeper and the number plate exist only on the shut door.
    /// </summary>
    private static void Door(Painter p, bool open)
    {
        if (open)
        {
            p.Fill(Shape.Rect(20, 10, 220, 680), C("#050403"));
            p.Fill(Shape.Rect(20, 10, 220, 680), new LinearGradientBrush(V(20, 0), V(240, 0), C("#1a1a20", 0.8f), C("#000000", 0f)));
            p.Group(3, (Shape.Polygon(V(20, 10), V(80, 40), V(80, 660), V(20, 690)), Ink.Wood(p, 2, "#2a1808", "#5a3a20", 6, vertical: true)));
            p.Stroke(Shape.Rect(14, 4, 232, 692), 10, C("#20140a"));
            return;
        }
        // Woodwork.Door hands back the rectangle of the leaf, and the bolt and plate are placed
        // from it sideways so that they follow the leaf if its frame changes.
        var leaf = Woodwork.Door(p, new Rect(0, 0, 260, 700), "#2a1808", "#5a3a20", 91);
        var f = new Frame(V(leaf.x + 30, 330), 0);
        p.Group(3, (Shape.Rect(leaf.x + 20, 320, 140, 26), Ink.Iron(f, -13, 13)), (Shape.Rect(leaf.x + 60, 300, 30, 66), Ink.Iron(f, -13, 13)));
        // The keeper comes after the bar on purpose: the bar ends at leaf.x + 160 and this starts
        // at leaf.x + 150, so it hides the last 10 pixels and the bolt looks pushed home.
        p.Fill(Shape.Rect(leaf.x + 150, 310, 20, 46), C("#0a0a0a"));
        p.Fill(Shape.Circle(leaf.center.x, 120, 30), C("#000000", 0f));
        var plate = Shape.RoundedRect(leaf.center.x - 26, 100, 52, 50, 6);
        p.Group(2, (plate, Ink.Brass(new Frame(V(0, 125), 0), -25, 25)));
        p.Text("5", leaf.center.x, 104, 40, C("#2a1a08"), TextAlign.Center, bold: true);
    }

    /// <summary>
    /// The case is common to both states; the shut one adds panels and a lock plate and returns.
    /// The open one paints the dark inside, shelf, rail and coats, and then the doors.
    /// </summary>
    private static void Wardrobe(Painter p, bool open)
    {
        var wood = Ink.Wood(p, 11, "#140a04", "#3e2614", 6, vertical: true);
        p.Group(3, (Shape.Rect(10, 20, 400, 720), wood), (Shape.Rect(0, 0, 420, 40), wood));
        if (!open)
        {
            p.Stroke(Shape.Rect(30, 60, 175, 660), 3, C("#000000", 0.7f));
            p.Stroke(Shape.Rect(215, 60, 175, 660), 3, C("#000000", 0.7f));
            foreach (var x in new[] { 60f, 245f }) p.Fill(Shape.Rect(x, 100, 115, 580), C("#000000", 0.25f));
            var f = new Frame(V(210, 380), 0);
            p.Group(2, (Shape.RoundedRect(186, 350, 48, 70, 6), Ink.Brass(f, -24, 24)));
            p.Fill(Shape.Circle(210, 375, 7), C("#050302")); p.Fill(Shape.Rect(207, 375, 6, 22), C("#050302"));
            return;
        }
        // Doors swung out; inside, moth-eaten coats on a rail and a shelf with the black box.
        p.Fill(Shape.Rect(30, 60, 360, 660), C("#080504"));
        p.Fill(Shape.Rect(30, 210, 360, 14), Ink.Wood(p, 12, "#2a1808", "#5a3a20", 4));
        p.Fill(Shape.Line(V(40, 260), V(380, 260), 6), C("#5a5a5a"));
        string[] coats = ["#2a2a30", "#3a2a20", "#1e2a24", "#30262a"];
        for (var i = 0; i < 4; i++)
        {
            // Coats start 80 apart but flare to 100 at the hem, so each overlaps the one before by
            // 20. The four hems reach from x = 50 to 390 and stay within the dark inside, which
            // spans 30 to 390.
            var x = 70 + i * 80;
            var coat = Shape.Polygon(V(x, 262), V(x + 60, 262), V(x + 80, 660), V(x - 20, 660));
            p.Fill(coat, new NoiseBrush(C(coats[i]), Color.Lerp(C(coats[i]), Color.white, 0.15f), 10, 3, p.SeedFor(20 + i), 1.4f));
            p.Stroke(coat, 2, Ink.Outline);
            Ink.Speckle(p, new Rect(x - 20, 280, 100, 380), coat, 14, C("#000000"), 2, 5, 30 + i);
        }
        // The opened doors are seen nearly edge on, as narrow slants filling the 30 pixels on
        // either side of the inside. They come last, in front of the coats.
        p.Fill(Shape.Polygon(V(0, 0), V(30, 60), V(30, 720), V(0, 740)), wood);
        p.Fill(Shape.Polygon(V(420, 0), V(390, 60), V(390, 720), V(420, 740)), wood);
    }

    private static void SmallBox(Painter p)
    {
        p.Group(3, (Shape.RoundedRect(10, 10, 200, 42, 4), new LinearGradientBrush(V(0, 10), V(0, 52), C("#2a2a2a"), C("#050505"))));
        p.Fill(Shape.Line(V(20, 16), V(200, 16), 2), C("#ffffff", 0.2f));
    }

    private static void BedroomRight(Painter p)
    {
        Room(p, 21);
        // The window light spills down the wall and floor in both colours.
        p.Glow(V(1710, 700), 700, C("#c02030"), 0.12f, 0.7f);
        p.Glow(V(1710, 900), 600, C("#2040c0"), 0.1f, 0.6f);
        p.Fill(Shape.Rect(1180, 960, 300, 40), C("#000000", 0.4f), softness: 16);
        Ink.FinishView(p, 0.45f);
    }

    /// <summary>
    /// The case and the notebook are the same for both states, so only the strip with the keyboard
    /// differs between the lid up and the lid shut.
    /// </summary>
    private static void Piano(Painter p, bool shut)
    {
        var wood = Ink.Wood(p, 31, "#0a0604", "#2e1c10", 5);
        p.Group(3, (Shape.Rect(20, 20, 720, 500), wood), (Shape.Rect(0, 250, 760, 40), wood), (Shape.Rect(40, 470, 40, 70), wood), (Shape.Rect(680, 470, 40, 70), wood));
        p.Fill(Shape.Line(V(60, 60), V(700, 60), 3), C("#ffffff", 0.12f));
        // The notebook on the stand.
        p.Group(2, (Shape.Polygon(V(260, 110), V(500, 110), V(490, 240), V(270, 240)), C("#d8d0bc")));
        // The dots repeat the order of tune in Notebook: 6, 5, 1, 3, 0. The two lists are
        // separate, so a new tune has to be written in both.
        for (var i = 0; i < 5; i++) p.Fill(Shape.Circle(300 + i * 40, 200, 9), C(Stickers[new[] { 6, 5, 1, 3, 0 }[i]]));
        if (shut)
        {
            p.Group(2, (Shape.Rect(10, 240, 740, 60), wood));
            p.Fill(Shape.Rect(380, 298, 30, 12), C("#000000"));
        }
        else
        {
            p.Fill(Shape.Rect(40, 290, 680, 60), C("#e8e0cc"));
            for (var i = 0; i < 21; i++) p.Fill(Shape.Rect(40 + i * 32.4f, 290, 2, 60), C("#5a5040"));
            // Three octaves of seven keys, 21 × 32.4 being about 680. Remainders 2 and 6 are E and
            // B, which have no black key after them; the same rule shapes the close-up.
            for (var i = 0; i < 21; i++) if (i % 7 != 2 && i % 7 != 6) p.Fill(Shape.Rect(60 + i * 32.4f, 290, 18, 36), C("#0a0806"));
        }
        p.Fill(Shape.Rect(20, 350, 720, 170), C("#000000", 0.25f));
    }

    /// <summary>
    /// light picks the sky: 1 is red, 2 is blue and any other value the plain night. Rain, frame
    /// and curtains are painted with the same arguments each time, so only the colour changes when
    /// the pictures alternate.
    /// </summary>
    private static void Window(Painter p, int light)
    {
        var sky = light switch { 1 => C("#6a0e14"), 2 => C("#14286e"), _ => C("#0c1218") };
        p.Fill(Shape.Rect(20, 20, 380, 560), new RadialGradientBrush(V(210, 400), 380, Color.Lerp(sky, Color.white, 0.2f), sky, Color.Lerp(sky, Color.black, 0.6f)));
        Glassware.RainOnGlass(p, new Rect(20, 20, 380, 560), 3, 0.5f);
        var frame = Ink.Wood(p, 2, "#1a1208", "#3a2a18", 4);
        p.Stroke(Shape.Rect(20, 20, 380, 560), 18, frame);
        p.Fill(Shape.Rect(200, 20, 16, 560), frame); p.Fill(Shape.Rect(20, 290, 380, 14), frame);
        // Lace curtains at the sides.
        foreach (var x in new[] { 10f, 320f })
        {
            var lace = Shape.Rect(x, 10, 90, 580);
            p.Fill(lace, new StripeBrush(C("#c8c8c0", 0.5f), C("#c8c8c0", 0.2f), 14, 90));
        }
        // Added over frame and curtains, which is why it follows them: the coloured light then
        // tints the wood and lace as well as the glass. The plain night has no such wash.
        if (light != 0) p.Fill(Shape.Rect(10, 10, 400, 580), sky.WithAlpha(0.15f), BlendMode.Add, softness: 12);
        p.Fill(Shape.Rect(10, 10, 400, 580), new LinearGradientBrush(V(0, 0), V(0, 600), C("#000000", 0.1f), C("#000000", 0.45f)));
    }

    /// <summary>
    /// Paints a seated figure from back to front on a 320 by 420 surface. Each part covers the
    /// joints of the one before: the pelvis hides the tops of the legs, the ribs most of the upper
    /// spine, the arms come over the ribs and the skull over the neck. Moving a joint means moving
    /// its neighbours, as the points are written out by hand.
    /// </summary>
    private static void Slumped(Painter p)
    {
        // Sitting on the floor against the piano: legs out along the boards, the spine sagging back, the skull
        // lolled onto one shoulder, both hands fallen into the lap round the key.
        p.Fill(Shape.Ellipse(190, 405, 150, 16), C("#000000", 0.5f), softness: 10);
        var moon = new FigureLight(new Vector2(0.6f, -1).normalized, C("#b0c4d8"), 0.35f);
        var world = new Frame(V(0, 0), 0);
        var seed = p.SeedFor(11);
        // Listed far leg first so the near one covers it, and dim gives the far leg a duller tone.
        // Mixing knee.x into the seed gives the legs different markings.
        const string bone = "#b8ac90", stain = "#3a2c18";
        // The far leg behind, then the near one: thigh out from the hip, shin down to the boards, the foot fallen aside.
        foreach (var (hip, knee, ankle, dim) in new[] { (V(140, 326), V(230, 368), V(290, 410), true), (V(150, 318), V(250, 340), V(310, 404), false) })
        {
            var tone = dim ? "#8a8068" : bone;
            LongBoneWithFoot(p, world, hip, knee, ankle, moon, seed + (int)knee.x, tone, stain);
        }
        // The pelvis: two flared blades round the hollow, sitting in the dust.
        var pelvis = new Outline(world, 145, 300).Curve(160, 296, 178, 300, 182, 314).Curve(184, 330, 168, 340, 152, 338).Curve(146, 344, 138, 344, 132, 338)
            .Curve(114, 340, 104, 326, 108, 312).Curve(112, 300, 130, 296, 145, 300).Shape();
        p.Fill(pelvis.Grow(2), Ink.Outline);
        p.Fill(pelvis, new NoiseBrush(C(stain), C(bone), 14, 3, seed + 1, 1.2f));
        p.Fill(Shape.Ellipse(145, 322, 12, 9), C("#0a0806"));
        Figures.Form(p, world, pelvis, moon, 80, 0.6f);
        // The spine sagging back against the piano, knuckle by knuckle.
        for (var k = 0; k < 9; k++)
        {
            // Nine bones from the neck (118, 160) to the hips (145, 302), with the sine bending
            // the middle 8 pixels left and leaving both ends in place. For k = 4, t is 0.5 and the
            // bone lies at (123.5, 231).
            var t = k / 8f; var at = Vector2.Lerp(V(118, 160), V(145, 302), t) + V(-8 * MathF.Sin(MathF.PI * t), 0);
            var v = Shape.Ellipse(at.x, at.y, 9 - 2 * t, 6.5f);
            p.Fill(v.Grow(1.5f), Ink.Outline); p.Fill(v, C(bone)); p.Fill(Shape.Ellipse(at.x + 2, at.y + 2, 6, 3), C("#000000", 0.3f), softness: 2);
        }
        Figures.Ribcage(p, new Frame(V(132, 168), 8, 0.4f), moon, bone);
        // The arms hanging from the shoulders, the forearms folded into the lap, the hands fallen round the key.
        foreach (var (shoulder, elbow, wrist, toward) in new[] { (V(92, 178), V(78, 262), V(112, 300), V(1, 0.3f)), (V(160, 180), V(170, 262), V(124, 298), V(-0.8f, 0.6f)) })
        {
            Figures.LongBone(p, world, shoulder, elbow, 15, moon, seed + (int)shoulder.x, bone, stain);
            Figures.LongBone(p, world, elbow, wrist, 12, moon, seed + (int)wrist.x, bone, stain);
            Figures.BonyHand(p, wrist, toward, 0.42f, 1.1f, seed + (int)elbow.x, C(bone));
        }
        // The skull lolled onto one shoulder, the jaw fallen open, the grey hair still on it.
        var head = new Frame(V(106, 112), 24, 0.32f);
        // Hair goes on before the skull so that it hangs behind it; the three loose strands come
        // after and fall across the face.
        Figures.HangingHair(p, head, 230, -180, 300, p.SeedFor(8), 30, "#141210", "#6a645a");
        Figures.Skull(p, head, moon, p.SeedFor(9), 0.7f, null, "#b4a684", "#2a2012");
        foreach (var (x, len) in new[] { (-80f, 260f), (70f, 240f), (100f, 200f) })
            Figures.Strand(p, head, V(x, -170), len, 6, 4, C("#5a544a", 0.9f), p.SeedFor(10) + (int)x);
    }

    /// <summary>A leg's thigh and shin, and the little bones of the foot fallen open at the ankle.</summary>
    private static void LongBoneWithFoot(Painter p, Frame f, Vector2 hip, Vector2 knee, Vector2 ankle, FigureLight light, int seed, string bone, string stain)
    {
        // Only the two long bones go through the frame f. The foot is drawn straight in picture
        // pixels, so the points and f agree only while f is the unmoved, unturned frame that
        // Slumped passes.
        Figures.LongBone(p, f, hip, knee, 17, light, seed, bone, stain);
        Figures.LongBone(p, f, knee, ankle, 14, light, seed + 1, bone, stain);
        var d = (ankle - knee).normalized;
        for (var i = 0; i < 4; i++)
        {
            // Toes fan up and to the right: before the small push along the shin, the first ends
            // at (14, -10) from the ankle and the fourth at (20, -25). The fan does not turn with
            // the leg, so it suits shins that run down to the right.
            var toe = ankle + V(14 + i * 2, -10 - i * 5) + d * 4;
            Bones.Bone(p, ankle + V(2, -i * 3), toe, 4.5f, C(bone));
        }
        var heel = Shape.Ellipse(ankle.x - 2, ankle.y + 1, 8, 6);
        p.Fill(heel.Grow(1.5f), Ink.Outline); p.Fill(heel, C(bone));
    }

    private static void PianoCloseUp(Painter p)
    {
        // The backdrop is found by the name its view has in Pieces, so renaming that view means
        // changing this string as well.
        Backdrop.Blurred(p, SCENE, "BedroomRight", 0.7f);
        var wood = Ink.Wood(p, 41, "#0a0604", "#2a1a0e", 6);
        // The case leaves a gap for the keys from y = 540 to 940. The lower board takes what
        // remains of the 1080 pixel height, 1080 - 540 - 400 = 140.
        p.Group(4, (Shape.Rect(300, 0, 1620, KeyTop), wood), (Shape.Rect(380, KeyTop + KeyHeight, 1460, 1080 - KeyTop - KeyHeight), wood));
        p.Fill(Shape.Rect(KeyLeft - 20, KeyTop - 40, 7 * KeyWidth + 40, 40), Ink.Wood(p, 42, "#1a0e06", "#3a2414", 4));
        // A dark bed under the white keys. Each key picture is drawn 3 pixels in from its sides,
        // and the bed shows as a 6 pixel line between neighbours.
        p.Fill(Shape.Rect(KeyLeft, KeyTop, 7 * KeyWidth, KeyHeight), C("#0a0806"));
        // Black keys painted only, between the white ones.
        foreach (var i in new[] { 0, 1, 3, 4, 5 })
        {
            // Each black key is centred on the border after white key i: for i = 0 the border is
            // at 646 and the key spans 596 to 696. Indexes 2 and 6, E and B, are left out.
            var x = KeyLeft + (i + 1) * KeyWidth - 50;
            p.Group(2, (Shape.RoundedRect(x, KeyTop, 100, 260, 6), new LinearGradientBrush(V(x, 0), V(x + 100, 0), C("#2a2624"), C("#0a0808"), C("#000000"))));
        }
        Ink.FinishView(p, 0.45f);
    }

    /// <summary>
    /// Draws white key i with its sticker and letter, using the same index into Keys and Stickers.
    /// The sticker's top, at 340 - 38 = 302, stays clear of the black keys, which end at 260.
    /// </summary>
    private static void PianoKey(Painter p, int i)
    {
        var key = Shape.RoundedRect(3, 0, KeyWidth - 6, KeyHeight - 4, 8);
        p.Fill(key, new LinearGradientBrush(V(0, 0), V(0, KeyHeight), C("#d8d0bc"), C("#e8e2d0"), C("#a89c84")));
        p.Stroke(key, 3, Ink.Outline);
        // The black keys overhang the white ones: painted again over this key's top corners.
        if (i != 0 && i != 3) p.Fill(Shape.RoundedRect(-50, 0, 100, 260, 6), C("#0a0808"));
        if (i != 2 && i != 6) p.Fill(Shape.RoundedRect(KeyWidth - 50, 0, 100, 260, 6), C("#0a0808"));
        var cx = KeyWidth / 2f;
        p.Fill(Shape.Circle(cx + 2, 342, 40), C("#000000", 0.4f), softness: 4);
        p.Fill(Shape.Circle(cx, 340, 38), C(Stickers[i]));
        p.Stroke(Shape.Circle(cx, 340, 38), 2, Ink.Outline);
        // Yellow (2) and light blue (4) are too pale for the light lettering, so E and G get dark
        // letters.
        p.Text(Keys[i].ToString(), cx, 318, 44, i is 2 or 4 ? C("#1a1a1a") : C("#f8f4ec"), TextAlign.Center, bold: true);
        Ink.Speckle(p, new Rect(0, 0, KeyWidth, KeyHeight), key, 40, C("#6a5a3a", 0.4f), 1, 3, 7 + i);
    }

    /// <summary>
    /// Page, ruled lines, the pencil fairy and then the notes. The notes are the clue: read from
    /// left to right, their colours name piano keys through Stickers.
    /// </summary>
    private static void Notebook(Painter p)
    {
        p.Group(3, (Shape.Polygon(V(20, 30), V(680, 10), V(690, 380), V(10, 390)), new NoiseBrush(C("#cfc6ae"), C("#e8e0c8"), 20, 3, p.SeedFor(1), 1.2f)));
        // Lines climb 12 pixels towards the right to go with the page, whose top edge rises from y
        // = 30 to 10.
        for (var y = 60; y < 380; y += 32) p.Fill(Shape.Line(V(20, y), V(680, y - 12), 1.5f), C("#7a90b0", 0.5f));
        // A fairy with bat wings in pencil at the left, her dress washed in pink crayon.
        var f = new Frame(V(130, 0), 0);
        var pencil = C("#2a2a2a", 0.8f);
        foreach (var s in new[] { -1f, 1f })
        {
            // s mirrors the wing about the fairy's middle. The outline is written twice, here for
            // the filled shape and below for the pencil stroke, so a change to one needs the same
            // change in the other.
            var wing = new Outline(f, s * 8, 150).Curve(s * 30, 110, s * 70, 80, s * 96, 90).Curve(s * 84, 110, s * 90, 124, s * 100, 136)
                .Curve(s * 80, 140, s * 76, 156, s * 84, 174).Curve(s * 60, 168, s * 40, 176, s * 10, 168).Shape();
            p.Fill(wing, C("#3a3a3a", 0.35f));
            new Outline(f, s * 8, 150).Curve(s * 30, 110, s * 70, 80, s * 96, 90).Curve(s * 84, 110, s * 90, 124, s * 100, 136)
                .Curve(s * 80, 140, s * 76, 156, s * 84, 174).Curve(s * 60, 168, s * 40, 176, s * 10, 168).Stroke(p, 2.5f, 2, pencil);
            // The ribs of the wing end on three points of its outline, (96, 90), (100, 136) and
            // (84, 174); they must move with it.
            foreach (var (x, y) in new[] { (96f, 90f), (100f, 136f), (84f, 174f) }) new Outline(f, s * 10, 156).Curve(s * x * 0.5f, y + 20, s * x * 0.8f, y + 6, s * x, y).Stroke(p, 1.5f, 1, pencil);
        }
        var dress = new Outline(f, 0, 140).Curve(14, 140, 18, 160, 20, 176).Curve(30, 200, 40, 220, 36, 238).Curve(12, 246, -12, 246, -36, 238).Curve(-40, 220, -30, 200, -20, 176).Curve(-18, 160, -14, 140, 0, 140).Shape();
        p.Fill(dress, C("#c070a0", 0.7f));
        for (var x = -30f; x < 34; x += 7) p.Fill(f.Line(x, 178, x + 10, 240, 1.4f).Within(dress), C("#8a3a70", 0.5f));
        new Outline(f, 0, 140).Curve(14, 140, 18, 160, 20, 176).Curve(30, 200, 40, 220, 36, 238).Curve(12, 246, -12, 246, -36, 238).Curve(-40, 220, -30, 200, -20, 176).Curve(-18, 160, -14, 140, 0, 140).Stroke(p, 2.5f, 2, pencil);
        p.Fill(f.Circle(0, 118, 19), C("#e8c8b8", 0.8f));
        p.Stroke(f.Circle(0, 118, 19), 2.2f, pencil);
        for (var i = 0; i < 9; i++) new Outline(f, -16 + i * 4, 104).Curve(-22 + i * 5, 94, -26 + i * 7, 110, -30 + i * 7.5f, 130 + (i % 3) * 6).Stroke(p, 1.8f, 1, pencil);
        foreach (var s in new[] { -1f, 1f }) { p.Fill(f.Ellipse(s * 7, 118, 2.6f, 3.4f), C("#000000")); new Outline(f, s * 4, 246).Curve(s * 6, 262, s * 10, 276, s * 12, 290).Stroke(p, 2.4f, 2, pencil); }
        new Outline(f, -6, 128).Curve(-2, 131, 2, 131, 6, 128).Stroke(p, 1.5f, 1.5f, pencil);
        new Outline(f, 20, 170).Curve(40, 160, 50, 140, 56, 120).Stroke(p, 2, 1.5f, pencil);
        p.Fill(f.Circle(58, 116, 5), C("#f0d060", 0.8f));
        // Five coloured note heads: pink, dark blue, orange, green, red.
        int[] tune = [6, 5, 1, 3, 0];
        for (var i = 0; i < 5; i++)
        {
            // Height comes from the position in the row alone, not from the note: the five heads
            // sit at y = 250, 204, 238, 192 and 226. Only the colour tells which key is meant.
            var x = 300 + i * 80; var y = 250 - i % 2 * 40 - i * 6;
            p.Fill(Shape.Ellipse(x, y, 26, 19), C(Stickers[tune[i]]));
            p.Stroke(Shape.Ellipse(x, y, 26, 19), 2, Ink.Outline);
            p.Fill(Shape.Line(V(x + 24, y), V(x + 24, y - 90), 4), C("#1a1a1a"));
        }
    }

    /// <summary>
    /// A full-screen view built about the middle line x = 1110, half of 2220. It clears to near
    /// black instead of using a room, then works forward from the split lid through arms, ribs,
    /// rags and hair to the skull.
    /// </summary>
    private static void SkeletonScare(Painter p)
    {
        p.Clear(C("#050304"));
        p.Glow(V(1110, 980), 1300, C("#a01008"), 0.5f, 0.6f);
        // The black piano lid split open under it, lit red from inside where it climbed out.
        p.Fill(Shape.Polygon(V(0, 860), V(2220, 800), V(2220, 1080), V(0, 1080)), Ink.Wood(p, 2, "#050302", "#1a100a", 8));
        p.Fill(Shape.Polygon(V(260, 840), V(980, 800), V(1110, 850), V(1240, 800), V(1960, 790), V(2060, 900), V(140, 930)), C("#000000"));
        p.Glow(V(1110, 880), 560, C("#ff3010"), 0.35f, 0.35f);
        foreach (var (x0, x1) in new[] { (980f, 1010f), (1240f, 1214f), (1110f, 1128f) })
            p.Fill(Shape.Polygon(V(x0, 800), V(x1, 860), V(x0 + 20, 850)), C("#2a1a10"));
        var light = FigureLight.Below("#ff9a70", 0.6f);
        var seed = p.SeedFor(3);
        var bone = C("#a89a78");
        // Shoulders, arms thrown wide and hands clawing at the edges of the screen.
        foreach (var side in new[] { -1f, 1f })
        {
            // side mirrors the arm, putting the wrists at x = 310 and 1910, near the two edges of
            // the 2220 wide screen.
            var shoulder = V(1110 + side * 230, 690); var elbow = V(1110 + side * 560, 840); var wrist = V(1110 + side * 800, 560);
            // Upper arm, then the forearm's two bones side by side, lit from the piano below like the skull.
            var world = new Frame(V(0, 0), 0);
            // The thinner, darker forearm bone is drawn first and slightly lower, so the main one
            // from elbow to wrist partly covers it and the two read as a pair.
            Figures.LongBone(p, world, elbow + V(0, 16), wrist + V(side * 10, 20), 20, light, seed + 40 + (int)side, "#8a7c5c", "#2a2012");
            Figures.LongBone(p, world, shoulder, elbow, 44, light, seed + 42 + (int)side, "#a89a78", "#2a2012");
            Figures.LongBone(p, world, elbow, wrist, 30, light, seed + 44 + (int)side, "#a89a78", "#2a2012");
            Figures.BonyHand(p, wrist, V(side * 0.5f, -1), 2.6f, side * -1.5f, seed + (int)side, bone);
        }
        Figures.Ribcage(p, new Frame(V(1110, 650), 0, 1.55f), light, "#a89a78");
        // What is left of her nightdress, rotten to rags over the ribs and shoulders.
        var torso = new Frame(V(1110, 650), 0, 1.55f);
        foreach (var side in new[] { -1f, 1f })
        {
            // A shawl rotted to strips, hanging off each shoulder.
            var x = side;
            // The straight runs jump between low and high points, such as 236, 170, 260 and 150,
            // which makes the torn hem. Multiplying by x, which is -1 or 1, mirrors the shawl to
            // the other shoulder.
            var rag = new Outline(torso, x * 20, 4).Curve(x * 70, -8, x * 130, -10, x * 176, 16).Curve(x * 186, 60, x * 176, 120, x * 184, 200)
                .To(x * 166, 150).To(x * 154, 236).To(x * 140, 170).To(x * 122, 260).To(x * 110, 150).To(x * 92, 200).Curve(x * 80, 120, x * 60, 70, x * 30, 40).Shape();
            p.Fill(rag, new NoiseBrush(C("#0a0806", 0.95f), C("#3a3024", 0.95f), 18, 3, seed + 20, 1.6f));
            Figures.Folds(p, torso, rag, light, 10, (x * 120, 20, x * 124, 250), (x * 160, 20, x * 156, 230), (x * 80, 30, x * 96, 190));
            Figures.Form(p, torso, rag, light, 250, 0.6f);
        }
        var head = new Frame(V(1110, 360), 4, 1.85f);
        // Long grey hair still clinging to the crown, hanging past the jaw.
        Figures.HangingHair(p, head, 230, -180, 300, seed + 30, 36, "#141210", "#6a645a");
        // The skull right up at me, the jaw dropping, a pinpoint of red far back in each socket.
        Figures.Skull(p, head, light, seed + 7, 0.85f, C("#ff2010"), "#b4a684", "#2a2012");
        foreach (var (x, len, drift) in new[] { (-90f, 230f, -12f), (-70f, 260f, 6f), (84f, 250f, 10f), (100f, 200f, -4f), (-30f, 120f, 4f) })
            Figures.Strand(p, head, V(x, -170), len, drift, 3.5f, C("#5a544a", 0.9f), seed + (int)x + 500);
        // The crown goes into the dark; the light is all underneath.
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new LinearGradientBrush(V(0, 0), V(0, 560), C("#000000", 0.7f), C("#000000", 0f)));
        Ink.FinishView(p, 0.6f);
    }

    private static void MatchboxCloseUp(Painter p)
    {
        Backdrop.Blurred(p, SCENE, "BedroomLeft", 0.75f);
        p.Fill(Shape.Rect(0, 700, 2220, 380), Ink.Wood(p, 51, "#0e0804", "#2e1c0e", 10));
        Ink.FinishView(p, 0.45f);
    }

    /// <summary>
    /// Both states share the black box. The open one adds a red lining and returns before the
    /// grooves, so the sum's layout appears only on the shut lid.
    /// </summary>
    private static void Lid(Painter p, bool open)
    {
        var box = Shape.RoundedRect(10, 10, 1480, 540, 14);
        p.Group(4, (box, new LinearGradientBrush(V(0, 10), V(0, 550), C("#2a2a2c"), C("#101012"), C("#050506"))));
        if (open)
        {
            p.Fill(Shape.RoundedRect(60, 60, 1380, 440, 10), new NoiseBrush(C("#5a0c0c"), C("#8a1a18"), 6, 3, p.SeedFor(2), 1.3f));
            p.Fill(Shape.Rect(60, 60, 1380, 30), C("#000000", 0.5f), softness: 10);
            return;
        }
        // Grooves of the blank sum: □ − □ = □, in the lid's own pixels.
        foreach (var (segs, x) in Sum)
        {
            // Digits get all seven segments whatever Sum holds, so the grooves show where figures
            // go without telling which; only the signs keep their own bars. That makes 3 × 7 + 1 +
            // 2 = 24 grooves for 16 matches. The order of the letters does not matter here, as
            // nothing is numbered from it.
            IEnumerable<Rect> rects = segs switch
            {
                "-" => [new Rect(x, SumTop + 126, Matches.MatchLength, Matches.MatchWidth)],
                "=" => [new Rect(x, SumTop + 100, Matches.MatchLength, Matches.MatchWidth), new Rect(x, SumTop + 152, Matches.MatchLength, Matches.MatchWidth)],
                _ => "afbgecd".Select(c => Matches.Segment(c, x, SumTop)),
            };
            foreach (var r in rects)
            {
                // Sum is in close-up pixels, so the lid's corner (360, 250) comes off first, and
                // each groove is 2 pixels wider than its match on every side. The minus at (700,
                // 526) becomes a groove starting at (338, 274).
                var g = Shape.RoundedRect(r.x - 360 - 2, r.y - 250 - 2, r.width + 4, r.height + 4, 8);
                p.Fill(g, C("#000000"));
                p.Stroke(g, 1.5f, C("#4a4a50", 0.8f));
            }
        }
        p.Fill(Shape.Line(V(30, 24), V(1470, 24), 3), C("#ffffff", 0.15f));
    }

    private static void KeyInBox(Painter p)
    {
        IconArt.Inlay(p, "Key6", new Rect(20, 0, 200, 200));
        // The tag starts at x = 200 while the key picture reaches 220, so it overlaps the key and
        // must be painted after it.
        p.Group(2, (Shape.RoundedRect(200, 110, 80, 60, 6), C("#d8c8a0")));
        p.Text("6", 240, 114, 44, C("#2a1a08"), TextAlign.Center, bold: true);
    }

    private static void AppearGlow(Painter p)
    {
        // Centred on the 1500 by 560 surface that Pieces gives it, the same rectangle as the lid,
        // so the glow spreads from the middle of the box.
        p.Glow(V(750, 280), 700, C("#40ff80"), 0.4f, 0.5f);
        Ink.Speckle(p, new Rect(100, 80, 1300, 400), null, 120, C("#a0ffc0", 0.8f), 2, 6, 3);
    }

    /// <summary>
    /// Measured from the painter's own size, so the mark follows whatever rectangle Pieces gives
    /// it, less 2 pixels on each side for the soft edge.
    /// </summary>
    private static void Spot(Painter p) => p.Fill(Shape.RoundedRect(2, 2, p.Width - 4, p.Height - 4, 8), C("#80ffb0", 0.22f), softness: 4);
}
