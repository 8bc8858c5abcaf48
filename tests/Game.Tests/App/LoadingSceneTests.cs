/*
 * Checks the loading scene from entry to the scene it leads to: its tips, its progress bar, the
 * advert shown before Home, and the ways out when something goes wrong. EnterLoadingScene stores
 * the destination, switches to the loading scene and steps one frame; the tests then run the host
 * until a condition holds or a frame limit is reached. Where the choice of advert depends on a
 * random draw, the source is reseeded after entry and before the bar fills. The last test checks
 * the bar's arithmetic alone, without a host.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.App;

public class LoadingSceneTests
{
    /// <summary>
    /// The destination is stored before the switch so that it is in place when the loading scene is
    /// built. The caller owns the returned run and must dispose it.
    /// </summary>
    private static AdvertTestRun EnterLoadingScene(string destination, bool interstitial = false, bool video = false)
    {
        var run = new AdvertTestRun(interstitialReady: interstitial, videoReady: video, frameTime: 1f / 30f);
        PlayerPrefsKey.LoadingScene = destination;
        run.Host.Scenes.SwitchNow(SceneNames.Loading);
        run.Host.Step();
        return run;
    }

    /// <summary>
    /// The text is looked up anew on each read, so it works only while the loading scene is active.
    /// </summary>
    private static string Tip => GameObject.Find("TipsText")!.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(SceneNames.Walk, false)]
    [InlineData(SceneNames.Home, true)]
    public void TipsFollowTheDestination(string destination, bool home)
    {
        using var run = EnterLoadingScene(destination);
        Assert.Contains(Tip, home ? LoadingTips.Home : LoadingTips.Walk);
    }

    /// <summary>
    /// Both adverts are ready here, so their absence comes from the destination and not from a lack
    /// of adverts.
    /// </summary>
    [Fact]
    public void TheWalkSceneOpensOnceTheBarIsFullWithNoAdvert()
    {
        using var run = EnterLoadingScene(SceneNames.Walk, interstitial: true, video: true);
        var bar = GameObject.FindObjectOfType<UILoading>()!.ProgressBar!;
        int fullAt = -1;
        Assert.True(run.Host.RunUntil(() =>
        {
            // Records only the first frame in which the bar is full. The bar is checked for life
            // first because the scene change can destroy it while this condition is still being
            // polled.
            if (fullAt < 0 && bar.IsAlive() && bar.Value == 1f) fullAt = Time.FrameCount;
            return run.Host.Scenes.ActiveSceneName == SceneNames.Walk;
        }, 200));
        Assert.InRange(Time.FrameCount - fullAt, 0, 2);
        Assert.Empty(run.Videos.Shown);
        Assert.False(run.Current.IsShowing);
    }

    [Fact]
    public void AnUnknownDestinationIsLoggedAndTheWayLeadsHome()
    {
        using var run = EnterLoadingScene("NoSuchScene");
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName == SceneNames.Home, 200));
        Assert.True(run.Host.Log.Contains("cannot load \"NoSuchScene\""));
    }

    // r: 1 interstitial first, 0 video first. Expected advert: "i" interstitial, "v" video, "" none.
    [Theory]
    [InlineData(1, true, true, ShowResult.Finished, "i")]
    [InlineData(1, true, false, ShowResult.Finished, "i")]
    [InlineData(1, false, true, ShowResult.Skipped, "v")]
    [InlineData(1, false, true, ShowResult.Failed, "v")]
    [InlineData(1, false, false, ShowResult.Finished, "")]
    [InlineData(0, true, true, ShowResult.Finished, "v")]
    [InlineData(0, true, true, ShowResult.Failed, "v")]
    [InlineData(0, true, false, ShowResult.Finished, "i")]
    [InlineData(0, false, true, ShowResult.Skipped, "v")]
    [InlineData(0, false, false, ShowResult.Finished, "")]
    public void CompleteLoadShowsOneAdvertBeforeHome(int r, bool interstitial, bool video, ShowResult result, string expected)
    {
        using var run = EnterLoadingScene(SceneNames.Home, interstitial, video);
        run.Videos.NextResult = result;
        run.Videos.HoldResult = true;
        // Reseeding comes after entry, since any draw made while the scene is set up would use up
        // the fixed value.
        Draws.NextCoinFlipIs(run.Host, r);
        // Stops at whichever comes first, an advert or Home, so the rows with no advert end here
        // too. At 30 frames a second the limit of 200 frames is about 6.7 s.
        Assert.True(run.Host.RunUntil(() => run.Current.IsShowing || run.Videos.Shown.Count > 0
            || run.Host.Scenes.ActiveSceneName == SceneNames.Home, 200));

        Assert.Equal(expected == "i", run.Current.IsShowing);
        Assert.Equal(expected == "v" ? ["video"] : [], run.Videos.Shown);
        if (expected == "i" || (expected == "v" && result != ShowResult.Failed))   // a failed show reports at once
        {
            run.Host.Step(5);
            Assert.Equal(SceneNames.Loading, run.Host.Scenes.ActiveSceneName);    // held while the advert is up
            if (expected == "i") run.Current.Close(); else run.Videos.Complete(result);
        }
        // Once the advert is over, Home must follow within three frames.
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName == SceneNames.Home, 3));
    }

    [Fact]
    public void AnInterstitialThatNeverClosesDoesNotStrandTheLoadingScreen()
    {
        using var run = EnterLoadingScene(SceneNames.Home, interstitial: true);
        Draws.NextCoinFlipIs(run.Host, 1);
        Assert.True(run.Host.RunUntil(() => run.Current.IsShowing, 200));
        // 61 s at 30 frames a second is 1830 frames, just beyond the 60 s the service waits for a
        // close.
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName == SceneNames.Home, (int)(61f * 30f)));
        Assert.True(run.Host.Log.Contains("did not close"));
    }

    [Fact]
    public void TheBarLandsExactlyOnItsTarget()
    {
        // The extra 1e-7 makes the step slightly longer than the 0.1 left, so a single call must
        // give exactly 1 and not a value just above it.
        Assert.Equal(1f, BarFill.MoveTowards(0.9f, 1f, 1f / 30f * 3f + 1e-7f));
        float v = 0.9f;
        // About six steps of 1/60 cover the distance. The loop compares floats exactly, so a bar
        // that stopped just short of 1 would use up all 100 rounds and fail below.
        for (int i = 0; i < 100 && v != 1f; i++) v = BarFill.MoveTowards(v, 1f, 1f / 60f);
        Assert.Equal(1f, v);
        Assert.Equal(0.25f, BarFill.MoveTowards(0.3f, 0.25f, 0.1f));     // downward too, never past
        // NaN compares false with everything, so an ordinary step would never bring it home; the
        // target is taken instead.
        Assert.Equal(0.5f, BarFill.MoveTowards(float.NaN, 0.5f, 0.1f));
    }
}
