using Brenquist;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.App;

public class TourTests
{
    [Theory]
    [InlineData("quorvel")]
    [InlineData("gorvanth")]
    public void TheTourTravelsTheWholeRoadHeadless(string edition)
    {
        using var host = GameTestHost.Create(Edition.Find(edition), frameTime: 1f / 30f);
        var tour = Travel(host);
        string[] road = ["StartScene", "StartLoadingScene", "GameScene-Guide", "GameScene", "GameScene-Snapshot", "GameScene-MoreApps",
            "LoadingScene", "WalkScene", "WalkScene-Swim", "WalkScene-Dash", "DressScene", "Games", "Games-MoreGames", "Games-MoreGamesPane", Tour.MiniGameStops[0].Scene,
            .. Tour.FishingShots, .. Tour.MiniGameStops.Skip(1).Select(s => s.Scene)];
        Assert.Equal(road, tour.Screens.Where(s => s != "Advert"));
        Assert.Contains("Advert", tour.Screens);
        Assert.True(host.QuitRequested);
        Assert.Equal(SceneNames.Home, host.Scenes.ActiveSceneName);
    }

    /// <summary>A data folder played before: its rod worn out, the round opens on the broken-tool pop-up and stays
    /// paused until the rod is bought again (coins enough) or paid for by the video (too few).</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void ARodWornOutBeforeIsMendedAndTheRoadGoesOn(int coins)
    {
        using var host = GameTestHost.Create(frameTime: 1f / 30f);
        Prefs.SetInt(GameData.BrokenItemsKey, GameData.FullTool * 10);
        PlayerPrefsKey.SetGameCoins(coins);
        var screens = Travel(host).Screens.Where(s => s != "Advert").ToList();
        Assert.Equal(screens.IndexOf(FishingScenes.RodRound) + 1, screens.IndexOf(Tour.BrokenRodShot));
        Assert.Equal(GameData.FullTool * 10 + GameData.FullTool, Prefs.GetInt(GameData.BrokenItemsKey, 0));
    }

    /// <summary>The whole tour from the first scene, which must finish without failing or a component throwing.</summary>
    private static Tour Travel(Quorvel.Engine.Hosting.HeadlessHost host)
    {
        host.LoadScene(SceneNames.Start);
        var tour = Tour.Begin(host);
        Assert.True(host.RunUntil(() => tour.Finished, 30 * 240));
        Assert.False(tour.Failed, tour.FailReason);
        Assert.Equal(0, host.ExceptionCount);
        return tour;
    }
}
