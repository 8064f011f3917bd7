using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The quest root: the one way to the checkpoint store, the inventory, the scene loader and the dialog manager,
/// each on a child object. Created by its own object in a scene or on first access, and kept across scene loads.
/// </summary>
public sealed class SimpleQuest : Behaviour
{
    public const string RootName = "SimpleQuest";
    public const string DestroyTag = "ObjToDestroy";
    public const string DefaultInventoryPrefabPath = "Prefabs/InventoryManager";
    public const string InventoryNotPreconfiguredLog = "InventoryManager was not preconfigure";
    public const string CheckpointsChildName = "Checkpoints";
    public const string InventoryChildName = "Inventory";
    public const string ScenesChildName = "Scenes";
    public const string DialogsChildName = "Dialogs";

    private static SimpleQuest? instance;

    /// <summary>Set once any quest root has been destroyed; from then on the getter creates no root.</summary>
    public static bool applicationIsQuitting;

    public string inventoryConfigPrefabPath = DefaultInventoryPrefabPath;

    private bool _initialized;

    public CheckpointManager? Checkpoints { get; private set; }
    public InventoryManager? Inventory { get; private set; }
    public SceneLoader? Scenes { get; private set; }
    public DialogManager? Dialogs { get; private set; }

    /// <summary>The quest root, created on demand; null once the application is quitting and no root is registered.</summary>
    public static SimpleQuest? Instance
    {
        get
        {
            if (!instance.Alive() && !applicationIsQuitting)
            {
                var existing = GameObject.FindObjectsOfType<SimpleQuest>(includeInactive: true).FirstOrDefault(q => q.Alive());
                if (existing != null)
                {
                    instance = existing;
                }
                else
                {
                    var go = new GameObject(RootName);
                    instance = go.AddComponent<SimpleQuest>();
                }
                // A root found (or made) before its own creation step ran still hands out working services.
                instance.EnsureInitialized();
            }
            return instance.Alive() ? instance : null;
        }
    }

    /// <summary>The registered root if it is alive, without creating one (for unsubscribing on the way out).</summary>
    public static SimpleQuest? Current => instance.Alive() ? instance : null;

    protected override void Awake()
    {
        if (!instance.Alive())
        {
            instance = this;
            EnsureInitialized();
            GameObject.DontDestroyOnLoad(gameObject);
        }
        else if (instance != this)
        {
            GameObject.Destroy(gameObject);
        }
        else
        {
            EnsureInitialized();
            GameObject.DontDestroyOnLoad(gameObject);
        }
        gameObject.tag = DestroyTag;
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    private void EnsureInitialized()
    {
        if (_initialized) return;
        _initialized = true;
        Init();
    }

    /// <summary>Builds the four services on child objects, then initialises them in order.</summary>
    private void Init()
    {
        Checkpoints = GetComponentInChildren<CheckpointManager>(true) ?? AddChild<CheckpointManager>(CheckpointsChildName);
        Inventory = GetComponentInChildren<InventoryManager>(true) ?? LoadInventory();
        Scenes = GetComponentInChildren<SceneLoader>(true) ?? AddChild<SceneLoader>(ScenesChildName);
        Dialogs = GetComponentInChildren<DialogManager>(true) ?? AddChild<DialogManager>(DialogsChildName);

        Checkpoints?.Init();
        Inventory?.Init();
        Scenes?.Init();
        Dialogs?.Init();
    }

    private InventoryManager LoadInventory()
    {
        var template = QuestResources.LoadTemplate(inventoryConfigPrefabPath);
        if (template != null)
        {
            var copy = GameObject.Instantiate(template, transform);
            copy.name = template.name;
            var manager = copy.GetComponent<InventoryManager>();
            if (manager != null) return manager;
            GameObject.DestroyImmediate(copy);
        }
        Log.Warning(InventoryNotPreconfiguredLog);
        return AddChild<InventoryManager>(InventoryChildName);
    }

    private T AddChild<T>(string childName) where T : Component, new()
    {
        var child = new GameObject(childName);
        child.transform.SetParent(transform, false);
        return child.AddComponent<T>();
    }

    /// <summary>Forgets the registered root and the quitting flag (a fresh run in the same process).</summary>
    internal static void ResetStatics()
    {
        instance = null;
        applicationIsQuitting = false;
    }
}
