namespace Vellmoor.Engine;

/// <summary>
/// What the focus can rest on right now: every interface element and world object a press would act on, each
/// with a screen point where a tap reaches it first (nothing in front of it there). An object hidden behind a
/// dialog's backdrop has no such point, so it is not a target.
/// </summary>
internal static class FocusTargets
{
    internal readonly record struct Target(GameObject obj, Vector2 point);

    private static readonly List<Target> Found = new();
    private static readonly HashSet<GameObject> Seen = new();

    /// <summary>The targets in reading order: rows from the top of the screen, left to right within a row.</summary>
    internal static List<Target> Collect(GameObject? carried)
    {
        var skip = carried;
        Found.Clear();
        Seen.Clear();
        UiSystem.Refresh();
        var elements = UiSystem.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (!e.graphic.raycastTarget || !e.state.blocksRaycasts || !e.graphic.isActiveAndEnabled) continue;
            var owner = Owner(e.graphic.gameObject);
            if (owner == null || owner == skip || !Seen.Add(owner)) continue;
            var r = e.rect;
            var m = e.matrix;
            if (FindPoint(owner, carried, (fx, fy) => m.Apply(r.xMin + fx * r.width, r.yMin + fy * r.height), out var p)) Found.Add(new Target(owner, p));
        }
        var cam = Camera.main;
        if (cam != null)
        {
            var colliders = Physics2D.Registered;
            for (var i = 0; i < colliders.Length; i++)
            {
                var c = colliders[i]!;
                if (!c.isActiveAndEnabled) continue;
                // What is carried can be let go over anything in the room, as a finger can.
                var owner = Owner(c.gameObject) ?? (carried != null ? c.gameObject : null);
                if (owner == null || owner == skip || Seen.Contains(owner) || Within(owner, carried)) continue;
                var b = c.bounds;
                if (FindPoint(owner, carried, (fx, fy) =>
                    {
                        var world = new Vector2(b.xMin + fx * b.width, b.yMin + fy * b.height);
                        if (!c.OverlapPoint(world)) return new Vector2(-1, -1);
                        var s = cam.WorldToScreenPoint(world);
                        return new Vector2(s.x, s.y);
                    }, out var p))
                {
                    Seen.Add(owner);
                    Found.Add(new Target(owner, p));
                }
            }
        }
        Found.Sort(static (a, b) =>
        {
            var rowA = (int)(a.point.y / RowHeight);
            var rowB = (int)(b.point.y / RowHeight);
            return rowA != rowB ? rowA.CompareTo(rowB) : a.point.x.CompareTo(b.point.x);
        });
        return Found;
    }

    private static float RowHeight => MathF.Max(24f, Screen.height / 12f);

    private static readonly List<GameObject> Hits = new();

    /// <summary>
    /// Whether a tap at the point reaches the object (or something inside it) first; a carried object, which sits
    /// under the finger, does not count as in front.
    /// </summary>
    internal static bool Reaches(GameObject obj, Vector2 screen, GameObject? carried = null)
    {
        if (screen.x < 0 || screen.y < 0 || screen.x >= Screen.width || screen.y >= Screen.height) return false;
        GameObject? hit;
        if (carried == null) hit = EventSystem.PickAt(screen);
        else
        {
            EventSystem.RaycastAll(screen, Hits);
            hit = Hits.FirstOrDefault(h => !Within(h, carried));
            Hits.Clear();
        }
        if (hit == obj) return true;
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            if (t.gameObject == obj) return true;
            // A handler nearer the hit takes the press first.
            if (Owner(t.gameObject) == t.gameObject) return false;
        }
        return false;
    }

    // The centre first, then a widening grid, so the point sits well inside the shape where it can.
    private static readonly (float, float)[] Samples = BuildSamples();

    private static (float, float)[] BuildSamples()
    {
        var list = new List<(float, float)> { (0.5f, 0.5f) };
        const int n = 6;
        var grid = new List<(float, float)>();
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
                grid.Add(((x + 0.5f) / n, (y + 0.5f) / n));
        grid.Sort((a, b) => Dist(a).CompareTo(Dist(b)));
        list.AddRange(grid);
        return list.ToArray();
        static float Dist((float x, float y) p) => (p.x - 0.5f) * (p.x - 0.5f) + (p.y - 0.5f) * (p.y - 0.5f);
    }

    private static bool Within(GameObject go, GameObject? root)
    {
        if (root == null) return false;
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject == root) return true;
        return false;
    }

    private static bool FindPoint(GameObject owner, GameObject? carried, Func<float, float, Vector2> at, out Vector2 point)
    {
        foreach (var (fx, fy) in Samples)
        {
            var p = at(fx, fy);
            if (Reaches(owner, p, carried)) { point = p; return true; }
        }
        point = default;
        return false;
    }

    /// <summary>The object a press on <paramref name="go"/> would act on, or null when a press there does nothing.</summary>
    internal static GameObject? Owner(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var o = t.gameObject;
            var button = o.GetComponent<Button>();
            if (button != null) return button.IsInteractable() ? o : null;
            if (Acts(o)) return o;
        }
        return null;
    }

    private static bool Acts(GameObject o)
    {
        var comps = o.Components;
        var acts = false;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is PressBlocker) return false; // a backdrop takes presses but is no target
            if (c.IsDestroyed || c is Behaviour { enabled: false }) continue;
            if (c is IPointerDownHandler or IPointerClickHandler or IBeginDragHandler or IDropHandler or IFocusable) acts = true;
        }
        return acts;
    }
}
