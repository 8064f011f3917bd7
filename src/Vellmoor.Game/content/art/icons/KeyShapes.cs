using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Content.Art;

/// <summary>How a key is built: bow ring, shaft and bit, measured in its frame's units along +x.</summary>
internal readonly record struct KeyBuild(float BowRadius, float BowThickness, float Length, float Shaft, float BitWidth, float BitHeight, bool Teeth = true);

internal static class KeyShapes
{
    /// <summary>Paints a key in a frame (bow at the origin, bit at +x hanging towards +y) with one metal brush maker.</summary>
    public static void Key(Painter p, Frame f, KeyBuild k, Func<Frame, float, float, Brush> metal, float outline = 3f)
    {
        var bow = f.Ring(0, 0, k.BowRadius, k.BowThickness);
        var shaft = f.Rect(k.BowRadius - 1, -k.Shaft / 2, k.Length - k.BowRadius + 1, k.Shaft);
        float bx = k.Length - k.BitWidth, top = k.Shaft / 2 - 1, bottom = k.Shaft / 2 + k.BitHeight;
        var bit = k.Teeth
            ? f.Poly(bx, top, k.Length, top, k.Length, bottom, bx + k.BitWidth * 0.62f, bottom, bx + k.BitWidth * 0.62f, bottom - k.BitHeight * 0.4f,
                bx + k.BitWidth * 0.3f, bottom - k.BitHeight * 0.4f, bx + k.BitWidth * 0.3f, bottom, bx, bottom)
            : f.Rect(bx, top, k.BitWidth, k.BitHeight + 1);
        var collar = f.Rect(k.BowRadius + k.BowThickness * 0.3f, -k.Shaft / 2 - 2.5f, 5, k.Shaft + 5);
        p.Group(outline,
            (bow, metal(f, -k.BowRadius - k.BowThickness / 2, k.BowRadius + k.BowThickness / 2)),
            (shaft, metal(f, -k.Shaft / 2, k.Shaft / 2)),
            (bit, metal(f, top - 4, bottom)),
            (collar, metal(f, -k.Shaft / 2 - 2.5f, k.Shaft / 2 + 2.5f)));
        Ink.Sheen(p, f.Line(k.BowRadius + 6, -k.Shaft * 0.2f, k.Length - 6, -k.Shaft * 0.2f, MathF.Max(1.2f, k.Shaft * 0.18f)), 0.4f);
    }
}
