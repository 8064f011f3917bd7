/*
 * Paints ten room objects, each on its own canvas of fixed pixel size. Each paint method takes a
 * seed, makes a Painter, lays shapes down from back to front and returns a named texture, so the
 * order of the calls decides what covers what. The table of names and delegates lets a caller run
 * through them all. Layouts are fixed numbers, except that the books on the shelf take their sizes
 * and colours from the painter's random numbers.
 */
namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Room props on clear canvases (furniture and small objects a room places as sprites), painted at the
/// size they are shown so nothing is scaled on screen.
/// </summary>
public static class SampleProps
{
    /// <summary>
    /// Holds method references, so building the table paints nothing. Each name repeats the string
    /// its method hands to ToTexture, and the two must be changed together to keep matching.
    /// </summary>
    public static readonly (string Name, Func<int, Texture2D> Paint)[] All =
    [
        ("Chair", Chair), ("Cabinet", Cabinet), ("Clock", Clock), ("Bookshelf", Bookshelf), ("Rug", Rug),
        ("Vase", Vase), ("Crate", Crate), ("Mirror", Mirror), ("StoneWall", StoneWall), ("Chest", Chest),
    ];

    private static WoodBrush Wood(int seed, bool vertical = false) => new(Color.Hex("#24150a"), Color.Hex("#5e3c22"), seed, 7, vertical);

    public static Texture2D Chair(int seed)
    {
        var p = new Painter(160, 300, seed);
        var wood = Wood(seed, true);
        p.Fill(Shape.Ellipse(80, 290, 70, 8), Color.black.WithAlpha(0.5f), softness: 6);
        foreach (var x in new[] { 20f, 126f }) p.Fill(Shape.Rect(x, 10, 14, 280), wood);
        p.Fill(Shape.Rect(30, 20, 100, 16), wood);
        // The slats stand at x 40, 70 and 100 and run from y 36, the bottom of the top rail, to
        // 156, just above the seat.
        for (var i = 0; i < 3; i++) p.Fill(Shape.Rect(40 + i * 30, 36, 12, 120), wood);
        p.Fill(Shape.RoundedRect(10, 160, 140, 20, 3), Wood(seed + 1));
        p.Fill(Shape.Rect(30, 230, 100, 8), wood);
        return p.ToTexture("Chair");
    }

    public static Texture2D Cabinet(int seed)
    {
        var p = new Painter(220, 320, seed);
        p.Fill(Shape.Rect(6, 6, 208, 308), Wood(seed, true));
        for (var i = 0; i < 2; i++)
        {
            var door = Shape.Rect(18 + i * 98, 20, 86, 180);
            p.Stroke(door, 3, Color.Hex("#120a04"));
            p.Fill(door.Grow(-10), Color.black, BlendMode.Multiply, opacity: 0.2f);
            // The step is 36, not the doors' 98, so the knobs mirror each other: at x 92 and 128,
            // each 12 pixels from its door's inner edge (104 and 116).
            p.Fill(Shape.Circle(92 + i * 36, 110, 5), Color.Hex("#c8a050"));
        }
        for (var i = 0; i < 2; i++)
        {
            p.Stroke(Shape.Rect(18, 214 + i * 48, 184, 40), 3, Color.Hex("#120a04"));
            p.Fill(Shape.RoundedRect(95, 230 + i * 48, 30, 8, 4), Color.Hex("#c8a050"));
        }
        p.Glow(new Vector2(40, 40), 200, Color.Hex("#ffb060"), 0.08f);
        return p.ToTexture("Cabinet");
    }

    public static Texture2D Clock(int seed)
    {
        var p = new Painter(200, 200, seed);
        p.Shadow(Shape.Circle(100, 100, 90), 4, 6, 8, Color.black.WithAlpha(0.6f));
        p.Fill(Shape.Circle(100, 100, 90), Wood(seed));
        p.Fill(Shape.Circle(100, 100, 74), new RadialGradientBrush(new Vector2(90, 90), 90, Color.Hex("#f0e6cc"), Color.Hex("#a89870")));
        for (var h = 0; h < 12; h++)
        {
            // The f makes this a float division; with integers every mark would land at angle 0.
            // Angles grow clockwise as y points down: h = 3 gives a quarter turn and a mark from
            // (100, 160) to (100, 168).
            var a = h / 12f * MathF.Tau;
            p.Fill(Shape.Line(new Vector2(100 + MathF.Cos(a) * 60, 100 + MathF.Sin(a) * 60), new Vector2(100 + MathF.Cos(a) * 68, 100 + MathF.Sin(a) * 68), 4), Color.Hex("#201810"));
        }
        p.Fill(Shape.Line(new Vector2(100, 100), new Vector2(100, 50), 5), Color.Hex("#201810"));
        p.Fill(Shape.Line(new Vector2(100, 100), new Vector2(135, 115), 4), Color.Hex("#201810"));
        p.Fill(Shape.Circle(100, 100, 6), Color.Hex("#8a6020"));
        return p.ToTexture("Clock");
    }

    public static Texture2D Bookshelf(int seed)
    {
        var p = new Painter(260, 360, seed);
        p.Fill(Shape.Rect(0, 0, 260, 360), Wood(seed, true));
        p.Fill(Shape.Rect(14, 14, 232, 332), Color.Hex("#0c0704"));
        for (var s = 0; s < 4; s++)
        {
            // Books stand on baseY, which takes 96, 178, 260 and 342. Boards are 10 thick, so 72
            // pixels remain between them, and the tallest book, 48 + 23 = 71, just fits.
            var baseY = 96f + s * 82;
            var x = 18f;
            while (x < 236)
            {
                // Width, height and colour come in this order from one random sequence, so an
                // added or moved draw changes the books after it. The width is at least 10, so x
                // grows and the loop ends.
                var w = 10 + p.Random.Next(14);
                var h = 48 + p.Random.Next(24);
                var c = Color.Lerp(Color.Hex("#3a1410"), Color.Hex("#2a3a30"), (float)p.Random.NextDouble());
                p.Fill(Shape.Rect(x, baseY - h, w, h), c);
                p.Fill(Shape.Rect(x + 2, baseY - h + 8, w - 4, 2), Color.Hex("#c8a050").WithAlpha(0.6f));
                x += w + 1;
            }
            p.Fill(Shape.Rect(10, baseY, 240, 10), Wood(seed + s));
        }
        return p.ToTexture("Bookshelf");
    }

