using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 5, his laboratory: stone walls of specimen jars, copper tubing, the bench with the brass mixing
/// machine, a desk with a note under a flask, the tall bookshelf; green light from a bubbling retort.
/// Close-ups: the bookshelf, the recipe book, and the machine with its flasks, bottles and lever.
/// </summary>
internal static class Scene5LabArt
{
    public const string SCENE = SceneNames.Scene5Lab;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Ribbon order on the recipe page, left to right: the filling of the flasks.</summary>
    public static readonly string[] Ribbons = ["green", "green", "orange", "green", "brown", "orange", "green", "orange"];
    /// <summary>
    /// The open recipe book (view pixels): inside what every window shape from 4:3 to 21:9 shows, so neither page
    /// is cut, with the ribbons and the caption clear of the hint lantern and the buttons down the right edge.
    /// </summary>
    public static readonly Rect PageArea = new(360, 125, 1500, 830);
    /// <summary>The clear band on the recipe page (view pixels), under the ribbons, where the interface writes "Lab_Recipe".</summary>
    public static readonly Rect CaptionArea = new(1150, 720, 570, 140);
    /// <summary>Centres (view pixels) of the eight flasks in the machine, left to right; each flask stands on y = <see cref="FlaskBottom"/>.</summary>
    public static readonly float[] FlaskX = [432, 570, 708, 846, 984, 1122, 1260, 1398];
    public const float FlaskBottom = 620;
    /// <summary>The lever's hinge (view pixels): the centre of the Lever sprite, so it turns about its pivot; in from the right edge and above the buttons there.</summary>
    public static readonly Vector2 LeverHinge = new(1800, 640);
    /// <summary>
    /// The scorpion's hollow (view pixels), far enough right of the last flask that a bottle let go over that flask
    /// (the drop reaches 0.75 units round the finger) does not land in the hollow.
    /// </summary>
    public static readonly Rect Hollow = new(1492, 420, 260, 190);

    private static readonly Dictionary<string, string> Liquid = new() { ["green"] = "#3ae04a", ["orange"] = "#f08a1a", ["brown"] = "#6a3a14" };
    private static Color Of(string potion) => C(Liquid[potion]);

    public static IEnumerable<ArtPiece> Pieces()
    {
        var l = new PieceList(SCENE)
            .View("LabMain", LabMain)
            .Prop("BookshelfControl", 170, 110, 420, 790, TallShelf)
            .Prop("Jars", 640, 130, 540, 290, JarShelf)
            .Prop("MachineControl", 1000, 460, 520, 340, SmallMachine)
            // Clear of the exit door, which the room pulls in from the right edge.
            .Prop("LabNote", 1530, 660, 170, 140, Note)
            .Prop("LabExit", 1850, 320, 210, 580, p => Woodwork.Door(p, new Rect(0, 0, 210, 580), "#141810", "#2e3424", 51))
            .View("Bookshelf", Bookshelf)
            .Prop("ScorpionInBookshelf", 1330, 390, 220, 250, p => ScorpionJar(p, 220, 250))
            .Prop("BookControl", 700, 770, 540, 180, FlatBook)
            .View("RecipeBook", p => { Backdrop.Blurred(p, SCENE, "Bookshelf", 0.72f); Ink.FinishView(p); })
            .Prop("RecipePage", PageArea.x, PageArea.y, PageArea.width, PageArea.height, RecipePage, false)
            .Prop("ScorpionGlow", PageArea.x + SketchScorpion.x - 130, PageArea.y + SketchScorpion.y - 100, 260, 200, p => p.Glow(V(130, 100), 100, C("#ffc040"), 0.8f), false)
            .View("Machine", MachineView)
            // The close-up's way to the bookshelf: a chalk book spine with a short arrow, not a second way back.
            .Prop("MachineToBookshelf", 0, 0, 140, 140, ShelfWay, false)
            .Prop("ScorpionSlot", Hollow.x, Hollow.y, Hollow.width, Hollow.height, p => ScorpionHollow(p, false))
            .Prop("ScorpionInSlot", Hollow.x, Hollow.y, Hollow.width, Hollow.height, p => ScorpionHollow(p, true), false)
            .Prop("ScorpionOnTable", 1290, 780, 200, 170, p => IconArt.Inlay(p, "Scorpion", new Rect(10, 0, 180, 180)))
            .Prop("Lever", LeverHinge.x - 80, LeverHinge.y - 360, 160, 720, Lever)
            // The puffs rise from the flasks' necks, below the speech panel that says how the brew went.
            .Prop("WhiteSmoke", 300, 180, 1260, 420, p => Smoke(p, "#b8bcb8", 0.4f, 1), false)
            .Prop("GreenSmoke", 300, 180, 1260, 420, p => Smoke(p, "#2a9a3a", 0.5f, 2), false)
            .Prop("WinPanel", 710, 230, 800, 580, WinPanel, false)
            .Prop("PoisonButton", 960, 370, 300, 300, PoisonVial);
        for (var i = 0; i < 8; i++)
        {
            var x = FlaskX[i];
            l.Prop("Slot" + (i + 1), x - 70, FlaskBottom - 225, 140, 235, p => Glassware.Flask(p, 70, 225, 1.3f, null));
        }
        foreach (var (potion, name) in new[] { ("green", "GreenPotion"), ("orange", "OrangePotion"), ("brown", "BrownPotion") })
            l.Prop(name, FlaskX[0] - 70, FlaskBottom - 225, 140, 235, p => Glassware.Flask(p, 70, 225, 1.3f, Of(potion), 0.7f), false);
        var bx = 560f;
        foreach (var (potion, name) in new[] { ("green", "GreenBottle"), ("orange", "OrangeBottle"), ("brown", "BrownBottle") })
        {
            // Standing on the bench, their feet above the bottom edge a 21:9 screen cuts.
            l.Prop(name, bx, 680, 140, 270, p => Bottle(p, Of(potion), 0));
            l.Prop(name + "Pour", bx - 60, 680, 270, 200, p => Bottle(p, Of(potion), 1), false);
            bx += 210;
        }
        // The recipe's ribbons light one by one and drip into the drawn flasks.
        for (var i = 0; i < 8; i++)
        {
            var ribbon = Ribbons[i];
            l.Prop("RibbonGlow" + (i + 1), RibbonX(i) - 45, PageArea.y + RibbonTop - 10, 90, RibbonBottom - RibbonTop + 40, p => p.Fill(Shape.RoundedRect(20, 10, 50, RibbonBottom - RibbonTop + 20, 20), Of(ribbon).WithAlpha(0.55f), BlendMode.Add, softness: 18), false);
            l.Prop("FlaskTint" + (i + 1), DrawnFlaskX(i) - 40, PageArea.y + SketchFlaskY - 98, 80, 130, p => DrawnFlaskFill(p, Of(ribbon)), false);
        }
        return l.Items;
    }

