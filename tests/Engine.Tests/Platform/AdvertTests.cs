/*
 * Plays interstitials, videos and banners on a headless host and checks when they load, what they
 * report and whether input reaches the app beneath. Make shortens the load delay and the countdown
 * to a few frames, and the tests then move time with host.Step and press panel buttons by tapping
 * at Centre. Networks and the overlay are reached through PlatformServices, so they are the ones
 * serving the host just made. Small behaviours count the clicks or key presses that get past an
 * open panel. The last test swaps in fake networks, which need no steps at all.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;

namespace Quorvel.Engine.Tests.Platform;

public class AdvertTests
{
    /// <summary>
    /// A frame lasts 0.1 s, so loading takes about 5 steps and the countdown about 10; tests step 6
    /// or 11 to be clearly past them. The configure callback runs last and can therefore override
    /// these values.
    /// </summary>
    private static HeadlessHost Make(Action<PlatformSettings>? configure = null)
    {
        var host = new HeadlessHost { FrameTime = 0.1f };
        var settings = PlatformServices.Settings;
        settings.Set("ads.load_delay", 0.5f);
        settings.Set("ads.countdown", 1f);
        configure?.Invoke(settings);
        return host;
    }

    /// <summary>Counts the clicks that reach the app beneath the advert.</summary>
    private sealed class ClickCounter : Behaviour
    {
        public int Clicks;
        protected internal override void Update() { if (Quorvel.Engine.Input.Input.GetMouseButtonDown(0)) Clicks++; }
    }

    /// <summary>
    /// ButtonRect gives fractions of the screen, with Z as width and W as height, so the middle is
    /// scaled by the screen size to get a tap position. The cast reaches the engine's own input,
    /// which holds ScreenSize; host.Input is the one that simulates taps and keys.
    /// </summary>
    private static Vector2 Centre(AdPanelButton button, HeadlessHost host)
    {
        var r = AdPanel.ButtonRect(button);
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2) * ((Host)host).Input.ScreenSize;
    }

    [Fact]
    public void An_interstitial_loads_after_the_delay_opens_a_panel_that_closes_only_after_its_countdown_and_swallows_clicks()
    {
        using var host = Make();
        var counter = new GameObject("app").AddComponent<ClickCounter>();
        var network = PlatformServices.BannerAds;
        network.Initialize("app-id-123456");
        var ad = network.CreateInterstitial("unit-abcdef");
        int closed = 0;
        ad.Closed += () => closed++;
        ad.Load(new AdRequest().AddExtra("max_ad_content_rating", "T"));
        // 0.3 s is short of the 0.5 s delay; three more steps make 0.6 s and the advert is ready.
        host.Step(3);
        Assert.False(ad.IsLoaded);
        host.Step(3);
        Assert.True(ad.IsLoaded);

        ad.Show();
        var overlay = PlatformServices.AdOverlay;
        Assert.True(overlay.BlocksInput);
        host.Input.Tap(Centre(AdPanelButton.Close, host)); // too early: the countdown runs
        host.Step(3);
        Assert.True(overlay.BlocksInput);
        // With the three steps above this makes 1.1 s since Show, just past the 1 s countdown, so
        // the same tap now works.
        host.Step(8);
        host.Input.Tap(Centre(AdPanelButton.Close, host));
        host.Step(3);
        Assert.False(overlay.BlocksInput);
        Assert.Equal(1, closed);
        // Neither the early tap nor the one that closed the panel may reach the app.
        Assert.Equal(0, counter.Clicks);
        // Showing uses the advert up; it has to be loaded again before another Show.
        Assert.False(ad.IsLoaded);
        Assert.Equal("T", ((DesktopBannerNetwork)network).Requests[0].Extras["max_ad_content_rating"]);
        Assert.DoesNotContain(host.Log.Captured!, e => e.Message.Contains("app-id-123456"));
    }

    /// <summary>
    /// The code column pins the numeric values of ShowResult, so reordering the enum fails here
    /// even though the names still match.
    /// </summary>
    [Theory]
    [InlineData(AdPanelButton.Finish, ShowResult.Finished, 2)]
    [InlineData(AdPanelButton.Skip, ShowResult.Skipped, 1)]
    [InlineData(AdPanelButton.Fail, ShowResult.Failed, 0)]
    public void A_video_reports_the_result_of_the_button_pressed(AdPanelButton button, ShowResult expected, int code)
    {
        using var host = Make();
        var video = PlatformServices.VideoAds;
        video.Initialize("game-77");
        Assert.False(video.IsReady("rewardedVideo"));
        // Unlike an interstitial, a video needs no Load call: Initialize alone starts the delay.
        host.Step(6);
        Assert.True(video.IsReady("rewardedVideo"));
        var results = new List<ShowResult>();
        video.Show("rewardedVideo", results.Add);
        Assert.False(video.IsReady("rewardedVideo"));
        host.Step(11);
        host.Input.Tap(Centre(button, host));
        host.Step(2);
        // Comparing the whole list also proves that the callback ran exactly once.
        Assert.Equal([expected], results);
        Assert.Equal(code, (int)results[0]);
    }

    /// <summary>
    /// GetKeyDown reports the start of a press, so a key that is merely held should not raise the
    /// count again.
    /// </summary>
    private sealed class BackKeyCounter : Behaviour
    {
        public int Presses;
        protected internal override void Update() { if (Quorvel.Engine.Input.Input.GetKeyDown(Quorvel.Engine.Input.Key.Escape)) Presses++; }
    }

    [Fact]
    public void The_back_key_that_closes_an_advert_stays_swallowed_while_held_and_the_next_press_counts_once()
    {
        using var host = Make();
        var counter = new GameObject("app").AddComponent<BackKeyCounter>();
        var video = PlatformServices.VideoAds;
        video.Initialize("game-77");
        host.Step(6);
        var results = new List<ShowResult>();
        video.Show("video", results.Add);
        host.Step(11);
        // The key closes the panel early in these four steps and stays down for the rest. If
        // blocking ended together with the panel, the app would take the held key for a new press.
        host.Input.Hold(Quorvel.Engine.Input.Key.Escape);
        host.Step(4);
        Assert.Equal([ShowResult.Skipped], results);
        Assert.Equal(0, counter.Presses);
        // The release ends the swallowed press; only then can the next tap count as a fresh one.
        host.Input.Release(Quorvel.Engine.Input.Key.Escape);
        host.Step(2);
        host.Input.TapKey(Quorvel.Engine.Input.Key.Escape);
        host.Step(2);
        Assert.Equal(1, counter.Presses);
    }

    [Fact]
    public void A_video_shown_while_not_ready_fails_on_the_next_frame_and_settings_switch_readiness()
    {
        using var host = Make(s => { s.Set("ads.no_videos", true); s.Set("ads.fail_interstitials", true); });
        var video = PlatformServices.VideoAds;
        video.Initialize("game-77");
        host.Step(10);
        Assert.False(video.IsReady("video"));
        var results = new List<ShowResult>();
        video.Show("video", results.Add);
        // Even an immediate failure is delivered on the next frame, so a caller can rely on Show
        // returning before its callback runs.
        Assert.Empty(results);
        host.Step(1);
        Assert.Equal([ShowResult.Failed], results);

        var ad = PlatformServices.BannerAds.CreateInterstitial("unit");
        string? failure = null;
        // The load error arrives through this event after the usual delay, so the handler has to
        // be attached before stepping.
        ad.FailedToLoad += e => failure = e;
        ad.Load(new AdRequest());
        host.Step(6);
        Assert.NotNull(failure);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void Banners_show_as_strips_once_loaded_and_wanted()
    {
        using var host = Make();
        var banner = PlatformServices.BannerAds.CreateBanner("unit", AdPosition.Bottom);
        banner.Load(new AdRequest());
        // Show before the load has finished only records the wish. The strip appears once both
        // hold, which is why the list is still empty on the next line.
        banner.Show();
        Assert.Empty(PlatformServices.AdOverlay.VisibleBanners);
        host.Step(6);
        Assert.Same(banner, Assert.Single(PlatformServices.AdOverlay.VisibleBanners));
        banner.Hide();
        Assert.Empty(PlatformServices.AdOverlay.VisibleBanners);
        // Banners are strips beside the app and, unlike panels, leave its input alone.
        Assert.False(PlatformServices.AdOverlay.BlocksInput);
    }

    [Theory]
    [InlineData("skip", ShowResult.Skipped)]
    [InlineData("finish", ShowResult.Finished)]   // finish is allowed only once the countdown ends
    [InlineData("fail", ShowResult.Failed)]
    public void Unattended_runs_end_adverts_by_themselves(string setting, ShowResult expected)
    {
        // auto_close takes the user's place at the panel, and video_result picks the button it
        // presses.
        using var host = Make(s => { s.Set("ads.video_result", setting); s.Set("ads.auto_close", true); });
        var video = PlatformServices.VideoAds;
        video.Initialize("g");
        host.Step(6);
        ShowResult? result = null;
        video.Show("video", r => result = r);
        // Half a second in, none of the three settings has ended the video, not even skip or fail;
        // twelve steps in total pass the countdown.
        host.Step(5);
        Assert.Null(result); // the countdown is still running
        host.Step(7);
        Assert.Equal(expected, result);
        Assert.False(PlatformServices.AdOverlay.BlocksInput);
    }

    [Fact]
    public void Fakes_replace_the_stand_ins_with_switches()
    {
        using var host = Make();
        var fakeVideo = new FakeVideoAdNetwork { NextResult = ShowResult.Skipped };
        // The fake treats listed placements as ready: the removed one fails whatever NextResult
        // says, while the other reports Skipped.
        fakeVideo.ReadyPlacements.Remove("video");
        host.SetService<IVideoAdNetwork>(fakeVideo);
        var results = new List<ShowResult>();
        PlatformServices.VideoAds.Show("video", results.Add);
        PlatformServices.VideoAds.Show("rewardedVideo", results.Add);
        // Both results are there without a single Step, because the fake calls back inside Show.
        Assert.Equal([ShowResult.Failed, ShowResult.Skipped], results);

        // With this off, loads stay pending until CompleteLoads, which lets a test look at the
        // state in between.
        var fakeAds = new FakeBannerAdNetwork { LoadImmediately = false };
        host.SetService<IBannerAdNetwork>(fakeAds);
        var ad = PlatformServices.BannerAds.CreateInterstitial("unit");
        ad.Load(new AdRequest());
        Assert.False(ad.IsLoaded);
        fakeAds.CompleteLoads();
        Assert.True(ad.IsLoaded);
        int closed = 0;
        ad.Closed += () => closed++;
        ad.Show();
        // Closing through the fake's own list stands for the user pressing the close button and
        // raises Closed on the same advert.
        fakeAds.Interstitials[0].Close();
        Assert.Equal(1, closed);
    }
}
