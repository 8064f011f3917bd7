using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 3, a filthy bathroom: cracked green tiles, a clawfoot tub of black water, a stained toilet, a
/// sink under a cracked mirror, a mop in the corner, a tall cabinet with a glove box on top, a bare bulb.
/// </summary>
internal static class Scene3BathroomArt
{
    public const string SCENE = SceneNames.Scene3Bathroom;
    private static Vector2 V(float x, float y) => new(x, y);

    public static IEnumerable<ArtPiece> Pieces() => new PieceList(SCENE)
        .View("Bathroom", Bathroom)
        .Prop("BathDoor", 200, 250, 300, 660, p => Woodwork.Door(p, new Rect(0, 0, 300, 660), "#2a3428", "#4a5a44", 1))
        .Prop("BathDoorOpen", 200, 250, 300, 660, DoorOpen)
        .Prop("WindowOut", 680, 110, 200, 150, SmallWindow)
        .Prop("Mirror", 1120, 200, 240, 300, p => Mirror(p, 240, 300, 10))
        .Prop("ScotchPickup", 1200, 472, 70, 54, p => p.DrawTexture(IconArt.Texture("Scotch")!, new Rect(0, -8, 70, 70)))
        .Prop("SwabPickup", 1000, 330, 170, 580, Mop)
        .Prop("Toilet", 1400, 560, 260, 380, Toilet)
        .Prop("ToiletKeyGlint", 1505, 640, 50, 36, KeyGlint)
        .Prop("VantuzPickup", 1640, 620, 120, 230, Plunger)
        .Prop("GloveBox", 1700, 250, 170, 84, p => GloveBox(p, 0))
        .Prop("GlovesFallAnim", 1670, 560, 200, 200, p => { p.Fill(Shape.Rect(0, 0, 1, 1), Color.clear); GloveBoxTumbled(p); })
        .Prop("GlovesPickup", 1380, 840, 190, 100, Gloves)
        .Prop("LongVantuzAnim", 1730, 290, 120, 930, LongPole)
        .Prop("Bulb", 1040, 0, 140, 300, Bulb, false)
        .View("MirrorCloseUp", MirrorCloseUp)
        .Prop("MirrorFace", 1240, 150, 460, 620, Face, false)
        .Items;

