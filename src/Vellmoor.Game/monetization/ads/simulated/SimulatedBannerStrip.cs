using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>
/// The strip a simulated banner occupies, drawn over the game at the position the banner was created for (this
/// build asks for the top centre). Its size is the view's size in screen pixels.
/// </summary>
public sealed class SimulatedBannerStrip : Behaviour
{
    public const string TEXT = "Test banner";

    public string Network { get; private set; } = "";
    public int WidthPx { get; private set; }
    public int HeightPx { get; private set; }
    public BannerPos Position { get; private set; }
    public RectTransform? Strip { get; private set; }

    internal static SimulatedBannerStrip Create(string network, int widthPx, int heightPx, BannerPos position)
    {
        var canvas = MonetizationUi.Canvas("SimulatedBanner " + network, null, MonetizationUi.BANNER_ORDER);
        var go = canvas.gameObject;
        GameObject.DontDestroyOnLoad(go);
        var strip = go.AddComponent<SimulatedBannerStrip>();
        strip.Network = network;
        strip.WidthPx = widthPx;
        strip.HeightPx = heightPx;
        strip.Position = position;
        var image = UiFactory.CreateImage("Strip", canvas.rectTransform, new Color(0.93f, 0.93f, 0.9f, 1f));
        strip.Strip = image.rectTransform;
        MonetizationUi.Pin(strip.Strip, Anchor(position), Vector2.zero);
        MonetizationUi.Label(strip.Strip, "Text", TEXT + " - " + network, 20, new Vector2(widthPx, heightPx), Vector2.zero, MonetizationUi.DarkInk);
        strip.Resize();
        return strip;
    }

    private static Vector2 Anchor(BannerPos p)
    {
        var x = p is BannerPos.TOP_LEFT or BannerPos.BOTTOM_LEFT or BannerPos.CENTER_LEFT ? 0f
            : p is BannerPos.TOP_RIGHT or BannerPos.BOTTOM_RIGHT or BannerPos.CENTER_RIGHT ? 1f : 0.5f;
        var y = p is BannerPos.TOP_LEFT or BannerPos.TOP_CENTER or BannerPos.TOP_RIGHT ? 1f
            : p is BannerPos.BOTTOM_LEFT or BannerPos.BOTTOM_CENTER or BannerPos.BOTTOM_RIGHT ? 0f : 0.5f;
        return new Vector2(x, y);
    }

    // Pixels stay pixels whatever the canvas scale, as a real banner view's do.
    protected override void Update() => Resize();

    private void Resize()
    {
        if (Strip == null) return;
        var k = MonetizationUi.Pixels2Canvas(this);
        Strip.sizeDelta = new Vector2(WidthPx * k, HeightPx * k);
        var label = Strip.GetChild(0) as RectTransform;
        if (label != null) label.sizeDelta = Strip.sizeDelta;
    }
}
