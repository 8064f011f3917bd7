using System.Numerics;
using Vellmoor.Engine;
using Vellmoor.Engine.Imaging;

namespace Vellmoor.App.AudioReport;

/// <summary>
/// A clip's spectrogram as a PNG: time left to right, 0 Hz at the bottom to half the rate at the top on a linear
/// scale (so folded partials show as lines running against the harmonics), 90 dB of range from black to yellow.
/// </summary>
internal static class Spectrogram
{
    private const int N = 2048, Height = 256, MaxWidth = 900;
    private const double RangeDb = 90;

    public static void Write(AudioClip clip, string path)
    {
        var s = clip.Samples;
        var ch = clip.channels;
        var frames = clip.samples;
        var mono = new float[frames];
        for (var i = 0; i < frames; i++) for (var c = 0; c < ch; c++) mono[i] += s[i * ch + c] / ch;
        var hop = Math.Max(128, frames / MaxWidth);
        var width = Math.Max(1, (frames - N) / hop + 1);
        var db = new double[width, Height];
        var window = new double[N];
        for (var i = 0; i < N; i++) window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / N);
        var buf = new Complex[N];
        var top = double.NegativeInfinity;
        for (var x = 0; x < width; x++)
        {
            for (var i = 0; i < N; i++) { var j = x * hop + i; buf[i] = j < frames ? mono[j] * window[i] : 0; }
            Spectrum.Fft(buf);
            for (var y = 0; y < Height; y++)
            {
                var p = 0.0;
                for (var k = y * (N / 2) / Height; k < (y + 1) * (N / 2) / Height; k++) p = Math.Max(p, buf[k].Magnitude * buf[k].Magnitude);
                db[x, y] = p > 0 ? 10 * Math.Log10(p) : double.NegativeInfinity;
                top = Math.Max(top, db[x, y]);
            }
        }
        var rgba = new byte[width * Height * 4];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < Height; y++)
            {
                var v = Math.Clamp((db[x, y] - top + RangeDb) / RangeDb, 0, 1);
                var at = ((Height - 1 - y) * width + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = Heat(v);
            }
        File.WriteAllBytes(path, PngCodec.Encode(new Texture2D(width, Height, rgba, clip.name)));
    }

    /// <summary>Black, purple, red, orange, yellow as the level rises.</summary>
    private static (byte, byte, byte, byte) Heat(double v)
    {
        var r = Math.Clamp(v * 2.2 - 0.3, 0, 1);
        var g = Math.Clamp(v * 2 - 1, 0, 1);
        var b = Math.Clamp(v < 0.4 ? v * 2 : 1.6 - v * 2, 0, 1);
        return ((byte)(r * 255), (byte)(g * 255), (byte)(b * 255), 255);
    }
}
