/*
 * Paints a rhyme page, a timetable and a car framed in a mirror, each through one method that
 * draws onto the Painter it is given. Rhyme, Schedule and Car share one order: veil the canvas,
 * fill a torn sheet, draw the pictures on it, finish with a vignette. Later strokes lie over
 * earlier ones, so the order of calls is the layering. Coordinates are absolute overlay pixels, so
 * a sheet that moves must take its drawing and text band along. The small integers passed to Torn,
 * Scrawl and ScrawlLoop choose the seed of each wobble. Car also letters a second, small canvas
 * and flips it.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// The three paper hints as full-screen overlays. Their words ("Paper_Rhyme", "Paper_Schedule",
/// "Paper_Car") change with the language, so each sheet leaves a clear band where the interface writes
/// them: the lower third of the rhyme, the top of the timetable, below the car.
/// </summary>
internal static class PaperHints
{
    /// <summary>Band, in overlay pixels, where each sheet's words go.</summary>
    public static readonly Rect RhymeTextBand = new(520, 690, 880, 200), ScheduleTitleBand = new(600, 110, 720, 90), CarCaptionBand = new(560, 840, 800, 100);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Must run before the rest of a sheet, since clearing acts on the whole canvas.
    /// </summary>
    private static void Veil(Painter p) => p.Clear(C("#05060a", 0.78f));

    public static void Rhyme(Painter p)
    {
        Veil(p);
        var sheet = PaperKit.Torn(p, new Rect(460, 70, 1000, 900), 6, 1, 80);
        PaperKit.Sheet(p, sheet, "#e8e2d0", "#b8ae94");
        // Takes the plain rectangle, not the torn outline, so it has to match the one given to
        // Torn. With 52 spacing the rules run from y 122 to 954.
        PaperKit.Ruled(p, new Rect(460, 70, 1000, 900), 52);
        var pencil = C("#3a3836", 0.85f);
        // Spider: body, head, eight bent legs.
        PaperKit.ScrawlLoop(p, pencil, 5, 2, 640, 380, 46, 38);
        PaperKit.ScrawlLoop(p, pencil, 5, 3, 640, 320, 22, 20);
        for (var i = 0; i < 4; i++)
        {
            // Hips sit at 352, 372, 392 and 412. The knee offset of -30 + i * 12 runs from 30
            // above the hip on the top pair to 6 below it on the lowest, which fans the legs out.
            var y = 352 + i * 20f;
            PaperKit.Scrawl(p, pencil, 4, 4 + i, V(600, y), V(560, y - 30 + i * 12), V(530, y + 10 + i * 14));
            PaperKit.Scrawl(p, pencil, 4, 8 + i, V(680, y), V(720, y - 30 + i * 12), V(750, y + 10 + i * 14));
        }
        // An open hand with five fingers.
        PaperKit.ScrawlLoop(p, pencil, 5, 12, 870, 420, 50, 56);
        // Four fingers, each an open stroke 14 wide whose ends at y 380 fall inside the palm loop,
        // which reaches up to 364. The seed comes from the height, so fingers of equal height
        // would wobble alike.
        foreach (var (dx, top) in new[] { (-40f, 310f), (-16f, 290f), (8f, 286f), (32f, 300f) })
            PaperKit.Scrawl(p, pencil, 5, 13 + (int)top, V(870 + dx, 380), V(870 + dx, top), V(870 + dx + 14, top - 2), V(870 + dx + 14, 380));
        // The thumb, the fifth finger, leaves the palm sideways.
        PaperKit.Scrawl(p, pencil, 5, 20, V(918, 430), V(970, 380), V(980, 396), V(922, 460));
        // A cat's face with two green eyes.
        PaperKit.ScrawlLoop(p, pencil, 5, 21, 1100, 400, 66, 58);
        PaperKit.Scrawl(p, pencil, 5, 22, V(1048, 360), V(1050, 300), V(1086, 344));
        PaperKit.Scrawl(p, pencil, 5, 23, V(1114, 344), V(1150, 300), V(1152, 360));
        foreach (var x in new[] { 1076f, 1124f })
        {
            p.Fill(Shape.Ellipse(x, 392, 14, 10), C("#30a030", 0.9f));
            // The slit pupil goes on after the green, or the iris would cover it.
            p.Fill(Shape.Ellipse(x, 392, 3, 9), C("#0a200a"));
        }
        PaperKit.Scrawl(p, pencil, 3, 24, V(1100, 414), V(1092, 424), V(1108, 424), V(1100, 414));
        foreach (var s in new[] { -1f, 1f }) PaperKit.Scrawl(p, pencil, 2.5f, 25 + (int)s, V(1100 + 20 * s, 428), V(1100 + 80 * s, 420));
        // An empty circle: nothing.
        PaperKit.ScrawlLoop(p, pencil, 6, 27, 1300, 400, 58, 58);
        p.Vignette(0.3f, 0.5f, 1.4f);
    }

    /// <summary>
    /// Dress colours indexed by timetable row; a row without an entry here would throw in Doll.
    /// </summary>
    private static readonly string[] DollColours = ["#2a4a9a", "#e8e8f0", "#d03030", "#d8a0c0", "#f0a0c8"];

    public static void Schedule(Painter p)
    {
        Veil(p);
        var sheet = PaperKit.Torn(p, new Rect(500, 60, 920, 960), 6, 2, 80);
        PaperKit.Sheet(p, sheet, "#ece4cc", "#bcae8c");
        var crayon = C("#3a2a6a", 0.85f);
        // Six rules bound five rows of 150 pixels, from 220 to 970.
        for (var r = 0; r <= 5; r++) PaperKit.Scrawl(p, crayon, 7, 30 + r, V(560, 220 + r * 150), V(1360, 220 + r * 150));
        PaperKit.Scrawl(p, crayon, 7, 40, V(560, 220), V(560, 970));
        PaperKit.Scrawl(p, crayon, 7, 41, V(1000, 220), V(1000, 970));
        PaperKit.Scrawl(p, crayon, 7, 42, V(1360, 220), V(1360, 970));
        for (var r = 0; r < 5; r++)
        {
            // Half a row below its upper rule: 220 + 75 = 295 for the first.
            var cy = 295 + r * 150f;
            // Row r gets r + 1 dots, counting up from one to five. The last centre, 610 + 4 * 80 =
            // 930, still clears the column line at 1000; a sixth would land on it.
            for (var d = 0; d <= r; d++) p.Fill(Shape.Circle(610 + d * 80, cy, 22), C("#c02828", 0.85f));
            Doll(p, r, 1180, cy);
        }
        p.Vignette(0.3f, 0.5f, 1.4f);
    }

    // Crayon dolls in timetable order: sailor, nurse, clown, bunny, ballerina.
    private static void Doll(Painter p, int kind, float cx, float cy)
    {
        var line = C("#2a2220", 0.85f);
        var dress = C(DollColours[kind], 0.85f);
        p.Fill(Shape.Polygon(V(cx - 40, cy + 60), V(cx, cy - 10), V(cx + 40, cy + 60)), dress);
        PaperKit.Scrawl(p, line, 4, 50 + kind, V(cx - 40, cy + 60), V(cx, cy - 10), V(cx + 40, cy + 60), V(cx - 40, cy + 60));
        // The head's lowest point, cy - 32 + 22 = cy - 10, just meets the tip of the dress.
        p.Fill(Shape.Circle(cx, cy - 32, 22), C("#f0d0b0", 0.9f));
        // The loop turns 1.05 times round, so its ends overlap and leave no gap.
        PaperKit.ScrawlLoop(p, line, 4, 55 + kind, cx, cy - 32, 22, 22);
        p.Fill(Shape.Circle(cx - 8, cy - 34, 3), line); p.Fill(Shape.Circle(cx + 8, cy - 34, 3), line);
        // Headgear and trim come last to lie over head and dress. Any kind beyond 3 takes the
        // ballerina's tutu.
        switch (kind)
        {
            case 0: p.Fill(Shape.Rect(cx - 24, cy - 62, 48, 10), C("#f0f0f0")); p.Fill(Shape.Rect(cx - 24, cy - 62, 48, 4), C("#2a4a9a")); break;
            case 1: p.Fill(Shape.Rect(cx - 16, cy - 66, 32, 14), C("#f8f8f8")); p.Fill(Shape.Rect(cx - 3, cy - 64, 6, 10), C("#d02020")); p.Fill(Shape.Rect(cx - 5, cy - 62, 10, 6), C("#d02020")); break;
            case 2: p.Fill(Shape.Circle(cx, cy - 30, 6), C("#e02020")); p.Fill(Shape.Polygon(V(cx - 14, cy - 52), V(cx, cy - 84), V(cx + 14, cy - 52)), C("#30a030", 0.9f)); break;
            case 3: p.Fill(Shape.Ellipse(cx - 10, cy - 72, 6, 20), C("#d8a0c0")); p.Fill(Shape.Ellipse(cx + 10, cy - 72, 6, 20), C("#d8a0c0")); break;
            default: p.Fill(Shape.Ellipse(cx, cy + 22, 52, 12), C("#f8c0d8", 0.9f)); break;
        }
    }

    public static void Car(Painter p)
    {
        Veil(p);
        var sheet = PaperKit.Torn(p, new Rect(420, 80, 1080, 900), 6, 3, 80);
        PaperKit.Sheet(p, sheet, "#ece6d2", "#bcb092");
        // The rear-view mirror frame: a wide rounded black band round the drawing.
        var mirror = Shape.RoundedRect(560, 210, 800, 560, 180);
        p.Fill(mirror, C("#9ab0c0", 0.25f));
        // Scrawl does not close its line, so the first point is repeated at the end. The points
        // follow the rounded rectangle above by hand and must change with it.
        PaperKit.Scrawl(p, C("#1a1a1a", 0.9f), 12, 60, V(740, 212), V(1180, 212), V(1330, 300), V(1358, 490), V(1330, 690), V(1180, 770), V(740, 770), V(590, 690), V(562, 490), V(590, 300), V(740, 212));
        PaperKit.Scrawl(p, C("#1a1a1a", 0.9f), 10, 61, V(960, 212), V(960, 130));
        // The car: body, cabin, windows, wheels, in crayon blue.
        var blue = C("#2a4aa8", 0.85f);
        // Same corners as the outline below; change both together, or the colour leaves its lines.
        p.Fill(Shape.Polygon(V(650, 600), V(660, 500), V(760, 490), V(820, 400), V(1080, 400), V(1160, 490), V(1270, 510), V(1270, 600)), C("#3a5ac0", 0.5f));
        PaperKit.Scrawl(p, blue, 9, 62, V(650, 600), V(660, 500), V(760, 490), V(820, 400), V(1080, 400), V(1160, 490), V(1270, 510), V(1270, 600), V(650, 600));
        PaperKit.Scrawl(p, blue, 6, 63, V(840, 480), V(860, 420), V(950, 420), V(950, 480), V(840, 480));
        PaperKit.Scrawl(p, blue, 6, 64, V(980, 480), V(980, 420), V(1060, 420), V(1120, 480), V(980, 480));
        foreach (var x in new[] { 760f, 1150f })
        {
            p.Fill(Shape.Circle(x, 610, 46), C("#1a1a1a", 0.85f));
            p.Fill(Shape.Circle(x, 610, 16), C("#8a8a8a", 0.9f));
        }
        // Plate: "4729" written as seen in a mirror, every glyph flipped.
        p.Fill(Shape.Rect(870, 530, 190, 62), C("#f8f4e0"));
        PaperKit.Scrawl(p, C("#1a1a1a", 0.9f), 4, 65, V(870, 530), V(1060, 530), V(1060, 592), V(870, 592), V(870, 530));
        // Lettered on its own canvas so that only the plate is flipped, not the whole overlay.
        var plate = new Painter(170, 50, 5);
        plate.Text("4729", 85, 6, 38, C("#101010"), TextAlign.Center, bold: true);
        // Drawn at its own size, 170 by 50, with 10 pixels of plate left at the sides and 6 above
        // and below. The digits' order reverses too, so the flipped 9 stands leftmost.
        p.DrawTexture(Mirrored(plate.ToTexture()), new Rect(880, 536, 170, 50));
        p.Vignette(0.3f, 0.5f, 1.4f);
    }

    /// <summary>The texture flipped left to right.</summary>
    internal static Texture2D Mirrored(Texture2D t) => new(t.width, t.height, MirroredPixels(t), t.name + "_mirrored");

    /// <summary>The texture flipped left to right, made when its pixels are first needed.</summary>
    internal static Texture2D MirroredLater(Texture2D t) => new(t.width, t.height, () => MirroredPixels(t), t.name + "_mirrored");

    /// <summary>
    /// Runs at once for Mirrored, but for MirroredLater only when the pixels are asked for, so the
    /// source is read at that later time. Pixels are taken as four bytes each, row after row.
    /// </summary>
    private static byte[] MirroredPixels(Texture2D t)
    {
        var src = t.Pixels;
        // A new array leaves the source texture as it was. Within a row, column x goes to width -
        // 1 - x: at width 170, column 0 lands in 169. Whole pixels are copied, so channels keep
        // their order.
        var o = new byte[src.Length];
        for (var y = 0; y < t.height; y++)
            for (var x = 0; x < t.width; x++)
                Buffer.BlockCopy(src, (y * t.width + x) * 4, o, (y * t.width + t.width - 1 - x) * 4, 4);
        return o;
    }
}
