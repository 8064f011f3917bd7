using GlobalScripts;
using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>
/// The sink: reads every touch itself (two fingers hold the two handles) and is solved once both handles stand at
/// full turn at the same moment.
/// </summary>
public class SinkController : Behaviour
{
    /// <summary>The live sink; the knobs write through it.</summary>
    public static SinkController? Instance;

    public bool[] turnedKnobFinished = new bool[2];
    public bool keyAvailable;
    public LayerMask touchInputMask = Physics2D.DefaultRaycastLayers;
    public Action? onWin;

    protected override void Awake()
    {
        if (!Instance.Alive()) Instance = this;
        turnedKnobFinished = new bool[2];
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        if (!keyAvailable) InputNeeds.NeedSecondTouch();
        var cam = Camera.main;
        if (cam != null)
        {
            for (var i = 0; i < Input.touchCount; i++)
            {
                var touch = Input.GetTouch(i);
                var p = (Vector2)cam.ScreenToWorldPlane(touch.position);
                var hit = Physics2D.Raycast(p, p, 1f, touchInputMask);
                var knob = hit ? hit.collider!.GetComponent<Knob>() : null;
                if (knob == null) continue;
                if (touch.phase == TouchPhase.Began) knob.KnobPressed();
                else if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) knob.KnobUnpressed();
            }
        }
        if (turnedKnobFinished[(int)Knobs.Left] && turnedKnobFinished[(int)Knobs.Right] && !keyAvailable)
        {
            onWin?.Invoke();
            keyAvailable = true;
            GetComponent<LocalSceneCheckpointChangeObject>()?.ChangeChekpoint();
        }
    }
}
