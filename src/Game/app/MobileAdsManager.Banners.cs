using Quorvel.Engine.Core;
using Quorvel.Engine.Platform.Ads;

namespace Quorvel.Game.App;

public sealed partial class MobileAdsManager
{
    /// <summary>Anchors of <see cref="ShowBannerAds"/>: the nine-way text anchor's upper-centre and lower-centre.</summary>
    public const int TopAnchor = 1, BottomAnchor = 7;

    /// <summary>7 wants the bottom banner on screen, 1 the top one; other anchors do nothing.</summary>
    public void ShowBannerAds(int anchor)
    {
        if (duplicate) return;
        if (anchor == BottomAnchor)
        {
            IsLowerBanner = true;
            if (bannerViewDown is null) RequestBannerDown();
            else bannerViewDown.Show();
        }
        else if (anchor == TopAnchor)
        {
            IsUpperBanner = true;
            if (bannerViewTop is null) RequestBannerTop();
            else bannerViewTop.Show();
        }
    }

    /// <summary>Hides every wanted banner and clears both wishes.</summary>
    public void HideBannerAds()
    {
        if (IsUpperBanner)
        {
            IsUpperBanner = false;
            bannerViewTop?.Hide();
        }
        if (IsLowerBanner)
        {
            IsLowerBanner = false;
            bannerViewDown?.Hide();
        }
    }

    /// <summary>Clears both wishes and destroys both banner views (right before the app quits).</summary>
    public void DestroyBanner()
    {
        IsUpperBanner = false;
        IsLowerBanner = false;
        bannerViewTop?.Destroy();
        bannerViewDown?.Destroy();
        bannerViewTop = null;
        bannerViewDown = null;
    }

    private void RequestBannerTop()
    {
        Debug.Log("RequestBannerTop");
        bannerViewTop?.Destroy();
        var view = banners.CreateBanner(BannerId, AdPosition.Top);
        bannerViewTop = view;
        view.Loaded += () =>
        {
            if (view != bannerViewTop) return;
            if (IsUpperBanner) view.Show(); else view.Hide();
            Debug.Log("HandleAdLoaded Top event received");
        };
        view.Load(CreateRequest());
    }

    private void RequestBannerDown()
    {
        Debug.Log("RequestBannerDown");
        bannerViewDown?.Destroy();
        var view = banners.CreateBanner(BannerId, AdPosition.Bottom);
        bannerViewDown = view;
        view.Loaded += () =>
        {
            if (view != bannerViewDown) return;
            if (IsLowerBanner) view.Show(); else view.Hide();
            Debug.Log("HandleAdLoaded Down event received");
        };
        view.Load(CreateRequest());
    }
}
