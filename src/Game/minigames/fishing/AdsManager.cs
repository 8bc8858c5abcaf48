using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;

namespace Brenquist;

/// <summary>
/// The fishing game's door to adverts: an interstitial when a round is started, and the rewarded video that gives
/// a broken rod or net back (a loaded interstitial stands in when no video is ready). The outcome goes to the shop
/// and, as "SetWatchVideoButtons" or "SetWatchVideoButtons2", to the round on the main camera's object.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public const string VideoStartedMessage = "SetWatchVideoButtons", VideoUnavailableMessage = "SetWatchVideoButtons2";

    private static AdsManager? instance { get => FishingRun.Current.Ads; set => FishingRun.Current.Ads = value; }
    public static bool rewardPlayer { get => FishingRun.Current.RewardPlayer; set => FishingRun.Current.RewardPlayer = value; }

    public string videoPlacementId = MobileAdsManager.RewardedPlacement;

    private MobileAdsManager? subscribedTo;
    private MobileAdsManager.EventHandler? onSubstituteClosed;
    private IInterstitialAd? substitute;
    private Action? onSubstituteOpened;
    private bool substituteOpened;

    public static AdsManager? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = GameObject.FindObjectOfType<AdsManager>();
            return instance.IsAlive() ? instance : null;
        }
    }

    /// <summary>An advert panel covers the screen now (the desktop panel does not pause the app, so a round asks).</summary>
    public static bool IsAdvertOnScreen => PlatformServices.AdOverlay.Panel is not null;

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.Name = nameof(AdsManager);
        DontDestroyOnLoad(GameObject);
        onSubstituteClosed = SubstituteClosed;
        onSubstituteOpened = () => substituteOpened = true;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (instance == this) instance = null;
    }

    public void ShowInterstitial()
    {
        Debug.Log("Show Interstitial");
        var ads = MobileAdsManager.Instance;
        if (!ads.IsAlive()) return;
        if (ads!.IsInterstitialReady) ads.ShowInterstitial();
        else ads.RequestInterstitial();
    }

    /// <summary>Starts a rewarded video when one can be shown; else reports that none is available.</summary>
    public void IsVideoRewardAvailable()
    {
        var ads = MobileAdsManager.Instance;
        bool interstitial = ads.IsAlive() && ads!.IsInterstitialReady;
        if (PlatformServices.VideoAds.IsReady(videoPlacementId) || interstitial)
        {
            Debug.Log("Video reward is available!");
            StartVideo();
            SendToRound(VideoStartedMessage);
        }
        else
        {
            Debug.Log("Video reward is not available!");
            Fail();
        }
    }

    private void StartVideo()
    {
        rewardPlayer = false;
        Unsubscribe();
        var ads = MobileAdsManager.Instance;
        if (PlatformServices.VideoAds.IsReady(videoPlacementId)) PlatformServices.VideoAds.Show(videoPlacementId, VideoResult);
        else if (ads.IsAlive() && ads!.IsInterstitialReady)
        {
            subscribedTo = ads;
            ads.InterstitialClosed += onSubstituteClosed;
            substitute = ads.interstitial;
            substituteOpened = false;
            if (substitute is not null) substitute.Opened += onSubstituteOpened;
            ads.ShowInterstitial();
        }
        else Fail();
    }

    private void VideoResult(ShowResult result)
    {
        if (Destroyed) return;
        switch (result)
        {
            case ShowResult.Finished:
                rewardPlayer = true;
                Reward();
                break;
            case ShowResult.Skipped:
                Debug.LogWarning("Video was skipped");
                break;
            default:
                Debug.LogError("Video failed to show");
                Fail();
                break;
        }
    }

    /// <summary>
    /// The stand-in interstitial closed: the handler leaves at once, so a later close elsewhere pays nothing, and an
    /// interstitial that was given up without ever showing counts as a failed video.
    /// </summary>
    private void SubstituteClosed()
    {
        bool opened = substituteOpened;
        Unsubscribe();
        if (!opened)
        {
            Debug.LogError("Video failed to show");
            Fail();
            return;
        }
        rewardPlayer = true;
        Reward();
    }

    private void Unsubscribe()
    {
        if (subscribedTo is not null && onSubstituteClosed is not null) subscribedTo.InterstitialClosed -= onSubstituteClosed;
        if (substitute is not null && onSubstituteOpened is not null) substitute.Opened -= onSubstituteOpened;
        subscribedTo = null;
        substitute = null;
        substituteOpened = false;
    }

    private static void Fail()
    {
        SendToRound(VideoUnavailableMessage);
        Shop.Instance?.FinishWatchingVideoError();
    }

    private static void Reward()
    {
        Debug.Log("REWARDED ");
        Shop.Instance?.FinishWatchingVideo();
        rewardPlayer = false;
    }

    private static void SendToRound(string message)
    {
        var camera = Camera.Main;
        if (camera.IsAlive()) camera!.GameObject.SendMessage(message, null, SendMessageOptions.DontRequireReceiver);
    }
}
