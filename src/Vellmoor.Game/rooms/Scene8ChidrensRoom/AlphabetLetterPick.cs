using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>A letter of the alphabet board: a tap puffs chalk dust and counts on the board.</summary>
public class AlphabetLetterPick : Behaviour, IPointerDownHandler
{
    public char letter;

    public void OnPointerDown(PointerEventData e)
    {
        var board = GetComponentInParent<AlphabetDoorClickCounter>();
        if (board?.smokeParticles != null)
        {
            var puff = GameObject.Instantiate(board.smokeParticles, transform);
            puff.transform.position = transform.position;
            puff.SetActive(true);
            PuzzleLinks.RemoveAfter(puff, AlphabetDoorClickCounter.PuffLifetime);
        }
        board?.AddClick(letter);
    }
}
