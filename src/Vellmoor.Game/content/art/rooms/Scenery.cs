/*
 * Draws the pieces of scenery that the room pictures share, straight onto the painter a room hands
 * in. A caller gives position, size and often a seed number, and the methods keep no state of
 * their own. Variation comes from the painter's seeds and from Hash, so a given set of inputs
 * repeats the same shapes. Since seeds belong to the caller's painter, a number used here should
 * not be used again in the same picture for a different texture. Door is the one that hands back a
 * result, for placing fittings on the leaf.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Pieces of the house's world several pictures share: the night sky, the house on its hill, bare trees, fog, blurred backdrops.</summary>
internal static class Scenery
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static void NightSky(Painter p, float horizon, Vector2 moon)
    {
        p.LinearGradient(new Rect(0, 0, p.Width, horizon), V(0, 0), V(0, horizon), C("#07080e"), C("#1a1830"), C("#3a2e48"));
        // Seeds 90 and 91 stay clear of the low numbers that Yard uses on the same painter.
        p.Fill(Shape.Rect(0, 0, p.Width, horizon), new NoiseBrush(C("#000000", 0f), C("#50506a", 0.35f), 260, 4, p.SeedFor(90), 2f) { StretchX = 3 });
        p.Glow(moon, 420, C("#6a7a9a"), 0.35f);
        p.Fill(Shape.Circle(moon.x, moon.y, 46), C("#d8dcd0"));
        p.Fill(Shape.Circle(moon.x + 14, moon.y - 6, 40), C("#000000", 0.0f));
        p.Fill(Shape.Circle(moon.x, moon.y, 46), new NoiseBrush(C("#8a8c88", 0.5f), C("#ffffff", 0f), 18, 3, p.SeedFor(91), 2f));
        p.Glow(moon, 110, C("#c0d0e0"), 0.4f);
    }

    /// <summary>The house as a black silhouette: gabled roof, chimney, a turret, one yellow loft window.</summary>
    public static void House(Painter p, float cx, float baseY, float s, bool lit = true)
    {
        // All offsets are multiplied by s and measured from the ground point (cx, baseY), so the
        // house grows upwards from its base. With baseY 470 and s 0.95, as the yard uses it, the
        // roof peak is at 470 - 446.5 = 23.5.
        var black = C("#06070a");
        p.Fill(Shape.Rect(cx - 260 * s, baseY - 260 * s, 520 * s, 260 * s), black);
        p.Fill(Shape.Polygon(V(cx - 300 * s, baseY - 250 * s), V(cx, baseY - 470 * s), V(cx + 300 * s, baseY - 250 * s)), black);
        p.Fill(Shape.Rect(cx + 120 * s, baseY - 460 * s, 44 * s, 140 * s), black);
        p.Fill(Shape.Rect(cx - 330 * s, baseY - 330 * s, 110 * s, 330 * s), black);
        p.Fill(Shape.Polygon(V(cx - 350 * s, baseY - 320 * s), V(cx - 275 * s, baseY - 450 * s), V(cx - 200 * s, baseY - 320 * s)), black);
        p.Fill(Shape.Rect(cx - 40 * s, baseY - 70 * s, 80 * s, 70 * s), C("#0c0d12"));
        // A few dead windows and the one lit under the roof.
        foreach (var x in new[] { -200f, -110f, 90f, 180f })
            p.Fill(Shape.Rect(cx + x * s, baseY - 200 * s, 40 * s, 60 * s), C("#10121a"));
        // Without the light the loft window is not drawn at all, and the roof stays plain black.
        if (!lit) return;
        // The top left corner of a pane 36 by 48 units, which puts its middle on the centre line
        // cx. Glow, pane and then bars must keep this order, or the light would wash over the
        // bars.
        var w = V(cx - 18 * s, baseY - 370 * s);
        p.Glow(w + V(18 * s, 24 * s), 130 * s, C("#e0a030"), 0.35f);
        p.Fill(Shape.Rect(w.x, w.y, 36 * s, 48 * s), new RadialGradientBrush(w + V(18 * s, 24 * s), 30 * s, C("#ffe08a"), C("#c98a2a")));
        p.Fill(Shape.Rect(w.x + 16 * s, w.y, 4 * s, 48 * s), black);
        p.Fill(Shape.Rect(w.x, w.y + 22 * s, 36 * s, 4 * s), black);
    }

    /// <summary>A bare tree: a trunk that splits into clawing branches, recursively.</summary>
    public static void Tree(Painter p, Vector2 root, float angle, float length, float width, int depth, int seed, Color c)
    {
        // The angle is in radians and the sine is negated because y grows downwards. Half of pi
        // points straight up, and larger angles lean left.
        var end = root + V(MathF.Cos(angle), -MathF.Sin(angle)) * length;
        p.Fill(Shape.Polygon(root + V(-width / 2, 0), end + V(-width * 0.3f, 0), end + V(width * 0.3f, 0), root + V(width / 2, 0)), c);
        // Rounds off the joint, so that branches leaving at different angles show no notch.
        p.Fill(Shape.Circle(end.x, end.y, width * 0.3f), c);
        // Ends the recursion. The depth must not start below zero, as the test would then never be
        // met.
        if (depth == 0) return;
        // Two branches near the trunk and three further out. Depth 5 gives 1 + 2 + 4 + 12 + 36 +
        // 108 = 163 segments, so one more level costs a great deal.
        var n = depth > 3 ? 2 : 3;
        for (var i = 0; i < n; i++)
        {
            // A random turn plus a fixed fan. Three branches start from -0.55, 0 and 0.55 radians
            // and two from -0.275 and 0.275, which keeps them apart before the random part is
            // added.
            var spread = (Hash.Unit(depth * 10 + i, seed) - 0.5f) * 1.4f + (i - (n - 1) / 2f) * 0.55f;
            // The child's width of 0.62 nearly matches the parent's tip, which is 0.6 of its
            // width, so the join looks continuous. The changed seed gives each sibling its own
            // shape.
            Tree(p, end, angle + spread, length * (0.62f + 0.18f * Hash.Unit(depth * 10 + i, seed + 1)), width * 0.62f, depth - 1, seed + i * 31 + 7, c);
        }
    }

    /// <summary>Ground fog: pale blue noise thickest at <paramref name="y"/>, thinning above and below.</summary>
    public static void Fog(Painter p, float y, float height, float strength, int n, string tint = "#8a9ab0")
    {
        // Soft-edged banks of noise, so the fog has no straight top or bottom.
        var seed = p.SeedFor(n);
        var mask = new NoiseBrush(C(tint, 0f), C(tint, strength), 220, 4, seed, 2.2f) { StretchX = 3.5f };
        for (var i = 0; i < 4; i++)
        {
            // Bank centres fall near 0.1, 0.37, 0.64 and 0.91 of the width, moved by up to about
            // 60 pixels. Each reaches 0.3 of the width to either side, more than the 0.27 between
            // them, so neighbours overlap and leave no gap.
            var cx = p.Width * (0.1f + 0.27f * i) + 120 * (Hash.Unit(i, seed) - 0.5f);
            var cy = y + height * 0.2f * (Hash.Unit(i, seed + 1) - 0.5f);
            p.Fill(Shape.Ellipse(cx, cy, p.Width * 0.3f, height * 0.3f), mask, softness: height * 0.2f);
        }
    }

    /// <summary>A view of another picture, blurred and darkened: the backdrop of a close-up.</summary>
    public static void Backdrop(Painter p, string scene, string view, float darken = 0.6f)
    {
        // The other picture may be missing. A plain night colour then stands in, and the darkening
        // below still applies.
        var src = RoomArt.Texture(scene, view);
        if (src != null)
        {
            // The blur comes from throwing pixels away and stretching the rest. A 1920 by 1080
            // picture goes to 80 by 45, then 240 by 135, then full size. The middle step softens
            // the blocks that one large stretch would show.
            var small = new Painter(p.Width / 24, p.Height / 24);
            small.DrawTexture(src, new Rect(0, 0, small.Width, small.Height));
            var mid = new Painter(p.Width / 8, p.Height / 8);
            mid.DrawTexture(small.ToTexture(), new Rect(0, 0, mid.Width, mid.Height));
            p.DrawTexture(mid.ToTexture(), new Rect(0, 0, p.Width, p.Height));
        }
        else p.Clear(Night);
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), C("#000000", darken));
    }

    /// <summary>A panelled door leaf of dark wood in a frame, with a knob; returns the leaf's rectangle.</summary>
    public static Rect Door(Painter p, Rect r, string dark, string light, int n, bool knob = true)
    {
        p.Shadow(Shape.Rect(r), 0, 8, 14, Color.black.WithAlpha(0.7f));
        p.Fill(Shape.Rect(r), new WoodBrush(C("#140c06"), C("#3a2414"), p.SeedFor(n), 6, vertical: true));
        // The frame shows 7 percent of the width at the top and both sides. The leaf runs down to
        // the bottom edge of the rectangle, as a door has no frame there.
        var leaf = new Rect(r.x + r.width * 0.07f, r.y + r.width * 0.07f, r.width * 0.86f, r.height - r.width * 0.07f);
        // The door uses seeds n and n + 1, so a caller painting more on the same picture should
        // start at n + 2.
        p.Fill(Shape.Rect(leaf), new WoodBrush(C(dark), C(light), p.SeedFor(n + 1), 8, vertical: true));
        float pw = leaf.width * 0.34f, gap = leaf.width * 0.11f;
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 2; col++)
            {
                // The upper panels span 0.06 to 0.42 of the leaf's height and the lower ones 0.5
                // to 0.92, which leaves a middle rail between them.
                var ph = row == 0 ? leaf.height * 0.36f : leaf.height * 0.42f;
                var py = leaf.y + (row == 0 ? leaf.height * 0.06f : leaf.height * 0.5f);
                var panel = Shape.Rect(leaf.x + gap + col * (pw + gap), py, pw, ph);
                p.Fill(panel, Color.black, BlendMode.Multiply, opacity: 0.3f);
                // The pale line is shifted 2 pixels down and right and painted first, so it shows
                // beside the dark one as a lit edge and the panel looks sunken.
                p.Stroke(panel.Offset(2, 2), 3, C("#8a6a4a", 0.35f));
                p.Stroke(panel, 3, C("#0a0604", 0.8f));
            }
        if (knob)
        {
            var k = V(leaf.xMax - leaf.width * 0.12f, leaf.y + leaf.height * 0.54f);
            p.Shadow(Shape.Circle(k.x, k.y, 11), 3, 4, 4, Color.black.WithAlpha(0.7f));
            p.Fill(Shape.Circle(k.x, k.y, 11), new RadialGradientBrush(k + V(-3, -3), 14, C("#f0d080"), C("#8a6420"), C("#3a2808")));
        }
        return leaf;
    }

    /// <summary>Rough planks nailed across an area at slight angles.</summary>
    public static void Plank(Painter p, Vector2 a, Vector2 b, float width, int n)
    {
        // The frame starts at a and points to b, in degrees. The shape below can then be written
        // as if the plank lay flat, with distance along it first and offset from its middle line
        // second.
        var f = new Frame(a, MathF.Atan2(b.y - a.y, b.x - a.x) * Mathf.Rad2Deg);
        var len = (b - a).magnitude;
        var shape = f.Poly(0, -width / 2, len, -width / 2 + 3, len - 4, width / 2, 4, width / 2 - 2);
        p.Shadow(shape, 4, 10, 10, Color.black.WithAlpha(0.7f));
        p.Fill(shape, new WoodBrush(C("#2a1c10"), C("#7a5a3a"), p.SeedFor(n), 5));
        p.Stroke(shape, 2, C("#0a0604", 0.8f));
        // One nail sits 16 pixels in from each end. The frame turns its place on the plank into
        // picture coordinates, so nails follow the slant.
        foreach (var x in new[] { 16f, len - 16 })
        {
            var c = f.P(x, 0);
            p.Fill(Shape.Circle(c.x, c.y, 5), new RadialGradientBrush(c + V(-1, -1), 6, C("#9a9a9a"), C("#2a2a2a")));
        }
    }

    public static Vector2 P(float x, float y) => V(x, y);
}
