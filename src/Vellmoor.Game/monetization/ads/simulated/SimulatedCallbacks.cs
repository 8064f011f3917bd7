using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>Delivers simulated SDK callbacks the way real SDKs do: later, on a thread-pool thread.</summary>
internal static class SimulatedCallbacks
{
    public const string CALLBACK_FAILED = "SimulatedSdk - a callback failed: ";

    private static readonly List<(float due, long order, Action callback)> Due = new();
    private static long _order;
    private static bool _hooked;
    // Bumped when the monetization world is torn down: answers still on their way belong to SDKs that are gone.
    private static int _run;

    /// <summary>Drops every answer asked for before this point: a fresh run in the same process must not hear them.</summary>
    public static void ResetForNewRun()
    {
        Interlocked.Increment(ref _run);
        lock (Due) Due.Clear();
    }

    /// <summary>
    /// Whether delays count on the frame clock instead of real time: each callback then runs at the end of the first
    /// frame whose real-time clock reaches it, in the order asked, so a run plays the same however busy the machine.
    /// Tests turn it on; the game leaves it off.
    /// </summary>
    public static bool OnFrameClock
    {
        get { lock (Due) return _onFrameClock; }
        set
        {
            lock (Due)
            {
                _onFrameClock = value;
                Due.Clear();
                if (_hooked) return;
                _hooked = true;
            }
            Runtime.FrameEnded += RunDue;
        }
    }

    private static bool _onFrameClock;

    public static void Later(int delayMs, Action callback)
    {
        var run = Volatile.Read(ref _run);
        var asked = callback;
        callback = () => { if (Volatile.Read(ref _run) == run) asked(); };
        lock (Due)
        {
            if (_onFrameClock)
            {
                Due.Add((Time.unscaledTime + Math.Max(0, delayMs) / 1000f, _order++, callback));
                return;
            }
        }
        // The game waits on this answer the way it waits on a network: a fast-clock host paces itself meanwhile.
        OutsideWork.Begin();
        _ = Task.Run(async () =>
        {
            try
            {
                if (delayMs > 0) await Task.Delay(delayMs).ConfigureAwait(false);
                Run(callback);
            }
            finally { OutsideWork.End(); }
        });
    }

    private static void RunDue()
    {
        List<(float due, long order, Action callback)> ready;
        lock (Due)
        {
            if (!_onFrameClock || Due.Count == 0) return;
            var now = Time.unscaledTime;
            ready = Due.Where(d => d.due <= now + 1e-5f).OrderBy(d => d.due).ThenBy(d => d.order).ToList();
            foreach (var d in ready) Due.Remove(d);
        }
        foreach (var d in ready) Run(d.callback);
    }

    private static void Run(Action callback)
    {
        // A fault here would vanish with the pool task and leave the caller waiting without a word.
        try { callback(); }
        catch (Exception e) { Log.Error(CALLBACK_FAILED + e); }
    }

    public static bool Roll(float rate) => rate >= 1f || (rate > 0f && SimulatedRandom.NextDouble() < rate);
}

internal static class SimulatedRandom
{
    private static readonly object Gate = new();
    public static double NextDouble()
    {
        lock (Gate) return SimulatedSdkSettings.Rng.NextDouble();
    }
}
