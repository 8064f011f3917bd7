namespace Vellmoor.Engine.Procedural.Audio;

/// <summary>
/// A small room: eight damped feedback combs in parallel and four all-passes in series per side, the right side's
/// delays a little longer than the left's so the tail is wide. <see cref="Process"/> runs it sample by sample;
/// <see cref="Apply"/> gives a clip its room as a new stereo clip.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTuning = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassTuning = [556, 441, 341, 225];
    private const int Spread = 23;
    private const float InputGain = 0.015f;

    private readonly Side _left, _right;
    private readonly float _wet, _dry;

    /// <param name="roomSize">0 (a cupboard) to 1 (a hall): how long the tail rings.</param>
    /// <param name="damping">0 (hard walls) to 1 (soft): how fast the highs die away.</param>
    /// <param name="wet">Level of the room against the dry sound, 0..1.</param>
    public Reverb(float roomSize = 0.5f, float damping = 0.5f, float wet = 0.25f, int rate = Synth.RATE)
    {
        var feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0, 1);
        var damp = 0.4f * Math.Clamp(damping, 0, 1);
        var scale = rate / 44100f;
        _left = new Side(scale, 0, feedback, damp);
        _right = new Side(scale, Spread, feedback, damp);
        _wet = Math.Clamp(wet, 0, 1);
        _dry = 1 - _wet * 0.5f;
    }

    public (float Left, float Right) Process(float left, float right)
    {
        var input = (left + right) * InputGain;
        return (left * _dry + _left.Process(input) * _wet, right * _dry + _right.Process(input) * _wet);
    }

    /// <summary>
    /// The clip in the room, stereo. A one-shot gets <paramref name="tailSeconds"/> more to ring out in; a loop keeps its
    /// length and its tail runs on into its own start (it is played through twice, the second time is kept), so the
    /// seam stays seamless.
    /// </summary>
    public static AudioClip Apply(AudioClip clip, float roomSize = 0.5f, float damping = 0.5f, float wet = 0.25f,
        float tailSeconds = 1.5f, bool loop = false)
    {
        var src = clip.Samples;
        var ch = clip.channels;
        var frames = clip.samples;
        var outFrames = loop ? frames : frames + (int)(Math.Max(0, tailSeconds) * clip.frequency);
        var dst = new float[outFrames * 2];
        var room = new Reverb(roomSize, damping, wet, clip.frequency);
        for (var pass = loop ? 0 : 1; pass < 2; pass++)
            for (var i = 0; i < outFrames; i++)
            {
                float l = 0, r = 0;
                if (i < frames)
                {
                    l = src[i * ch];
                    r = ch > 1 ? src[i * ch + 1] : l;
                }
                var (a, b) = room.Process(l, r);
                if (pass == 1) { dst[i * 2] = a; dst[i * 2 + 1] = b; }
            }
        if (!loop) FadeTail(dst, clip.frequency);
        return new AudioClip(clip.name, dst, 2, clip.frequency);
    }

    /// <summary>A clip placed between the speakers, −1 (left) to 1 (right), as a stereo clip; the near side keeps its level.</summary>
    public static AudioClip Pan(AudioClip clip, float pan)
    {
        var p = Math.Clamp(float.IsFinite(pan) ? pan : 0, -1f, 1f);
        float gl = MathF.Min(1, 1 - p), gr = MathF.Min(1, 1 + p);
        var src = clip.Samples;
        var ch = clip.channels;
        var dst = new float[clip.samples * 2];
        for (var i = 0; i < clip.samples; i++)
        {
            var l = src[i * ch];
            var r = ch > 1 ? src[i * ch + 1] : l;
            dst[i * 2] = l * gl;
            dst[i * 2 + 1] = r * gr;
        }
        return new AudioClip(clip.name, dst, 2, clip.frequency);
    }

    /// <summary>The last 50 ms of a tail fade out, so a cut-short ring doesn't click.</summary>
    private static void FadeTail(float[] stereo, int rate)
    {
        var frames = stereo.Length / 2;
        var n = Math.Min(frames, rate / 20);
        for (var i = 0; i < n; i++)
        {
            var k = (float)i / n;
            stereo[(frames - 1 - i) * 2] *= k;
            stereo[(frames - 1 - i) * 2 + 1] *= k;
        }
    }

    private sealed class Side
    {
        private readonly float[][] _comb;
        private readonly float[] _combStore;
        private readonly int[] _combAt;
        private readonly float[][] _all;
        private readonly int[] _allAt;
        private readonly float _feedback, _damp;

        public Side(float scale, int spread, float feedback, float damp)
        {
            _comb = CombTuning.Select(t => new float[Math.Max(1, (int)((t + spread) * scale))]).ToArray();
            _combStore = new float[CombTuning.Length];
            _combAt = new int[CombTuning.Length];
            _all = AllPassTuning.Select(t => new float[Math.Max(1, (int)((t + spread) * scale))]).ToArray();
            _allAt = new int[AllPassTuning.Length];
            _feedback = feedback;
            _damp = damp;
        }

        public float Process(float input)
        {
            var sum = 0f;
            for (var c = 0; c < _comb.Length; c++)
            {
                var buf = _comb[c];
                var y = buf[_combAt[c]];
                // A one-pole low-pass in the loop: each round trip loses a little more of the highs.
                _combStore[c] = y * (1 - _damp) + _combStore[c] * _damp;
                buf[_combAt[c]] = input + _combStore[c] * _feedback;
                if (++_combAt[c] == buf.Length) _combAt[c] = 0;
                sum += y;
            }
            for (var a = 0; a < _all.Length; a++)
            {
                var buf = _all[a];
                var held = buf[_allAt[a]];
                buf[_allAt[a]] = sum + held * 0.5f;
                sum = held - sum;
                if (++_allAt[a] == buf.Length) _allAt[a] = 0;
            }
            return sum;
        }
    }
}
