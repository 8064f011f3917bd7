using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// A loading screen with a progress bar that fills over a wait time in real time; anyone may pause it while
/// they hold it up. A long frame advances it by a quarter second at most, so a stall does not skip the bar.
/// </summary>
public class LoadingUi : Behaviour
{
    public const string BadWaitTimeLog = "Wait time should be a positive number! waitTime=";
    public const float MaxStep = 0.25f;

    public Image? progress;
    public HashSet<object> pauseRequesters = new(ReferenceEqualityComparer.Instance);

    public bool Paused => pauseRequesters.Count > 0;

    public virtual bool StartLoadingAnim(Action? onLoadingEnd, float waitTime)
    {
        gameObject.SetActive(true);
        if (waitTime <= 0)
        {
            Log.Error(BadWaitTimeLog + waitTime);
            return false;
        }
        StartRoutine(Progress(onLoadingEnd, waitTime));
        return true;
    }

    public virtual void ResetToDefaults() => pauseRequesters.Remove(this);

    public void Pause(object requester) => pauseRequesters.Add(requester);

    public void Unpause(object requester) => pauseRequesters.Remove(requester);

    private IEnumerator Progress(Action? onLoadingEnd, float waitTime)
    {
        var time = 0f;
        if (progress != null) progress.fillAmount = 0;
        while (time < waitTime)
        {
            if (!Paused)
            {
                if (progress != null) progress.fillAmount = time / waitTime;
                time += MathF.Min(Time.unscaledDeltaTime, MaxStep);
            }
            yield return null;
        }
        onLoadingEnd?.Invoke();
    }
}
