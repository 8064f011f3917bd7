using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The short loading overlay shown before an interstitial: fills its progress over the loading time, then shows
/// its close button 2 s later while the ad is requested.
/// </summary>
public sealed class InterstitialLoadingUi : Behaviour
{
    public const float CLOSE_BUTTON_DELAY = 2f;
    /// <summary>Longest real time one frame may advance the fill, so a stall does not skip the animation.</summary>
    public const float MAX_STEP = 0.25f;

    public GameObject? closeButton;
    public float defaultLoadingTime = 3f;
    public Action? OnClosed;
    public bool ForceClose;
    public float progress;
    private Routine? showCloseBtnCoroutine;
    private readonly HashSet<object> _pauseRequesters = new(ReferenceEqualityComparer.Instance);

    public void StartLoadingAnim(Action onLoadingEnd) => StartLoadingAnim(onLoadingEnd, defaultLoadingTime);

    public bool StartLoadingAnim(Action onLoadingEnd, float waitTime)
    {
        showCloseBtnCoroutine?.Stop();
        showCloseBtnCoroutine = null;
        closeButton?.SetActive(false);
        gameObject.SetActive(true);
        if (waitTime <= 0)
        {
            Log.Error("Wait time should be a positive number! waitTime=" + waitTime);
            return false;
        }
        StartRoutine(Fill(waitTime, () =>
        {
            showCloseBtnCoroutine = StartRoutine(ShowCloseButton());
            onLoadingEnd();
        }));
        return true;
    }

    private IEnumerator Fill(float waitTime, Action end)
    {
        progress = 0;
        var t = 0f;
        while (t < waitTime)
        {
            yield return null;
            if (_pauseRequesters.Count == 0) t += MathF.Min(Time.unscaledDeltaTime, MAX_STEP);
            progress = MathF.Min(1f, t / waitTime);
        }
        end();
    }

    private IEnumerator ShowCloseButton()
    {
        yield return Wait.RealSeconds(CLOSE_BUTTON_DELAY);
        closeButton?.SetActive(true);
    }

    public void Pause(object requester) => _pauseRequesters.Add(requester);

    public void OnCloseBtn() => Close();

    public void Close()
    {
        gameObject.SetActive(false);
        OnClosed?.Invoke();
    }

    public void ResetToDefaults()
    {
        _pauseRequesters.Remove(this);
        OnClosed = null;
        ForceClose = false;
    }
}
