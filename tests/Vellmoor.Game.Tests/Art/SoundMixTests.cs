using Vellmoor.App.AudioReport;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.Game.Tests.Art;

/// <summary>The mix the clips make: each at its kind's loudness, tracks in whole bars, voices without aliasing, scares that fit over their room's music, an even walk.</summary>
public class SoundMixTests
{
    public static TheoryData<string> AllClips() => new(GameSound.ClipNames);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_meets_its_kinds_loudness_and_a_track_with_a_tempo_is_whole_bars(string name)
    {
        var clip = GameSound.Cached(name)!;
        var kind = SoundKinds.Of(name);
        Assert.InRange(Loudness.Integrated(clip), SoundKinds.Target(kind) - SoundKinds.ToleranceLu, SoundKinds.Target(kind) + SoundKinds.ToleranceLu);
        Assert.True(clip.Samples.Max(MathF.Abs) < 1f, $"{name} reaches full scale");
        var bar = GameSound.BarSeconds(name);
        if (bar <= 0) return;
        var bars = clip.samples / (double)(bar * clip.frequency);
        Assert.True(Math.Abs(bars - Math.Round(bars)) * bar * clip.frequency < 1, $"{name} is {bars:0.###} bars of {bar} s");
    }

    [Fact]
    public void Music_plays_in_the_music_bus_throats_in_the_voice_bus_the_rest_in_effects()
    {
        Assert.All(GameSound.ClipNames.Where(GameSound.IsMusic), n => Assert.Equal(AudioBus.Music, SoundKinds.BusOf(n)));
        foreach (var n in new[] { ClipNames.ScreamShort, ClipNames.ScreamLong, ClipNames.FallScream, ClipNames.ChokeGrowl })
            Assert.Equal(AudioBus.Voice, SoundKinds.BusOf(n));
        Assert.Equal(AudioBus.Effects, SoundKinds.BusOf(ClipNames.WoodThud));
    }

    // Two sounds set down in a real room, one each side of the view: the global stage gives each its clip's bus and
    // its side, and leaves the music where it is.
    [Fact]
    public void Sounds_in_a_room_play_in_their_clips_bus_from_their_objects_side()
    {
        var (code, output) = Rooms.RoomScriptTests.Play("new-game\nwait 2\nstart Scene3Bathroom\nframes 2\nexpect scene Scene3Bathroom\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
        var camera = Camera.main!;
        var half = camera.orthographicSize * camera.aspect;
        AudioSource Placed(string clip, float x)
        {
            var go = new GameObject(clip);
            go.transform.position = new Vector3(camera.transform.position.x + x * half, 0, 0);
            var a = go.AddComponent<AudioSource>();
            a.clip = GameAudio.Clip(clip);
            return a;
        }
        var left = Placed(ClipNames.ScreamShort, -0.5f);
        var right = Placed(ClipNames.WoodThud, 1f);
        Runtime.Frames(1);
        Assert.Equal(AudioBus.Voice, left.bus);
        Assert.Equal(-0.5f * GlobalScripts.SoundStage.Width, left.panStereo, 3);
        Assert.Equal(AudioBus.Effects, right.bus);
        Assert.Equal(GlobalScripts.SoundStage.Width, right.panStereo, 3);
        var music = GlobalScripts.BackgroundMusicController.Instance!.aSource!;
        Assert.Equal((AudioBus.Music, 0f), (music.bus, music.panStereo));
    }

    // Sounds made on saws and squares: whatever a naive oscillator would fold back between their harmonics stays far
    // under them (the engine's own band-limited saw reads about −39 dB, a naive one over −15 dB).
    [Theory]
    [InlineData(ClipNames.CoordBuzz)]
    [InlineData(ClipNames.ScreamShort)]
    [InlineData(ClipNames.ScreamLong)]
    [InlineData(ClipNames.FallScream)]
    public void Saw_and_square_sounds_do_not_alias(string name)
    {
        var clip = GameSound.Cached(name)!;
        var db = BandLimitCheck.OffHarmonicDb(clip.Samples, clip.frequency);
        Assert.NotNull(db);
        Assert.True(db < -20, $"{name}: off-harmonic energy {db:0.0} dB");
    }

    [Fact]
    public void The_check_tells_a_naive_saw_from_a_band_limited_one()
    {
        var naive = Enumerable.Range(0, 44100).Select(i => { var p = 940.0 * i / 44100; return (float)(0.5 * (2 * (p - Math.Floor(p)) - 1)); }).ToArray();
        Assert.True(BandLimitCheck.OffHarmonicDb(naive, 44100) > -20);
    }

    // Each scare over the music of the room it happens in, started at points through the track: after the limiter
    // nothing passes full scale, and the limiter only trims peaks, it does not duck the scare.
    [Theory]
    [InlineData(ClipNames.ScreamShort, ClipNames.BathMusic)]
    [InlineData(ClipNames.ScreamLong, ClipNames.BedroomMusic)]
    [InlineData(ClipNames.ScreamLong, ClipNames.KitchenMusic)]
    [InlineData(ClipNames.FallScream, ClipNames.FallMusic)]
    [InlineData(ClipNames.SkeletonCrash, ClipNames.CorridorMusic)]
    [InlineData(ClipNames.WallCrash, ClipNames.NurseryMusic)]
    [InlineData(ClipNames.CoordBuzz, ClipNames.LoftMusic)]
    public void A_scare_over_its_rooms_music_never_clips_and_keeps_its_loudness(string scare, string music)
    {
        GameSound.InstallLazy();
        try
        {
            var length = GameSound.Cached(music)!.length;
            for (var k = 0; k < 5; k++)
            {
                var (mixed, summed) = WalkMix.ScareOverMusic(scare, music, length * k / 5f);
                Assert.True(mixed.Max(MathF.Abs) <= Limiter.Ceiling, $"{scare} over {music} at {k}/5 clips");
                var lost = Loudness.Integrated(summed, 2, 44100) - Loudness.Integrated(mixed, 2, 44100);
                Assert.True(lost < 0.5, $"{scare} over {music} at {k}/5: the limiter takes {lost:0.00} LU");
            }
        }
        finally { Runtime.Reset(); }
    }

    [Fact]
    public void A_walk_through_the_house_steps_no_more_than_three_lu_from_room_to_room()
    {
        GameSound.InstallLazy();
        try
        {
            var levels = WalkMix.Rooms().Select(r => (r.Scene, Lufs: Loudness.Integrated(WalkMix.Render(r), 2, 44100))).ToArray();
            for (var i = 1; i < levels.Length; i++)
                Assert.True(Math.Abs(levels[i].Lufs - levels[i - 1].Lufs) <= 3,
                    $"{levels[i - 1].Scene} {levels[i - 1].Lufs:0.0} → {levels[i].Scene} {levels[i].Lufs:0.0} LUFS");
        }
        finally { Runtime.Reset(); }
    }
}
