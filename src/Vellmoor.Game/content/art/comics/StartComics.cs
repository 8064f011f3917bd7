using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Comics;

/// <summary>
/// The opening comics pages and the menu's background. Pages are 1920×1080 canvas pictures in a dark
/// panel border; the lowest 200 pixels stay dark for the caption the interface writes in the player's language.
/// </summary>
internal static class StartComicsArt
{
    public const string SCENE = SceneNames.StartComics, MENU = SceneNames.MainMenu;
    public const int W = ComicsPage.W, H = ComicsPage.H, CaptionTop = ComicsPage.CaptionTop;
    private static Vector2 V(float x, float y) => new(x, y);

    public static IEnumerable<ArtPiece> Pieces()
    {
        var l = new PieceList(SCENE)
            .Prop("Page1", 0, 0, W, H, p => ComicsPage.Paint(p, Page1), false)
            .Prop("Page2", 0, 0, W, H, p => ComicsPage.Paint(p, Page2), false)
            .Prop("Page3", 0, 0, W, H, p => ComicsPage.Paint(p, Page3), false)
            .Prop("Page4", 0, 0, W, H, p => ComicsPage.Paint(p, Page4), false);
        var m = new PieceList(MENU)
            .View("MenuBackground", Menu)
            .Prop("MenuFog", 0, 600, 2220, 480, p => Outdoors.Fog(p, 240, 400, 0.4f, 3), false);
        return l.Items.Concat(m.Items);
    }

    private static readonly Vector2 Dusk = new Vector2(-0.6f, -0.8f).normalized;

