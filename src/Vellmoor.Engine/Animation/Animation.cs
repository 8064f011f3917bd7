namespace Vellmoor.Engine;

/// <summary>
/// The clip player of an object: holds clips by name with one default <see cref="clip"/>, plays one at a time,
/// advances in LateUpdate on game time and writes the sampled keys to the object and its children.
/// <para>
/// Playing a clip stops the others (they rewind, leaving their targets where they were). Playing a clip that is
/// already playing carries on without rewinding; a stopped clip starts from its beginning. A Once clip samples its
/// last key when it reaches the end and stops; ClampForever holds the last key and stays playing until stopped.
/// Disabling the player stops it, so nothing waits forever on a hidden object.
/// </para>
/// Events on the clip raise <see cref="onEvent"/> and call every <see cref="IAnimationEventReceiver"/> on this object.
/// </summary>
public sealed class Animation : Behaviour
{
    public const string UnknownClipLog = "Animation: no clip named '{0}' on '{1}'.";
    public const string UnboundTrackLog = "Animation: clip '{0}' on '{1}' has no target for track {2}.";

    // A clip shorter than a frame may wrap many times in one step; its events fire for this many cycles at most.
    private const int MaxEventCyclesPerStep = 4;
    private const float EndTolerance = 1e-4f;

    private List<AnimationState> _states = new();
    private AnimationClip? _clip;
    private bool _autoPlayed;
    private int _playId;

    /// <summary>Plays the default clip when the player is enabled the first time.</summary>
    public bool playAutomatically = true;
    /// <summary>Multiplies the speed of every clip on this player.</summary>
    public float speed = 1f;

    /// <summary>Raised with the event's name each time playback passes a clip event.</summary>
    public event Action<string>? onEvent;

