using System.Globalization;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Game.App;

namespace Quorvel.Game.Home;

public sealed partial class UIOutDoor
{
    /// <summary>True while the tour mode hides the buttons.</summary>
    public bool InViewMode => ViewPanel.IsAlive() && ViewPanel!.ActiveSelf;

    private bool Snapshotting => ScreenShot.IsAlive() && (ScreenShot!.IsTakeShot || ScreenShot.IsPreviewOpen);

    public void EnterViewModel()
    {
        HideOpenPanel(false);
        MainPanel?.SetActive(false);
        ViewPanel?.SetActive(true);
        ActionPanel?.SetActive(false);
    }

    public void ExitViewModel()
    {
        MainPanel?.SetActive(true);
        ViewPanel?.SetActive(false);
        ActionPanel?.SetActive(!PlayerPrefsKey.RepeatState);
    }

    public void ShowMoreApp()
    {
        if (Snapshotting) return;
        Offers?.HideMoreGamesButton();
        MoreAppPanel?.SetActive(true);
    }

    public void CloseMoreApp()
    {
        MoreAppPanel?.SetActive(false);
        Offers?.ShowMoreGamesButton();
    }

    /// <summary>Opens the store page of a built-in app by its row, given as decimal text; other text is refused.</summary>
    public void ClickMoreApp(string ButtonName)
    {
        if (!int.TryParse(ButtonName, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index >= moreApp.Count)
        {
            Debug.LogWarning($"Home screen: \"{ButtonName}\" names no app of the more-apps panel");
            return;
        }
        Application.OpenUrl(moreApp[index]);
    }

    public void ShowQualityPanel()
    {
        if (Snapshotting) return;
        Offers?.HideMoreGamesButton();
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.ShowBannerAds(MobileAdsManager.BottomAnchor);
        QualityPanel?.SetActive(true);
    }

    public void CloseQualityPanel()
    {
        QualityPanel?.SetActive(false);
        Offers?.ShowMoreGamesButton();
        HideBanners();
    }

    // The rate and exit panels dim the whole screen too, so the page's button waits under them as well.
    public void ShowRatePanel()
    {
        Time.TimeScale = 0f;
        Offers?.HideMoreGamesButton();
        RatePanel?.SetActive(true);
    }

    public void CloseRatePanel()
    {
        Time.TimeScale = 1f;
        RatePanel?.SetActive(false);
        Offers?.ShowMoreGamesButton();
    }

    public void Share()
    {
        CloseRatePanel();
        HomeShare.Open();
    }

    public void Rate()
    {
        CloseRatePanel();
        Application.OpenUrl(HomeShare.StoreLink);
    }

    public void ShowExitPanel()
    {
        Time.TimeScale = 0f;
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.ShowBannerAds(MobileAdsManager.BottomAnchor);
        Offers?.HideMoreGamesButton();
        ExitPanel?.SetActive(true);
    }

    public void HideExitPanel()
    {
        Time.TimeScale = 1f;
        ExitPanel?.SetActive(false);
        Offers?.ShowMoreGamesButton();
        HideBanners();
    }

    public void Exit()
    {
        Time.TimeScale = 1f;
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.DestroyBanner();
        Application.Quit();
    }

    /// <summary>
    /// Closes the first open one of the guide, the more-apps, rate, quality and exit panels and the snapshot, each
    /// through its own close so the scene runs again; with none open it leaves the tour mode, or with
    /// <paramref name="IsExit"/> asks whether to leave the app.
    /// </summary>
    public void HideOpenPanel(bool IsExit)
    {
        if (IsOpen(GuidePanel)) GuidePanel!.GetComponent<UIGuide>()?.Skip();
        else if (IsOpen(MoreAppPanel)) CloseMoreApp();
        else if (IsOpen(RatePanel)) CloseRatePanel();
        else if (IsOpen(QualityPanel)) CloseQualityPanel();
        else if (IsOpen(ExitPanel)) HideExitPanel();
        else if (ScreenShot.IsAlive() && ScreenShot!.IsPreviewOpen) ScreenShot.CloseScreenShot();
        else if (IsExit && InViewMode) ExitViewModel();
        else if (IsExit) ShowExitPanel();
    }

    private static bool IsOpen(Engine.Core.GameObject? panel) => panel.IsAlive() && panel!.ActiveSelf;

    // Exits: each hides the banners first.
    public void GoDress() => Leave(() => Host.Current.Scenes.Load(Scenes.SceneNames.Dress));

    public void GoLittleGames(string SceneName) => Leave(() => Host.Current.Scenes.Load(SceneName));

    public void GoWalkScene() => Leave(() => SceneHop.Through(Scenes.SceneNames.Walk));

    /// <summary>The mini-games button: an advert, then the menu.</summary>
    public void SmallGames()
    {
        if (PlayerPrefsKey.IsPanelJustClosed) return;
        Leave(() =>
        {
            var ads = MobileAdsManager.Instance;
            if (ads.IsAlive()) ads!.ShowInterstitialAds(Scenes.SceneNames.Games);
            else Host.Current.Scenes.Load(Scenes.SceneNames.Games);
        });
    }

    private void Leave(Action go)
    {
        if (leaving) return;
        leaving = true;
        HideBanners();
        go();
    }

    private static void HideBanners()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.HideBannerAds();
    }
}
