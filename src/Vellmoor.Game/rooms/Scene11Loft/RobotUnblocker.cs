using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>Shown once the robot has power: from then on its coordinate keys take taps, in this and later runs.</summary>
public class RobotUnblocker : Behaviour
{
    protected override void Start() => Settings.SetInt(RobotCoordButton.ButtonsActiveKey, 1);
}
