/*
 * Drives a frame pacer through simulated time, so the timing checks do not depend on the machine.
 * Each test hands the pacer one Clock's counter and sleep; work and sleeps move that counter, and
 * EndFrame leaves the finished frame's length in FrameSeconds. An EndFrame before the measured
 * part gives later frames a point to count from.
 */
using System.Diagnostics;
using Vellmoor.Engine.Raylib;

namespace Vellmoor.Game.Tests.Driver;

/// <summary>The window's frame pacing on a simulated clock: frames of uneven work, a stall, and no cap.</summary>
public class FramePacerTests
{
    private sealed class Clock
    {
        public long Now = Stopwatch.Frequency; // any start but zero
        public int Sleeps;
        public void Work(double ms) => Now += (long)(ms * Stopwatch.Frequency / 1000);
        /// <summary>
        /// Reading Now does not move it, so a wait can end only through whole-millisecond sleeps.
        /// </summary>
        public void Sleep(int ms) { Sleeps++; Work(ms); }
        public double Seconds => Now / (double)Stopwatch.Frequency;
    }

    /// <summary>Work in milliseconds of frame i.</summary>
    public static TheoryData<string, Func<int, double>> Workloads() => new()
    {
        { "light frames", _ => 2 },
        { "uneven frames", i => i % 3 == 0 ? 14 : 1.5 },
        { "frames that fill the period", _ => 16.6 },
    };

    [Theory]
    [MemberData(nameof(Workloads))]
    public void Frames_keep_sixty_a_second_on_average_and_each_within_a_millisecond(string _, Func<int, double> work)
    {
        var clock = new Clock();
        var pacer = new FramePacer(60, () => clock.Now, clock.Sleep);
        pacer.EndFrame();
        var start = clock.Seconds;
        for (var i = 0; i < 600; i++)
        {
            clock.Work(work(i));
            pacer.EndFrame();
            Assert.InRange(pacer.FrameSeconds, 1 / 60.0 - 0.0011, 1 / 60.0 + 0.0011);
        }
        // 600 frames at 60 a second take 10 s. An uncorrected 1 ms error per frame would pass the
        // check above yet drift 0.6 s here.
        Assert.InRange(clock.Seconds - start, 10 - 0.002, 10 + 0.002);
    }

    [Fact]
    public void A_stall_starts_the_cadence_afresh_instead_of_rushing_the_frames_after_it()
    {
        var clock = new Clock();
        var pacer = new FramePacer(60, () => clock.Now, clock.Sleep);
        for (var i = 0; i < 10; i++) { clock.Work(2); pacer.EndFrame(); }
        clock.Work(300);
        pacer.EndFrame();
        Assert.InRange(pacer.FrameSeconds, 0.3, 0.32);
        // Catching up on a kept schedule would make these frames last about 2 ms, below the lower
        // bound.
        for (var i = 0; i < 10; i++)
        {
            clock.Work(2);
            pacer.EndFrame();
            Assert.InRange(pacer.FrameSeconds, 1 / 60.0 - 0.0011, 1 / 60.0 + 0.0011);
        }
    }

    [Fact]
    public void Without_a_rate_it_never_waits_and_measures_the_work()
    {
        var clock = new Clock();
        var pacer = new FramePacer(0, () => clock.Now, clock.Sleep);
        pacer.EndFrame();
        clock.Work(3);
        pacer.EndFrame();
        Assert.Equal(0, clock.Sleeps);
        Assert.InRange(pacer.FrameSeconds, 0.0029, 0.0031);
    }
}
