/*
 * Renders the looping music of the last rooms, each track built in a buffer of Length samples and
 * scaled by Clip at the end. What sounds all the time must meet itself at the seam, so steady
 * tones and swells take their rates from Whole and noise comes from RingNoise. Single events go
 * through Add with its default wrap, which carries a tail past the end round to the start. A new
 * layer has to follow one of these ways or the loop will click.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;
using static Vellmoor.Game.Content.Sound.LoopKit;

namespace Vellmoor.Game.Content.Sound;

/// <summary>The room tracks of the last rooms, each a seamless loop of <see cref="LastRoomsSound.MusicSeconds"/>.</summary>
internal static class LastMusic
{
    private const float TAU = MathF.PI * 2;
    private static int Length => Synth.SampleCount(LastRoomsSound.MusicSeconds);

    /// <summary>Rain on glass (tapping drops over a soft wash) and low piano clusters every few seconds.</summary>
    public static AudioClip Bedroom()
    {
        var n = Length; var s = new float[n];
        var wash = RingNoise(n, 901, 2500, 0.6f);
        for (var i = 0; i < n; i++) s[i] = wash[i] * 0.06f;
        for (var k = 0; k < 2600; k++)
        {
            var at = (int)(Hash.Unit(k, 902) * n);
            var d = Bell(2000 + 3000 * Hash.Unit(k, 903), 0.03f, 0.006f, [1f], [1f]);
            Add(s, at, d, 0.03f + 0.05f * Hash.Unit(k, 904));
        }
        string[][] clusters = [["c2", "c#2", "g2"], ["a#1", "b1", "f#2"], ["d2", "d#2", "a2"], ["c2", "d#2", "f#2"]];
        var count = (int)(LastRoomsSound.MusicSeconds / 6);
        for (var k = 0; k < count; k++)
        {
            // Each cluster starts up to 1.5 s into its own 6 s slot, so starts lie 4.5 to 7.5 s
            // apart and keep their order.
            var at = (int)((k * 6 + 1.5f * Hash.Unit(k, 905)) * RATE);
            foreach (var note in clusters[k % clusters.Length]) Add(s, at, Synth.Piano(note, 4.5f, 1f).Samples, 0.2f);
        }
        return Clip(LastRoomsSound.BedroomMusic, s, 0.6f);
    }

    /// <summary>The fridge's hum, buzzing flies coming and going, a dissonant string cluster swelling twice a loop.</summary>
    public static AudioClip Kitchen()
    {
        var n = Length; var s = new float[n];
        float h1 = Whole(50, n), h2 = Whole(100, n), h3 = Whole(150.6f, n), swell = Whole(2 / LastRoomsSound.MusicSeconds, n);
        // Whole shifts each note by at most half a cycle over the entire loop, far too little to
        // hear as mistuning.
        float[] strings = [Whole(Note("e3"), n), Whole(Note("f3"), n), Whole(Note("a#3"), n), Whole(Note("b3"), n)];
        var fly = RingNoise(n, 911, 220, 6);
        var flyGate = Whole(0.11f, n);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / RATE;
            s[i] = 0.05f * MathF.Sin(TAU * h1 * t) + 0.04f * MathF.Sin(TAU * h2 * t) + 0.02f * MathF.Sin(TAU * h3 * t);
            // The added 1 shifts the phase in radians and leaves the period alone. Clipping at
            // zero keeps the flies silent for half of each cycle.
            var buzz = MathF.Max(0, MathF.Sin(TAU * flyGate * t + 1));
            s[i] += fly[i] * 0.5f * buzz * buzz;
            var e = 0.5f - 0.5f * MathF.Cos(TAU * swell * t);
            var str = 0f;
            // The fraction of f * t makes a sawtooth from -1 to 1, and a whole number of cycles
            // brings it back to its start at the seam.
            foreach (var f in strings) { var ph = f * t; str += 2 * (ph - MathF.Floor(ph)) - 1; }
            s[i] += str * 0.012f * e * e;
        }
        var soft = new StateVariableFilter(1200, 0.6f);
        // The first pass only brings the filter to its end-of-loop state and must not write; the
        // second reads each sample before replacing it.
        for (var pass = 0; pass < 2; pass++) for (var i = 0; i < n; i++) { soft.Process(s[i]); if (pass == 1) s[i] = soft.Low; }
        return Clip(LastRoomsSound.KitchenMusic, s, 0.55f);
    }

    /// <summary>Clockwork ticking, wind through the roof, metallic groans.</summary>
    public static AudioClip Loft()
    {
        var n = Length; var s = new float[n];
        var wind = RingNoise(n, 921, 500, 1.2f);
        var gust = Whole(1 / 8f, n);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / RATE;
            s[i] = wind[i] * (0.25f + 0.2f * MathF.Sin(TAU * gust * t));
        }
        var ticks = (int)(LastRoomsSound.MusicSeconds * 3);
        // The pitch alternates by index, so the tick count must be even for the alternation to
        // carry across the seam.
        for (var k = 0; k < ticks; k++) Add(s, k * (n / ticks), Bell(k % 2 == 0 ? 3200 : 2600, 0.05f, 0.01f, [1f, 1.7f], [1f, 0.5f]), 0.15f);
        for (var k = 0; k < 6; k++)
        {
            var len = Synth.SampleCount(2.5f);
            var g = new float[len];
            var ph = 0f;
            for (var i = 0; i < len; i++)
            {
                var t = (float)i / RATE;
                // The pitch wanders between 40 and 100 Hz, and k shifts the bend so each groan
                // moves differently.
                ph += (70 + 30 * MathF.Sin(TAU * 0.4f * t + k)) / RATE;
                g[i] = MathF.Tanh(3 * MathF.Sin(TAU * ph)) * MathF.Sin(MathF.PI * i / len);
            }
            // Each groan starts in the first 60% of its own sixth of the loop, which spreads them
            // out without a regular beat.
            Add(s, (int)((k + Hash.Unit(k, 922) * 0.6f) * n / 6), g, 0.1f);
        }
        return Clip(LastRoomsSound.LoftMusic, s, 0.55f);
    }

    /// <summary>A near-silent low rush.</summary>
    public static AudioClip Fall()
    {
        var n = Length; var s = RingNoise(n, 931, 120, 0.7f, low: true);
        var breath = Whole(1 / 16f, n);
        for (var i = 0; i < n; i++) s[i] *= 0.7f + 0.3f * MathF.Sin(TAU * breath * i / RATE);
        // The low peak is what makes this track quiet, since Clip cancels any overall gain applied
        // earlier.
        return Clip(LastRoomsSound.FallMusic, s, 0.25f);
    }

    /// <summary>A low drone, chains clinking now and then, slow drips, a slow steady heartbeat.</summary>
    public static AudioClip Cell()
    {
        var n = Length;
        var drone = Synth.Drone(LastRoomsSound.MusicSeconds, 32.7f, 941, loop: true, volume: 1f).Samples;
        var s = new float[n];
        for (var i = 0; i < n; i++) s[i] = drone[i] * 0.3f;
        var beats = (int)(LastRoomsSound.MusicSeconds * 50 / 60);
        var lub = Knock(48, 0.35f, 0.09f, 942, 0.2f);
        var dub = Knock(40, 0.35f, 0.08f, 943, 0.2f);
        // The second knock follows 0.3 s after the first. The spacing is rounded down to whole
        // samples, so the few left over lengthen the gap at the seam.
        for (var b = 0; b < beats; b++) { Add(s, b * (n / beats), lub, 0.45f); Add(s, b * (n / beats) + RATE * 3 / 10, dub, 0.3f); }
        for (var k = 0; k < 40; k++) Add(s, (int)(Hash.Unit(k, 944) * n), Bell(900 + 500 * Hash.Unit(k, 945), 0.25f, 0.05f, [1f, 1.5f], [1f, 0.3f]), 0.12f);
        for (var k = 0; k < 7; k++)
        {
            var at = (int)((k + 0.5f * Hash.Unit(k, 946)) * n / 7);
            // Clinks follow each other by 0.05 to 0.13 s, so they never swap places. The factor 9
            // exceeds the five clinks of a group, which keeps hash inputs distinct between groups.
            for (var j = 0; j < 5; j++) Add(s, at + (int)(j * 0.09f * RATE + 0.04f * RATE * Hash.Unit(k * 9 + j, 947)), Bell(2100 + 700 * Hash.Unit(k * 9 + j, 948), 0.3f, 0.06f, [1f, 2.4f, 3.9f], [1f, 0.5f, 0.3f]), 0.08f);
        }
        return Clip(LastRoomsSound.CellMusic, s, 0.6f);
    }
}
