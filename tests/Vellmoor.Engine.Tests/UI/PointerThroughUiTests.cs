namespace Vellmoor.Engine.Tests.UI;

/// <summary>Presses fed as fake pointer input, routed by the event system into the interface.</summary>
public class PointerThroughUiTests : UiTest
{
    [Fact]
    public void A_tap_on_a_button_label_clicks_the_button_and_a_blocker_in_front_swallows_it()
    {
        var canvas = UiFactory.CreateCanvas("Game", new Vector2(400, 300), matchWidthOrHeight: 0); // 2 pixels per unit
        var clicks = 0;
        var button = UiFactory.CreateButton("Play", canvas.transform, Color.white, new Vector2(100, 50), () => clicks++);
        UiFactory.CreateText("Label", button.transform, "Play", 20, new Vector2(80, 40));

        InputFeed.Tap(new Vector2(400, 300));
        Runtime.Frames(2);
        Assert.Equal(1, clicks);

        InputFeed.Tap(new Vector2(400 + 110, 300)); // 55 units right: outside the 100-unit-wide button
        Runtime.Frames(2);
        Assert.Equal(1, clicks);

        var dialog = UiFactory.CreateCanvas("Dialog", new Vector2(400, 300), sortingOrder: 1);
        UiFactory.CreateBlocker("Blocker", dialog.transform);
        InputFeed.Tap(new Vector2(400, 300));
        Runtime.Frames(2);
        Assert.Equal(1, clicks);
    }
}
