/*
 * Acts as an ad source under a test's control: Ready decides which kinds can be shown, and a show
 * only stores its callback in a Pending field for the test to invoke. IsExecutionNow is worked out
 * from those same fields.
 */
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Monetization;

/// <summary>An ad source whose readiness the test sets and whose shows end when the test says.</summary>
public sealed class FixtureSource : IAdsImplementation
{
    public FixtureSource(string priorityId) => PriorityId = priorityId;

    public string ImplId => "Fixture-" + PriorityId;
    public string Description => "";
    public string PriorityId { get; }
    public readonly HashSet<AdsType> Ready = new();
    public bool BannerShowing;
    public int Inits, InterstitialShows, RewardShows, BannerShows;
    /// <summary>
    /// A non-null value means an interstitial is running. Nothing here clears it, so a test that
    /// ends the show must also set it to null.
    /// </summary>
    public Action? PendingInterstitial;
    /// <summary>
    /// Shared by both rewarded kinds, so a second show replaces the callback of the first.
    /// </summary>
    public Action<bool>? PendingReward;

    public void Init(List<AdsType> adsTypes) => Inits++;
    public void ShowReward(Action<bool>? cb) { RewardShows++; PendingReward = cb; }
    public void ShowRewardedInterstitial(Action<bool>? cb) => PendingReward = cb;
    /// <summary>
    /// With a null callback the show is counted, yet IsExecutionNow reports that nothing is
    /// running.
    /// </summary>
    public void ShowInterstitial(Action? cb) { InterstitialShows++; PendingInterstitial = cb; }
    public void ShowBanner() { BannerShows++; BannerShowing = true; }
    public void HideBanner() => BannerShowing = false;
    public Vector2 GetBannerSize() => BannerShowing ? new Vector2(320, 50) : Vector2.zero;
    public bool AppOpen_IsPaused { get; set; }
    /// <summary>
    /// The empty accessors drop subscribers, so the app-open events are never raised.
    /// </summary>
    public event Action AppOpen_OnBeforeShow { add { } remove { } }
    public event Action AppOpen_OnAfterClose { add { } remove { } }
    public bool IsReadyForShow(AdsType t) => Ready.Contains(t);
    public bool IsExecutionNow(AdsType t) => t == AdsType.Banner ? BannerShowing
        : t == AdsType.Interstitial ? PendingInterstitial != null : t == AdsType.Reward && PendingReward != null;
    public void Dispose() { }
}
