using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;

namespace Quorvel.Game.Scenes.Gallery;

/// <summary>
/// The gallery's platform corner: actions for buttons that open each advert kind (banners, an interstitial, the
/// two video placements), a share and a store link, through the platform services (desktop stand-ins by default).
/// The advert identifiers are read from the settings, never written here. The banners it opened are its own.
/// </summary>
public sealed class GalleryPlatformCorner : Behaviour
{
    public static readonly string[] Actions = ["Banner top", "Banner bottom", "Hide banners", "Interstitial", "Video", "Rewarded video", "Share", "Store link"];

    private IBannerView? top, bottom;

    public static GalleryPlatformCorner Build(Transform parent)
    {
        var corner = new GameObject("PlatformCorner");
        corner.Transform.SetParent(parent, false);
        var settings = PlatformServices.Settings;
        PlatformServices.BannerAds.Initialize(settings.GetSecret("ads.app_id"));
        if (!PlatformServices.VideoAds.IsInitialized) PlatformServices.VideoAds.Initialize(settings.GetSecret("ads.video_game_id"));
        return corner.AddComponent<GalleryPlatformCorner>();
    }

    /// <summary>Runs one of <see cref="Actions"/> by its index.</summary>
    public void Run(int action)
    {
        switch (action)
        {
            case 0: ShowBanner(AdPosition.Top); break;
            case 1: ShowBanner(AdPosition.Bottom); break;
            case 2: top?.Hide(); bottom?.Hide(); break;
            case 3: ShowInterstitial(); break;
            case 4: ShowVideo("video"); break;
            case 5: ShowVideo("rewardedVideo"); break;
            case 6: Share(); break;
            case 7: Application.OpenUrl(LinkValidator.StorePrefix + Application.Identifier); break;
        }
    }

    private void ShowBanner(AdPosition position)
    {
        ref var banner = ref position == AdPosition.Top ? ref top : ref bottom;
        if (banner is null)
        {
            banner = PlatformServices.BannerAds.CreateBanner(PlatformServices.Settings.GetSecret("ads.banner_id"), position);
            banner.Load(new AdRequest());
        }
        banner.Show();
    }

    private static void ShowInterstitial()
    {
        var ad = PlatformServices.BannerAds.CreateInterstitial(PlatformServices.Settings.GetSecret("ads.interstitial_id"));
        ad.Loaded += ad.Show;
        ad.Closed += () => Debug.Log("Gallery: interstitial closed");
        ad.Load(new AdRequest());
    }

    private static void ShowVideo(string placement) =>
        PlatformServices.VideoAds.Show(placement, result => Debug.Log($"Gallery: {placement} ended with {result} ({(int)result})"));

    private static void Share() => PlatformServices.ShareSheet.Share(new ShareRequest(
        "Share to Friends", "Come and play: " + LinkValidator.StorePrefix + Application.Identifier, "Share via..."));
}
