/*
 * Gives tests ad networks with no timers, overlay or log, driven by properties and explicit calls.
 * Banners and interstitials pass their loads to the owning network, which runs the outcome at once
 * or queues it until CompleteLoads. The video network answers a show directly or holds its
 * callback until Complete. Created ads, requests and shown placements stay in public lists for a
 * test to inspect.
 */
namespace Quorvel.Engine.Platform.Ads;

/// <summary>
/// A banner and interstitial network for tests: loads complete at once or when told, succeed or fail by a switch,
/// and an interstitial stays open until the test closes it. Register it with the host as <see cref="IBannerAdNetwork"/>.
/// </summary>
public sealed class FakeBannerAdNetwork : IBannerAdNetwork
{
    /// <summary>
    /// Outcomes of loads made while LoadImmediately is false, in the order requested.
    /// </summary>
    private readonly List<Action> pendingLoads = new();

    public bool LoadsSucceed { get; set; } = true;

    /// <summary>When false, loads wait for <see cref="CompleteLoads"/>.</summary>
    public bool LoadImmediately { get; set; } = true;

    public bool IsInitialized { get; private set; }
    public string AppId { get; private set; } = "";
    public List<AdRequest> Requests { get; } = new();
    public List<FakeBanner> Banners { get; } = new();
    public List<FakeInterstitial> Interstitials { get; } = new();

    public void Initialize(string appId) { IsInitialized = true; AppId = appId; }

    public IBannerView CreateBanner(string unitId, AdPosition position)
    {
        var b = new FakeBanner(this, position);
        Banners.Add(b);
        return b;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var i = new FakeInterstitial(this);
        Interstitials.Add(i);
        return i;
    }

    public void CompleteLoads()
    {
        // Copying and clearing first lets a callback start another load: it joins the emptied
        // queue for the next CompleteLoads call instead of changing the list being walked.
        var loads = pendingLoads.ToArray();
        pendingLoads.Clear();
        foreach (var l in loads) l();
    }

    internal void Load(AdRequest request, Action onLoaded, Action<string> onFailed)
    {
        Requests.Add(request);
        // LoadsSucceed is read when the load finishes, so a test can queue a load, set the switch
        // to false and then have CompleteLoads report a failure.
        void Finish() { if (LoadsSucceed) onLoaded(); else onFailed("fake failure"); }
        // With LoadImmediately on, the events fire inside the ad's Load call, so handlers must be
        // subscribed before it.
        if (LoadImmediately) Finish(); else pendingLoads.Add(Finish);
    }

    public sealed class FakeBanner(FakeBannerAdNetwork network, AdPosition position) : IBannerView
    {
        public AdPosition Position => position;
        public bool IsLoaded { get; private set; }
        public bool IsVisible { get; private set; }
        public bool IsDestroyed { get; private set; }
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public void Load(AdRequest request) => network.Load(request, () => { IsLoaded = true; Loaded?.Invoke(); }, e => FailedToLoad?.Invoke(e));
        /// <summary>
        /// Visibility follows the last Show or Hide alone and does not depend on IsLoaded, unlike
        /// the desktop banner.
        /// </summary>
        public void Show() => IsVisible = true;
        public void Hide() => IsVisible = false;
        public void Destroy() { IsDestroyed = true; IsVisible = false; }
    }

    public sealed class FakeInterstitial(FakeBannerAdNetwork network) : IInterstitialAd
    {
        public bool IsLoaded { get; private set; }
        public bool IsShowing { get; private set; }
        public bool IsDestroyed { get; private set; }
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opened;
        public event Action? Closed;
        public void Load(AdRequest request) => network.Load(request, () => { IsLoaded = true; Loaded?.Invoke(); }, e => FailedToLoad?.Invoke(e));

        public void Show()
        {
            if (!IsLoaded) return;
            // Showing uses up the load, so a further Show needs a new one; both flags are set
            // before Opened so its handlers see the advert as showing.
            IsLoaded = false;
            IsShowing = true;
            Opened?.Invoke();
        }

        /// <summary>The child closes the advert.</summary>
        public void Close()
        {
            if (!IsShowing) return;
            // Cleared before Closed is raised, so a handler that loads and shows the advert again
            // does not have its new IsShowing overwritten. A second Close raises nothing.
            IsShowing = false;
            Closed?.Invoke();
        }

        public void Destroy() { IsDestroyed = true; IsLoaded = false; }
    }
}

/// <summary>A video network for tests: readiness per placement, the result of the next show, and a log of shows.</summary>
public sealed class FakeVideoAdNetwork : IVideoAdNetwork
{
    /// <summary>
    /// Holds one callback; another held show before Complete replaces it.
    /// </summary>
    private Action<ShowResult>? pending;

    public bool IsInitialized { get; private set; }
    /// <summary>
    /// Tests add or remove names to steer IsReady; a show does not remove its placement, so it
    /// stays ready for the next one.
    /// </summary>
    public HashSet<string> ReadyPlacements { get; } = new() { "video", "rewardedVideo" };
    public ShowResult NextResult { get; set; } = ShowResult.Finished;

    /// <summary>When set, a show waits for <see cref="Complete"/> instead of reporting at once.</summary>
    public bool HoldResult { get; set; }
    public List<string> Shown { get; } = new();

    public void Initialize(string gameId, bool testMode = false) => IsInitialized = true;
    public bool IsReady(string placement) => ReadyPlacements.Contains(placement);

    public void Show(string placement, Action<ShowResult>? onResult = null)
    {
        Shown.Add(placement);
        var result = IsReady(placement) ? NextResult : ShowResult.Failed;
        // Failures skip the hold: a placement that is not ready, or a NextResult of Failed,
        // reports at once even with HoldResult set.
        if (HoldResult && result != ShowResult.Failed) pending = onResult;
        else onResult?.Invoke(result);
    }

    public void Complete(ShowResult result)
    {
        // The slot is emptied before the call, so a callback that starts another held show keeps
        // its new entry. The result given here is reported instead of NextResult, and with nothing
        // held the call does nothing.
        var call = pending;
        pending = null;
        call?.Invoke(result);
    }
}
