/*
 * Checks the advert service on its own: its single instance, the guard on interstitial requests,
 * the close event, the timeouts and the banners. AdvertTestRun supplies fake networks whose loads
 * stay pending until LoadAll, so a test can look at the service before and after a load. Current
 * follows the newest interstitial, so a test that needs an earlier one keeps its own reference.
 * Events and timeouts are driven by stepping the host, not by real time.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Game.App;

namespace Quorvel.Game.Tests.App;

public class MobileAdsManagerTests
{
    /// <summary>
    /// The single interstitial at the end shows that the second service sent no request of its own
    /// before it went.
    /// </summary>
    [Fact]
    public void ASecondServiceDestroysItselfAndTheFirstStaysInstance()
    {
        using var run = new AdvertTestRun();
        var second = new GameObject("Another").AddComponent<MobileAdsManager>();
        run.Host.Step();
        Assert.Same(run.Ads, MobileAdsManager.Instance);
        Assert.False(second.IsAlive());
        Assert.True(run.Ads.GameObject.Persistent);
        Assert.Single(run.Banners.Interstitials);
    }

    [Fact]
    public void TheServiceOutlivesSceneLoads()
    {
        using var run = new AdvertTestRun();
        // Load takes effect during the following step, so the active scene is read after it.
        run.Host.Scenes.Load("There");
        run.Host.Step();
        Assert.Equal("There", run.Host.Scenes.ActiveSceneName);
        Assert.True(run.Ads.IsAlive());
    }

    /// <summary>
    /// The guard goes by the age of the request, not by whether it has loaded. Quarter-second
    /// frames add up without rounding, so 600 s is reached exactly after 2400 frames.
    /// </summary>
    [Theory]
    [InlineData(10f, false, false)]    // pending: the guard refuses
    [InlineData(10f, true, false)]     // loaded and young: still refused
    [InlineData(600f, true, true)]     // 600 s on: replaced even though loaded
    [InlineData(600f, false, true)]
    public void TheReloadGuardKeepsOneInterstitialFor600Seconds(float after, bool loaded, bool replaced)
    {
        using var run = new AdvertTestRun(interstitialReady: loaded, frameTime: 0.25f);
        var first = run.Current;
        run.Host.RunFor(after);
        run.Ads.RequestInterstitial();
        // A replacement must destroy the old advert and add a second one; a refusal leaves the
        // first untouched and writes the log line.
        Assert.Equal(replaced ? 2 : 1, run.Banners.Interstitials.Count);
        Assert.Equal(replaced, first.IsDestroyed);
        Assert.Equal(!replaced, run.Host.Log.Contains("Interstitial Is Loading"));
    }

    [Fact]
    public void AFailedLoadLiftsTheGuardAndTheNextRequestGoesOut()
    {
        using var run = new AdvertTestRun(interstitialReady: false);
        // The first request is still pending, so this setting makes LoadAll end it in failure.
        run.Banners.LoadsSucceed = false;
        run.LoadAll();
        Assert.False(run.Ads.IsInterstitialLoading);
        Assert.True(run.Host.Log.Contains("HandleInterstitialFailedLoaded event received"));
        // Nothing is loaded, so the call to show ends in a new request, which the guard would
        // refuse if the failure had not lifted it.
        run.Ads.ShowInterstitial();
        Assert.Equal(2, run.Banners.Interstitials.Count);
    }

    /// <summary>
    /// Closing does two things at different times: the next interstitial is requested at once,
    /// while the event waits for the next frame. A handler may therefore rely on the new request
    /// being under way, though not yet loaded.
    /// </summary>
    [Fact]
    public void TheCloseEventComesOnTheNextFrameWithTheNextInterstitialAlreadyRequested()
    {
        using var run = new AdvertTestRun();
        // Null means the handler has not run, and the check for false further down rejects null as
        // well.
        bool? readyInside = null;
        int frameSeen = -1, raised = 0;
        void Handler()
        {
            raised++;
            frameSeen = Time.FrameCount;
            readyInside = run.Ads.IsInterstitialReady;
            // The handler removes itself while the event is being raised, which the service has to
            // allow.
            run.Ads.InterstitialClosed -= Handler;
        }
        run.Ads.InterstitialClosed += Handler;
        run.Ads.ShowInterstitial();
        run.Host.Step();
        int closedAt = Time.FrameCount;
        run.Current.Close();
        Assert.Equal(0, raised);
        Assert.Equal(2, run.Banners.Interstitials.Count);
        run.Host.Step(3);
        Assert.Equal(1, raised);
        Assert.Equal(closedAt + 1, frameSeen);
        Assert.False(readyInside);
        Assert.True(run.Ads.IsInterstitialLoading);
    }

    /// <summary>
    /// A plain multicast call would stop at the first exception, so "b" proves that the handlers
    /// are called one by one. The exception is counted by the host and does not reach the test.
    /// </summary>
    [Fact]
    public void EveryHandlerRunsEvenWhenOneThrows()
    {
        using var run = new AdvertTestRun();
        var order = new List<string>();
        run.Ads.InterstitialClosed += () => { order.Add("a"); throw new InvalidOperationException("boom"); };
        run.Ads.InterstitialClosed += () => order.Add("b");
        run.Ads.ShowInterstitial();
        run.Current.Close();
        run.Host.Step(2);
        Assert.Equal(["a", "b"], order);
        Assert.Equal(1, run.Host.ExceptionCount);
    }

    /// <summary>
    /// Each row is checked on both sides of its limit: still silent after 1.5 s and raised by 3 s
    /// for the 2 s limit, silent after 60 s and raised by 61.5 s for the other.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f)]     // the show never opens: given up after 2 s
    [InlineData(true, 61f)]       // open, but the close never comes: given up after 60 s
    public void AnInterstitialThatNeverClosesIsTimedOut(bool opens, float giveUpBy)
    {
        using var run = new AdvertTestRun(frameTime: 0.5f);
        // Kept because Current may point to a newer request by the time the late close is sent.
        var shown = run.Current;
        if (!opens) run.Banners.LoadImmediately = true;
        int raised = 0;
        run.Ads.InterstitialClosed += () => raised++;
        if (opens) run.Ads.ShowInterstitial();
        else
        {
            // A network that accepts the show and then does nothing: the advert is destroyed under it.
            shown.Destroy();
            run.Ads.interstitial = new SilentInterstitial();
            run.Ads.ShowInterstitial();
        }
        run.Host.RunFor(giveUpBy - 1f);
        Assert.Equal(0, raised);
        run.Host.RunFor(1.5f);
        Assert.Equal(1, raised);
        Assert.True(run.Host.Log.Contains("going on"));
        if (opens)
        {
            shown.Close();      // the late close raises nothing more
            run.Host.Step(2);
            Assert.Equal(1, raised);
        }
    }

    /// <summary>
    /// Claims to be loaded until it is shown, then stays quiet. The empty event accessors drop
    /// every subscriber, so the service never hears of an opening or a close and has only its own
    /// timeout to go by.
    /// </summary>
    private sealed class SilentInterstitial : IInterstitialAd
    {
        public bool IsLoaded { get; private set; } = true;
        public event Action? Loaded { add { } remove { } }
        public event Action<string>? FailedToLoad { add { } remove { } }
        public event Action? Opened { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public void Load(AdRequest request) { }
        public void Show() => IsLoaded = false;
        public void Destroy() { }
    }

    [Theory]
    [InlineData("quorvel", true)]
    [InlineData("pelwith", false)]
    [InlineData("gorvanth", false)]
    public void OnlyTheMainEditionAsksForTeenRatedAdverts(string edition, bool extra)
    {
        using var run = new AdvertTestRun(Edition.Find(edition));
        run.Ads.ShowBannerAds(7);
        // Keeps the loop below from passing on an empty list.
        Assert.True(run.Banners.Requests.Count >= 3);
        foreach (var request in run.Banners.Requests)
        {
            if (extra) Assert.Equal("T", request.Extras["max_ad_content_rating"]);
            else Assert.Empty(request.Extras);
        }
    }

    /// <summary>
    /// Follows the wish for each banner apart from what is on screen. The wish is recorded before
    /// the load and carried out after it, a later wish replaces an earlier one, and hiding touches
    /// only a banner that is wanted.
    /// </summary>
    [Fact]
    public void BannersFollowTheirWishes()
    {
        using var run = new AdvertTestRun(interstitialReady: false);
        var top = run.Banners.Banners.Single(b => b.Position == AdPosition.Top);
        var bottom = run.Banners.Banners.Single(b => b.Position == AdPosition.Bottom);
        run.Ads.ShowBannerAds(4);
        run.Ads.ShowBannerAds(7);           // wanted before it loaded: shows once loaded
        bottom.Hide();                       // (the fake shows an unloaded view at once; a real one shows nothing)
        run.LoadAll();
        Assert.True(bottom.IsVisible);
        Assert.False(top.IsVisible);
        Assert.False(run.Ads.IsUpperBanner);

        top.Show();                          // on screen for another reason
        run.Ads.HideBannerAds();
        Assert.False(bottom.IsVisible);
        Assert.True(top.IsVisible);         // not wanted, so not hidden
        Assert.False(run.Ads.IsLowerBanner);

        // A wish is set again first, so that the cleared flags below are the work of
        // DestroyBanner.
        run.Ads.ShowBannerAds(1);
        run.Ads.DestroyBanner();
        Assert.True(top.IsDestroyed && bottom.IsDestroyed);
        Assert.False(run.Ads.IsUpperBanner || run.Ads.IsLowerBanner);
    }
}
