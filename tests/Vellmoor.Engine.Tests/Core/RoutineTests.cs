/*
 * Checks when a routine started on a behaviour runs, waits, nests, stops and fails. Each test
 * starts an iterator through a fresh Host, advances the runtime, then compares what the iterator
 * recorded with the expected steps. StartRoutine runs the body to its first yield at once, so the
 * expected lists include steps made before the next frame.
 */
using System.Collections;
using Vellmoor.Engine;

namespace Vellmoor.Engine.Tests.Core;

public class RoutineTests : EngineTest
{
    private sealed class Host : Behaviour { }

    private static Host MakeHost() => new GameObject("H").AddComponent<Host>();

    private static IEnumerator Marks(List<string> log)
    {
        log.Add($"start@{Time.frameCount}");
        yield return null;
        log.Add($"next@{Time.frameCount}");
        // Counted from the frame of the yield: reached in frame 2, it resumes in frame 5.
        yield return Wait.Frames(3);
        log.Add($"frames@{Time.frameCount}");
    }

    [Fact]
    public void Runs_to_the_first_yield_at_once_then_once_per_frame()
    {
        var log = new List<string>();
        // Moves the counter to 1, so "start@1" followed by "next@2" proves the first step ran
        // inside StartRoutine.
        Frame();
        var r = MakeHost().StartRoutine(Marks(log));
        Assert.Equal(new[] { "start@1" }, log);
        Runtime.Frames(5);
        Assert.Equal(new[] { "start@1", "next@2", "frames@5" }, log);
        Assert.True(r.IsDone);
    }

    private static IEnumerator Timed(List<float> marks, bool real)
    {
        yield return real ? Wait.RealSeconds(1f) : Wait.Seconds(1f);
        // Unscaled time is recorded for both kinds of wait, so one scale serves to judge them: one
        // game second at time scale 0.5 takes 2 real seconds.
        marks.Add(Time.unscaledTime);
    }

    [Theory]
    [InlineData(false, 1.0f, 1.0f)]
    [InlineData(false, 0.5f, 2.0f)]
    [InlineData(true, 0.5f, 1.0f)]
    [InlineData(true, 0f, 1.0f)]
    public void Waits_follow_game_or_real_time(bool real, float scale, float expectedRealSeconds)
    {
        var marks = new List<float>();
        Time.timeScale = scale;
        MakeHost().StartRoutine(Timed(marks, real));
        // Steps of 0.01 s can overshoot the due time, which the upper tolerance of 0.02 s allows
        // for. The 5 s limit ends the run if the wait never does.
        Runtime.RunUntil(() => marks.Count > 0, maxSeconds: 5f, step: 0.01f);
        Assert.Single(marks);
        Assert.InRange(marks[0], expectedRealSeconds - 0.001f, expectedRealSeconds + 0.02f);
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner");
        yield return null;
        log.Add("inner done");
    }

    private static IEnumerator Outer(List<string> log, Func<bool> gate)
    {
        yield return Inner(log);
        log.Add("after inner");
        yield return Wait.Until(gate);
        log.Add("gate");
    }

    [Fact]
    public void Nested_routines_and_conditions_resume_in_place()
    {
        var log = new List<string>();
        var open = false;
        MakeHost().StartRoutine(Outer(log, () => open));
        // The gate stays shut for these frames, so the list must stop at "after inner".
        Runtime.Frames(5);
        Assert.Equal(new[] { "inner", "inner done", "after inner" }, log);
        open = true;
        Frame();
        Assert.Equal("gate", log[^1]);
    }

    private static IEnumerator Forever(List<int> ticks)
    {
        // One tick per step, so the count of ticks is the number of times the routine was resumed,
        // plus its start.
        while (true) { ticks.Add(Time.frameCount); yield return null; }
    }

    [Fact]
    public void Stops_by_handle_on_deactivation_and_on_destruction_but_not_when_disabled()
    {
        var ticks = new List<int>();
        var host = MakeHost();
        var r = host.StartRoutine(Forever(ticks));
        Frame();
        host.StopRoutine(r);
        Runtime.Frames(2);
        // One tick from the start and one from the single frame; the two frames after StopRoutine
        // add nothing.
        Assert.Equal(2, ticks.Count);

        ticks.Clear();
        var second = host.StartRoutine(Forever(ticks));
        host.enabled = false;
        Frame();
        Assert.Equal(2, ticks.Count); // disabling the behaviour keeps its routines
        host.gameObject.SetActive(false);
        Frame();
        Assert.True(second.IsDone);

        host.gameObject.SetActive(true);
        ticks.Clear();
        host.StartRoutine(Forever(ticks));
        GameObject.Destroy(host.gameObject);
        Runtime.Frames(3);
        Assert.Equal(2, ticks.Count); // the first step, then the frame in which destruction was asked
    }

    private static IEnumerator WaitFor(Routine other, List<string> log)
    {
        yield return other;
        log.Add($"joined@{Time.frameCount}");
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_when_it_ends()
    {
        var log = new List<string>();
        var host = MakeHost();
        Frame();
        // Started in frame 1, Marks ends in frame 5, and the waiting routine must resume in that
        // same frame.
        var first = host.StartRoutine(Marks(new List<string>()));
        host.StartRoutine(WaitFor(first, log));
        Runtime.Frames(6);
        Assert.Equal(new[] { "joined@5" }, log);
    }

    private static IEnumerator Failing()
    {
        // Lets StartRoutine return first, so the exception is thrown while a frame runs and not in
        // the caller.
        yield return null;
        throw new InvalidOperationException("routine fault");
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped()
    {
        // The base constructor turned this on; left on, the fault would not simply be logged while
        // the test carries on.
        Runtime.ThrowOnException = false;
        var r = MakeHost().StartRoutine(Failing());
        Runtime.Frames(2);
        Assert.True(r.IsDone);
        Assert.True(Log.Contains("routine fault", LogLevel.Error));
    }
}
