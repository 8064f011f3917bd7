namespace Vellmoor.Engine;

/// <summary>
/// Anything attached to a <see cref="GameObject"/>. Plain components (transforms, data holders) receive
/// <see cref="Awake"/>, <see cref="OnEnable"/>, <see cref="OnDisable"/> and <see cref="OnDestroy"/>;
/// <see cref="Behaviour"/> adds the enabled flag, the frame calls and routines.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool awoken;
    internal bool enabledCalled; // OnEnable has run and OnDisable not yet
    internal bool destroyQueued;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>Whether enable/disable calls apply to this component; plain components are always "enabled".</summary>
    internal virtual bool IsEnabledFlag => true;

    /// <summary>Called once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called after <see cref="Awake"/> and each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called each time the component stops being enabled and active, and before destruction.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called when the component is destroyed, only if <see cref="Awake"/> ran.</summary>
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Shallow copy used by instantiation; references are remapped afterwards.</summary>
    internal Component CloneRaw()
    {
        var c = (Component)MemberwiseClone();
        c._gameObject = null;
        c.awoken = false;
        c.enabledCalled = false;
        c.destroyQueued = false;
        c.IsDestroyed = false;
        c.OnCloned();
        return c;
    }

    /// <summary>Lets a component reset per-instance runtime state after being copied from a template.</summary>
    internal virtual void OnCloned() { }

    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>Not null and not destroyed: the test a live reference must pass.</summary>
    public static bool Alive(this Component? c) => c is not null && !c.IsDestroyed;
    public static bool Alive(this GameObject? g) => g is not null && !g.IsDestroyed;
}
