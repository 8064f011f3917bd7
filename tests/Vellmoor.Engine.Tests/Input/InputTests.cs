/*
 * Checks how input reported by the host becomes the state that game code reads. The tests feed
 * changes through InputFeed, advance a frame, then query Input; touches, keys and acceleration
 * show up only after that frame, while an axis set directly is readable at once. Much of the touch
 * checking goes through Phases, which turns all current touches into one string.
 */
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Input;

using Input = Vellmoor.Engine.Input;

public class InputTests : EngineTest
{
    /// <summary>
    /// Joins touches in index order as "id:phase@x,y", so a single comparison covers their number,
    /// order, phase and position; with no touches it is empty.
    /// </summary>
    private static string Phases()
    {
        var parts = new List<string>();
        for (var i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            parts.Add($"{t.fingerId}:{t.phase}@{t.position.x},{t.position.y}");
        }
        return string.Join(" ", parts);
    }

    [Fact]
    public void A_touch_walks_through_its_phases_one_frame_at_a_time()
    {
        InputFeed.PointerDown(3, new Vector2(10, 20));
        Frame();
        Assert.Equal("3:Began@10,20", Phases());

        InputFeed.PointerMove(3, new Vector2(15, 20));
        // Both moves fall in one frame and merge into the last position. The delta counts from the
        // previous frame: (18, 24) - (10, 20) = (8, 4).
        InputFeed.PointerMove(3, new Vector2(18, 24));
        Frame();
        Assert.Equal("3:Moved@18,24", Phases());
        Assert.Equal(new Vector2(8, 4), Input.GetTouch(0).deltaPosition);
        Assert.Equal(new Vector2(10, 20), Input.GetTouch(0).pressPosition);

        Frame();
        Assert.Equal("3:Stationary@18,24", Phases());
        Assert.Equal(Vector2.zero, Input.GetTouch(0).deltaPosition);

        // The release also moves the pointer, yet the phase is Ended and not Moved. The touch
        // stays listed for that one frame, and after the next one index 0 is out of range.
        InputFeed.PointerUp(3, new Vector2(19, 24));
        Frame();
        Assert.Equal("3:Ended@19,24", Phases());
        Frame();
        Assert.Equal(0, Input.touchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void Press_and_release_fed_before_one_frame_still_show_as_began_then_ended()
    {
        // The press and the move share the first frame, so Began already carries (7, 5). The
        // release waits for the second frame and the new press for the third, so that no short tap
        // is lost between frames.
        InputFeed.PointerDown(0, new Vector2(5, 5));
        InputFeed.PointerMove(0, new Vector2(7, 5));
        InputFeed.PointerUp(0, new Vector2(9, 5));
        InputFeed.PointerDown(0, new Vector2(50, 50)); // a second tap waits its turn too

        Frame();
        Assert.Equal("0:Began@7,5", Phases());
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));

        Frame();
        Assert.Equal("0:Ended@9,5", Phases());
        Assert.True(Input.GetMouseButtonUp(0));
        // In the frame that reports the release the button no longer counts as held, whereas in
        // the press frame both queries are true.
        Assert.False(Input.GetMouseButton(0));

        Frame();
        Assert.Equal("0:Began@50,50", Phases());
    }

    [Fact]
    public void Mouse_button_zero_and_position_follow_the_primary_pointer_only()
    {
        InputFeed.PointerMove(0, new Vector2(30, 40)); // hover
        Frame();
        Assert.Equal(new Vector3(30, 40, 0), Input.mousePosition);
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetMouseButton(0));

        // With no other touch down, finger 1 becomes the primary pointer and drives the mouse
        // position and button zero.
        InputFeed.PointerDown(1, new Vector2(100, 100));
        Frame();
        InputFeed.PointerDown(2, new Vector2(200, 200));
        InputFeed.PointerMove(2, new Vector2(210, 200));
        Frame();
        Assert.Equal("1:Stationary@100,100 2:Began@210,200", Phases());
        Assert.False(Input.GetMouseButtonDown(0)); // the second finger is not a new button press
        Assert.Equal(new Vector3(100, 100, 0), Input.mousePosition);

        // Cancelling the primary finger counts as releasing the button, even though finger 2 is
        // still down.
        InputFeed.PointerCancel(1);
        Frame();
        Assert.Equal("1:Canceled@100,100 2:Stationary@210,200", Phases());
        Assert.True(Input.GetMouseButtonUp(0));
        Frame();
        // Finger 1 has left the list by now, so touches are looked up by id, which does not depend
        // on their index.
        Assert.True(Input.TryGetTouchById(2, out var t2));
        Assert.Equal(TouchPhase.Stationary, t2.phase);
        Assert.False(Input.TryGetTouchById(1, out _));
    }

    [Fact]
    public void Keys_report_down_held_and_up_and_drive_the_axes()
    {
        InputFeed.KeyDown(Key.RightArrow);
        // A single Press gives a key that is down and held in this frame and up in the next.
        InputFeed.Press(Key.Escape);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKey(Key.Escape));
        Assert.True(Input.anyKeyDown);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        InputFeed.KeyDown(Key.A);
        Frame();
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));
        Assert.False(Input.GetKeyDown(Key.RightArrow));
        Assert.True(Input.GetKey(Key.RightArrow));
        Assert.Equal(0f, Input.GetAxis("Horizontal")); // left and right cancel out

        // Only A is still held, so the axis moves from 0 to -1.
        InputFeed.KeyUp(Key.RightArrow);
        Frame();
        Assert.Equal(-1f, Input.GetAxis("Horizontal"));

        // Takes effect without a frame and replaces the -1 that the held A key would give.
        InputFeed.SetAxis("Horizontal", 3f);
        Assert.Equal(1f, Input.GetAxis("Horizontal")); // an analogue reading is clamped
        InputFeed.SetAxis("Horizontal", 0.25f);
        Assert.Equal(0.25f, Input.GetAxis("Horizontal"));

        Assert.Equal(0f, Input.GetAxis("Jump"));
        // Read twice on purpose: an unknown axis gives 0 each time, but the warning must be logged
        // only once.
        Assert.Equal(0f, Input.GetAxis("Jump"));
        Assert.Single(Log.Lines, l => l.Text.Contains("\"Jump\"") && l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Acceleration_rests_flat_until_the_host_reports_and_changes_at_the_next_frame()
    {
        Assert.Equal(new Vector3(0, 0, -1), Input.acceleration);
        InputFeed.SetAcceleration(new Vector3(0.2f, -0.5f, -0.8f));
        // The report must stay invisible until the next frame, so the value does not change
        // halfway through one.
        Assert.Equal(new Vector3(0, 0, -1), Input.acceleration);
        Frame();
        Assert.Equal(new Vector3(0.2f, -0.5f, -0.8f), Input.acceleration);

        // A reset brings back the resting value at once, with no frame needed.
        Runtime.Reset();
        Assert.Equal(new Vector3(0, 0, -1), Input.acceleration);
    }
}
