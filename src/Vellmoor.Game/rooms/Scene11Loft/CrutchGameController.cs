using System.Collections;
using System.Globalization;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>
/// The lever keypad in the fuse box: digits are keyed one lever at a time, the check lever compares them with the
/// code, and the right code throws the switch, records it and returns to the room.
/// </summary>
public class CrutchGameController : Behaviour
{
    public const int CheckKey = 11;
    public const int ClearKey = 10;
    /// <summary>How far a stopped lever is moved out of sight, in world units.</summary>
    public const float HiddenLeverDrop = 100f;

    public string enteredNumbers = "";
    public string code = "";
    /// <summary>A key press is being processed; further presses are ignored.</summary>
    public bool buttonsBlocked;
    public GameObject? switchGOOn;
    public GameObject? switchGOOff;
    public GameObject? backButton;
    public GameObject? loftGO;
    public GameObject? crutchGame;
    public Action? onWin;
    public List<GameObject> buttons = new();

    // Keys must not take presses under an open hint dialog.
    protected override void OnEnable() => SetDialogCallbacks(ButtonsColliderDeactivate, ButtonsColliderActivate);

    protected override void OnDisable()
    {
        SetDialogCallbacks(null, null);
        StopCrutchAnimation();
    }

    /// <summary>Replaces both callback lists of the hint offer dialog; nothing when there is no dialog.</summary>
    private static void SetDialogCallbacks(AdsDialogWindow.VoidDelegate? onOpen, AdsDialogWindow.VoidDelegate? onClose)
    {
        var dialog = AdsDialogWindow.Instance;
        if (!dialog.Alive()) return;
        dialog!.onDialogOpen = onOpen;
        dialog.onDialogClose = onClose;
    }

    public void EnterNumber(int number)
    {
        enteredNumbers += number.ToString(CultureInfo.InvariantCulture);
        var back = backButton != null ? backButton.GetComponent<OnClickSetActiveObjects>() : null;
        if (back != null) back.OnPress = StopCrutchAnimation;
    }

    public void CheckCode()
    {
        if (enteredNumbers == code)
        {
            onWin?.Invoke();
            StartRoutine(Success());
        }
        enteredNumbers = "";
    }

    public void RefreshCode() => enteredNumbers = "";

    private IEnumerator Success()
    {
        switchGOOn?.SetActive(true);
        switchGOOff?.SetActive(false);
        yield return Wait.Seconds(1f);
        GetComponent<LocalSceneCheckpointChangeObject>()?.ChangeChekpoint();
        loftGO?.SetActive(true);
        crutchGame?.SetActive(false);
        ComponentLinks.SetAdsBlockCounter(false);
    }

    /// <summary>Stops every lever and moves it out of sight until its animation plays again; keys accept presses.</summary>
    public void StopCrutchAnimation()
    {
        foreach (var b in buttons)
        {
            if (!b.Alive() || b.transform.childCount == 0) continue;
            var lever = b.transform.GetChild(0);
            lever.GetComponent<Animation>()?.Stop();
            lever.position += new Vector3(0, -HiddenLeverDrop, 0);
        }
        buttonsBlocked = false;
    }

    public void ButtonsColliderActivate() => SetColliders(true);
    public void ButtonsColliderDeactivate() => SetColliders(false);

    private void SetColliders(bool on)
    {
        foreach (var b in buttons)
        {
            var c = b.Alive() ? b.GetComponent<BoxCollider2D>() : null;
            if (c != null) c.enabled = on;
        }
    }
}
