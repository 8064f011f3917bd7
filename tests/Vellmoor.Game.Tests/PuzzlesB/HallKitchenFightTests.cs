/*
 * Covers the keypad box in the hall, the scare and the cupboard in the kitchen, the fall, and the
 * punching fight in the loft. Each test builds a small scene through Open, either directly or
 * through the OpenRedBox helper, and then drives it with taps and measured waits. Results are read
 * from sprites, colliders, the active scene and stored settings. The stored values matter because
 * later visits to a scene depend on them.
 */
using GlobalScripts;
using Scene10Kitchen;
using Scene11Loft;
using Scene12_Fall;
using Scene4Hall;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using static Vellmoor.Game.Tests.PuzzlesB.PuzzleRoom;

namespace Vellmoor.Game.Tests.PuzzlesB;

public class HallKitchenFightTests
{
    private sealed class RedBox
    {
        public RedboxManager box = null!;
        public GameObject open = null!;
        public SpriteRenderer lamp = null!;
        /// <summary>
        /// Finds the key by its object name, so the names given in OpenRedBox must stay "Key" plus
        /// the digit.
        /// </summary>
        public void Key(char digit) => Tap(GameObject.Find("Key" + digit)!);
    }

    private static RedBox OpenRedBox(string code = "8520")
    {
        var r = new RedBox();
        Open("Scene4Hall", _ =>
        {
            var root = Empty("RedBoxCloseUp");
            r.box = root.AddComponent<RedboxManager>();
            r.box.code = code;
            r.box.greyLed = Picture("grey");
            r.box.greenLed = Picture("green");
            r.box.redLed = Picture("red");
            r.lamp = Empty("Lamp", 0, 3, root.transform).AddComponent<SpriteRenderer>();
            r.lamp.sprite = r.box.greyLed;
            r.box.lightSprite = r.lamp;
            var keypad = Empty("Keypad", 0, 0, root.transform);
            for (var d = 0; d < 10; d++)
            {
                // Lays the keys out in two rows of five, spaced 1.5 apart: key 7 gets x = 2 * 1.5
                // - 3 = 0 and y = -1.5. Separate places are needed because the taps go to screen
                // positions.
                var key = Tappable("Key" + d, d % 5 * 1.5f - 3, d < 5 ? 0 : -1.5f, keypad.transform);
                key.AddComponent<SpriteRenderer>();
                var b = key.AddComponent<RedboxButton>();
                b.buttonNumber = d;
                b.inactiveState = Picture("up");
                b.activeState = Picture("down");
            }
            r.open = Empty("RedBoxOpen");
            var change = r.open.AddComponent<LocalSceneCheckpointChangeObject>();
            change.key = "RedBoxOpen";
            // The open box starts hidden, so seeing it active later means the manager showed it
            // after the right code.
            r.open.SetActive(false);
            r.box.secretBox = r.open;
        });
        return r;
    }

    [Fact]
    public void A_wrong_code_flashes_red_for_a_second_and_is_compared_only_after_every_fourth_key()
    {
        var r = OpenRedBox();
        var key = GameObject.Find("Key8")!;
        // Press and release are sent in separate frames so that both key pictures can be seen.
        // Together they count as one entry of 8, the first digit of the code typed below.
        InputFeed.PointerDown(InputFeed.MousePointerId, Screen(key.transform.position));
        Runtime.Frame(Step);
        Assert.Equal("down", key.GetComponent<SpriteRenderer>()!.sprite!.name);
        InputFeed.PointerUp(InputFeed.MousePointerId, Screen(key.transform.position));
        Runtime.Frame(Step);
        Assert.Equal("up", key.GetComponent<SpriteRenderer>()!.sprite!.name);

        foreach (var d in "52") r.Key(d);
        Assert.Equal("852", r.box.enteredNumbers);
        Assert.Equal("grey", r.lamp.sprite!.name);
        // The fourth key makes 8521, which is compared with 8520, fails and empties the entry.
        r.Key('1');
        Assert.Equal("", r.box.enteredNumbers);
        Assert.Equal("red", r.lamp.sprite!.name);
        // The red light lasts a second; 1.05 s leaves a little room for the frame it ends on.
        Seconds(1.05f);
        Assert.Equal("grey", r.lamp.sprite!.name);
        Assert.False(r.open.activeSelf);
    }

