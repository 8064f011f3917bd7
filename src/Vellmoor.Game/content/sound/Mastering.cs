using Vellmoor.Engine;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// The last step every clip goes through: brought to its kind's loudness. A clip too peaky to get there under
/// full scale is held down by a look-ahead limiter and raised again, a few rounds, so it meets its target rather
/// than staying quiet. A loop is limited round its ring (its last half second is fed in before its start), so the
/// limiter comes into the start in the state the end leaves it and the seam stays seamless.
/// </summary>
internal static class Mastering
{
    public const float Ceiling = 0.95f;
    private const int Rounds = 8;

    public static AudioClip Master(AudioClip clip, SoundKind kind, bool loop)
    {
        var target = SoundKinds.Target(kind);
        var result = Loudness.Normalize(clip, target, Ceiling);
        for (var round = 0; round < Rounds; round++)
        {
            var now = Loudness.Integrated(result);
            if (!double.IsFinite(now) || now >= target - 0.3) break;
            var s = result.Samples;
            var gain = (float)Math.Pow(10, (target - now + 0.2) / 20);
            for (var i = 0; i < s.Length; i++) s[i] *= gain;
            result = new AudioClip(clip.name, Limit(s, clip.channels, clip.frequency, loop), clip.channels, clip.frequency);
        }
        return result;
    }

    /// <summary>The samples under the ceiling, in time with the input (the limiter's look-ahead taken back out).</summary>
    private static float[] Limit(float[] s, int channels, int rate, bool loop)
    {
        var limiter = new Limiter(rate, releaseSeconds: 0.06f);
        var frames = s.Length / channels;
        var lag = Math.Max(1, (int)(rate * 0.003f));
        // A loop's end goes in first and its first frames once more at the end, so what is kept has the ring's state
        // behind it; half a second is many times the limiter's memory (its release and look-ahead).
        var from = loop ? Math.Min(frames, rate / 2) : 0;
        var fed = from + frames + (loop ? lag : 0);
        var stereo = new float[(from + frames + lag) * 2];
        for (var j = 0; j < fed; j++)
        {
            var i = ((j - from) % frames + frames) % frames;
            var l = s[i * channels];
            stereo[j * 2] = l;
            stereo[j * 2 + 1] = channels > 1 ? s[i * channels + 1] : l;
        }
        limiter.Process(stereo);
        var k = Ceiling / Limiter.Ceiling;
        var outp = new float[s.Length];
        for (var i = 0; i < frames; i++)
        {
            outp[i * channels] = stereo[(from + i + lag) * 2] * k;
            if (channels > 1) outp[i * channels + 1] = stereo[(from + i + lag) * 2 + 1] * k;
        }
        return outp;
    }
}
