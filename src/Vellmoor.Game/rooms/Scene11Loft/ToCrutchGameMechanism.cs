using GlobalScripts;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>
/// Opens the keypad by itself the first time its control appears in a visit, as a tap on the control would: the
/// keypad is a tap-heavy puzzle, so its opening also holds the interstitial's tap count, as the control's own
/// puzzle marker does for a real tap (the keypad's success lets it run again).
/// </summary>
public class ToCrutchGameMechanism : Behaviour
{
    protected override void Start()
    {
        if (!PuzzleLinks.PressView(gameObject)) return;
        GetComponent<DisablingAdsInPuzzles>()?.OnPointerDown(new PointerEventData { pointerPress = gameObject });
    }
}
