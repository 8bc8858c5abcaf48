using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;

namespace Quorvel.Game.App;

/// <summary>
/// The app's advert service: a top and a bottom banner, one interstitial with its close event, and the video
/// placements "video" and "rewardedVideo". One object is kept across scene loads and reached through
/// <see cref="Instance"/>; later copies destroy themselves. Network callbacks only set flags; callers hear of a
/// closed interstitial through <see cref="InterstitialClosed"/> on the frame after the close.
/// </summary>
public sealed partial class MobileAdsManager : Behaviour
{
    public delegate void EventHandler();

    public const string VideoPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    public static MobileAdsManager? Instance { get => AppRun.Current.Ads; set => AppRun.Current.Ads = value; }

    public IBannerView? bannerViewTop;
    public IBannerView? bannerViewDown;
    public IInterstitialAd? interstitial;
    /// <summary>Identifiers from the settings; empty leaves the network to its test adverts.</summary>
    public string AppId = "";
    public string BannerId = "";
    public string InterstitalId = "";
    public string NextSceneName = "";
    /// <summary>Game time at which the current interstitial request began.</summary>
    public float beforeTime;
    public bool IsInterstitialLoading;
    public bool IsUpperBanner;
    public bool IsLowerBanner;
    public bool IsInterstitialClosed;

    /// <summary>Game seconds during which a pending or loaded interstitial is not replaced by a new request.</summary>
    public float InterstitialReloadGuard = 600f;
    /// <summary>Real seconds a shown interstitial may take to open before the show counts as failed.</summary>
    public float InterstitialOpenTimeout = 2f;
    /// <summary>Real seconds after which an open interstitial that never closes is given up on.</summary>
    public float InterstitialCloseTimeout = 60f;
    /// <summary>Real seconds after which a video that never reports a result counts as failed.</summary>
    public float VideoResultTimeout = 120f;

    private IBannerAdNetwork banners = null!;
    private IVideoAdNetwork videos = null!;
    private bool duplicate;

    /// <summary>Raised once per closed interstitial, on the frame after the close.</summary>
    public event EventHandler? InterstitialClosed;

    /// <summary>The current interstitial has finished loading and was not shown yet.</summary>
    public bool IsInterstitialReady => interstitial is { IsLoaded: true };
    public bool IsVideoAdReady => videos is not null && videos.IsReady(VideoPlacement);
    public bool IsRewardedAdReady => videos is not null && videos.IsReady(RewardedPlacement);

    /// <summary>An advert started by <see cref="ShowInterstitialAds"/> or <see cref="ShowSpecialVideo"/> is still on its way to its scene.</summary>
    public bool IsHandOffPending { get; private set; }

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            duplicate = true;
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        Instance = this;

        var settings = PlatformServices.Settings;
        var log = Host.Current.Log;
        if (AppId.Length == 0) AppId = AdIdentifiers.ReadAppId(settings, log);
        if (BannerId.Length == 0) BannerId = AdIdentifiers.ReadUnitId(settings, log, AppSettingKeys.AdsBannerId);
        if (InterstitalId.Length == 0) InterstitalId = AdIdentifiers.ReadUnitId(settings, log, AppSettingKeys.AdsInterstitialId);
        log.AddSecret(AppId);
        log.AddSecret(BannerId);
        log.AddSecret(InterstitalId);

        banners = PlatformServices.BannerAds;
        videos = PlatformServices.VideoAds;
        banners.Initialize(AppId);
        Debug.Log("MobileAdsManager: banner network initialised");
        RequestBannerTop();
        RequestBannerDown();
        RequestInterstitial();
        if (!videos.IsInitialized) videos.Initialize(settings.GetSecret(AppSettingKeys.AdsVideoGameId));
    }

    protected override void Update()
    {
        if (duplicate) return;
        RaiseDueClose();
        CheckInterstitialTimeouts();
        CheckVideoTimeouts();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A new advert request; on the main edition it asks for content rated for teens and under.</summary>
    public static AdRequest CreateRequest()
    {
        var request = new AdRequest();
        if (Application.ProductName == "Quorvel") request.AddExtra("max_ad_content_rating", "T");
        return request;
    }
}
