namespace Vellmoor.Engine;

/// <summary>
/// The build list of named scene builders and scene loading. A load replaces the current scene at the end of
/// the frame: the old scene's objects are destroyed, the unloaded notification is raised, the new scene is built
/// (every object first, then their Awake/OnEnable), then the loaded notification is raised, before any Start.
/// </summary>
public static class SceneManager
{
    private static readonly List<(string name, Action<Scene> build)> BuildList = new();
    private static readonly Queue<SceneLoadOperation> Pending = new();

    /// <summary>Raised after a scene's objects were created and enabled, before their first frame.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public static event Action<Scene>? sceneUnloaded;

    public static int sceneCountInBuildSettings => BuildList.Count;

    /// <summary>Adds a scene builder to the build list (a later registration of the same name replaces it).</summary>
    public static void Register(string name, Action<Scene> build)
    {
        var idx = BuildList.FindIndex(e => e.name == name);
        if (idx >= 0) BuildList[idx] = (name, build);
        else BuildList.Add((name, build));
    }

    public static bool Exists(string name) => BuildList.Exists(e => e.name == name);
    public static IReadOnlyList<string> SceneNames => BuildList.Select(e => e.name).ToArray();
    public static string? NameOfBuildIndex(int index) => index >= 0 && index < BuildList.Count ? BuildList[index].name : null;

    public static Scene GetActiveScene() => Runtime.ActiveScene;

    /// <summary>Loads a scene at the end of the current frame. Unknown names are logged and ignored.</summary>
    public static void LoadScene(string name) => Enqueue(name, immediate: true);
    public static void LoadScene(int buildIndex)
    {
        var n = NameOfBuildIndex(buildIndex);
        if (n == null) { Log.Error($"Scene with build index {buildIndex} is not in the build list."); return; }
        LoadScene(n);
    }

    /// <summary>Starts a background load; null when the scene is unknown.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string name) => Enqueue(name, immediate: false);

    private static SceneLoadOperation? Enqueue(string name, bool immediate)
    {
        if (!Exists(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return null;
        }
        var op = new SceneLoadOperation(name);
        if (immediate) op.framesPrepared = SceneLoadOperation.PreparationFrames;
        Pending.Enqueue(op);
        return op;
    }

    /// <summary>Advances background loads; runs at most one activation per frame.</summary>
    internal static void EndOfFrame()
    {
        if (Pending.Count == 0) return;
        var op = Pending.Peek();
        op.Prepare();
        if (!op.ReadyToActivate) return;
        Pending.Dequeue();
        Activate(op.sceneName);
        op.Complete();
    }

    private static void Activate(string name)
    {
        var idx = BuildList.FindIndex(e => e.name == name);
        var old = Runtime.ActiveScene;
        Runtime.UnloadScene(old);
        try { sceneUnloaded?.Invoke(old); } catch (Exception e) { Runtime.ReportException(e); }

        var scene = new Scene(name, idx);
        Runtime.BuildScene(scene, BuildList[idx].build);
        try { sceneLoaded?.Invoke(scene, LoadSceneMode.Single); } catch (Exception e) { Runtime.ReportException(e); }
    }

    /// <summary>Builds the first scene directly (at start-up, before the first frame).</summary>
    public static void LoadFirst(string name)
    {
        if (!Exists(name)) { Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list."); return; }
        Activate(name);
    }

    internal static bool HasPending => Pending.Count > 0;

    internal static void Reset(bool clearBuildList)
    {
        Pending.Clear();
        sceneLoaded = null;
        sceneUnloaded = null;
        if (clearBuildList) BuildList.Clear();
    }
}
