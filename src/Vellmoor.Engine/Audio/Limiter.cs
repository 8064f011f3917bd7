namespace Vellmoor.Engine;

/// <summary>
/// Keeps a stereo mix under full scale without clipping it. Each frame is delayed by the look-ahead; the gain that
/// frame needs is known before it leaves, and the applied gain is the running minimum of the needed gains over the
/// look-ahead, eased back up by the release and then averaged over the look-ahead. Every gain the average takes in
/// belongs to a window holding the frame about to leave, so no frame leaves above the ceiling, and the gain
/// moves in ramps rather than steps.
/// </summary>
public sealed class Limiter
{
    public const float Ceiling = 0.98f;

    private readonly int _look;
    private readonly float[] _delay;     // stereo frames, ring
    private readonly float[] _need;      // needed gain of the last look-ahead + 1 frames, ring
    private readonly float[] _held;      // released minimum per frame, ring for the average
    private readonly float _release;
    private int _at, _needAt;
    private float _released = 1f;
    private double _sum;

    public Limiter(int rate, float lookAheadSeconds = 0.003f, float releaseSeconds = 0.15f)
    {
        _look = Math.Max(1, (int)(rate * lookAheadSeconds));
        _delay = new float[_look * 2];
        // One more than the delay, so the window always holds the frame about to leave.
        _need = new float[_look + 1];
        _held = new float[_look];
        Array.Fill(_need, 1f);
        Array.Fill(_held, 1f);
        _sum = _look;
        // Per frame, the gain recovers this fraction of the way back to 1.
        _release = 1f - MathF.Exp(-1f / (rate * releaseSeconds));
    }

    /// <summary>Gain applied to the last frame that left (1 when nothing is being held down).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Limits interleaved stereo in place (the output lags the input by the look-ahead).</summary>
    public void Process(Span<float> stereo)
    {
        for (var f = 0; f + 1 < stereo.Length; f += 2)
        {
            float l = stereo[f], r = stereo[f + 1];
            if (!float.IsFinite(l)) l = 0;
            if (!float.IsFinite(r)) r = 0;
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            _need[_needAt] = peak > Ceiling ? Ceiling / peak : 1f;
            _needAt = _needAt + 1 == _need.Length ? 0 : _needAt + 1;

            var min = 1f;
            for (var i = 0; i < _need.Length; i++) if (_need[i] < min) min = _need[i];
            _released = MathF.Min(min, _released + (1f - _released) * _release);

            _sum += _released - _held[_at];
            _held[_at] = _released;
            var gain = (float)Math.Min(1.0, _sum / _look);

            float outL = _delay[_at * 2], outR = _delay[_at * 2 + 1];
            _delay[_at * 2] = l;
            _delay[_at * 2 + 1] = r;
            _at = _at + 1 == _look ? 0 : _at + 1;

            Gain = gain;
            stereo[f] = Math.Clamp(outL * gain, -Ceiling, Ceiling);
            stereo[f + 1] = Math.Clamp(outR * gain, -Ceiling, Ceiling);
        }
    }
}
