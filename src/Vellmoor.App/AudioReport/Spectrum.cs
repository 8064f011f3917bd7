/*
 * Bit-reverses the order of the caller's array, then merges blocks of doubling length in place, so
 * the input is overwritten by its transform. The length must be a power of two, because both
 * stages work by halving and doubling.
 */
using System.Numerics;

namespace Vellmoor.App.AudioReport;

/// <summary>An in-place radix-2 transform, enough for the few thousand frames a clip report looks at.</summary>
internal static class Spectrum
{
    public static void Fft(Complex[] a, bool inverse = false)
    {
        var n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // j counts with its carry running from the top bit down: for n = 8 it goes 4, 2, 6, 1,
            // 5, 3, 7.
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            // Swapping only when i < j exchanges each pair once; a second swap would undo the
            // first.
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var angle = 2 * Math.PI / len * (inverse ? 1 : -1);
            var w = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var i = 0; i < n; i += len)
            {
                var wn = Complex.One;
                for (var k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * wn;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    wn *= w;
                }
            }
        }
        if (inverse) for (var i = 0; i < n; i++) a[i] /= n;
    }
}
