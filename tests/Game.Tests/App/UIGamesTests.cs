/*
 * Exercises the mini-game menu: the scene each button opens, the way home past at most one advert,
 * and the guards that drop presses made too early or while a finger is down. EnterMenu opens the
 * scene, settles which adverts are ready and waits out the opening guard; a test then taps a
 * button or the Escape key and steps the host until the active scene changes. The guards keep
 * their state in PlayerPrefsKey and depend on elapsed time, so the waits between presses are part
 * of what is tested.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.App;

public class UIGamesTests
{
    /// <summary>
    /// Opens the menu with just the wanted adverts ready. The caller owns the returned run and must
    /// dispose it.
    /// </summary>
    private static AdvertTestRun EnterMenu(bool interstitial = false, bool video = false)
    {
        var run = new AdvertTestRun(interstitialReady: interstitial, videoReady: video, frameTime: 1f / 30f);
        run.Host.Scenes.SwitchNow(SceneNames.Games);
        run.LoadAll();                            // the banners (and the interstitial, unless unwanted)
        // Loading completes the interstitial as well, so an unwanted one can only be taken away
        // afterwards.
        if (!interstitial) run.Current.Destroy();
        run.Host.RunFor(1f);                      // past the guard's first half second
        return run;
    }

    /// <summary>
    /// Takes the last bottom banner in the list and throws if there is none, so it is meant for use
    /// once the menu's banners have loaded.
    /// </summary>
    private static FakeBannerAdNetwork.FakeBanner Bottom(AdvertTestRun run) => run.Banners.Banners.Last(b => b.Position == AdPosition.Bottom);

    [Theory]
    [InlineData("FishingButton", SceneNames.FishingIntro)]
    [InlineData("Coin RunButton", SceneNames.ArcadeMenu)]
    [InlineData("MemoryButton", SceneNames.MemoryMain)]
    [InlineData("JigsawButton", SceneNames.PuzzleMain)]
    public void ATappedGameButtonOpensItsSceneWithTheBannerHiddenAndNoAdvert(string button, string scene)
    {
        // Both kinds of advert are ready, so seeing neither shows that the game buttons ask for
        // none, not that none was to be had.
        using var run = EnterMenu(interstitial: true, video: true);
        Assert.True(Bottom(run).IsVisible);
        MenuTestKit.TapOn(run.Host, button);
        Assert.False(Bottom(run).IsVisible);
        Assert.True(GameObject.Find("LoadingPanel").IsAlive());
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName == scene, 20));
        Assert.False(run.Current.IsShowing);
        Assert.Empty(run.Videos.Shown);
    }

    [Theory]
    [InlineData(SceneNames.FishingIntro)]
    [InlineData(SceneNames.ArcadeMenu)]
    [InlineData(SceneNames.MemoryMain)]
    [InlineData(SceneNames.PuzzleMain)]
    public void AMiniGamePlaceholderIsLabelledAndLeadsHomeThroughTheLoadingScene(string scene)
    {
        using var host = GameTestHost.Create(frameTime: 1f / 30f);
        Quorvel.Game.Scenes.App.PlaceholderScenes.Register(host.Scenes);   // the placeholders, even where a game is built
        host.Scenes.SwitchNow(scene);
        host.Step();
        Assert.True(GameObject.Find("PlaceholderLabel").IsAlive());
        MenuTestKit.TapOn(host, "HomeButton");
        Assert.Equal(SceneNames.Loading, host.Scenes.ActiveSceneName);
        // The loading scene is only a stop on the way; the real destination is kept in this
        // preference.
        Assert.Equal(SceneNames.Home, PlayerPrefsKey.LoadingScene);
    }

    /// <summary>
    /// The flip r picks the preferred kind: 1 the interstitial, 0 the video. If that kind is not
    /// ready the other one is shown, so 1 without an interstitial gives "v" and 0 without a video
    /// gives "i". With neither ready the way home has no advert.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, "i")]
    [InlineData(1, false, true, "v")]
    [InlineData(0, true, true, "v")]
    [InlineData(0, true, false, "i")]
    [InlineData(0, false, false, "")]
    [InlineData(1, false, false, "")]
    public void TheBackButtonGoesHomePastOneAdvert(int r, bool interstitial, bool video, string advert)
    {
        using var run = EnterMenu(interstitial, video).TrackLoads();
        // A skipped video must lead home just as a finished one would.
        run.Videos.NextResult = ShowResult.Skipped;
        Draws.NextCoinFlipIs(run.Host, r);
        MenuTestKit.TapOn(run.Host, "BackButton");
        Assert.Equal(advert == "i", run.Current.IsShowing);
        Assert.Equal(advert == "v" ? ["video"] : [], run.Videos.Shown);
        Assert.False(Bottom(run).IsVisible);
        // The interstitial stays up until it is closed, while the video needs nothing more from
        // the test.
        if (advert == "i") run.Current.Close();
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName == SceneNames.Home, 20));
        // A single load shows that the end of an advert does not start the trip home twice.
        Assert.Equal([SceneNames.Home], run.Loaded);
    }

    [Fact]
    public void WithoutTheAdvertServiceTheWayHomeStillWorks()
    {
        using var host = GameTestHost.Create(frameTime: 1f / 30f);
        host.Scenes.SwitchNow(SceneNames.Games);
        MobileAdsManager.Instance!.GameObject.SetActive(false);
        // Immediate destruction removes the service before the next frame, so the wait and the tap
        // both happen without it.
        EngineObject.DestroyImmediate(MobileAdsManager.Instance!.GameObject);
        host.RunFor(1f);
        MenuTestKit.TapOn(host, "BackButton");
        Assert.Equal(SceneNames.Home, host.Scenes.ActiveSceneName);
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void TheBackKeyIsIgnoredWhileAFingerRestsOnAButton()
    {
        using var run = EnterMenu();
        run.Host.Input.MouseDown(MenuTestKit.CentreOf("MemoryButton"));
        run.Host.Step();
        run.Host.Input.TapKey(Key.Escape);
        run.Host.Step(3);
        Assert.Equal(SceneNames.Games, run.Host.Scenes.ActiveSceneName);
        run.Host.Input.MouseMove(MenuTestKit.CentreOf("Title"));   // slide off the button, let go over no control
        run.Host.Step();
        run.Host.Input.MouseUp();
        // The release needs time to age before Escape counts again, hence the wait of 0.6 s.
        run.Host.RunFor(0.6f);
        run.Host.Input.TapKey(Key.Escape);
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName == SceneNames.Home, 5));
    }

    [Fact]
    public void TheBackKeyClosesTheMoreGamesPaneThenThePanelBeforeLeaving()
    {
        using var run = EnterMenu();
        MenuTestKit.TapOn(run.Host, "MoreGamesButton");
        MenuTestKit.TapOn(run.Host, "App0");
        // Innermost layer first, since each Escape closes one layer. In the reverse order the
        // first key would close the pane while the loop expected the panel to be gone.
        foreach (string closes in new[] { "DownLoadPane", "MoreAppPanel" })
        {
            Assert.True(GameObject.Find(closes).IsAlive());
            run.Host.RunFor(0.6f);                // the finger that pressed is long gone
            run.Host.Input.TapKey(Key.Escape);
            run.Host.Step(2);
            Assert.False(GameObject.Find(closes).IsAlive());
            Assert.Equal(SceneNames.Games, run.Host.Scenes.ActiveSceneName);
        }
        run.Host.RunFor(0.6f);
        run.Host.Input.TapKey(Key.Escape);
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName == SceneNames.Home, 20));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("BackButton")]
    [InlineData("MemoryButton")]
    public void PressesInTheHalfSecondAfterAPanelClosedAreIgnored(string press)
    {
        using var run = EnterMenu();
        // Stamping the close time with the present clock starts the guard without opening a page.
        // The three frames below take 0.1 s, well inside the half second; another 0.5 s makes 0.6
        // s, and the same press then works.
        PlayerPrefsKey.MoreCloseTime = Time.Elapsed;     // a more-games page just closed
        if (press == "key") run.Host.Input.TapKey(Key.Escape);
        else run.Host.Input.Tap(MenuTestKit.CentreOf(press));
        run.Host.Step(3);
        Assert.Equal(SceneNames.Games, run.Host.Scenes.ActiveSceneName);
        // A game button raises this panel before its scene changes, so its absence rules out a
        // press that was accepted but has not finished yet.
        Assert.False(GameObject.Find("LoadingPanel").IsAlive());
        run.Host.RunFor(0.5f);
        if (press == "key") run.Host.Input.TapKey(Key.Escape);
        else run.Host.Input.Tap(MenuTestKit.CentreOf(press));
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName != SceneNames.Games, 20));
    }

    [Fact]
    public void WorldTapsStayGuardedWhileTheButtonClickGoesThrough()
    {
        using var run = EnterMenu();
        // Nullable, so a listener that never ran leaves null behind and fails both asserts.
        bool? worldGuard = null, clickGuard = null;
        var button = GameObject.Find("MemoryButton")!.GetComponent<Quorvel.Engine.UI.Button>()!;
        // Both guards are read inside the click itself, the moment at which they decide. The
        // pointer is over a control, so world taps are held back, but the panel guard must be open
        // or the button would ignore its own click.
        button.OnClick.AddListener(() => { worldGuard = PlayerPrefsKey.IsTouchOverUI; clickGuard = PlayerPrefsKey.IsPanelJustClosed; });
        MenuTestKit.TapOn(run.Host, "MemoryButton");
        Assert.True(worldGuard);
        Assert.False(clickGuard);
    }
}
