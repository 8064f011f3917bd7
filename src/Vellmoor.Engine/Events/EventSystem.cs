namespace Vellmoor.Engine;

/// <summary>
/// Routes each pointer's press, drag and release to the front-most target under the finger: interface elements
/// first, then the world's colliders through the main camera by drawing order (see <see cref="RenderOrder"/>: an invisible hotspot counts as order 0 on the default layer, so it can sit over a picture).
/// Only that one target is asked; an element with no handler still takes the press, so nothing behind it hears.
/// Handlers are searched from the hit object up its parents, and every enabled handler on the object found runs.
/// The order for one pointer, a tested contract:
/// <list type="number">
/// <item>press: <see cref="IPointerDownHandler"/>;</item>
/// <item>after the pointer has moved <see cref="dragThreshold"/> pixels from the press: <see cref="IBeginDragHandler"/>,
/// then <see cref="IDragHandler"/> on every move;</item>
/// <item>release: <see cref="IDropHandler"/> on the target under the finger (when dragging), <see cref="IEndDragHandler"/>,
/// <see cref="IPointerUpHandler"/> on the pressed object, and <see cref="IPointerClickHandler"/> when there was no drag
/// and the release is over the pressed object.</item>
/// </list>
/// A cancelled touch ends its drag and its press, without drop or click. Each finger has its own state.
/// </summary>
public static class EventSystem
{
    /// <summary>Movement that turns a press into a drag, in pixels on a <see cref="Screen.ReferenceDpi"/> screen.</summary>
    public const int DefaultPixelDragThreshold = 10;

    /// <summary>When false, pointers reach no handler (presses in progress are dropped without events).</summary>
    public static bool enabled { get; set; } = true;

    /// <summary>The drag threshold at the reference density; the effective one scales with the screen's dpi.</summary>
    public static int pixelDragThreshold { get; set; } = DefaultPixelDragThreshold;

    /// <summary>The effective drag threshold in pixels of this screen (never below one pixel).</summary>
    public static float dragThreshold => MathF.Max(1f, pixelDragThreshold * Screen.dpi / Screen.ReferenceDpi);

    private static readonly List<PointerState> States = new();
    private static readonly List<GameObject> UiHits = new();
    private static readonly List<Collider2D> WorldHits = new();

    // ---- queries for game code -------------------------------------------------------------------

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with everything under a screen point, front-most first:
    /// interface elements, then collider objects in drawing order.
    /// </summary>
    public static void RaycastAll(Vector2 screenPosition, List<GameObject> results)
    {
        results.Clear();
        UiRaycast.RaycastAll(screenPosition, results);
        var start = results.Count;
        CollectWorld(screenPosition, WorldHits);
        for (var i = 0; i < WorldHits.Count; i++) results.Add(WorldHits[i].gameObject);
        if (results.Count - start > 1) results.Sort(start, results.Count - start, FrontFirst.Instance);
        WorldHits.Clear();
    }

    /// <summary>
    /// Whether the finger (or, for the mouse id 0 or -1, the mouse even when not pressed) is over an interface element.
    /// </summary>
    public static bool IsPointerOverUI(int pointerId = -1)
    {
        Vector2 position;
        if (Input.TryGetTouchById(pointerId < 0 ? InputFeed.MousePointerId : pointerId, out var touch)) position = touch.position;
        else if (pointerId is -1 or InputFeed.MousePointerId) position = Input.mousePosition;
        else return false;
        UiRaycast.RaycastAll(position, UiHits);
        var over = UiHits.Count > 0;
        UiHits.Clear();
        return over;
    }

    // ---- the frame -------------------------------------------------------------------------------

    /// <summary>The interface button the mouse rests over, or null.</summary>
    public static Button? hoveredButton { get; private set; }

