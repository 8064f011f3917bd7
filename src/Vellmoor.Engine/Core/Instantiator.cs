/*
 * Copies a tree in two passes: CloneTree builds the objects with shallow component copies and
 * fills a map from each original to its copy, then Remap redirects fields through that map. The
 * map must be complete first, because a field may point to an object cloned later. All of it runs
 * inside Runtime.DeferLifecycle, so RefreshActive only queues components, and they wake when the
 * outermost scope closes.
 */
using System.Collections;
using System.Reflection;

namespace Vellmoor.Engine;

/// <summary>
/// Deep copies of object trees. Components are copied field by field; references to objects and components inside
/// the copied tree are redirected to their copies, and lists and arrays are copied rather than shared.
/// Every object of the copy exists before any Awake of the copy runs.
/// </summary>
internal static class Instantiator
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays)
    {
        if (original.IsDestroyed) throw new ArgumentException("Cannot instantiate a destroyed object.");
        // Keys compare by identity, so a component type with its own Equals can't be mistaken for
        // another instance.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        using (Runtime.DeferLifecycle())
        {
            var copy = CloneTree(original, map);
            copy.name = original.name + "(Clone)";
            // Transforms are left out because their links are set by CloneTree and, for the root,
            // below.
            foreach (var (src, dst) in map)
                if (dst is Component c && c is not Transform) Remap(c, map);

            var scene = parent?.gameObject.scene ?? Runtime.ActiveSceneForNewObjects;
            // Must precede RefreshActive, which counts a root without a scene as inactive.
            copy.MoveToScene(scene);
            if (parent != null)
            {
                copy.transform.parentInternal = parent;
                parent.children.Add(copy.transform);
                if (worldPositionStays) copy.transform.position = original.transform.position;
            }
            else
            {
                scene.AddRoot(copy);
            }
            // The copy starts inactive in the hierarchy, hence false; this propagates only if its
            // own flag and its parent allow it.
            copy.RefreshActive(false);
            return copy;
        }
    }

    private static GameObject CloneTree(GameObject src, Dictionary<object, object> map)
    {
        // Detached adds the object to no scene and leaves IsTemplate false, so a copy of a
        // template can become active.
        var go = new GameObject(src.name, GameObject.CreationMode.Detached);
        go.CopyFlagsFrom(src);
        map[src] = go;
        foreach (var c in src.components)
        {
            if (c.IsDestroyed) continue;
            var clone = c.CloneRaw();
            go.AdoptClone(clone);
            map[c] = clone;
        }
        foreach (var child in src.transform.children)
        {
            var cc = CloneTree(child.gameObject, map);
            cc.transform.parentInternal = go.transform;
            go.transform.children.Add(cc.transform);
        }
        return go;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            switch (v)
            {
                case GameObject or Component:
                    // A reference to something outside the tree is not in the map and stays as it
                    // is.
                    if (map.TryGetValue(v, out var m)) f.SetValue(c, m);
                    break;
                case ICopiedOnInstantiate own:
                    f.SetValue(c, own.CopyForInstance(o => map.TryGetValue(o, out var mo) ? mo : o));
                    break;
                case Array arr:
                    // The shallow copy still holds the source's array, so it gets its own: [child,
                    // outsider] becomes [copy of child, outsider].
                    var copy = (Array)arr.Clone();
                    for (var i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                    f.SetValue(c, copy);
                    break;
                // Only List<T> itself matches; a dictionary, for instance, stays shared with the
                // source.
                case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var nl = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                    foreach (var e in list) nl.Add(e != null && map.TryGetValue(e, out var ml) ? ml : e);
                    f.SetValue(c, nl);
                    break;
            }
        }
    }

    /// <summary>Instance fields declared by game-side types (the engine's own bases manage their state themselves).</summary>
    private static FieldInfo[] Fields(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            // Each level is read separately because reflection on a derived type omits the private
            // fields of its bases.
            for (var type = t; type != null && type != typeof(Behaviour) && type != typeof(Component) && type != typeof(object); type = type.BaseType)
            {
                foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Value types and strings are already right after the shallow copy. A readonly
                    // field is kept only if its declared type is an array, a List<T> or an
                    // ICopiedOnInstantiate.
                    if (f.FieldType.IsValueType || f.FieldType == typeof(string) || f.IsInitOnly && !IsCollection(f.FieldType) && !typeof(ICopiedOnInstantiate).IsAssignableFrom(f.FieldType)) continue;
                    if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                    list.Add(f);
                }
            }
            fs = list.ToArray();
            FieldCache[t] = fs;
            return fs;
        }
    }

    private static bool IsCollection(Type t) => t.IsArray || t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}