    public static Texture2D Rug(int seed)
    {
        var p = new Painter(400, 140, seed);
        var rug = Shape.Ellipse(200, 70, 196, 66);
        p.Fill(rug, new NoiseBrush(Color.Hex("#401010"), Color.Hex("#802818"), 8, 3, seed));
        // Growing by a negative amount moves the edge inwards: on the short axis these borders lie
        // 52 and 36 pixels from the centre, out of 66.
        p.Stroke(rug.Grow(-14), 6, Color.Hex("#c89040"));
        p.Stroke(rug.Grow(-30), 3, Color.Hex("#201008"));
        return p.ToTexture("Rug");
    }

    public static Texture2D Vase(int seed)
    {
        var p = new Painter(120, 200, seed);
        var body = Shape.Polygon(new(45, 20), new(75, 20), new(70, 50), new(100, 110), new(85, 190), new(35, 190), new(20, 110), new(50, 50));
        p.Fill(body, new LinearGradientBrush(new Vector2(20, 0), new Vector2(100, 0), Color.Hex("#1a2a3a"), Color.Hex("#5a7a9a"), Color.Hex("#101820")));
        p.Stroke(body, 3, Color.Hex("#0a1018"));
        // The arc is already a band 4 pixels thick, so stroking it draws the band's outline rather
        // than a solid curve. It runs from 20 to 160 degrees, sagging to about y 150.
        p.Stroke(Shape.Arc(60, 120, 30, 20, 140, 4), 0.5f, Color.Hex("#c8a050"));
        return p.ToTexture("Vase");
    }

    public static Texture2D Crate(int seed)
    {
        var p = new Painter(200, 180, seed);
        p.Fill(Shape.Rect(0, 0, 200, 180), Wood(seed));
        for (var y = 44f; y < 180; y += 45) p.Fill(Shape.Rect(0, y, 200, 3), Color.Hex("#100804"));
        // The brace ends at (14, 166) and (186, 14), the inner corners of the frame. Its round
        // caps run 9 pixels further, so the frame has to come after it to cover them.
        p.Fill(Shape.Line(new Vector2(14, 166), new Vector2(186, 14), 18), Wood(seed + 1));
        p.Stroke(Shape.Rect(0, 0, 200, 180).Grow(-7), 14, Wood(seed + 2, true));
        return p.ToTexture("Crate");
    }

    public static Texture2D Mirror(int seed)
    {
        var p = new Painter(180, 260, seed);
        var frame = Shape.Ellipse(90, 130, 86, 126);
        p.Fill(frame, new LinearGradientBrush(new Vector2(0, 0), new Vector2(180, 260), Color.Hex("#b08a3c"), Color.Hex("#4a3010"), Color.Hex("#9a7a30")));
        p.Fill(frame.Grow(-14), new LinearGradientBrush(new Vector2(30, 20), new Vector2(150, 240), Color.Hex("#5a6468"), Color.Hex("#1a2024")));
        p.Fill(Shape.Line(new Vector2(50, 70), new Vector2(80, 40), 8), Color.white, BlendMode.Add, softness: 4, opacity: 0.3f);
        p.Fill(Shape.Line(new Vector2(96, 150), new Vector2(130, 200), 1.5f), Color.Hex("#d0d8dc").WithAlpha(0.7f));
        return p.ToTexture("Mirror");
    }

    public static Texture2D StoneWall(int seed)
    {
        var p = new Painter(320, 240, seed);
        p.Fill(Shape.Rect(0, 0, 320, 240), new StoneBrush(Color.Hex("#5a5650"), Color.Hex("#201e1a"), 64, 32, seed));
        // Multiplying by white changes nothing, while the green end darkens and tints, so the
        // stone's own pattern shows through the stains.
        p.Fill(Shape.Rect(0, 0, 320, 240), new NoiseBrush(Color.Hex("#405030"), Color.white, 40, 3, seed + 1, 2f), BlendMode.Multiply, opacity: 0.5f);
        return p.ToTexture("StoneWall");
    }

    public static Texture2D Chest(int seed)
    {
        var p = new Painter(240, 170, seed);
        p.Fill(Shape.RoundedRect(4, 4, 232, 60, 24), Wood(seed));
        p.Fill(Shape.Rect(4, 50, 232, 116), Wood(seed + 1));
        // The gradient is given in canvas coordinates, so each band needs its own brush, running
        // from its left edge to its right.
        foreach (var x in new[] { 30f, 196f }) p.Fill(Shape.Rect(x, 4, 14, 162), new LinearGradientBrush(new Vector2(x, 0), new Vector2(x + 14, 0), Color.Hex("#303438"), Color.Hex("#7a8088"), Color.Hex("#202428")));
        p.Fill(Shape.RoundedRect(104, 56, 32, 40, 4), Color.Hex("#a08030"));
        p.Fill(Shape.Circle(120, 70, 5), Color.Hex("#100804"));
        p.Fill(Shape.Polygon(new(117, 72), new(123, 72), new(125, 86), new(115, 86)), Color.Hex("#100804"));
        return p.ToTexture("Chest");
    }
}
