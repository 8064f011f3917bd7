using Vellmoor.Engine;
using Vellmoor.Engine.Procedural.Audio;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// Lows a laptop or phone speaker can carry. The part of a clip under about 140 Hz (a drone, a thud's body, a
/// heartbeat) is bent by a hard curve (a rectifier and a clipper) that gives it a row of harmonics, and those harmonics (with the
/// fundamental filtered back out) are added: a small speaker plays them and the ear hears the low note from them.
/// A clip without lows is left as it is; a loop's filters first run over its last half second, so its start
/// carries on from its end and the seam stays seamless.
/// </summary>
internal static class SmallSpeaker
{
    private const float LowHz = 140f;
    private const float Amount = 2.5f;
    private const float HarmonicsFrom = 180f;

    public static AudioClip Audible(AudioClip clip, bool loop)
    {
        var s = clip.Samples;
        var ch = clip.channels;
        var frames = clip.samples;
        var any = false;
        for (var c = 0; c < ch; c++)
        {
            var low = Filter(s, c, ch, frames, new StateVariableFilter(LowHz, 0.7f), loop, high: false);
            var peak = 0f;
            foreach (var v in low) peak = MathF.Max(peak, MathF.Abs(v));
            if (peak < 1e-4f) continue;
            any = true;
            // Even harmonics from y·|y|, odd from the soft clip; the fundamental is filtered out after.
            var bent = new float[frames];
            for (var i = 0; i < frames; i++)
            {
                var y = low[i] / peak;
                bent[i] = 0.5f * MathF.Abs(y) + 0.5f * MathF.Tanh(6f * y);
            }
            var over = Filter(bent, 0, 1, frames, new StateVariableFilter(HarmonicsFrom, 0.7f), loop, high: true);
            over = Filter(over, 0, 1, frames, new StateVariableFilter(HarmonicsFrom, 0.7f), loop, high: true);
            // The top of the harmonics rounded off, so the lows read as a warm body rather than a buzz.
            over = Filter(over, 0, 1, frames, new StateVariableFilter(1400, 0.7f), loop, high: false);
            for (var i = 0; i < frames; i++) s[i * ch + c] += over[i] * peak * Amount;
        }
        return any ? new AudioClip(clip.name, s, ch, clip.frequency) : clip;
    }

    private static float[] Filter(float[] s, int c, int ch, int frames, StateVariableFilter f, bool loop, bool high)
    {
        var outp = new float[frames];
        // Half a second is far past the memory of filters this low in Q.
        var lead = loop ? Math.Min(frames, Synth.RATE / 2) : 0;
        for (var j = -lead; j < frames; j++)
        {
            f.Process(s[(j < 0 ? j + frames : j) * ch + c]);
            if (j >= 0) outp[j] = high ? f.High : f.Low;
        }
        return outp;
    }
}