    /// <summary>
    /// Follows the resting mouse: marks the button under it as hovered and asks for the pointing hand over anything
    /// a press would act on (a button, or an object with a press, click or drag handler; a modal backdrop is not).
    /// </summary>
    private static void Hover()
    {
        var hit = enabled && Input.mousePresent ? Pick(Input.mousePosition) : null;
        Button? button = null;
        var pressable = false;
        if (hit != null)
        {
            Button? found = null;
            for (var t = hit.transform; t != null && found == null; t = t.parent) found = t.GetComponent<Button>();
            if (found != null)
            {
                // A locked button is still in front, but a press would do nothing.
                if (found.IsInteractable()) button = found;
                pressable = button != null;
            }
            else
            {
                var handler = FindHandler<IPointerClickHandler>(hit) ?? FindHandler<IPointerDownHandler>(hit) ?? FindDragTarget(hit);
                pressable = handler != null && handler.GetComponent<PressBlocker>() == null;
            }
        }
        if (!ReferenceEquals(button, hoveredButton))
        {
            if (hoveredButton.Alive()) hoveredButton!.isHovered = false;
            hoveredButton = button;
            if (button != null) button.isHovered = true;
        }
        Cursor.shape = pressable ? CursorShape.PointingHand : CursorShape.Default;
    }

    internal static void Process()
    {
        Hover();
        if (!enabled)
        {
            for (var i = 0; i < States.Count; i++) States[i].Clear();
            return;
        }
        var n = Input.touchCount;
        for (var i = 0; i < n; i++)
        {
            var touch = Input.GetTouch(i);
            switch (touch.phase)
            {
                case TouchPhase.Began: Press(StateFor(touch.fingerId), touch); break;
                case TouchPhase.Moved: Move(Find(touch.fingerId), touch); break;
                case TouchPhase.Ended: Release(Find(touch.fingerId), touch, false); break;
                case TouchPhase.Canceled: Release(Find(touch.fingerId), touch, true); break;
            }
        }
    }

    private static void Press(PointerState st, in Touch touch)
    {
        st.Clear();
        var d = st.data;
        d.pointerId = touch.fingerId;
        d.position = d.pressPosition = touch.position;
        d.worldPosition = WorldPoint(touch.position);
        var hit = Pick(touch.position);
        d.pointerCurrentRaycast = hit;
        st.pressed = true;
        st.pressHit = hit;
        if (hit == null) return;
        st.downTarget = FindHandler<IPointerDownHandler>(hit);
        st.upTarget = FindHandler<IPointerUpHandler>(hit);
        st.clickTarget = FindHandler<IPointerClickHandler>(hit);
        st.dragTarget = FindDragTarget(hit);
        d.pointerPress = st.downTarget ?? st.clickTarget ?? st.upTarget;
        d.pointerDrag = st.dragTarget;
        Execute<IPointerDownHandler>(st.downTarget, d, static (h, e) => h.OnPointerDown(e));
    }

    private static void Move(PointerState? st, in Touch touch)
    {
        if (st == null || !st.pressed) return;
        var d = st.data;
        d.position = touch.position;
        d.delta = touch.deltaPosition;
        d.worldPosition = WorldPoint(touch.position);
        if (!st.dragging && st.dragTarget != null && (touch.position - d.pressPosition).magnitude >= dragThreshold)
        {
            st.dragging = true;
            d.dragging = true;
            // Begin-drag reports from where the press was, so the handler can take its grab offset from there.
            Execute<IBeginDragHandler>(st.dragTarget, d, static (h, e) => h.OnBeginDrag(e));
        }
        if (st.dragging) Execute<IDragHandler>(st.dragTarget, d, static (h, e) => h.OnDrag(e));
    }

