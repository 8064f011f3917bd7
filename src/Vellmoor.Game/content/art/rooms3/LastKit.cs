using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Pieces the last rooms share: close-up backdrops, plaster, concrete, rafters, rain on glass, seven-segment match layouts.</summary>
internal static class LastKit
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A view of these rooms, blurred and darkened: the backdrop of a close-up.</summary>
    public static void Backdrop(Painter p, string scene, string view, float darken = 0.6f)
    {
        var src = LastRoomsArt.Texture(scene, view);
        if (src != null)
        {
            var small = new Painter(p.Width / 24, p.Height / 24);
            small.DrawTexture(src, new Rect(0, 0, small.Width, small.Height));
            var mid = new Painter(p.Width / 8, p.Height / 8);
            mid.DrawTexture(small.ToTexture(), new Rect(0, 0, mid.Width, mid.Height));
            p.DrawTexture(mid.ToTexture(), new Rect(0, 0, p.Width, p.Height));
        }
        else p.Clear(Night);
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), C("#000000", darken));
    }

    /// <summary>Damp plaster walls: a base colour, cloudy stains and streaks running down.</summary>
    public static void Wall(Painter p, Rect r, int n, string low, string high)
    {
        p.Fill(Shape.Rect(r), new NoiseBrush(C(low), C(high), 90, 4, p.SeedFor(n), 1.4f));
        p.Fill(Shape.Rect(r), new NoiseBrush(C("#000000", 0f), C("#050606", 0.55f), 160, 4, p.SeedFor(n + 1), 2f) { StretchY = 4 });
    }

    /// <summary>Floorboards in perspective-free rows, dark and worn.</summary>
    public static void Boards(Painter p, Rect r, int n, string dark = "#1e140c", string light = "#4a3420")
    {
        p.Fill(Shape.Rect(r), Ink.Wood(p, n, dark, light, 12));
        for (var y = r.y + 40; y < r.yMax; y += 46) p.Fill(Shape.Rect(r.x, y, r.width, 3), C("#000000", 0.5f));
        p.Fill(Shape.Rect(r), new LinearGradientBrush(V(0, r.y), V(0, r.y + 80), C("#000000", 0.6f), C("#000000", 0f)));
    }

    /// <summary>Rough cast concrete with pits and wet patches.</summary>
    public static void Concrete(Painter p, Rect r, int n, string low = "#2a2e2e", string high = "#5a605c")
    {
        p.Fill(Shape.Rect(r), new NoiseBrush(C(low), C(high), 30, 4, p.SeedFor(n), 1.3f));
        p.Fill(Shape.Rect(r), new NoiseBrush(C("#0a1010", 0f), C("#0a1010", 0.6f), 200, 3, p.SeedFor(n + 1), 2.2f) { StretchY = 3 });
        Ink.Speckle(p, r, null, (int)(r.width * r.height / 4000), C("#0a0a0a", 0.5f), 1.5f, 4f, n + 2);
    }

    /// <summary>Light pooling round a point on the wall or ceiling.</summary>
    public static void Pool(Painter p, Vector2 at, float r, string tint, float strength) => p.Glow(at, r, C(tint), strength, 0.8f);

    /// <summary>A sharp chalk arrow pointing along a direction (a nudge drawn on a wall).</summary>
    public static void ChalkArrow(Painter p, Vector2 from, Vector2 to, float width)
    {
        var d = (to - from).normalized; var n = V(-d.y, d.x);
        p.Fill(Shape.Line(from, to, width), C("#e8e4d8", 0.85f), softness: 1.5f);
        p.Fill(Shape.Line(to, to - d * width * 4 + n * width * 3, width), C("#e8e4d8", 0.85f), softness: 1.5f);
        p.Fill(Shape.Line(to, to - d * width * 4 - n * width * 3, width), C("#e8e4d8", 0.85f), softness: 1.5f);
    }

    /// <summary>Raindrops and runs on a window pane.</summary>
    public static void RainOnGlass(Painter p, Rect r, int n, float opacity = 0.5f)
    {
        var seed = p.SeedFor(n);
        for (var i = 0; i < (int)(r.width * r.height / 900); i++)
        {
            var x = r.x + Hash.Unit(i, seed) * r.width; var y = r.y + Hash.Unit(i, seed + 1) * r.height;
            var rr = 1.5f + 3 * Hash.Unit(i, seed + 2);
            p.Fill(Shape.Circle(x, y, rr), C("#c8d8e8", opacity * 0.6f), softness: 1);
            if (Hash.Unit(i, seed + 3) > 0.85f) p.Fill(Shape.Line(V(x, y), V(x + 2, y + 30 + 60 * Hash.Unit(i, seed + 4)), rr * 0.8f), C("#c8d8e8", opacity * 0.35f), softness: 1);
        }
    }

    /// <summary>One wooden match lying along a segment: a pale stick with a red head at its start.</summary>
    public static void Match(Painter p, Rect r, bool glowing, float opacity = 1f)
    {
        var vertical = r.height > r.width;
        var t = vertical ? r.width : r.height;
        var stick = Shape.RoundedRect(r.x + 1, r.y + 1, r.width - 2, r.height - 2, t * 0.3f);
        if (glowing) p.Fill(stick.Grow(6), C("#60ff90", 0.35f * opacity), BlendMode.Add, softness: 8);
        p.Stroke(stick, 2, Ink.Outline, opacity: opacity);
        p.Fill(stick, glowing ? new LinearGradientBrush(V(r.x, r.y), V(r.xMax, r.yMax), C("#b8f0a0"), C("#5ab060")) : new LinearGradientBrush(V(r.x, r.y), V(r.xMax, r.yMax), C("#e8d0a0"), C("#a8844a")), opacity: opacity);
        var head = vertical ? Shape.Ellipse(r.center.x, r.y + t * 0.75f, t * 0.62f, t * 0.85f) : Shape.Ellipse(r.x + t * 0.75f, r.center.y, t * 0.85f, t * 0.62f);
        p.Stroke(head, 2, Ink.Outline, opacity: opacity);
        p.Fill(head, glowing ? C("#30c060") : C("#a01810"), opacity: opacity);
        if (glowing) p.Glow(vertical ? V(r.center.x, r.y + t) : V(r.x + t, r.center.y), t * 2.5f, C("#80ffb0"), 0.5f * opacity);
    }

    /// <summary>
    /// Segment rectangles of a matchstick digit whose top-left is (ox, oy): a top, f upper left, b upper
    /// right, g middle, e lower left, c lower right, d bottom.
    /// </summary>
    public static Rect Segment(char seg, float ox, float oy) => seg switch
    {
        'a' => new Rect(ox + 16, oy, MatchLength, MatchWidth),
        'f' => new Rect(ox, oy + 16, MatchWidth, MatchLength),
        'b' => new Rect(ox + 120, oy + 16, MatchWidth, MatchLength),
        'g' => new Rect(ox + 16, oy + 126, MatchLength, MatchWidth),
        'e' => new Rect(ox, oy + 142, MatchWidth, MatchLength),
        'c' => new Rect(ox + 120, oy + 142, MatchWidth, MatchLength),
        _ => new Rect(ox + 16, oy + 252, MatchLength, MatchWidth),
    };

    public const float MatchLength = 110, MatchWidth = 22;

    /// <summary>A picture painted at its own size and laid down smaller, for a prop that must fit a tight spot.</summary>
    public static void Scaled(Painter p, int width, int height, Action<Painter> paint)
    {
        var full = new Painter(width, height, p.Seed);
        paint(full);
        p.DrawTexture(full.ToTexture(), new Rect(0, 0, p.Width, p.Height));
    }
}

