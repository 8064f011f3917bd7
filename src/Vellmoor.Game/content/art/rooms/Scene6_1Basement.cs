using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 6_1, the vault behind the cellar: a small round room of brick where a desiccated corpse sits in a
/// high-backed chair with a black amulet on its chest, his portrait behind cracked glass, a diary on a
/// lectern; candle stubs give a trembling orange light. The diary's close-up page.
/// </summary>
internal static class Scene6_1BasementArt
{
    public const string SCENE = SceneNames.Scene6_1Basement;
    private static Vector2 V(float x, float y) => new(x, y);

    public static IEnumerable<ArtPiece> Pieces() => new PieceList(SCENE)
        .View("VaultMain", Vault)
        .Prop("Corpse", 700, 250, 480, 720, Corpse)
        .Prop("AmuletPickup", 900, 470, 90, 110, p => IconArt.Inlay(p, "Amulet", new Rect(-10, 0, 110, 110)))
        .Prop("PortraitFrame", 1360, 170, 320, 420, p => Portrait(p, false))
        .Prop("PortraitTorn", 1360, 170, 320, 420, p => Portrait(p, true))
        .Prop("PortraitGlassStar", 1380, 190, 280, 380, GlassStar, false)
        .Prop("PortraitHitZone", 1360, 170, 320, 420, p => p.Fill(Shape.Rect(0, 0, 320, 420), C("#000000", 0.004f)), false)
        // Caught in the bottom of the frame, clear of the open inventory band the paper's hint opens.
        .Prop("PuzzlePaper", 1450, 596, 150, 90, FoldedPaper)
        .Prop("DiaryControl", 290, 460, 300, 520, Lectern)
        .Prop("VaultExit", 1840, 300, 220, 640, Exit)
        .Prop("HitSparks", 0, 0, 160, 160, Sparks, false)
        .Prop("GlassShard", 0, 0, 60, 70, Shard, false)
        .View("DiaryCloseUp", p => { Backdrop.Blurred(p, SCENE, "VaultMain", 0.7f); Ink.FinishView(p); })
        .Prop("DiaryPage", 460, 50, 1300, 980, DiaryPage)
        .Items;

    private static void Vault(Painter p)
    {
        // The curved wall of a round room: bricks bending away at both sides, a low dome above.
        Masonry.Bricks(p, Shape.Rect(0, 0, 2220, 860), 1, 100, 40, "#3e2820", "#120a08");
        p.Fill(Shape.Rect(0, 0, 2220, 860), new LinearGradientBrush(V(0, 0), V(2220, 0), C("#000000", 0.85f), C("#000000", 0.1f), C("#000000", 0.1f), C("#000000", 0.85f)));
        p.Fill(Shape.Ellipse(1110, -200, 1300, 420), C("#050303", 0.9f), softness: 120);
        p.Fill(Shape.Rect(0, 850, 2220, 230), new StoneBrush(C("#2a2420"), C("#0a0806"), 200, 70, p.SeedFor(2), 4));
        p.Fill(Shape.Rect(0, 840, 2220, 60), new LinearGradientBrush(V(0, 840), V(0, 900), C("#000000", 0.7f), C("#000000", 0f)));
        // Candle stubs on the floor and a niche; the light they give trembles in the animation.
        foreach (var (x, y, h) in new[] { (610f, 930f, 60f), (660f, 950f, 34f), (1250f, 920f, 48f), (1720f, 960f, 70f), (1200f, 600f, 40f) })
            Lighting.Candle(p, x, y, 22, h);
        p.Fill(Shape.Rect(1150, 600, 110, 16), C("#1a120c"));
        // Wax drips and soot above the candles.
        foreach (var x in new[] { 610f, 1250f, 1720f }) p.Fill(Shape.Ellipse(x, 600, 60, 220), C("#000000", 0.35f), softness: 60);
        Ink.FinishView(p, 0.6f);
    }