    [Fact]
    public void The_right_code_turns_the_lamp_green_opens_the_box_and_leaves_the_keys_inert_in_later_visits()
    {
        var r = OpenRedBox();
        foreach (var d in "08520") r.Key(d); // a stray first key: "0852" is compared and fails, "0" is kept
        Assert.Equal("0", r.box.enteredNumbers);
        // The leftover 0 turns this into 0852 once more, so a stray key keeps the entry out of
        // step until four keys have again been used up.
        foreach (var d in "852") r.Key(d);
        Assert.Equal("red", r.lamp.sprite!.name);
        Seconds(1.1f);
        // The last comparison emptied the entry, so these four digits now line up with the code.
        foreach (var d in "8520") r.Key(d);
        // The box opens a second after the code is accepted; the checks at 0.95 s and 1.05 s
        // enclose that moment.
        Seconds(0.95f);
        Assert.False(r.open.activeSelf);
        Seconds(0.1f);
        Assert.Equal("green", r.lamp.sprite!.name);
        Assert.Equal(1, Settings.GetInt("Scene4BoxOpened"));
        Assert.True(r.open.activeSelf);
        Assert.True(Store.GetLocalSceneCheckPoint("RedBoxOpen"));

        var stored = Settings.GetInt("Scene4BoxOpened");
        r = OpenRedBox();
        // The value is read before the scene is rebuilt and written back afterwards, so the test
        // does not rely on Open keeping settings. It has to be in place before the key is tapped.
        Settings.SetInt("Scene4BoxOpened", stored);
        r.Key('8');
        Assert.Equal("", r.box.enteredNumbers);
    }

    [Fact]
    public void The_kitchen_scare_plays_on_the_first_entry_of_a_game_only()
    {
        GameObject scare = null!;
        // The scare is created anew at each call and starts hidden. Nothing is tapped afterwards,
        // so entering the scene is what sets it off.
        void Enter() => Open("Scene10Kitchen", _ =>
        {
            scare = Empty("KitchenScare");
            scare.SetActive(false);
            var trigger = Empty("ScareTrigger");
            trigger.AddComponent<OnClickSetActiveObjects>().onClickActivateObjects.Add(scare);
            trigger.AddComponent<KitchenCreamerCaller>();
        });
        Enter();
        Assert.True(scare.activeSelf);
        Assert.Equal(1, Settings.GetInt("KitchenScreamerPlayed"));

        // Loads the scene directly instead of calling Enter, so the stored KitchenScreamerPlayed
        // value from the first visit still counts.
        QuestWorld.Load("Scene10Kitchen"); // a second visit in the same game
        Runtime.Frame(Step);
        // The scare variable may still point at the object from the first visit, so the search
        // goes by name. Finding no object also passes, since either way no scare is showing.
        Assert.False(GameObject.Find("KitchenScare") != null && GameObject.Find("KitchenScare")!.activeSelf);
    }

