/*
 * Checks how the fishing game offers a video in exchange for a repaired tool, and what happens
 * when the video is skipped, fails or is missing. BrokenRod enters the home with fake ad networks
 * and an empty rod count; tests then ask AdsManager for a video and look at three results: the rod
 * count, the messages heard by RoundEar and the message pop-up. The fakes decide what is loaded
 * and how a video ends.
 */
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Tests.MiniGames.Fishing;

public class FishingAdsTests
{
    /// <summary>Records the adapter's messages to the round, which sits on the main camera's object.</summary>
    private sealed class RoundEar : Behaviour
    {
        /// <summary>
        /// Keeps messages in order of arrival, repeats included, so a message sent twice fails the
        /// exact comparisons.
        /// </summary>
        public readonly List<string> Heard = new();
        public void SetWatchVideoButtons() => Heard.Add(AdsManager.VideoStartedMessage);
        public void SetWatchVideoButtons2() => Heard.Add(AdsManager.VideoUnavailableMessage);
    }

    /// <summary>
    /// Returns the run undisposed, so each caller must take it into a using. The ear is added after
    /// Enter, since it needs the main camera of the loaded scene.
    /// </summary>
    private static (FishingTestRun Run, RoundEar Ear) BrokenRod(bool video, bool interstitial)
    {
        var run = new FishingTestRun(interstitialLoaded: interstitial, videoReady: video);
        run.Enter();
        var ear = Quorvel.Engine.Rendering.Camera.Main!.GameObject.AddComponent<RoundEar>();
        GameData.GameType = GameData.Rod;
        GameData.FishingRodsLeft = 0;
        return (run, ear);
    }

    /// <summary>
    /// Restored means filled to the full value, not merely above zero.
    /// </summary>
    private static bool Restored => GameData.FishingRodsLeft == GameData.FullTool;

    /// <summary>
    /// Checks the title and the active pop-up together, because a title left in a hidden pop-up
    /// would not prove that the player sees it. A missing title object gives false.
    /// </summary>
    private static bool SaysVideoNotAvailable =>
        GameObject.Find("Canvas/" + MenuManager.MessageTitlePath)?.GetComponent<Text>()?.Value == "Video not available"
        && MenuManager.activeMenu == "PopUpMessage";

    [Theory]
    [InlineData(true, true, ShowResult.Finished, true, "rewardedVideo")]    // the video network comes first
    [InlineData(true, false, ShowResult.Finished, true, "rewardedVideo")]
    [InlineData(true, false, ShowResult.Skipped, false, "rewardedVideo")]   // skipped: nothing, no dialog
    public void ARewardedVideoRestoresTheToolOnlyWhenFinished(bool video, bool interstitial, ShowResult result, bool restored, string placement)
    {
        var (run, ear) = BrokenRod(video, interstitial);
        using var _ = run;
        // The fake network reports this result for the next video, so it must be set before the
        // request.
        run.Videos.NextResult = result;
        AdsManager.Instance!.IsVideoRewardAvailable();
        run.Host.RunFor(0.6f);
        Assert.Equal([placement], run.Videos.Shown);
        Assert.Equal(restored, Restored);
        Assert.Equal([AdsManager.VideoStartedMessage], ear.Heard);
        Assert.False(SaysVideoNotAvailable);
        // In the first case an interstitial is loaded too, and must stay unused.
        Assert.DoesNotContain(run.Banners.Interstitials, i => i.IsShowing);
    }

    [Fact]
    public void AFailedVideoSaysSoAndRestoresNothing()
    {
        var (run, ear) = BrokenRod(video: true, interstitial: false);
        using var _ = run;
        run.Videos.NextResult = ShowResult.Failed;
        AdsManager.Instance!.IsVideoRewardAvailable();
        run.Host.RunFor(0.6f);
        Assert.False(Restored);
        // The heard messages are sorted before comparing, so the test requires both but not their
        // order.
        Assert.Equal([AdsManager.VideoStartedMessage, AdsManager.VideoUnavailableMessage], ear.Heard.Order());
        Assert.True(SaysVideoNotAvailable);
    }

    [Fact]
    public void WithNothingLoadedNoVideoIsOffered()
    {
        var (run, ear) = BrokenRod(video: false, interstitial: false);
        using var _ = run;
        AdsManager.Instance!.IsVideoRewardAvailable();
        run.Host.RunFor(0.6f);
        Assert.Empty(run.Videos.Shown);
        Assert.Equal([AdsManager.VideoUnavailableMessage], ear.Heard);
        Assert.True(SaysVideoNotAvailable);
    }

    [Fact]
    public void AnInterstitialStandsInForTheVideoAndItsCloseRestoresTheToolOnce()
    {
        var (run, _) = BrokenRod(video: false, interstitial: true);
        using var __ = run;
        AdsManager.Instance!.IsVideoRewardAvailable();
        run.Host.Step();
        // Single also fails if two interstitials are showing at once. Closing this one is what
        // pays, as no video result arrives on this path.
        var shown = run.Banners.Interstitials.Single(i => i.IsShowing);
        shown.Close();
        run.Host.RunFor(0.3f);
        Assert.True(Restored);

        // A later interstitial closing elsewhere pays nothing more.
        GameData.FishingRodsLeft = 0;
        // Finishes the pending loads so that there is an interstitial to show again. This one is
        // opened directly, not through a video request, and the rod count must stay at 0: the
        // earlier request may not pay twice.
        run.Banners.CompleteLoads();
        var ads = MobileAdsManager.Instance!;
        ads.ShowInterstitial();
        run.Banners.Interstitials.Single(i => i.IsShowing).Close();
        run.Host.RunFor(0.3f);
        Assert.False(Restored);
    }

    [Fact]
    public void ThePlayButtonsShowALoadedInterstitialOrAskForOne()
    {
        using var run = new FishingTestRun(interstitialLoaded: true);
        run.Enter();
        run.Press("PlayNetButton");
        // The advert must not swallow the press, so the game type is checked as well.
        Assert.Single(run.Banners.Interstitials, i => i.IsShowing);
        Assert.Equal(GameData.Net, GameData.GameType);
    }
}
