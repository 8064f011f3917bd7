namespace Vellmoor.Engine.Procedural.Audio;

/// <summary>White noise in -1..1 from a seed (xorshift), the same sequence on every run.</summary>
public struct NoiseSource
{
    private uint _s;

    public NoiseSource(int seed) { _s = Hash.Mix((uint)seed ^ 0xA511E9B3u) | 1; }

    public float Next()
    {
        _s ^= _s << 13; _s ^= _s >> 17; _s ^= _s << 5;
        return (_s >> 8) * (2f / 16777216f) - 1f;
    }
}
