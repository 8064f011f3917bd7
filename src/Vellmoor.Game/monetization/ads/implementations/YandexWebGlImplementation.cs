/*
 * Sends ad requests to the hosting page as commands and turns the page's answers into calls on
 * stored callbacks. Inject has to come first, since it supplies the service for sending and
 * subscribes OnCmd to the answers. ShowInterstitial and ShowReward each store a callback and send
 * a command; OnCmd later empties the matching slot and calls what was in it. A reward request also
 * keeps a flag, so that the close answer can tell whether a reward came before it.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>The ad source of a web build: the hosting page shows the ads; its answers become our callbacks.</summary>
public sealed class YandexWebGlImplementation : IAdsImplementation
{
    private IExternalCmdsService? _externalCmdsService;
    private Action<bool>? _rewardCloseCallback;
    private Action? _interstitialCloseCallback;
    /// <summary>
    /// Cleared by ShowReward, set by the reward command and read at the close command, because the
    /// page reports reward and close separately.
    /// </summary>
    private bool _isRewardRecieved;

    public string ImplId => "YandexWebGl";
    public string Description => "Web GL java";
    public string PriorityId => "yandex_webgl";

    public void Inject(IExternalCmdsService service)
    {
        _externalCmdsService = service;
        // Subscribed before the first send, so that even an immediate answer reaches OnCmd.
        service.OnExternalCmdRecieved += OnCmd;
        ShowInterstitial(null);
    }

    public void Init(List<AdsType> adsTypes) { }

    public void ShowInterstitial(Action? closeCallback)
    {
        _interstitialCloseCallback = closeCallback;
        _externalCmdsService?.Send(ExternalSendingCmdId.ShowAdsInterstitial);
    }

    public void ShowReward(Action<bool>? closeCallback)
    {
        _rewardCloseCallback = closeCallback;
        _isRewardRecieved = false;
        _externalCmdsService?.Send(ExternalSendingCmdId.ShowAdsReward);
    }

    public void ShowRewardedInterstitial(Action<bool>? closeCallback) =>
        throw new NotImplementedException("The web source has no rewarded interstitial.");

    public void ShowBanner() => _externalCmdsService?.Send(ExternalSendingCmdId.ShowBanner);
    public void HideBanner() { }
    public Vector2 GetBannerSize() => Vector2.zero;
    public bool IsReadyForShow(AdsType adsType) => adsType is AdsType.Interstitial or AdsType.Reward;
    // The page draws its ads itself and tells us nothing about them being on screen.
    public bool IsExecutionNow(AdsType adsType) => false;

    public bool AppOpen_IsPaused { get => false; set { } }
    public event Action AppOpen_OnBeforeShow { add { } remove { } }
    public event Action AppOpen_OnAfterClose { add { } remove { } }

    private void OnCmd(ExternalRecieveCmdId cmd, string data)
    {
        if (cmd == ExternalRecieveCmdId.OnAdsRewardRecieved)
        {
            Log.Info("YandexWebGlImplementation - _isRewardRecieved");
            _isRewardRecieved = true;
        }
        else if (cmd == ExternalRecieveCmdId.OnAdsRewardClose)
        {
            Log.Info("YandexWebGlImplementation - OnAdsRewardClose");
            // Reward then close passes true; close alone passes false. The slot is already empty
            // when the callback runs, so a callback that calls ShowReward again keeps its new
            // entry.
            TakeReward()?.Invoke(_isRewardRecieved);
        }
        else if (cmd == ExternalRecieveCmdId.OnAdsRewardFailed)
        {
            // A failed show ends the request too, or the ads service would wait in its full-screen state.
            TakeReward()?.Invoke(false);
        }
        else if (cmd is ExternalRecieveCmdId.OnAdsInterstitialClose or ExternalRecieveCmdId.OnAdsInterstitialFailed)
        {
            var cb = _interstitialCloseCallback;
            _interstitialCloseCallback = null;
            cb?.Invoke();
        }
    }

    private Action<bool>? TakeReward()
    {
        var cb = _rewardCloseCallback;
        _rewardCloseCallback = null;
        return cb;
    }

    public void Dispose()
    {
        // Only stops listening: callbacks still waiting are not called.
        if (_externalCmdsService != null) _externalCmdsService.OnExternalCmdRecieved -= OnCmd;
    }
}
