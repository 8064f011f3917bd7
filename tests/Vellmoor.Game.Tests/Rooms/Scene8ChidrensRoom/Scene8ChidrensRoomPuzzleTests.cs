/*
 * Tests the nursery's puzzles and props: the doll shelf, the alphabet board, the gramophone and
 * the hammer wall. Most tests build a small room with Open, wiring only the components they need,
 * and then act through taps, drags, item uses and simulated seconds. OpenShelf, OpenBoard and
 * OpenGramophone do that wiring and hand back the objects to watch. The last test differs: it
 * plays a script into the game's own nursery and looks at the close-up there.
 */
using GlobalScripts;
using Scene8ChidrensRoom;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleRoom;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene8ChidrensRoomPuzzleTests
{
    private const string Room = "Scene8ChidrensRoom";
    /// <summary>
    /// The doll that belongs in each slot, from slot 1 to slot 5. This is the winning order, and
    /// passing it to OpenShelf gives a shelf that is already solved.
    /// </summary>
    private static readonly string[] SlotKeys = { "Sailor", "Nurse", "Clown", "Bunny", "Ballerina" };
    /// <summary>
    /// No doll starts in its own slot: slot 1 wants the Sailor and holds the Clown, and so on along
    /// the row.
    /// </summary>
    private static readonly string[] StartDolls = { "Clown", "Ballerina", "Sailor", "Nurse", "Bunny" };

    private sealed class Shelf
    {
        public DollsMinigame game = null!;
        public DollSlot[] slots = null!;
        public GameObject dollsControl = null!, dollsBack = null!;
        public int wins;
        public AdditionalUIItemsController papers = null!;
        public GameObject schedulePaper = null!;
        public GameObject Doll(string key) => GameObject.Find(key)!;
        /// <summary>
        /// Reads the dolls from slot 1 to slot 5, with "-" for an empty slot, so one comparison
        /// covers the whole shelf.
        /// </summary>
        public string[] Arrangement => slots.Select(s => s.Doll?.dollKey ?? "-").ToArray();
    }

    /// <summary>The shelf as the nursery has it: five slots in a row, each with its doll, and the two view controls.</summary>
    private static Shelf OpenShelf(string[]? dolls = null)
    {
        var shelf = new Shelf();
        Open(Room, _ =>
        {
            // The paper panel with the timetable's button shown and its paper open over the room.
            shelf.papers = new GameObject("PaperHints").AddComponent<AdditionalUIItemsController>();
            // Three buttons are needed so that the test can see the middle one go while its
            // neighbours stay.
            for (var i = 0; i < 3; i++) shelf.papers.hintButtons.Add(Empty("PaperButton" + i));
            shelf.schedulePaper = Empty("SchedulePaper");
            shelf.papers.activeHint = shelf.schedulePaper;
            shelf.papers.hintIsShowing = true;
            var root = Empty("DollShelf");
            shelf.game = root.AddComponent<DollsMinigame>();
            shelf.game.sound = Clip("sfx_music_box_chime", 1);
            shelf.slots = new DollSlot[5];
            for (var i = 0; i < 5; i++)
            {
                // Slots stand at x -4, -2, 0, 2 and 4. The drags in the tests aim at these values,
                // so a change here moves their targets.
                var x = i * 2 - 4;
                var slotGo = Tappable("Slot" + (i + 1), x, -3, root.transform);
                var slot = shelf.slots[i] = slotGo.AddComponent<DollSlot>();
                // The slot's key names the doll it wants, while the doll made below comes from the
                // dolls argument. The puzzle is solved when the two agree in all five slots.
                slot.dollKey = SlotKeys[i];
                // The two places differ only in height, y -3 zoomed out and y 0 zoomed in, so the
                // tests can tell the views apart by y.
                slot.positionZoomOut = Empty("Out" + i, x, -3);
                slot.positionZoomIn = Empty("In" + i, x, 0);
                var dollGo = Tappable((dolls ?? StartDolls)[i], x, -3, slotGo.transform);
                dollGo.AddComponent<DraggableCollider>();
                // The doll's name doubles as its key, which is what lets Shelf.Doll find it by
                // key.
                dollGo.AddComponent<DollDragController>().dollKey = dollGo.name;
            }
            shelf.dollsControl = Tappable("DollsControl", 0, 3);
            shelf.dollsBack = Tappable("DollsBack", 3, 3);
            foreach (var control in new[] { shelf.dollsControl, shelf.dollsBack })
            {
                control.AddComponent<OnClickSetActiveObjects>();
                var sender = control.AddComponent<ToGameInfoSender>();
                sender.dollsGameController = root;
                sender.dollsScreen = Empty("DollsZoomBack");
            }
            shelf.game.toGameObject = shelf.dollsControl;
            shelf.game.fromGameObject = shelf.dollsBack;
        });
        // Subscribed once the room is open, so wins counts only what the test itself brings about.
        shelf.game.onWin += () => shelf.wins++;
        return shelf;
    }

    private static void ZoomIn(Shelf shelf) => Tap(shelf.dollsControl);

    [Fact]
    public void The_view_controls_move_the_slots_and_let_the_dolls_be_taken_only_when_zoomed()
    {
        var shelf = OpenShelf();
        Assert.All(shelf.slots, s => Assert.Equal(-3f, s.transform.position.y));
        Assert.All(shelf.slots, s => Assert.False(s.Doll!.GetComponent<BoxCollider2D>()!.enabled));

        // Zooming in must do four things together: lift the slots to y 0, enlarge them to 1.7,
        // switch on the dolls' colliders and move each doll's drag start to the new place. A start
        // left at y -3 would belong to the view just closed.
        ZoomIn(shelf);
        Assert.All(shelf.slots, s =>
        {
            Assert.Equal(0f, s.transform.position.y);
            Assert.Equal(new Vector3(1.7f, 1.7f, 1.7f), s.transform.localScale);
            Assert.True(s.Doll!.GetComponent<BoxCollider2D>()!.enabled);
            Assert.Equal(s.positionZoomIn!.transform.position, s.Doll.GetComponent<DraggableCollider>()!.startPosition);
        });

        Tap(shelf.dollsBack);
        Assert.All(shelf.slots, s => Assert.Equal(Vector3.one, s.transform.localScale));
        Assert.All(shelf.slots, s => Assert.False(s.Doll!.GetComponent<BoxCollider2D>()!.enabled));
    }

    [Fact]
    public void Dropping_a_doll_on_another_doll_or_its_slot_swaps_them_and_a_later_drag_starts_from_the_new_place()
    {
        var shelf = OpenShelf();
        ZoomIn(shelf);

        // The Sailor comes from slot 3 at x 0, so the Clown must end up there. The parent is
        // checked as well as the position, because a doll belongs to the slot it hangs under.
        Drag(shelf.Doll("Sailor"), new Vector2(-4, 0)); // onto the Clown in slot 1
        Assert.Equal(new[] { "Sailor", "Ballerina", "Clown", "Nurse", "Bunny" }, shelf.Arrangement);
        Assert.Equal(shelf.slots[0].transform.position, shelf.Doll("Sailor").transform.position);
        Assert.Equal(shelf.slots[2].transform, shelf.Doll("Clown").transform.parent);

        // The point is 0.6 left of and 0.6 above slot 2's centre at (-2, 0). The Sailor must still
        // settle exactly on that centre, and the Ballerina go to slot 1, where the Sailor was
        // after the first swap.
        Drag(shelf.Doll("Sailor"), new Vector2(-2.6f, 0.6f)); // onto slot 2's edge, off its doll's middle
        Assert.Equal(new[] { "Ballerina", "Sailor", "Clown", "Nurse", "Bunny" }, shelf.Arrangement);
        Assert.Equal(shelf.slots[1].transform.position, shelf.Doll("Sailor").transform.position);
        Assert.Equal(0, shelf.wins);
    }

    [Fact]
    public void A_drop_on_itself_swaps_nothing_but_checks_and_a_drop_between_slots_does_not_check()
    {
        // With the dolls already in order the win count shows whether a check ran, even when
        // nothing changes places.
        var shelf = OpenShelf(SlotKeys); // already in order: any check wins
        ZoomIn(shelf);

        // The Clown stands in slot 3 at x 0 and slot 4 is at x 2, so x 1 lies midway and hits
        // neither.
        Drag(shelf.Doll("Clown"), new Vector2(1, 0)); // between slot 3 and slot 4
        Assert.Equal(0, shelf.wins);
        Assert.Equal(SlotKeys, shelf.Arrangement);

        Drag(shelf.Doll("Clown"), new Vector2(0.3f, 0.2f)); // back onto itself
        Assert.Equal(1, shelf.wins);
        Assert.Equal(SlotKeys, shelf.Arrangement);
    }

    [Fact]
    public void Putting_every_doll_in_its_slot_wins_once_per_solving_swap_with_checkpoint_hints_and_sound()
    {
        var shelf = OpenShelf();
        ZoomIn(shelf);
        // Clown, Ballerina, Sailor, Nurse, Bunny → Sailor, Nurse, Clown, Bunny, Ballerina
        Drag(shelf.Doll("Sailor"), new Vector2(-4, 0));
        // The Nurse goes from slot 4 to slot 2, which sends the Ballerina to slot 4. Three dolls
        // are now right and two wrong, so there must be neither a win nor a checkpoint yet.
        Drag(shelf.Doll("Nurse"), new Vector2(-2, 0));
        Assert.Equal(new[] { "Sailor", "Nurse", "Clown", "Ballerina", "Bunny" }, shelf.Arrangement);
        Assert.Equal(0, shelf.wins);
        Assert.False(Store.GetLocalSceneCheckPoint("DollsMinigameWin"));

        // The Bunny goes from slot 5 to slot 4 and the Ballerina takes slot 5, so this one swap
        // puts the last two dolls right.
        Drag(shelf.Doll("Bunny"), new Vector2(2, 0));
        Assert.Equal(SlotKeys, shelf.Arrangement);
        Assert.True(shelf.game.isWin);
        Assert.Equal(1, shelf.wins);
        // Looks at the raw setting, whose key is CHECKPOINT_ followed by the scene name and the
        // checkpoint name. Changing how that key is put together would lose the stored progress.
        Assert.Equal(1, Settings.GetInt("CHECKPOINT_Scene8ChidrensRoomDollsMinigameWin"));
        // The open timetable closes and its button goes for good; the other papers keep theirs.
        Assert.False(shelf.schedulePaper.activeSelf);
        Assert.False(shelf.papers.hintIsShowing);
        Assert.Equal(new[] { true, false, true }, shelf.papers.hintButtons.Select(b => b!.activeSelf));
        Assert.Equal(0, Settings.GetInt(HintKeys.PaperButton(GlobalScripts.Hints.Schedule)));
        var sound = GameObject.Find("Sound");
        Assert.NotNull(sound);
        Assert.True(sound!.GetComponent<AudioSource>()!.isPlaying);
        // The clip lasts one second, but its object may stay longer; it has to be gone after 3.1
        // seconds.
        Seconds(3.1f);
        Assert.False(sound.Alive());
    }

    /// <summary>
    /// The objects are kept in locals first because a lambda may not capture out parameters; they
    /// are handed over after Open has run it.
    /// </summary>
    private static AlphabetDoorClickCounter OpenBoard(out GameObject reveal, out BlurController blur)
    {
        AlphabetDoorClickCounter board = null!;
        GameObject r = null!;
        BlurController b = null!;
        Open(Room, _ =>
        {
            var zoom = Empty("AlphabetZoom");
            b = zoom.AddComponent<BlurController>();
            var boardGo = Empty("AlphabetBoard", 0, 0, zoom.transform);
            board = boardGo.AddComponent<AlphabetDoorClickCounter>();
            var puff = Empty("ChalkPuff");
            // Switched off because it serves as a template: the board makes a copy for each tapped
            // letter.
            puff.SetActive(false);
            board.smokeParticles = puff;
            r = Empty("HollowWallReveal", 0, 0, zoom.transform);
            r.SetActive(false);
            board.setActiveOnDisable = r;
            var x = -3f;
            // The letters stand two units apart, at x -3, -1, 1 and 3, and each object is named
            // after its letter so that a test can find it by a character of its tap string.
            foreach (var letter in "ABQZ")
            {
                var go = Tappable(letter.ToString(), x, 0, boardGo.transform);
                go.AddComponent<AlphabetLetterPick>().letter = letter;
                x += 2;
            }
        });
        reveal = r;
        blur = b;
        return board;
    }

    /// <summary>
    /// The number is the counter at the end. Any other letter sets it back to zero: QQAQ counts 1,
    /// 2, 0, 1 and stays shut, while ZQAQQQ counts 0, 1, 0, 1, 2, 3 and opens.
    /// </summary>
    public static TheoryData<string, bool, int> LetterCases => new()
    {
        { "QQ", false, 2 },
        { "QQAQ", false, 1 },
        { "QQQ", true, 3 },
        { "ZQAQQQ", true, 3 },
    };

    [Theory]
    [MemberData(nameof(LetterCases))]
    public void The_board_opens_on_three_Q_taps_in_a_row(string taps, bool opens, int counter)
    {
        var board = OpenBoard(out var reveal, out var blur);
        var opened = 0;
        board.onOpen += () => opened++;
        foreach (var letter in taps) Tap(GameObject.Find(letter.ToString())!);

        Assert.Equal(counter, board.clickCounter);
        Assert.Equal(opens ? 1 : 0, opened);
        // Opening has to do everything together: store the checkpoint, hide the board, show the
        // reveal and blur the view. Comparing each with opens also proves that a closed board does
        // none of it.
        Assert.Equal(opens, Store.GetLocalSceneCheckPoint("AlphabetDoorOpen"));
        Assert.Equal(!opens, board.gameObject.activeSelf);
        Assert.Equal(opens, reveal.activeSelf);
        Assert.Equal(opens, blur.blurActive);
    }

    [Fact]
    public void A_tapped_letter_puffs_chalk_for_a_second()
    {
        OpenBoard(out _, out _);
        var letter = GameObject.Find("A")!;
        Tap(letter);
        // Takes the copy by name, or else the letter's first child. It must be active although the
        // template it was copied from is not.
        var puff = letter.transform.Find("ChalkPuff(Clone)")?.gameObject ?? letter.transform.GetChild(0).gameObject;
        Assert.True(puff.activeInHierarchy);
        Assert.Equal(letter.transform.position, puff.transform.position);
        Seconds(1.05f);
        Assert.False(puff.Alive());
    }

    /// <summary>
    /// Builds the music controller, the speech and the gramophone, and returns the shared music
    /// source with the room's own clip. The records play through that source, so its clip tells
    /// what is heard.
    /// </summary>
    private static (GramophoneLogic gram, AudioSource music, AudioClip room, DialogPhrase speech) OpenGramophone()
    {
        GramophoneLogic gram = null!;
        Open(Room, _ =>
        {
            GameObject.Find("Main Camera")!.AddComponent<LevelBackgroundMusic>().clip = Clip("mus_nursery", 60);
            var global = new GameObject("GlobalScripts");
            global.AddComponent<AudioSource>().playOnAwake = false;
            global.AddComponent<BackgroundMusicController>();
            global.AddComponent<DialogPhrase>();
            global.AddComponent<GlobalSayPhrase>();
            var go = Tappable("Gramophone");
            go.AddComponent<AudioSource>().playOnAwake = false;
            gram = go.AddComponent<GramophoneLogic>();
            // The lengths matter to the tests: 2 seconds for the first record, 3 for the second
            // and 60 for the room track, which therefore does not run out during a test.
            gram.music1 = Clip("mus_record_waltz", 2);
            gram.music2 = Clip("mus_record_lullaby", 3);
        });
        var music = BackgroundMusicController.Instance!.aSource!;
        return (gram, music, Camera.main!.GetComponent<LevelBackgroundMusic>()!.clip!, GlobalSayPhrase.Instance!.GetComponent<DialogPhrase>()!);
    }

    [Fact]
    public void Each_tap_moves_the_gramophone_on_through_both_records_and_back_to_silence()
    {
        var (gram, music, room, speech) = OpenGramophone();
        Assert.Same(room, music.clip);

        Tap(gram.gameObject);
        Assert.Equal("mus_record_waltz", music.clip!.name);
        Assert.Equal("Scene8Vinyl_Song1", speech.key);
        Assert.Equal(1, gram.musicNumber);

        Tap(gram.gameObject); // cuts record 1 short
        Assert.Equal("mus_record_lullaby", music.clip!.name);
        Assert.Equal("Scene8Vinyl_Song2", speech.key);
        // 2.5 seconds lies between the two record lengths. The end of the first record, cut short,
        // must not bring back the room track while the second still has half a second to play.
        Seconds(2.5f); // record 1's end would have come by now
        Assert.Equal("mus_record_lullaby", music.clip!.name);

        Tap(gram.gameObject);
        Assert.Same(room, music.clip);
        Assert.Equal(0, gram.musicNumber);
        Assert.Equal("Scene8Vinyl_Song2", speech.key); // silence says nothing
        // Long enough for the second record's end to pass as well, which must change nothing now
        // that the room track is back.
        Seconds(3);
        Assert.Same(room, music.clip);
    }

    [Fact]
    public void A_record_played_to_its_end_brings_back_the_room_track_and_the_next_tap_plays_the_next_record()
    {
        var (gram, music, room, _) = OpenGramophone();
        Tap(gram.gameObject);
        // The two waits reach 1.9 and 2.1 seconds, just before and just after the end of the 2
        // second record.
        Seconds(1.9f);
        Assert.Equal("mus_record_waltz", music.clip!.name);
        Seconds(0.2f);
        Assert.Same(room, music.clip);
        // The number stays at 1 after the record has ended by itself, so the next tap goes on to
        // the second record instead of repeating the first.
        Assert.Equal(1, gram.musicNumber);

        Tap(gram.gameObject);
        Assert.Equal("mus_record_lullaby", music.clip!.name);
    }

    /// <summary>
    /// In the window a record still to be synthesized is made on a worker: the tap's frame goes on at once with the
    /// room's track, and the record starts once it is made.
    /// </summary>
    [Fact]
    public void In_the_window_a_record_not_made_yet_is_made_off_the_frame_and_starts_once_done()
    {
        var (gram, music, room, _) = OpenGramophone();
        using var finish = new ManualResetEventSlim();
        var madeOn = -1;
        // The maker waits for the event, so the record cannot be ready before the test allows it.
        // The 10 second limit keeps a failing test from blocking the worker for good.
        gram.music1 = AudioClip.Later("mus_record_waltz", () =>
        {
            madeOn = Environment.CurrentManagedThreadId;
            finish.Wait(TimeSpan.FromSeconds(10));
            return Clip("mus_record_waltz", 2);
        });
        HostAbilities.Window();
        try
        {
            Tap(gram.gameObject);
            Runtime.Frame(Step);
            // The record is still held back here, so reaching this line with the room track
            // playing shows that the tap did not wait for it.
            Assert.Same(room, music.clip);
            finish.Set();
            // The worker runs in real time while frames are stepped by hand, so each round sleeps
            // 5 ms before the next frame. After 600 rounds, at least 3 seconds, the loop gives up
            // and the name check fails.
            for (var i = 0; i < 600 && music.clip == room; i++)
            {
                Thread.Sleep(5);
                Runtime.Frame(Step);
            }
            Assert.Equal("mus_record_waltz", music.clip!.name);
            Assert.NotEqual(Environment.CurrentManagedThreadId, madeOn);
        }
        finally
        {
            // The host setting outlives the test, so it is put back even when an assertion fails;
            // otherwise later tests would run as if in the window.
            HostAbilities.Windowless();
        }
    }

    [Fact]
    public void Leaving_through_a_control_with_the_music_stop_ends_a_record()
    {
        var (gram, music, room, _) = OpenGramophone();
        var arrow = Tappable("ToRightArrow", 3, 0);
        arrow.AddComponent<OnColliderClickCheckpointChange>();
        arrow.AddComponent<OnClickSetActiveObjects>();
        arrow.AddComponent<StopGramophoneMusic>();
        // The arrow is added after the room has opened, so a frame runs to let its components
        // start before the first tap.
        Runtime.Frame(Step);

        Tap(gram.gameObject);
        Assert.NotSame(room, music.clip);
        Tap(arrow);
        Assert.Same(room, music.clip);
    }

    /// <summary>
    /// HammerUsed counts the uses, and the wall's item change runs only from the second one on.
    /// Three uses therefore give a count of 3 but two removals.
    /// </summary>
    [Fact]
    public void The_first_hammer_use_keeps_the_hammer_and_every_later_use_runs_the_item_change()
    {
        GameObject wall = null!;
        Open(Room, _ =>
        {
            wall = Tappable("WallSpot");
            wall.AddComponent<OnReactWithItemCheckpointChange>().itemKey = "Hammer";
            var fx = Empty("HitDust");
            fx.SetActive(false);
            wall.AddComponent<HammerEffect>().hammerEffectPrefab = fx;
            wall.AddComponent<HammerUsageController>();
            var change = wall.AddComponent<InventoryChangeObject>();
            change.key = "Hammer";
            change.action = InventoryItemAction.REMOVE;
        });
        var removed = 0;
        // Counts the removal events for the hammer only, so the test sees the item change run
        // without looking into the inventory.
        SimpleQuest.Instance!.Inventory!.OnItemRemoved += key => removed += key == "Hammer" ? 1 : 0;

        // An item other than the wall's itemKey must leave the count alone; otherwise the first
        // real hammer use would be taken for a later one.
        UseItemOn(wall, "Crowbar");
        Assert.Equal(0, Settings.GetInt("HammerUsed"));

        UseItemOn(wall, "Hammer");
        Assert.Equal(1, Settings.GetInt("HammerUsed"));
        Assert.Equal(0, removed);
        var effect = GameObject.Find("HitDust(Clone)");
        Assert.NotNull(effect);
        Assert.Equal(wall.transform.position, effect!.transform.position);
        // The copied dust has to be gone shortly after 3 seconds, before the next use makes
        // another of the same name.
        Seconds(3.05f);
        Assert.False(effect.Alive());

        UseItemOn(wall, "Hammer");
        UseItemOn(wall, "Hammer");
        Assert.Equal(3, Settings.GetInt("HammerUsed"));
        Assert.Equal(2, removed);
    }

    [Fact]
    public void The_alphabet_close_up_is_blurred_while_open_and_sharp_again_after_leaving_it()
    {
        // ToRightArrow comes first because the alphabet control is on the right side of the room.
        // The script's output serves as the failure message, so a broken script explains itself.
        var (code, output) = RoomScriptTests.Play("new-game\nwait 2\nstart Scene8ChidrensRoom\nframes 2\ntap ToRightArrow\nframes 2\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
        // Taken from the control's own activation list, so the test follows the scene's wiring and
        // needs no name for the close-up.
        var zoom = GameObject.Find("AlphabetControl")!.GetComponent<OnClickSetActiveObjects>()!.onClickActivateObjects[0]!;
        var picture = zoom.GetComponent<SpriteRenderer>()!;
        Assert.Same(Material.Default, picture.sharedMaterial);
        // The second visit shows that leaving really resets the picture and that the blur comes
        // back on a repeated opening.
        for (var visit = 0; visit < 2; visit++)
        {
            Tap(GameObject.Find("AlphabetControl")!);
            Assert.True(zoom.activeInHierarchy);
            Assert.Same(Material.Blur, picture.sharedMaterial);
            Tap(GameObject.Find("AlphabetBack")!);
            Assert.False(zoom.activeInHierarchy);
            Assert.Same(Material.Default, picture.sharedMaterial);
        }
    }
}
