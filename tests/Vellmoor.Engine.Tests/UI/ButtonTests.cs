/*
 * Tests buttons through the paths that reach them: direct pointer calls, the input feed followed
 * by a frame, and the event type that carries callbacks to listeners. Visible state is read from
 * the draw list or the image's tint, and hover from the event system and the cursor. Hover and
 * cursor are checked only after a frame has run, so a test must advance one after each change.
 */
namespace Vellmoor.Engine.Tests.UI;

public class ButtonTests : UiTest
{
    [Fact]
    public void Click_tint_and_a_locked_group()
    {
        var canvas = MakeCanvas();
        var clicks = 0;
        var button = UiFactory.CreateButton("Play", canvas.transform, Color.white, onClick: () => clicks++);
        var image = (Image)button.targetGraphic!;
        var e = new PointerEventData();

        button.OnPointerDown(e);
        // The image is white, so the drawn colour is the pressed tint itself.
        Assert.Equal(button.colors.pressedColor, UiDrawList.Build().items[0].color);
        button.OnPointerUp(e);
        button.OnPointerClick(e);
        Assert.Equal(1, clicks);
        Assert.Equal(Color.white, UiDrawList.Build().items[0].color);

        // A locked group: the button still takes the press (nothing behind gets it) but does not click.
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Assert.Equal(new[] { "Play" }, HitNames(400, 300));
        button.OnPointerClick(e);
        Assert.Equal(1, clicks);
        Runtime.Frame(1 / 60f);
        Assert.Equal(button.colors.disabledColor, image.color * image.tint);

        group.interactable = true;
        // The reverse case: the group is open but the button's own flag is off. Either one is
        // enough to stop a click.
        button.interactable = false;
        button.OnPointerClick(e);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_resting_mouse_hovers_buttons_and_asks_for_the_hand_over_pressables_only()
    {
        var canvas = MakeCanvas();
        var play = UiFactory.CreateButton("Play", canvas.transform, Color.white);
        var rt = (RectTransform)play.transform;
        // Anchor and pivot both sit at the top-left corner, so a negative y moves the button down
        // from the top edge.
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(100, -100); // 100..200 from the top-left
        Box("Picture", canvas.transform, 300, 100, 100, 100).raycastTarget = true;
        void At(float x, float y) { InputFeed.PointerMove(InputFeed.MousePointerId, new Vector2(x, y)); Runtime.Frame(1 / 60f); }

        // A tap alone (a touch screen) never hovers.
        InputFeed.Tap(new Vector2(150, 150));
        Runtime.Frames(2);
        Assert.False(play.isHovered);
        Assert.Equal(CursorShape.Default, Cursor.shape);

        At(150, 150);
        Assert.True(play.isHovered);
        Assert.Same(play, EventSystem.hoveredButton);
        Assert.Equal(CursorShape.PointingHand, Cursor.shape);
        At(350, 150); // a picture takes presses but does nothing with them
        Assert.False(play.isHovered);
        Assert.Equal(CursorShape.Default, Cursor.shape);
        At(150, 150);
        play.interactable = false;
        // The mouse has not moved; a frame alone must notice that the button under it no longer
        // reacts.
        Runtime.Frame(1 / 60f);
        Assert.Equal(CursorShape.Default, Cursor.shape);
        play.interactable = true;

        // A modal backdrop over the button takes its hover.
        UiFactory.CreateBlocker("Veil", canvas.transform);
        Runtime.Frame(1 / 60f);
        Assert.False(play.isHovered);
        Assert.Equal(CursorShape.Default, Cursor.shape);
    }

    [Fact]
    public void Listener_list_changes_during_a_raise_apply_next_time_and_a_throwing_listener_does_not_stop_the_rest()
    {
        // Exceptions from listeners are then collected in CaughtExceptions instead of ending the
        // test.
        Runtime.ThrowOnException = false;
        var ev = new UiEvent<int>();
        var seen = new List<string>();
        // Kept in a variable because removal needs the same delegate that was added.
        Action<int> second = v => seen.Add("second " + v);
        ev.AddListener(v => { seen.Add("first " + v); ev.RemoveListener(second); });
        ev.AddListener(second);
        ev.AddListener(_ => throw new InvalidOperationException("boom"));
        ev.AddListener(v => seen.Add("last " + v));

        ev.Invoke(1);
        ev.Invoke(2);
        // The first listener removes the second during raise 1, yet "second 1" still appears;
        // raise 2 goes without it. The throwing listener runs in both raises, hence two caught
        // exceptions, and "last" follows it each time.
        Assert.Equal(new[] { "first 1", "second 1", "last 1", "first 2", "last 2" }, seen);
        Assert.Equal(2, Runtime.CaughtExceptions.Count);

        ev.RemoveAllListeners();
        ev.Invoke(3);
        Assert.Equal(0, ev.listenerCount);
    }
}
