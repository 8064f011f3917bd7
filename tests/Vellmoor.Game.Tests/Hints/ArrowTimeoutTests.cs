using GlobalScripts;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Hints;

public class ArrowTimeoutTests
{
    [Theory]
    [InlineData("Scene5Lab", 5, 0, false)]
    [InlineData("Scene6_1Basement", 12, 0, true)]
    [InlineData("Scene11Loft", 11, 12, true)]
    [InlineData("Scene13Cell", 13, 0, false)]
    public void An_arrow_goes_after_three_seconds_and_only_some_rooms_stop_the_pulse(string room, int number, int state, bool stops)
    {
        Fresh((room + HintKeys.StateSuffix, state), (HintKeys.Hammer, 1), (HintKeys.MeatPicked, 1), (HintKeys.AmuletPicked, 1), (room + "Item5", 1));
        Carry("Hammer");
        Enter(room);
        ((RoomHintButton)Hint).HintSubnumber = state;
        Hint.gameObject.SetActive(true);
        TapHintAndBuy();
        Assert.NotNull(PlayingArrow(HintRooms.ArrowsName(number)));
        Runtime.Frames((int)(2.5f / Step));
        var clip = PlayingArrow(HintRooms.ArrowsName(number));
        Assert.NotNull(clip);
        // Showing an arrow again (a room moving it to its next step) keeps the time-out running from the first.
        ((RoomHintButton)Hint).ShowArrowAnim(clip!);
        // A slot caught mid-pulse: stopping the pulse puts it back to its rest size.
        var slot = Panel.itemsSlots[0].transform;
        var midPulse = new Vector3(1.1f, 1.1f, 1);
        slot.localScale = midPulse;
        Runtime.Frames((int)(1f / Step));
        Assert.Null(PlayingArrow(HintRooms.ArrowsName(number)));
        Assert.Equal(stops ? Vector3.one : midPulse, slot.localScale);
    }
}
