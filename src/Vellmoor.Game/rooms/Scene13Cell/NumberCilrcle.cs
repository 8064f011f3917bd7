using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>
/// A finger hole of the dial. Dragged, it turns the dial clockwise after the finger; it is let go at the finger stop,
/// on either rim of the ring of holes, or when the finger is lifted.
/// </summary>
public class NumberCilrcle : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string HoleTag = "NumberCircle";
    public const string ExternalRimName = "ExternalCircle", InternalRimName = "InternalCircle";
    /// <summary>Dial angles strictly between these are the finger stop.</summary>
    public const float StopFrom = 10f, StopTo = 30f;
    /// <summary>Below this dial angle an anticlockwise pull puts the dial back where the touch found it.</summary>
    public const float RestBand = 10f;

    public bool active;
    public Vector3 startPosition;
    public Vector3 startRotation;
    public Vector3 startLocalPos;
    public int number;
    public GameObject? zoomer;

    private TelephoneCircleMover? _dial;
    private Collider2D? _collider;
    private int _pointerId;
    private static readonly List<Collider2D> Hits = new();

    protected override void Awake()
    {
        _dial = transform.parent?.GetComponent<TelephoneCircleMover>();
        _collider = GetComponent<Collider2D>();
    }

    protected override void Start()
    {
        var off = transform.position - (_dial?.transform.position ?? Vector3.zero);
        startPosition = new Vector3(off.x, off.y, 0);
        startLocalPos = transform.localPosition;
        // Run the release once without hiding the glow, so the dial's sound plays once when the telephone first shows.
        Release(hideZoomer: false);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (_dial == null) return;
        startRotation = _dial.transform.localEulerAngles;
        if (_collider != null) _collider.enabled = false;
        _pointerId = e.pointerId;
        active = true;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (active) Release(hideZoomer: true);
    }

    protected override void Update()
    {
        if (!active || _dial == null) return;
        var cam = Camera.main;
        if (cam == null || !Input.TryGetTouchById(_pointerId, out var touch)) return;
        var w = cam.ScreenToWorldPlane(touch.position);
        transform.position = new Vector3(w.x, w.y, 0);

        var centre = _dial.transform.position;
        var offset = new Vector2(transform.position.x - centre.x, transform.position.y - centre.y);
        var a = Vector2.SignedAngle(startPosition, offset);
        var d = _dial.Angle;
        if (a + d > 0 && d < RestBand) _dial.transform.localEulerAngles = startRotation;
        else _dial.transform.localEulerAngles = new Vector3(startRotation.x, startRotation.y, startRotation.z + a);

        var now = _dial.Angle;
        if (now > StopFrom && now < StopTo)
        {
            Release(hideZoomer: true);
            return;
        }
        Physics2D.OverlapPointAll(w, Hits);
        foreach (var c in Hits)
        {
            if (c.gameObject.name is not (ExternalRimName or InternalRimName)) continue;
            Release(hideZoomer: true);
            break;
        }
        Hits.Clear();
    }

    private void Release(bool hideZoomer)
    {
        if (_collider != null) _collider.enabled = true;
        transform.localPosition = startLocalPos;
        if (_dial != null)
        {
            _dial.numberEntered = true;
            _dial.GetComponent<AudioSource>()?.Play();
        }
        if (hideZoomer) zoomer?.SetActive(false);
        active = false;
    }
}