    private static void Bathroom(Painter p)
    {
        // Tiles: green, cracked, grime running down from the ceiling.
        p.Fill(Shape.Rect(0, 0, 2220, 900), new StoneBrush(C("#3a5a48"), C("#141c18"), 90, 90, p.SeedFor(1), 4));
        p.Fill(Shape.Rect(0, 0, 2220, 900), new NoiseBrush(C("#2a2010", 0f), C("#1a1408", 0.7f), 120, 4, p.SeedFor(2), 2.2f) { StretchY = 5 });
        var seed = p.SeedFor(3);
        for (var i = 0; i < 26; i++)
        {
            var x = Hash.Unit(i, seed) * 2220; var y = Hash.Unit(i, seed + 1) * 860;
            PaperKit.Scrawl(p, C("#060806", 0.8f), 2.5f, 100 + i, V(x, y), V(x + 30, y + 40), V(x + 10, y + 90));
        }
        p.Fill(Shape.Rect(0, 880, 2220, 200), new StoneBrush(C("#4a4a42"), C("#141410"), 140, 50, p.SeedFor(4), 3));
        p.Fill(Shape.Rect(0, 880, 2220, 200), new NoiseBrush(C("#000000", 0f), C("#1a1006", 0.7f), 80, 4, p.SeedFor(5), 2f));
        p.Fill(Shape.Rect(0, 870, 2220, 16), C("#0a0e0c"));
        // The clawfoot tub of black water.
        var tub = Shape.Polygon(V(500, 650), V(1000, 650), V(980, 830), V(940, 870), V(560, 870), V(520, 830));
        p.Shadow(tub, 0, 24, 24, Color.black.WithAlpha(0.7f));
        p.Fill(tub, new LinearGradientBrush(V(0, 650), V(0, 870), C("#c8c4b0"), C("#7a766a"), C("#3a3830")));
        p.Fill(tub, new NoiseBrush(C("#3a2a10", 0f), C("#3a2a10", 0.6f), 40, 3, p.SeedFor(6), 2.4f));
        p.Fill(Shape.Ellipse(750, 652, 252, 22), C("#d8d4c4"));
        p.Fill(Shape.Ellipse(750, 656, 236, 16), C("#020303"));
        p.Fill(Shape.Ellipse(700, 652, 80, 3), C("#6a7a70", 0.4f));
        foreach (var x in new[] { 560f, 930f }) p.Fill(Shape.Polygon(V(x - 16, 860), V(x + 16, 860), V(x + 24, 900), V(x - 24, 900)), C("#8a7a4a"));
        // Sink pedestal under the mirror and its shelf.
        p.Fill(Shape.Rect(1120, 510, 240, 18), C("#b8b4a4"));
        p.Fill(Shape.Rect(1120, 526, 240, 6), C("#2a2a24"));
        var sink = Shape.Polygon(V(1110, 600), V(1370, 600), V(1340, 680), V(1140, 680));
        p.Fill(sink, new LinearGradientBrush(V(0, 600), V(0, 680), C("#d8d4c4"), C("#7a7668")));
        p.Fill(Shape.Ellipse(1240, 606, 110, 12), C("#2a2820"));
        p.Fill(Shape.Polygon(V(1210, 680), V(1270, 680), V(1260, 880), V(1220, 880)), new LinearGradientBrush(V(1210, 0), V(1270, 0), C("#8a8678"), C("#c8c4b4"), C("#6a665a")));
        p.Fill(Shape.Rect(1232, 560, 16, 40), C("#8a8a80"));
        // The narrow cabinet, far enough in and low enough that the box on it stays on a 16:9 screen and clear of
        // the hint lantern in the corner.
        var cab = new Rect(1680, 330, 210, 550);
        p.Shadow(Shape.Rect(cab), 10, 10, 20, Color.black.WithAlpha(0.7f));
        p.Fill(Shape.Rect(cab), new WoodBrush(C("#1a140c"), C("#4a3a24"), p.SeedFor(7), 7, vertical: true));
        p.Stroke(Shape.Rect(cab.x + 18, cab.y + 30, cab.width - 36, cab.height - 60), 4, C("#0a0804", 0.8f));
        p.Fill(Shape.Circle(cab.x + 170, cab.y + cab.height / 2, 8), C("#8a7a50"));
        // The bulb's light: one pool, shadows deep at the edges.
        p.Glow(V(1110, 240), 1300, C("#d8c890"), 0.22f, 0.8f);
        p.Glow(V(1110, 240), 300, C("#fff0c0"), 0.25f);
        p.Fill(Shape.Rect(0, 0, 2220, 1080), C("#2e4a3a"), BlendMode.Multiply, opacity: 0.3f);
        Ink.FinishView(p, 0.5f);
    }