    private static void Release(PointerState? st, in Touch touch, bool canceled)
    {
        if (st == null || !st.pressed) return;
        var d = st.data;
        if (!canceled && touch.deltaPosition != Vector2.zero) Move(st, touch); // the last step of the finger counts
        d.position = touch.position;
        d.delta = touch.deltaPosition;
        d.worldPosition = WorldPoint(touch.position);
        var hit = canceled ? null : Pick(touch.position);
        d.pointerCurrentRaycast = hit;

        if (st.dragging)
        {
            if (hit != null) Execute<IDropHandler>(FindHandler<IDropHandler>(hit), d, static (h, e) => h.OnDrop(e));
            Execute<IEndDragHandler>(st.dragTarget, d, static (h, e) => h.OnEndDrag(e));
        }
        d.dragging = false;
        Execute<IPointerUpHandler>(st.upTarget, d, static (h, e) => h.OnPointerUp(e));
        if (!canceled && !st.dragging && st.clickTarget != null && hit != null
            && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), st.clickTarget))
            Execute<IPointerClickHandler>(st.clickTarget, d, static (h, e) => h.OnPointerClick(e));
        st.Clear();
    }

    // ---- targets ---------------------------------------------------------------------------------

    /// <summary>The front-most thing under a screen point: an interface element, else a collider object.</summary>
    internal static GameObject? PickAt(Vector2 screenPosition) => Pick(screenPosition);

    private static GameObject? Pick(Vector2 screenPosition)
    {
        UiRaycast.RaycastAll(screenPosition, UiHits);
        if (UiHits.Count > 0)
        {
            var top = UiHits[0];
            UiHits.Clear();
            return top;
        }
        var cam = Camera.main;
        if (cam == null) return null;
        var vp = cam.ScreenToViewportPoint(screenPosition);
        if (vp.x < 0 || vp.x > 1 || vp.y < 0 || vp.y > 1) return null;
        var world = (Vector2)cam.ScreenToWorldPlane(screenPosition);
        var mask = cam.cullingMask & Physics2D.DefaultRaycastLayers;
        GameObject? best = null;
        var colliders = Physics2D.Registered;
        for (var i = 0; i < colliders.Length; i++)
        {
            var c = colliders[i]!;
            if (!Hittable(c, mask) || !c.OverlapPoint(world)) continue;
            var go = c.gameObject;
            if (best == null || RenderOrder.Compare(go, best) > 0) best = go;
        }
        return best;
    }

    private static void CollectWorld(Vector2 screenPosition, List<Collider2D> hits)
    {
        hits.Clear();
        var cam = Camera.main;
        if (cam == null) return;
        var vp = cam.ScreenToViewportPoint(screenPosition);
        if (vp.x < 0 || vp.x > 1 || vp.y < 0 || vp.y > 1) return;
        var world = (Vector2)cam.ScreenToWorldPlane(screenPosition);
        var mask = cam.cullingMask & Physics2D.DefaultRaycastLayers;
        var colliders = Physics2D.Registered;
        for (var i = 0; i < colliders.Length; i++)
        {
            var c = colliders[i]!;
            if (Hittable(c, mask) && c.OverlapPoint(world)) hits.Add(c);
        }
    }

    private static bool Hittable(Collider2D c, int mask) =>
        (Physics2D.queriesHitTriggers || !c.isTrigger) && (uint)c.gameObject.layer < 32 && (mask & (1 << c.gameObject.layer)) != 0;

    private static Vector3 WorldPoint(Vector2 screen) => Camera.main?.ScreenToWorldPlane(screen) ?? Vector3.zero;

    private static GameObject? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.transform; t != null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>The nearest object up the chain that takes part in dragging at all.</summary>
    private static GameObject? FindDragTarget(GameObject start)
    {
        for (var t = start.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (HasHandler<IBeginDragHandler>(go) || HasHandler<IDragHandler>(go) || HasHandler<IEndDragHandler>(go)) return go;
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && Listening(comps[i])) return true;
        return false;
    }

    private static bool Listening(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.enabled);

    /// <summary>Runs the handler on every listening component of the target, in component order, until one uses the event.</summary>
    private static void Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.IsDestroyed || !target.activeInHierarchy) return;
        data.used = false;
        var comps = target.Components;
        for (var i = 0; i < comps.Count && !data.used; i++)
        {
            if (comps[i] is not T h || !Listening(comps[i])) continue;
            try { call(h, data); } catch (Exception e) { Runtime.ReportException(e); }
        }
    }

    private static PointerState StateFor(int id)
    {
        var st = Find(id);
        if (st != null) return st;
        for (var i = 0; i < States.Count; i++)
            if (!States[i].pressed) { States[i].id = id; return States[i]; }
        st = new PointerState { id = id };
        States.Add(st);
        return st;
    }

    private static PointerState? Find(int id)
    {
        for (var i = 0; i < States.Count; i++)
            if (States[i].pressed && States[i].id == id) return States[i];
        return null;
    }

    internal static void ResetState()
    {
        for (var i = 0; i < States.Count; i++) States[i].Clear();
        UiHits.Clear();
        WorldHits.Clear();
        hoveredButton = null;
        enabled = true;
        pixelDragThreshold = DefaultPixelDragThreshold;
    }

    /// <summary>Front-most first among collider objects.</summary>
    private sealed class FrontFirst : IComparer<GameObject>
    {
        public static readonly FrontFirst Instance = new();
        public int Compare(GameObject? a, GameObject? b) => a is null || b is null ? 0 : -RenderOrder.Compare(a, b);
    }
}
