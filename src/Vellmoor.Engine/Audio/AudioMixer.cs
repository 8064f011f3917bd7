namespace Vellmoor.Engine;

/// <summary>
/// Mixes what the audio registry says should sound into interleaved stereo for a sound device: each source's
/// clip and one-shots at their volume (mute, bus and master applied) and place, summed and held under full scale
/// by a <see cref="Limiter"/>. Every start, stop, pause and resume is a short ramp (<see cref="RampSeconds"/>), so
/// nothing clicks; a restart or a new clip fades the old sound out while the new one fades in.
/// <see cref="Update"/> runs on the game's thread after each frame and hands the mixer a snapshot;
/// <see cref="Render"/> may run on the device's thread and takes the latest one when it starts a block.
/// </summary>
public sealed class AudioMixer
{
    public const float RampSeconds = 0.02f;

    /// <summary>One thing that should sound now, as the game sees it.</summary>
    private readonly record struct Cue(object Key, AudioClip Clip, long Start, float From, bool Loop, float Pitch, float Gain, float Pan, bool Hold);

    private sealed class Playback
    {
        public required object Key;
        public required AudioClip Clip;
        public required long Start;
        public required Array Data;
        public required int Channels;
        public required int Frames;
        public double Position;
        public double Step;
        public bool Loop;
        public float Gain, GainTarget, Pan;
        public float Fade, FadeTarget = 1f;
        public bool Hold, Retiring, Ended;
    }

    private readonly int _rate;
    private readonly float _rampStep;
    private readonly float _gainEase;
    private readonly Limiter _limiter;
    private readonly List<Playback> _playing = new();
    private readonly Dictionary<object, Playback> _byKey = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private Cue[]? _pending;

    public AudioMixer(int rate = 44100)
    {
        if (rate <= 0) throw new ArgumentOutOfRangeException(nameof(rate));
        _rate = rate;
        _rampStep = 1f / (RampSeconds * rate);
        // Volume changes glide over a few milliseconds instead of jumping between blocks.
        _gainEase = 1f - MathF.Exp(-1f / (0.005f * rate));
        _limiter = new Limiter(rate);
    }

    public int Rate => _rate;

    /// <summary>Sounds being mixed, fading ones included.</summary>
    public int Playing { get { lock (_playing) return _playing.Count; } }

    /// <summary>Takes a snapshot of what should sound; call on the game's thread once per frame.</summary>
    public void Update()
    {
        var paused = AudioListener.pause;
        var cues = new List<Cue>();
        var sources = AudioSystem.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.clip is not { } clip || !s.isClipPlaying) continue;
            cues.Add(new Cue(s, clip, ((long)s.PlayCount << 32) | (uint)s.SeekCount, s.time, s.loop, s.pitch, s.effectiveVolume,
                s.panStereo, paused || s.isPaused));
        }
        var voices = AudioSystem.Voices;
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.finished) continue;
            cues.Add(new Cue(v, v.clip, 0, 0, false, v.source.pitch, v.effectiveVolume, v.source.panStereo, paused || v.source.isPaused));
        }
        Volatile.Write(ref _pending, cues.ToArray());
    }

    /// <summary>Fills interleaved stereo frames with the mix (silence when nothing sounds).</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (_playing)
        {
            var cues = Interlocked.Exchange(ref _pending, null);
            if (cues != null) Follow(cues);
            for (var i = 0; i < _playing.Count; i++) Mix(_playing[i], stereo);
            for (var i = _playing.Count - 1; i >= 0; i--)
            {
                var p = _playing[i];
                if (!p.Ended && !(p.Retiring && p.Fade <= 0)) continue;
                _playing.RemoveAt(i);
                if (_byKey.TryGetValue(p.Key, out var current) && ReferenceEquals(current, p) && p.Retiring) _byKey.Remove(p.Key);
            }
        }
        _limiter.Process(stereo);
    }

    private void Follow(Cue[] cues)
    {
        _seen.Clear();
        foreach (var c in cues)
        {
            _seen.Add(c.Key);
            if (_byKey.TryGetValue(c.Key, out var p) && p.Start == c.Start && ReferenceEquals(p.Clip, c.Clip))
            {
                p.GainTarget = c.Gain;
                p.Step = c.Pitch * c.Clip.frequency / _rate;
                p.Pan = c.Pan;
                p.Loop = c.Loop;
                p.Hold = c.Hold;
                p.FadeTarget = c.Hold ? 0 : 1;
                continue;
            }
            if (p != null) Retire(p);
            // The samples are taken once: a clip compacted meanwhile keeps its old array alive for this playback.
            var data = c.Clip.Data;
            var fresh = new Playback
            {
                Key = c.Key, Clip = c.Clip, Start = c.Start, Data = data, Channels = c.Clip.channels, Frames = c.Clip.samples,
                Position = Math.Clamp(c.From * (double)c.Clip.frequency, 0, c.Clip.samples),
                Step = c.Pitch * c.Clip.frequency / _rate, Loop = c.Loop, Gain = c.Gain, GainTarget = c.Gain, Pan = c.Pan,
                Hold = c.Hold, FadeTarget = c.Hold ? 0 : 1,
            };
            _byKey[c.Key] = fresh;
            _playing.Add(fresh);
        }
        foreach (var p in _playing)
            if (!_seen.Contains(p.Key) && !p.Retiring) Retire(p);
        foreach (var key in _byKey.Keys.Where(k => !_seen.Contains(k)).ToList())
            if (_byKey[key].Ended) _byKey.Remove(key);
    }

    private static void Retire(Playback p)
    {
        p.Retiring = true;
        p.Hold = false;
        p.FadeTarget = 0;
    }

    private void Mix(Playback p, Span<float> stereo)
    {
        if (p.Ended) return;
        var floats = p.Data as float[];
        var shorts = p.Data as short[];
        var ch = p.Channels;
        // Balance: the far side fades, the near side stays at full level, so a centred mono clip plays as before.
        float panL = MathF.Min(1, 1 - p.Pan), panR = MathF.Min(1, 1 + p.Pan);
        for (var f = 0; f + 1 < stereo.Length; f += 2)
        {
            if (p.Fade != p.FadeTarget)
                p.Fade = p.Fade < p.FadeTarget ? MathF.Min(p.FadeTarget, p.Fade + _rampStep) : MathF.Max(p.FadeTarget, p.Fade - _rampStep);
            if (p.Fade <= 0 && (p.Hold || p.Retiring)) return;
            p.Gain += (p.GainTarget - p.Gain) * _gainEase;
            if (p.Position >= p.Frames)
            {
                if (!p.Loop || p.Frames == 0) { p.Ended = true; return; }
                p.Position %= p.Frames;
            }
            var i0 = (int)p.Position;
            var frac = (float)(p.Position - i0);
            var i1 = i0 + 1 < p.Frames ? i0 + 1 : p.Loop ? 0 : i0;
            float l = Read(floats, shorts, i0 * ch, i1 * ch, frac);
            var r = ch > 1 ? Read(floats, shorts, i0 * ch + 1, i1 * ch + 1, frac) : l;
            var g = p.Gain * p.Fade;
            stereo[f] += l * g * panL;
            stereo[f + 1] += r * g * panR;
            p.Position += p.Step;
        }
    }

    private static float Read(float[]? floats, short[]? shorts, int a, int b, float frac)
    {
        if (floats != null) return floats[a] + (floats[b] - floats[a]) * frac;
        var x = shorts![a] / 32767f;
        return x + (shorts[b] / 32767f - x) * frac;
    }
}
