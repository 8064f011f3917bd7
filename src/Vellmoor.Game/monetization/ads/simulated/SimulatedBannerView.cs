/*
 * Loads a banner through its simulated network and shows it as a strip over the game. Loading and
 * showing are separate: Show does not check for a finished load, so a caller that wants that order
 * waits for Loaded. Loaded and LoadFailed are raised on thread-pool threads. Destroy is final, and
 * a later Show does nothing.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>A simulated banner view: loads like a full-screen ad, then shows as a strip at its position in the window.</summary>
public sealed class SimulatedBannerView
{
    private readonly SimulatedAdNetwork _network;
    private readonly string? _unitId;
    private readonly BannerPos _position;
    private SimulatedBannerStrip? _strip;
    private volatile bool _destroyed;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;

    public SimulatedBannerStrip? Strip => _strip.Alive() ? _strip : null;
    public bool IsVisible => _strip.Alive() && _strip!.gameObject.activeSelf;
    public int WidthPx => _network.Settings.BannerWidthPx;
    public int HeightPx => _network.Settings.BannerHeightPx;

    internal SimulatedBannerView(SimulatedAdNetwork network, string? unitId, BannerPos position)
    {
        _network = network;
        _unitId = unitId;
        _position = position;
    }

    public void LoadAd()
    {
        _network.Load(AdsType.Banner, _unitId, (ad, error) =>
        {
            // Destroy may run while the load is still waiting, and its answer is then dropped. The
            // ad object itself only signals a fill.
            if (_destroyed) return;
            if (ad != null) Loaded?.Invoke();
            else LoadFailed?.Invoke(error?.Message ?? "null");
        });
    }

    public void Show()
    {
        if (_destroyed) return;
        // Hide keeps the strip for reuse, so the size is read from the settings only when a strip
        // is created.
        if (!_strip.Alive()) _strip = SimulatedBannerStrip.Create(_network.Name, WidthPx, HeightPx, _position);
        _strip!.gameObject.SetActive(true);
    }

    public void Hide()
    {
        if (_strip.Alive()) _strip!.gameObject.SetActive(false);
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_strip.Alive()) Vellmoor.Engine.GameObject.Destroy(_strip!.gameObject);
        _strip = null;
    }
}
