/*
 * Renders game audio without a sound device, for measuring. Run takes the list from Rooms, passes
 * each room through Render, measures the interleaved stereo result, prints a row and writes the
 * mix as a WAV. ScareOverMusic is a separate entry that returns one scare over a track twice, once
 * through the mixer and once as a bare sum, so the two can be compared. Both renderers reset the
 * engine's shared runtime and then build their sources with Source, so one render must finish
 * before the next begins.
 */
using System.Globalization;
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.App.AudioReport;

/// <summary>
/// A walk through the house as the player hears it, mixed offline by the game's own mixer (buses, pan, ramps,
/// limiter): in each room its track plays and each of the room's sounds goes off once, at a seeded moment and place.
/// Prints the loudness of each room and the step from the room before.
/// </summary>
internal static class WalkMix
{
    public const float RoomSeconds = 40f;
    /// <summary>
    /// Frames mixed per step. Cues are checked once per step, so this is also the grain of their
    /// start times.
    /// </summary>
    private const int Block = 1024;

    /// <summary>A room on the walk: its scene, its track and the clips it plays.</summary>
    public sealed record Room(string Scene, string Music, string[] Effects)
    {
        public override string ToString() => Scene;
    }

    /// <summary>The rooms in the order a player walks them.</summary>
    public static Room[] Rooms()
    {
        (string Scene, string Music)[] walk =
        [
            (SceneNames.Scene1HouseEntrance, Scene1HouseEntrance.Scene1HouseEntranceScene.Music),
            (SceneNames.Scene2HouseMainDoor, Scene2HouseMainDoor.Scene2HouseMainDoorScene.Music),
            (SceneNames.Scene3Bathroom, Scene3Bathroom.Scene3BathroomScene.Music),
            (SceneNames.Scene4Hall, Scene4Hall.Scene4HallScene.Music),
            (SceneNames.Scene5Lab, Scene5Lab.Scene5LabScene.Music),
            (SceneNames.Scene6Basement, Scene6Basement.Scene6BasementScene.Music),
            (SceneNames.Scene6_1Basement, Scene6_1Basement.Scene6_1BasementScene.Music),
            (SceneNames.Scene7Corridor, Scene7Corridor.Scene7CorridorScene.Music),
            (SceneNames.Scene8ChidrensRoom, Scene8ChidrensRoom.Scene8ChidrensRoomScene.Music),
            (SceneNames.Scene9Bedroom, Scene9Bedroom.Scene9BedroomScene.Music),
            (SceneNames.Scene10Kitchen, Scene10Kitchen.Scene10KitchenScene.Music),
            (SceneNames.Scene11Loft, Scene11Loft.Scene11LoftScene.Music),
            (SceneNames.Scene12_Fall, Scene12_Fall.Scene12_FallScene.Music),
            (SceneNames.Scene13Cell, Scene13Cell.Scene13CellScene.Music),
        ];
        // Music and loops are filtered out because Render fires each remaining clip once as a cue;
        // the room's track is carried in its own field.
        return walk.Select(r => new Room(r.Scene, r.Music,
            GameSound.ClipNamesIn(r.Scene).Where(n => !GameSound.IsMusic(n) && !GameSound.IsLoop(n)).ToArray())).ToArray();
    }

    /// <summary>A room's stereo mix over <paramref name="seconds"/>, through a fresh mixer.</summary>
    public static float[] Render(Room room, float seconds = RoomSeconds, int seed = 1)
    {
        // The reset comes before the mixer and the sources are made, so that this render starts
        // without those of the one before.
        Runtime.Reset();
        var mixer = new AudioMixer(Synth.RATE);
        var music = Source(room.Music, AudioBus.Music, 0);
        music.loop = true;
        music.Play();
        // Start and pan come from the clip's index and the seed, so the same arguments repeat the
        // same walk; seed + 1 gives the pan its own draw. With 40 seconds, a draw of 0.5 starts
        // the clip at 1 + 36 * 0.5 = 19 s, and a pan draw of 0.5 lands in the centre. The 4
        // seconds held back leave room at the ends, so seconds should be above 4.
        var cues = room.Effects.Select((name, i) =>
            (At: 1f + (seconds - 4f) * Hash.Unit(i, seed), Source: Source(name, SoundKinds.BusOf(name), 0.8f * (2 * Hash.Unit(i, seed + 1) - 1)))).ToList();
        var mix = new float[Synth.SampleCount(seconds) * 2];
        for (var at = 0; at < mix.Length; at += Block * 2)
        {
            // at counts floats and there are two per frame, so it is halved before the division by
            // the rate.
            var now = at / 2f / Synth.RATE;
            // A cue starts with the first block that begins at or after its time. The play count
            // test keeps a clip that has already ended from being started again.
            foreach (var c in cues.Where(c => c.At <= now && !c.Source.isClipPlaying && c.Source.PlayCount == 0)) c.Source.Play();
            mixer.Update();
            // The last slice is cut to what is left, since the length need not be a multiple of
            // the block.
            mixer.Render(mix.AsSpan(at, Math.Min(Block * 2, mix.Length - at)));
        }
        return mix;
    }

