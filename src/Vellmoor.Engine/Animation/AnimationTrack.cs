namespace Vellmoor.Engine;

public enum TrackKind { LocalPosition, LocalRotation, LocalScale, Color, Alpha, Active, Sprite }

/// <summary>
/// Keys for one property of one object, found by a slash-separated path of child names from the player's object
/// ("" is the player's own object). A player binds each track to its target once per play, then samples without
/// allocating.
/// </summary>
public abstract class AnimationTrack
{
    public string path { get; }
    public TrackKind kind { get; }

    protected AnimationTrack(string path, TrackKind kind)
    {
        this.path = path ?? "";
        this.kind = kind;
    }

    /// <summary>Time of the last key.</summary>
    public abstract float endTime { get; }

    /// <summary>The object the track writes to under <paramref name="root"/>, or null when it is missing.</summary>
    internal object? Resolve(Transform root)
    {
        var node = path.Length == 0 ? root : root.Find(path);
        if (node == null) return null;
        return kind switch
        {
            TrackKind.LocalPosition or TrackKind.LocalRotation or TrackKind.LocalScale => node,
            TrackKind.Color => node.gameObject.GetComponent<ITintable>(),
            TrackKind.Alpha => (object?)node.gameObject.GetComponent<IFadable>() ?? node.gameObject.GetComponent<ITintable>(),
            TrackKind.Active => node.gameObject,
            TrackKind.Sprite => node.gameObject.GetComponent<ISpriteTarget>(),
            _ => null,
        };
    }

    internal abstract void Apply(object target, float time);

    public override string ToString() => $"{kind} \"{path}\"";
}

/// <summary>A track of keys sorted by time, evaluated by binary search.</summary>
public abstract class KeyedTrack<T> : AnimationTrack
{
    private readonly AnimationKey<T>[] _keys;

    protected KeyedTrack(string path, TrackKind kind, AnimationKey<T>[] keys) : base(path, kind)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        _keys = (AnimationKey<T>[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.time.CompareTo(b.time));
    }

    public ReadOnlySpan<AnimationKey<T>> keys => _keys;
    public override float endTime => _keys[^1].time;

    /// <summary>Whether values of this kind can blend; those that cannot (flags, pictures) always step.</summary>
    protected virtual bool Blends => true;
    protected abstract T Blend(T a, T b, float t);

    public T Evaluate(float time)
    {
        var k = _keys;
        if (time <= k[0].time) return k[0].value;
        if (time >= k[^1].time) return k[^1].value;
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (k[mid].time <= time) lo = mid; else hi = mid;
        }
        var a = k[lo];
        if (a.stepped || !Blends) return a.value;
        var b = k[hi];
        var span = b.time - a.time;
        return span <= 0 ? b.value : Blend(a.value, b.value, (time - a.time) / span);
    }
}
