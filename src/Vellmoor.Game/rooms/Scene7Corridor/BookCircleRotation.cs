using System.Collections;
using Vellmoor.Engine;

namespace Scene7Corridor;

/// <summary>A stone ring: each press turns it a quarter turn and brings up its next number.</summary>
public class BookCircleRotation : Behaviour, IPointerDownHandler
{
    public delegate void EmptyDelegate();

    public const float QuarterTurn = 90f, DegreesPerFrame = 2f;
    /// <summary>How close, in degrees, the ring must come to its goal for the turn to end.</summary>
    public const float ArrivalTolerance = 0.01f;

    public Vector3 currentRotation;
    public Vector3 targetRotation;
    public Routine? coroutineLink;
    /// <summary>The number shown in each of the four quarter positions.</summary>
    public int[] circleNumbers = new int[4];
    /// <summary>The present quarter position, 0 to 3.</summary>
    public int circleCurrentRotCode;
    public EmptyDelegate? OnPress;

    public void OnPointerDown(PointerEventData e)
    {
        OnPress?.Invoke();
        RotateCircle();
    }

    public int GetCurrentCircleNumber() =>
        circleCurrentRotCode >= 0 && circleCurrentRotCode < circleNumbers.Length ? circleNumbers[circleCurrentRotCode] : 0;

    public void RotateCircle()
    {
        if (coroutineLink != null) return;
        currentRotation = transform.eulerAngles;
        targetRotation = currentRotation + new Vector3(0, 0, QuarterTurn);
        coroutineLink = StartRoutine(Turn());
    }

    private IEnumerator Turn()
    {
        BookGameLogic.Instance?.AddBackBtnDeactivator(this);
        GetComponent<AudioSource>()?.Play();
        while (!Arrived())
        {
            var z = transform.eulerAngles.z;
            var step = Mathf.Clamp(Mathf.DeltaAngle(z, targetRotation.z), -DegreesPerFrame, DegreesPerFrame);
            var e = transform.eulerAngles;
            transform.eulerAngles = new Vector3(e.x, e.y, z + step);
            if (targetRotation.z > 360f) targetRotation = new Vector3(targetRotation.x, targetRotation.y, targetRotation.z - 360f);
            yield return null;
        }
        EndTurn();
    }

    // Angles are compared modulo 360: a goal of 360° is the same orientation as 0°, which the transform reads back.
    private bool Arrived() => MathF.Abs(Mathf.DeltaAngle(transform.eulerAngles.z, targetRotation.z)) <= ArrivalTolerance;

    private void EndTurn()
    {
        var e = transform.eulerAngles;
        transform.eulerAngles = new Vector3(e.x, e.y, Mathf.Repeat360(targetRotation.z));
        coroutineLink = null;
        GetComponent<AudioSource>()?.Stop();
        circleCurrentRotCode = circleCurrentRotCode >= 3 ? 0 : circleCurrentRotCode + 1;
        BookGameLogic.Instance?.RemoveBackBtnDeactivator(this);
    }

    protected override void OnDisable()
    {
        // A ring hidden mid-turn would keep its turn pending for good (and the back control hidden): finish it now.
        if (coroutineLink != null) EndTurn();
    }
}
