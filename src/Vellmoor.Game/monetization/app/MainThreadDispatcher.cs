using System.Collections;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>The one way for code on another thread to hand work to the main thread.</summary>
public interface IMainThreadExecutor
{
    /// <summary>Callable from any thread; the action runs later on the main thread, in submission order.</summary>
    void ExecuteInMainThread(Action action);
}

/// <summary>
/// Drains one process-wide queue every frame on the main thread. The queue object is its own lock: appends take it
/// from any thread, and the drain holds it while the actions run, so an action submitted by the main thread during
/// the drain runs in the same drain. An action must therefore never wait for a thread that is trying to enqueue.
/// What other threads hand over is taken up through <see cref="Arrivals"/>, so a replayed session runs each answer
/// in the frame the session ran it; what the main thread itself submits runs in the next drain, as it always does.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour, IMainThreadExecutor
{
    public const string ArrivalChannel = "main-thread-queue";

    private static readonly Queue<Action> _executionQueue = new();
    private static readonly Queue<Action> _fromMainThread = new();
    private static int _mainThread = -1;

    public void ExecuteInMainThread(Action action) => Enqueue(action);

    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    public void Enqueue(IEnumerator routine)
    {
        lock (_executionQueue)
        {
            var queue = Environment.CurrentManagedThreadId == Volatile.Read(ref _mainThread) ? _fromMainThread : _executionQueue;
            queue.Enqueue(() => StartRoutine(routine));
        }
    }

    protected override void Awake() => Volatile.Write(ref _mainThread, Environment.CurrentManagedThreadId);

    protected override void Update()
    {
        var arrived = Arrivals.Take(ArrivalChannel, () => { lock (_executionQueue) return _executionQueue.Count; });
        lock (_executionQueue)
        {
            for (var i = 0; i < arrived && _executionQueue.Count > 0; i++) _executionQueue.Dequeue().Invoke();
            while (_fromMainThread.Count > 0) _fromMainThread.Dequeue().Invoke();
        }
    }

    /// <summary>Drops actions left by an earlier run in the same process (headless test runs).</summary>
    internal static void ClearQueue()
    {
        lock (_executionQueue)
        {
            _executionQueue.Clear();
            _fromMainThread.Clear();
        }
    }

    internal static int Pending
    {
        get { lock (_executionQueue) return _executionQueue.Count + _fromMainThread.Count; }
    }

    private static IEnumerator ActionWrapper(Action action)
    {
        action();
        yield return null;
    }
}
