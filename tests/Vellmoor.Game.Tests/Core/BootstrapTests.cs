/*
 * Tests how the application starts and how the SimpleQuest root lives and dies. The boot tests
 * register a scene whose builder makes the App object, load it and step frames while Managers runs
 * its sequence, then read the outcome from states and log lines. The root tests go through
 * SimpleQuest.Instance, which creates a root, finds the one in the scene, or gives null once a
 * root was destroyed. Scenes, log and root are static state, so each test resets QuestWorld before
 * it acts.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Core;

public class BootstrapTests
{
    /// <summary>
    /// Puts the application, Managers and a stub ads manager on one object. The stub reports ready
    /// after the given number of frames, so a test can hold the sequence open; a large value keeps
    /// Managers in Initialization.
    /// </summary>
    private static GameObject BuildAppObject(int readyAfterFrames = 0)
    {
        var app = new GameObject("App");
        app.AddComponent<VellmoorGameApp>();
        app.AddComponent<Managers>();
        app.AddComponent<StubAdsManager>().readyAfterFrames = readyAfterFrames;
        return app;
    }

    /// <summary>
    /// The builder runs again on each load of Boot, so loading it twice makes a second App object,
    /// which the reload test depends on.
    /// </summary>
    private static void RegisterBoot(int readyAfterFrames = 0)
    {
        QuestWorld.Reset();
        SceneManager.Register("Boot", _ => BuildAppObject(readyAfterFrames));
        SceneManager.Register("Other", _ => new GameObject("Nothing"));
    }

    [Fact]
    public void Start_sequence_reports_each_manager_then_all_ready_then_game_ready()
    {
        RegisterBoot();
        SceneManager.LoadFirst("Boot");
        Runtime.Frames(3);

        // Positions in the log prove the order. IndexOf gives -1 for a missing line, so status
        // needs its own check, while the two later lines are covered by having to come after it.
        var lines = Log.Lines.Select(l => l.Text).ToList();
        var status = lines.IndexOf(">>>>> [0]=Ready ");
        var all = lines.IndexOf("All managers is ready.");
        var game = lines.IndexOf("Game Ready to start.");
        Assert.True(status >= 0 && all > status && game > all, string.Join("\n", lines));

        var managers = GameObject.FindObjectOfType<Managers>()!;
        Assert.Equal(ManagerStates.Ready, managers.GetCurrentState());
        Assert.Same(Runtime.PersistentScene, managers.gameObject.scene);

        // A second Initialize must only log the current state. The callback throws, so running it
        // would fail the test.
        managers.Initialize(() => throw new InvalidOperationException("must not run"));
        Assert.True(Log.Contains("Managers already: Ready"));
    }

    [Fact]
    public void Progress_is_full_without_a_sequence_and_waits_for_a_slow_manager()
    {
        RegisterBoot(readyAfterFrames: 10);
        // This stub sits on an object of its own, outside App. The count at the end shows that the
        // sequence never initialised it.
        var loose = new GameObject("Loose").AddComponent<StubAdsManager>();
        Assert.Equal(1f, new Managers().progress);

        SceneManager.LoadFirst("Boot");
        var managers = GameObject.FindObjectOfType<Managers>()!;
        Assert.Equal(0f, managers.progress);
        // Five frames are fewer than the ten the stub needs, so progress is still 0 and the game
        // has not started. The ten frames further down bring the total to fifteen, past the limit.
        Runtime.Frames(5);
        Assert.Equal(ManagerStates.Initialization, managers.GetCurrentState());
        Assert.Equal(0f, managers.progress);
        Assert.False(Log.Contains("Game Ready to start."));

        Runtime.Frames(10);
        Assert.Equal(1f, managers.progress);
        Assert.Equal(ManagerStates.Ready, managers.GetCurrentState());
        Assert.True(Log.Contains("Game Ready to start."));
        Assert.Equal(0, loose.initializeCalls);
    }

    [Fact]
    public void Reloading_the_first_scene_destroys_the_second_application_object()
    {
        RegisterBoot();
        SceneManager.LoadFirst("Boot");
        Runtime.Frames(3);
        var first = (StubAdsManager)Managers.advManager!;

        // The builder makes a second App while the first lives on in the persistent scene. The
        // newcomer has to go without replacing the static advManager or starting another sequence,
        // which is why both log lines are counted and not just looked for.
        QuestWorld.Load("Boot");
        Runtime.Frames(3);

        Assert.Single(GameObject.FindObjectsOfType<Managers>());
        Assert.Same(first, Managers.advManager);
        Assert.True(first.Alive());
        Assert.Equal(1, first.initializeCalls);
        Assert.Equal(ManagerStates.Ready, first.GetCurrentState());
        Assert.Equal(1, QuestWorld.LogCount("All managers is ready."));
        Assert.Equal(1, QuestWorld.LogCount("Game Ready to start."));
    }

    [Fact]
    public void Without_an_ads_manager_the_sequence_still_completes()
    {
        QuestWorld.Reset();
        SceneManager.Register("Boot", _ =>
        {
            var app = new GameObject("App");
            app.AddComponent<VellmoorGameApp>();
            app.AddComponent<Managers>();
        });
        SceneManager.LoadFirst("Boot");
        Runtime.Frames(3);
        Assert.True(Log.Contains("Game Ready to start."));
    }

    [Fact]
    public void Instance_creates_a_root_with_four_initialised_services()
    {
        QuestWorld.Reset();
        // No root exists after the reset, so this first read of the getter creates one, and the
        // later read must return the same object.
        var quest = SimpleQuest.Instance!;

        Assert.Equal("SimpleQuest", quest.name);
        Assert.Equal("ObjToDestroy", quest.tag);
        Assert.Same(Runtime.PersistentScene, quest.gameObject.scene);
        Assert.NotNull(quest.Checkpoints);
        Assert.NotNull(quest.Inventory);
        Assert.NotNull(quest.Scenes);
        Assert.NotNull(quest.Dialogs);
        Assert.Equal(new[] { "Checkpoints", "Inventory", "Scenes", "Dialogs" },
            Enumerable.Range(0, quest.transform.childCount).Select(i => quest.transform.GetChild(i).gameObject.name));
        // No template registered: the inventory starts empty, with the warning.
        Assert.True(Log.Contains("InventoryManager was not preconfigure", LogLevel.Warning));
        Assert.Same(quest, SimpleQuest.Instance);

        // Init ran: the store initialises react components of scenes that load from now on.
        SceneManager.Register("Room", _ =>
        {
            var go = new GameObject("Door");
            go.AddComponent<LocalSceneCheckpointReactObject>().key = "Open";
        });
        QuestWorld.Load("Room");
        // The search takes in inactive objects too, so the door is found even if its checkpoint
        // reaction has hidden it.
        Assert.True(GameObject.FindObjectOfType<LocalSceneCheckpointReactObject>(true)!.isInit);
    }

    [Fact]
    public void A_scene_root_while_another_lives_destroys_itself_and_the_living_root_keeps_its_services()
    {
        QuestWorld.Reset();
        var living = SimpleQuest.Instance!;
        var inventory = living.Inventory;
        SceneManager.Register("Menu", _ => new GameObject("SceneQuest").AddComponent<SimpleQuest>());
        QuestWorld.Load("Menu");
        // Destruction takes effect as the frame is stepped, so the roots can be counted only after
        // it.
        Runtime.Frame(QuestWorld.Step);

        Assert.Single(GameObject.FindObjectsOfType<SimpleQuest>(true));
        Assert.Same(living, SimpleQuest.Instance);
        // The duplicate's teardown must not clear or replace the services of the root that stays.
        Assert.Same(inventory, living.Inventory);
        // Any root's destruction marks the application as quitting, even a duplicate's.
        Assert.True(SimpleQuest.applicationIsQuitting);
    }

    [Fact]
    public void A_scene_root_found_by_the_getter_before_its_creation_step_hands_out_working_services()
    {
        QuestWorld.Reset();
        SceneManager.Register("Menu", _ =>
        {
            // Added before the root, so its Awake asks for the quest while SimpleQuest's own Awake
            // has yet to run. The getter must then find the scene's root and set up its services
            // on the spot.
            new GameObject("EarlyAsker").AddComponent<AsksForQuestOnAwake>();
            new GameObject("SceneQuest").AddComponent<SimpleQuest>();
        });
        QuestWorld.Load("Menu");

        var asker = GameObject.FindObjectOfType<AsksForQuestOnAwake>()!;
        Assert.NotNull(asker.checkpoints);
        Assert.Equal("SceneQuest", SimpleQuest.Instance!.name);
        Assert.Same(asker.checkpoints, SimpleQuest.Instance.Checkpoints);
        // A count of one shows that the root's later Awake did not build a second set of services
        // over those already handed out.
        Assert.Single(GameObject.FindObjectsOfType<CheckpointManager>(true));
        Assert.Same(Runtime.PersistentScene, SimpleQuest.Instance.gameObject.scene);
    }

    /// <summary>
    /// Keeps what the getter gave during Awake, so the test can compare it with the services the
    /// root ends up with.
    /// </summary>
    private sealed class AsksForQuestOnAwake : Behaviour
    {
        public CheckpointManager? checkpoints;
        protected override void Awake() => checkpoints = SimpleQuest.Instance?.Checkpoints;
    }

    [Fact]
    public void A_preconfigured_inventory_among_the_children_is_used_as_it_is()
    {
        QuestWorld.Reset();
        SceneManager.Register("Menu", _ =>
        {
            var root = new GameObject("SimpleQuest");
            var inv = root.Child("MyInventory").AddComponent<InventoryManager>();
            inv.items.Add(root.Child("Rope").AddComponent<InventoryItem>());
            // The root component comes last, because its Awake looks for an InventoryManager among
            // the children and they must be there by then.
            root.AddComponent<SimpleQuest>();
        });
        QuestWorld.Load("Menu");

        var quest = SimpleQuest.Instance!;
        Assert.Equal("MyInventory", quest.Inventory!.name);
        Assert.False(Log.Contains("InventoryManager was not preconfigure"));
        // A child named Inventory would mean that a default one had been created beside the
        // preconfigured one.
        Assert.Null(quest.transform.Find("Inventory"));
    }

    [Fact]
    public void After_the_root_is_destroyed_the_getter_creates_none_but_a_scene_root_registers()
    {
        QuestWorld.Reset();
        var first = SimpleQuest.Instance!;
        // Once this destruction has gone through, the getter stays null until a scene brings its
        // own root. That keeps a late caller from creating a new root during shutdown.
        GameObject.Destroy(first.gameObject);
        Runtime.Frame(QuestWorld.Step);
        Assert.Null(SimpleQuest.Instance);

        SceneManager.Register("Menu", _ => new GameObject("MenuQuest").AddComponent<SimpleQuest>());
        QuestWorld.Load("Menu");
        Assert.Equal("MenuQuest", SimpleQuest.Instance!.name);
        Assert.NotNull(SimpleQuest.Instance.Checkpoints);
    }
}
