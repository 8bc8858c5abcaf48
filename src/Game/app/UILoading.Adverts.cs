using Quorvel.Engine.Core;

namespace Quorvel.Game.App;

public sealed partial class UILoading
{
    /// <summary>The advert before the home scene: interstitial or video first, 50/50; without either it goes on at once.</summary>
    public void CompleteLoad()
    {
        var ads = MobileAdsManager.Instance;
        bool service = ads.IsAlive();
        int r = Random.Range(0, 2);
        if (r == 1)
        {
            if (service && ads!.IsInterstitialReady) ShowInterstitial(ads);
            else if (service && ads!.IsVideoAdReady) ShowVideo(ads);
            else AllowActivation();
        }
        else
        {
            if (service && ads!.IsVideoAdReady) ShowVideo(ads);
            else if (service && ads!.IsInterstitialReady) ShowInterstitial(ads);
            else AllowActivation();
        }
    }

    private void ShowInterstitial(MobileAdsManager ads)
    {
        ads.InterstitialClosed += OnInterstitialClosed2;
        ads.ShowInterstitial();
    }

    /// <summary>The video asks again whether it is ready; any result, or none in time, lets the home scene in.</summary>
    private void ShowVideo(MobileAdsManager ads) => ads.ShowVideo(MobileAdsManager.VideoPlacement, _ => AllowActivation());

    public void OnInterstitialClosed2()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.InterstitialClosed -= OnInterstitialClosed2;
        AllowActivation();
    }

    protected override void OnDestroy()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.InterstitialClosed -= OnInterstitialClosed2;
    }
}
