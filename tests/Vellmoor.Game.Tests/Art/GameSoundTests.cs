/*
 * Checks the game's generated sounds by their samples. After registering everything, it takes each
 * named clip and tests that its samples are finite and within -1 to 1, then applies one set of
 * rules to music, which must loop, and another to effects, which must be short, audible and end
 * quietly.
 */
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.Game.Tests.Art;

public class GameSoundTests
{
    [Fact]
    public void Registers_every_clip_with_music_loops_seamless_and_effects_short()
    {
        // RegisterAll replaces this static hook, so the old value is put back in the finally block
        // for other tests.
        var before = InventoryTemplate.PickupSound;
        try
        {
            GameSound.RegisterAll();
            Assert.Same(GameAudio.Clip("sfx_pick"), InventoryTemplate.PickupSound!());
            foreach (var name in GameSound.ClipNamesIn("", "Scene1HouseEntrance", "Scene2HouseMainDoor", "Scene3Bathroom", "Scene4Hall").Concat(["sfx_paper", "sfx_paper_flutter", "sfx_scream_long"]))
            {
                var clip = GameAudio.Clip(name)!;
                Assert.Equal(name, clip.name);
                var s = clip.Samples;
                Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
                if (name.StartsWith("mus_"))
                {
                    Assert.InRange(clip.length, 60f, 90f);
                    // The jump from the last sample to the first is no bigger than an ordinary step inside.
                    var steps = new List<float>();
                    // Every 97th step is enough to learn how far neighbouring samples usually lie
                    // apart.
                    for (var i = 1; i < s.Length; i += 97) steps.Add(MathF.Abs(s[i] - s[i - 1]));
                    steps.Sort();
                    // The 99.9th percentile ignores rare spikes: of 30,000 sorted steps it takes
                    // index 29,970.
                    var typical = steps[(int)(steps.Count * 0.999)];
                    // The small constant leaves some room when a clip is so quiet that its typical
                    // step is near zero.
                    Assert.True(MathF.Abs(s[0] - s[^1]) <= typical * 1.5f + 1e-3f, $"{name}: seam {MathF.Abs(s[0] - s[^1])} vs {typical}");
                }
                else
                {
                    Assert.InRange(clip.length, 0.05f, 2.99f);
                    Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends in a click");
                    Assert.True(s.Max(MathF.Abs) > 0.3f, $"{name} is nearly silent");
                }
            }
            foreach (var name in new[] { "mus_menu", "mus_rain", "mus_yard", "mus_bath", "mus_hall", "sfx_unlock", "sfx_clock_chime", "sfx_scream_short" })
                Assert.NotNull(GameAudio.Clip(name));
        }
        finally { InventoryTemplate.PickupSound = before; }
    }

    /// <summary>
    /// Two separate calls to Make must agree sample for sample, so any noise in the clip has to be
    /// repeatable.
    /// </summary>
    [Fact]
    public void Clips_are_the_same_every_time() => Assert.Equal(GameSound.Make("sfx_chain_drop")!.Samples, GameSound.Make("sfx_chain_drop")!.Samples);
}
