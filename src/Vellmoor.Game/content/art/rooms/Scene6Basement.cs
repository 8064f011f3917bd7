using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 6, the cellar: a low brick vault with straw on the floor, chains on the wall, a chopping block
/// with a carving fork, a meat hook with a slab, a workbench with a hammer, an iron door at the back and
/// stone steps up at the top left; one high grate lets in a blue shaft with dust. The wild man in each
/// stage of his approach, the vial he drinks, his body, and his face on the death screen.
/// </summary>
internal static class Scene6BasementArt
{
    public const string SCENE = SceneNames.Scene6Basement;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Size of every wild man picture (pixels); his feet stand at the bottom centre.</summary>
    public const int FigureWidth = 440, FigureHeight = 680;

    public static IEnumerable<ArtPiece> Pieces() => new PieceList(SCENE)
        .View("CellarMain", Cellar)
        .Prop("StairsUp", 150, 180, 480, 740, Stairs)
        .Prop("Chains", 740, 250, 240, 440, Chains, false)
        .Prop("IronDoor", 1290, 410, 230, 370, IronDoor)
        .Prop("MeatHook", 1650, 0, 200, 380, Hook, false)
        .Prop("MeatPickup", 1650, 300, 200, 280, Meat)
        .Prop("ChoppingBlock", 520, 730, 320, 260, Block, false)
        .Prop("ForkPickup", 640, 560, 120, 240, Fork)
        .Prop("Workbench", 1740, 660, 440, 340, Bench, false)
        .Prop("HammerPickup", 1700, 600, 260, 120, HammerOnBench)
        .Prop("Straw", 620, 860, 1000, 220, p => Straw(p, new Rect(0, 40, 1000, 180), 260, 0.9f, 5), false)
        .Prop("WildGuyPicture", 1110 - FigureWidth / 2f, 220, FigureWidth, FigureHeight, p => Figure(p, WildMan.Stalking, 1f))
        .Prop("WildGuyCrouch", 1110 - FigureWidth / 2f, 220, FigureWidth, FigureHeight, p => Figure(p, WildMan.Crouching, 1f))
        .Prop("WildGuyLunge", 1110 - FigureWidth / 2f, 220, FigureWidth, FigureHeight, p => Figure(p, WildMan.Lunging, 0.82f))
        .Prop("WildGuyDrinks", 1110 - FigureWidth / 2f, 220, FigureWidth, FigureHeight, p => Figure(p, WildMan.Drinking, 1f))
        .Prop("WildGuyConvulse", 1110 - FigureWidth / 2f, 220, FigureWidth, FigureHeight, p => Figure(p, WildMan.Convulsing, 0.9f))
        .Prop("WildManBody", 760, 700, 700, 320, Body, false)
        .Prop("PoisonGhost", 1000, 700, 160, 220, Ghost, false)
        .Prop("PoisonSplash", 960, 480, 300, 220, Splash, false)
        .Prop("DeathFace", 150, 0, 1920, 1080, DeathFace, false)
        .Items;

    private static void Figure(Painter p, WildMan.Pose pose, float scale)
    {
        p.Fill(Shape.Ellipse(FigureWidth / 2f, FigureHeight - 34, 150 * scale, 16 * scale), C("#000000", 0.55f), softness: 14);
        WildMan.Paint(p, new Frame(V(FigureWidth / 2f, FigureHeight - 262 * scale + (1 - scale) * 40), 0, scale), pose);
    }

