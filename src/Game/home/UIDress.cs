using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Home;

/// <summary>
/// The dress-up scene's purse: the coin label kept up to date by the coin event, the add-coins panel whose
/// rewarded video pays 20 and stays open, and the way home past an interstitial or a video (50/50).
/// </summary>
public sealed class UIDress : Behaviour
{
    public const int VideoReward = 20;

    public Text? CoinLabel;
    public GameObject? Panel_NoCoin;
    public GameObject? Panel_Select;
    public AudioSource? AudioSet;
    public AudioClip? ClickClip, BuyClip;

    private PlayerPrefsKey.EventHandle? coinChange;
    private MobileAdsManager.EventHandler? homeCall;
    // Set once the way home has started, so a second press cannot load home twice.
    private bool leaving;

    protected override void Awake()
    {
        coinChange = CoinChange;
        homeCall = AdsHomeCall;
    }

    protected override void Start() => CoinChange(PlayerPrefsKey.GetGameCoins());

    protected override void OnEnable() => PlayerPrefsKey.OnCoinChange += coinChange;

    protected override void OnDisable() => PlayerPrefsKey.OnCoinChange -= coinChange;

    public void CoinChange(int coins)
    {
        if (CoinLabel.IsAlive()) CoinLabel!.Value = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Click()
    {
        if (ClickClip is null || !AudioSet.IsAlive()) return;
        AudioSet!.Clip = ClickClip;
        AudioSet.Play();
    }

    public void ClickAddCoin()
    {
        Click();
        Panel_NoCoin?.SetActive(true);
    }

    public void CloseAddCoin()
    {
        Click();
        Panel_NoCoin?.SetActive(false);
    }

    public void WatchAds()
    {
        Click();
        var ads = MobileAdsManager.Instance;
        if (!ads.IsAlive() || !ads!.IsRewardedAdReady) return;
        ads.ShowVideo(MobileAdsManager.RewardedPlacement, result =>
        {
            if (result == ShowResult.Finished) PlayerPrefsKey.AddGameCoins(VideoReward);
        });
    }

    /// <summary>Home after an interstitial or a video (chosen 50/50), or at once when neither is loaded.</summary>
    public void ClickBackToHome()
    {
        if (leaving) return;
        leaving = true;
        Click();
        var ads = MobileAdsManager.Instance;
        if (!ads.IsAlive())
        {
            GoHome();
            return;
        }
        bool interstitialFirst = Random.Range(0, 2) == 0;
        bool interstitial = ads!.IsInterstitialReady, video = ads.IsVideoAdReady;
        if (interstitial && (interstitialFirst || !video))
        {
            ads.InterstitialClosed += homeCall;
            ads.ShowInterstitial();
        }
        else if (video) ads.ShowVideo(MobileAdsManager.VideoPlacement, _ => GoHome());
        else GoHome();
    }

    public void AdsHomeCall()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.InterstitialClosed -= homeCall;
        GoHome();
    }

    private static void GoHome() => Host.Current.Scenes.Load(SceneNames.Home);
}
