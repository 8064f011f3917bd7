namespace Vellmoor.Engine;

/// <summary>
/// A simple particle effect (smoke puffs, sparks): particles are emitted at a rate and in bursts from a point, a
/// circle or a box around the object, fly with a start speed under gravity, and change size and colour over their
/// life. Simulated in LateUpdate on game time with a seeded random, so a run replays exactly. Particles live in
/// world space: moving the emitter leaves the ones already emitted behind.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    /// <summary>Length of one emission cycle in seconds; bursts repeat every cycle while looping.</summary>
    public float duration = 1f;
    public bool loop = true;
    public bool playOnAwake = true;
    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;
    public List<ParticleBurst> bursts = new();
    public int maxParticles = 1000;

    public ParticleRange startLifetime = 1f;
    public ParticleRange startSpeed = 1f;
    public ParticleRange startSize = 0.1f;
    public Color startColor = Color.white;
    /// <summary>A second start colour: each particle picks a colour between the two.</summary>
    public Color? startColorMax;
    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float gravity;

    /// <summary>Multipliers of the start colour and size at birth and at death, blended linearly over the life.</summary>
    public Color colorOverLifeStart = Color.white;
    public Color colorOverLifeEnd = Color.white;
    public float sizeOverLifeStart = 1f;
    public float sizeOverLifeEnd = 1f;

    public EmissionShape shape = EmissionShape.Point;
    /// <summary>Radius of the circle shape.</summary>
    public float radius = 0.5f;
    /// <summary>Size of the box shape, centred on the object.</summary>
    public Vector2 boxSize = Vector2.one;
    /// <summary>Direction of travel in degrees (0 = right, 90 = up) and the spread around it; 360 emits all round.</summary>
    public float angle = 90f;
    public float spread = 360f;

    public int randomSeed = 1;

    public Sprite? sprite;
    public string material = Material.DefaultName;
    public int sortingOrder;
    public string sortingLayerName = SortingLayers.Default;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private ParticleRandom _random;
    private float _cycleTime;
    private float _emitDebt;
    private bool _emitting;
    private bool _awakePlayed;

    public int particleCount => _count;
    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> particles => new(_particles, 0, _count);
    /// <summary>True while emitting or while particles of the last emission are alive.</summary>
    public bool isPlaying => _emitting || _count > 0;
    public bool isEmitting => _emitting;
    public int sortingLayerIndex => SortingLayers.IndexOf(sortingLayerName);

    protected internal override void OnEnable()
    {
        if (!_awakePlayed && playOnAwake) Play();
        _awakePlayed = true;
    }

    /// <summary>Starts a new emission cycle; the random sequence restarts from the seed, so every play looks the same.</summary>
    public void Play()
    {
        _random = new ParticleRandom(randomSeed);
        _cycleTime = 0;
        _emitDebt = 0;
        _emitting = true;
        _firstStep = true;
    }

    private bool _firstStep;

    /// <summary>Stops emitting; particles already out live their lives. <paramref name="clear"/> removes them as well.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles at once, whether or not the emitter is playing.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    protected internal override void LateUpdate() => Simulate(Time.deltaTime);

    /// <summary>Advances the effect by <paramref name="dt"/> seconds (LateUpdate does this every frame).</summary>
    public void Simulate(float dt)
    {
        if (dt < 0) dt = 0;
        Age(dt);
        if (_emitting) EmitFor(dt);
    }

    private void Age(float dt)
    {
        var g = gravity * dt;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Swap-remove keeps the buffer dense; emission order is not a drawing order.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.velocity.y -= g;
            p.position += p.velocity * dt;
            ApplyOverLife(ref p);
            i++;
        }
    }

    private void EmitFor(float dt)
    {
        var from = _cycleTime;
        var to = from + dt;
        var cycle = duration > 0 ? duration : 0;
        if (!loop && to >= cycle) to = cycle;
        var span = to - from;

        _emitDebt += rateOverTime * MathF.Max(span, 0);
        // The small allowance keeps float sums such as 50 x 0.2 from falling just short of a whole particle.
        var n = (int)(_emitDebt + 1e-3f);
        _emitDebt -= n;
        for (var i = 0; i < n; i++) Spawn();

        FireBursts(from, MathF.Min(to, cycle), _firstStep);
        _firstStep = false;

        if (cycle <= 0)
        {
            if (!loop) _emitting = false;
            return;
        }
        if (to >= cycle)
        {
            if (!loop) { _emitting = false; return; }
            // Wrap into the next cycle (at most one wrap a frame; a longer stall skips bursts rather than flooding).
            _cycleTime = to - cycle;
            if (_cycleTime >= cycle) _cycleTime %= cycle;
            FireBursts(0, _cycleTime, true);
        }
        else _cycleTime = to;
    }

    private void FireBursts(float from, float to, bool includeFrom)
    {
        for (var i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if ((b.time > from || (includeFrom && b.time == from)) && b.time <= to) Emit(b.count);
        }
    }

    private void Spawn()
    {
        if (_count >= maxParticles || maxParticles <= 0) return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(maxParticles, Math.Max(16, _particles.Length * 2)));
        var origin = (Vector2)transform.position;
        Vector2 offset;
        Vector2 dir;
        var a = (angle + (_random.NextFloat() - 0.5f) * spread) * Mathf.Deg2Rad;
        dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        switch (shape)
        {
            case EmissionShape.Circle:
                // Uniform over the disc's area; particles leave outwards from the centre.
                var r = radius * MathF.Sqrt(_random.NextFloat());
                var pa = _random.NextFloat() * 2 * MathF.PI;
                offset = new Vector2(MathF.Cos(pa) * r, MathF.Sin(pa) * r);
                if (spread >= 360f && r > 1e-6f) dir = offset / r;
                break;
            case EmissionShape.Box:
                offset = new Vector2((_random.NextFloat() - 0.5f) * boxSize.x, (_random.NextFloat() - 0.5f) * boxSize.y);
                break;
            default:
                offset = Vector2.zero;
                break;
        }
        var lifetime = startLifetime.Pick(ref _random);
        var speed = startSpeed.Pick(ref _random);
        var size = startSize.Pick(ref _random);
        var color = startColorMax is { } c2 ? Color.Lerp(startColor, c2, _random.NextFloat()) : startColor;
        ref var p = ref _particles[_count++];
        p = new Particle
        {
            position = origin + offset,
            velocity = dir * speed,
            age = 0,
            lifetime = lifetime > 0 ? lifetime : 0.0001f,
            startSize = size,
            startColor = color,
        };
        ApplyOverLife(ref p);
    }

    private void ApplyOverLife(ref Particle p)
    {
        var t = Mathf.Clamp01(p.normalizedAge);
        p.size = p.startSize * Mathf.LerpUnclamped(sizeOverLifeStart, sizeOverLifeEnd, t);
        p.color = p.startColor * Color.Lerp(colorOverLifeStart, colorOverLifeEnd, t);
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        _particles = Array.Empty<Particle>();
        _count = 0;
        _emitting = false;
        _awakePlayed = false;
        bursts = new List<ParticleBurst>(bursts);
    }
}
