using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The room's hint button: placed near the top right corner of the view, tapped to show the hint of the room's
/// current state. A hint is free when this very state was shown since the application started or when the
/// room's free flag in the offer dialog is set; otherwise the dialog offers it for a rewarded video.
/// <para>
/// Start order: a room's change controller reads the state from its hint component and reaches it through
/// <see cref="Instance"/>, so the component must have loaded its state and registered first. The engine does not
/// order the first frames of two components on one object, so every controller calls
/// <see cref="EnsureInitialised"/> on the component of its <c>hintButton</c> object before its own start steps.
/// The component runs its room steps at most once: from its creation step (rooms that read the state when
/// created) or its first frame, whichever comes first, or from that call.
/// </para>
/// </summary>
public class HintButton : Behaviour, IPointerDownHandler
{
    public const float ViewportX = 0.93f;
    public const float ViewportY = 0.89f;
    public const float Depth = 5f;
    public const float PlacedScale = 0.8f;
    public const string NoDialogLog = "HintButton - no hint dialog to offer the hint";

    /// <summary>Every (room number, state) whose hint was shown in this run; never stored, emptied when the run's offer dialog is created.</summary>
    public static readonly HashSet<(int, int)> freeHints = new();

    /// <summary>The hint button that started most recently.</summary>
    public static HintButton? Instance;

    /// <summary>The room's hint state.</summary>
    public int hintSubnumber;
    /// <summary>The room's number: its index in the dialog's free flags.</summary>
    public int hintGlobalNumber;
    /// <summary>Result of the free test of the latest tap.</summary>
    public bool freeHint;

    private bool _roomInitialised;

    /// <summary>Runs the room's own start steps once; safe to call any number of times.</summary>
    public void EnsureInitialised()
    {
        if (_roomInitialised || IsDestroyed) return;
        _roomInitialised = true;
        InitialiseRoom();
    }

    /// <summary>The room's start steps (state load, placement); see the class comment for when they run.</summary>
    protected virtual void InitialiseRoom() { }

    /// <summary>The first-frame step: rooms that initialise on their first frame override it.</summary>
    protected override void Start() => PlaceAndRegister();

    /// <summary>Moves the button to its corner of the main camera's view, scales it and registers it.</summary>
    public virtual void PlaceAndRegister()
    {
        Place();
        transform.localScale = new Vector3(PlacedScale, PlacedScale, PlacedScale);
        Instance = this;
    }

    private float _placedAspect = -1f;

    private void Place()
    {
        var cam = Camera.main;
        if (cam == null) return;
        _placedAspect = cam.aspect;
        transform.position = cam.ViewportToWorldPoint(new Vector3(ViewportX, ViewportY, Depth));
    }

    /// <summary>A window that changes shape moves the view's corner: the button follows it.</summary>
    protected override void LateUpdate()
    {
        if (_placedAspect < 0) return;
        var cam = Camera.main;
        if (cam != null && MathF.Abs(cam.aspect - _placedAspect) > 0.001f) Place();
    }

    public void OnPointerDown(PointerEventData e) => Tap();

    /// <summary>The free test, then the offer: a free hint shows at once, another asks for a video.</summary>
    public void Tap()
    {
        freeHint = freeHints.Contains((hintGlobalNumber, hintSubnumber));
        var dialog = AdsDialogWindow.Instance;
        if (!dialog.Alive())
        {
            Log.Warning(NoDialogLog);
            return;
        }
        dialog!.showRewardDelegate = ShowHint;
        dialog.OpenDialogWindow(hintGlobalNumber, freeHint);
    }

    /// <summary>Records the shown pair. Rooms override it, call this first, then show their state's hint.</summary>
    public virtual void ShowHint() => freeHints.Add((hintGlobalNumber, hintSubnumber));

    /// <summary>Forgets the registered button (a fresh run in the same process keeps the shown pairs).</summary>
    internal static void ResetStatics() => Instance = null;
}
