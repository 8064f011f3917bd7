namespace Vellmoor.Engine;

/// <summary>
/// Plays an audio clip, and layered one-shots, from its object. The playback position advances on real (unscaled)
/// time, so sounds go on while the game is slowed or paused by the time scale; it freezes under
/// <see cref="Pause"/> or <see cref="AudioListener.pause"/>. A non-looping clip stops at its end. The position first
/// advances in the frame after the one the sound started in, as a real sound starts when that frame is presented.
/// Disabling the source stops it; with <see cref="playOnAwake"/> it plays its clip each time it is enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const string NoClipLog = "AudioSource: no clip to play on '{0}'.";
    public const string InactiveLog = "AudioSource: cannot play '{0}' on '{1}', which is not active.";

    private AudioClip? _clip;
    private bool _playing;
    private bool _paused;
    private float _time;
    private int _startFrame = -1;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private AudioBus _bus = AudioBus.Effects;
    private float _pan;
    private List<AudioVoice> _voices = new();
    private List<int> _voiceStartFrames = new();

    internal bool registered;
    internal bool changeQueued;

    public bool playOnAwake = true;

    /// <summary>Bumped on every change a backend must mirror (also counted by the play, stop, pause and seek counters).</summary>
    public int Version { get; private set; }
    public int PlayCount { get; private set; }
    public int StopCount { get; private set; }
    public int PauseCount { get; private set; }
    public int SeekCount { get; private set; }

    /// <summary>The clip; changing it stops what is playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_playing) StopMain();
            _clip = value;
            _time = 0;
            Changed();
        }
    }

    public bool loop { get => _loop; set { if (_loop != value) { _loop = value; Changed(); } } }
    /// <summary>0..1.</summary>
    public float volume { get => _volume; set { var v = Mathf.Clamp01(value); if (v != _volume) { _volume = v; Changed(); } } }
    /// <summary>Playback rate; 1 is normal, 0 holds the position.</summary>
    public float pitch { get => _pitch; set { var v = MathF.Max(0, float.IsFinite(value) ? value : 1); if (v != _pitch) { _pitch = v; Changed(); } } }
    public bool mute { get => _mute; set { if (_mute != value) { _mute = value; Changed(); } } }
    /// <summary>Place between the speakers, −1 (left) to 1 (right); 0 plays a mono clip equally on both.</summary>
    public float panStereo { get => _pan; set { var v = Math.Clamp(float.IsFinite(value) ? value : 0, -1f, 1f); if (v != _pan) { _pan = v; Changed(); } } }
    /// <summary>The bus it plays in; its volume applies to the clip and the one-shots.</summary>
    public AudioBus bus { get => _bus; set { if (_bus != value) { _bus = value; Changed(); } } }

    /// <summary>Seconds into the clip; setting it seeks (clamped to the clip).</summary>
    public float time
    {
        get
        {
            if (_loop && _clip is { IsMade: false } && _time > 0) { var len = _clip.length; if (len > 0) _time %= len; }
            return _time;
        }
        set
        {
            var len = _clip?.length ?? 0;
            var v = Mathf.Clamp(float.IsFinite(value) ? value : 0, 0, len);
            _time = v;
            SeekCount++;
            Changed();
        }
    }

    /// <summary>Playing, or with one-shots sounding, and not paused by <see cref="Pause"/>.</summary>
    public bool isPlaying => (_playing || _voices.Count > 0) && !_paused;
    public bool isPaused => _paused;
    /// <summary>Whether the clip itself (not a one-shot) is playing or paused mid-way.</summary>
    public bool isClipPlaying => _playing;
    public IReadOnlyList<AudioVoice> voices => _voices;

    /// <summary>Volume to play at now: mute, the bus's volume and the master volume applied.</summary>
    public float effectiveVolume => _mute ? 0 : _volume * AudioListener.GetBusVolume(_bus) * AudioListener.volume;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (_clip == null) { Log.Warning(string.Format(NoClipLog, SafeName)); return; }
        if (!CanPlay(_clip)) return;
        _playing = true;
        _paused = false;
        _time = 0;
        _startFrame = Time.frameCount;
        PlayCount++;
        Version++;
        AudioSystem.NotePlay(this);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source is playing, at its volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) { Log.Warning(string.Format(NoClipLog, SafeName)); return; }
        if (!CanPlay(oneShot)) return;
        var v = new AudioVoice(this, oneShot, MathF.Max(0, volumeScale));
        _voices.Add(v);
        _voiceStartFrames.Add(Time.frameCount);
        PlayCount++;
        Version++;
        AudioSystem.AddVoice(v);
    }

    /// <summary>Stops the clip and every one-shot; the position goes back to the start.</summary>
    public void Stop()
    {
        var any = _playing || _paused || _voices.Count > 0;
        _paused = false;
        ClearVoices();
        if (_playing) StopMain();
        else if (any) { StopCount++; Version++; AudioSystem.NoteStop(this); }
        _time = 0;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (_paused || (!_playing && _voices.Count == 0)) return;
        _paused = true;
        PauseCount++;
        Version++;
        AudioSystem.NotePause(this);
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        PauseCount++;
        Version++;
        AudioSystem.NotePause(this);
    }

    protected internal override void Awake() => AudioSystem.Register(this);

    protected internal override void OnEnable()
    {
        if (playOnAwake && _clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        ClearVoices();
        AudioSystem.Unregister(this);
    }

    protected internal override void LateUpdate() => Advance(Time.unscaledDeltaTime);

    internal void Advance(float realSeconds)
    {
        if (_paused || AudioListener.pause) return;
        var dt = realSeconds * _pitch;
        var frame = Time.frameCount;
        if (_playing && _startFrame != frame && _clip != null)
        {
            _time += dt;
            // A looping clip nothing has made yet (nothing mixes it) wraps once it is: the same place either way.
            if (!_loop || _clip.IsMade)
            {
                var len = _clip.length;
                // Less than one sample left is the end (frame times summed in floats fall a hair short).
                if (_time >= len - 1f / _clip.frequency)
                {
                    if (_loop && len > 0) _time %= len;
                    else { StopMain(); _time = 0; }
                }
            }
        }
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voiceStartFrames[i] == frame) continue;
            var v = _voices[i];
            v.time += dt;
            if (v.time < v.clip.length - 1f / v.clip.frequency) continue;
            _voices.RemoveAt(i);
            _voiceStartFrames.RemoveAt(i);
            StopCount++;
            Version++;
            AudioSystem.RemoveVoice(v);
        }
    }

    private bool CanPlay(AudioClip c)
    {
        if (IsDestroyed || !isActiveAndEnabled || !awoken)
        {
            Log.Warning(string.Format(InactiveLog, c.name, SafeName));
            return false;
        }
        return true;
    }

    private void StopMain()
    {
        _playing = false;
        StopCount++;
        Version++;
        AudioSystem.NoteStop(this);
    }

    private void ClearVoices()
    {
        for (var i = _voices.Count - 1; i >= 0; i--) AudioSystem.RemoveVoice(_voices[i]);
        _voices.Clear();
        _voiceStartFrames.Clear();
    }

    private void Changed()
    {
        Version++;
        AudioSystem.MarkChanged(this);
    }

    private string SafeName => IsDestroyed ? "(destroyed)" : gameObject.name;

    internal override void OnCloned()
    {
        base.OnCloned();
        _playing = _paused = false;
        _time = 0;
        _startFrame = -1;
        _voices = new List<AudioVoice>();
        _voiceStartFrames = new List<int>();
        registered = changeQueued = false;
        Version = PlayCount = StopCount = PauseCount = SeekCount = 0;
    }
}