    private static void Corpse(Painter p)
    {
        // The high-backed chair.
        var wood = Ink.Wood(p, 1, "#140a06", "#3a2214", 5, vertical: true);
        p.Group(3, (Shape.RoundedRect(80, 0, 320, 560, 40), wood), (Shape.Rect(40, 430, 400, 60), wood), (Shape.Rect(60, 480, 30, 240), wood), (Shape.Rect(390, 480, 30, 240), wood));
        p.Fill(Shape.RoundedRect(110, 30, 260, 400, 30), new NoiseBrush(C("#1a0608"), C("#3a1014"), 20, 3, p.SeedFor(2), 1.6f));
        // The body: a suit gone to rags over a dried frame, slumped, the head fallen to one side. The candles
        // on the floor light it from below.
        var light = FigureLight.Below("#ffa050", 0.5f);
        var f = new Frame(V(0, 0), 0);
        var seed = p.SeedFor(3);
        var suit = new NoiseBrush(C("#0c0c0e"), C("#2e2c2a"), 16, 3, seed, 1.6f);
        var skin = new NoiseBrush(C("#2a1c10"), C("#7a6044"), 10, 3, seed + 1, 1.8f);
        // Legs: the thighs come at me over the seat's edge, the shins drop to the floor, the trousers hang off the bone.
        // The knees have fallen apart, one foot turned out.
        foreach (var (hip, knee, ankle) in new[] { (V(180, 460), V(160, 542), V(146, 690)), (V(300, 460), V(336, 540), V(346, 692)) })
        {
            // One outline from hip round the knee to the ankle: the cloth swells over the thigh, is drawn tight over the
            // kneecap and hangs loose round the wasted shin.
            var leg = Figures.BentLimb(f, hip, knee, ankle, 33, 26, 16, 0.06f);
            p.Shadow(leg, 4, 8, 12, Color.black.WithAlpha(0.6f));
            Ink.Over(p, leg, suit, 2.5f);
            Figures.Cloth(p, f, leg, seed + (int)hip.x, "#1a1008");
            Figures.Folds(p, f, leg, light with { Strength = 0.12f }, 6, (knee.x - 24, knee.y + 14, knee.x + 10, knee.y + 4), (knee.x - 20, knee.y + 34, knee.x + 16, knee.y + 24),
                (ankle.x - 14, ankle.y - 40, ankle.x + 12, ankle.y - 34), (knee.x - 4, knee.y + 40, ankle.x - 4, ankle.y - 20));
            p.Fill(f.Ellipse(knee.x, knee.y - 4, 24, 16).Within(leg), light.Tint, BlendMode.Add, softness: 10, opacity: 0.12f); // the kneecap under the cloth
            Figures.Form(p, f, leg, light, 120, 0.7f, 0.6f);
            // A cracked leather shoe: sole, heel, the toe turned out and catching the candles.
            var foot = new Outline(f, ankle.x - 20, ankle.y - 8).To(ankle.x + 18, ankle.y - 8).Curve(ankle.x + 34, ankle.y + 6, ankle.x + 36, ankle.y + 20, ankle.x + 22, ankle.y + 24)
                .To(ankle.x - 24, ankle.y + 24).Curve(ankle.x - 34, ankle.y + 16, ankle.x - 30, ankle.y, ankle.x - 20, ankle.y - 8).Shape();
            Ink.Over(p, foot, new NoiseBrush(C("#050403"), C("#201812"), 6, 3, seed + (int)ankle.x, 1.6f), 2.5f);
            p.Fill(f.Rect(ankle.x - 26, ankle.y + 19, 50, 6).Within(foot), C("#000000", 0.7f));
            p.Fill(f.Ellipse(ankle.x + 16, ankle.y + 8, 10, 5), C("#ffb070", 0.35f), softness: 3);
            Figures.Form(p, f, foot, light, 60, 0.5f, 0.8f);
        }
        var torso = new Outline(f, 240, 226).Curve(290, 224, 330, 236, 346, 262).Curve(360, 320, 352, 400, 350, 470).To(130, 470)
            .Curve(128, 400, 122, 320, 136, 262).Curve(152, 236, 190, 224, 240, 226).Shape();
        p.Shadow(torso, 6, 10, 14, Color.black.WithAlpha(0.6f));
        Ink.Over(p, torso, suit, 3);
        // The shirt gone yellow, the bare breastbone showing through its rotten front.
        var shirt = new Outline(f, 240, 232).Curve(262, 232, 274, 240, 278, 250).Curve(268, 320, 256, 380, 240, 420).Curve(224, 380, 212, 320, 202, 250).Curve(206, 240, 218, 232, 240, 232).Shape();
        p.Fill(shirt, new NoiseBrush(C("#4a4030"), C("#8a7e62"), 10, 3, seed + 2, 1.6f));
        for (var i = 0; i < 4; i++) p.Fill(f.Line(226, 290 + i * 24, 254, 296 + i * 24, 6).Within(shirt), C("#2a1c10", 0.8f));
        foreach (var s in new[] { -1f, 1f })
            p.Fill(new Outline(f, 240 + s * 40, 236).Curve(240 + s * 30, 280, 240 + s * 24, 330, 240 + s * 6, 400).To(240 + s * 20, 400).Curve(240 + s * 50, 330, 240 + s * 66, 270, 240 + s * 72, 244).Shape(), C("#050506"));
        Figures.Folds(p, f, torso, light, 10, (160, 300, 150, 460), (320, 300, 334, 460), (200, 420, 280, 450));
        Figures.Form(p, f, torso, light, 240, 0.6f);
        // The lap over the seat, the jacket's skirts bunched across it.
        var lap = new Outline(f, 240, 440).Curve(300, 436, 350, 444, 356, 470).Curve(362, 500, 340, 520, 300, 516).Curve(270, 512, 250, 500, 240, 500)
            .Curve(230, 500, 210, 512, 180, 516).Curve(140, 520, 118, 500, 124, 470).Curve(130, 444, 180, 436, 240, 440).Shape();
        Ink.Over(p, lap, suit, 2.5f);
        Figures.Form(p, f, lap, light, 200, 0.4f, 0.5f);
        p.Fill(f.Line(240, 452, 240, 500, 4), C("#000000", 0.6f), softness: 2);
        // Arms slack, the dried hands hanging.
        // One arm slid off the chair's arm into his lap, the other hangs over the end of it.
        foreach (var (shoulder, elbow, wrist) in new[] { (V(146, 258), V(114, 378), V(168, 452)), (V(336, 258), V(372, 380), V(396, 450)) })
        {
            var arm = Figures.BentLimb(f, shoulder, elbow, wrist, 24, 19, 13, 0.06f);
            p.Shadow(arm, 4, 6, 10, Color.black.WithAlpha(0.6f));
            Ink.Over(p, arm, suit, 2.5f);
            Figures.Cloth(p, f, arm, seed + (int)shoulder.x, "#1a1008");
            Figures.Folds(p, f, arm, light with { Strength = 0.12f }, 5, (elbow.x - 16, elbow.y - 10, elbow.x + 12, elbow.y + 4), (elbow.x - 12, elbow.y + 12, elbow.x + 14, elbow.y + 20), (shoulder.x - 10, shoulder.y + 30, elbow.x - 4, elbow.y - 30));
            Figures.Form(p, f, arm, light, 90, 0.7f, 0.6f);
            Figures.Hand(p, f, elbow + V(0, -30), wrist, skin, seed + (int)wrist.x, "#140c06", 0.8f, 0.7f);
        }
        // The neck dried to cords, and the head, skin shrunk onto the skull, fallen on one shoulder.
        p.Group(3, (f.Line(240, 238, 228, 190, 30), skin));
        for (var i = 0; i < 3; i++) p.Fill(f.Line(232 + i * 6, 236, 224 + i * 6, 196, 2), C("#1a1008", 0.7f));
        var head = new Frame(V(222, 138), -14, 0.6f);
        Figures.HangingHair(p, head, 220, -186, 250, seed + 4, 26, "#4a463e", "#a8a090");
        Figures.Skull(p, head, light, seed + 5, 0.55f, null, "#8a7050", "#2a1a0c");
        // Shreds of dried skin over the brow and the cheek.
        p.Fill(new Outline(head, -110, -60).Curve(-60, -120, 40, -130, 90, -90).Curve(60, -70, 0, -80, -110, -60).Shape(), new NoiseBrush(C("#3a2814", 0.9f), C("#6a5030", 0.9f), 8, 2, seed + 6, 1.6f));
        foreach (var (x, len, drift) in new[] { (-70f, 200f, -8f), (-40f, 150f, 6f), (60f, 220f, 4f), (90f, 180f, 10f) })
            Figures.Strand(p, head, V(x, -176), len, drift, 3, C("#a8a090", 0.6f), seed + (int)x + 100);
        // The cord of the amulet.
        p.Fill(Shape.Arc(240, 250, 70, 20, 140, 3), C("#6a6a70"));
        var chair = new UnionShape(Shape.RoundedRect(80, 0, 320, 560, 40), Shape.Rect(40, 430, 400, 60), Shape.Rect(60, 480, 30, 240), Shape.Rect(390, 480, 30, 240),
            Shape.Rect(130, 460, 220, 250), Shape.Ellipse(222, 150, 70, 110));
        Lighting.Light(p, chair, V(240, 300), 420, C("#ff8a2a"), 0.1f);
        Lighting.Shade(p, new LinearGradientBrush(V(0, 0), V(480, 0), C("#000000", 0.1f), C("#000000", 0.5f)));
    }

