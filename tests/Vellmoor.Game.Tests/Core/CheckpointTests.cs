/*
 * Exercises the checkpoint store and the components around it: those that write a checkpoint when
 * pressed, animated or given an item, and those that switch objects on or off when one is read or
 * announced. Values live in Settings as 0 or 1, and the store announces each set to its listeners.
 * Scenes are built from small lambdas, usually registered through Fresh, and loaded through
 * QuestWorld. Tests put stored values in place before the load, because react components read them
 * then, and subscribe after it, because a scene change drops local listeners.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Core;

public class CheckpointTests
{
    /// <summary>
    /// Goes through the getter on each use, so it follows the current root and creates one if none
    /// exists yet.
    /// </summary>
    private static CheckpointManager Store => SimpleQuest.Instance!.Checkpoints!;

    /// <summary>
    /// Resets the world, registers the given scenes and fills in empty A and B where the test did
    /// not supply them. The root is touched last so that it exists before the first load and can
    /// initialise the components of that scene.
    /// </summary>
    private static void Fresh(params (string name, Action<Scene> build)[] scenes)
    {
        QuestWorld.Reset();
        foreach (var (name, build) in scenes) SceneManager.Register(name, build);
        if (!SceneManager.Exists("A")) SceneManager.Register("A", _ => { });
        if (!SceneManager.Exists("B")) SceneManager.Register("B", _ => { });
        _ = SimpleQuest.Instance;
    }

    [Fact]
    public void Local_checkpoints_belong_to_their_scene_and_global_ones_are_shared()
    {
        Fresh(("Scene13Cell", _ => { }));
        QuestWorld.Load("Scene13Cell");
        Store.SetLocalSceneCheckpoint("GoToSecondCellPart", true);
        // The stored key is the prefix, the scene name and the checkpoint name joined without a
        // separator; a global key leaves the scene name out.
        Assert.Equal(1, Settings.GetInt("CHECKPOINT_Scene13CellGoToSecondCellPart"));

        QuestWorld.Load("A");
        Store.SetLocalSceneCheckpoint("K", true);
        Assert.False(Store.GetGlobalCheckPoint("K"));
        Store.SetGlobalCheckpoint("K", false);
        Assert.Equal(1, Settings.GetInt("CHECKPOINT_AK"));
        // The default of -1 tells a stored false, which reads 0, from a key that was never
        // written.
        Assert.Equal(0, Settings.GetInt("CHECKPOINT_K", -1));

        QuestWorld.Load("B");
        Assert.False(Store.GetLocalSceneCheckPoint("K"));
        Store.SetGlobalCheckpoint("K", true);
        QuestWorld.Load("A");
        Assert.True(Store.GetLocalSceneCheckPoint("K"));
        Assert.True(Store.GetGlobalCheckPoint("K"));
        // Lower-case k was never set, so the false result shows that keys are case-sensitive.
        Assert.False(Store.GetLocalSceneCheckPoint("k"));
    }

    /// <summary>
    /// Setting Door to true twice gives four local entries, since the store announces a set even
    /// when the value is unchanged. Listeners get the key without prefix or scene name.
    /// </summary>
    [Fact]
    public void Every_set_is_announced_with_the_bare_key_in_subscription_order()
    {
        Fresh();
        QuestWorld.Load("A");
        var heard = new List<string>();
        Store.OnLocalSceneCheckpointChanged += (k, v) => heard.Add($"1:{k}={v}");
        Store.OnLocalSceneCheckpointChanged += (k, v) => heard.Add($"2:{k}={v}");
        Store.OnGlobalCheckpointChanged += (k, v) => heard.Add($"g:{k}={v}");

        Store.SetLocalSceneCheckpoint("Door", true);
        Store.SetLocalSceneCheckpoint("Door", true);
        Store.SetGlobalCheckpoint("Door", false);

        Assert.Equal(new[] { "1:Door=True", "2:Door=True", "1:Door=True", "2:Door=True", "g:Door=False" }, heard);
    }

    [Fact]
    public void A_scene_unload_drops_local_listeners_but_keeps_global_ones()
    {
        Fresh();
        QuestWorld.Load("A");
        var local = 0;
        var global = 0;
        Store.OnLocalSceneCheckpointChanged += (_, _) => local++;
        Store.OnGlobalCheckpointChanged += (_, _) => global++;

        // The scene change drops the local listener, so the set in B leaves its count at 0, while
        // the global listener still hears its one set.
        QuestWorld.Load("B");
        Store.SetLocalSceneCheckpoint("K", true);
        Store.SetGlobalCheckpoint("K", true);

        Assert.Equal(0, local);
        Assert.Equal(1, global);
    }

    /// <summary>
    /// The Only kinds act on one value and ignore the other. With OnlyEnableWhenTrue and a stored
    /// false, an active object stays active, whereas EnableWhenTrueDisableWhenFalse switches it
    /// off.
    /// </summary>
    public static TheoryData<CheckpointReactType, bool, bool, bool> ReactCases => new()
    {
        // reaction, object starts active, stored value, active after the scene loads
        { CheckpointReactType.EnableWhenTrueDisableWhenFalse, false, true, true },
        { CheckpointReactType.EnableWhenTrueDisableWhenFalse, true, false, false },
        { CheckpointReactType.OnlyEnableWhenTrue, false, true, true },
        { CheckpointReactType.OnlyEnableWhenTrue, true, false, true },
        { CheckpointReactType.OnlyDisableWhenFalse, true, false, false },
        { CheckpointReactType.OnlyDisableWhenFalse, false, true, false },
        { CheckpointReactType.DisableWhenTrueEnableWhenFalse, true, true, false },
        { CheckpointReactType.DisableWhenTrueEnableWhenFalse, false, false, true },
        { CheckpointReactType.OnlyDisableWhenTrue, true, true, false },
        { CheckpointReactType.OnlyDisableWhenTrue, false, false, false },
        { CheckpointReactType.OnlyEnableWhenFalse, false, false, true },
        { CheckpointReactType.OnlyEnableWhenFalse, true, true, true },
    };

    [Theory]
    [MemberData(nameof(ReactCases))]
    public void React_components_apply_their_table_at_scene_load_inactive_objects_included(
        CheckpointReactType reaction, bool startActive, bool stored, bool expectedActive)
    {
        Fresh(("Room", _ =>
        {
            var parent = new GameObject("View");
            var go = parent.Child("Drawer");
            var react = go.AddComponent<LocalSceneCheckpointReactObject>();
            react.key = "Open";
            react.reaction = reaction;
            // Only the drawer is switched off, not its parent, so activeSelf reflects what the
            // reaction did and nothing inherited.
            go.SetActive(startActive);
        }));
        // Written before the load, since the component reads its value while the scene is being
        // initialised.
        Settings.SetInt("CHECKPOINT_RoomOpen", stored ? 1 : 0);
        QuestWorld.Load("Room");

        // The true argument includes inactive objects; without it the rows that end inactive would
        // find no drawer.
        var drawer = GameObject.FindObjectOfType<LocalSceneCheckpointReactObject>(true)!;
        Assert.True(drawer.isInit);
        Assert.Equal(expectedActive, drawer.gameObject.activeSelf);

        // The component follows announcements while its object is inactive, and brings it back.
        Store.SetLocalSceneCheckpoint("Open", !stored);
        // Flipping the value and back must end in the same state for every row. With
        // EnableWhenTrueDisableWhenFalse and a stored true, false hides the drawer and true shows
        // it again.
        Store.SetLocalSceneCheckpoint("Open", stored);
        Assert.Equal(expectedActive, drawer.gameObject.activeSelf);
    }

    [Fact]
    public void Check_times_decide_between_the_stored_value_and_announcements()
    {
        Fresh(("Room", _ =>
        {
            AddReact("InitOnly", CheckpointCheckTime.OnInitialization);
            AddReact("ChangesOnly", CheckpointCheckTime.OnCheckpointValueChanged);
            AddReact("Both", CheckpointCheckTime.Both);
        }));
        Settings.SetInt("CHECKPOINT_RoomLit", 1);
        QuestWorld.Load("Room");
        // All three objects start inactive. The stored 1 switches on those that check at
        // initialisation, while ChangesOnly ignores it until something is announced.
        Assert.Equal((true, false, true), States());

        Store.SetLocalSceneCheckpoint("Lit", false);
        // InitOnly does not listen, so it stays on although the value is now false; Both has
        // followed the change.
        Assert.Equal((true, false, false), States());

        // The same value again is applied again by those that listen.
        Find("ChangesOnly").SetActive(true);
        Find("Both").SetActive(true);
        Store.SetLocalSceneCheckpoint("Lit", false);
        Assert.Equal((true, false, false), States());

        // The reload builds new objects and reads the value again. It is now stored as 0, so
        // InitOnly ends inactive this time.
        QuestWorld.Load("Room");
        Assert.Equal((false, false, false), States());

        static void AddReact(string name, CheckpointCheckTime when)
        {
            var go = new GameObject(name);
            var r = go.AddComponent<LocalSceneCheckpointReactObject>();
            r.key = "Lit";
            r.whenCheck = when;
            go.SetActive(false);
        }
        static GameObject Find(string name) => GameObject.FindObjectsOfType<LocalSceneCheckpointReactObject>(true).First(r => r.name == name).gameObject;
        static (bool, bool, bool) States() => (Find("InitOnly").activeSelf, Find("ChangesOnly").activeSelf, Find("Both").activeSelf);
    }

    [Fact]
    public void A_root_made_after_its_scene_loaded_initialises_that_scene_and_logs_the_check_object()
    {
        QuestWorld.Reset();
        SceneManager.Register("Room", _ =>
        {
            var go = new GameObject("CheckGO");
            go.AddComponent<GlobalCheckpointReactObject>().key = "Power";
        });
        // The scene loads with no root in existence, so its component stays uninitialised until
        // the getter creates one below.
        SceneManager.LoadFirst("Room");
        var react = GameObject.FindObjectOfType<GlobalCheckpointReactObject>(true)!;
        Assert.False(react.isInit);

        // Stored after the load but before the root exists, which shows that the value is read
        // when the root initialises the component, not when the scene is built.
        Settings.SetInt("CHECKPOINT_Power", 1);
        _ = SimpleQuest.Instance;
        Assert.True(react.isInit);
        Assert.True(Log.Contains("CheckReact = True"));

        SimpleQuest.Instance!.Checkpoints!.SetGlobalCheckpoint("Power", false);
        Assert.False(react.gameObject.activeSelf);
        Assert.True(Log.Contains("CheckReact = False"));
    }

    [Fact]
    public void A_press_runs_every_change_component_in_order_then_tells_subscribers()
    {
        Fresh(("Room", _ =>
        {
            QuestWorld.MainCamera();
            var go = QuestWorld.Tappable("Lever");
            go.AddComponent<OnColliderClickCheckpointChange>();
            var local = go.AddComponent<LocalSceneCheckpointChangeObject>();
            local.key = "Pulled";
            local.value = true;
            var global = go.AddComponent<GlobalCheckpointChangeObject>();
            global.key = "Power";
            global.value = true;
            // This component has no key. The expected order has no entry for it, so it must
            // neither announce anything nor keep OnReact from running.
            go.AddComponent<GlobalCheckpointChangeObject>();
        }));
        QuestWorld.Load("Room");
        var order = new List<string>();
        // Subscribing before the load would be useless for local changes, because the scene change
        // drops those listeners.
        Store.OnLocalSceneCheckpointChanged += (k, _) => order.Add(k);
        Store.OnGlobalCheckpointChanged += (k, _) => order.Add(k);
        var lever = GameObject.Find("Lever")!;
        lever.GetComponent<OnColliderClickCheckpointChange>()!.OnReact += () => order.Add("OnReact");

        QuestWorld.Tap(lever);

        // OnReact comes last, so its subscribers can rely on both checkpoints being stored
        // already.
        Assert.Equal(new[] { "Pulled", "Power", "OnReact" }, order);
        Assert.True(Store.GetLocalSceneCheckPoint("Pulled"));
        Assert.True(Store.GetGlobalCheckPoint("Power"));
    }

    [Fact]
    public void With_a_clip_player_the_checkpoint_waits_for_the_clip_and_the_sounds_follow()
    {
        // The clip lasts half a second, which is the delay expected between the call and the
        // stored checkpoint.
        var clip = new AnimationClip("Open").AddPosition("", (0f, Vector3.zero), (0.5f, Vector3.one));
        var chime = new AudioClip("chime", new float[4410]);
        Fresh(("Room", _ =>
        {
            var animated = new GameObject("Wardrobe");
            var anim = animated.AddComponent<Animation>();
            // With automatic play off, the clip starts only when ChangeChekpoint is called, not at
            // scene load.
            anim.playAutomatically = false;
            anim.AddClip(clip);
            anim.clip = clip;
            var change = animated.AddComponent<LocalSceneCheckpointChangeObject>();
            change.key = "WardrobeOpen";
            change.value = true;
            change.soundsAfterAnimation = new List<AudioClip> { chime };

            var ignoring = new GameObject("Window");
            ignoring.AddComponent<Animation>().AddClip(clip);
            var now = ignoring.AddComponent<LocalSceneCheckpointChangeObject>();
            now.key = "WindowOpen";
            now.value = true;
            // The window also has an Animation, but this flag makes the change skip it, so its
            // checkpoint is set within the call itself.
            now.ignoreAnimationComponent = true;

            var door = new GameObject("OpenDoor");
            door.AddComponent<LocalSceneCheckpointReactObject>().key = "WardrobeOpen";
        }));
        QuestWorld.Load("Room");
        // The reference is taken through a search that includes inactive objects, because the door
        // is already off: its checkpoint is still false at load.
        var door = GameObject.FindObjectsOfType<LocalSceneCheckpointReactObject>(true).Single().gameObject;
        Assert.False(door.activeSelf);

        GameObject.Find("Window")!.GetComponent<LocalSceneCheckpointChangeObject>()!.ChangeChekpoint();
        Assert.True(Store.GetLocalSceneCheckPoint("WindowOpen"));

        GameObject.Find("Wardrobe")!.GetComponent<LocalSceneCheckpointChangeObject>()!.ChangeChekpoint();
        // Twenty frames end before the clip does, so neither the checkpoint nor the door that
        // depends on it may have changed.
        Runtime.Frames(20);
        Assert.False(Store.GetLocalSceneCheckPoint("WardrobeOpen"));
        Assert.False(door.activeSelf);

        Assert.True(Runtime.RunUntil(() => Store.GetLocalSceneCheckPoint("WardrobeOpen"), 1f));
        Assert.True(door.activeSelf);
        // The chime plays on a separate object that appears after the clip and must remove itself
        // when the sound is over.
        var sound = GameObject.Find(SoundProcess.ObjectName);
        Assert.NotNull(sound);
        Assert.Same(chime, sound!.GetComponent<AudioSource>()!.clip);
        Assert.True(Runtime.RunUntil(() => !sound.Alive(), 1f));
    }

    [Fact]
    public void An_item_reaction_accepts_its_key_and_a_door_turns_away_other_keys()
    {
        Fresh(("Room", _ =>
        {
            var global = new GameObject(DialogPhrase.GlobalSpeakerName);
            global.AddComponent<GlobalSayPhrase>();
            global.AddComponent<DialogPhrase>();

            var door = new GameObject("LabDoorLocked");
            var react = door.AddComponent<OnReactWithItemCheckpointChange>();
            react.itemKey = "LabKey";
            // Marks the object as a door, which makes it answer a wrong key with a refusal. A
            // wrong item that is no key gets no answer.
            react.doorObject = true;
            react.dialogAfterUsage_key = "DoorOpened";
            var change = door.AddComponent<LocalSceneCheckpointChangeObject>();
            change.key = "LabOpen";
            change.value = true;
            door.AddComponent<DialogPhrase>();
        }));
        QuestWorld.Load("Room");
        var said = new List<string>();
        SimpleQuest.Instance!.Dialogs!.OnSpeech += said.Add;
        var door = GameObject.Find("LabDoorLocked")!.GetComponent<OnReactWithItemCheckpointChange>()!;
        var reacted = 0;
        door.OnReact += () => reacted++;

        // Three outcomes are tried in turn: Hammer is ignored in silence, SafeKey is refused aloud
        // without opening anything, and LabKey sets the checkpoint and speaks the line for a
        // successful use.
        door.ReactWithItem("Hammer");
        Assert.Empty(said);
        door.ReactWithItem("SafeKey");
        Assert.Equal(new[] { "It doesn't fit." }, said);
        Assert.False(Store.GetLocalSceneCheckPoint("LabOpen"));

        door.ReactWithItem("LabKey");
        Assert.True(Store.GetLocalSceneCheckPoint("LabOpen"));
        Assert.Equal(new[] { "It doesn't fit.", "DoorOpened" }, said);
        // The count of 1 after three attempts shows that OnReact fires for the accepted item only.
        Assert.Equal(1, reacted);
    }
}
