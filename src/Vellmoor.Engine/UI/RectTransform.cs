namespace Vellmoor.Engine;

/// <summary>
/// The placement of an interface element inside its parent's rectangle: anchors (fractions of the parent), a pivot
/// (fraction of its own rectangle), the pivot's offset from the anchor point and the size beyond the anchors' span.
/// Local space is canvas units with y up and the origin at the pivot; <see cref="Transform.localPosition"/> is the
/// pivot relative to the parent's pivot, kept in step with <see cref="anchoredPosition"/> in both directions.
/// An overlay canvas maps world space to screen pixels (origin top-left, y down), so setting
/// <see cref="Transform.position"/> to a pointer position puts the pivot under the finger.
/// </summary>
public class RectTransform : Transform
{
    public enum Axis { Horizontal, Vertical }
    public enum Edge { Left, Right, Top, Bottom }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    // The local position this rect last wrote; a different value means someone moved the transform directly.
    private Vector2 _writtenLocal;
    private bool _hasWritten;

    /// <summary>Local-to-screen map as of the last interface refresh (layout, hit test or draw list).</summary>
    internal UiMatrix screenMatrix;

    public Vector2 anchorMin { get { Adopt(); return _anchorMin; } set { Adopt(); _anchorMin = value; WriteLocal(); } }
    public Vector2 anchorMax { get { Adopt(); return _anchorMax; } set { Adopt(); _anchorMax = value; WriteLocal(); } }
    public Vector2 pivot { get => _pivot; set { Adopt(); _pivot = value; WriteLocal(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { Adopt(); _sizeDelta = value; WriteLocal(); } }

    /// <summary>The pivot's offset from the reference point the anchors give (their pivot-weighted mix).</summary>
    public Vector2 anchoredPosition
    {
        get { Adopt(); return _anchoredPosition; }
        set { Adopt(); _anchoredPosition = value; WriteLocal(); }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get { Adopt(); return _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot); }
        set
        {
            Adopt();
            var shift = value - (_anchoredPosition - Vector2.Scale(_sizeDelta, _pivot));
            _sizeDelta -= shift;
            _anchoredPosition += Vector2.Scale(shift, Vector2.one - _pivot);
            WriteLocal();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get { Adopt(); return _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot); }
        set
        {
            Adopt();
            var shift = value - (_anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot));
            _sizeDelta += shift;
            _anchoredPosition += Vector2.Scale(shift, _pivot);
            WriteLocal();
        }
    }

    /// <summary>The rectangle in local space (canvas units, relative to the pivot).</summary>
    public Rect rect
    {
        get
        {
            var size = SizeIn(ParentRect());
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>
    /// The rectangle on screen in pixels (x, y = top-left corner, y down), as of the last interface refresh;
    /// the bounds of the drawn quad when the element is rotated.
    /// </summary>
    public Rect screenRect
    {
        get
        {
            UiSystem.Refresh();
            var r = rect;
            var m = screenMatrix;
            var p0 = m.Apply(r.xMin, r.yMin); var p1 = m.Apply(r.xMin, r.yMax);
            var p2 = m.Apply(r.xMax, r.yMax); var p3 = m.Apply(r.xMax, r.yMin);
            var minX = MathF.Min(MathF.Min(p0.x, p1.x), MathF.Min(p2.x, p3.x));
            var maxX = MathF.Max(MathF.Max(p0.x, p1.x), MathF.Max(p2.x, p3.x));
            var minY = MathF.Min(MathF.Min(p0.y, p1.y), MathF.Min(p2.y, p3.y));
            var maxY = MathF.Max(MathF.Max(p0.y, p1.y), MathF.Max(p2.y, p3.y));
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>
    /// The four corners in world space (screen pixels on an overlay canvas): bottom-left, top-left, top-right,
    /// bottom-right of the local rectangle.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Corner array needs four entries.", nameof(corners));
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0));
    }

    /// <summary>Sets the size along one axis, keeping anchors and pivot (the size delta absorbs the parent's span).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Adopt();
        var parent = ParentRect();
        var i = (int)axis;
        var span = i == 0 ? parent.width * (_anchorMax.x - _anchorMin.x) : parent.height * (_anchorMax.y - _anchorMin.y);
        if (i == 0) _sizeDelta.x = size - span; else _sizeDelta.y = size - span;
        WriteLocal();
    }

