namespace Vellmoor.Engine;

/// <summary>
/// The frame pipeline and the object world. One frame, in this order:
/// <list type="number">
/// <item>advance the clock by the host's step;</item>
/// <item>input snapshot and pointer events (the event system);</item>
/// <item>Start of behaviours that became enabled;</item>
/// <item>apply pending additions and removals of the frame lists (the behaviours just started join here);</item>
/// <item>Update;</item>
/// <item>routines;</item>
/// <item>LateUpdate (animation players, particles and tweens advance here);</item>
/// <item>physics steps of 1/50 s of game time: FixedUpdate, then trigger checks;</item>
/// <item>end of frame: queued destroys, scene loads, settings writes.</item>
/// </list>
/// Drawing is not part of the frame; a host draws after <see cref="Frame"/> returns.
/// </summary>
public static class Runtime
{
    private static Scene _active = new("Untitled", -1) { isLoaded = true };
    private static readonly Scene Persistent = new("DontDestroyOnLoad", -1) { isLoaded = true };
    private static Scene? _building;
    private static int _templateDepth;
    private static int _deferDepth;
    private static readonly List<Component> Deferred = new();
    private static readonly List<Behaviour> PendingStart = new();
    private static readonly List<object> DestroyQueue = new();
    private static float _fixedAccumulator;
    private static readonly List<Exception> Exceptions = new();

    internal static readonly BehaviourList UpdateList = new(b => b.updateSlot, (b, s) => b.updateSlot = s);
    internal static readonly BehaviourList LateList = new(b => b.lateSlot, (b, s) => b.lateSlot = s);
    internal static readonly BehaviourList FixedList = new(b => b.fixedSlot, (b, s) => b.fixedSlot = s);
    internal static readonly RoutineRunner Routines = new();

    /// <summary>When true, the first exception caught in a frame is rethrown when the frame ends (tests).</summary>
    public static bool ThrowOnException { get; set; }
    /// <summary>Exceptions caught from game code since the last reset.</summary>
    public static IReadOnlyList<Exception> CaughtExceptions => Exceptions;

    /// <summary>Raised at the end of every frame, after destroys and scene loads (the settings store writes here). Kept across <see cref="Reset"/>.</summary>
    public static event Action? FrameEnded;
    /// <summary>Raised at the start of the input phase; the input module and the event system hook in here.</summary>
    internal static event Action? InputPhase;
    /// <summary>Raised once per physics step after FixedUpdate; 2D physics checks triggers here.</summary>
    internal static event Action? PhysicsStep;
    /// <summary>Raised on <see cref="Reset"/> so modules drop their per-run state.</summary>
    internal static event Action? Resetting;

    public static Scene ActiveScene => _active;
    public static Scene PersistentScene => Persistent;
    internal static Scene ActiveSceneForNewObjects => _building ?? _active;
    internal static bool BuildingTemplate => _templateDepth > 0;

    /// <summary>Scenes whose objects are live: the active scene, then the objects kept across loads.</summary>
    public static IEnumerable<Scene> LoadedScenes { get { yield return _active; yield return Persistent; } }

