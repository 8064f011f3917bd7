/*
 * Plays the fall between the loft and the cell on one object that holds the sound list, a 4 s clip
 * and the scene controller. The sound must be running at once, and the cell must load when the
 * clip ends.
 */
using GlobalScripts;
using Scene12_Fall;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleRoom;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene12_FallTests
{
    [Fact]
    public void The_fall_plays_its_sounds_and_clip_then_goes_straight_to_the_cell_without_a_continue_record()
    {
        GameObject root = null!;
        Open("Scene12_Fall", _ =>
        {
            root = Empty("FallRoot");
            var source = root.AddComponent<AudioSource>();
            source.playOnAwake = false;
            var sounds = root.AddComponent<SoundProcess>();
            sounds.source = source;
            sounds.clipList = new List<AudioClip> { Clip("sfx_wood_crack", 1), Clip("sfx_body_thud", 1) };
            sounds.blockDestroying = true;
            Player(root, "Fall", 4f);
            root.AddComponent<FallSceneController>();
        }, "Scene13Cell");
        Assert.True(root.GetComponent<AudioSource>()!.isPlaying);
        // Stops 0.1 s short of the clip's end, then allows 0.3 s for the change.
        Seconds(3.9f);
        Assert.Equal("Scene12_Fall", SceneManager.GetActiveScene().name);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == "Scene13Cell", 0.3f));
        // The cell has been reached, yet no last scene may have been stored.
        Assert.False(Settings.HasKey(SceneLoader.LAST_SCENE_PREF_KEY));
    }
}
