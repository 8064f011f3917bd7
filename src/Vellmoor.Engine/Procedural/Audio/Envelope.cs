namespace Vellmoor.Engine.Procedural.Audio;

/// <summary>
/// Attack, decay, sustain, release in seconds (sustain is a level 0..1). The note is held until
/// <c>release</c> seconds before the end of the clip, so every clip ends in silence.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.005f, 0.25f, 0.0f, 0.05f);
    public static readonly Envelope Pad = new(0.4f, 0.3f, 0.8f, 0.6f);
    public static readonly Envelope Beep = new(0.005f, 0.02f, 0.9f, 0.02f);

    /// <summary>Level at time t of a clip <paramref name="length"/> seconds long.</summary>
    public float Level(float t, float length)
    {
        var releaseAt = MathF.Max(0, length - Release);
        var held = Held(MathF.Min(t, releaseAt));
        if (t < releaseAt) return held;
        return Release <= 0 ? 0 : held * MathF.Max(0, 1 - (t - releaseAt) / Release);
    }

    private float Held(float t)
    {
        if (t < Attack) return Attack <= 0 ? 1 : t / Attack;
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }
}
