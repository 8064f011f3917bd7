using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>
/// A faucet handle that turns while a finger holds it and runs back when let go, 4° a frame either way. The sink
/// reads the fingers itself; the keyboard and gamepad focus can rest here to put one on it.
/// </summary>
public class Knob : Behaviour, IFocusable
{
    public const float StepAngle = 4f, FullTurn = 180f;

    public bool knobIsRotating;
    public float accumulatedAngle;
    public Knobs knobSide;

    public void KnobPressed() => knobIsRotating = true;
    public void KnobUnpressed() => knobIsRotating = false;

    protected override void Update()
    {
        var done = SinkController.Instance?.turnedKnobFinished;
        if (knobIsRotating)
        {
            if (accumulatedAngle < FullTurn)
            {
                transform.Rotate(0, 0, StepAngle);
                accumulatedAngle += StepAngle;
            }
            if (accumulatedAngle >= FullTurn && done != null) done[(int)knobSide] = true;
        }
        else if (accumulatedAngle > 0)
        {
            transform.Rotate(0, 0, -StepAngle);
            accumulatedAngle -= StepAngle;
            if (done != null) done[(int)knobSide] = false;
        }
    }
}
