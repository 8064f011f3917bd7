using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>Moves its object by the device's tilt every frame, inside a rectangle of the parent's space.</summary>
public class HandsGameGyroController : Behaviour
{
    public Vector2 minPoint;
    public Vector2 maxPoint;

    protected override void Update()
    {
        InputNeeds.NeedTilt();
        // The reading moves the object along its own axes, once per frame and not scaled by the frame time.
        var a = Input.acceleration;
        var r = transform.localEulerAngles.z * Mathf.Deg2Rad;
        var (c, s) = (MathF.Cos(r), MathF.Sin(r));
        var p = transform.localPosition;
        var x = p.x + a.x * c - a.y * s;
        var y = p.y + a.x * s + a.y * c;
        transform.localPosition = new Vector3(Mathf.Clamp(x, minPoint.x, maxPoint.x), Mathf.Clamp(y, minPoint.y, maxPoint.y), 0);
    }
}
