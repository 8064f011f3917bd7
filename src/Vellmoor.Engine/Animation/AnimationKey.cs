namespace Vellmoor.Engine;

/// <summary>
/// One key of a track. A linear key blends towards the next key; a stepped key holds its value until the next key.
/// Write keys as (time, value) pairs; use <see cref="Step"/> for a held one.
/// </summary>
public readonly struct AnimationKey<T>
{
    public readonly float time;
    public readonly T value;
    public readonly bool stepped;

    public AnimationKey(float time, T value, bool stepped = false)
    {
        this.time = time;
        this.value = value;
        this.stepped = stepped;
    }

    public static AnimationKey<T> Step(float time, T value) => new(time, value, true);

    public static implicit operator AnimationKey<T>((float time, T value) key) => new(key.time, key.value);

    public override string ToString() => $"{time:0.###}: {value}{(stepped ? " (stepped)" : "")}";
}

/// <summary>A named event on a clip, raised when playback passes its time.</summary>
public readonly record struct AnimationEvent(float time, string name);
