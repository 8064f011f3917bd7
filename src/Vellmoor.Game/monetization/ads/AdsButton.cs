using System.Collections;
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// A button that grants a reward configured in the scene for a rewarded video: it waits up to
/// <see cref="maxWaitForRewardTime"/> seconds for a network video with a progress bar, then shows whatever the ads
/// service can show. The reward is granted whatever the result; without network it shows its no-network panel.
/// </summary>
public sealed class AdsButton : Behaviour
{
    public float maxWaitForRewardTime = 10f;
    public GameObject? waitPanel;
    public Image? waitProgressBar;
    public GameObject? noEnternetPanel;
    public UiEvent onRewardEvent { get; } = new();
    public IAdsService? adsService;

    private Routine? _waiting;

    protected override void Awake()
    {
        adsService ??= MonetizationContext.Container?.TryResolve<IAdsService>();
        GetComponent<Button>()?.onClick.AddListener(ShowAd);
    }

    public void ShowAd()
    {
        adsService ??= MonetizationContext.Container?.TryResolve<IAdsService>();
        if (SignalService.Reachability == NetworkReachability.NotReachable)
        {
            noEnternetPanel?.SetActive(true);
            return;
        }
        if (_waiting != null && !_waiting.IsDone) return;
        _waiting = StartRoutine(WaitAndShow());
    }

    private IEnumerator WaitAndShow()
    {
        var start = Time.unscaledTime;
        while (adsService != null && !adsService.IsReadyForShow_RealAd(AdsType.Reward))
        {
            var elapsed = Time.unscaledTime - start;
            waitPanel?.SetActive(true);
            if (waitProgressBar != null) waitProgressBar.fillAmount = elapsed / maxWaitForRewardTime;
            if (elapsed >= maxWaitForRewardTime)
            {
                waitPanel?.SetActive(false);
                break;
            }
            yield return null;
        }
        if (adsService == null)
        {
            GetReward();
            yield break;
        }
        adsService.ShowReward(_ =>
        {
            waitPanel?.SetActive(false);
            GetReward();
        });
    }

    public void GetReward() => onRewardEvent.Invoke();
}
