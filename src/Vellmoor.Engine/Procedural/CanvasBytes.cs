using System.Numerics;
using System.Runtime.Intrinsics;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Premultiplied float pixels to straight 8-bit RGBA: alpha clamped to 0..1, colour divided by it,
/// every channel clamped and rounded to the nearest byte. Eight pixels a step where the processor has
/// 256-bit vectors, with the same arithmetic as the one-pixel loop that handles the rest.
/// </summary>
internal static class CanvasBytes
{
    public static void Convert(ReadOnlySpan<Vector4> src, Span<byte> dst)
    {
        var k = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var floats = System.Runtime.InteropServices.MemoryMarshal.Cast<Vector4, float>(src);
            for (; k + 8 <= src.Length; k += 8)
            {
                var f = floats.Slice(k * 4, 32);
                var a = Straight(Vector256.Create(f));
                var b = Straight(Vector256.Create(f[8..]));
                var c = Straight(Vector256.Create(f[16..]));
                var d = Straight(Vector256.Create(f[24..]));
                var bytes = Vector256.Narrow(Vector256.Narrow(a, b), Vector256.Narrow(c, d));
                bytes.AsByte().CopyTo(dst.Slice(k * 4, 32));
            }
        }
        for (; k < src.Length; k++)
        {
            var p = src[k];
            var alpha = Math.Clamp(p.W, 0f, 1f);
            var inv = alpha > 1e-6f ? 1f / alpha : 0f;
            // 255.5 (from exactly 1) truncates to 255.
            var v = Vector4.Clamp((p * inv) with { W = alpha }, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            var i = k * 4;
            dst[i] = (byte)v.X;
            dst[i + 1] = (byte)v.Y;
            dst[i + 2] = (byte)v.Z;
            dst[i + 3] = (byte)v.W;
        }
    }

    // Two pixels: straight colour and alpha as integers 0..255.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Straight(Vector256<float> p)
    {
        var alphaLanes = Vector256.Create(0, 0, 0, -1, 0, 0, 0, -1).AsSingle();
        var alpha = Vector256.Min(Vector256.Max(Vector256.Shuffle(p, Vector256.Create(3, 3, 3, 3, 7, 7, 7, 7)), Vector256<float>.Zero), Vector256<float>.One);
        var inv = Vector256.ConditionalSelect(Vector256.GreaterThan(alpha, Vector256.Create(1e-6f)), Vector256<float>.One / alpha, Vector256<float>.Zero);
        var v = Vector256.ConditionalSelect(alphaLanes, alpha, p * inv);
        v = Vector256.Min(Vector256.Max(v, Vector256<float>.Zero), Vector256<float>.One);
        return Vector256.ConvertToInt32(v * 255f + Vector256.Create(0.5f));
    }
}
