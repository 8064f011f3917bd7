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

    /// <summary>The clip in its room's space; unchanged for a scene without one.</summary>
    public static AudioClip InRoom(AudioClip clip, string scene, bool loop)
    {
        if (!Spaces.TryGetValue(scene, out var space)) return clip;
        var tail = loop ? 0 : Math.Clamp(LongestOneShot - clip.length, 0, TailSeconds);
        var wet = Reverb.Apply(clip, space.Size, space.Damping, space.Wet, tail, loop);
        if (clip.channels == 2) return wet;
        var stereo = wet.Samples;
        var mono = new float[wet.samples];
        for (var i = 0; i < mono.Length; i++) mono[i] = 0.5f * (stereo[i * 2] + stereo[i * 2 + 1]);
        return new AudioClip(clip.name, mono, 1, clip.frequency);
    }
}
