/*
 * Plays raw window events through a WindowInputTranslator and checks what the static Input reports
 * in the frames after them. A simulated frame keeps one order: the raw events, EndOfEvents,
 * Runtime.Frame, and then the reads. Runtime is static, so each test resets it first, to start
 * free of an earlier test's objects and input.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Raylib;

namespace Vellmoor.Game.Tests.Driver;

public class WindowInputTranslatorTests
{
    private const int Space = 32, Escape = 256;

    /// <summary>
    /// Raw window events between frames (a press and release may both fall before one frame) and what the game
    /// reads in the frames after them: every press and release shows, in order.
    /// </summary>
    public static TheoryData<string, string> Cases() => new()
    {
        { "down up", "down | up" },
        { "down up down up", "down | up | down | up" },
        { "down | | up", "down | held | up" },
        { "key-down key-up", "space | space-up" },
        { "key-down key-up key-down key-up", "space | space-up | space | space-up" },
        { "key-down | key-down key-up", "space | space-up" }, // an auto-repeat's press of a held key is not another press
        // The pinned second touch is the primary one while nothing else is pressed.
        { "right | right", "down pin | held | up unpin" },
        { "right right", "down pin | held | up unpin" },
        { "down key-down up key-up", "down space | up space-up" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Presses_between_frames_reach_the_game_in_order(string raw, string seen)
    {
        Runtime.Reset();
        var t = new WindowInputTranslator();
        var at = new Vector2(300, 200);
        var frames = new List<string>();
        var batches = raw.Split('|');
        // Three frames run after the last batch so that queued presses can come out one per frame:
        // "down up down up" is one batch but needs 1 + 3 = 4 frames.
        for (var i = 0; i < batches.Length + 3; i++)
        {
            // An empty batch, such as the middle one of "down | | up", splits into no events but
            // still runs a frame.
            foreach (var e in i < batches.Length ? batches[i].Split(' ', StringSplitOptions.RemoveEmptyEntries) : Array.Empty<string>())
            {
                switch (e)
                {
                    case "down": t.Button(WindowInputTranslator.LeftButton, true, at); break;
                    case "up": t.Button(WindowInputTranslator.LeftButton, false, at); break;
                    // A whole right click in one event: the first click pins the second touch and
                    // the next one unpins it.
                    case "right": t.Button(WindowInputTranslator.RightButton, true, at); t.Button(WindowInputTranslator.RightButton, false, at); break;
                    case "key-down": t.KeyEvent(Space, true); break;
                    case "key-up": t.KeyEvent(Space, false); break;
                }
            }
            t.Cursor(at);
            t.EndOfEvents(1f / 60f, 0);
            Runtime.Frame(1f / 60f);
            var words = new List<string>();
            // A frame gives one mouse word at most, and an edge wins over "held".
            if (Input.GetMouseButtonDown(0)) words.Add("down");
            else if (Input.GetMouseButtonUp(0)) words.Add("up");
            else if (Input.GetMouseButton(0)) words.Add("held");
            // A pinned touch in a phase other than Began or Ended adds an empty word, which the
            // join below drops, so such a frame reads just "held".
            if (Input.TryGetTouchById(WindowInputTranslator.PinnedPointerId, out var pin))
                words.Add(pin.phase == TouchPhase.Began ? "pin" : pin.phase == TouchPhase.Ended ? "unpin" : "");
            if (Input.GetKeyDown(Key.Space)) words.Add("space");
            if (Input.GetKeyUp(Key.Space)) words.Add("space-up");
            frames.Add(string.Join(' ', words.Where(w => w.Length > 0)));
        }
        while (frames.Count > 0 && frames[^1].Length == 0) frames.RemoveAt(frames.Count - 1);
        Assert.Equal(seen.TrimEnd(' ', '|'), string.Join(" | ", frames));
        Runtime.Reset();
    }

    private sealed class TiltReader : Behaviour
    {
        protected override void Update() => InputNeeds.NeedTilt();
    }

    [Fact]
    public void Arrows_tilt_while_held_and_the_tilt_is_read_and_an_unmapped_key_is_ignored()
    {
        Runtime.Reset();
        new GameObject("Puzzle").AddComponent<TiltReader>();
        // TiltReader gets a frame to ask for the tilt before a key arrives.
        Runtime.Frame(1f / 60f);
        var t = new WindowInputTranslator();
        t.KeyEvent(WindowInputTranslator.KeyLeft, true);
        // The unmapped code shares a batch with the left arrow, which must still read as held
        // below.
        t.KeyEvent(12345, true);
        t.EndOfEvents(1f / 60f, 0);
        Runtime.Frame(1f / 60f);
        Assert.True(Input.GetKey(Key.LeftArrow));
        Assert.Equal(-Input.KeyTilt, Input.acceleration.x, 3);
        t.KeyEvent(WindowInputTranslator.KeyLeft, false);
        t.KeyEvent(Escape, true);
        t.EndOfEvents(1f / 60f, 0);
        Runtime.Frame(1f / 60f);
        Assert.Equal(0, Input.acceleration.x, 3);
        Assert.True(Input.GetKeyDown(Key.Escape));
        Runtime.Reset();
    }
}
