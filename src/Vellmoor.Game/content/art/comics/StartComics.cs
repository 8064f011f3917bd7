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

    private static void Rain(Painter p, int n, float opacity)
    {
        var seed = p.SeedFor(n);
        for (var i = 0; i < 500; i++)
        {
            var x = Hash.Unit(i, seed) * p.Width; var y = Hash.Unit(i, seed + 1) * p.Height;
            p.Fill(Shape.Line(V(x, y), V(x - 10, y + 40), 1.5f), C("#a8b8c8", opacity));
        }
    }

    private static void Page1(Painter p)
    {
        // Rain on a country road at dusk; a pink bicycle in the ditch by a rusted gate.
        p.LinearGradient(new Rect(0, 0, p.Width, 420), V(0, 0), V(0, 420), C("#1a1c2a"), C("#5a4a5a"), C("#8a6a5a"));
        p.Fill(Shape.Rect(0, 400, p.Width, p.Height - 400), C("#14181a"));
        p.Fill(Shape.Polygon(V(760, 400), V(900, 400), V(1500, 800), V(200, 800)), C("#2a2e32"));
        p.Fill(Shape.Polygon(V(826, 420), V(834, 420), V(870, 800), V(850, 800)), C("#8a8a78", 0.5f));
        Outdoors.Tree(p, V(300, 420), 1.6f, 120, 26, 4, 5, C("#0a0c0e"));
        Outdoors.Tree(p, V(1500, 420), 1.5f, 150, 30, 4, 9, C("#0a0c0e"));
        // Rusted gate at the right edge.
        for (var i = 0; i < 6; i++) p.Fill(Shape.Rect(1400 + i * 40, 360, 8, 300), C("#4a2414"));
        p.Fill(Shape.Rect(1390, 380, 250, 10), C("#4a2414")); p.Fill(Shape.Rect(1390, 600, 250, 10), C("#4a2414"));
        // The bicycle on its side.
        var pink = C("#e070a0");
        p.Stroke(Shape.Circle(1180, 700, 60), 8, C("#1a1a1a"));
        p.Stroke(Shape.Circle(1360, 720, 60), 8, C("#1a1a1a"));
        p.Fill(Shape.Line(V(1180, 700), V(1260, 640), 12), pink);
        p.Fill(Shape.Line(V(1260, 640), V(1360, 720), 12), pink);
        p.Fill(Shape.Line(V(1180, 700), V(1300, 710), 12), pink);
        p.Fill(Shape.Line(V(1300, 710), V(1260, 640), 12), pink);
        p.Fill(Shape.Line(V(1250, 630), V(1230, 600), 8), C("#1a1a1a"));
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), C("#3a4a6a"), BlendMode.Multiply, opacity: 0.3f);
        Rain(p, 1, 0.35f);
    }

    private static void Page2(Painter p)
    {
        // A phone in my hand: a dark map, a pin at the edge of a wood, "last seen 3 days ago".
        p.Clear(C("#0a0c10"));
        p.Fill(Shape.Ellipse(960, 700, 500, 300), C("#3a2a22"));
        p.Fill(Shape.RoundedRect(720, 40, 480, 760, 50), C("#101012"));
        var screen = new Rect(750, 90, 420, 660);
        p.Fill(Shape.Rect(screen), C("#1a2a22"));
        p.Fill(Shape.Rect(screen.x, screen.y, 200, 660), new NoiseBrush(C("#0a1a0e"), C("#1a3a1e"), 40, 3, p.SeedFor(1), 2f));
        p.Fill(Shape.Line(V(900, 90), V(1100, 750), 14), C("#6a6a5a"));
        p.Fill(Shape.Circle(960, 360, 30), C("#d02020"));
        p.Fill(Shape.Polygon(V(934, 372), V(986, 372), V(960, 420)), C("#d02020"));
        p.Fill(Shape.Circle(960, 360, 11), C("#ffffff"));
        p.Fill(Shape.RoundedRect(780, 560, 360, 90, 12), C("#000000", 0.7f));
        p.Text("LAST SEEN", 960, 576, 22, C("#e8e8e8"), TextAlign.Center, bold: true);
        p.Text("3 DAYS AGO", 960, 612, 22, C("#e85050"), TextAlign.Center, bold: true);
        p.Glow(V(960, 420), 500, C("#6ab0a0"), 0.15f);
        p.Fill(Shape.Polygon(V(640, 800), V(720, 420), V(760, 420), V(760, 800)), C("#5a3a2a"));
        p.Fill(Shape.Polygon(V(1160, 800), V(1160, 500), V(1230, 470), V(1280, 800)), C("#5a3a2a"));
    }

    private static void Page3(Painter p)
    {
        // The police desk: an officer behind a coffee cup, shrugging; the missing-child poster on the wall.
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), new NoiseBrush(C("#2a2e28"), C("#4a4e40"), 120, 4, p.SeedFor(1), 1.4f));
        p.Glow(V(900, 0), 900, C("#d8e0c0"), 0.2f);
        var poster = new Rect(1300, 80, 300, 400);
        p.Fill(Shape.Rect(poster), C("#e8e4d8"));
        p.Text("MISSING", poster.x + 150, poster.y + 20, 40, C("#a01010"), TextAlign.Center, bold: true);
        p.Fill(Shape.Rect(poster.x + 60, poster.y + 90, 180, 220), C("#c8b8a8"));
        p.Fill(Shape.Ellipse(poster.x + 150, poster.y + 190, 56, 70), C("#e8c8b0"));
        p.Fill(Shape.Ellipse(poster.x + 150, poster.y + 140, 70, 40), C("#5a3a20"));
        foreach (var dx in new[] { -20f, 20f }) p.Fill(Shape.Circle(poster.x + 150 + dx, poster.y + 190, 5), C("#2a2a2a"));
        p.Fill(Shape.Rect(poster.x + 40, poster.y + 330, 220, 8), C("#6a6a6a")); p.Fill(Shape.Rect(poster.x + 60, poster.y + 350, 180, 8), C("#6a6a6a"));
        // The officer: a dark blue shape shrugging, elbows out and open hands at shoulder height, head tilted.
        var blue = C("#1a2a4a");
        p.Fill(Shape.Polygon(V(500, 800), V(540, 420), V(760, 390), V(980, 420), V(1020, 800)), blue);
        p.Fill(Shape.Line(V(570, 450), V(430, 540), 60), blue); p.Fill(Shape.Line(V(430, 540), V(340, 450), 50), blue);
        p.Fill(Shape.Line(V(950, 450), V(1090, 540), 60), blue); p.Fill(Shape.Line(V(1090, 540), V(1180, 450), 50), blue);
        foreach (var (x, tilt) in new[] { (322f, -1f), (1198f, 1f) })
        {
            // Palms up: a flat hand with the thumb out.
            p.Fill(Shape.Ellipse(x, 432, 40, 18), C("#c8a080"));
            p.Fill(Shape.Line(V(x - tilt * 20, 430), V(x - tilt * 34, 408), 12), C("#c8a080"));
        }
        p.Fill(Shape.Ellipse(750, 310, 100, 120), C("#c8a080"));
        p.Fill(Shape.Polygon(V(636, 252), V(856, 236), V(870, 196), V(614, 214)), C("#0a1a3a"));
        p.Fill(Shape.Rect(0, 640, p.Width, 160), new WoodBrush(C("#2a1a0e"), C("#5a3a20"), p.SeedFor(2), 10));
        p.Fill(Shape.RoundedRect(1060, 540, 90, 110, 10), C("#e8e4d8"));
        p.Fill(Shape.Ellipse(1105, 544, 45, 10), C("#3a2010"));
        p.Stroke(Shape.Arc(1160, 590, 26, 270, 180, 10), 1, C("#e8e4d8"));
        p.Fill(Shape.Arc(1160, 590, 26, 270, 180, 10), C("#e8e4d8"));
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
