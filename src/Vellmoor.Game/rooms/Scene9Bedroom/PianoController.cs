using Vellmoor.Engine;

namespace Scene9Bedroom;

/// <summary>
/// The piano close-up: keeps the notes played so far while they still fit the tune; a note that doesn't fit starts
/// the entry again (a 'b' counts as a new first note). The whole tune starts the win routine.
/// </summary>
public class PianoController : Behaviour
{
    public const char RestartNote = 'b';

    public string targetString = "badfc";
    public string currentString = "";
    public GameObject? pianoWinController;
    /// <summary>The control that leaves the piano close-up.</summary>
    public GameObject? exitObject;

    public event Action? onWin;

    public void CheckState(char noteLetter)
    {
        currentString += noteLetter;
        if (!targetString.Contains(currentString, StringComparison.Ordinal))
            currentString = noteLetter == RestartNote ? RestartNote.ToString() : "";
        if (currentString != targetString) return;
        onWin?.Invoke();
        pianoWinController?.GetComponent<PianoGameWinProcessController>()?.StartWinProcess();
    }
}
