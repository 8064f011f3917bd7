using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The outbound addresses of the shell: each is a setting (so a build or a support fix can change it) with a
/// default. Only absolute http and https addresses are ever opened.
/// </summary>
public static class ShellLinks
{
    public const string StorePageKey = "StorePageUrl";
    public const string ReviewsPageKey = "StoreReviewsUrl";
    public const string DeveloperPageKey = "DeveloperPageUrl";
    public const string TrailerKey = "TrailerUrl";
    public const string PrivacyPolicyKey = "PrivacyPolicyUrl";

    public const string DefaultStorePage = "https://play.google.com/store/apps/details?id=com.duskhollow.vellmoor";
    public const string DefaultReviewsPage = DefaultStorePage + "&showAllReviews=true";
    public const string DefaultDeveloperPage = "https://duskhollow.games/";
    public const string DefaultTrailer = "https://duskhollow.games/vellmoor/trailer";
    public const string DefaultPrivacyPolicy = "https://vellmoor.games/privacy";

    public static string StorePage => Read(StorePageKey, DefaultStorePage);
    public static string ReviewsPage => Read(ReviewsPageKey, DefaultReviewsPage);
    public static string DeveloperPage => Read(DeveloperPageKey, DefaultDeveloperPage);
    public static string Trailer => Read(TrailerKey, DefaultTrailer);
    public static string PrivacyPolicy => Read(PrivacyPolicyKey, DefaultPrivacyPolicy);

    private static string Read(string key, string fallback)
    {
        var value = Settings.GetString(key);
        return string.IsNullOrWhiteSpace(value) ? fallback : value;
    }
}
