namespace Vellmoor.Engine;

/// <summary>
/// The drawing order of world renderers: sorting layer first, then sorting order, then hierarchy order
/// (depth first through the loaded scenes, the active scene before the objects kept across loads), where
/// later draws in front. The event system uses the same order to find the front-most collider under a finger.
/// </summary>
public static class RenderOrder
{
    /// <summary>
    /// Negative when <paramref name="a"/> draws behind <paramref name="b"/>, positive when in front, 0 for the same object.
    /// Each object is placed by the nearest sprite renderer on itself or its parents; an object without one counts as
    /// the "Default" layer at order 0 in its own hierarchy place.
    /// </summary>
    public static int Compare(GameObject? a, GameObject? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a is null) return -1;
        if (b is null) return 1;
        var ra = a.GetComponentInParent<SpriteRenderer>(includeInactive: true);
        var rb = b.GetComponentInParent<SpriteRenderer>(includeInactive: true);
        var c = CompareKeys(ra, rb);
        if (c != 0) return c;
        var ta = ra?.transform ?? a.transform;
        var tb = rb?.transform ?? b.transform;
        c = CompareHierarchy(ta, tb);
        // Two objects placed by one shared renderer: the deeper or later of them is in front.
        return c != 0 ? c : CompareHierarchy(a.transform, b.transform);
    }

    /// <summary>The same order between two renderers.</summary>
    public static int Compare(SpriteRenderer? a, SpriteRenderer? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a is null) return -1;
        if (b is null) return 1;
        var c = CompareKeys(a, b);
        return c != 0 ? c : CompareHierarchy(a.transform, b.transform);
    }

    private static int CompareKeys(SpriteRenderer? a, SpriteRenderer? b)
    {
        var la = a?.sortingLayerIndex ?? SortingLayers.IndexOf(SortingLayers.Default);
        var lb = b?.sortingLayerIndex ?? SortingLayers.IndexOf(SortingLayers.Default);
        if (la != lb) return la.CompareTo(lb);
        return (a?.sortingOrder ?? 0).CompareTo(b?.sortingOrder ?? 0);
    }

    /// <summary>Depth-first order of two transforms: a parent before its children, earlier siblings first.</summary>
    public static int CompareHierarchy(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        int da = Depth(a), db = Depth(b);
        var x = a;
        var y = b;
        while (da > db) { x = x.parentInternal!; da--; }
        while (db > da) { y = y.parentInternal!; db--; }
        if (ReferenceEquals(x, y)) return ReferenceEquals(x, a) ? -1 : 1; // one is the other's ancestor
        while (!ReferenceEquals(x.parentInternal, y.parentInternal))
        {
            x = x.parentInternal!;
            y = y.parentInternal!;
        }
        if (x.parentInternal != null) return x.parentInternal.children.IndexOf(x).CompareTo(y.parentInternal!.children.IndexOf(y));
        var sx = SceneRank(x.gameObject.scene);
        var sy = SceneRank(y.gameObject.scene);
        if (sx != sy) return sx.CompareTo(sy);
        var scene = x.gameObject.scene;
        return scene == null ? 0 : scene.RootIndexOf(x.gameObject).CompareTo(scene.RootIndexOf(y.gameObject));
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parentInternal; p != null; p = p.parentInternal) d++;
        return d;
    }

    private static int SceneRank(Scene? s) =>
        ReferenceEquals(s, Runtime.ActiveScene) ? 0 : ReferenceEquals(s, Runtime.PersistentScene) ? 1 : 2;
}
