using Vellmoor.Engine;

namespace Scene6Basement;

/// <summary>The lock's shackle button: a tap tries the lock.</summary>
public class OpenButton : Behaviour, IPointerDownHandler
{
    public Lock371? lock371;

    public void OnPointerDown(PointerEventData e) => lock371?.OpenPress();
}
