using System.Numerics;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Integer hashing for procedural randomness: the same inputs give the same value on every run and machine,
/// unlike a shared random generator whose results depend on call order.
/// </summary>
public static class Hash
{
    public static uint Mix(uint h)
    {
        h ^= h >> 16; h *= 0x7FEB352Du;
        h ^= h >> 15; h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    public static uint Of(int x, int y, int seed) => Mix((uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ Mix((uint)seed));
    public static uint Of(int x, int seed) => Mix((uint)x * 0x8DA6B343u ^ Mix((uint)seed + 0x9E3779B9u));

    /// <summary>A value in 0..1 for a lattice point.</summary>
    public static float Unit(int x, int y, int seed) => (Of(x, y, seed) >> 8) * (1f / 16777216f);
    /// <summary><see cref="Unit(int,int,int)"/> with the seed already passed through <see cref="Mix"/>, for inner loops.</summary>
    internal static float UnitMixed(int x, int y, uint mixedSeed) => (Mix((uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ mixedSeed) >> 8) * (1f / 16777216f);
    public static float Unit(int x, int seed) => (Of(x, seed) >> 8) * (1f / 16777216f);

    /// <summary><see cref="UnitMixed"/> for x = 0, 1, … along row y, several lanes at a time.</summary>
    internal static void UnitRow(int y, uint mixedSeed, Span<float> dst)
    {
        var x = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var lanes = Vector<uint>.Indices;
            var rowKey = new Vector<uint>((uint)y * 0xD8163841u ^ mixedSeed);
            var scale = new Vector<float>(1f / 16777216f);
            for (; x <= dst.Length - Vector<uint>.Count; x += Vector<uint>.Count)
            {
                var h = (new Vector<uint>((uint)x) + lanes) * 0x8DA6B343u ^ rowKey;
                h ^= Vector.ShiftRightLogical(h, 16); h *= 0x7FEB352Du;
                h ^= Vector.ShiftRightLogical(h, 15); h *= 0x846CA68Bu;
                h ^= Vector.ShiftRightLogical(h, 16);
                (Vector.ConvertToSingle(Vector.AsVectorInt32(Vector.ShiftRightLogical(h, 8))) * scale).CopyTo(dst[x..]);
            }
        }
        for (; x < dst.Length; x++) dst[x] = UnitMixed(x, y, mixedSeed);
    }

    /// <summary>A seed derived from a name, for painters that key their randomness by what they draw.</summary>
    public static int Seed(string text, int seed = 0)
    {
        var h = 2166136261u ^ (uint)seed;
        foreach (var ch in text) h = (h ^ ch) * 16777619u;
        return (int)Mix(h);
    }
}
