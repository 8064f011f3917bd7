using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the nursery.</summary>
internal static class Scene8ChidrensRoomSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.NurseryMusic, Nursery, LoopSeconds, Bar: 2f),
        new(ClipNames.RecordWaltzMusic, Waltz, WaltzBars * WaltzBar, Bar: WaltzBar),
        new(ClipNames.RecordLullabyMusic, Lullaby, LullabyNotes * LullabyStep, Bar: 4 * LullabyStep),
        new(ClipNames.MusicBoxChime, MusicBoxChime),
        new(ClipNames.WallCrash, WallCrash),
    ];

    /// <summary>A detuned music box (square and sine blended) going round its tune, dragging and hurrying.</summary>
    private static AudioClip Nursery()
    {
        var n = LoopLength; var s = new float[n];
        string[] tune = ["e5", "g5", "b5", "g5", "a5", "f#5", "d5", "f#5", "e5", "g5", "b5", "e6", "d6", "b5", "a5", "f#5"];
        var notes = (int)(LoopSeconds / 0.5f);
        for (var k = 0; k < notes; k++)
        {
            if (k % 32 >= 28) continue;
            var hz = Note(tune[k % tune.Length]);
            var tone = Bell(hz, 1.8f, 0.6f, [1f, 3f, 4.1f], [1f, 0.25f, 0.12f], detune: 0.012f * (Hash.Unit(k, 801) - 0.5f));
            var square = Reed(hz * 0.5f, 0.4f, 0, k);
            var at = Warped(k * 0.5, LoopSeconds, 0.06);
            AddAt(s, at, tone, 0.16f); AddAt(s, at, square, 0.02f);
        }
        var air = RingNoiseBuffer(n, 802, 300, 0.7f, low: true);
        for (var i = 0; i < n; i++) s[i] += air[i] * 0.04f;
        return Clip(ClipNames.NurseryMusic, s, 0.55f);
    }

    // The waltz: six rounds of its eight-bar progression, three half-second beats a bar.
    private const int WaltzBars = 48;
    private const float WaltzBar = 1.5f;
    // The lullaby: its 24-note tune four times over, a note every three quarters of a second.
    private const int LullabyNotes = 96;
    private const float LullabyStep = 0.75f;

    // The waltz tune's notes and the note a third under each in A harmonic minor, for its harmonised rounds.
    private static readonly Dictionary<string, string> ThirdBelow = new()
    {
        ["a5"] = "f5", ["f5"] = "d5", ["e5"] = "c5", ["d5"] = "b4", ["c5"] = "a4", ["b4"] = "g#4", ["a4"] = "f4", ["g#4"] = "e4", ["e4"] = "c4",
    };

    /// <summary>
    /// A crackly waltz in three on a thin reedy band: bass on one, chords on two and three. Its six rounds differ:
    /// the tune alone, then an octave up, then with a line a third under it, then the band drops out but for the bass,
    /// then all together, then a last round that thins out into the turn back to the start.
    /// </summary>
    private static AudioClip Waltz()
    {
        var n = Synth.SampleCount(WaltzBars * WaltzBar); var s = new float[n];
        const float beat = WaltzBar / 3;
        const int bars = WaltzBars;
        string[][] chords = [["a2", "c4", "e4"], ["e2", "b3", "g#4"], ["a2", "c4", "e4"], ["d3", "f4", "a4"], ["e2", "b3", "d4"], ["a2", "c4", "e4"], ["d3", "f4", "a4"], ["e2", "g#3", "b3"]];
        string[] melody = ["e5", "c5", "a4", "b4", "g#4", "e4", "c5", "a4", "e5", "f5", "d5", "a4", "d5", "b4", "g#4", "a4", "c5", "e5", "f5", "a5", "d5", "b4", "g#4", "e4"];
        for (var b = 0; b < bars; b++)
        {
            var ch = chords[b % chords.Length];
            var start = b * 3 * beat;
            AddAt(s, (int)(start * RATE), Reed(Note(ch[0]), 0.45f, 0.004f, b), 0.3f);
            for (var k = 1; k < 3; k++) foreach (var tone in ch[1..]) AddAt(s, (int)((start + k * beat) * RATE), Reed(Note(tone), 0.3f, 0.004f, b + k), 0.12f);
            var round = b / 8;
            for (var k = 0; k < 3; k++)
            {
                if (round == 5 && b % 8 >= 4 && k > 0) continue;
                var note = melody[(b * 3 + k) % melody.Length];
                var hz = Note(note) * (round == 1 ? 2 : 1);
                var at = (int)((start + k * beat) * RATE);
                var gain = round == 3 ? 0.12f : 0.22f;
                AddAt(s, at, Reed(hz, k == 0 ? 0.9f : 0.45f, 0.01f, b * 7 + k), gain);
                if (round is 2 or 4) AddAt(s, at, Reed(Note(ThirdBelow[note]), k == 0 ? 0.9f : 0.45f, 0.01f, b * 11 + k), gain * 0.5f);
            }
        }
        // The record's thin sound: high and low cut, then the crackle.
        var band = new StateVariableFilter(1400, 0.5f);
        for (var pass = 0; pass < 2; pass++) for (var i = 0; i < n; i++) { band.Process(s[i]); if (pass == 1) s[i] = band.Band * 1.5f + s[i] * 0.2f; }
        Crackle(s, 811, 0.08f);
        return Clip(ClipNames.RecordWaltzMusic, s, 0.6f);
    }

    /// <summary>
    /// A music-box lullaby in a minor key, slow, under crackle. Four times through the tune: bare, then with the low
    /// comb on every beat, then with an echo of each note an octave up, then bare again and softer.
    /// </summary>
    private static AudioClip Lullaby()
    {
        var n = Synth.SampleCount(LullabyNotes * LullabyStep); var s = new float[n];
        string[] tune = ["a4", "c5", "e5", "c5", "d5", "b4", "g#4", "b4", "a4", "c5", "e5", "a5", "g#5", "e5", "b4", "e5", "f5", "e5", "d5", "c5", "b4", "c5", "a4", "a4"];
        const float step = LullabyStep;
        const int count = LullabyNotes;
        for (var k = 0; k < count; k++)
        {
            var hz = Note(tune[k % tune.Length]);
            var pass = k / tune.Length;
            var at = (int)(k * step * RATE);
            AddAt(s, at, Bell(hz, 2.2f, 0.8f, [1f, 3f, 5.2f], [1f, 0.22f, 0.08f]), pass == 3 ? 0.15f : 0.2f);
            if (k % (pass == 1 ? 2 : 4) == 0) AddAt(s, at, Bell(hz / 4, 2.8f, 1.2f, [1f, 2f], [1f, 0.2f]), 0.12f);
            if (pass == 2) AddAt(s, at + (int)(step / 2 * RATE), Bell(hz * 2, 1.2f, 0.4f, [1f, 3f], [1f, 0.15f]), 0.06f);
        }
        Crackle(s, 821, 0.06f);
        return Clip(ClipNames.RecordLullabyMusic, s, 0.55f);
    }

    /// <summary>Five music-box notes climbing.</summary>
    private static AudioClip MusicBoxChime()
    {
        var s = Buffer(2.4f);
        string[] notes = ["e6", "g6", "b6", "d7", "e7"];
        for (var k = 0; k < notes.Length; k++) AddAt(s, (int)(k * 0.22f * RATE), Bell(Note(notes[k]), 1.2f, 0.4f, [1f, 3f, 4.2f], [1f, 0.2f, 0.1f]), 0.5f, wrap: false);
        return Clip(ClipNames.MusicBoxChime, Faded(s));
    }

    /// <summary>Plaster cracking, then rubble pouring down and settling.</summary>
    private static AudioClip WallCrash()
    {
        var s = Buffer(2.4f);
        for (var k = 0; k < 6; k++) AddAt(s, (int)(k * 0.04f * RATE), Synth.Click(0.05f, 200 + k, 1f).Samples, 0.7f, wrap: false);
        AddAt(s, (int)(0.2f * RATE), Thud(0.6f, 205, 1f).Samples, 0.8f, wrap: false);
        Noise(s, 206, 900, 0.8f, t => t < 0.2f ? 0 : MathF.Exp(-(t - 0.2f) / 0.6f), 0.6f);
        AddAt(s, (int)(0.3f * RATE), Rattle("r", 1.6f, 207).Samples, 0.4f, wrap: false);
        return Clip(ClipNames.WallCrash, Faded(s));
    }
}
