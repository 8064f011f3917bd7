using Vellmoor.Engine;

namespace Scene7Corridor;

/// <summary>The central stone of the stone book: a press tests the rings.</summary>
public class BookCenterButton : Behaviour, IPointerDownHandler
{
    public delegate void EmptyDelegate();

    public EmptyDelegate? onPress;

    public void OnPointerDown(PointerEventData e) => onPress?.Invoke();
}
