/*
 * Drives keyboard and gamepad focus through whole frames and checks where it lands and which
 * pointer events come out. Input goes in through InputFeed, Frames lets the engine act on it, and
 * the results are read from Focus, Engine.Input and the shared Probe.Journal, which Take empties
 * so that each assertion sees only what happened since the last one. The small behaviours declared
 * first each take just one kind of interaction, which decides whether their object can be picked
 * up, dropped on or merely tapped.
 */
namespace Vellmoor.Engine.Tests.Events;

/// <summary>Follows a drag and nothing else, as a piece of a puzzle does.</summary>
public sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData e) => Probe.Journal.Add($"{name}:BeginDrag");
    public void OnDrag(PointerEventData e) { }
    /// <summary>
    /// Rounded to whole pixels, so the journal text can be compared exactly even if the pointer
    /// position carries a small fraction.
    /// </summary>
    public void OnEndDrag(PointerEventData e) => Probe.Journal.Add($"{name}:EndDrag@{e.position.x:0},{e.position.y:0}");
}

/// <summary>Takes a dropped object and nothing else.</summary>
public sealed class DropOnly : Behaviour, IDropHandler, IFocusable
{
    public void OnDrop(PointerEventData e) => Probe.Journal.Add($"{name}:Drop<{e.pointerDrag?.name}");
}

/// <summary>Reads the tilt every frame, as a tilt puzzle does.</summary>
public sealed class TiltReader : Behaviour
{
    /// <summary>
    /// Repeats the request on each update, so the need for tilt lasts as long as this component is
    /// running.
    /// </summary>
    protected internal override void Update() => InputNeeds.NeedTilt();
}

