using System.Numerics;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Blends a row of straight colours, weighted by a row of coverages, into a row of premultiplied canvas
/// pixels. One loop per blend mode, so the mode is chosen once a row rather than once a pixel; the
/// arithmetic is the same per channel as blending one pixel at a time.
/// </summary>
internal static class RowBlend
{
    /// <summary>One colour over the whole row.</summary>
    public static void Solid(Span<Vector4> dst, ReadOnlySpan<float> coverage, Vector4 color, BlendMode mode)
    {
        var opaque = color with { W = 1f };
        var alpha = color.W;
        switch (mode)
        {
            case BlendMode.Normal:
                for (var k = 0; k < dst.Length; k++)
                {
                    var a = alpha * coverage[k];
                    if (a <= 0) continue;
                    dst[k] = opaque * a + dst[k] * (1 - a);
                }
                break;
            case BlendMode.Multiply:
                for (var k = 0; k < dst.Length; k++)
                {
                    var a = alpha * coverage[k];
                    if (a <= 0) continue;
                    dst[k] *= MultiplyFactor(opaque, a);
                }
                break;
            case BlendMode.Add:
                for (var k = 0; k < dst.Length; k++)
                {
                    var a = alpha * coverage[k];
                    if (a <= 0) continue;
                    dst[k] = AddClamped(dst[k], opaque, a);
                }
                break;
        }
    }

    /// <summary>A colour a pixel.</summary>
    public static void Colors(Span<Vector4> dst, ReadOnlySpan<float> coverage, ReadOnlySpan<Vector4> colors, BlendMode mode)
    {
        switch (mode)
        {
            case BlendMode.Normal:
                for (var k = 0; k < dst.Length; k++)
                {
                    var c = colors[k];
                    var a = c.W * coverage[k];
                    if (a <= 0) continue;
                    dst[k] = (c with { W = 1f }) * a + dst[k] * (1 - a);
                }
                break;
            case BlendMode.Multiply:
                for (var k = 0; k < dst.Length; k++)
                {
                    var c = colors[k];
                    var a = c.W * coverage[k];
                    if (a <= 0) continue;
                    dst[k] *= MultiplyFactor(c, a);
                }
                break;
            case BlendMode.Add:
                for (var k = 0; k < dst.Length; k++)
                {
                    var c = colors[k];
                    var a = c.W * coverage[k];
                    if (a <= 0) continue;
                    dst[k] = AddClamped(dst[k], c with { W = 1f }, a);
                }
                break;
        }
    }

    // Each channel scaled by 1 - a + a·c; alpha is left as it was.
    private static Vector4 MultiplyFactor(Vector4 c, float a)
    {
        var f = new Vector4(1 - a) + c * a;
        f.W = 1f;
        return f;
    }

    // Colour added by a; alpha grows by a up to 1. The colour's W must be 1.
    private static Vector4 AddClamped(Vector4 p, Vector4 opaque, float a)
    {
        var s = p + opaque * a;
        s.W = MathF.Min(1, s.W);
        return s;
    }
}
