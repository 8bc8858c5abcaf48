/*
 * Drives the start-up road on a headless host: the start scene opens an analytics session and asks
 * for the microphone, then gives way to a loading scene that shows an interstitial and ends at
 * home. Settings, the package id and the analytics service must be in place before the start scene
 * is loaded, because the session has already begun when LoadScene returns. The advert tests go
 * through AdvertTestRun, which lets them load and close adverts at chosen moments.
 */
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.App;

public class StartUpTests
{
    private const string MainKey = "QRVMAIN0000000000001", SecondKey = "PELWITH0000000000002", ThirdKey = "GORVANTH000000000003";

    /// <summary>
    /// Stores a different key for each edition, so the key that reaches the analytics service shows
    /// which edition was matched.
    /// </summary>
    private static void SetKeys(Quorvel.Engine.Hosting.HeadlessHost host)
    {
        var settings = PlatformSettings.For(host);
        settings.Set(AppSettingKeys.AnalyticsAndroidKey(Edition.Quorvel), MainKey);
        settings.Set(AppSettingKeys.AnalyticsAndroidKey(Edition.Pelwith), SecondKey);
        settings.Set(AppSettingKeys.AnalyticsAndroidKey(Edition.Gorvanth), ThirdKey);
    }

    [Theory]
    [InlineData("quorvel", null, MainKey)]
    [InlineData("pelwith", null, SecondKey)]
    [InlineData("gorvanth", null, ThirdKey)]
    [InlineData("pelwith", "org.example.unknown", "")]      // matches no row: logged, started with the configured key
    public void TheSessionStartsWithTheKeyOfTheEditionWhosePackageTheAppCarries(string edition, string? package, string key)
    {
        using var host = GameTestHost.Create(Edition.Find(edition));
        SetKeys(host);
        // A row without a package keeps the one the host was prepared with, which matches its
        // edition; the override makes the package disagree with it.
        if (package is not null) Application.Info = Application.Info with { PackageId = package };
        var analytics = new DesktopAnalytics(host.Log);
        host.SetService<IAnalytics>(analytics);
        host.LoadScene(SceneNames.Start);
        Assert.Equal(1, analytics.SessionCount);
        Assert.Equal(key, analytics.LastKey);
        Assert.Equal(AnalyticsLogLevel.All, analytics.LogLevel);
        Assert.Equal(package is not null, host.Log.Contains("No _androidApiKey"));
        // The key itself must stay out of the log. An empty key would be found in any message, so
        // the length test keeps such a row from failing on the first logged line.
        Assert.DoesNotContain(host.Log.Captured!, e => key.Length > 0 && e.Message.Contains(key));
    }

    [Fact]
    public void AMalformedKeyIsLoggedAndNotUsed()
    {
        using var host = GameTestHost.Create(Edition.Quorvel);
        // The text breaks both halves of the rule, with 14 characters instead of 20 and neither
        // capitals nor digits, so it must not reach the analytics service.
        PlatformSettings.For(host).Set(AppSettingKeys.AnalyticsAndroidKey(Edition.Quorvel), "lower-case-key");
        var analytics = new DesktopAnalytics(host.Log);
        host.SetService<IAnalytics>(analytics);
        host.LoadScene(SceneNames.Start);
        Assert.Equal("", analytics.LastKey);
        Assert.True(host.Log.Contains("is not a key of 20 capital letters and digits"));
    }

    [Theory]
    [InlineData("deny")]
    [InlineData("allow")]
    public void TheMicrophoneIsAskedForWhenNotGrantedAndTheNextSceneComesAfterOneSecondRegardless(string answer)
    {
        using var host = GameTestHost.Create(frameTime: 0.1f);
        PlatformSettings.For(host).Set(DesktopPermissions.MicrophoneSetting, answer);
        host.LoadScene(SceneNames.Start);
        // Nine frames of 0.1 s make 0.9 s, still short of the one-second wait; two more make 1.1 s
        // and the next scene is up.
        host.Step(9);
        Assert.Equal(SceneNames.Start, host.Scenes.ActiveSceneName);
        host.Step(2);
        Assert.Equal(SceneNames.StartLoading, host.Scenes.ActiveSceneName);
        var permissions = (DesktopPermissions)PlatformServices.Permissions;
        // Only the denied case records a request, because a permission already granted is not
        // asked for again.
        Assert.Equal(answer == "deny" ? [Permission.Microphone] : [], permissions.Requested);
    }

    [Fact]
    public void TheStartUpRoadReachesHomeAndShowsItsInterstitialAtTwentyPercentWithoutWaitingForIt()
    {
        using var run = new AdvertTestRun(frameTime: 1f / 60f);
        run.Host.Scenes.SwitchNow(SceneNames.StartLoading);
        var manager = Quorvel.Engine.Core.GameObject.FindObjectOfType<LoadingSceneManager>()!;
        float fillWhenShown = -1f;
        Assert.True(run.Host.RunUntil(() =>
        {
            // Samples the fill on the first frame the advert is seen and keeps it. If the advert
            // never showed, the -1 would remain and fail the range check below.
            if (fillWhenShown < 0f && run.Current.IsShowing) fillWhenShown = manager.LoadingImage!.FillAmount;
            return run.Host.Scenes.ActiveSceneName == SceneNames.Home;
        }, 300));
        // The advert is noticed only after a frame has run, so the fill may already be a little
        // past the threshold; 2/60, about 0.033, is the room left for that.
        Assert.InRange(fillWhenShown, LoadingSceneManager.AdvertAtFill, LoadingSceneManager.AdvertAtFill + 2f / 60f + 1e-4f);
        Assert.True(PlayerPrefsKey.IsShowAdsBefore);
        Assert.True(run.Banners.Interstitials[0].IsShowing);     // the advert is still up over the home scene
    }

    [Fact]
    public void TheStartUpInterstitialShowsOncePerRun()
    {
        using var run = new AdvertTestRun(frameTime: 1f / 60f);
        for (int visit = 0; visit < 2; visit++)
        {
            run.Host.Scenes.SwitchNow(SceneNames.StartLoading);
            Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName == SceneNames.Home, 300));
            if (run.Current.IsShowing) run.Current.Close();
            // Loads a new interstitial once the first is closed, so one is ready on the second
            // visit and only the once-per-run rule can hold it back.
            run.LoadAll();
            run.Host.Step(2);
        }
        Assert.Equal(2, run.Banners.Interstitials.Count);        // the first was shown and closed, the second never shown
        Assert.False(run.Banners.Interstitials[1].IsShowing);
        Assert.True(run.Ads.IsInterstitialReady);
    }

    [Fact]
    public void TheStartUpScreenSetsTheTimeScaleBackToOne()
    {
        using var host = GameTestHost.Create();
        // Zero stands for a clock left stopped by whatever ran before; the road must still reach
        // home, with the scale back at one.
        Quorvel.Engine.Core.Time.TimeScale = 0f;
        host.LoadScene(SceneNames.StartLoading);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == SceneNames.Home, 100));
        Assert.Equal(1f, Quorvel.Engine.Core.Time.TimeScale);
    }
}
