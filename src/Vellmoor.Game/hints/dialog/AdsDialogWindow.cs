using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The hint offer dialog, one for the whole run. A free hint shows at once; otherwise the dialog asks whether to
/// watch a rewarded video, and the ads flow calls <see cref="ShowHint"/> once the reward is earned. It keeps the
/// rooms' free flags, and shows a loading form with a progress bar and a no-connection form for the ads flow.
/// </summary>
public sealed class AdsDialogWindow : Behaviour
{
    public delegate void VoidDelegate();

    public const string AppearClip = "DialogAppear";
    public const string DisappearClip = "DialogDisappear";
    public const string HintTextKey = "HintText";
    public const string NoInternetKey = "NoInternet";
    public const string BadRoomNumberLog = "AdsDialogWindow - room number {0} is outside the free flags";

    public static AdsDialogWindow? Instance { get; private set; }

    /// <summary>The free flag of each room, by room number: one per scene of the build, all false at start.</summary>
    public bool[] allowedHints = Array.Empty<bool>();
    /// <summary>The room number the dialog was last opened for.</summary>
    public int activeHintNumber;
    /// <summary>Shows the pending hint; the hint button sets it at every tap.</summary>
    public VoidDelegate? showRewardDelegate;

    public VoidDelegate? onDialogOpen;
    public VoidDelegate? onDialogClose;
    public VoidDelegate? yesButtonPressed;
    public VoidDelegate? noButtonPressed;
    public VoidDelegate? okButtonPressed;

    public GameObject? dialogYesButton;
    public GameObject? dialogNoButton;
    public GameObject? dialogOKButton;
    public Text? dialogText;
    /// <summary>The progress bar; its parent is the loading form.</summary>
    public Image? loadingProgressImage;
    public Animation? anim;
    public Routine? loadingFormCoroutine;

    protected override void Awake()
    {
        if (Instance.Alive() && !ReferenceEquals(Instance, this))
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        // Made here rather than on the first frame, so a room that starts in the same frame can set its flag.
        allowedHints = new bool[SceneManager.sceneCountInBuildSettings];
        // The run's dialog is new, so is the run: hints shown in an earlier run in this process (headless runs
        // one after another) are not free in this one.
        HintButton.freeHints.Clear();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        anim = GetComponent<Animation>();
        LoadingForm?.SetActive(false);
        yesButtonPressed += ShowAds;
        noButtonPressed += CloseDialogWindow;
        okButtonPressed += CloseDialogWindow;
    }

    private GameObject? LoadingForm => loadingProgressImage != null ? loadingProgressImage.transform.parent?.gameObject : null;

    /// <summary>Sets a room's free flag; false when the number is outside the table.</summary>
    public bool SetAllowed(int hintNumber, bool value)
    {
        if (hintNumber < 0 || hintNumber >= allowedHints.Length) return false;
        allowedHints[hintNumber] = value;
        return true;
    }

    public bool IsAllowed(int hintNumber) => hintNumber >= 0 && hintNumber < allowedHints.Length && allowedHints[hintNumber];

    /// <summary>A hint button's tap: a free hint shows at once, another opens the question.</summary>
    public void OpenDialogWindow(int hintNumber, bool freeHint)
    {
        activeHintNumber = hintNumber;
        if (hintNumber < 0 || hintNumber >= allowedHints.Length)
        {
            Log.Error(string.Format(BadRoomNumberLog, hintNumber));
            return;
        }
        if (freeHint) allowedHints[hintNumber] = true;
        var free = allowedHints[hintNumber];
        if (free) showRewardDelegate?.Invoke();
        else
        {
            ShowQuestionForm();
            PlayClip(AppearClip);
        }
        onDialogOpen?.Invoke();
        // No dialog appeared, so none will close: release whoever paused when it opened.
        if (free) onDialogClose?.Invoke();
    }

    /// <summary>Shows the pending hint, then marks its room free (after the room's own flag changes).</summary>
    public void ShowHint()
    {
        if (showRewardDelegate == null) return;
        showRewardDelegate();
        SetAllowed(activeHintNumber, true);
    }

    public void CloseDialogWindow()
    {
        onDialogClose?.Invoke();
        PlayClip(DisappearClip);
    }

    public void YesButton() => yesButtonPressed?.Invoke();
    public void NoButton() => noButtonPressed?.Invoke();
    public void OKButton() => okButtonPressed?.Invoke();

    /// <summary>The dialog's own Yes entry; the video itself is started by the ads flow on the same press.</summary>
    public void ShowAds() { }

    public void ShowQuestionForm()
    {
        SetShown(dialogYesButton, true);
        SetShown(dialogNoButton, true);
        SetShown(dialogOKButton, false);
        LoadingForm?.SetActive(false);
        if (dialogText != null)
        {
            dialogText.gameObject.SetActive(true);
            dialogText.text = HintTextKey.Localize();
        }
    }

    public void ShowAdsLoadingForm(float loadingTime)
    {
        SetShown(dialogYesButton, false);
        SetShown(dialogNoButton, false);
        SetShown(dialogOKButton, false);
        LoadingForm?.SetActive(true);
        dialogText?.gameObject.SetActive(false);
        if (loadingFormCoroutine != null) StopRoutine(loadingFormCoroutine);
        loadingFormCoroutine = null;
        if (!isActiveAndEnabled) return;
        var routine = StartRoutine(Progress(loadingTime));
        if (!routine.IsDone) loadingFormCoroutine = routine;
    }

    public void ShowNoInternetForm()
    {
        SetShown(dialogYesButton, true);
        SetShown(dialogNoButton, true);
        SetShown(dialogOKButton, false);
        LoadingForm?.SetActive(false);
        if (dialogText != null) dialogText.text = NoInternetKey.Localize();
    }

    // Real time, so a game paused under the dialog still fills the bar.
    private IEnumerator Progress(float loadingTime)
    {
        var elapsed = 0f;
        SetFill(loadingTime > 0 ? 0 : 1);
        while (elapsed < loadingTime)
        {
            yield return null;
            elapsed = Math.Min(elapsed + Time.unscaledDeltaTime, loadingTime);
            SetFill(elapsed / loadingTime);
        }
        loadingFormCoroutine = null;
    }

    private void SetFill(float amount)
    {
        if (loadingProgressImage != null) loadingProgressImage.fillAmount = amount;
    }

    protected override void OnDisable()
    {
        if (loadingFormCoroutine != null) StopRoutine(loadingFormCoroutine);
        loadingFormCoroutine = null;
    }

    private void PlayClip(string clipName)
    {
        if (anim == null) return;
        var clip = anim.GetClip(clipName);
        if (clip == null)
        {
            anim.Play(clipName); // logs the missing clip
            return;
        }
        anim.clip = clip;
        anim.Play(clipName);
    }

    private static void SetShown(GameObject? go, bool shown)
    {
        if (go.Alive()) go!.SetActive(shown);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
