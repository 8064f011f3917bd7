using System.Collections;
using System.Globalization;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>
/// The rotary dial. After a finger hole is let go the dial runs back to rest; the first hole to reach the pick point
/// on the way is the digit dialled. The right number opens the cell.
/// </summary>
public class TelephoneCircleMover : Behaviour
{
    public const float RunBackStep = 4f;
    /// <summary>Above this angle the dial counts as home.</summary>
    public const float HomeAngle = 350f;
    public const float FinishDelay = 1f;

    /// <summary>The dial of the current scene; the cell's hint dials the number through it.</summary>
    public static TelephoneCircleMover? instance;

    public bool numberEntered;
    public GameObject? zoomer;
    public int pickedNumber = -1;
    public string totalNumber = "";
    public string targetNumber = "";
    public GameObject? cellBack;
    public GameObject? telephoneParent;
    public GameObject? doorProcessObject;
    public GameObject?[] setActiveObjects = Array.Empty<GameObject?>();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The dial's angle about the view axis, 0 to 360.</summary>
    public float Angle => Mathf.Repeat360(transform.localEulerAngles.z);

    protected override void Update()
    {
        if (!numberEntered) return;
        var d = Angle;
        if (d > 0 && d < HomeAngle)
        {
            SetAngle(d + RunBackStep);
            return;
        }
        SetAngle(0);
        numberEntered = false;
        if (pickedNumber != -1)
        {
            zoomer?.SetActive(false);
            totalNumber += pickedNumber.ToString(CultureInfo.InvariantCulture);
            SimpleQuest.Instance?.Dialogs?.Say(totalNumber);
            if (totalNumber == targetNumber) Win();
        }
        pickedNumber = -1;
    }

    /// <summary>Removes the controls that lead away and opens the cell.</summary>
    public void Win()
    {
        foreach (var go in setActiveObjects)
            if (go.Alive()) GameObject.Destroy(go);
        StartRoutine(Finish());
    }

    public void RefreshNumber() => totalNumber = "";

    private IEnumerator Finish()
    {
        yield return Wait.Seconds(FinishDelay);
        doorProcessObject?.SetActive(true);
        cellBack?.SetActive(true);
        telephoneParent?.SetActive(false);
    }

    internal void SetAngle(float z)
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.x, e.y, Mathf.Repeat360(z));
    }
}
