/*
 * Plays out banners and full-window adverts with the platform's timers and overlay, and records
 * the requests made. The network hands out nested ad objects that refer back to it for the request
 * list, log and settings. Load queues a timer callback, which PlatformSystem.BeginFrame later runs
 * to settle the load and raise its event. A banner then pushes its visibility to the overlay,
 * while an interstitial opens a panel there and learns of the close through a callback.
 */
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Platform.Ads;

/// <summary>
/// The desktop stand-in of the banner and interstitial network: loads finish (or fail) after the configured delay,
/// banners show as strips, an interstitial is a full-window panel with a countdown and a close button.
/// </summary>
public sealed class DesktopBannerNetwork(PlatformSystem platform, Log log) : IBannerAdNetwork
{
    private readonly List<AdRequest> requests = new();
    private readonly PlatformSystem platform = platform;
    private readonly Log log = log;

    public bool IsInitialized { get; private set; }
    public IReadOnlyList<AdRequest> Requests => requests;

    public void Initialize(string appId)
    {
        // The id has to be registered as a secret before the Info line below, which writes it out.
        log.AddSecret(appId);
        IsInitialized = true;
        log.Info($"Ads: banner network ready (app {appId})");
    }

    public IBannerView CreateBanner(string unitId, AdPosition position)
    {
        log.AddSecret(unitId);
        return new Banner(this, position);
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        log.AddSecret(unitId);
        return new Interstitial(this);
    }

    private AdStandInSettings Settings => platform.AdSettings;

    private sealed class Banner(DesktopBannerNetwork network, AdPosition position) : IBannerView
    {
        /// <summary>
        /// wanted keeps a Show made before the load ends, so the banner appears by itself once
        /// loaded.
        /// </summary>
        private bool destroyed, wanted;

        public AdPosition Position => position;
        public bool IsLoaded { get; private set; }
        public bool IsVisible => wanted && IsLoaded && !destroyed;
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;

        public void Load(AdRequest request)
        {
            network.requests.Add(request);
            network.platform.Timers.After(network.Settings.LoadDelay, () =>
            {
                // A queued timer has no cancel, so a banner destroyed while loading is filtered
                // out here and raises no event.
                if (destroyed) return;
                if (!network.Settings.BannersLoad) { FailedToLoad?.Invoke("no fill (stand-in setting)"); return; }
                IsLoaded = true;
                Loaded?.Invoke();
                // A Show made before the load pushed false to the overlay, so visibility is sent
                // again now that IsLoaded is true.
                Refresh();
            });
        }

        public void Show() { wanted = true; Refresh(); }
        public void Hide() { wanted = false; Refresh(); }

        public void Destroy()
        {
            destroyed = true;
            Refresh();
        }

        private void Refresh() => network.platform.Overlay.SetBannerVisible(this, IsVisible);
    }

    private sealed class Interstitial(DesktopBannerNetwork network) : IInterstitialAd
    {
        /// <summary>
        /// Overlapping loads share one outcome, as the first timer to fire clears loading. With a
        /// delay of 1 second and loads at 0 and 0.5, the timer at 1 settles both and the one at 1.5
        /// does nothing.
        /// </summary>
        private bool destroyed, loading;

        public bool IsLoaded { get; private set; }
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opened;
        public event Action? Closed;

        public void Load(AdRequest request)
        {
            network.requests.Add(request);
            loading = true;
            network.platform.Timers.After(network.Settings.LoadDelay, () =>
            {
                if (destroyed || !loading) return;
                loading = false;
                if (!network.Settings.InterstitialsLoad) { FailedToLoad?.Invoke("no fill (stand-in setting)"); return; }
                IsLoaded = true;
                Loaded?.Invoke();
            });
        }

        public void Show()
        {
            if (!IsLoaded || destroyed) return;
            // A load is used up by one show; Show then does nothing until another Load succeeds.
            IsLoaded = false;
            network.log.Info("Ads: interstitial shown");
            var panel = network.platform.Overlay.Open(AdPanelKind.Interstitial, "Advert", network.Settings.Countdown, _ =>
            {
                network.log.Info("Ads: interstitial closed");
                Closed?.Invoke();
            });
            Opened?.Invoke();
            if (network.Settings.AutoCloseInterstitial) panel.AutoPress = AdPanelButton.Close;
        }

        public void Destroy()
        {
            destroyed = true;
            IsLoaded = false;
        }
    }
}