    private static void Portrait(Painter p, bool torn)
    {
        p.Shadow(Shape.Rect(0, 0, 320, 420), 6, 10, 14, Color.black.WithAlpha(0.7f));
        p.Fill(Shape.Rect(0, 0, 320, 420), new LinearGradientBrush(V(0, 0), V(320, 420), C("#8a6a24"), C("#3a2808"), C("#6a4a14"), C("#2a1a04")));
        var canvas = new Rect(30, 30, 260, 360);
        p.Fill(Shape.Rect(canvas), new RadialGradientBrush(V(160, 180), 240, C("#3a3020"), C("#14100a")));
        if (torn)
        {
            // Canvas slashed and sagging, the hollow behind the frame showing.
            p.Fill(Shape.Polygon(V(80, 60), V(240, 50), V(210, 300), V(120, 330)), C("#050302"));
            p.Fill(Shape.Polygon(V(30, 30), V(80, 60), V(120, 330), V(30, 390)), C("#2a2218"));
            p.Fill(Shape.Polygon(V(240, 50), V(290, 30), V(290, 390), V(210, 300)), C("#2a2218"));
            p.Fill(Shape.Polygon(V(120, 330), V(210, 300), V(290, 390), V(30, 390)), C("#1e1810"));
            return;
        }
        // Him, painted old and gaunt: a long grey face out of the dark, black pits for eyes with a pinprick of
        // light deep in each, hollow cheeks, a lipless mouth turned down; someone has scratched at the eyes.
        p.Fill(Shape.Rect(canvas), new RadialGradientBrush(V(160, 150), 200, C("#2a1c14"), C("#0a0604"), C("#020101")));
        p.Fill(Shape.Polygon(V(40, 390), V(70, 300), V(120, 272), V(200, 272), V(250, 300), V(280, 390)), new LinearGradientBrush(V(0, 272), V(0, 390), C("#14100c"), C("#030202")));
        p.Fill(Shape.Polygon(V(128, 272), V(160, 330), V(192, 272), V(176, 262), V(144, 262)), C("#8a8474"));
        p.Fill(Shape.Polygon(V(140, 262), V(160, 300), V(180, 262)), C("#0a0806"));
        var face = Shape.Polygon(V(122, 118), V(138, 94), V(160, 88), V(182, 94), V(198, 118), V(202, 164), V(194, 204), V(184, 236), V(170, 256), V(160, 262), V(150, 256), V(136, 236), V(126, 204), V(118, 164));
        p.Fill(face.Grow(2), C("#050302"));
        p.Fill(face, new RadialGradientBrush(V(156, 140), 130, C("#c4c2ac"), C("#8a8a76"), C("#3a3a30"), C("#141410")));
        // Sunken temples and cheeks: the skull pressing through.
        foreach (var sx in new[] { -1f, 1f })
        {
            p.Fill(Shape.Ellipse(160 + sx * 38, 128, 10, 26), C("#000000", 0.45f), softness: 8);
            p.Fill(Shape.Ellipse(160 + sx * 28, 208, 11, 26), C("#000000", 0.55f), softness: 9);
        }
        // Lank grey hair hanging down both sides from a bald crown.
        for (var i = 0; i < 9; i++)
            foreach (var sx in new[] { -1f, 1f })
                p.Fill(Shape.Line(V(160 + sx * (18 + i * 2.5f), 96 + i), V(160 + sx * (40 + i * 3), 190 + i * 9), 1.6f), C("#8a8676", 0.6f));
        // Deep black sockets under a heavy brow, a pinprick of light far down in each.
        p.Fill(Shape.Ellipse(160, 146, 42, 12), C("#000000", 0.4f), softness: 6);
        foreach (var (ex, ey) in new[] { (142f, 160f), (179f, 157f) })
        {
            p.Fill(Shape.Ellipse(ex, ey, 20, 18), C("#000000", 0.7f), softness: 7);
            p.Fill(Shape.Ellipse(ex, ey + 1, 14, 12), C("#000000"));
            p.Fill(Shape.Circle(ex + 1, ey + 3, 1.6f), C("#fff0c0"));
            p.Glow(V(ex + 1, ey + 3), 7, C("#e0c880"), 0.6f);
        }
        // No nose left but two dark slits; a lipless mouth stretched thin over long teeth.
        foreach (var sx in new[] { -1f, 1f }) p.Fill(Shape.Ellipse(160 + sx * 4, 201, 2, 5), C("#050302"));
        var mouth = Shape.Polygon(V(136, 228), V(160, 224), V(184, 228), V(178, 238), V(160, 241), V(142, 238));
        p.Fill(mouth, C("#0a0403"));
        for (var i = 0; i < 7; i++) p.Fill(Shape.Rect(143 + i * 5, 227, 3, 9 + (i % 2) * 2), C("#b8b090", 0.85f));
        p.Fill(Shape.Line(V(140, 244), V(180, 244), 1.4f), C("#000000", 0.35f));
        // Gouged through the paint across both eyes, pale where the canvas shows.
        var seed = p.SeedFor(12);
        foreach (var (x0, y0, x1, y1) in new[] { (116f, 138f, 206f, 170f), (120f, 170f, 200f, 142f), (126f, 150f, 196f, 176f), (132f, 178f, 190f, 136f) })
        {
            p.Fill(Shape.Line(V(x0, y0), V(x1, y1), 3f), C("#1a0e08", 0.7f));
            p.Fill(Shape.Line(V(x0 + 1, y0 - 1), V(x1 + 1, y1 - 1), 1.4f), C("#d8ccb0", 0.7f));
        }
        // Old varnish gone dark and cracked.
        for (var i = 0; i < 16; i++)
        {
            var x = 40 + Hash.Unit(i, seed + 4) * 240; var y = 40 + Hash.Unit(i, seed + 5) * 340;
            PaperKit.Scrawl(p, C("#000000", 0.35f), 1f, 40 + i, V(x, y), V(x + 20 - 40 * Hash.Unit(i, seed + 6), y + 24), V(x + 30 - 60 * Hash.Unit(i, seed + 7), y + 10));
        }
        p.Fill(Shape.Rect(canvas), new RadialGradientBrush(V(160, 170), 230, C("#000000", 0f), C("#000000", 0.1f), C("#000000", 0.7f)));
        // The cracked glass over it all.
        p.Fill(Shape.Polygon(V(30, 30), V(150, 30), V(30, 200)), C("#ffffff", 0.07f));
        var ink = C("#e0e8f0", 0.5f);
        p.Fill(Shape.Line(V(40, 60), V(120, 160), 1.6f), ink);
        p.Fill(Shape.Line(V(120, 160), V(110, 260), 1.6f), ink);
        p.Fill(Shape.Line(V(120, 160), V(230, 120), 1.6f), ink);
    }

