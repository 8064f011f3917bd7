/*
 * Plays the whole loft fight on a stage built from a criminal with seven idle and seven hit
 * pictures, a fist and a scene loader. A tap on the fist starts a punch, FightController counts it
 * and swaps the pictures, and the last punch leads to the fall scene. The counters are checked
 * after punch 1 and punch 36, and the scene change after punch 37.
 */
using GlobalScripts;
using Scene11Loft;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleRoom;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene11LoftFightTests
{
    [Fact]
    public void Thirty_seven_accepted_punches_end_the_fight_and_taps_during_a_punch_do_not_count()
    {
        GameObject fist = null!, criminal = null!;
        var idle = Enumerable.Range(0, 7).Select(i => (Sprite?)Picture("idle" + i)).ToArray();
        var hit = Enumerable.Range(0, 7).Select(i => (Sprite?)Picture("hit" + i)).ToArray();
        Open("Scene11Loft", _ =>
        {
            var stage = Empty("FightStage", 0, 2);
            var load = stage.AddComponent<SceneLoadByName>();
            load.sceneName = "Scene12_Fall";
            load.minimalDelay = 0;
            criminal = Empty("Criminal", 0, 2, stage.transform);
            criminal.AddComponent<SpriteRenderer>();
            var fight = criminal.AddComponent<FightController>();
            fight.crimeIdleSprites = idle;
            fight.crimeHitSprites = hit;
            fist = Tappable("Fist", 0, -3);
            // The punch lasts 0.15 s, so the 0.25 s waited after each tap below lets every one of
            // those taps be accepted.
            Player(fist, "Punch", 0.15f);
            fist.AddComponent<AudioSource>().playOnAwake = false;
            fist.GetComponent<AudioSource>()!.clip = Clip("sfx_punch", 0.1f);
            fist.AddComponent<FightFist>().criminalGO = criminal;
        }, "Scene12_Fall");
        var ctl = criminal.GetComponent<FightController>()!;
        var sr = criminal.GetComponent<SpriteRenderer>()!;

        Tap(fist);
        Tap(fist); // the punch is still under way
        Seconds(0.05f);
        Assert.Equal("hit0", sr.sprite!.name);
        Seconds(0.2f);
        Assert.Equal("idle0", sr.sprite!.name);
        Assert.Equal(1, ctl.iterationIndex);

        // Punches 2 to 36 make 35 more, 36 in all. That is six full rounds of six, hence
        // spriteNumber 6 and iterationIndex 0; had the second quick tap counted, the index would
        // not be back at 0.
        for (var i = 2; i <= 36; i++)
        {
            Tap(fist);
            Seconds(0.25f);
        }
        Assert.Equal(6, ctl.spriteNumber);
        Assert.Equal(0, ctl.iterationIndex);
        Assert.Equal("idle5", sr.sprite!.name);
        Assert.Equal("Scene11Loft", SceneManager.GetActiveScene().name);

        Tap(fist);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == "Scene12_Fall", 2));
        Assert.Equal("Scene12_Fall", Settings.GetString(SceneLoader.LAST_SCENE_PREF_KEY));
    }
}
