using System.Collections;

namespace Vellmoor.Engine;

/// <summary>
/// A resumable routine: an enumerator stepped once per frame in the routine phase. It yields
/// <c>null</c> (next frame), a <see cref="Wait"/> instruction, a nested <see cref="IEnumerator"/> (run to its end
/// in place) or another <see cref="Routine"/> (wait until it ends). It stops when its owner's object is
/// deactivated or destroyed, or by <see cref="Stop"/>.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waitingOn;
    private int _lastStepFrame = -1;

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        _waitingOn = null;
        Owner.routines?.Remove(this);
    }

    internal void StepNow()
    {
        _lastStepFrame = Time.frameCount;
        Advance();
    }

    /// <summary>Steps the routine when its wait is over; a routine steps at most once per frame.</summary>
    internal void Tick()
    {
        if (IsDone || _lastStepFrame == Time.frameCount) return;
        if (!Ready()) return;
        _lastStepFrame = Time.frameCount;
        Advance();
    }

    private bool Ready() => _waitingOn switch
    {
        null => true,
        Wait w => !w.KeepWaiting(),
        Routine r => r.IsDone,
        _ => true,
    };

    private void Advance()
    {
        _waitingOn = null;
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner} failed: {e}");
                Stop();
                Runtime.ReportException(e);
                return;
            }
            if (IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Wait w:
                    w.Begin();
                    if (!w.KeepWaiting() && w.CompletesImmediately) continue;
                    _waitingOn = w;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    _waitingOn = other;
                    return;
                default:
                    return; // null or anything else: resume next frame
            }
        }
        if (_stack.Count == 0) Stop();
    }
}

/// <summary>What a routine can wait for.</summary>
public abstract class Wait
{
    internal virtual void Begin() { }
    internal abstract bool KeepWaiting();
    /// <summary>Until-style waits whose condition already holds continue in the same step.</summary>
    internal virtual bool CompletesImmediately => false;

    /// <summary>Seconds of game time (affected by the time scale).</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, real: false);
    /// <summary>Seconds of real time (not affected by the time scale).</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, real: true);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition, expect: true);
    public static Wait While(Func<bool> condition) => new WaitUntil(condition, expect: false);
    public static Wait Frames(int frames) => new WaitFrames(frames);

    private sealed class WaitSeconds(float seconds, bool real) : Wait
    {
        private float _end;
        internal override void Begin() => _end = (real ? Time.unscaledTime : Time.time) + seconds;
        internal override bool KeepWaiting() => (real ? Time.unscaledTime : Time.time) < _end - 1e-5f;
    }

    private sealed class WaitUntil(Func<bool> condition, bool expect) : Wait
    {
        internal override bool KeepWaiting() => condition() != expect;
        internal override bool CompletesImmediately => true;
    }

    private sealed class WaitFrames(int frames) : Wait
    {
        private int _end;
        internal override void Begin() => _end = Time.frameCount + frames;
        internal override bool KeepWaiting() => Time.frameCount < _end;
    }
}
