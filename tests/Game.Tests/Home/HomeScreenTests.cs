/*
 * Checks the home screen around the creature: what it opens with, its panels, the back key, the
 * tour and repeat modes, adverts and the action buttons. Each test builds a HomeFixture, runs two
 * frames or waits for the entry to end, then taps buttons by name or calls UIOutDoor directly.
 * Fakes such as RecordingOffers are registered in the fixture's before hook, so they are in place
 * when the scene loads. Stored values carry over from one scene load to the next, and the opening
 * test relies on that.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes;
using Quorvel.Game.Tests.App;

namespace Quorvel.Game.Tests.Home;

public class HomeScreenTests
{
    /// <summary>
    /// Read afresh on each use, so after a scene is loaded again it gives the current screen and
    /// not the earlier one.
    /// </summary>
    private static UIOutDoor Screen => UIOutDoor.instance!;
    /// <summary>
    /// False both when no object is found and when the object or one of its parents is inactive.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Promotion pages that record what the screen asks; the window opens at once when it is ready.</summary>
    private sealed class RecordingOffers(bool windowReady) : IHomeOffers
    {
        public int PromoAsks, Hides, Shows;
        public void ShowMoreGamesButton() => Shows++;
        public void HideMoreGamesButton() => Hides++;

        /// <summary>
        /// Returns true whether or not the window opens; the stored IsShowNetMore flag is what
        /// tells the screen that it did.
        /// </summary>
        public bool ShowPromoWindow()
        {
            PromoAsks++;
            if (windowReady) PlayerPrefsKey.IsShowNetMore = true;
            return true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGuideComesFirstThenNothingThenThePromotionUntilItOpensOnce(bool windowReady)
    {
        var offers = new RecordingOffers(windowReady);
        using var f = new HomeFixture(firstOpening: true, before: h => h.SetService<IHomeOffers>(offers));
        f.Host.Step(2);
        Assert.Equal(UIOutDoor.Opening.Guide, Screen.OpenedWith);
        Assert.True(Shown("GuidePanel"));
        Assert.Equal(1, Prefs.GetInt(UIOutDoor.GuideKey, 0));
        // One hide and no show yet: the matching show comes when the guide is skipped, with no
        // frame in between.
        Assert.Equal((1, 0), (offers.Hides, offers.Shows));    // the page's button waits under the guide
        GameObject.Find("GuidePanel")!.GetComponent<UIGuide>()!.Skip();
        Assert.Equal((1, 1), (offers.Hides, offers.Shows));

        // Second opening: nothing extra; third: the promotion is asked for, and again while it has not opened.
        UIOutDoor.Opening[] expected = [UIOutDoor.Opening.Plain, UIOutDoor.Opening.Promotion,
            windowReady ? UIOutDoor.Opening.Plain : UIOutDoor.Opening.Promotion];
        // When the window is ready, the third opening asks once and the fourth is plain again,
        // giving one request. When it is not, the third and fourth both ask, giving two.
        foreach (var opening in expected)
        {
            f.Host.LoadScene(SceneNames.Home);
            f.Host.Step(2);
            Assert.Equal(opening, Screen.OpenedWith);
            Assert.False(Shown("GuidePanel"));
        }
        Assert.Equal(1, Prefs.GetInt(UIOutDoor.FirstLoadMoreKey, 0));
        Assert.Equal(windowReady ? 1 : 2, offers.PromoAsks);
    }

    [Fact]
    public void PanelsHideTheMoreGamesButtonAndShowItAgainWhenTheyClose()
    {
        var offers = new RecordingOffers(windowReady: false);
        using var f = new HomeFixture(before: h => h.SetService<IHomeOffers>(offers));
        f.Host.Step(2);
        MenuTestKit.TapOn(f.Host, "QualityButton");
        MenuTestKit.TapOn(f.Host, "QualityCloseButton");
        MenuTestKit.TapOn(f.Host, "MoreAppButton");
        MenuTestKit.TapOn(f.Host, "MoreAppCloseButton");
        // The guide is already seen here, so the counts start at zero and each open and close adds
        // one hide and one show. The camera is checked in two halves to show that the hide comes
        // on opening.
        Assert.Equal((2, 2), (offers.Hides, offers.Shows));
        MenuTestKit.TapOn(f.Host, "CameraButton");
        Assert.Equal((3, 2), (offers.Hides, offers.Shows));
        MenuTestKit.TapOn(f.Host, "CloseShotButton");
        Assert.Equal((3, 3), (offers.Hides, offers.Shows));
    }

    [Fact]
    public void TheGuideRingsOneButtonPerStepAndEndsAfterTheFifth()
    {
        using var f = new HomeFixture(firstOpening: true);
        f.Host.Step(2);
        var guide = GameObject.Find("GuidePanel")!.GetComponent<UIGuide>()!;
        for (int step = 0; step < 5; step++)
        {
            Assert.Equal(step, guide.CurrentStep);
            // Collects the indexes of all lit rings, so a ring left on from the step before fails
            // as surely as a missing one.
            Assert.Equal([step], Enumerable.Range(0, 5).Where(i => guide.GuideButtons[i]!.ActiveSelf));
            // The label may break its text over lines, so breaks are turned back into spaces
            // before comparing.
            Assert.Equal(guide.GuidePoints[step], guide.GuideText!.Value.Replace('\n', ' '));
            MenuTestKit.TapOn(f.Host, "GuideNextButton");
        }
        Assert.False(Shown("GuidePanel"));
        Assert.True(Shown("WalkButton"));
    }

    [Fact]
    public void AGuideWithFewerRingsThanTextsEndsAfterItsLastRing()
    {
        using var f = new HomeFixture(firstOpening: true);
        f.Host.Step(2);
        var guide = GameObject.Find("GuidePanel")!.GetComponent<UIGuide>()!;
        // Leaves rings 0 to 2 while the texts stay as they were. The third NextStep must then
        // close the guide instead of reaching for a ring that does not exist.
        guide.GuideButtons.RemoveRange(3, 2);
        for (int step = 0; step < 3; step++)
        {
            Assert.True(Shown("GuidePanel"));
            guide.NextStep();
        }
        Assert.False(Shown("GuidePanel"));
        Assert.Equal(0, f.Host.ExceptionCount);
    }

    [Theory]
    [InlineData("ShowRatePanel", "RatePanel")]
    [InlineData("ShowQualityPanel", "QualityPanel")]
    [InlineData("ShowExitPanel", "ExitPanel")]
    [InlineData("ShowMoreApp", "MoreAppPanel")]
    [InlineData("CaptureRenderTexture", "ScreenShotPanel")]
    [InlineData("", "GuidePanel")]
    public void TheBackKeyClosesTheOpenPanelAndTheSceneRunsAgain(string open, string panel)
    {
        // An empty name stands for the guide, which opens by itself on a first run. The other
        // panels need the guide out of the way.
        using var f = new HomeFixture(firstOpening: open.Length == 0);
        f.Host.Step(2);
        // The screenshot is taken by its own component, while the other names are methods of the
        // screen, called by message.
        if (open == "CaptureRenderTexture") Screen.ScreenShot!.CaptureRenderTexture();
        else if (open.Length > 0) Screen.SendMessage(open);
        Assert.True(Shown(panel));
        f.Host.Input.TapKey(Key.Escape);
        f.Host.Step(2);
        Assert.False(Shown(panel));
        Assert.Equal(1f, Time.TimeScale);
        // One press may close one thing: the key that closed the panel must not also open the exit
        // question.
        Assert.False(Shown("ExitPanel"));
        // With nothing open the back key asks whether to leave, and pauses meanwhile.
        f.Host.Input.TapKey(Key.Escape);
        f.Host.Step(2);
        Assert.True(Shown("ExitPanel"));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void TheBackKeyLeavesTheTourModeBeforeAskingToLeave()
    {
        using var f = new HomeFixture();
        f.Host.Step(2);
        MenuTestKit.TapOn(f.Host, "ViewButton");
        Assert.False(Shown("MainPanel") || Shown("ActionPanel"));
        f.Host.Input.TapKey(Key.Escape);
        f.Host.Step(2);
        // The first press is used up by leaving the tour mode, so both panels return and the exit
        // question stays closed.
        Assert.True(Shown("MainPanel") && Shown("ActionPanel"));
        Assert.False(Shown("ExitPanel"));
    }

    [Fact]
    public void RepeatModeHidesTheActionsAndStopsTheMusicAlsoAcrossTheTourMode()
    {
        using var f = new HomeFixture();
        f.Host.Step(2);
        var music = AudioManager.Instance!.MusicAudioSet!;
        Assert.True(music.IsPlaying);
        MenuTestKit.TapOn(f.Host, "RepeatButton");
        Assert.True(PlayerPrefsKey.RepeatState && f.Repeat.Enabled);
        Assert.False(Shown("ActionPanel"));
        Assert.False(music.IsPlaying);
        Assert.Same(Screen.ButtonSprites[0], Screen.SoundButton!.Sprite);
        // Leaving the tour mode normally brings the action panel back; in repeat mode it has to
        // stay hidden until repeat itself is switched off.
        Screen.EnterViewModel();
        Screen.ExitViewModel();
        Assert.False(Shown("ActionPanel"));
        MenuTestKit.TapOn(f.Host, "RepeatButton");
        Assert.True(Shown("ActionPanel") && music.IsPlaying);
        Assert.False(f.Repeat.Enabled);
    }

    [Fact]
    public void EveryThirdCallOfShowAdsShowsAnAdvertWithoutLeaving()
    {
        var videos = new FakeVideoAdNetwork();
        using var f = new HomeFixture(before: h =>
        {
            h.SetService<IBannerAdNetwork>(new FakeBannerAdNetwork { LoadImmediately = false });
            h.SetService<IVideoAdNetwork>(videos);
        });
        new GameObject("MobileAdsManager").AddComponent<MobileAdsManager>();
        f.Host.Step(2);
        var advertAt = new List<int>();
        for (int call = 1; call <= 9; call++)
        {
            // Comparing the count before and after each call records which calls showed an advert,
            // so the rhythm is checked and not just the total of three.
            int before = videos.Shown.Count;
            Screen.ShowAds();
            f.Host.Step(2);
            if (videos.Shown.Count > before) advertAt.Add(call);
        }
        Assert.Equal([3, 6, 9], advertAt);
        Assert.Equal(SceneNames.Home, f.Host.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("26", true)]
    [InlineData("27", false)]
    [InlineData("-1", false)]
    [InlineData("two", false)]
    [InlineData("", false)]
    public void AMoreAppsRowOpensItsStorePageAndAnythingElseIsRefused(string row, bool opens)
    {
        using var f = new HomeFixture();
        f.Host.Step(2);
        Screen.ClickMoreApp(row);
        // Opening a store page is seen through its log entry. Rows 0 to 26 are accepted; 27, -1, a
        // word and an empty string must each be refused with a message and no exception.
        var opened = f.Host.Log.Captured!.Where(e => e.Message.Contains("market://details?id=")).ToList();
        Assert.Equal(opens, opened.Count > 0);
        if (!opens) Assert.Contains(f.Host.Log.Captured!, e => e.Message.Contains("names no app"));
        Assert.Equal(0, f.Host.ExceptionCount);
    }

    [Fact]
    public void ActionButtonsWaitOutThePageClosingWindowButNotTheirOwnPress()
    {
        using var f = new HomeFixture();
        f.PastEntry();
        MenuTestKit.TapOn(f.Host, "Action1");
        Assert.True(f.Host.RunUntil(() => f.StateName.EndsWith("action1"), 20));
        f.Host.RunFor(3f);
        // Starts the short wait after a panel closes. The press that follows is still ignored
        // after 5 frames of 0.05 s, or 0.25 s; a new press after another 0.6 s works. The first
        // tap above shows that an ordinary press does not start this wait.
        PlayerPrefsKey.MarkPanelClosed();
        Screen.ClickPlayerAni("2");
        f.Host.Step(5);
        Assert.False(f.StateName.EndsWith("action2"));
        f.Host.RunFor(0.6f);
        Screen.ClickPlayerAni("2");
        Assert.True(f.Host.RunUntil(() => f.StateName.EndsWith("action2"), 20));
    }
}
