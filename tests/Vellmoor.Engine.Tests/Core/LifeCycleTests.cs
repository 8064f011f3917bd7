/*
 * Pins down the order of life-cycle calls, scene loads, fixed steps and error handling. Recorder
 * components write each call to a shared journal; a test runs one action or frame, then takes the
 * journal and compares it with the exact expected sequence. Since taking it also empties it, each
 * comparison covers only what happened after the last one. Small private behaviours add what
 * Recorder can't do, such as spawning during Update or throwing.
 */
using Vellmoor.Engine;

namespace Vellmoor.Engine.Tests.Core;

public class LifeCycleTests : EngineTest
{
    /// <summary>
    /// The parent and the active state are set before the component is added, because AddComponent
    /// wakes it at once on an active object. Label and object name are the same, so calls logged
    /// before the label is set still read correctly.
    /// </summary>
    private static Recorder Make(string label, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(label);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        if (!active) go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.label = label;
        return r;
    }

    [Fact]
    public void Calls_follow_the_contract_from_creation_to_destruction()
    {
        var r = Make("A");
        Assert.Equal(new[] { "A:Awake", "A:OnEnable" }, TakeJournal());

        Frame();
        Frame();
        Assert.Equal(new[] { "A:Start", "A:Update", "A:Update" }, TakeJournal());

        // The frame run while disabled adds nothing to the journal, and enabling again brings
        // OnEnable and Update but no second Start.
        r.enabled = false;
        Frame();
        r.enabled = true;
        Frame();
        Assert.Equal(new[] { "A:OnDisable", "A:OnEnable", "A:Update" }, TakeJournal());

        GameObject.Destroy(r.gameObject);
        Assert.Empty(TakeJournal());
        Frame(); // the frame still updates it; destruction comes at its end
        Assert.Equal(new[] { "A:Update", "A:OnDisable", "A:OnDestroy" }, TakeJournal());
        Assert.True(r.IsDestroyed);
        Frame();
        Assert.Empty(TakeJournal());
    }

    [Fact]
    public void An_object_created_inactive_wakes_when_activated_and_starts_the_next_frame()
    {
        var parent = new GameObject("P");
        parent.SetActive(false);
        // The child is active itself and only its parent holds it back, so no Awake may come until
        // the parent is activated.
        var child = Make("C", parent);
        Frame();
        Assert.Empty(TakeJournal());

        parent.SetActive(true);
        Assert.Equal(new[] { "C:Awake", "C:OnEnable" }, TakeJournal());
        Frame();
        Assert.Equal(new[] { "C:Start", "C:Update" }, TakeJournal());

        parent.SetActive(false);
        Assert.Equal(new[] { "C:OnDisable" }, TakeJournal());
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.True(child.gameObject.activeSelf);
        parent.SetActive(true);
        Frame();
        Assert.Equal(new[] { "C:OnEnable", "C:Update" }, TakeJournal()); // no second Awake or Start
    }

    [Fact]
    public void Disabled_component_on_active_object_wakes_but_does_not_enable_or_start()
    {
        var go = new GameObject("D");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.label = "D";
        // Disabling before the object is first activated separates the two conditions: Awake needs
        // only an active object, while OnEnable and Start also need an enabled component.
        r.enabled = false;
        go.SetActive(true);
        Frame();
        Assert.Equal(new[] { "D:Awake" }, TakeJournal());
        r.enabled = true;
        Frame();
        Assert.Equal(new[] { "D:OnEnable", "D:Start", "D:Update" }, TakeJournal());
    }

    private sealed class Spawner : Behaviour
    {
        public bool spawned;
        protected internal override void Update()
        {
            // Without this guard each Update would add another Recorder, and the second frame's
            // journal would hold more than the one late component.
            if (spawned) return;
            spawned = true;
            var r = gameObject.AddComponent<Recorder>();
            r.label = "Late";
            Recorder.Journal.Add("Spawner:added");
        }
    }

    [Fact]
    public void Component_added_during_update_wakes_at_once_and_starts_next_frame()
    {
        new GameObject("S").AddComponent<Spawner>();
        // The new component gets neither Start nor Update in the frame that added it; both come in
        // the next one.
        Frame();
        // Awake and OnEnable ran inside AddComponent, before the label was set.
        Assert.Equal(new[] { "S:Awake", "S:OnEnable", "Spawner:added" }, TakeJournal());
        Frame();
        Assert.Equal(new[] { "Late:Start", "Late:Update" }, TakeJournal());
    }

