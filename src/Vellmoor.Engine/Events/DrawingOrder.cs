namespace Vellmoor.Engine;

/// <summary>
/// Which of two objects is drawn in front, for picking what a finger touches. An object is placed by the sprite
/// renderer on itself or its nearest parent: sorting layer, then sorting order; an object without a renderer is
/// behind every object with one; ties go to the object later in the hierarchy (depth first, the active scene before
/// the objects kept across loads).
/// </summary>
internal static class DrawingOrder
{
    /// <summary>Positive when <paramref name="a"/> is in front of <paramref name="b"/>, negative when behind.</summary>
    public static int Compare(GameObject a, GameObject b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var ra = a.GetComponentInParent<SpriteRenderer>(includeInactive: true);
        var rb = b.GetComponentInParent<SpriteRenderer>(includeInactive: true);
        if (ra is null != rb is null) return ra is null ? -1 : 1;
        if (ra != null && rb != null)
        {
            var c = ra.sortingLayerIndex.CompareTo(rb.sortingLayerIndex);
            if (c != 0) return c;
            c = ra.sortingOrder.CompareTo(rb.sortingOrder);
            if (c != 0) return c;
        }
        return CompareHierarchy(a.transform, b.transform);
    }

    /// <summary>Depth-first order: a parent before its children, earlier siblings first.</summary>
    public static int CompareHierarchy(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        int da = Depth(a), db = Depth(b);
        Transform x = a, y = b;
        while (da > db) { x = x.parent!; da--; }
        while (db > da) { y = y.parent!; db--; }
        if (ReferenceEquals(x, y)) return ReferenceEquals(x, a) ? -1 : 1; // one holds the other
        while (!ReferenceEquals(x.parent, y.parent))
        {
            x = x.parent!;
            y = y.parent!;
        }
        if (x.parent != null) return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
        var sx = SceneRank(x.gameObject.scene);
        var sy = SceneRank(y.gameObject.scene);
        if (sx != sy) return sx.CompareTo(sy);
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p != null; p = p.parent) d++;
        return d;
    }

    private static int SceneRank(Scene? s) =>
        ReferenceEquals(s, Runtime.ActiveScene) ? 0 : ReferenceEquals(s, Runtime.PersistentScene) ? 1 : 2;
}
