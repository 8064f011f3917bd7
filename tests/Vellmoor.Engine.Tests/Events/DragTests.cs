/*
 * Checks how pointer input becomes drag, drop and click events. The tests feed pointer changes,
 * advance frames to have them processed, and compare the journal. Take empties that journal, so
 * each expected list covers only what happened since the previous one.
 */
namespace Vellmoor.Engine.Tests.Events;

public class DragTests : PointerTest
{
    [Fact]
    public void Drag_begins_past_the_threshold_and_the_release_drops_before_drag_end_and_pointer_up()
    {
        Probed("Bottle", 0, 0, 1, order: 5);
        // The bottle does not follow the drag, so at release only the slot, spanning pixels 550 to
        // 650, lies under x 600.
        Probed("Slot", 2, 0, 1, order: 1);

        InputFeed.PointerDown(0, Px(0, 0));
        Frame();
        InputFeed.PointerMove(0, Px(0, 0) + new Vector2(6, 0)); // under the 10 px threshold
        Frame();
        Assert.Equal(new[] { "Bottle:Down" }, Take());

        // Distance counts from the press, not from the last move: this step adds only 6 px, but
        // the total of 12 passes the threshold.
        InputFeed.PointerMove(0, Px(0, 0) + new Vector2(12, 0));
        Frame();
        Assert.Equal(new[] { "Bottle:BeginDrag", "Bottle:Drag@412,300" }, Take());
        Frame(); // holding still sends nothing
        InputFeed.PointerMove(0, Px(2, 0));
        Frame();
        InputFeed.PointerUp(0, Px(2, 0));
        Frame();
        Assert.Equal(new[] { "Bottle:Drag@600,300", "Slot:Drop<Bottle", "Bottle:EndDrag", "Bottle:Up" }, Take());
    }

    [Fact]
    public void A_click_needs_no_drag_and_a_release_over_the_pressed_object()
    {
        var a = Thing("A", 0, 0);
        // The 30 px move below exceeds the drag threshold, yet A has no drag handlers, and pixel
        // 430 is still inside its 350 to 450.
        a.AddComponent<Tappable>();
        Thing("B", 2, 0).AddComponent<Tappable>();

        InputFeed.PointerDown(0, Px(0, 0));
        InputFeed.PointerMove(0, Px(0.3f, 0)); // moving within the object is fine without drag handlers
        Frame();
        InputFeed.PointerUp(0, Px(0.3f, 0));
        Frame();
        Assert.Equal(new[] { "A:Down", "A:Up", "A:Click" }, Take());

        InputFeed.PointerDown(0, Px(0, 0));
        Frame();
        InputFeed.PointerUp(0, Px(2, 0));
        Frame();
        // A still gets its release, but no click; B was never pressed, so it gets nothing.
        Assert.Equal(new[] { "A:Down", "A:Up" }, Take());

        a.SetActive(false); // the pressed object went away: its release is not delivered
        InputFeed.PointerDown(0, Px(2, 0));
        Frame();
        InputFeed.PointerUp(0, Px(2, 0));
        Frame();
        Assert.Equal(new[] { "B:Down", "B:Up", "B:Click" }, Take());
    }

    [Fact]
    public void Each_finger_has_its_own_press_and_a_cancelled_drag_ends_without_drop_or_click()
    {
        Probed("Left", -2, 0);
        Probed("Right", 2, 0);

        InputFeed.PointerDown(1, Px(-2, 0));
        InputFeed.PointerDown(2, Px(2, 0));
        Frame();
        InputFeed.PointerMove(1, Px(-1, 0));
        Frame();
        InputFeed.PointerUp(2, Px(2, 0));
        InputFeed.PointerMove(1, Px(2, 0)); // finger 1 drags onto Right
        Frame();
        // Right handles drops and lies under finger 1, so the absence of a Drop entry shows that
        // cancelling skips it.
        InputFeed.PointerCancel(1);
        Frame();
        Assert.Equal(new[]
        {
            "Left:Down", "Right:Down",
            "Left:BeginDrag", "Left:Drag@300,300",
            "Left:Drag@600,300", "Right:Up", "Right:Click",
            "Left:EndDrag", "Left:Up",
        }, Take());
    }

    [Theory]
    [InlineData(96f, 9f, false)]
    [InlineData(96f, 10f, true)]
    [InlineData(192f, 15f, false)]
    [InlineData(192f, 20f, true)]
    public void The_drag_threshold_scales_with_pixel_density(float dpi, float move, bool drags)
    {
        // At 96 dpi a move of exactly 10 px is enough; at 192 dpi the threshold doubles, so 15 px
        // fails and 20 px passes.
        Screen.SetDpi(dpi);
        Probed("Piece", 0, 0);
        InputFeed.PointerDown(0, Px(0, 0));
        Frame();
        InputFeed.PointerMove(0, Px(0, 0) + new Vector2(0, move));
        Frame();
        Assert.Equal(drags, Take().Contains("Piece:BeginDrag"));
    }
}
