using Vellmoor.Engine;
using Vellmoor.Engine.Raylib;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Driver;

/// <summary>The stand-ins' captions name the keys or buttons of the device the player used last, in each language.</summary>
public class StandInCaptionTests
{
    [Theory]
    [InlineData(InputDevice.Pointer, "Arrow keys or wheel: tilt", "Right button: second finger")]
    [InlineData(InputDevice.Keyboard, "Arrow keys: tilt", "Hold F: a second finger on the outlined spot")]
    [InlineData(InputDevice.Gamepad, "Left stick: tilt", "Hold LB: a second finger on the outlined spot")]
    public void Each_device_has_its_own_captions_in_english_and_in_russian(InputDevice device, string tilt, string finger)
    {
        QuestWorld.Reset();
        string Tilt() => StandInOverlay.Caption(StandInOverlay.TiltCaptionKey, device, "?", "?", "?");
        string Finger() => StandInOverlay.Caption(StandInOverlay.SecondFingerCaptionKey, device, "?", "?", "?");
        Assert.Equal((tilt, finger), (Tilt(), Finger()));

        Localization.SetLanguage("ru");
        Assert.DoesNotContain("?", Tilt() + Finger()); // the table has them, no fallback
        Assert.NotEqual(tilt, Tilt());
        Assert.NotEqual(finger, Finger());
        Localization.SetLanguage(Localization.English);
    }
}
