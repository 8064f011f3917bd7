namespace Vellmoor.Engine.Procedural;

/// <summary>Value noise and its fractal sum; all values in 0..1, smooth, and fixed by the seed.</summary>
public static class Noise
{
    /// <summary>Value noise with one lattice cell per unit of x and y.</summary>
    public static float Value(float x, float y, int seed)
    {
        var fx = MathF.Floor(x); var fy = MathF.Floor(y);
        int ix = (int)fx, iy = (int)fy;
        float tx = x - fx, ty = y - fy;
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        var m = Hash.Mix((uint)seed);
        var a = Hash.UnitMixed(ix, iy, m);
        var b = Hash.UnitMixed(ix + 1, iy, m);
        var c = Hash.UnitMixed(ix, iy + 1, m);
        var d = Hash.UnitMixed(ix + 1, iy + 1, m);
        var top = a + (b - a) * tx;
        var bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>One-dimensional value noise.</summary>
    public static float Value(float x, int seed)
    {
        var fx = MathF.Floor(x);
        var ix = (int)fx;
        var t = x - fx;
        t = t * t * (3 - 2 * t);
        var a = Hash.Unit(ix, seed);
        return a + (Hash.Unit(ix + 1, seed) - a) * t;
    }

    /// <summary>Fractal noise: octaves of value noise, each twice the frequency and <paramref name="gain"/> the weight of the last.</summary>
    public static float Fbm(float x, float y, int seed, int octaves = 4, float lacunarity = 2f, float gain = 0.5f)
    {
        float sum = 0, weight = 1, total = 0;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(x, y, seed + o * 1013) * weight;
            total += weight;
            weight *= gain;
            x *= lacunarity; y *= lacunarity;
        }
        return total > 0 ? sum / total : 0;
    }
}
