using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// A line the player character says about its object. Gated: at most twice per scene visit (except on the global
/// speaker), never within 3 seconds of the previous line, and once ever in this scene when <see cref="onlyOneTime"/>.
/// </summary>
public class DialogPhrase : Behaviour
{
    public const string GlobalSpeakerName = "GlobalScripts";
    public const float BlockSeconds = 3f;

    public string key = "";
    public bool onlyOneTime;
    public bool sayOnStart;
    public bool isAlreadySay;
    public int showCounter;
    public bool blockCounter;

    /// <summary>Settings key remembering that this object has spoken in the active scene.</summary>
    private string SaidKey => SceneManager.GetActiveScene().name + name;

    // Input is handled before the first frame's start step, so a tap in that frame already knows what was said.
    protected override void Awake() => isAlreadySay = Settings.GetInt(SaidKey) != 0;

    protected override void Start()
    {
        LocalizationController.Instance?.CheckScene();
        isAlreadySay = Settings.GetInt(SaidKey) != 0;
        if (sayOnStart) Say();
    }

    public void Say() => Say(always: false);

    /// <summary>
    /// Speaks the line; with <paramref name="always"/> it passes the gate (a line the player asked for, such as a
    /// hint, must show even right after another one) and still starts the pause for the lines after it.
    /// </summary>
    public void Say(bool always)
    {
        if (!always && (onlyOneTime && isAlreadySay || showCounter > 1 || blockCounter)) return;
        isAlreadySay = true;
        Settings.SetInt(SaidKey, 1);
        SimpleQuest.Instance?.Dialogs?.Say(key.Localize());
        if (name != GlobalSpeakerName) showCounter++;
        if (isActiveAndEnabled) StartRoutine(BlockRoutine());
    }

    private IEnumerator BlockRoutine()
    {
        blockCounter = true;
        yield return Wait.Seconds(BlockSeconds);
        blockCounter = false;
    }

    // The block lives with the routine: a deactivated object stops it, so clear the flag with it.
    protected override void OnDisable() => blockCounter = false;
}
