using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Creature;

/// <summary>
/// Game over: the controls go, an advert plays (an interstitial or a video, chosen 50/50, whichever is loaded),
/// then the scene pauses under the game-over panel: continue for <see cref="PlayerPrefsKey.RestartCoin"/> coins,
/// continue after a rewarded video, or home. Too few coins open the no-coin panel; closing it comes back here.
/// </summary>
public sealed partial class UIWalkScene
{
    private MobileAdsManager.EventHandler? interstitialClosed;

    public void GameOver()
    {
        IsGameOver = true;
        Controller.ControlsVisible = false;
        CommmonPanel?.SetActive(false);
        HideMiniMap();
        var ads = MobileAdsManager.Instance;
        if (!ads.IsAlive())
        {
            GameOverCall();
            return;
        }
        bool interstitialFirst = Random.Range(0, 2) == 1;
        if (interstitialFirst && ads!.IsInterstitialReady) ShowInterstitial(ads);
        else if (ads!.IsVideoAdReady) ads.ShowVideo(MobileAdsManager.VideoPlacement, _ => GameOverCall());
        else if (ads.IsInterstitialReady) ShowInterstitial(ads);
        else
        {
            ads.RequestInterstitial();
            GameOverCall();
        }
    }

    private void ShowInterstitial(MobileAdsManager ads)
    {
        interstitialClosed ??= OnInterstitialClosed;
        ads.InterstitialClosed += interstitialClosed;
        ads.ShowInterstitial();
    }

    public void OnInterstitialClosed()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive() && interstitialClosed is not null) ads!.InterstitialClosed -= interstitialClosed;
        GameOverCall();
    }

    /// <summary>The scene pauses under the game-over panel.</summary>
    public void GameOverCall()
    {
        Time.TimeScale = 0f;
        GameOverPanel?.SetActive(true);
        if (VideoButton is not null) VideoButton.Interactable = RewardedReady;
    }

    /// <summary>Continue for coins; with too few the no-coin panel opens and nothing is spent.</summary>
    public void BuyContinue()
    {
        Click();
        int price = PlayerPrefsKey.RestartCoin;
        if (PlayerPrefsKey.GetGameCoins() < price)
        {
            GameOverPanel?.SetActive(false);
            ShowNoCoinPanel();
            return;
        }
        PlayerPrefsKey.AddGameCoins(-price);
        ContinueGame();
    }

    /// <summary>Continue after a rewarded video watched to the end; a video that is not ready says so in the log and leaves the panel up.</summary>
    public void WatchAdsToContinue()
    {
        Click();
        var ads = MobileAdsManager.Instance;
        if (!RewardedReady)
        {
            Debug.Log("UIWalkScene: no rewarded video is ready; the continue for coins and home stay open");
            if (VideoButton is not null) VideoButton.Interactable = false;
            return;
        }
        ads!.ShowVideo(MobileAdsManager.RewardedPlacement, result =>
        {
            if (result != ShowResult.Finished) return;
            NoCoinPanel?.SetActive(false);
            ContinueGame();
        });
    }

    public void ContinueGame()
    {
        Click();
        GameOverPanel?.SetActive(false);
        NoCoinPanel?.SetActive(false);
        IsGameOver = false;
        PlayerShared?.RevivalPlayer();
        InitData();
    }

    public void ShowNoCoinPanel()
    {
        Time.TimeScale = 0f;
        NoCoinPanel?.SetActive(true);
    }

    /// <summary>Closes the no-coin panel; after a game over the game-over panel comes back, so the child is never left without a way on.</summary>
    public void HideNoCoinPanel()
    {
        Time.TimeScale = 1f;
        NoCoinPanel?.SetActive(false);
        if (IsGameOver) GameOverCall();
    }

    public void GoBrellowScene()
    {
        Time.TimeScale = 1f;
        SceneHop.Through(SceneNames.Home);
    }

    public void Exit()
    {
        Time.TimeScale = 1f;
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.DestroyBanner();
        Engine.Platform.Application.Quit();
    }
}
