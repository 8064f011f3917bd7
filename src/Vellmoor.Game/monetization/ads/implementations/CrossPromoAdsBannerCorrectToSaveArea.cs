/*
 * Shifts a banner window off the screen edge by the safe-area inset, converted from pixels to
 * canvas units.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Moves a backfill banner window inside the safe area, once, on its first frame.</summary>
public sealed class CrossPromoAdsBannerCorrectToSaveArea : Behaviour
{
    public const string BAD_ALIGN = "Can't process value of allign '{0}'!";

    public Align align = Align.Top;
    private RectTransform? _rt;

    protected override void Start()
    {
        _rt = transform as RectTransform;
        if (_rt == null) return;
        var k = MonetizationUi.Pixels2Canvas(this);
        var (top, bottom, _, _) = MonetizationUi.SafeAreaInsets();
        // Positive y points up, so the top inset is negated: 100 pixels at k = 0.5 give y = -50.
        // Other alignments throw.
        _rt.anchoredPosition = align switch
        {
            Align.Bottom => new Vector2(0, bottom * k),
            Align.Top => new Vector2(0, -top * k),
            _ => throw new InvalidOperationException(string.Format(BAD_ALIGN, align)),
        };
    }
}