    /// <summary>The default clip, played by <see cref="Play()"/>; setting it adds it to the player.</summary>
    public AnimationClip? clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value != null && FindState(value.name) == null) _states.Add(new AnimationState(value.name, value));
        }
    }

    /// <summary>Length in seconds of the default clip (0 without one).</summary>
    public float length => _clip?.length ?? 0;

    public bool isPlaying
    {
        get
        {
            for (var i = 0; i < _states.Count; i++) if (_states[i].playing) return true;
            return false;
        }
    }

    public bool IsPlaying(string clipName) => FindState(clipName)?.playing ?? false;

    /// <summary>The state of the named clip, or null when the player has no such clip.</summary>
    public AnimationState? this[string clipName] => FindState(clipName);

    public AnimationClip? GetClip(string clipName) => FindState(clipName)?.clip;
    public int GetClipCount() => _states.Count;
    public IReadOnlyList<AnimationState> states => _states;

    /// <summary>Adds a clip under its own name or <paramref name="clipName"/>, replacing one of the same name; the first becomes the default.</summary>
    public void AddClip(AnimationClip newClip, string? clipName = null)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        var n = clipName ?? newClip.name;
        var i = IndexOf(n);
        var state = new AnimationState(n, newClip);
        if (i >= 0)
        {
            if (ReferenceEquals(_clip, _states[i].clip)) _clip = newClip;
            _states[i] = state;
        }
        else _states.Add(state);
        _clip ??= newClip;
    }

    public void RemoveClip(string clipName)
    {
        var i = IndexOf(clipName);
        if (i < 0) return;
        if (ReferenceEquals(_clip, _states[i].clip)) _clip = null;
        _states.RemoveAt(i);
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play()
    {
        if (_clip == null)
        {
            Log.Warning(string.Format(UnknownClipLog, "(default)", SafeName));
            return false;
        }
        return Play(_clip.name);
    }

    /// <summary>Plays the named clip, stopping the others; false (and a log line) when the player has no such clip.</summary>
    public bool Play(string clipName)
    {
        var state = FindState(clipName);
        if (state == null)
        {
            Log.Warning(string.Format(UnknownClipLog, clipName, SafeName));
            return false;
        }
        if (IsDestroyed) return false;
        _autoPlayed = true;
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!ReferenceEquals(s, state) && s.playing) { s.playing = false; s.time = 0; }
        }
        if (state.playing) return true;
        _playId++;
        if (!state.Bind(transform) && !state.warnedUnbound)
        {
            state.warnedUnbound = true;
            for (var i = 0; i < state.targets.Length; i++)
                if (state.targets[i] == null)
                    Log.Warning(string.Format(UnboundTrackLog, state.clip.name, SafeName, state.clip.tracks[i]));
        }
        state.time = state.speed * speed < 0 ? state.length : 0;
        state.playing = true;
        _fresh = state;
        state.Sample(state.LocalTime);
        return true;
    }

    // The state that started since the last step: its first step includes events at its start time.
    private AnimationState? _fresh;

    /// <summary>Stops every clip and rewinds it; targets keep their current values.</summary>
    public void Stop()
    {
        for (var i = 0; i < _states.Count; i++) { _states[i].playing = false; _states[i].time = 0; }
        _playId++;
    }

    public void Stop(string clipName)
    {
        var s = FindState(clipName);
        if (s == null) return;
        s.playing = false;
        s.time = 0;
        _playId++;
    }

    /// <summary>Sets every clip back to its start; a playing clip goes on from there.</summary>
    public void Rewind()
    {
        for (var i = 0; i < _states.Count; i++) RewindState(_states[i]);
    }

    public void Rewind(string clipName)
    {
        var s = FindState(clipName);
        if (s != null) RewindState(s);
    }

    private void RewindState(AnimationState s)
    {
        s.time = s.speed * speed < 0 ? s.length : 0;
        if (s.playing) { _fresh = s; s.Sample(s.LocalTime); }
    }

    /// <summary>Writes the current pose of the playing clips to their targets now.</summary>
    public void Sample()
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].playing) _states[i].Sample(_states[i].LocalTime);
    }

    protected internal override void OnEnable()
    {
        if (!_autoPlayed && playAutomatically && _clip != null) Play();
    }

    protected internal override void Start()
    {
        // A player added at run time gets its clip after it was enabled: it plays on its first frame instead.
        if (!_autoPlayed && playAutomatically && _clip != null) Play();
        _autoPlayed = true;
    }

    protected internal override void OnDisable()
    {
        for (var i = 0; i < _states.Count; i++) { _states[i].playing = false; _states[i].time = 0; }
    }

    protected internal override void LateUpdate() => Step(Time.deltaTime);

    /// <summary>Advances the playing clips by <paramref name="dt"/> seconds of game time (LateUpdate does this).</summary>
    internal void Step(float dt)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.playing) Advance(s, dt);
        }
    }

    private void Advance(AnimationState s, float dt)
    {
        var fresh = ReferenceEquals(_fresh, s);
        if (fresh) _fresh = null;
        var rate = s.speed * speed;
        var len = s.length;
        var from = s.time;
        var to = from + dt * rate;
        var id = _playId;

        if (s.wrapMode is WrapMode.Once or WrapMode.ClampForever)
        {
            // Frame times summed in floats fall a hair short of round ends; a tenth of a millisecond counts as there.
            var ended = rate >= 0 ? to >= len - EndTolerance : to <= EndTolerance;
            to = ended ? (rate >= 0 ? len : 0) : Mathf.Clamp(to, 0, len);
            s.time = to;
            s.Sample(to);
            // A held clip sits at its end: its events fired when it got there.
            if (to != from || fresh)
            {
                if (rate >= 0) FireForward(s, from, to, ended, id);
                else FireBackward(s, to, from, ended, id);
            }
            if (ended && s.wrapMode == WrapMode.Once && id == _playId && s.playing)
            {
                s.playing = false;
                s.time = 0;
            }
            return;
        }

        if (len <= 0)
        {
            s.Sample(0);
            return;
        }
        var period = s.wrapMode == WrapMode.PingPong ? 2 * len : len;
        s.time = AnimationState.Repeat(to, period);
        s.Sample(s.LocalTime);
        // Looping clips raise events only while running forwards.
        if (rate > 0) FireCycles(s, from, to, len, id);
    }

    // Forward sweep of looping time [from, to). Each cycle, or each leg of a ping-pong, fires the events it passes;
    // a leg's start belongs to it and its end to the next leg, so a turning point fires once.
    private void FireCycles(AnimationState s, float from, float to, float len, int id)
    {
        if (s.clip.events.Count == 0) return;
        var k = (int)MathF.Floor(from / len);
        var last = (int)MathF.Floor(to / len);
        if (last - k > MaxEventCyclesPerStep) { k = last - MaxEventCyclesPerStep; from = k * len; }
        var loop = s.wrapMode == WrapMode.Loop;
        for (; k <= last; k++)
        {
            var start = k * len;
            var lo = MathF.Max(from, start) - start;
            var hi = MathF.Min(to, start + len) - start;
            if (hi <= lo) continue;
            var complete = to >= start + len;
            if (!loop && (k & 1) == 1) FireBackward(s, len - hi, len - lo, false, id);
            else FireForward(s, lo, hi, loop && complete, id);
            if (id != _playId || !s.playing) return;
        }
    }

    // Events with from <= time < to, and at 'to' itself when the sweep ends there.
    private void FireForward(AnimationState s, float from, float to, bool includeTo, int id)
    {
        var events = s.clip.events;
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].time;
            if (t < from || t > to || (t == to && !includeTo && to > from)) continue;
            Raise(events[i].name);
            if (id != _playId || !s.playing) return;
        }
    }

    // Events passed while time runs down from 'to' to 'from' (from < time <= to, and 'from' itself at the end), latest first.
    private void FireBackward(AnimationState s, float from, float to, bool includeFrom, int id)
    {
        var events = s.clip.events;
        for (var i = events.Count - 1; i >= 0; i--)
        {
            var t = events[i].time;
            if (t > to || t < from || (t == from && !includeFrom && to > from)) continue;
            Raise(events[i].name);
            if (id != _playId || !s.playing) return;
        }
    }

    private void Raise(string eventName)
    {
        try { onEvent?.Invoke(eventName); } catch (Exception e) { Runtime.ReportException(e); }
        var comps = gameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IAnimationEventReceiver r || comps[i].IsDestroyed) continue;
            try { r.OnAnimationEvent(eventName); } catch (Exception e) { Runtime.ReportException(e); }
        }
    }

    private AnimationState? FindState(string clipName)
    {
        var i = IndexOf(clipName);
        return i >= 0 ? _states[i] : null;
    }

    private int IndexOf(string clipName)
    {
        for (var i = 0; i < _states.Count; i++) if (_states[i].name == clipName) return i;
        return -1;
    }

    private string SafeName => IsDestroyed ? "(destroyed)" : gameObject.name;

    internal override void OnCloned()
    {
        base.OnCloned();
        var copies = new List<AnimationState>(_states.Count);
        foreach (var s in _states) copies.Add(s.CopyForClone());
        _states = copies;
        _autoPlayed = false;
        _fresh = null;
        onEvent = null;
    }
}
