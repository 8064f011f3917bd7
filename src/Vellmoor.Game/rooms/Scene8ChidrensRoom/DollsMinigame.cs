using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>
/// The doll shelf: its children are the slots, each slot's first child its doll. In the zoomed view the dolls can be
/// dragged onto one another; the shelf is solved when every slot holds its own doll.
/// </summary>
public class DollsMinigame : Behaviour
{
    public const string SoundObjectName = "Sound";
    public const float SoundLifetime = 3f;

    public string winDollsMinigameCheckpoint = "DollsMinigameWin";
    public bool isWin;
    /// <summary>The control that leaves the zoomed view.</summary>
    public GameObject? fromGameObject;
    /// <summary>The control that opens the zoomed view.</summary>
    public GameObject? toGameObject;
    public GameObject? standartPosition, zoomedPosition;
    public AudioClip? sound;

    public event Action? onWin;

    protected override void Start() => ChangeDollsPosition(fromGameObject);

    public void ChangeDollsPosition(GameObject? positionObject)
    {
        if (positionObject == null) return;
        bool zoomIn;
        if (positionObject == fromGameObject) zoomIn = false;
        else if (positionObject == toGameObject) zoomIn = true;
        else return;
        foreach (var slot in GetComponentsInChildren<DollSlot>(true))
        {
            if (zoomIn) slot.DollsZoomIn(); else slot.DollsZoomOut();
        }
        foreach (var doll in GetComponentsInChildren<DollDragController>(true))
        {
            var box = doll.GetComponent<BoxCollider2D>();
            if (box != null) box.enabled = zoomIn;
        }
    }

    public void CheckDolls()
    {
        isWin = GetComponentsInChildren<DollSlot>(true).All(s => s.IsCorrectDollInSlot());
        if (!isWin) return;
        onWin?.Invoke();
        var hints = AdditionalUIItemsController.Instance;
        if (hints.Alive())
        {
            hints!.ChangeHintState(false);
            hints.DeactivateButtons(Hints.Schedule);
        }
        PuzzleLinks.PlayTemporarySound(sound, SoundLifetime, SoundObjectName);
        SimpleQuest.Instance?.Checkpoints?.SetLocalSceneCheckpoint(winDollsMinigameCheckpoint, true);
    }
}