    // Where the recipe page draws its parts (view pixels for x, page pixels for y).
    private static float RibbonX(int i) => 1170 + i * 74;
    private static float DrawnFlaskX(int i) => PageArea.x + 120 + i * 58;
    private const float RibbonTop = 20, RibbonBottom = 560, SketchFlaskY = 410;
    private static readonly Vector2 SketchScorpion = new(637, 462);

    private static void LabMain(Painter p)
    {
        // Rough stone walls, flagstones, the vaulted ceiling in shadow.
        p.Fill(Shape.Rect(0, 0, 2220, 880), new StoneBrush(C("#2e3430"), C("#0c0e0c"), 150, 80, p.SeedFor(1), 5));
        p.Fill(Shape.Rect(0, 0, 2220, 880), new NoiseBrush(C("#000000", 0f), C("#040605", 0.75f), 200, 4, p.SeedFor(2), 2f));
        p.Fill(Shape.Rect(0, 870, 2220, 210), new StoneBrush(C("#262a26"), C("#0a0c0a"), 260, 70, p.SeedFor(3), 4));
        p.Fill(Shape.Rect(0, 860, 2220, 220), new LinearGradientBrush(V(0, 860), V(0, 1080), C("#000000", 0.5f), C("#000000", 0.2f)));
        p.Fill(Shape.Rect(0, 0, 2220, 220), new LinearGradientBrush(V(0, 0), V(0, 220), C("#000000", 0.9f), C("#000000", 0f)));
        // Copper tubing running along the wall and down into the bench.
        var copper = new LinearGradientBrush(V(0, 440), V(0, 458), C("#3a1a0a"), C("#d08a50"), C("#5a2a10"));
        p.Fill(Shape.Rect(600, 440, 1260, 18), copper);
        foreach (var x in new[] { 1180f, 1420f }) { p.Fill(Shape.Rect(x, 440, 18, 360), new LinearGradientBrush(V(x, 0), V(x + 18, 0), C("#3a1a0a"), C("#d08a50"), C("#5a2a10"))); p.Fill(Shape.Circle(x + 9, 449, 16), C("#8a4a22")); }
        for (var x = 640f; x < 1860; x += 160) p.Fill(Shape.Rect(x, 432, 8, 34), C("#1a1a18"));
        // The bench the machine stands on, the desk by the door.
        p.Shadow(Shape.Rect(940, 790, 660, 40), 0, 20, 30, Color.black.WithAlpha(0.8f));
        p.Fill(Shape.Rect(940, 790, 660, 40), Ink.Wood(p, 4, "#1a100a", "#4a2e1a"));
        foreach (var x in new[] { 960f, 1560f }) p.Fill(Shape.Rect(x, 830, 24, 130), C("#140c08"));
        p.Fill(Shape.Rect(1590, 790, 240, 26), Ink.Wood(p, 5, "#1a100a", "#4a2e1a"));
        foreach (var x in new[] { 1600f, 1800f }) p.Fill(Shape.Rect(x, 816, 20, 150), C("#140c08"));
        // The retort: a glass bulb on a tripod over a spirit flame, green brew glowing.
        p.Fill(Shape.Line(V(1600, 780), V(1640, 700), 5), C("#1a1a18"));
        p.Fill(Shape.Line(V(1700, 780), V(1660, 700), 5), C("#1a1a18"));
        p.Fill(Shape.Ellipse(1650, 768, 14, 20), C("#4a80ff", 0.8f), softness: 6);
        var bulb = Shape.Circle(1650, 650, 52);
        p.Fill(bulb, new RadialGradientBrush(V(1640, 660), 56, C("#aaff9a"), C("#2ac040"), C("#0a4010")));
        p.Fill(Shape.Line(V(1680, 615), V(1780, 560), 12), C("#8ab09a", 0.6f));
        p.Stroke(bulb, 3, C("#c0e0c8", 0.5f));
        for (var i = 0; i < 7; i++) p.Fill(Shape.Circle(1630 + i * 7 % 40, 640 + i * 11 % 30, 4 + i % 3), C("#e0ffd0", 0.6f));
        p.Glow(V(1650, 650), 900, C("#30d050"), 0.32f, 0.8f);
        p.Glow(V(1650, 650), 240, C("#80ff80"), 0.4f);
        p.Glow(V(1300, 900), 900, C("#20a040"), 0.14f, 0.25f);
        // Cold spill from the left, behind the bookshelf.
        p.Glow(V(380, 300), 700, C("#3a5a70"), 0.12f);
        Ink.FinishView(p, 0.5f);
    }

