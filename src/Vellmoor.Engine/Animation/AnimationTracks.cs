/*
 * Samples keyed values at a given time and writes them to one property of an already bound target.
 * Apply calls the inherited Evaluate, which finds the keys around the time and calls back into
 * Blend when the values can mix. The target must be the non-null object Resolve returned for the
 * same track kind, since most Apply methods cast it unchecked.
 */
namespace Vellmoor.Engine;

// The track kinds a clip can hold. Each writes one property of its bound target.

public sealed class LocalPositionTrack(string path, AnimationKey<Vector3>[] keys) : KeyedTrack<Vector3>(path, TrackKind.LocalPosition, keys)
{
    /// <summary>
    /// Needs no clamping: Evaluate returns the end keys' values itself, so t stays from 0 up to 1.
    /// </summary>
    protected override Vector3 Blend(Vector3 a, Vector3 b, float t) => Vector3.LerpUnclamped(a, b, t);
    internal override void Apply(object target, float time) => ((Transform)target).localPosition = Evaluate(time);
}

/// <summary>Local rotation about z in degrees; blends numerically, so 0 to 360 is one full turn.</summary>
public sealed class LocalRotationTrack(string path, AnimationKey<float>[] keys) : KeyedTrack<float>(path, TrackKind.LocalRotation, keys)
{
    /// <summary>
    /// Takes no shortest path: halfway from 350 to 10 is 180, so a short turn across zero needs
    /// keys 350 and 370.
    /// </summary>
    protected override float Blend(float a, float b, float t) => Mathf.LerpUnclamped(a, b, t);
    internal override void Apply(object target, float time)
    {
        var tr = (Transform)target;
        // Read back so that x and y survive the write; only z is animated.
        var e = tr.localEulerAngles;
        tr.localEulerAngles = new Vector3(e.x, e.y, Evaluate(time));
    }
}

public sealed class LocalScaleTrack(string path, AnimationKey<Vector3>[] keys) : KeyedTrack<Vector3>(path, TrackKind.LocalScale, keys)
{
    protected override Vector3 Blend(Vector3 a, Vector3 b, float t) => Vector3.LerpUnclamped(a, b, t);
    internal override void Apply(object target, float time) => ((Transform)target).localScale = Evaluate(time);
}

/// <summary>The whole colour, alpha included, of a tintable target.</summary>
public sealed class ColorTrack(string path, AnimationKey<Color>[] keys) : KeyedTrack<Color>(path, TrackKind.Color, keys)
{
    protected override Color Blend(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    internal override void Apply(object target, float time) => ((ITintable)target).color = Evaluate(time);
}

/// <summary>Group alpha of a fadable target when it has one, otherwise the alpha of its colour.</summary>
public sealed class AlphaTrack(string path, AnimationKey<float>[] keys) : KeyedTrack<float>(path, TrackKind.Alpha, keys)
{
    protected override float Blend(float a, float b, float t) => Mathf.LerpUnclamped(a, b, t);
    internal override void Apply(object target, float time)
    {
        var v = Evaluate(time);
        // Same preference as Resolve. The colour branch rereads the current colour, so red, green
        // and blue are kept.
        if (target is IFadable f) f.alpha = v;
        else if (target is ITintable c) c.color = c.color.WithAlpha(v);
    }
}

public sealed class ActiveTrack(string path, AnimationKey<bool>[] keys) : KeyedTrack<bool>(path, TrackKind.Active, keys)
{
    /// <summary>
    /// Makes Evaluate return the earlier key before it reaches Blend: with false at 0 and true at
    /// 1, time 0.99 still gives false.
    /// </summary>
    protected override bool Blends => false;
    protected override bool Blend(bool a, bool b, float t) => a;
    internal override void Apply(object target, float time) => ((GameObject)target).SetActive(Evaluate(time));
}

public sealed class SpriteTrack(string path, AnimationKey<Sprite?>[] keys) : KeyedTrack<Sprite?>(path, TrackKind.Sprite, keys)
{
    /// <summary>
    /// Pictures hold until the next key's time; a null key is written as null.
    /// </summary>
    protected override bool Blends => false;
    protected override Sprite? Blend(Sprite? a, Sprite? b, float t) => a;
    internal override void Apply(object target, float time) => ((ISpriteTarget)target).sprite = Evaluate(time);
}
