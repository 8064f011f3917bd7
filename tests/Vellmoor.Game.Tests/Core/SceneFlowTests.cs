/*
 * Plays the flow between scenes: boot, menu, opening comics, rooms joined by doors, closing comics
 * and back to the menu. Most tests start with BootToMenu, which resets the world and runs the
 * registered game scenes; EnterRoom then goes on through the Continue button. Taps go through the
 * input system and time moves only when frames are run, so waits are written as RunUntil with a
 * limit in game seconds. Progress is judged from Settings, and the interface and quest root from
 * the persistent scene, as both outlive ordinary scene loads.
 */
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace Vellmoor.Game.Tests.Core;

public class SceneFlowTests
{
    /// <summary>The real game scenes, started the way the application starts them, run until the menu is up.</summary>
    private static void BootToMenu(IReadOnlyDictionary<string, Action<Scene>>? rooms = null)
    {
        // Reset comes first because it clears the engine world and the settings; a test that needs
        // saved progress has to write it after this method returns.
        QuestWorld.Reset();
        GameSetup.RegisterScenes(rooms);
        SceneManager.LoadFirst(GameSetup.FirstScene);
        // The limit turns a boot that never reaches the menu into a failed assertion instead of an
        // endless loop.
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, 2f));
        Runtime.Frames(2);
    }

    /// <summary>Enters a room the way the player does from the menu: continue with that room saved.</summary>
    private static void EnterRoom(string room)
    {
        // Written before the menu is hidden and shown, since showing it is when the Continue
        // button is decided on.
        Settings.SetString(FlowKeys.SavedScene, room);
        // Continue shows only once there is a saved room: the menu is shown again as on a return to it.
        UIInterfaceController.Instance!.HideMenuCanvas();
        UIInterfaceController.Instance.ShowMenuCanvas();
        QuestWorld.TapUi(Ui("UIRoot/MenuCanvas/ButtonGroup/ContinueButton"));
        Runtime.Frame(QuestWorld.Step);
        // Stops here if the tap missed or another room opened, so later assertions are not made in
        // the wrong scene.
        Assert.Equal(room, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Rooms that are only a room root and a door on to the next scene of the build, so the chain of scenes can be
    /// walked by one tap a room.
    /// </summary>
    private static Dictionary<string, Action<Scene>> ChainRooms()
    {
        var order = GameSetup.BuildOrder;
        var rooms = new Dictionary<string, Action<Scene>>();
        // The first three scenes of the build come before the rooms and keep their own builders.
        // The last scene gets no room because it has no next one to lead to.
        for (var i = 3; i + 1 < order.Count; i++)
        {
            // Fresh locals for each pass: the builder runs long after the loop has ended, and
            // capturing i itself would give every room the loop's final value.
            var (name, next) = (order[i], order[i + 1]);
            rooms[name] = _ =>
            {
                // Written out in full because the Ui method of this class hides the content class
                // of the same name.
                Vellmoor.Game.Content.Ui.MainCamera(null);
                var root = new GameObject("RoomRoot");
                root.AddComponent<ScreenResizer>();
                if (name == SceneNames.FirstRoom) new GameObject("NewGameRefresh").AddComponent<RefreshInventoryWithNewGame>();
                var door = new GameObject("DoorTo" + next);
                door.transform.SetParent(root.transform, false);
                door.transform.localPosition = new Vector3(6, 0, 0);
                door.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 3f);
                door.AddComponent<SceneLoadByName>().sceneName = next;
                // Keeps the collider at the 1.5 by 3 set above; with resizing left on, the door
                // would be widened at start.
                door.AddComponent<OnColliderClickLoadScene>().resizeBoxColliderOnStart = false;
            };
        }
        return rooms;
    }

    /// <summary>
    /// Throws with the path instead of returning null, so a failed test says which object was
    /// missing. Canvases expected to be hidden are looked up through the root's transform instead.
    /// </summary>
    private static GameObject Ui(string path) => GameObject.Find(path) ?? throw new InvalidOperationException(path + " not found");

    [Fact]
    public void The_game_boots_to_the_menu_with_its_long_lived_objects()
    {
        BootToMenu();
        Assert.True(Log.Contains(VellmoorGameApp.ReadyLog));
        var root = Ui(InterfaceRoot.RootName);
        Assert.Same(Runtime.PersistentScene, root.scene);
        Assert.Same(Runtime.PersistentScene, SimpleQuest.Instance!.gameObject.scene);
        Assert.True(Ui("UIRoot/MenuCanvas").activeSelf);
        Assert.False(root.transform.Find("MainCanvas")!.gameObject.activeSelf);
        Assert.NotNull(GlobalSayPhrase.Instance);
        Assert.Equal(ItemCatalogue.Entries.Count, SimpleQuest.Instance.Inventory!.GetAllExistingItems().Count);

        // Entering the menu again (the pause menu's exit) keeps one quest root and one interface.
        QuestWorld.Load(SceneNames.MainMenu);
        // Load switches scenes at the end of its frame, so the menu needs this further frame to
        // run with its objects in place.
        Runtime.Frame(QuestWorld.Step);
        // Passing true counts inactive objects as well, so a hidden duplicate would also fail.
        Assert.Single(GameObject.FindObjectsOfType<SimpleQuest>(true));
        Assert.Single(GameObject.FindObjectsOfType<UIInterfaceController>(true));
        Assert.True(Ui("UIRoot/MenuCanvas").activeSelf);
    }

    [Fact]
    public void New_game_keeps_only_the_two_lasting_keys_and_the_comics_lead_to_the_first_room()
    {
        BootToMenu();
        Settings.SetInt(FlowKeys.FirstLaunch, 1);
        Settings.SetInt(FlowKeys.RatePressed, 1);
        Settings.SetInt("CHECKPOINT_Scene4HallLabOpen", 1);
        Settings.SetInt("ITEMS_Rope", 1);
        // The saved room is what makes the new game button ask first; in the playthrough test,
        // with no room saved, the same button starts at once.
        Settings.SetString(FlowKeys.SavedScene, "Scene4Hall");

        // With a game to continue, new game asks first; no keeps the game.
        var confirm = ShellWorld.Find("UIRoot/MenuCanvas/NewGameConfirm");
        QuestWorld.TapUi(Ui("UIRoot/MenuCanvas/ButtonGroup/NewGameButton"));
        Assert.True(confirm.activeSelf);
        QuestWorld.TapUi(Ui("UIRoot/MenuCanvas/NewGameConfirm/NewGameConfirmSheet/NewGameNoButton"));
        Runtime.Frame(QuestWorld.Step);
        Assert.False(confirm.activeSelf);
        Assert.Equal(SceneNames.MainMenu, SceneManager.GetActiveScene().name);
        // Answering no must leave progress untouched, so the item is still carried.
        Assert.Equal(1, Settings.GetInt("ITEMS_Rope"));

        QuestWorld.TapUi(Ui("UIRoot/MenuCanvas/ButtonGroup/NewGameButton"));
        QuestWorld.TapUi(Ui("UIRoot/MenuCanvas/NewGameConfirm/NewGameConfirmSheet/NewGameYesButton"));
        Runtime.Frame(QuestWorld.Step);

        Assert.False(confirm.activeSelf);
        Assert.Equal(SceneNames.StartComics, SceneManager.GetActiveScene().name);
        Assert.False(Ui(InterfaceRoot.RootName).transform.Find("MenuCanvas")!.gameObject.activeSelf);
        // Room checkpoints and carried items are wiped, while the two flags checked below keep the
        // 1 they were given.
        Assert.False(Settings.HasKey("CHECKPOINT_Scene4HallLabOpen"));
        Assert.False(Settings.HasKey("ITEMS_Rope"));
        Assert.Equal("", Settings.GetString(FlowKeys.SavedScene));
        Assert.Equal(1, Settings.GetInt(FlowKeys.FirstLaunch));
        Assert.Equal(1, Settings.GetInt(FlowKeys.RatePressed));

        var comics = GameObject.FindObjectOfType<StartSceneComics>()!;
        var tapArea = comics.gameObject;
        // The fade is a hundredth a rendered frame, however long the frame: a tap while it runs changes nothing.
        var firstPage = comics.comicsFrames[0].GetComponent<CanvasGroup>()!;
        // Thirty frames at 0.01 each give 0.30; the range allows for a frame or so already run
        // while the scene was opening.
        Runtime.Frames(30);
        Assert.InRange(firstPage.alpha, 0.29f, 0.32f);
        // A single frame of half a second must add just one more 0.01. A fade driven by time would
        // move about 0.3 here, the same as thirty normal frames.
        Runtime.Frame(0.5f);
        Assert.InRange(firstPage.alpha, 0.30f, 0.33f);
        QuestWorld.TapUi(tapArea);
        // The tap was made during the fade-in, so the page index is still 0.
        Assert.Equal(0, comics.frameIterator);
        for (var page = 0; page < ShellScenes.StartPages; page++)
        {
            // Waits until taps are accepted again. Alive is asked first because the comics object
            // goes away with its scene.
            Assert.True(Runtime.RunUntil(() => !comics.Alive() || !comics.blockFrameChange, 4f));
            QuestWorld.TapUi(tapArea);
            // An accepted tap blocks further ones at once, which is how the test knows that this
            // one counted.
            Assert.True(comics.blockFrameChange);
            QuestWorld.TapUi(tapArea); // during the fade-out: ignored
        }
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.FirstRoom, 4f));
        Runtime.Frames(2);

        Assert.True(Ui(InterfaceRoot.RootName).transform.Find("MainCanvas")!.gameObject.activeSelf);
        // Set on the way into the first room, after the wipe, so it is a fresh mark and not one
        // left from the old game.
        Assert.Equal(1, Settings.GetInt(FlowKeys.NewGameStarted));
        Assert.Equal(1, Settings.GetInt(FlowKeys.FirstLaunch));
        Assert.Equal(SceneNames.FirstRoom, Settings.GetString(FlowKeys.SavedScene));
    }

    [Fact]
    public void Continue_loads_the_saved_room_and_shows_the_game_canvas()
    {
        BootToMenu();
        EnterRoom("Scene5Lab");
        Assert.True(Ui("UIRoot/MainCanvas").activeSelf);
        Assert.False(Ui(InterfaceRoot.RootName).transform.Find("MenuCanvas")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_door_loads_once_after_its_delay_and_a_second_press_is_refused()
    {
        BootToMenu();
        EnterRoom("Scene4Hall");
        var loader = SimpleQuest.Instance!.Scenes!;
        var started = 0;
        var loaded = 0;
        loader.OnSceneStartLoading += () => started++;
        loader.OnSceneWasLoaded += () => loaded++;
        var door = Ui("RoomRoot/HallMain/BathroomDoor");

        // Each Tap runs two frames, so both presses fall within about 0.07 seconds, well inside
        // the door's delay.
        QuestWorld.Tap(door);
        QuestWorld.Tap(door);
        Assert.Equal(1, started);
        Assert.True(loader.IsLoading);
        Assert.True(Log.Contains(SceneLoader.AlreadyLoadingLog));
        // The target is stored when the load is requested, before the scene has changed.
        Assert.Equal("Scene3Bathroom", Settings.GetString(SceneLoader.LAST_SCENE_PREF_KEY));

        // The clock starts after both taps, a few frames after the press that counted, so the
        // measured wait is slightly shorter than the full delay.
        var pressed = Time.time;
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == "Scene3Bathroom", 2f));
        Assert.InRange(Time.time - pressed, 0.45f, 0.55f);
        Assert.False(loader.IsLoading);
        // The refused press must not cause a second load later on, hence the count after the
        // switch.
        Assert.Equal(1, loaded);
    }

    public static TheoryData<float, float, float> AsyncCases => new()
    {
        // minimal delay, earliest and latest switch time after the request
        { 1.0f, 0.95f, 1.1f },
        { 0f, 0f, 0.15f },
    };

    [Theory]
    [MemberData(nameof(AsyncCases))]
    public void A_background_load_switches_no_earlier_than_its_minimal_delay(float minimalDelay, float earliest, float latest)
    {
        BootToMenu();
        var loader = SimpleQuest.Instance!.Scenes!;
        // Stays at -1 if the event never comes, which makes the difference negative and fails the
        // range even when the earliest time is 0.
        var prepared = -1f;
        loader.OnSceneIsLoadAndPreparedToSwitch += () => prepared = Time.time;
        var start = Time.time;
        // A stored last scene wins over the default passed below, so the corridor opens and not
        // the house entrance.
        Settings.SetString(SceneLoader.LAST_SCENE_PREF_KEY, "Scene7Corridor");
        loader.LoadLastOrDefaultScene("Scene1HouseEntrance", minimalDelay);

        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == "Scene7Corridor", 3f));
        // This times the prepared event; the wait above proves separately that the switch
        // followed.
        Assert.InRange(prepared - start, earliest, latest);
        Assert.Equal("Scene7Corridor", Settings.GetString(SceneLoader.LAST_SCENE_PREF_KEY));
    }

    /// <summary>
    /// Builds its own small scene instead of booting the game, so the ads manager is the class
    /// below and the door's size is known.
    /// </summary>
    [Fact]
    public void A_door_widens_its_collider_and_clears_the_ads_tap_block_when_pressed()
    {
        QuestWorld.Reset();
        SceneManager.Register("Room", _ =>
        {
            var app = new GameObject("App");
            app.AddComponent<Managers>();
            // Starts blocked so that the clearing by the door press can be seen.
            app.AddComponent<BlockableAdsManager>().blockCounter = true;
            QuestWorld.MainCamera();
            var door = QuestWorld.Tappable("Door");
            door.GetComponent<BoxCollider2D>()!.size = new Vector2(2, 3);
            door.AddComponent<SceneLoadByName>().sceneName = "Next";
            door.AddComponent<OnColliderClickLoadScene>();
        });
        SceneManager.Register("Next", _ => { });
        QuestWorld.Load("Room");
        // Gives the new room its first full frame; the door's collider is widened at start, not
        // when the component is added.
        Runtime.Frame(QuestWorld.Step);
        var door = GameObject.Find("Door")!;
        // The width grows from 2 to 3.2 while the height stays 3.
        Assert.Equal(new Vector2(3.2f, 3), door.GetComponent<BoxCollider2D>()!.size);
        var reacted = 0;
        door.GetComponent<OnColliderClickLoadScene>()!.OnReact += () => reacted++;

        QuestWorld.Tap(door);
        Assert.Equal(1, reacted);
        // Managers publishes the ads component through a static field, and the door reaches it
        // there without a reference of its own.
        Assert.False(((BlockableAdsManager)Managers.advManager!).blockCounter);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == "Next", 1f));
    }

    public sealed class BlockableAdsManager : AdsComponentManager
    {
        /// <summary>
        /// Does nothing and never calls back, so this manager does not become ready and no ad work
        /// runs during the door test.
        /// </summary>
        public override void Initialize(Action? callback) { }
    }

    [Fact]
    public void An_unknown_scene_does_not_leave_the_loader_locked()
    {
        BootToMenu();
        var loader = SimpleQuest.Instance!.Scenes!;
        // The failed load may raise an exception inside a frame, which would otherwise end the
        // test before the lock is checked. The next Reset turns throwing on again.
        Runtime.ThrowOnException = false;
        loader.LoadScene("NoSuchRoom", false);
        // The plain load is carried out in a frame, so one must run before the lock is read; the
        // background load below is checked straight after the call.
        Runtime.Frame(QuestWorld.Step);
        Assert.False(loader.IsLoading);
        loader.LoadSceneAsync("NoSuchRoom", false);
        Assert.False(loader.IsLoading);
    }

    [Fact]
    public void Returning_through_the_transit_discards_the_tagged_objects_and_the_menu_builds_them_anew()
    {
        BootToMenu();
        // Held so that the old objects can be compared with the new ones after the transit has
        // destroyed them.
        var oldQuest = SimpleQuest.Instance!;
        var oldUi = UIInterfaceController.Instance!;
        EnterRoom("Scene3Bathroom");

        QuestWorld.Load(ShellScenes.Preload);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, 1f));
        Runtime.Frames(2);

        Assert.False(oldQuest.Alive());
        Assert.False(oldUi.Alive());
        // Destroying the old root leaves this flag set, yet Instance must still hand out a new,
        // working root on the next line.
        Assert.True(SimpleQuest.applicationIsQuitting);
        var quest = SimpleQuest.Instance!;
        Assert.NotSame(oldQuest, quest);
        Assert.NotNull(quest.Checkpoints);
        Assert.True(UIInterfaceController.Instance.Alive());
        Assert.Single(GameObject.FindObjectsOfType<Managers>());
    }

    [Fact]
    public void The_closing_comics_wipe_progress_then_return_to_the_menu()
    {
        BootToMenu();
        EnterRoom(SceneNames.FirstRoom);
        Settings.SetInt(FlowKeys.RatePressed, 1);
        Settings.SetInt("ITEMS_Rope", 1);
        QuestWorld.Load(ShellScenes.FinalComics);
        // Taken once Load has opened the scene, so the times below are measured from the start of
        // the ending.
        var start = Time.time;
        Runtime.Frames(2);
        Assert.True(Ui("EndPages/EndPage1").activeSelf);
        // The result is ignored on purpose: this just runs the ending to 26 seconds, and the
        // checks that follow judge the picture.
        Runtime.RunUntil(() => Time.time - start > 26f, 27f);
        Assert.True(Ui("EndPages/Credits").activeSelf);
        Assert.Null(GameObject.Find("EndPages/EndPage5"));

        Assert.True(Runtime.RunUntil(() => !Settings.HasKey("ITEMS_Rope"), ShellScenes.EndingSeconds));
        // The wipe falls about one second before the end, within a tenth either way, and the menu
        // must follow within 1.2 seconds of it.
        Assert.InRange(Time.time - start, ShellScenes.EndingSeconds - 1.1f, ShellScenes.EndingSeconds - 0.9f);
        // The test never sets this flag, and Reset emptied the store, so the game set it itself
        // and the wipe spared it.
        Assert.Equal(1, Settings.GetInt(FlowKeys.FirstLaunch));
        Assert.Equal(1, Settings.GetInt(FlowKeys.RatePressed));
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, 1.2f));
        Runtime.Frames(2);
        Assert.Equal("", Settings.GetString(FlowKeys.SavedScene));
    }

    [Fact]
    public void A_whole_playthrough_of_the_registered_chain_returns_to_a_menu_with_nothing_to_continue()
    {
        BootToMenu(ChainRooms());
        QuestWorld.TapUi(Ui("UIRoot/MenuCanvas/ButtonGroup/NewGameButton"));
        var comics = GameObject.FindObjectOfType<StartSceneComics>()!;
        // One tap a page until the scene changes. The last tap ends the comics, so the object is
        // checked again before it is tapped.
        while (SceneManager.GetActiveScene().name == SceneNames.StartComics)
        {
            Assert.True(Runtime.RunUntil(() => !comics.Alive() || !comics.blockFrameChange, 4f));
            if (comics.Alive()) QuestWorld.TapUi(comics.gameObject);
        }

        var visited = new List<string>();
        while (SceneManager.GetActiveScene().name != ShellScenes.FinalComics)
        {
            var room = SceneManager.GetActiveScene().name;
            visited.Add(room);
            // The room needs a frame of its own before it has saved its name for Continue.
            Runtime.Frame(QuestWorld.Step);
            Assert.Equal(room, Settings.GetString(FlowKeys.SavedScene));
            // A chain room holds a single SceneLoadByName, so whichever one is found is the way
            // on.
            var door = GameObject.FindObjectOfType<SceneLoadByName>()!;
            QuestWorld.Tap(door.gameObject);
            // Passing the room name as the message shows where a broken chain stopped.
            Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name != room, 2f), room);
        }
        // Fourteen rooms in build order, starting at the fourth scene; a skipped, repeated or
        // swapped room makes the lists differ.
        Assert.Equal(GameSetup.BuildOrder.Skip(3).Take(14), visited);

        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, ShellScenes.EndingSeconds + 1));
        Runtime.Frames(2);
        // The finished game leaves no room to continue, although all fourteen saved their names on
        // the way.
        Assert.Equal("", Settings.GetString(FlowKeys.SavedScene));
        Assert.Equal(1, Settings.GetInt(FlowKeys.FirstLaunch));
        Assert.True(Ui("UIRoot/MenuCanvas").activeSelf);
        Assert.False(Ui(InterfaceRoot.RootName).transform.Find("MainCanvas")!.gameObject.activeSelf);
    }

    /// <summary>
    /// The scale goes in steps, not in a smooth line: 1.7, 1.8 and 1.85 all give 1.1, and 1.9 jumps
    /// to 1.2. It does not simply rise with the aspect either, since 1.18 gives 1.0 but 1.3 drops
    /// to 0.85. The comparison is exact, with no tolerance.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f)]
    [InlineData(1.18f, 1.0f)]
    [InlineData(1.3f, 0.85f)]
    [InlineData(1.4f, 0.85f)]
    [InlineData(1.5f, 0.95f)]
    [InlineData(1.7f, 1.1f)]
    [InlineData(1.8f, 1.1f)]
    [InlineData(1.85f, 1.1f)]
    [InlineData(1.9f, 1.2f)]
    [InlineData(2.4f, 1.2f)]
    public void Room_pictures_scale_by_the_screen_shape(float aspect, float scale) => Assert.Equal(scale, ScreenScale.ForAspect(aspect));
}
