using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>The cradle hook: clears the number dialled so far.</summary>
public class RefreshPedal : Behaviour, IPointerDownHandler
{
    public TelephoneCircleMover? circleController;
    public GameObject? zoomer;

    public void OnPointerDown(PointerEventData e)
    {
        circleController?.RefreshNumber();
        zoomer?.SetActive(true);
    }
}
