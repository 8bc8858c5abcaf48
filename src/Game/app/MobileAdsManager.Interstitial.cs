using System.Runtime.ExceptionServices;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform.Ads;

namespace Quorvel.Game.App;

public sealed partial class MobileAdsManager
{
    private IInterstitialAd? showingAd;
    private bool showOpened, showAbandoned;
    private float showStartedAt;
    private int closedFrame;

    /// <summary>Shows the interstitial when it is loaded; otherwise only asks for one. Never changes the scene.</summary>
    public void ShowInterstitial()
    {
        if (duplicate) return;
        var ad = interstitial;
        if (ad is not { IsLoaded: true })
        {
            RequestInterstitial();
            return;
        }
        showingAd = ad;
        showOpened = false;
        showAbandoned = false;
        showStartedAt = Time.UnscaledTime;
        ad.Show();
    }

    /// <summary>
    /// Starts a new interstitial load unless one is pending or loaded and younger than the reload guard; the new one
    /// replaces the current interstitial, loaded or not.
    /// </summary>
    public void RequestInterstitial()
    {
        if (duplicate) return;
        float now = Time.Elapsed;
        if (IsInterstitialLoading && now - beforeTime < InterstitialReloadGuard)
        {
            Debug.Log("Interstitial Is Loading");
            return;
        }
        Debug.Log("RequestInterstitial");
        IsInterstitialLoading = true;
        beforeTime = now;
        interstitial?.Destroy();
        var ad = banners.CreateInterstitial(InterstitalId);
        interstitial = ad;
        ad.Loaded += () =>
        {
            if (ad == interstitial) Debug.Log("HandleInterstitialLoaded event received");
        };
        ad.FailedToLoad += _ =>
        {
            if (ad != interstitial) return;
            Debug.Log("HandleInterstitialFailedLoaded event received");
            IsInterstitialLoading = false;
        };
        ad.Opened += () =>
        {
            if (ad == showingAd) showOpened = true;
        };
        ad.Closed += () => OnAdClosed(ad);
        ad.Load(CreateRequest());
    }

    private void OnAdClosed(IInterstitialAd ad)
    {
        if (ad != showingAd) return;
        showingAd = null;
        if (showAbandoned)
        {
            // The callers went on when the close was overdue and a new interstitial is already on its way.
            Debug.Log("HandleInterstitialClosed event received after its time-out; nothing more to do");
            return;
        }
        Debug.Log("HandleInterstitialClosed event received");
        IsInterstitialLoading = false;
        RequestInterstitial();
        MarkClosed();
    }

    private void MarkClosed()
    {
        IsInterstitialClosed = true;
        closedFrame = Time.FrameCount;
    }

    /// <summary>Raises the close event due from an earlier frame, to every handler subscribed at this moment.</summary>
    private void RaiseDueClose()
    {
        if (!IsInterstitialClosed || Time.FrameCount <= closedFrame) return;
        IsInterstitialClosed = false;
        var handlers = InterstitialClosed;
        if (handlers is null) return;
        ExceptionDispatchInfo? first = null;
        foreach (EventHandler handler in handlers.GetInvocationList())
        {
            // One failing handler must not leave the others (a loading screen, a menu) waiting for ever.
            try { handler(); }
            catch (Exception e) { first ??= ExceptionDispatchInfo.Capture(e); }
        }
        first?.Throw();
    }

    /// <summary>
    /// A show that never opens, or an open advert whose close never comes, would leave its callers waiting: after
    /// the time-out the service gives it up, asks for a new interstitial and raises the close event all the same.
    /// </summary>
    private void CheckInterstitialTimeouts()
    {
        if (showingAd is null || showAbandoned) return;
        float waited = Time.UnscaledTime - showStartedAt;
        if (!showOpened && waited >= InterstitialOpenTimeout)
            Debug.LogWarning($"MobileAdsManager: the interstitial did not open within {InterstitialOpenTimeout} s; going on without it");
        else if (showOpened && waited >= InterstitialCloseTimeout)
            Debug.LogWarning($"MobileAdsManager: the interstitial did not close within {InterstitialCloseTimeout} s; going on");
        else return;
        showAbandoned = true;
        if (!showOpened) showingAd = null;
        IsInterstitialLoading = false;
        RequestInterstitial();
        MarkClosed();
    }
}
