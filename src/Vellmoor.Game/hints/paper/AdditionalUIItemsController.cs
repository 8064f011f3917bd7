using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The paper-hint panel: one button per paper (position = <see cref="Hints"/> value), shown once that paper was
/// picked and remembered under "HintButton" + digit. Pressing a button shows its paper over the room; pressing
/// it again closes it, pressing another switches papers.
/// </summary>
public sealed class AdditionalUIItemsController : Behaviour
{
    /// <summary>Button object names the rooms test for.</summary>
    public const string MatchesGameHintButton = "MatchesGameHintButton";
    public const string ChildrenRoomHintButton = "ChildrenRoomHintButton";
    public const string CarHintButton = "CarHintButton";
    public const string MissingButtonLog = "AdditionalUIItemsController - no paper button at position {0}";

    public static AdditionalUIItemsController? Instance { get; private set; }

    public List<GameObject?> hintButtons = new();
    /// <summary>The paper image chosen last, or none.</summary>
    public GameObject? activeHint;
    public bool hintIsShowing;

    public Action? OnHintOpen;
    public Action? OnHintClose;

    private static readonly Hints[] AllHints = Enum.GetValues<Hints>();

    protected override void Awake()
    {
        if (!Instance.Alive()) Instance = this;
    }

    protected override void Start()
    {
        // Other buttons keep the visibility the scene gave them.
        foreach (var hint in AllHints)
            if (Settings.GetInt(HintKeys.PaperButton(hint)) == 1) Button(hint)?.SetActive(true);
    }

    public void ActivateButtons(Hints hint)
    {
        Button(hint)?.SetActive(true);
        Settings.SetInt(HintKeys.PaperButton(hint), 1);
    }

    public void DeactivateButtons(Hints hint)
    {
        Button(hint)?.SetActive(false);
        Settings.SetInt(HintKeys.PaperButton(hint), 0);
    }

    public void DeactivateAllHints()
    {
        foreach (var hint in AllHints) DeactivateButtons(hint);
    }

    /// <summary>A paper button's press: closes the open paper, then opens this one unless it was the open one.</summary>
    public void OnHintButtonPress(GameObject? hint)
    {
        var same = false;
        if (hintIsShowing)
        {
            ChangeHintState(false);
            same = ReferenceEquals(activeHint, hint);
        }
        if (same)
        {
            activeHint = null;
            OnHintClose?.Invoke();
            return;
        }
        activeHint = hint;
        ChangeHintState(true);
        OnHintOpen?.Invoke();
    }

    public void ChangeHintState(bool needToActivate)
    {
        if (activeHint == null) return;
        if (activeHint.Alive()) activeHint.SetActive(needToActivate);
        hintIsShowing = needToActivate;
    }

    /// <summary>Whether the button at a position exists under that name and is shown (how rooms know a paper is held).</summary>
    public bool HasShownButton(Hints position, string buttonName)
    {
        var b = (int)position < hintButtons.Count ? hintButtons[(int)position] : null;
        return b.Alive() && b!.name == buttonName && b.activeSelf;
    }

    private GameObject? Button(Hints hint)
    {
        var i = (int)hint;
        if (i >= 0 && i < hintButtons.Count && hintButtons[i].Alive()) return hintButtons[i];
        Log.Warning(string.Format(MissingButtonLog, i));
        return null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
