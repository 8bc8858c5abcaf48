using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Game.App;

namespace Quorvel.Game.MiniGames;

/// <summary>How a finished mini-game level goes back to its menu.</summary>
public enum WayBackRoute { Interstitial, Video, Direct }

/// <summary>
/// The way back from a finished mini-game level: on a draw of 1 an interstitial when
/// one is loaded, else the "video" placement when it is ready, else straight to the menu. Every route ends in
/// the menu, also without an advert service.
/// </summary>
public static class WayBack
{
    public const string VideoPlacement = "video";

    public static WayBackRoute Choose(int draw, bool hasService, bool interstitialReady, bool videoReady)
    {
        if (draw == 1 && hasService && interstitialReady) return WayBackRoute.Interstitial;
        if (hasService && videoReady) return WayBackRoute.Video;
        return WayBackRoute.Direct;
    }

    /// <summary>
    /// Takes the route for a draw. For an interstitial the close handler (which unsubscribes itself and loads the
    /// menu) is subscribed before the advert shows.
    /// </summary>
    public static WayBackRoute Go(string menuScene, int draw, MobileAdsManager.EventHandler onInterstitialClosed) =>
        Go(draw, onInterstitialClosed, () => Host.Current.Scenes.Load(menuScene));

    /// <summary>
    /// Takes the route for a draw and then does <paramref name="then"/>: after the video, or at once without an
    /// advert; after an interstitial the close handler (subscribed before it shows) is what goes on.
    /// </summary>
    public static WayBackRoute Go(int draw, MobileAdsManager.EventHandler onInterstitialClosed, Action then)
    {
        var ads = MobileAdsManager.Instance;
        bool hasService = ads.IsAlive();
        var route = Choose(draw, hasService, hasService && ads!.IsInterstitialReady, hasService && ads!.IsVideoAdReady);
        switch (route)
        {
            case WayBackRoute.Interstitial:
                ads!.InterstitialClosed += onInterstitialClosed;
                ads.ShowInterstitial();
                break;
            case WayBackRoute.Video:
                PlatformServices.VideoAds.Show(VideoPlacement, _ => then());
                break;
            default:
                then();
                break;
        }
        return route;
    }
}
