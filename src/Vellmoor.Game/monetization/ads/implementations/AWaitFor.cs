using System.Collections;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Polls a condition on a routine runner and runs an action once it no longer holds.</summary>
public abstract class AWaitFor
{
    protected Func<bool> _isNeedWait;
    protected float _timeDelay;
    private Routine? _cor_wait;

    protected AWaitFor(Func<bool> isNeedWait, float timeDelay)
    {
        _isNeedWait = isNeedWait;
        _timeDelay = timeDelay;
    }

    public bool IsWaiting => _cor_wait is { IsDone: false };

    /// <summary>Ignored while a wait of this object is running (its action never runs).</summary>
    public void Wait(Behaviour runner, Action onFinish)
    {
        if (IsWaiting) return;
        _cor_wait = runner.StartRoutine(WaitRoutine(onFinish));
    }

    private IEnumerator WaitRoutine(Action onFinish)
    {
        while (_isNeedWait()) yield return Vellmoor.Engine.Wait.RealSeconds(_timeDelay);
        _cor_wait = null;
        onFinish();
    }
}

public sealed class WaitForInternetReachability : AWaitFor
{
    public WaitForInternetReachability() : base(() => SignalService.Reachability == NetworkReachability.NotReachable, 0.5f) { }
}

public sealed class WaitForCanRequestAds : AWaitFor
{
    public WaitForCanRequestAds() : base(() => !Simulated.SimulatedConsentPlatform.CanRequestAds(), 0.5f) { }
}

/// <summary>How far an SDK's one-per-process initialization has got.</summary>
public enum InitState
{
    NotStarted = 0,
    Started = 1,
    Finished = 2,
}