    private static void GlassStar(Painter p)
    {
        var c = V(140, 190);
        var seed = p.SeedFor(1);
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.PI * 2 / 14 + Hash.Unit(i, seed) * 0.3f;
            var len = 120 + 100 * Hash.Unit(i, seed + 1);
            var mid = c + V(MathF.Cos(a), MathF.Sin(a)) * len * 0.5f + V(Hash.Unit(i, seed + 2) * 10 - 5, 0);
            p.Fill(Shape.Line(c, mid, 2), C("#f0f4ff", 0.7f));
            p.Fill(Shape.Line(mid, c + V(MathF.Cos(a), MathF.Sin(a)) * len, 1.6f), C("#f0f4ff", 0.6f));
        }
        for (var r = 30f; r < 120; r += 40) p.Stroke(Shape.Circle(c.x, c.y, r), 1.2f, C("#f0f4ff", 0.35f));
    }

    private static void FoldedPaper(Painter p)
    {
        var sheet = Shape.Polygon(V(10, 30), V(120, 10), V(140, 60), V(30, 82));
        PaperKit.Sheet(p, sheet, "#d0c4a0", "#9a8458");
        p.Fill(Shape.Line(V(64, 20), V(86, 72), 2), C("#6a5030", 0.7f));
        p.Fill(Shape.Rect(50, 34, 20, 18), C("#a01810", 0.7f));
    }

    private static void Lectern(Painter p)
    {
        var wood = Ink.Wood(p, 1, "#140a06", "#4a2e1a", 5, vertical: true);
        p.Group(3, (Shape.Polygon(V(20, 150), V(280, 90), V(290, 150), V(30, 210)), wood), (Shape.Rect(130, 190, 40, 300), wood), (Shape.Rect(60, 480, 180, 30), wood));
        // The open diary on its sloped top.
        var left = Shape.Polygon(V(40, 150), V(150, 118), V(150, 170), V(46, 196));
        var right = Shape.Polygon(V(150, 118), V(266, 94), V(270, 140), V(150, 170));
        PaperKit.Sheet(p, left, "#d0c098", "#8a744a");
        PaperKit.Sheet(p, right, "#d0c098", "#8a744a");
        for (var k = 0; k < 5; k++) { p.Fill(Shape.Line(V(56, 160 + k * 6 - k * 2), V(140, 134 + k * 7), 1.5f), C("#3a2410", 0.6f)); p.Fill(Shape.Line(V(160, 130 + k * 7), V(256, 108 + k * 7), 1.5f), C("#3a2410", 0.6f)); }
        Lighting.Light(p, new UnionShape(left, right), V(150, 140), 200, C("#ff9a40"), 0.15f);
    }

    private static void Exit(Painter p)
    {
        // A low brick arch back into the cellar, blue-black beyond.
        p.Fill(Shape.RoundedRect(0, 0, 220, 640, 110), new StoneBrush(C("#3a2620"), C("#0a0606"), 40, 60, p.SeedFor(1), 3));
        p.Fill(Shape.RoundedRect(26, 26, 168, 614, 84), new LinearGradientBrush(V(0, 0), V(0, 640), C("#020204"), C("#0c1218")));
        p.Glow(V(110, 560), 80, C("#3a5a7a"), 0.14f);
    }

    private static void Sparks(Painter p)
    {
        var seed = p.SeedFor(1);
        for (var i = 0; i < 18; i++)
        {
            var a = Hash.Unit(i, seed) * MathF.PI * 2; var len = 20 + 56 * Hash.Unit(i, seed + 1);
            p.Fill(Shape.Line(V(80, 80), V(80 + MathF.Cos(a) * len, 80 + MathF.Sin(a) * len), 2.5f), C("#fff4d0"), BlendMode.Add);
        }
        p.Glow(V(80, 80), 60, C("#ffffff"), 0.8f);
    }

    private static void Shard(Painter p)
    {
        var s = Shape.Polygon(V(10, 10), V(50, 4), V(36, 64));
        p.Fill(s, C("#c8d8e8", 0.45f));
        p.Stroke(s, 2, C("#ffffff", 0.8f));
    }

    private static void DiaryPage(Painter p)
    {
        var page = PaperKit.Torn(p, new Rect(20, 20, 1260, 940), 6, 1, 80);
        PaperKit.Sheet(p, page, "#d8c8a0", "#94784a");
        Lettering.Handwriting(p, new Rect(90, 80, 820, 820), 34, C("#4a2a10", 0.82f), 2, 0.45f);
        // In the margin: a sketch of a ladder and a crate.
        var ink = C("#3a2410", 0.8f);
        PaperKit.Scrawl(p, ink, 4, 10, V(1000, 700), V(1040, 200));
        PaperKit.Scrawl(p, ink, 4, 11, V(1100, 700), V(1120, 200));
        for (var y = 640f; y > 220; y -= 70) PaperKit.Scrawl(p, ink, 3, (int)y, V(1006 - (640 - y) * 0.08f, y), V(1104 - (640 - y) * 0.04f, y - 4));
        PaperKit.Scrawl(p, ink, 4, 12, V(960, 880), V(1200, 880), V(1200, 740), V(960, 740), V(960, 880), V(1200, 740));
        PaperKit.Scrawl(p, ink, 3, 13, V(960, 740), V(1200, 880));
        p.Fill(Shape.Ellipse(300, 700, 90, 40), C("#5a2a10", 0.25f), softness: 20);
    }
}
