/*
 * Checks how the advert service hands over from an advert to the next scene: which advert is
 * shown, when the scene loads, and that it loads once. Each test builds an AdvertTestRun that
 * starts in the scene "Here", calls the service, then closes the interstitial or completes the
 * video by hand and steps frames. TrackLoads is called after the run is built, so Loaded holds
 * just the scenes that follow. An empty destination asks for an advert with no scene change.
 */
using Quorvel.Engine.Platform.Ads;

namespace Quorvel.Game.Tests.App;

public class AdvertHandOffTests
{
    // Expected advert: "i" interstitial, "v" video, "" none; then the scene active once it is over.
    [Theory]
    [InlineData(true, true, ShowResult.Finished, "There", "i", "There")]
    [InlineData(true, false, ShowResult.Finished, "", "i", "Here")]
    [InlineData(false, true, ShowResult.Skipped, "There", "v", "There")]
    [InlineData(false, true, ShowResult.Failed, "There", "v", "There")]
    [InlineData(false, true, ShowResult.Finished, "", "v", "Here")]
    [InlineData(false, false, ShowResult.Finished, "There", "", "There")]
    [InlineData(false, false, ShowResult.Finished, "", "", "Here")]
    public void ShowInterstitialAdsFallsBackFromInterstitialToVideoToGoingOn(
        bool interstitial, bool video, ShowResult result, string next, string advert, string after)
    {
        using var run = new AdvertTestRun(interstitialReady: interstitial, videoReady: video).TrackLoads();
        run.Videos.NextResult = result;
        // Holding the result keeps the video open until Complete is called, which leaves time to
        // check that the scene waits for it.
        run.Videos.HoldResult = true;
        run.Ads.ShowInterstitialAds(next);
        // Current can be read even when no interstitial is ready, because a request still pending
        // is in the list too.
        Assert.Equal(advert == "i", run.Current.IsShowing);
        Assert.Equal(advert == "v" ? ["video"] : [], run.Videos.Shown);
        run.Host.Step(3);
        // A failed video is left out because its failure arrives despite the hold, so the scene
        // may already be loading after the three frames above.
        if (advert == "i" || (advert == "v" && result != ShowResult.Failed))
        {
            Assert.Empty(run.Loaded);                       // nothing moves while the advert is up
            if (advert == "i") run.Current.Close(); else run.Videos.Complete(result);
        }
        run.Host.Step(10);
        Assert.Equal(after, run.Host.Scenes.ActiveSceneName);
        // With an empty destination the list must stay empty: the run stays in "Here" and does not
        // load it again.
        Assert.Equal(after == "There" ? ["There"] : [], run.Loaded);
        Assert.False(run.Ads.IsHandOffPending);
    }

    /// <summary>
    /// A video is ready as well, so the empty video list shows that the repeated calls do not fall
    /// through to the second kind of advert while the first is up.
    /// </summary>
    [Fact]
    public void TwoCallsBeforeOneCloseShowOneAdvertAndLoadTheSceneOnce()
    {
        using var run = new AdvertTestRun().TrackLoads();
        run.Ads.ShowInterstitialAds("There");
        run.Ads.ShowInterstitialAds("There");
        run.Ads.ShowInterstitialAds("");                   // an advert-only call does not cancel the way on
        Assert.Empty(run.Videos.Shown);
        run.Current.Close();
        run.Host.Step(20);
        Assert.Equal(["There"], run.Loaded);
        Assert.Empty(run.Videos.Shown);
    }

    /// <summary>
    /// The second call must neither show another video nor queue another load. A skipped video
    /// leads on to the scene just as a finished one does.
    /// </summary>
    [Fact]
    public void TwoSpecialVideosBeforeOneResultShowOneVideoAndLoadOnce()
    {
        using var run = new AdvertTestRun(interstitialReady: false).TrackLoads();
        run.Videos.HoldResult = true;
        run.Ads.ShowSpecialVideo("There");
        run.Ads.ShowSpecialVideo("There");
        Assert.Equal(["video"], run.Videos.Shown);
        run.Videos.Complete(ShowResult.Skipped);
        run.Host.Step(3);
        Assert.Equal(["There"], run.Loaded);
    }

    /// <summary>
    /// One-second frames keep the long wait cheap. The two checks bracket the timeout: nothing has
    /// loaded 2 s before it, and the scene has loaded by 2 s after it.
    /// </summary>
    [Fact]
    public void AVideoThatNeverReportsIsGivenUpAndTheSceneStillLoads()
    {
        using var run = new AdvertTestRun(interstitialReady: false, frameTime: 1f).TrackLoads();
        run.Videos.HoldResult = true;
        run.Ads.ShowSpecialVideo("There");
        run.Host.RunFor(run.Ads.VideoResultTimeout - 2f);
        Assert.Empty(run.Loaded);
        run.Host.RunFor(4f);
        Assert.Equal(["There"], run.Loaded);
        run.Videos.Complete(ShowResult.Finished);          // the late result changes nothing
        run.Host.Step(2);
        Assert.Equal(["There"], run.Loaded);
    }
}
