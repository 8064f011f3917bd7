using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// Fog drifting slowly left to right across its parent picture. The band does not tile, so it runs as a
/// chain band, mirrored band, band: every join meets the same column of pixels on both sides, and the chain
/// repeats every two widths. It moves in whole screen pixels: a slow drift then steps a pixel every few frames,
/// which looks the same as gliding between pixels, and the frames between the steps repeat, so the window need not
/// draw them.
/// </summary>
public sealed class FogDrift : Behaviour
{
    /// <summary>Seconds for the fog to travel its own width.</summary>
    public float crossingSeconds = 60f;
    public RectTransform? first, mirrored, third;
    private Canvas? _canvas;

    protected override void OnEnable() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        if (first == null || mirrored == null || third == null || crossingSeconds <= 0) return;
        var q = Time.time / crossingSeconds % 2f;
        _canvas ??= GetComponentInParent<Canvas>();
        var pixels = ((RectTransform)transform).rect.width * (_canvas?.scaleFactor ?? 1f);
        if (pixels >= 1) q = MathF.Floor(q * pixels) / pixels;
        Span(first, q);
        Span(mirrored, q - 1f);
        Span(third, q - 2f);
    }

    private static void Span(RectTransform band, float left)
    {
        band.anchorMin = new Vector2(left, band.anchorMin.y);
        band.anchorMax = new Vector2(left + 1f, band.anchorMax.y);
        band.offsetMin = new Vector2(0, band.offsetMin.y);
        band.offsetMax = new Vector2(0, band.offsetMax.y);
    }
}
