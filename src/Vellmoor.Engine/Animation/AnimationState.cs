namespace Vellmoor.Engine;

/// <summary>The playback of one clip on one player: its time, speed and play flag, and the tracks' bound targets.</summary>
public sealed class AnimationState
{
    internal object?[] targets;
    internal bool playing;
    internal bool bound;
    internal bool warnedUnbound;
    private float _time;

    public string name { get; }
    public AnimationClip clip { get; }
    public float speed = 1f;
    private WrapMode? _wrapMode;

    /// <summary>The clip's wrap mode unless set on this state.</summary>
    public WrapMode wrapMode
    {
        get => _wrapMode ?? clip.wrapMode;
        set => _wrapMode = value;
    }

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        targets = new object?[clip.tracks.Count];
    }

    internal AnimationState CopyForClone() => new(name, clip) { speed = speed, _wrapMode = _wrapMode };

    public float length => clip.length;
    public bool isPlaying => playing;

    /// <summary>Seconds into the clip; within one cycle for looping clips, within two for ping-pong.</summary>
    public float time
    {
        get => _time;
        set => _time = float.IsFinite(value) ? value : 0;
    }

    /// <summary><see cref="time"/> as a fraction of the length.</summary>
    public float normalizedTime
    {
        get { var l = length; return l > 0 ? _time / l : 0; }
        set => _time = value * length;
    }

    /// <summary>The clip time the tracks are sampled at.</summary>
    internal float LocalTime
    {
        get
        {
            var l = length;
            if (l <= 0) return 0;
            return wrapMode switch
            {
                WrapMode.Loop => Repeat(_time, l),
                WrapMode.PingPong => Mathf.PingPong(_time, l),
                _ => Mathf.Clamp(_time, 0, l),
            };
        }
    }

    internal static float Repeat(float t, float length)
    {
        var r = t % length;
        return r < 0 ? r + length : r;
    }

    /// <summary>Binds every track to its target under <paramref name="root"/>; true when all were found.</summary>
    internal bool Bind(Transform root)
    {
        var tracks = clip.tracks;
        if (targets.Length != tracks.Count) targets = new object?[tracks.Count];
        var all = true;
        for (var i = 0; i < tracks.Count; i++)
        {
            targets[i] = tracks[i].Resolve(root);
            all &= targets[i] != null;
        }
        bound = true;
        return all;
    }

    internal void Sample(float localTime)
    {
        var tracks = clip.tracks;
        for (var i = 0; i < targets.Length && i < tracks.Count; i++)
        {
            var t = targets[i];
            if (t == null || t is Component { IsDestroyed: true } || t is GameObject { IsDestroyed: true }) continue;
            tracks[i].Apply(t, localTime);
        }
    }

    public override string ToString() => $"{name} {_time:0.###}/{length:0.###}{(playing ? " playing" : "")}";
}