    private static void Cellar(Painter p)
    {
        Masonry.Bricks(p, Shape.Rect(0, 0, 2220, 800), 1);
        // The barrel vault: a dark ceiling curving down to the walls, ribbed with arches of brick.
        p.Fill(Shape.Rect(0, 0, 2220, 800), new RadialGradientBrush(V(1110, 620), 1250, 600, C("#000000", 0f), C("#000000", 0.35f), C("#000000", 0.9f)));
        foreach (var (r, w, a) in new[] { (1240f, 90f, 0.85f), (820f, 60f, 0.6f) })
        {
            var rib = Shape.Arc(1110, 1020, r, 180, 180, w);
            p.Fill(rib, new StoneBrush(C("#3a2018"), C("#0a0606"), 46, 90, p.SeedFor((int)r), 3), opacity: a);
            p.Fill(rib, C("#000000", 0.45f));
            p.Stroke(rib, 4, C("#050303", 0.8f));
        }
        // The far arch where he waits: black, with a wet glint of brick deeper in.
        var archShape = Shape.Polygon(ArchPoints(1110, 770, 230, 470));
        p.Fill(archShape.Grow(36), new StoneBrush(C("#34201a"), C("#080505"), 40, 70, p.SeedFor(3), 3));
        p.Fill(archShape.Grow(36), C("#000000", 0.35f));
        p.Fill(archShape, new RadialGradientBrush(V(1110, 640), 260, C("#0c0c0e"), C("#020203")));
        p.Glow(V(1110, 700), 180, C("#1a2630"), 0.3f, 0.7f);
        // Damp running down the walls.
        var seed = p.SeedFor(4);
        for (var i = 0; i < 30; i++)
        {
            var x = Hash.Unit(i, seed) * 2220; var y = 200 + Hash.Unit(i, seed + 1) * 300;
            p.Fill(Shape.Rect(x, y, 6 + 10 * Hash.Unit(i, seed + 2), 120 + 260 * Hash.Unit(i, seed + 3)), C("#0a1210", 0.45f), softness: 6);
        }
        // Packed earth floor, flagstones showing through, straw everywhere.
        p.Fill(Shape.Rect(0, 770, 2220, 310), new NoiseBrush(C("#120e0a"), C("#3a3024"), 60, 4, p.SeedFor(5), 1.5f));
        p.Fill(Shape.Rect(0, 770, 2220, 310), new StoneBrush(C("#2a2622", 0.4f), C("#080706", 0.5f), 300, 90, p.SeedFor(6), 5));
        p.Fill(Shape.Rect(0, 760, 2220, 60), new LinearGradientBrush(V(0, 760), V(0, 820), C("#000000", 0.75f), C("#000000", 0f)));
        Straw(p, new Rect(0, 780, 2220, 300), 700, 0.55f, 7);
        // Dark stains spread from under the block and the hook.
        foreach (var (x, y, r) in new[] { (680f, 990f, 140f), (1750f, 830f, 90f), (1100f, 880f, 70f) })
            p.Fill(Shape.Ellipse(x, y, r, r * 0.3f), C("#1a0202", 0.7f), softness: r * 0.4f);
        // The one high grate, its blue shaft and dust.
        p.Fill(Shape.Rect(1330, 40, 160, 70), C("#4a6078"));
        p.Glow(V(1410, 75), 200, C("#8ab0d8"), 0.6f, 0.6f);
        for (var i = 0; i < 6; i++) p.Fill(Shape.Rect(1340 + i * 28, 36, 8, 80), C("#0a0c0e"));
        p.Fill(Shape.Rect(1326, 70, 168, 6), C("#0a0c0e"));
        Lighting.Shaft(p, V(1410, 80), 150, V(1180, 980), 520, C("#6a8ab0"), 0.2f, 8);
        p.Glow(V(1180, 940), 420, C("#5a7a9a"), 0.2f, 0.3f);
        Ink.FinishView(p, 0.6f);
    }

    private static Vector2[] ArchPoints(float cx, float bottom, float half, float height)
    {
        var pts = new List<Vector2> { V(cx - half, bottom) };
        var spring = bottom - height + half;
        for (var i = 0; i <= 16; i++)
        {
            var a = MathF.PI + i * MathF.PI / 16;
            pts.Add(V(cx + MathF.Cos(a) * half, spring + MathF.Sin(a) * half));
        }
        pts.Add(V(cx + half, bottom));
        return pts.ToArray();
    }

    /// <summary>Loose straw: short pale stalks at every angle, thick near the bottom of the area.</summary>
    private static void Straw(Painter p, Rect r, int count, float light, int n)
    {
        var seed = p.SeedFor(n);
        for (var i = 0; i < count; i++)
        {
            var t = Hash.Unit(i, seed + 1);
            var x = r.x + Hash.Unit(i, seed) * r.width;
            var y = r.y + MathF.Sqrt(t) * r.height;
            var a = Hash.Unit(i, seed + 2) * MathF.PI;
            var len = 16 + 40 * Hash.Unit(i, seed + 3);
            var c = Color.Lerp(C("#3a2e14"), C("#a08a4a"), Hash.Unit(i, seed + 4) * light);
            p.Fill(Shape.Line(V(x, y), V(x + MathF.Cos(a) * len, y + MathF.Sin(a) * len * 0.4f), 2.2f), c);
        }
    }

