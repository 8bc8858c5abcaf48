/*
 * Draws the advert overlay in a real window and judges it by pixels from two screenshots, one with
 * only the banner up and one with the interstitial open over it. An empty scene is enough, since
 * the adverts come from the platform services.
 */
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.Rendering;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class AdOverlayRenderTests(ITestOutputHelper output)
{
    [Fact]
    public void AnOpenAdvertCoversTheWindowAndABannerStripShowsAtTheBottom()
    {
        var host = WindowHost.Open(output, out var data);
        // With no window to be had, the test ends here and passes without checking anything.
        if (host is null) return;
        try
        {
            host.Scenes.Register("Empty", _ => { });
            host.Scenes.SwitchNow("Empty");
            // No delay, so both adverts can finish loading within the three frames before the
            // first screenshot.
            PlatformSystem.For(host).AdSettings.LoadDelay = 0f;
            var banner = PlatformServices.BannerAds.CreateBanner("unit", AdPosition.Bottom);
            banner.Load(new AdRequest());
            banner.Show();
            var interstitial = PlatformServices.BannerAds.CreateInterstitial("unit");
            interstitial.Load(new AdRequest());
            string bannerPng = WindowHost.ShotPath("banner.png");
            host.Run(maxFrames: 3, screenshotPath: bannerPng);
            Assert.True(interstitial.IsLoaded);
            // Texture rows run from the bottom: y 10 is inside the bottom banner strip.
            var strip = Texture2D.FromPng(File.ReadAllBytes(bannerPng))!.GetPixel(40, 10);
            output.WriteLine($"strip {strip}");
            Assert.True(strip.R > 0.85f && strip.G > 0.7f && strip.B < 0.5f, "the banner strip is yellow");

            interstitial.Show();
            string advertPng = WindowHost.ShotPath("advert.png");
            host.Run(maxFrames: 3, screenshotPath: advertPng);
            var shot = Texture2D.FromPng(File.ReadAllBytes(advertPng))!;
            // Rows count upwards, so this point lies 60 pixels above the centre of the window.
            var middle = shot.GetPixel(shot.Width / 2, shot.Height / 2 + 60);
            output.WriteLine($"middle {middle}");
            Assert.True(middle.R < 0.15f && middle.G < 0.15f && middle.B < 0.2f, "the advert panel darkens the window");
        }
        finally { WindowHost.Close(host, data); }
    }
}
