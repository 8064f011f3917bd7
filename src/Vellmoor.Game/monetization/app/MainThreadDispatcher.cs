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
/// </summary>
public sealed class MainThreadDispatcher : Behaviour, IMainThreadExecutor
{
    private static readonly Queue<Action> _executionQueue = new();

    public void ExecuteInMainThread(Action action) => Enqueue(action);

    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    public void Enqueue(IEnumerator routine)
    {
        lock (_executionQueue)
        {
            _executionQueue.Enqueue(() => StartRoutine(routine));
        }
    }

    protected override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0) _executionQueue.Dequeue().Invoke();
        }
    }

    /// <summary>Drops actions left by an earlier run in the same process (headless test runs).</summary>
    internal static void ClearQueue()
    {
        lock (_executionQueue) _executionQueue.Clear();
    }

    internal static int Pending
    {
        get { lock (_executionQueue) return _executionQueue.Count; }
    }

    private static IEnumerator ActionWrapper(Action action)
    {
        action();
        yield return null;
    }
}
