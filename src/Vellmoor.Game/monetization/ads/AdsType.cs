/*
 * Shared vocabulary of the ads code: ad kinds by which sources are asked for readiness, banner
 * positions, and the alignments UiSaveAreaAnchor switches on.
 */
namespace OstrelSubmodules.OstrelCommon;

public enum AdsType : byte
{
    Unknown = 0,
    Banner = 1,
    Interstitial = 2,
    Reward = 3,
    RewardedInterstitial = 4,
    AppOpen = 5,
}

public enum BannerPos
{
    TOP_LEFT = 0,
    TOP_CENTER = 1,
    TOP_RIGHT = 2,
    BOTTOM_LEFT = 3,
    BOTTOM_CENTER = 4,
    BOTTOM_RIGHT = 5,
    CENTER_LEFT = 6,
    CENTER_CENTER = 7,
    CENTER_RIGHT = 8,
}

public enum Align
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Full = 3,
    FullScreen = 4,
}
