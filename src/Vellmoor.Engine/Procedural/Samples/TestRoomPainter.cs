/*
 * Builds a 1280 by 720 room picture in layers from back to front, all on one Painter. Paint lays
 * down wall, wainscoting and floor, hands the painter to Door, Picture and Table with their
 * positions, then adds the lamp's glow, a vignette and grain over everything, so this order has to
 * hold. Cached goes through PaintCache, while a direct call to Paint paints anew each time. Each
 * wood or noise brush passes SeedFor a different number, and a new brush should take an unused
 * one.
 */
namespace Vellmoor.Engine.Procedural;

/// <summary>
/// A dim room painted from nothing: papered wall over wainscoting, plank floor, a panelled door, a table
/// with a lamp, a framed picture. It shows what the tool kit draws and is the picture the desktop host
/// opens on before any room content exists.
/// </summary>
public static class TestRoomPainter
{
    public const string NAME = "TestRoom";
    public const int WIDTH = 1280, HEIGHT = 720;

    /// <summary>
    /// Passes the name, seed and size along with a callback that depends on the seed alone; another
    /// input to Paint would have to be reflected in those values too.
    /// </summary>
    public static Texture2D Cached(int seed = 1) => PaintCache.Get(NAME, seed, WIDTH, HEIGHT, () => Paint(seed));

    public static Texture2D Paint(int seed = 1)
    {
        var p = new Painter(WIDTH, HEIGHT, seed);
        const float floorY = 520, wainscotY = 390;

        // Wall: stained paper with faint stripes, darker at the top where the lamp doesn't reach.
        p.Fill(Shape.Rect(0, 0, WIDTH, floorY), new NoiseBrush(Color.Hex("#2a3326"), Color.Hex("#3f4a36"), 180, 5, p.SeedFor(1), 1.4f));
        for (var x = 0f; x < WIDTH; x += 48)
            p.Fill(Shape.Rect(x + 20, 0, 8, wainscotY), Color.Hex("#1c2419").WithAlpha(0.35f), softness: 2);
        p.Fill(Shape.Rect(0, 0, WIDTH, wainscotY), new NoiseBrush(Color.white, Color.Hex("#6b6150"), 60, 3, p.SeedFor(2), 1.6f) { StretchY = 5 }, BlendMode.Multiply, opacity: 0.45f);
        p.LinearGradient(new Rect(0, 0, WIDTH, floorY), new Vector2(0, 0), new Vector2(0, 300), Color.black.WithAlpha(0.55f), Color.clear);

        // Wainscoting: vertical boards, a rail on top.
        p.Fill(Shape.Rect(0, wainscotY, WIDTH, floorY - wainscotY), new WoodBrush(Color.Hex("#1e130c"), Color.Hex("#4a3020"), p.SeedFor(3), 7, vertical: true));
        for (var x = 0f; x < WIDTH; x += 64) p.Fill(Shape.Rect(x, wainscotY, 2, floorY - wainscotY), Color.Hex("#120b06").WithAlpha(0.8f));
        // The rail covers y 380 to 394, across the line at 390 where boards meet paper. Its shadow
        // goes first so the rail hides the part beneath it.
        p.Shadow(Shape.Rect(0, wainscotY - 10, WIDTH, 14), 0, 6, 6, Color.black.WithAlpha(0.6f));
        p.Fill(Shape.Rect(0, wainscotY - 10, WIDTH, 14), new LinearGradientBrush(new Vector2(0, wainscotY - 10), new Vector2(0, wainscotY + 4), Color.Hex("#6a4a30"), Color.Hex("#2a1a10")));

        // Floor: planks running across, seams, darker towards the viewer.
        p.Fill(Shape.Rect(0, floorY, WIDTH, HEIGHT - floorY), new WoodBrush(Color.Hex("#24160c"), Color.Hex("#5a3a22"), p.SeedFor(4), 11));
        // Each gap grows with the distance from the wall, which makes the floor recede: the seams
        // fall at about 554, 592, 635 and 682, and the next, about 736, is past the canvas.
        for (var y = floorY + 34f; y < HEIGHT; y += 34 + (y - floorY) * 0.12f) p.Fill(Shape.Rect(0, y, WIDTH, 2), Color.Hex("#0e0805").WithAlpha(0.85f));
        p.LinearGradient(new Rect(0, floorY, WIDTH, HEIGHT - floorY), new Vector2(0, floorY), new Vector2(0, HEIGHT), Color.black.WithAlpha(0.5f), Color.clear, Color.black.WithAlpha(0.35f));
        p.Fill(Shape.Rect(0, floorY - 16, WIDTH, 18), Color.Hex("#1a100a"));
        p.Fill(Shape.Rect(0, floorY - 16, WIDTH, 3), Color.Hex("#3a2618"));

        Door(p, 870, 130, 210, floorY - 130);
        Picture(p, 180, 110, 200, 150);
        Table(p, 430, 400, 330, floorY);

        // The lamp's light over everything: a warm pool on the wall and table, a faint one on the floor.
        var lamp = new Vector2(560, 300);
        // The centre repeats numbers from Table: 430 + 130 is the lamp's x and 400 - 100 the top
        // of its stem. Moving the table means moving the glows as well.
        p.Glow(lamp, 520, Color.Hex("#ffb060"), 0.22f);
        p.Glow(lamp, 180, Color.Hex("#ffc880"), 0.35f);
        p.Glow(new Vector2(590, 560), 420, Color.Hex("#ff9a40"), 0.12f, 0.35f);

        p.Vignette(0.75f, 0.35f, 1.3f);
        p.Grain(0.035f);
        return p.ToTexture(NAME);
    }

