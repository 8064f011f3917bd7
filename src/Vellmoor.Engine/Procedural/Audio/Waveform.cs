namespace Vellmoor.Engine.Procedural.Audio;

/// <summary>The basic periodic shapes a tone can have (noise for untuned hits).</summary>
public enum Waveform { Sine, Square, Saw, Triangle, Noise }
