/*
 * Checks the generated clips of five late rooms and the piano notes at the level of their samples.
 * Samples must be finite and within full scale, music must wrap from its end to its start without
 * a jump, and effects must begin and end near silence. The second test covers the registry: a clip
 * is made the same way twice, and RegisterAll leaves an already registered name alone.
 */
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.Game.Tests.Art3;

public class LastRoomsSoundTests
{
    private static readonly string[] Names = [.. GameSound.ClipNamesIn("Scene9Bedroom", "Scene10Kitchen", "Scene11Loft", "Scene12_Fall", "Scene13Cell")];

    [Fact]
    public void Every_clip_registers_with_its_length_and_room_tracks_loop_without_a_seam()
    {
        GameSound.RegisterAll();
        foreach (var name in Names)
        {
            Assert.NotNull(GameAudio.Clip(name));
            var clip = GameSound.Cached(name)!;
            Assert.Equal(name, clip.name);
            var s = clip.Samples; // a compact clip decodes a fresh copy each time
            Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f, name));
            if (GameSound.IsMusic(name))
            {
                Assert.InRange(clip.length, 60f, 90f);
                // The jump from the last frame to the first is no bigger than the steps inside the track.
                var ch = clip.channels;
                float worst = 0;
                // Channels are interleaved, so i - ch is the same channel one frame earlier: in
                // stereo, sample 5 is compared with sample 3.
                for (var i = ch; i < s.Length; i++) worst = MathF.Max(worst, MathF.Abs(s[i] - s[i - ch]));
                for (var c = 0; c < ch; c++)
                    Assert.True(MathF.Abs(s[c] - s[s.Length - ch + c]) <= worst, $"{name} clicks at the loop point");
            }
            else
            {
                Assert.InRange(clip.length, 0.05f, 2.999f);
                Assert.True(MathF.Abs(s[^1]) < 0.01f && MathF.Abs(s[0]) < 0.05f, $"{name} does not start and end in silence");
            }
        }
        foreach (var note in GameSound.PianoNotes) Assert.Equal(1.5f, GameSound.Cached("piano_" + note)!.length, 0.01f);
    }

    [Fact]
    public void Clips_are_deterministic_and_ones_already_registered_are_kept()
    {
        Assert.Equal(GameSound.Make("mus_cell")!.Compact().Samples, GameSound.Cached("mus_cell")!.Samples);
        var theirs = new Vellmoor.Engine.AudioClip("sfx_punch", new float[10]);
        GameAudio.Register(theirs);
        GameSound.RegisterAll();
        Assert.Same(theirs, GameAudio.Clip("sfx_punch"));
        // The registry is static, so the generated punch is put back; otherwise the ten-sample
        // clip would stay registered for tests that run later.
        GameAudio.Register(GameSound.Cached("sfx_punch")!);
        Assert.Null(GameSound.Cached("no_such_clip"));
    }
}
