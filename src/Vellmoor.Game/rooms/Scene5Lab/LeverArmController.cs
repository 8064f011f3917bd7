/*
 * Turns a tap on the lever into one call of the machine's React and plays the swing as a routine.
 * The collider is off during the swing, so a second tap cannot start another. The routine restores
 * the collider at its end, or StopAnimCoroutine does so when the exit is pressed first.
 */
using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>The machine's lever: a tap pulls it, the machine reacts, and the lever swings back over a second.</summary>
public class LeverArmController : Behaviour, IPointerDownHandler
{
    public const float HoldTime = 1f, ReturnTime = 1f;

    public Collider2D? collider2d;
    public ChemicalMachine? machine;
    public float maxZAngle = -15f;
    public GameObject? exitObject;
    public Routine? stickAnimCoroutine;

    /// <summary>
    /// Reads exitObject once, so it must be assigned before the lever first wakes.
    /// </summary>
    protected override void Awake()
    {
        collider2d ??= GetComponent<Collider2D>();
        machine ??= GetComponentInParent<ChemicalMachine>(includeInactive: true);
        // Leaving the close-up mid-swing puts the lever back at rest.
        var exit = exitObject != null ? exitObject.GetComponent<OnClickSetActiveObjects>() : null;
        if (exit != null) exit.OnPress += StopAnimCoroutine;
    }

    public void OnPointerDown(PointerEventData e)
    {
        machine?.React();
        stickAnimCoroutine = StartRoutine(Swing());
    }

    private IEnumerator Swing()
    {
        SetAngle(maxZAngle);
        if (collider2d != null) collider2d.enabled = false;
        yield return Wait.Seconds(HoldTime);
        var t = 0f;
        while (true)
        {
            yield return null;
            t += Time.deltaTime;
            // With the default angle, t = 0.5 gives -7.5 degrees; the Min stops a long frame from
            // carrying the lever past rest.
            SetAngle(Mathf.Lerp(maxZAngle, 0f, MathF.Min(t / ReturnTime, 1f)));
            if (t >= ReturnTime) break;
        }
        if (collider2d != null) collider2d.enabled = true;
        stickAnimCoroutine = null;
    }

    /// <summary>
    /// Repeats the end of Swing by hand, since a stopped routine never reaches the line that
    /// enables the collider again.
    /// </summary>
    public void StopAnimCoroutine()
    {
        if (stickAnimCoroutine != null) StopRoutine(stickAnimCoroutine);
        stickAnimCoroutine = null;
        SetAngle(0f);
        if (collider2d != null) collider2d.enabled = true;
    }

    private void SetAngle(float z)
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.x, e.y, z);
    }
}
