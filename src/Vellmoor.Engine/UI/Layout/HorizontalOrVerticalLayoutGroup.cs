namespace Vellmoor.Engine;

/// <summary>
/// Places the active children of its element one after another along an axis, with padding, spacing and an alignment
/// for the block. With child control on, it also sets the children's sizes on that axis from their preferred sizes
/// (a <see cref="LayoutElement"/>, a text's or image's natural size, a nested group's content, else 0 — a plain
/// child takes only the spare space force-expand gives it); force-expand hands the spare space out among the children. The layout is re-run only when one of its
/// inputs changed (its own size, its settings, the set of children or their preferred sizes).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : Behaviour
{
    public RectOffset padding = new();
    public float spacing;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;
    public bool childControlWidth;
    public bool childControlHeight;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;

    /// <summary>How many times the children were placed (tests check layout is not redone without cause).</summary>
    internal int rebuildCount;

    private int _signature;
    private bool _hasSignature;
    private readonly List<Entry> _entries = new();

    private struct Entry
    {
        public RectTransform rt;
        public float cross, main, flex;
    }

    /// <summary>0 for a row, 1 for a column.</summary>
    private protected abstract int mainAxis { get; }

    /// <summary>Forces the next refresh to lay the children out again.</summary>
    public void SetDirty() => _hasSignature = false;

    internal void ApplyIfChanged(RectTransform self)
    {
        var main = mainAxis;
        var cross = 1 - main;
        var r = self.rect;
        var inner = new Vector2(r.width - padding.horizontal, r.height - padding.vertical);
        var innerMain = main == 0 ? inner.x : inner.y;
        var innerCross = main == 0 ? inner.y : inner.x;
        var controlMain = main == 0 ? childControlWidth : childControlHeight;
        var controlCross = main == 0 ? childControlHeight : childControlWidth;
        var expandMain = main == 0 ? childForceExpandWidth : childForceExpandHeight;
        var expandCross = main == 0 ? childForceExpandHeight : childForceExpandWidth;

        var hash = new HashCode();
        hash.Add(r.width); hash.Add(r.height);
        hash.Add(padding.left); hash.Add(padding.right); hash.Add(padding.top); hash.Add(padding.bottom);
        hash.Add(spacing); hash.Add(childAlignment);
        hash.Add(childControlWidth); hash.Add(childControlHeight); hash.Add(childForceExpandWidth); hash.Add(childForceExpandHeight);

        _entries.Clear();
        var kids = self.children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform rt || !rt.gameObject.activeSelf) continue;
            var le = rt.gameObject.GetComponent<LayoutElement>();
            if (le != null && le.enabled && le.ignoreLayout) continue;
            var cur = rt.rect.size;
            var e = new Entry { rt = rt };
            var crossFlex = le != null && le.enabled ? (cross == 0 ? le.flexibleWidth : le.flexibleHeight) : -1;
            e.cross = !controlCross ? (cross == 0 ? cur.x : cur.y)
                : expandCross || crossFlex > 0 ? innerCross
                : Preferred(rt, le, cross, 0);
            // A column's children wrap text at the width they are given.
            e.main = controlMain ? Preferred(rt, le, main, main == 1 ? e.cross : 0) : (main == 0 ? cur.x : cur.y);
            var flex = le != null && le.enabled ? (main == 0 ? le.flexibleWidth : le.flexibleHeight) : -1;
            e.flex = MathF.Max(flex, expandMain ? 1 : 0);
            _entries.Add(e);
            hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(rt));
            hash.Add(e.cross); hash.Add(e.main); hash.Add(e.flex);
            hash.Add(rt.pivot.x); hash.Add(rt.pivot.y);
        }
        var sig = hash.ToHashCode();
        if (_hasSignature && sig == _signature) return;
        _signature = sig;
        _hasSignature = true;
        rebuildCount++;

        var n = _entries.Count;
        if (n == 0) return;
        var total = spacing * (n - 1);
        var flexSum = 0f;
        foreach (var e in _entries) { total += e.main; flexSum += e.flex; }
        var extra = innerMain - total;
        var alignMain = main == 0 ? childAlignment.Horizontal() : childAlignment.Vertical();
        var alignCross = main == 0 ? childAlignment.Vertical() : childAlignment.Horizontal();
        var cursor = (main == 0 ? padding.left : padding.top) + (extra > 0 && flexSum <= 0 ? extra * alignMain : 0);
        var crossStart = main == 0 ? padding.top : padding.left;

        foreach (var e in _entries)
        {
            var alloc = e.main + (extra > 0 && flexSum > 0 ? extra * e.flex / flexSum : 0);
            var size = controlMain ? alloc : e.main;
            var at = cursor + (alloc - size) * alignMain;
            var crossAt = crossStart + (innerCross - e.cross) * alignCross;
            if (main == 0)
            {
                e.rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, at, size);
                e.rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, crossAt, e.cross);
            }
            else
            {
                e.rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, at, size);
                e.rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, crossAt, e.cross);
            }
            cursor += alloc + spacing;
        }
    }

    /// <summary>The content size this group asks of its own parent's layout.</summary>
    internal float PreferredSize(int axis, float crossSize)
    {
        var self = (RectTransform)transform;
        var main = mainAxis;
        var sum = 0f;
        var count = 0;
        var kids = self.children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform rt || !rt.gameObject.activeSelf) continue;
            var le = rt.gameObject.GetComponent<LayoutElement>();
            if (le != null && le.enabled && le.ignoreLayout) continue;
            var p = Preferred(rt, le, axis, axis == 1 ? crossSize - padding.horizontal : 0);
            sum = axis == main ? sum + p : MathF.Max(sum, p);
            count++;
        }
        if (axis == main && count > 1) sum += spacing * (count - 1);
        return sum + (axis == 0 ? padding.horizontal : padding.vertical);
    }

    private static float Preferred(RectTransform rt, LayoutElement? le, int axis, float widthForHeight)
    {
        if (le != null && le.enabled)
        {
            var v = axis == 0 ? le.preferredWidth : le.preferredHeight;
            if (v >= 0) return v;
        }
        var go = rt.gameObject;
        var group = go.GetComponent<HorizontalOrVerticalLayoutGroup>();
        if (group != null && group.enabled) return group.PreferredSize(axis, widthForHeight > 0 ? widthForHeight : rt.rect.width);
        var text = go.GetComponent<Text>();
        if (text != null && text.enabled)
            return axis == 0 ? text.preferredWidth : text.PreferredHeightFor(widthForHeight > 0 ? widthForHeight : rt.rect.width);
        var image = go.GetComponent<Image>();
        if (image != null && image.enabled && image.sprite != null) return axis == 0 ? image.PreferredSize.x : image.PreferredSize.y;
        return 0;
    }
}

/// <summary>Stacks the children top to bottom.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override int mainAxis => 1;
}

/// <summary>Lines the children up left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override int mainAxis => 0;
}
