using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Game.App;

namespace Quorvel.Game.Tests.App;

/// <summary>
/// An app run with fake advert networks and the advert service alive. The banner network loads when told
/// (<see cref="LoadAll"/>), so tests see every step; the video network reports at once unless held.
/// </summary>
public sealed class AdvertTestRun : IDisposable
{
    public AdvertTestRun(Edition? edition = null, bool interstitialReady = true, bool videoReady = true, float frameTime = 0.1f)
    {
        Host = GameTestHost.Create(edition, frameTime: frameTime);
        Host.SetService<IBannerAdNetwork>(Banners);
        Host.SetService<IVideoAdNetwork>(Videos);
        Host.Scenes.Register("Here", _ => { });
        Host.Scenes.Register("There", _ => { });
        Host.LoadScene("Here");
        Banners.LoadImmediately = false;
        if (!videoReady) Videos.ReadyPlacements.Clear();
        Ads = new GameObject("MobileAdsManager").AddComponent<MobileAdsManager>();
        if (interstitialReady) LoadAll();
    }

    public HeadlessHost Host { get; }
    public FakeBannerAdNetwork Banners { get; } = new();
    public FakeVideoAdNetwork Videos { get; } = new();
    public MobileAdsManager Ads { get; }

    public FakeBannerAdNetwork.FakeInterstitial Current => Banners.Interstitials[^1];

    public void LoadAll() => Banners.CompleteLoads();

    /// <summary>Names of the scenes built so far in this run, in order.</summary>
    public List<string> Loaded { get; } = new();

    public AdvertTestRun TrackLoads()
    {
        Host.Scenes.SceneLoaded += Loaded.Add;
        return this;
    }

    public void Dispose() => Host.Dispose();
}