    private static void TallShelf(Painter p)
    {
        var wood = Ink.Wood(p, 1, "#140c06", "#3a2414", vertical: true);
        p.Group(3, (Shape.Rect(0, 0, 420, 790), wood));
        p.Fill(Shape.Rect(22, 22, 376, 746), C("#070504"));
        for (var shelf = 0; shelf < 4; shelf++)
        {
            var y = 40 + shelf * 185;
            Spines(p, new Rect(26, y, 368, 150), shelf * 13 + 3, 0.55f);
            p.Fill(Shape.Rect(22, y + 150, 376, 18), Ink.Wood(p, 10 + shelf, "#1a100a", "#4a2e1a"));
        }
        Lighting.Shade(p, new LinearGradientBrush(V(0, 0), V(420, 0), C("#000000", 0.1f), C("#000000", 0.6f)));
    }

    /// <summary>A row of leather book spines, cracked and faded, a few leaning.</summary>
    private static void Spines(Painter p, Rect r, int n, float light)
    {
        var seed = p.SeedFor(n);
        string[] leather = ["#4a1a12", "#1a2a1a", "#2a1a30", "#3a2a12", "#141a2a", "#4a3a2a", "#2a0a0a"];
        var x = r.x + 4;
        var i = 0;
        while (x < r.xMax - 20)
        {
            var w = 22 + 30 * Hash.Unit(i, seed);
            var h = r.height * (0.62f + 0.36f * Hash.Unit(i, seed + 1));
            w = MathF.Min(w, r.xMax - x - 2);
            var c = C(leather[(int)(Hash.Unit(i, seed + 2) * leather.Length) % leather.Length]);
            var lean = Hash.Unit(i, seed + 3) > 0.88f ? 14 : 0;
            var spine = Shape.Polygon(V(x, r.yMax), V(x + lean, r.yMax - h), V(x + w + lean, r.yMax - h), V(x + w, r.yMax));
            p.Fill(spine, new LinearGradientBrush(V(x, 0), V(x + w, 0), Color.Lerp(c, Color.black, 0.6f), Color.Lerp(c, Color.white, 0.15f * light), Color.Lerp(c, Color.black, 0.5f)));
            p.Fill(spine, new NoiseBrush(C("#000000", 0f), C("#c0a880", 0.18f), 6, 2, seed + i, 3f) { StretchY = 4 });
            foreach (var band in new[] { 0.15f, 0.8f }) p.Fill(Shape.Rect(x + lean * (1 - band), r.yMax - h * band - 3, w, 5), C("#a08040", 0.45f * light));
            p.Stroke(spine, 1.5f, C("#050302", 0.8f));
            x += w + (lean > 0 ? 16 : 1);
            i++;
        }
    }

    private static void JarShelf(Painter p)
    {
        foreach (var y in new[] { 130f, 270f })
        {
            p.Shadow(Shape.Rect(0, y, 540, 16), 0, 10, 12, Color.black.WithAlpha(0.7f));
            p.Fill(Shape.Rect(0, y, 540, 16), Ink.Wood(p, (int)y, "#1a100a", "#4a2e1a"));
        }
        var seed = p.SeedFor(7);
        string[] murk = ["#6a7a3a", "#8a6a2a", "#4a6a5a", "#7a8a5a", "#5a4a2a"];
        var k = 0;
        foreach (var y in new[] { 130f, 270f })
        {
            var x = 16f;
            while (x < 500)
            {
                var w = 56 + 34 * Hash.Unit(k, seed);
                var h = 70 + 46 * Hash.Unit(k, seed + 1);
                if (x + w > 530) break;
                Jar(p, new Rect(x, y - h, w, h), C(murk[k % murk.Length]), k, seed);
                x += w + 8; k++;
            }
        }
    }