    /// <summary>
    /// Takes the opening's rectangle; the frame reaches 18 pixels beyond it at the left, right and
    /// top, but not at the bottom, which stands on the floor.
    /// </summary>
    private static void Door(Painter p, float x, float y, float w, float h)
    {
        // Frame, deep recess, then the leaf with four sunk panels and a brass knob.
        p.Shadow(Shape.Rect(x - 18, y - 18, w + 36, h + 18), 6, 0, 10, Color.black.WithAlpha(0.7f));
        p.Fill(Shape.Rect(x - 18, y - 18, w + 36, h + 18), new WoodBrush(Color.Hex("#1a0f08"), Color.Hex("#3d2615"), p.SeedFor(10), 6, vertical: true));
        p.Fill(Shape.Rect(x, y, w, h), Color.Hex("#050302"));
        var leaf = Shape.Rect(x + 3, y + 3, w - 6, h - 3);
        p.Fill(leaf, new WoodBrush(Color.Hex("#2a180c"), Color.Hex("#5c3920"), p.SeedFor(11), 8, vertical: true));
        // Two columns share the leaf's width with three 22 pixel gaps: (210 - 6 - 66) / 2 = 69.
        // For the height of 390, ph is (390 - 78) / 2 - 20 = 136, and the lower row adds 20 to
        // make 156.
        float pw = (w - 6 - 3 * 22) / 2, ph = (h - 3 * 26) / 2 - 20;
        for (var r = 0; r < 2; r++)
            for (var c = 0; c < 2; c++)
            {
                var panel = Shape.Rect(x + 3 + 22 + c * (pw + 22), y + 26 + r * (ph + 40), pw, ph + (r == 1 ? 20 : 0));
                p.Fill(panel, Color.black, BlendMode.Multiply, opacity: 0.25f);
                // The light line sits 1.5 pixels down and right and is drawn first, so the dark
                // one leaves only a sliver of it showing, which makes the panel look sunk.
                p.Stroke(panel.Offset(1.5f, 1.5f), 3, Color.Hex("#6e4a2c").WithAlpha(0.7f));
                p.Stroke(panel, 3, Color.Hex("#120a05").WithAlpha(0.8f));
            }
        var knob = new Vector2(x + w - 30, y + h * 0.55f);
        p.Shadow(Shape.Circle(knob.x, knob.y, 9), 3, 4, 4, Color.black.WithAlpha(0.7f));
        p.Fill(Shape.Circle(knob.x, knob.y, 9), new RadialGradientBrush(knob + new Vector2(-3, -3), 12, Color.Hex("#f0d080"), Color.Hex("#8a6420"), Color.Hex("#3a2808")));
        p.Fill(Shape.RoundedRect(knob.x - 5, knob.y + 16, 10, 22, 4), Color.Hex("#2a1c08"));
        p.Fill(Shape.Ellipse(knob.x, knob.y + 24, 2, 5), Color.black);
    }

