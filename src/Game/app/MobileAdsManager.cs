using Quorvel.Engine.Core;

namespace Quorvel.Game.App;

/// <summary>
/// The app's advert service: banners, one interstitial with its close event, and the video placements, kept
/// across scene loads and reached through <see cref="Instance"/>.
/// </summary>
public sealed class MobileAdsManager : Behaviour
{
    public delegate void EventHandler();

    public static MobileAdsManager? Instance;

    public string NextSceneName = "";

    /// <summary>Raised once per closed interstitial, on the frame after the close.</summary>
    public event EventHandler? InterstitialClosed;

    public bool IsInterstitialReady => false;
    public bool IsVideoAdReady => false;
    public bool IsRewardedAdReady => false;

    public void ShowInterstitial() { }
    public void RequestInterstitial() { }
    public void ShowBannerAds(int anchor) { }
    public void HideBannerAds() { }
    public void DestroyBanner() { }

    public void ShowInterstitialAds(string nextScene)
    {
        NextSceneName = nextScene;
        if (!string.IsNullOrEmpty(nextScene)) Host.Current.Scenes.LoadAsync(nextScene);
    }

    public void ShowSpecialVideo(string nextScene)
    {
        NextSceneName = nextScene;
        if (!string.IsNullOrEmpty(nextScene)) Host.Current.Scenes.Load(nextScene);
    }

    public void ShowVideoAd() { }

    internal void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();
}
