using System.Collections.Concurrent;
using GlobalScripts;
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound.Rooms;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// How one clip is made: its name, its maker, and for a loop its length (part of its cache key). A track with a
/// tempo gives its bar in seconds, and its length is a whole number of bars; <c>Loop</c> marks an effect that repeats.
/// </summary>
internal sealed record ClipMaker(string Name, Func<AudioClip> Make, float Seconds = 0f, float Bar = 0f, bool Loop = false);

/// <summary>
/// Every synthesized clip by its clip name, each made in one place: the shell's and each room's. Clips are made on
/// first use and kept for the process; the default pickup sound goes to the inventory template.
/// </summary>
public static class GameSound
{
    private const int SEED = 1;

    public const string PianoPrefix = "piano_";
    /// <summary>The bedroom piano's seven keys, C4 to B4, by clip name ("piano_c4" …).</summary>
    public static readonly string[] PianoNotes = ["c4", "d4", "e4", "f4", "g4", "a4", "b4"];

    private static readonly (string Scene, ClipMaker[] Clips)[] ByScene =
    [
        ("", ShellSound.Clips),
        (SceneNames.Scene1HouseEntrance, Scene1HouseEntranceSound.Clips),
        (SceneNames.Scene2HouseMainDoor, Scene2HouseMainDoorSound.Clips),
        (SceneNames.Scene3Bathroom, Scene3BathroomSound.Clips),
        (SceneNames.Scene4Hall, Scene4HallSound.Clips),
        (SceneNames.Scene5Lab, Scene5LabSound.Clips),
        (SceneNames.Scene6Basement, Scene6BasementSound.Clips),
        (SceneNames.Scene6_1Basement, Scene6_1BasementSound.Clips),
        (SceneNames.Scene7Corridor, Scene7CorridorSound.Clips),
        (SceneNames.Scene8ChidrensRoom, Scene8ChidrensRoomSound.Clips),
        (SceneNames.Scene9Bedroom, [.. Scene9BedroomSound.Clips, .. PianoNotes.Select(n => new ClipMaker(PianoPrefix + n, () => Scene9BedroomSound.PianoKey(n)))]),
        (SceneNames.Scene10Kitchen, Scene10KitchenSound.Clips),
        (SceneNames.Scene11Loft, Scene11LoftSound.Clips),
        (SceneNames.Scene12_Fall, Scene12_FallSound.Clips),
        (SceneNames.Scene13Cell, Scene13CellSound.Clips),
    ];

    private static readonly Dictionary<string, ClipMaker> Makers = ByScene.SelectMany(s => s.Clips).ToDictionary(c => c.Name, StringComparer.Ordinal);
    private static readonly Dictionary<string, string> SceneOf = ByScene.SelectMany(s => s.Clips.Select(c => (c.Name, s.Scene))).ToDictionary(p => p.Name, p => p.Scene, StringComparer.Ordinal);

    public static IEnumerable<string> ClipNames => ByScene.SelectMany(s => s.Clips).Select(c => c.Name);

    /// <summary>The clips these scenes make (the shell's clips are under the empty name).</summary>
    public static IEnumerable<string> ClipNamesIn(params string[] scenes) =>
        ByScene.Where(s => scenes.Contains(s.Scene)).SelectMany(s => s.Clips).Select(c => c.Name);

    /// <summary>Whether a clip of that name is made here.</summary>
    public static bool Makes(string name) => Makers.ContainsKey(name);

    /// <summary>The looping tracks among the clips.</summary>
    public static bool IsMusic(string name) => name.StartsWith("mus_", StringComparison.Ordinal);

    /// <summary>Whether the clip repeats while it plays: every track, and the effects made to loop.</summary>
    public static bool IsLoop(string name) => IsMusic(name) || (Makers.TryGetValue(name, out var c) && c.Loop);

    /// <summary>The bar of a track with a tempo, in seconds; 0 for clips without one.</summary>
    public static float BarSeconds(string name) => Makers.TryGetValue(name, out var c) ? c.Bar : 0f;

    /// <summary>
    /// The sample frames of a clip made at a length fixed in advance (a track, a loop), known without making it;
    /// null for a clip whose length comes out of its making (an effect with its room's tail).
    /// </summary>
    public static int? DeclaredFrames(string name) =>
        Makers.TryGetValue(name, out var c) && c.Seconds > 0 ? Synth.SampleCount(c.Seconds) : null;

    // Dry sounds made to learn a clip's length, kept for its finishing (or until its scene's clips are let go).
    private static readonly ConcurrentDictionary<string, AudioClip> Dry = new(StringComparer.Ordinal);

    /// <summary>
    /// The sample frames a clip will have once finished, found from its dry sound alone (its room's tail follows
    /// from the dry length), which is kept for the finishing: where nothing mixes a clip, an effect's end is known
    /// at a fraction of its making.
    /// </summary>
    public static int FinishedFrames(string name)
    {
        if (DeclaredFrames(name) is { } declared) return declared;
        var c = Makers[name];
        var dry = Dry.GetOrAdd(name, _ => c.Make());
        return RoomAcoustics.FramesInRoom(dry, SceneOf[name], IsMusic(name) || c.Loop);
    }

    /// <summary>Lets go of a dry sound kept for a clip not finished yet.</summary>
    public static void Forget(string name) => Dry.TryRemove(name, out _);

    /// <summary>The clip of that name, made once for the process; null for a name no one makes.</summary>
    public static AudioClip? Cached(string name) =>
        Makers.TryGetValue(name, out var c) ? SoundCache.Get(SoundCache.Key(c.Name, SEED, c.Seconds), () => Finished(c)) : null;

    /// <summary>One clip made afresh, bypassing the cache.</summary>
    internal static AudioClip? Make(string name) => Makers.TryGetValue(name, out var c) ? Finished(c) : null;

    /// <summary>A clip as it is played: made, its lows given overtones a small speaker plays, put in its room, and brought to its kind's loudness.</summary>
    private static AudioClip Finished(ClipMaker c)
    {
        var loop = IsMusic(c.Name) || c.Loop;
        var dry = Dry.TryRemove(c.Name, out var kept) ? kept : c.Make();
        var made = SmallSpeaker.Audible(dry, loop);
        return Mastering.Master(RoomAcoustics.InRoom(made, SceneOf[c.Name], loop), SoundKinds.Of(c.Name), loop);
    }

    /// <summary>Renders every clip not registered yet (in parallel: the music is the bulk of it) and installs them.</summary>
    public static void RegisterAll()
    {
        var names = Makers.Keys.Where(n => GameAudio.Ready(n) == null).ToArray();
        var clips = new AudioClip[names.Length];
        Parallel.For(0, names.Length, i => clips[i] = Cached(names[i])!);
        foreach (var clip in clips) GameAudio.Register(clip);
        InventoryTemplate.PickupSound = () => GameAudio.Clip(InventoryTemplate.PickupSoundName);
    }

    /// <summary>Lets every clip be made on first use, so start-up and test runs pay only for what plays.</summary>
    public static void InstallLazy()
    {
        GameAudio.Maker = Cached;
        InventoryTemplate.PickupSound = () => GameAudio.Clip(InventoryTemplate.PickupSoundName);
    }
}
