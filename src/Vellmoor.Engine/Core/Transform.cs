/*
 * Keeps an object's local position, angles and scale, and works out world values on demand by
 * walking the parent chain. Nothing is cached, so a change to one node shows in its descendants'
 * next read. Points go to world space from the node up to the root and come back from the root
 * down. Each link is held twice, as the child's parent reference and as an entry in the parent's
 * list, while a node without a parent is listed by its scene instead; SetParent changes both sides
 * together. List order is sibling order, which DrawingOrder uses to break ties.
 */
namespace Vellmoor.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the parent/child tree.
/// Rotation is kept as Euler angles in degrees; a 2D world composes only the z angle.
/// </summary>
public class Transform : Component
{
    internal Transform? parentInternal;
    internal List<Transform> children = new();

    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.one;

    public Transform? parent => parentInternal;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform root { get { var t = this; while (t.parentInternal != null) t = t.parentInternal; return t; } }

    public Vector3 localPosition { get => _localPosition; set => _localPosition = value; }
    public Vector3 localEulerAngles { get => _localEuler; set => _localEuler = value; }
    public Vector3 localScale { get => _localScale; set => _localScale = value; }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => parentInternal == null ? _localPosition : parentInternal.TransformPoint(_localPosition);
        // Converts through the parent only, so this node's own rotation and scale do not affect
        // where it lands.
        set => _localPosition = parentInternal == null ? value : parentInternal.InverseTransformPoint(value);
    }

    /// <summary>World Euler angles; x and y pass through, z accumulates along the chain.</summary>
    public Vector3 eulerAngles
    {
        get
        {
            var z = _localEuler.z;
            for (var p = parentInternal; p != null; p = p.parentInternal) z += p._localEuler.z;
            return new Vector3(_localEuler.x, _localEuler.y, Mathf.Repeat360(z));
        }
        set
        {
            var pz = 0f;
            for (var p = parentInternal; p != null; p = p.parentInternal) pz += p._localEuler.z;
            // Stored unwrapped: a world z of 10 under parents adding up to 90 is kept as -80.
            _localEuler = new Vector3(value.x, value.y, value.z - pz);
        }
    }

    /// <summary>Product of the scales along the chain.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = parentInternal; p != null; p = p.parentInternal) s = Vector3.Scale(s, p._localScale);
            return s;
        }
    }

    /// <summary>
    /// Built from the z angle alone, so it has unit length whatever the scale; at 90 degrees it is
    /// about (0, 1, 0).
    /// </summary>
    public Vector3 right { get { var a = eulerAngles.z * Mathf.Deg2Rad; return new Vector3(MathF.Cos(a), MathF.Sin(a), 0); } }
    public Vector3 up { get { var a = eulerAngles.z * Mathf.Deg2Rad; return new Vector3(-MathF.Sin(a), MathF.Cos(a), 0); } }

    /// <summary>Local point to world.</summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        var r = ApplyLocal(p);
        return parentInternal == null ? r : parentInternal.TransformPoint(r);
    }

    /// <summary>World point to local.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the ancestors first, then this node's offset, rotation and scale, the reverse of
        // ApplyLocal. With position (10, 0), z 90 and scale 2, local (1, 0) maps to (10, 2); back
        // again, d is (0, 2), turning by -90 gives (2, 0), and dividing gives (1, 0).
        var p = parentInternal == null ? world : parentInternal.InverseTransformPoint(world);
        var d = p - _localPosition;
        var a = -_localEuler.z * Mathf.Deg2Rad;
        var (c, s) = (MathF.Cos(a), MathF.Sin(a));
        var rx = d.x * c - d.y * s;
        var ry = d.x * s + d.y * c;
        return new Vector3(Div(rx, _localScale.x), Div(ry, _localScale.y), Div(d.z, _localScale.z));
    }

    /// <summary>
    /// Subtracting the mapped origin cancels every offset but leaves rotation and scale, so a scale
    /// of 2 doubles the length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 dir) => TransformPoint(dir) - TransformPoint(Vector3.zero);

    private Vector3 ApplyLocal(Vector3 p)
    {
        var sx = p.x * _localScale.x;
        var sy = p.y * _localScale.y;
        var a = _localEuler.z * Mathf.Deg2Rad;
        if (a == 0) return new Vector3(sx + _localPosition.x, sy + _localPosition.y, p.z * _localScale.z + _localPosition.z);
        var (c, s) = (MathF.Cos(a), MathF.Sin(a));
        return new Vector3(sx * c - sy * s + _localPosition.x, sx * s + sy * c + _localPosition.y, p.z * _localScale.z + _localPosition.z);
    }

    /// <summary>
    /// A scale of practically zero has no inverse; returning 0 keeps infinities and NaN out of
    /// positions and scales.
    /// </summary>
    private static float Div(float v, float s) => MathF.Abs(s) < 1e-12f ? 0 : v / s;

    public void Rotate(float x, float y, float z) => _localEuler = new Vector3(_localEuler.x + x, _localEuler.y + y, _localEuler.z + z);
    /// <summary>
    /// Moves along world axes, since it goes through position, whereas Rotate adds to the local
    /// angles.
    /// </summary>
    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Re-parents; by default the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentInternal) return;
        // Starts at newParent itself, so self-parenting is refused too, and runs before anything
        // changes, so a throw leaves the tree intact.
        for (var p = newParent; p != null; p = p.parentInternal)
            if (p == this) throw new InvalidOperationException("An object cannot become a child of its own descendant.");
        // These getters follow parentInternal, so they must be read before the link is replaced.
        var worldPos = position;
        var worldEuler = eulerAngles;
        var worldScale = lossyScale;
        var wasActive = gameObject.activeInHierarchy;

        if (parentInternal != null) parentInternal.children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);

        parentInternal = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            gameObject.MoveToScene(newParent.gameObject.scene);
        }
        else
        {
            gameObject.scene?.AddRoot(gameObject);
        }

        if (worldPositionStays)
        {
            position = worldPos;
            eulerAngles = worldEuler;
            var ps = newParent?.lossyScale ?? Vector3.one;
            // Divides out the new parent's scale: world 6 under a parent of 3 becomes local 2, and
            // a flattened parent axis gives 0.
            _localScale = new Vector3(Div(worldScale.x, ps.x), Div(worldScale.y, ps.y), Div(worldScale.z, ps.z));
        }
        gameObject.RefreshActive(wasActive);
        OnParentChanged();
    }

    /// <summary>Lets layout-aware transforms react to a new parent.</summary>
    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => parentInternal != null ? parentInternal.children.IndexOf(this) : gameObject.scene?.RootIndexOf(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = parentInternal?.children;
        if (list == null) { gameObject.scene?.SetRootIndex(gameObject, index); return; }
        list.Remove(this);
        // The clamp uses the count after removal, so index is the final place: moving A to 2 in A,
        // B, C gives B, C, A.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Slot 1").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child with the name and never backtracks, so a later sibling of the
            // same name is not searched.
            foreach (var c in t.children) if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this node, so a transform counts as a child of itself.
        for (var t = this; t != null; t = t.parentInternal) if (t == other) return true;
        return false;
    }

    internal override void OnCloned()
    {
        children = new List<Transform>();
        parentInternal = null;
    }

    internal void CopyLocalFrom(Transform src)
    {
        _localPosition = src._localPosition;
        _localEuler = src._localEuler;
        _localScale = src._localScale;
    }

    /// <summary>Slash-separated path of names from the root, for logs and scripts.</summary>
    public string Path()
    {
        // The result begins with the root's own name, while Find begins at children, so drop that
        // first name before passing it to the root's Find.
        var names = new List<string>();
        for (var t = this; t != null; t = t.parentInternal) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }
}
