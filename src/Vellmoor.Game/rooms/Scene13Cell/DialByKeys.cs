using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>
/// The dial without a mouse: a digit key, or the pad's right trigger with the focus on a hole, puts a finger in that
/// hole and pulls it clockwise round to the finger stop, a step a frame, as a player's finger would. The holes see
/// an ordinary press and drag, so the dial's own rules decide what was dialled.
/// </summary>
public sealed class DialByKeys : Behaviour
{
    public const int FingerId = InputFeed.FirstDerivedPointerId + 1;
    public const PadButton DialButton = PadButton.RightTrigger;
    /// <summary>Degrees the finger moves round the dial in one frame.</summary>
    public const float StepDegrees = 6f;

    public float ringRadius = Scene13CellScene.RingRadius;
    public float stopAngle = Scene13CellScene.StopAngle;

    private readonly Queue<Vector2> _path = new();
    private bool _down;

    protected override void Update()
    {
        if (_path.Count > 0) { Feed(); return; }
        if (_down)
        {
            InputFeed.PointerUp(FingerId, _last);
            _down = false;
            return;
        }
        var digit = DigitAsked();
        if (digit >= 0) Plan(digit);
    }

    protected override void OnDisable()
    {
        if (_down) InputFeed.PointerCancel(FingerId);
        _down = false;
        _path.Clear();
    }

    private Vector2 _last;

    private void Feed()
    {
        var p = _path.Dequeue();
        if (!_down) { InputFeed.PointerDown(FingerId, p); _down = true; }
        else InputFeed.PointerMove(FingerId, p);
        _last = p;
    }

    private int DigitAsked()
    {
        for (var d = 0; d <= 9; d++)
            if (Input.GetKeyDown(Key.Alpha0 + d)) return d;
        if (!Input.GetPadButtonDown(DialButton)) return -1;
        var hole = Focus.current?.GetComponent<NumberCilrcle>();
        return hole != null && hole.transform.parent == transform ? hole.number : -1;
    }

    private void Plan(int digit)
    {
        var cam = Camera.main;
        if (cam == null) return;
        var centre = transform.position;
        var from = Scene13CellScene.HoleAngle(digit) + transform.eulerAngles.z;
        var to = stopAngle;
        for (var a = from; a > to; a -= StepDegrees) _path.Enqueue(Screen(cam, centre, a));
        _path.Enqueue(Screen(cam, centre, to));
    }

    private Vector2 Screen(Camera cam, Vector3 centre, float degrees)
    {
        var r = degrees * Mathf.Deg2Rad;
        var s = cam.WorldToScreenPoint(centre + new Vector3(ringRadius * MathF.Cos(r), ringRadius * MathF.Sin(r), 0));
        return new Vector2(s.x, s.y);
    }
}
