using Vellmoor.Engine;

namespace Scene9Bedroom;

/// <summary>A piano key: sounds its note and hands the letter to the piano.</summary>
public class PianoButton : Behaviour, IPointerDownHandler
{
    public char noteLetter;

    public void OnPointerDown(PointerEventData e)
    {
        GetComponent<AudioSource>()?.Play();
        transform.parent?.GetComponent<PianoController>()?.CheckState(noteLetter);
    }
}
