using System.Diagnostics;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Holds the window to its frame rate and measures each frame's length. The window's frames do not all swap the
/// screen (a frame that repeats the last one is left out), so the library's own frame cap and frame time, which
/// count swaps, can't be used: this keeps frames on a fixed cadence whether they were drawn or not. Frames start on
/// deadlines one period apart; a frame that overran its deadline by more than a period starts the cadence afresh
/// instead of hurrying to catch up.
/// </summary>
internal sealed class FramePacer
{
    private readonly long _period;
    private readonly Func<long> _now;
    private readonly Action<int> _sleep;
    private long _deadline, _lastStart;

    /// <param name="fps">Frames a second; 0 or less never waits.</param>
    /// <param name="now">The clock in <see cref="Stopwatch"/> ticks (tests pass their own).</param>
    /// <param name="sleep">Sleeps the given milliseconds (tests pass their own).</param>
    public FramePacer(int fps, Func<long>? now = null, Action<int>? sleep = null)
    {
        _period = fps > 0 ? Stopwatch.Frequency / fps : 0;
        _now = now ?? Stopwatch.GetTimestamp;
        _sleep = sleep ?? Thread.Sleep;
    }

    /// <summary>Seconds from the start of the frame before to the start of this one (0 for the first frame).</summary>
    public float FrameSeconds { get; private set; }

    /// <summary>
    /// Ends a frame: waits for the next frame's deadline, then marks the next frame's start. Sleeps in whole
    /// milliseconds, never past the deadline, so a frame may start up to a millisecond early; the deadlines stay a
    /// period apart, so the rate holds on average.
    /// </summary>
    public void EndFrame()
    {
        var now = _now();
        if (_period > 0)
        {
            _deadline = _deadline == 0 ? now + _period : _deadline + _period;
            if (now - _deadline > _period) _deadline = now;
            var ms = (_deadline - now) * 1000 / Stopwatch.Frequency;
            if (ms > 0)
            {
                _sleep((int)ms);
                now = _now();
            }
        }
        FrameSeconds = _lastStart == 0 ? 0 : (float)((now - _lastStart) / (double)Stopwatch.Frequency);
        _lastStart = now;
    }
}
