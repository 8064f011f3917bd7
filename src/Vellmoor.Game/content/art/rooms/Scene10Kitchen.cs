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
    private const float CupX = 820, CupY = 160, DoorW = 200, DoorH = 300;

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

    private static void Tiles(Painter p, int n)
    {
        p.Fill(Shape.Rect(0, 0, 2220, 900), new NoiseBrush(C("#2a3428"), C("#48523e"), 80, 4, p.SeedFor(n), 1.3f));
        p.Fill(Shape.Rect(0, 420, 2220, 480), new StoneBrush(C("#6a7260"), C("#1a1e16"), 70, 70, p.SeedFor(n + 1), 2));
        p.Fill(Shape.Rect(0, 420, 2220, 480), new NoiseBrush(C("#2a1a08", 0f), C("#2a1a08", 0.6f), 60, 3, p.SeedFor(n + 2), 2.2f) { StretchY = 5 });
        p.Fill(Shape.Rect(0, 900, 2220, 180), new StoneBrush(C("#3a3a30"), C("#14140e"), 140, 90, p.SeedFor(n + 3), 3));
        // The fluorescent tube: a cold green-white bar and its wash.
        p.Fill(Shape.RoundedRect(900, 30, 520, 26, 12), C("#e8fff0"));
        p.Glow(V(1160, 50), 1300, C("#b0ffd0"), 0.2f, 0.7f);
        p.Glow(V(1160, 44), 200, C("#ffffff"), 0.5f, 0.4f);
    }

    private static void KitchenLeft(Painter p)
    {
        Tiles(p, 1);
        // A table with a rotten meal under the cupboard.
        var wood = Ink.Wood(p, 4, "#2a1a0c", "#5a3e22", 6);
        p.Group(3, (Shape.Rect(960, 700, 460, 30), wood), (Shape.Rect(990, 730, 24, 220), wood), (Shape.Rect(1370, 730, 24, 220), wood));
        p.Fill(Shape.Ellipse(1140, 696, 90, 18), C("#c8c0a8"));
        p.Fill(Shape.Ellipse(1140, 690, 60, 12), new NoiseBrush(C("#3a4a1a"), C("#6a5a2a"), 6, 3, p.SeedFor(5), 1.6f));
        p.Fill(Shape.Ellipse(1280, 694, 40, 10), C("#4a3a1a"));
        Ink.FinishView(p, 0.45f);
    }

    private static void Fridge(Painter p)
    {
        var body = Shape.RoundedRect(20, 20, 380, 740, 30);
        p.Group(3, (body, new LinearGradientBrush(V(20, 0), V(400, 0), C("#4a4a3e"), C("#8a8a74"), C("#34342a"))));
        Ink.Speckle(p, new Rect(20, 20, 380, 740), body, 80, C("#5a3a18", 0.5f), 2, 8, 2);
        p.Fill(Shape.Rect(20, 270, 380, 6), C("#2a2a22"));
        // The door stands ajar: a slit of white fridge light down its edge.
        p.Fill(Shape.Rect(390, 290, 10, 460), C("#f0fff0"));
        p.Glow(V(400, 520), 120, C("#e8fff0"), 0.4f, 0.3f);
        p.Group(2, (Shape.RoundedRect(340, 110, 20, 120, 8), Ink.Chrome(new Frame(V(350, 0), 90), -10, 10)), (Shape.RoundedRect(340, 320, 20, 160, 8), Ink.Chrome(new Frame(V(350, 0), 90), -10, 10)));
        p.Fill(Shape.Polygon(V(200, 740), V(260, 740), V(250, 760), V(190, 760)), C("#3a0a0a", 0.8f));
        p.Fill(Shape.Line(V(396, 700), V(420, 760), 10), C("#4a0a08", 0.8f));
        p.Fill(body, new LinearGradientBrush(V(0, 20), V(0, 760), C("#000000", 0.05f), C("#000000", 0.5f)));
    }

    private static void Inside(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, 2 * DoorW, DoorH), C("#0e0a06"));
        p.Fill(Shape.Rect(0, 260, 2 * DoorW, 14), Ink.Wood(p, 2, "#2a1a0c", "#4a3018", 4));
        p.Fill(Shape.Rect(0, 0, 2 * DoorW, 40), C("#000000", 0.6f), softness: 16);
    }

    private static void CupDoor(Painter p, bool right)
    {
        var leaf = Shape.Rect(2, 2, DoorW - 4, DoorH - 4);
        p.Group(3, (leaf, Ink.Wood(p, right ? 3 : 2, "#4a4030", "#7a6a4a", 6, vertical: true)));
        p.Stroke(Shape.Rect(20, 20, DoorW - 40, DoorH - 40), 3, C("#000000", 0.4f));
        Ink.Speckle(p, new Rect(0, 0, DoorW, DoorH), leaf, 40, C("#1a1208", 0.5f), 2, 6, 4);
        var x = right ? 24f : DoorW - 36;
        p.Group(2, (Shape.RoundedRect(x, 130, 12, 44, 5), Ink.Brass(new Frame(V(x + 6, 0), 90), -6, 6)));
    }

    private static void OpenDoor(Painter p, bool right)
    {
        var pts = right ? new[] { V(0, 0), V(110, 30), V(110, 270), V(0, 300) } : new[] { V(120, 0), V(10, 30), V(10, 270), V(120, 300) };
        p.Group(3, (Shape.Polygon(pts), Ink.Wood(p, 6, "#3a3024", "#6a5a40", 6, vertical: true)));
        p.Fill(Shape.Polygon(pts), new LinearGradientBrush(V(0, 0), V(120, 0), C("#000000", right ? 0.1f : 0.5f), C("#000000", right ? 0.5f : 0.1f)));
    }

    private static void KitchenRight(Painter p)
    {
        Tiles(p, 11);
        p.Fill(Shape.Rect(1180, 480, 720, 40), Ink.Wood(p, 12, "#2a2418", "#4a4030", 4));
        Ink.FinishView(p, 0.45f);
    }

    private static void Stove(Painter p)
    {
        var iron = new NoiseBrush(C("#141414"), C("#3a3836"), 10, 3, p.SeedFor(1), 1.4f);
        p.Group(3, (Shape.Rect(20, 60, 600, 440), iron), (Shape.Rect(0, 40, 640, 40), iron));
        foreach (var x in new[] { 150f, 470f }) { p.Stroke(Shape.Ellipse(x, 56, 110, 14), 6, C("#0a0a0a")); p.Fill(Shape.Ellipse(x, 56, 90, 10), C("#050505")); }
        p.Group(2, (Shape.RoundedRect(80, 160, 480, 260, 10), C("#1a1a1a")));
        p.Fill(Shape.Rect(260, 180, 120, 22), Ink.Chrome(new Frame(V(0, 191), 0), -11, 11));
        p.Glow(V(320, 360), 200, C("#ff5a10"), 0.15f);
        Ink.Speckle(p, new Rect(20, 60, 600, 440), null, 120, C("#6a2a10", 0.6f), 2, 7, 3);
    }

    private static void Rod(Painter p)
    {
        var f = new Frame(V(10, 30), -1.5f);
        p.Group(3, (f.Line(0, 0, 580, 0, 18), Ink.Steel(f, -9, 9)));
        Ink.Sheen(p, f.Line(40, -3, 520, -3, 3));
    }

    private static void Sink(Painter p)
    {
        var basin = Shape.Polygon(V(20, 40), V(600, 40), V(560, 300), V(60, 300));
        p.Group(3, (basin, new LinearGradientBrush(V(0, 40), V(0, 300), C("#a8a898"), C("#6a6a5a"))));
        p.Fill(Shape.Polygon(V(50, 60), V(570, 60), V(540, 260), V(80, 260)), C("#2a2416"));
        // Stacked rotten plates and a pot, mould on everything.
        for (var i = 0; i < 5; i++) p.Group(2, (Shape.Ellipse(200 + i * 60, 90 - i * 12, 90, 18), C("#c8c0a8")));
        p.Group(2, (Shape.RoundedRect(380, 20, 160, 100, 14), C("#3a3a38")));
        Ink.Speckle(p, new Rect(60, 0, 500, 260), null, 160, C("#4a6a1a", 0.7f), 2, 8, 4);
        // Flies: tiny dots along wandering paths above the dishes.
        var seed = p.SeedFor(5);
        for (var f = 0; f < 9; f++)
        {
            float x = 120 + 380 * Hash.Unit(f, seed), y = 40 + 80 * Hash.Unit(f, seed + 1);
            for (var k = 0; k < 6; k++)
            {
                x += (Hash.Unit(f * 10 + k, seed + 2) - 0.5f) * 30; y += (Hash.Unit(f * 10 + k, seed + 3) - 0.5f) * 24;
                p.Fill(Shape.Circle(x, MathF.Max(6, y), k == 5 ? 4 : 1.2f), C("#050505", k == 5 ? 1f : 0.4f));
            }
        }
        p.Group(3, (Shape.Rect(40, 300, 540, 110), Ink.Wood(p, 6, "#2a2418", "#4a4030", 5, vertical: true)));
    }

    private static void Scare(Painter p)
    {
        p.Clear(C("#050706"));
        // The open fridge behind him: a hard white box of light with its wire shelves, so he is half silhouette.
        p.Fill(Shape.Rect(620, 0, 980, 1080), new LinearGradientBrush(V(0, 0), V(0, 1080), C("#f4fff8"), C("#c8d8d0"), C("#6a7a72")));
        for (var y = 160; y < 1080; y += 230) p.Fill(Shape.Rect(620, y, 980, 8), C("#8a9a94", 0.8f));
        p.Glow(V(1110, 200), 1300, C("#f0fff8"), 0.4f, 0.8f);
        // Toppling out at me: the cook, dead for days, his head lolled to one side.
        Body(p);
        // Backlit: only his edges and the bottom of his face catch any light.
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new LinearGradientBrush(V(0, 0), V(0, 380), C("#000000", 0.45f), C("#000000", 0f)));
        p.Vignette(0.6f, 0.4f, 1.25f);
        Ink.FinishView(p, 0.6f);
    }

    private static void Body(Painter p)
    {
        var back = new FigureLight(new Vector2(0.2f, -1).normalized, C("#e8fff0"), 0.75f);
        var seed = p.SeedFor(2);
        var world = new Frame(V(0, 0), 0);
        // A stained cook's smock over a slumped, heavy body.
        var torso = new Outline(world, 1080, 600).Curve(1260, 590, 1420, 610, 1520, 680).Curve(1620, 760, 1660, 920, 1680, 1080).To(460, 1080)
            .Curve(470, 920, 520, 770, 620, 700).Curve(740, 620, 900, 600, 1080, 600).Shape();
        p.Shadow(torso, 0, 20, 40, Color.black.WithAlpha(0.7f));
        p.Fill(torso.Grow(4), Ink.Outline);
        p.Fill(torso, new NoiseBrush(C("#4a463a"), C("#8a8474"), 26, 3, seed + 1, 1.4f));
        // Old blood soaked down the front from the mouth.
        foreach (var (x, w, len) in new[] { (1010f, 60f, 420f), (1080f, 40f, 360f), (1130f, 70f, 460f), (940f, 30f, 260f) })
            p.Fill(new Outline(world, x - w / 2, 600).To(x + w / 2, 600).Curve(x + w * 0.6f, 600 + len * 0.6f, x + w * 0.2f, 600 + len, x, 600 + len).Curve(x - w * 0.3f, 600 + len, x - w * 0.6f, 600 + len * 0.5f, x - w / 2, 600).Shape().Within(torso),
                C("#3a0604", 0.85f), softness: 6);
        Figures.Folds(p, world, torso, back, 30, (760, 700, 700, 1080), (900, 660, 880, 1080), (1280, 660, 1330, 1080), (1440, 720, 1500, 1080));
        Figures.Form(p, world, torso, back, 900, 0.8f);
        // Arms flung out at me, the hands spread to grab.
        var skin = Figures.Skin(seed + 3, world, "#1e2418", "#8a9470", 40);
        foreach (var (shoulder, elbow, wrist) in new[] { (V(700, 760), V(430, 860), V(250, 640)), (V(1440, 760), V(1720, 850), V(1930, 620)) })
        {
            Figures.Limb(p, world, shoulder, elbow, 150, 110, skin, 500, 1000);
            Figures.Limb(p, world, elbow, wrist, 110, 80, skin, 500, 1000);
            Figures.Hand(p, world, elbow, wrist, skin, seed + (int)wrist.x, "#2a2a1a", 3.4f, 1.1f);
        }
        // The neck and the lolled head, bloated and grey-green, milky eyes wide, the mouth gone slack.
        var head = new Frame(V(1060, 400), -16, 1.9f);
        p.Fill(new Outline(world, 920, 520).To(1160, 520).Curve(1170, 600, 1200, 640, 1240, 660).To(880, 660).Curve(910, 630, 920, 590, 920, 520).Shape(), skin);
        Figures.HangingHair(p, head, 230, -196, 200, seed + 8, 30, "#0c0c0a", "#3a3a30");
        Figures.Face(p, head, back with { Strength = 0.6f }, seed + 9, 1f, "#1a2016", "#9aa482", "#e8ecd8");
        foreach (var (x, len, drift) in new[] { (-60f, 200f, -8f), (-20f, 150f, 10f), (30f, 220f, -4f), (80f, 170f, 6f) })
            Figures.Strand(p, head, V(x, -196), len, drift, 5, C("#0c0c0a"), seed + (int)x + 60);
        // Blood from the slack mouth down the chin.
        foreach (var (x, len) in new[] { (-20f, 120f), (16f, 90f), (40f, 150f) })
            new Outline(head, x, 150).Curve(x, 150 + len * 0.4f, x + 6, 150 + len * 0.7f, x + 2, 150 + len).Stroke(p, 7, 3, C("#3a0604", 0.75f), 1.5f);
        // Bruised mottling under the skin.
        p.Fill(Shape.Ellipse(1060, 400, 230, 320), new NoiseBrush(C("#2a1a3a", 0f), C("#2a1a3a", 0.35f), 60, 3, seed + 10, 2f));
    }
}
