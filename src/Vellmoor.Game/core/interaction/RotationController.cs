using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Turns the object about the vertical axis with the horizontal input axis.</summary>
public class RotationController : Behaviour
{
    public const string AxisName = "Horizontal";

    public float speed = 1f;

    protected override void Update()
    {
        var axis = Input.GetAxis(AxisName);
        if (axis == 0) return;
        var e = transform.eulerAngles;
        transform.eulerAngles = new Vector3(e.x, e.y + axis * speed, e.z);
    }
}
