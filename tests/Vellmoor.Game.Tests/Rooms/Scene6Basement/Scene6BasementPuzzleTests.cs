/*
 * Plays the hall's combination lock and the cellar's approaching wild man on small fixtures built
 * in code. OpenLock and OpenCellar each open a scene with a builder callback and return a holder
 * of the objects the tests need. The tests then advance simulated time and compare states at
 * chosen moments, so most waits are sums that sit just before or just after an expected change.
 * Changing a duration in the lock, the approach or the death screen means recalculating those
 * sums.
 */
using GlobalScripts;
using Scene6Basement;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleRoom;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene6BasementPuzzleTests
{
    private const string Hall = "Scene4Hall";
    private const string Cellar = "Scene6Basement";

    /// <summary>
    /// Filled in by the builder callback inside OpenLock, which is why the fields start as null!;
    /// they are usable once Open has run that callback.
    /// </summary>
    private sealed class LockView
    {
        public Lock371 lck = null!;
        public LockCell[] cells = null!;
        public GameObject button = null!, pressed = null!;
    }

    /// <summary>The hall's lock close-up: three cells starting on 1, 5 and 9, the shackle button and the cellar doorway.</summary>
    private static LockView OpenLock()
    {
        var v = new LockView();
        // The last argument names the cellar as well, since the opened lock is expected to load
        // that scene.
        Open(Hall, _ =>
        {
            var doorway = Tappable("CellarDoorway", 0, 4);
            doorway.AddComponent<SceneLoadByName>().sceneName = Cellar;
            // With no minimum delay, the lock test can expect the cellar within its 5 s limit.
            doorway.GetComponent<SceneLoadByName>()!.minimalDelay = 0;
            doorway.AddComponent<OnColliderClickLoadScene>().resizeBoxColliderOnStart = false;
            var root = Empty("LockCloseUp");
            v.lck = root.AddComponent<Lock371>();
            v.lck.openDoor = doorway;
            v.pressed = Empty("OpenButtonPressed", 0, 0, root.transform);
            v.lck.pressImg = v.pressed;
            // Sprites are named after their digits, so a test can read the shown digit from the
            // sprite name. Index 0 holds "1", so a list index is one less than its digit.
            var digits = Enumerable.Range(1, 9).Select(d => (Sprite?)Picture(d.ToString())).ToList();
            v.cells = new LockCell[3];
            // These are indexes into the digit list: 0, 4 and 8 show 1, 5 and 9.
            var start = new[] { 0, 4, 8 };
            for (var i = 0; i < 3; i++)
            {
                var go = Tappable("Cell" + (i + 1), i * 2 - 2, 0, root.transform);
                var num = Empty("Digit", 0, 0, go.transform).AddComponent<SpriteRenderer>();
                var cell = go.AddComponent<LockCell>();
                cell.numbers = digits;
                cell.imgCell = go.AddComponent<SpriteRenderer>();
                cell.imgNum = num;
                cell.freeCell = Picture("free");
                cell.lockCell = Picture("lock");
                cell.blurCell = Picture("blur");
                cell.CurrentNumber = start[i];
                // The tick must not play on awake, or PlayCount would already be above zero before
                // the first digit lands.
                cell.tick = go.AddComponent<AudioSource>();
                (cell.tick.clip, cell.tick.playOnAwake) = (new AudioClip("tick", new float[441]), false);
                v.cells[i] = cell;
            }
            v.lck.firstCell = v.cells[0];
            v.lck.secondCell = v.cells[1];
            v.lck.thirdCell = v.cells[2];
            v.button = Tappable("OpenButton", 0, -3, root.transform);
            v.button.AddComponent<OpenButton>().lock371 = v.lck;
        }, Cellar);
        return v;
    }

    /// <summary>Waits until the cell shows the digit, then taps it.</summary>
    private static void Catch(LockCell cell, int digit)
    {
        // A tap on a turning cell is ignored, so the wait asks for STOP as well as the digit. One
        // full round takes 9 × 1.5 = 13.5 s, so 30 s covers more than two rounds.
        Runtime.RunUntil(() => cell.CurrentState == LockCellState.STOP && cell.CurrentCodeNumber == digit, 30);
        Tap(cell.gameObject);
        Assert.Equal(LockCellState.LOCK, cell.CurrentState);
        Assert.Equal(digit, cell.CurrentCodeNumber);
    }

    [Fact]
    public void A_cell_shows_a_digit_for_a_second_turns_for_half_a_second_and_wraps_after_nine()
    {
        // The third cell starts on 9, so its first turn already tests the wrap to 1. Checks fall
        // at about 0.95 s (still), 1.05 s (turning), 1.15 s (9 moving up), 1.40 s (1 coming from
        // below) and 1.55 s (landed), around a turn that runs from 1.0 to 1.5 s.
        var v = OpenLock();
        var cell = v.cells[2];
        Assert.False(v.pressed.activeSelf);
        Assert.Equal(LockCellState.STOP, cell.CurrentState);
        Assert.Equal("9", cell.imgNum!.sprite!.name);
        Assert.Equal("free", cell.imgCell!.sprite!.name);

        Seconds(0.95f);
        Assert.Equal(LockCellState.STOP, cell.CurrentState);
        Seconds(0.1f);
        Assert.Equal(LockCellState.MOVE, cell.CurrentState);
        Assert.Equal("blur", cell.imgCell.sprite!.name);
        // The turn is seen: the shown digit rolls up out of the window, the next one rolls in from below.
        Seconds(0.1f);
        Assert.True(cell.imgNum.gameObject.activeSelf);
        Assert.Equal("9", cell.imgNum.sprite!.name);
        Assert.True(cell.imgNum.transform.localPosition.y > 0.05f);

        Tap(cell.gameObject); // a turning cell can't be caught
        Assert.Equal(LockCellState.MOVE, cell.CurrentState);

        Seconds(0.25f);
        Assert.Equal("1", cell.imgNum.sprite!.name);
        Assert.True(cell.imgNum.transform.localPosition.y < -0.02f);
        // The new digit is visible but has not landed, so the tick must still be silent here.
        Assert.Equal(0, cell.tick!.PlayCount);

        Seconds(0.15f);
        Assert.Equal(LockCellState.STOP, cell.CurrentState);
        Assert.Equal(1, cell.CurrentCodeNumber);
        Assert.True(cell.imgNum.gameObject.activeSelf);
        Assert.Equal("1", cell.imgNum.sprite!.name);
        Assert.Equal(0f, cell.imgNum.transform.localPosition.y, 3);
        Assert.Equal(1, cell.tick.PlayCount); // each digit lands with a tick

        Tap(cell.gameObject);
        Assert.Equal(LockCellState.LOCK, cell.CurrentState);
        Assert.Equal("lock", cell.imgCell.sprite!.name);
        // Three seconds would be two full digit changes for a free cell, so an unchanged 1 shows
        // that the catch holds. The next tap releases it.
        Seconds(3);
        Assert.Equal(1, cell.CurrentCodeNumber);
        Tap(cell.gameObject);
        Assert.Equal(LockCellState.STOP, cell.CurrentState);
    }

    [Fact]
    public void The_lock_stays_shut_on_a_wrong_digit_and_opens_on_the_next_press_once_it_is_caught_right()
    {
        // The code that opens this lock is 3-7-1. The first attempt catches 3-7-2, so a single
        // wrong digit must be enough to keep it shut.
        var v = OpenLock();
        Tap(v.button); // nothing caught
        Catch(v.cells[0], 3);
        Catch(v.cells[1], 7);
        Catch(v.cells[2], 2);
        Tap(v.button);
        Assert.True(v.lck.gameObject.activeSelf);
        Assert.False(v.pressed.activeSelf);
        Assert.False(Store.GetLocalSceneCheckPoint("BasementOpen"));

        Tap(v.cells[2].gameObject); // let it spin again
        // 3-7-1 showing, the last still spinning: only caught digits count.
        Assert.True(Runtime.RunUntil(() => v.cells[2].CurrentState == LockCellState.STOP && v.cells[2].CurrentCodeNumber == 1, 30));
        Tap(v.button);
        Assert.True(v.lck.gameObject.activeSelf);
        Assert.False(Store.GetLocalSceneCheckPoint("BasementOpen"));
        // Catching the right digit does not open the lock by itself; the button has to be pressed
        // again. The cell was released at 2 and needs eight changes to reach 1, about 12 s.
        Catch(v.cells[2], 1);
        Tap(v.button);
        // Reads the raw setting to pin the stored key: a prefix, the scene name and the checkpoint
        // name joined together. Renaming any of these would lose existing progress.
        Assert.True(Settings.GetInt("CHECKPOINT_Scene4HallBasementOpen") == 1);
        Assert.False(v.lck.gameObject.activeSelf);
        Assert.True(v.pressed.activeSelf);
        // No tap on the doorway is made: the successful press alone must lead to the cellar, and
        // the load must also record it as the last scene.
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == Cellar, 5));
        Assert.Equal(Cellar, Settings.GetString(SceneLoader.LAST_SCENE_PREF_KEY));
    }

    private sealed class WildMan
    {
        public WildGuyController ctl = null!;
        public WildManWarning warning = null!;
        public GameObject picture = null!, canvas = null!, text = null!;
        public UIDeadScreen screen = null!;
        public Image img = null!;
        public Button restart = null!;
    }

    /// <summary>
    /// The builder writes into the same WildMan that is returned, and it runs again when the cellar
    /// reloads, so a test that needs an object from before a reload must keep its own reference.
    /// The dialog is added on request, for the test that holds the approach with it.
    /// </summary>
    private static WildMan OpenCellar(bool withDialog = false)
    {
        var w = new WildMan();
        Open(Cellar, _ =>
        {
            if (withDialog) Empty("HintDialog").AddComponent<AdsDialogWindow>();
            var guy = Empty("WildGuy");
            w.ctl = guy.AddComponent<WildGuyController>();
            w.picture = Empty("WildGuyPicture", 0, 0, guy.transform);
            // A scale of 0.3 is smaller than any waypoint's, so a test can tell that he has not
            // taken his first step.
            w.picture.transform.localScale = new Vector3(0.3f, 0.3f, 1);
            w.ctl.wildGuy = w.picture;
            for (var i = 1; i <= 10; i++)
            {
                var wp = Empty("WP" + i, 0, 0, guy.transform);
                wp.transform.localPosition = new Vector3(i % 2 == 0 ? 0.2f : -0.2f, -0.3f * i, 0);
                // Scale grows evenly from 0.45 at the first waypoint to 1.7 at the tenth; the
                // fifth gets 0.45 + 1.25 × 4/9, about 1.01. Odd waypoints lie to the left and even
                // ones to the right, and no two share a scale, so comparing scales identifies the
                // step.
                var s = 0.45f + (1.7f - 0.45f) * (i - 1) / 9f;
                wp.transform.localScale = new Vector3(s, s, 1);
                w.ctl.wayPoints.Add(wp);
            }
            var canvas = UiFactory.CreateCanvas("DeathCanvas", new Vector2(800, 600));
            w.canvas = canvas.gameObject;
            w.img = UiFactory.CreateImage("DeathImage", canvas.transform, new Color(0.35f, 0.02f, 0.02f, 1));
            UiFactory.Stretch(w.img.rectTransform);
            w.screen = w.img.gameObject.AddComponent<UIDeadScreen>();
            w.text = UiFactory.CreateText("DeadText", w.img.transform, "Dead_Text").gameObject;
            w.restart = UiFactory.CreateButton("RestartButton", w.img.transform, Color.white, new Vector2(200, 80));
            w.screen.deadText = w.text;
            w.screen.restartButton = w.restart;
            w.ctl.deadScreenCanvas = w.canvas;
            w.ctl.deadScreen = w.screen;
            // The warning rides along in every case: his timing must be the same with it.
            w.warning = guy.AddComponent<WildManWarning>();
            w.warning.controller = w.ctl;
            w.warning.shade = Empty("ApproachShade", 0, 0, guy.transform).AddComponent<SpriteRenderer>();
        }, Hall);
        return w;
    }

    [Fact]
    public void The_wild_man_waits_three_seconds_then_comes_a_step_a_second_and_the_death_screen_follows_after_thirteen()
    {
        var w = OpenCellar();
        Assert.False(w.canvas.activeSelf);
        // The clock reads 2.9 s here, then 3.05 s for the first waypoint, 7.05 s for the fifth
        // (steps at 3, 4, 5, 6 and 7 s) and 12.85 s for the tenth, reached at 12 s. The last one
        // still gets its full second before the death screen.
        Seconds(2.9f);
        Assert.Equal(new Vector3(0.3f, 0.3f, 1), w.picture.transform.localScale);
        Seconds(0.15f);
        Assert.Equal(w.ctl.wayPoints[0]!.transform.localPosition, w.picture.transform.localPosition);
        Assert.Equal(w.ctl.wayPoints[0]!.transform.localScale, w.picture.transform.localScale);
        Seconds(4f);
        Assert.Equal(w.ctl.wayPoints[4]!.transform.localScale, w.picture.transform.localScale);
        Seconds(5.8f);
        Assert.Equal(w.ctl.wayPoints[9]!.transform.localScale, w.picture.transform.localScale);
        Assert.False(w.canvas.activeSelf);
        // 3 s and ten steps of 1 s: 13 s, give or take the frame each wait ends on.
        Assert.True(Runtime.RunUntil(() => w.canvas.activeSelf, 0.3f));
        Assert.InRange(Time.time, 13f, 13.3f);
        Assert.True(w.img.enabled);
        Assert.False(w.text.activeSelf);
        Assert.InRange(w.img.color.a, 0f, 0.1f);
        Seconds(0.5f);
        // The fade takes about a second, so half a second in the alpha is near 0.5. The text and
        // the restart listener must wait for its end, which keeps a restart from firing on a
        // half-faded screen.
        Assert.InRange(w.img.color.a, 0.4f, 0.6f);
        Assert.Equal(0, w.restart.onClick.listenerCount);
        Seconds(0.6f);
        Assert.Equal(1f, w.img.color.a);
        Assert.Equal(0.35f, w.img.color.r);
        Assert.True(w.text.activeSelf);
        Assert.Equal(1, w.restart.onClick.listenerCount);
    }

    [Fact]
    public void His_approach_shows_from_the_start_the_light_gutters_deeper_as_he_nears_and_each_step_lurches()
    {
        var w = OpenCellar();
        var shade = w.warning.shade!;
        // Before his first step the light already gutters: darkness there, and uneven.
        var early = new List<float>();
        // Alpha stands for darkness here. The minimum shows that the shade is present in every
        // frame, and the spread of more than 0.03 shows that it flickers instead of staying level.
        for (var i = 0; i < 60; i++) { Runtime.Frame(Step); early.Add(shade.color.a); }
        Assert.All(early, a => Assert.True(a > 0.02f));
        Assert.True(early.Max() - early.Min() > 0.03f);
        Assert.Equal(0f, w.picture.transform.localEulerAngles.z);

        Runtime.RunUntil(() => w.ctl.StepsTaken == 1, 3f);
        var sway = new List<float>();
        for (var i = 0; i < 12; i++) { Runtime.Frame(Step); sway.Add(w.picture.transform.localEulerAngles.z); }
        Assert.Contains(sway, z => MathF.Abs(z) > 1f);
        // The lurch must leave nothing behind: the angle returns to exactly zero and the picture
        // rests exactly on the waypoint.
        Seconds(0.5f);
        Assert.Equal(0f, w.picture.transform.localEulerAngles.z);
        Assert.Equal(w.ctl.wayPoints[0]!.transform.localPosition, w.picture.transform.localPosition);

        // Averages over a stretch of frames because the light flickers; a single sample could land
        // on a peak or a dip and hide the trend.
        float MeanDarkness(float seconds)
        {
            var sum = 0f;
            var n = (int)(seconds / Step);
            for (var i = 0; i < n; i++) { Runtime.Frame(Step); sum += shade.color.a; }
            return sum / n;
        }
        Runtime.RunUntil(() => w.ctl.StepsTaken == 2, 2f);
        // Both measurements start 0.4 s after a step and last 0.5 s, so they end before the next
        // step and compare the same part of the second.
        Seconds(0.4f);
        var near = MeanDarkness(0.5f);
        Runtime.RunUntil(() => w.ctl.StepsTaken == 9, 10f);
        Seconds(0.4f);
        Assert.True(MeanDarkness(0.5f) > near + 0.1f);
    }

    [Fact]
    public void An_open_hint_dialog_holds_him_before_his_first_step_without_stretching_the_first_wait()
    {
        var w = OpenCellar(withDialog: true);
        AdsDialogWindow.Instance!.OpenDialogWindow(0, freeHint: false);
        // Ten seconds is well past the 3 s first wait, so that wait has run out behind the open
        // dialog. Once it closes he must move within two frames, not after another 3 s.
        Seconds(10f);
        Assert.Equal(new Vector3(0.3f, 0.3f, 1), w.picture.transform.localScale);
        AdsDialogWindow.Instance.CloseDialogWindow();
        Runtime.Frames(2);
        Assert.Equal(w.ctl.wayPoints[0]!.transform.localScale, w.picture.transform.localScale);

        Seconds(1.5f);
        // The second step has come a second after the first, and the third is still half a second
        // away. Blocking now must freeze him on the second waypoint for 20 s, with no death
        // screen.
        w.ctl.BlockMovement(); // the poison hint
        Seconds(20f);
        Assert.Equal(w.ctl.wayPoints[1]!.transform.localScale, w.picture.transform.localScale);
        Assert.False(w.canvas.activeSelf);
    }

    [Fact]
    public void Taking_the_wild_man_away_ends_his_approach()
    {
        var w = OpenCellar();
        // He has begun to step by now. Together with the 15 s below this makes 19 s, well past the
        // 13 s at which the death screen would appear.
        Seconds(4f);
        w.ctl.gameObject.SetActive(false);
        Seconds(15f);
        Assert.False(w.canvas.activeSelf);
    }

    [Theory]
    [InlineData(null, Cellar)]
    [InlineData(Hall, Hall)]
    public void The_restart_loads_the_last_saved_scene_or_the_cellar(string? saved, string expected)
    {
        var w = OpenCellar();
        // Set after the cellar is open, because entering a scene can write this key, as the lock
        // test shows. Deleting it produces the case with nothing saved, which must fall back to
        // the cellar.
        if (saved != null) Settings.SetString(SceneLoader.LAST_SCENE_PREF_KEY, saved);
        else Settings.DeleteKey(SceneLoader.LAST_SCENE_PREF_KEY);
        // Shows the death screen directly instead of waiting 13 s for him. The 1.1 s then outlasts
        // the fade, since the button has no listener before that.
        w.canvas.SetActive(true);
        w.screen.FadeIn();
        Seconds(1.1f);
        var oldCanvas = w.canvas; // a reload of the cellar builds the fixture afresh
        QuestWorld.TapUi(w.restart.gameObject);
        // When the cellar is expected, its name already matches before any load, so the old canvas
        // must also be gone to prove that a restart took place.
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == expected && !oldCanvas.Alive(), 5));
    }
}
