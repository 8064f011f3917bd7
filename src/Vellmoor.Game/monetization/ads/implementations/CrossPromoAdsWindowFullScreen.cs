using System.Collections;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The full-screen splash: fades its backdrop in, shows the promoted name in the device language, and counts down
/// before its close control grows into view.
/// </summary>
public sealed class CrossPromoAdsWindowFullScreen : CrossPromoAdsWindow
{
    public const float REWARD_TIME = 10.0f;
    public const float CHILDRENS_REWARD_TIME = 5.0f;
    public const float INTERSTITIAL_TIME = 3.0f;
    public const string NOT_LOCALIZED = "Can't localize AppName";
    private const float BackOvershoot = 1.70158f;

    private readonly CrossPromoLocalizator _localizator = new();
    public string _appNameText = "";
    public float bgAlpha;
    public float progressFill;
    public float progressAlpha;
    public float closeButtonScale;

    public float CountdownSeconds { get; private set; }
    /// <summary>The close control is usable once it has started growing after the countdown.</summary>
    public bool CloseAvailable { get; private set; }

    protected override void OnEnable() => StartRoutine(Present());

    private IEnumerator Present()
    {
        CloseAvailable = false;
        bgAlpha = 0;
        StartRoutine(FadeBackground());

        Log.Info("CrossPomo - appname lang: '" + _localizator.CurrentLangCode + "'");
        var dicts = new List<Dictionary<string, string>>();
        if (crossPromoAppConfig != null)
        {
            if (crossPromoAppConfig.LocalizedAppNameStores.TryGetValue(TargetStore.StoreId, out var store)) dicts.Add(store);
            dicts.Add(crossPromoAppConfig.LocalizedAppName);
        }
        _appNameText = _localizator.Localize(dicts, out var name) ? name! : NOT_LOCALIZED;

        var skippable = (appConfigProvider?.AppConfig.CurrentStoreConfig?.BackFill_skippableReward) ?? false;
        CountdownSeconds = _adsType is AdsType.Reward or AdsType.RewardedInterstitial
            ? (skippable ? CHILDRENS_REWARD_TIME : REWARD_TIME)
            : INTERSTITIAL_TIME;
        closeButtonScale = 0;
        progressAlpha = 0.5f;
        progressFill = 0;
        var start = Time.unscaledTime;
        while (Time.unscaledTime - start < CountdownSeconds)
        {
            progressFill = (Time.unscaledTime - start) / CountdownSeconds;
            yield return null;
        }
        progressFill = 1;
        CloseAvailable = true;
        StartRoutine(Animate(1f, p => progressAlpha = p));
        StartRoutine(Animate(0.5f, p => closeButtonScale = BackOut(p)));
    }

    private IEnumerator FadeBackground()
    {
        var start = Time.unscaledTime;
        while (Time.unscaledTime - start < 0.2f)
        {
            bgAlpha = 0.92f * (Time.unscaledTime - start) / 0.2f;
            yield return null;
        }
        bgAlpha = 0.92f;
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

    // The close control has no size before the countdown ends, so it cannot be pressed earlier.
    public override void Close()
    {
        if (!CloseAvailable) return;
        base.Close();
    }
}