    [Fact]
    public void Scene_load_order_unloads_the_old_scene_before_building_and_announcing_the_new_one()
    {
        SceneManager.Register("One", _ => Make("One"));
        SceneManager.Register("Two", _ => { Make("Two"); Make("TwoB"); });
        SceneManager.sceneLoaded += (s, _) => Recorder.Journal.Add("loaded:" + s.name);
        SceneManager.sceneUnloaded += s => Recorder.Journal.Add("unloaded:" + s.name);

        SceneManager.LoadFirst("One");
        // Kept is created while One is the active scene, so without DontDestroyOnLoad it would be
        // destroyed along with it.
        var kept = Make("Kept");
        GameObject.DontDestroyOnLoad(kept.gameObject);
        Frame();
        TakeJournal();

        SceneManager.LoadScene("Two");
        Assert.Equal("One", SceneManager.GetActiveScene().name); // loads happen at the end of the frame
        Frame();
        // The old scene still gets its last Update, then is torn down and announced as unloaded
        // before the new builder runs. The new objects are awake before sceneLoaded fires, so
        // handlers can rely on that.
        Assert.Equal(new[]
        {
            "One:Update", "Kept:Update",
            "One:OnDisable", "One:OnDestroy", "unloaded:One",
            "Two:Awake", "Two:OnEnable", "TwoB:Awake", "TwoB:OnEnable", "loaded:Two",
        }, TakeJournal());
        Frame();
        // Pending Start calls run before any Update of the frame, which is why Kept's Update comes
        // after both of them.
        Assert.Equal(new[] { "Two:Start", "TwoB:Start", "Kept:Update", "Two:Update", "TwoB:Update" }, TakeJournal());
        Assert.Equal("Two", SceneManager.GetActiveScene().name);
        Assert.False(kept.IsDestroyed);
    }

    /// <summary>
    /// Searches from Awake, the earliest moment it can, and so shows which objects exist by then.
    /// </summary>
    private sealed class Finder : Behaviour
    {
        public Recorder? seen;
        protected internal override void Awake() => seen = GameObject.FindObjectOfType<Recorder>(includeInactive: true);
    }

    [Fact]
    public void Every_object_of_a_load_exists_before_any_awake()
    {
        Finder? finder = null;
        SceneManager.Register("S", _ =>
        {
            // Finder is added before the Recorder is made. Finding it anyway shows that Awake is
            // held back until the scene's builder has finished, unlike AddComponent outside a
            // load.
            finder = new GameObject("F").AddComponent<Finder>();
            Make("Later", active: false);
        });
        SceneManager.LoadFirst("S");
        Assert.NotNull(finder!.seen);
        Assert.DoesNotContain("Later:Awake", TakeJournal()); // inactive: no Awake yet
    }

    [Fact]
    public void Background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        SceneManager.Register("A", _ => { });
        SceneManager.Register("B", _ => Make("B"));
        SceneManager.LoadFirst("A");
        var op = SceneManager.LoadSceneAsync("B")!;
        op.allowSceneActivation = false;
        // Ten frames are ample for an empty load, so progress standing at 0.9 is due to the
        // withheld activation and not to unfinished work.
        for (var i = 0; i < 10; i++) Frame();
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Equal("A", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        // The switch is made during a frame, so allowing activation isn't enough by itself; one
        // more frame completes it.
        Frame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Unknown_scene_is_logged_and_ignored()
    {
        Runtime.ThrowOnException = false;
        // The async call reports an unknown scene by returning null, so callers have to check the
        // result before using it.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        SceneManager.LoadScene("Nowhere");
        Frame();
        Assert.True(Log.Contains("Nowhere", LogLevel.Error));
    }

    private sealed class Stepper : Behaviour
    {
        public int steps;
        protected internal override void FixedUpdate() => steps++;
    }

    /// <summary>
    /// 60 default frames make about one second, which is 50 steps of 0.02 s. The range allows 49
    /// because summed float frame times can fall just short of the last step.
    /// </summary>
    [Fact]
    public void Fixed_steps_run_fifty_times_a_second_of_game_time()
    {
        var s = new GameObject("F").AddComponent<Stepper>();
        Runtime.Frames(60);
        Assert.InRange(s.steps, 49, 50);
        // With game time stopped the second batch of frames must add no steps, so the same range
        // still holds.
        Time.timeScale = 0;
        Runtime.Frames(60);
        Assert.InRange(s.steps, 49, 50);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_others_go_on()
    {
        // With this switch off, the exception goes to the log and to CaughtExceptions instead of
        // ending the frame, and both are checked below.
        Runtime.ThrowOnException = false;
        // The throwing object is created first, so the other one's Update shows that the frame
        // carries on past the failure.
        new GameObject("T").AddComponent<Thrower>();
        Make("Ok");
        TakeJournal();
        Frame();
        Assert.Contains("Ok:Update", TakeJournal());
        Assert.True(Log.Contains("boom", LogLevel.Error));
        Assert.NotEmpty(Runtime.CaughtExceptions);
    }
}
