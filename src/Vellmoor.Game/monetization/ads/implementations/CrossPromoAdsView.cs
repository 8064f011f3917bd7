/*
 * Chooses and opens the promotional windows and reports their closing to whoever asked for them. A
 * full-screen request stores the caller's callback, pauses the banner and opens a random window of
 * that kind; the window's close then runs the matching handler here, which resumes the banner and
 * passes the result on. Banner windows are switched on and off directly, without callbacks. A
 * separate dummy canvas can be faded in and hidden.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// Pairs a store with the colour its install button takes; the first entry for the current store
/// wins, and white is used when there is none.
/// </summary>
[Serializable]
public sealed class CrossPromoBtnColor
{
    public StoreId _storeId;
    public Color _clr;
}

/// <summary>
/// Shows the backfill windows: a random window of the requested full-screen kind (holding the banner paused
/// meanwhile), or the top banner windows.
/// </summary>
public sealed class CrossPromoAdsView : Behaviour
{
    public IAdsService? _adsService;
    public List<CrossPromoBtnColor> _colors = new();
    public List<CrossPromoAdsWindow> _adsWindows = new();
    public Image? _dummyBg;
    public GameObject? _dummyCanvas;
    private Action<bool>? _rewardCloseCallback, _rewardInterCloseCallback;
    private Action? _interstitialCloseCallback;

    public Color BtnColor => _colors.FirstOrDefault(c => c._storeId == TargetStore.StoreId)?._clr ?? Color.white;

    /// <summary>
    /// Resolved on first use and then kept. While it is null the lookup is repeated on each access,
    /// and the pause and resume calls are skipped.
    /// </summary>
    private IAdsService? Ads => _adsService ??= MonetizationContext.Container?.TryResolve<IAdsService>();

    public void Init()
    {
        foreach (var w in _adsWindows) w.SetBtnColor(BtnColor);
    }

    public void ShowReward(Action<bool>? cb)
    {
        _rewardCloseCallback = cb;
        ShowFullscreen(AdsType.Reward, RewardCloseCallback);
    }

    public void ShowRewardedInterstitial(Action<bool>? cb)
    {
        _rewardInterCloseCallback = cb;
        ShowFullscreen(AdsType.RewardedInterstitial, RewardInterCloseCallback);
    }

    public void ShowInterstitial(Action? cb)
    {
        _interstitialCloseCallback = cb;
        // The handler takes no result, so an interstitial's caller isn't told whether the window
        // was closed or skipped.
        ShowFullscreen(AdsType.Interstitial, _ => InterstitialCloseCallback());
    }

    private void ShowFullscreen(AdsType kind, Action<bool> onClose)
    {
        // Pausing comes before the search because onClose resumes the banner on every path,
        // including the one where no window is found.
        Ads?.Pause(AdsType.Banner, this);
        var candidates = _adsWindows.Where(w => w.AdsType == kind).ToList();
        if (candidates.Count == 0)
        {
            // No window for the kind: report at once instead of leaving the caller waiting forever.
            Log.Error("CrossPromoAdsView - no window for " + kind);
            onClose(false);
            return;
        }
        var window = candidates[Random.Shared.Next(candidates.Count)];
        // Init must precede Show: activating a full-screen window starts its presentation, which
        // reads the configuration Init loads.
        window.Init(null, onClose);
        window.Show();
    }

    private void RewardCloseCallback(bool success)
    {
        // Resuming first matters when the callback opens another advert: that one's pause then
        // comes after this resume and isn't undone by it.
        Ads?.Resume(AdsType.Banner, this);
        var cb = _rewardCloseCallback;
        // Cleared before the call, so that a callback which requests a new reward keeps the one it
        // has just stored.
        _rewardCloseCallback = null;
        cb?.Invoke(success);
    }

    private void RewardInterCloseCallback(bool success)
    {
        Ads?.Resume(AdsType.Banner, this);
        var cb = _rewardInterCloseCallback;
        _rewardInterCloseCallback = null;
        cb?.Invoke(success);
    }

    private void InterstitialCloseCallback()
    {
        Ads?.Resume(AdsType.Banner, this);
        var cb = _interstitialCloseCallback;
        _interstitialCloseCallback = null;
        cb?.Invoke();
    }

    public void ShowBanner()
    {
        foreach (var w in _adsWindows)
        {
            // Only windows whose object name ends in "_Top", in exactly that case, are shown;
            // other banner windows in the list stay as they are.
            if (w.AdsType != AdsType.Banner || !w.gameObject.name.EndsWith("_Top", StringComparison.Ordinal)) continue;
            w.Init(null, null);
            w.Show();
        }
    }

    public void HideBanner()
    {
        // Unlike ShowBanner this ignores the name, so any active banner window is hidden.
        foreach (var w in _adsWindows)
            if (w.AdsType == AdsType.Banner && w.gameObject.activeSelf) w.gameObject.SetActive(false);
    }

    public void ShowAppOpen(Action? cb) { }

    public bool IsWindowActive(AdsType kind) => _adsWindows.Any(w => w.AdsType == kind && w.gameObject.activeSelf);

    /// <summary>The active banner window's size in pixels; its height is authored in canvas units.</summary>
    public Vector2 GetBannerSize()
    {
        var w = _adsWindows.FirstOrDefault(x => x.AdsType == AdsType.Banner && x.gameObject.activeSelf);
        if (w == null) return Vector2.zero;
        var size = w.GetComponent<CrossPromoAdsBannerSize>();
        // The width is the whole screen's; a window without a size component reports a height of
        // 0.
        return new Vector2(Screen.width, size == null ? 0 : size.HeightInPixels);
    }

    public void EnableDummy()
    {
        _dummyCanvas?.SetActive(true);
        StartRoutine(FadeDummy());
    }

    private System.Collections.IEnumerator FadeDummy()
    {
        // Unscaled time lets the fade run while the game's time scale is 0. Alpha climbs to 0.5
        // over 0.2 seconds, so it is 0.25 after 0.1.
        var start = Time.unscaledTime;
        while (Time.unscaledTime - start < 0.2f)
        {
            SetDummyAlpha(0.5f * (Time.unscaledTime - start) / 0.2f);
            yield return null;
        }
        SetDummyAlpha(0.5f);
    }

    public void DisableDummy()
    {
        // Alpha goes back to 0 so that the next fade doesn't begin with a flash of the old
        // backdrop.
        SetDummyAlpha(0);
        _dummyCanvas?.SetActive(false);
    }

    private void SetDummyAlpha(float a)
    {
        if (_dummyBg != null) _dummyBg.color = _dummyBg.color.WithAlpha(a);
    }
}

/// <summary>The authored height of a banner window, in canvas units.</summary>
public sealed class CrossPromoAdsBannerSize : Behaviour
{
    /// <summary>
    /// With 0.5 canvas units per pixel, the default of 150 units comes out as 300 pixels.
    /// </summary>
    public float _bannerHeight = CrossPromoAdsWindow.BANNER_H;

    /// <summary>The height on screen: canvas units times the canvas's pixels per unit.</summary>
    public float HeightInPixels => _bannerHeight / MonetizationUi.Pixels2Canvas(this);
}
