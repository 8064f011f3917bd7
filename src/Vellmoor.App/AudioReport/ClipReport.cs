using System.Globalization;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.App.AudioReport;

/// <summary>
/// `--audio-report DIR`: makes every clip the game registers, writes each to DIR as a 16-bit wave file and a
/// spectrogram, and prints a line per clip: length, peak, integrated loudness, the band-limit check (off-harmonic
/// energy above 3 kHz), its kind and target, and what a speaker without lows loses; then what the check reads on the
/// engine's band-limited waves for scale, and a walk through the rooms mixed by the game's mixer (<see cref="WalkMix"/>).
/// </summary>
internal static class ClipReport
{
    public const string Option = "--audio-report";

    private static IEnumerable<string> ClipNames() => GameSound.ClipNames;

    public static int Run(string dir)
    {
        GameSound.InstallLazy();
        Directory.CreateDirectory(dir);
        var names = ClipNames().ToArray();
        var lines = new string?[names.Length];
        Parallel.For(0, names.Length, i =>
        {
            var clip = GameAudio.Clip(names[i]);
            if (clip == null) { lines[i] = $"{names[i],-28} (no clip)"; return; }
            WriteWav(clip, Path.Combine(dir, names[i] + ".wav"));
            Spectrogram.Write(clip, Path.Combine(dir, names[i] + ".png"));
            var kind = SoundKinds.Of(names[i]);
            lines[i] = Line(names[i], clip) + string.Create(CultureInfo.InvariantCulture, $" {kind,6} {SoundKinds.Target(kind),7:0.0} {Show(SmallSpeakerLoss(clip)),10}");
        });
        Console.WriteLine($"{"clip",-28} {"seconds",8} {"peak dBFS",10} {"LUFS",7} {"off-harm dB",12} {"kind",6} {"target",7} {"small spk",10}");
        foreach (var line in lines) Console.WriteLine(line);
        // What the check reads on the engine's own band-limited waves, for scale.
        foreach (var (wave, hz) in new[] { (Waveform.Saw, 110f), (Waveform.Saw, 940f), (Waveform.Square, 440f) })
            Console.WriteLine(Line($"(engine {wave.ToString().ToLowerInvariant()} {hz:0} Hz)", Synth.Tone(hz, 1f, wave)));
        return WalkMix.Run(dir);
    }

    private static string Line(string name, AudioClip clip)
    {
        var s = clip.Samples;
        var peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        var mono = new float[clip.samples];
        for (var i = 0; i < mono.Length; i++)
            for (var c = 0; c < clip.channels; c++) mono[i] += s[i * clip.channels + c] / clip.channels;
        var lufs = Loudness.Integrated(s, clip.channels, clip.frequency);
        var alias = BandLimitCheck.OffHarmonicDb(mono, clip.frequency);
        return string.Create(CultureInfo.InvariantCulture,
            $"{name,-28} {clip.length,8:0.000} {Db(peak),10:0.0} {Show(lufs),7} {ShowCheck(alias),12}");
    }

    /// <summary>How much quieter the clip is through a speaker that plays nothing under 150 Hz (LU, negative).</summary>
    internal static double SmallSpeakerLoss(AudioClip clip)
    {
        var s = clip.Samples;
        var cut = new float[s.Length];
        for (var c = 0; c < clip.channels; c++)
        {
            var a = new StateVariableFilter(150, 0.7f);
            var b = new StateVariableFilter(150, 0.7f);
            for (var i = c; i < s.Length; i += clip.channels)
            {
                a.Process(s[i]);
                b.Process(a.High);
                cut[i] = b.High;
            }
        }
        return Loudness.Integrated(cut, clip.channels, clip.frequency) - Loudness.Integrated(s, clip.channels, clip.frequency);
    }

    private static string ShowCheck(double? db) => db switch
    {
        null => "-",
        < -60 => "<-60",
        { } v => v.ToString("0.0", CultureInfo.InvariantCulture),
    };

    private static double Db(float v) => v > 0 ? 20 * Math.Log10(v) : double.NegativeInfinity;
    private static string Show(double v) => double.IsFinite(v) ? v.ToString("0.0", CultureInfo.InvariantCulture) : "-inf";

    internal static void WriteWav(AudioClip clip, string path)
    {
        var pcm = new short[clip.SampleValues];
        clip.CopyPcm16(pcm);
        using var w = new BinaryWriter(File.Create(path));
        var bytes = pcm.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)clip.channels); w.Write(clip.frequency);
        w.Write(clip.frequency * clip.channels * 2); w.Write((short)(clip.channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (var v in pcm) w.Write(v);
    }
}
