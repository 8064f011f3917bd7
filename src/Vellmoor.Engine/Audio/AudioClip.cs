namespace Vellmoor.Engine;

/// <summary>
/// Sound data in main memory, interleaved. A clip starts as float samples in -1..1, the form synthesis and mixing
/// work in; <see cref="Compact"/> turns a finished clip into 16-bit samples, half the memory and exactly what the
/// sound device plays, so clips kept for a long time are stored that way.
/// </summary>
public sealed class AudioClip
{
    private static int _nextId;

    // Either float[] (being made) or short[] (compact); read once per use so a concurrent Compact is harmless.
    private volatile Array _data;
    // Set for a clip made on first use: what makes it. Cleared (under the gate) once made.
    private volatile Func<AudioClip?>? _make;
    private readonly object? _gate;
    private int _frequency, _channels;
    // Sample frames a clip made on first use will have (0: not known), so its length is read without making it;
    // given up front or measured once, by what is cheaper than the making.
    private int _declaredFrames;
    private Func<int>? _measure;

    public string name;
    public int frequency { get { if (KnownFrames() == 0) Made(); return _frequency; } }
    public int channels { get { Made(); return _channels; } }
    public int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>
    /// A clip whose samples are made the first time anything reads them (its length, its samples, the mixer): a scene
    /// can hand out all its sounds while only the ones that play cost their synthesis. A maker that returns null makes
    /// a clip of silence one sample long.
    /// </summary>
    public static AudioClip Later(string name, Func<AudioClip?> make) => new(name, make, 0, 0, null);

    /// <summary>
    /// A clip made on first use whose length is known before it is made: its length, sample frames and frequency are
    /// read without making it (a scene that waits for a track to end pays nothing when nothing mixes it). Making a
    /// clip of another length is a fault in its maker and fails loudly.
    /// </summary>
    public static AudioClip Later(string name, Func<AudioClip?> make, int frames, int frequency)
    {
        if (frames <= 0 || frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frames), "A declared clip length must be positive.");
        return new(name, make, frames, frequency, null);
    }

    /// <summary>
    /// A clip made on first use whose length is found by <paramref name="measureFrames"/>, once, when it is first
    /// asked for: cheaper than the making (say, the dry sound alone, before its room and loudness are put to it).
    /// </summary>
    public static AudioClip Later(string name, Func<AudioClip?> make, Func<int> measureFrames, int frequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        return new(name, make, 0, frequency, measureFrames);
    }

    private AudioClip(string name, Func<AudioClip?> make, int frames, int frequency, Func<int>? measure)
    {
        this.name = name;
        _data = Array.Empty<float>();
        _gate = new object();
        _make = make;
        _declaredFrames = frames;
        _frequency = frequency;
        _measure = measure;
    }

    // The frames known without making the clip (declared or measured); 0 when only the making tells.
    private int KnownFrames()
    {
        if (_declaredFrames > 0 || _measure == null) return _declaredFrames;
        lock (_gate!)
        {
            if (_measure != null && _make != null) _declaredFrames = Math.Max(1, _measure());
            _measure = null;
        }
        return _declaredFrames;
    }

    /// <summary>False only for a clip made on first use that nothing has read yet.</summary>
    public bool IsMade => _make == null;

    private void Made()
    {
        if (_make == null) return;
        lock (_gate!)
        {
            var make = _make;
            if (make == null) return;
            var clip = make() ?? new AudioClip(name, new float[1]);
            _measure = null;
            if (_declaredFrames > 0 && (clip.samples != _declaredFrames || clip.frequency != _frequency))
                throw new InvalidOperationException($"Clip '{name}' was declared {_declaredFrames} frames at {_frequency} Hz but made {clip.samples} at {clip.frequency} Hz.");
            _channels = clip.channels;
            _frequency = clip.frequency;
            _data = clip.Data;
            _make = null;
        }
    }

    private Array Stored { get { Made(); return _data; } }

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
    {
        if (channels <= 0 || frequency <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name;
        _data = samples;
        _channels = channels;
        _frequency = frequency;
    }

    /// <summary>
    /// The float samples. For a clip still being made this is its own array (writing to it changes the clip); for a
    /// compact clip it is a fresh copy decoded from the 16-bit samples.
    /// </summary>
    public float[] Samples
    {
        get
        {
            var data = Stored;
            if (data is float[] f) return f;
            var pcm = (short[])data;
            var copy = new float[pcm.Length];
            for (var i = 0; i < pcm.Length; i++) copy[i] = pcm[i] / 32767f;
            return copy;
        }
    }

    public bool IsCompact => Stored is short[];

    /// <summary>The stored samples as they are (float[] or short[]), for the mixer to read without copying.</summary>
    internal Array Data => Stored;

    /// <summary>Number of interleaved values (sample frames × channels).</summary>
    public int SampleValues => Stored.Length;

    /// <summary>Stores the clip as 16-bit samples from now on; a no-op when it already is.</summary>
    public AudioClip Compact()
    {
        if (Stored is float[] f) _data = ToPcm16(f);
        return this;
    }

    /// <summary>Writes the clip as 16-bit samples, the device's form, into <paramref name="into"/> (one value each).</summary>
    public void CopyPcm16(Span<short> into)
    {
        var data = Stored;
        if (data is short[] pcm) { pcm.AsSpan().CopyTo(into); return; }
        var f = (float[])data;
        for (var i = 0; i < f.Length; i++) into[i] = ToPcm16(f[i]);
    }

    /// <summary>Sample frames (samples per channel).</summary>
    public int samples => KnownFrames() is > 0 and var known ? known : Stored.Length / channels;
    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    public override string ToString() => name;

    private static short[] ToPcm16(float[] f)
    {
        var pcm = new short[f.Length];
        for (var i = 0; i < f.Length; i++) pcm[i] = ToPcm16(f[i]);
        return pcm;
    }

    private static short ToPcm16(float s)
    {
        if (!float.IsFinite(s)) return 0;
        return (short)Math.Clamp((int)MathF.Round(s * 32767f), short.MinValue + 1, short.MaxValue);
    }
}