    /// <summary>A specimen jar of murky fluid with something pale floating in it.</summary>
    private static void Jar(Painter p, Rect r, Color murk, int k, int seed)
    {
        var body = Shape.RoundedRect(r.x, r.y + 10, r.width, r.height - 10, 8);
        p.Fill(body, new LinearGradientBrush(V(0, r.y), V(0, r.yMax), Color.Lerp(murk, Color.black, 0.3f).WithAlpha(0.85f), Color.Lerp(murk, Color.black, 0.7f)));
        var cx = r.x + r.width / 2; var cy = r.y + r.height * 0.58f;
        var thing = k % 4;
        var pale = C("#c8bca0", 0.75f);
        if (thing == 0) { p.Fill(Shape.Circle(cx, cy, r.width * 0.2f), pale); p.Fill(Shape.Circle(cx, cy, r.width * 0.09f), C("#2a3a4a", 0.9f)); p.Fill(Shape.Line(V(cx, cy + r.width * 0.2f), V(cx + 6, r.yMax - 8), 4), C("#8a3a2a", 0.7f)); }
        else if (thing == 1) { p.Fill(Shape.Arc(cx, cy, r.width * 0.22f, 40, 280, r.width * 0.16f), pale); p.Fill(Shape.Circle(cx + r.width * 0.12f, cy - r.width * 0.18f, r.width * 0.14f), pale); }
        else if (thing == 2) for (var f = 0; f < 4; f++) p.Fill(Shape.Line(V(cx - 10 + f * 7, cy + 12), V(cx - 14 + f * 9, cy - 16 - f % 2 * 6), 5), pale);
        else p.Fill(Shape.Ellipse(cx, cy, r.width * 0.3f, r.height * 0.2f), new NoiseBrush(C("#6a5a4a", 0.8f), C("#c8b89a", 0.8f), 8, 2, seed + k, 2f));
        p.Fill(body, new NoiseBrush(C("#000000", 0f), murk.WithAlpha(0.5f), 14, 2, seed + 40 + k, 2f));
        p.Fill(Shape.Rect(r.x + 4, r.y + r.height * 0.2f, r.width - 8, 4), Color.Lerp(murk, Color.white, 0.3f).WithAlpha(0.5f));
        Glassware.Glass(p, body, new Rect(r.x, r.y + 10, r.width, r.height - 10), C("#8a9a8a"));
        p.Fill(Shape.RoundedRect(r.x - 3, r.y, r.width + 6, 14, 3), new LinearGradientBrush(V(r.x, 0), V(r.xMax, 0), C("#2a2420"), C("#6a5a48"), C("#1a1410")));
        p.Fill(Shape.Rect(r.x + r.width * 0.2f, r.y + r.height * 0.4f, r.width * 0.6f, r.height * 0.2f), C("#b8a880", 0.55f));
        p.Fill(Shape.Rect(r.x + r.width * 0.26f, r.y + r.height * 0.47f, r.width * 0.48f, 2), C("#2a1a0a", 0.6f));
    }

    private static void SmallMachine(Painter p)
    {
        // The brass machine as seen from across the room: a rack of eight flasks, a funnel hood, a lever.
        var brass = new LinearGradientBrush(V(0, 0), V(0, 340), C("#e0c070"), C("#8a6420"), C("#4a3008"));
        p.Group(3, (Shape.Rect(20, 250, 440, 60), brass), (Shape.Rect(40, 60, 400, 20), brass), (Shape.Rect(20, 80, 20, 180), brass), (Shape.Rect(440, 80, 20, 180), brass));
        // All eight stand empty with a dry film at the bottom: a part-filled one would read as a clue to the filling.
        for (var i = 0; i < 8; i++) Glassware.Flask(p, 70 + i * 49, 250, 0.48f, C("#88a090"), 0.05f, shadow: false);
        for (var i = 0; i < 5; i++) p.Fill(Shape.Circle(70 + i * 90, 280, 9), new RadialGradientBrush(V(66 + i * 90, 276), 10, C("#fff0b0"), C("#6a4a10")));
        p.Stroke(Shape.Line(V(470, 310), V(500, 110), 12), 3, Ink.Outline);
        p.Fill(Shape.Line(V(470, 310), V(500, 110), 12), Ink.Iron(new Frame(V(470, 310), -80), -6, 6));
        p.Fill(Shape.Circle(500, 104, 16), new RadialGradientBrush(V(496, 100), 18, C("#ff6040"), C("#6a0a04")));
        p.Glow(V(240, 180), 260, C("#40ff60"), 0.18f);
    }

    private static void Note(Painter p)
    {
        var sheet = PaperKit.Torn(p, new Rect(10, 40, 140, 92), 4, 1, 20);
        PaperKit.Sheet(p, sheet, "#d8c890", "#9a8450");
        Lettering.Handwriting(p, new Rect(22, 56, 116, 70), 12, C("#3a2410", 0.8f), 2);
        // The flask that pins it down.
        Glassware.Flask(p, 126, 96, 0.55f, C("#5a8a2a"), 0.3f);
    }

