namespace Vellmoor.Engine;

/// <summary>
/// Work the game is waiting on outside its own frames: web transfers and SDK calls answered on other threads. The
/// window runs in real time anyway; a host whose frames run faster than real time (the headless driver) paces its
/// frames to real time while any of it is pending, so a time-out counted in game frames means what it means to a
/// player instead of expiring before a loopback answer can arrive.
/// </summary>
public static class OutsideWork
{
    private static int _pending;

    /// <summary>How many outside operations have started and not yet ended.</summary>
    public static int Pending => Volatile.Read(ref _pending);

    /// <summary>Marks the start of an outside operation; pair it with <see cref="End"/> in a finally block.</summary>
    public static void Begin() => Interlocked.Increment(ref _pending);

    public static void End()
    {
        if (Interlocked.Decrement(ref _pending) < 0)
        {
            Interlocked.Exchange(ref _pending, 0);
            Log.Warning("OutsideWork - an operation ended that never began.");
        }
    }
}