    private static void Stairs(Painter p)
    {
        // Worn steps climbing to the top left, where a little warm light falls from the hall.
        p.Fill(Shape.Polygon(V(0, 0), V(260, 0), V(480, 740), V(0, 740)), new NoiseBrush(C("#0a0908"), C("#1e1a16"), 40, 3, p.SeedFor(1), 1.4f));
        for (var i = 0; i < 10; i++)
        {
            float y = 690 - i * 66, x0 = 40 - i * 4, x1 = 470 - i * 34;
            var riser = Shape.Polygon(V(x0, y), V(x1, y), V(x1, y + 50), V(x0, y + 50));
            var tread = Shape.Polygon(V(x0 + 6, y - 16), V(x1 - 18, y - 16), V(x1, y), V(x0, y));
            var lit = 0.1f + 0.4f * i / 9f;
            p.Fill(riser, new NoiseBrush(C("#141210"), Color.Lerp(C("#2a2620"), C("#5a4a38"), lit * 0.6f), 20, 3, p.SeedFor(10 + i), 1.6f));
            p.Fill(tread, Color.Lerp(C("#2a2620"), C("#8a7458"), lit * 0.7f));
            p.Fill(Shape.Ellipse((x0 + x1) / 2, y - 8, (x1 - x0) * 0.2f, 5), C("#000000", 0.25f));
            p.Stroke(riser, 2, C("#050404", 0.8f));
        }
        Lighting.Light(p, Shape.Polygon(V(0, 0), V(260, 0), V(480, 740), V(0, 740)), V(60, 20), 380, C("#c9a44a"), 0.18f);
        Lighting.Shade(p, new LinearGradientBrush(V(0, 740), V(0, 300), C("#000000", 0.5f), C("#000000", 0f)));
    }

    private static void Chains(Painter p)
    {
        foreach (var (x, len) in new[] { (60f, 300f), (170f, 380f) })
        {
            p.Group(3, (Shape.Arc(x, 30, 18, 0, 360, 8), Ink.Iron(new Frame(V(x, 30), 0), -18, 18)));
            Cordage.Chain(p, V(x, 48), V(x + 6, 48 + len), 26, 10);
            var cuff = Shape.Arc(x + 6, 60 + len, 26, 0, 360, 10);
            p.Group(3, (cuff, new LinearGradientBrush(V(x - 20, 0), V(x + 30, 0), C("#1a1a18"), C("#7a6a5a"), C("#2a1a10"))));
            Ink.Speckle(p, new Rect(x - 30, len + 30, 70, 60), cuff, 20, C("#6a2a10", 0.8f), 2, 5, (int)x);
        }
    }

    private static void IronDoor(Painter p)
    {
        // Low and riveted, standing a hand's width open onto black.
        var frame = Shape.Polygon(ArchPoints(115, 370, 115, 370));
        p.Fill(frame, C("#020202"));
        var leaf = Shape.Polygon(ArchPoints(100, 370, 95, 350));
        p.Shadow(leaf, 10, 6, 12, Color.black.WithAlpha(0.8f));
        p.Fill(leaf, new NoiseBrush(C("#15181a"), C("#3a4044"), 30, 4, p.SeedFor(1), 1.6f));
        p.Fill(leaf, new NoiseBrush(C("#5a2a10", 0f), C("#6a3014", 0.6f), 20, 3, p.SeedFor(2), 2.4f));
        foreach (var y in new[] { 110f, 220f, 320f })
        {
            p.Fill(Shape.Rect(8, y, 184, 16), C("#0c0e10"));
            for (var x = 20f; x < 190; x += 34) p.Fill(Shape.Circle(x, y + 8, 5), new RadialGradientBrush(V(x - 1, y + 6), 6, C("#6a7076"), C("#101214")));
        }
        p.Fill(Shape.Circle(170, 240, 10), C("#0a0a0a"));
        p.Fill(Shape.Rect(196, 30, 30, 340), new LinearGradientBrush(V(196, 0), V(226, 0), C("#000000"), C("#0a0c10")));
    }

    private static void Hook(Painter p)
    {
        Cordage.Chain(p, V(100, 0), V(100, 250), 24);
        var hook = Shape.Arc(100, 300, 34, 300, 260, 12);
        p.Group(3, (hook, new LinearGradientBrush(V(60, 0), V(140, 0), C("#1a1a18"), C("#8a8078"), C("#2a1a10"))));
        p.Fill(Shape.Line(V(100, 250), V(100, 268), 12), C("#2a2420"));
    }

