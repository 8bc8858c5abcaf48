/*
 * Checks how a mini-game level goes back to its menu: through an interstitial advert, a video
 * advert or directly. The first test calls WayBack.Choose alone with a table of inputs; the second
 * runs a real level of each game with a fixed coin flip and follows the chosen route to the menu.
 */
using Pellomin;
using Quorvel.Engine.Core;
using Quorvel.Game.MiniGames;
using Quorvel.Game.Scenes;
using Quorvel.Game.Tests.App;

namespace Quorvel.Game.Tests.MiniGames;

public class WayBackTests
{
    /// <summary>
    /// The interstitial needs a draw of 1 and goes before the video when both are ready. The video
    /// serves as fallback at either draw, and without the service neither is tried.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, true, WayBackRoute.Interstitial)]
    [InlineData(1, true, true, false, WayBackRoute.Interstitial)]
    [InlineData(1, true, false, true, WayBackRoute.Video)]
    [InlineData(1, true, false, false, WayBackRoute.Direct)]
    [InlineData(0, true, true, true, WayBackRoute.Video)]        // a draw of 0 only tries the video
    [InlineData(0, true, true, false, WayBackRoute.Direct)]
    [InlineData(0, true, false, true, WayBackRoute.Video)]
    [InlineData(1, false, true, true, WayBackRoute.Direct)]      // no advert service: straight back
    [InlineData(0, false, false, false, WayBackRoute.Direct)]
    public void TheWayBackFollowsTheDrawAndWhatIsReady(int draw, bool service, bool interstitial, bool video, WayBackRoute expected) =>
        Assert.Equal(expected, WayBack.Choose(draw, service, interstitial, video));

    [Theory]
    [InlineData(SceneNames.MemoryLevel1, 1, true, true, WayBackRoute.Interstitial)]
    [InlineData(SceneNames.MemoryLevel1, 0, true, true, WayBackRoute.Video)]
    [InlineData(SceneNames.MemoryLevel1, 1, false, false, WayBackRoute.Direct)]
    [InlineData(SceneNames.PuzzleLevel1, 1, true, false, WayBackRoute.Interstitial)]
    [InlineData(SceneNames.PuzzleLevel1, 1, false, true, WayBackRoute.Video)]
    [InlineData(SceneNames.PuzzleLevel1, 0, true, false, WayBackRoute.Direct)]
    public void EveryRouteEndsInTheGamesMenu(string level, int draw, bool interstitial, bool video, WayBackRoute route)
    {
        using var run = new AdvertTestRun(interstitialReady: interstitial, videoReady: video, frameTime: 0.05f);
        var host = run.Host;
        host.LoadScene(level);
        host.Step();
        // Fixed after the level has loaded and right before the press, because it holds for the
        // next flip only.
        Draws.NextCoinFlipIs(host, draw);
        string menu;
        // Both games have a class named GameManager, so the full names are needed, and each has
        // its own method for leaving.
        if (level.StartsWith("Memory"))
        {
            menu = Pellomin.GameManager.MainScene;
            GameObject.FindObjectOfType<Pellomin.GameManager>()!.BackToMain();
        }
        else
        {
            menu = QuandrelSea.GameManager.MainScene;
            GameObject.FindObjectOfType<QuandrelSea.GameManager>()!.OpenMain();
        }
        host.Step();
        // Only the interstitial holds the level open until it is closed. On the other two routes
        // the menu must be active after the single step above.
        if (route == WayBackRoute.Interstitial)
        {
            Assert.True(run.Current.IsShowing);
            Assert.Equal(level, host.Scenes.ActiveSceneName);   // the menu waits for the close
            run.Current.Close();
            host.Step(3);
        }
        Assert.Equal(route == WayBackRoute.Video ? ["video"] : [], run.Videos.Shown);
        Assert.Equal(menu, host.Scenes.ActiveSceneName);
        Assert.Equal(0, host.ExceptionCount);
    }
}