    private static void Picture(Painter p, float x, float y, float w, float h)
    {
        var frame = Shape.Rect(x, y, w, h);
        p.Shadow(frame, 8, 10, 12, Color.black.WithAlpha(0.65f));
        p.Fill(frame, new LinearGradientBrush(new Vector2(x, y), new Vector2(x + w, y + h), Color.Hex("#b08a3c"), Color.Hex("#5a4016"), Color.Hex("#8a6a2a")));
        // The whole landscape is placed from this rectangle, 168 by 118 here, with fixed offsets;
        // the hill's go down to 80, so a much smaller picture would break its outline.
        var inner = new Rect(x + 16, y + 16, w - 32, h - 32);
        p.Stroke(Shape.Rect(inner), 4, Color.Hex("#2a1c08"));
        // A night landscape: sky, moon, a hill with a house whose window glows.
        p.LinearGradient(inner, new Vector2(0, inner.y), new Vector2(0, inner.yMax), Color.Hex("#0c1420"), Color.Hex("#2a3448"));
        p.Fill(Shape.Circle(inner.xMax - 36, inner.y + 28, 12), Color.Hex("#d8d8c0"));
        p.Glow(new Vector2(inner.xMax - 36, inner.y + 28), 40, Color.Hex("#8090a0"), 0.4f);
        p.Fill(Shape.Polygon(new(inner.x, inner.yMax), new(inner.x, inner.y + 70), new(inner.x + 60, inner.y + 55), new(inner.xMax, inner.y + 80), new(inner.xMax, inner.yMax)), Color.Hex("#0a0c08"));
        p.Fill(Shape.Polygon(new(inner.x + 50, inner.y + 58), new(inner.x + 62, inner.y + 44), new(inner.x + 74, inner.y + 58)), Color.Hex("#050605"));
        // Starts one pixel above the roof's base at 58, so no gap shows between roof and wall.
        p.Fill(Shape.Rect(inner.x + 52, inner.y + 57, 20, 14), Color.Hex("#050605"));
        p.Fill(Shape.Rect(inner.x + 59, inner.y + 61, 5, 5), Color.Hex("#e0a040"));
        p.Fill(Shape.Rect(inner), Color.Hex("#806030"), BlendMode.Multiply, opacity: 0.3f); // old varnish
    }

    /// <summary>
    /// topY is the upper face of the board and floorY the line where wall meets floor. The feet
    /// stand 38 pixels below floorY, which brings the table forward from the wall.
    /// </summary>
    private static void Table(Painter p, float x, float topY, float w, float floorY)
    {
        p.Fill(Shape.Ellipse(x + w / 2, floorY + 40, w * 0.62f, 26), Color.black.WithAlpha(0.55f), softness: 18);
        var legColor = new WoodBrush(Color.Hex("#1a0e07"), Color.Hex("#40260f"), p.SeedFor(20), 5, vertical: true);
        foreach (var lx in new[] { x + 18, x + w - 36 }) p.Fill(Shape.Rect(lx, topY + 16, 18, floorY + 38 - topY - 16), legColor);
        p.Fill(Shape.Rect(x + 10, topY + 16, w - 20, 26), Color.Hex("#24150a"));
        p.Shadow(Shape.RoundedRect(x, topY, w, 18, 4), 0, 8, 6, Color.black.WithAlpha(0.6f));
        p.Fill(Shape.RoundedRect(x, topY, w, 18, 4), new WoodBrush(Color.Hex("#2c1a0c"), Color.Hex("#6a4426"), p.SeedFor(21), 5));
        p.Fill(Shape.Rect(x + 4, topY + 1, w - 8, 2), Color.Hex("#8a6040").WithAlpha(0.6f));

        // Lamp: a brass stem on a round foot under a cloth shade, lit from inside.
        var cx = x + 130f;
        p.Fill(Shape.Ellipse(cx, topY - 2, 34, 7), Color.black.WithAlpha(0.5f), softness: 4);
        p.Fill(Shape.Ellipse(cx, topY - 6, 28, 8), new LinearGradientBrush(new Vector2(cx - 28, 0), new Vector2(cx + 28, 0), Color.Hex("#6a4a18"), Color.Hex("#d0a050"), Color.Hex("#4a3010")));
        p.Fill(Shape.Rect(cx - 4, topY - 100, 8, 96), new LinearGradientBrush(new Vector2(cx - 4, 0), new Vector2(cx + 4, 0), Color.Hex("#5a3c10"), Color.Hex("#e0b860"), Color.Hex("#5a3c10")));
        var shade = Shape.Polygon(new(cx - 34, topY - 150), new(cx + 34, topY - 150), new(cx + 62, topY - 92), new(cx - 62, topY - 92));
        p.Fill(shade, new LinearGradientBrush(new Vector2(cx - 62, 0), new Vector2(cx + 62, 0), Color.Hex("#a0602a"), Color.Hex("#ffd890"), Color.Hex("#a0602a")));
        p.Stroke(shade, 2, Color.Hex("#50300f"));
        // The upper edge is the shade's lower edge, and the light spreads to 150 pixels each side
        // at the tabletop. Add brightens what is already there, so the things painted after it are
        // not lit by it.
        p.Fill(Shape.Polygon(new(cx - 62, topY - 92), new(cx + 62, topY - 92), new(cx + 150, topY), new(cx - 150, topY)), Color.Hex("#ffb060"), BlendMode.Add, softness: 22, opacity: 0.18f);

        // A book and a cup, so the table has something on it.
        p.Fill(Shape.Rect(x + 210, topY - 14, 70, 14), Color.Hex("#4a1410"));
        p.Fill(Shape.Rect(x + 212, topY - 12, 66, 3), Color.Hex("#d8c8a0"));
        // Its bottom is at topY - 14, the top of the block below, so it rests on that and not on
        // the table.
        p.Fill(Shape.RoundedRect(x + 224, topY - 30, 44, 16, 2), Color.Hex("#1c2a3a"));
    }
}