    private static void Meat(Painter p)
    {
        var slab = Shape.Polygon(V(70, 34), V(104, 40), V(140, 26), V(172, 70), V(186, 130), V(164, 190), V(150, 250), V(110, 268), V(64, 262), V(30, 220), V(18, 150), V(34, 80));
        p.Shadow(slab, 6, 12, 16, Color.black.WithAlpha(0.6f));
        p.Stroke(slab, 3, Ink.Outline);
        p.Fill(slab, new NoiseBrush(C("#220202"), C("#6a1410"), 18, 4, p.SeedFor(1), 1.9f));
        // Marbled fat and a bone edge.
        for (var i = 0; i < 5; i++) PaperKit.Scrawl(p, C("#c8a890", 0.3f), 7, 10 + i, V(40 + i * 20, 70 + i * 30), V(90 + i * 8, 100 + i * 26), V(150, 90 + i * 36));
        p.Fill(Shape.Line(V(28, 100), V(44, 250), 18), C("#d8d0bc"));
        p.Fill(Shape.Line(V(28, 100), V(44, 250), 6), C("#a89880"));
        p.Fill(slab, new LinearGradientBrush(V(0, 0), V(200, 0), C("#000000", 0.45f), C("#000000", 0f), C("#000000", 0.5f)));
        p.Fill(Shape.Rect(96, 0, 10, 40), C("#3a3430"));
        p.Fill(Shape.Circle(101, 44, 9), C("#1a0202"));
        p.Fill(Shape.Line(V(120, 260), V(122, 280), 4), C("#4a0404", 0.9f));
    }

    private static void Block(Painter p)
    {
        var side = Shape.Polygon(V(30, 70), V(290, 70), V(280, 240), V(40, 240));
        p.Shadow(side, 0, 14, 20, Color.black.WithAlpha(0.8f));
        p.Fill(side, new WoodBrush(C("#1a0e08"), C("#4a2e18"), p.SeedFor(1), 10, vertical: true));
        p.Fill(side, new LinearGradientBrush(V(30, 0), V(290, 0), C("#000000", 0.5f), C("#000000", 0f), C("#000000", 0.6f)));
        var top = Shape.Ellipse(160, 70, 132, 42);
        p.Fill(top, new RadialGradientBrush(V(160, 70), 130, 42, C("#6a4a30"), C("#4a3020"), C("#2a1a10")));
        for (var r = 20f; r < 130; r += 18) p.Stroke(Shape.Ellipse(160, 70, r, r * 0.32f), 1.5f, C("#2a1a0a", 0.5f));
        // Chop marks and old blood.
        var seed = p.SeedFor(2);
        for (var i = 0; i < 12; i++) { var x = 70 + Hash.Unit(i, seed) * 180; var y = 50 + Hash.Unit(i, seed + 1) * 40; p.Fill(Shape.Line(V(x, y), V(x + 30, y + 4), 2.5f), C("#1a0a04")); }
        p.Fill(Shape.Ellipse(150, 76, 70, 20), C("#3a0404", 0.7f), softness: 10);
        p.Fill(Shape.Rect(120, 70, 14, 120), C("#3a0404", 0.6f), softness: 4);
    }

    private static void Fork(Painter p)
    {
        // Driven into the block, tines down, the black handle up.
        var f = new Frame(V(60, 230), -84);
        foreach (var dy in new[] { -9f, 9f }) p.Fill(f.Line(0, dy, 70, dy * 0.5f, 6), Ink.Steel(f, -12, 12));
        p.Group(2.5f, (f.Rect(66, -12, 28, 24), Ink.Steel(f, -12, 12)), (f.Turned(94, 10, 110, 13, 200, 12, 214, 9), f.Across(-13, 13, C("#050505"), C("#3a3a3a"), C("#0a0a0a"))));
        foreach (var x in new[] { 130f, 170f }) { var c = f.P(x, 0); p.Fill(Shape.Circle(c.x, c.y, 3.5f), C("#a0a0a0")); }
        Ink.Sheen(p, f.Rect(100, -6, 100, 3), 0.35f);
        p.Fill(Shape.Ellipse(60, 232, 26, 6), C("#0a0604", 0.8f), softness: 3);
    }

