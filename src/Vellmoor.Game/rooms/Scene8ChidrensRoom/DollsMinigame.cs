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
    /// <summary>The paper hint button of the dolls' timetable (Hints.Schedule).</summary>
    public const int ScheduleHint = 1;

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
        var hints = PuzzleLinks.InstanceOf(PuzzleLinks.PaperHintsType);
        PuzzleLinks.Call(hints, "ChangeHintState", false);
        DeactivateScheduleHint(hints);
        PuzzleLinks.PlayTemporarySound(sound, SoundLifetime, SoundObjectName);
        SimpleQuest.Instance?.Checkpoints?.SetLocalSceneCheckpoint(winDollsMinigameCheckpoint, true);
    }

    private static void DeactivateScheduleHint(object? hints)
    {
        if (hints == null) return;
        // The paper hint kinds are an enumeration of the hints framework; pass the value by its number.
        var m = hints.GetType().GetMethods().FirstOrDefault(x => x.Name == "DeactivateButtons" && x.GetParameters().Length == 1);
        if (m == null) { PuzzleLinks.Call(hints, "DeactivateButtons", ScheduleHint); return; }
        var p = m.GetParameters()[0].ParameterType;
        m.Invoke(hints, new[] { p.IsEnum ? Enum.ToObject(p, ScheduleHint) : Convert.ChangeType(ScheduleHint, p) });
    }
}
