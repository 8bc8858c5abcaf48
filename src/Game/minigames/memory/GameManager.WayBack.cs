using Quorvel.Engine.Core;
using Quorvel.Game.App;
using Quorvel.Game.MiniGames;

namespace Pellomin;

public sealed partial class GameManager
{
    /// <summary>Back to the game's main menu, past an interstitial or a video when one is ready.</summary>
    public void BackToMain() => WayBack.Go(MainScene, Random.Range(0, 2), GameOverAdsCall);

    public void GameOverAdsCall()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.InterstitialClosed -= GameOverAdsCall;
        Scenes.Load(MainScene);
    }
}
