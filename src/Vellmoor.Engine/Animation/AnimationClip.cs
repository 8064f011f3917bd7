namespace Vellmoor.Engine;

/// <summary>
/// A named, timed set of keyframe tracks and events that an <see cref="Animation"/> plays. Clips are shared data:
/// one clip can play on many objects at once, each player binding the tracks to its own children.
/// </summary>
/// <example><code>
/// var open = new AnimationClip("InventoryOpen")
///     .AddPosition("Panel", (0f, new Vector3(0, -8)), (0.3f, new Vector3(0, -5)))
///     .AddEvent(0.3f, "Opened");
/// </code></example>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public string name;
    public WrapMode wrapMode;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name;
        this.wrapMode = wrapMode;
    }

    public IReadOnlyList<AnimationTrack> tracks => _tracks;
    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Length in seconds: as set, otherwise the time of the last key or event.</summary>
    public float length
    {
        get
        {
            if (_length is { } l) return l;
            var end = 0f;
            for (var i = 0; i < _tracks.Count; i++) end = MathF.Max(end, _tracks[i].endTime);
            if (_events.Count > 0) end = MathF.Max(end, _events[^1].time);
            return end;
        }
        set => _length = value < 0 ? 0 : value;
    }

    public AnimationClip AddTrack(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return this;
    }

    public AnimationClip AddPosition(string path, params AnimationKey<Vector3>[] keys) => AddTrack(new LocalPositionTrack(path, keys));
    public AnimationClip AddRotation(string path, params AnimationKey<float>[] keys) => AddTrack(new LocalRotationTrack(path, keys));
    public AnimationClip AddScale(string path, params AnimationKey<Vector3>[] keys) => AddTrack(new LocalScaleTrack(path, keys));
    public AnimationClip AddColor(string path, params AnimationKey<Color>[] keys) => AddTrack(new ColorTrack(path, keys));
    public AnimationClip AddAlpha(string path, params AnimationKey<float>[] keys) => AddTrack(new AlphaTrack(path, keys));
    public AnimationClip AddActive(string path, params AnimationKey<bool>[] keys) => AddTrack(new ActiveTrack(path, keys));
    public AnimationClip AddSprite(string path, params AnimationKey<Sprite?>[] keys) => AddTrack(new SpriteTrack(path, keys));

    /// <summary>Adds an event raised when playback passes <paramref name="time"/>; events at one time keep their order.</summary>
    public AnimationClip AddEvent(float time, string eventName)
    {
        var e = new AnimationEvent(MathF.Max(0, time), eventName);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].time > e.time) i--;
        _events.Insert(i, e);
        return this;
    }

    public override string ToString() => name;
}
