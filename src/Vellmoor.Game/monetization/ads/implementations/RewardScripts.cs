/*
 * Shows rewarded ads and tells the caller whether the reward was earned. ShowAd resets
 * _isPlayerEarnReward, the SDK's reward callback sets it, and OnClosed turns it into the result
 * handed to InvokeClose. GraceRewardScript may put WaitForReward between the close and that
 * report, while AdmobRewardedInterstitial decides at the close itself. Loading, failed shows and
 * the reload delay logic come from FullscreenAdScript.
 */
using System.Collections;
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// A rewarded unit whose reward callback may arrive just after the close: a close without the reward waits up to
/// <see cref="REWARD_GRACE_SECONDS"/> of real time for it before reporting.
/// </summary>
public abstract class GraceRewardScript : FullscreenAdScript
{
    public const float REWARD_GRACE_SECONDS = 0.25f;

    protected bool _isPlayerEarnReward;
    private Routine? _waitEarnReward;

    protected GraceRewardScript(string network) : base(AdsType.Reward, network) { }

    protected abstract string EarnedText { get; }
    protected abstract string ClosedLine(bool gained);

    protected override void ShowAd(SimulatedAd ad)
    {
        // Reset before the show, or a reward from the previous ad would count for this one.
        _isPlayerEarnReward = false;
        ad.Show(() => CallInMainThread(() =>
        {
            ScriptLog(EarnedText);
            _isPlayerEarnReward = true;
        }));
    }

    protected override void OnClosed()
    {
        ScriptLog(ClosedLine(_isPlayerEarnReward));
        if (_isPlayerEarnReward)
        {
            HandleOnClose();
            return;
        }
        // Drops a wait left from an earlier close, so that two of them do not report. _isShowing
        // stays true during the wait, and IsExecutingNow with it.
        StopCoroutine(_waitEarnReward);
        _waitEarnReward = StartCoroutine(WaitForReward());
    }

    private IEnumerator WaitForReward()
    {
        // Unscaled time keeps running when the time scale is zero, so a paused game still gets its
        // answer. A reward 0.1 s after the close ends the loop on a following frame with true;
        // without one it ends at the first frame at or past 0.25 s with false.
        var start = Time.unscaledTime;
        while (!_isPlayerEarnReward && Time.unscaledTime - start < REWARD_GRACE_SECONDS) yield return null;
        ScriptLog(string.Format("Spend time: {0}", Time.unscaledTime - start));
        _waitEarnReward = null;
        HandleOnClose();
    }

    /// <summary>
    /// Common end of both close paths, so the report, the ad's removal and the reload keep the same
    /// order with or without a wait.
    /// </summary>
    private void HandleOnClose()
    {
        ScriptLog(string.Format("HandleOnClose: gain={0}", _isPlayerEarnReward));
        _isShowing = false;
        InvokeClose(_isPlayerEarnReward);
        DestroyAd();
        RequestNewAdAfter(NormalDelay);
    }
}

/// <summary>Rewarded unit of the first network.</summary>
public sealed class AdmobReward : GraceRewardScript
{
    public AdmobReward() : base(AdmobFullscreenScript.NETWORK) { }
    protected override string Name => "Admob - Reward";
    protected override string? UnitId => _mobileStoreConfig.Admob_idReward;
    protected override SimulatedAdRequest? CreateRequest() => AdmobRequestCreator.Inst.CreateAdRequest(_mobileStoreConfig);
    // This unit's failure line has no closing quote.
    protected override string LoadFailText(string error) => "OnLoadFail: '" + error;
    protected override string FailedToOpenText(string message) => "OnFailedToOpen: " + message;
    protected override string EarnedText => "OnEarnedReward ";
    protected override string ClosedLine(bool gained) => "OnClosed: " + (gained ? "gained" : "No reward! WAIT!");
}

public sealed class AdmobRewardedInterstitial : AdmobFullscreenScript
{
    private bool _isPlayerEarnReward;

    public AdmobRewardedInterstitial() : base(AdsType.RewardedInterstitial) { }
    protected override string Name => "Admob - RewardedInterstitial";
    protected override string? UnitId => _mobileStoreConfig.Admob_idRewardInterstitial;

    protected override void ShowAd(SimulatedAd ad)
    {
        _isPlayerEarnReward = false;
        ad.Show(() => CallInMainThread(() =>
        {
            ScriptLog("OnEarnedReward ");
            _isPlayerEarnReward = true;
        }));
    }

    /// <summary>
    /// Reads the flag once, at the close, so the reward callback has to run before it to count.
    /// </summary>
    protected override void OnClosed()
    {
        ScriptLog(string.Format("OnClosed: gain={0}", _isPlayerEarnReward));
        _isShowing = false;
        InvokeClose(_isPlayerEarnReward);
        DestroyAd();
        RequestNewAdAfter(_mobileStoreConfig.Admob_waitLoadAfterNormalSeconds);
    }
}
