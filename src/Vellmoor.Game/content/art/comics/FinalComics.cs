using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Comics;

/// <summary>
/// The closing comics: five pages from the cages under the house to the house in daylight, and the black
/// credits card. Pages match the opening ones: 1920×1080 with a bone border, the lowest 200 pixels kept
/// dark for the caption the interface writes in the player's language.
/// </summary>
internal static class FinalComicsArt
{
    public const string SCENE = SceneNames.FinalComics;
    public const int W = ComicsPage.W, H = ComicsPage.H, CaptionTop = ComicsPage.CaptionTop;
    private static Vector2 V(float x, float y) => new(x, y);

    public static IEnumerable<ArtPiece> Pieces() => new PieceList(SCENE)
        .Prop("Page1", 0, 0, W, H, p => ComicsPage.Paint(p, Page1), false)
        .Prop("Page2", 0, 0, W, H, p => ComicsPage.Paint(p, Page2), false)
        .Prop("Page3", 0, 0, W, H, p => ComicsPage.Paint(p, Page3), false)
        .Prop("Page4", 0, 0, W, H, p => ComicsPage.Paint(p, Page4), false)
        .Prop("Page5", 0, 0, W, H, p => ComicsPage.Paint(p, Page5), false)
        .Prop("Credits", 0, 0, W, H, p => { p.Clear(C("#000000")); p.Grain(0.03f); }, false)
        .Items;

    private static void Figure(Painter p, float x, float ground, float h, Color c)
    {
        p.Fill(Shape.Circle(x, ground - h * 0.88f, h * 0.11f), c);
        p.Fill(Shape.Polygon(V(x - h * 0.14f, ground - h * 0.75f), V(x + h * 0.14f, ground - h * 0.75f), V(x + h * 0.12f, ground - h * 0.35f), V(x - h * 0.12f, ground - h * 0.35f)), c);
        p.Fill(Shape.Line(V(x - h * 0.06f, ground - h * 0.36f), V(x - h * 0.1f, ground), h * 0.08f), c);
        p.Fill(Shape.Line(V(x + h * 0.06f, ground - h * 0.36f), V(x + h * 0.1f, ground), h * 0.08f), c);
    }

