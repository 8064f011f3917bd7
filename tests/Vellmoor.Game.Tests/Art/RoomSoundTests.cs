using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.Game.Tests.Art;

/// <summary>The rooms' sound registries: every clip registers at its length, room tracks loop without a seam.</summary>
public class RoomSoundTests
{
    /// <summary>A registry's clips and how to make them; <c>Long</c> is an effect allowed past the usual three seconds.</summary>
    public sealed record Registry(string Name, Action RegisterAll, IReadOnlyCollection<string> ClipNames, string[] Music, Func<string, AudioClip?> Make, string[] Long)
    {
        public override string ToString() => Name;
    }

    private static readonly Registry[] Registries =
    [
        Rooms("the shell", [""], [], []),
        Rooms("yard to hall", ["Scene1HouseEntrance", "Scene2HouseMainDoor", "Scene3Bathroom", "Scene4Hall"], [], []),
        Rooms("lab to nursery", ["Scene5Lab", "Scene6Basement", "Scene6_1Basement", "Scene7Corridor", "Scene8ChidrensRoom"], ["sfx_scream_short", "sfx_unlock"], ["sfx_stone_ring"]),
        Rooms("bedroom to cell", ["Scene9Bedroom", "Scene10Kitchen", "Scene11Loft", "Scene12_Fall", "Scene13Cell"], [], GameSound.PianoNotes.Select(n => GameSound.PianoPrefix + n).ToArray()),
    ];

    /// <summary>The clips these rooms play (and the shared ones they name), as the one registry makes them.</summary>
    private static Registry Rooms(string name, string[] scenes, string[] shared, string[] longer)
    {
        var names = GameSound.ClipNamesIn(scenes).Concat(shared).ToArray();
        return new(name, GameSound.RegisterAll, names, names.Where(GameSound.IsMusic).ToArray(), GameSound.Cached, longer);
    }

    public static TheoryData<string> RegistryNames() => new(Registries.Select(r => r.Name));

    private static Registry Named(string name) => Registries.Single(r => r.Name == name);

    [Theory]
    [MemberData(nameof(RegistryNames))]
    public void Every_clip_registers_with_its_length_and_room_tracks_loop_without_a_seam(string registry)
    {
        var r = Named(registry);
        r.RegisterAll();
        foreach (var name in r.ClipNames)
        {
            Assert.NotNull(GameAudio.Clip(name));
            var clip = r.Make(name)!;
            Assert.Equal(name, clip.name);
            // A clip's length is read before it is made (a scene waits for it to end): the made one must match.
            Assert.Equal(GameSound.FinishedFrames(name), clip.samples);
            var s = clip.Samples; // a compact clip decodes a fresh copy each time
            Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f, name));
            if (Array.IndexOf(r.Music, name) >= 0)
            {
                Assert.InRange(clip.length, 60f, 90f);
                // The jump from the last frame to the first is no bigger than the steps inside the track.
                var ch = clip.channels;
                float worst = 0;
                for (var i = ch; i < s.Length; i++) worst = MathF.Max(worst, MathF.Abs(s[i] - s[i - ch]));
                for (var c = 0; c < ch; c++)
                    Assert.True(MathF.Abs(s[c] - s[s.Length - ch + c]) <= worst, $"{name} clicks at the loop point");
            }
            else if (Array.IndexOf(r.Long, name) < 0)
            {
                Assert.InRange(clip.length, 0.05f, 2.999f);
                Assert.True(MathF.Abs(s[^1]) < 0.01f && MathF.Abs(s[0]) < 0.05f, $"{name} does not start and end in silence");
            }
        }
    }

    // A clip another registry already holds is kept: the second registration does not replace it.
    [Theory]
    [InlineData("lab to nursery", "sfx_paper")]
    [InlineData("bedroom to cell", "sfx_punch")]
    public void Clips_already_registered_are_kept_and_unknown_names_make_nothing(string registry, string shared)
    {
        var r = Named(registry);
        var theirs = new AudioClip(shared, new float[10]);
        GameAudio.Register(theirs);
        r.RegisterAll();
        Assert.Same(theirs, GameAudio.Clip(shared));
        GameAudio.Register(GameSound.Cached(shared)!);
        Assert.Null(r.Make("no_such_clip"));
    }

    [Fact]
    public void Clips_are_deterministic()
    {
        Assert.Equal(GameSound.Make("mus_record_lullaby")!.Compact().Samples, GameSound.Cached("mus_record_lullaby")!.Samples);
        Assert.Equal(GameSound.Make("mus_cell")!.Compact().Samples, GameSound.Cached("mus_cell")!.Samples);
    }

    [Fact]
    public void Piano_notes_ring_out_to_silence_instead_of_being_cut()
    {
        foreach (var note in GameSound.PianoNotes)
        {
            var s = GameSound.Cached("piano_" + note)!.Samples;
            var peak = s.Max(MathF.Abs);
            // The last tenth of a second before the end fade is already some 50 dB down.
            var tail = s[^(44100 / 10 + 1500)..^1500].Max(MathF.Abs);
            Assert.True(tail < peak * 0.004f, $"piano_{note} still rings at {20 * Math.Log10(tail / peak):0} dB when it ends");
        }
    }
}
