using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Takes presses and does nothing with them, so handlers further up its hierarchy never hear them.</summary>
public class BlockRaycast : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData e) { }
}
