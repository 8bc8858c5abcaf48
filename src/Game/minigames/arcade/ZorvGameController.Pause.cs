using Quorvel.Engine.Core;
using Quorvel.Game.App;

namespace Tovakrin;

public sealed partial class ZorvGameController
{
    private bool leaving;

    public void Pause(bool showMenu)
    {
        isPaused = true;
        Time.TimeScale = 0f;
        if (!showMenu) return;
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive() && ads!.IsInterstitialReady)
        {
            ads.InterstitialClosed += PauseAdvertClosed;
            ads.ShowInterstitial();
        }
        else ShowPauseScreen();
    }

    private void PauseAdvertClosed()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.InterstitialClosed -= PauseAdvertClosed;
        // Unpaused before the advert closed: the game runs on, with no pause screen over it.
        if (isPaused && !Destroyed) ShowPauseScreen();
    }

    private void ShowPauseScreen()
    {
        if (pauseCanvas.IsAlive()) pauseCanvas!.SetActive(true);
        if (gameCanvas.IsAlive()) gameCanvas!.SetActive(false);
    }

    public void Unpause()
    {
        isPaused = false;
        Time.TimeScale = 1f;
        if (pauseCanvas.IsAlive()) pauseCanvas!.SetActive(false);
        if (gameCanvas.IsAlive()) gameCanvas!.SetActive(true);
    }

    /// <summary>Reloads this scene running (a restart from the pause screen does not start frozen); once.</summary>
    public void Restart() => Leave(Scenes.ActiveSceneName);

    /// <summary>Loads the game's start menu, running; once.</summary>
    public void MainMenu() => Leave(mainMenuLevelName);

    private void Leave(string scene)
    {
        if (leaving) return;
        leaving = true;
        Time.TimeScale = 1f;
        Scenes.Load(scene);
    }

    protected override void OnDestroy()
    {
        var ads = MobileAdsManager.Instance;
        if (!ads.IsAlive()) return;
        ads!.InterstitialClosed -= PauseAdvertClosed;
        ads.InterstitialClosed -= ResultAdvertClosed;
    }
}