    private static void Page1(Painter p)
    {
        // A corridor of cages; in the last, a small shape lifts its head.
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), new RadialGradientBrush(V(900, 380), 900, C("#5a6a78"), C("#1a2028"), C("#050608")));
        for (var k = 5; k >= 0; k--)
        {
            var s = 1 - k * 0.14f; float cx = 900, half = 800 * s, top = 400 - 360 * s, bottom = 400 + 400 * s;
            foreach (var side in new[] { -1f, 1f })
                for (var i = 0; i < 5; i++) p.Fill(Shape.Line(V(cx + side * (half - i * 40 * s), top), V(cx + side * (half - i * 40 * s), bottom), 8 * s), C("#0a0c10"));
        }
        p.Glow(V(900, 560), 200, C("#c8d4e0"), 0.3f);
        p.Fill(Shape.Ellipse(900, 600, 60, 34), C("#1a1a20"));
        p.Fill(Shape.Circle(900, 552, 24), C("#1a1a20"));
        p.Fill(Shape.Circle(892, 548, 3), C("#e8e8e0")); p.Fill(Shape.Circle(908, 548, 3), C("#e8e8e0"));
    }

    private static void Page2(Painter p)
    {
        // Up through the hall, hand in hand, grey dawn in the broken windows.
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), new LinearGradientBrush(V(0, 0), V(0, p.Height), C("#2a2a30"), C("#0a0a0c")));
        foreach (var x in new[] { 300f, 1400f })
        {
            p.Fill(Shape.Rect(x, 100, 220, 360), new LinearGradientBrush(V(0, 100), V(0, 460), C("#b8c0c8"), C("#6a7480")));
            p.Fill(Shape.Polygon(V(x + 40, 100), V(x + 120, 260), V(x + 60, 460), V(x, 460), V(x, 100)), C("#1a1a20", 0.5f));
        }
        for (var i = 0; i < 8; i++) p.Fill(Shape.Rect(600 + i * 90, 760 - i * 70, 460, 20), C("#2a1e14"));
        Figure(p, 900, 600, 300, C("#050507"));
        Figure(p, 1010, 600, 190, C("#050507"));
        p.Fill(Shape.Line(V(940, 440), V(990, 470), 14), C("#050507"));
    }

    private static void Page3(Painter p)
    {
        // The yard at dawn, the police car's lights still flashing; the radio to my mouth.
        p.Fill(Shape.Rect(0, 0, p.Width, 500), new LinearGradientBrush(V(0, 0), V(0, 500), C("#4a5a70"), C("#c8a890")));
        p.Fill(Shape.Rect(0, 480, p.Width, p.Height - 480), C("#1a2018"));
        var car = Shape.RoundedRect(300, 460, 900, 200, 40);
        p.Group(4, (car, C("#d8d8d0")), (Shape.RoundedRect(480, 360, 500, 140, 40), C("#1a1a1e")));
        p.Fill(Shape.Rect(300, 540, 900, 40), C("#1a2a6a"));
        p.Glow(V(640, 350), 160, C("#ff2020"), 0.7f); p.Glow(V(820, 350), 160, C("#2040ff"), 0.7f);
        p.Fill(Shape.Circle(480, 670, 60), C("#0a0a0a")); p.Fill(Shape.Circle(1020, 670, 60), C("#0a0a0a"));
        Figure(p, 1400, 760, 420, C("#0a0c10"));
        p.Group(2, (Shape.RoundedRect(1420, 420, 50, 70, 10), C("#1a1a1a")));
    }

    private static void Page4(Painter p)
    {
        // Sirens at the porch; a blanket round my sister in the back of an ambulance.
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), new LinearGradientBrush(V(0, 0), V(0, p.Height), C("#6a7888"), C("#2a3038")));
        p.Group(4, (Shape.Rect(200, 200, 900, 600), C("#e8e8e0")), (Shape.Rect(260, 260, 780, 540), C("#1a1a20")));
        p.Fill(Shape.Rect(200, 420, 900, 40), C("#c02020"));
        p.Glow(V(1500, 150), 300, C("#2040ff"), 0.5f); p.Glow(V(1700, 150), 300, C("#ff2020"), 0.4f);
        Figure(p, 650, 800, 300, C("#0a0a0c"));
        p.Fill(Shape.Polygon(V(560, 560), V(740, 560), V(780, 800), V(520, 800)), C("#8a3a2a"));
        Figure(p, 1500, 800, 480, C("#1a2030"));
    }

    private static void Page5(Painter p)
    {
        // The house from the road in daylight; in the loft window a thin shape with round spectacles.
        p.Fill(Shape.Rect(0, 0, p.Width, 560), new LinearGradientBrush(V(0, 0), V(0, 560), C("#8a9aa8"), C("#c8c8bc")));
        p.Fill(Shape.Rect(0, 540, p.Width, p.Height - 540), C("#4a5040"));
        p.Group(4, (Shape.Polygon(V(600, 300), V(900, 80), V(1200, 300)), C("#3a3430")), (Shape.Rect(640, 300, 520, 300), C("#5a524a")));
        p.Fill(Shape.Rect(860, 170, 80, 90), C("#1a1a1a"));
        p.Fill(Shape.Circle(900, 200, 16), C("#2a2a2a"));
        p.Stroke(Shape.Circle(893, 200, 5), 1.5f, C("#d8d8d0")); p.Stroke(Shape.Circle(907, 200, 5), 1.5f, C("#d8d8d0"));
        foreach (var x in new[] { 700f, 1060f }) p.Fill(Shape.Rect(x, 380, 60, 80), C("#1a1a1a"));
        Outdoors.Tree(p, V(300, 560), 1.57f, 170, 30, 4, 11, C("#1a1a16"));
    }
}
