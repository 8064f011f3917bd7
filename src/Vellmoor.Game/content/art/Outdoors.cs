using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>The night outside the house: the sky and moon, the house on its hill, bare trees, ground fog.</summary>
internal static class Outdoors
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static void NightSky(Painter p, float horizon, Vector2 moon)
    {
        p.LinearGradient(new Rect(0, 0, p.Width, horizon), V(0, 0), V(0, horizon), C("#07080e"), C("#1a1830"), C("#3a2e48"));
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
        if (!lit) return;
        var w = V(cx - 18 * s, baseY - 370 * s);
        p.Glow(w + V(18 * s, 24 * s), 130 * s, C("#e0a030"), 0.35f);
        p.Fill(Shape.Rect(w.x, w.y, 36 * s, 48 * s), new RadialGradientBrush(w + V(18 * s, 24 * s), 30 * s, C("#ffe08a"), C("#c98a2a")));
        p.Fill(Shape.Rect(w.x + 16 * s, w.y, 4 * s, 48 * s), black);
        p.Fill(Shape.Rect(w.x, w.y + 22 * s, 36 * s, 4 * s), black);
    }

    /// <summary>A bare tree: a trunk that splits into clawing branches, recursively.</summary>
    public static void Tree(Painter p, Vector2 root, float angle, float length, float width, int depth, int seed, Color c)
    {
        var end = root + V(MathF.Cos(angle), -MathF.Sin(angle)) * length;
        p.Fill(Shape.Polygon(root + V(-width / 2, 0), end + V(-width * 0.3f, 0), end + V(width * 0.3f, 0), root + V(width / 2, 0)), c);
        p.Fill(Shape.Circle(end.x, end.y, width * 0.3f), c);
        if (depth == 0) return;
        var n = depth > 3 ? 2 : 3;
        for (var i = 0; i < n; i++)
        {
            var spread = (Hash.Unit(depth * 10 + i, seed) - 0.5f) * 1.4f + (i - (n - 1) / 2f) * 0.55f;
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
            var cx = p.Width * (0.1f + 0.27f * i) + 120 * (Hash.Unit(i, seed) - 0.5f);
            var cy = y + height * 0.2f * (Hash.Unit(i, seed + 1) - 0.5f);
            p.Fill(Shape.Ellipse(cx, cy, p.Width * 0.3f, height * 0.3f), mask, softness: height * 0.2f);
        }
    }
}
