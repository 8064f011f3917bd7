/*
 * Holds one store's ad settings as plain fields that the JSON reader fills; AppConfig keeps one
 * record per store and picks the build's own. Nothing here checks ranges or missing ids, so
 * readers get numbers as written and null for an absent string. When the document can't be loaded,
 * AppConfigProvider makes a bare record, and these initial values become the whole configuration.
 */
using System.Text.Json.Serialization;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Ads configuration of one store. Defaults hold for every key the document leaves out.</summary>
public sealed class MobileStoreConfig
{
    /// <summary>
    /// Keys must match the field names exactly, including case. After a rename, the old key is
    /// ignored as unknown and the value silently stays 0.
    /// </summary>
    [JsonInclude] public int BannerCheckDelaySeconds;
    [JsonInclude] public int InterstitialColdownSeconds;
    [JsonInclude] public Account Account;

    [JsonInclude] public string? Admob_appIdKey;
    [JsonInclude] public string? Admob_idInterstitial;
    [JsonInclude] public string? Admob_idReward;
    [JsonInclude] public string? Admob_idRewardInterstitial;
    [JsonInclude] public string? Admob_idBanner;
    [JsonInclude] public string? Admob_idAppopen;
    [JsonInclude] public bool Admob_useAppOpen;
    [JsonInclude] public bool Admob_useSetTagForChildDirectedTreatmentTrue;
    [JsonInclude] public bool Admob_useNpa;
    [JsonInclude] public bool Admob_useMaxContentRatingG;
    [JsonInclude] public int Admob_waitLoadAfterNormalSeconds = 1;
    [JsonInclude] public int Admob_waitLoadAfterErrorSeconds = 15;
    /// <summary>
    /// The enum has no member for 0, so the default must be set explicitly. An unknown name makes
    /// the whole document invalid.
    /// </summary>
    [JsonInclude] public ScreenOrientation Admob_appOpenOrientation = ScreenOrientation.Portrait;
    /// <summary>
    /// Not nullable: a null written here gets the document refused, while leaving the key out gives
    /// an empty list.
    /// </summary>
    [JsonInclude] public List<string> Admob_testDevices = new();

    [JsonInclude] public string? UnityAds_gameId;
    [JsonInclude] public string? UnityAds_idInterstitial;
    [JsonInclude] public string? UnityAds_idReward;
    [JsonInclude] public string? UnityAds_idBanner;
    [JsonInclude] public bool UnityAds_useTestMode;
    [JsonInclude] public int UnityAds_waitLoadAfterNormalSeconds = 1;
    [JsonInclude] public int UnityAds_waitLoadAfterErrorSeconds = 15;

    [JsonInclude] public string? Kidoz_publisherId;
    [JsonInclude] public string? Kidoz_securityToken;
    [JsonInclude] public int Kidoz_waitLoadAfterNormalSeconds = 1;
    [JsonInclude] public int Kidoz_waitLoadAfterErrorSeconds = 15;

    [JsonInclude] public string? Huawei_idInterstitial;
    [JsonInclude] public string? Huawei_idReward;
    [JsonInclude] public string? Huawei_idBanner;
    [JsonInclude] public string? Huawei_idSplash;
    /// <summary>
    /// Plain text, unlike the Admob orientation, so a misspelt value still loads.
    /// </summary>
    [JsonInclude] public string? Huawei_splashOrientation;
    [JsonInclude] public string? Huawei_splashTitle;
    [JsonInclude] public string? Huawei_splashSubText;
    [JsonInclude] public bool Huawei_useTestMode;
    [JsonInclude] public int Huawei_waitLoadAfterNormalSeconds = 1;
    [JsonInclude] public int Huawei_waitLoadAfterErrorSeconds = 15;

    [JsonInclude] public string? Yandex_idInterstitial;
    [JsonInclude] public string? Yandex_idReward;
    [JsonInclude] public string? Yandex_idBanner;
    [JsonInclude] public int Yandex_waitLoadAfterNormalSeconds = 1;
    [JsonInclude] public int Yandex_waitLoadAfterErrorSeconds = 15;

    [JsonInclude] public bool BackFill_skippableReward;
}
