using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// Keeps an interface element clear of the banner and of the screen's unsafe border: it moves (or, for the full
/// kinds, shrinks) the element whenever the banner appears, goes or changes.
/// </summary>
public sealed class UiSaveAreaAnchor : Behaviour
{
    public Align _align = Align.Top;
    public bool needToSaveY = true;
    public IAdsService? _adsService;
    private RectTransform? _rt;
    /// <summary>The element's vertical anchored position as authored (0 unless kept).</summary>
    public float y;

    protected override void Awake()
    {
        _rt = transform as RectTransform;
        y = needToSaveY && _rt != null ? _rt.anchoredPosition.y : 0;
        _adsService ??= MonetizationContext.Container?.TryResolve<IAdsService>();
        if (_adsService == null) MonetizationContext.WhenBuilt(this, ConnectLate);
        UpdatePosition();
    }

    /// <summary>The ads service made after this element woke: follow its banner from now on.</summary>
    private void ConnectLate()
    {
        if (_adsService != null) return;
        _adsService = MonetizationContext.Container?.TryResolve<IAdsService>();
        if (_adsService != null && isActiveAndEnabled) _adsService.OnBannerStateUpdated += UpdatePosition;
        UpdatePosition();
    }

    protected override void OnEnable()
    {
        if (_adsService != null) _adsService.OnBannerStateUpdated += UpdatePosition;
        UpdatePosition();
    }

    protected override void OnDisable()
    {
        if (_adsService != null) _adsService.OnBannerStateUpdated -= UpdatePosition;
    }

    public void UpdatePosition()
    {
        if (_rt == null || !_rt.Alive()) return;
        var b = _adsService?.GetBannerSize().y ?? 0f;
        var k = MonetizationUi.Pixels2Canvas(this);
        var (topInset, bottomInset, leftInset, rightInset) = MonetizationUi.SafeAreaInsets();
        var top = topInset * k;
        var bottom = bottomInset * k;
        switch (_align)
        {
            case Align.Top:
                _rt.anchoredPosition = new Vector2(0, y - b * k - top);
                break;
            case Align.Bottom:
                _rt.anchoredPosition = new Vector2(0, bottom + y);
                break;
            case Align.Full:
            case Align.FullScreen:
                var max = _rt.offsetMax;
                var min = _rt.offsetMin;
                // The insets are set, not added, so repeated updates don't creep.
                if (_align == Align.FullScreen)
                {
                    min.x = leftInset * k;
                    max.x = -rightInset * k;
                }
                _rt.offsetMax = new Vector2(max.x, -(b * k + top));
                _rt.offsetMin = new Vector2(min.x, bottom);
                break;
        }
    }
}
