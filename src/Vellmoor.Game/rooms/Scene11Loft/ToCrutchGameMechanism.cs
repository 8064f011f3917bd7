using GlobalScripts;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>Opens the keypad by itself the first time its control appears in a visit.</summary>
public class ToCrutchGameMechanism : Behaviour
{
    protected override void Start() => PuzzleLinks.PressView(gameObject);
}
