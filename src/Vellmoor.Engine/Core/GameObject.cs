namespace Vellmoor.Engine;

/// <summary>
/// A named node of a scene: transform, tag, layer, active flag and an ordered list of components.
/// A new object becomes a root of the active scene, or an inert template while a template is being built.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public string name;
    public string tag = Untagged;
    public int layer;

    public Transform transform { get; private set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>Templates (prefabs) are never part of a scene and receive no life-cycle calls.</summary>
    public bool IsTemplate { get; }
    internal bool destroyQueued;
    internal Scene? sceneInternal;

    /// <summary>The scene this object lives in (templates have none).</summary>
    public Scene? scene => sceneInternal;

    public GameObject(string name = "GameObject") : this(name, Runtime.BuildingTemplate ? CreationMode.Template : CreationMode.InScene) { }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    internal enum CreationMode { InScene, Template, Detached }

    internal GameObject(string name, CreationMode mode)
    {
        this.name = name;
        IsTemplate = mode == CreationMode.Template;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        if (mode == CreationMode.InScene)
        {
            _activeInHierarchy = true;
            var s = Runtime.ActiveSceneForNewObjects;
            sceneInternal = s;
            s.AddRoot(this);
        }
    }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var was = _activeInHierarchy;
        _activeSelf = value;
        RefreshActive(was);
    }

    /// <summary>Recomputes the hierarchy flag and runs enable/disable calls when it changed.</summary>
    internal void RefreshActive(bool was)
    {
        var parentActive = transform.parentInternal == null ? sceneInternal != null : transform.parentInternal.gameObject._activeInHierarchy;
        var now = _activeSelf && parentActive && !IsTemplate && !IsDestroyed;
        if (now != was) Propagate(now);
    }

    internal void Propagate(bool active)
    {
        _activeInHierarchy = active;
        if (active)
        {
            // Index loops: a component's Awake may add components to its own object.
            for (var i = 0; i < components.Count; i++) Runtime.Activate(components[i]);
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is Behaviour b) b.StopAllRoutines();
                Runtime.Deactivate(c);
            }
        }
        var kids = transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i].gameObject;
            if (child._activeSelf && child._activeInHierarchy != active) child.Propagate(active);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T), new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.");
        return AddComponent(type, (Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Type type, Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object {name}.");
        if (c is Transform t)
        {
            ReplaceTransform(t);
            return t;
        }
        c.Attach(this);
        components.Add(c);
        if (_activeInHierarchy) Runtime.Activate(c);
        return c;
    }

    /// <summary>Swaps the plain transform for a specialised one (a rect transform), keeping place and children.</summary>
    private void ReplaceTransform(Transform t)
    {
        var old = transform;
        if (old.GetType() == t.GetType()) return;
        t.Attach(this);
        t.CopyLocalFrom(old);
        t.parentInternal = old.parentInternal;
        if (old.parentInternal != null)
        {
            var idx = old.parentInternal.children.IndexOf(old);
            old.parentInternal.children[idx] = t;
        }
        foreach (var child in old.children) { child.parentInternal = t; t.children.Add(child); }
        old.children.Clear();
        components[0] = t;
        transform = t;
    }

    /// <summary>Adopts an already-built component (used by instantiation).</summary>
    internal void AdoptClone(Component c)
    {
        c.Attach(this);
        if (c is Transform t) { components[0] = t; transform = t; return; }
        components.Add(c);
    }

    internal void CopyFlagsFrom(GameObject src)
    {
        tag = src.tag;
        layer = src.layer;
        _activeSelf = src._activeSelf;
    }

    internal void SetActiveSelfRaw(bool value) => _activeSelf = value;
    internal void SetActiveInHierarchyRaw(bool value) => _activeInHierarchy = value;

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].IsDestroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>All components in component order (the transform first).</summary>
    public IReadOnlyList<Component> Components => components;

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var go = child.gameObject;
            if (!includeInactive && !go._activeSelf) continue;
            var found = go.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) list.Add(t);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t != null; t = t.parentInternal)
        {
            if (!includeInactive && !t.gameObject._activeInHierarchy && !IsTemplate) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void MoveToScene(Scene? target)
    {
        sceneInternal = target;
        foreach (var child in transform.children) child.gameObject.MoveToScene(target);
    }

    // ---- static helpers -------------------------------------------------------------------------

    /// <summary>Destroys an object (with its children) at the end of the current frame.</summary>
    public static void Destroy(GameObject? go) => Runtime.QueueDestroy(go);
    /// <summary>Destroys a component at the end of the current frame.</summary>
    public static void Destroy(Component? c) => Runtime.QueueDestroy(c);
    public static void DestroyImmediate(GameObject? go) => Runtime.DestroyNow(go);

    /// <summary>Marks a root object (or the root of the given object) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => Runtime.KeepAcrossLoads(go);

    /// <summary>Finds an active object by name, or by a path "Root/Child" from a root.</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => Runtime.FindWithTag(tag).FirstOrDefault();
    /// <summary>Active objects carrying the tag, in scene-root order and depth first.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.FindWithTag(tag).ToArray();

    /// <summary>Components of a type in all loaded scenes, in scene-root order and depth first.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Runtime.FindObjectsOfType<T>(includeInactive);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Runtime.FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    /// <summary>Deep copy of an object tree; references inside the tree point to the copies.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        Instantiator.Instantiate(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiator.Instantiate(original.gameObject, parent, false);
        var idx = original.gameObject.components.IndexOf(original);
        return (T)copy.components[idx];
    }

    public override string ToString() => name;
}