    /// <summary>Anchors to one edge of the parent and places the rectangle at an inset from it with a size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        Adopt();
        var horizontal = edge is Edge.Left or Edge.Right;
        var end = edge is Edge.Right or Edge.Top;
        var anchor = end ? 1f : 0f;
        if (horizontal)
        {
            _anchorMin.x = _anchorMax.x = anchor;
            _sizeDelta.x = size;
            _anchoredPosition.x = end ? -inset - size * (1 - _pivot.x) : inset + size * _pivot.x;
        }
        else
        {
            _anchorMin.y = _anchorMax.y = anchor;
            _sizeDelta.y = size;
            _anchoredPosition.y = end ? -inset - size * (1 - _pivot.y) : inset + size * _pivot.y;
        }
        WriteLocal();
    }

    // ---- the two-way link with localPosition ------------------------------------------------------

    internal Vector2 SizeIn(Rect parentRect)
    {
        if (RootCanvasSize(out var canvasSize)) return canvasSize;
        return new Vector2(parentRect.width * (_anchorMax.x - _anchorMin.x) + _sizeDelta.x,
                           parentRect.height * (_anchorMax.y - _anchorMin.y) + _sizeDelta.y);
    }

    /// <summary>The local rectangle given the parent's (saves walking up the chain during the refresh pass).</summary>
    internal Rect RectIn(Rect parentRect)
    {
        var size = SizeIn(parentRect);
        return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
    }

    internal Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    private Vector2 AnchorReference(Rect parentRect) => new(
        parentRect.x + parentRect.width * (_anchorMin.x + (_anchorMax.x - _anchorMin.x) * _pivot.x),
        parentRect.y + parentRect.height * (_anchorMin.y + (_anchorMax.y - _anchorMin.y) * _pivot.y));

    /// <summary>Takes over a local position written directly (a drag, a tween, a re-parent keeping the world place).</summary>
    private void Adopt()
    {
        var lp = localPosition;
        if (_hasWritten && lp.x == _writtenLocal.x && lp.y == _writtenLocal.y) return;
        if (IsRootCanvas) { _writtenLocal = lp; _hasWritten = true; return; }
        var r = AnchorReference(ParentRect());
        _anchoredPosition = new Vector2(lp.x - r.x, lp.y - r.y);
        _writtenLocal = lp;
        _hasWritten = true;
    }

    private void WriteLocal() { if (!IsRootCanvas) WriteLocal(ParentRect()); }

    /// <summary>Puts the pivot where anchors and anchored position say, inside the given parent rectangle.</summary>
    internal void WriteLocal(Rect parentRect)
    {
        var r = AnchorReference(parentRect);
        var x = r.x + _anchoredPosition.x;
        var y = r.y + _anchoredPosition.y;
        var lp = localPosition;
        if (lp.x != x || lp.y != y) localPosition = new Vector3(x, y, lp.z);
        _writtenLocal = new Vector2(x, y);
        _hasWritten = true;
    }

    /// <summary>Brings the local position in step with the parent's current rectangle (refresh pass, top down).</summary>
    internal void Sync(Rect parentRect)
    {
        Adopt();
        if (!IsRootCanvas) WriteLocal(parentRect);
    }

    /// <summary>Places a root canvas's transform so that world space is screen pixels.</summary>
    internal void PlaceAsRootCanvas(float screenWidth, float screenHeight, float scale)
    {
        var lossy = parent?.lossyScale ?? Vector3.one;
        position = new Vector3(screenWidth / 2, screenHeight / 2, 0);
        eulerAngles = Vector3.zero;
        var sx = MathF.Abs(lossy.x) < 1e-12f ? scale : scale / lossy.x;
        var sy = MathF.Abs(lossy.y) < 1e-12f ? -scale : -scale / lossy.y;
        if (localScale.x != sx || localScale.y != sy) localScale = new Vector3(sx, sy, 1);
        var lp = localPosition;
        _writtenLocal = new Vector2(lp.x, lp.y);
        _hasWritten = true;
    }

    private bool IsRootCanvas
    {
        get
        {
            var c = gameObject.GetComponent<Canvas>();
            return c != null && c.isRootCanvas;
        }
    }

    private bool RootCanvasSize(out Vector2 size)
    {
        var c = gameObject.GetComponent<Canvas>();
        if (c == null || !c.isRootCanvas) { size = default; return false; }
        var s = c.scaleFactor;
        size = new Vector2(UiScreen.width / s, UiScreen.height / s);
        return true;
    }

    public override string ToString() => $"{base.ToString()} rect {rect}";
}
