using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.App.Headless;

/// <summary>
/// Turns a script's target into an object and the screen point a player would press for it. Hidden objects are
/// found too, so a tap on one presses where it would be and whatever is in front there takes the press.
/// Each kind of target is one branch of <see cref="TryFind"/>; a new kind slots in there.
/// </summary>
public sealed class TargetResolver
{
    public bool TryFind(TargetRef target, out GameObject go, out string error)
    {
        go = null!;
        error = "";
        List<GameObject> found;
        switch (target.Kind)
        {
            case TargetKind.Hint:
                var hint = HintButton.Instance.Alive() ? HintButton.Instance : GameObject.FindObjectsOfType<HintButton>(true).FirstOrDefault(h => h.Alive());
                if (hint == null) { error = "the room has no hint button"; return false; }
                go = hint.gameObject;
                return true;
            case TargetKind.Button:
                found = AllObjects().Where(o => o.name == target.Value && o.GetComponent<Button>() != null).ToList();
                break;
            case TargetKind.Slot:
                found = AllObjects().Where(o => o.GetComponent<UIItem>() is { } slot && ShowsItem(slot, target.Value)).ToList();
                if (found.Count == 0) { error = $"no inventory slot shows '{target.Value}'"; return false; }
                break;
            case TargetKind.Path:
                found = FindPath(target.Value);
                break;
            default:
                found = AllObjects().Where(o => o.name == target.Value).ToList();
                break;
        }
        return Pick(target, found, out go, out error);
    }

    /// <summary>The one object meant: the only active match, else the only match at all.</summary>
    private static bool Pick(TargetRef target, List<GameObject> found, out GameObject go, out string error)
    {
        go = null!;
        error = "";
        if (found.Count == 0) { error = $"no object '{target}'"; return false; }
        var active = found.Where(o => o.activeInHierarchy).ToList();
        var pool = active.Count > 0 ? active : found;
        if (pool.Count > 1 && target.Kind != TargetKind.Path)
        {
            error = $"'{target}' is not unique: {string.Join(", ", pool.Take(4).Select(o => o.transform.Path()))}{(pool.Count > 4 ? ", ..." : "")}";
            return false;
        }
        go = pool[0];
        return true;
    }

    /// <summary>The point a player presses for the object: the middle of an interface element or of a collider.</summary>
    public bool TryScreenPoint(GameObject go, out Vector2 point, out string error)
    {
        point = default;
        error = "";
        if (go.transform is RectTransform rt)
        {
            var r = rt.screenRect;
            point = new Vector2(r.x + r.width / 2, r.y + r.height / 2);
        }
        else
        {
            var cam = Camera.main;
            if (cam == null) { error = "there is no camera to see it"; return false; }
            var collider = go.GetComponent<Collider2D>();
            Vector3 world = go.transform.position;
            if (collider != null)
            {
                var b = collider.bounds;
                world = new Vector3(b.x + b.width / 2, b.y + b.height / 2, world.z);
            }
            var s = cam.WorldToScreenPoint(world);
            point = new Vector2(s.x, s.y);
        }
        if (!float.IsFinite(point.x) || !float.IsFinite(point.y) || point.x < 0 || point.y < 0 || point.x >= Screen.width || point.y >= Screen.height)
        {
            error = $"{go.transform.Path()} is off the screen at ({point.x:0.#}, {point.y:0.#})";
            return false;
        }
        return true;
    }

    public bool TryResolve(TargetRef target, out GameObject go, out Vector2 point, out string error)
    {
        point = default;
        return TryFind(target, out go, out error) && TryScreenPoint(go, out point, out error);
    }

    // ---- walking the world -------------------------------------------------------------------------

    /// <summary>Every object of the loaded scenes, inactive ones included, depth first.</summary>
    public static IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        foreach (var scene in Runtime.LoadedScenes)
        {
            var roots = scene.GetRootGameObjects();
            for (var i = roots.Length - 1; i >= 0; i--) stack.Push(roots[i].transform);
            while (stack.Count > 0)
            {
                var t = stack.Pop();
                if (!t.gameObject.Alive()) continue;
                yield return t.gameObject;
                for (var c = t.childCount - 1; c >= 0; c--) stack.Push(t.GetChild(c));
            }
        }
    }

    private static List<GameObject> FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var first = path[..slash];
        var rest = path[(slash + 1)..];
        var list = new List<GameObject>();
        foreach (var scene in Runtime.LoadedScenes)
            foreach (var root in scene.GetRootGameObjects())
                if (root.name == first && root.Alive() && root.transform.Find(rest) is { } t && t.gameObject.Alive())
                    list.Add(t.gameObject);
        return list;
    }

    /// <summary>Whether an inventory slot shows the item (a shown slot is preferred by <see cref="Pick"/>).</summary>
    private static bool ShowsItem(UIItem slot, string key) => slot.Alive() && slot.item.Alive() && slot.item!.key == key;
}
