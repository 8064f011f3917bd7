namespace Vellmoor.Engine;

/// <summary>
/// A pressable control: raises <see cref="onClick"/> when a press begins and ends on it, and tints its target graphic
/// for the normal, pressed and disabled looks. A button under a canvas group that is not interactable still takes the
/// press (nothing behind it receives it) but does not click and shows the disabled colour.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The colours multiplied over the target graphic's own colour in each state.</summary>
    public struct ColorBlock
    {
        public Color normalColor, pressedColor, disabledColor;
        public static ColorBlock Default => new()
        {
            normalColor = Color.white,
            pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
            disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        };
    }

    public enum Transition { None, ColorTint }

    public bool interactable = true;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.Default;
    /// <summary>The graphic tinted by the transition; the button's own graphic unless set.</summary>
    public Graphic? targetGraphic;
    public UiEvent onClick { get; } = new();

    /// <summary>Whether the mouse rests over the button (set by the event system; never on a touch screen).</summary>
    public bool isHovered { get; internal set; }

    private bool _pressed;

    /// <summary>Whether a click would act now: the button and every canvas group above it allow it.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.StateAt(gameObject).interactable;

    protected internal override void Awake()
    {
        targetGraphic ??= gameObject.GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        _pressed = false;
        isHovered = false;
        if (targetGraphic.Alive()) targetGraphic!.tint = Color.white;
    }

    public void OnPointerDown(PointerEventData e) { _pressed = true; ApplyTint(IsInteractable()); }
    public void OnPointerUp(PointerEventData e) { _pressed = false; ApplyTint(IsInteractable()); }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    /// <summary>Group interactability can change without notice, so the look is brought up to date every frame.</summary>
    protected internal override void LateUpdate() => ApplyTint(IsInteractable());

    private void ApplyTint(bool canAct)
    {
        if (targetGraphic == null || !targetGraphic.Alive()) return;
        if (transition != Transition.ColorTint) { targetGraphic.tint = Color.white; return; }
        targetGraphic.tint = !canAct ? colors.disabledColor : _pressed ? colors.pressedColor : colors.normalColor;
    }
}
