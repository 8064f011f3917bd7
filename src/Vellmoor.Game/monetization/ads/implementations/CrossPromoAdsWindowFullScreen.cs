using System.Collections;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The full-screen splash: fades its backdrop in, shows the promoted name in the device language, and fills its
/// progress bar over the countdown before its close control grows into view. Until then the skip control is the
/// only way out, and it earns nothing.
/// </summary>
public sealed class CrossPromoAdsWindowFullScreen : CrossPromoAdsWindow
{
    public const float REWARD_TIME = 10.0f;
    public const float CHILDRENS_REWARD_TIME = 5.0f;
    public const float INTERSTITIAL_TIME = 3.0f;
    public const string NOT_LOCALIZED = "Can't localize AppName";
    public const float BG_ALPHA = 0.92f;
    private const float BackOvershoot = 1.70158f;

    private readonly CrossPromoLocalizator _localizator = new();
    public Image? _progressBar;
    public GameObject? _closeButton;
    public GameObject? _skipButton;
    public Text? _appNameText;
    public Image? _bgImage;

    public float CountdownSeconds { get; private set; }
    /// <summary>The close control is usable once it has started growing after the countdown.</summary>
    public bool CloseAvailable { get; private set; }

    protected override void OnEnable() => StartRoutine(Present());

    private IEnumerator Present()
    {
        CloseAvailable = false;
        StartRoutine(FadeBackground());

        Log.Info("CrossPomo - appname lang: '" + _localizator.CurrentLangCode + "'");
        var dicts = new List<Dictionary<string, string>>();
        if (crossPromoAppConfig != null)
        {
            if (crossPromoAppConfig.LocalizedAppNameStores.TryGetValue(TargetStore.StoreId, out var store)) dicts.Add(store);
            dicts.Add(crossPromoAppConfig.LocalizedAppName);
        }
        if (_appNameText != null) _appNameText.text = _localizator.Localize(dicts, out var name) ? name! : NOT_LOCALIZED;

        var skippable = (appConfigProvider?.AppConfig.CurrentStoreConfig?.BackFill_skippableReward) ?? false;
        CountdownSeconds = _adsType is AdsType.Reward or AdsType.RewardedInterstitial
            ? (skippable ? CHILDRENS_REWARD_TIME : REWARD_TIME)
            : INTERSTITIAL_TIME;
        SetCloseScale(0);
        _skipButton?.SetActive(true);
        SetBarAlpha(0.5f);
        if (_progressBar != null) _progressBar.fillAmount = 0;
        var start = Time.unscaledTime;
        while (Time.unscaledTime - start < CountdownSeconds)
        {
            if (_progressBar != null) _progressBar.fillAmount = (Time.unscaledTime - start) / CountdownSeconds;
            yield return null;
        }
        if (_progressBar != null) _progressBar.fillAmount = 1;
        _skipButton?.SetActive(false);
        CloseAvailable = true;
        StartRoutine(Animate(1f, SetBarAlpha));
        StartRoutine(Animate(0.5f, p => SetCloseScale(BackOut(p))));
    }

    private IEnumerator FadeBackground()
    {
        if (_bgImage == null) yield break;
        _bgImage.color = Color.white.WithAlpha(0);
        var start = Time.unscaledTime;
        while (Time.unscaledTime - start < 0.2f)
        {
            _bgImage.color = Color.white.WithAlpha(BG_ALPHA * (Time.unscaledTime - start) / 0.2f);
            yield return null;
        }
        _bgImage.color = Color.white.WithAlpha(BG_ALPHA);
    }

    private void SetBarAlpha(float a)
    {
        if (_progressBar != null) _progressBar.color = _progressBar.color.WithAlpha(a);
    }

    private void SetCloseScale(float s)
    {
        if (_closeButton != null) _closeButton.transform.localScale = new Vector3(s, s, 1);
    }

    private static IEnumerator Animate(float seconds, Action<float> apply)
    {
        var start = Time.unscaledTime;
        while (Time.unscaledTime - start < seconds)
        {
            apply((Time.unscaledTime - start) / seconds);
            yield return null;
        }
        apply(1f);
    }

    /// <summary>The back-out easing curve: overshoots slightly before settling at 1.</summary>
    public static float BackOut(float p)
    {
        var q = p - 1;
        return q * q * ((BackOvershoot + 1) * q + BackOvershoot) + 1;
    }

    // The close control has no size before the countdown ends, so a press can't reach it earlier; a direct call
    // is held to the same rule.
    public override void Close()
    {
        if (!CloseAvailable) return;
        base.Close();
    }
}
