namespace Vellmoor.Engine.Procedural.Audio;

/// <summary>
/// Room music that loops without a seam: a drone bed, a whisper of wind, and sparse piano notes from a
/// minor scale on a slow beat. Notes ringing past the end continue at the start and the wind is filtered
/// around the ring, so the last sample leads straight into the first.
/// </summary>
public static class MusicLoop
{
    // Natural minor over two octaves, as semitones above the root.
    private static readonly int[] Scale = [0, 2, 3, 5, 7, 8, 10, 12, 14, 15, 17, 19];

    /// <param name="rootNote">Key of the piece, as a note name ("a3", "d", ...).</param>
    public static AudioClip Render(string name, float seconds = 16f, int seed = 0, string rootNote = "a3", float volume = 0.6f)
    {
        var s = new float[Synth.SampleCount(seconds)];
        if (s.Length == 0) return new AudioClip(name, s, 1, Synth.RATE);
        var root = Synth.NoteFrequency(rootNote);

        Synth.RenderDrone(s, root / 4, seed, 0.18f, loop: true);
        Wind(s, seed, 0.05f);

        var beats = Math.Max(4, (int)Math.Round(seconds / 1.2f));
        var beatSamples = (double)s.Length / beats;
        for (var b = 0; b < beats; b++)
        {
            if (Hash.Unit(b, seed) > 0.55f) continue;
            var degree = Scale[(int)(Hash.Unit(b, seed + 1) * Scale.Length) % Scale.Length];
            var f = root * MathF.Pow(2, degree / 12f);
            var gain = 0.12f + 0.1f * Hash.Unit(b, seed + 2);
            Synth.RenderPiano(s, (int)(b * beatSamples), f, gain, wrap: true, maxSeconds: MathF.Min(4f, seconds));
        }
        return Synth.Finish(name, s, volume);
    }

    /// <summary>Band-passed noise whose filter runs twice around the buffer, so its state at the end is the one the start was made with.</summary>
    private static void Wind(float[] dst, int seed, float gain)
    {
        var noise = new NoiseSource(seed + 77);
        var raw = new float[dst.Length];
        for (var i = 0; i < raw.Length; i++) raw[i] = noise.Next();
        var band = new StateVariableFilter(420, 1.5f);
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < raw.Length; i++)
            {
                band.Process(raw[i]);
                if (pass == 1) dst[i] += band.Band * gain;
            }
    }
}
