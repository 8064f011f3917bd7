namespace Vellmoor.Engine;

/// <summary>Sound data in main memory: interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    private static int _nextId;

    public string name;
    public int frequency { get; }
    public int channels { get; }
    public float[] Samples { get; }
    public int Id { get; } = Interlocked.Increment(ref _nextId);

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
    {
        if (channels <= 0 || frequency <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name;
        Samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>Sample frames (samples per channel).</summary>
    public int samples => Samples.Length / channels;
    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    public override string ToString() => name;
}
