using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;
using static Vellmoor.Game.Content.Sound.LoopKit;

namespace Vellmoor.Game.Content.Sound;

/// <summary>The room tracks of the middle of the house, each a seamless loop of <see cref="MiddleRoomsSound.MusicSeconds"/>.</summary>
internal static class MiddleMusic
{
    private const float TAU = MathF.PI * 2;
    private static int Length => Synth.SampleCount(MiddleRoomsSound.MusicSeconds);

    /// <summary>Bubbling, an electric hum with slow beating, a glassy whole-tone arpeggio.</summary>
    public static AudioClip Lab()
    {
        var n = Length; var s = new float[n];
        float h1 = Whole(60, n), h2 = Whole(120, n), h3 = Whole(120.4f, n), buzz = Whole(180, n);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / RATE;
            s[i] += 0.05f * MathF.Sin(TAU * h1 * t) + 0.03f * MathF.Sin(TAU * h2 * t) + 0.03f * MathF.Sin(TAU * h3 * t) + 0.01f * MathF.Sin(TAU * buzz * t);
        }
        // Bubbles: short rising chirps at random, thicker in bursts.
        for (var k = 0; k < 420; k++)
        {
            var at = (int)(Hash.Unit(k, 501) * n);
            var hz = 300 + 900 * Hash.Unit(k, 502);
            var len = Synth.SampleCount(0.03f + 0.05f * Hash.Unit(k, 503));
            var b = new float[len];
            for (var i = 0; i < len; i++) { var t = (float)i / RATE; b[i] = MathF.Sin(TAU * hz * t * (1 + 6 * t)) * MathF.Sin(MathF.PI * i / len); }
            Add(s, at, b, 0.05f + 0.05f * Hash.Unit(k, 504));
        }
        // The arpeggio: whole-tone steps up and down, a phrase every four seconds, resting now and then.
        string[] tones = ["c5", "d5", "e5", "f#5", "g#5", "a#5", "c6"];
        var phrases = (int)(MiddleRoomsSound.MusicSeconds / 4);
        for (var ph = 0; ph < phrases; ph++)
        {
            if (Hash.Unit(ph, 510) < 0.3f) continue;
            var start = ph * (n / phrases);
            for (var j = 0; j < 6; j++)
            {
                var idx = (int)(Hash.Unit(ph * 10 + j, 511) * tones.Length);
                var note = Bell(Note(tones[idx]), 1.6f, 0.5f, [1f, 2.76f, 5.4f], [1f, 0.4f, 0.15f]);
                Add(s, start + j * RATE / 4, note, 0.08f);
            }
        }
        return Clip(MiddleRoomsSound.LabMusic, s, 0.6f);
    }

    /// <summary>A heartbeat at 60 beats a minute, slow breathing, a sub-bass drone.</summary>
    public static AudioClip Cellar()
    {
        var n = Length;
        var drone = Synth.Drone(MiddleRoomsSound.MusicSeconds, 36.7f, 601, loop: true, volume: 1f).Samples;
        var s = new float[n];
        for (var i = 0; i < n; i++) s[i] = drone[i] * 0.3f;
        var lub = Knock(52, 0.35f, 0.09f, 602, 0.2f);
        var dub = Knock(44, 0.35f, 0.08f, 603, 0.2f);
        var beats = (int)MiddleRoomsSound.MusicSeconds;
        for (var b = 0; b < beats; b++) { Add(s, b * (n / beats), lub, 0.6f); Add(s, b * (n / beats) + RATE * 28 / 100, dub, 0.4f); }
        // Breathing: airy noise swelling in and out, one breath every four seconds.
        var air = RingNoise(n, 604, 900, 0.8f);
        var breath = Whole(0.25f, n);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / RATE;
            var e = MathF.Max(0, MathF.Sin(TAU * breath * t));
            s[i] += air[i] * e * e * 0.25f;
        }
        return Clip(MiddleRoomsSound.CellarMusic, s, 0.6f);
    }

    /// <summary>Whispers (noise through wandering voice formants) drifting left and right, distant thumps; in stereo.</summary>
    public static AudioClip Corridor()
    {
        var n = Length;
        var left = new float[n]; var right = new float[n];
        var bed = Synth.Drone(MiddleRoomsSound.MusicSeconds, 41.2f, 701, loop: true, volume: 1f).Samples;
        for (var i = 0; i < n; i++) { left[i] = bed[i] * 0.15f; right[i] = bed[i] * 0.15f; }
        for (var k = 0; k < 40; k++)
        {
            var len = Synth.SampleCount(0.6f + 1.2f * Hash.Unit(k, 702));
            var w = new float[len];
            var src = new NoiseSource(703 + k);
            var f1 = new StateVariableFilter(700, 5); var f2 = new StateVariableFilter(1800, 7);
            for (var i = 0; i < len; i++)
            {
                var t = (float)i / RATE;
                if ((i & 31) == 0) { f1.Tune(500 + 500 * Noise.Value(t * 6, k), 5); f2.Tune(1500 + 900 * Noise.Value(t * 7, k + 50), 7); }
                var x = src.Next();
                f1.Process(x); f2.Process(x);
                var syll = 0.5f + 0.5f * MathF.Sin(TAU * (5 + 3 * Hash.Unit(k, 704)) * t);
                w[i] = (f1.Band + 0.7f * f2.Band) * syll * MathF.Sin(MathF.PI * i / len);
            }
            var pan = Hash.Unit(k, 705);
            var at = (int)(Hash.Unit(k, 706) * n);
            Add(left, at, w, 0.35f * (1 - pan)); Add(right, at, w, 0.35f * pan);
        }
        for (var k = 0; k < 9; k++)
        {
            var thump = Knock(38, 0.8f, 0.18f, 720 + k, 0.6f);
            var at = (int)((k + 0.3f * Hash.Unit(k, 721)) * n / 9);
            var pan = Hash.Unit(k, 722);
            Add(left, at, thump, 0.5f * (1 - pan * 0.5f)); Add(right, at, thump, 0.5f * (0.5f + pan * 0.5f));
        }
        var s = new float[n * 2];
        for (var i = 0; i < n; i++) { s[2 * i] = left[i]; s[2 * i + 1] = right[i]; }
        return Clip(MiddleRoomsSound.CorridorMusic, s, 0.6f, channels: 2);
    }

    // Note times pulled slightly early and late by a slow swell that sums to nothing over the loop, so
    // the tune drags and hurries while the loop keeps its length.
    private static int Warped(double t, double seconds, double depth) => (int)((t + depth * Math.Sin(2 * Math.PI * 2 * t / seconds) / (2 * Math.PI * 2 / seconds)) * RATE);

    /// <summary>A detuned music box (square and sine blended) going round its tune, dragging and hurrying.</summary>
    public static AudioClip Nursery()
    {
        var n = Length; var s = new float[n];
        string[] tune = ["e5", "g5", "b5", "g5", "a5", "f#5", "d5", "f#5", "e5", "g5", "b5", "e6", "d6", "b5", "a5", "f#5"];
        var notes = (int)(MiddleRoomsSound.MusicSeconds / 0.5f);
        for (var k = 0; k < notes; k++)
        {
            if (k % 32 >= 28) continue;
            var hz = Note(tune[k % tune.Length]);
            var tone = Bell(hz, 1.8f, 0.6f, [1f, 3f, 4.1f], [1f, 0.25f, 0.12f], detune: 0.012f * (Hash.Unit(k, 801) - 0.5f));
            var square = Reed(hz * 0.5f, 0.4f, 0, k);
            var at = Warped(k * 0.5, MiddleRoomsSound.MusicSeconds, 0.06);
            Add(s, at, tone, 0.16f); Add(s, at, square, 0.02f);
        }
        var air = RingNoise(n, 802, 300, 0.7f, low: true);
        for (var i = 0; i < n; i++) s[i] += air[i] * 0.04f;
        return Clip(MiddleRoomsSound.NurseryMusic, s, 0.55f);
    }

    /// <summary>A crackly waltz in three on a thin reedy band: bass on one, chords on two and three.</summary>
    public static AudioClip Waltz()
    {
        var n = Length; var s = new float[n];
        const float beat = 0.5f;
        var bars = (int)(MiddleRoomsSound.MusicSeconds / (3 * beat));
        string[][] chords = [["a2", "c4", "e4"], ["e2", "b3", "g#4"], ["a2", "c4", "e4"], ["d3", "f4", "a4"], ["e2", "b3", "d4"], ["a2", "c4", "e4"], ["d3", "f4", "a4"], ["e2", "g#3", "b3"]];
        string[] melody = ["e5", "c5", "a4", "b4", "g#4", "e4", "c5", "a4", "e5", "f5", "d5", "a4", "d5", "b4", "g#4", "a4", "c5", "e5", "f5", "a5", "d5", "b4", "g#4", "e4"];
        for (var b = 0; b < bars; b++)
        {
            var ch = chords[b % chords.Length];
            var start = b * 3 * beat;
            Add(s, (int)(start * RATE), Reed(Note(ch[0]), 0.45f, 0.004f, b), 0.3f);
            for (var k = 1; k < 3; k++) foreach (var tone in ch[1..]) Add(s, (int)((start + k * beat) * RATE), Reed(Note(tone), 0.3f, 0.004f, b + k), 0.12f);
            for (var k = 0; k < 3; k++) Add(s, (int)((start + k * beat) * RATE), Reed(Note(melody[(b * 3 + k) % melody.Length]), k == 0 ? 0.9f : 0.45f, 0.01f, b * 7 + k), 0.22f);
        }
        // The record's thin sound: high and low cut, then the crackle.
        var band = new StateVariableFilter(1400, 0.5f);
        for (var pass = 0; pass < 2; pass++) for (var i = 0; i < n; i++) { band.Process(s[i]); if (pass == 1) s[i] = band.Band * 1.5f + s[i] * 0.2f; }
        Crackle(s, 811, 0.08f);
        return Clip(MiddleRoomsSound.WaltzRecord, s, 0.6f);
    }

    /// <summary>A music-box lullaby in a minor key, slow, under crackle.</summary>
    public static AudioClip Lullaby()
    {
        var n = Length; var s = new float[n];
        string[] tune = ["a4", "c5", "e5", "c5", "d5", "b4", "g#4", "b4", "a4", "c5", "e5", "a5", "g#5", "e5", "b4", "e5", "f5", "e5", "d5", "c5", "b4", "c5", "a4", "a4"];
        const float step = 0.75f;
        var count = (int)(MiddleRoomsSound.MusicSeconds / step);
        for (var k = 0; k < count; k++)
        {
            var hz = Note(tune[k % tune.Length]);
            Add(s, (int)(k * step * RATE), Bell(hz, 2.2f, 0.8f, [1f, 3f, 5.2f], [1f, 0.22f, 0.08f]), 0.2f);
            if (k % 4 == 0) Add(s, (int)(k * step * RATE), Bell(hz / 4, 2.8f, 1.2f, [1f, 2f], [1f, 0.2f]), 0.12f);
        }
        Crackle(s, 821, 0.06f);
        return Clip(MiddleRoomsSound.LullabyRecord, s, 0.55f);
    }
}
