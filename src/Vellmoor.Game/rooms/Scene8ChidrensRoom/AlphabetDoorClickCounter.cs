using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>The alphabet board: three taps on Q in a row open it; any other letter starts the count again.</summary>
public class AlphabetDoorClickCounter : Behaviour
{
    public const char OpeningLetter = 'Q';
    public const float PuffLifetime = 1f;

    public int needClicks = 3;
    public int clickCounter;
    public string AlphabetDoorCheckpoint = "AlphabetDoorOpen";
    /// <summary>Template of the puff shown at a tapped letter.</summary>
    public GameObject? smokeParticles;
    public GameObject? setActiveOnDisable;

    public event Action? onOpen;

    public void AddClick(char letter)
    {
        if (letter != OpeningLetter)
        {
            clickCounter = 0;
            return;
        }
        clickCounter++;
        if (clickCounter < needClicks) return;
        onOpen?.Invoke();
        SimpleQuest.Instance?.Checkpoints?.SetLocalSceneCheckpoint(AlphabetDoorCheckpoint, true);
        var parent = transform.parent;
        parent?.GetComponent<BlurController>()?.BlurControll();
        gameObject.SetActive(false);
        setActiveOnDisable?.SetActive(true);
    }
}
