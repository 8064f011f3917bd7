using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural.Audio;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// The space each room's sounds are heard in: a small reverb per room (tiles ring, a vault booms, a nursery's
/// cloth soaks it up) given to its music and its effects as they are made. Clips stay as many channels as they were
/// made with, so a mono clip keeps its memory and is placed by the mixer's pan; the shell's clips stay dry.
/// </summary>
internal static class RoomAcoustics
{
    /// <param name="Size">How long the tail rings, 0..1.</param>
    /// <param name="Damping">How soft the walls are, 0..1.</param>
    /// <param name="Wet">The room against the dry sound, 0..1.</param>
    public readonly record struct Space(float Size, float Damping, float Wet);

    /// <summary>The longest a one-shot may grow by its tail.</summary>
    public const float TailSeconds = 0.5f;
    /// <summary>One-shots are kept under this length, tail and all.</summary>
    public const float LongestOneShot = 2.95f;

    private static readonly Dictionary<string, Space> Spaces = new(StringComparer.Ordinal)
    {
        [SceneNames.Scene1HouseEntrance] = new(0.2f, 0.6f, 0.07f),   // out of doors: only the house front answers
        [SceneNames.Scene2HouseMainDoor] = new(0.3f, 0.5f, 0.12f),
        [SceneNames.Scene3Bathroom] = new(0.45f, 0.2f, 0.28f),       // tiles
        [SceneNames.Scene4Hall] = new(0.7f, 0.4f, 0.26f),
        [SceneNames.Scene5Lab] = new(0.4f, 0.45f, 0.2f),
        [SceneNames.Scene6Basement] = new(0.75f, 0.3f, 0.3f),        // a vaulted cellar
        [SceneNames.Scene6_1Basement] = new(0.6f, 0.35f, 0.25f),
        [SceneNames.Scene7Corridor] = new(0.55f, 0.45f, 0.22f),
        [SceneNames.Scene8ChidrensRoom] = new(0.3f, 0.7f, 0.15f),    // toys and curtains
        [SceneNames.Scene9Bedroom] = new(0.3f, 0.75f, 0.14f),
        [SceneNames.Scene10Kitchen] = new(0.4f, 0.4f, 0.2f),
        [SceneNames.Scene11Loft] = new(0.5f, 0.6f, 0.2f),
        [SceneNames.Scene12_Fall] = new(0.2f, 0.5f, 0.1f),
        [SceneNames.Scene13Cell] = new(0.5f, 0.25f, 0.28f),          // bare stone
    };

    /// <summary>
    /// Seconds of a loop's end run through the room before its start: the longest tail has died away by 90 dB in
    /// that time, so the start hears the end as if the loop had played for ever, at a fraction of running it twice.
    /// </summary>
    public const float LoopLeadSeconds = 4f;

    /// <summary>The clip in its room's space; unchanged for a scene without one.</summary>
    public static AudioClip InRoom(AudioClip clip, string scene, bool loop)
    {
        if (!Spaces.TryGetValue(scene, out var space)) return clip;
        if (!loop)
        {
            var wet = Reverb.Apply(clip, space.Size, space.Damping, space.Wet, Tail(clip));
            return clip.channels == 2 ? wet : Mono(wet);
        }
        var room = new Reverb(space.Size, space.Damping, space.Wet, clip.frequency);
        var src = clip.Samples;
        var ch = clip.channels;
        var frames = clip.samples;
        var lead = Math.Min(frames, (int)(LoopLeadSeconds * clip.frequency));
        var dst = new float[src.Length];
        for (var j = -lead; j < frames; j++)
        {
            var i = j < 0 ? j + frames : j;
            var l = src[i * ch];
            var (a, b) = room.Process(l, ch > 1 ? src[i * ch + 1] : l);
            if (j < 0) continue;
            if (ch > 1) { dst[i * ch] = a; dst[i * ch + 1] = b; }
            else dst[i] = 0.5f * (a + b);
        }
        return new AudioClip(clip.name, dst, ch, clip.frequency);
    }

    /// <summary>The frames <see cref="InRoom"/> gives this clip: a one-shot grows by its tail, a loop keeps its length.</summary>
    public static int FramesInRoom(AudioClip clip, string scene, bool loop) =>
        loop || !Spaces.ContainsKey(scene) ? clip.samples : clip.samples + (int)(Tail(clip) * clip.frequency);

    private static float Tail(AudioClip clip) => Math.Clamp(LongestOneShot - clip.length, 0, TailSeconds);

    private static AudioClip Mono(AudioClip stereo)
    {
        var s = stereo.Samples;
        var mono = new float[stereo.samples];
        for (var i = 0; i < mono.Length; i++) mono[i] = 0.5f * (s[i * 2] + s[i * 2 + 1]);
        return new AudioClip(stereo.name, mono, 1, stereo.frequency);
    }
}
