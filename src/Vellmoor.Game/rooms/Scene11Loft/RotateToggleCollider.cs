using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>An arrow beside a dial (two levels below it): turns the dial one step and clicks.</summary>
public class RotateToggleCollider : Behaviour, IPointerDownHandler
{
    public bool rightRotate;

    private ToggleButton? _dial;

    protected override void Awake() => _dial = transform.parent?.parent?.GetComponent<ToggleButton>();

    public void OnPointerDown(PointerEventData e)
    {
        if (_dial == null) return;
        if (rightRotate) _dial.RotateRight(); else _dial.RotateLeft();
        GetComponent<AudioSource>()?.Play();
    }
}
