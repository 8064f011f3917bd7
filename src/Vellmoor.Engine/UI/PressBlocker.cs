namespace Vellmoor.Engine;

/// <summary>
/// Takes every press that reaches its element so nothing behind it gets one (a modal backdrop); raises
/// <see cref="onPress"/> for shells that close a dialog on a tap outside it.
/// </summary>
public class PressBlocker : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public UiEvent onPress { get; } = new();

    public void OnPointerDown(PointerEventData e)
    {
        e.Use();
        onPress.Invoke();
    }

    public void OnPointerClick(PointerEventData e) => e.Use();
}
