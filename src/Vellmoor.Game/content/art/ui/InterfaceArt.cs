/*
 * Paints the flat pictures of the game's interface and offers them as sprites. Pieces binds each
 * public name to a size and a private painter method, and Sprite asks RoomArt for the result under
 * the same scene name. Every painter draws back to front in fixed pixel coordinates of its own
 * canvas, y growing downwards, leaning on PaperKit for paper and pencil, Ink for outlines and
 * sheen, and the comics' figure helpers for leather. Lettering stands apart from that list: its
 * size depends on the words, so it measures them, paints through Cracked and stores the texture in
 * PaintCache itself.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// Interface pictures, under the scene name <see cref="SCENE"/>: the hint lantern, chalk arrows, slot
/// frame, paper tags, the hint dialog's paper, seal and torn corner, the pause button, the three paper
/// hint buttons and overlays, and the death screen. Overlays are 1920×1080 canvas pictures.
/// </summary>
public static partial class InterfaceArt
{
    /// <summary>
    /// Used both to register the pieces and to look them up, so the two sides cannot drift apart.
    /// </summary>
    public const string SCENE = "Interface";

    /// <summary>
    /// Each name is the key Pieces registers a painter under and the one callers hand to Sprite. A
    /// new name needs its own entry in Pieces before it leads to a picture.
    /// </summary>
    public const string HintButton = "HintButton", HintButtonGlow = "HintButtonGlow", Arrow = "Arrow", BackArrow = "BackArrow",
        SlotFrame = "SlotFrame", PaperTag = "PaperTag", SpeechPaper = "SpeechPaper", LinksOfflineSheet = "LinksOfflineSheet", CardFrame = "CardFrame", Satchel = "Satchel", HintDialogPaper = "HintDialogPaper", WaxSeal = "WaxSeal", TornCorner = "TornCorner",
        PauseButton = "PauseButton", PaperRhymeImage = "PaperRhymeImage", PaperScheduleImage = "PaperScheduleImage", PaperCarImage = "PaperCarImage",
        MatchesGameHintButton = "MatchesGameHintButton", ChildrenRoomHintButton = "ChildrenRoomHintButton", CarHintButton = "CarHintButton",
        DeathScreen = "DeathScreen", DeathButton = "DeathButton";

    /// <summary>
    /// The result is nullable, so a caller passing a name must be ready for no sprite at all.
    /// </summary>
    public static Sprite? Sprite(string name) => RoomArt.Sprite(SCENE, name);

    private static Vector2 V(float x, float y) => new(x, y);

    internal static IEnumerable<ArtPiece> Pieces()
    {
        var l = new PieceList(SCENE);
        // The third and fourth numbers are canvas width and height, and the painters' coordinates
        // are absolute within them. Resizing an entry therefore does not scale its drawing: the
        // glow, for example, has centre (130, 130) and radius 130 precisely because its canvas is
        // 260 square.
        l.Prop(HintButton, 0, 0, 160, 160, Lantern, false)
         .Prop(HintButtonGlow, 0, 0, 260, 260, p => p.Glow(V(130, 130), 130, C("#ffb050"), 0.9f), false)
         .Prop(Arrow, 0, 0, 180, 100, ChalkArrow, false)
         .Prop(BackArrow, 0, 0, 140, 140, ChalkBack, false)
         .Prop(SlotFrame, 0, 0, 140, 140, Slot, false)
         .Prop(PaperTag, 0, 0, 480, 96, Tag, false)
         .Prop(SpeechPaper, 0, 0, 1000, 120, SpeechStrip, false)
         .Prop(HintDialogPaper, 0, 0, 900, 560, DialogPaper, false)
         .Prop(LinksOfflineSheet, 0, 0, 900, 560, OfflineSheet, false)
         .Prop(CardFrame, 0, 0, 840, 500, CardFrameArt, false)
         .Prop(Satchel, 0, 0, 160, 128, SatchelArt, false)
         .Prop(WaxSeal, 0, 0, 140, 140, Seal, false)
         .Prop(TornCorner, 0, 0, 160, 120, Corner, false)
         .Prop(PauseButton, 0, 0, 110, 110, Pause, false)
         .Prop(MatchesGameHintButton, 0, 0, 128, 128, p => Scrap(p, 0), false)
         .Prop(ChildrenRoomHintButton, 0, 0, 128, 128, p => Scrap(p, 1), false)
         .Prop(CarHintButton, 0, 0, 128, 128, p => Scrap(p, 2), false)
         .Prop(PaperRhymeImage, 0, 0, 1920, 1080, PaperHints.Rhyme, false)
         .Prop(PaperScheduleImage, 0, 0, 1920, 1080, PaperHints.Schedule, false)
         .Prop(PaperCarImage, 0, 0, 1920, 1080, PaperHints.Car, false)
         .Prop(DeathScreen, 0, 0, 1920, 1080, Death, false)
         .Prop(DeathButton, 0, 0, 220, 260, Thumbprint, false);
        return l.Items;
    }

    private static void Lantern(Painter p)
    {
        // A round brass lantern: ring handle, cap, a glass globe lit from within with "?" etched on it.
        p.Glow(V(80, 92), 78, C("#ff9a30"), 0.45f);
        // The gradient runs across the canvas from x = 30 to x = 130, not across each part, so
        // ring, cap, rim, bars and base all catch the light at the same place.
        var brass = new LinearGradientBrush(V(30, 0), V(130, 0), C("#4a3008"), C("#f0d070"), C("#8a6418"), C("#3a2404"));
        p.Group(3, (Shape.Arc(80, 24, 16, 180, 180, 6), brass), (Shape.Polygon(V(50, 44), V(110, 44), V(98, 28), V(62, 28)), brass));
        p.Group(3, (Shape.Circle(80, 88, 42), new RadialGradientBrush(V(76, 84), 46, C("#fff0b0"), C("#f0a838"), C("#8a4a10"))));
        p.Stroke(Shape.Circle(80, 88, 42), 5, brass);
        // The bars run from y = 46 to 130, the full height of the globe (88 ± 42). The outer two
        // stand 24 pixels off centre, where the glass is shorter, so they reach past it towards
        // the cap and base like a cage.
        foreach (var x in new[] { 56f, 80f, 104f }) p.Fill(Shape.Rect(x - 2, 46, 4, 84), brass);
        p.Group(3, (Shape.RoundedRect(52, 128, 56, 14, 4), brass));
        // Painted after the bars because the middle one, at x = 78 to 82, would otherwise cut
        // through the sign. The pale copy one pixel up and left gives the dark one a lit edge.
        p.Text("?", 80, 64, 46, C("#5a2a06", 0.85f), TextAlign.Center, bold: true);
        p.Text("?", 79, 63, 46, C("#fff6d0", 0.35f), TextAlign.Center, bold: true);
        Ink.Sheen(p, Shape.Arc(80, 88, 34, 200, 50, 4), 0.5f);
    }

    private static void ChalkArrow(Painter p)
    {
        // Pointing along +x; a faint glow so it shows on the darkest wall.
        p.Glow(V(96, 50), 90, C("#dfe8ff"), 0.22f, 0.6f);
        var chalk = C("#f2f0e8", 0.92f);
        PaperKit.Scrawl(p, chalk, 13, 1, V(18, 52), V(80, 48), V(150, 50));
        PaperKit.Scrawl(p, chalk, 12, 2, V(112, 16), V(156, 50), V(110, 86));
        // The chalk's grain, kept to the strokes: the picture's corners stay clear.
        var strokes = new Comics.Union(Shape.Line(V(18, 52), V(150, 50), 22), Shape.Line(V(112, 16), V(156, 50), 21), Shape.Line(V(156, 50), V(110, 86), 21));
        // The mask's lines are 22 and 21 wide against chalk strokes of 13 and 12, about 4.5 pixels
        // to spare on each side, so the grain reaches the edges of the strokes.
        p.Fill(strokes, new NoiseBrush(C("#000000", 0f), C("#000000", 0.7f), 3, 2, p.SeedFor(3), 2.5f), BlendMode.Normal);
    }

    private static void ChalkBack(Painter p)
    {
        // Pointing along -x, the way out: the rooms turn it a quarter for a close-up's way back at the bottom
        // edge and a half for a way on at the right edge.
        p.Glow(V(70, 70), 70, C("#dfe8ff"), 0.2f);
        var chalk = C("#f2f0e8", 0.92f);
        PaperKit.Scrawl(p, chalk, 12, 4, V(122, 70), V(70, 68), V(22, 70));
        // The head opens 38 pixels above and below y = 70, the middle of a square canvas, so a
        // quarter or half turn about the centre keeps the arrow balanced and inside the same
        // footprint.
        PaperKit.Scrawl(p, chalk, 12, 5, V(60, 32), V(20, 70), V(60, 108));
    }

    private static void Slot(Painter p)
    {
        var wood = new WoodBrush(C("#24140a"), C("#5a3a20"), p.SeedFor(1), 5);
        p.Fill(Shape.RoundedRect(6, 6, 128, 128, 14), Color.black.WithAlpha(0.55f), softness: 6);
        p.Fill(Shape.RoundedRect(8, 8, 124, 124, 12).Band(14), wood);
        // Part-transparent, like the dark fill beneath it. Together they let about a fifth of the
        // background through in the middle of the slot (0.45 × 0.45 ≈ 0.2), so raising either
        // opacity darkens the well quickly.
        p.Fill(Shape.RoundedRect(16, 16, 108, 108, 8), C("#0a0806", 0.55f));
        p.Stroke(Shape.RoundedRect(15, 15, 110, 110, 8), 2, C("#000000", 0.8f));
        p.Stroke(Shape.RoundedRect(2, 2, 136, 136, 15), 2, C("#8a6a40", 0.6f));
        // Brass studs 14 pixels in from both edges of each corner; their highlight sits one pixel
        // up and left of centre.
        foreach (var (x, y) in new[] { (14f, 14f), (126f, 14f), (14f, 126f), (126f, 126f) })
            p.Fill(Shape.Circle(x, y, 3.5f), new RadialGradientBrush(V(x - 1, y - 1), 4, C("#e8c870"), C("#5a3a10")));
    }

    private static void Tag(Painter p)
    {
        var sheet = PaperKit.Torn(p, new Rect(14, 12, 452, 72), 5, 1);
        PaperKit.Sheet(p, sheet, "#cfc2a2", "#8a7452");
        // Hung on a rusty nail at the left, a hole punched round it.
        p.Fill(Shape.Circle(44, 48, 9), C("#2a1a0c"));
        // The nail head's radius is 6 and the hole's is 9, which leaves a dark ring 3 pixels wide.
        // The stain after it starts just under the head and stops at y = 78, still on the paper.
        p.Fill(Shape.Circle(44, 48, 6), new RadialGradientBrush(V(42, 46), 7, C("#a06a40"), C("#4a2410")));
        p.Fill(Shape.Line(V(40, 56), V(38, 78), 3), C("#3a1a08", 0.6f), softness: 2);
    }

    private static void SpeechStrip(Painter p)
    {
        // A torn-off strip of the same paper as the hint offer, stretched to the line it carries; its dark
        // rim keeps it apart from pale walls.
        var sheet = PaperKit.Torn(p, new Rect(18, 14, 964, 88), 5, 3, 120);
        // Must come before the sheet: the paper covers all of this but the outer 2 pixels, and
        // those are the rim.
        p.Fill(sheet.Grow(2), C("#140a04", 0.85f));
        PaperKit.Sheet(p, sheet, "#d8ccae", "#a08a62");
        p.Fill(Shape.Rect(0, 14, 1000, 14), C("#6a4a20", 0.12f), softness: 8);
    }

    private static void SatchelArt(Painter p)
    {
        // The inventory opener: a worn leather satchel with its strap and a brass buckle on the flap, lit from above.
        var light = new Vector2(-0.4f, -0.9f).normalized;
        // The light vector points up and to the left, and every leather part gets the same one, so
        // strap, bag and flap are shaded alike.
        var leather = C("#5a3418"); var dark = C("#1e0e06"); var rim = C("#d8a870");
        p.Fill(Shape.Ellipse(82, 118, 64, 8), C("#000000", 0.5f), softness: 6);
        Comics.ComicsFigures.Form(p, Shape.Arc(80, 46, 46, 180, 180, 9), dark, leather, light, rim, 2, 2.5f);
        // The number pairs are offsets from the frame's point (80, 40), not canvas positions: -64,
        // 10 lands at (16, 50). The flap uses the same frame, so moving the bag means moving both
        // frames, plus the strap, stitches and buckle, which use canvas coordinates.
        var bag = Comics.ComicsFigures.Curve(new Frame(V(80, 40), 0, 1), -64, 10, -66, 40, -62, 70, -52, 76, -20, 80, 20, 80, 52, 76, 62, 70, 66, 40, 64, 10, 30, 6, -30, 6, -64, 10);
        Comics.ComicsFigures.Form(p, bag, dark, leather, light, rim, 3, 3);
        p.Fill(bag, new NoiseBrush(C("#000000", 0f), C("#000000", 0.35f), 6, 3, p.SeedFor(4), 2f));
        var flap = Comics.ComicsFigures.Curve(new Frame(V(80, 40), 0, 1), -66, 8, -40, 0, 40, 0, 66, 8, 60, 30, 30, 48, 0, 50, -30, 48, -60, 30, -66, 8);
        // Cast after the bag's grain and before the flap, so it darkens the bag below the flap's
        // edge and leaves the flap itself clear.
        p.Shadow(flap, 0, 5, 5, Color.black.WithAlpha(0.55f));
        Comics.ComicsFigures.Form(p, flap, C("#2a160a"), C("#7a4a24"), light, rim, 3, 2.5f);
        // Fourteen stitches follow the flap's lower edge. Dividing by 13 puts the last one exactly
        // at t = 1, so x runs from 16 to 144, while the sine takes y from 45 at both ends to about
        // 85 in the middle, just above the flap's bottom at 90.
        for (var i = 0; i < 14; i++)
        {
            var t = i / 13f;
            p.Fill(Shape.Circle(16 + t * 128, 48 + MathF.Sin(t * MathF.PI) * 40 - 3, 1.2f), C("#e0c090", 0.7f));
        }
        Comics.ComicsFigures.Form(p, Shape.Rect(74, 70, 12, 26), dark, C("#6a4020"), light, rim, 1, 1.5f);
        p.Stroke(Shape.RoundedRect(66, 80, 28, 22, 4), 4, new LinearGradientBrush(V(66, 80), V(94, 102), C("#f2d27a"), C("#8a6418"), C("#3a2404")));
        p.Fill(Shape.Line(V(80, 82), V(80, 100), 3), C("#c8a050"));
    }

    private static void CardFrameArt(Painter p)
    {
        // An old picture frame of dark wood with brass corners, open in the middle: what the outside world's cards
        // (a test advert, the consent form) are hung in, so they sit in the house rather than over it.
        var outer = Shape.RoundedRect(6, 6, 828, 488, 10);
        // This fill is whole, not a ring, so the opening is dimmed as well as the wall round the
        // frame.
        p.Fill(outer.Grow(4), Color.black.WithAlpha(0.6f), softness: 10);
        // CutShape counts the inside of the hole as outside the shape, so the wood fills only the
        // border: 34 pixels wide on each side, from 6 to 40 at the left. The brass corners,
        // spanning 9 to 35, fit within it.
        var band = new CutShape(outer, [Shape.RoundedRect(40, 40, 760, 420, 4)]);
        p.Fill(band, new WoodBrush(C("#1a0e06"), C("#5a3a1e"), p.SeedFor(1), 6));
        p.Stroke(outer, 2, C("#8a6a40", 0.6f));
        p.Stroke(Shape.RoundedRect(40, 40, 760, 420, 4), 4, C("#0a0604"));
        p.Stroke(Shape.RoundedRect(30, 30, 780, 440, 6), 2, C("#a07a48", 0.35f));
        foreach (var (x, y) in new[] { (22f, 22f), (818f, 22f), (22f, 478f), (818f, 478f) })
        {
            p.Fill(Shape.Circle(x, y, 13), new RadialGradientBrush(V(x - 4, y - 4), 16, C("#f2d27a"), C("#8a6418"), C("#3a2404")));
            p.Stroke(Shape.Circle(x, y, 13), 1.5f, Ink.Outline);
        }
        Ink.Speckle(p, new Rect(0, 0, 840, 500), band, 140, C("#000000", 0.35f), 1, 3, 2);
    }

    private static void OfflineSheet(Painter p)
    {
        // The hint offer's burnt paper with a pencil sketch under the words: two poles and the wire cut between them.
        DialogPaper(p);
        var pencil = C("#34302c", 0.85f);
        // The stroke numbers are taken from x, so the two poles pass different ones: 250 and 251
        // for the first, 650 and 651 for the second.
        foreach (var x in new[] { 250f, 650f })
        {
            PaperKit.Scrawl(p, pencil, 7, (int)x, V(x, 300), V(x + 2, 470));
            PaperKit.Scrawl(p, pencil, 5, (int)x + 1, V(x - 40, 318), V(x + 40, 314));
        }
        // Each wire leaves its pole at the crossbar's height and sags to a loose end, at (408,
        // 440) and (494, 430), leaving a gap of 86 pixels. The red sparks below start from those
        // same two points, so they must move together.
        PaperKit.Scrawl(p, pencil, 3, 3, V(250, 318), V(330, 350), V(400, 400), V(408, 440));
        PaperKit.Scrawl(p, pencil, 3, 4, V(650, 314), V(570, 344), V(500, 396), V(494, 430));
        // Three sparks fan out from each end: i = 0, 1, 2 gives sideways steps of -16, 0 and 16
        // and drops of 14, 17 and 20.
        foreach (var (x, y) in new[] { (408f, 440f), (494f, 430f) })
            for (var i = 0; i < 3; i++) PaperKit.Scrawl(p, C("#b01818", 0.8f), 2.5f, 10 + i + (int)x, V(x, y), V(x + (i - 1) * 16, y + 14 + i * 3));
        PaperKit.Scrawl(p, C("#34302c", 0.5f), 4, 6, V(120, 474), V(780, 470));
    }

    /// <summary>
    /// Also the ground layer of OfflineSheet, which has the same 900×560 canvas and sketches at
    /// fixed spots on this paper. A change of size or layout here shifts both pictures.
    /// </summary>
    private static void DialogPaper(Painter p)
    {
        var sheet = PaperKit.Torn(p, new Rect(30, 28, 840, 500), 14, 2, 90);
        PaperKit.Sheet(p, sheet, "#d0c2a0", "#7a6240", burnt: true);
        // Pinned at the top with a black pin.
        p.Fill(Shape.Circle(452, 56, 12), Color.black.WithAlpha(0.5f), softness: 6);
        p.Fill(Shape.Circle(450, 52, 10), new RadialGradientBrush(V(446, 48), 12, C("#6a6a70"), C("#0a0a0c")));
    }

    private static void Seal(Painter p)
    {
        var seed = p.SeedFor(1);
        var pts = new Vector2[40];
        // Forty points round a circle make the uneven rim of the wax. Noise between 0 and 1 moves
        // the radius between 51 and 65, which stays inside the canvas's half width of 70. The last
        // point stops one step short of the first, and the polygon closes the gap.
        for (var i = 0; i < pts.Length; i++)
        {
            var a = i / 40f * MathF.PI * 2;
            var r = 58 + 7 * (Noise.Value(i * 0.7f, seed) - 0.5f) * 2;
            pts[i] = V(70 + MathF.Cos(a) * r, 70 + MathF.Sin(a) * r);
        }
        var blob = Shape.Polygon(pts);
        p.Shadow(blob, 4, 6, 8, Color.black.WithAlpha(0.6f));
        p.Fill(blob, new RadialGradientBrush(V(60, 58), 70, C("#c02020"), C("#7a0a0a"), C("#3a0404")));
        p.Stroke(Shape.Circle(70, 70, 40), 5, C("#4a0606", 0.8f));
        // The bright ring lies 1.5 pixels up and left of the dark one, so the pair reads as a
        // groove pressed into the wax.
        p.Stroke(Shape.Circle(70, 70, 40).Offset(-1.5f, -1.5f), 2, C("#e85050", 0.5f));
        p.Text("V", 70, 52, 36, C("#4a0606"), TextAlign.Center, bold: true);
        Ink.Sheen(p, Shape.Arc(70, 70, 50, 200, 60, 4), 0.35f);
    }

    private static void Corner(Painter p)
    {
        var c = Shape.Polygon(V(8, 10), V(150, 14), V(138, 40), V(146, 62), V(120, 80), V(116, 108), V(90, 100), V(60, 112), V(40, 90), V(14, 86));
        PaperKit.Sheet(p, c, "#c8b898", "#7a6444", burnt: true);
        // The shaded triangle reuses three corners of the outline, and its long side runs inside
        // the paper, so the shade does not spill past the torn edge.
        p.Fill(Shape.Polygon(V(8, 10), V(150, 14), V(14, 86)), C("#000000", 0.12f));
    }

    private static void Pause(Painter p)
    {
        var disc = Shape.Circle(55, 55, 46);
        p.Shadow(disc, 3, 5, 6, Color.black.WithAlpha(0.6f));
        p.Fill(disc, new RadialGradientBrush(V(48, 44), 56, C("#3a3430"), C("#141210")));
        p.Stroke(disc, 4, new LinearGradientBrush(V(10, 10), V(100, 100), C("#c8a860"), C("#5a4018")));
        // Each bar gets a pale strip 3 pixels wide down its left side, matching the disc's
        // highlight at the upper left.
        foreach (var x in new[] { 40f, 62f }) { p.Fill(Shape.RoundedRect(x, 32, 10, 46, 3), Bone); p.Fill(Shape.Rect(x, 32, 3, 46), C("#ffffff", 0.3f)); }
    }

    /// <summary>
    /// The kind picks the sketch on a shared scrap of paper, and Pieces passes 0 for the matches
    /// game, 1 for the children's room and 2 for the car. It also shifts the number given to Torn
    /// (3, 4 or 5).
    /// </summary>
    private static void Scrap(Painter p, int kind)
    {
        var sheet = PaperKit.Torn(p, new Rect(14, 18, 100, 92), 5, 3 + kind, 24);
        PaperKit.Sheet(p, sheet, "#e0d4b4", "#a08a62");
        p.Fill(Shape.Line(V(14, 64), V(114, 60), 2), C("#6a5030", 0.35f)); // the fold
        var pencil = C("#3a3430", 0.9f);
        // Closed outlines repeat their first point at the end, as the square does with (42, 40).
        // The default branch draws the car, so any kind other than 0 or 1 ends up there.
        switch (kind)
        {
            case 0:
                PaperKit.Scrawl(p, C("#a01818", 0.9f), 5, 7, V(42, 40), V(86, 40), V(86, 84), V(42, 84), V(42, 40));
                break;
            case 1:
                PaperKit.ScrawlLoop(p, pencil, 3.5f, 8, 64, 40, 12, 12);
                PaperKit.Scrawl(p, pencil, 3.5f, 9, V(50, 92), V(64, 54), V(78, 92), V(50, 92));
                PaperKit.Scrawl(p, pencil, 3, 10, V(44, 64), V(84, 64));
                break;
            default:
                PaperKit.Scrawl(p, C("#2a4aa0", 0.9f), 4, 11, V(28, 78), V(32, 62), V(48, 60), V(58, 46), V(82, 46), V(92, 60), V(102, 64), V(102, 78), V(28, 78));
                PaperKit.ScrawlLoop(p, pencil, 4, 12, 46, 82, 8, 8);
                PaperKit.ScrawlLoop(p, pencil, 4, 13, 86, 82, 8, 8);
                break;
        }
    }

    private static void Death(Painter p)
    {
        p.Clear(DeathRed);
        // Laid at 70 percent, so the flat red underneath still tints the clouds.
        p.Fill(Shape.Rect(0, 0, 1920, 1080), new NoiseBrush(C("#2a0202"), C("#7a0808"), 260, 5, p.SeedFor(1), 1.4f), opacity: 0.7f);
        // Blood running down from the top edge.
        var seed = p.SeedFor(2);
        for (var i = 0; i < 28; i++)
        {
            var x = Hash.Unit(i, seed) * 1920;
            // Multiplying two random values favours short runs: lengths lie between 80 and 420,
            // but two middling values of 0.5 give only 165.
            var len = 80 + 340 * Hash.Unit(i, seed + 1) * Hash.Unit(i, seed + 3);
            var w = 8 + 18 * Hash.Unit(i, seed + 2);
            // Starts 20 pixels above the picture so the rounded top stays out of sight. The drop
            // that follows is centred near the run's lower end and is wider than it: for w = 20
            // its radius is 15 against the run's 10.
            p.Fill(Shape.RoundedRect(x, -20, w, len, w / 2), C("#3a0000", 0.85f));
            p.Fill(Shape.Circle(x + w / 2, len - 16, w * 0.75f), C("#3a0000", 0.85f));
        }
        // Vignette and grain come last so that they lie over the blood as well as the background.
        p.Vignette(0.7f, 0.3f, 1.2f);
        p.Grain(0.04f);
    }

    private static void Thumbprint(Painter p)
    {
        // The ridges drawn later are ellipses about (106, 140), slightly off the pad's centre,
        // with heights from 12 up to 100 in steps of 11. The largest ends at y = 240, just inside
        // the pad's bottom at 242, so a smaller pad needs a lower loop limit.
        var pad = Shape.Ellipse(110, 130, 86, 112);
        p.Fill(pad.Grow(6), C("#1a0000", 0.5f), softness: 10);
        p.Fill(pad, new NoiseBrush(C("#5a0202"), C("#b01010"), 30, 3, p.SeedFor(1), 1.8f));
        // Whorls of the print.
        for (var r = 12f; r < 110; r += 11)
            p.Stroke(Shape.Ellipse(106, 140, r * 0.72f, r), 4, C("#2a0000", 0.55f));
        Ink.Sheen(p, Shape.Ellipse(80, 80, 14, 30), 0.12f);
    }

    /// <summary>
    /// Words in cracked white capitals (the death screen's line, titles) painted for any text and cached by it,
    /// so each language gets its own lettering.
    /// </summary>
    public static Sprite Lettering(string text, int capHeight = 110)
    {
        // Measured in capitals because capitals are what gets painted. The invariant form keeps
        // the result independent of the machine's culture settings. The 60 pixels added below
        // leave a margin of 30 on each side, which the shadow needs and which matches the top of
        // 30 passed to Cracked.
        var size = BitmapFont.Measure(text.ToUpperInvariant(), capHeight);
        int w = (int)size.x + 60, h = (int)size.y + 60;
        // Keyed by the text as given, before capitals, and the painter's seed comes from it too.
        // "Exit" and "EXIT" are therefore separate entries with the same letters but their own
        // cracks.
        var key = PaintCache.Key("Lettering:" + text, capHeight, w, h);
        var tex = PaintCache.Get(key, () =>
        {
            var p = new Painter(w, h, Hash.Seed(text));
            Cracked(p, text.ToUpperInvariant(), w / 2f, 30, capHeight, Bone, 1);
            return p.ToTexture("Lettering");
        });
        // Only the texture is cached; each call makes a new sprite over it, so a caller showing
        // the same words for long should keep the one it got.
        return new Sprite(tex, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), ArtPiece.PixelsPerUnit, "Lettering");
    }

    /// <summary>Capitals with a dark shadow, scratched through by dark cracks.</summary>
    internal static void Cracked(Painter p, string text, float cx, float top, float size, Color ink, int n)
    {
        // The shadow's offset scales with the letters: at a size of 110 it falls 4.4 pixels right
        // and 6.6 down.
        p.Text(text, cx + size * 0.04f, top + size * 0.06f, size, Color.black.WithAlpha(0.7f), TextAlign.Center, bold: true);
        p.Text(text, cx, top, size, ink, TextAlign.Center, bold: true);
        var width = BitmapFont.Measure(text, size).x;
        var seed = p.SeedFor(n);
        // About three cracks for every letter height of width, so longer lines are scratched as
        // densely as short ones: 660 pixels wide at size 110 gives 18.
        for (var i = 0; i < (int)(width / size * 3); i++)
        {
            var x = cx - width / 2 + Hash.Unit(i, seed) * width;
            var y = top + Hash.Unit(i, seed + 1) * size;
            // Half a turn only: the sine is never negative there, so cracks run sideways or
            // downwards from their start.
            var a = Hash.Unit(i, seed + 2) * MathF.PI;
            var len = size * (0.3f + 0.5f * Hash.Unit(i, seed + 3));
            // The midpoint is pushed right by 5 percent of the size, which puts a kink in the
            // crack. The second half is drawn thinner than the first, so it tapers.
            var mid = V(x + MathF.Cos(a) * len * 0.5f + size * 0.05f, y + MathF.Sin(a) * len * 0.5f);
            p.Fill(Shape.Line(V(x, y), mid, size * 0.035f), C("#1a1410", 0.9f), BlendMode.Multiply);
            p.Fill(Shape.Line(mid, V(x + MathF.Cos(a) * len, y + MathF.Sin(a) * len), size * 0.025f), C("#1a1410", 0.9f), BlendMode.Multiply);
        }
    }
}
