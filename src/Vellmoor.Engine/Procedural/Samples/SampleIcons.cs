/*
 * Builds ten small item pictures from hand-placed vector shapes, each by a static method that
 * takes a seed and returns a new texture. A table pairs every method with a name, so a caller can
 * go through the icons without knowing the methods. Each one creates its own Painter, draws from
 * back to front and ends with ToTexture; no painter is shared between icons. Main pieces go
 * through a helper that adds shadow and rim, while details that should lie flat on a piece are
 * filled or stroked directly.
 */
namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Inventory icons painted on a clear 128×128 canvas: a bold silhouette with a dark rim and a soft
/// shadow, so each reads at a glance against any panel.
/// </summary>
public static class SampleIcons
{
    /// <summary>
    /// The shapes use literal coordinates laid out for 128, with y growing downwards, so changing
    /// this resizes the canvas but does not scale the drawings.
    /// </summary>
    public const int SIZE = 128;

    /// <summary>
    /// The entries are method references, so building the table paints nothing; each Paint call
    /// draws the icon afresh. This also lets the table stand above Rim, which is not yet set while
    /// this initializer runs. Each name repeats the one its method gives to ToTexture, and the two
    /// are kept equal by hand.
    /// </summary>
    public static readonly (string Name, Func<int, Texture2D> Paint)[] All =
    [
        ("Key", Key), ("Knife", Knife), ("Candle", Candle), ("Matchbox", Matchbox), ("Hammer", Hammer),
        ("Bottle", Bottle), ("Coin", Coin), ("Note", Note), ("Gear", Gear), ("Book", Book),
    ];

    private static readonly Color Rim = Color.Hex("#120c06");

    /// <summary>
    /// Order matters: the shadow lies beneath, and the fill comes last to cover whatever part of
    /// the rim stroke falls inside the shape. A later part also casts its shadow and rim over
    /// earlier ones, which separates overlapping pieces.
    /// </summary>
    private static void Part(Painter p, Shape s, Brush b)
    {
        p.Shadow(s, 3, 5, 4, Color.black.WithAlpha(0.55f));
        p.Stroke(s, 4, Rim);
        p.Fill(s, b);
    }

    /// <summary>
    /// Puts the light colour between two dark ends, giving a sheen across the line from a to b.
    /// Note that light is passed before dark.
    /// </summary>
    private static Brush Metal(Vector2 a, Vector2 b, string light, string dark) =>
        new LinearGradientBrush(a, b, Color.Hex(dark), Color.Hex(light), Color.Hex(dark));

    public static Texture2D Key(int seed)
    {
        var p = new Painter(SIZE, SIZE, seed);
        var brass = Metal(new Vector2(20, 20), new Vector2(110, 110), "#f6d77a", "#7a5418");
        // The shaft begins about 17 from the ring's centre, under the ring's band, so the ring
        // painted later hides the joint. Both bits start on the shaft's centre line, where x + y =
        // 128.
        Part(p, Shape.Line(new Vector2(48, 80), new Vector2(104, 24), 11), brass);
        Part(p, Shape.Line(new Vector2(88, 40), new Vector2(100, 52), 9), brass);
        Part(p, Shape.Line(new Vector2(78, 50), new Vector2(88, 60), 9), brass);
        var ring = Shape.Arc(36, 92, 20, 0, 360, 11);
        Part(p, ring, brass);
        p.Stroke(Shape.Circle(36, 92, 20), 2, Color.Hex("#fff0b0").WithAlpha(0.5f));
        return p.ToTexture("Key");
    }

    public static Texture2D Knife(int seed)
    {
        var p = new Painter(SIZE, SIZE, seed);
        var blade = Shape.Polygon(new(50, 78), new(112, 14), new(104, 40), new(62, 88));
        Part(p, blade, Metal(new Vector2(60, 40), new Vector2(100, 70), "#f0f4f8", "#6a7480"));
        p.Fill(Shape.Line(new Vector2(56, 80), new Vector2(108, 22), 2), Color.white.WithAlpha(0.7f));
        Part(p, Shape.Line(new Vector2(44, 70), new Vector2(64, 92), 7), Color.Hex("#8a8a80"));
        // Painted after the guard so that the grip overlaps it; the two rivets below sit on this
        // line's axis.
        Part(p, Shape.Line(new Vector2(18, 112), new Vector2(52, 80), 16), new WoodBrush(Color.Hex("#2a1608"), Color.Hex("#7a4a22"), seed, 4));
        p.Fill(Shape.Circle(28, 102, 2.5f), Color.Hex("#d0c8a0"));
        p.Fill(Shape.Circle(42, 89, 2.5f), Color.Hex("#d0c8a0"));
        return p.ToTexture("Knife");
    }

