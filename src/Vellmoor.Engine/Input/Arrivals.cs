namespace Vellmoor.Engine;

/// <summary>
/// The gate through which work finished outside the frames (a worker's result, a web answer, a callback queued by
/// another thread) and readings of the machine (the network's state) enter the game. Live, it passes everything
/// through as it is. While a session is recorded it notes the frame each was taken up; while one is replayed it
/// hands them over at those same frames (waiting for work that has not finished yet), so what the game does no
/// longer depends on how fast the workers of the replaying machine are. Main thread only.
/// </summary>
public static class Arrivals
{
    /// <summary>Longest wait for work a replay needs at its frame before it gives up and says so.</summary>
    public static TimeSpan ReplayWaitLimit { get; set; } = TimeSpan.FromSeconds(60);

    internal interface IGate
    {
        int Take(string channel, Func<int> available);
        int Read(string channel, int live);
    }

    private static IGate? _gate;
    private static int _mainThread;

    // A fresh world is live until a recorder or a replay takes over again.
    static Arrivals() => Runtime.Resetting += () => _gate = null;

    /// <summary>Whether a recorded session is being replayed (work it needs can be done at once rather than awaited).</summary>
    public static bool Replaying => Gate is InputRecording.Player;

    /// <summary>The recorder or replay in force; readings from other threads pass through live.</summary>
    private static IGate? Gate => _gate != null && Environment.CurrentManagedThreadId == _mainThread ? _gate : null;

    internal static void Install(IGate gate)
    {
        _gate = gate;
        _mainThread = Environment.CurrentManagedThreadId;
    }

    internal static void Uninstall(IGate gate)
    {
        if (_gate == gate) _gate = null;
    }

    /// <summary>
    /// How many of the finished items of <paramref name="channel"/> the game takes up in this frame, of the
    /// <paramref name="available"/> ones (it may be asked again while a replay waits for them).
    /// </summary>
    public static int Take(string channel, Func<int> available) => Gate?.Take(channel, available) ?? available();

    /// <summary>Whether a single piece of outside work (<paramref name="done"/> once finished) is taken up in this frame.</summary>
    public static bool TakeOne(string channel, Func<bool> done) => Take(channel, () => done() ? 1 : 0) > 0;

    /// <summary>A reading of the machine (what its network reports): the live value, or the recorded one in a replay.</summary>
    public static int Read(string channel, int live) => Gate?.Read(channel, live) ?? live;
}