    private static void Bench(Painter p)
    {
        var wood = Ink.Wood(p, 1, "#1a100a", "#4a3020");
        p.Group(3, (Shape.Rect(0, 50, 440, 34), wood), (Shape.Rect(20, 84, 30, 250), wood), (Shape.Rect(390, 84, 30, 250), wood), (Shape.Rect(40, 220, 360, 20), wood));
        // Clutter: a rusted saw, a coil of wire, nails, a rag.
        p.Fill(Shape.Polygon(V(40, 50), V(200, 40), V(200, 52)), C("#4a3a30"));
        p.Stroke(Shape.Ellipse(330, 40, 40, 14), 4, C("#5a4a3a"));
        Ink.Speckle(p, new Rect(60, 52, 200, 10), null, 14, C("#8a8a80", 0.8f), 1.5f, 3, 3);
        p.Fill(Shape.Ellipse(110, 210, 70, 20), C("#2a2418"));
        Lighting.Shade(p, new LinearGradientBrush(V(0, 84), V(0, 334), C("#000000", 0.3f), C("#000000", 0.75f)));
    }

    /// <summary>
    /// The hammer lies on the bench top (the picture's bottom edge): its face and the handle's end both rest on
    /// the boards, the claw up, a contact shadow under each.
    /// </summary>
    private static void HammerOnBench(Painter p)
    {
        const float top = 110;
        p.Fill(Shape.Ellipse(120, top, 100, 7), C("#000000", 0.55f), softness: 6);
        p.Fill(Shape.Ellipse(168, top, 22, 5), C("#000000", 0.7f), softness: 3);
        p.Fill(Shape.Ellipse(44, top, 12, 4), C("#000000", 0.7f), softness: 3);
        // Tilted so that the handle's end and the head's face touch the same line.
        IconPainters.HammerShape(p, new Frame(V(44, top - 6 * 1.45f), -13.3f, 1.45f));
    }

    private static void Body(Painter p)
    {
        Straw(p, new Rect(0, 200, 700, 120), 200, 0.6f, 3);
        // Slumped on his side in the straw, head thrown back, one arm flung out.
        var pose = new WildMan.Pose(Crouch: 0.5f, Reach: 0.1f, HeadBack: 0.6f, Mouth: 0.9f);
        WildMan.Paint(p, new Frame(V(380, 230), -78, 0.62f), pose, 3);
        Straw(p, new Rect(0, 250, 700, 70), 160, 0.7f, 4);
        Lighting.Shade(p, new RadialGradientBrush(V(350, 200), 420, C("#000000", 0f), C("#000000", 0.4f)));
        p.Fill(Shape.Ellipse(190, 270, 60, 10), C("#1a2a08", 0.7f), softness: 6);
    }

    private static void Ghost(Painter p)
    {
        p.Glow(V(80, 110), 100, C("#40ff60"), 0.5f);
        IconArt.Inlay(p, "Poison", new Rect(10, 40, 140, 140), 0.55f);
    }

    private static void Splash(Painter p)
    {
        var seed = p.SeedFor(1);
        for (var i = 0; i < 24; i++)
        {
            var a = Hash.Unit(i, seed) * MathF.PI * 2; var d = 20 + 110 * Hash.Unit(i, seed + 1);
            var c = V(150 + MathF.Cos(a) * d, 110 + MathF.Sin(a) * d * 0.7f);
            p.Fill(Shape.Circle(c.x, c.y, 4 + 10 * Hash.Unit(i, seed + 2)), C("#50ff70", 0.7f), softness: 3);
        }
        p.Glow(V(150, 110), 140, C("#40ff60"), 0.5f);
    }

    /// <summary>The last thing seen: his face filling the screen, washed red, before the fade.</summary>
    private static void DeathFace(Painter p)
    {
        p.Clear(C("#0a0000"));
        WildMan.Paint(p, new Frame(V(900, 1900), 0, 5.4f), WildMan.Lunging with { Reach = 0 }, 9);
        p.Fill(Shape.Rect(0, 0, 1920, 1080), C("#ff3020"), BlendMode.Multiply, opacity: 0.75f);
        p.Fill(Shape.Rect(0, 0, 1920, 1080), C("#590404", 0.3f));
        p.Vignette(0.8f, 0.3f, 1.1f);
        p.Grain(0.06f);
    }
}