    private static void DoorOpen(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, 300, 660), new WoodBrush(C("#140c06"), C("#3a2414"), p.SeedFor(1), 6, vertical: true));
        p.Fill(Shape.Rect(20, 20, 260, 640), new LinearGradientBrush(V(0, 20), V(0, 660), C("#0a0806"), C("#1a140c")));
        p.Glow(V(150, 500), 260, C("#c9a44a"), 0.12f);
        p.Fill(Shape.Polygon(V(20, 20), V(90, 60), V(90, 640), V(20, 660)), new WoodBrush(C("#1a2418"), C("#3a4a34"), p.SeedFor(2), 8, vertical: true));
    }

    private static void SmallWindow(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, 200, 150), C("#b8b4a4"));
        p.Fill(Shape.Rect(14, 14, 172, 122), new LinearGradientBrush(V(0, 14), V(0, 136), C("#1a2a3a"), C("#3a4a62")));
        p.Glow(V(150, 40), 80, C("#9fb4c8"), 0.3f);
        p.Fill(Shape.Rect(96, 14, 8, 122), C("#b8b4a4"));
        PaperKit.Scrawl(p, C("#ffffff", 0.3f), 1.5f, 3, V(30, 30), V(60, 70), V(50, 110));
    }

    internal static void Mirror(Painter p, float w, float h, float frame)
    {
        p.Shadow(Shape.Rect(0, 0, w, h), 6, 10, 12, Color.black.WithAlpha(0.6f));
        p.Fill(Shape.Rect(0, 0, w, h), MirrorFrame(w, h));
        var glass = new Rect(frame, frame, w - 2 * frame, h - 2 * frame);
        p.Fill(Shape.Rect(glass), new LinearGradientBrush(V(0, glass.y), V(glass.xMax, glass.yMax), C("#3a4a48"), C("#101816"), C("#2a3634")));
        p.Fill(Shape.Rect(glass), new NoiseBrush(C("#000000", 0f), C("#1a1408", 0.6f), w / 4, 3, p.SeedFor(20), 2.2f));
        // Cracks radiating from a strike point, their edges catching the light.
        var c = V(glass.x + glass.width * 0.62f, glass.y + glass.height * 0.38f);
        var seed = p.SeedFor(21);
        for (var i = 0; i < 9; i++)
        {
            var a = i / 9f * MathF.PI * 2 + Hash.Unit(i, seed);
            var len = (0.5f + 0.6f * Hash.Unit(i, seed + 1)) * MathF.Max(glass.width, glass.height) * 0.6f;
            var mid = c + V(MathF.Cos(a), MathF.Sin(a)) * len * 0.5f + V(Hash.Unit(i, seed + 2) - 0.5f, Hash.Unit(i, seed + 3) - 0.5f) * len * 0.2f;
            var end = c + V(MathF.Cos(a + 0.15f), MathF.Sin(a + 0.15f)) * len;
            var clip = Shape.Rect(glass);
            p.Fill(Shape.Line(c, mid, MathF.Max(1.5f, w / 160)).Within(clip), C("#e8f0f0", 0.7f));
            p.Fill(Shape.Line(mid, end, MathF.Max(1.2f, w / 200)).Within(clip), C("#e8f0f0", 0.55f));
        }
        p.Stroke(Shape.Circle(c.x, c.y, glass.width * 0.06f), MathF.Max(1.2f, w / 200), C("#e8f0f0", 0.5f));
        p.Fill(Shape.Polygon(V(glass.x, glass.y), V(glass.x + glass.width * 0.4f, glass.y), V(glass.x, glass.y + glass.height * 0.5f)), C("#ffffff", 0.06f));
    }

    private static LinearGradientBrush MirrorFrame(float w, float h) => new(V(0, 0), V(w, h), C("#8a7a4a"), C("#4a3a1a"));

    private static void Mop(Painter p)
    {
        var f = new Frame(V(130, 10), 101);
        p.Group(3, (f.Line(0, 0, 500, 0, 14), f.Across(-7, 7, C("#6a5030"), C("#d8c090"), C("#8a6a40"))));
        var head = V(40, 500);
        var seed = p.SeedFor(2);
        var strands = new List<(Shape, Brush)>();
        for (var i = 0; i < 30; i++)
        {
            var x = head.x + (Hash.Unit(i, seed) - 0.5f) * 70;
            var end = V(head.x + (i - 15) * 5f + (Hash.Unit(i, seed + 1) - 0.5f) * 30, 570 + 8 * Hash.Unit(i, seed + 2));
            strands.Add((Shape.Line(V(x, head.y), V((x + end.x) / 2 + 10 * (Hash.Unit(i, seed + 3) - 0.5f), 540), 8), Color.Lerp(C("#4a4a44"), C("#8a887c"), Hash.Unit(i, seed + 4))));
            strands.Add((Shape.Line(V((x + end.x) / 2, 540), end, 7), Color.Lerp(C("#3a3a34"), C("#7a786c"), Hash.Unit(i, seed + 5))));
        }
        p.Group(2, strands.ToArray());
        p.Group(2, (Shape.RoundedRect(head.x - 30, head.y - 20, 60, 26, 6), new LinearGradientBrush(V(0, 480), V(0, 506), C("#6a6e72"), C("#2a2e32"))));
    }

    private static void Toilet(Painter p)
    {
        var porcelain = new LinearGradientBrush(V(0, 0), V(260, 0), C("#6a665a"), C("#d8d4c4"), C("#8a8678"));
        Shape tank = Shape.RoundedRect(50, 0, 160, 150, 10), bowl = Shape.Ellipse(130, 220, 118, 56), foot = Shape.Polygon(V(60, 230), V(200, 230), V(180, 370), V(80, 370));
        p.Group(3, (tank, porcelain), (bowl, porcelain), (foot, porcelain));
        p.Fill(Shape.Ellipse(130, 214, 92, 38), C("#2a2616"));
        p.Fill(Shape.Ellipse(130, 222, 70, 26), C("#040604"));
        // Broken glass in the bowl and the stains down its side.
        foreach (var (x, y) in new[] { (100f, 216f), (150f, 228f), (128f, 206f) })
            p.Fill(Shape.Polygon(V(x, y), V(x + 14, y - 8), V(x + 8, y + 6)), C("#c8e0e0", 0.55f));
        // The stains keep to the porcelain itself.
        var stain = new NoiseBrush(C("#4a3a10", 0f), C("#4a3a10", 0.6f), 30, 3, p.SeedFor(3), 2.5f) { StretchY = 4 };
        foreach (var part in new[] { tank, bowl, foot }) p.Fill(part, stain);
        p.Fill(Shape.Rect(176, 40, 24, 10), C("#8a8a80"));
    }

    private static void KeyGlint(Painter p)
    {
        p.Glow(V(25, 18), 24, C("#e0b040"), 0.8f);
        p.Fill(Shape.Ellipse(25, 18, 10, 4), C("#f0d070", 0.9f));
    }

    private static void Plunger(Painter p)
    {
        var tex = IconArt.Texture("Vantuz")!;
        p.DrawTexture(tex, new Rect(-60, 0, 240, 240));
    }

    private static void GloveBox(Painter p, int tilt)
    {
        var box = Shape.Polygon(V(10, 16), V(150, 10), V(160, 80), V(14, 84));
        p.Group(3, (box, new NoiseBrush(C("#7a5a30"), C("#b08a50"), 20, 3, p.SeedFor(1), 1.4f)));
        p.Fill(Shape.Rect(40, 34, 80, 24), C("#e8d030"));
        p.Fill(Shape.Ellipse(80, 46, 22, 8), C("#2a1a08"));
        p.Fill(Shape.Polygon(V(60, 10), V(100, 8), V(106, -2), V(70, 0)), C("#f0d838"));
    }

    private static void GloveBoxTumbled(Painter p)
    {
        var f = new Frame(V(100, 100), 35);
        p.Group(3, (f.Rect(-75, -38, 150, 76), new NoiseBrush(C("#7a5a30"), C("#b08a50"), 20, 3, p.SeedFor(1), 1.4f)));
        p.Fill(f.Rect(-40, -12, 80, 24), C("#e8d030"));
    }

    private static void Gloves(Painter p) => p.DrawTexture(IconArt.Texture("Gloves")!, new Rect(25, -20, 140, 140));

    private static void LongPole(Painter p)
    {
        var tex = IconArt.Texture("LongVantuz")!;
        // The taped pole stands upright: draw its handle as a long vertical stick with the red cup on top.
        p.Group(3, (Shape.Rect(52, 120, 16, 810), new LinearGradientBrush(V(52, 0), V(68, 0), C("#6a5030"), C("#d8c090"), C("#6a5030"))));
        p.Group(3, (Shape.Rect(52, 60, 16, 420), new LinearGradientBrush(V(52, 0), V(68, 0), C("#0a0a0a"), C("#4a4a4a"), C("#0a0a0a"))));
        foreach (var y in new[] { 470f, 500f }) Ink.Over(p, Shape.Rect(46, y, 28, 20), new LinearGradientBrush(V(46, 0), V(74, 0), C("#5a6066"), C("#ffffff"), C("#5a6066")));
        var cup = Shape.Polygon(V(10, 70), V(20, 30), V(60, 10), V(100, 30), V(110, 70));
        p.Group(3, (cup, new LinearGradientBrush(V(10, 0), V(110, 0), C("#5a0a08"), C("#d83020"), C("#8a1410"))));
        _ = tex;
    }

    private static void Bulb(Painter p)
    {
        p.Fill(Shape.Rect(68, 0, 4, 220), C("#0a0a0a"));
        p.Fill(Shape.Rect(60, 210, 20, 26), C("#3a3a34"));
        p.Glow(V(70, 256), 70, C("#fff0b0"), 0.8f);
        p.Fill(Shape.Circle(70, 258, 24), new RadialGradientBrush(V(66, 252), 26, C("#ffffff"), C("#ffe8a0"), C("#d0a040")));
    }

    private static void MirrorCloseUp(Painter p)
    {
        Backdrop.Blurred(p, SCENE, "Bathroom", 0.7f);
        Mirror(p, 2220, 1080, 130);
        // The bulb hangs behind me, so the glass shows me dark against a dim wash with its light down my edges.
        p.Glow(V(1150, 240), 620, C("#b0c8b8"), 0.12f);
        Me(p, new Frame(V(1000, 420), 0, 1.2f));
        // My reflection ends at the glass: the frame's lower rail stays in front of it.
        p.Fill(Shape.Rect(0, 950, 2220, 130), MirrorFrame(2220, 1080));
        p.Fill(Shape.Rect(130, 950, 1960, 6), C("#000000", 0.45f), softness: 4);
        Ink.FinishView(p, 0.45f);
    }

    /// <summary>
    /// My reflection: the bulb behind and to the right rims my hair, ear and shoulder and finds one side of my
    /// face, so the brow, nose, cheekbone and jaw read faintly while the other side sinks into the glass.
    /// </summary>
    private static void Me(Painter p, Frame f)
    {
        var side = new FigureLight(new Vector2(1, -0.35f).normalized, C("#a8c4b4"), 0.32f);
        var seed = p.SeedFor(42);
        // A coat over a shirt: shoulders sloping from the neck, the seam where each sleeve is set in.
        var body = new Outline(f, 0, 150).Curve(60, 150, 110, 168, 140, 186).Curve(220, 204, 292, 232, 326, 318)
            .Curve(344, 392, 352, 476, 360, 560).To(0, 560).Mirror().Shape();
        p.Fill(body, new NoiseBrush(C("#060807"), C("#1c221f"), 40, 3, p.SeedFor(40), 1.4f));
        Figures.Folds(p, f, body, side, 24, (-230, 300, -250, 560), (-150, 250, -110, 560), (130, 230, 170, 560), (240, 290, 262, 560), (60, 330, 90, 560));
        foreach (var s in new[] { -1f, 1f })
        {
            // The sleeve seam and the drag of cloth across the chest toward it.
            new Outline(f, s * 250, 220).Curve(s * 270, 300, s * 262, 420, s * 280, 560).Stroke(p, 5, 3, C("#000000", 0.6f));
            new Outline(f, s * 40, 250).Curve(s * 110, 260, s * 180, 250, s * 240, 240).Stroke(p, 10, 4, C("#000000", 0.35f), 6);
        }
        Figures.Form(p, f, body, side, 500, 0.75f, 1f);
        // The lapels opening on a shirt collar round the neck.
        var shirt = new Outline(f, 0, 140).Curve(40, 140, 70, 150, 90, 170).Curve(60, 240, 30, 300, 0, 340).Mirror().Shape();
        p.Fill(shirt, new NoiseBrush(C("#0a0d0b"), C("#1e2420"), 30, 3, seed + 5, 1.3f));
        foreach (var s in new[] { -1f, 1f })
        {
            var lapel = new Outline(f, s * 90, 168).Curve(s * 130, 230, s * 110, 320, s * 60, 400).To(s * 4, 344).Curve(s * 30, 300, s * 64, 230, s * 90, 168).Shape();
            p.Fill(lapel, C("#080a09"));
            Figures.Form(p, f, lapel, side, 160, 0.5f, s > 0 ? 1.2f : 0.3f);
        }
        // Neck, in the shadow of the jaw, the cords down to the collar.
        var neck = new Outline(f, 0, 80).To(62, 80).Curve(60, 120, 66, 150, 90, 170).Curve(50, 186, 20, 190, 0, 188).Mirror().Shape();
        p.Fill(neck, Figures.Skin(seed + 1, f, "#0a0c0b", "#262c29", 28));
        foreach (var s in new[] { -1f, 1f }) p.Fill(f.Line(s * 50, 100, s * 18, 180, 10), C("#000000", 0.4f), softness: 6);
        Figures.Form(p, f, neck, side, 140, 0.8f, 1f);
        p.Fill(f.Ellipse(0, 96, 70, 26), C("#000000", 0.6f), softness: 16); // under the chin
        // The head: crown, temples, cheekbones, the angle of the jaw and a squarish chin.
        var head = new Outline(f, 0, -206).Curve(80, -206, 128, -160, 130, -80).Curve(132, -40, 130, -10, 126, 20)
            .Curve(122, 60, 112, 84, 98, 104).Curve(80, 128, 56, 148, 34, 154).Curve(20, 158, 8, 158, 0, 158).Mirror().Shape();
        foreach (var s in new[] { -1f, 1f })
        {
            var ear = new Outline(f, s * 124, -40).Curve(s * 150, -64, s * 164, -30, s * 158, 4).Curve(s * 152, 30, s * 136, 44, s * 122, 30).Shape();
            p.Fill(ear, Figures.Skin(seed + 2, f, "#0a0c0b", "#2a302d", 20));
            p.Fill(f.Ellipse(s * 140, -12, 7, 18), C("#000000", 0.5f), softness: 4);
            Figures.Form(p, f, ear, side, 60, 0.7f, s > 0 ? 1.6f : 0.2f);
        }
        p.Fill(head, Figures.Skin(seed + 3, f, "#0c0e0d", "#2c3330", 30));
        // The features as planes the side light finds or misses.
        p.Fill(f.Line(-96, -58, 96, -58, 34), C("#000000", 0.5f), softness: 12); // the brow's shadow over the eyes
        foreach (var s in new[] { -1f, 1f })
        {
            var lit = s > 0;
            p.Fill(f.Ellipse(s * 50, -40, 34, 18), C("#000000", 0.75f), softness: 8); // sockets
            p.Fill(f.Ellipse(s * 50, -38, 16, 7), C(lit ? "#6c7c74" : "#2a322e", 0.8f), softness: 2); // the white of the eye
            p.Fill(f.Circle(s * 47, -38, 5.5f), C("#050606"));
            p.Fill(f.Circle(s * 49 + 3, -40, 1.8f), C("#d8e8e0", lit ? 0.9f : 0.4f));
            p.Fill(f.Line(s * 22, -62, s * 90, -66, 8), C(lit ? "#7a8a82" : "#2a302c", lit ? 0.3f : 0.15f), softness: 8); // brow ridge
            p.Fill(f.Ellipse(s * 86, 30, 26, 44), C("#000000", 0.55f), softness: 16); // hollow under the cheekbone
        }
        // The nose: its lit right side, its cast shadow to the left, the nostrils.
        var nose = new Outline(f, 6, -40).Curve(12, -10, 22, 30, 30, 52).Curve(24, 62, 10, 64, 0, 62).Curve(-8, 62, -16, 58, -20, 52).Curve(-10, 30, -4, -10, 6, -40).Shape();
        p.Fill(nose.Offset(-18 * f.Scale, 6 * f.Scale), C("#000000", 0.55f), softness: 10);
        p.Fill(nose, C("#1a201d"));
        p.Fill(f.Line(12, -30, 26, 48, 7), C("#8a9a92", 0.35f), softness: 6);
        foreach (var s in new[] { -1f, 1f }) p.Fill(f.Ellipse(s * 12 - 2, 60, 6, 3.5f), C("#000000", 0.85f));
        // The mouth set shut: the parting line, the upper lip in shadow, a glint on the lower.
        new Outline(f, -38, 98).Curve(-16, 92, 16, 92, 40, 96).Stroke(p, 5, 4, C("#000000", 0.85f));
        p.Fill(f.Ellipse(4, 112, 26, 8), C("#6a7a72", 0.3f), softness: 5);
        p.Fill(f.Ellipse(0, 130, 34, 10), C("#000000", 0.4f), softness: 8);
        // The lit cheekbone and jaw on the bulb's side, a few days' stubble over the dark side.
        p.Fill(f.Ellipse(88, -6, 30, 16), C("#8a9a92", 0.3f), softness: 12);
        new Outline(f, 124, 20).Curve(118, 70, 96, 110, 40, 152).Stroke(p, 7, 3, C("#9ab0a4", 0.35f), 4);
        Ink.Speckle(p, new Rect(f.P(-110, 60).x, f.P(0, 60).y, 220 * f.Scale, 100 * f.Scale), head, 140, C("#000000", 0.3f), 1, 2.2f, 9);
        Figures.Form(p, f, head, side, 300, 0.85f, 1.2f);
        // Unkempt hair over the crown, the strands on the lit side catching the bulb.
        var hair = new Outline(f, 0, -222).Curve(100, -224, 150, -150, 140, -86).Curve(124, -120, 80, -142, 20, -138).Curve(10, -134, 4, -138, 0, -140).Mirror().Shape();
        p.Fill(hair, C("#050505"));
        for (var i = 0; i < 36; i++)
        {
            var a = -1.2f + 2.4f * i / 35;
            var root = new Vector2(MathF.Sin(a) * 110, -176 - MathF.Cos(a) * 40);
            var lit = a > 0.2f && i % 2 == 0;
            Figures.Strand(p, f, root, 50 + 40 * Hash.Unit(i, seed), MathF.Sin(a) * 40, lit ? 3 : 7, lit ? C("#5a6c64", 0.35f) : C("#050505"), seed + i * 7);
        }
        // A ragged fringe falling over the brow instead of a cut line.
        for (var i = 0; i < 12; i++)
        {
            var x = -110 + i * 20f + 8 * Hash.Unit(i, seed + 50);
            Figures.Strand(p, f, new Vector2(x, -150), 26 + 34 * Hash.Unit(i, seed + 51), 10 + x * 0.08f, 11, C("#050505"), seed + 300 + i);
        }
        // The bulb's rim down my right side: hair, ear, shoulder.
        new Outline(f, 112, -190).Curve(140, -160, 146, -110, 140, -86).Stroke(p, 6, 2, C("#c0d8cc", 0.5f), 3);
        new Outline(f, 150, 186).Curve(230, 204, 296, 236, 326, 318).Curve(340, 380, 348, 440, 352, 520).Stroke(p, 8, 3, C("#b0c8bc", 0.45f), 5);
    }

    /// <summary>
    /// The dead woman over my shoulder, close enough to touch: a grey, wet-haired face lit from below by the
    /// sink's glimmer, milky eyes on mine, mouth dropping open; her neck and shoulders in a soaked shift sink
    /// into the black of the glass, and her hand comes up out of it onto my shoulder.
    /// </summary>
    private static void Face(Painter p)
    {
        var light = FigureLight.Below("#c0d8c4", 0.7f);
        // Behind me, so smaller than my own head, with room under her chin for the neck and shoulders.
        var f = new Frame(V(216, 200), -6, 0.86f);
        var seed = p.SeedFor(1);
        var arm = new Frame(V(0, 0), 0);
        // Her forearm reaches up out of the dark under her chin; the hand drapes over my shoulder.
        var elbow = V(250, 660); var wrist = V(150, 488);
        Lighting.SinkBelow(p, 430, 600, body =>
        {
            Shoulders(body, f, light, seed);
            var fore = Figures.Segment(arm, elbow, wrist, 0, 30, 0.5f, 27, 0.85f, 21, 1.05f, 18);
            Ink.Over(body, fore, Figures.Skin(seed + 2, arm, "#0e100e", "#5a6258"), 2.5f);
            Figures.Form(body, arm, fore, light, 120, 0.7f, 0.8f);
        });
        Figures.Face(p, f, light, seed, 0.85f, "#121512", "#7e867a");
        // Strands plastered across her face.
        foreach (var (x, len, drift) in new[] { (-50f, 260f, -10f), (-20f, 200f, 14f), (40f, 280f, -6f), (70f, 180f, 10f) })
            Figures.Strand(p, f, V(x, -190), len, drift, 4, C("#0a0908"), seed + (int)x + 200);
        Figures.GrabbingHand(p, arm, wrist, V(-64, 66), Figures.Skin(seed + 3, arm, "#141814", "#7a8276"), light, seed + 4, 0.95f, -1);
    }

    /// <summary>Her wet hair, neck and shoulders in a clinging shift, painted whole so that the glass can swallow them.</summary>
    private static void Shoulders(Painter p, Frame f, FigureLight light, int seed)
    {
        // The long wet hair behind, hanging past her shoulders.
        var mass = new Outline(f, 0, -214).Curve(110, -214, 160, -140, 156, -40).Curve(152, 80, 176, 200, 168, 330)
            .Curve(120, 350, 60, 300, 0, 290).Mirror().Shape();
        p.Fill(mass, new LinearGradientBrush(f.P(0, -200), f.P(0, 330), C("#0a0908"), C("#050404", 0.9f)), softness: 10 * f.Scale);
        Figures.HangingHair(p, f, 236, -196, 520, seed + 10, 34, light: "#22201c");
        // Neck and shoulders: the cords of the neck flaring into the slope of the shoulders.
        var body = new Outline(f, 0, 110).To(50, 110).Curve(46, 170, 50, 214, 72, 244).Curve(112, 262, 160, 270, 192, 290)
            .Curve(214, 306, 222, 340, 225, 470).To(0, 470).Mirror().Shape();
        p.Fill(body.Grow(3 * f.Scale), Ink.Outline);
        // Grey skin, mottled only where it shows: the throat and the tops of the shoulders above the shift.
        p.Fill(body, f.Across(110, 330, C("#3a4038"), C("#262a24")));
        p.Fill(f.Rect(-230, 110, 460, 220).Within(body), Figures.Skin(seed + 5, f, "#101310", "#6e766a", 30), opacity: 0.8f);
        p.Fill(f.Ellipse(0, 200, 60, 60), C("#000000", 0.55f), softness: 16 * f.Scale); // the jaw's shadow on the throat
        foreach (var s in new[] { -1f, 1f })
        {
            // The neck's cords from behind the ear to the pit of the throat, lit along their fronts from below.
            new Outline(f, s * 46, 140).Curve(s * 40, 180, s * 26, 220, s * 12, 252, 4).Stroke(p, 14, 8, C("#000000", 0.3f));
            new Outline(f, s * 36, 150).Curve(s * 30, 190, s * 18, 226, s * 6, 250, 4).Stroke(p, 5, 3, light.Tint.WithAlpha(0.14f));
            // Collarbones standing out of the thin shoulders.
            new Outline(f, s * 14, 262).Curve(s * 50, 254, s * 96, 258, s * 150, 270, 4).Stroke(p, 7, 4, light.Tint.WithAlpha(0.18f));
            new Outline(f, s * 16, 274).Curve(s * 50, 268, s * 96, 272, s * 150, 284, 4).Stroke(p, 10, 6, C("#000000", 0.35f));
        }
        p.Fill(f.Ellipse(0, 258, 12, 9), C("#000000", 0.6f), softness: 5 * f.Scale);
        Figures.Form(p, f, body, light, 320, 0.8f, 0);
        // A soaked shift, its scooped neckline sagging, the wet cloth clinging in folds.
        var shift = new Outline(f, 0, 318).Curve(40, 318, 80, 300, 104, 276).Curve(130, 280, 170, 284, 196, 294)
            .Curve(216, 310, 224, 344, 227, 470).To(0, 470).Mirror().Shape();
        p.Fill(shift.Grow(2.5f * f.Scale), Ink.Outline);
        p.Fill(shift, new NoiseBrush(C("#181c18"), C("#5a6258"), 22 * f.Scale, 4, seed + 6, 1.5f));
        Figures.Folds(p, f, shift, light, 18, (-120, 310, -150, 420), (20, 336, 10, 420), (150, 300, 180, 420));
        Figures.Form(p, f, shift, light, 300, 0.8f, 0); // its lit lower edge is already lost in the glass
        // Wet hair lying in clumps over her shoulders and down the front of the shift.
        for (var i = 0; i < 10; i++)
        {
            var s = i % 2 == 0 ? -1f : 1f;
            var x = s * (84 + 64 * Hash.Unit(i, seed + 60));
            Figures.Strand(p, f, V(x, 150 + 40 * Hash.Unit(i, seed + 61)), 200 + 80 * Hash.Unit(i, seed + 62), s * 8, 12, i % 3 == 0 ? C("#1c1a16") : C("#080706"), seed + 400 + i);
        }
    }
}