    private static void Page1(Painter p)
    {
        // Rain on a country road at dusk; a pink bicycle dropped on the verge by a rusted gate.
        p.LinearGradient(new Rect(0, 0, p.Width, 420), V(0, 0), V(0, 420), C("#1a1c2a"), C("#5a4a5a"), C("#8a6a5a"));
        p.Fill(Shape.Rect(0, 0, p.Width, 420), new NoiseBrush(C("#000000", 0f), C("#2a2030", 0.5f), 200, 4, p.SeedFor(5), 2f) { StretchX = 3 });
        p.Fill(Shape.Rect(0, 400, p.Width, p.Height - 400), new NoiseBrush(C("#0e1210"), C("#222a22"), 30, 4, p.SeedFor(6), 1.5f));
        p.Fill(Shape.Polygon(V(760, 400), V(900, 400), V(1500, 800), V(200, 800)), new LinearGradientBrush(V(0, 400), V(0, 800), C("#3a3a40"), C("#24262a")));
        // The wet road holds the last of the sky.
        foreach (var (x, y, rx) in new[] { (700f, 700f, 160f), (960f, 560f, 70f), (520f, 770f, 90f) })
            p.Fill(Shape.Ellipse(x, y, rx, rx * 0.16f), new LinearGradientBrush(V(0, y - 20), V(0, y + 20), C("#8a6a5a", 0.7f), C("#3a3040", 0.6f)), softness: 4);
        p.Fill(Shape.Polygon(V(826, 420), V(834, 420), V(870, 800), V(850, 800)), C("#8a8a78", 0.45f));
        Outdoors.Tree(p, V(300, 420), 1.6f, 120, 26, 4, 5, C("#0a0c0e"));
        Outdoors.Tree(p, V(1580, 430), 1.5f, 150, 30, 4, 9, C("#0a0c0e"));

        // The fence runs along the verge to the gate's posts, which stand in the grass.
        var rim = C("#c89a80");
        for (var x = 1040f; x < 1800; x += 150)
        {
            if (x > 1300 && x < 1720) continue;
            ComicsFigures.Form(p, ComicsFigures.Taper(V(x, 600), V(x + 4, 470), 9, 7), C("#140c08"), C("#4a3424"), Dusk, rim, 2);
        }
        p.Fill(Shape.Line(V(1040, 500), V(1800, 486), 3), C("#2a2420"));
        p.Fill(Shape.Line(V(1040, 540), V(1800, 530), 3), C("#2a2420"));
        foreach (var x in new[] { 1330f, 1700f })
            ComicsFigures.Form(p, ComicsFigures.Taper(V(x, 660), V(x, 360), 20, 18), C("#140c08"), C("#5a4030"), Dusk, rim, 3);
        // The gate hangs from the left post, swung half open towards the road, sagging at its latch end.
        var gate = new Frame(V(1346, 380), 0, 1);
        var iron = C("#3a1c10"); var ironLit = C("#8a4a2a");
        Vector2 G(float u, float v) => gate.P(u * 0.78f, v + u * 0.06f);
        foreach (var v in new[] { 10f, 250f })
            ComicsFigures.Form(p, ComicsFigures.Taper(G(0, v), G(330, v), 6, 6), iron, ironLit, Dusk, rim, 2);
        ComicsFigures.Form(p, ComicsFigures.Taper(G(0, 250), G(330, 10), 5, 5), iron, ironLit, Dusk, rim, 2);
        for (var u = 0f; u <= 330; u += 41)
            ComicsFigures.Form(p, ComicsFigures.Taper(G(u, -10), G(u, 262), 4, 4), iron, ironLit, Dusk, rim, 1.5f);
        foreach (var v in new[] { 30f, 230f }) p.Fill(Shape.Rect(1336, 380 + v, 22, 12), C("#1a0c06"));
        Ink.Speckle(p, new Rect(1340, 360, 280, 320), null, 90, C("#a0502a", 0.5f), 1.5f, 3.5f, 7);

        // Tall wet grass along the verge hides the posts' feet.
        Grass(p, new Rect(980, 600, 820, 110), 260, 8);

        // The bicycle, lying on its side in the grass, its front wheel turned up.
        Bicycle(p, V(1170, 712));
        Grass(p, new Rect(1080, 720, 460, 60), 70, 9);

        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), C("#3a4a6a"), BlendMode.Multiply, opacity: 0.28f);
        ComicsFigures.Rain(p, 1, 0.35f);
    }

    private static void Grass(Painter p, Rect area, int blades, int n)
    {
        var seed = p.SeedFor(n);
        for (var i = 0; i < blades; i++)
        {
            var x = area.x + Hash.Unit(i, seed) * area.width;
            var y = area.yMax - Hash.Unit(i, seed + 1) * area.height * 0.3f;
            var h = area.height * (0.5f + 0.7f * Hash.Unit(i, seed + 2));
            var lean = (Hash.Unit(i, seed + 3) - 0.4f) * 40;
            var shade = Color.Lerp(C("#0a120a"), C("#4a5a34"), Hash.Unit(i, seed + 4) * 0.8f);
            p.Fill(Shape.Polygon(V(x - 3, y), V(x + lean, y - h), V(x + 3, y)), shade);
        }
    }

    /// <summary>A child's bicycle lying on its side: seen from above and to the side, its wheels are flattened rings.</summary>
    private static void Bicycle(Painter p, Vector2 at)
    {
        const float squash = 0.42f;
        var turn = -6 * Mathf.Deg2Rad;
        Vector2 B(float x, float y) { var yy = y * squash; return at + V(x * MathF.Cos(turn) - yy * MathF.Sin(turn), x * MathF.Sin(turn) + yy * MathF.Cos(turn)); }
        Shape Ring(float cx, float cy, float r, float w)
        {
            var outer = new Vector2[40]; var inner = new Vector2[40];
            for (var i = 0; i < 40; i++) { var a = i * MathF.PI / 20; outer[i] = B(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r); inner[i] = B(cx + MathF.Cos(a) * (r - w), cy + MathF.Sin(a) * (r - w)); }
            return new CutShape(Shape.Polygon(outer), [Shape.Polygon(inner)]);
        }
        var pink = C("#e070a0"); var pinkDark = C("#6a1a40"); var rim = C("#ffd0d8");
        p.Fill(Shape.Ellipse(at.x + 100, at.y + 26, 230, 40), C("#000000", 0.45f), softness: 14);
        foreach (var cx in new[] { 0f, 250f })
        {
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.PI / 6;
                p.Fill(Shape.Line(B(cx, 0), B(cx + MathF.Cos(a) * 78, MathF.Sin(a) * 78), 1.4f), C("#b8b8b0", 0.8f));
            }
            ComicsFigures.Form(p, Ring(cx, 0, 92, 14), C("#050505"), C("#3a3a3a"), Dusk, C("#8a8a8a"), 2, 1.5f);
            ComicsFigures.Form(p, Ring(cx, 0, 80, 5), C("#5a5a58"), C("#e0e0d8"), Dusk, Color.white, 1, 1);
            p.Fill(Shape.Circle(B(cx, 0).x, B(cx, 0).y, 7), C("#c0c0b8"));
        }
        // The frame: a step-through child's frame, chain guard and all.
        Vector2 seat = B(100, -120), head = B(210, -110), crank = B(120, 10);
        foreach (var (a, b, r) in new[] { (B(0, 0), crank, 8f), (B(0, 0), seat, 7f), (seat, crank, 9f), (crank, head, 10f), (head, B(250, 0), 8f) })
            ComicsFigures.Form(p, ComicsFigures.Taper(a, b, r, r), pinkDark, pink, Dusk, rim, 3, 2);
        ComicsFigures.Form(p, ComicsFigures.Curve(new Frame(B(60, -10), -6, 1), 0, -8, 30, -14, 60, -10, 80, -4, 84, 6, 40, 10, 0, 8, -6, 4, -6, -4, 0, -8), C("#8a8a88"), C("#e8e8e0"), Dusk, Color.white, 2, 1.5f);
        // Saddle, bars with streamers, a white basket.
        ComicsFigures.Form(p, ComicsFigures.Curve(new Frame(seat + V(-36, -14), -6, 1), 0, 0, 10, -14, 50, -16, 70, -6, 74, 4, 30, 8, 0, 0), C("#1a1416"), C("#f0e8e8"), Dusk, Color.white, 2, 2);
        var bar0 = head + V(-20, -30); var bar1 = head + V(40, -50);
        ComicsFigures.Form(p, ComicsFigures.Taper(head, head + V(6, -34), 6, 6), C("#404040"), C("#c0c0c0"), Dusk, Color.white, 1.5f, 1.5f);
        ComicsFigures.Form(p, ComicsFigures.Taper(bar0, bar1, 5, 5), C("#404040"), C("#d0d0d0"), Dusk, Color.white, 1.5f, 1.5f);
        foreach (var (g, i) in new[] { (bar0, 0), (bar1, 1) })
        {
            ComicsFigures.Form(p, ComicsFigures.Taper(g, g + V(-6, 4), 7, 7), C("#5a1030"), C("#e05090"), Dusk, rim, 1.5f, 1.5f);
            for (var k = 0; k < 4; k++)
                PaperKit.Scrawl(p, k % 2 == 0 ? C("#f0a0c8", 0.9f) : C("#f0f0f0", 0.8f), 3, 20 + i * 4 + k, g, g + V(-20 + k * 6, 30), g + V(-14 + k * 10, 64));
        }
        var basket = ComicsFigures.Curve(new Frame(B(290, -60), -6, 1), -40, -30, -20, -40, 30, -40, 50, -30, 56, 10, 40, 30, 0, 32, -40, 30, -54, 10, -40, -30);
        ComicsFigures.Form(p, basket, C("#8a8078"), C("#f0ece4"), Dusk, Color.white, 2, 2);
        for (var i = 0; i < 6; i++) p.Fill(new IntersectShape(Shape.Line(B(250 + i * 14, -110), B(254 + i * 14, 0), 1.6f), basket), C("#6a5a50", 0.6f));
        p.Fill(basket, C("#3a4a6a"), BlendMode.Multiply, opacity: 0.25f);
    }

    private static void Page2(Painter p)
    {
        // A phone in my hand in the dark car: a map, a pin at the edge of a wood, the last time she was seen.
        p.Clear(C("#07080c"));
        // Rain on the windscreen behind, the street lamps blurred into discs.
        p.Fill(Shape.Rect(0, 0, p.Width, 520), new LinearGradientBrush(V(0, 0), V(0, 520), C("#0c1018"), C("#1a2030")));
        var seed = p.SeedFor(3);
        for (var i = 0; i < 26; i++)
        {
            var x = Hash.Unit(i, seed) * p.Width; var y = 60 + Hash.Unit(i, seed + 1) * 380;
            p.Fill(Shape.Circle(x, y, 16 + 40 * Hash.Unit(i, seed + 2)), (i % 3 == 0 ? C("#e0a040") : C("#6a8ab0")).WithAlpha(0.12f + 0.12f * Hash.Unit(i, seed + 3)), softness: 10);
        }
        for (var i = 0; i < 90; i++)
        {
            var x = Hash.Unit(i, seed + 7) * p.Width; var y = Hash.Unit(i, seed + 8) * 520;
            p.Fill(Shape.Ellipse(x, y, 3, 5), C("#a0b8d0", 0.35f));
        }
        p.Fill(Shape.Polygon(V(0, 520), V(p.Width, 470), V(p.Width, p.Height), V(0, p.Height)), new LinearGradientBrush(V(0, 470), V(0, 800), C("#141210"), C("#050404")));

        var screenLight = C("#8ad0c0");
        var light = new Vector2(0.2f, -1f).normalized;
        var skin = C("#b88a6a"); var skinDark = C("#2a1810"); var rim = C("#a8e0d4");
        // The palm and the heel of the hand under the phone.
        var palm = ComicsFigures.Curve(new Frame(V(960, 640), 0, 1),
            -300, 200, -290, 60, -250, -20, -190, -40,
            -80, -40, 80, -40, 220, -60,
            290, -40, 320, 60, 320, 200);
        ComicsFigures.Form(p, palm, skinDark, skin, light, rim, 4, 3);
        p.Fill(palm, C("#000000", 0.35f), BlendMode.Multiply);
        // The ball of the thumb swells on the left of the palm, the little finger's heel on the right, a hollow between.
        p.Fill(new IntersectShape(Shape.Ellipse(770, 760, 130, 110), palm), C("#e0b090", 0.22f), BlendMode.Add, softness: 40);
        p.Fill(new IntersectShape(Shape.Ellipse(1180, 740, 90, 120), palm), C("#e0b090", 0.14f), BlendMode.Add, softness: 40);
        p.Fill(new IntersectShape(Shape.Ellipse(980, 720, 120, 70), palm), C("#000000", 0.3f), softness: 30);
        // The palm narrows into the wrist: its creases, then the shadowed cuff of a knitted sleeve.
        foreach (var (y, a) in new[] { (752f, 0.4f), (762f, 0.3f) })
            p.Fill(new IntersectShape(new Outline(new Frame(V(960, y), 0, 1), -200, 0).Curve(-80, -14, 80, -14, 200, 0).To(200, 3).Curve(80, -10, -80, -10, -200, 3).Shape(), palm), C("#3a1a0c", a), softness: 2);
        foreach (var sd in new[] { -1f, 1f })
            p.Fill(Shape.Polygon(V(960 + sd * 330, 680), V(960 + sd * 330, 860), V(960 + sd * 230, 860), V(960 + sd * 250, 770)), C("#050404"), softness: 18);
        // The side of the hand behind the phone's right edge, from the fingers' roots down to the palm, turned from the screen.
        var side = ComicsFigures.Curve(new Frame(V(0, 0), 0, 1),
            1180, 300, 1240, 262, 1296, 270, 1312, 330,
            1326, 420, 1322, 540, 1300, 620,
            1290, 660, 1250, 690, 1200, 680,
            1190, 560, 1186, 420, 1180, 300);
        ComicsFigures.Form(p, side, skinDark, Color.Lerp(skin, skinDark, 0.45f), V(-1f, -0.2f).normalized, rim, 4, 3);
        p.Fill(side, new NoiseBrush(C("#000000", 0f), C("#3a1a0c", 0.15f), 8, 3, p.SeedFor(59), 1.4f));

        // The phone: a dark slab with a bevel catching the light.
        var body = Shape.RoundedRect(720, 40, 480, 700, 52);
        p.Shadow(body, 14, 18, 30, Color.black.WithAlpha(0.7f));
        p.Stroke(body, 3, Ink.Outline);
        p.Fill(body, new LinearGradientBrush(V(720, 0), V(1200, 0), C("#2a2c30"), C("#0c0c0e"), C("#18181c")));
        p.Stroke(Shape.RoundedRect(724, 44, 472, 692, 48), 2, C("#6a7078", 0.6f));
        var screen = new Rect(748, 96, 424, 600);
        var glass = Shape.RoundedRect(screen.x, screen.y, screen.width, screen.height, 10);
        p.Fill(glass, C("#1c2a22"));
        // A wood along the left, fields, a river, the road she took.
        p.Fill(new IntersectShape(ComicsFigures.Curve(new Frame(V(748, 96), 0, 1), 0, 0, 120, 0, 200, 160, 180, 320, 160, 460, 240, 560, 220, 600, 100, 600, 0, 600, 0, 0), glass), new NoiseBrush(C("#0c2212"), C("#1e4226"), 14, 3, p.SeedFor(1), 2.2f));
        p.Fill(new IntersectShape(ComicsFigures.Taper(V(1172, 180), V(960, 700), 10, 14), glass), C("#2a4a6a"));
        PaperKit.Scrawl(p, C("#b8b090"), 9, 4, V(1172, 420), V(1040, 380), V(960, 330), V(900, 250), V(870, 96));
        PaperKit.Scrawl(p, C("#6a6a58"), 5, 5, V(748, 560), V(900, 520), V(1172, 560));
        for (var i = 0; i < 6; i++) p.Fill(new IntersectShape(Shape.Line(V(748, 130 + i * 100), V(1172, 150 + i * 100), 1), glass), C("#8ab0a0", 0.15f));
        // The pin where her phone last spoke, in a ring of uncertainty.
        var pin = V(930, 300);
        p.Fill(Shape.Circle(pin.x, pin.y + 48, 70), C("#e04040", 0.18f));
        p.Stroke(Shape.Circle(pin.x, pin.y + 48, 70), 2, C("#e06060", 0.6f));
        p.Shadow(Shape.Circle(pin.x, pin.y, 26), 3, 6, 6, Color.black.WithAlpha(0.6f));
        ComicsFigures.Form(p, new Union(Shape.Circle(pin.x, pin.y, 26), Shape.Polygon(V(pin.x - 22, pin.y + 12), V(pin.x + 22, pin.y + 12), V(pin.x, pin.y + 50))), C("#6a0a0a"), C("#f04040"), V(-0.5f, -0.8f).normalized, C("#ffb0a0"), 3, 2);
        p.Fill(Shape.Circle(pin.x, pin.y, 10), C("#ffffff"));
        // The label under it, in the map's own white card.
        var card = Shape.RoundedRect(770, 460, 380, 120, 14);
        p.Shadow(card, 0, 6, 10, Color.black.WithAlpha(0.6f));
        p.Fill(card, C("#0a0e0c", 0.85f));
        p.Stroke(card, 2, C("#8ab0a0", 0.5f));
        Lettering.Words(p, "Painted_LastSeen", 960, 482, 26, 340, C("#e8e8e8"));
        Lettering.Words(p, "Painted_DaysAgo", 960, 530, 26, 340, C("#f05050"));
        // Battery almost gone, the signal one bar.
        p.Stroke(Shape.RoundedRect(1120, 66, 34, 16, 3), 2, C("#d0d0d0"));
        p.Fill(Shape.Rect(1123, 69, 6, 10), C("#e04040"));
        for (var i = 0; i < 4; i++) p.Fill(Shape.Rect(770 + i * 10, 80 - i * 4, 6, 4 + i * 4), C("#d0d0d0", i == 0 ? 0.9f : 0.2f));
        p.Fill(glass, new LinearGradientBrush(V(748, 96), V(1172, 696), C("#ffffff", 0.08f), C("#ffffff", 0f), C("#ffffff", 0.04f)));
        p.Glow(V(960, 400), 620, screenLight, 0.18f);

        // The thumb curls over the left edge; four fingertips hold the right.
        var thumb = ComicsFigures.Curve(new Frame(V(712, 600), 0, 0.85f),
            -40, 120, -70, 40, -50, -120, -10, -190,
            20, -230, 70, -230, 86, -196,
            96, -170, 70, -120, 56, -80,
            40, -20, 50, 90, 110, 150,
            150, 190, 170, 230, 150, 250,
            60, 260, -30, 240, -40, 120);
        ComicsFigures.Form(p, thumb, skinDark, skin, V(0.8f, -0.5f).normalized, rim, 5, 3);
        p.Fill(thumb, new LinearGradientBrush(V(640, 0), V(760, 0), C("#000000", 0.6f), C("#000000", 0f)));
        // Four fingers of different lengths curl round the right edge, each with its nail, the crease of its last
        // joint and its shadow on the phone's side.
        var fingers = new[] { (318f, 10f, 0.74f, 0f), (384f, 4f, 0.8f, -6f), (452f, -2f, 0.77f, -2f), (514f, -9f, 0.64f, 10f) };
        foreach (var (y, turn, size, reach) in fingers)
        {
            var ff = new Frame(V(1196 + reach, y), turn, size);
            p.Fill(ComicsFigures.Curve(new Frame(V(1190 + reach, y + 8), turn, size), -46, -30, -60, 0, -46, 34, -10, 40, 10, 40, 10, -36, -46, -30), C("#000000", 0.45f), softness: 12);
            var finger = ComicsFigures.Curve(ff,
                40, -40, 10, -44, -30, -38, -40, -18,
                -46, 2, -36, 30, -10, 36,
                30, 42, 90, 40, 100, 0,
                104, -30, 70, -38, 40, -40);
            var fingerLight = V(-1f, -0.3f).normalized;
            ComicsFigures.Form(p, finger, skinDark, skin, fingerLight, rim, 4, 2.5f);
            p.Fill(finger, new LinearGradientBrush(V(1170, 0), V(1290, 0), C("#000000", 0f), C("#000000", 0.55f)));
            // Skin texture and a warmer flush at the tip.
            p.Fill(finger, new NoiseBrush(C("#000000", 0f), C("#3a1a0c", 0.1f), 6, 3, p.SeedFor(60 + (int)y), 1.4f));
            p.Fill(new IntersectShape(ff.Ellipse(-30, 0, 18, 30), finger), C("#c8685a", 0.22f), softness: 8);
            // The nail: a rounded plate near the tip, its free edge pale, a sheen along it.
            var nail = ComicsFigures.Curve(ff, -34, -20, -40, -10, -40, 10, -32, 20, -24, 24, -12, 22, -10, 10, -8, -4, -14, -22, -34, -20);
            p.Stroke(nail, 1.5f, C("#5a3020", 0.8f));
            p.Fill(nail, new LinearGradientBrush(ff.P(-40, 0), ff.P(-8, 0), C("#f0d8c8"), C("#d8a890"), C("#c0907a")));
            p.Fill(new IntersectShape(ff.Ellipse(-38, 0, 5, 24), nail), C("#fff4ea", 0.8f), softness: 2);
            p.Fill(ff.Line(-28, -12, -26, 12, 2.5f), C("#ffffff", 0.4f), softness: 1.5f);
            // The middle knuckle where the finger bends back round the phone: a lit ridge, shadow on its far side.
            p.Fill(new IntersectShape(ff.Ellipse(86, -6, 18, 30), finger), C("#e8c0a0", 0.22f), BlendMode.Add, softness: 6);
            p.Fill(new IntersectShape(ff.Ellipse(80, -24, 12, 7), finger), rim.WithAlpha(0.45f), BlendMode.Add, softness: 4);
            p.Fill(new IntersectShape(ff.Ellipse(104, 4, 12, 40), finger), C("#000000", 0.5f), softness: 8);
            foreach (var x in new[] { 66f, 72f })
                p.Fill(ff.Line(x, -30, x - 3, 28, 1.6f), C("#3a1a0c", 0.35f), softness: 1.5f);
            // The creases over the last joint.
            foreach (var x in new[] { 16f, 22f })
                p.Fill(ComicsFigures.Curve(ff, x, -34, x - 6, -14, x - 6, 14, x, 32, x + 1.5f, 32, x - 4, 14, x - 4, -14, x + 1.5f, -34, x, -34), C("#3a1a0c", 0.45f), softness: 1.5f);
        }
        // The thumb's nail and the crease of its joint.
        var tf = new Frame(V(712, 600), 0, 0.85f);
        var thumbNail = ComicsFigures.Curve(tf, 36, -196, 44, -220, 72, -222, 80, -198, 82, -182, 70, -168, 56, -170, 44, -174, 34, -184, 36, -196);
        p.Stroke(thumbNail, 1.5f, C("#5a3020", 0.8f));
        p.Fill(thumbNail, new LinearGradientBrush(tf.P(0, -222), tf.P(0, -168), C("#f4dccc"), C("#d0a08a")));
        p.Fill(tf.Line(46, -206, 70, -212, 3), C("#ffffff", 0.35f), softness: 1.5f);
        foreach (var y in new[] { -120f, -110f })
            p.Fill(tf.Line(8, y + 6, 62, y - 4, 2), C("#3a1a0c", 0.4f), softness: 1.5f);
        // The ball of the thumb swelling out of the heel of the hand, a crease where it folds in to the palm.
        p.Fill(new IntersectShape(tf.Ellipse(40, 150, 70, 70), thumb), C("#e0b090", 0.18f), BlendMode.Add, softness: 24);
        p.Fill(new IntersectShape(new Outline(tf, 52, 40).Curve(62, 90, 90, 130, 130, 160).To(126, 164).Curve(84, 134, 56, 94, 46, 40).Shape(), thumb), C("#3a1a0c", 0.5f), softness: 3);
        var cuff = Shape.RoundedRect(730, 772, 460, 80, 24);
        p.Shadow(cuff, 0, -6, 14, Color.black.WithAlpha(0.6f));
        p.Fill(cuff, new NoiseBrush(C("#14161c"), C("#2e323c"), 6, 3, p.SeedFor(58), 1.5f) { StretchY = 3 });
        for (var x = 742f; x < 1184; x += 14) p.Fill(Shape.Line(V(x, 776), V(x, 852), 3), C("#000000", 0.35f));
        p.Fill(Shape.RoundedRect(734, 772, 452, 6, 3), rim.WithAlpha(0.35f), softness: 3);

    }

    private static void Page3(Painter p)
    {
        // The police desk: an officer behind his coffee, shrugging; the missing-child poster on the wall.
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), new NoiseBrush(C("#2a2e28"), C("#4a4e40"), 120, 4, p.SeedFor(1), 1.4f));
        for (var x = 0f; x < p.Width; x += 120) p.Fill(Shape.Rect(x, 0, 2, 640), C("#000000", 0.18f));
        p.Fill(Shape.Rect(0, 560, p.Width, 80), new LinearGradientBrush(V(0, 560), V(0, 640), C("#1a1c18"), C("#2a2c26")));
        // One tube light overhead, the light this whole panel takes.
        var light = new Vector2(0.45f, -0.9f).normalized;
        p.Fill(Shape.RoundedRect(980, -10, 520, 26, 10), C("#f0f8e0"));
        p.Glow(V(1240, 0), 800, C("#d8e8c0"), 0.3f, 0.6f);

        // The poster, pinned and taped, a little crooked.
        var poster = new Rect(1300, 70, 320, 430);
        var sheet = PaperKit.Torn(p, poster, 3, 8);
        PaperKit.Sheet(p, sheet, "#ece6d6", "#b8ae98");
        Lettering.Words(p, "Painted_Missing", poster.x + 160, poster.y + 26, 44, 280, C("#a01010"));
        var photo = new Rect(poster.x + 70, poster.y + 96, 180, 220);
        p.Fill(Shape.Rect(photo), new LinearGradientBrush(V(0, photo.y), V(0, photo.yMax), C("#8a8aa0"), C("#c8c0b8")));
        var girl = new ComicsFigures.Look(C("#c04060"), C("#303040"), C("#e8c0a0"), C("#5a3418"), C("#fff0e0"), Child: 1);
        ComicsFigures.Head(p, new Frame(V(photo.x + 90, photo.y + 120), 0, 7.5f), V(0, 0), 8.4f, girl, V(-0.4f, -0.9f).normalized, false, -4, true);
        ComicsFigures.Form(p, ComicsFigures.Curve(new Frame(V(photo.x + 90, photo.yMax), 0, 1), -80, 0, -70, -40, -30, -50, 0, -50, 30, -50, 70, -40, 80, 0), C("#6a1a2a"), C("#d04060"), light, C("#ffc0c0"), 2, 1.5f);
        p.Stroke(Shape.Rect(photo), 4, C("#f4f0e8"));
        for (var i = 0; i < 3; i++) p.Fill(Shape.Rect(poster.x + 40 + i * 10, poster.y + 340 + i * 24, 240 - i * 20, 8), C("#5a5a5a", 0.8f));
        foreach (var (x, y) in new[] { (poster.x + 4f, poster.y - 4f), (poster.xMax - 40f, poster.y - 6f) })
            p.Fill(Shape.Rect(x, y, 40, 18), C("#e8e0b0", 0.55f));

        // The officer: cap, moustache, tired eyes, a shrug with both palms up.
        var officer = new ComicsFigures.Look(C("#24345a"), C("#1a2238"), C("#d0a080"), C("#3a2a1a"), C("#e8f0d8"));
        var f = new Frame(V(760, 1130), 0, 9.4f);
        var (left, right) = ComicsFigures.Person(p, f, officer, new ComicsFigures.Arms(62, 84, 62, 84), light, headTilt: -6);
        foreach (var h in new[] { left, right })
            p.Fill(Shape.Ellipse(h.x, h.y + 6, 30, 10), C("#000000", 0.2f), softness: 6);
        var head = f.P(-3, -84 + 0 - 3 - 6.2f);
        Cap(p, new Frame(head, -6, 9.4f), light);
        // His moustache and the badge on his chest.
        var hf = new Frame(head, -6, 9.4f);
        ComicsFigures.Form(p, ComicsFigures.Curve(hf, -2.4f, 3.2f, -1.2f, 2.4f, 1.2f, 2.4f, 2.4f, 3.2f, 1.6f, 4.2f, -1.6f, 4.2f, -2.4f, 3.2f), C("#1a1008"), C("#5a4028"), light, C("#a08060"), 1, 1.2f);
        var badge = f.P(-6, -70);
        ComicsFigures.Form(p, Shape.Polygon(badge + V(0, -22), badge + V(18, -8), badge + V(12, 18), badge + V(-12, 18), badge + V(-18, -8)), C("#6a5010"), C("#f0d070"), light, Color.white, 2, 2);

        // The desk, his coffee and the files.
        p.Fill(Shape.Rect(0, 640, p.Width, 160), new WoodBrush(C("#2a1a0e"), C("#5a3a20"), p.SeedFor(2), 10));
        p.Fill(Shape.Rect(0, 640, p.Width, 10), C("#8a6a44"));
        p.Fill(Shape.Rect(0, 650, p.Width, 30), C("#000000", 0.3f), softness: 8);
        foreach (var (x, w, c) in new[] { (230f, 260f, "#c8b890"), (244f, 240f, "#d8ccb0"), (226f, 250f, "#a8b0c0") })
        {
            var fy = 610 + (x - 226) * 0.3f;
            ComicsFigures.Form(p, Shape.Polygon(V(x, fy + 30), V(x + w, fy + 26), V(x + w + 20, fy + 40), V(x + 10, fy + 44)), Color.Lerp(C(c), Color.black, 0.4f), C(c), light, Color.white, 1.5f, 1.5f);
        }
        Mug(p, V(1120, 650), light);
    }

    /// <summary>A peaked police cap sitting on a head, in the head's own units.</summary>
    private static void Cap(Painter p, Frame hf, Vector2 light)
    {
        var crown = ComicsFigures.Curve(hf, -7.2f, -3.6f, -7.8f, -7.2f, -4, -10.4f, 0, -10.6f, 4, -10.4f, 7.8f, -7.2f, 7.2f, -3.6f, 3, -4.2f, -3, -4.2f, -7.2f, -3.6f);
        ComicsFigures.Form(p, crown, C("#0a1020"), C("#2a3a60"), light, C("#c8d0e0"), 3, 2.5f);
        p.Fill(new IntersectShape(hf.Rect(-8, -5.4f, 16, 1.6f), crown), C("#0a0a0a"));
        var peak = ComicsFigures.Curve(hf, -6.4f, -3.8f, -3, -2.2f, 3, -2.2f, 6.4f, -3.8f, 4, -2.6f, -4, -2.6f, -6.4f, -3.8f);
        ComicsFigures.Form(p, new Union(peak, hf.Ellipse(0, -3.2f, 6.6f, 1.3f)), C("#020204"), C("#3a3a44"), light, Color.white, 2, 2);
        ComicsFigures.Form(p, hf.Ellipse(0, -7.4f, 1.2f, 1.5f), C("#6a5010"), C("#f0d070"), light, Color.white, 1.5f, 1.2f);
    }

    /// <summary>A chipped enamel mug of black coffee going cold, standing on the desk at <paramref name="foot"/>.</summary>
    private static void Mug(Painter p, Vector2 foot, Vector2 light)
    {
        float cx = foot.x, w = 50, top = foot.y - 120, ry = 12;
        var body = new Union(Shape.Rect(cx - w, top, 2 * w, foot.y - top), Shape.Ellipse(cx, foot.y, w, ry));
        p.Fill(Shape.Ellipse(cx + 18, foot.y + 6, w + 30, ry + 6), C("#000000", 0.45f), softness: 10);
        var handle = Shape.Arc(cx + w + 4, top + 54, 28, 270, 180, 13);
        ComicsFigures.Form(p, handle, C("#6a6860"), C("#f0ece0"), light, Color.white, 3, 2.5f);
        p.Stroke(body, 2.5f, Ink.Outline);
        p.Fill(body, new LinearGradientBrush(V(cx - w, 0), V(cx + w, 0), C("#6a6a62"), C("#e8e4d8"), C("#fbf8f0"), C("#a8a498"), C("#5a5850")));
        p.Fill(Shape.Rect(cx - w, foot.y - 28, 2 * w, 10), C("#24345a", 0.85f));
        p.Fill(Shape.Ellipse(cx, top, w, ry), C("#c8c4b8"));
        p.Fill(Shape.Ellipse(cx, top + 2, w - 5, ry - 3), new RadialGradientBrush(V(cx - 10, top), w, C("#4a2a14"), C("#1a0c04")));
        p.Fill(Shape.Ellipse(cx - 14, top + 1, 12, 2.5f), C("#c8a880", 0.5f));
        // A chip out of the rim and old drips down the side.
        p.Fill(Shape.Ellipse(cx + 30, top + 2, 7, 5), C("#2a2a2a"));
        p.Fill(Shape.Line(V(cx - 24, top + 8), V(cx - 22, top + 44), 4), C("#4a2a14", 0.45f), softness: 1.5f);
        for (var i = 0; i < 3; i++)
            PaperKit.Scrawl(p, C("#e8f0e0", 0.12f), 8, 30 + i, V(cx - 16 + i * 16, top - 8), V(cx - 30 + i * 22, top - 60), V(cx - 4 + i * 12, top - 110), V(cx - 24 + i * 18, top - 160));
    }

    private static void Page4(Painter p)
    {
        // The house at night from the road, one window lit under the roof, my silhouette at the gate.
        Outdoors.NightSky(p, 560, V(300, 120));
        p.Fill(Shape.Rect(0, 540, p.Width, p.Height - 540), C("#0a0c10"));
        Outdoors.House(p, 900, 560, 1.1f);
        for (var x = 0f; x < p.Width; x += 40) { if (x > 780 && x < 1020) continue; p.Fill(Shape.Rect(x, 470, 8, 160), C("#050607")); }
        p.Fill(Shape.Rect(0, 500, 780, 8), C("#050607")); p.Fill(Shape.Rect(1020, 500, 900, 8), C("#050607"));
        var me = C("#020203");
        p.Fill(Shape.Circle(1160, 560, 28), me);
        var body = Shape.Polygon(V(1110, 800), V(1120, 610), V(1140, 590), V(1180, 590), V(1200, 610), V(1210, 800));
        p.Fill(body, me);
        // Moonlight catches the edge of me, so I read as a figure and not as a post.
        p.Stroke(Shape.Circle(1160, 560, 28), 3, C("#5a6a8a", 0.8f));
        p.Stroke(body, 3, C("#5a6a8a", 0.8f));
        Outdoors.Fog(p, 640, 200, 0.35f, 4);
    }

    private static void Menu(Painter p)
    {
        // The house from the road: black gable on a bruise-blue sky, one yellow loft window, branches clawing the frame.
        Outdoors.NightSky(p, 760, V(1700, 200));
        p.Fill(Shape.Rect(0, 0, 2220, 760), C("#2a2050"), BlendMode.Multiply, opacity: 0.3f);
        p.Fill(Shape.Polygon(V(0, 760), V(600, 700), V(1500, 720), V(2220, 690), V(2220, 1080), V(0, 1080)), C("#050608"));
        Outdoors.House(p, 1110, 760, 1.25f);
        Outdoors.Tree(p, V(60, 1100), 1.2f, 420, 80, 6, 11, C("#030304"));
        Outdoors.Tree(p, V(2200, 1100), 1.95f, 420, 80, 6, 12, C("#030304"));
        Outdoors.Fog(p, 820, 300, 0.4f, 2);
        // Low enough to survive the top being cut off on a 21:9 screen, and clear of the tag column with Continue.
        InterfaceArt.Cracked(p, "VELLMOOR", 1110, 100, 112, Bone, 3);
        Ink.FinishView(p, 0.5f);
    }
}