    [Fact]
    public void The_cupboard_doors_take_no_taps_while_an_item_flies_out()
    {
        GameObject left = null!, right = null!, tape = null!;
        Open("Scene10Kitchen", _ =>
        {
            left = Tappable("CupboardLeftOpen", -2, 0);
            right = Tappable("CupboardRightOpen", 2, 0);
            tape = Tappable("TapePickup", 0, 2);
            tape.AddComponent<OnColliderClickInventoryChange>();
            var scissors = Tappable("ScissorsPickup", 0, -2);
            scissors.AddComponent<OnColliderClickInventoryChange>();
            var ctl = Empty("Cupboard").AddComponent<ClosetPickController>();
            ctl.leftDoor = left;
            ctl.rightDoor = right;
            ctl.item1 = tape;
            ctl.item2 = scissors;
        });
        Tap(tape);
        Assert.False(left.GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(right.GetComponent<BoxCollider2D>()!.enabled);
        // The flight time is worked out from the tape's position at (0, 2). The doors are checked
        // 0.05 s before the landing and about 0.05 s after it.
        Seconds(PickFlightSeconds(new Vector3(0, 2, 0)) - 0.05f);
        Assert.False(left.GetComponent<BoxCollider2D>()!.enabled);
        Seconds(0.1f);
        Assert.True(left.GetComponent<BoxCollider2D>()!.enabled && right.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void The_fall_plays_its_sounds_and_clip_then_goes_straight_to_the_cell_without_a_continue_record()
    {
        GameObject root = null!;
        Open("Scene12_Fall", _ =>
        {
            root = Empty("FallRoot");
            var source = root.AddComponent<AudioSource>();
            // With playOnAwake off, a playing source below can be credited to SoundProcess and not
            // to the source itself.
            source.playOnAwake = false;
            var sounds = root.AddComponent<SoundProcess>();
            sounds.source = source;
            sounds.clipList = new List<AudioClip> { Clip("sfx_wood_crack", 1), Clip("sfx_body_thud", 1) };
            sounds.blockDestroying = true;
            Player(root, "Fall", 4f);
            root.AddComponent<FallSceneController>();
        }, "Scene13Cell");
        Assert.True(root.GetComponent<AudioSource>()!.isPlaying);
        // The clip lasts 4 s, so the scene must still be the fall at 3.9 s and may change in the
        // 0.3 s after that.
        Seconds(3.9f);
        Assert.Equal("Scene12_Fall", SceneManager.GetActiveScene().name);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == "Scene13Cell", 0.3f));
        // The fall must not become the place where a saved game continues, so this transition
        // leaves the last-scene key unset.
        Assert.False(Settings.HasKey(SceneLoader.LAST_SCENE_PREF_KEY));
    }

    [Fact]
    public void Thirty_seven_accepted_punches_end_the_fight_and_taps_during_a_punch_do_not_count()
    {
        GameObject fist = null!, criminal = null!;
        // Seven pairs of idle and hit pictures, one pair for each stage of the fight, with indexes
        // 0 to 6.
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
            Player(fist, "Punch", 0.15f);
            fist.AddComponent<AudioSource>().playOnAwake = false;
            fist.GetComponent<AudioSource>()!.clip = Clip("sfx_punch", 0.1f);
            fist.AddComponent<FightFist>().criminalGO = criminal;
        }, "Scene12_Fall");
        var ctl = criminal.GetComponent<FightController>()!;
        var sr = criminal.GetComponent<SpriteRenderer>()!;

        Tap(fist);
        Tap(fist); // the punch is still under way
        // The punch clip lasts 0.15 s: at 0.05 s the hit picture shows, and by 0.25 s the idle one
        // is back.
        Seconds(0.05f);
        Assert.Equal("hit0", sr.sprite!.name);
        Seconds(0.2f);
        Assert.Equal("idle0", sr.sprite!.name);
        Assert.Equal(1, ctl.iterationIndex);

        // Starts at 2 because one punch has already counted. The 0.25 s pause outlasts the punch
        // clip, so each tap is accepted.
        for (var i = 2; i <= 36; i++)
        {
            Tap(fist);
            Seconds(0.25f);
        }
        // Six punches make a stage, so 36 punches raise spriteNumber to 6 and set iterationIndex
        // back to 0. The picture is still idle5, because the new stage shows only with the next
        // punch.
        Assert.Equal(6, ctl.spriteNumber);
        Assert.Equal(0, ctl.iterationIndex);
        Assert.Equal("idle5", sr.sprite!.name);
        Assert.Equal("Scene11Loft", SceneManager.GetActiveScene().name);

        // Punch 37 is the first one thrown at stage 6, the last index of the arrays, and it ends
        // the fight.
        Tap(fist);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == "Scene12_Fall", 2));
        Assert.Equal("Scene12_Fall", Settings.GetString(SceneLoader.LAST_SCENE_PREF_KEY));
    }
}
