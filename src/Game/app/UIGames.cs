using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

/// <summary>
/// The mini-games menu: shows the bottom banner, opens a mini-game by loading the scene its button names, and goes
/// home after an advert (interstitial or video first, 50/50). The back key asks the full UI-touch guard (a finger
/// resting on a button blocks it); the buttons' own handlers ask only the time window after a panel closed, so the
/// press that clicked them is not taken for a stray touch. While the more-games panel is open the back key closes
/// it (its confirmation pane first) instead of leaving.
/// </summary>
public sealed class UIGames : Behaviour
{
    public const string HomeScene = SceneNames.Home;

    public GameObject? LoadingPanel;
    /// <summary>The built-in more-games panel, closed first by the back key while it is open.</summary>
    public UIMoreGames? MoreGames;

    // Set once the menu is on its way out, so a second press cannot start a second advert or load.
    private bool leaving;

    protected override void Start()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.ShowBannerAds(MobileAdsManager.BottomAnchor);
        Time.TimeScale = 1f;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || PlayerPrefsKey.IsTouchOverUI) return;
        if (MoreGames.IsAlive() && MoreGames!.CloseOpenPane()) return;
        ExitGames();
    }

    /// <summary>The back button: home after an advert when one is loaded.</summary>
    public void ExitGames()
    {
        if (leaving || PlayerPrefsKey.IsPanelJustClosed) return;
        leaving = true;
        var ads = MobileAdsManager.Instance;
        if (!ads.IsAlive())
        {
            Host.Current.Scenes.Load(HomeScene);
            return;
        }
        ads!.HideBannerAds();
        int r = Random.Range(0, 2);
        bool interstitial = ads.IsInterstitialReady, video = ads.IsVideoAdReady;
        // r = 1 tries the interstitial first, r = 0 the video first; with neither loaded it goes home at once.
        if (interstitial && (r == 1 || !video)) ads.ShowInterstitialAds(HomeScene);
        else if (video) ads.ShowVideo(MobileAdsManager.VideoPlacement, _ => Host.Current.Scenes.Load(HomeScene));
        else Host.Current.Scenes.Load(HomeScene);
    }

    /// <summary>A game button: <paramref name="number"/> is the scene name of the chosen mini-game.</summary>
    public void SelectGames(string number)
    {
        if (leaving || PlayerPrefsKey.IsPanelJustClosed) return;
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.HideBannerAds();
        if (LoadingPanel.IsAlive()) LoadingPanel!.SetActive(true);
        leaving = Host.Current.Scenes.LoadAsync(number ?? "") is not null;
        if (leaving) return;
        if (LoadingPanel.IsAlive()) LoadingPanel!.SetActive(false);
        if (ads.IsAlive()) ads!.ShowBannerAds(MobileAdsManager.BottomAnchor);
    }
}
