/*
 * Translates the game's own banner position into the enum of each of three ad networks, with one
 * switch per network. The methods share no state and don't call each other. A position without a
 * counterpart raises ArgumentException instead of falling back to a nearby place.
 */
namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The three enums number the same places differently, so a value must go through the switches and
/// not be cast: bottom centre is 1 here, 4 for UnityAds and 7 for Yandex.
/// </summary>
public enum AdmobAdPosition { Top = 0, Bottom = 1, TopLeft = 2, TopRight = 3, BottomLeft = 4, BottomRight = 5, Center = 6 }
public enum UnityAdsBannerPosition { TOP_LEFT = 0, TOP_CENTER = 1, TOP_RIGHT = 2, BOTTOM_LEFT = 3, BOTTOM_CENTER = 4, BOTTOM_RIGHT = 5, CENTER = 6 }
public enum YandexAdPosition { TopLeft = 0, TopCenter = 1, TopRight = 2, CenterLeft = 3, Center = 4, CenterRight = 5, BottomLeft = 6, BottomCenter = 7, BottomRight = 8 }

/// <summary>Our banner positions in each network's terms. The centre-left and centre-right places have no match.</summary>
public static class BannerPositions
{
    /// <summary>
    /// Top and Bottom are the horizontally centred places here, so they take TOP_CENTER and
    /// BOTTOM_CENTER.
    /// </summary>
    public static AdmobAdPosition ToAdmob(BannerPos pos) => pos switch
    {
        BannerPos.TOP_LEFT => AdmobAdPosition.TopLeft,
        BannerPos.TOP_CENTER => AdmobAdPosition.Top,
        BannerPos.TOP_RIGHT => AdmobAdPosition.TopRight,
        BannerPos.BOTTOM_LEFT => AdmobAdPosition.BottomLeft,
        BannerPos.BOTTOM_CENTER => AdmobAdPosition.Bottom,
        BannerPos.BOTTOM_RIGHT => AdmobAdPosition.BottomRight,
        BannerPos.CENTER_CENTER => AdmobAdPosition.Center,
        _ => throw new ArgumentException($"Strange use of '{pos}' (Can't convert 'Ostrel' BannerPos into 'Admob' AdPosition)"),
    };

    /// <summary>
    /// Names match nearly one to one; only CENTER_CENTER becomes plain CENTER.
    /// </summary>
    public static UnityAdsBannerPosition ToUnityAds(BannerPos pos) => pos switch
    {
        BannerPos.TOP_LEFT => UnityAdsBannerPosition.TOP_LEFT,
        BannerPos.TOP_CENTER => UnityAdsBannerPosition.TOP_CENTER,
        BannerPos.TOP_RIGHT => UnityAdsBannerPosition.TOP_RIGHT,
        BannerPos.BOTTOM_LEFT => UnityAdsBannerPosition.BOTTOM_LEFT,
        BannerPos.BOTTOM_CENTER => UnityAdsBannerPosition.BOTTOM_CENTER,
        BannerPos.BOTTOM_RIGHT => UnityAdsBannerPosition.BOTTOM_RIGHT,
        BannerPos.CENTER_CENTER => UnityAdsBannerPosition.CENTER,
        _ => throw new ArgumentException($"Strange use of '{pos}' (Can't convert 'Ostrel' BannerPos into 'UnityAds' BannerPosition)"),
    };

    /// <summary>
    /// CenterLeft and CenterRight exist in the target enum, yet no case yields them; positions
    /// outside the seven listed throw here as well.
    /// </summary>
    public static YandexAdPosition ToYandex(BannerPos pos) => pos switch
    {
        BannerPos.TOP_LEFT => YandexAdPosition.TopLeft,
        BannerPos.TOP_CENTER => YandexAdPosition.TopCenter,
        BannerPos.TOP_RIGHT => YandexAdPosition.TopRight,
        BannerPos.BOTTOM_LEFT => YandexAdPosition.BottomLeft,
        BannerPos.BOTTOM_CENTER => YandexAdPosition.BottomCenter,
        BannerPos.BOTTOM_RIGHT => YandexAdPosition.BottomRight,
        BannerPos.CENTER_CENTER => YandexAdPosition.Center,
        _ => throw new ArgumentException($"Strange use of '{pos}' (Can't convert 'Ostrel' BannerPos into 'Yandex' AdPosition)"),
    };
}
