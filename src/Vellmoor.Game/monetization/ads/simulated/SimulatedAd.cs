using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>
/// A loaded simulated full-screen ad. <see cref="Show"/> is called on the main thread and draws the ad in the game
/// window; the opened, failed, reward and closed notifications arrive later on thread-pool threads.
/// </summary>
public sealed class SimulatedAd
{
    private readonly SimulatedAdNetwork _network;
    private SimulatedAdScreen? _screen;
    private bool _shown;
    private volatile bool _destroyed;

    public AdsType Kind { get; }
    public string UnitId { get; }
    public bool IsDestroyed => _destroyed;

    public event Action? Opened;
    public event Action<string>? FailedToShow;
    public event Action? Closed;

    internal SimulatedAd(SimulatedAdNetwork network, AdsType kind, string unitId)
    {
        _network = network;
        Kind = kind;
        UnitId = unitId;
    }

    public bool CanShowAd() => !_destroyed && !_shown;

    public void Show(Action? onReward = null)
    {
        if (!CanShowAd()) return;
        _shown = true;
        var s = _network.Settings;
        if (SimulatedCallbacks.Roll(s.ShowFailRate))
        {
            SimulatedCallbacks.Later(0, () => FailedToShow?.Invoke("Simulated show failure"));
            return;
        }
        var rewarded = Kind is AdsType.Reward or AdsType.RewardedInterstitial;
        _screen = SimulatedAdScreen.Open(_network.Name, Kind, rewarded ? s.RewardCountdownSeconds : 0f, earned =>
        {
            _screen = null;
            if (earned && onReward != null)
            {
                if (s.RewardCallbackDelayMs > 0)
                {
                    // The reward arrives after the close, as some networks deliver it.
                    SimulatedCallbacks.Later(0, () => Closed?.Invoke());
                    SimulatedCallbacks.Later(s.RewardCallbackDelayMs, onReward);
                }
                else
                {
                    SimulatedCallbacks.Later(0, () => { onReward(); Closed?.Invoke(); });
                }
            }
            else
            {
                SimulatedCallbacks.Later(0, () => Closed?.Invoke());
            }
        });
        SimulatedCallbacks.Later(0, () => Opened?.Invoke());
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_screen.Alive()) _screen!.Dismiss();
        _screen = null;
    }
}
