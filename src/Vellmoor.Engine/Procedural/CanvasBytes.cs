using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Premultiplied float pixels to straight 8-bit RGBA: alpha clamped to 0..1, colour divided by it,
/// every channel clamped and rounded to the nearest byte. Eight pixels a step where the processor has
/// 256-bit integer vectors, with the same arithmetic as the one-pixel loop that handles the rest.
/// </summary>
internal static class CanvasBytes
{
    public static void Convert(ReadOnlySpan<Vector4> src, Span<byte> dst)
    {
        var k = 0;
        if (Avx2.IsSupported)
        {
            var floats = System.Runtime.InteropServices.MemoryMarshal.Cast<Vector4, float>(src);
            for (; k + 8 <= src.Length; k += 8)
            {
                var f = floats.Slice(k * 4, 32);
                var a = Straight(Vector256.Create(f));
                var b = Straight(Vector256.Create(f[8..]));
                var c = Straight(Vector256.Create(f[16..]));
                var d = Straight(Vector256.Create(f[24..]));
                // Packing works within 128-bit halves, leaving the pixels in the order 0 2 4 6 1 3 5 7.
                var bytes = Avx2.PackUnsignedSaturate(Avx2.PackSignedSaturate(a, b), Avx2.PackSignedSaturate(c, d));
                Avx2.PermuteVar8x32(bytes.AsInt32(), PixelOrder).AsByte().CopyTo(dst.Slice(k * 4, 32));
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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Straight(Vector256<float> p)
    {
        var zero = Vector256<float>.Zero; var one = Vector256<float>.One;
        var alpha = Avx.Min(Avx.Max(Avx.Permute(p, 0xFF), zero), one);
        var inv = Avx.BlendVariable(zero, Avx.Divide(one, alpha), Avx.CompareGreaterThan(alpha, Vector256.Create(1e-6f)));
        var v = Avx.Blend(Avx.Multiply(p, inv), alpha, 0b1000_1000);
        v = Avx.Min(Avx.Max(v, zero), one);
        return Avx.ConvertToVector256Int32WithTruncation(Avx.Add(Avx.Multiply(v, Vector256.Create(255f)), Vector256.Create(0.5f)));
    }

    private static readonly Vector256<int> PixelOrder = Vector256.Create(0, 4, 1, 5, 2, 6, 3, 7);
}
