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
        host.LoadScene(SceneNames.Start);
        var tour = Tour.Begin(host);
        Assert.True(host.RunUntil(() => tour.Finished, 30 * 240));
        Assert.False(tour.Failed, tour.FailReason);
        Assert.Equal(0, host.ExceptionCount);
        string[] road = ["StartScene", "StartLoadingScene", "GameScene-Guide", "GameScene", "GameScene-Snapshot", "GameScene-MoreApps",
            "LoadingScene", "WalkScene", "WalkScene-Swim", "WalkScene-Dash", "DressScene", "Games", "Games-MoreGames", "Games-MoreGamesPane", Tour.MiniGameStops[0].Scene,
            .. Tour.FishingShots, .. Tour.MiniGameStops.Skip(1).Select(s => s.Scene)];
        Assert.Equal(road, tour.Screens.Where(s => s != "Advert"));
        Assert.Contains("Advert", tour.Screens);
        Assert.True(host.QuitRequested);
        Assert.Equal(SceneNames.Home, host.Scenes.ActiveSceneName);
    }
}
