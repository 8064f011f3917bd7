/*
 * Tests the cell's puzzles and staged moments: cutting the rope by tilting, the two sink knobs,
 * the escape timeline, the car drawing, waking up and the pulsing arrow. Hands and Sink build the
 * rooms for the first two, while the timeline and drawing tests build theirs in place. Input is
 * fed as tilts or as numbered fingers, frames are run, and the results are read from controllers
 * and stored marks. The arrow test instead runs a script that starts the cell itself.
 */
using GlobalScripts;
using Scene13Cell;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleFixture;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene13CellHandsSinkTests
{
    private const int KnobsLayer = 8;

    /// <summary>The rebar close-up: the knot's trigger at the centre of the clamp rectangle, the tip 1.5 units left of it.</summary>
    private static (HandsGameLogicController hands, GameObject tip, GameObject stray) Hands()
    {
        // Assigned inside the room's builder and returned afterwards, so the tests hold the very
        // objects that were built.
        HandsGameLogicController hands = null!;
        GameObject tip = null!, stray = null!;
        Room("Scene13Cell", () =>
        {
            var closeUp = Obj("ArmatureCloseUp");
            // A separate object holds the RopeCut mark, which is set at the win; the knot's own
            // HandsFreeDone mark follows about three seconds later.
            var flag = Obj("RopeCutFlag", closeUp);
            Change(flag, "RopeCut");
            var knot = Obj("TiedHands", closeUp);
            var trigger = knot.AddComponent<BoxCollider2D>();
            trigger.size = new Vector2(0.6f, 0.4f);
            trigger.isTrigger = true;
            Audio(knot, "sfx_rope_fibre");
            Clips(knot, ("HandsFree", 0.8f));
            knot.AddComponent<SpriteRenderer>();
            Change(knot, "HandsFreeDone");
            hands = knot.AddComponent<HandsGameLogicController>();
            hands.targetCounter = 10;
            hands.freeHandsSprite = Sprite.Create(new Texture2D(2, 2, "free"));
            hands.handsFreeCheckpoint = flag;
            // The tip bears the name the controller defines for the cutting point. The stray
            // object has another name, so that contact with it can be shown not to count.
            tip = Box(HandsGameLogicController.CutPointName, closeUp, -1.5f, 0, 0.2f);
            var gyro = tip.AddComponent<HandsGameGyroController>();
            // The clamp is 4.4 wide and 3.2 high around the knot, so a sideways sweep along the
            // middle passes right through it.
            gyro.minPoint = new Vector2(-2.2f, -1.6f);
            gyro.maxPoint = new Vector2(2.2f, 1.6f);
            stray = Box("Fly", closeUp, 0, 3, 0.2f);
        });
        return (hands, tip, stray);
    }

    /// <summary>Tilts one way until the tip stops at the clamp's edge.</summary>
    private static void Rock(float x)
    {
        InputFeed.SetAcceleration(new Vector3(x, 0, -1));
        // At one unit per unit of tilt and frame, a tilt of 0.2 covers 6 units in 30 frames. That
        // is more than the 4.4 width, so each call ends at an edge.
        Runtime.Frames(30);
    }

    [Fact]
    public void Tilting_moves_the_tip_inside_its_rectangle_and_ten_rubs_free_the_hands()
    {
        var (hands, tip, stray) = Hands();
        var wins = 0;
        var wonAt = 0f;
        // Keeps the moment of the win, which falls in the middle of a Rock call; the later waits
        // count from it and not from the end of the call.
        hands.onWin += () => { wins++; wonAt = Time.time; };
        // One frame at this tilt would carry the tip past both upper limits, so it must stop in
        // the corner.
        InputFeed.SetAcceleration(new Vector3(5, 5, -1));
        Runtime.Frame(Step);
        Assert.Equal(new Vector3(2.2f, 1.6f, 0), tip.transform.localPosition);
        // Brings the tip from 1.6 down to exactly 0 in one frame, level with the knot, so that the
        // sideways sweeps below will hit it.
        InputFeed.SetAcceleration(new Vector3(0, -1.6f, -1));
        Runtime.Frame(Step);
        InputFeed.SetAcceleration(Input.RestingAcceleration); // lying flat: nothing moves
        Runtime.Frames(2);
        Assert.Equal(new Vector3(2.2f, 0, 0), tip.transform.localPosition);

        stray.transform.position = Vector3.zero; // another object in the knot doesn't count
        Runtime.Frames(3);
        stray.transform.position = new Vector3(0, 3, 0);
        Assert.Equal(0, hands.counter);

        // The tip starts at the right edge. Each pair of tilts crosses the knot once to the left
        // and once to the right, so five pairs give the ten contacts set in targetCounter.
        for (var i = 0; i < 5; i++) { Rock(-0.2f); Rock(0.2f); }
        Assert.Equal(10, hands.counter);
        Assert.Equal(1, wins);
        Assert.True(hands.blockCollision);
        Assert.True(Local("RopeCut"));
        Assert.Equal("free", hands.GetComponent<SpriteRenderer>()!.sprite!.texture.name);
        // One sound for each counted contact, and none for the stray object.
        Assert.Equal(10, hands.GetComponent<AudioSource>()!.PlayCount);

        Rock(-0.2f); // contacts after the cut don't count
        Assert.Equal(10, hands.counter);
        Assert.False(Local("HandsFreeDone"));
        // At 2.1 s the 0.8 s clip is still playing, so it can't have begun before 1.3 s. The
        // HandsFreeDone mark has to wait for 3.05 s.
        Runtime.RunUntil(() => Time.time - wonAt >= 2.1f);
        Assert.True(hands.GetComponent<Animation>()!.isPlaying);
        Assert.False(Local("HandsFreeDone"));
        Runtime.RunUntil(() => Time.time - wonAt >= 3.05f);
        Assert.True(Local("HandsFreeDone"));
    }

    [Fact]
    public void The_hint_frees_the_hands_at_once()
    {
        var (hands, _, _) = Hands();
        var wins = 0;
        hands.onWin += () => wins++;
        // Goes through the static instance and skips the rubbing; the same win callback and the
        // same two marks must follow.
        HandsGameLogicController.instance!.Win();
        Assert.Equal(1, wins);
        Assert.True(Local("RopeCut"));
        Seconds(3.05f);
        Assert.True(Local("HandsFreeDone"));
    }

    private static (SinkController sink, Knob left, Knob right) Sink()
    {
        SinkController sink = null!;
        Knob left = null!, right = null!;
        Room("Scene13Cell", () =>
        {
            // The layer needs its name before GetMask can look it up in the next lines.
            LayerMask.Define(KnobsLayer, "Knobs");
            var go = Obj("Sink");
            Change(go, "SinkSolved");
            sink = go.AddComponent<SinkController>();
            sink.touchInputMask = LayerMask.GetMask("Knobs");
            var knobs = Obj("Knobs", go);
            foreach (var (name, side, x) in new[] { ("KnobLeft", Knobs.Left, -2f), ("KnobRight", Knobs.Right, 2f) })
            {
                var k = Obj(name, knobs, x, 0);
                // The sink's touch mask covers just this layer, so a knob has to be on it to be
                // touched.
                k.layer = KnobsLayer;
                k.AddComponent<CircleCollider2D>().radius = 0.6f;
                var knob = k.AddComponent<Knob>();
                knob.knobSide = side;
                if (side == Knobs.Left) left = knob; else right = knob;
            }
        });
        return (sink, left, right);
    }

    [Fact]
    public void Two_fingers_holding_both_knobs_to_full_turn_solve_the_sink_once()
    {
        var (sink, left, right) = Sink();
        var wins = 0;
        sink.onWin += () => wins++;
        // Each knob gets its own finger number, so the two holds are tracked side by side.
        InputFeed.PointerDown(1, ScreenOf(left.transform.position));
        InputFeed.PointerDown(2, ScreenOf(right.transform.position));
        // A held knob turns 4 degrees per frame, so 44 frames give 176. One more reaches 180, and
        // the frames after that must not go beyond it.
        Runtime.Frames(44);
        Assert.Equal(0, wins);
        Assert.Equal(176f, left.accumulatedAngle);
        Runtime.Frames(3);
        Assert.Equal(180f, left.accumulatedAngle);
        Assert.Equal(180f, Mathf.Repeat360(left.transform.localEulerAngles.z), 0.01f);
        Assert.Equal(1, wins);
        Assert.True(sink.keyAvailable);
        Assert.True(Local("SinkSolved"));
        // Both fingers are still down, and holding on at the full turn must not win a second time.
        Runtime.Frames(10);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void One_knob_never_solves_it_a_released_knob_runs_back_and_a_finger_lifted_elsewhere_keeps_holding()
    {
        var (sink, left, right) = Sink();
        InputFeed.PointerDown(1, ScreenOf(left.transform.position));
        // Far more than the 45 frames a full turn takes, so this knob is surely finished, yet the
        // key stays out of reach.
        Runtime.Frames(60);
        Assert.True(sink.turnedKnobFinished[(int)Knobs.Left]);
        Assert.False(sink.keyAvailable);

        // The finger slides off before it is lifted. The release then happens away from the knob,
        // and the knob goes on as if held.
        InputFeed.PointerMove(1, ScreenOf(new Vector3(0, 3, 0)));
        InputFeed.PointerUp(1, ScreenOf(new Vector3(0, 3, 0)));
        Runtime.Frames(5);
        Assert.True(left.knobIsRotating); // lifted away from the knob

        // A new finger pressed and lifted on the knob itself is what lets it go.
        InputFeed.PointerDown(3, ScreenOf(left.transform.position));
        Runtime.Frame(Step);
        InputFeed.PointerUp(3, ScreenOf(left.transform.position));
        Runtime.Frames(2);
        Assert.False(left.knobIsRotating);
        Assert.False(sink.turnedKnobFinished[(int)Knobs.Left]);
        // Running back 180 degrees at 4 per frame takes 45 frames, so 50 are enough, and the angle
        // must stop at 0.
        Runtime.Frames(50);
        Assert.Equal(0f, left.accumulatedAngle);

        // Right knob let go part-way turns back at the same pace.
        InputFeed.PointerDown(4, ScreenOf(right.transform.position));
        Runtime.Frames(10);
        InputFeed.PointerUp(4, ScreenOf(right.transform.position));
        Runtime.Frames(3);
        // Ten frames give 40 degrees and three back take off about 12, leaving 28. The range
        // leaves room for the frame in which the release is noticed.
        Assert.InRange(right.accumulatedAngle, 20f, 36f);
        Assert.False(sink.keyAvailable);
    }

    [Fact]
    public void The_escape_timeline_switches_its_pictures_on_the_second_and_loads_the_next_scene_at_five_and_a_quarter()
    {
        var actions = new List<GameObject>();
        var loads = 0;
        Room("Scene13Cell", () =>
        {
            var timeline = Obj("EscapeTimeline", active: false);
            // Only picture 9 is on at the start, and it goes off at the third second.
            for (var i = 0; i < 11; i++) actions.Add(Obj("Esc" + i, timeline, active: i == 9));
            Clips(actions[5], ("RunOut", 1f));
            var loader = actions[10].AddComponent<SceneLoadByName>();
            loader.sceneName = "FinalComics";
            loader.saveAsLastLoading = false;
            // Counts the load itself, so the test needn't wait for the next scene to appear.
            loader.OnSceneLoad = () => loads++;
            timeline.AddComponent<CellDoorOpenController>().actions = actions.Select(a => (GameObject?)a).ToList();
        });
        // Gives the loader a scene to go to; it can stay empty.
        SceneManager.Register("FinalComics", _ => { });
        actions[0].transform.parent!.gameObject.SetActive(true);
        var start = Time.time;

        string On() => string.Concat(actions.Select(a => a.activeSelf ? "1" : "0"));
        var seen = new List<string>();
        // Looks 0.05 s before the first second and 0.05 s after each of the five. Times are taken
        // from the start, so small overshoots don't add up.
        foreach (var t in new[] { 0.95f, 1.05f, 2.05f, 3.05f, 4.05f, 5.05f })
        {
            Runtime.RunUntil(() => Time.time - start >= t, 10f);
            seen.Add(On());
        }
        // One digit per picture, from 0 to 10. In the fourth entry, for example, pictures 0, 1, 2,
        // 6, 7 and 8 are on and picture 9 has gone off.
        Assert.Equal(new[] { "00000000010", "10000000010", "11000000010", "11100011100", "10110111100", "10101111100" }, seen);
        Assert.True(actions[5].GetComponent<Animation>()!.isPlaying);
        Assert.Equal(0, loads);
        // Moves from 5.05 s to about 5.3 s, past the load at 5.25 s.
        Seconds(0.25f);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_car_drawing_adds_its_paper_hint_only_when_not_picked_before_and_waking_up_is_recorded_after_the_blink()
    {
        var buttons = new List<GameObject?>();
        Room("Scene13Cell", () =>
        {
            // The paper panel outlives the room, as the interface's does: made on the first visit only.
            if (buttons.Count == 0)
            {
                var panel = Obj("PaperPanel");
                GameObject.DontDestroyOnLoad(panel);
                for (var i = 0; i < 3; i++) buttons.Add(Obj("PaperButton" + i, panel, active: false));
                panel.AddComponent<AdditionalUIItemsController>().hintButtons = buttons;
            }
            Obj("CarPaperDrop").AddComponent<GetCarPuzzle>();
            var wake = Obj("WakeUp");
            Clips(wake, ("Blink", 2.5f));
            var change = Change(wake, "WokeUp");
            // With this off, the WokeUp mark waits for the 2.5 s blink: it is missing at first and
            // there after 2.55 s.
            change.ignoreAnimationComponent = false;
            wake.AddComponent<BlinkProcess>();
        });
        // Only the third button comes on, and its pick is stored under HintButton2.
        Assert.Equal(new[] { false, false, true }, buttons.Select(b => b!.activeSelf));
        Assert.Equal(1, Settings.GetInt("HintButton2"));
        Assert.False(Local("WokeUp"));
        Seconds(2.55f);
        Assert.True(Local("WokeUp"));

        // Picked before: coming back leaves the button as the player left it.
        buttons[2]!.SetActive(false);
        // The reload runs the builder again and makes a new drawing. With the pick already stored,
        // it must not switch the button back on.
        SceneManager.LoadScene("Scene13Cell");
        Runtime.Frames(3);
        Assert.False(buttons[2]!.activeSelf);
    }

    /// <summary>The arrow to the tied hands breathes between its own size and a little bigger, about once a second.</summary>
    [Fact]
    public void In_the_cell_the_arrow_to_the_tied_hands_pulses_in_size()
    {
        // The script starts a new game and goes to the cell; its output serves as the failure
        // message. The scene stays loaded, so the arrow can then be watched frame by frame.
        var (code, output) = RoomScriptTests.Play("new-game\nwait 2\nstart Scene13Cell\nframes 2\nexpect scene Scene13Cell\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
        var arrow = GameObject.Find("Arrow13b")!;
        Assert.True(arrow.activeInHierarchy);
        var sizes = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            Runtime.Frame(Step);
            sizes.Add(arrow.transform.localScale.x);
        }
        // The two ranges don't overlap, so an arrow that keeps one size can't pass both checks.
        Assert.InRange(sizes.Min(), 1f, 1.03f);
        Assert.InRange(sizes.Max(), 1.12f, 1.15f);
    }
}
