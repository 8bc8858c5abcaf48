using Pellomin;

namespace Quorvel.Game.Tests.MiniGames;

public class WayBackTests
{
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
    [InlineData(0)]
    [InlineData(1)]
    public void WithAServiceThatHasNothingReadyTheMenuLoadsAtOnce(int draw)
    {
        using var host = MiniGameFixture.Host();
        var service = new Quorvel.Engine.Core.GameObject("MobileAdsManager").AddComponent<Quorvel.Game.App.MobileAdsManager>();
        Quorvel.Game.App.MobileAdsManager.Instance = service;
        Assert.Equal(WayBackRoute.Direct, WayBack.Go("MemoryMain", draw, () => { }));
        host.Step();
        Assert.Equal("MemoryMain", host.Scenes.ActiveSceneName);
    }
}
