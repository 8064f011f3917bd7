using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Makes an interface element draggable: it follows the finger on top of its siblings, lets presses through to
/// what lies under it (so a slot there can take the drop), and goes back to its place when let go.
/// </summary>
public class UIDragableElement : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Vector3 startPos;
    public int? startSiblingIndex;
    public CanvasGroup? cg;
    public Action onBeginDrag = delegate { };
    public Action OnEndDragging = delegate { };

    public bool IsDragging { get; private set; }

    /// <summary>Where the finger was at the last drag event (screen pixels).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>What was under the finger when it let go (an interface element before the room), if anything.</summary>
    public GameObject? ReleasedOver { get; private set; }

    protected override void Awake()
    {
        cg = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        cg.blocksRaycasts = true;
    }

    protected override void OnEnable() => RememberPlace();

    public void OnBeginDrag(PointerEventData e)
    {
        RememberPlace();
        PointerPosition = e.position;
        if (cg != null) cg.blocksRaycasts = false;
        transform.SetAsLastSibling();
        IsDragging = true;
        onBeginDrag();
    }

    public void OnDrag(PointerEventData e)
    {
        PointerPosition = e.position;
        transform.position = new Vector3(e.position.x, e.position.y, transform.position.z);
    }

    public void OnEndDrag(PointerEventData e)
    {
        PointerPosition = e.position;
        ReleasedOver = e.pointerCurrentRaycast;
        foreach (var before in GetComponents<IBeforeEndDrag>()) before.BeforeEndDrag();
        transform.localPosition = startPos;
        if (cg != null) cg.blocksRaycasts = true;
        if (startSiblingIndex is { } index) transform.SetSiblingIndex(index);
        IsDragging = false;
        OnEndDragging();
    }

    protected override void OnDisable()
    {
        // A slot hidden mid-drag (the panel rebuilt) must not stay lifted or see-through.
        transform.localPosition = startPos;
        if (cg != null) cg.blocksRaycasts = true;
        IsDragging = false;
    }

    private void RememberPlace()
    {
        startPos = transform.localPosition;
        startSiblingIndex = transform.GetSiblingIndex();
    }
}