    public static Texture2D Candle(int seed)
    {
        var p = new Painter(SIZE, SIZE, seed);
        // Drawn first to stay behind the candle; the smaller glow at the end goes over the flame
        // instead.
        p.Glow(new Vector2(64, 30), 58, Color.Hex("#ff9a30"), 0.5f);
        Part(p, Shape.Ellipse(64, 112, 40, 9), Metal(new Vector2(24, 0), new Vector2(104, 0), "#d8b060", "#5a3a10"));
        Part(p, Shape.RoundedRect(46, 50, 36, 62, 5), new LinearGradientBrush(new Vector2(46, 0), new Vector2(82, 0), Color.Hex("#c8b890"), Color.Hex("#fff6dc"), Color.Hex("#a89870")));
        p.Fill(Shape.RoundedRect(70, 50, 7, 26, 3.5f), Color.Hex("#f4ead0"));
        p.Fill(Shape.RoundedRect(52, 50, 6, 16, 3), Color.Hex("#f4ead0"));
        // The wick's top at y 40 reaches into the flame, whose lower tip is at 30 + 16 = 46, so no
        // gap shows.
        p.Fill(Shape.Line(new Vector2(64, 50), new Vector2(64, 40), 3), Color.Hex("#201810"));
        p.Fill(Shape.Ellipse(64, 30, 9, 16), Color.Hex("#ff8a20"), softness: 2);
        p.Fill(Shape.Ellipse(64, 33, 5, 10), Color.Hex("#fff2a0"), softness: 1.5f);
        p.Glow(new Vector2(64, 32), 20, Color.Hex("#ffd070"), 0.6f);
        return p.ToTexture("Candle");
    }

    public static Texture2D Matchbox(int seed)
    {
        var p = new Painter(SIZE, SIZE, seed);
        Part(p, Shape.RoundedRect(16, 40, 96, 56, 4), Color.Hex("#a02818"));
        p.Fill(Shape.Rect(16, 40, 12, 56), new NoiseBrush(Color.Hex("#3a2010"), Color.Hex("#6a4020"), 3, 2, seed, 2));
        p.Fill(Shape.RoundedRect(38, 50, 64, 36, 3), Color.Hex("#e8d8a8"));
        // Centred on the label, not the canvas: 38 + 64 / 2 = 70.
        p.Text("FIRE", 70, 61, 14, Color.Hex("#a02818"), TextAlign.Center, bold: true);
        return p.ToTexture("Matchbox");
    }

    public static Texture2D Hammer(int seed)
    {
        var p = new Painter(SIZE, SIZE, seed);
        Part(p, Shape.Line(new Vector2(30, 112), new Vector2(82, 40), 12), new WoodBrush(Color.Hex("#3a200c"), Color.Hex("#9a6a38"), seed, 4));
        // The head follows the handle to cover its upper end at (82, 40).
        Part(p, Shape.Polygon(new(56, 30), new(96, 14), new(112, 44), new(72, 60)), Metal(new Vector2(60, 20), new Vector2(100, 50), "#c0c8d0", "#3a4048"));
        return p.ToTexture("Hammer");
    }