    /// <summary>A scare starting <paramref name="musicAt"/> seconds into its room's track: the mixer's output and the plain sum.</summary>
    public static (float[] Mixed, float[] Summed) ScareOverMusic(string scare, string track, float musicAt)
    {
        Runtime.Reset();
        var mixer = new AudioMixer(Synth.RATE);
        var music = Source(track, AudioBus.Music, 0);
        music.loop = true;
        music.Play();
        music.time = musicAt;
        var effect = Source(scare, SoundKinds.BusOf(scare), 0);
        effect.Play();
        var shot = effect.clip!;
        // A tenth of a second is added after the scare's last frame, so the mixer's output is also
        // seen once the effect has ended.
        var frames = shot.samples + Synth.RATE / 10;
        var mixed = new float[frames * 2];
        mixer.Update();
        for (var at = 0; at < mixed.Length; at += Block * 2) mixer.Render(mixed.AsSpan(at, Math.Min(Block * 2, mixed.Length - at)));
        var summed = new float[frames * 2];
        // The start is converted with the track's own frequency: 2 s into a 44100 Hz clip is frame
        // 88200.
        AddStereo(summed, music.clip!, (int)(musicAt * music.clip!.frequency), loop: true);
        AddStereo(summed, shot, 0, loop: false);
        return (mixed, summed);
    }

    public static int Run(string dir)
    {
        Console.WriteLine();
        Console.WriteLine($"{"walk: room",-28} {"track",-20} {"effects",7} {"LUFS",7} {"step LU",8} {"peak dBFS",10}");
        double? before = null;
        foreach (var room in Rooms())
        {
            var mix = Render(room);
            var lufs = Loudness.Integrated(mix, 2, Synth.RATE);
            var peak = mix.Max(MathF.Abs);
            // The first room has nothing to compare with and leaves the column blank. Going from
            // -23 to -20 prints +3.0.
            var step = before is { } b ? (lufs - b).ToString("+0.0;-0.0;0.0", CultureInfo.InvariantCulture) : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{room.Scene,-28} {room.Music,-20} {room.Effects.Length,7} {lufs,7:0.0} {step,8} {20 * Math.Log10(peak),10:0.0}"));
            ClipReport.WriteWav(new AudioClip("walk_" + room.Scene, mix, 2, Synth.RATE), Path.Combine(dir, "walk_" + room.Scene + ".wav"));
            before = lufs;
        }
        // Clears away the last room's sources, which Render leaves in the runtime.
        Runtime.Reset();
        return 0;
    }

    /// <summary>
    /// Throws KeyNotFoundException when the name has no clip. The source is returned unstarted, so
    /// the caller decides when it plays.
    /// </summary>
    private static AudioSource Source(string clip, AudioBus bus, float pan)
    {
        var s = new GameObject(clip).AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = GameAudio.Clip(clip) ?? throw new KeyNotFoundException(clip);
        s.bus = bus;
        s.panStereo = pan;
        return s;
    }

    /// <summary>
    /// Adds samples at full level with no pan or limiting, which is what makes it a reference for
    /// the mixer's output.
    /// </summary>
    private static void AddStereo(float[] stereo, AudioClip clip, int from, bool loop)
    {
        var s = clip.Samples;
        var ch = clip.channels;
        for (var f = 0; f < stereo.Length / 2; f++)
        {
            var i = from + f;
            // A looping clip wraps: frame 1150 of a 1000 frame clip reads frame 150. Otherwise the
            // rest of the buffer stays as it was.
            if (i >= clip.samples) { if (!loop) break; i %= clip.samples; }
            stereo[f * 2] += s[i * ch];
            // A mono clip feeds both sides; from a clip with more than two channels the first two
            // are used.
            stereo[f * 2 + 1] += s[i * ch + (ch > 1 ? 1 : 0)];
        }
    }
}
