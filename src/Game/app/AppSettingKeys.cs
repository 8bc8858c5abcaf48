namespace Quorvel.Game.App;

/// <summary>
/// Names of the platform settings the app frame reads (the data folder's settings file or QUORVEL_SETTING_
/// environment variables). Keys and identifiers live there, never in source.
/// </summary>
public static class AppSettingKeys
{
    public const string AdsAppId = "ads.app_id";
    public const string AdsBannerId = "ads.banner_id";
    public const string AdsInterstitialId = "ads.interstitial_id";
    public const string AdsVideoGameId = "ads.video_game_id";

    public const string AnalyticsIosKey = "analytics.ios_key";

    /// <summary>The edition's Android analytics key: "analytics.android_key." plus the edition id.</summary>
    public static string AnalyticsAndroidKey(Edition edition) => "analytics.android_key." + edition.Id;

    public const string AnalyticsSetIosKey = "analytics.set.ios_key";
    public const string AnalyticsSetAndroidKey = "analytics.set.android_key";

    /// <summary>Overrides an edition's package identifier: "edition." plus the edition id plus ".package".</summary>
    public static string EditionPackage(Edition edition) => "edition." + edition.Id + ".package";
}