    private static void Bookshelf(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, 2220, 1080), Ink.Wood(p, 1, "#0e0804", "#2e1c10", 9, vertical: true));
        p.Fill(Shape.Rect(240, 0, 1740, 1080), C("#060403"));
        var boards = new[] { 330f, 640f, 950f };
        for (var i = 0; i < 3; i++)
        {
            var y = boards[i];
            var top = i == 0 ? 30 : boards[i - 1] + 34;
            var rows = new Rect(250, top + 10, 1720, y - top - 10);
            if (i == 0) Spines(p, rows, 30, 1f);
            else if (i == 1) { Spines(p, new Rect(250, rows.y, 1040, rows.height), 31, 1f); Spines(p, new Rect(1590, rows.y, 380, rows.height), 32, 1f); }
            else { Spines(p, new Rect(250, rows.y, 420, rows.height), 33, 1f); Spines(p, new Rect(1300, rows.y, 670, rows.height), 34, 1f); }
            p.Shadow(Shape.Rect(230, y, 1760, 34), 0, 14, 16, Color.black.WithAlpha(0.8f));
            p.Fill(Shape.Rect(230, y, 1760, 34), Ink.Wood(p, 20 + i, "#1a100a", "#5a3a20"));
            p.Fill(Shape.Rect(230, y, 1760, 4), C("#8a6a4a", 0.5f));
        }
        // Cobwebs in the corners, dust on the boards.
        foreach (var (cx, cy, sx) in new[] { (250f, 40f, 1f), (1970f, 40f, -1f) })
            for (var k = 0; k < 6; k++) p.Fill(Shape.Line(V(cx, cy), V(cx + sx * (40 + k * 30), cy + 160 - k * 26), 1.2f), C("#c8c8c0", 0.3f));
        p.Glow(V(1100, 400), 1100, C("#3aa050"), 0.12f);
        p.Glow(V(800, 200), 800, C("#c9a44a"), 0.08f);
        Ink.FinishView(p, 0.5f);
    }

    private static void ScorpionJar(Painter p, float w, float h)
    {
        var body = Shape.RoundedRect(18, 40, w - 36, h - 46, 14);
        p.Fill(Shape.Ellipse(w / 2, h - 6, w / 2 - 10, 8), C("#000000", 0.6f), softness: 6);
        p.Fill(body, new LinearGradientBrush(V(0, 40), V(0, h), C("#c89a40", 0.35f), C("#6a4a18", 0.6f)));
        IconArt.Inlay(p, "Scorpion", new Rect(30, 70, w - 60, h - 80));
        p.Fill(body, C("#d0a040", 0.18f));
        Glassware.Glass(p, body, new Rect(18, 40, w - 36, h - 46), C("#c0b080"));
        p.Group(3, (Shape.RoundedRect(10, 18, w - 20, 30, 6), new LinearGradientBrush(V(0, 18), V(0, 48), C("#8a7a5a"), C("#3a2a18"))));
        p.Fill(Shape.Rect(50, 150, w - 100, 46), C("#c8b888", 0.8f));
        Lettering.Handwriting(p, new Rect(58, 156, w - 116, 36), 14, C("#3a2410", 0.8f), 3);
    }

    private static void FlatBook(Painter p)
    {
        // Ribbons first, spilling over the front edge.
        for (var i = 0; i < 8; i++)
        {
            var x = 90 + i * 46f;
            var len = 60 + 30 * Hash.Unit(i, p.SeedFor(1));
            p.Fill(Shape.Polygon(V(x, 120), V(x + 18, 120), V(x + 22 + i % 2 * 6, 120 + len), V(x + 12, 112 + len), V(x + 2 + i % 2 * 6, 120 + len)), Of(Ribbons[i]));
            p.Fill(Shape.Rect(x + 4, 120, 4, len - 6), C("#ffffff", 0.18f));
        }
        var cover = Shape.Polygon(V(30, 60), V(500, 40), V(520, 120), V(40, 140));
        var pages = Shape.Polygon(V(40, 140), V(520, 120), V(520, 150), V(44, 172));
        p.Group(3, (pages, new StripeBrush(C("#b8a680"), C("#e0d0a8"), 5, 90)), (cover, new NoiseBrush(C("#2a0e08"), C("#6a2a14"), 30, 3, p.SeedFor(2), 1.6f)));
        p.Stroke(Shape.Polygon(V(60, 68), V(480, 50), V(496, 112), V(66, 128)), 3, C("#c8a040", 0.6f));
        p.Fill(Shape.Ellipse(275, 88, 40, 16), C("#c8a040", 0.5f));
    }

    private static void RecipePage(Painter p)
    {
        // An open parchment book: dark leather boards behind two pages that curve into the spine.
        float w = PageArea.width, h = PageArea.height, mid = w / 2;
        p.Group(4, (Shape.RoundedRect(0, 0, w, h, 24), new NoiseBrush(C("#1a0806"), C("#4a1a10"), 40, 3, p.SeedFor(1), 1.5f)));
        var left = Shape.Polygon(V(40, 40), V(mid - 10, 20), V(mid, h - 40), V(50, h - 25));
        var right = Shape.Polygon(V(mid, 20), V(w - 50, 40), V(w - 40, h - 25), V(mid, h - 40));
        PaperKit.Sheet(p, left, "#e4d4a8", "#a8905a");
        PaperKit.Sheet(p, right, "#e4d4a8", "#a8905a");
        p.Fill(Shape.Rect(mid - 35, 20, 70, h - 60), new LinearGradientBrush(V(mid - 35, 0), V(mid + 35, 0), C("#000000", 0f), C("#3a2a10", 0.55f), C("#000000", 0f)));
        var ink = C("#2a1a0a", 0.85f);
        // Left page: the machine in ink, eight empty flasks and a scorpion in its slot.
        p.Stroke(Shape.Rect(90, SketchFlaskY + 32, 620, 50), 4, ink);
        p.Stroke(Shape.Rect(90, SketchFlaskY - 170, 620, 16), 4, ink);
        for (var i = 0; i < 8; i++)
        {
            var x = DrawnFlaskX(i) - PageArea.x;
            p.Stroke(Shape.Circle(x, SketchFlaskY, 24), 3, ink);
            p.Stroke(Shape.Rect(x - 7, SketchFlaskY - 74, 14, 52), 3, ink);
        }
        p.Stroke(Shape.RoundedRect(SketchScorpion.x - 64, SketchScorpion.y - 42, 128, 84, 18), 3, ink);
        ScorpionSketch(p, SketchScorpion.x - 6, SketchScorpion.y, ink, 0.8f);
        p.Fill(Shape.Line(V(722, SketchFlaskY + 60), V(730, SketchFlaskY - 150), 5), ink);
        p.Stroke(Shape.Circle(730, SketchFlaskY - 160, 12), 3, ink);
        Lettering.Handwriting(p, new Rect(90, 70, 620, 140), 24, C("#3a2410", 0.7f), 5);
        Lettering.Handwriting(p, new Rect(90, 540, 620, 220), 24, C("#3a2410", 0.55f), 6);
        // Right page: eight silk ribbons hanging from the spine's head, in the filling's order.
        for (var i = 0; i < 8; i++)
        {
            var x = RibbonX(i) - PageArea.x;
            var c = Of(Ribbons[i]);
            var ribbon = Shape.Polygon(V(x - 16, RibbonTop), V(x + 16, RibbonTop), V(x + 20, RibbonBottom), V(x, RibbonBottom - 28), V(x - 20, RibbonBottom));
            p.Shadow(ribbon, 4, 6, 8, Color.black.WithAlpha(0.4f));
            p.Fill(ribbon, new LinearGradientBrush(V(x - 20, 0), V(x + 20, 0), Color.Lerp(c, Color.black, 0.45f), Color.Lerp(c, Color.white, 0.2f), Color.Lerp(c, Color.black, 0.35f)));
            p.Fill(ribbon, new StripeBrush(C("#ffffff", 0f), C("#ffffff", 0.12f), 9, 85));
        }
        // The band for the caption stays clear but for a ruled line under it.
        var cap = new Rect(CaptionArea.x - PageArea.x, CaptionArea.y - PageArea.y, CaptionArea.width, CaptionArea.height);
        p.Fill(Shape.Rect(cap.x, cap.yMax - 6, cap.width, 2), C("#6a4a20", 0.5f));
        p.Fill(Shape.RoundedRect(0, 0, w, h, 24), new RadialGradientBrush(V(mid, h / 2), 1000, C("#000000", 0f), C("#000000", 0f), C("#000000", 0.45f)), BlendMode.Multiply);
    }

    private static void ScorpionSketch(Painter p, float cx, float cy, Color ink, float scale = 1f)
    {
        if (scale != 1f)
        {
            // Drawn at full size in a canvas of its own, then laid in smaller.
            var own = new Painter(200, 120);
            ScorpionSketch(own, 100, 60, ink);
            p.DrawTexture(own.ToTexture("scorpion_sketch"), new Rect(cx - 100 * scale, cy - 60 * scale, 200 * scale, 120 * scale));
            return;
        }
        p.Stroke(Shape.Ellipse(cx, cy, 34, 16), 3, ink);
        for (var i = 0; i < 4; i++) foreach (var s in new[] { -1f, 1f }) p.Fill(Shape.Line(V(cx - 20 + i * 12, cy + s * 12), V(cx - 28 + i * 14, cy + s * 30), 2.5f), ink);
        p.Fill(Shape.Arc(cx + 52, cy - 14, 26, 180, 250, 4), ink);
        foreach (var s in new[] { -1f, 1f }) p.Stroke(Shape.Ellipse(cx - 50, cy + s * 18, 12, 7), 3, ink);
    }

    private static void DrawnFlaskFill(Painter p, Color c)
    {
        p.Fill(Shape.Circle(40, 98, 22), c.WithAlpha(0.85f), softness: 2);
        p.Fill(Shape.Rect(34, 26, 12, 56), c.WithAlpha(0.6f), softness: 2);
        for (var i = 0; i < 3; i++) p.Fill(Shape.Ellipse(40, 6 + i * 14, 4, 6), c.WithAlpha(0.8f - i * 0.2f));
    }

    private static void ShelfWay(Painter p)
    {
        p.Glow(V(70, 70), 70, C("#dfe8ff"), 0.2f);
        var chalk = C("#f2f0e8", 0.92f);
        var dust = C("#f2f0e8", 0.55f);
        // An upright book, leaning a little, its spine facing out: outline, head and tail bands, a title mark.
        PaperKit.Scrawl(p, chalk, 8, 11, V(62, 18), V(112, 24), V(104, 124), V(54, 118), V(62, 18));
        PaperKit.Scrawl(p, dust, 5, 12, V(60, 38), V(109, 44));
        PaperKit.Scrawl(p, dust, 5, 13, V(56, 98), V(106, 104));
        PaperKit.Scrawl(p, dust, 4, 14, V(74, 60), V(93, 62));
        PaperKit.Scrawl(p, dust, 4, 15, V(73, 74), V(91, 76));
        // A neighbour's edge behind it, so it reads as a shelf's row rather than a lone card.
        PaperKit.Scrawl(p, dust, 5, 16, V(114, 30), V(130, 34), V(124, 122), V(108, 120));
        // The short arrow points along -x toward the shelf, under the book.
        PaperKit.Scrawl(p, chalk, 9, 17, V(50, 70), V(14, 70));
        PaperKit.Scrawl(p, chalk, 9, 18, V(32, 52), V(12, 70), V(32, 88));
    }

    private static void MachineView(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new StoneBrush(C("#262c28"), C("#0a0c0a"), 200, 100, p.SeedFor(1), 5));
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new NoiseBrush(C("#000000", 0.2f), C("#000000", 0.75f), 240, 4, p.SeedFor(2), 1.8f));
        // The brass rack: a long shelf on posts, a hood of pipes above, a scorpion plate, the lever's mount.
        const float rackLeft = 340, rackRight = 1480;
        var plate = Hollow.x - 12;
        var brass = Ink.Brass(new Frame(V(0, 620), 0), 0, 80);
        p.Group(4, (Shape.Rect(rackLeft, 620, rackRight - rackLeft, 80), brass), (Shape.Rect(rackLeft, 300, rackRight - rackLeft, 30), Ink.Brass(new Frame(V(0, 300), 0), 0, 30)),
            (Shape.Rect(rackLeft, 330, 28, 290), brass), (Shape.Rect(rackRight - 28, 330, 28, 290), brass), (Shape.RoundedRect(plate, 400, 285, 230, 20), brass));
        p.Fill(Shape.Rect(rackLeft, 620, rackRight - rackLeft, 80), new NoiseBrush(C("#000000", 0f), C("#2a1a04", 0.5f), 30, 3, p.SeedFor(3), 2.2f));
        foreach (var x in FlaskX)
        {
            p.Fill(Shape.Rect(x - 52, 612, 104, 14), C("#2a1a04"));
            p.Fill(Shape.Line(V(x, 330), V(x, 372), 10), C("#6a4a18"));
            p.Fill(Shape.Circle(x, 660, 10), new RadialGradientBrush(V(x - 3, 656), 11, C("#fff0b0"), C("#6a4a10")));
        }
        for (var i = 0; i < 4; i++) p.Fill(Shape.Circle(plate + 30 + i * 75, 612, 8), C("#3a2406"));
        // The lever's mount, just right of the plate.
        p.Group(3, (Shape.RoundedRect(LeverHinge.x - 40, LeverHinge.y - 90, 80, 200, 14), Ink.Iron(new Frame(V(LeverHinge.x - 40, 0), 90), -40, 40)));
        p.Fill(Shape.Circle(LeverHinge.x, LeverHinge.y, 30), new RadialGradientBrush(LeverHinge + V(-8, -8), 32, C("#8a929a"), C("#1a1c1e")));
        // The bench below with its stains.
        p.Shadow(Shape.Rect(0, 760, 2220, 320), 0, -10, 20, Color.black.WithAlpha(0.7f));
        p.Fill(Shape.Rect(0, 760, 2220, 320), Ink.Wood(p, 4, "#140a06", "#46301c", 10));
        p.Fill(Shape.Rect(0, 760, 2220, 8), C("#7a5a3a", 0.6f));
        Ink.Speckle(p, new Rect(0, 780, 2220, 300), null, 40, C("#1a2a08", 0.5f), 8, 40, 5);
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new RadialGradientBrush(V(1000, 500), 1300, C("#000000", 0f), C("#000000", 0.55f)));
        p.Glow(V(980, 470), 1100, C("#3ad050"), 0.08f);
        Ink.FinishView(p, 0.5f);
    }

    private static void ScorpionHollow(Painter p, bool filled)
    {
        p.Fill(Shape.RoundedRect(10, 10, 240, 170, 18), C("#2a1a04", 0.9f));
        p.Fill(Shape.RoundedRect(22, 22, 216, 146, 14), new RadialGradientBrush(V(130, 95), 130, C("#1a1004"), C("#050300")));
        // The hollow's outline shows the scorpion it wants.
        var ink = C("#6a4a18", 0.9f);
        ScorpionSketch(p, 120, 100, ink);
        if (filled) IconArt.Inlay(p, "Scorpion", new Rect(40, 5, 180, 180));
    }

    private static void Lever(Painter p)
    {
        // Hinged at the sprite's centre: the arm rises into the upper half only.
        var f = new Frame(V(80, 360), -90);
        var arm = f.Line(0, 0, 300, 0, 26);
        p.Shadow(arm, 6, 8, 10, Color.black.WithAlpha(0.6f));
        p.Stroke(arm, 3, Ink.Outline);
        p.Fill(arm, Ink.Steel(f, -13, 13));
        var knob = Shape.Circle(80, 40, 38);
        p.Group(3, (knob, new RadialGradientBrush(V(68, 28), 42, C("#ff8060"), C("#a01008"), C("#3a0402"))));
        Ink.Sheen(p, Shape.Ellipse(66, 26, 12, 7));
        p.Group(3, (Shape.Circle(80, 360, 22), new RadialGradientBrush(V(74, 354), 24, C("#c8d0d8"), C("#3a4046"))));
    }

    private static void Smoke(Painter p, string hex, float strength, int n)
    {
        var seed = p.SeedFor(n);
        for (var i = 0; i < 26; i++)
        {
            var x = 60 + Hash.Unit(i, seed) * 1140;
            var y = 80 + Hash.Unit(i, seed + 1) * 300;
            var r = 60 + 90 * Hash.Unit(i, seed + 2);
            p.Fill(Shape.Circle(x, y, r), new NoiseBrush(C(hex, 0f), C(hex, strength), r * 0.6f, 3, seed + i, 1.6f), softness: r * 0.6f);
        }
        if (n == 2) p.Glow(V(630, 300), 600, C(hex), 0.25f, 0.5f);
    }

    private static void WinPanel(Painter p)
    {
        var plate = Shape.RoundedRect(10, 10, 780, 560, 30);
        p.Shadow(plate, 10, 16, 30, Color.black.WithAlpha(0.8f));
        p.Fill(plate, new LinearGradientBrush(V(0, 0), V(800, 580), C("#10161a", 0.92f), C("#04080a", 0.95f)));
        p.Stroke(plate, 4, C("#6a7a70", 0.6f));
        p.Fill(Shape.Polygon(V(30, 30), V(420, 30), V(120, 540), V(30, 540)), C("#ffffff", 0.05f));
        p.Glow(V(400, 290), 360, C("#40ff60"), 0.28f);
    }

    private static void PoisonVial(Painter p)
    {
        p.Glow(V(150, 150), 150, C("#40ff60"), 0.6f);
        IconArt.Inlay(p, "Poison", new Rect(30, 30, 240, 240));
    }

    private static void Bottle(Painter p, Color liquid, int pour)
    {
        var f = pour == 0 ? new Frame(V(70, 262), -90) : new Frame(V(30, 60), 200 - 180 + 0);
        if (pour == 1) f = new Frame(V(28, 120), -28 + 0);
        var body = f.Turned(0, 52, 140, 54, 170, 30, 200, 18, 232, 18);
        var glass = f.Across(-54, 54, Color.Lerp(liquid, Color.black, 0.8f), Color.Lerp(liquid, Color.black, 0.2f), Color.Lerp(liquid, Color.black, 0.5f), Color.Lerp(liquid, Color.black, 0.85f));
        p.Shadow(body, 4, 8, 10, Color.black.WithAlpha(0.6f));
        p.Stroke(body, 3, Ink.Outline);
        p.Fill(body, glass);
        p.Fill(f.Rect(30, -44, 70, 88), new NoiseBrush(C("#6a5a3a"), C("#b8a47a"), 12, 2, p.SeedFor(9), 1.5f));
        p.Fill(f.Rect(44, -30, 6, 60), C("#4a3018", 0.7f));
        var cork = f.Rect(226, -16, 30, 32);
        if (pour == 0) Ink.Over(p, cork, new LinearGradientBrush(V(0, 0), V(140, 0), C("#8a6a3a"), C("#c8a070")));
        else
        {
            // Uncorked and tipped: a stream runs out of the neck.
            var mouth = f.P(236, 0);
            p.Fill(Shape.Line(mouth, V(mouth.x + 30, 200), 12), liquid.WithAlpha(0.9f), softness: 2);
            p.Fill(Shape.Ellipse(mouth.x + 30, 194, 18, 6), liquid);
        }
        Ink.Sheen(p, f.Rect(20, -40, 120, 10), 0.4f);
        p.Glow(f.P(90, 0), 90, liquid, 0.12f);
    }
}
