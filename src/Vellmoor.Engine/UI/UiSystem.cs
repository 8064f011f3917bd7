namespace Vellmoor.Engine;

/// <summary>
/// The interface refresh pass shared by hit testing and the draw list: walks every enabled canvas, brings rectangles in
/// step with their parents, re-runs layout groups whose inputs changed, works out canvas-group state and screen maps,
/// and lists the graphics per canvas in drawing order. The lists are reused, so a steady-state pass allocates nothing.
/// </summary>
internal static class UiSystem
{
    internal struct Batch
    {
        public Canvas canvas;
        public int sortingOrder, sequence, first, count;
    }

    internal struct Element
    {
        public Graphic graphic;
        public UiMatrix matrix;
        public Rect rect;
        public CanvasGroup.State state;
    }

    private struct Pending
    {
        public Canvas canvas;
        public UiMatrix parentMatrix;
        public Rect parentRect;
        public CanvasGroup.State state;
    }

    private static readonly List<Batch> BatchList = new();
    private static readonly List<Element> ElementList = new();
    private static readonly List<Pending> PendingList = new();

    /// <summary>Canvases that sort on their own, back to front.</summary>
    internal static List<Batch> Batches => BatchList;
    /// <summary>Graphics of all batches; each batch owns a contiguous run, back to front.</summary>
    internal static List<Element> Elements => ElementList;

    internal static void Refresh()
    {
        BatchList.Clear();
        ElementList.Clear();
        PendingList.Clear();
        float w = UiScreen.width, h = UiScreen.height;
        var canvases = Canvas.AllEnabled;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsDestroyed || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var s = c.scaleFactor;
            var rt = c.rectTransform;
            rt.PlaceAsRootCanvas(w, h, s);
            var m = UiMatrix.CanvasRoot(w, h, s);
            rt.screenMatrix = m;
            var rect = new Rect(-w / s / 2, -h / s / 2, w / s, h / s);
            WalkBatch(c, m, rect, CanvasGroup.State.Open, isRoot: true);
        }
        // Nested canvases that sort alone were set aside during their parent's walk; they may nest further.
        for (var i = 0; i < PendingList.Count; i++)
        {
            var p = PendingList[i];
            WalkBatch(p.canvas, p.parentMatrix, p.parentRect, p.state, isRoot: false);
        }
        SortBatches();
    }

    private static void WalkBatch(Canvas c, UiMatrix matrix, Rect rect, CanvasGroup.State state, bool isRoot)
    {
        var first = ElementList.Count;
        Visit(c.transform, matrix, rect, state, isRoot ? VisitKind.RootCanvas : VisitKind.NestedCanvas);
        BatchList.Add(new Batch { canvas = c, sortingOrder = c.sortingOrder, sequence = c.enableSequence, first = first, count = ElementList.Count - first });
    }

    private enum VisitKind { RootCanvas, NestedCanvas, Child }

    private static void Visit(Transform t, UiMatrix parentMatrix, Rect parentRect, CanvasGroup.State state, VisitKind kind)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        if (kind == VisitKind.Child)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Canvas nested || nested.IsDestroyed) continue;
                if (!nested.enabled) return; // a switched-off canvas hides its tree
                if (nested.overrideSorting)
                {
                    PendingList.Add(new Pending { canvas = nested, parentMatrix = parentMatrix, parentRect = parentRect, state = state });
                    return;
                }
            }
        }

        UiMatrix m;
        Rect rect;
        var rt = t as RectTransform;
        if (kind == VisitKind.RootCanvas)
        {
            m = parentMatrix;
            rect = parentRect;
        }
        else
        {
            rt?.Sync(parentRect);
            m = parentMatrix.Then(t.localPosition, t.localEulerAngles.z, t.localScale);
            rect = rt?.RectIn(parentRect) ?? default;
            if (rt != null) rt.screenMatrix = m;
        }

        for (var i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.IsDestroyed) continue;
            if (comp is CanvasGroup g) { if (g.enabled) state = state.With(g); }
            else if (comp is HorizontalOrVerticalLayoutGroup layout && rt != null && layout.enabled) layout.ApplyIfChanged(rt);
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic graphic && graphic.enabled && !graphic.IsDestroyed)
                ElementList.Add(new Element { graphic = graphic, matrix = m, rect = rect, state = state });
        }

        var kids = t.children;
        for (var i = 0; i < kids.Count; i++) Visit(kids[i], m, rect, state, VisitKind.Child);
    }

    /// <summary>Stable insertion sort: few canvases, and no allocation.</summary>
    private static void SortBatches()
    {
        for (var i = 1; i < BatchList.Count; i++)
        {
            var item = BatchList[i];
            var j = i - 1;
            while (j >= 0 && Before(item, BatchList[j])) { BatchList[j + 1] = BatchList[j]; j--; }
            BatchList[j + 1] = item;
        }
    }

    private static bool Before(Batch a, Batch b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.sequence < b.sequence);
}