    public static Texture2D Bottle(int seed)
    {
        var p = new Painter(SIZE, SIZE, seed);
        Part(p, Shape.RoundedRect(38, 50, 52, 66, 12), new LinearGradientBrush(new Vector2(38, 0), new Vector2(90, 0), Color.Hex("#103a20"), Color.Hex("#3a9a60"), Color.Hex("#0a2814")));
        // The neck ends at 14 + 42 = 56, overlapping the body's top at 50. Its gradient spans its
        // own width, so it has its own highlight.
        Part(p, Shape.RoundedRect(55, 14, 18, 42, 4), new LinearGradientBrush(new Vector2(55, 0), new Vector2(73, 0), Color.Hex("#103a20"), Color.Hex("#3a9a60"), Color.Hex("#0a2814")));
        p.Fill(Shape.RoundedRect(54, 8, 20, 10, 3), Color.Hex("#8a6030"));
        p.Fill(Shape.Rect(44, 70, 40, 28), Color.Hex("#e8dcc0"));
        p.Text("XII", 64, 79, 10, Color.Hex("#402010"), TextAlign.Center);
        p.Fill(Shape.RoundedRect(44, 56, 6, 50, 3), Color.white.WithAlpha(0.35f));
        return p.ToTexture("Bottle");
    }

    public static Texture2D Coin(int seed)
    {
        var p = new Painter(SIZE, SIZE, seed);
        // The highlight is off centre, towards the upper left. The farthest edge is about 19.8 +
        // 40 = 59.8 from it, so a radius of 60 just spans the coin.
        Part(p, Shape.Circle(64, 64, 40), new RadialGradientBrush(new Vector2(50, 50), 60, Color.Hex("#fff0a0"), Color.Hex("#c89830"), Color.Hex("#6a4a10")));
        p.Stroke(Shape.Circle(64, 64, 32), 3, Color.Hex("#8a6418"));
        // The y is the centre less half the text size: 64 - 36 / 2 = 46.
        p.Text("5", 64, 46, 36, Color.Hex("#7a5410"), TextAlign.Center, bold: true);
        return p.ToTexture("Coin");
    }

    public static Texture2D Note(int seed)
    {
        var p = new Painter(SIZE, SIZE, seed);
        var paper = Shape.Polygon(new(20, 22), new(104, 14), new(110, 108), new(24, 114));
        Part(p, paper, new NoiseBrush(Color.Hex("#c8b890"), Color.Hex("#f4ecd0"), 30, 3, seed));
        p.Text("4 7 1", 64, 44, 18, Color.Hex("#2a1a10"), TextAlign.Center, bold: true);
        p.Fill(Shape.Line(new Vector2(34, 84), new Vector2(94, 80), 2), Color.Hex("#5a4a38"));
        p.Fill(Shape.Line(new Vector2(34, 94), new Vector2(80, 91), 2), Color.Hex("#5a4a38"));
        return p.ToTexture("Note");
    }

    public static Texture2D Gear(int seed)
    {
        var p = new Painter(SIZE, SIZE, seed);
        var pts = new List<Vector2>();
        for (var i = 0; i < 40; i++)
        {
            var a = i / 40f * MathF.Tau;
            // Integer division groups the points in pairs: 0 and 1 lie at 48, 2 and 3 at 38, and
            // so on. Four points 9 degrees apart make one tooth and gap, so 40 give ten teeth, and
            // point 39 at 38 closes cleanly onto point 0.
            var r = (i / 2) % 2 == 0 ? 48f : 38f;
            pts.Add(new Vector2(64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r));
        }
        Part(p, Shape.Polygon(pts.ToArray()), Metal(new Vector2(20, 20), new Vector2(108, 108), "#d0d4d8", "#40464c"));
        p.Fill(Shape.Circle(64, 64, 14), Rim);
        p.Stroke(Shape.Circle(64, 64, 26), 3, Color.Hex("#30363c"));
        return p.ToTexture("Gear");
    }

    public static Texture2D Book(int seed)
    {
        var p = new Painter(SIZE, SIZE, seed);
        Part(p, Shape.RoundedRect(26, 18, 78, 94, 4), new NoiseBrush(Color.Hex("#3a0c0a"), Color.Hex("#7a2018"), 12, 3, seed));
        // Darkens the left 10 units over the cover's noise as a spine; the frame and title are
        // centred on x 69, to the right of it.
        p.Fill(Shape.Rect(26, 18, 10, 94), Color.black.WithAlpha(0.35f));
        p.Stroke(Shape.Rect(44, 30, 50, 70), 2, Color.Hex("#c8a050"));
        p.Text("ДНЕВНИК", 69, 58, 7, Color.Hex("#e0c070"), TextAlign.Center);
        return p.ToTexture("Book");
    }
}
