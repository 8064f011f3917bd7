namespace Vellmoor.Engine.Procedural.Audio;

/// <summary>
/// A resonant two-pole filter with low, band and high outputs. It stays stable while its cutoff is swept
/// every sample, which the creaks, the scream's formants and the wind need.
/// </summary>
public struct StateVariableFilter
{
    private float _ic1, _ic2, _a1, _a2, _a3, _k;

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public StateVariableFilter(float cutoff, float q) : this() => Tune(cutoff, q);

    public void Tune(float cutoff, float q)
    {
        var fc = Math.Clamp(cutoff, 10f, Synth.RATE * 0.45f);
        var g = MathF.Tan(MathF.PI * fc / Synth.RATE);
        _k = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float x)
    {
        var v3 = x - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2; Band = v1; High = x - _k * v1 - v2;
        return v2;
    }
}
