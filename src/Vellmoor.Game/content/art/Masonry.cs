using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Walls: old brick, damp plaster, rough concrete.</summary>
internal static class Masonry
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Old brick: courses of dark red-brown with crumbling mortar and damp.</summary>
    public static void Bricks(Painter p, Shape area, int n, float bw = 120, float bh = 44, string stone = "#4a2c22", string mortar = "#140c0a")
    {
        p.Fill(area, new StoneBrush(C(stone), C(mortar), bw, bh, p.SeedFor(n), 4));
        p.Fill(area, new NoiseBrush(C("#000000", 0f), C("#050808", 0.6f), 180, 4, p.SeedFor(n + 1), 2f));
        p.Fill(area, new NoiseBrush(C("#2a3a34", 0f), C("#2a3a34", 0.35f), 60, 3, p.SeedFor(n + 2), 2.6f) { StretchY = 4 });
    }

    /// <summary>Damp plaster walls: a base colour, cloudy stains and streaks running down.</summary>
    public static void Wall(Painter p, Rect r, int n, string low, string high)
    {
        p.Fill(Shape.Rect(r), new NoiseBrush(C(low), C(high), 90, 4, p.SeedFor(n), 1.4f));
        p.Fill(Shape.Rect(r), new NoiseBrush(C("#000000", 0f), C("#050606", 0.55f), 160, 4, p.SeedFor(n + 1), 2f) { StretchY = 4 });
    }

    /// <summary>Rough cast concrete with pits and wet patches.</summary>
    public static void Concrete(Painter p, Rect r, int n, string low = "#2a2e2e", string high = "#5a605c")
    {
        p.Fill(Shape.Rect(r), new NoiseBrush(C(low), C(high), 30, 4, p.SeedFor(n), 1.3f));
        p.Fill(Shape.Rect(r), new NoiseBrush(C("#0a1010", 0f), C("#0a1010", 0.6f), 200, 3, p.SeedFor(n + 1), 2.2f) { StretchY = 3 });
        Ink.Speckle(p, r, null, (int)(r.width * r.height / 4000), C("#0a0a0a", 0.5f), 1.5f, 4f, n + 2);
    }
}
