using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural.Audio;

namespace Vellmoor.Bench.Audio;

/// <summary>
/// One device buffer (1024 frames, 23 ms of sound) of a busy room's mix: looping music and twelve effects
/// through the limiter. The device thread waits on this; goal: under 1 ms, a twentieth of the buffer's time.
/// </summary>
[MemoryDiagnoser]
public class MixBenchmarks
{
    private readonly float[] _buffer = new float[1024 * 2];
    private AudioMixer _mixer = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Runtime.Reset();
        _mixer = new AudioMixer();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.clip = Synth.Drone(8f, 55, 1).Compact();
        music.loop = true;
        music.bus = AudioBus.Music;
        music.Play();
        // Looping, so every measured buffer mixes all of them however many the run asks for.
        var scream = Synth.Scream(2f, 2);
        for (var i = 0; i < 12; i++)
        {
            var effect = new GameObject("Effect").AddComponent<AudioSource>();
            effect.clip = scream;
            effect.loop = true;
            effect.volume = 0.5f;
            effect.panStereo = i / 6f - 1;
            effect.Play();
        }
        _mixer.Update();
    }

    [Benchmark]
    public float MixOneBuffer()
    {
        _mixer.Render(_buffer);
        return _buffer[0];
    }
}