    // ---- the frame -------------------------------------------------------------------------------

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/> of host time.</summary>
    public static void Frame(float realSeconds)
    {
        Time.Advance(realSeconds);
        Guard(InputPhase);
        RunStarts();
        // Starts enter the frame lists here too, so a behaviour gets its first Update in the frame it started.
        UpdateList.ApplyPending();
        LateList.ApplyPending();
        FixedList.ApplyPending();
        RunUpdates(UpdateList);
        Routines.Step();
        RunLateUpdates(LateList);
        RunPhysics();
        EndOfFrame();
        if (ThrowOnException && Exceptions.Count > 0)
        {
            var e = Exceptions[0];
            Exceptions.Clear();
            throw new InvalidOperationException("Game code threw during the frame: " + e.Message, e);
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of a fixed step (headless hosts and tests).</summary>
    public static void Frames(int frames, float step = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) Frame(step);
    }

    /// <summary>Runs fixed-step frames until the condition holds; false when it did not within the limit.</summary>
    public static bool RunUntil(Func<bool> condition, float maxSeconds = 30f, float step = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / step);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame(step);
        }
        return condition();
    }

    private static void RunStarts()
    {
        var n = PendingStart.Count;
        if (n == 0) return;
        for (var i = 0; i < n; i++)
        {
            var b = PendingStart[i];
            if (b.started || !b.enabledCalled || b.IsDestroyed) continue;
            b.started = true;
            try { b.Start(); } catch (Exception e) { ReportException(e); }
            if (b.enabledCalled && !b.IsDestroyed) Enlist(b);
        }
        PendingStart.RemoveRange(0, n);
    }

    // The three loops are written out so the hot path is a bare walk with one virtual call per item;
    // the try block sits outside the walk and resumes after a throwing behaviour.
    private static void RunUpdates(BehaviourList list)
    {
        var items = list.Items;
        var n = list.Count;
        var i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++) items[i]?.Update();
            }
            catch (Exception e) { ReportException(e); i++; }
        }
    }

    private static void RunLateUpdates(BehaviourList list)
    {
        var items = list.Items;
        var n = list.Count;
        var i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++) items[i]?.LateUpdate();
            }
            catch (Exception e) { ReportException(e); i++; }
        }
    }

    private static void RunFixedUpdates(BehaviourList list)
    {
        var items = list.Items;
        var n = list.Count;
        var i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++) items[i]?.FixedUpdate();
            }
            catch (Exception e) { ReportException(e); i++; }
        }
    }

    private static void RunPhysics()
    {
        var fdt = Time.fixedDeltaTime;
        if (fdt <= 0) return;
        _fixedAccumulator += Time.deltaTime;
        var steps = 0;
        var frameDelta = Time.deltaTime;
        while (_fixedAccumulator >= fdt - 1e-6f && steps < 8)
        {
            _fixedAccumulator -= fdt;
            steps++;
            Time.fixedTime += fdt;
            Time.deltaTime = fdt;
            FixedList.ApplyPending();
            RunFixedUpdates(FixedList);
            Guard(PhysicsStep);
        }
        if (steps == 8) _fixedAccumulator = 0; // a long stall: drop the backlog instead of spiralling
        Time.deltaTime = frameDelta;
    }

    private static void EndOfFrame()
    {
        ProcessDestroys();
        try { SceneManager.EndOfFrame(); } catch (Exception e) { ReportException(e); }
        ProcessDestroys();
        Guard(FrameEnded);
    }

    private static void Guard(Action? hook)
    {
        if (hook == null) return;
        try { hook(); } catch (Exception e) { ReportException(e); }
    }

    /// <summary>Logs an exception from game code and keeps it for tests; the game goes on.</summary>
    public static void ReportException(Exception e)
    {
        Log.Error(e.ToString());
        lock (Exceptions) Exceptions.Add(e);
    }

    // ---- life cycle ------------------------------------------------------------------------------

    /// <summary>Within the scope, components that become active wait; when it ends they Awake and enable in order.</summary>
    internal static IDisposable DeferLifecycle()
    {
        _deferDepth++;
        return new DeferScope();
    }

    private sealed class DeferScope : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            if (--_deferDepth > 0) return;
            for (var i = 0; i < Deferred.Count; i++)
            {
                var c = Deferred[i];
                if (!c.IsDestroyed && c.gameObject.activeInHierarchy) Activate(c);
            }
            Deferred.Clear();
        }
    }

    /// <summary>Builds inert templates within the scope (objects created there belong to no scene).</summary>
    public static IDisposable BuildTemplates()
    {
        _templateDepth++;
        return new TemplateScope();
    }

    private sealed class TemplateScope : IDisposable
    {
        private bool _done;
        public void Dispose() { if (!_done) { _done = true; _templateDepth--; } }
    }

    internal static void Activate(Component c)
    {
        if (_deferDepth > 0) { Deferred.Add(c); return; }
        if (c.IsDestroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            try { c.Awake(); } catch (Exception e) { ReportException(e); }
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy) return;
        }
        if (!c.enabledCalled && c.IsEnabledFlag)
        {
            if (c is Behaviour b) CallEnable(b);
            else
            {
                c.enabledCalled = true;
                try { c.OnEnable(); } catch (Exception e) { ReportException(e); }
            }
        }
    }

    internal static void Deactivate(Component c)
    {
        if (!c.enabledCalled) return;
        if (c is Behaviour b) CallDisable(b);
        else
        {
            c.enabledCalled = false;
            try { c.OnDisable(); } catch (Exception e) { ReportException(e); }
        }
    }

    internal static void CallEnable(Behaviour b)
    {
        if (b.enabledCalled) return;
        b.enabledCalled = true;
        if (!b.started) PendingStart.Add(b);
        else Enlist(b);
        try { b.OnEnable(); } catch (Exception e) { ReportException(e); }
    }

    /// <summary>Puts a started behaviour into the frame lists of the calls its type overrides.</summary>
    private static void Enlist(Behaviour b)
    {
        var kinds = FrameCallKinds.Of(b.GetType());
        if (kinds.update) UpdateList.Add(b);
        if (kinds.late) LateList.Add(b);
        if (kinds.fixedStep) FixedList.Add(b);
    }

    internal static void CallDisable(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        UpdateList.Remove(b);
        LateList.Remove(b);
        FixedList.Remove(b);
        try { b.OnDisable(); } catch (Exception e) { ReportException(e); }
    }

    // ---- destruction -----------------------------------------------------------------------------

    internal static void QueueDestroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed || go.destroyQueued) return;
        if (go.IsTemplate) { go.IsDestroyed = true; return; }
        go.destroyQueued = true;
        DestroyQueue.Add(go);
    }

    internal static void QueueDestroy(Component? c)
    {
        if (c == null || c.IsDestroyed || c.destroyQueued) return;
        if (c is Transform) { QueueDestroy(c.gameObject); return; }
        c.destroyQueued = true;
        DestroyQueue.Add(c);
    }

    private static void ProcessDestroys()
    {
        // Index loop: OnDestroy may queue further destroys, which run in the same pass.
        for (var i = 0; i < DestroyQueue.Count; i++)
        {
            switch (DestroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyComponent(c); break;
            }
        }
        DestroyQueue.Clear();
    }

    internal static void DestroyNow(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        if (go.activeInHierarchy) go.Propagate(false);
        MarkDestroyed(go);
        var t = go.transform;
        if (t.parentInternal != null) t.parentInternal.children.Remove(t);
        else go.sceneInternal?.RemoveRoot(go);
        t.parentInternal = null;
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.components)
        {
            if (c.IsDestroyed) continue;
            if (c is Behaviour b) b.StopAllRoutines();
            c.IsDestroyed = true;
            if (c.awoken) { try { c.OnDestroy(); } catch (Exception e) { ReportException(e); } }
        }
        foreach (var child in go.transform.children.ToArray()) MarkDestroyed(child.gameObject);
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        var go = c.gameObject;
        Deactivate(c);
        if (c is Behaviour b) b.StopAllRoutines();
        c.IsDestroyed = true;
        if (c.awoken) { try { c.OnDestroy(); } catch (Exception e) { ReportException(e); } }
        go.components.Remove(c);
    }

    // ---- scenes ----------------------------------------------------------------------------------

    internal static void KeepAcrossLoads(GameObject go)
    {
        var root = go.transform.root.gameObject;
        if (root.IsTemplate || root.sceneInternal == Persistent) return;
        root.sceneInternal?.RemoveRoot(root);
        root.MoveToScene(Persistent);
        Persistent.AddRoot(root);
    }

    internal static void UnloadScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) DestroyNow(root);
        scene.isLoaded = false;
    }

    internal static void BuildScene(Scene scene, Action<Scene> build)
    {
        _active = scene;
        _building = scene;
        using (DeferLifecycle())
        {
            try { build(scene); }
            catch (Exception e) { ReportException(e); }
            finally { _building = null; }
        }
        scene.isLoaded = true;
    }

    // ---- look-ups --------------------------------------------------------------------------------

    internal static GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        foreach (var s in LoadedScenes)
        {
            foreach (var root in s.Roots)
            {
                if (slash > 0)
                {
                    if (root.name != nameOrPath[..slash] || !root.activeInHierarchy) continue;
                    var t = root.transform.Find(nameOrPath[(slash + 1)..]);
                    if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
                else
                {
                    var found = FindByName(root, nameOrPath);
                    if (found != null) return found;
                }
            }
        }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var c in go.transform.children)
        {
            var f = FindByName(c.gameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    internal static IEnumerable<GameObject> FindWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var s in LoadedScenes)
            foreach (var root in s.Roots)
                CollectTagged(root, tag, list);
        return list;
    }

    private static void CollectTagged(GameObject go, string tag, List<GameObject> list)
    {
        if (!go.activeInHierarchy) return;
        if (go.tag == tag) list.Add(go);
        foreach (var c in go.transform.children) CollectTagged(c.gameObject, tag, list);
    }

    internal static T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var s in LoadedScenes)
            foreach (var root in s.Roots)
                root.CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Every object of the loaded scenes, depth first (for counts and diagnostics).</summary>
    public static int CountObjects()
    {
        var n = 0;
        foreach (var s in LoadedScenes) foreach (var r in s.Roots) n += Count(r);
        return n;
        static int Count(GameObject g) { var k = 1; foreach (var c in g.transform.children) k += Count(c.gameObject); return k; }
    }

    // ---- reset -----------------------------------------------------------------------------------

    /// <summary>Destroys every object and clears all engine state, for a fresh run in the same process.</summary>
    public static void Reset(bool clearBuildList = true)
    {
        foreach (var root in _active.Roots.ToArray()) DestroyNow(root);
        foreach (var root in Persistent.Roots.ToArray()) DestroyNow(root);
        _active = new Scene("Untitled", -1) { isLoaded = true };
        _building = null;
        _templateDepth = 0;
        _deferDepth = 0;
        Deferred.Clear();
        PendingStart.Clear();
        DestroyQueue.Clear();
        UpdateList.Clear();
        LateList.Clear();
        FixedList.Clear();
        Routines.Clear();
        lock (Exceptions) Exceptions.Clear();
        ThrowOnException = false;
        _fixedAccumulator = 0;
        SceneManager.Reset(clearBuildList);
        Time.Reset();
        Resetting?.Invoke();
    }
}
