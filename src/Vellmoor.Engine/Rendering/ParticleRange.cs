namespace Vellmoor.Engine;

/// <summary>A start value picked uniformly between two bounds for each particle; a single number means a constant.</summary>
public struct ParticleRange
{
    public float min;
    public float max;

    public ParticleRange(float min, float max) { this.min = min; this.max = max; }

    public static implicit operator ParticleRange(float value) => new(value, value);

    internal readonly float Pick(ref ParticleRandom random) => min == max ? min : min + (max - min) * random.NextFloat();

    public override readonly string ToString() => min == max ? min.ToString("0.###") : $"{min:0.###}..{max:0.###}";
}

/// <summary>Emission bursts: <see cref="count"/> particles at <see cref="time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float time, int count);

public enum EmissionShape { Point, Circle, Box }

/// <summary>One live particle, in world units.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    /// <summary>Size and colour now, after the over-life curves.</summary>
    public float size;
    public Color color;
    internal float startSize;
    internal Color startColor;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float normalizedAge => lifetime > 0 ? age / lifetime : 1;
}

/// <summary>Small, fast, seeded generator (xorshift32) so an emitter replays the same particles every run.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(int seed) => _state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    public float NextFloat()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
