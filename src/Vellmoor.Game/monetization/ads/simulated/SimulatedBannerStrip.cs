using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>The strip a simulated banner occupies at the top centre of the window.</summary>
public sealed class SimulatedBannerStrip : Behaviour
{
    public string Network { get; private set; } = "";
    public int WidthPx { get; private set; }
    public int HeightPx { get; private set; }

    internal static SimulatedBannerStrip Create(string network, int widthPx, int heightPx)
    {
        var go = new GameObject("SimulatedBanner " + network);
        GameObject.DontDestroyOnLoad(go);
        var strip = go.AddComponent<SimulatedBannerStrip>();
        strip.Network = network;
        strip.WidthPx = widthPx;
        strip.HeightPx = heightPx;
        return strip;
    }
}