public class FocusTests : PointerTest
{
    /// <summary>
    /// Presses a key and then runs frames, since the press has no effect on the focus until frames
    /// are run. Moves made while carrying need more than the default three.
    /// </summary>
    private static void Type(Key key, int frames = 3)
    {
        InputFeed.Press(key);
        Frames(frames);
    }

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.Frame(1f / 60f);
    }

    /// <summary>Four tappable corners, and one more hidden behind a larger object in front (no target then).</summary>
    private static void Corners()
    {
        // With Px these centres are pixels (200,200), (600,200), (200,400) and (600,400): a larger
        // world y is higher on the screen and so earlier in reading order.
        foreach (var (n, x, y) in new[] { ("A", -2f, 1f), ("B", 2f, 1f), ("C", -2f, -1f), ("D", 2f, -1f) })
            Thing(n, x, y, order: 1).AddComponent<Tappable>();
        Thing("Hidden", 0, -2, 0.5f, order: 1).AddComponent<Tappable>();
        Thing("Cover", 0, -2, 1.2f, order: 5).AddComponent<Tappable>();
    }

    [Fact]
    public void Tab_walks_the_reachable_targets_in_reading_order_and_arrows_and_the_dpad_take_the_nearest_that_way()
    {
        Corners();
        Frames(1);
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            Type(Key.Tab);
            seen.Add(Focus.current!.name);
        }
        Assert.Equal(new[] { "A", "B", "C", "D", "Cover" }, seen); // rows from the top, left to right; Hidden never
        Type(Key.Tab);
        Assert.Equal("A", Focus.current!.name); // round again

        // Shift has to stay down across the Tab press to reverse the walk; from A, the first
        // target, it wraps back to Cover, the last.
        InputFeed.KeyDown(Key.LeftShift);
        Type(Key.Tab);
        InputFeed.KeyUp(Key.LeftShift);
        Frames(1);
        Assert.Equal("Cover", Focus.current!.name);

        // Each step starts where the last one ended, so the order of the pairs matters. From Cover
        // at (0,-2), C and D are equally far up and to the side, and the expected choice is C.
        foreach (var (key, expected) in new[] { (Key.UpArrow, "C"), (Key.RightArrow, "D"), (Key.UpArrow, "B"), (Key.LeftArrow, "A") })
        {
            Type(key);
            Assert.Equal(expected, Focus.current!.name);
        }
        InputFeed.Press(PadButton.DPadDown);
        Frames(3);
        Assert.Equal("C", Focus.current!.name);
        Assert.True(Focus.visible);
    }

    [Fact]
    public void Enter_and_the_pad_A_press_through_the_event_system_and_the_mouse_hides_the_focus()
    {
        Corners();
        Frames(1);
        Type(Key.Tab);
        Type(Key.Enter);
        Assert.Equal(new[] { "A:Down", "A:Up", "A:Click" }, Take());

        InputFeed.Press(PadButton.DPadRight);
        Frames(2);
        InputFeed.PadDown(PadButton.A);
        Frames(30); // held: the press lasts
        // Thirty frames of holding give a Down and nothing more; Up and Click follow only once the
        // button is released.
        Assert.Equal(new[] { "B:Down" }, Take());
        InputFeed.PadUp(PadButton.A);
        Frames(3);
        Assert.Equal(new[] { "B:Up", "B:Click" }, Take());

        InputFeed.PointerMove(InputFeed.MousePointerId, Px(0, 0));
        Frames(2);
        Assert.False(Focus.visible);
    }

    [Fact]
    public void Enter_on_a_dragged_object_carries_it_to_where_the_focus_goes_and_escape_puts_it_back()
    {
        Thing("Bottle", -2, 0, order: 1).AddComponent<DragOnly>();
        Thing("Slot", 2, 0, order: 1).AddComponent<DropOnly>();
        Thing("Shelf", 0, 2, order: 1); // no handler: only a target while something is carried
        Frames(1);

        Type(Key.Tab);
        Assert.Equal("Bottle", Focus.current!.name); // the shelf is no target yet
        Type(Key.Enter);
        Assert.Equal("Bottle", Focus.carried!.name);
        Assert.Equal(new[] { "Bottle:BeginDrag" }, Take());
        var targets = new List<string>();
        // Shelf has become a target because something is carried. Bottle lies between Shelf and
        // Slot in reading order, yet is passed over while it is the object being carried.
        for (var i = 0; i < 2; i++)
        {
            // Waits longer than the glide, so that the move has finished before the next key is
            // sent.
            Type(Key.Tab, Focus.GlideFrames + 2);
            targets.Add(Focus.current!.name);
        }
        Assert.Equal(new[] { "Shelf", "Slot" }, targets);
        Type(Key.Enter);
        Assert.Null(Focus.carried);
        // The drop is reported before the drag ends, and the end position is the centre of Slot:
        // 400 + 2 * 100 = 600, 300 - 0 = 300.
        Assert.Equal(new[] { "Slot:Drop<Bottle", "Bottle:EndDrag@600,300" }, Take());

        // DragOnly never moves its object, so Bottle still stands at (-2,0) and can be reached
        // again with the left arrow.
        Type(Key.LeftArrow, Focus.GlideFrames + 2);
        Type(Key.Enter);
        Type(Key.RightArrow, Focus.GlideFrames + 2);
        Assert.Equal("Slot", Focus.current!.name);
        Type(Key.Escape, Focus.GlideFrames + 4);
        Assert.Null(Focus.carried);
        // No Drop appears although Slot had the focus: cancelling ends the drag at Bottle's own
        // pixel, 400 - 2 * 100 = 200.
        Assert.Equal(new[] { "Bottle:BeginDrag", "Bottle:EndDrag@200,300" }, Take()); // let go where it was picked up
    }

    [Fact]
    public void The_second_finger_key_holds_a_touch_on_the_focused_target_while_it_is_held()
    {
        Corners();
        Frames(1);
        Type(Key.Tab);
        // The key is left down while the focus moves from A to B, which shows that the touch keeps
        // the position where it began instead of following the focus.
        InputFeed.KeyDown(Focus.SecondFingerKey);
        Frames(3);
        Type(Key.RightArrow);
        Assert.True(Engine.Input.TryGetTouchById(Focus.SecondPointerId, out var t));
        Assert.True(Vector2.Distance(Px(-2, 1), t.position) < 0.5f); // still on A, where it went down
        Assert.Equal("B", Focus.current!.name);
        InputFeed.KeyUp(Focus.SecondFingerKey);
        Frames(3);
        Assert.False(Engine.Input.TryGetTouchById(Focus.SecondPointerId, out _));
    }

    [Fact]
    public void While_the_tilt_is_read_the_arrows_and_left_stick_tilt_instead_of_moving_the_focus()
    {
        Corners();
        Frames(1);
        Type(Key.Tab);
        InputFeed.KeyDown(Key.RightArrow);
        Frames(2);
        InputFeed.KeyUp(Key.RightArrow);
        Frames(2);
        Assert.Equal("B", Focus.current!.name);
        Assert.Equal(Engine.Input.RestingAcceleration, Engine.Input.acceleration); // nobody reads it: no tilt

        new GameObject("Puzzle").AddComponent<TiltReader>();
        // Lets TiltReader update before the arrow goes down; until tilt has been asked for, the
        // arrow would move the focus, as it did just above.
        Frames(2);
        InputFeed.KeyDown(Key.LeftArrow);
        Frames(2);
        Assert.Equal(-Engine.Input.KeyTilt, Engine.Input.acceleration.x, 3);
        InputFeed.KeyUp(Key.LeftArrow);
        // The left arrow is released first so that only the stick contributes. Its 0.3 arrives
        // unscaled as the y acceleration.
        InputFeed.SetSticks(new Vector2(0, 0.3f), Vector2.zero);
        Frames(2);
        Assert.Equal(0.3f, Engine.Input.acceleration.y, 3);
        // Neither the left arrow nor the stick moved the focus, which would otherwise have gone
        // from B to A.
        Assert.Equal("B", Focus.current!.name);
    }
}
