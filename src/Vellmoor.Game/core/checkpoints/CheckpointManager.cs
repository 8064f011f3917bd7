using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The checkpoint store: named boolean facts of progress, global or belonging to the active scene, kept in the
/// settings store and announced when set. Initialises the react components of every scene that loads.
/// </summary>
public sealed class CheckpointManager : Behaviour
{
    public const string PREFIX_FOR_SERIALIZATION = "CHECKPOINT_";

    /// <summary>(bare key, value) of local-scene checkpoints; dropped at every scene unload.</summary>
    public event Action<string, bool> OnLocalSceneCheckpointChanged = delegate { };
    /// <summary>(bare key, value) of global checkpoints.</summary>
    public event Action<string, bool> OnGlobalCheckpointChanged = delegate { };

    private bool _subscribed;

    public void Init()
    {
        if (!_subscribed)
        {
            SceneManager.sceneUnloaded += ClearCheckpointsCallbacks;
            SceneManager.sceneLoaded += InitializeCheckpoints;
            _subscribed = true;
        }
        // The root may come into being after its scene has loaded.
        InitializeReactObjects();
    }

    private static string LocalKey(string key) => PREFIX_FOR_SERIALIZATION + SceneManager.GetActiveScene().name + key;

    public void SetLocalSceneCheckpoint(string key, bool val)
    {
        ProgressHelpers.SetProgressFlag(SceneManager.GetActiveScene().name + key, PREFIX_FOR_SERIALIZATION, val);
        OnLocalSceneCheckpointChanged(key, val);
    }

    public void SetGlobalCheckpoint(string key, bool val)
    {
        ProgressHelpers.SetProgressFlag(key, PREFIX_FOR_SERIALIZATION, val);
        OnGlobalCheckpointChanged(key, val);
    }

    public bool GetLocalSceneCheckPoint(string key) => ProgressHelpers.GetProgressFlag(SceneManager.GetActiveScene().name + key, PREFIX_FOR_SERIALIZATION);

    public bool GetGlobalCheckPoint(string key) => ProgressHelpers.GetProgressFlag(key, PREFIX_FOR_SERIALIZATION);

    /// <summary>Settings key of a local checkpoint in the active scene.</summary>
    public static string LocalSettingsKey(string key) => LocalKey(key);
    public static string GlobalSettingsKey(string key) => PREFIX_FOR_SERIALIZATION + key;

    public void InitializeCheckpoints(Scene scene, LoadSceneMode mode)
    {
        DropDestroyedGlobalListeners();
        InitializeReactObjects();
    }

    public void ClearCheckpointsCallbacks(Scene scene)
    {
        OnLocalSceneCheckpointChanged = delegate { };
        DropDestroyedGlobalListeners();
    }

    /// <summary>
    /// React objects that were never switched on get no destroy call, so they never unsubscribe; left in the list,
    /// each would keep its whole room (objects and pictures) alive for the rest of the process.
    /// </summary>
    private void DropDestroyedGlobalListeners()
    {
        foreach (var d in OnGlobalCheckpointChanged.GetInvocationList())
            if (d.Target is Component c && c.IsDestroyed) OnGlobalCheckpointChanged -= (Action<string, bool>)d;
    }

    /// <summary>How many components follow global checkpoints now (tests).</summary>
    internal int GlobalListenerCount => OnGlobalCheckpointChanged.GetInvocationList().Count(d => d.Target is Component);

    private static void InitializeReactObjects()
    {
        foreach (var react in ProgressHelpers.GetAllObjectsInScene<AbstractCheckpointReactObject>())
            react.Init();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        SceneManager.sceneUnloaded -= ClearCheckpointsCallbacks;
        SceneManager.sceneLoaded -= InitializeCheckpoints;
        _subscribed = false;
    }
}