/// <summary>A shape with holes cut through it (a rotary dial's finger holes), so what lies beneath shows.</summary>
internal sealed class CutShape(Shape body, Shape[] holes) : Shape
{
    public override float Distance(float x, float y)
    {
        var d = body.Distance(x, y);
        foreach (var h in holes) d = MathF.Max(d, -h.Distance(x, y));
        return d;
    }
    public override float Slack => body.Slack;
    public override Engine.Rect Bounds => body.Bounds;
}

/// <summary>Several shapes as one silhouette, so a shading pass can lie over a whole figure and nowhere else.</summary>
internal sealed class UnionShape(params Shape[] parts) : Shape
{
    public override float Distance(float x, float y)
    {
        var d = float.MaxValue;
        foreach (var s in parts) d = MathF.Min(d, s.Distance(x, y));
        return d;
    }
    public override float Slack => 1f;
    public override Engine.Rect Bounds
    {
        get
        {
            var b = parts[0].Bounds;
            float x0 = b.xMin, y0 = b.yMin, x1 = b.xMax, y1 = b.yMax;
            foreach (var s in parts) { var q = s.Bounds; x0 = MathF.Min(x0, q.xMin); y0 = MathF.Min(y0, q.yMin); x1 = MathF.Max(x1, q.xMax); y1 = MathF.Max(y1, q.yMax); }
            return Engine.Rect.MinMax(x0, y0, x1, y1);
        }
    }
}
