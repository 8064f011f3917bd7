/*
 * Runs the game's own basement through a headless script and listens to the wild man's first four
 * footsteps. Each time the step counter rises, the test records time, volume, pan, position and
 * clip, then checks the sequence as a whole for pace, alternating feet, rising volume and side of
 * the room.
 */
using Scene6Basement;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene6BasementSoundTests
{
    [Fact]
    public void Each_step_of_the_wild_man_sounds_from_where_he_lands_louder_as_he_nears_on_his_own_pace()
    {
        var (code, output) = RoomScriptTests.Play("new-game\nwait 2\nstart Scene6Basement\nframes 2\nexpect scene Scene6Basement\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
        var guy = GameObject.Find("WildGuy")!;
        var footsteps = guy.GetComponent<WildManFootsteps>()!;
        var source = footsteps.source!;
        var heard = new List<(float At, float Volume, float Pan, float X, string Clip)>();
        var start = Time.time;
        Runtime.RunUntil(() =>
        {
            // Captured in the frame the count rises, because the source's values and his position
            // belong to that step and the next one changes them. With a 3 s wait and 1 s steps,
            // four are due in about 6 s, within the 20 s limit.
            if (footsteps.StepsHeard > heard.Count)
                heard.Add((Time.time - start, source.volume, source.panStereo, footsteps.controller!.wildGuy!.transform.position.x, source.voices[^1].clip.name));
            return heard.Count == 4;
        }, 20);
        Assert.Equal(4, heard.Count);
        // A second apart, as he steps.
        for (var i = 1; i < heard.Count; i++) Assert.Equal(WildGuyController.StepTime, heard[i].At - heard[i - 1].At, 0.05f);
        Assert.Equal([ClipNames.FootstepLeft, ClipNames.FootstepRight, ClipNames.FootstepLeft, ClipNames.FootstepRight], heard.Select(h => h.Clip));
        Assert.True(heard.Zip(heard.Skip(1)).All(p => p.Second.Volume > p.First.Volume), "steps grow louder as he nears");
        // Steps zig-zag across the room, and each is heard on his side of it.
        Assert.All(heard, h => Assert.Equal(MathF.Sign(h.X - Camera.main!.transform.position.x), MathF.Sign(h.Pan)));
        Assert.Equal(AudioBus.Effects, source.bus);
    }
}
