using System.Globalization;
using Vellmoor.Engine;

namespace Vellmoor.App.TestRoom;

/// <summary>Prints what the input reads this frame, so the mouse stand-ins can be checked by eye.</summary>
public sealed class InputReadout : Behaviour
{
    private string _last = "";

    protected override void Update()
    {
        var text = GetComponent<Text>();
        if (text == null) return;
        var a = Input.acceleration;
        var s = string.Format(CultureInfo.InvariantCulture,
            "Touches {0}   Tilt {1:0.00}, {2:0.00}   Horizontal {3:0}   Fps {4:0}",
            Input.touchCount, a.x, a.y, Input.GetAxis(Input.HorizontalAxis), Time.unscaledDeltaTime > 0 ? 1 / Time.unscaledDeltaTime : 0);
        // Texts re-wrap when they change; the fps figure is rounded so this happens a few times a second at most.
        if (s != _last) text.text = _last = s;
    }
}
