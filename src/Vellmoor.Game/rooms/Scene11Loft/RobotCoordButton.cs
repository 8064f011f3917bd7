using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>
/// A coordinate key on the robot. It takes taps only once the robot has power ("RobotButtonsActive"); a wrong key
/// scrambles the dials.
/// </summary>
public class RobotCoordButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string ButtonsActiveKey = "RobotButtonsActive";

    /// <summary>The pressed picture, taken from the key's own sprite when it first appears.</summary>
    public Sprite? startSprite;
    public AudioClip? onPressSound;
    public bool correctButton;
    public RobotGameStateController? robotController;

    private SpriteRenderer? _sr;
    private Collider2D? _collider;

    protected override void Awake()
    {
        robotController ??= transform.parent?.GetComponent<RobotGameStateController>();
        _collider = GetComponent<Collider2D>();
        _sr = GetComponent<SpriteRenderer>();
        if (_sr != null)
        {
            startSprite = _sr.sprite;
            _sr.sprite = null;
        }
    }

    protected override void Update()
    {
        if (_collider != null) _collider.enabled = Settings.GetInt(ButtonsActiveKey) != 0;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (_sr != null) _sr.sprite = startSprite;
        var source = GetComponent<AudioSource>();
        if (source != null && onPressSound != null)
        {
            source.clip = onPressSound;
            source.Play();
        }
        if (!correctButton) robotController?.RandomRotation?.Invoke();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_sr != null) _sr.sprite = null;
    }
}
