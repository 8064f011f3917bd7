/*
 * Plays the bedroom's puzzles on small hand-built scenes: the piano tune, the matchbox, the magic
 * matches and the police light. Each test creates just the objects it needs inside the Open
 * callback, then acts through taps, drags, used items and elapsed seconds, and reads the outcome
 * from the objects and the stored checkpoints. OpenPiano and OpenBox build the two larger scenes
 * and return holders whose counters record the controllers' events.
 */
using GlobalScripts;
using Scene9Bedroom;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleRoom;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene9BedroomPuzzleTests
{
    private const string Room = "Scene9Bedroom";
    private const string Rattle = "sfx_bones_rattle";

    /// <summary>
    /// Holds the piano scene's objects for the tests; wins counts onWin and backPresses counts
    /// presses of PianoBack, whether a player or the win process causes them.
    /// </summary>
    private sealed class Piano
    {
        public PianoController piano = null!;
        public GameObject container = null!, back = null!, pianoInRoom = null!, scare = null!;
        public AudioSource scream = null!;
        public int wins, backPresses;
        /// <summary>
        /// Each letter becomes a key's object name, so 'b' taps KeyB. Only the letters a to g have
        /// a key in this scene.
        /// </summary>
        public void Play(string notes)
        {
            foreach (var n in notes) Tap(GameObject.Find("Key" + char.ToUpperInvariant(n))!);
        }
    }

    private static Piano OpenPiano()
    {
        var p = new Piano();
        Open(Room, _ =>
        {
            var right = Empty("BedroomRight");
            // The piano in the room hangs below BedroomRight, the object PianoBack activates, and
            // carries the component set to write the PianoPlayed checkpoint.
            p.pianoInRoom = Empty("PianoInRoom", 0, 0, right.transform);
            var played = p.pianoInRoom.AddComponent<LocalSceneCheckpointChangeObject>();
            played.key = "PianoPlayed";
            played.value = true;
            played.ignoreAnimationComponent = true;

            p.container = Empty("PianoCloseUp");
            p.piano = p.container.AddComponent<PianoController>();
            var x = -3f;
            // Seven keys stand one unit apart from x = -3 to x = 3, so a tap at one key's middle
            // has a place of its own.
            foreach (var note in "cdefgab")
            {
                var key = Tappable("Key" + char.ToUpperInvariant(note), x, 0, p.container.transform);
                key.AddComponent<AudioSource>().clip = Clip("tone_" + note, 0.5f);
                // The keys must stay silent when the room opens, because a test takes a PlayCount
                // above zero as proof of a press.
                key.GetComponent<AudioSource>()!.playOnAwake = false;
                key.AddComponent<PianoButton>().noteLetter = note;
                x += 1;
            }
            p.back = Tappable("PianoBack", 0, -3, p.container.transform);
            var back = p.back.AddComponent<OnClickSetActiveObjects>();
            back.onClickActivateObjects.Add(right);
            back.OnPress += () => p.backPresses++;
            p.piano.exitObject = p.back;

            var win = Empty("WinProcess").AddComponent<PianoGameWinProcessController>();
            p.piano.pianoWinController = win.gameObject;
            win.pianoContainer = p.container;
            win.pianoCollider = p.pianoInRoom;
            var rattle = Empty("SkeletonRattle");
            rattle.AddComponent<OnClickSoundPlay>().sound = Clip(Rattle, 0.5f);
            win.skeletonObject = rattle;
            p.scare = Empty("SkeletonScare");
            // The skeleton starts inactive, so finding it active later shows that ScareCaller was
            // set off.
            p.scare.SetActive(false);
            var caller = Empty("ScareCaller");
            caller.AddComponent<OnClickSetActiveObjects>().onClickActivateObjects.Add(p.scare);
            win.skeletonSceneCaller = caller;
            var scream = Empty("ScreamSound");
            p.scream = scream.AddComponent<AudioSource>();
            p.scream.playOnAwake = false;
            p.scream.clip = Clip("sfx_scream_long", 2);
            win.screamerSoundController = scream;
        });
        p.piano.onWin += () => p.wins++;
        return p;
    }

    /// <summary>
    /// Each row gives the notes played, whether they solve the tune "badfc", and the entry left
    /// afterwards. In "bbadf" the second b does not fit after the first, so it begins a new entry,
    /// and a, d and f extend that to "badf", one note short of a win.
    /// </summary>
    public static TheoryData<string, bool, string> TuneCases => new()
    {
        { "badfc", true, "badfc" },
        { "baebadfc", true, "badfc" },   // the misfit empties the entry, the second b starts anew
        { "bab", false, "b" },           // a misfit b starts a new entry at once
        { "adfc", false, "adfc" },       // every prefix fits, but the tune needs its b first
        { "bbadf", false, "badf" },
    };

    [Theory]
    [MemberData(nameof(TuneCases))]
    public void The_piano_keeps_only_notes_that_still_fit_the_tune(string notes, bool solved, string entry)
    {
        var p = OpenPiano();
        p.Play(notes);
        Assert.Equal(entry, p.piano.currentString);
        Assert.Equal(solved ? 1 : 0, p.wins);
        // Every row above contains an a, so KeyA has to have sounded in each of them.
        Assert.True(GameObject.Find("KeyA")!.GetComponent<AudioSource>()!.PlayCount > 0 || !notes.Contains('a'));
    }

    [Fact]
    public void The_tune_sets_off_the_scream_closes_the_piano_and_calls_up_the_skeleton_in_order()
    {
        var p = OpenPiano();
        p.Play("badfc");
        Assert.True(p.scream.isPlaying);
        Assert.True(p.container.activeSelf);

        // The waits add up from the last note: the close-up is gone by 0.52 seconds, the rattle
        // sounds by 1.52 and the skeleton shows by 2.02. The checks before each wait prove that
        // the next stage has not come early.
        Seconds(0.52f);
        Assert.False(p.container.activeSelf);
        // No test code taps PianoBack here; the single press comes from the win process leaving
        // the close-up.
        Assert.Equal(1, p.backPresses);
        Assert.Equal(0, SoundsPlaying(Rattle));

        Seconds(1f);
        Assert.Equal(1, SoundsPlaying(Rattle));
        Assert.True(Store.GetLocalSceneCheckPoint("PianoPlayed"));
        Assert.False(p.scare.activeSelf);

        Seconds(0.5f);
        Assert.True(p.scare.activeSelf);
    }

    private sealed class Box
    {
        public MatchesGameController game = null!;
        public GameObject spot = null!, ordinary = null!, correct = null!, toBox = null!;
        public int opened;
    }

    /// <summary>The matchbox: the controller two levels above its matches, the marked spot a child of it.</summary>
    private static Box OpenBox()
    {
        var b = new Box();
        Open(Room, _ =>
        {
            var root = Empty("MatchesGame");
            var figure = Empty("Figure", 0, 0, root.transform);
            var spares = Empty("Spares", 0, 0, root.transform);
            // Makes a match with the tag and the two drag components the puzzle works with. Both
            // matches are built alike, apart from name, place and parent, and sit two levels below
            // the controller's object.
            GameObject Match(string name, float x, Transform parent)
            {
                var m = Tappable(name, x, -3, parent);
                m.tag = MatchesGameController.MatchTag;
                m.AddComponent<DraggableCollider>();
                m.AddComponent<MatchesDragController>();
                return m;
            }
            b.ordinary = Match("Match1", -3, figure.transform);
            b.correct = Match("CorrectMatch2", 3, spares.transform);
            b.spot = Tappable(MatchesGameController.CorrectPositionName, 0, 2, root.transform);
            // The spot's collider starts disabled, the state it must also return to after a drag.
            b.spot.GetComponent<BoxCollider2D>()!.enabled = false;
            var lid = Empty("BoxLidOpener");
            var change = lid.AddComponent<LocalSceneCheckpointChangeObject>();
            change.key = "MatchboxOpen";
            change.value = true;
            b.game = root.AddComponent<MatchesGameController>();
            b.game.boxCheckpoint = change;
            b.toBox = Tappable("MatchboxControl", 0, -1.5f);
            b.toBox.AddComponent<OnClickSetActiveObjects>();
            // This links the control that opens the close-up to the two matches, which the
            // reopening test relies on.
            var refresh = root.AddComponent<MatchesRefreshOnOpen>();
            refresh.matches = new[] { b.ordinary, b.correct };
            refresh.toBoxGO = b.toBox;
        });
        b.game.onOpenBox += () => b.opened++;
        return b;
    }

    [Fact]
    public void Only_a_spare_match_dropped_on_the_marked_spot_opens_the_box()
    {
        var b = OpenBox();
        // The scene never assigns matches or correctPositionGO, so these checks show that the
        // controller found both by itself.
        Assert.Equal(2, b.game.matches.Length);
        Assert.Same(b.spot, b.game.correctPositionGO);

        // Two drops must fail before one succeeds: Match1 exactly on the spot, then the spare
        // match 1.5 units to its right. The spare has to return to its start at (3, -3), and the
        // one count of zero covers both drops.
        Drag(b.ordinary, new Vector2(0, 2));
        Drag(b.correct, new Vector2(1.5f, 2));
        Assert.Equal(0, b.opened);
        Assert.Equal(new Vector3(3, -3, 0), b.correct.transform.position);
        Assert.False(Store.GetLocalSceneCheckPoint("MatchboxOpen"));

        Drag(b.correct, new Vector2(0, 2));
        Assert.Equal(1, b.opened);
        Assert.True(Store.GetLocalSceneCheckPoint("MatchboxOpen"));
        // A successful drop leaves the match exactly at the spot's position.
        Assert.Equal(b.spot.transform.position, b.correct.transform.position);
        // The drag is over: the matches can be taken again and the spot no longer catches taps.
        Assert.True(b.correct.GetComponent<Collider2D>()!.enabled && b.ordinary.GetComponent<Collider2D>()!.enabled);
        Assert.False(b.spot.GetComponent<Collider2D>()!.enabled);
    }

    [Fact]
    public void While_a_match_is_dragged_only_the_marked_spot_can_be_hit()
    {
        var b = OpenBox();
        var from = Screen(b.ordinary.transform.position);
        // The pointer goes down and stays at the same point, so the colliders must switch on the
        // press alone, without any movement. Releasing it there ends the drag away from the spot.
        InputFeed.PointerDown(InputFeed.MousePointerId, from);
        Runtime.Frame(Step);
        Assert.False(b.ordinary.GetComponent<Collider2D>()!.enabled || b.correct.GetComponent<Collider2D>()!.enabled);
        Assert.True(b.spot.GetComponent<Collider2D>()!.enabled);
        InputFeed.PointerUp(InputFeed.MousePointerId, from);
        Runtime.Frame(Step);
        Assert.False(b.spot.GetComponent<Collider2D>()!.enabled);
    }

    [Fact]
    public void Reopening_the_close_up_puts_a_match_left_on_the_spot_back_where_its_last_drag_began()
    {
        var b = OpenBox();
        Tap(b.toBox); // before any drag nothing moves
        Assert.Equal(new Vector3(3, -3, 0), b.correct.transform.position);

        Drag(b.correct, new Vector2(0, 2));
        Assert.Equal(b.spot.transform.position, b.correct.transform.position);
        // The match was dragged once, from (3, -3), so this press of the control must take it from
        // the spot back to that place.
        Tap(b.toBox);
        Assert.Equal(new Vector3(3, -3, 0), b.correct.transform.position);
    }

    [Fact]
    public void The_magic_matches_lay_themselves_out_shortly_after_they_are_used_on_the_lid()
    {
        GameObject table = null!;
        Open(Room, _ =>
        {
            // The effect object carries the MatchesLaidOut checkpoint, the only trace by which the
            // test tells that the matches have appeared.
            var fx = Empty("MatchesAppearFX");
            var change = fx.AddComponent<LocalSceneCheckpointChangeObject>();
            change.key = "MatchesLaidOut";
            change.value = true;
            table = Tappable("MatchboxTable");
            table.AddComponent<OnReactWithItemInventoryChange>().itemKey = "MagicMatches";
            table.AddComponent<MatchesAppearingAnimation>().auxiliaryObject = fx;
        });
        // Key6 is used first as an item the table does not ask for. The checkpoint must still be
        // unset 0.55 seconds after the right item and set 0.1 seconds later, so the delay lies
        // between those times.
        UseItemOn(table, "Key6");
        UseItemOn(table, "MagicMatches");
        Seconds(0.55f);
        Assert.False(Store.GetLocalSceneCheckPoint("MatchesLaidOut"));
        Seconds(0.1f);
        Assert.True(Store.GetLocalSceneCheckPoint("MatchesLaidOut"));
    }

    [Fact]
    public void The_police_light_swaps_its_two_pictures_once_a_second()
    {
        PoliceLightBlinking light = null!;
        Sprite red = Picture("red"), blue = Picture("blue");
        Open(Room, _ =>
        {
            var go = Empty("PoliceWindow");
            go.AddComponent<SpriteRenderer>().sprite = red;
            light = go.AddComponent<PoliceLightBlinking>();
            light.sprites = new List<Sprite?> { red, blue };
        });
        var sr = light.GetComponent<SpriteRenderer>()!;
        var seen = new List<string>();
        // Starting half a second in puts the samples at 0.5, 1.5, 2.5, 3.5 and 4.5 seconds, in the
        // middle of each picture's turn, where small frame-time differences cannot change the
        // result.
        Seconds(0.5f);
        seen.Add(sr.sprite!.name);
        for (var i = 0; i < 4; i++)
        {
            Seconds(1f);
            seen.Add(sr.sprite!.name);
        }
        Assert.Equal(new[] { "red", "blue", "red", "blue", "red" }, seen);
    }
}
