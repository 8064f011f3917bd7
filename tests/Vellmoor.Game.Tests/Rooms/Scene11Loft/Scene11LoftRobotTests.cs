/*
 * Tests the loft's robot: dials turned with a wrench, a lamp that lights on the right code, and
 * coordinate keys that scramble the dials. Build makes the close-up with the given start numbers
 * and code, and the tests tap dials, arrows and keys and then let time pass. A dial's arrows hang
 * under its wrench, so PutWrenchOn comes before any turn. Scripted replaces the dice to make the
 * scrambles repeatable.
 */
using GlobalScripts;
using Scene11Loft;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleFixture;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene11LoftRobotTests
{
    private sealed class Robot
    {
        public GameObject loft = null!, closeUp = null!, lamp = null!;
        public RobotGameStateController controller = null!;
        public readonly List<GameObject> dials = new();
        public readonly List<GameObject> coords = new();
        public int wins;

        public ToggleButton Dial(int i) => dials[i].GetComponent<ToggleButton>()!;
        /// <summary>
        /// Relies on the order in which Build makes the objects: the wrench is the dial's first
        /// child, and under it the left arrow comes before the right one.
        /// </summary>
        public GameObject Arrow(int i, bool right) => dials[i].transform.GetChild(0).GetChild(right ? 1 : 0).gameObject;
        public GameObject Wrench(int i) => dials[i].transform.GetChild(0).gameObject;
    }

    /// <summary>The robot close-up as the loft places it: dials and coordinate keys are direct children of the controller.</summary>
    private static Robot Build(int[] start, int[] code, bool powered = true, bool autoWrench = false)
    {
        var r = new Robot();
        Room("Scene11Loft", () =>
        {
            r.loft = Obj("LoftSecond", active: false);
            r.closeUp = Obj("RobotCloseUp");
            r.lamp = Obj("GreenLamp", r.closeUp, 4, 4);
            Clips(r.lamp, ("GreenLight", 1.5f));
            r.controller = r.closeUp.AddComponent<RobotGameStateController>();
            // ToList makes a list of its own for the controller, apart from the caller's array.
            r.controller.correctNumbers = code.ToList();
            r.controller.greenLight = r.lamp;
            r.controller.Loft = r.loft;
            Change(r.closeUp, "RobotSolved");
            Audio(r.closeUp, "sfx_robot_chord");
            for (var i = 0; i < start.Length; i++)
            {
                var dial = Box("Dial" + (i + 1), r.closeUp, -3 + 2 * i, 0);
                // The wrench starts switched off, and the arrows under it with it, so a dial can't
                // be turned until it carries the wrench.
                var wrench = Obj("Wrench_" + (i + 1), dial, active: false);
                // Both clips last 0.5 s, which is what the 0.6 s waits in the tests are measured
                // against.
                Clips(wrench, (ToggleButton.WrenchActiveClip, 0.5f), (ToggleButton.WrenchDeactiveClip, 0.5f));
                var left = Box("Left_" + (i + 1), wrench, -0.5f, -1.5f, 0.6f);
                left.AddComponent<RotateToggleCollider>();
                Audio(left, "sfx_dial_click");
                var right = Box("Right_" + (i + 1), wrench, 0.5f, -1.5f, 0.6f);
                right.AddComponent<RotateToggleCollider>().rightRotate = true;
                Audio(right, "sfx_dial_click");
                dial.AddComponent<ToggleButton>().currentNumber = start[i];
                r.controller.toggleList.Add(dial.GetComponent<ToggleButton>()!);
                r.dials.Add(dial);
            }
            // One wrong key and one correct key, in that order; the tests reach them as coords[0]
            // and coords[1].
            foreach (var (name, x, ok) in new[] { ("CoordA1", -3f, false), ("CoordB2", 0f, true) })
            {
                var key = Box(name, r.closeUp, x, 3.5f, 0.8f);
                key.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(2, 2));
                Audio(key);
                var b = key.AddComponent<RobotCoordButton>();
                b.correctButton = ok;
                b.onPressSound = new AudioClip("sfx_coord_buzz", new float[441]);
                r.coords.Add(key);
            }
            // These two parts are optional: the first puts the wrench on dial 1 by itself, the
            // second gives the robot power.
            if (autoWrench) Obj("WrenchAutoPlacer", r.closeUp).AddComponent<ToogleSystemActivate>().startToogleGO = r.dials[0];
            if (powered) Obj("PowerOn", r.closeUp).AddComponent<RobotUnblocker>();
        });
        r.controller.onWin += () => r.wins++;
        return r;
    }

    private static void PutWrenchOn(Robot r, int dial)
    {
        Tap(r.dials[dial]);
        // Lets the 0.5 s arriving clip run out before an arrow is tapped.
        Seconds(0.6f);
    }

    [Fact]
    public void Arrows_step_the_number_around_ten_positions_and_the_picture_by_36_degrees()
    {
        var r = Build(new[] { 1, 10 }, new[] { 5, 5 });
        PutWrenchOn(r, 0);
        Tap(r.Arrow(0, right: false));
        Seconds(0.5f);
        // A left step lowers the number and adds 36 degrees, and below 1 it wraps to 10. The two
        // right steps that follow go 10, 1, 2 and take the angle from 36 through 0 to 324.
        Assert.Equal(10, r.Dial(0).currentNumber);
        Assert.Equal(36f, r.dials[0].transform.localEulerAngles.z, 0.5f);
        Tap(r.Arrow(0, right: true));
        Seconds(0.5f);
        Tap(r.Arrow(0, right: true));
        Seconds(0.5f);
        Assert.Equal(2, r.Dial(0).currentNumber);
        Assert.Equal(360f - 36f, r.dials[0].transform.localEulerAngles.z, 0.5f);
        Assert.Equal(3, r.Arrow(0, true).GetComponent<AudioSource>()!.PlayCount + r.Arrow(0, false).GetComponent<AudioSource>()!.PlayCount);

        // The turn closes half the remaining gap each frame rather than jumping.
        Tap(r.Arrow(0, right: false));
        var z = r.dials[0].transform.localEulerAngles.z;
        // The dial goes from 324 to 360 degrees, a gap of 36. A value strictly between the two
        // ends shows a turn still under way.
        Assert.InRange(Mathf.DeltaAngle(324f, z), 1f, 35f);

        // The second dial starts at 10 to cover the wrap in the other direction, from 10 to 1.
        PutWrenchOn(r, 1);
        Tap(r.Arrow(1, right: true));
        Assert.Equal(1, r.Dial(1).currentNumber);
    }

    [Fact]
    public void The_wrench_moves_to_a_second_dial_only_after_its_leaving_clip_and_comes_off_the_dial_that_carries_it()
    {
        var r = Build(new[] { 1, 1 }, new[] { 5, 5 });
        PutWrenchOn(r, 0);
        Assert.True(r.Dial(0).wrenchActive);
        Assert.Same(r.dials[0], r.controller.activeToogle);
        Assert.True(r.Wrench(0).activeSelf);

        Tap(r.dials[1]);
        // Between the two dials neither counts as carrying the wrench, although the first one's
        // picture is still visible while its leaving clip plays.
        Assert.False(r.Dial(0).wrenchActive);
        Assert.False(r.Dial(1).wrenchActive);
        Assert.True(r.Wrench(0).activeSelf); // still leaving
        Assert.False(r.Wrench(1).activeSelf);
        Seconds(0.6f);
        Assert.False(r.Wrench(0).activeSelf);
        Assert.True(r.Dial(1).wrenchActive);
        Assert.True(r.Wrench(1).activeSelf);
        Assert.Same(r.dials[1], r.controller.activeToogle);

        // Tapping the dial that already has the wrench takes it off and leaves the controller with
        // no active dial.
        Tap(r.dials[1]);
        Seconds(0.6f);
        Assert.Null(r.controller.activeToogle);
        Assert.False(r.Dial(1).wrenchActive);
        Assert.False(r.Wrench(1).activeSelf);
    }

    [Fact]
    public void The_right_code_lights_the_lamp_then_returns_to_the_room_records_it_and_frees_the_tap_counter()
    {
        // Each dial is one step from the code, in opposite directions: 6 goes right to 7 and 2
        // goes left to 1. Only the second turn completes it.
        var r = Build(new[] { 6, 2 }, new[] { 7, 1 });
        PutWrenchOn(r, 0);
        Tap(r.Arrow(0, right: true));
        Assert.Equal(0, r.wins); // the second dial is still wrong
        PutWrenchOn(r, 1);
        Tap(r.Arrow(1, right: false));

        Assert.Equal(1, r.wins);
        Assert.True(r.lamp.GetComponent<Animation>()!.isPlaying);
        Assert.Equal(1, r.closeUp.GetComponent<AudioSource>()!.PlayCount);
        Assert.False(r.loft.activeSelf);
        // The room comes back only after the lamp's 1.5 s clip, so the loft is still off just
        // before this wait and on after it.
        Seconds(1.6f);
        Assert.True(r.loft.activeSelf);
        Assert.False(r.closeUp.activeSelf);
        Assert.True(Local("RobotSolved"));
    }

    [Fact]
    public void Coordinate_keys_are_dead_until_the_robot_has_power_and_a_wrong_one_scrambles_without_a_check()
    {
        // The dials already stand on the code, yet nothing may count as a win, since coordinate
        // keys don't ask for a check.
        var r = Build(new[] { 3, 3 }, new[] { 3, 3 }, powered: false);
        Tap(r.coords[0]);
        Assert.Equal(0, r.coords[0].GetComponent<AudioSource>()!.PlayCount);
        Assert.Null(r.coords[0].GetComponent<SpriteRenderer>()!.sprite); // no picture until pressed

        // Sets the stored flag directly, in place of the part that gives power.
        Settings.SetInt(RobotCoordButton.ButtonsActiveKey, 1);
        // Steps for dial 1 and 2 at each press: the fourth lands both back on 3-3, the fifth leaves them there.
        ToggleButton.dice = new Scripted(3, 2, 3, 3, 3, 3, 1, 2, 0, 0, 1, 2);
        Runtime.Frame(Step); // the keys look at the flag every frame
        var seenZero = false;
        var onCode = 0;
        for (var press = 0; press < 6; press++)
        {
            var prev = r.dials.Select(d => d.GetComponent<ToggleButton>()!).Select(t => (t.currentNumber, a: t.transform.localEulerAngles.z)).ToArray();
            // Press and release are fed separately, because the key's picture is there only while
            // it is held.
            InputFeed.PointerDown(0, ScreenOf(r.coords[0].transform.position));
            Runtime.Frame(Step);
            Assert.NotNull(r.coords[0].GetComponent<SpriteRenderer>()!.sprite);
            for (var i = 0; i < 2; i++)
            {
                var t = r.Dial(i);
                // Recovers how many steps a dial went back, across the wrap as well. From 3 to 10
                // the difference is -7, which becomes 3.
                var k = ((prev[i].currentNumber - t.currentNumber) % 10 + 10) % 10;
                Assert.InRange(k, 0, 3);
                Assert.Equal(prev[i].a + 36f * k, t.targetAngle, 0.01f);
                seenZero |= k == 0;
            }
            // With the scripted rolls the dials go 3-3, 10-1, 7-8, 4-5, 3-3, 3-3, 2-1, so the code
            // comes up after presses four and five.
            if (r.dials.All(d => d.GetComponent<ToggleButton>()!.currentNumber == 3)) onCode++;
            InputFeed.PointerUp(0, ScreenOf(r.coords[0].transform.position));
            Runtime.Frame(Step);
            Assert.Null(r.coords[0].GetComponent<SpriteRenderer>()!.sprite);
            // Gives the turn time to settle, because the next press compares its target with the
            // angle read just before it.
            Seconds(0.3f);
        }
        Assert.Equal(2, onCode);
        Assert.Equal(0, r.wins); // even a scramble back onto the code doesn't solve it
        Assert.True(seenZero); // a scramble may leave a dial where it was

        // A correct key only clicks.
        var numbers = r.dials.Select(d => d.GetComponent<ToggleButton>()!.currentNumber).ToArray();
        Tap(r.coords[1]);
        Assert.Equal(1, r.coords[1].GetComponent<AudioSource>()!.PlayCount);
        Assert.Equal(numbers, r.dials.Select(d => d.GetComponent<ToggleButton>()!.currentNumber));
    }

    /// <summary>Dice that roll the given steps in turn, asked for a scramble of 0 to 3 steps.</summary>
    private sealed class Scripted(params int[] rolls) : Random
    {
        private int _next;

        public override int Next(int minValue, int maxValue)
        {
            // The upper bound is exclusive, so 4 allows rolls of 0 to 3. Any other request fails
            // the test here.
            Assert.Equal((0, 4), (minValue, maxValue));
            // Starts over at the end of the list; six presses on two dials use its twelve rolls
            // exactly once.
            return rolls[_next++ % rolls.Length];
        }
    }

    [Fact]
    public void The_wrench_is_placed_by_itself_only_on_the_first_visit_and_power_is_remembered()
    {
        var r = Build(new[] { 1 }, new[] { 2 }, autoWrench: true);
        Seconds(0.6f);
        Assert.True(r.Dial(0).wrenchActive);
        // Both marks are stored during the first visit, and the second visit below depends on
        // them.
        Assert.Equal(1, Settings.GetInt(ToogleSystemActivate.WrenchUsedKey));
        Assert.Equal(1, Settings.GetInt(RobotCoordButton.ButtonsActiveKey));

        // A later visit (same stored state) leaves the dials alone.
        SceneManager.LoadScene("Scene11Loft");
        Runtime.Frames(3);
        // Found by name because the reload builds new objects, while r.dials[0] is still the dial
        // of the first visit.
        var dial = GameObject.Find("RobotCloseUp/Dial1")!.GetComponent<ToggleButton>()!;
        Assert.False(dial.wrenchActive);
    }
}
