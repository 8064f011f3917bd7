using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>
/// One robot dial: carries the wrench or not, and turns in steps of 36° when its arrows are tapped. Its picture
/// closes half of the remaining gap to the target angle every frame.
/// </summary>
public class ToggleButton : Behaviour, IPointerDownHandler
{
    public const string WrenchActiveClip = "WrenchAnimActive";
    public const string WrenchDeactiveClip = "WrenchAnimDeactive";
    public const float StepAngle = 36f;

    /// <summary>Shared draw for the random scramble; tests seed it.</summary>
    internal static Random dice = new();

    public bool wrenchActive;
    public float currentAngle;
    public float targetAngle;
    public Animation? wrenchAnim;
    public GameObject? wrench;
    /// <summary>The number shown, 1 to 10.</summary>
    public int currentNumber = 1;
    public RobotGameStateController? robotController;

    private BoxCollider2D? _collider;

    protected override void Awake()
    {
        robotController = transform.parent?.GetComponent<RobotGameStateController>();
        if (transform.childCount > 0)
        {
            var first = transform.GetChild(0).gameObject;
            wrenchAnim ??= first.GetComponent<Animation>();
            wrench ??= first;
        }
        _collider = GetComponent<BoxCollider2D>();
        currentAngle = targetAngle = transform.localEulerAngles.z;
        if (robotController != null)
        {
            robotController.SwitchOnOther += ActivateCollider;
            robotController.RandomRotation += RotateRandom;
        }
    }

    protected override void OnDestroy()
    {
        if (robotController == null) return;
        robotController.SwitchOnOther -= ActivateCollider;
        robotController.RandomRotation -= RotateRandom;
    }

    public void OnPointerDown(PointerEventData e) => Press();

    /// <summary>A tap on the dial: the wrench goes on when no dial has it, else it moves (or comes off this dial).</summary>
    public void Press()
    {
        if (robotController == null) return;
        if (!robotController.activeToogle.Alive()) TooglePressLogic();
        else robotController.SwitchWrenchTarget(this);
    }

    public void TooglePressLogic()
    {
        if (!wrenchActive)
        {
            wrench?.SetActive(true);
            SelectClip(WrenchActiveClip);
            wrenchActive = true;
            if (robotController != null) robotController.activeToogle = gameObject;
            wrenchAnim?.Play();
            return;
        }
        SelectClip(WrenchDeactiveClip);
        wrenchActive = false;
        robotController?.SwitchOnOther?.Invoke();
        wrenchAnim?.Play();
        StartRoutine(HideWrenchWhenStopped());
    }

    private void SelectClip(string clipName)
    {
        if (wrenchAnim == null) return;
        var c = wrenchAnim.GetClip(clipName);
        if (c != null) wrenchAnim.clip = c;
        else Log.Warning(string.Format(Animation.UnknownClipLog, clipName, wrenchAnim.gameObject.name));
    }

    private IEnumerator HideWrenchWhenStopped()
    {
        while (AnimationWait.Playing(wrenchAnim)) yield return null;
        // The wrench may have come back on while it was leaving.
        if (!wrenchActive) wrench?.SetActive(false);
    }

    public void RotateLeft()
    {
        targetAngle = transform.localEulerAngles.z + StepAngle;
        currentNumber = currentNumber <= 1 ? 10 : currentNumber - 1;
        robotController?.CheckState();
    }

    public void RotateRight()
    {
        targetAngle = transform.localEulerAngles.z - StepAngle;
        currentNumber = currentNumber >= 10 ? 1 : currentNumber + 1;
        robotController?.CheckState();
    }

    /// <summary>Turns left by 0 to 3 steps; no check follows.</summary>
    public void RotateRandom()
    {
        var k = dice.Next(0, 4);
        targetAngle = transform.localEulerAngles.z + StepAngle * k;
        currentNumber -= k;
        if (currentNumber < 1) currentNumber += 10;
    }

    public void ActivateCollider() { if (_collider != null) _collider.enabled = true; }
    public void DeactivateCollider() { if (_collider != null) _collider.enabled = false; }

    protected override void Update()
    {
        currentAngle = transform.localEulerAngles.z;
        // Halfway along the shorter arc between the present and the wanted rotation.
        var z = currentAngle + Mathf.DeltaAngle(currentAngle, targetAngle) * 0.5f;
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.x, e.y, Mathf.Repeat360(z));
    }
}
