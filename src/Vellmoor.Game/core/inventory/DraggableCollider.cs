using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// A room object the player drags about (puzzle pieces): drawn on top while held, always back home on release,
/// and its puzzle listeners decide from the finger's position what the drop meant.
/// </summary>
public class DraggableCollider : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const int TopSortingOrder = 32767;
    public const float FingerDepth = 10f;

    public Vector3 offset;
    public Vector3 startPosition;
    public SpriteRenderer? sr;
    public int sortingOrder;
    /// <summary>
    /// Until Start stores the home, startPosition is zero, and OnDisable would send the object to
    /// the world origin.
    /// </summary>
    public bool startPosDetermined;

    private bool _held;
    private Vector2 _finger, _fingerBefore;
    private int _fingerFrame = -1;

    /// <summary>Where the finger was let go (screen pixels).</summary>
    public Vector2 ReleasePosition { get; private set; }

    /// <summary>
    /// Where the finger held the object in the last frame drawn before the release (screen pixels): what the
    /// player saw the object over when letting go. A pointer read once a frame can report a release together
    /// with a move that came after it (a quick flick on to the next thing), so this and the release point differ.
    /// </summary>
    public Vector2 LastShownPosition { get; private set; }

    protected override void Start()
    {
        startPosition = transform.position;
        startPosDetermined = true;
    }

    public void OnPointerDown(PointerEventData e)
    {
        sr ??= GetComponent<SpriteRenderer>();
        if (sr != null)
        {
            sortingOrder = sr.sortingOrder;
            sr.sortingOrder = TopSortingOrder;
        }
        _held = true;
        _finger = _fingerBefore = e.position;
        _fingerFrame = Time.frameCount;
        offset = transform.position - FingerWorldPoint(e.position);
        foreach (var listener in GetComponents<IBeginColliderDrag>()) listener.OnBeginColliderDrag();
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_held) return;
        if (Time.frameCount != _fingerFrame) (_fingerBefore, _fingerFrame) = (_finger, Time.frameCount);
        _finger = e.position;
        transform.position = FingerWorldPoint(e.position) + offset;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!_held) return;
        _held = false;
        ReleasePosition = e.position;
        // A move reported in the release frame itself was never drawn: the frame before it is what was seen.
        LastShownPosition = _fingerFrame == Time.frameCount ? _fingerBefore : _finger;
        if (sr != null) sr.sortingOrder = sortingOrder;
        transform.position = startPosition;
        foreach (var listener in GetComponents<IEndColliderDrag>()) listener.OnEndColliderDrag();
    }

    protected override void OnDisable()
    {
        if (!startPosDetermined) return;
        transform.position = startPosition;
        if (_held && sr != null) sr.sortingOrder = sortingOrder;
        // Disabling ends the hold without calling the end listeners, and a later release returns
        // early.
        _held = false;
    }

    /// <summary>
    /// With no main camera this yields zero for press and drag alike, so the object stays put.
    /// </summary>
    private static Vector3 FingerWorldPoint(Vector2 screen) =>
        Camera.main?.ScreenToWorldPoint(new Vector3(screen.x, screen.y, FingerDepth)) ?? Vector3.zero;
}
